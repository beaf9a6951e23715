namespace Thistlecrown.Widgets;

/// <summary>Places the children of its object: before its first frame, and whenever it is told to.</summary>
public abstract class ChildLayout : Component
{
    /// <summary>The axis along which a line fills. Lines follow each other downwards or to the right.</summary>
    public Arrangement Arrangement;

    /// <summary>The children on one line; 0 puts all of them on one.</summary>
    public int CellsPerLine;

    public float CellWidth;
    public float CellHeight;

    /// <summary>Inactive children get no place. Without this they leave gaps.</summary>
    public bool SkipsInactive = true;

    /// <summary>The point of the whole block that sits on the object's position.</summary>
    public Pivot Pivot = Pivot.TopLeft;

    public bool SortsByName;

    /// <summary>Orders the children; equals keep the order they have in the tree.</summary>
    [RunTime] public Comparison<SceneObject>? CustomSort;

    /// <summary>The children that get a place, in their order.</summary>
    public List<SceneObject> PlacedChildren()
    {
        var children = Owner.Children.Where(child => !child.IsDoomed && (child.Active || !SkipsInactive));
        if (CustomSort != null) return [.. children.Order(Comparer<SceneObject>.Create(CustomSort))];

        return [.. SortsByName ? children.OrderBy(child => child.Name, StringComparer.Ordinal) : children];
    }

    public void Reposition()
    {
        var children = PlacedChildren();
        if (children.Count == 0) return;

        var (places, extent) = Arrange(children);
        var shift = extent * (new Vector2(0, 1) - Pivot.Fraction());
        for (var i = 0; i < children.Count; i++) children[i].LocalPosition = new(places[i] + shift, children[i].LocalPosition.Z);
        var view = Owner.GetAbove<ScrollView>();
        if (view != null) view.ForgetContentBounds();
    }

    /// <summary>The positions for a block that hangs from its top left, and the size by which the pivot shifts that block.</summary>
    protected abstract (Vector2[] Places, Vector2 Extent) Arrange(List<SceneObject> children);

    protected (int Column, int Row) CellOf(int index)
    {
        var (line, place) = CellsPerLine > 0 ? Math.DivRem(index, CellsPerLine) : (0, index);
        return Arrangement == Arrangement.Horizontal ? (place, line) : (line, place);
    }

    protected override void OnFirstFrame() => Reposition();
}
