namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the friend module.</summary>
[Module]
internal interface IFriend_CL2AG
{
    [Rmi(5521)] void RequestFriendList(_stFriendListReq stReq);
    [Rmi(5531)] void RequestFriendRequestRecvList(_stFriendRequestRecListReq stReq);
    [Rmi(5541)] void RequestFriendRequestSendList(_stFriendRequestSendListReq stReq);
    [Rmi(5581)] void FriendRequestSend(_stFriendRequestSendReq stReq);
    [Rmi(5611)] void FriendRequestSendCancel(_stFriendRequestSendCancelReq stReq);
    [Rmi(5621)] void FriendRequestRecCancel(_stFriendRequestRecCancelReq stReq);
    [Rmi(5631)] void FriendRequestRecAccept(_stFriendRequestRecAcceptReq stReq);
    [Rmi(5641)] void FriendRecommendList(_stFriendRecommendListReq stReq);
    [Rmi(5651)] void FriendSearch(_stFriendSearchReq stReq);
    [Rmi(5661)] void FriendDelete(_stFriendDeleteReq stReq);
    [Rmi(5671)] void FriendHeartSend(_stFriendHeartSendReq stReq);
    [Rmi(5681)] void FriendHeartRecv(_stFriendHeartRecvReq stReq);
    [Rmi(5701)] void FriendAllHeartSend(_stFriendAllHeartSendReq stReq);
    [Rmi(5721)] void FriendAllHeartRecv(_stFriendAllHeartRecvReq stReq);
    [Rmi(5731)] void ServerDateTime(_stServerDateTimeReq stReq);
    [Rmi(5741)] void FriendAllList(_stFriendAllListReq stReq);
}

/// <summary>What the server sends in the friend module.</summary>
[Module]
internal interface IFriend_AG2CL
{
    [Rmi(5504)] void FriendList(_stFriendListAck stAck);
    [Rmi(5512)] void FriendUpdateState(_stFriendUpdateStateAck stAck);
    [Rmi(5524)] void RequestFriendList(_stFriendListAck stAck);
    [Rmi(5534)] void RequestFriendRequestRecvList(_stFriendRequestRecListAck stAck);
    [Rmi(5544)] void RequestFriendRequestSendList(_stFriendRequestSendListAck stAck);
    [Rmi(5554)] void FriendRequestRecList(_stFriendRequestRecListAck stAck);
    [Rmi(5574)] void FriendRequestSendList(_stFriendRequestSendListAck stAck);
    [Rmi(5586)] void FriendRequestSend(_stFriendRequestSendAck stAck);
    [Rmi(5603)] void AddFriendRequestRecv(_stFriendRequestRecvAck stAck);
    [Rmi(5616)] void FriendRequestSendCancel(_stFriendRequestSendCancelAck stAck);
    [Rmi(5626)] void FriendRequestRecCancel(_stFriendRequestRecCancelAck stAck);
    [Rmi(5636)] void FriendRequestRecAccept(_stFriendRequestRecAcceptAck stAck);
    [Rmi(5646)] void FriendRecommendList(_stFriendRecommendListAck stAck);
    [Rmi(5656)] void FriendSearch(_stFriendSearchAck stAck);
    [Rmi(5666)] void FriendDelete(_stFriendDeleteAck stAck);
    [Rmi(5676)] void FriendHeartSend(_stFriendHeartSendAck stAck);
    [Rmi(5686)] void FriendHeartRecv(_stFriendHeartRecvAck stAck);
    [Rmi(5706)] void FriendAllHeartSend(_stFriendAllHeartSendAck stAck);
    [Rmi(5726)] void FriendAllHeartRecv(_stFriendAllHeartRecvAck stAck);
    [Rmi(5736)] void ServerDateTime(_stServerDateTimeAck stAck);
    [Rmi(5746)] void FriendAllList(_stFriendAllListAck stAck);
    [Rmi(5762)] void FriendAlram(_stFriendAlramAck stAck);
    [Rmi(5952)] void ErrorFriend(_stFriendError stAck);
}

/// <summary>The server's <c>FriendList</c> and <c>RequestFriendList</c>.</summary>
public class _stFriendListAck : IWireRecord
{
    public _vFriend vFriends = [];
}

/// <summary>A friend, or a player who may become one.</summary>
public class CFriend : IWireRecord
{
    public ulong kCharNo; // own character number
    public ulong kFriendCharNo; // friend's character number
    public string kCharName = ""; // friend's name
    public ushort kCharLevel; // friend's level
    public DATA_VIP._enVIPGrade kVIPLevel;
    public DATA_CREATURE_NEWVER._enIndex kCreatureID; // the friend's leader creature
    public _enFriendState kFriendState;
    public CGameDateTime kGameLastLogonTime;
    public CGameDateTime kHeartSendTime; // last heart sent
    public CGameDateTime kHeartRecvTime; // last heart received
}

