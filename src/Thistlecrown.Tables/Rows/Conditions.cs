namespace Thistlecrown.Tables;

/// <summary>A status effect, buff, debuff or hit modifier that skills apply.</summary>
[Table("Creature/DATA_CONDITION.bytes", version: 3310, rowSize: 304)]
public sealed partial class DATA_CONDITION
{
    [Key] public int m_iIndex;
    public DATA_CONDITION_ENUM._enConditionEnum m_enCreatureCondition;
    public DATA_SKILL_CONDITION_SUB_TYPE._enConditionSubType m_enConditionSubType;
    public DATA_SKILL_TARGET_TYPE_NEW._enSkillTargetType m_enSkillTargetType;
    public int iConditionString; // text id of the name
    public int m_iConditIonLV;
    public int m_iKindValue;
    public DATA_SKILL_VALUE_TYPE._enValueType en_SkillValueType; // how descriptions show the value
    public float m_fValue; // its unit depends on the kind
    public int m_iTurn;
    public float m_iRate; // chance to land, 0 to 1
    public int m_particleID; // -1 for none
    [Fixed(128)] public string m_enIcon = ""; // empty for none
}

/// <summary>An abnormal status. Battles use the condition rows instead.</summary>
[Table("Creature/DATA_CONDITION_ABNORMAL.bytes", version: 1364, rowSize: 796)]
public sealed partial class DATA_CONDITION_ABNORMAL
{
    [Key] public int m_iIndex;
    [Fixed(128)] public string m_enConditionAbnormalType = "";
    [Fixed(128)] public string m_enCreatureConditionAbnormal = "";
    [Fixed(128)] public string m_szName = "";
    public int m_iConditIonLV;
    public int m_iKindValue;
    public float m_fValue;
    public int m_iTurn;
    public float m_iRate;
    public int m_iEffectNumber;
}

/// <summary>A step of a boss pattern: when it fires, one of three weighted skills is drawn.</summary>
[Table("WorldMap/DATA_SKILLPATTERN.bytes", version: 1976, rowSize: 56)]
public sealed partial class DATA_SKILLPATTERN
{
    [Key] public DATA_SKILLPATTERN_ENUM._enSkillPatternID enSkillPattern;
    [Key] public int iIndex;
    public DATA_PATTERNTYPE_ENUM._enPatternType enType;
    public int iValue; // percent of hit points, or the round
    public int iRepeatCount; // how often it may fire
    public DATA_APPLYTYPE_ENUM._enApplyType enSkillType_01;
    public int iSkillID_01; // below 1 for none
    public int iProbability_01;
    public DATA_APPLYTYPE_ENUM._enApplyType enSkillType_02;
    public int iSkillID_02;
    public int iProbability_02;
    public DATA_APPLYTYPE_ENUM._enApplyType enSkillType_03;
    public int iSkillID_03;
    public int iProbability_03;
}

/// <summary>Lists the members of <see cref="_enApplyType"/>.</summary>
[Table("WorldMap/DATA_APPLYTYPE_ENUM.bytes", version: 1, rowSize: 4)]
public sealed partial class DATA_APPLYTYPE_ENUM
{
    [Key] public _enApplyType enApplyType;
}

/// <summary>Lists the members of <see cref="_enConditionEnum"/>.</summary>
[Table("DATA_CONDITION_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_CONDITION_ENUM
{
    [Key] public _enConditionEnum enConditionEnum;
}

/// <summary>Lists the members of <see cref="_enPatternType"/>.</summary>
[Table("WorldMap/DATA_PATTERNTYPE_ENUM.bytes", version: 1, rowSize: 4)]
public sealed partial class DATA_PATTERNTYPE_ENUM
{
    [Key] public _enPatternType enPatternType;
}

/// <summary>Lists the members of <see cref="_enSkillPatternID"/>.</summary>
[Table("DATA_SKILLPATTERN_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_SKILLPATTERN_ENUM
{
    [Key] public _enSkillPatternID enSkillPatternID;
}

/// <summary>Lists the members of <see cref="_enConditionSubType"/>.</summary>
[Table("DATA_SKILL_CONDITION_SUB_TYPE.dat", version: 14, rowSize: 8)]
public sealed partial class DATA_SKILL_CONDITION_SUB_TYPE
{
    [Key] public _enConditionSubType enConditionSubType;
    public int iConditionSubTypeID;
}
