namespace Thistlecrown.Engine.Tests;

/// <summary>Playing, queueing and cross-fading clips.</summary>
public sealed class ClipTests : PresentationTest
{
    private readonly ClipPlayer player;
    private readonly SceneObject arm;

    public ClipTests()
    {
        player = SceneObject.Spawn("Puppet").Add<ClipPlayer>();
        arm = player.Owner.AddChild("Arm");
        arm.LocalPosition = new Vector3(0, 3, 0);
        player.Add("Attack", new Clip().SetTrack("Arm", ClipChannel.PositionX, Curve.Line(0, 0, 1, 10)));
        player.Add("Stand", new Clip { Wrap = ClipWrap.Loop }.SetTrack("Arm", ClipChannel.PositionY, Curve.Line(0, 5, 1, 5)));
    }

    [Theory]
    [InlineData(ClipWrap.Once, 10, false)]
    [InlineData(ClipWrap.Hold, 10, true)]
    [InlineData(ClipWrap.Loop, 2, true)]
    [InlineData(ClipWrap.BackAndForth, 8, true)]
    public void A_clip_wraps_at_its_own_speed(ClipWrap wrap, float x, bool playing)
    {
        var state = player.Play("Attack")!;
        (state.Wrap, state.Speed) = (wrap, 2);
        Run(0.6f);

        ArmIsAt(x, 3);
        Assert.Equal(playing, player.IsPlaying("Attack"));
    }

    [Fact]
    public void A_queued_clip_fades_in_at_the_end_and_puts_the_rest_back()
    {
        player.Play("Attack")!.Time = 0.01f;
        player.QueueBlendTo("Stand", 0.2f);
        Run(1);
        ArmIsAt(10, 3);
        Run(0.1f);
        ArmIsAt(5, 4);
        Run(3);
        ArmIsAt(0, 5);
        Assert.Equal(["Stand"], player.States.Where(state => state.IsPlaying).Select(state => state.Name));
    }

    [Fact]
    public void A_new_cross_fade_drops_the_queue_and_a_missing_clip_changes_nothing()
    {
        player.Play("Attack");
        player.QueueBlendTo("Stand", 0.2f);
        player.BlendTo("Attack", 0.2f)!.Wrap = ClipWrap.Hold;
        Assert.Null(player.BlendTo("Dance", 0.2f));
        Run(3);

        ArmIsAt(10, 3);
    }

    private void ArmIsAt(float x, float y) =>
        Assert.True(Vector3.Distance(new(x, y, 0), arm.LocalPosition) < 0.01f, $"{arm.LocalPosition}");
}
