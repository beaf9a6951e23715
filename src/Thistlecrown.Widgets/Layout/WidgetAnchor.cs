namespace Thistlecrown.Widgets;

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
