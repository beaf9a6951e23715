namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the match module.</summary>
[Module]
internal interface IMatch_CL2AG
{
    [Rmi(11902)] void Match(_stMatchReq stReq);
    [Rmi(11909)] void PvPReport(_stPvPReportReq stReq);
    [Rmi(11916)] void PvPUserDetailInfo(_stPvPUserDetailInfoReq stReq);
    [Rmi(11923)] void AdvertisingView(_stAdvertisingViewReq stReq);
}

/// <summary>What the server sends in the match module.</summary>
[Module]
internal interface IMatch_AG2CL
{
    [Rmi(11907)] void Match(_stMatchAck stAck);
    [Rmi(11914)] void PvPReport(_stPvPReportAck stAck);
    [Rmi(11921)] void PvPUserDetailInfo(_stPvPUserDetailInfoAck stAck);
    [Rmi(11928)] void AdvertisingView(_stAdvertisingViewAck stAck);
    [Rmi(11932)] void ErrorMatch(_enMatchError enError);
}

/// <summary>The client's <c>Match</c>.</summary>
public class _stMatchReq : IWireRecord
{
    public bool kUseDia; // true: the entry is paid with diamonds because no arena ticket is left; false: a ticket pays
}

/// <summary>The server's <c>Match</c>.</summary>
public class _stMatchAck : IWireRecord
{
    public int kRatingPoint;
    public DATA_PVP_GRADE._enPvPGrade kRatingGrade;
    public string kName = "";
    public uint kRanking;
    public DATA_CREATURE_NEWVER._enIndex kLeaderCreatureID;
    public _vMatchCreatureInfo vMatchCreatureInfo = []; // the opponent's team
    public ulong kSubDia; // diamonds spent
    public ulong kUpdateDia; // diamonds after
}

/// <summary>The client's <c>PvPReport</c>.</summary>
public class _stPvPReportReq : IWireRecord
{
    public string kCharName = ""; // name of the reported player
}

/// <summary>The server's <c>PvPReport</c>.</summary>
public class _stPvPReportAck : IWireRecord
{
    public _enPvPReportState enState;
}

/// <summary>The client's <c>PvPUserDetailInfo</c>.</summary>
public class _stPvPUserDetailInfoReq : IWireRecord
{
    public ulong kCharNo;
}

/// <summary>The server's <c>PvPUserDetailInfo</c>.</summary>
public class _stPvPUserDetailInfoAck : IWireRecord
{
    public _vMatchCreatureInfo vUserCreatureInfo = []; // that player's arena team
}

/// <summary>The client's <c>AdvertisingView</c>.</summary>
public class _stAdvertisingViewReq : IWireRecord
{
    public _enAdvertisingType enAdvType; // which counter the watched advertisement resets
}

/// <summary>The server's <c>AdvertisingView</c>.</summary>
public class _stAdvertisingViewAck : IWireRecord
{
    public CGameDateTime kAdvTrialKeyDate;
    public CGameDateTime kAdvBattleKeyDate;
    public CGameDateTime kAdvFriendRaidRewardDate;
    public CGameDateTime kAdvFriendRaidCreateDate;
    public ulong kUpdateRaidJoinTicket;
    public ulong kUpdateRaidTicket; // friend-raid creation tickets after the reset
    public ulong kUpdatePvPKey; // arena tickets after
    public byte nUpdateTrialKey; // daily-dungeon entries left after
    public _enAdvertisingType enAdvertisingType; // echo of the request
}

/// <summary>Whether a report of an opponent was taken.</summary>
public enum _enPvPReportState
{
    enPvPReportState_Accept = 0,
    enPvPReportState_Aleady = 1,
}

/// <summary>What an advert was watched for.</summary>
public enum _enAdvertisingType
{
    enAdv_FriendRaid_Reward = 0,
    enAdv_FriendRaid_Create = 1,
    enAdv_Battle_Key = 2,
    enAdv_Trial_Key = 3,
}

/// <summary>Why a match request was refused.</summary>
public enum _enMatchError
{
    enMatch_Success = 0,
    enMatch_CloseMatch = 1,
    enMatch_NotGetMatchUser = 2,
    enMatch_Failed = 3,
}
