namespace Thistlecrown.Client;

/// <summary>One monster of a stage: what it is, where and when it appears, and the stats and skills that replace its row's.</summary>
/// <remarks>A spawn file stores the creature, its cell and kind, its attack, defence and health as whole numbers, and from version 1
/// its scale, its passive and its first two skills.</remarks>
public sealed partial class MonsterSpawnData
{
    /// <summary>The round of the monsters that stand on the grid when the battle starts.</summary>
    public const int FirstWave = -1;

    private const int SkillsVersion = 1;

    public int CreatureID;
    public int SpawnPosition;
    [NotStored] public int SpawnRound = FirstWave;
    [NotStored] public int BossTileRangeIndex = -1;
    public MonsterType bosstype;

    [Parts(nameof(CCreatureAbility.m_fAttackPoint), nameof(CCreatureAbility.m_fDefencePoint), nameof(CCreatureAbility.m_fHP))]
    [StoredAs(typeof(int))]
    public CCreatureAbility m_pAddCreatureAblilty = new();

    [Since(SkillsVersion)] public float fCreatureScale = 1;
    [Since(SkillsVersion)] public int passiveSkill_0 = -1;
    [Since(SkillsVersion)] public int monsterSkill_0 = -1;
    [Since(SkillsVersion)] public int monsterSkill_1 = -1;
    [NotStored] public int monsterSkill_2 = -1;
    [NotStored] public _enSkillPatternID enSkillPattern;

    public MonsterSpawnData() { }

    /// <summary>Copies the creature, its cell, kind and skill pattern, and of its stats only attack, defence and health.</summary>
    public MonsterSpawnData(MonsterSpawnData other)
    {
        CreatureID = other.CreatureID;
        SpawnPosition = other.SpawnPosition;
        bosstype = other.bosstype;
        enSkillPattern = other.enSkillPattern;
        m_pAddCreatureAblilty.m_fAttackPoint = other.m_pAddCreatureAblilty.m_fAttackPoint;
        m_pAddCreatureAblilty.m_fDefencePoint = other.m_pAddCreatureAblilty.m_fDefencePoint;
        m_pAddCreatureAblilty.m_fHP = other.m_pAddCreatureAblilty.m_fHP;
    }

    public CCreatureAbility AddCreatureAblilty => m_pAddCreatureAblilty;

    /// <summary>The monster's base stats: the record's own, with the move range of its creature row.</summary>
    public CCreatureAbility MonsterAbility(CCreatureAbility tableData)
    {
        m_pAddCreatureAblilty.m_iMoveRange = tableData.m_iMoveRange;
        return m_pAddCreatureAblilty;
    }
}

/// <summary>A monster spawn file: the monsters of a stage, in version 0 or 1.</summary>
[BinaryFile(1, Reads = [0, 1])]
public sealed partial class MonsterSpawnFile
{
    [Strict] public MonsterSpawnData[] Monsters { get; set; } = [];
}
