using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the creature module.</summary>
[Module]
internal interface ICreature_CL2AG
{
    [Rmi(11002)] void CreatureAwake(_stCreatureAwakeReq stReq);
    [Rmi(11009)] void CreatureCompound(_stCreatureCompoundReq stReq);
    [Rmi(11016)] void CreatureForce(_stCreatureForceReq stReq);
    [Rmi(11023)] void CreatureGeneration(_stCreatureGenerationReq stReq);
    [Rmi(11030)] void CreatureEquipItem(_stCreatureEquipReq stReq);
    [Rmi(11037)] void CreatureCompulsionEquipItem(_stCreatureCompulsionEquipReq stReq);
    [Rmi(11044)] void CreatureUnEquipItem(_stCreatureUnEquipReq stReq);
    [Rmi(11051)] void CreatureSwapEquipItem(_stCreatureSwapEquipReq stReq);
    [Rmi(11058)] void CreatureSell(_stCreatureSellReq stReq);
    [Rmi(11065)] void CreatureTeamUpdate(_stCreatureTeamUpdateReq stReq);
    [Rmi(11072)] void CreatureTeamCreatureUnReg(_stCreatureTeamCreatureUnRegReq stReq);
    [Rmi(11079)] void CreatureLeaderUpdate(_stCreatureLeaderUpdateReq stReq);
    [Rmi(11086)] void CreatureLockUpdate(_stCreatureLockReq stReq);
    [Rmi(11093)] void CreatureReCompound(_stCreatureReCompoundReq stReq);
    [Rmi(11100)] void CreatureDecompound(_stCreatureDecompoundReq stReq);
    [Rmi(11107)] void CreatureReCompoundBack(_stCreatureReCompoundBackReq stReq);
    [Rmi(11114)] void AlarmCreatureID(_stCreatureAlarmReq stReq);
    [Rmi(11117)] void CreatureArrayForce(_stCreatureArrayForceReq stReq);
    [Rmi(11124)] void CreatureSummon(_stCreatureSummonReq stReq);
    [Rmi(11131)] void CreatureHiddenAwake(_stCreatureHiddenAwakeReq stReq);
}

/// <summary>What the server sends in the creature module.</summary>
[Module]
internal interface ICreature_AG2CL
{
    [Rmi(11007)] void CreatureAwake(_stCreatureAwakeAck stAck);
    [Rmi(11014)] void CreatureCompound(_stCreatureCompoundAck stAck);
    [Rmi(11021)] void CreatureForce(_stCreatureForceAck stAck);
    [Rmi(11028)] void CreatureGeneration(_stCreatureGenerationAck stAck);
    [Rmi(11035)] void CreatureEquipItem(_stCreatureEquipAck stAck);
    [Rmi(11042)] void CreatureCompulsionEquipItem(_stCreatureCompulsionEquipAck stAck);
    [Rmi(11049)] void CreatureUnEquipItem(_stCreatureUnEquipAck stAck);
    [Rmi(11056)] void CreatureSwapEquipItem(_stCreatureSwapEquipAck stAck);
    [Rmi(11063)] void CreatureSell(_stCreatureSellAck stAck);
    [Rmi(11070)] void CreatureTeamUpdate(_stCreatureTeamUpdateAck stAck);
    [Rmi(11077)] void CreatureTeamCreatureUnReg(_stCreatureTeamCreatureUnRegAck stAck);
    [Rmi(11084)] void CreatureLeaderUpdate(_stCreatureLeaderUpdateAck stAck);
    [Rmi(11091)] void CreatureLockUpdate(_stCreatureLockAck stAck);
    [Rmi(11098)] void CreatureReCompound(_stCreatureReCompoundAck stAck);
    [Rmi(11105)] void CreatureDecompound(_stCreatureDecompoundAck stAck);
    [Rmi(11112)] void CreatureReCompoundBack(_stCreatureReCompoundBackAck stAck);
    [Rmi(11122)] void CreatureArrayForce(_stCreatureArrayForceAck stAck);
    [Rmi(11129)] void CreatureSummon(_stCreatureSummonAck stAck);
    [Rmi(11136)] void CreatureHiddenAwake(_stCreatureHiddenAwakeAck stAck);
    [Rmi(11141)] void ErrorCreature(_stCreatureError stAck);
}

