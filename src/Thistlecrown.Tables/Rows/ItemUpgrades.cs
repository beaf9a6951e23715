namespace Thistlecrown.Tables;

/// <summary>An extension of either inventory.</summary>
[Table("Item/DATA_INV_EXPAND.bytes", version: 343, rowSize: 28)]
public sealed partial class DATA_INV_EXPAND
{
    [Key] public DATA_INV_EXPAND_TYPE._enInvExpandType enExpandType;
    [Key] public _enExpandName enExpandName;
    public int iBuyCount;
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType PriceType;
    public int PriceValue;
    public int ExpandCount;
    public int ExpandResult;
}

/// <summary>An extension of the creature inventory.</summary>
[Table("Item/DATA_INV_EXPAND_CREATURE.bytes", version: 236, rowSize: 24)]
public sealed partial class DATA_INV_EXPAND_CREATURE
{
    [Key] public _enCreatureExpand enCreatureExpand;
    public int iBuyCount;
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType PriceType;
    public int PriceValue;
    public int ExpandCount; // slots added
    public int ExpandResult;
}

/// <summary>An extension of the item inventory.</summary>
[Table("Item/DATA_INV_EXPAND_ITEM.bytes", version: 236, rowSize: 24)]
public sealed partial class DATA_INV_EXPAND_ITEM
{
    [Key] public _enItemExpand enItemExpand;
    public int iBuyCount;
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType PriceType;
    public int PriceValue;
    public int ExpandCount; // slots added
    public int ExpandResult;
}

/// <summary>The price of equipment synthesis by the material's grade.</summary>
[Table("item/DATA_ITEM_COMPOUND.bytes", version: 39, rowSize: 12)]
public sealed partial class DATA_ITEM_COMPOUND
{
    [Key] public DATA_ITEM_GRADE_TYPE._enItemGradeType m_enIndex;
    public int m_iItemGrade;
    public int m_iCompoundCost; // gold
}

/// <summary>An enchantment cost.</summary>
[Table("item/DATA_ITEM_ENCHANGE_COST.bytes", version: 125, rowSize: 20)]
public sealed partial class DATA_ITEM_ENCHANGE_COST
{
    [Key] public int m_iIndex;
    public int m_iItemGrade;
    public int m_iItemLV;
    public int m_iItemEhachantExpGain;
    public int m_iEnchantExpCost;
}

/// <summary>The upgrade cost at a grade and level.</summary>
[Table("item/DATA_ITEM_ENCHANT_COST_NEW.bytes", version: 186, rowSize: 24)]
public sealed partial class DATA_ITEM_ENCHANT_COST_NEW
{
    [Key] public DATA_ITEM_GRADE_TYPE._enItemGradeType m_enIndex;
    [Key] public int m_iItemLV;
    public int m_iIndex;
    public int m_iItemGrade;
    public int m_iItemForceExpGain;
    public int m_iItemForceExpCost;
}

/// <summary>How quality scales upgrade experience.</summary>
[Table("item/DATA_ITEM_ENCHANT_EXP_REVISE_NEW.bytes", version: 76, rowSize: 16)]
public sealed partial class DATA_ITEM_ENCHANT_EXP_REVISE_NEW
{
    [Key] public DATA_ITEM_QUALITY._enItemQualityType m_enIndex;
    public int m_iIndex;
    public int m_iEnchantExpMaxRevise; // percent, on experience needed and given alike
    public int m_iItemEhachantExpGainRevise;
}

