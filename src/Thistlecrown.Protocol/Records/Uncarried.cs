/*
 * Declares plain data holders, lists of them and enumerations for accounts, items, creatures, the
 * collection book, mail and cheats. A record's layout is its declaration: the generated operations
 * take its public fields in order, so a record without fields adds nothing to the wire. The array
 * lists add only an element type; NetArrayList supplies the count and the loop, and calls a
 * generated hook for each element. Fields that hold a record, list or string start with an
 * instance, so a fresh record has no null to stumble on.
 */
namespace Thistlecrown.Protocol;

// The protocol declares these types, but no message carries them.

public class _stPreUserLogonReq : IWireRecord;

public class _stPreUserLogonAck : IWireRecord;

public class _stCharLogon : IWireRecord
{
    public CChar kCChar = new();
    /// <summary>
    /// With no items this still travels, as a count of 0 after the character's fields.
    /// </summary>
    public _vItem vItem = [];
}

/// <summary>
/// The four fields share one type, so swapping two of them would still read without an error on a
/// peer with the old order, but kSTR and kDEX, say, would trade values.
/// </summary>
public class _stCharStats : IWireRecord
{
    public ushort kSTR;
    public ushort kDEX;
    public ushort kCON;
    public ushort kGI;
}

public class _stCharKeyUpdate : IWireRecord;

/// <summary>
/// Holds a level and experience only, in the same types as CCharBase; no balance travels in it.
/// </summary>
public class _stAddLevelExpMoney : IWireRecord
{
    public ushort kLevel;
    public ulong kExp;
}

/// <summary>
/// The ID comes before the key here, the reverse of CCreature, so the two layouts can't be read as
/// each other.
/// </summary>
public class _stAddBookCreature : IWireRecord
{
    public DATA_CREATURE_NEWVER._enIndex kCreatureID;
    public ulong kCreatureKey;
}

public class _stBookAddCreatureReq : IWireRecord
{
    public _vAddBookCreature vAddCreatureID = [];
}

public class _stBookCreatureListReq : IWireRecord;

public class _stBookRewardListReq : IWireRecord;

/// <summary>
/// Repeats the three fields of CCreature in the same order without deriving from it, so a field
/// added there does not appear here.
/// </summary>
public class _stSellCreature : IWireRecord
{
    public ulong kCreatureKey;
    public ulong kCreatureItemKey;
    public DATA_CREATURE_NEWVER._enIndex kCreatureID;
}

public class _stEquipItem : IWireRecord
{
    public ulong kItemKey;
    public ulong kCreatureKey;
}

public class _stItemOptionCreate : IWireRecord
{
    public CItemOption cItemOption = new();
    public ulong kItemKey;
}

/// <summary>
/// Side A travels whole before side B. Type and slot are single bytes, narrower than the 16-bit
/// m_ItemStoragePos of CItem: an unchecked cast of position 300 would arrive as slot 44.
/// </summary>
public class _stItemSwap : IWireRecord
{
    public ulong nItemKeyA;
    public byte nStroageTypeA;
    public byte nStroageSlotA;
    public ulong nItemKeyB;
    public byte nStroageTypeB;
    public byte nStroageSlotB;
}

public class _stOptionValueChange : IWireRecord
{
    public DATA_ITEM_OPTION._enItemOption kOptionID;
    public byte kOptionInt;
    public uint kOptionBigint;
}

/// <summary>
/// Repeats the fields of _stOptionValueChange instead of inheriting them, which puts the item key
/// first. Base fields travel before derived ones, so deriving from that record would move the key
/// to the end and change the wire.
/// </summary>
public class _stOptionValueChangenKey : IWireRecord
{
    public ulong kItemKey;
    public DATA_ITEM_OPTION._enItemOption kOptionID;
    public byte kOptionInt;
    public uint kOptionBigint;
}

public class _stBattleBiggestAttack : IWireRecord
{
    public ulong kCreatureKey;
    public uint kBiggestAttack;
}

/// <summary>
/// The dungeon's counters are nested, so all their fields travel before the stage, and a change to
/// _stDailyDungeon also changes this layout.
/// </summary>
public class _stDailyDungeonCompleteAck : IWireRecord
{
    public _stDailyDungeon stInfo = new();
    public DATA_MAP_STAGE._enMapStage kMapStage;
}

public class _stPvPBatteMatchingCancelAck : IWireRecord;

public class _stMailSendReq : IWireRecord
{
    public string sToCharName = "";
    public string sTitle = "";
    public string sBody = "";
}

public class _stMailSendAck : IWireRecord;

public class _stMailLot : IWireRecord
{
    public uint kMailTotalLot;
    public uint kReadMailLot;
}

public class _stGuerrillaInfo : IWireRecord;

public class _stShopInitInfoReq : IWireRecord;

/// <summary>A story reward received from the collection book.</summary>
public class CBookCreatureReward : IWireRecord
{
    public DATA_BOOK_STORY._enBookStory kRewardID;
    /// <summary>
    /// An unset stamp is 0, which GetDateTime turns into the start of 1970 and not into an empty
    /// date; only m_GameDateTime itself shows the zero.
    /// </summary>
    public CGameDateTime dRewardDate;
}

