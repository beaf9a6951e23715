namespace Thistlecrown.Tables;

/// <summary>An attack pattern and its resource.</summary>
[Table("Creature/DATA_ATT_PATTERN.bytes", version: 368, rowSize: 388)]
public sealed partial class DATA_ATT_PATTERN
{
    [Key] public int m_iIndex;
    [Fixed(64)] public string m_enCreatueAttackPatternDir = "";
    [Fixed(128)] public string m_szPatternResource = "";
}

/// <summary>The tiles of an attack.</summary>
[Table("Creature/DATA_ATT_TILE.bytes", version: 1051, rowSize: 644)]
public sealed partial class DATA_ATT_TILE
{
    [Key] public int m_iIndex;
    [Fixed(64)] public string m_ListCrossTile = "";
    [Fixed(64)] public string m_ListHeightTile = "";
    [Fixed(64)] public string m_ListXTile = "";
    [Fixed(128)] public string Comment = "";
}

/// <summary>The cells that a fixed boss covers.</summary>
[Table("WorldMap/DATA_BOSSTILERANGE.bytes", version: 145, rowSize: 260)]
public sealed partial class DATA_BOSSTILERANGE
{
    [Key] public int iIndex;
    [Fixed(128)] public string sBossTileRange = ""; // name of a boss-range file
}

/// <summary>How skill descriptions word a range.</summary>
[Table("Creature/DATA_RANGETEXT.bytes", version: 137, rowSize: 12)]
public sealed partial class DATA_RANGETEXT
{
    [Key] public _enRange enRange;
    public int RangeText; // text id for {S_Range}
    public int ApplyText; // text id for {S_Apply}
}

/// <summary>A skill keyword and its number.</summary>
[Table("Creature/DATA_SKILL_KEY_WORD.bytes", version: 170, rowSize: 264)]
public sealed partial class DATA_SKILL_KEY_WORD
{
    [Key] public int m_iIndex;
    [Fixed(128)] public string m_szKeyword = "";
    public int m_keywordNum;
}

/// <summary>A skill.</summary>
[Table("Creature/DATA_SKILL_NEW.bytes", version: 22477, rowSize: 953)]
public sealed partial class DATA_SKILL_NEW
{
    [Key] public int m_iIndex;
    public int m_iSkillLevel;
    public DATA_SKILL_TYPE_NEW._enCreatureSkillTypeEnum m_enSkillType;
    public DATA_SKILL_SPECIAL_TYPE._enSkillSpecialType m_enSkillSpecialType;
    public float m_iSpecialValue; // cells of a knock-back or pull
    public DATA_SKILL_DIRECTION._enDirectionType m_enDirection;
    public DATA_SKILL_TARGET_TYPE_NEW._enSkillTargetType m_enSkillTargetType;
    public DATA_SKILL_DAMAGE_TYPE_NEW._enSkillDamageType m_enSkillDamageType;
    public int m_iCondition;
    public int m_iSkillDamageValueType;
    public DATA_SKILL_VALUE_TYPE._enValueType en_SkillValueType;
    public int m_iSkillDamageValue; // percent of the user's attack
    public int m_iPassiveChance; // percent chance of the extra move or attack
    public int m_iSkillSPCost;
    public int m_iSkillSPGain; // only the AI's choice of a buff target reads it
    public int m_iSkillSPTurnGain;
    public int m_iSkillChainID;
    [Fixed(128)] public string m_enPatternTileID = ""; // range file of the cells hit around the aimed one
    public int m_iRange;
    [Fixed(128)] public string m_szRange = ""; // range file of the cells that can be aimed at
    public int m_iAccuracyRange;
    [Fixed(5)] public int[] m_iConditions = new int[5]; // condition keys, -1 for an empty slot
    public int m_iSoundID; // -1 for none
    public int m_iFireEffectID; // projectile key, -1 for none
    public int m_iParticleID; // -1 for none
    public byte BySkillAni; // 0 the basic attack, 1 to 3 a skill animation
    [Fixed(128)] public string m_szIConIndex = "";
    public int iSkillNameStringID;
    public int iSkillStringID; // the description, with placeholders
    public int iSkillCutinStringID; // -1 plays no cut-in
    [Fixed(32)] public string SkillCameraName = ""; // camera-event file, empty for none
}

/// <summary>How skill descriptions word a target type.</summary>
[Table("Creature/DATA_SKILL_TARGET_TYPE_NEW.bytes", version: 202, rowSize: 16)]
public sealed partial class DATA_SKILL_TARGET_TYPE_NEW
{
    [Key] public _enSkillTargetType enSkillTargetType;
    public int iCreatureSkillTargetTypeID;
    public int i_identify; // text id for {S_idf}
    public int i_target_type; // text id for {S_TargetClass}
}

/// <summary>Lists the members of <see cref="_enCreatureSkillChainTermTypeEnum"/>.</summary>
[Table("DATA_SKILL_CHAIN_TERM_NEW.dat", version: 14, rowSize: 8)]
public sealed partial class DATA_SKILL_CHAIN_TERM_NEW
{
    [Key] public _enCreatureSkillChainTermTypeEnum enCreatureSkillChainTermTypeEnum;
    public int iCreatureSkillChainTermTypeID;
}

/// <summary>Lists the members of <see cref="_enSkillDamageType"/>.</summary>
[Table("DATA_SKILL_DAMAGE_TYPE_NEW.dat", version: 14, rowSize: 8)]
public sealed partial class DATA_SKILL_DAMAGE_TYPE_NEW
{
    [Key] public _enSkillDamageType enSkillDamageType;
    public int iCreatureSkillDamageTypeID;
}

/// <summary>Lists the members of <see cref="_enDirectionType"/>.</summary>
[Table("DATA_SKILL_DIRECTION.dat", version: 14, rowSize: 8)]
public sealed partial class DATA_SKILL_DIRECTION
{
    [Key] public _enDirectionType enDirectionType;
    public int iCreatureSkillTargetTypeID;
}

/// <summary>Lists the members of <see cref="_enSkillSpecialType"/>.</summary>
[Table("DATA_SKILL_SPECIAL_TYPE.dat", version: 14, rowSize: 8)]
public sealed partial class DATA_SKILL_SPECIAL_TYPE
{
    [Key] public _enSkillSpecialType enSkillSpecialType;
    public int iCreatureSkillKindID;
}

/// <summary>Lists the members of <see cref="_enCreatureSkillTypeEnum"/>.</summary>
[Table("DATA_SKILL_TYPE_NEW.dat", version: 14, rowSize: 8)]
public sealed partial class DATA_SKILL_TYPE_NEW
{
    [Key] public _enCreatureSkillTypeEnum enCreatureSkillTypeEnum;
    public int iCreatureSkillKindID;
}

/// <summary>Lists the members of <see cref="_enValueType"/>.</summary>
[Table("DATA_SKILL_VALUE_TYPE.dat", version: 14, rowSize: 8)]
public sealed partial class DATA_SKILL_VALUE_TYPE
{
    [Key] public _enValueType enValueType;
    public int iKindID;
}
