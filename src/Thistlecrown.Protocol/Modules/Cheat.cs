namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the cheat module.</summary>
[Module]
internal interface ICheat_CL2AG
{
    [Rmi(30001)] void CheatAddItem(_stCheatAddItemReq stReq);
    [Rmi(30011)] void CheatRemoveItem(_stCheatRemoveItem stReq);
    [Rmi(30021)] void CheatAddCreatureExp(_stCheatAddCreatureExp stReq);
    [Rmi(30031)] void CheatCharDelete();
    [Rmi(30041)] void CheatAddUserExp(_stCheatAddUserExp stReq);
    [Rmi(30051)] void CheatAddAllCreature();
    [Rmi(30061)] void CheatScenarioAllClear(_stCheatScenarioAllClear stReq);
    [Rmi(30071)] void CheatAllCreatureExpUp();
    [Rmi(30081)] void CheatAllCreatureForceUp();
    [Rmi(30101)] void CheatAllEquipItemForceUp();
}

/// <summary>What the server sends in the cheat module.</summary>
[Module]
internal interface ICheat_AG2CL
{
    [Rmi(30006)] void CheatAddItem(_stCheatAddItemAck stAck);
    [Rmi(30016)] void CheatRemoveItem(_stCheatRemoveItemResult stAck);
    [Rmi(30026)] void CheatAddCreatureExp(_stCheatAddCreatureExpResult stAck);
    [Rmi(30046)] void CheatAddUserExp(_stCheatAddUserExpResult stAck);
    [Rmi(30056)] void CheatAddAllCreature(_stCheatAddAllCreatureResult stAck);
    [Rmi(30066)] void CheatScenarioAllClear(_stCheatScenarioAllClearResult stAck);
    [Rmi(30076)] void CheatAllCreatureExpUp(_stCheatAllCreatureExpUpAck stAck);
    [Rmi(30086)] void CheatAllCreatureForceUp(_stCheatAllCreatureForceUp stAck);
    [Rmi(30106)] void CheatAllEquipItemForceUp(_stCheatAllEquipItemUpAck stAck);
    [Rmi(30993)] void ErrorCheat(_enCheatError enError);
}

/// <summary>The client's <c>CheatAddItem</c>.</summary>
public class _stCheatAddItemReq : IWireRecord
{
    public DATA_ITEM_NEW.enIndex kAddItemID; // the row of the item table to add
}

/// <summary>The server's <c>CheatAddItem</c>.</summary>
public class _stCheatAddItemAck : IWireRecord
{
    public _enCheatAddItem enCheatAddItemType; // which of the next two fields holds the result
    public CCreatureDetail kAddCreature = new();
    public CItem kItem = new();
}

/// <summary>The client's <c>CheatRemoveItem</c>.</summary>
public class _stCheatRemoveItem : IWireRecord
{
    public ulong nItemKey;
    public byte nItemType;
}

/// <summary>The server's <c>CheatRemoveItem</c>.</summary>
public class _stCheatRemoveItemResult : IWireRecord
{
    public ulong nItemKey;
    public byte nItemType;
}

/// <summary>The client's <c>CheatAddCreatureExp</c>.</summary>
public class _stCheatAddCreatureExp : IWireRecord
{
    public ulong kCreatureKey;
    public ulong kAddExp;
}

/// <summary>The server's <c>CheatAddCreatureExp</c>.</summary>
public class _stCheatAddCreatureExpResult : IWireRecord
{
    public ulong kCreatureKey;
    public byte kCreatureLevel;
    public ulong kCreatureExp;
}

/// <summary>The client's <c>CheatAddUserExp</c>.</summary>
public class _stCheatAddUserExp : IWireRecord
{
    public ulong nAddExp;
}

/// <summary>The server's <c>CheatAddUserExp</c>.</summary>
public class _stCheatAddUserExpResult : IWireRecord
{
    public ushort nLevel;
    public ulong nExp;
}

/// <summary>The server's <c>CheatAddAllCreature</c>.</summary>
public class _stCheatAddAllCreatureResult : IWireRecord
{
    public _vCreatureDetail vCreature = []; // the creatures added
}

/// <summary>The client's <c>CheatScenarioAllClear</c>.</summary>
public class _stCheatScenarioAllClear : IWireRecord
{
    public DATA_MAP_STAGE._enMapStage eMapState;
}

/// <summary>The server's <c>CheatScenarioAllClear</c>.</summary>
public class _stCheatScenarioAllClearResult : IWireRecord
{
    public _vBattle vBattle = []; // one _stBattle per stage cleared, with its win grade
}

/// <summary>The server's <c>CheatAllCreatureExpUp</c>.</summary>
public class _stCheatAllCreatureExpUpAck : IWireRecord
{
    public _vCreatureDetail vCreature = [];
}

/// <summary>The server's <c>CheatAllCreatureForceUp</c>.</summary>
public class _stCheatAllCreatureForceUp : IWireRecord
{
    public _vCreatureDetail vCreature = [];
}

/// <summary>The server's <c>CheatAllEquipItemForceUp</c>.</summary>
public class _stCheatAllEquipItemUpAck : IWireRecord
{
    public _vItem vItems = []; // the items after the raise
}

/// <summary>What a cheat adds.</summary>
public enum _enCheatAddItem
{
    _enCheatAddItem_None = 0,
    _enCheatAddItem_Item = 1,
    _enCheatAddItem_Creature = 2,
}

/// <summary>Why a cheat request was refused.</summary>
public enum _enCheatError
{
    enCheatError_None = 0,
    enCheatError_ItemTypeError = 1,
    enCheatError_ItemInventoryIsFull = 2,
    enCheatError_CreatureInventoryIsFull = 3,
    enCheatError_CreatureNoFound = 4,
    enCheatError_NotFoundItem = 5,
    enCheatError_NotRemove = 6,
    enCheatError_NotRemove_Leader = 7,
    enCheatError_AddExp_NotFoundCreature = 8,
    enCheatError_CharState = 9,
    enCheatError_CreatureTableNotFound = 10,
    enCheatError_LimitLevelTableNotFound = 11,
    enCheatError_LevelExpTableNotFound = 12,
    enCheatError_ItemTableNotFound = 13,
    enCheatError_ItemOptionNotFound = 14,
    enCheatError_DBError = 15,
}
