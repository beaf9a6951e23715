namespace Thistlecrown.Client;

/// <summary>Lists the monsters of a stage, from the table or from a monster spawn file.</summary>
public sealed class LoadMonsterSpawnManager
{
    /// <summary>The test stage's spawn file. It lies beside the range files.</summary>
    public const string TestStageFile = "TestStage/100/MonsterSpawn_00";

    public const BUNDLELIST TestStageBundle = BUNDLELIST.TABLE_SKILLRANGE;

    /// <summary>The first wave; null when the stage has none.</summary>
    public MonsterSpawnData[]? LoadSpawnInformation(DATA_MAP_STAGE stage) => MonstersOf(stage, firstWave: true);

    /// <summary>The first wave's monsters in the order in which a stage's window shows them: each once, bosses first.</summary>
    public static List<MonsterSpawnData> ShownEnemies(DATA_MAP_STAGE stage)
    {
        List<MonsterSpawnData> enemies = [.. (new LoadMonsterSpawnManager().LoadSpawnInformation(stage) ?? []).Distinct()];
        var hasBoss = enemies.Exists(spawn => UtilFunc.IsBossType(spawn.bosstype));
        return hasBoss ? [.. enemies.OrderByDescending(spawn => spawn.bosstype)] : enemies;
    }

    /// <summary>The monsters of later rounds, or null. Loads their models, so that they appear without a stall.</summary>
    public MonsterSpawnData[]? ReSpawnGetMonsters(DATA_MAP_STAGE stage)
    {
        var monsters = MonstersOf(stage, firstWave: false);
        foreach (var monster in monsters ?? [])
            if (UtilFunc.GetCreatureDataByTID(monster.CreatureID) is { } row) CCreatureModelBase.PreCashLoadModel(row.m_szResourceName);
        return monsters;
    }

    public MonsterSpawnData[] LoadSpawnData(List<DATA_SPAWN> rows) => [.. rows.Select(FromRow)];

    public MonsterSpawnData[]? TestStageLoadInfo(DATA_MAP_STAGE stage)
    {
        if (stage.m_enMapStage != _enMapStage.TEST_STAGE) return null;

        var file = BattleResourceManager.instance.LoadResrouceText($"{TestStageBundle},{TestStageFile}", RootInfoPath.StageInfo);
        return MonsterSpawnFile.Read(file?.GetBytes())?.Monsters;
    }

    /// <summary>The monsters of a spawn file; null when it is damaged or of a version that can't be read.</summary>
    public MonsterSpawnData[]? SpawnData(BinaryReader reader) => MonsterSpawnFile.Read(reader)?.Monsters;

    public MonsterSpawnData[]? LoadSpawnDataVer_0(BinaryReader reader) => MonsterSpawnFile.Read(reader, 0)?.Monsters;

    public MonsterSpawnData[]? LoadSpawnDataVer_1(BinaryReader reader) => MonsterSpawnFile.Read(reader, 1)?.Monsters;

    private MonsterSpawnData[]? MonstersOf(DATA_MAP_STAGE stage, bool firstWave)
    {
        CDATA_SPAWN.LoadIfEmpty();
        var rows = CDATA_SPAWN.Rows
            .Where(row => row.enPatternID == stage.m_enMonsterPattern && (row.Round == MonsterSpawnData.FirstWave) == firstWave)
            .ToList();
        return rows.Count > 0 ? LoadSpawnData(rows) : null;
    }

    private static MonsterSpawnData FromRow(DATA_SPAWN row) => new()
    {
        CreatureID = row.iCreatureID,
        SpawnPosition = row.iLocation,
        SpawnRound = row.Round,
        BossTileRangeIndex = row.iBossTileRange,
        bosstype = (MonsterType)(byte)row.m_MonsterType,
        fCreatureScale = row.fScale,
        passiveSkill_0 = row.m_iMonsterPassive,
        monsterSkill_0 = row.m_iMonsterSkill_0,
        monsterSkill_1 = row.m_iMonsterSkill_1,
        monsterSkill_2 = row.m_iMonsterSkill_2,
        enSkillPattern = row.enSpecialSkill,
        m_pAddCreatureAblilty =
        {
            m_fAttackPoint = row.m_fAttackPoint,
            m_fDefencePoint = row.m_fDefencePoint,
            m_fHP = row.m_fHP,
            m_fCri = row.m_fCri,
            m_fCriDmg = row.m_fCridmg,
            m_fCountAttackRate = row.m_fCounterAttackRate,
            m_fEvd = row.m_fEvade,
            m_fAcc = row.m_fAcc,
            m_fEff = row.m_fEff,
            m_fItemSPD = row.m_fAtkspd,
            m_fItemMoreTurn = row.m_fMoreTurn,
        },
    };
}
