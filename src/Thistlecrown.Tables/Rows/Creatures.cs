namespace Thistlecrown.Tables;

/// <summary>A creature at one grade: its base stats, skills and looks.</summary>
[Table("Creature/DATA_CREATURE_NEWVER.bytes", version: 28061, rowSize: 1169)]
public sealed partial class DATA_CREATURE_NEWVER
{
    [Key] public _enIndex m_enIndex;
    public int m_iCreatureTID; // the number by which owned creatures and spawn rows name it
    public int iBattlePoint; // base combat power
    public int iCreatureName; // text id
    public DATA_CREATURE_ARMY_TYPE._enCreatureArmyType m_enCreatureArmy;
    public DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType m_enGrade;
    public int m_iGrade;
    public int m_iQuality; // tier, from 1
    public int m_iMoveRange;
    public float m_fAttackPoint;
    public float m_fDefencePoint;
    public float m_fHP;
    public float m_fCri; // percent
    public float m_fCridmg; // a critical hit deals 1 + this times the damage
    public float m_fCounterAttackRate;
    public float m_fEvade; // percent
    public float m_fAcc;
    public float m_fEff; // added to the chance that a status lands on it
    public float m_fAtkspd;
    public float m_fMoreTurn; // percent chance of a further turn
    public int m_LeaderSkill; // this and the next four: skill keys, -1 for none
    public int m_PassiveSkill_0;
    public int m_Skill_0; // the basic attack
    public int m_Skill_1;
    public int m_Skill_2;
    public int m_iLevelTID;
    public int m_iTraitIndex;
    [Fixed(128)] public string m_szResourceName = ""; // model template
    [Fixed(128)] public string m_szIcon = ""; // head picture
    public int m_iCollNum;
    public int m_iCost;
    public int m_iSellCost;
    public float m_fScale;
    [Fixed(128)] public string m_enEvolutionTID = "";
    public int iCreatureTip; // text id
    [Fixed(128)] public string m_szTexName = "";
    public DATA_CREATURE_MOVE_TYPE._enCreatureMoveType m_MoveType;
    public int m_MoveStartFx; // this and the next two: particle ids
    public int m_MoveEndFx;
    public int m_MovingFx;
    public byte m_HiddenCreatureFlag; // 1 marks a hidden creature
}

/// <summary>A projectile.</summary>
[Table("Creature/DATA_FIREOBJECT_REMOTE.bytes", version: 544, rowSize: 280)]
public sealed partial class DATA_FIREOBJECT_REMOTE
{
    [Key] public int m_iIndex;
    public DATA_FIREOBJECT_REMOTE_TYPE._enKindTypeEnum m_enKindType;
    [Fixed(128)] public string m_szResourceName = ""; // a path whose fourth part names the template
    public float m_fSpeed; // units a second; the flight time itself for FIRE_WIDEAREA
    public float m_fLifeTime;
    public int m_iHitParticleIndex;
    public int m_iSoundResrouceIndex; // -1 for none
}

/// <summary>The advantage of one army over another.</summary>
[Table("Creature/DATA_INTERACTION.bytes", version: 134, rowSize: 20)]
public sealed partial class DATA_INTERACTION
{
    [Key] public DATA_CREATURE_ARMY_TYPE._enCreatureArmyType m_eAttackerEnum;
    public DATA_CREATURE_ARMY_TYPE._enCreatureArmyType m_enTargetEnum;
    public int m_iATKSynergy;
    public int m_iACCSynergy;
    public int m_iCRISynergy;
}

