namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the item module.</summary>
[Module]
internal interface IItem_CL2AG
{
    [Rmi(2302)] void ReqRunePage();
    [Rmi(2307)] void RuneEquip(_stRuneEquip stReq);
    [Rmi(2314)] void RuneStrip(_stRuneStrip stReq);
    [Rmi(2321)] void RuneCompound(_stRuneCompound stReq);
    [Rmi(2328)] void ItemSell(_stItemSell stReq);
    [Rmi(2335)] void ItemIdentify(_stItemIdentify stReq);
    [Rmi(2340)] void MaterialGeneration(_stMaterialItemGenerationReq stReq);
}

/// <summary>What the server sends in the item module.</summary>
[Module]
internal interface IItem_AG2CL
{
    [Rmi(2305)] void ReqRunePage(_stReqRunePageResult stAck);
    [Rmi(2312)] void RuneEquip(_stRuneEquipResult stAck);
    [Rmi(2319)] void RuneStrip(_stRuneStripResult stAck);
    [Rmi(2326)] void RuneCompound(_stRuneCompoundResult stAck);
    [Rmi(2333)] void ItemSell(_stItemSellResult stAck);
    [Rmi(2345)] void MaterialGeneration(_stMaterialItemGenerationAck stAck);
    [Rmi(2350)] void ErrorItem(_stItemError stAck);
}

/// <summary>The server's <c>ReqRunePage</c>.</summary>
public class _stReqRunePageResult : IWireRecord
{
    public byte nSelectedRunePage;
    public _vRunePage vRunePage = [];
}

/// <summary>One page of runes.</summary>
public class CRunePage : IWireRecord
{
    public byte nPageIndex;
    public _vItemKey vRunes = [];
}

/// <summary>The client's <c>RuneEquip</c>.</summary>
public class _stRuneEquip : IWireRecord
{
    public byte nSelectRunePage;
    public _vRuneEquipInfo vRuneEquipInfo = [];
}

/// <summary>Where one rune goes.</summary>
public class _stRuneEquipInfo : IWireRecord
{
    public byte nRunePage;
    public byte nRuneSlot;
    public ulong nItemKey;
}

/// <summary>The server's <c>RuneEquip</c>.</summary>
public class _stRuneEquipResult : IWireRecord
{
    public _vItemMove vItemMove = [];
}

/// <summary>The client's <c>RuneStrip</c>.</summary>
public class _stRuneStrip : IWireRecord
{
    public ushort nStorageSlot;
}

/// <summary>The server's <c>RuneStrip</c>.</summary>
public class _stRuneStripResult : IWireRecord
{
    public ulong nItemKey;
}

/// <summary>The client's <c>RuneCompound</c>.</summary>
public class _stRuneCompound : IWireRecord
{
    public ulong nMaterialKey1;
    public ulong nMaterialKey2;
    public ulong nMaterialKey3;
}

/// <summary>The server's <c>RuneCompound</c>.</summary>
public class _stRuneCompoundResult : IWireRecord
{
    public CItem kNewItem = new();
    public ulong nDeleteItemKey1;
    public ulong nDeleteItemKey2;
    public ulong nDeleteItemKey3;
    public ulong nCurrentGold;
}

/// <summary>The client's <c>ItemSell</c>.</summary>
public class _stItemSell : IWireRecord
{
    public _vItemSellInfo vSellItemInfo = []; // one entry per item sold
}

/// <summary>The server's <c>ItemSell</c>.</summary>
public class _stItemSellResult : IWireRecord
{
    public _vItemSellInfo vSellItemKey = []; // the items removed
    public ulong nCurrentGold;
}

/// <summary>The client's <c>ItemIdentify</c>.</summary>
public class _stItemIdentify : IWireRecord
{
    public _vItemKey vItemKey = [];
}

/// <summary>The client's <c>MaterialGeneration</c>.</summary>
public class _stMaterialItemGenerationReq : IWireRecord
{
    public ulong kMaterialItemKey; // the held material item to rank up
    public ushort kMakeItemLot; // how many higher material items to make
}

/// <summary>The server's <c>MaterialGeneration</c>.</summary>
public class _stMaterialItemGenerationAck : IWireRecord
{
    public ulong kUpdateGold; // gold balance
    public ulong kNewMaterialItemKey; // the made material item
    public DATA_ITEM_NEW.enIndex kNewMaterialItemID;
    public ushort kNewMateiralItemLot; // count of the made material now held
    public ulong kMaterialItemKey; // the source material item
    public ushort kMateiralItemLot; // count of the source left; 0 when it is used up
}

/// <summary>The server's <c>ErrorItem</c>.</summary>
public class _stItemError : IWireRecord
{
    public _enItemError enError;
}

public partial class _vRunePage : NetArrayList<CRunePage>;
public partial class _vRuneEquipInfo : NetArrayList<_stRuneEquipInfo>;

/// <summary>Why an item request was refused.</summary>
public enum _enItemError
{
    enItemError_Success = 0,
    enItemError_None = 3081,
    enItemError_DB = 3082,
    enItemError_InventoryFull = 2769,
    enItemError_NotFound = 2770,
    enItemError_DataTable = 2771,
    enItemError_SlotError = 2772,
    enItemError_NotforSale = 2773,
    enItemError_AlreadyIdentify = 2774,
    enItemError_NotMatchRuneGrade = 2775,
    enItemError_SellItemTypeMissMatch = 2776,
    enItemError_MismatchItemType = 2777,
    enItemError_RuneEquip_SlotError = 2778,
    enItemError_RuneCompound_lackofMoney = 2779,
    enItemError_NoEnAble = 2780,
    enITemError_ItemNotEnough = 2781,
    enItemError_CharState = 2782,
    enItemError_OtherWorking = 2783,
    enItemError_ItemTB = 2784,
}
