namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the guild module.</summary>
[Module]
internal interface IGuild_CL2AG
{
    [Rmi(9111)] void GuildRecommendList(_stGuildRecommendListReq stReq);
    [Rmi(9121)] void GuildCreate(_stGuildCreateReq stReq);
    [Rmi(9131)] void GuildDetailInfo(_stGuildDetailInfoReq stReq);
    [Rmi(9141)] void GuildJoinRequest(_stGuildJoinRequestReq stReq);
    [Rmi(9151)] void GuildJoinRequestAnswer(_stGuildJoinRequestAnswerReq stReq);
    [Rmi(9161)] void GuildJoinRequestCancel(_stGuildJoinRequestCancelReq stReq);
    [Rmi(9171)] void GuildLeave(_stGuildLeaveReq stReq);
    [Rmi(9181)] void GuildChangeMark(_stGuildChangeMarkReq stReq);
    [Rmi(9191)] void GuildChangeDesc(_stGuildChangeDescReq stReq);
    [Rmi(9201)] void GuildOrderLeave(_stGuildOrderLeaveReq stReq);
    [Rmi(9211)] void GuildOrderSubCaptain(_stGuildOrderSubCaptainReq stReq);
    [Rmi(9221)] void GuildOrderCaptain(_stGuildOrderCaptainReq stReq);
    [Rmi(9231)] void GuildDelete(_stGuildDeleteReq stReq);
    [Rmi(9241)] void GuildUserTeamInfo(_stGuildUserTeamInfoReq stReq);
    [Rmi(9251)] void GuildNameCheck(_stGuildNameCheckReq stReq);
    [Rmi(9261)] void GuildMyMemberStateChange(_stGuildMemberStateChangeReq stReq);
    [Rmi(9271)] void GuildSearch(_stGuildSearchReq stReq);
    [Rmi(9281)] void GuildAttendance(_stGuildAttendanceReq stReq);
    [Rmi(9371)] void GuildAttendanceRecvKey(_stGuildAttendanceRecvKeyReq stReq);
}

/// <summary>What the server sends in the guild module.</summary>
[Module]
internal interface IGuild_AG2CL
{
    [Rmi(9104)] void GuildInitMyState(_stGuildInitSettingAck stAck);
    [Rmi(9116)] void GuildRecommendList(_stGuildRecommendListAck stAck);
    [Rmi(9126)] void GuildCreate(_stGuildCreateAck stAck);
    [Rmi(9138)] void GuildDetailInfo(_stGuildDetailInfoAck stAck);
    [Rmi(9146)] void GuildJoinRequest(_stGuildJoinRequestAck stAck);
    [Rmi(9156)] void GuildJoinRequestAnswer(_stGuildJoinRequestAnswerAck stAck);
    [Rmi(9166)] void GuildJoinRequestCancel(_stGuildJoinRequestCancelAck stAck);
    [Rmi(9176)] void GuildLeave(_stGuildLeaveAck stAck);
    [Rmi(9186)] void GuildChangeMark(_stGuildChangeMarkAck stAck);
    [Rmi(9196)] void GuildChangeDesc(_stGuildChangeDescAck stAck);
    [Rmi(9206)] void GuildOrderLeave(_stGuildOrderLeaveAck stAck);
    [Rmi(9216)] void GuildOrderSubCaptain(_stGuildOrderSubCaptainAck stAck);
    [Rmi(9226)] void GuildOrderCaptain(_stGuildOrderCaptainAck stAck);
    [Rmi(9236)] void GuildDelete(_stGuildDeleteAck stAck);
    [Rmi(9246)] void GuildUserTeamInfo(_stGuildUserTeamInfoAck stAck);
    [Rmi(9256)] void GuildNameCheck(_stGuildNameCheckAck stAck);
    [Rmi(9266)] void GuildMyMemberStateChange(_stGuildMemberStateChangeAck stAck);
    [Rmi(9276)] void GuildSearch(_stGuildSearchAck stAck);
    [Rmi(9286)] void GuildAttendance(_stGuildAttendanceAck stAck);
    [Rmi(9363)] void GuildAlram(_stGuildAlramAck stAck);
    [Rmi(9376)] void GuildAttendanceRecvKey(_stGuildAttendanceRecvKeyAck stAck);
    [Rmi(9592)] void ErrorGuild(_stGuildError stAck);
}

