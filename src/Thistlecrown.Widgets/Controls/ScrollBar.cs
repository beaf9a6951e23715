namespace Thistlecrown.Widgets;

/// <summary>A thumb that runs along a track. With a hit box on its object, the player can drag it.</summary>
public sealed class ScrollBar : Component, IPointerHandler
{
    private const float ShortestThumb = 24;

    public Widget Track;
    public Widget Thumb;
    public Arrangement Arrangement = Arrangement.Vertical;

    /// <summary>Told the value when the player has moved the thumb.</summary>
    [RunTime] public Action<float>? Moved;

    private float grip;

    /// <summary>From 0 at the top or left to 1 at the other end.</summary>
    public float Value { get; private set; }

    /// <summary>The part of the whole that is in view. At 1 there is nothing to scroll, and the bar hides.</summary>
    public float ShareInView { get; private set; } = 1;

    private bool IsVertical => Arrangement == Arrangement.Vertical;

    private float TrackLength => IsVertical ? Track.Height : Track.Width;

    private float ThumbLength => Math.Min(TrackLength, Math.Max(ShortestThumb, TrackLength * ShareInView));

    private float Travel => TrackLength - ThumbLength;

    private float PointerOnTrack => PointerInput.PositionIn(Track.Owner) is var point && IsVertical
        ? Track.LocalRect.Max.Y - point.Y
        : point.X - Track.LocalRect.X;

    public void Show(float value, float shareInView)
    {
        (Value, ShareInView) = (Maths.ClampToUnit(value), Maths.ClampToUnit(shareInView));
        Track.Enabled = Thumb.Enabled = ShareInView < 1;
        if (Owner.TryGet<HitBox>(out var box)) box.Enabled = ShareInView < 1;

        Thumb.Pivot = Pivot.Center;
        Thumb.Size = IsVertical ? new(Thumb.Width, ThumbLength) : new(ThumbLength, Thumb.Height);
        var middle = Track.LocalRect.Center + (Value - 0.5f) * Travel * (IsVertical ? -Vector2.UnitY : Vector2.UnitX);
        Thumb.Owner.LocalPosition = new(Vector2.Transform(middle, Geometry.Between(Track.Owner, Thumb.Owner.Parent!)), 0);
    }

    void IPointerHandler.OnPress(bool isDown)
    {
        if (!isDown) return;

        grip = PointerOnTrack - Value * Travel;
        if (grip < 0 || grip > ThumbLength) grip = ThumbLength / 2;
        FollowPointer();
    }

    void IPointerHandler.OnDrag(Vector2 delta) => FollowPointer();

    private void FollowPointer()
    {
        if (Travel <= 0) return;

        Show((PointerOnTrack - grip) / Travel, ShareInView);
        Moved?.Invoke(Value);
    }
}
