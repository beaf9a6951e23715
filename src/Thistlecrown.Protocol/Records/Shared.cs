namespace Thistlecrown.Protocol;

// Types that the messages of several modules carry.

/// <summary>A stage played and its grade.</summary>
public class _stBattle : IWireRecord
{
    public DATA_MAP_STAGE._enMapStage kStage;
    public byte kWinGrade; // the grade of a win, 1 to 3 stars; 0 in a loss report
}

/// <summary>A star-gauge reward of one world.</summary>
public class _stBattleArrayReward : IWireRecord
{
    public DATA_STAGE_WORLD_TYPE._enStageWorldType kBattleArea;
    public byte kStarCount;
}

/// <summary>The daily-dungeon counters.</summary>
public class _stDailyDungeon : IWireRecord
{
    public DATA_SET_DAY_ENUM._enSetDayType kDayType;
    public byte kRemainingCount; // entries left
    public CGameDateTime kUpdateTime;
    public byte kChargeCount; // charges used
}

/// <summary>One timed bonus event.</summary>
public class _stHotTimeEventInfo : IWireRecord
{
    public ulong nNo;
    public _enTempEventType enEventType;
    public int nAddValue; // the bonus amount
    public CGameDateTime dStartDate;
    public CGameDateTime dEndDate;
    public string kMsg = "";
}

/// <summary>One tower floor.</summary>
public class _stInfiniteTowerStage : IWireRecord
{
    public DATA_MAP_STAGE._enMapStage kStage;
    public byte kVIPRewardFlag; // non-zero when the floor's VIP reward was received
}

/// <summary>One currency amount.</summary>
public class _stMailWealth : IWireRecord
{
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType kWealthType; // the currency's item sub-type key
    public ulong kWealthCount;
}

/// <summary>One currency amount.</summary>
public class _stWealth : IWireRecord
{
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType kWealthType;
    public ulong kWealthCount;
}

public partial class _vHotTimeEventInfo : NetArrayList<_stHotTimeEventInfo>;
public partial class _vInfiniteTowerStage : NetArrayList<_stInfiniteTowerStage>;
public partial class _vMailWealth : NetArrayList<_stMailWealth>;
public partial class _vWealth : NetArrayList<_stWealth>;
public partial class _vBattle : NetArrayList<_stBattle>;

/// <summary>How an account signs in.</summary>
public enum _enAccessMethod
{
    enAccessMethod_None = 0,
    enAccessMethod_Guest = 1,
    enAccessMethod_Google = 2,
    enAccessMethod_FaceBook = 3,
    enAccessMethod_Apple = 4,
    enAccessMethod_Pellarox = 5,
    enAccessMethod_Max = 6,
}

/// <summary>The service region of an account.</summary>
public enum _enCountryCode
{
    enCountryCode_None = 0,
    enCountryCode_Europe = 1,
    enCountryCode_China = 2,
    enCountryCode_Korea = 3,
    enCountryCode_SouthEastAsia = 4,
    enCountryCode_Max = 5,
}

/// <summary>A character's standing in a guild.</summary>
public enum _enGuildMemberState
{
    eGuildMemberState_None = 0,
    eGuildMemberState_Request = 1,
    eGuildMemberState_Captain = 2,
    eGuildMemberState_AbleSubCaptain = 3,
    eGuildMemberState_SubCaptain = 4,
    eGuildMemberState_AbleMember = 5,
    eGuildMemberState_Member = 6,
    eGuildMemberState_Max = 7,
}

/// <summary>Whether a member's guild-raid reward is waiting or taken.</summary>
public enum _enGuildRaidRewardState
{
    enGuildRaidRewardState_None = 0,
    enGuildRaidRewardState_Recv = 1,
    enGuildRaidRewardState_Complete = 2,
}

/// <summary>What created a mail or changed a balance.</summary>
public enum _enMailCreateType
{
    enMailType_None = 0,
    enMailType_PlayerLevelUp = 1,
    enMailType_CreatureMaxLevel = 2,
    enMailType_Achievement = 3,
    enMailType_Quest = 4,
    enMailType_VIPDaily = 5,
    enMailType_VIPLevelUp = 6,
    enMailType_ShopBuy = 7,
    enMailType_Event = 8,
    enMailType_AbyssRing = 9,
    enMailType_DispatchFriend = 10,
    enMailType_GuildAttendance = 11,
    enMailType_EventAchievement = 12,
    enMailType_PvPReward = 13,
    enMailType_MapStageReward = 14,
    enMailType_OPTool = 15,
    enMailType_InfiniteTower = 16,
}

/// <summary>The kinds of timed bonus event.</summary>
public enum _enTempEventType
{
    EventType_None = 0,
    Stage_Gold = 1,
    Stage_Exp = 2,
    GuildAttendence = 3,
    PayGoldEvent = 4,
    PayExpEvent = 5,
}

/// <summary>The currencies and kinds of price.</summary>
public enum _enWealthType
{
    eWEALTHTYPE_NONE = 0,
    eWEALTHTYPE_GOLD = 1,
    eWEALTHTYPE_HEART = 2,
    eWEALTHTYPE_DIA = 3,
    eWEALTHTYPE_KEY = 4,
    eWEALTHTYPE_DUALTICKET = 5,
    eWEALTHTYPE_FEATHER = 6,
    eWEALTHTYPE_PVPMEDAL = 7,
    eWEALTHTYPE_FRIENDRAIDTICKET = 8,
    eWEALTHTYPE_FRIENDRAIDJOINTICKET = 9,
    eWEALTHTYPE_FRIENDRAIDPOINT = 10,
    eWEALTHTYPE_UNEQUIPWEALTH = 11,
    eWEALTHTYPE_ABYSSSTONE = 12,
    eWEALTHTYPE_HEROCOIN = 13,
    eWEALTHTYPE_Cash = 14,
    eWEALTHTYPE_Free = 15,
    eWEALTHTYPE_GUILDTOKEN = 16,
    eWEALTHTYPE_EventAsset = 17,
    eWEALTHTYPE_ADVERTISING = 18, // the price of goods paid by watching an advertisement
}

/// <summary>How far the player is with a stage or a tower floor. Never travels.</summary>
public enum _enClearState
{
    enClearState_None = 0,
    enClearState_Clear = 1,
    enClearState_Lock = 2,
    enClearState_New = 3,
}
