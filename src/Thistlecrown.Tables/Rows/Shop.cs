namespace Thistlecrown.Tables;

/// <summary>The sale value of a creature by grade, reinforcement and quality.</summary>
[Table("item/DATA_HERO_PRICE.bytes", version: 470, rowSize: 24)]
public sealed partial class DATA_HERO_PRICE
{
    [Key] public DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType m_enGrade;
    [Key] public int iIndex;
    public int iEnchant;
    public int m_iQuality;
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType ePriceType;
    public int iPriceValue;
}

/// <summary>Goods of the shop.</summary>
[Table("Item/DATA_SHOP_NEW.bytes", version: 27494, rowSize: 1648)]
public sealed partial class DATA_SHOP_NEW
{
    [Key] public DATA_SHOP_NEW_CATEGORY._enCategory enCategory;
    [Key] public DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName enGoodsName;
    public int iIndex;
    public int iCategory;
    public DATA_SHOP_GROUP_ENUM._enShopGroupEnum enGroupIndex;
    public int iGsort; // rank in the group; only the lowest is shown
    public int iSort; // order in the tab
    public int iGoodsTitle; // text id
    public int iMailTitle;
    public int iMailSender;
    public int iKeepMail;
    [Fixed(128)] public string Label = "";
    public int iGoodsDescription; // text id; limited goods fill in {0} left of {1}
    public int iPublisherLogGoods;
    [Fixed(128)] public string Icon = "";
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType enItemType;
    public DATA_SHOP_NEW_DEFINE_THE_SHOP_BOX_GROUP_ENUM._enItemStatusSubType enGBoxIndex; // the contents of box goods
    public int iItemValue2; // how many it gives
    [Fixed(128)] public string GoogleInAppID = "";
    [Fixed(128)] public string AppleInAppID = "";
    [Fixed(128)] public string OneInAppID = "";
    public int Mileage;
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType ePriceType;
    public int iPriceValue1;
    public int iPriceValue2; // diamonds to draw again; 0 for no such offer
    [Fixed(128)] public string Popup = "";
    public int iPurchaseLimit; // 0 for none
    // the client lists Reset_NONE goods itself, the server all others
    public DATA_SHOP_NEW_DEFINE_RESET_TIME_ENUM._enResetType enResetTime;
    public int iResetTime; // days that a subscription runs
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType BonusType;
    public DATA_SHOP_NEW_DEFINE_THE_SHOP_BOX_GROUP_ENUM._enItemStatusSubType enGBonusIndex;
    public int iBonusValue2; // how many more it gives
    public int iBonusSimple; // text id of the banner, 0 for none
    public int iBonusDesc; // text id of the contents
}

/// <summary>A tab of the shop.</summary>
[Table("Item/DATA_SHOP_NEW_CATEGORY.bytes", version: 624, rowSize: 32)]
public sealed partial class DATA_SHOP_NEW_CATEGORY
{
    [Key] public _enCategory enCategory;
    public int iIndex;
    public int iSort;
    public int iCategoryTitle; // text id
    public int iAssetType;
    public int iResetDefault;
    public DATA_SHOP_NEW_DEFINE_STORE_SHOW_TYPE_ENUM._enStoreShowType enVisible;
    public int iVisibleTime;
}

/// <summary>Goods and the event tied to them.</summary>
[Table("Item/DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM.bytes", version: 23, rowSize: 8)]
public sealed partial class DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM
{
    [Key] public _enShopGoodsName enShopGoodsName;
    public DATA_EVENT_MAIN._enEventList enLinkedEvent;
}

/// <summary>A package.</summary>
[Table("item/DATA_SHOP_PACKAGE.bytes", version: 5419, rowSize: 1560)]
public sealed partial class DATA_SHOP_PACKAGE
{
    [Key] public int m_iIndex;
    [Fixed(128)] public string m_enItemStatType = "";
    [Fixed(128)] public string m_enItemDivType = "";
    [Fixed(128)] public string m_enItemColType = "";
    public float m_pItemFlag_1;
    public float m_pItemFlag_2;
    public float m_pItemFlag_3;
    public int m_iRandomCount;
    [Fixed(128)] public string m_szScript = "";
    public int m_iPerchase;
    [Fixed(128)] public string m_szIcon = "";
    [Fixed(128)] public string m_szDesc = "";
}

/// <summary>A possible content of a box that the shop sells.</summary>
[Table("Item/DATA_SHOP_SHOP_NEW_BOX.bytes", version: 977, rowSize: 36)]
public sealed partial class DATA_SHOP_SHOP_NEW_BOX
{
    [Key] public DATA_SHOP_NEW_DEFINE_THE_SHOP_BOX_GROUP_ENUM._enItemStatusSubType enGIndex;
    [Key] public int iIndex;
    public int iGindex;
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType ItemType;
    public DATA_ITEM_NEW.enIndex ItemEnum;
    public int iItemValue1;
    public int iItemValue2;
    public DATA_SHOP_NEW_DEFINE_SET_TYPE_ENUM._enSetType enSet; // the box's first row decides whether inventory room is checked
    public int iProbability;
}