/// <summary>The server's <c>GuildInitMyState</c>.</summary>
public class _stGuildInitSettingAck : IWireRecord
{
    public ulong kGuildKey; // the account's guild, 0 when none
    public string kGuildName = "";
    public _enGuildMemberState kGuildMemberState;
    public ulong kRecvGuildAttendanceKey; // attendance keys waiting to be collected
}

/// <summary>The client's <c>GuildRecommendList</c>.</summary>
public class _stGuildRecommendListReq : IWireRecord;

/// <summary>The server's <c>GuildRecommendList</c>.</summary>
public class _stGuildRecommendListAck : IWireRecord
{
    public _vGuild vJoinRequestGuildList = []; // guilds the account has asked to join
    public _vGuild vRecommendGuildList = []; // recommended guilds
    public ulong kGuildKey; // own guild, 0 when none
    public CGuildDetail kGuildDetailInfo = new(); // the own guild when kGuildKey is not 0
    public ulong kRecvGuildAttendanceKey;
}

/// <summary>A guild as lists show it.</summary>
public class CGuild : IWireRecord
{
    public ulong kGuildKey;
    public string kGuildName = "";
    public string kGuildCaptainName = ""; // captain's name
    public DATA_GUILD_MAIN._enGuildLv kGuildLevel;
    public int kGuildExp;
    public byte kGuildMark; // emblem number
    public _enGuildJoinMethod kJoinMethod;
    public byte kCurrMemberCount;
    public byte kMaxMemberCount; // member limit
}

/// <summary>A guild with its texts and members.</summary>
public class CGuildDetail : CGuild
{
    public string kGuildNotice = "";
    public string kGuildDesc = "";
    public byte kAttendanceCount;
    public _vGuildMembers vMembers = [];
}

/// <summary>A member of a guild, or an applicant.</summary>
public class CGuildMember : IWireRecord
{
    public ulong kCharNo;
    public string kCharName = "";
    public ulong kCharExp;
    public ushort kCharLevel;
    public DATA_VIP._enVIPGrade kCharVIPLevel;
    public DATA_CREATURE_NEWVER._enIndex kLeaderCreatureID;
    public CGameDateTime kLastLogonTime;
    public _enGuildMemberState kMemberState;
    public _enGuildMemberAccessState kAccessState;
    public int kUserTributeExp; // tribute experience
    public DATA_GUILD_TRIBUTE._enTributeEnum kBuffKind;
    public CGameDateTime kBuffEndTime; // end of the guild buff
    public CGameDateTime kGuildAttendanceTime; // last attendance
}

/// <summary>The client's <c>GuildCreate</c>.</summary>
public class _stGuildCreateReq : IWireRecord
{
    public CGuildDetail kGuildDetailInfo = new(); // name, emblem, join method and description; no members
}

/// <summary>The server's <c>GuildCreate</c>.</summary>
public class _stGuildCreateAck : IWireRecord
{
    public ulong kCharGold; // the account's gold after paying
    public CGuildDetail kGuildDetailInfo = new(); // the new guild
    public CGameDateTime kGuildAttendanceTime;
}

/// <summary>The client's <c>GuildDetailInfo</c>.</summary>
public class _stGuildDetailInfoReq : IWireRecord
{
    public ulong kGuildKey;
}

/// <summary>The server's <c>GuildDetailInfo</c>.</summary>
public class _stGuildDetailInfoAck : IWireRecord
{
    public _enGuildErr kResult;
    public ulong kGuildKey;
    public CGuildDetail kGuildDetailInfo = new();
}

/// <summary>The client's <c>GuildJoinRequest</c>.</summary>
public class _stGuildJoinRequestReq : IWireRecord
{
    public ulong kGuildKey;
}

/// <summary>The server's <c>GuildJoinRequest</c>.</summary>
public class _stGuildJoinRequestAck : IWireRecord
{
    public ulong kGuildKey; // the guild asked
    public ulong kMyGuildKey;
    public string kMyGuildName = "";
    public _enGuildMemberState kMyGuildState; // the account's guild state after the request
    public CGameDateTime kMyAttendanceTime;
}