/// <summary>The client's <c>CreatureAwake</c>.</summary>
public class _stCreatureAwakeReq : IWireRecord
{
    public ulong kCreatureKey; // creature to transcend
    public ulong kMaterialKey; // material creature
}

/// <summary>The server's <c>CreatureAwake</c>.</summary>
public class _stCreatureAwakeAck : IWireRecord
{
    public ulong kCreatureKey;
    public ulong kDelCreatureKey; // material creature removed
    public byte KUpdateAwake; // the creature's new awakening value
    public _vItemKey kDeltemKey = []; // items removed from the inventory
    public ulong kUpdateGold; // gold balance
}

/// <summary>The client's <c>CreatureCompound</c>.</summary>
public class _stCreatureCompoundReq : IWireRecord
{
    public ulong kCreatureKey; // base creature
    public ulong kMaterialKey; // material creature
}

/// <summary>The server's <c>CreatureCompound</c>.</summary>
public class _stCreatureCompoundAck : IWireRecord
{
    public CCreatureDetail kNewCreature = new(); // the result creature
    public ulong kCurrentGold;
    public ulong kDeleteCreatureKey; // material creature removed
    public _vItemKey vDeleteItemKey = []; // items removed
}

/// <summary>The client's <c>CreatureForce</c>.</summary>
public class _stCreatureForceReq : IWireRecord
{
    public ulong kCreatureKey;
    public ulong kMaterialKey;
}

/// <summary>The server's <c>CreatureForce</c>.</summary>
public class _stCreatureForceAck : IWireRecord
{
    public ulong kCreatureKey;
    public ulong kDeleteCreatureKey;
    public ulong kCurrentGold;
    public bool bSuccess;
    public byte nForce; // new reinforcement count
    public int nForceFail; // new failure value
    public _vItemKey vDeleteItemKey = [];
}

/// <summary>The client's <c>CreatureGeneration</c>.</summary>
public class _stCreatureGenerationReq : IWireRecord
{
    public ulong kCreatureKey; // creature to evolve
}

/// <summary>The server's <c>CreatureGeneration</c>.</summary>
public class _stCreatureGenerationAck : IWireRecord
{
    public CCreature cNewCreature = new(); // the evolved creature: its key and new table key
    public ulong nCurrentGold;
    public _vItemMove vMaterialItem = []; // material items that remain, with their new counts
    public _vItemKey vDeleteItemKey = []; // material items used up
}

/// <summary>The client's <c>CreatureEquipItem</c>.</summary>
public class _stCreatureEquipReq : IWireRecord
{
    public ulong kCreatureKey; // wearer
    public ulong kItemKey;
    public int kEquipPos; // equipment slot: 0 weapon, 1 armour, 2 accessory, 3 second accessory
}

/// <summary>The server's <c>CreatureEquipItem</c>.</summary>
public class _stCreatureEquipAck : IWireRecord
{
    public ulong kCreatureKey; // wearer
    public ulong kItemKey;
    public int kEquipPos; // equipment slot: 0 weapon, 1 armour, 2 accessory, 3 second accessory
}

/// <summary>The client's <c>CreatureCompulsionEquipItem</c>.</summary>
public class _stCreatureCompulsionEquipReq : IWireRecord
{
    public ulong kCreatureKey; // wearer
    public ulong kItemKey; // item put on
    public ulong kDeleteITemKey; // worn item that is destroyed
    public int kEquipPos; // slot
}

/// <summary>The server's <c>CreatureCompulsionEquipItem</c>.</summary>
public class _stCreatureCompulsionEquipAck : IWireRecord
{
    public ulong kCreatureKey; // wearer
    public ulong kItemKey; // item put on
    public ulong kDeleteITemKey; // worn item that is destroyed
    public int kEquipPos; // slot
}

