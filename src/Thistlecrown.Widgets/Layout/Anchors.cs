namespace Thistlecrown.Widgets;

/// <summary>Holds its object at a side or corner of the screen.</summary>
public sealed class ScreenAnchor : Component
{
    public Pivot Side = Pivot.Center;
    public Vector2 Offset;

    public void Apply()
    {
        if (Owner.Parent == null || !Owner.Parent.TryGetAbove<ScreenRoot>(out var root)) return;

        var onScreen = (Side.Fraction() - new Vector2(0.5f)) * root.ShownSize + Offset;
        Owner.LocalPosition = new(Vector2.Transform(onScreen, Geometry.Between(root.Owner, Owner.Parent)), Owner.LocalPosition.Z);
    }

    protected override void OnActivated() => Apply();

    protected override void OnAfterFrame() => Apply();
}

/// <summary>
/// Stretches its object's widget over another, such as a backing over a label that grows. Each offset moves that edge to the right
/// or upwards, so a margin is negative on the left and at the bottom.
/// </summary>
public sealed class WidgetAnchor : Component
{
    public Widget Target;
    public int Left;
    public int Right;
    public int Top;
    public int Bottom;

    public void Apply()
    {
        if (Target == null || Owner.Parent == null || !Owner.TryGet<Widget>(out var widget)) return;

        // A target below this object would run ahead of every move, so then only the size follows.
        var carriesTarget = Target.Owner.IsWithin(Owner);
        var target = Target.RectIn(carriesTarget ? Owner : Owner.Parent);
        var rect = Rect.Between(target.Min + new Vector2(Left, Bottom), target.Max + new Vector2(Right, Top));
        widget.Size = rect.Size;
        if (!carriesTarget) Owner.LocalPosition = new(rect.Min + rect.Size * widget.Pivot.Fraction(), Owner.LocalPosition.Z);
    }

    protected override void OnActivated() => Apply();

    protected override void OnAfterFrame() => Apply();
}
