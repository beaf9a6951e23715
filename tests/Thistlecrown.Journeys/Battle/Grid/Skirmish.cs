/*
 * Starts a real stage, empties its unit lists and grid, and lets a test place its own units and
 * blocks. Hero, Foe and Shown go through Unit, which gives each one three skill rows from Skill
 * before Init and then enters it in the battle's lists. After placing things a test calls TurnOf,
 * so that grid and reach match the new field. Text and Cells convert between cells and the short
 * form used in expectations.
 */
using System.Reflection;
using static Thistlecrown.Client.enCreatureSkillType;

namespace Thistlecrown.Journeys;

/// <summary>A real battle with its field swept bare. The test's own units have 1000 HP, 100 attack and skills that hit one cell.</summary>
public sealed class Skirmish
{
    private const int FirstId = 9_100_000;

    /// <summary>
    /// Holds the rows of all units so far, because UseRows is handed the full list each time a
    /// skill is added.
    /// </summary>
    private readonly List<DATA_SKILL_NEW> skills = [];
    private int units;

    public Skirmish(Player player)
    {
        Battle = player.StartBattle(DATA_MAP_STAGE._enMapStage.STAGE_100).WaitForTurn().Battle;
        Clear();
    }

    public InGameBase Battle { get; }
    public GridManager Grid => Battle.GridManager;

    /// <summary>
    /// Reads a private field by its name, so renaming that field in BattleManager compiles but
    /// fails here at run time.
    /// </summary>
    public CreatureAIManager Minds => (CreatureAIManager)typeof(BattleManager)
        .GetField("_pCreatureAIManager", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Battle.pBattleManager)!;

    public static string Text(IEnumerable<Position2> cells) => string.Join(' ', cells.Select(cell => $"{cell.x},{cell.y}"));

    /// <summary>
    /// Reads one digit on each side of the comma: "3,2" gives 3 and 2, while "10,2" would be
    /// misread. An empty text gives no cells.
    /// </summary>
    public static IEnumerable<Position2> Cells(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(cell => new Position2(cell[0] - '0', cell[2] - '0'));

    /// <summary>
    /// Empties the three lists and frees every tile. The skill rows and the unit count are kept, so
    /// numbers are not used twice after a clear.
    /// </summary>
    public void Clear()
    {
        Battle.spawnManager.AllListAllCreature.Clear();
        Battle.spawnManager.OurTeamCreature.Clear();
        Battle.spawnManager.OpponentCreature.Clear();
        foreach (var tile in Grid.moveGrid.Tiles) Grid.SetLandGridMap(tile.m_iPosX, tile.m_iPosY, enGridProperty.NONE);
    }

    public void Block(string cells)
    {
        foreach (var (x, y) in Cells(cells)) Grid.SetLandGridMap(x, y, enGridProperty.STATIC_OBJECT);
    }

    public CCreatureBase Hero(int x, int y, int move = 3, int reach = 1) => Unit(enCreatureType.PLAYER, x, y, move, reach);

    public CCreatureBase Foe(int x, int y, int move = 3, int reach = 1) => Unit(enCreatureType.OPPONENT, x, y, move, reach);

    /// <summary>A unit with the bars and icons over it, as a team's creature has.</summary>
    public CCreatureBase Shown(enCreatureType side, int x, int y) => Unit(side, x, y, 3, 1, enCreatureSubType.CREATURE);

    /// <summary>Makes it a unit's turn, as far as the grid and the AI can tell.</summary>
    public void TurnOf(CCreatureBase unit)
    {
        Battle.SelectCreature.SetCreatureWithSkill(unit, enCSkill_SKILL_0);
        // The grid takes in the current blocks and units first, since the reachable tiles drawn
        // next are worked out from it.
        Grid.UpdateGridWithStartTurn();
        Grid.SetDrawMoveTile(unit);
    }

    private CCreatureWarrior Unit(enCreatureType side, int x, int y, int move, int reach,
        enCreatureSubType kind = enCreatureSubType.PASSIVE)
    {
        var row = new DATA_CREATURE_NEWVER { m_szResourceName = Roster.Goblin.AtGrade(1).Resource, m_iMoveRange = move };
        var spawn = new MonsterSpawnData
        {
            bosstype = MonsterType.Default,
            monsterSkill_0 = Skill(reach, cost: 0),
            monsterSkill_1 = Skill(reach, cost: 100),
            monsterSkill_2 = Skill(reach, cost: 0),
            m_pAddCreatureAblilty = { m_fAttackPoint = 100, m_fHP = 1000, m_fDefencePoint = 2500 },
        };
        var unit = new CCreatureWarrior();
        // Every unit is set up as an opponent, so heroes too get their values and skills from the
        // spawn data. The wanted side is set afterwards through reflection, and only then is the
        // unit filed under its team.
        unit.Init(enCreatureType.OPPONENT, kind, spawn.bosstype,
            x, y, 0, FirstId + units++, row, 0, spawn, null, null);
        typeof(CCreatureBase).GetProperty(nameof(unit.CreatureTypeOfUser))!.SetValue(unit, side);
        // Both the common list and the team's list need the unit, and Clear empties them together.
        Battle.spawnManager.AllListAllCreature.Add(unit);
        Battle.spawnManager.TeamOf(side).Add(unit);
        return unit;
    }

    private int Skill(int reach, int cost)
    {
        var row = new DATA_SKILL_NEW
        {
            m_iIndex = FirstId + skills.Count,
            m_enSkillType = _enCreatureSkillTypeEnum.ATTACK,
            m_enSkillTargetType = _enSkillTargetType.ACTIVE_OPPONENT_SIDE,
            m_iSkillDamageValue = 100,
            m_iSkillSPCost = cost,
            m_szRange = Ranges.Within(reach).FileName,
            m_enPatternTileID = Ranges.One.FileName,
        };
        skills.Add(row);
        // The rows have to be in place before the caller's Init, which receives only the returned
        // index and not the row.
        TestContent.UseRows([.. skills]);
        return row.m_iIndex;
    }
}