/// <summary>The client's <c>CreatureUnEquipItem</c>.</summary>
public class _stCreatureUnEquipReq : IWireRecord
{
    public ulong kCreatureKey; // wearer
    public ulong kItemKey;
    public int kUnEquipPos; // slot
}

/// <summary>The server's <c>CreatureUnEquipItem</c>.</summary>
public class _stCreatureUnEquipAck : IWireRecord
{
    public ulong kCreatureKey;
    public ulong kItemKey;
    public int kUnEquipPos;
    public ulong kResultGold;
    public ulong kResultDia;
    public ulong kResultUnEquipWealth; // unequip tickets after paying
}

/// <summary>The client's <c>CreatureSwapEquipItem</c>.</summary>
public class _stCreatureSwapEquipReq : IWireRecord
{
    public ulong kCreatureKey;
    public ulong kClearItemKey; // item taken off
    public ulong kEquipItemKey; // item put on
    public int kEquipPos; // slot
}

/// <summary>The server's <c>CreatureSwapEquipItem</c>.</summary>
public class _stCreatureSwapEquipAck : IWireRecord
{
    public ulong kCreatureKey;
    public ulong kClearItemKey; // item taken off
    public ulong kEquipItemKey; // item put on
    public int kEquipPos; // slot
}

/// <summary>The client's <c>CreatureSell</c>.</summary>
public class _stCreatureSellReq : IWireRecord
{
    public _vCreatureKey vSellCreatureKey = []; // creatures to sell
}

/// <summary>The server's <c>CreatureSell</c>.</summary>
public class _stCreatureSellAck : IWireRecord
{
    public _vCreatureKey vSellCreatureKey = []; // creatures removed
    public ulong kCurrentHeroCoin; // hero-coin balance
    public _vItemSellInfo vDelEqipItemKey = []; // items that the sold creatures wore and that are removed with them
}

/// <summary>The client's <c>CreatureTeamUpdate</c>.</summary>
public class _stCreatureTeamUpdateReq : IWireRecord
{
    public CCreatureTeam kCreatureTeam = new(); // one team: its team type and members
}

/// <summary>The server's <c>CreatureTeamUpdate</c>.</summary>
public class _stCreatureTeamUpdateAck : IWireRecord
{
    public CCreatureTeam kCreatureTeam = new(); // one team: its team type and members
}

/// <summary>The client's <c>CreatureTeamCreatureUnReg</c>.</summary>
public class _stCreatureTeamCreatureUnRegReq : IWireRecord
{
    public ulong kCreatureKey;
}

/// <summary>The server's <c>CreatureTeamCreatureUnReg</c>.</summary>
public class _stCreatureTeamCreatureUnRegAck : IWireRecord
{
    public ulong kCreatureKey;
    public _vCreatureTeam vCreatureTeam = []; // every team of the account after the change
}

/// <summary>The client's <c>CreatureLeaderUpdate</c>.</summary>
public class _stCreatureLeaderUpdateReq : IWireRecord
{
    public ulong kLeaderCreatureKey;
}

/// <summary>The server's <c>CreatureLeaderUpdate</c>.</summary>
public class _stCreatureLeaderUpdateAck : IWireRecord
{
    public CLeaderCreature kLeader = new();
}

/// <summary>The client's <c>CreatureLockUpdate</c>.</summary>
public class _stCreatureLockReq : IWireRecord
{
    public _vCreatureLock vCreatureLock = [];
}

/// <summary>The lock of one creature.</summary>
public class _stCreatureLock : IWireRecord
{
    public ulong kCreatureKey;
    public byte kLock; // 1 locked, 0 unlocked
}

/// <summary>The server's <c>CreatureLockUpdate</c>.</summary>
public class _stCreatureLockAck : IWireRecord
{
    public _vCreatureLock vCreatureLock = [];
}

/// <summary>The client's <c>CreatureReCompound</c>.</summary>
public class _stCreatureReCompoundReq : IWireRecord
{
    public ulong kCreatureKey; // creature from the compound result
}

