namespace Thistlecrown.Widgets;

/// <summary>
/// Places its children's origins a cell apart. With the top left pivot the first child sits on the grid's own position. A child whose
/// cell and its neighbours lie outside the clip of the panel around the grid is not drawn, so that a long list costs what it shows.
/// </summary>
public sealed class GridLayout : ChildLayout, IHidesChildren
{
    private Surroundings around;

    public GridLayout() => CellWidth = CellHeight = Widget.DefaultSide;

    public bool Hides(SceneObject child, SceneCamera camera)
    {
        var panel = Surroundings.Refreshed(ref around, this).Panel;
        if (!camera.IsOrthographic || panel == null) return false;

        // A cell's contents may hang from its origin in any direction, but not beyond the neighbouring cells.
        var origin = child.LocalPosition;
        var reach = new Rect(origin.X - CellWidth, origin.Y - CellHeight, 2 * CellWidth, 2 * CellHeight);
        return panel.CutsOff(Geometry.Transform(reach, Owner.WorldMatrix));
    }

    // A loop, since a query's code for these tuples and vectors is not compiled ahead of time, and the first grid of the game waited
    // for it to compile.
    protected override (Vector2[] Places, Vector2 Extent) Arrange(List<SceneObject> children)
    {
        var places = new Vector2[children.Count];
        var extent = new Vector2(float.MinValue);
        for (var i = 0; i < places.Length; i++)
        {
            var (column, row) = CellOf(i);
            places[i] = new(column * CellWidth, -row * CellHeight);
            extent = Vector2.Max(extent, new(places[i].X, -places[i].Y));
        }
        return (places, extent);
    }
}
