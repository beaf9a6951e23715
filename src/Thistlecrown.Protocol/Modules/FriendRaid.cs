namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the friend raid module.</summary>
[Module]
internal interface IFriendRaid_CL2AG
{
    [Rmi(6111)] void FriendRaid_GetList(_stFriendRaid_RaidListReq stReq);
    [Rmi(6131)] void FriendRaid_Create(_stFriendRaid_RaidCreateReq stReq);
    [Rmi(6141)] void FriendRaid_Join(_stFriendRaid_RaidJoinReq stReq);
    [Rmi(6151)] void FriendRaid_Result(_stFriendRaid_RaidResultReq stReq);
    [Rmi(6161)] void FriendRaid_Reward(_stFriendRaid_RewardReq stReq);
    [Rmi(6191)] void FriendRaidJoinUserInfo(_stFriendRaid_RaidJoinUserInfoReq stReq);
}

/// <summary>What the server sends in the friend raid module.</summary>
[Module]
internal interface IFriendRaid_AG2CL
{
    [Rmi(6105)] void FriendRaid_Alram(_stFriendRaid_AlramAck stAck);
    [Rmi(6116)] void FriendRaid_GetList(_stFriendRaid_RaidListAck stAck);
    [Rmi(6123)] void FriendRaid_RewardList(_stFriendRaid_RaidListAck stAck);
    [Rmi(6136)] void FriendRaid_Create(_stFriendRaid_RaidCreateAck stAck);
    [Rmi(6146)] void FriendRaid_Join(_stFriendRaid_RaidJoinAck stAck);
    [Rmi(6156)] void FriendRaid_Result(_stFriendRaid_RaidResultAck stAck);
    [Rmi(6166)] void FriendRaid_Reward(_stFriendRaid_RewardAck stAck);
    [Rmi(6196)] void FriendRaidJoinUserInfo(_stFriendRaid_RaidJoinUserInfoAck stAck);
    [Rmi(6492)] void ErrorFriendRaid(_stFriendRaidErr stAck);
}

/// <summary>The server's <c>FriendRaid_Alram</c>.</summary>
public class _stFriendRaid_AlramAck : IWireRecord;

/// <summary>The client's <c>FriendRaid_GetList</c>.</summary>
public class _stFriendRaid_RaidListReq : IWireRecord;

/// <summary>The server's <c>FriendRaid_GetList</c> and <c>FriendRaid_RewardList</c>.</summary>
public class _stFriendRaid_RaidListAck : IWireRecord
{
    public _vFriendRaid vFriendRaids = [];
    public byte kFriendRaidGrade; // the raid grade that a new raid of this player takes
    public ulong kCurrFriendRaidTicket;
    public ulong kCurrFriendRaidJoinTicket;
    public ulong kCurrKey;
}

/// <summary>A raid that a player opened for friends.</summary>
public class CFriendRaid : IWireRecord
{
    public ulong kFriendRaidKey;
    public DATA_FRIENDRAID.enIndex kFriendRaidID;
    public ulong kOpenCharNo; // opener's character number
    public string kOpenCharName = ""; // opener's name
    public DATA_CREATURE_NEWVER._enIndex kOpenLeaderCreatureID;
    public ushort kOpenCharLevel; // opener's level
    public DATA_VIP._enVIPGrade kVIPLevel;
    public ulong kBossHP; // boss hit points left
    public ushort kMyJoinCount; // own joins
    public byte kMyRank; // own rank
    public ushort kJoinUserCount; // participants
    public CGameDateTime kRaidEndTime; // end of the raid
    public CGameDateTime kRaidRewardEndTime; // end of the reward period
    public _enFriendRaidState kFriedRaidState;
}

/// <summary>The client's <c>FriendRaid_Create</c>.</summary>
public class _stFriendRaid_RaidCreateReq : IWireRecord
{
    public byte kCreateGrade;
}

/// <summary>The server's <c>FriendRaid_Create</c>.</summary>
public class _stFriendRaid_RaidCreateAck : IWireRecord
{
    public CFriendRaid kFriendRaid = new();
    public ulong kCurrFriendRaidTicket;
}

/// <summary>The client's <c>FriendRaid_Join</c>.</summary>
public class _stFriendRaid_RaidJoinReq : IWireRecord
{
    public ulong kFriendRaidKey;
    public DATA_FRIENDRAID.enIndex kFriendRaidID;
    public ulong kOpenCharNo;
    public CGameDateTime kFriendRaidEndTime;
}

/// <summary>The server's <c>FriendRaid_Join</c>.</summary>
public class _stFriendRaid_RaidJoinAck : IWireRecord
{
    public ulong kFriendRaidKey;
    public DATA_FRIENDRAID.enIndex kFriendRaidID;
    public ulong kOpenCharNo;
    public ulong kBossHP;
    public ulong kCurrKey;
    public CGameDateTime kFriendRaidEndTime;
    public ushort kCurrJoinCount;
    public ulong kBattleSerialKey;
}

