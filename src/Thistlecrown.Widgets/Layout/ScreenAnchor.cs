/*
 * Recomputes its object's position on activation and after each frame, so it follows changes in
 * the root's size.
 */
namespace Thistlecrown.Widgets;

/// <summary>Holds its object at a side or corner of the screen.</summary>
public sealed class ScreenAnchor : Component
{
    public Pivot Side = Pivot.Center;
    public Vector2 Offset;

    public void Apply()
    {
        if (Owner.Parent == null || !Owner.Parent.TryGetAbove<ScreenRoot>(out var root)) return;

        // Measured from the root's centre: a fraction of 1 across 800 gives 0.5 * 800 = 400.
        var onScreen = (Side.Fraction() - new Vector2(0.5f)) * root.ShownSize + Offset;
        Owner.LocalPosition = new(Vector2.Transform(onScreen, Geometry.Between(root.Owner, Owner.Parent)), Owner.LocalPosition.Z);
    }

    protected override void OnActivated() => Apply();

    protected override void OnAfterFrame() => Apply();
}