/// <summary>The price of taking off equipment of a grade.</summary>
[Table("Item/DATA_SHOP_UNEQUIP.bytes", version: 126, rowSize: 16)]
public sealed partial class DATA_SHOP_UNEQUIP
{
    [Key] public DATA_ITEM_GRADE_TYPE._enItemGradeType enGrade;
    public int iIndex;
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType enPriceType;
    public int iPriceValue;
}

/// <summary>A VIP grade and its benefits.</summary>
[Table("DATA_VIP.bytes", version: 4981, rowSize: 580)]
public sealed partial class DATA_VIP
{
    [Key] public _enVIPGrade enVIPGrade;
    public int iIndex;
    public int iVIPGrade;
    [Fixed(128)] public string sVIPicon = "";
    public int iMileage;
    public int iSumMileage;
    [Fixed(128)] public string szGradeImg = ""; // the mark beside a player's name
    public int iVIPTitle;
    public int iVIPBenefitDesc;
    public DATA_REWARD_ENUM._enRewardEnum enDailyReward;
    public int iAddPXP;
    public int iAddCXP;
    public int iAddGold;
    public int iResetFreebox;
    public int iSkipticketBuycount;
    public int iKeyDiscount;
    public int iGoldDiscount;
    public int iGoldKeyBuycount;
    public DATA_REWARD_ENUM._enRewardEnum enVIPReachReward;
}

/// <summary>The game speeds of a VIP grade.</summary>
[Table("DATA_VIP_SPEED.bytes", version: 295, rowSize: 28)]
public sealed partial class DATA_VIP_SPEED
{
    [Key] public DATA_VIP._enVIPGrade enVIPGrade_S;
    public int iIndex;
    public int iVIPGrade;
    [Fixed(4)] public float[] rgfSpeed = new float[4];
}

/// <summary>A box of the operator shop.</summary>
[Table("Item/WEB_SHOP_BOX_GROUP_ENUM.bytes", version: 921, rowSize: 273)]
public sealed partial class WEB_SHOP_BOX_GROUP_ENUM
{
    [Key] public _enWebUI_Boxname enWebUI_Boxname;
    public DATA_SHOP_NEW_DEFINE_THE_SHOP_BOX_GROUP_ENUM._enItemStatusSubType enItemStatusSubType;
    public byte bType;
    [Fixed(128)] public string Image = "";
    public DATA_SHOP_NEW_DEFINE_SET_TYPE_ENUM._enSetType enSet;
    public int iMailSender;
}

/// <summary>A tab of the operator shop.</summary>
[Table("Item/WEB_SHOP_CATEGORY.bytes", version: 135, rowSize: 16)]
public sealed partial class WEB_SHOP_CATEGORY
{
    [Key] public _enWebUI_Category enWebUI_Category;
    public DATA_SHOP_NEW_CATEGORY._enCategory enCategory;
    public DATA_SHOP_NEW_DEFINE_STORE_SHOW_TYPE_ENUM._enStoreShowType enVisible;
    public int iCategoryTitle;
}

/// <summary>A reset rule of the operator shop.</summary>
[Table("Item/WEB_SHOP_RESET_TIME_ENUM.bytes", version: 23, rowSize: 8)]
public sealed partial class WEB_SHOP_RESET_TIME_ENUM
{
    [Key] public _enWebUI_Reset enWebUI_Reset;
    public DATA_SHOP_NEW_DEFINE_RESET_TIME_ENUM._enResetType enResetType;
}

/// <summary>A price kind of the operator shop.</summary>
[Table("Item/WEB_SHOP_UI_PRICETYPE.bytes", version: 39, rowSize: 8)]
public sealed partial class WEB_SHOP_UI_PRICETYPE
{
    [Key] public _enWebListName enWebListName;
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType ePriceType;
}

/// <summary>Lists the members of <see cref="_enShopGroupEnum"/>.</summary>
[Table("DATA_SHOP_GROUP_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_SHOP_GROUP_ENUM
{
    [Key] public _enShopGroupEnum enShopGroup;
}

/// <summary>Lists the members of <see cref="_enResetType"/>.</summary>
[Table("DATA_SHOP_NEW_DEFINE_RESET_TIME_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_SHOP_NEW_DEFINE_RESET_TIME_ENUM
{
    [Key] public _enResetType enResetType;
}

/// <summary>Lists the members of <see cref="_enSetType"/>.</summary>
[Table("DATA_SHOP_NEW_DEFINE_SET_TYPE_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_SHOP_NEW_DEFINE_SET_TYPE_ENUM
{
    [Key] public _enSetType enSetType;
}

/// <summary>Lists the members of <see cref="_enStoreShowType"/>.</summary>
[Table("DATA_SHOP_NEW_DEFINE_STORE_SHOW_TYPE_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_SHOP_NEW_DEFINE_STORE_SHOW_TYPE_ENUM
{
    [Key] public _enStoreShowType enStoreShowType;
}

/// <summary>Lists the members of <see cref="_enItemStatusSubType"/>.</summary>
[Table("DATA_SHOP_NEW_DEFINE_THE_SHOP_BOX_GROUP_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_SHOP_NEW_DEFINE_THE_SHOP_BOX_GROUP_ENUM
{
    [Key] public _enItemStatusSubType enItemStatusSubType;
}
