/*
 * Builds the log-on requests and hands them straight to the proxies, bypassing SendPacket, so they
 * neither show its loading indicator nor get sent again by UpdatePacket after a cut. Where a
 * request takes a callback, that is stored in a field here or on the receiver before the request
 * goes out. The requests that carry build numbers take them from BuildNumbers.
 */
namespace Thistlecrown.Client;

// The requests of the log-on. None of them becomes the pending request.
public partial class CNetManager
{
    public DelegateServerRecv<_stUserLogon_NickNameCheckAck>? OnNickNameCheck;
    public DelegateUserDevice? OnUserDeviceEvent;
    public DelegateConnectComplete? OnCompletedUserLoginEvent;
    public DelegateUserIDCheck? OnUserIDCheck;
    public DelegateOnceEventDone? OntryOtherLoginCompletely;

    public void ReqUserDevice(AppDevice appDevice, _enAccessMethod enAccessMode, string userId)
    {
        var request = new _stUserLogon_DeviceCheckReq
        {
            eAccessMethod = enAccessMode,
            eCountryCode = appDevice.eCountryCode,
            sUserID = userId,
        };
        (request.nServiceCode, request.nClientVer) = BuildNumbers();
        LogonProxy.Vesk_UserLogon_DeviceCheck(request);
    }

    public void ReqAccessInfo(_stUserLogon_AccessInfoReq request) => LogonProxy.Vesk_UserLogon_AccessInfo(request);

    public void ReqAutoLogin(_stUserLogon_UserIDCheckReq request) => LogonProxy.Vesk_UserLogon_UserIDCheck(request);

    public void LinkedLogin(_stCharUserInfoInquiryReq request) => CharProxy.CharUserInfoInquiry(request);

    /// <summary>
    /// The callback is stored before sending so that it is in place when the answer is handled.
    /// There is one slot, so a second call replaces the first caller's callback.
    /// </summary>
    public void ReqTryOtherLogin(DelegateOnceEventDone onAnswer)
    {
        OntryOtherLoginCompletely = onAnswer;
        LogonProxy.Vesk_UserLogon_OtherInfo(new _stUserLogon_OtherInfoReq());
    }

    /// <summary>
    /// Here the callback sits on LogonStub itself, again in a single slot that is filled before the
    /// request leaves.
    /// </summary>
    public void ReqReWriteUserID(_stUserLogon_CoverUserInfoReq request, Logon_Recv.DelegateNewLinkedEvent onAnswer)
    {
        LogonStub.OnRecvNewLinkedEvent = onAnswer;
        LogonProxy.Vesk_UserLogon_CoverUserInfo(request);
    }

    public void ReqBackOut(_stUserLogon_UserDeleteRequestReq request, Logon_Recv.DelegateBackOutEvent onAnswer)
    {
        LogonStub.OnRecvBackOutEvent = onAnswer;
        LogonProxy.Vesk_UserLogon_UserDeleteRequest(request);
    }

    public void RequestLogon() => CharProxy.CharGameLogon();

    /// <summary>The access token is not sent.</summary>
    public void ReqCreateUser(AppDevice device, string nickname, _enAccessMethod enAccess, string userID, string accessToken) =>
        LogonProxy.Vesk_UserLogon_CreateInfo(new _stUserLogon_AccessCreateReq
        {
            sModelName = device.deviceModel,
            sDeviceID = device.deviceId,
            eCountryCode = device.eCountryCode,
            eAccessMethod = enAccess,
            sUserID = userID,
            sUserNickName = nickname,
        });

    public void ReqCheckNickName(string userNickName) =>
        LogonProxy.Vesk_UserLogon_NickNameCheck(new _stUserLogon_NickNameCheckReq { sUserNickName = userNickName });

    public void ReqGPGSingCheck(_stGPGCheckReq request)
    {
        // Assigned with each request, so the answer reaches the handler below without any setup by
        // the caller.
        CharStub.OnGpgLoginState = OnGpgLoginState;
        CharProxy.CharGPGCheck(request);
    }

    /// <summary>The developers' log-on by user name.</summary>
    public void OnPublisherConnect(string userName)
    {
        var request = new _stUserLogon_DevReq { kUserID = userName, kUserPW = NetSettings.DeveloperPassword };
        (request.nServiceCode, request.nClientVer) = BuildNumbers();
        LogonProxy.Vesk_UserLogon_Dev(request);
    }

    /// <summary>
    /// Both values are ints, so the order matters: service code first, release version second.
    /// Callers unpack them into nServiceCode and nClientVer, and a swap would still compile.
    /// </summary>
    private static (int ServiceCode, int ReleaseVersion) BuildNumbers()
    {
        var build = PatchVersionState.ZelkPatchVersion();
        return (build.serviceCode, build.releaseVersion);
    }

    private static void OnGpgLoginState(_stGPGCheckAck answer)
    {
        // A flag of 0 is a refusal and opens the popup; any other value passes without action
        // here.
        if (answer.kLoginAccessFlag == 0) LoginFail();
    }

    private static void LoginFail() => SystemPopupWindow.Instance.SetSystemPopup(enSystemPopupType.Ok,
        StringTableManager.GetData(GeneralText.SignInRefusedTitle), StringTableManager.GetData(GeneralText.SignInRefused));
}