/// <summary>The server's <c>FriendUpdateState</c>.</summary>
public class _stFriendUpdateStateAck : IWireRecord
{
    public ulong kFriendCharNo;
    public _enFriendState kFriendState;
}

/// <summary>The client's <c>RequestFriendList</c>.</summary>
public class _stFriendListReq : IWireRecord;

/// <summary>The client's <c>RequestFriendRequestRecvList</c>.</summary>
public class _stFriendRequestRecListReq : IWireRecord;

/// <summary>The server's <c>RequestFriendRequestRecvList</c> and <c>FriendRequestRecList</c>.</summary>
public class _stFriendRequestRecListAck : IWireRecord
{
    public _vFriend vRecvFriends = [];
}

/// <summary>The client's <c>RequestFriendRequestSendList</c>.</summary>
public class _stFriendRequestSendListReq : IWireRecord;

/// <summary>The server's <c>RequestFriendRequestSendList</c> and <c>FriendRequestSendList</c>.</summary>
public class _stFriendRequestSendListAck : IWireRecord
{
    public _vFriend vSendFriends = [];
}

/// <summary>The client's <c>FriendRequestSend</c>.</summary>
public class _stFriendRequestSendReq : IWireRecord
{
    public ulong kRequestCharNo;
}

/// <summary>The server's <c>FriendRequestSend</c>.</summary>
public class _stFriendRequestSendAck : IWireRecord
{
    public ulong kRequestCharNo;
    public CFriend kFriendInfo = new();
}

/// <summary>The server's <c>AddFriendRequestRecv</c>.</summary>
public class _stFriendRequestRecvAck : IWireRecord;

/// <summary>The client's <c>FriendRequestSendCancel</c>.</summary>
public class _stFriendRequestSendCancelReq : IWireRecord
{
    public ulong kRequestCancelCharNo;
}

/// <summary>The server's <c>FriendRequestSendCancel</c>.</summary>
public class _stFriendRequestSendCancelAck : IWireRecord
{
    public ulong kRequestCancelCharNo;
}

/// <summary>The client's <c>FriendRequestRecCancel</c>.</summary>
public class _stFriendRequestRecCancelReq : IWireRecord
{
    public ulong kRequestCancelCharNo;
}

/// <summary>The server's <c>FriendRequestRecCancel</c>.</summary>
public class _stFriendRequestRecCancelAck : IWireRecord
{
    public ulong kRequestCancelCharNo;
}

/// <summary>The client's <c>FriendRequestRecAccept</c>.</summary>
public class _stFriendRequestRecAcceptReq : IWireRecord
{
    public ulong kRequestAcceptCharNo;
}

/// <summary>The server's <c>FriendRequestRecAccept</c>.</summary>
public class _stFriendRequestRecAcceptAck : IWireRecord
{
    public CFriend kFriendInfo = new();
}

/// <summary>The client's <c>FriendRecommendList</c>.</summary>
public class _stFriendRecommendListReq : IWireRecord;

/// <summary>The server's <c>FriendRecommendList</c>.</summary>
public class _stFriendRecommendListAck : IWireRecord
{
    public _vFriend vRecommendFriends = [];
}

/// <summary>The client's <c>FriendSearch</c>.</summary>
public class _stFriendSearchReq : IWireRecord
{
    public string kSearchCharName = "";
}

/// <summary>The server's <c>FriendSearch</c>.</summary>
public class _stFriendSearchAck : IWireRecord
{
    public CFriend kSFriendInfo = new();
}

/// <summary>The client's <c>FriendDelete</c>.</summary>
public class _stFriendDeleteReq : IWireRecord
{
    public ulong kDeleteCharNo;
}

/// <summary>The server's <c>FriendDelete</c>.</summary>
public class _stFriendDeleteAck : IWireRecord
{
    public ulong kDeleteCharNo;
}

/// <summary>The client's <c>FriendHeartSend</c>.</summary>
public class _stFriendHeartSendReq : IWireRecord
{
    public ulong kHeartRecvCharNo; // the friend who receives the heart
}

/// <summary>The server's <c>FriendHeartSend</c>.</summary>
public class _stFriendHeartSendAck : IWireRecord
{
    public ulong kHeartRecvCharNo;
    public CGameDateTime dCurrTime;
    public ulong kGainHeart; // hearts the sender earns
    public ulong kTotalHeart; // the sender's heart balance after the send
}

/// <summary>The client's <c>FriendHeartRecv</c>.</summary>
public class _stFriendHeartRecvReq : IWireRecord
{
    public ulong kHeartSendCharNo; // the friend whose heart is collected
}