/// <summary>A monster definition. Battles take their monsters from the spawn rows instead.</summary>
[Table("Creature/DATA_MONSTER_NEWVER.bytes", version: 28280, rowSize: 2392)]
public sealed partial class DATA_MONSTER_NEWVER
{
    [Key] public int m_iIndex;
    public int m_iCreatureTID;
    [Fixed(128)] public string m_szCreatureName = "";
    [Fixed(128)] public string m_enCreatureArmy = "";
    [Fixed(128)] public string m_enCreatureArmyType = "";
    public int m_iGrade;
    public int m_iLV;
    public float m_fSpeed;
    public int m_iMoveRange;
    public float m_fPhysicMinDmg;
    public float m_fPhysicDefence;
    public float m_fHP;
    public float m_fCri;
    public float m_fCounter;
    public float m_fBlock;
    public float m_fAcc;
    public float m_fEff;
    public int m_ListReaderSkill;
    public int m_ListPassive;
    public int m_ListNormalAtt;
    public int m_ListSkill_1;
    public int m_ListSkill_2;
    public int m_iLevelTID;
    public int m_iTraitIndex;
    [Fixed(128)] public string m_szResourceName = "";
    [Fixed(128)] public string m_szIcon = "";
    [Fixed(128)] public string m_enAI = "";
    public float m_fScale;
    [Fixed(128)] public string m_szTexName = "";
    [Fixed(128)] public string m_fRegistNonAction = "";
    [Fixed(128)] public string m_fResistDot = "";
}

/// <summary>A neutral unit's definition.</summary>
[Table("Creature/DATA_NEUTRAL_NEWVER.bytes", version: 19787, rowSize: 1880)]
public sealed partial class DATA_NEUTRAL_NEWVER
{
    [Key] public int m_iIndex;
    public int m_iCreatureTID;
    [Fixed(128)] public string m_szCreatureName = "";
    [Fixed(128)] public string m_enCreatureArmy = "";
    [Fixed(128)] public string m_enCreatureArmyType = "";
    public int m_iGrade;
    public int m_iLV;
    public float m_fSpeed;
    public int m_iMoveRange;
    public float m_fPhysicMinDmg;
    public float m_fPhysicDefence;
    public float m_fHP;
    public float m_fCri;
    public float m_fCounter;
    public float m_fBlock;
    public float m_fAcc;
    public float m_fEff;
    public int m_ListReaderSkill;
    public int m_ListPassive;
    public int m_ListNormalAtt;
    public int m_ListSkill_1;
    public int m_ListSkill_2;
    public int m_iLevelTID;
    public int m_iTraitIndex;
    [Fixed(128)] public string m_szResourceName = "";
    [Fixed(128)] public string m_szIcon = "";
    [Fixed(128)] public string m_enAI = "";
    public int m_fScale;
    [Fixed(128)] public string m_szTexName = "";
}

/// <summary>A stat and its name.</summary>
[Table("DATA_STATUS_DEFINE.dat", version: 43, rowSize: 8)]
public sealed partial class DATA_STATUS_DEFINE
{
    [Key] public _enStatus enStatus;
    public int iStatusString;
}

/// <summary>Lists the members of <see cref="_enCreatureArmyType"/>.</summary>
[Table("DATA_CREATURE_ARMY_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_CREATURE_ARMY_TYPE
{
    [Key] public _enCreatureArmyType enCreatureArmyType;
}

/// <summary>Lists the members of <see cref="_enCreatureMoveType"/>.</summary>
[Table("DATA_CREATURE_MOVE_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_CREATURE_MOVE_TYPE
{
    [Key] public _enCreatureMoveType enCreatureMoveType;
}

/// <summary>Lists the members of <see cref="_enCreatureTeamType"/>.</summary>
[Table("DATA_CREATURE_TEAM_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_CREATURE_TEAM_TYPE
{
    [Key] public _enCreatureTeamType enCreatureTeamType;
}

/// <summary>Lists the members of <see cref="_enEnchantGradeType"/>.</summary>
[Table("DATA_ENCHANT_GRADE_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_ENCHANT_GRADE_TYPE
{
    [Key] public _enEnchantGradeType enEnchantGradeType;
}

/// <summary>Lists the members of <see cref="_enKindTypeEnum"/>.</summary>
[Table("DATA_FIREOBJECT_REMOTE_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_FIREOBJECT_REMOTE_TYPE
{
    [Key] public _enKindTypeEnum enKindTypeEnum;
}
