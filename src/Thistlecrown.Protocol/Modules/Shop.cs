using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the shop module.</summary>
[Module]
internal interface IShop_CL2AG
{
    [Rmi(20001)] void ShopOpen(_stShopOpenReq stReq);
    [Rmi(20011)] void ShopBuy(_stShopBuyReq stBuy);
    [Rmi(20041)] void OTShopCategoryOpen(_stOTShopCategoryInfoReq stReq);
    [Rmi(20051)] void OTShopGoodDetail(_stOTShopGoodDetailReq stReq);
    [Rmi(20061)] void OTShopBuy(_stOTShopBuyReq stReq);
}

/// <summary>What the server sends in the shop module.</summary>
[Module]
internal interface IShop_AG2CL
{
    [Rmi(20006)] void ShopOpen(_stShopOpenAck stAck);
    [Rmi(20016)] void ShopBuy(_stShopBuyAck stResult);
    [Rmi(20024)] void ShopInitInfo(_stShopInitInfoAck stAck);
    [Rmi(20046)] void OTShopCategoryOpen(_stOTShopCategoryInfoAck stAck);
    [Rmi(20056)] void OTShopGoodDetail(_stOTShopGoodDetailAck stAck);
    [Rmi(20066)] void OTShopBuy(_stOTShopBuyAck stAck);
    [Rmi(20083)] void OTShopAlram(_stShopAlramAck stAck);
    [Rmi(20452)] void ErrorShop(_stShopError stAck);
}

/// <summary>The client's <c>ShopOpen</c>.</summary>
public class _stShopOpenReq : IWireRecord;

/// <summary>The server's <c>ShopOpen</c>.</summary>
public class _stShopOpenAck : IWireRecord
{
    public _vShopCategoryInfo vShopCategorys = [];
    public _vShopGood vShopGoods = [];
    public _vShopGoodPreBuy vPreBuyShopGoods = [];
}

/// <summary>One tab of the shop.</summary>
public class _stShopCategoryInfo : IWireRecord
{
    public DATA_SHOP_NEW_CATEGORY._enCategory kCategoryType;
    public DATA_SHOP_NEW_DEFINE_STORE_SHOW_TYPE_ENUM._enStoreShowType kCategoryShowType;
    public ulong kCategoryRestTime;
}

/// <summary>The state of one goods of the shop.</summary>
public class CShopGood : IWireRecord
{
    public DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName kGoodsID;
    public DATA_SHOP_NEW_CATEGORY._enCategory kCategoryType;
    public DATA_SHOP_NEW_DEFINE_RESET_TIME_ENUM._enResetType kReSetType;
    public bool kLimited; // purchases limited
    public ushort kBuyLot; // bought so far
    public ushort kMaxLot; // purchase limit
    public CGameDateTime kGoodResetTime; // next reset of the limit
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType kPayType; // the price currency
    public ulong kGoodPrice;
    public DATA_SHOP_GROUP_ENUM._enShopGroupEnum kGroupNo;
    public int kGroupIndex; // position in the group
    public int kSortIndex; // display order
    public ulong kVIPExp; // VIP experience granted
}

/// <summary>A goods that the account has bought before.</summary>
public class _stShopGoodPreBuy : IWireRecord
{
    public DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName kShopGoodID;
    public DATA_SHOP_GROUP_ENUM._enShopGroupEnum kGroupNo;
    public int kGroupIndex;
}

/// <summary>The client's <c>ShopBuy</c>.</summary>
public class _stShopBuyReq : IWireRecord
{
    public _stShopBuyGood stShopBuyGood = new();
    public _enGachaDiscountType kGachaDiscountType;
    public bool bAdvertisingFlag;
}

/// <summary>Names a goods by its tab and id.</summary>
public class _stShopBuyGood : IWireRecord
{
    public DATA_SHOP_NEW_CATEGORY._enCategory kCategoryType;
    public DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName kShopGoodID;
}

