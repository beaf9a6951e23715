/*
 * Checks when routines, delayed calls and tweens run, by noting the frame number at each mark and
 * comparing the list. Marks is the usual routine: it marks as soon as Run starts it and again
 * after each wait, so the list shows when each wait ended. Step moves the clocks on by a sixtieth
 * of a second per frame.
 */
namespace Thistlecrown.Engine.Tests;

/// <summary>Routines, delayed calls and tweens against the clocks.</summary>
public sealed class TimeTests : EngineTest
{
    private readonly Probe probe = SceneObject.Spawn("probe").Add<Probe>();
    private readonly List<int> frames = [];

    [Fact]
    public void A_routine_resumes_on_the_frame_that_its_wait_names()
    {
        // The waits are made here, in frame 0, and the last counts from then: 0.09 seconds are 5.4
        // frames, so it ends in frame 6.
        probe.Run(Marks(Wait.Frame, Wait.EndOfFrame, Wait.Seconds(0f), Wait.Seconds(0.09f)));
        Step(10);
        Assert.Equal([0, 1, 1, 2, 6], frames);
    }

    [Fact]
    public void A_routine_goes_on_in_the_frame_in_which_the_one_it_awaits_ends()
    {
        // The inner routine is started first, as an argument, and both mark frame 0.
        probe.Run(Marks(Wait.For(probe.Run(Marks(Wait.Frame, Wait.Frame)))));
        Step(5);
        Assert.Equal([0, 0, 1, 2, 2], frames);
    }

    [Fact]
    public void Stopped_time_holds_game_waits_but_not_real_ones()
    {
        Clock.Scale = 0f;
        probe.Run(Marks(Wait.RealSeconds(0.04f), Wait.Seconds(0.01f)));
        probe.After(0.01f, Mark);
        GameLoop.Step(30f);
        Step(5);
        Assert.Equal([0, 1], frames);
        Assert.Equal(30.083f, Clock.RealNow, 0.001f);
    }

    [Theory]
    [InlineData("disable", 2)]
    [InlineData("deactivate", 1)]
    [InlineData("name", 1)]
    [InlineData("handle", 1)]
    public void A_routine_outlives_only_the_disabling_of_its_component(string how, int marks)
    {
        // The first mark is made within Run, so a count of 1 means that the routine never resumed.
        var routine = probe.Run(Marks(Wait.Frame));
        if (how == "disable") probe.Enabled = false;
        if (how == "deactivate") (probe.Owner.Active, probe.Owner.Active) = (false, true);
        if (how == "name") probe.Stop(nameof(Marks));
        if (how == "handle") probe.Stop(routine);
        Step(3);
        Assert.Equal(marks, frames.Count);
    }

    [Fact]
    public void Delayed_calls_overlap_and_tweens_end_on_their_goal()
    {
        probe.After(0.02f, Mark);
        probe.After(0.04f, Mark);
        probe.After(0.02f, probe.Bump);
        // Delegates with the same target and method are equal, so this finds the call although it
        // passes a new delegate.
        probe.CancelDelayed(probe.Bump);
        Tweens.Move(probe.Owner, Vector3.One, 0.07f, Mark);
        Step(10);
        Assert.Equal([2, 3, 5], frames);
        Assert.Equal((0, Vector3.One), (probe.Number, probe.Owner.Position));
    }

    [Fact]
    public void A_routine_that_destroys_its_object_runs_on_to_its_wait_and_frees_whoever_awaits_it()
    {
        var other = SceneObject.Spawn("other").Add<Probe>();
        other.After(0.05f, Mark);
        probe.Run(Marks(Wait.For(other.Run(SelfDestruction()))));
        Step(10);

        // The last mark is the awaiting routine's, freed in frame 1; the destroyed object's
        // delayed call and second wait never come back.
        Assert.Equal([0, 1, 1], frames);

        IEnumerator<Wait> SelfDestruction()
        {
            yield return Wait.Frame;
            other.Owner.DestroyNow();
            Mark();
            yield return Wait.Frame;
            Mark();
        }
    }

    private void Mark() => frames.Add(Clock.Frame);

    private IEnumerator<Wait> Marks(params Wait[] waits)
    {
        Mark();
        foreach (var wait in waits)
        {
            yield return wait;
            Mark();
        }
    }
}