/// <summary>The server's <c>CreatureReCompound</c>.</summary>
public class _stCreatureReCompoundAck : IWireRecord
{
    public ulong kCreatureKey;
    public DATA_CREATURE_NEWVER._enIndex kCreatureID; // the creature's new table key
    public ulong kUpdateDia; // diamond balance
    public byte kCreatureNextCount; // re-compounds done so far; key of the price row of the next one
}

/// <summary>The client's <c>CreatureDecompound</c>.</summary>
public class _stCreatureDecompoundReq : IWireRecord
{
    public ulong kMaterialCreatureKey; // creature to decompose
}

/// <summary>The server's <c>CreatureDecompound</c>.</summary>
public class _stCreatureDecompoundAck : IWireRecord
{
    public ulong kMaterialCreatureKey; // creature removed
    public _vItemKey vDeleteItemKey = []; // items removed
    public _vCreatureDetail vNewCreature = []; // creatures gained
    public ulong kUpdateDia; // diamond balance
}

/// <summary>The client's <c>CreatureReCompoundBack</c>.</summary>
public class _stCreatureReCompoundBackReq : IWireRecord
{
    public ulong kCreatureKey;
}

/// <summary>The server's <c>CreatureReCompoundBack</c>.</summary>
public class _stCreatureReCompoundBackAck : IWireRecord
{
    public ulong kCreatureKey;
    public DATA_CREATURE_NEWVER._enIndex kCreatureID; // the creature returns to
}

/// <summary>The client's <c>AlarmCreatureID</c>.</summary>
public class _stCreatureAlarmReq : IWireRecord
{
    public ulong kCreatureKey;
}

/// <summary>The client's <c>CreatureArrayForce</c>.</summary>
public class _stCreatureArrayForceReq : IWireRecord
{
    public ulong kCreatureKey; // creature to reinforce
    public _vCreatureKey vMaterialKeys = []; // material creatures, in the order chosen
}

/// <summary>The server's <c>CreatureArrayForce</c>.</summary>
public class _stCreatureArrayForceAck : IWireRecord
{
    public ulong kCreatureKey;
    public ulong kNeedGold; // gold that the reinforcement needed
    public ulong kCurrentGold; // gold balance
    public _vCreatureMeterial vMaterialCreatures = []; // one entry per material, in request order
    public byte kForce; // new reinforcement count
    public int kForceFail; // new failure value
    public _vItemKey vDeleteItemKey = []; // items removed
}

/// <summary>What became of one material of a reinforcement.</summary>
public class _stCreatureMaterial : IWireRecord
{
    public ulong kCreatureKey;
    public DATA_CREATURE_NEWVER._enIndex kCreatureID;
    public bool bUsed; // true: the material was consumed; false: it went back to the owner untouched
    public bool bSuccess; // the reinforcement step with this material succeeded and added one to the count
}

/// <summary>The client's <c>CreatureSummon</c>.</summary>
public class _stCreatureSummonReq : IWireRecord
{
    public DATA_ITEM_NEW.enIndex kSummonCreatureItemID; // the item row whose creature is summoned
}

/// <summary>The server's <c>CreatureSummon</c>.</summary>
public class _stCreatureSummonAck : IWireRecord
{
    public ulong kSummonCreatureKey; // new creature
    public DATA_CREATURE_NEWVER._enIndex kSummonCreatureID;
    public ulong kUpdateHeroCoin; // hero-coin balance
}

/// <summary>The client's <c>CreatureHiddenAwake</c>.</summary>
public class _stCreatureHiddenAwakeReq : IWireRecord
{
    public ulong kCreatureKey;
}

/// <summary>The server's <c>CreatureHiddenAwake</c>.</summary>
public class _stCreatureHiddenAwakeAck : IWireRecord
{
    public CCreature cNewCreature = new(); // the creature and its new table key
    public ulong kUpdateGold;
    public ulong kUpdateAbyssStone;
}

/// <summary>The server's <c>ErrorCreature</c>.</summary>
public class _stCreatureError : IWireRecord
{
    public _enCreatureError enError;
}

