/*
 * Defines the messages that take a client from account checks through log-on to entering and
 * leaving a world, plus the heartbeat and the forced close. The client's calls are in ILogon_CL2AG
 * and the server's in ILogon_AG2CL; where a request has a direct answer, the two share a method
 * name but carry different Rmi ids. The usual path is a log-on request, a UserLogon result with
 * reconnect data, then WorldList and WorldLogon, with a waiting stage when the world answers Wait.
 * The records hold data only, and the enums give outcomes and states fixed numbers.
 */
namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the logon module.</summary>
[Module]
internal interface ILogon_CL2AG
{
    /// <summary>
    /// The log-on requests 1001, 1011, 1021, 1051 and 1061 have no answer of the same name. Their
    /// outcome belongs to the shared UserLogon message, 1135, so a handler there cannot tell from
    /// the message name which request led to it; enLogonAccessMethod in the result data helps with
    /// that.
    /// </summary>
    [Rmi(1001)] void Vesk_UserLogon(_stUserLogonReq req);
    [Rmi(1011)] void Vesk_UserLogon_Dev(_stUserLogon_DevReq req);
    [Rmi(1021)] void Vesk_UserLogon_GuestCreate(_stUserLogon_GuestReq req);
    [Rmi(1031)] void Vesk_UserLogon_DeviceCheck(_stUserLogon_DeviceCheckReq stReq);
    [Rmi(1041)] void Vesk_UserLogon_UserIDCheck(_stUserLogon_UserIDCheckReq stReq);
    [Rmi(1051)] void Vesk_UserLogon_AccessInfo(_stUserLogon_AccessInfoReq stReq);
    [Rmi(1061)] void Vesk_UserLogon_CreateInfo(_stUserLogon_AccessCreateReq stReq);
    [Rmi(1081)] void Vesk_UserLogon_UserDeleteRequest(_stUserLogon_UserDeleteRequestReq stReq);
    [Rmi(1101)] void Vesk_UserLogon_OtherInfo(_stUserLogon_OtherInfoReq stReq);
    [Rmi(1111)] void Vesk_UserLogon_CoverUserInfo(_stUserLogon_CoverUserInfoReq stReq);
    [Rmi(1121)] void Vesk_UserLogon_NickNameCheck(_stUserLogon_NickNameCheckReq stReq);
    /// <summary>
    /// Carries the player's choice after a log-on result of DoubleConnectDetected_HowCut. The
    /// choice is time-limited, as the separate result DoubleConnectDetected_HowCutTimeOver shows.
    /// </summary>
    [Rmi(1143)] void UserLogonDoubleConnectCut(_enDoubleConnectHowCut enHowCut);
    /// <summary>
    /// The two keys correspond to ReconnectKey and ReconnectKey2 in _stUserLogonResultData, so a
    /// client must keep them from an earlier log-on. The version is a uint here but an int in the
    /// log-on records, so passing one stored value to both needs a cast.
    /// </summary>
    [Rmi(1201)] void UserLogonReconnect(ulong kReconnectKey, ulong nReconnectKey2, uint nClientVer);
    [Rmi(1221)] void UserLogoff(_stUserLogoffReq stReq);
    [Rmi(1251)] void WorldList();
    /// <summary>
    /// Takes the nWorldNo of a _stWorldInfo entry, not the entry's position in the list.
    /// </summary>
    [Rmi(1261)] void WorldLogon(int nWorldNo);
    [Rmi(1281)] void WorldLogonWaitCancel();
    [Rmi(1291)] void WorldLogoff();
    [Rmi(1332)] void HeartBeat();
    [Rmi(1345)] void HeartBeatSleepMode(bool bSleepMode);
}

