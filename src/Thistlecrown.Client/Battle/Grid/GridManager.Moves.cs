/*
 * Turns a unit's move range into tile marks and a map for path searches, then carries the player's
 * choice from a first tap to a confirmed goal. SetDrawMoveTile comes first for each unit, because
 * GetMapFindValue answers from the map it stored. FindEnableMoveToTile drives the goal mark, whose
 * attribute and cell are the only memory of the first tap. SetVisiblePathMark searches a path and
 * hands it to the path mark layer.
 */
namespace Thistlecrown.Client;

/// <summary>What a tap on a move tile comes to.</summary>
public enum MoveTap { Nothing, Confirmed, GoalPlaced }

// The move range, the goal mark and the planned path.
public sealed partial class GridManager
{
    public const string GoalMarkTemplate = "GoalMark";

    public bool IsGoalMarkVisiable => _goalMarkTile.bVisible;

    /// <summary>The goal's cell, also after the mark has been hidden.</summary>
    public Position2 GoalMarkPosition => _goalMarkTile.Cell;

    public void SetMoveGridParent(bool active) => moveGrid.SetActive(active);

    public void SetMoveGridMapVisible(int x, int y, bool visible)
    {
        if (IsOnGrid(x, y)) moveGrid.GetTile(x, y).SetVisible(visible);
    }

    /// <summary>Finds and shows the cells that a unit can reach this turn. Later path searches keep to them.</summary>
    public void SetDrawMoveTile(CCreatureBase? creature)
    {
        if (creature is null) return;

        moveGrid.ResetAttributes(creature, m_pStateMap);
        // Copies the fresh marks before VisibleMoveTiles searches, or the search would run on the
        // range of the unit before.
        ResetMovePathMap();
        // The mark copied for the unit's own cell depends on that cell's state, so it is forced
        // open whatever it was.
        m_pMovePathMap[IndexOf(creature.GridX, creature.GridY)] = enGridProperty.NONE;
        moveGrid.VisibleMoveTiles(creature, _aStar);
    }

    /// <summary>
    /// The cell must be on the grid, as the index isn't checked. MAPPATH reads no map and gives MAX
    /// for each cell.
    /// </summary>
    public enGridProperty GetMapFindValue(int x, int y, enMapGridSearchType PathType) =>
        PathType == enMapGridSearchType.MOVEPATH ? m_pMovePathMap[IndexOf(x, y)] : enGridProperty.MAX;

    public CNODE? GetMoveStart(int startX, int startY, int targetX, int targetY) => _aStar.FindPath(startX, startY, targetX, targetY);

    /// <summary>A first tap on a move tile places the goal there, and a second confirms it.</summary>
    public MoveTap FindEnableMoveToTile(SceneObject? picked, CCreatureBase creature)
    {
        if (GetStringToTileInfo(moveGrid.SetPicking(picked)) is not { } cell) return MoveTap.Nothing;

        var isOwnCell = cell == new Position2(creature.GridX, creature.GridY);
        if (_goalMarkTile.m_pAttribute == enGridProperty.SELECTED_GOALMARK && cell == GoalMarkPosition)
        {
            SetGoalMark(false, enGridProperty.NONE);
            // A second tap on the unit's own cell only takes the mark away.
            return isOwnCell ? MoveTap.Nothing : MoveTap.Confirmed;
        }
        // The unit itself fills its own cell, so that cell skips this test. A cell held by an ally
        // can be shown as passable, yet a tap there is refused and an earlier goal stays.
        if (!isOwnCell && HasCreatureOnTile(cell.x, cell.y)) return MoveTap.Nothing;

        SetGoalMarkVisible(cell.x, cell.y, true);
        return MoveTap.GoalPlaced;
    }

    public void SetGoalMark(bool active, enGridProperty attribute)
    {
        _goalMarkTile.SetAttribute(attribute);
        _goalMarkTile.SetVisible(active);
    }

    /// <summary>
    /// Moves the mark to the cell even when hiding it. The cell is stored as two bytes, so x and y
    /// must lie within 0 to 255.
    /// </summary>
    public void SetGoalMarkVisible(int x, int y, bool visible)
    {
        SetGoalMark(visible, visible ? enGridProperty.SELECTED_GOALMARK : enGridProperty.NONE);
        (_goalMarkTile.m_iPosX, _goalMarkTile.m_iPosY) = ((byte)x, (byte)y);
        if (_goalMarkTile.TileObject != null) _goalMarkTile.TileObject.Position = BaseTile.CentreOf(x, y, GameRule.GoalMarkYpos);
    }

    public void SetVisiblePathMark(CCreatureBase creature, int x, int y) =>
        _pathMark.SetVisiblePathMark(GetMoveStart(creature.GridX, creature.GridY, x, y), x, y);

    public void ResetHidePathMark()
    {
        SetGoalMark(false, enGridProperty.NONE);
        _pathMark.HidePathMark();
    }

    public void HideAllMark() => ResetHidePathMark();

    private void ResetMovePathMap()
    {
        // The tiles and the map share one index order. The values are copied, so marks changed
        // later don't reach the map.
        for (var index = 0; index < m_pMovePathMap.Length; index++) m_pMovePathMap[index] = moveGrid.Tiles[index].m_pAttribute;
    }

    private SceneObject? CreateGoalMark()
    {
        var mark = BattleResourceManager.instance.CreateGameObject(
            GoalMarkTemplate, BattlePathType.Mark, _parentGrid, active: false, SetTransformType.IgnoreValue);
        if (mark == null) return null;

        mark.Name = nameof(enGridName.GOALMARKGRID);
        mark.Layer = (int)enRenderLayer.GOALMARKGRID;
        return mark;
    }
}