/// <summary>The server's <c>ShopBuy</c>.</summary>
public class _stShopBuyAck : IWireRecord
{
    public CShopGood cShopBuyGood = new();
    public _vItem vAddItems = [];
    public _vCreatureDetail vAddCreatures = [];
    public _vWealth vCurrWealth = [];
    public CGameDateTime kRefleshTime;
    public bool kChangeVIPLevel;
    public ulong kResultVIPExp;
    public DATA_VIP._enVIPGrade kResultVIPLevel;
    public byte kFirstBilling;
    public byte kUpdateCeiling;
    public CGameDateTime kAdvHeroCoinDate;
    public CGameDateTime kAdvTenHeroDate;
    public CGameDateTime kAdvItemDate;
    public CGameDateTime kAdvShopKeyDate;
}

/// <summary>The server's <c>ShopInitInfo</c>.</summary>
public class _stShopInitInfoAck : IWireRecord
{
    public _vShopCategoryInfo vShopCategorys = [];
    public _vShopGood vShopGoods = [];
    public _vShopGoodPreBuy vPreBuyShopGoods = [];
}

/// <summary>The client's <c>OTShopCategoryOpen</c>.</summary>
public class _stOTShopCategoryInfoReq : IWireRecord
{
    public WEB_SHOP_CATEGORY._enWebUI_Category kCategoryType;
    public _enShopCountryCode kCountryCode;
}

/// <summary>The server's <c>OTShopCategoryOpen</c>.</summary>
public class _stOTShopCategoryInfoAck : IWireRecord
{
    public WEB_SHOP_CATEGORY._enWebUI_Category kCategoryType;
    public _enShopCountryCode kCountryCode;
    public _vOPToolShopGood vOTShopGoods = [];
}

/// <summary>One goods of the operator shop, which the server defines.</summary>
public class COPToolShopGood : IWireRecord
{
    public ulong kOTShopGoodID;
    public WEB_SHOP_CATEGORY._enWebUI_Category kCategoryType;
    public string kOTShopGoodName = "";
    public string kOTShopGoodEventBanner = "";
    public string kOTShopGoodDesc = "";
    public string kOTShopGoodDetail = "";
    public byte kUseBanner; // banner flag
    public WEB_SHOP_RESET_TIME_ENUM._enWebUI_Reset kReSetType;
    public int kResetCount;
    public bool kLimited; // purchases limited
    public ushort kBuyLot; // bought so far
    public ushort kMaxLot; // purchase limit
    public WEB_SHOP_BOX_GROUP_ENUM._enWebUI_Boxname kMainBoxID;
    public ushort kMainBoxCount; // count of the main box
    public WEB_SHOP_BOX_GROUP_ENUM._enWebUI_Boxname kSubBoxID;
    public ushort kSubBoxCount; // count of the second box
    public CGameDateTime kGoodResetTime; // next reset of the limit
    public WEB_SHOP_UI_PRICETYPE._enWebListName kPayType;
    public ulong kGoodPrice;
    public int kSortIndex; // display order
    public ulong kVIPExp; // VIP experience granted
    public string kGoogleIAPID = ""; // product identifier in the Android app store
    public string kAppleIAPID = ""; // product identifier in the iOS app store
}

/// <summary>The client's <c>OTShopGoodDetail</c>.</summary>
public class _stOTShopGoodDetailReq : IWireRecord
{
    public _enShopCountryCode kCountryCode;
    public ulong kOTShopGoodID;
}

/// <summary>The server's <c>OTShopGoodDetail</c>.</summary>
public class _stOTShopGoodDetailAck : IWireRecord
{
    public ulong kOTShopGoodID;
    public string kOTShopGoodDetail = "";
}

/// <summary>The client's <c>OTShopBuy</c>.</summary>
public class _stOTShopBuyReq : IWireRecord
{
    public ulong kShopGoodID;
    public WEB_SHOP_CATEGORY._enWebUI_Category kCategoryType;
}