/// <summary>A creature entered in the collection book.</summary>
public class CBookCreature : IWireRecord
{
    public DATA_CREATURE_NEWVER._enIndex nCreatureID;
    public CGameDateTime dCreateDate;
}

public class _stCheatAddAllCreature : IWireRecord;

public class _stCheatAllCreatureExpUp : IWireRecord;

public class _stCheatAllEquipItemUp : IWireRecord;

/// <summary>
/// Reports the creature as a plain CCreature, that is two keys and an ID; level, experience and
/// equipment belong to CCreatureDetail and have no field here.
/// </summary>
public class _stCheatAddCreatureResult : IWireRecord
{
    public CCreature kCreature = new();
}

public class _stCheatAddItem : IWireRecord
{
    public DATA_ITEM_NEW.enIndex nItemID;
    public byte nItemType;
    public byte nItemSubType;
    /// <summary>
    /// Wider than the 16-bit m_ItemLot of an owned item, so a count such as 70000 fits here but not
    /// in one CItem.
    /// </summary>
    public int nItemCount;
}

public class _stCheatAddItemResult : IWireRecord
{
    public CRewardItem kReward = new();
}

public class stDemo : IWireRecord
{
    public int a;
    public int b;
    public short c;
    public float d;
    public int tk;
    public _enItemMakerType eType;
}

public class stDemo2 : IWireRecord
{
    public int nIdx;
    /// <summary>
    /// A byte list with a 16-bit count, so one chunk can describe at most 65535 bytes.
    /// </summary>
    public vChunk _Chunk = [];
}

/// <summary>A bundle of items, creatures and money.</summary>
public class CRewardItem : IWireRecord
{
    public _vItem vItem = [];
    public _vCreatureDetail vCreature = [];
    /// <summary>
    /// Unlike the lists around it, this has no count to mark it empty: a bundle without money still
    /// sends six zero balances.
    /// </summary>
    public CCharMoney kMoney = new();
    public _vGeneralItemAddCount vItemAddCnt = [];
}

/// <summary>A count added to an owned item.</summary>
public class CGeneralItemCount : IWireRecord
{
    /// <summary>
    /// Refers to the item by its unique key, not its kind, so the receiver must already know the
    /// item to apply the count.
    /// </summary>
    public ulong nItemKey;
    public ushort nItemCount;
}

public partial class _vstCharLogon : NetArrayList<_stCharLogon>;
public partial class _vChar : NetArrayList<CChar>;
public partial class _vCharKey : NetArrayList<ulong>;
public partial class _vAddBookCreature : NetArrayList<_stAddBookCreature>;
public partial class _vSellCreature : NetArrayList<_stSellCreature>;
public partial class _vBookCreature : NetArrayList<CBookCreature>;
public partial class _vBookCreatureReward : NetArrayList<CBookCreatureReward>;
public partial class _vCreature : NetArrayList<CCreature>;
public partial class _vCreatureIDTeam : NetArrayList<CCreatureIDTeam>;
public partial class _vCreatureItemKey : NetArrayList<ulong>;
public partial class _vCreatureOrder : NetArrayList<byte>;
public partial class _vEquipItem : NetArrayList<_stEquipItem>;
public partial class _vItemOptionCreate : NetArrayList<_stItemOptionCreate>;
public partial class _vItemSwap : NetArrayList<_stItemSwap>;
public partial class _vOptionValueChange : NetArrayList<_stOptionValueChange>;
public partial class _vOptionValueChangenKey : NetArrayList<_stOptionValueChangenKey>;
public partial class _vItemID : NetArrayList<DATA_ITEM_NEW.enIndex>;
public partial class _vItemOptionSlotNo : NetArrayList<byte>;
public partial class _vItemSlot : NetArrayList<byte>;
public partial class _vStarCount : NetArrayList<byte>;
public partial class _vAbyssRingStage : NetArrayList<CAbyssRingStage>;
public partial class _vAbyssSearchRate : NetArrayList<uint>;
public partial class _vDispatchTeamIndex : NetArrayList<byte>;
public partial class _vMailKey : NetArrayList<ulong>;
public partial class _vGuildDetail : NetArrayList<CGuildDetail>;
public partial class _vGuildTributeExp : NetArrayList<int>;
public partial class _vACVGroup : NetArrayList<DATA_ACV_GROUP_ENUM._enGroup>;
public partial class _vQuestCategory : NetArrayList<DATA_ACV_CATEGORY_ENUM._enCategory>;
public partial class _vQuestGroup : NetArrayList<DATA_ACV_GROUP_ENUM._enGroup>;
public partial class _vQuestIDs : NetArrayList<DATA_ACV_MAIN._enAchievementID>;
public partial class _vEventAchieveID : NetArrayList<DATA_EVENT_ADDQUEST._enAchievementID>;
public partial class _vShopGoodID : NetArrayList<DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName>;
public partial class _vOTShopGoodCategoryType : NetArrayList<WEB_SHOP_CATEGORY._enWebUI_Category>;
public partial class _vGeneralItemAddCount : NetArrayList<CGeneralItemCount>;
public partial class vChunk : NetArrayList<byte>;
public partial class vstDemoList : NetArrayList<stDemo>;
public partial class _mHotTimeEventInfo : NetMapList<_enTempEventType, _stHotTimeEventInfo>;
public partial class dicList : NetMapList<int, int>;

