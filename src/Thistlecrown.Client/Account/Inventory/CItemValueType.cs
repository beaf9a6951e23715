/*
 * Holds one identified value of an item and the enums that classify it. ItemSlot keeps these
 * values in a list, and CEquipItemValueIdentyInfo searches that list by stat type, or through
 * IsSpecial by division and stat together.
 */
namespace Thistlecrown.Client;

/// <summary>One identified value of an owned item.</summary>
public class CItemValueType
{
    /// <summary>
    /// Also sizes the result array in CEquipItemValueIdentyInfo, into which m_fValue_1 is copied
    /// whole, so the two lengths must agree.
    /// </summary>
    public const int ValueCount = 3;

    /// <summary>
    /// The key by which ItemSlot finds and replaces a value; it isn't the position in the list.
    /// </summary>
    public int m_iItemIndex;
    public enItemColType m_enItemColType;
    public enItemDivType m_enItemDivType;
    public enItemStatType m_enItemStatType;
    public readonly bool[] m_iType = new bool[ValueCount];
    public readonly float[] m_fValue_1 = new float[ValueCount];

    /// <summary>
    /// Both parts must match: an entry with the stat enItemStat_SP_EXP but the division
    /// enItemDiv_GR_STAT isn't special.
    /// </summary>
    public bool IsSpecial(enItemStatType stat) => m_enItemDivType == enItemDivType.enItemDiv_SP_STAT && m_enItemStatType == stat;
}

/// <summary>How an identified value is to be read.</summary>
public enum enItemColType
{
    enItemCol_NORMAL = 1,
    enItemCol_RANDOM_RANGE,
    enItemCol_FLAG_RANGE1,
    enItemCol_FLAG_RANGE2,
    enItemCol_FLAG_SKILL1,
    enItemCol_FLAG_SKILL2,
    enItemCol_FLAG_SKILL_ENUM,
    enItemCol_FLAG_CA_ENUM,
    enItemCol_FLAG_CREATURE_ENUM,
    enItemCol_FLAG_ARMY_ENUM,
}

/// <summary>Whether an identified value is a general, a special or a secondary stat.</summary>
public enum enItemDivType
{
    /// <summary>
    /// Starting at 1 leaves a newly made value, whose division is 0, outside all named divisions.
    /// </summary>
    enItemDiv_GR_STAT = 1,
    enItemDiv_SP_STAT,
    enItemDiv_SUB_STAT,
}

/// <summary>The stat that an identified value raises.</summary>
public enum enItemStatType
{
    /// <summary>
    /// Members count up from here, so the GR stats take 1 to 20 and the SP stats 21 to 35.
    /// Inserting one in the middle renumbers those after it.
    /// </summary>
    enItemStat_GR_PHYDMG = 1,
    enItemStat_GR_MGDMG,
    enItemStat_GR_STRENGTH,
    enItemStat_GR_INTEL,
    enItemStat_GR_HEALTH,
    enItemStat_GR_DEXTERITY,
    enItemStat_GR_TOUGH,
    enItemStat_GR_WISDOM,
    enItemStat_GR_LUCKY,
    enItemStat_GR_RESIST,
    enItemStat_GR_PHYDEF,
    enItemStat_GR_MGDEF,
    enItemStat_GR_HP,
    enItemStat_GR_CRITICAL,
    enItemStat_GR_DB,
    enItemStat_GR_CTA,
    enItemStat_GR_BLOCK,
    enItemStat_GR_RESINONACTION,
    enItemStat_GR_RESINONDOT,
    enItemStat_GR_RESINONSILENCE,
    enItemStat_SP_DMG,
    enItemStat_SP_DEF,
    enItemStat_SP_MOVEUP,
    enItemStat_SP_NORATT_SKILL,
    enItemStat_SP_SUMMON,
    enItemStat_SP_NORATT_CA,
    enItemStat_SP_REDUCETURN_CA,
    enItemStat_SP_REDUCETURN_SKILL,
    enItemStat_SP_REDUCEFIRSTTURN_SKILL,
    enItemStat_SP_NUCKBACKGUARD,
    enItemStat_SP_PHYDMG_IMMUNE,
    enItemStat_SP_MGDMG_IMMUNE,
    enItemStat_SP_ALLDMG_IMMUNE,
    enItemStat_SP_EXP,
    enItemStat_SP_GOLD,
}