/// <summary>The client's <c>GuildJoinRequestAnswer</c>.</summary>
public class _stGuildJoinRequestAnswerReq : IWireRecord
{
    public ulong kGuildKey;
    public ulong kDestCharNo; // the applicant's character number
    public _enGuildJoinRequestAnswer kAnswer;
}

/// <summary>The server's <c>GuildJoinRequestAnswer</c>.</summary>
public class _stGuildJoinRequestAnswerAck : IWireRecord
{
    public ulong kGuildKey;
    public ulong kDestCharNo; // the applicant's character number
    public _enGuildJoinRequestAnswer kAnswer;
}

/// <summary>The client's <c>GuildJoinRequestCancel</c>.</summary>
public class _stGuildJoinRequestCancelReq : IWireRecord
{
    public ulong kGuildKey;
}

/// <summary>The server's <c>GuildJoinRequestCancel</c>.</summary>
public class _stGuildJoinRequestCancelAck : IWireRecord
{
    public _enGuildErr kResult;
    public ulong kGuildKey;
}

/// <summary>The client's <c>GuildLeave</c>.</summary>
public class _stGuildLeaveReq : IWireRecord
{
    public ulong kGuildKey;
}

/// <summary>The server's <c>GuildLeave</c>.</summary>
public class _stGuildLeaveAck : IWireRecord
{
    public ulong kGuildKey;
    public _enGuildMemberState kMyGuildState;
}

/// <summary>The client's <c>GuildChangeMark</c>.</summary>
public class _stGuildChangeMarkReq : IWireRecord
{
    public ulong kGuildKey;
    public byte kNewGuildMark; // emblem number
}

/// <summary>The server's <c>GuildChangeMark</c>.</summary>
public class _stGuildChangeMarkAck : IWireRecord
{
    public ulong kGuildKey;
    public byte kNewGuildMark;
    public ulong kResultDia; // diamonds after paying
}

/// <summary>The client's <c>GuildChangeDesc</c>.</summary>
public class _stGuildChangeDescReq : IWireRecord
{
    public ulong kGuildKey;
    public string kGuildNotice = "";
    public string kGuildDesc = "";
    public _enGuildJoinMethod kJoinMethod;
}

/// <summary>The server's <c>GuildChangeDesc</c>.</summary>
public class _stGuildChangeDescAck : IWireRecord
{
    public ulong kGuildKey;
    public string kGuildNotice = "";
    public string kGuildDesc = "";
    public _enGuildJoinMethod kJoinMethod;
}

/// <summary>The client's <c>GuildOrderLeave</c>.</summary>
public class _stGuildOrderLeaveReq : IWireRecord
{
    public ulong kGuildKey;
    public ulong kDestCharNo; // the member expelled
}

/// <summary>The server's <c>GuildOrderLeave</c>.</summary>
public class _stGuildOrderLeaveAck : IWireRecord
{
    public ulong kGuildKey;
    public ulong kDestCharNo; // the member expelled
}

/// <summary>The client's <c>GuildOrderSubCaptain</c>.</summary>
public class _stGuildOrderSubCaptainReq : IWireRecord
{
    public ulong kGuildKey;
    public ulong kDestCharNo;
    public _enGuildMemberState kDestChangeState;
}

/// <summary>The server's <c>GuildOrderSubCaptain</c>.</summary>
public class _stGuildOrderSubCaptainAck : IWireRecord
{
    public ulong kGuildKey;
    public ulong kDestCharNo;
    public _enGuildMemberState kDestChangeState;
}

/// <summary>The client's <c>GuildOrderCaptain</c>.</summary>
public class _stGuildOrderCaptainReq : IWireRecord
{
    public ulong kGuildKey;
    public ulong kDestCharNo; // the new captain
}

/// <summary>The server's <c>GuildOrderCaptain</c>.</summary>
public class _stGuildOrderCaptainAck : IWireRecord
{
    public ulong kGuildKey;
    public ulong kDestCharNo;
    public _enGuildMemberState kUserMemberState; // the former captain's new state
    public ulong kResultGold; // gold after paying the hand-over price
}

