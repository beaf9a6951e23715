using System.Reflection;

namespace Thistlecrown.Journeys;

/// <summary>
/// A battle with a grid and a camera, but without windows or rounds, so that nothing happens unless the test makes it. Its units have
/// 1000 HP, 100 attack and no defence, and its rows are the test's own, so that game balance never changes a result.
/// </summary>
public sealed class TestGround
{
    private const string RangeFile = "TestRange";

    private readonly Player player;
    private readonly List<CCreatureBase> units = [];
    private readonly List<DATA_CONDITION> conditions = [];
    private readonly List<DATA_SKILL_NEW> skills = [];

    public TestGround(Player player)
    {
        this.player = player;
        TestContent.UseAsset(BUNDLELIST.TABLE_SKILLRANGE, RangeFile,
            new BytesAsset(new TileRange([new(0, -1), new(0, -2), new(1, 0)]).ToBytes()));

        var camera = SceneObject.Spawn("Camera").Add<CMain3DCamera>();
        Battle.IsLoading = true;
        Set(GameSceneManager.Instance, nameof(GameSceneManager.CurrentGameScene), Battle);
        Set(camera, nameof(camera.AnimationQueManager), new CameraAnimationQueManager(camera));
        Set(Battle, nameof(Battle.Main3DCamera), camera);
        Set(Battle, nameof(Battle.iGridSizeX), GameRule.MapSizeX);
        Set(Battle, nameof(Battle.iGridSizeY), GameRule.MapSizeY);
        Set(Battle, nameof(Battle.GridManager), new GridManager(GameRule.MapSizeX, GameRule.MapSizeY, Color.White));
        Set(Battle, nameof(Battle.spawnManager), new SpawnManager(Battle));
    }

    public InGameBase Battle { get; } = new();

    public DATA_CREATURE_NEWVER Row { get; } = new() { m_szResourceName = Roster.Goblin.AtGrade(1).Resource, m_iMoveRange = 3 };

    public void SetRound(int round) => Set(Battle, nameof(Battle.RoundCount), round);

    public CCreatureBase Unit(Action<MonsterSpawnData>? adjust = null, int x = 4, int y = 3) => Enter(new CCreatureWarrior(), adjust, x, y);

    public CCreatureBase Enter(CCreatureBase unit, Action<MonsterSpawnData>? adjust = null, int x = 4, int y = 3)
    {
        var spawn = new MonsterSpawnData { bosstype = MonsterType.Default };
        (spawn.AddCreatureAblilty.m_fHP, spawn.AddCreatureAblilty.m_fAttackPoint) = (1000, 100);
        adjust?.Invoke(spawn);
        unit.Init(enCreatureType.OPPONENT, enCreatureSubType.PASSIVE, spawn.bosstype, x, y, 0, units.Count, Row, 0, spawn, null, null);
        Assert.True(unit.IsSetUp);
        units.Add(unit);
        return unit;
    }

    public DATA_CONDITION Condition(_enConditionEnum kind, _enConditionSubType subType, float value, int turns = 3)
    {
        conditions.Add(new()
        {
            m_iIndex = conditions.Count + 1,
            m_enCreatureCondition = kind,
            m_enConditionSubType = subType,
            m_fValue = value,
            m_iTurn = turns,
            m_particleID = -1,
        });
        TestContent.UseRows([.. conditions]);
        return conditions[^1];
    }

    /// <summary>A skill that costs 100 points and gains 20 in a turn. Both its ranges are two cells ahead and one to the side.</summary>
    public DATA_SKILL_NEW Skill(Action<DATA_SKILL_NEW>? adjust = null)
    {
        skills.Add(new()
        {
            m_iIndex = skills.Count + 1,
            m_iSkillSPCost = 100,
            m_iSkillSPTurnGain = 20,
            m_szRange = RangeFile,
            m_enPatternTileID = RangeFile,
            m_iFireEffectID = -1,
            m_iParticleID = -1,
        });
        adjust?.Invoke(skills[^1]);
        TestContent.UseRows([.. skills]);
        return skills[^1];
    }

    /// <summary>Lays a skill tile, under the unit that stands there if any. As a healing one it gives a tenth of the maximum.</summary>
    public void Tile(int x, int y, _enCreatureSkillTypeEnum kind, params DATA_CONDITION[] rows)
    {
        var skill = Skill(row =>
        {
            (row.m_enSkillType, row.m_iSkillDamageValue) = (kind, 10);
            rows.Select(condition => condition.m_iIndex).ToArray().CopyTo(row.m_iConditions, 0);
        });
        var tile = new SkillTile();
        tile.Init(enCreatureType.SKILLTILE, enCreatureSubType.SKILLTILE, MonsterType.None, x, y, 0, 0, 0,
            new() { szResources = nameof(GroundTile.FireTile), iSkillID = skill.m_iIndex });

        var tiles = typeof(SpawnManager).GetField("m_SkillTile", BindingFlags.NonPublic | BindingFlags.Instance)!;
        ((List<SkillTile>)tiles.GetValue(Battle.spawnManager)!).Add(tile);
        units.Find(unit => (unit.GridX, unit.GridY) == (x, y))?.InitAttachSkillTile(tile);
    }

    /// <summary>Adds a buff and shows it, as the end of a skill does.</summary>
    public void Give(CCreatureBase unit, _enConditionEnum kind, _enConditionSubType subType, float value, int turns = 3)
    {
        unit.AddBuffDebuff(Condition(kind, subType, value, turns), false);
        unit.DirectingBuffDebuff(true);
    }

    /// <summary>Adds a crowd-control effect and shows it.</summary>
    public void Afflict(CCreatureBase unit, _enConditionEnum kind, float value = 0)
    {
        unit.AddCreatureStatusEffect(Condition(kind, _enConditionSubType.CC, value), new(), null);
        unit.DirectingStatusEffect();
    }

    /// <summary>Starts a unit's turn as the round does, and tells every way in which it went on.</summary>
    public List<string> StartTurn(CCreatureBase unit)
    {
        List<string> outcomes = [];
        unit.StartTurn();
        if (!unit.UpdateStartTurnEffect(() => outcomes.Add("passes"), () => outcomes.Add("goes on"))) outcomes.Add("goes on");
        Wait(5);
        return outcomes;
    }

    public void Wait(float seconds)
    {
        for (var frame = 0; frame < seconds / GameRun.FrameTime; frame++)
        {
            player.Game.Step();
            CAnimationEventManager.Instance.Update(Clock.Delta);
            units.ForEach(unit => unit.Update(Clock.Delta));
        }
    }

    private static void Set(object target, string property, object value) =>
        target.GetType().GetProperty(property)!.SetValue(target, value);
}
