namespace Thistlecrown.Widgets;

/// <summary>Nudges its object's widget back when it would stick out of the screen, as the tip of an icon near the edge does.</summary>
public sealed class StayOnScreen : Component
{
    private const float Margin = 8;

    protected override void OnAfterFrame()
    {
        if (!Owner.TryGetAbove<ScreenRoot>(out var root) || !Owner.TryGet<Widget>(out var widget)) return;

        var (rect, limit) = (widget.RectIn(root.Owner), root.ShownSize / 2 - new Vector2(Margin));
        var shift = Vector2.Max(Vector2.Zero, -limit - new Vector2(rect.X, rect.Y)) + Vector2.Min(Vector2.Zero, limit - rect.Max);
        if (shift != Vector2.Zero) Owner.Position += new Vector3(shift, 0) * root.Owner.WorldScale;
    }
}
