namespace Thistlecrown.Client;

/// <summary>One monster of a stage: what it is, where and when it appears, and the stats and skills that replace its row's.</summary>
public sealed class MonsterSpawnData
{
    /// <summary>The round of the monsters that stand on the grid when the battle starts.</summary>
    public const int FirstWave = -1;

    public int CreatureID;
    public int SpawnPosition;
    public int SpawnRound = FirstWave;
    public int BossTileRangeIndex = -1;
    public MonsterType bosstype;
    public CCreatureAbility m_pAddCreatureAblilty = new();
    public float fCreatureScale = 1;
    public int passiveSkill_0 = -1;
    public int monsterSkill_0 = -1;
    public int monsterSkill_1 = -1;
    public int monsterSkill_2 = -1;
    public _enSkillPatternID enSkillPattern;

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