/// <summary>An upgrade level of equipment.</summary>
[Table("item/DATA_ITEM_ENCHANT_NEW.bytes", version: 1243, rowSize: 64)]
public sealed partial class DATA_ITEM_ENCHANT_NEW
{
    [Key] public DATA_ITEM_GRADE_TYPE._enItemGradeType m_enIndex;
    [Key] public int m_iItemForceLevel;
    public int m_iItemGrade;
    public int m_iIndex;
    public long m_iForceExpMax; // needed for the next level; below 1 at the last
    public long m_iItemForceExpGain; // given as a material
    public int m_iItemForceExpCost; // gold charged as a material
    public int m_iItemForceValueWeapon;
    public int m_iItemForceValueArmor;
    public int m_iItemForceValueAccessory;
    public float fSlot1EnchantValue; // share added to the stats; the slots are weapon, armour and two accessories
    public float fSlot2EnchantValue;
    public float fSlot3EnchantValue;
    public float fSlot4EnchantValue;
}

/// <summary>An evolution cost.</summary>
[Table("item/DATA_ITEM_EVOLUION_COST.bytes", version: 125, rowSize: 20)]
public sealed partial class DATA_ITEM_EVOLUION_COST
{
    [Key] public int m_iIndex;
    public int m_iCreatureForce;
    public int m_iEvolution;
    public int m_iCompound;
    public int m_iAwake;
}

/// <summary>The rank-up of a material.</summary>
[Table("Item/DATA_ITEM_MATERIAL_GENERATION.bytes", version: 409, rowSize: 28)]
public sealed partial class DATA_ITEM_MATERIAL_GENERATION
{
    [Key] public DATA_ITEM_NEW.enIndex m_enIndex;
    public DATA_ITEM_NEW.enIndex m_enNext; // the result
    public int m_iIndex;
    public int m_iNext;
    public int m_iGold;
    public DATA_ITEM_NEW.enIndex Imat; // the material consumed
    public int iCount;
}

/// <summary>An item option and its name.</summary>
[Table("item/DATA_ITEM_OPTION.bytes", version: 43, rowSize: 8)]
public sealed partial class DATA_ITEM_OPTION
{
    [Key] public _enItemOption enItemOption;
    public int iStatusString;
}

/// <summary>The stats of an enchantment.</summary>
[Table("item/DATA_NEW_ITEM_ENCHANT.bytes", version: 841, rowSize: 276)]
public sealed partial class DATA_NEW_ITEM_ENCHANT
{
    [Key] public int m_iIndex;
    public int m_iHP;
    public int m_iAP;
    public int m_iMP;
    public int m_iDP;
    [Fixed(128)] public string comment = "";
}

/// <summary>An option that a sub-option group can give.</summary>
[Table("item/DATA_REINFORCE_STATUS_OPTION_NEW.bytes", version: 156, rowSize: 16)]
public sealed partial class DATA_REINFORCE_STATUS_OPTION_NEW
{
    [Key] public DATA_ITEM_SUBOPTION_ENUM._enSubOptionGroup enSubOptionGroup;
    [Key] public int iIndex;
    public DATA_ITEM_OPTION._enItemOption enGetOptionKind;
    public int iOptionProb;
}

/// <summary>The effect of an item option.</summary>
[Table("item/DATA_REINFORCE_STATUS_OPTION_VALUE.bytes", version: 170, rowSize: 264)]
public sealed partial class DATA_REINFORCE_STATUS_OPTION_VALUE
{
    [Key] public DATA_ITEM_OPTION._enItemOption enOptionKind;
    [Fixed(128)] public string enOptionStatus = ""; // ATK, DEF, HP, ATKSPD, ACC, EVD, CRI, CRIDMG, COUNTER or MORETURN
    public int iOptionValue;
}

/// <summary>Lists the members of <see cref="_enInvExpandType"/>.</summary>
[Table("DATA_INV_EXPAND_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_INV_EXPAND_TYPE
{
    [Key] public _enInvExpandType enInvExpandType;
}

/// <summary>Lists the members of <see cref="_enResultItemListEnum"/>.</summary>
[Table("item/DATA_ITEM_COMPOUND_LIST_ENUM.bytes", version: 16, rowSize: 4)]
public sealed partial class DATA_ITEM_COMPOUND_LIST_ENUM
{
    [Key] public _enResultItemListEnum enResultItemListEnum;
}