/// <summary>The client's <c>FriendRaid_Result</c>.</summary>
public class _stFriendRaid_RaidResultReq : IWireRecord
{
    public ulong kFriendRaidKey;
    public DATA_FRIENDRAID.enIndex kFriendRaidID;
    public ulong kOpenCharNo;
    public uint kScore;
    public CGameDateTime kFriendRaidEndTime;
    public ulong kBattleSerialKey;
}

/// <summary>The server's <c>FriendRaid_Result</c>.</summary>
public class _stFriendRaid_RaidResultAck : IWireRecord
{
    public ulong kFriendRaidKey;
    public DATA_FRIENDRAID.enIndex kFriendRaidID;
    public ulong kOpenCharNo;
    public ulong kRemainBossHP;
    public _enFriendRaidState kFriendRaidState;
    public uint kTotalScore;
    public CGameDateTime kFriendRaidRewardEndTime;
    public byte kUserFriendRaidGrade;
}

/// <summary>The client's <c>FriendRaid_Reward</c>.</summary>
public class _stFriendRaid_RewardReq : IWireRecord
{
    public ulong kFriendRaidKey;
    public DATA_FRIENDRAID.enIndex kFriendRaidID;
}

/// <summary>The server's <c>FriendRaid_Reward</c>.</summary>
public class _stFriendRaid_RewardAck : IWireRecord
{
    public ulong kFriendRaidKey;
    public DATA_FRIENDRAID.enIndex kFriendRaidID;
    public _enFriendRaidState kFriendRaidState;
    public _vFriendRaidJoinUsers kJoinUsers = [];
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType kWealthType;
    public ulong kAddPeopleWealthCount;
    public ulong kAddRankWealthCount;
    public ulong kAddWinWealthCount;
    public ulong kCurrWealthCount;
    public ulong kUpdateFriendRaidJoinTicket;
}

/// <summary>A participant of a friend raid.</summary>
public class CFriendRaidJoinUser : IWireRecord
{
    public ulong kCharNo;
    public string kCharName = "";
    public DATA_CREATURE_NEWVER._enIndex kReaderCreatureID; // leader creature
    public ushort kCharLevel;
    public DATA_VIP._enVIPGrade kVIPLevel;
    public ushort kJoinCount;
    public uint kScore;
    public byte kRaidRank;
    public _enFriendRaidState kRaidUserState;
    public CGameDateTime kRewardEndTime; // end of the reward period
}

/// <summary>The client's <c>FriendRaidJoinUserInfo</c>.</summary>
public class _stFriendRaid_RaidJoinUserInfoReq : IWireRecord
{
    public ulong kFriendRaidKey;
}

/// <summary>The server's <c>FriendRaidJoinUserInfo</c>.</summary>
public class _stFriendRaid_RaidJoinUserInfoAck : IWireRecord
{
    public ulong kFriendRaidKey;
    public _vFriendRaidJoinUsers vJoinUsers = [];
}

/// <summary>The server's <c>ErrorFriendRaid</c>.</summary>
public class _stFriendRaidErr : IWireRecord
{
    public _enFriendRaidErr enError;
}

public partial class _vFriendRaid : NetArrayList<CFriendRaid>;
public partial class _vFriendRaidJoinUsers : NetArrayList<CFriendRaidJoinUser>;

/// <summary>How far a friend raid has come.</summary>
public enum _enFriendRaidState
{
    FRIENDRAID_NONE = 0,
    FRIENDRAID_INPROGRESSING = 1,
    FRIENDRAID_REWARD_WIN = 2,
    FRIENDRAID_REWARD_LOSE = 3,
    FRIENDRAID_COMPLETE = 4,
}

/// <summary>Why a friend-raid request was refused. A code is also the id of its text.</summary>
public enum _enFriendRaidErr
{
    Err_Success = 0,
    Err_ExistsFriendRaid = 4942,
    Err_LackFriendRaidTicket = 4943,
    Err_LackFriendRaidJoinTicket = 4944,
    Err_StrangeFriendRaidGrade = 4945,
    Err_EndFriendRaid = 4946,
    Err_NotFoundFriend = 4947,
    Err_NotFoundFriendRaid = 4948,
    Err_NotJoinFriendRaid = 4949,
    Err_OverTimeFriendRaid = 4950,
    Err_DoubleRequest = 4951,
    Err_CrowdedFriendRaid = 4983,
    Err_NotRewardState = 4952,
    Err_StrengeRewardWealthCount = 4982,
    Err_StrengeReward = 4981,
    Err_NotAbleFriendRaidGrade = 8772,
    Err_NotFoundFriendRaidTB = 4953,
    Err_NotFoundFixedTB = 4954,
    ERR_LimitCharLevel15 = 9265,
    ERR_LimitCharLevel30 = 9266,
    Err_DB = 4955,
}
