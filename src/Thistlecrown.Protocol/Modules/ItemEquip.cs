namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the item equip module.</summary>
[Module]
internal interface IItemEquip_CL2AG
{
    [Rmi(3102)] void ItemEquipForce(_stItemForce stReq);
    [Rmi(3109)] void ItemEquipCompound(_stItemCompoundReq stReq);
}

/// <summary>What the server sends in the item equip module.</summary>
[Module]
internal interface IItemEquip_AG2CL
{
    [Rmi(3107)] void ItemEquipForce(_stItemForceAck stAck);
    [Rmi(3114)] void ItemEquipCompound(_stItemCompoundAck stAck);
    [Rmi(3119)] void ErrorItemEquip(_stItemEquipError stAck);
}

/// <summary>The client's <c>ItemEquipForce</c>.</summary>
public class _stItemForce : IWireRecord
{
    public ulong kItemKey; // item to reinforce
    public _vItemKey vMaterialKey = []; // material items
}

/// <summary>The server's <c>ItemEquipForce</c>.</summary>
public class _stItemForceAck : IWireRecord
{
    public CItem cItem = new(); // the reinforced item as now stored
    public _vItemKey vDeleteKey = []; // material items removed
    public ulong kCurrentGold;
}

/// <summary>The client's <c>ItemEquipCompound</c>.</summary>
public class _stItemCompoundReq : IWireRecord
{
    public ulong kItemKey; // base item
    public ulong kMaterialKey; // material item
}

/// <summary>The server's <c>ItemEquipCompound</c>.</summary>
public class _stItemCompoundAck : IWireRecord
{
    public CItem cItem = new(); // the result item
    public ulong kDeleteKey;
    public ulong kCurrentGold;
}

/// <summary>The server's <c>ErrorItemEquip</c>.</summary>
public class _stItemEquipError : IWireRecord
{
    public _enItemEquipErr enError;
}

/// <summary>Why an equipment request was refused. A code is also the id of its text.</summary>
public enum _enItemEquipErr
{
    eErr_Success = 0,
    eErr_None = 1,
    eErr_ItemNotFound = 3059,
    eErr_MItemNotFound = 3060,
    eErr_ResultItemNotFound = 3061,
    eErr_ConditionNoFit = 3062,
    eErr_MaxForce = 3063,
    eErr_ItemLevelNotFit = 3064,
    eErr_GoldNotFit = 3065,
    eErr_ForceOptionNotFound = 3066,
    eErr_ForceOptionSlotNo = 3067,
    eErr_GradeNotMatch = 3068,
    eErr_GradeMax = 3069,
    eErr_DestItemEquiped = 3070,
    eErr_MeterItemEquiped = 3071,
    eErr_ForceNotMax = 3072,
    eErr_MForceNotMax = 3073,
    eErr_ItemTB = 4526,
    eErr_ItemEnchant_ExpReviseTB = 3074,
    eErr_ItemEnchant_Tb = 3075,
    eErr_CostTB = 3076,
    eErr_ENCHANT_NEWTb = 3077,
    eErr_ListTB = 3078,
    eErr_ItemListTB = 3079,
    eErr_ItemOptionTB = 4903,
    eErr_FixedConstants = 6178,
    eErr_DB = 3080,
}
