/*
 * Covers how a tween turns time into a value, when it ends and whom it tells, and how the
 * AnimationUtil helpers and TweenController drive several tweens at once. The tests play position
 * tweens on one shared object, and callbacks write words into a list whose order is then compared.
 * Time moves only through Step and GameLoop.Step, so a result asserted without a step in between
 * must come from the call itself.
 */
namespace Thistlecrown.Engine.Tests;

/// <summary>Easing, wrapping, groups and callbacks of widget tweens.</summary>
public class TweenerTests : EngineTest
{
    /// <summary>
    /// The test runner builds a new instance of the class for each test case, so neither the object
    /// nor the list carries anything over.
    /// </summary>
    private readonly SceneObject thing = SceneObject.Spawn("thing");
    private readonly List<string> heard = [];

    /// <summary>
    /// The expected values fit these curves at x = 0.25: EaseIn is 1 - sin(67.5°) = 0.0761, and
    /// EaseInOut is x - sin(2πx) / 2π = 0.0908. Steeper EaseOut squares the rest of the sine: 1 -
    /// (1 - 0.3827)² = 0.6189. BounceIn is 7.5625x² = 0.4727, so it starts fast, and BounceOut is
    /// its mirror image.
    /// </summary>
    [Theory]
    [InlineData(UITweener.Method.Linear, false, 0.25f)]
    [InlineData(UITweener.Method.EaseIn, false, 0.0761f)]
    [InlineData(UITweener.Method.EaseOut, true, 0.6189f)]
    [InlineData(UITweener.Method.EaseInOut, false, 0.0908f)]
    [InlineData(UITweener.Method.EaseInOut, true, 0.0165f)]
    [InlineData(UITweener.Method.BounceIn, false, 0.4727f)]
    [InlineData(UITweener.Method.BounceOut, false, 0.0273f)]
    public void Easing_at_a_quarter(UITweener.Method method, bool steeper, float expected)
    {
        var tween = Tween();
        (tween.method, tween.steeperCurves) = (method, steeper);
        tween.Sample(0.25f, false);
        Assert.Equal(expected, tween.Value.X, 0.0005f);
    }

    [Theory]
    [InlineData(UITweener.Style.PingPong, 0.97f, -1)]
    [InlineData(UITweener.Style.Loop, 0.03f, 1)]
    public void Endless_tweens_wrap(UITweener.Style style, float factor, int direction)
    {
        var tween = Tween();
        tween.style = style;
        Step();
        tween.tweenFactor = 0.98f;
        // The tween lasts one second, so 0.98 + 0.05 overshoots the end by 0.03. PingPong folds
        // that back to 0.97 and turns round, while Loop carries it over to 0.03 and keeps its
        // direction.
        GameLoop.Step(0.05f);
        Assert.Equal(factor, tween.Value.X, 0.001f);
        Assert.Equal(direction, tween.direction);
    }

    [Fact]
    public void Completion_comes_in_order_and_one_shot_callbacks_drop_out()
    {
        var tween = Tween(duration: 0.1f);
        var withdrawn = new FinishCallback(() => heard.Add("withdrawn"));
        tween.AddOnFinished(new FinishCallback(() => heard.Add("once"), oneShot: true));
        // This callback removes the next one while the round is being called, and the removal must
        // already count in that same round: "withdrawn" is never heard.
        tween.AddOnFinished(() => tween.RemoveOnFinished(withdrawn));
        tween.AddOnFinished(withdrawn);
        tween.AddOnFinished(() => heard.Add("always"));
        // The two events are subscribed in the opposite order to how they are heard.
        // OnCompleteEvent comes before OnCompleteWithGOEvent, and both come before the added
        // callbacks.
        tween.OnCompleteWithGOEvent += _ => heard.Add("second");
        tween.OnCompleteEvent += () => heard.Add("first");
        Step(10);
        Assert.False(tween.Enabled);

        // The second run ends at 0 and repeats all but "once", which dropped out after its first
        // call.
        tween.PlayReverse();
        Step(10);
        Assert.Equal(["first", "second", "once", "always", "first", "second", "always"], heard);
        Assert.Equal(0, tween.Value.X);
    }

