namespace Thistlecrown.Widgets;

/// <summary>Places its children's origins a cell apart. With the top left pivot the first child sits on the grid's own position.</summary>
public sealed class GridLayout : ChildLayout
{
    public GridLayout() => CellWidth = CellHeight = Widget.DefaultSide;

    protected override (Vector2[] Places, Vector2 Extent) Arrange(List<SceneObject> children)
    {
        var cells = Enumerable.Range(0, children.Count).Select(CellOf);
        Vector2[] places = [.. cells.Select(cell => new Vector2(cell.Column * CellWidth, -cell.Row * CellHeight))];
        return (places, new(places.Max(place => place.X), places.Max(place => -place.Y)));
    }
}