/// <summary>The client's <c>GuildDelete</c>.</summary>
public class _stGuildDeleteReq : IWireRecord
{
    public ulong kGuildKey;
}

/// <summary>The server's <c>GuildDelete</c>.</summary>
public class _stGuildDeleteAck : IWireRecord
{
    public ulong kGuildKey;
}

/// <summary>The client's <c>GuildUserTeamInfo</c>.</summary>
public class _stGuildUserTeamInfoReq : IWireRecord
{
    public ulong kDestCharNo;
}

/// <summary>The server's <c>GuildUserTeamInfo</c>.</summary>
public class _stGuildUserTeamInfoAck : IWireRecord
{
    public ulong kDestCharNo;
    public _stCharSimpleInfo kCharSimpleInfo = new();
    public CCreatureIDTeam kCreatureIDTeamInfo = new();
}

/// <summary>The head of another player's profile.</summary>
public class _stCharSimpleInfo : IWireRecord
{
    public string kDestCharName = "";
    public ulong kDestCharExp;
    public ushort kDestCharLevel;
    public ulong kDestCharVIPExp;
    public DATA_VIP._enVIPGrade kDestCharVIPLevel;
    public DATA_CREATURE_NEWVER._enIndex kDestCharLearderCreatureID; // the leader creature
}

/// <summary>Another player's team, by kinds of creature.</summary>
public class CCreatureIDTeam : IWireRecord
{
    public DATA_CREATURE_TEAM_TYPE._enCreatureTeamType kCreatureTeamIndex;
    public _vCreatureIDTeamMembers vMembers = [];
}

/// <summary>One member of another player's team.</summary>
public class _stCreatureIDTeamMember : IWireRecord
{
    public DATA_CREATURE_NEWVER._enIndex kCreatureID;
    public byte kOrder; // place 1 to 5 in the creature team
    public byte kPosition;
    public byte kCreatureAwake; // awakening level, shown by the model's transcendence effect
}

/// <summary>The client's <c>GuildNameCheck</c>.</summary>
public class _stGuildNameCheckReq : IWireRecord
{
    public string kCheckName = "";
}

/// <summary>The server's <c>GuildNameCheck</c>.</summary>
public class _stGuildNameCheckAck : IWireRecord
{
    public string kCheckName = "";
    public bool kAbleName; // true: the name may be used
}

/// <summary>The client's <c>GuildMyMemberStateChange</c>.</summary>
public class _stGuildMemberStateChangeReq : IWireRecord
{
    public _enGuildMemberState kNextState;
}

/// <summary>The server's <c>GuildMyMemberStateChange</c>.</summary>
public class _stGuildMemberStateChangeAck : IWireRecord
{
    public _enGuildMemberState kNextState;
}

/// <summary>The client's <c>GuildSearch</c>.</summary>
public class _stGuildSearchReq : IWireRecord
{
    public string kSearchName = "";
}

/// <summary>The server's <c>GuildSearch</c>.</summary>
public class _stGuildSearchAck : IWireRecord
{
    public string kSearchName = "";
    public CGuild kGuildInfo = new(); // a kGuildKey of 0 means no guild of that name
}

/// <summary>The client's <c>GuildAttendance</c>.</summary>
public class _stGuildAttendanceReq : IWireRecord
{
    public DATA_GUILD_TRIBUTE._enTributeEnum kGuildTributeKind; // the tribute chosen
}

/// <summary>The server's <c>GuildAttendance</c>.</summary>
public class _stGuildAttendanceAck : IWireRecord
{
    public uint kGuildTributeKind;
    public ulong kResultGold;
    public ulong kResultDia; // diamonds after paying
    public int kResultUserTirbuteExp; // the member's tribute experience
    public int kResultGuildTributeExp; // the guild's experience
    public DATA_GUILD_MAIN._enGuildLv kResultGuildLevel;
    public byte kResultAttendanceCount; // the guild's attendance count
    public CGameDateTime kGuildAttendanceTime;
    public CGameDateTime kGuildBuffEndTime;
    public ulong kRecvGuildAttendanceKey;
}