    [Fact]
    public void A_callback_that_throws_silences_no_later_tween()
    {
        // The sound tween is longer, so it ends after the other has thrown and shows that the loop
        // went on.
        var (cracked, sound) = (Tween(duration: 0.1f), Tween(duration: 0.2f));
        cracked.AddOnFinished(() => throw new InvalidOperationException("the bell cracked"));
        sound.AddOnFinished(() => heard.Add("rang"));
        Step(20);

        AssertComplained("the bell cracked");
        Assert.Equal(["rang"], heard);
        // The current tween must be cleared even when its callback throws, or later code would
        // take it for one still reporting.
        Assert.True(UITweener.current == null);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_tween_of_no_length_ends_on_its_goal_while_time_stands_still(bool forward, float goal)
    {
        var tween = Tween(duration: 0);
        tween.ignoreTimeScale = false;
        Clock.Scale = 0;
        Step();

        // Starting from the middle makes both directions move. With the clock scaled to 0 and no
        // step after Play, only Play itself can put the tween on its goal and disable it.
        tween.tweenFactor = 0.5f;
        tween.Play(forward);
        Assert.Equal((goal, false), (tween.Value.X, tween.Enabled));
    }

    [Fact]
    public void A_skip_passes_over_the_start_delay_and_has_a_wait_of_its_own()
    {
        var tween = Tween();
        (tween.delay, tween.delayFinish, tween.waitTimeSkipFinish) = (9, 9, 0.5f);
        tween.AddOnFinished(() => heard.Add("done"));
        Step();
        AnimationUtil.FinishAllTween(thing);
        // The skip jumps to 0.8 at once, although nine seconds of start delay were still to run.
        Assert.Equal(0.8f, tween.Value.X, 0.001f);

        // The remaining 0.2 seconds and the skip's own wait of 0.5 make 0.7. After 30 steps the
        // value is there but the callback is not; after 50 it has come, without the nine seconds
        // of delayFinish.
        Step(30);
        Assert.Equal((1, 0), (tween.Value.X, heard.Count));
        Step(20);
        Assert.Equal((1, false), (heard.Count, tween.isBySkip));
    }

    [Fact]
    public void Begin_leaves_grouped_tweens_alone_and_ends_at_once_without_a_duration()
    {
        var grouped = Tween();
        // Begin reuses only a tween of the default group, so group 2 makes the first call add a
        // new tween and the second call find that one again.
        grouped.tweenGroup = 2;
        var added = UITweener.Begin<PositionTween>(thing, 1);
        added.To = Vector3.One;
        added.AddOnFinished(() => heard.Add("done"));
        Assert.NotSame(grouped, added);
        Assert.Same(added, UITweener.Begin<PositionTween>(thing, 0));
        // With no duration the object is on its goal straight away, and the finish callback is not
        // called.
        Assert.Equal((Vector3.One, false, 0), (thing.LocalPosition, added.Enabled, heard.Count));
    }

    [Fact]
    public void Group_zero_means_all_or_only_the_default_group_by_operation()
    {
        var (plain, grouped) = (Tween(0.3f), Tween(2));
        (plain.delay, grouped.tweenGroup) = (0.2f, 1);
        AnimationUtil.ForceFinishAllTween(thing);
        AnimationUtil.PlayTweenWithChild(thing, true);
        // PlayTweenWithChild starts only group 0, and the duration counts the delay: 0.2 + 0.3 =
        // 0.5. Had the other group counted, its 2 seconds would win.
        Assert.Equal((true, false, 0.5f), (plain.Enabled, grouped.Enabled, AnimationUtil.GetTweenDuration(thing)));

        AnimationUtil.PlayTweenWithChildren(thing, true);
        Assert.True(grouped.Enabled);

        // On an inactive object the forced finish does nothing, so both tweens stay enabled.
        thing.Active = false;
        AnimationUtil.ForceFinishAllTween(thing);
        Assert.Equal((false, true, true), (thing.Active, plain.Enabled, grouped.Enabled));
    }

    [Fact]
    public void A_cloned_controller_steps_through_bound_tweens_and_reports_on_the_game_clock()
    {
        var template = SceneObject.Draft("banner");
        var authored = template.Add<TweenController>();
        authored.tweenGameObject = [template];
        var (move, grow) = (template.Add<PositionTween>(), template.Add<ScaleTween>());
        (move.duration, grow.duration, grow.To) = (0.5f, 0.25f, new(2));
        // The callback is bound to the template's controller. The clone must have it bound to its
        // own, or the end of the move would step the template and the clone's scale tween would
        // not start.
        move.AddOnFinished(authored.OnNext);

        var controller = template.Clone().Get<TweenController>()!;
        // The total adds both tweens, 0.5 + 0.25, while the longest is the move alone.
        Assert.Equal((0.75f, 0.5f), (controller.TweenAllTime, controller.LongestTweenTime));

        Clock.Scale = 2;
        controller.AddEvent(() => heard.Add("replaced"));
        controller.AddEvent(() => heard.Add("over"));
        controller.StartStepTween();
        controller.EndEventAction(false);
        // At double speed the 0.75 seconds until the report pass in half the steps, but the tweens
        // keep their pace. So "over" is heard while the scale is still 1, and the scale reaches 2
        // only in the next 25 steps.
        Step(25);
        Assert.Equal((1, "over"), (controller.Owner.LocalScale.X, heard.Single()));
        Step(25);
        Assert.Equal(2, controller.Owner.LocalScale.X);
    }

    /// <summary>
    /// Runs from zero to one along X, so Value.X reads directly as the eased factor.
    /// </summary>
    private PositionTween Tween(float duration = 1)
    {
        var tween = thing.Add<PositionTween>();
        (tween.To, tween.duration) = (Vector3.UnitX, duration);
        return tween;
    }
}
