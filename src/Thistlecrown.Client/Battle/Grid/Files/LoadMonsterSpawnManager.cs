namespace Thistlecrown.Client;

/// <summary>Lists the monsters of a stage, from the table or from a monster spawn file.</summary>
public sealed class LoadMonsterSpawnManager
{
    /// <summary>The test stage's spawn file. It lies beside the range files.</summary>
    public const string TestStageFile = "TestStage/100/MonsterSpawn_00";

    public const BUNDLELIST TestStageBundle = BUNDLELIST.TABLE_SKILLRANGE;

    /// <summary>The first wave; null when the stage has none.</summary>
    public MonsterSpawnData[]? LoadSpawnInformation(DATA_MAP_STAGE stage) => MonstersOf(stage, firstWave: true);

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
        return VersionedFile.Read(file?.GetBytes(), SpawnData);
    }

    public MonsterSpawnData[]? SpawnData(BinaryReader reader) => reader.ReadInt32() switch
    {
        0 => LoadSpawnDataVer_0(reader),
        1 => LoadSpawnDataVer_1(reader),
        _ => null,
    };

    public MonsterSpawnData[]? LoadSpawnDataVer_0(BinaryReader reader) => reader.ReadEntries(() => ReadEntry(reader));

    public MonsterSpawnData[]? LoadSpawnDataVer_1(BinaryReader reader) => reader.ReadEntries(() =>
    {
        var monster = ReadEntry(reader);
        monster.fCreatureScale = reader.ReadSingle();
        monster.passiveSkill_0 = reader.ReadInt32();
        monster.monsterSkill_0 = reader.ReadInt32();
        monster.monsterSkill_1 = reader.ReadInt32();
        return monster;
    });

    /// <summary>A spawn file of the latest version.</summary>
    public static byte[] ToBytes(IReadOnlyCollection<MonsterSpawnData> monsters) => VersionedFile.Write(writer =>
    {
        writer.Write(1);
        writer.WriteCounted(monsters, monster =>
        {
            writer.Write(monster.CreatureID);
            writer.Write(monster.SpawnPosition);
            writer.Write((byte)monster.bosstype);
            writer.Write((int)monster.AddCreatureAblilty.m_fAttackPoint);
            writer.Write((int)monster.AddCreatureAblilty.m_fDefencePoint);
            writer.Write((int)monster.AddCreatureAblilty.m_fHP);
            writer.Write(monster.fCreatureScale);
            writer.Write(monster.passiveSkill_0);
            writer.Write(monster.monsterSkill_0);
            writer.Write(monster.monsterSkill_1);
        });
    });

    private MonsterSpawnData[]? MonstersOf(DATA_MAP_STAGE stage, bool firstWave)
    {
        CDATA_SPAWN.LoadIfEmpty();
        var rows = CDATA_SPAWN.Rows
            .Where(row => row.enPatternID == stage.m_enMonsterPattern && (row.Round == MonsterSpawnData.FirstWave) == firstWave)
            .ToList();
        return rows.Count > 0 ? LoadSpawnData(rows) : null;
    }

    private static MonsterSpawnData ReadEntry(BinaryReader reader) => new()
    {
        CreatureID = reader.ReadInt32(),
        SpawnPosition = reader.ReadInt32(),
        bosstype = (MonsterType)reader.ReadByte(),
        m_pAddCreatureAblilty = { m_fAttackPoint = reader.ReadInt32(), m_fDefencePoint = reader.ReadInt32(), m_fHP = reader.ReadInt32() },
    };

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