/// <summary>The server's <c>OTShopBuy</c>.</summary>
public class _stOTShopBuyAck : IWireRecord
{
    public COPToolShopGood kShopBuyGood = new();
    public _vItem vAddItems = [];
    public _vCreatureDetail vAddCreatures = [];
    public _vWealth vCurrWealth = [];
    public CGameDateTime kRefleshTime;
    public bool kChangeVIPLevel;
    public ulong kResultVIPExp;
    public DATA_VIP._enVIPGrade kResultVIPLevel;
}

/// <summary>The server's <c>OTShopAlram</c>.</summary>
public class _stShopAlramAck : IWireRecord;

/// <summary>The server's <c>ErrorShop</c>.</summary>
public class _stShopError : IWireRecord
{
    public _enShopError enError;
}

public partial class _vShopCategoryInfo : NetArrayList<_stShopCategoryInfo>;
public partial class _vShopGood : NetArrayList<CShopGood>;
public partial class _vShopGoodPreBuy : NetArrayList<_stShopGoodPreBuy>;
public partial class _vOPToolShopGood : NetArrayList<COPToolShopGood>;

/// <summary>The kinds of discount on a draw.</summary>
public enum _enGachaDiscountType
{
    enGachaDiscountType_First = 0,
    enGachaDiscountType_Continue = 1,
}

/// <summary>The region whose goods the shop offers.</summary>
public enum _enShopCountryCode
{
    enShopCountryCode_None = 0,
    enCountryCode_Europe = 1,
    enShopCountryCode_China = 2,
    enShopCountryCode_Korea = 3,
    enShopCountryCode_SouthEastAsia = 4,
    enShopCountryCode_Max = 5,
}

/// <summary>Why a shop request was refused. A code is also the id of its text.</summary>
[SuppressMessage("Design", "CA1069", Justification = "The protocol's numbers, of which it gives some two names.")]
public enum _enShopError
{
    enShopError_Success = 0,
    enShopError_DBError = 3092,
    enShopError_InitGoodList = 3093,
    enShopError_InitCategoryList = 3094,
    enShopError_NotFoundGood = 3095,
    enShopError_AlreadyBuy = 3096,
    enShopError_PriceType = 3097,
    enShopError_LackGold = 3098,
    enShopError_LackSTAR = 3099,
    enShopError_LackKEY = 3100,
    enShopError_LackDUALTICKET = 3101,
    enShopError_LackFEATHER = 3102,
    enShopError_LackWealth = 3103,
    enShopError_LackInventory = 3893,
    enShopError_LackCreatureInventory = 3105,
    enShopError_StrangeGoodComponent = 3106,
    enShopError_LackOfMoney = 3107,
    enShopError_InvenIsFull = 3108,
    enShopError_CreatrueInvenIsFull = 3109,
    enShopError_FormationAlreadyID = 3110,
    enShopError_NotFormationRandom = 3111,
    enShopError_EventEndGoods = 8375,
    enShopError_VIPResult = 4964,
    enShopError_VIPLevelUpReward = 4972,
    enShopError_NotFoundGoodServer = 3112,
    enShopError_NotAddItemServer = 3113,
    enShopError_NotAddCreatureServer = 3114,
    enShopError_DATA_ITEM_NEW = 4524,
    enShopError_DATA_SHOP_NEW = 3115,
    enShopError_DATA_SHOP_SHOP_NEW_BOX = 3116,
    enShopError_DATA_Constant = 4962,
    enShopError_DATA_VIP = 4965,
    enShopError_DATA_EVENT = 8374,
    enShopError_WEB_CATEGORY = 8375,
    enShopError_CategoryType = 8376,
    enShopError_ShopMainBoxID = 8377,
    enShopError_ShopSubBoxID = 8378,
    enShopError_CashInfoDefferent = 8254,
    enShopError_AdvCoolTime = 9482,
    enShopError_DB = 3117,
}