/// <summary>What the server sends in the logon module.</summary>
[Module]
internal interface ILogon_AG2CL
{
    [Rmi(1036)] void Vesk_UserLogon_DeviceCheck(_stUserLogon_DeviceCheckAck stAck);
    [Rmi(1046)] void Vesk_UserLogon_UserIDCheck(_stUserLogon_UserIDCheckAck stAck);
    [Rmi(1086)] void Vesk_UserLogon_UserDeleteRequest(_stUserLogon_UserDeleteRequestAck stAck);
    [Rmi(1104)] void Vesk_UserLogon_OtherInfo(_stUserLogon_OtherInfoAck stAck);
    [Rmi(1116)] void Vesk_UserLogon_CoverUserInfo(_stUserLogon_CoverUserInfoAck stAck);
    [Rmi(1126)] void Vesk_UserLogon_NickNameCheck(_stUserLogon_NickNameCheckAck stAck);
    /// <summary>
    /// Result and the list are separate arguments, and nothing in the signature ties the number of
    /// entries to the result. Check Result and the count before reading the first entry.
    /// </summary>
    [Rmi(1135)] void UserLogon(_enUserLogonResult Result, _vstUserLogonResultData vstUserLogonResultData);
    [Rmi(1202)] void UserLogonReconnect(_enUserLogonResult Result, _vstUserLogonResultData vstUserLogonResultData);
    [Rmi(1252)] void WorldList(_vstWorldInfo vstWorldInfo);
    [Rmi(1266)] void WorldLogon(_enWorldLogonResult Result);
    /// <summary>
    /// Belongs to the stage after WorldLogon answers Wait: it reports the place in the queue and
    /// the expected wait in seconds. The client can leave the queue with WorldLogonWaitCancel,
    /// which has its own confirmation, 1282.
    /// </summary>
    [Rmi(1274)] void WorldLogonWaitNotify(CClientHandle kClientHandle, int nStandbySequence, int nExpectedWaitingSec);
    [Rmi(1282)] void WorldLogonWaitCancel();
    [Rmi(1296)] void WorldLogoff(_stWorldLogoffAck stAck);
    [Rmi(1301)] void ClientCut(_enClientCutReason enReason);
    /// <summary>
    /// The heartbeat ids run opposite to the other pairs: the server's is 1331 and the client's
    /// 1332, whereas elsewhere the server's answer has the higher number. Take care not to swap
    /// them, since both methods are named HeartBeat and have no arguments.
    /// </summary>
    [Rmi(1331)] void HeartBeat();
}

/// <summary>The client's <c>Vesk_UserLogon</c>.</summary>
public class _stUserLogonReq : IWireRecord
{
    public string kUserID = "";
    public string kUserPW = "";
    public int nServiceCode;
    public int nClientVer;
}

/// <summary>The client's <c>Vesk_UserLogon_Dev</c>.</summary>
public class _stUserLogon_DevReq : _stUserLogonReq;

/// <summary>The client's <c>Vesk_UserLogon_GuestCreate</c>.</summary>
public class _stUserLogon_GuestReq : IWireRecord
{
    public string sUUID = "";
    public string sCountryCode = "";
    public int nServiceCode;
    public int nClientVer;
}

/// <summary>The client's <c>Vesk_UserLogon_DeviceCheck</c>.</summary>
public class _stUserLogon_DeviceCheckReq : IWireRecord
{
    /// <summary>
    /// Version comes before service code here, while _stUserLogonReq and _stUserLogon_GuestReq have
    /// them the other way round. Both are int, so the compiler will not catch a mix-up.
    /// </summary>
    public int nClientVer;
    public int nServiceCode;
    public _enAccessMethod eAccessMethod;
    public _enCountryCode eCountryCode;
    public string sUserID = "";
}

/// <summary>The server's <c>Vesk_UserLogon_DeviceCheck</c>.</summary>
public class _stUserLogon_DeviceCheckAck : IWireRecord
{
    public bool bResult;
    public _enCountryCode eCountryCode;
    public _enAccessMethod eAccessMethod;
    public string sUserID = "";
    /// <summary>
    /// Has three states, so it says more than bResult can: an id may be absent, present, or present
    /// with a deletion.
    /// </summary>
    public _enUserIDExist eUserIDExist;
}

