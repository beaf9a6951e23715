/*
 * Draws a skill's reach and hit pattern as tiles on a small grid around the creature.
 * SetSkillInfoTile loads both patterns, SetSkillTileMapData marks them in two flag arrays and
 * finds the farthest target, and SetCreatureTile turns the marks into tile objects. The marks and
 * the farthest distance add up from call to call, so ResetTile must run before another skill is
 * shown.
 */
namespace Thistlecrown.Client;

// The small map of where a skill reaches and what it covers. Row 0 is at the top.
public partial class CreatureSkillInfoElement
{
    public const int TilePitch = 14;

    /// <summary>The column, and the row, in which the creature stands.</summary>
    public const int UserCell = 4;

    private const int Columns = GameRule.MaxSkillTileWidth;
    private const int Rows = GameRule.MaxSkillTileHeight;

    public SceneObject m_SkillBaseTileTrs;
    public SceneObject _SkillRangeTileTrs;
    public SceneObject _SkillCoverageTile;
    public SceneObject m_UserTileObj;
    public SceneObject m_EnemyTileObj;
    public SceneObject m_SkillCoverageTileObj;
    public SceneObject m_SkillRangeTileObj;

    private readonly List<SceneObject> m_CurrentSkillTileObjList = [];
    /// <summary>
    /// Both arrays are stored row by row: the cell is column + row * Columns.
    /// </summary>
    private readonly bool[] m_ArrSkillTile_Coverage = new bool[GameRule.MaxSkillTile];
    private readonly bool[] m_ArrSkillTile_Range = new bool[GameRule.MaxSkillTile];

    /// <summary>How many cells to the right the farthest target stands.</summary>
    private int m_iRangeRightTile;

    public void SetSkillInfoTile(DATA_SKILL_NEW pSkillTbl, bool isPassive)
    {
        // The marks must be set before the tiles are drawn, because SetCreatureTile reads the
        // arrays and the distance.
        var files = new LoadTileRangeManager();
        var isAll = pSkillTbl.m_szRange.Contains("all", StringComparison.OrdinalIgnoreCase);
        var (coverage, range) = (files.LoadSkillFile(pSkillTbl.m_enPatternTileID), files.LoadSkillFile(pSkillTbl.m_szRange));
        SetSkillTileMapData(pSkillTbl.m_enDirection, coverage, range, isAll);
        SetCreatureTile(pSkillTbl.m_enDirection, isPassive);
    }

    public void SetSkillTileMapData(_enDirectionType enDirectionType, TileRange? CoverageData, TileRange? RangeData, bool IsAll)
    {
        foreach (var offset in RangeData?.pos ?? [])
        {
            Mark(m_ArrSkillTile_Range, offset.x, offset.y);
            // The distance starts at 0 after a reset, so targets only to the left or in the
            // creature's own column leave it at 0.
            m_iRangeRightTile = Math.Max(m_iRangeRightTile, offset.x);
        }

        // A directional skill, or one that reaches all, has its pattern drawn round the creature
        // itself, so there is no shift.
        if (enDirectionType == _enDirectionType.DIRECTION || IsAll) m_iRangeRightTile = 0;

        // The pattern is turned to face right, and is later drawn round the farthest target.
        foreach (var offset in CoverageData?.pos ?? [])
        {
            // Marks are stored without the shift, so the shifted column is tested here. With a
            // distance of 3, the offset (0, -1) is marked at column 5, row 4 and drawn at column
            // 8; it is kept only if 8 is still inside the grid. Mark itself checks the unshifted
            // cell.
            if (m_iRangeRightTile - offset.y + UserCell < Columns) Mark(m_ArrSkillTile_Coverage, -offset.y, -offset.x);
        }
    }

    public void SetCreatureTile(_enDirectionType enDirectionType, bool isPassiveSkill)
    {
        var hasTarget = enDirectionType == _enDirectionType.NONE && !isPassiveSkill;
        // The shift is in layout units: a target 3 cells away moves the enemy tile and the whole
        // hit pattern by 42.
        var shift = hasTarget ? TilePitch * m_iRangeRightTile : 0;
        var user = m_UserTileObj.LocalPosition;
        if (hasTarget) CreateTileObj(m_EnemyTileObj, m_EnemyTileObj.Name, m_SkillBaseTileTrs, (int)user.X + shift, (int)user.Y);

        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                // Rows count downwards while y grows upwards, hence the minus sign: column 5, row
                // 4 lies at x 70, y -56.
                var (cell, x, y) = (column + row * Columns, TilePitch * column, -TilePitch * row);
                if (m_ArrSkillTile_Range[cell]) CreateTileObj(m_SkillRangeTileObj, $"SkillRangeTile{cell}", _SkillRangeTileTrs, x, y);
                if (m_ArrSkillTile_Coverage[cell])
                    CreateTileObj(m_SkillCoverageTileObj, $"SkillCoverageTile{cell}", _SkillCoverageTile, shift + x, y);
            }
        }
    }

    public void CreateTileObj(SceneObject obj, string objName, SceneObject trParent, float x, float y)
    {
        var tile = UIResourceMgr.InstantiateGameObject(obj, trParent, SetTransformType.Default, objName)!;
        // The templates are switched off in OnCreated, so each copy has to be switched on. It is
        // also listed, since ResetTile destroys only what the list holds.
        tile.Active = true;
        tile.LocalPosition = new(x, y, 0);
        m_CurrentSkillTileObjList.Add(tile);
    }

    public void ResetTile()
    {
        foreach (var tile in m_CurrentSkillTileObjList) tile.DestroyNow();
        m_CurrentSkillTileObjList.Clear();
        Array.Clear(m_ArrSkillTile_Coverage);
        Array.Clear(m_ArrSkillTile_Range);
        m_iRangeRightTile = 0;
    }

    private static void Mark(bool[] cells, int x, int y)
    {
        var (column, row) = (x + UserCell, y + UserCell);
        // Offsets outside the grid are dropped. Without the column test, a column equal to Columns
        // would land in column 0 of the next row.
        if (column is >= 0 and < Columns && row is >= 0 and < Rows) cells[column + row * Columns] = true;
    }
}
