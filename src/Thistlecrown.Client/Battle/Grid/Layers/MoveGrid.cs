namespace Thistlecrown.Client;

/// <summary>The tiles that show where the current unit can walk.</summary>
public sealed class MoveGrid : GridLayer
{
    public const string Template = "MoveGrid";

    private readonly BaseTile[] m_ListTile;
    private readonly GridManager grid;

    public MoveGrid(GridManager grid, SceneObject parent, int sizeX, int sizeY) : base(enGridName.MOVEGRID, parent, sizeX, sizeY)
    {
        this.grid = grid;
        m_ListTile = LayTiles(Template, enRenderLayer.MOVEGRID, GameRule.MoveGridYpos,
            (x, y, tileObject) => new BaseTile(x, y, tileObject));
    }

    /// <summary>The cells on which the current unit can stop, its own cell last.</summary>
    public List<Position2> ListEnableMoveTile { get; } = [];

    public IReadOnlyList<BaseTile> Tiles => m_ListTile;

    public BaseTile GetTile(int x, int y) => m_ListTile[IndexOf(x, y)];

    /// <summary>Hides the tiles and marks each as open, blocked or out of range. A unit may pass its allies.</summary>
    public void ResetAttributes(CCreatureBase creature, enGridProperty[] stateMap)
    {
        ListEnableMoveTile.Clear();
        foreach (var tile in m_ListTile)
        {
            tile.SetAttribute(enGridProperty.STATIC_OBJECT);
            tile.SetVisible(false);
        }

        foreach (var tile in TilesAround(creature))
        {
            var (x, y) = tile.Cell;
            if (!BattleRule.IsEnableMoveType(stateMap[IndexOf(x, y)]))
            {
                tile.SetAttribute(enGridProperty.NO_MOVE);
            }
            else if (tile.GetDistance(creature.GridX, creature.GridY) <= RangeOf(creature))
            {
                var isHeld = grid.UnitOn(x, y) is { } unit && unit.CreatureTypeOfUser != creature.CreatureTypeOfUser;
                tile.SetAttribute(isHeld ? enGridProperty.NO_MOVE : enGridProperty.NONE);
            }
        }
    }

    /// <summary>Shows the tiles that the unit can reach, and lists those on which it can stop.</summary>
    public void VisibleMoveTiles(CCreatureBase creature, AStar search)
    {
        foreach (var tile in TilesAround(creature))
        {
            var (x, y) = tile.Cell;
            if (!search.IsWithinReach(creature.GridX, creature.GridY, x, y, RangeOf(creature))) continue;

            tile.SetAttribute(enGridProperty.NONE);
            var isEmpty = grid.GetEmptyGrid(x, y);
            tile.SetVisible(isEmpty || grid.UnitOn(x, y)?.CreatureTypeOfUser == creature.CreatureTypeOfUser);
            if (isEmpty) ListEnableMoveTile.Add(tile.Cell);
        }
        ListEnableMoveTile.Add(new(creature.GridX, creature.GridY));
    }

    /// <summary>The name of a picked move tile; empty for any other object.</summary>
    public string SetPicking(SceneObject? picked)
    {
        if (picked == null || !UtilFunc.IsEqualLayer(picked.Layer, enRenderLayer.MOVEGRID)) return "";

        return picked.Parent != null && picked.Parent.Name == nameof(enGridName.MOVEGRID) ? picked.Name : "";
    }

    public override void AllClear()
    {
        foreach (var tile in m_ListTile) tile.AllClear();
        ListEnableMoveTile.Clear();
        base.AllClear();
    }

    // A unit that may not move has a range of -1, and still has its own cell.
    private static int RangeOf(CCreatureBase creature) => Math.Max(creature.MoveRange, 0);

    // The square around the unit, row by row. The AI settles ties by this order.
    private IEnumerable<BaseTile> TilesAround(CCreatureBase creature)
    {
        var range = RangeOf(creature);
        for (var y = Math.Max(creature.GridY - range, 0); y <= Math.Min(creature.GridY + range, m_iGridSizeY - 1); y++)
            for (var x = Math.Max(creature.GridX - range, 0); x <= Math.Min(creature.GridX + range, m_iGridSizeX - 1); x++)
                yield return GetTile(x, y);
    }
}