/// <summary>The client's <c>Vesk_UserLogon_UserIDCheck</c>.</summary>
public class _stUserLogon_UserIDCheckReq : IWireRecord
{
    public string sUserID = "";
    public _enAccessMethod eAccessMethod;
}

/// <summary>The server's <c>Vesk_UserLogon_UserIDCheck</c>.</summary>
public class _stUserLogon_UserIDCheckAck : IWireRecord
{
    public string sUserID = "";
    public _enAccessMethod eAccessMethod;
    public _enUserIDExist eUserIDExist;
}

/// <summary>The client's <c>Vesk_UserLogon_AccessInfo</c>.</summary>
public class _stUserLogon_AccessInfoReq : IWireRecord
{
    public string sModelName = "";
    public string sDeviceID = "";
    public _enCountryCode eCountryCode;
    public _enAccessMethod eAccessMethod;
    public string sUserID = "";
}

/// <summary>The client's <c>Vesk_UserLogon_CreateInfo</c>.</summary>
public class _stUserLogon_AccessCreateReq : IWireRecord
{
    public string sModelName = "";
    public string sDeviceID = "";
    public _enCountryCode eCountryCode;
    public _enAccessMethod eAccessMethod;
    public string sUserID = "";
    /// <summary>
    /// The one field this record has beyond those of _stUserLogon_AccessInfoReq.
    /// Vesk_UserLogon_NickNameCheck can test a name beforehand.
    /// </summary>
    public string sUserNickName = "";
}

/// <summary>The client's <c>Vesk_UserLogon_UserDeleteRequest</c>.</summary>
public class _stUserLogon_UserDeleteRequestReq : IWireRecord
{
    public _enCountryCode eCountryCode;
    public _enAccessMethod eAccessMethod;
    public string sUserID = "";
}

/// <summary>The server's <c>Vesk_UserLogon_UserDeleteRequest</c>.</summary>
public class _stUserLogon_UserDeleteRequestAck : IWireRecord
{
    /// <summary>
    /// An unset result reads as Success, because that member is 0. Code that builds this answer
    /// must set the field on every failure path; the same holds for the other result enums here
    /// whose zero member means success.
    /// </summary>
    public _enUserDeleteRequestResult eResult;
}

/// <summary>The client's <c>Vesk_UserLogon_OtherInfo</c>.</summary>
public class _stUserLogon_OtherInfoReq : IWireRecord;

/// <summary>The server's <c>Vesk_UserLogon_OtherInfo</c>.</summary>
public class _stUserLogon_OtherInfoAck : IWireRecord
{
    public _enLogonOtherInfo eResult;
}

/// <summary>The client's <c>Vesk_UserLogon_CoverUserInfo</c>.</summary>
public class _stUserLogon_CoverUserInfoReq : IWireRecord
{
    public _enCountryCode eCountryCode;
    /// <summary>
    /// Three earlier or chosen identities travel together: the guest id, another account with its
    /// method, and the selected account with its method. The guest id has no method field of its
    /// own, so it must not be paired with ePreAccessAnotherMethod.
    /// </summary>
    public string sPreUserID_Guest = "";
    public _enAccessMethod ePreAccessAnotherMethod;
    public string sPreUserID_Another = "";
    public _enAccessMethod eSelectAccessMethod;
    public string sSelectUserID = "";
    public string sNickName = "";
    public string sNewUserID = "";
}

/// <summary>The server's <c>Vesk_UserLogon_CoverUserInfo</c>.</summary>
public class _stUserLogon_CoverUserInfoAck : IWireRecord
{
    public _enCoverUserInfoResult eResult;
}

/// <summary>The client's <c>Vesk_UserLogon_NickNameCheck</c>.</summary>
public class _stUserLogon_NickNameCheckReq : IWireRecord
{
    public string sUserNickName = "";
}

