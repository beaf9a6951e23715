/*
 * Keeps the state of each cell in one array and passes changes on to the ground tiles, so that
 * rules and display agree. Units aren't stored here: UnitOn asks the scene's spawn manager, and
 * the state map follows them only when UpdateGridWithStartTurn runs or a caller sets a cell. A
 * second array of the same layout holds the current unit's move range for path searches. The
 * constructor builds the layers under one root object, and AllClear takes them down again.
 */
namespace Thistlecrown.Client;

/// <summary>The battle grid: what stands on each cell, and the layers of tiles and marks that show it.</summary>
public sealed partial class GridManager
{
    /// <summary>
    /// The battle scene must be the current one when a grid is made, since the cast fails for a
    /// scene of another type.
    /// </summary>
    private readonly InGameBase m_pInGameScene = (InGameBase)GameSceneManager.Instance.CurrentGameScene!;
    private readonly int _iGridSizeX;
    private readonly int _iGridSizeY;
    private readonly SceneObject _parentGrid = SceneObject.Spawn(nameof(enGridName.GRIDROOT));
    private readonly LandGrid _landGrid;
    private readonly SkillGrid _skillGrid;
    private readonly PathMark _pathMark;
    private readonly enGridProperty[] m_pStateMap;
    private readonly enGridProperty[] m_pMovePathMap;
    private readonly AStar _aStar;
    private readonly BaseTile _goalMarkTile;

    public GridManager(int iSizeX, int iSizeY, Color gridColor)
    {
        (_iGridSizeX, _iGridSizeY) = (iSizeX, iSizeY);
        m_pStateMap = new enGridProperty[iSizeX * iSizeY];
        m_pMovePathMap = new enGridProperty[iSizeX * iSizeY];
        _landGrid = new(_parentGrid, iSizeX, iSizeY, gridColor);
        moveGrid = new(this, _parentGrid, iSizeX, iSizeY);
        _skillGrid = new(_parentGrid, iSizeX, iSizeY);
        _pathMark = new(_parentGrid, iSizeX, iSizeY);
        InitMapInfo();
        // Copies the marks of the move tiles, so moveGrid has to exist by now.
        ResetMovePathMap();
        _aStar = new(this, iSizeX, iSizeY);
        _goalMarkTile = new(0, 0, CreateGoalMark());
        SetGoalMark(false, enGridProperty.NONE);
    }

    public MoveGrid moveGrid { get; }

    /// <summary>The cell that a tile's name tells, or null for a name that is no tile's.</summary>
    public static Position2? GetStringToTileInfo(string? name) =>
        name?.Split('_') is [var column, var row, _] && byte.TryParse(column, out var x) && byte.TryParse(row, out var y)
            ? new(x, y) : null;

    /// <summary>The living unit that stands on a cell.</summary>
    public CCreatureBase? UnitOn(int x, int y) => m_pInGameScene.spawnManager.GetGridCreature(x, y);

    public void SetLandGridMap(int x, int y, enGridProperty attribute)
    {
        if (!IsOnGrid(x, y)) return;

        // Map and tile are written together; setting only one would let the shown ground differ
        // from what the rules read.
        m_pStateMap[IndexOf(x, y)] = attribute;
        _landGrid.SetGridAttribute(x, y, attribute);
    }

    /// <summary>Sets each walkable cell anew from the unit that stands on it.</summary>
    public void UpdateGridWithStartTurn()
    {
        for (var index = 0; index < m_pStateMap.Length; index++)
        {
            // A cell whose stored state isn't walkable keeps that state here, whoever stands on
            // it, until SetLandGridMap gives it another.
            if (!BattleRule.IsEnableMoveType(m_pStateMap[index])) continue;

            // Reverses IndexOf: with 5 rows, index 13 gives x = 2 and y = 3.
            var (x, y) = Math.DivRem(index, _iGridSizeY);
            SetLandGridMap(x, y, UnitOn(x, y)?.CreatureTypeOfUser switch
            {
                enCreatureType.PLAYER => enGridProperty.CREAUTRE_PLAYER,
                enCreatureType.OPPONENT => enGridProperty.CREATURE_OPPONENT,
                enCreatureType.OBSTACLE => enGridProperty.STATIC_OBJECT,
                enCreatureType.SKILLTILE => enGridProperty.SKILL_TILE,
                _ => enGridProperty.NONE,
            });
        }
    }

    /// <summary>
    /// The order matters: HasCreatureOnTile is true off the grid, which stops the test before the
    /// array is indexed.
    /// </summary>
    public bool GetEmptyGrid(int x, int y) => !HasCreatureOnTile(x, y) && m_pStateMap[IndexOf(x, y)] == enGridProperty.NONE;

    /// <summary>Whether a knock-back or a pull may end on a cell.</summary>
    public bool FindEmptyGrid(int x, int y) => IsOnGrid(x, y)
        && m_pInGameScene.spawnManager.IsEmptyForciblyMoveTile(x, y)
        && m_pStateMap[IndexOf(x, y)] != enGridProperty.STATIC_OBJECT;

    /// <summary>A cell off the grid counts as taken.</summary>
    public bool HasCreatureOnTile(int x, int y) => !IsOnGrid(x, y) || UnitOn(x, y) is not null;

    public void SetGridActive(bool active) => _parentGrid.Active = active;

    /// <summary>
    /// Switches the move and skill layers only; the ground, the path and the goal mark stay as they
    /// are.
    /// </summary>
    public void AllGridActive(bool active)
    {
        SetMoveGridParent(active);
        SetSkillGridParent(active);
    }

    public void ShowLandGridTutoMark(Position2 cell, SceneObject mark) => _landGrid.SetTutoMark(cell.x, cell.y, mark);

    public void AllClear()
    {
        _landGrid.AllClear();
        moveGrid.AllClear();
        _skillGrid.AllClear();
        _pathMark.AllClear();
        _goalMarkTile.AllClear();
        // The root goes last, after the layers and the goal tile that hang under it have been
        // cleared.
        if (_parentGrid != null) _parentGrid.Destroy();
    }

    private void InitMapInfo() => Array.Fill(m_pStateMap, enGridProperty.NONE);

    /// <summary>
    /// Counts column by column: with 5 rows, cell (2, 3) is 3 + 2 * 5 = 13. Callers check the range
    /// first, because (0, 5) would give 5, which is cell (1, 0).
    /// </summary>
    private int IndexOf(int x, int y) => y + x * _iGridSizeY;

    private bool IsOnGrid(int x, int y) => !BattleRule.IsNotSuitableRange(x, y, _iGridSizeX, _iGridSizeY);
}
