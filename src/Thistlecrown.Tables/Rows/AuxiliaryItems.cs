/*
 * Maps item tables to row classes, with the Table attribute giving each one's data file, version
 * and row size, and Key marking the fields that identify a row. Every rowSize is the plain sum of
 * its fields without padding: 4 bytes for an int, float or enum, 1 for a byte, and 256 for a
 * Fixed(128) string. Changing a field's type or length therefore changes the sum that rowSize must
 * state. Box contents and formation items refer to the item master through DATA_ITEM_NEW.enIndex,
 * while the other tables use keys of their own.
 */
namespace Thistlecrown.Tables;

/// <summary>A piece of equipment. The game uses the item master table instead.</summary>
[Table("item/DATA_EQUIP_ITEM.bytes", version: 9935, rowSize: 2329)]
public sealed partial class DATA_EQUIP_ITEM
{
    /// <summary>
    /// The row adds up to 2329 bytes: nine strings make 2304, six ints 24 and m_bySellType 1.
    /// </summary>
    [Key] public int m_iIndex;
    /// <summary>
    /// Starts as an empty string, like the other text fields, so that a row built in code holds no
    /// null text.
    /// </summary>
    [Fixed(128)] public string m_enItemType = "";
    [Fixed(128)] public string m_enItemGradeType = "";
    [Fixed(128)] public string m_szName = "";
    public byte m_bySellType;
    [Fixed(128)] public string m_enPriceType = "";
    /// <summary>
    /// Text despite its prefix, so it must be parsed before any arithmetic.
    /// </summary>
    [Fixed(128)] public string m_iCount = "";
    public int m_iGrade;
    public int m_iProtectLV;
    [Fixed(128)] public string m_ListGRRandom = "";
    [Fixed(128)] public string m_ListSPRandom = "";
    public int m_iGRMinCount;
    public int m_iGRMaxCount;
    public int m_iSPMaxCount;
    [Fixed(128)] public string m_szIconName = "";
    [Fixed(128)] public string m_szComment = "";
}

/// <summary>A possible content of a box item.</summary>
[Table("item/DATA_ITEM_BOX.bytes", version: 175, rowSize: 20)]
public sealed partial class DATA_ITEM_BOX
{
    /// <summary>
    /// Half of the key: a box has one row for each possible content, and iIndex tells those rows
    /// apart. Looking up by box alone can't single out a row.
    /// </summary>
    [Key] public DATA_ITEM_NEW.enIndex enBoxTitle;
    [Key] public int iIndex;
    /// <summary>
    /// Has the same enum type as the box, so the type alone doesn't stop a box from containing
    /// another box.
    /// </summary>
    public DATA_ITEM_NEW.enIndex enContentItem;
    public int iAssetCount;
    public int iProbability;
}

/// <summary>A general item. The game uses the item master table instead.</summary>
[Table("item/DATA_ITEM_GENERAL.bytes", version: 6776, rowSize: 2061)]
public sealed partial class DATA_ITEM_GENERAL
{
    /// <summary>
    /// Eight strings, three ints and one byte give 2048 + 12 + 1 = 2061 bytes.
    /// </summary>
    [Key] public int m_iIndex;
    [Fixed(128)] public string m_enItemType = "";
    [Fixed(128)] public string m_enItemGradeType = "";
    [Fixed(128)] public string m_enItemTaregtType = "";
    [Fixed(128)] public string m_szName11 = "";
    public int m_iProtectLV;
    public byte m_bySellType;
    [Fixed(128)] public string m_enPriceType = "";
    /// <summary>
    /// Text here too, whereas m_iMaxCount next to it is a number; comparing the two needs a parse
    /// first.
    /// </summary>
    [Fixed(128)] public string m_iCount = "";
    public int m_iMaxCount;
    [Fixed(128)] public string m_szIconName = "";
    [Fixed(128)] public string m_szCom11ment = "";
}

/// <summary>Chances of success and failure.</summary>
[Table("item/DATA_ITEM_RATE.bytes", version: 1921, rowSize: 68)]
public sealed partial class DATA_ITEM_RATE
{
    [Key] public int m_iIndex;
    /// <summary>
    /// Eight pairs follow as separate fields, success before failure, so code that picks a pair by
    /// number needs its own mapping. With the key they make 4 + 16 * 4 = 68 bytes.
    /// </summary>
    public float m_ListSucChance1;
    public float m_ListFailChance1;
    public float m_ListSucChance2;
    public float m_ListFailChance2;
    public float m_ListSucChance3;
    public float m_ListFailChance3;
    public float m_ListSucChance4;
    public float m_ListFailChance4;
    public float m_ListSucChance5;
    public float m_ListFailChance5;
    public float m_ListSucChance6;
    public float m_ListFailChance6;
    public float m_ListSucChance7;
    public float m_ListFailChance7;
    public float m_ListSucChance8;
    public float m_ListFailChance8;
}

