namespace Thistlecrown.Widgets;

/// <summary>Places its children edge to edge: each column and row is as large as its largest child, and at least a cell.</summary>
public sealed class TableLayout : ChildLayout
{
    public Vector2 Gap;

    protected override (Vector2[] Places, Vector2 Extent) Arrange(List<SceneObject> children)
    {
        // Each edge first collects the size of the column or row before it, and then the sum of all those.
        var (lefts, tops) = (new float[children.Count + 1], new float[children.Count + 1]);
        var bounds = children.ConvertAll(BoundsAroundOrigin);
        for (var i = 0; i < children.Count; i++)
        {
            var (column, row) = CellOf(i);
            lefts[column + 1] = Math.Max(lefts[column + 1], Math.Max(CellWidth, bounds[i].Width) + Gap.X);
            tops[row + 1] = Math.Max(tops[row + 1], Math.Max(CellHeight, bounds[i].Height) + Gap.Y);
        }

        for (var i = 1; i <= children.Count; i++) (lefts[i], tops[i]) = (lefts[i] + lefts[i - 1], tops[i] + tops[i - 1]);

        var places = bounds.Select((rect, i) => new Vector2(lefts[CellOf(i).Column] - rect.X, -tops[CellOf(i).Row] - rect.Max.Y));
        return ([.. places], new Vector2(lefts[^1], tops[^1]) - Gap);
    }

    private Rect BoundsAroundOrigin(SceneObject child) => Geometry.BoundsOf(child, Owner) is { } rect
        ? rect with { X = rect.X - child.LocalPosition.X, Y = rect.Y - child.LocalPosition.Y }
        : default;
}
