/*
 * Checks that tweens of different types write the property they drive, on a picture, its child,
 * its hit box, a camera and a sound source. Most go through Plays, which samples a quarter of the
 * way and then lets the clock run to the end. The transform tween has a test of its own because
 * its goal is an object that can move.
 */
namespace Thistlecrown.Engine.Tests;

/// <summary>Each kind of tween moves what it is named for.</summary>
public sealed class TweenKindTests : WidgetTest
{
    private readonly PictureSprite sprite;

    public TweenKindTests() => sprite = Put<PictureSprite>(Screen);

    private SceneObject Item => sprite.Owner;

    [Fact]
    public void Placement_tweens()
    {
        Plays<PositionTween, Vector3>(new(0), new(8, 0, 0), () => Item.LocalPosition.X, 2, 8);
        Plays<ScaleTween, Vector3>(new(0), new(2), () => Item.LocalScale.Y, 0.5f, 2);
        // Angles are blended as plain numbers: a quarter of 320 is 80. Taking the short way round,
        // through -40, would give -10 instead.
        Plays<RotationTween, Vector3>(new(0), new(0, 0, 320), () => Item.LocalEuler.Z, 80, 320);
    }

    [Fact]
    public void Widget_tweens()
    {
        // The alpha is read from a child and the width from the hit box, so these rows also prove
        // that a parent's fade reaches its children and that the box follows its widget.
        var (box, child) = (sprite.AddHitBox(), Put<ColorBlock>(Item));
        Plays<AlphaTween, float>(0, 1, () => child.ShownAlpha, 0.25f, 1);
        Plays<ColorTween, Color>(Color.Black, Color.Red, () => sprite.Color.R, 0.25f, 1);
        Plays<WidthTween, float>(100, 300, () => box.Size.X, 150, 300);
        Plays<HeightTween, float>(100, 20, () => sprite.Height, 80, 20);
        Plays<FillTween, float>(1, 0, () => sprite.Fill, 0.75f, 0);
    }

    [Fact]
    public void Camera_and_sound_tweens()
    {
        var (camera, source) = (Item.Add<SceneCamera>(), Item.Add<SoundSource>());
        Plays<FieldOfViewTween, float>(60, 20, () => camera.FieldOfView, 50, 20);
        Plays<HalfViewHeightTween, float>(1, 5, () => camera.HalfViewHeight, 2, 5);
        Plays<VolumeTween, float>(1, 0, () => source.Volume, 0.75f, 0);
    }

    [Fact]
    public void A_transform_tween_ends_on_its_goal_wherever_that_has_gone()
    {
        var goal = Screen.AddChild("goal");
        (goal.LocalPosition, goal.LocalEuler, goal.LocalScale) = (new(40, 0, 0), new(0, 0, 80), new(5));
        // The start is the item's own placement: position 0 to 40 gives 10, angle 0 to 80 gives
        // 20, and scale 1 to 5 gives 2.
        Item.Add(new TransformTween { To = goal }).Sample(0.25f, false);
        Assert.InRange(Vector3.Distance(new(10, 20, 2), new(Item.LocalPosition.X, Item.LocalEuler.Z, Item.LocalScale.X)), 0, 0.01f);

        // The goal moves after the first sample, so the tween must read it again while playing
        // instead of keeping its first position.
        goal.LocalPosition = new(-7, 9, 0);
        Step(70);
        Assert.InRange(Vector3.Distance(goal.LocalPosition, Item.LocalPosition), 0, 0.01f);
    }

    private void Plays<TTween, TValue>(TValue from, TValue to, Func<float> read, float atAQuarter, float atTheEnd)
        where TTween : ValueTween<TValue>, new()
        where TValue : struct
    {
        var tween = Item.Add(new TTween { From = from, To = to, duration = 0.1f });
        tween.Sample(0.25f, false);
        Assert.Equal(atAQuarter, read(), 0.01f);
        Step(10);
        Assert.Equal(atTheEnd, read(), 0.01f);
        Assert.False(tween.Enabled);
    }
}