public enum _enCouponState
{
    eCouponState_STANDBY = 0,
    eCouponState_USED = 1,
    eCouponState_NOTABLE = 2,
}

public enum _enCreatureState
{
    CreatureState_Create = 0,
    CreatureState_Update = 1,
    CreatureState_Delete = 2,
}

/// <summary>
/// Max is the number of teams, not a team: a loop that runs while the index is below 4 visits teams
/// 0 to 3. _vDispatchTeamIndex holds bytes, so these values need a cast to go into it.
/// </summary>
public enum _enDispatchTeamIndex
{
    eDispatchTeam_0 = 0,
    eDispatchTeam_1 = 1,
    eDispatchTeam_2 = 2,
    eDispatchTeam_3 = 3,
    eDispatchTeam_Max = 4,
}

/// <summary>
/// These are plain choices, not flags: combining FriendList (1) with FriendRequestRecvList (2)
/// gives 3, which is FriendRequestSendList.
/// </summary>
public enum _enFriendListType
{
    eFriendListType_All = 0,
    eFriendListType_FriendList = 1,
    eFriendListType_FriendRequestRecvList = 2,
    eFriendListType_FriendRequestSendList = 3,
    eFriendListType_Max = 4,
}

public enum _enGameTable
{
    enGameTable_Item = 0,
    enGameTable_Creature = 1,
}

/// <summary>
/// Values run without gaps from 0 to 28, and MAX is one past the last. A new maker belongs at 29
/// with MAX raised to 30; inserting it earlier would change the meaning of numbers that a peer
/// already knows.
/// </summary>
public enum _enItemMakerType
{
    enItemMakerType_Unknowned = 0,
    enItemMakerType_Default = 1,
    enItemMakerType_Cheat = 2,
    enItemMakerType_GameMode = 3,
    enItemMakerType_BookCreatureReward = 4,
    enItemMakerType_Compound = 5,
    enItemMakerType_OPTool = 6,
    enItemMakerType_Purchase = 7,
    enItemMakerType_Shop_Package = 8,
    enItemMakerType_Mail = 9,
    enItemMakerType_Tutorial = 10,
    enItemMakerType_Battle = 11,
    enItemMakerType_UserLevelUpReward = 12,
    enItemMakerType_CreatureMaxReward = 13,
    enItemMakerType_AchievementReward = 14,
    enItemMakerType_VIPDailyReward = 15,
    enItemMakerType_VIPLevelUpReward = 16,
    enItemMakerType_EventReward = 17,
    enItemMakerType_CreatureDecompound = 18,
    enItemMakerType_AbyssRing = 19,
    enItemMakerType_Dispatch = 20,
    enItemMakerType_GuildAttendance = 21,
    enItemMakerType_QuestReward = 22,
    enItemMakerType_EventAchievementReward = 23,
    enItemMakerType_ItemForce = 24,
    enItemMakerType_PvPReward = 25,
    enItemMakerType_MapStageReward = 26,
    enItemMakerType_SummonHeroCoin = 27,
    enItemMakerType_InfiniteTower = 28,
    enItemMakerType_MAX = 29,
}

/// <summary>
/// The members named enMailType_ belong to _enMailCreateType, which tells what created a mail; this
/// separate enumeration has only these two values.
/// </summary>
public enum _enMailType
{
    ALL = 0,
    SPECIAL = 1,
}

public enum _enRankRewardFlag
{
    eRANK_REWARD_OnRecv = 0,
    eRANK_REWARD_AlreadyRecv = 1,
}

public enum _enShopState
{
    enShopState_Shopping = 0,
    enShopState_Complete = 1,
}

/// <summary>
/// The numbers have gaps, at 7 to 19, 21 to 85 and 89 to 98. C# lets a cast produce any of them
/// without an error, so a range check from 0 to 99 does not prove that a value is named here.
/// </summary>
public enum _enUserType
{
    enUserType_Guest = 0,
    enUserType_Normal = 1,
    enUserType_2 = 2,
    enUserType_3 = 3,
    enUserType_4 = 4,
    enUserType_5 = 5,
    enUserType_6 = 6,
    enUserType_20 = 20,
    enUserType_MapEditor = 86,
    enUserType_ServerMonitor = 87,
    enUserType_OP = 88,
    enUserType_DEV = 99,
}

/// <summary>The values that a reinforcement shows. Never travels.</summary>
public enum _enReinforceStateValue
{
    ReinForce = 0,
    HP = 1,
    Att = 2,
    Def = 3,
    BattlePoint = 4,
}