/// <summary>The server's <c>Vesk_UserLogon_NickNameCheck</c>.</summary>
public class _stUserLogon_NickNameCheckAck : IWireRecord
{
    public _enNickNameCheck kNickNameResult;
    /// <summary>
    /// Names the nickname the result is about, so a client that has asked about several names can
    /// match the answer to the right one.
    /// </summary>
    public string sUserNickName = "";
}

/// <summary>Who logged on, and how to reconnect.</summary>
public class _stUserLogonResultData : IWireRecord
{
    public string kUserID = "";
    public string kUserName = "";
    public _enGameClientNetStatus enGameClientNetStatus;
    public string ReconnectIP = ""; // address for a later reconnect
    public int ReconnectPort;
    /// <summary>
    /// Both keys are needed, as UserLogonReconnect takes the two together.
    /// </summary>
    public ulong ReconnectKey;
    public ulong ReconnectKey2;
    public _enLogonAccessMethod enLogonAccessMethod;
}

/// <summary>The client's <c>UserLogoff</c>.</summary>
public class _stUserLogoffReq : IWireRecord
{
    public _enLogoffClientRequest kReason;
}

/// <summary>One world to choose from.</summary>
public class _stWorldInfo : IWireRecord
{
    public int nWorldNo;
    public byte nNumOfCharInWorld;
    public DATA_WORLD_STATUS._enWorldStatus enWorldStatus;
    public string sWorldName = "";
    public string sWorldDesc = "";
}

/// <summary>The server's <c>WorldLogoff</c>.</summary>
public class _stWorldLogoffAck : IWireRecord
{
    /// <summary>
    /// The WorldLogoff request has no argument, yet its answer carries a reason, so the receiver
    /// can tell a log-off the client asked for from one it did not.
    /// </summary>
    public _enLogoffClientRequest kReason;
}

public partial class _vstUserLogonResultData : NetArrayList<_stUserLogonResultData>;
public partial class _vstWorldInfo : NetArrayList<_stWorldInfo>;

/// <summary>Whether an id leads to an account.</summary>
public enum _enUserIDExist
{
    enUserID_NotExist = 0,
    enUserID_Exist = 1,
    /// <summary>
    /// A deleted-but-present id is neither of the plain cases. A test for "not NotExist" lets 2
    /// through along with 1, so compare with the exact member wanted.
    /// </summary>
    enUserID_DeleteExist = 2,
}

/// <summary>How a withdrawal went.</summary>
public enum _enUserDeleteRequestResult
{
    enUserDeleteRequestResult_Success = 0,
    enUserDeleteRequestResult_EmptyUserInfoErr = 1,
    enUserDeleteRequestResult_PreDeleteRequest = 2,
    enUserDeleteRequestResult_NotFoundDBErr = 3,
    enUserDeleteRequestResult_ServerErr = 4,
    enUserDeleteRequestResult_DBServerErr = 5,
}

/// <summary>Whether the player may switch to another account.</summary>
public enum _enLogonOtherInfo
{
    enLogonOtherInfo_Ok = 0,
    enLogonOtherInfo_Fail = 1,
}

/// <summary>How linking a guest to a provider went.</summary>
public enum _enCoverUserInfoResult
{
    enCoverUserInfoResult_Success = 0,
    enCoverUserInfoResult_SameMethod = 1,
    enCoverUserInfoResult_GuestMethod = 2,
    enCoverUserInfoResult_NotFoundUserInfo = 3,
    enCoverUserInfoResult_StrangeAreaMethode = 4,
    enCoverUserInfoResult_DefferentName = 5,
    enCoverUserInfoResult_AccountDBFail = 6,
    enCoverUserInfoResult_GameDBFail = 7,
}

/// <summary>Whether a nickname can be had, or why not.</summary>
public enum _enNickNameCheck
{
    enNickNameCheck_Able = 0,
    enNickNameCheck_NotAble = 1,
    /// <summary>
    /// Min and Max are refusal reasons, not the bounds of the enum: FixedTB is 4, above Max at 3.
    /// </summary>
    enNickNameCheck_Min = 2,
    enNickNameCheck_Max = 3,
    enNickNameCheck_FixedTB = 4,
}