/// <summary>The server's <c>FriendHeartRecv</c>.</summary>
public class _stFriendHeartRecvAck : IWireRecord
{
    public ulong kHeartSendCharNo;
    public ulong kCurrHeart; // heart balance after collecting
    public CGameDateTime dCurrTime;
}

/// <summary>The client's <c>FriendAllHeartSend</c>.</summary>
public class _stFriendAllHeartSendReq : IWireRecord;

/// <summary>The server's <c>FriendAllHeartSend</c>.</summary>
public class _stFriendAllHeartSendAck : IWireRecord
{
    public _vFriend vSendFriend = []; // the friends who got a heart
    public CGameDateTime dCurrTime;
    public ulong kGainHeart;
    public ulong kTotalHeart;
}

/// <summary>The client's <c>FriendAllHeartRecv</c>.</summary>
public class _stFriendAllHeartRecvReq : IWireRecord;

/// <summary>The server's <c>FriendAllHeartRecv</c>.</summary>
public class _stFriendAllHeartRecvAck : IWireRecord
{
    public _vFriend vRecvFriend = []; // the friends whose hearts were collected
    public ulong kPlusHeart;
    public ulong kCurrHeart;
    public CGameDateTime dCurrTime;
}

/// <summary>The client's <c>ServerDateTime</c>.</summary>
public class _stServerDateTimeReq : IWireRecord;

/// <summary>The server's <c>ServerDateTime</c>.</summary>
public class _stServerDateTimeAck : IWireRecord
{
    public CGameDateTime kServerDateTime;
    public ulong kApplyKey; // key balance
    public CGameDateTime kKeyLastRefresh;
    public ulong kApplyDualTicket; // PvP ticket balance
    public CGameDateTime kDualTicketLastDate;
    public _vHotTimeEventInfo vHotTimeEventInfo = [];
    public DATA_CREATURE_ARMY_TYPE._enCreatureArmyType kBonusCreatureClass;
}

/// <summary>The client's <c>FriendAllList</c>.</summary>
public class _stFriendAllListReq : IWireRecord;

/// <summary>The server's <c>FriendAllList</c>.</summary>
public class _stFriendAllListAck : IWireRecord
{
    public _vFriend vFriends = [];
    public _vFriend vRecvFriends = [];
    public _vFriend vSendFriends = [];
}

/// <summary>The server's <c>FriendAlram</c>.</summary>
public class _stFriendAlramAck : IWireRecord
{
    public _vFriendAlram vFriendAlram = [];
}

/// <summary>The server's <c>ErrorFriend</c>.</summary>
public class _stFriendError : IWireRecord
{
    public _enFriendErr enError;
}

public partial class _vFriend : NetArrayList<CFriend>;
public partial class _vFriendAlram : NetArrayList<_enFriendAlram>;

/// <summary>Whether a friend is playing.</summary>
public enum _enFriendState
{
    eFriendState_OffLine = 0,
    eFriendState_OnLine = 1,
    eFriendState_Max = 2,
}

/// <summary>The kinds of news from friends.</summary>
public enum _enFriendAlram
{
    _enFriendAlram_Heart = 0,
    _enFriendAlram_FriendReq = 1,
    _enFriendAlram_FriendAcc = 2,
}

/// <summary>Why a friend request was refused. A code is also the id of its text.</summary>
public enum _enFriendErr
{
    enFriendERR_Success = 0,
    enFriendERR_None = 1,
    enFriendERR_NotAbleSendSelf = 3332,
    enFriendERR_NotAbleRecvSelf = 3333,
    enFriendERR_ExistFriend = 3334,
    enFriendERR_ExistSendRequest = 3335,
    enFriendERR_ExistRecvRequest = 3336,
    enFriendERR_NotExistFriend = 3337,
    enFriendERR_NotExistSendRequest = 3338,
    enFriendERR_NotExistRecvRequest = 3339,
    enFriendERR_MaxFriendList = 3340,
    enFriendERR_MaxSendRequestList = 3341,
    enFriendERR_MaxRecvRequestList = 3342,
    enFriendERR_SameSearchName = 3343,
    enFriendERR_SearchFail = 3344,
    enFriendERR_NotFoundCommendList = 3345,
    enFriendERR_ExistHeartSend = 3349,
    enFriendERR_ExistHeartRecv = 3350,
    enFriendERR_AddRecvRequest = 3366,
    enFriendERR_FriendList = 3367,
    enFriendERR_RequsetRecvFriendList = 3368,
    enFriendERR_RequsetSendFriendList = 3369,
    enFriendERR_MaxDeleteCount = 9072,
    enFriendERR_EmptyFriendList = 3911,
    enFriendERR_FixedTB = 4282,
    enFriendERR_DB = 3346,
}
