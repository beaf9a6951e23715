namespace Thistlecrown.Tables;

/// <summary>An item: currency, equipment, material, creature, formation or box.</summary>
[Table("item/DATA_ITEM_NEW.bytes", version: 18546, rowSize: 913)]
public sealed partial class DATA_ITEM_NEW
{
    [Key] public enIndex m_enIndex;
    public int m_iItemTID; // the number by which owned items name it
    [Fixed(128)] public string szPublisherLogID = "";
    public DATA_ITEM_TYPE_NEW._enItemStatusType m_enItemType;
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType m_enItemSubType;
    public int iItemName; // text id
    public byte m_bySellType;
    [Fixed(128)] public string m_enPriceType = "";
    public int m_iPrice; // sale value
    public int m_Stackable;
    public int m_StackMax;
    public int m_iGrade;
    public DATA_ITEM_GRADE_TYPE._enItemGradeType m_enGrade;
    public int m_iProtectLV;
    public DATA_ITEM_QUALITY._enItemQualityType m_enItemQuality;
    public int m_iItemQuality;
    public int m_iItemStatusATK;
    public int m_iItemStatusDEF;
    public int m_iItemStatusHP;
    public int m_iItemStatusACC; // this and the next three: percent points
    public int m_iItemStatusEVD;
    public int m_iItemStatusCRI;
    public int m_iItemStatusEFF;
    public int m_iItemStatusMOV;
    public int m_iItemStatusSPD;
    public int m_iItemStatusGAT; // percent points of extra-turn chance
    public int m_iCridmg; // percent
    public int m_iCounterAttackRate;
    public int m_enEquipReinforceStatusIndex1;
    public int m_enEquipReinforceStatusIndex2;
    public int m_enEquipReinforceStatusIndex3;
    public int m_enEquipReinforceStatusIndex4;
    public int iSubOptionCount;
    public DATA_ITEM_SUBOPTION_ENUM._enSubOptionGroup enSubOption1;
    public DATA_ITEM_SUBOPTION_ENUM._enSubOptionGroup enSubOption2;
    public DATA_ITEM_SUBOPTION_ENUM._enSubOptionGroup enSubOption3;
    public DATA_CREATURE_NEWVER._enIndex en_Creature_ID; // the creature that a creature item stands for
    public int m_iItemCreatureTID; // that creature's table id
    [Fixed(128)] public string m_szIconName = "";
    public int m_ItemDescString; // text id
}

/// <summary>Lists the members of <see cref="_enItemGradeType"/>.</summary>
[Table("DATA_ITEM_GRADE_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_ITEM_GRADE_TYPE
{
    [Key] public _enItemGradeType enItemGradeType;
}

/// <summary>Lists the members of <see cref="_enItemQualityType"/>.</summary>
[Table("DATA_ITEM_QUALITY.dat", version: 16, rowSize: 4)]
public sealed partial class DATA_ITEM_QUALITY
{
    [Key] public _enItemQualityType enItemQualityType;
}

/// <summary>Lists the members of <see cref="_enItemStorageType"/>.</summary>
[Table("DATA_ITEM_STORAGE_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_ITEM_STORAGE_TYPE
{
    [Key] public _enItemStorageType enItemStorageType;
}

/// <summary>Lists the members of <see cref="_enSubOptionGroup"/>.</summary>
[Table("DATA_ITEM_SUBOPTION_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_ITEM_SUBOPTION_ENUM
{
    [Key] public _enSubOptionGroup enSubOptionGroup;
}

/// <summary>Lists the members of <see cref="_enItemStatusSubType"/>.</summary>
[Table("DATA_ITEM_SUB_TYPE_NEW.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_ITEM_SUB_TYPE_NEW
{
    [Key] public _enItemStatusSubType enItemStatusSubType;
}

/// <summary>Lists the members of <see cref="_enItemStatusType"/>.</summary>
[Table("DATA_ITEM_TYPE_NEW.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_ITEM_TYPE_NEW
{
    [Key] public _enItemStatusType enItemStatusType;
}