/// <summary>Reward chances.</summary>
[Table("item/DATA_ITEM_REWARD.bytes", version: 88, rowSize: 16)]
public sealed partial class DATA_ITEM_REWARD
{
    [Key] public int m_iIndex;
    public float m_ListSucChance1;
    public float m_ListFailChance1;
    /// <summary>
    /// The second pair has only its success half, so the row ends at 16 bytes and can't be read
    /// with the eight-pair layout of DATA_ITEM_RATE.
    /// </summary>
    public float m_ListSucChance2;
}

/// <summary>An item stat keyword and its number.</summary>
[Table("item/DATA_ITEM_STAT_KEYWORD.bytes", version: 170, rowSize: 264)]
public sealed partial class DATA_ITEM_STAT_KEYWORD
{
    [Key] public int m_iIndex;
    [Fixed(128)] public string m_szKeyword = "";
    /// <summary>
    /// The number that stands for the keyword, separate from the row key m_iIndex.
    /// </summary>
    public int m_IndexKeyword;
}

/// <summary>An item stat.</summary>
[Table("item/DATA_ITEM_STAT_VALUE.bytes", version: 3319, rowSize: 1548)]
public sealed partial class DATA_ITEM_STAT_VALUE
{
    [Key] public int m_iIndex;
    [Fixed(128)] public string m_enItemStatType = "";
    [Fixed(128)] public string m_enItemDivType = "";
    [Fixed(128)] public string m_enItemColType = "";
    /// <summary>
    /// Three separate text fields rather than an array; together with the three type names they
    /// take 1536 of the row's 1548 bytes.
    /// </summary>
    [Fixed(128)] public string m_pItemFlag_1 = "";
    [Fixed(128)] public string m_pItemFlag_2 = "";
    [Fixed(128)] public string m_pItemFlag_3 = "";
    public int m_iRandomCount;
    public int iItemStatDesc;
}

/// <summary>A formation item.</summary>
[Table("item/DATA_NEW_ITEM_FORMATION.bytes", version: 7922, rowSize: 1059)]
public sealed partial class DATA_NEW_ITEM_FORMATION
{
    /// <summary>
    /// The key is the item master's enum, so a formation item is found by its master key; m_iIndex
    /// is an ordinary field and doesn't identify the row.
    /// </summary>
    [Key] public DATA_ITEM_NEW.enIndex m_enIndex;
    public int m_iIndex;
    [Fixed(128)] public string m_szName = "";
    public int iFormationName;
    [Fixed(128)] public string m_szLVResource = "";
    public int m_iProtectLV;
    public byte m_bySellType;
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType m_enItemSubType;
    /// <summary>
    /// A number here, while DATA_NEW_ITEM_FORMATION_V2 keeps its m_iCount as text.
    /// </summary>
    public int m_iCount;
    /// <summary>
    /// The array length must equal the Fixed length; these ten bytes are part of the 1059.
    /// </summary>
    [Fixed(10)] public byte[] m_bListIndex = new byte[10];
    [Fixed(128)] public string m_szIconName = "";
    [Fixed(128)] public string m_szComment = "";
}

/// <summary>A formation item under a key of its own.</summary>
[Table("item/DATA_NEW_ITEM_FORMATION_V2.bytes", version: 4444, rowSize: 1297)]
public sealed partial class DATA_NEW_ITEM_FORMATION_V2
{
    /// <summary>
    /// Uses this class's own enIndex, so a DATA_ITEM_NEW.enIndex can't be passed as the key without
    /// a cast, and its number need not mean the same item.
    /// </summary>
    [Key] public enIndex m_enIndex;
    public int m_iIndex;
    [Fixed(128)] public string m_szName = "";
    public int m_iProtectLV;
    public byte m_bySellType;
    [Fixed(128)] public string m_enPriceType = "";
    [Fixed(128)] public string m_iCount = "";
    public int m_iTableIndex;
    [Fixed(128)] public string m_szIconName = "";
    [Fixed(128)] public string m_szComment = "";
}

/// <summary>An item keyword and its number.</summary>
[Table("item/DATA_NEW_ITEM_KEYWORD.bytes", version: 170, rowSize: 264)]
public sealed partial class DATA_NEW_ITEM_KEYWORD
{
    [Key] public int m_iIndex;
    [Fixed(128)] public string m_szKeyword = "";
    /// <summary>
    /// Same layout as DATA_ITEM_STAT_KEYWORD, 264 bytes, but the number has another field name, so
    /// code for one row class doesn't compile against the other unchanged.
    /// </summary>
    public int m_iKeywordInedx;
}