/// <summary>How a log-on went.</summary>
public enum _enUserLogonResult
{
    enUserLogonResult_OK = 0,
    enUserLogonResult_DoubleConnectDetected_HowCut = 1,
    enUserLogonResult_ExistID = 2,
    enUserLogonResult_PWMissatch = 3,
    enUserLogonResult_IDPWMissatch = 4,
    enUserLogonResult_Block = 5,
    enUserLogonResult_Failed = 6,
    enUserLogonResult_CantLogonAccept = 7,
    enUserLogonResult_ClientCodeVersionMissmatch = 8,
    enUserLogonResult_SendToLogonFailed = 9,
    enUserLogonResult_CountryFailed = 10,
    enUserLogonResult_UserIDFailed = 11,
    enUserLogonResult_MethodFailed = 12,
    enUserLogonResult_CantReconnect = 13,
    enUserLogonResult_DoubleConnectDetected_HowCutTimeOver = 14,
    enUserLogonResult_DoubleConnectCut_LogonNowInfo = 15,
    enUserLogonResult_DoubleConnect_Continue_Failed = 16,
    enUserLogonResult_DoubleConnectPreClientRegist = 17,
    enUserLogonResult_NotFoundUSer = 18,
    enUserLogonResult_NONE = 19,
    /// <summary>
    /// Min, Max and FixedTB share their names with members of _enNickNameCheck but not their
    /// numbers: Min is 20 here and 2 there. Map them by name, never by cast. Max is no upper bound
    /// either, as SessionTimeOver is 23.
    /// </summary>
    enUserLogonResult_Min = 20,
    enUserLogonResult_Max = 21,
    enUserLogonResult_FixedTB = 22,
    enUserLogonResult_SessionTimeOver = 23,
}

/// <summary>How far a client has come in logging on.</summary>
public enum _enGameClientNetStatus
{
    enGameClientNetStatus_None = 0,
    enGameClientNetStatus_UserLogonning = 1,
    enGameClientNetStatus_UserMobileLogonning = 2,
    enGameClientNetStatus_UserIDPWQuery = 3,
    enGameClientNetStatus_UserLogoned = 4,
    enGameClientNetStatus_WorldSelect = 5,
    enGameClientNetStatus_WorldWait = 6,
    enGameClientNetStatus_WorldLogoned = 7,
    enGameClientNetStatus_CharLogon = 8,
    enGameClientNetStatus_Work = 9,
    /// <summary>
    /// Closed has the highest number although it is no further step of progress. A test such as "at
    /// least WorldLogoned (7)" is therefore also true for a closed client, so exclude 10
    /// explicitly.
    /// </summary>
    enGameClientNetStatus_Closed = 10,
}

/// <summary>The request by which a client logged on.</summary>
public enum _enLogonAccessMethod
{
    /// <summary>
    /// An unset field reads as Dev, since that is 0. This enum names the log-on request used, and
    /// is distinct from _enAccessMethod, which the requests themselves carry.
    /// </summary>
    enLogonAccess_Dev = 0,
    enLogonAccess_AccessInfo = 1,
    enLogonAccess_CreateInfo = 2,
}

/// <summary>What to do when the account is logged on elsewhere.</summary>
public enum _enDoubleConnectHowCut
{
    /// <summary>
    /// Zero is Continue, so a choice that was never set counts as a real answer and not as
    /// "undecided".
    /// </summary>
    enDoubleConnectHowCut_Continue = 0,
    enDoubleConnectHowCut_Reset = 1,
    enDoubleConnectHowCut_Abort = 2,
}

/// <summary>Whether the client itself asked to log off.</summary>
public enum _enLogoffClientRequest
{
    enWorldLogoff_None = 0,
    enWorldLogoff_Client = 1,
}