public partial class _vCreatureLock : NetArrayList<_stCreatureLock>;
public partial class _vCreatureMeterial : NetArrayList<_stCreatureMaterial>;

/// <summary>Why a creature request was refused. A code is also the id of its text.</summary>
[SuppressMessage("Design", "CA1069", Justification = "The protocol's numbers, of which it gives some two names.")]
public enum _enCreatureError
{
    ERR_Success = 0,
    ERR_None = 1,
    ERR_CreatureData = 2805,
    ERR_UseCreature = 2806,
    ERR_MaxAwake = 2807,
    ERR_MaxForce = 2808,
    ERR_ConditionNotFit = 2809,
    ERR_RankError = 2810,
    ERR_AwakeError = 2811,
    ERR_ForceError = 2812,
    ERR_LevelError = 2813,
    ERR_NotFound = 2814,
    ERR_NotFoundMaterial = 2815,
    ERR_LeakOfMaterial = 2816,
    ERR_NotGeneration = 2817,
    ERR_MaterialError = 2818,
    ERR_GoldisLack = 2819,
    ERR_CreatureBelongTeam = 2820,
    ERR_CreatureLock = 6198,
    ERR_DispatchTeamCreature = 6758,
    ERR_Equip_NotFoundClearItem = 2821,
    ERR_Equip_NotFoundItem = 2822,
    ERR_Equip_MismatchItemType = 2823,
    ERR_Equip_NotFoundCreature = 2824,
    ERR_Equip_NotIdentify = 2825,
    ERR_Equip_IsEquip = 2827,
    ERR_Equipped = 3058,
    ERR_ItemInvenFull = 2828,
    ERR_LackCreatureInventory = 3105,
    ERR_CharState = 2829,
    ERR_GoldLack = 6530,
    ERR_DiaLack = 6531,
    ERR_UnEquipWealthLack = 6532,
    ERR_NotEquipItem = 6563,
    ERR_AddItem = 6599,
    ERR_AddCreature = 6600,
    ERR_SamePosition = 2830,
    ERR_CreatureTeamNotFound = 2831,
    ERR_DuplicationCreatureKey = 2861,
    ERR_CreatureTeamIndex = 2862,
    ERR_TeamAlreadyCreature = 2832,
    ERR_TeamCreatureNotFound = 2833,
    ERR_LeaderKeyIsZero = 2834,
    ERR_AttOrderRange = 2863,
    ERR_CreaturePositionRange = 2837,
    ERR_DuplicationCreaturePosition = 2836,
    ERR_DuplicationAttOrder = 2864,
    ERR_TeamMember = 2870,
    ERR_TeamMaxMember = 2834,
    ERR_TeamRegMember = 2835,
    ERR_TeamCreatureUnReg = 2836,
    ERR_UnTeamCreatureTeam1 = 6101,
    ERR_UnTeamCreatureTeam2 = 6102,
    ERR_UnTeamCreatureTeam3 = 6103,
    ERR_UnTeamCreatureTeamPVP = 6104,
    ERR_ApplyReg = 2844,
    ERR_ApplyUnReg = 2845,
    ERR_ApplyLeader = 2846,
    ERR_ApplyFormation = 2847,
    ERR_ApplyOrder = 2848,
    ERR_ApplySelectCreatureTeam = 2849,
    ERR_DataItem = 2850,
    ERR_DataItemFormation = 2851,
    ERR_DataItemFormationCount = 2852,
    ERR_DataCreature = 2853,
    ERR_DataCreatureLimitLevel = 2854,
    ERR_DataEnchantCreatureGeneration = 2855,
    ERR_DataEnchantCreatureCompound = 2856,
    ERR_DataEnchantCreatureCompoundGold = 2857,
    ERR_DataEnchantCreatureStatus = 2858,
    ERR_DataFixedConstants = 6177,
    ERR_DataUNEQUIPTB = 6529,
    ERR_DataDecompound = 6575,
    ERR_DB = 2859,
    ERR_Failed = 2860,
    ERR_LeaderCreature = 3329,
    _MAX_ = 3330,
}