/// <summary>The server's <c>GuildAlram</c>.</summary>
public class _stGuildAlramAck : IWireRecord
{
    public _enGuildAlram kGuildAlram;
}

/// <summary>The client's <c>GuildAttendanceRecvKey</c>.</summary>
public class _stGuildAttendanceRecvKeyReq : IWireRecord;

/// <summary>The server's <c>GuildAttendanceRecvKey</c>.</summary>
public class _stGuildAttendanceRecvKeyAck : IWireRecord
{
    public ulong kRecvGuildAttendanceKey; // keys still waiting
    public ulong kResultKey; // the account's key balance after collecting
}

/// <summary>The server's <c>ErrorGuild</c>.</summary>
public class _stGuildError : IWireRecord
{
    public _enGuildErr enError;
}

public partial class _vGuild : NetArrayList<CGuild>;
public partial class _vGuildMembers : NetArrayList<CGuildMember>;
public partial class _vCreatureIDTeamMembers : NetArrayList<_stCreatureIDTeamMember>;

/// <summary>How players get into a guild.</summary>
public enum _enGuildJoinMethod
{
    eGuildJoinMethod_Free = 0, // anyone may join at once
    eGuildJoinMethod_Approval = 1, // the captain decides
}

/// <summary>Whether a guild member is playing.</summary>
public enum _enGuildMemberAccessState
{
    eAccess_No = 0,
    eAccess_Yes = 1,
}

/// <summary>Why a guild request was refused. A code is also the id of its text.</summary>
public enum _enGuildErr
{
    enGuildERR_Success = 0,
    enGuildERR_NotFoundUser = 6497,
    enGuildERR_NotFoundGuild = 6498,
    enguildERR_NotMatchGuild = 6499,
    enGuildERR_NotFoundRequestUser = 6500,
    enGuildERR_NotAuthority = 6501,
    enGuildERR_NotAbleLeaveCaptain = 6502,
    enGuildERR_NotAbleOrderLeaveSubCaptain = 6503,
    enGuildERR_NotSelfChange = 6504,
    enGuildERR_NotChangeStateStrange = 6505,
    enGuildERR_NotAbleChangeState = 6506,
    enGuildERR_NotAbleGuildDeleteLeftUser = 6507,
    enGuildERR_FullMemberGuild = 6508,
    enGuildERR_FullRequestMemberGuild = 6509,
    enGuildERR_FullRequestUser = 6510,
    enGuildERR_ExistsGuild = 6511,
    enGuildERR_GoldLack = 6512,
    enGuildERR_DiaLack = 6513,
    enGuildERR_LongGuildName = 6514,
    enGuildERR_NotAbleWord = 6515,
    enGuildERR_LevelLack = 6516,
    enGuildERR_SameGuildName = 6517,
    enGuildERR_SameGuildMark = 6518,
    enGuildERR_EmptyName = 6519,
    enGuildERR_FixedTB = 6520,
    enGuildERR_DB = 6521,
    enGuildERR_GuildNameSpace = 6522,
    enGuildERR_EmptyGuildName = 6523,
    enGuildERR_NotExistsGuild = 6525,
    enGuildERR_NotMatchServerInfo = 6526,
    enGuildERR_Delegation = 6527,
    enGuildERR_NotAbleCaptain = 6528,
    enGuildERR_GuildMainTB = 6869,
    enGuildERR_GuildTributeTB = 6870,
    enGuildERR_AlreadyAttendance = 6871,
    enGuildERR_NotAbleTributeKind = 6872,
    enGuildERR_WealthLack = 6873,
    enGuildERR_TributeReward = 6874,
    enGuildERR_DoublePaket = 6875,
}

/// <summary>The captain's answer to an applicant.</summary>
public enum _enGuildJoinRequestAnswer
{
    eGuildJoinRequestAnswer_YES = 0,
    eGuildJoinRequestAnswer_NO = 1,
}

/// <summary>The kinds of news from the guild.</summary>
public enum _enGuildAlram
{
    eGuildNewMark_None = 0,
    eGuildNewMark_NewMember = 1,
    eGuildNewMark_JoinOk = 2,
    eGuildNewMark_DelegateCaptain = 3,
}