/// <summary>How entering a world went.</summary>
public enum _enWorldLogonResult
{
    enWorldLogonResult_OK = 0,
    /// <summary>
    /// Neither entry nor refusal: the client is queued and should expect WorldLogonWaitNotify.
    /// </summary>
    enWorldLogonResult_Wait = 1,
    enWorldLogonResult_Closed = 2,
    enWorldLogonResult_None = 3,
    enWorldLogonResult_AnotherLogon = 4,
    enWorldLogonResult_DataFail = 5,
    enWorldLogonResult_NewClient = 6,
    enWorldLogonResult_SendSM = 7,
    enWorldLogonResult_RegSM = 8,
    enWorldLogonResult_MapFail = 9,
}

/// <summary>Why the server closes a connection.</summary>
public enum _enClientCutReason
{
    /// <summary>
    /// Reasons are numbered in blocks by prefix: SO 1 to 16, AG 17 to 37, LO 38 to 41 and SM 42 to
    /// 44. The blocks leave no gaps, so a new reason cannot join its block without renumbering
    /// later ones, which would change their meaning for a peer using the old numbers.
    /// </summary>
    enCut_Unknowned = 0,
    enCut_SO_UserLogonDataInvalid = 1,
    enCut_SO_NewClientFailed = 2,
    enCut_SO_ClientNotFound = 3,
    enCut_SO_CharLogonInvalidStep = 4,
    enCut_SO_CharLogonNotWorkableDBLinkNone = 5,
    enCut_SO_CharLogonBagFail = 6,
    enCut_SO_CharLogonMapFail = 7,
    enCut_SO_WorldLogoff = 8,
    enCut_SO_ConnectedAgentCut = 9,
    enCut_SO_Send2AgentFail = 10,
    enCut_SO_Send2DBFail = 11,
    enCut_SO_HeartBeatFail = 12,
    enCut_SO_DCCUserCut = 13,
    enCut_SO_BattleHackChecked = 14,
    enCut_SO_CharUnknownedSkillGet = 15,
    enCut_SO_CheatCharDelete = 16,
    enCut_AG_HeartBeatFail = 17,
    enCut_AG_AllocSOSM = 18,
    enCut_AG_LogonInvalidStep = 19,
    enCut_AG_LogonFailed = 20,
    enCut_AG_LogonDataFailed = 21,
    enCut_AG_LogonNotAcceptClient = 22,
    enCut_AG_LogonClientCodeVersionMissmatch = 23,
    enCut_AG_LogonSendToLogonFailed = 24,
    enCut_AG_LogonSendToSocialFailed = 25,
    enCut_AG_LogonSendToClientFailed = 26,
    enCut_AG_GetSocialFailed = 27,
    enCut_AG_UserLogoff = 28,
    enCut_AG_CharLogoff = 29,
    enCut_AG_SocialClientNone = 30,
    enCut_AG_SocialClientInvalidStep = 31,
    enCut_AG_Send2SocialFail = 32,
    enCut_AG_Send2BattleFail = 33,
    enCut_AG_Send2ClientFail = 34,
    enCut_AG_Send2SMFail = 35,
    enCut_AG_SessionTimeOver = 36,
    enCut_AG_Reconnect_Failed = 37,
    /// <summary>
    /// The DCC reasons echo _enDoubleConnectHowCut, but not by a constant offset: Continue is 0
    /// there and 38 here, while Reset is 1 and 40 because ContinueDel sits between. Convert with an
    /// explicit mapping.
    /// </summary>
    enCut_LO_DCC_Continue = 38,
    enCut_LO_DCC_ContinueDel = 39,
    enCut_LO_DCC_Reset = 40,
    enCut_LO_DCC_Abort = 41,
    enCut_SM_ReconnectedAnotherPosition = 42,
    enCut_SM_ClientNotFound = 43,
    enCut_SM_ClientSONotFound = 44,
    /// <summary>
    /// One past the last reason, so it marks the end of the range and would move if reasons were
    /// appended.
    /// </summary>
    enCut_End = 45,
}
