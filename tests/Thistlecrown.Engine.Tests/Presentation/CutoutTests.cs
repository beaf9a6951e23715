namespace Thistlecrown.Engine.Tests;

/// <summary>The parts of a display that hang over a figure's head and down at its feet.</summary>
public sealed class CutoutTests : PresentationTest
{
    [Fact]
    public void A_foot_follows_the_nearest_anchor_above_it_as_anchors_come_go_and_it_moves()
    {
        var unit = SceneObject.Spawn("Unit");
        var bar = unit.AddChild("Bar");
        bar.Add<CutoutAnchor>().Height = 2;
        var middle = bar.AddChild("Middle");
        var foot = middle.AddChild("Foot");
        foot.Add<CutoutFoot>();
        Step();
        Assert.Equal(-2, foot.LocalPosition.Y, 4);

        var nearer = middle.Add<CutoutAnchor>();
        nearer.Height = 5;
        Step();
        Assert.Equal(-5, foot.LocalPosition.Y, 4);

        nearer.DestroyNow();
        Step();
        Assert.Equal(-2, foot.LocalPosition.Y, 4);

        var other = SceneObject.Spawn("Other").AddChild("Bar");
        other.Add<CutoutAnchor>().Height = 3;
        foot.AttachTo(other, keepWorld: false);
        Step();
        Assert.Equal(-3, foot.LocalPosition.Y, 4);
    }
}
