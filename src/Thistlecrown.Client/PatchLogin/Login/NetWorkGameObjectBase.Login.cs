/*
 * Leads a connection through device check, log-on and account creation until the game may start.
 * InitNetworkBase puts the handlers into the slots of Net, and from then on control moves by
 * answers: a handler runs, picks a branch and usually sends the next request. OnInitConnectServer
 * starts or resumes that chain, judging by _UserLogonResult and isDeviceChecked how far the log-on
 * has come. Login results arrive as text in OnRecvAndroid, and LoginProcess turns them into a
 * log-on, an account link or a guest. Logins holds the method and id that the later steps read
 * back.
 */
using static Thistlecrown.Protocol._enAccessMethod;
using static Thistlecrown.Protocol._enLogonAccessMethod;
using static Thistlecrown.Protocol._enUserLogonResult;

namespace Thistlecrown.Client;

// The road from a fresh connection to a logged-on character. Each step is the answer to the one before.
public partial class NetWorkGameObjectBase
{
    /// <summary>Where the login-method window hangs.</summary>
    public const string LoginAnchorPath = "2DGUI/GameGUI/Camera/Anchor";

    /// <summary>
    /// The one value of iSuccess that OnInitConnectServer takes as a connection; any other number
    /// goes to its failure branch.
    /// </summary>
    private const int Joined = 1;

    /// <summary>Called when the log-on result allows the start button.</summary>
    [RunTime] public DelegateOnceEventDone? OnGameStartEvent;

    /// <summary>
    /// Set when the version notice has been opened. From then on OnInitConnectServer ignores
    /// connection results, and the notice is not opened a second time.
    /// </summary>
    private bool IsVersionMismatch;

    // The device check of this log-on has been answered, and the player is on the way from there.
    private bool isDeviceChecked;

    public string currentIP { get; private set; } = "";
    /// <summary>
    /// Set as the creation request goes out, so it holds the wanted name before the server has
    /// confirmed the account.
    /// </summary>
    public string userNickName { get; private set; } = "";

    private static ExternalLoginManager Logins => ExternalLoginManager.Instance;
    /// <summary>
    /// Looked up anew at each use and null when there is no log-on window, so the callers test it
    /// first.
    /// </summary>
    private static LogoWindow? Logo => GameSceneManager.Instance.logoWindow;
    /// <summary>
    /// Read through FileManager at each use. Without a saved id, a Google login goes on to the
    /// login window instead of being answered at once.
    /// </summary>
    private static string? SavedProviderId => FileManager.instance.LoadData<string>(enSaveFileType.UserLoginInfo);

    private static AppDevice ThisDevice => new(Device.Id, Device.Model, GameRule.conturyCode);

    public void InitNetworkBase()
    {
        currentIP = _NetWorkAdress._IpAddress;
        _UserLogonResult = enUserLogonResult_NONE;
        Logins.CustomAwake();

        Net.OnInitConnectServerEvent = OnInitConnectServer;
        Net.OnUserDeviceEvent = OnRecvUserDevice;
        Net.OnUserIDCheck = OnUserIDCheck;
        Net.OnCompletedUserLoginEvent = OnCompletedUserLogIn;
        Net.CharStub.OnRecvUserInfomation = OnRecvCreateUser;
        // Started last, so that the handlers are in place before a connection can bring its first
        // answer.
        Run(IEServerInit());
    }

    /// <summary>
    /// Logout, and a Google login with a saved id, need no window: the result text is built here
    /// and takes the same way through OnRecvAndroid as any other. The remaining requests open the
    /// login window, and do nothing if no anchor is found.
    /// </summary>
    public void OpenAndroidLoginWindowUI(LOGINTYPE stateType)
    {
        if (stateType == LOGINTYPE.LOGOUT)
        {
            OnRecvAndroid(LoginResult.Text(stateType, LoginResult.Logout));
        }
        else if (stateType == LOGINTYPE.ONAUTH_GOOGLE_LOGIN && SavedProviderId is { Length: > 0 } id)
        {
            OnRecvAndroid(LoginResult.Text(stateType, LoginResult.Google, id));
        }
        else if (FindLoginAnchor() is var anchor && anchor != null)
        {
            UIResourceMgr.InstantiatePrefab(LoginWindowUI.TemplatePath, anchor)!.Get<LoginWindowUI>()!.Init(stateType);
        }
    }

    /// <summary>Takes a login result: type number, outcome, user id and token, separated by commas. The token is not used.</summary>
    public void OnRecvAndroid(string? recvData)
    {
        // Just four parts are accepted. "1,A,42," splits into "1", "A", "42" and an empty token
        // and goes on, while "1,A,42" has three parts and is dropped without a message.
        if (string.IsNullOrEmpty(recvData)) Log.Error("NO RECVDATA");
        else if (recvData.Split(',', StringSplitOptions.TrimEntries) is [var type, var outcome, var id, _]) LoginProcess(type, outcome, id);
    }

    public void OnRecviOS(string? recvData) => OnRecvAndroid(recvData);

    /// <summary>Creates the account, once the server has accepted its name.</summary>
    public void RequstCreatureUser(string nickName)
    {
        userNickName = nickName;
        // Sends the method, id and token that Logins holds at this moment, so the login must be
        // settled there before the name is.
        Net.ReqCreateUser(ThisDevice, nickName, Logins.enUserAccess, Logins.LoginUserID, Logins.accessToken);
    }

    /// <summary>
    /// AcceptLogon takes a result whose enAccessMethod is enAccessMethod_None to mean that nothing
    /// is saved for this method.
    /// </summary>
    private static LoginSaveData SavedLogin(_enAccessMethod method) =>
        FileManager.instance.LoadLoginData(enSaveFileType.UserLoginInfo, method);

    private static void ShowLogoLoading(bool isShown)
    {
        if (Logo != null) Logo.OpenLodingWindow(isShown);
    }

    /// <summary>
    /// The game goes on after this popup, whereas the handlers given to StopWith here quit it.
    /// </summary>
    private static void ShowLoginFailure(string text)
    {
        ShowLogoLoading(false);
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.Ok, LoginTexts.ConnectionTitle, text);
    }

    /// <summary>
    /// A first connection asks for the device check. A later one either lets the player go on or,
    /// once _UserLogonResult has left enUserLogonResult_NONE, resumes the log-on with
    /// UserLogonReconnect.
    /// </summary>
    private void OnInitConnectServer(int iSuccess)
    {
        if (IsVersionMismatch) return;
        if (iSuccess != Joined)
        {
            // A popup that is already open stays as it is, so repeated failures do not pile up
            // messages.
            if (SystemPopupWindow.Instance != null && !SystemPopupWindow.Instance.IsOpen) ShowLoginFailure(LoginTexts.CannotConnect);
            // Still needed when the popup was skipped, because then ShowLoginFailure has not
            // hidden the loading view.
            ShowLogoLoading(false);
        }
        else if (_UserLogonResult == enUserLogonResult_NONE && isDeviceChecked)
        {
            // The server closes a connection that waits long to log on, while the player reads or picks a name: the game has
            // connected anew, and the player goes on where they were.
            Net.ShowLoadingDisconnect(false);
        }
        else if (_UserLogonResult == enUserLogonResult_NONE)
        {
            var saved = SavedLogin(enAccessMethod_None);
            Logins.SetCompareUserInfo(saved.enAccessMethod, saved.LoginID, "");
            Net.ReqUserDevice(ThisDevice, saved.enAccessMethod, saved.LoginID);
        }
        else
        {
            Net.UserLogonReconnect();
        }
    }

    private void OnRecvUserDevice(_stUserLogon_DeviceCheckAck? answer)
    {
        // Set whatever the answer says, so that a new connection during the choice of a login or
        // name does not start the device check again.
        isDeviceChecked = true;
        // A null or refused answer is turned into enAccessMethod_Max, which matches no case below,
        // so its eAccessMethod is not acted on.
        switch (answer is { bResult: true } ? answer.eAccessMethod : enAccessMethod_Max)
        {
            case enAccessMethod_None:
                if (Logo != null) Logo.LoginBottomButton(IsShow: true, IsOpenView: true);
                FileManager.instance.RemoveAllFiles();
                break;
            case enAccessMethod_Guest:
                // Without a saved guest there is nothing to send, so the player gets the buttons rather than an endless wait.
                if (!Logins.TrySavedGuest()) OnFailLogin();
                break;
            case enAccessMethod_Google: Logins.AutoLogin(LOGINTYPE.ONAUTH_GOOGLE_LOGIN); break;
            case enAccessMethod_FaceBook: Logins.AutoLogin(LOGINTYPE.ONAUTH_FACEBOOK_LOGIN); break;
        }
    }

    /// <summary>The menu scene needs one too, for linking an account from its options.</summary>
    private static SceneObject? FindLoginAnchor() =>
        UIControlManager.instance != null ? UIControlManager.instance.m_pAnchorTrans : Scenes.Find(LoginAnchorPath);

    private void LoginProcess(string loginstatetype, string logintryType, string loginid)
    {
        // The D format writes the enum's number as decimal text, the form in which the type part
        // arrives: a value of 7 would give "7".
        var isLink = loginstatetype == $"{LOGINTYPE.LINK_ACCOUNT:D}";
        // Worked out for any outcome but used only in the Google and Facebook cases, where not
        // being Google means Facebook.
        var provider = logintryType == LoginResult.Google ? enAccessMethod_Google : enAccessMethod_FaceBook;
        switch (logintryType)
        {
            case LoginResult.Fail:
                ReportProviderFailure();
                // A failed link leaves the player logged on as before, so the log-on buttons are
                // not brought back.
                if (!isLink) OnFailLogin();
                break;
            // Stands before the case without a condition for the same two outcomes, so that
            // linking does not turn into a log-on with the other account.
            case LoginResult.Google or LoginResult.Facebook when isLink:
                Net.LinkedLogin(new() { eAccessMethod = provider, sUserID = loginid, eCountryCode = GameRule.conturyCode });
                break;
            case LoginResult.Google or LoginResult.Facebook:
                OnAuthLogin(provider, loginid, "");
                break;
            case LoginResult.Guest when !isLink:
                // A saved guest is used again if there is one; otherwise the offer of a new guest
                // comes back through OnCreateGuest.
                if (!Logins.TrySavedGuest()) ExternalLoginManager.OfferNewGuest(OnCreateGuest);
                break;
            case LoginResult.Logout when !isLink:
                Log.Info("===Logout");
                break;
        }
    }

    /// <summary>
    /// Either window can be missing, depending on the scene, so each is tested on its own and a log
    /// line takes its place.
    /// </summary>
    private static void ReportProviderFailure()
    {
        if (UIControlManager.instance != null) UIControlManager.instance.ShowLoading(false);
        else Log.Info("=== ERROR UICONTROLLER");

        if (SystemPopupWindow.Instance != null) SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.Ok, "알림", "FAIL CONNECT");
        else Log.Info("=== ERROR SYSTEMPOPUP");
    }

    private static void OnFailLogin()
    {
        if (Logo == null) Log.Info("==== FAIL GAME LOGWINDOW");
        else Logo.LoginBottomButton(IsShow: true, IsOpenView: false);
        ShowLogoLoading(false);
    }

    /// <summary>
    /// Any answer but YES brings the login window back, so the player can choose another way in.
    /// </summary>
    private void OnCreateGuest(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.YES) Logins.OnCreateGuest(flag);
        else OpenAndroidLoginWindowUI(LOGINTYPE.TRY_LOGIN);
    }

    private static void OnAuthLogin(_enAccessMethod enAccess, string ID, string token)
    {
        Logins.SetCompareUserInfo(enAccess, ID, "");
        // enAccessMethod_None is only noted in Logins; no request follows.
        if (enAccess != enAccessMethod_None) Net.ReqAutoLogin(new() { sUserID = ID, eAccessMethod = enAccess });
    }

    /// <summary>
    /// An unknown id leads to the name window, and an existing or deleted one to the access
    /// request. Other results only hide the loading view.
    /// </summary>
    private static void OnUserIDCheck(_stUserLogon_UserIDCheckAck answer)
    {
        ShowLogoLoading(false);
        if (answer.eUserIDExist == _enUserIDExist.enUserID_NotExist && Logo != null) Logo.OpenNickNameUI();
        if (answer.eUserIDExist is not (_enUserIDExist.enUserID_Exist or _enUserIDExist.enUserID_DeleteExist)) return;

        Net.ReqAccessInfo(new()
        {
            sUserID = answer.sUserID,
            eAccessMethod = answer.eAccessMethod,
            eCountryCode = GameRule.conturyCode,
            sModelName = Device.Model,
            sDeviceID = Device.Id,
        });
        // A deleted account sends the same access request as an existing one, and sets up the
        // restore message besides.
        if (answer.eUserIDExist == _enUserIDExist.enUserID_DeleteExist) Logins.SetRestoreMeessageEvent();
    }

    private void OnCompletedUserLogIn(_enUserLogonResult resultState, _stUserLogonResultData? recvpacket)
    {
        switch (resultState)
        {
            case enUserLogonResult_OK:
                AcceptLogon(recvpacket);
                break;
            case enUserLogonResult_SessionTimeOver:
                UserInfo.Instance.SessionClose(enSystemMessageFlag.YES);
                break;
            case enUserLogonResult_ClientCodeVersionMissmatch:
                // The flag is tested before it is set, so the notice opens once even if the
                // mismatch is reported again.
                if (!IsVersionMismatch) StopWith(LoginTexts.Notice, LoginTexts.UpdateNeeded, OnCloseGameNotVersionMacth);
                IsVersionMismatch = true;
                break;
            default:
                // Results without a case of their own show their enum name as the text, and the
                // game quits when the popup is answered.
                StopWith(LoginTexts.ConnectionTitle, resultState.ToString(), OnCloseServerDown);
                break;
        }
    }

    private void AcceptLogon(_stUserLogonResultData? record)
    {
        // Set before the record is looked at, so a later connection takes the reconnect branch
        // even if the method below ends this early.
        _UserLogonResult = enUserLogonResult_OK;
        if (UIControlManager.instance != null) UIControlManager.instance.ShowLoading(false);
        // A log-on of this kind ends here: no login is saved and OnGameStartEvent is not raised.
        if (record?.enLogonAccessMethod == enLogonAccess_Dev) return;
        // A null record also lands here, since its method then reads as null; below this block
        // record is not null.
        if (record?.enLogonAccessMethod is not (enLogonAccess_CreateInfo or enLogonAccess_AccessInfo))
        {
            ShowLoginFailure(LoginTexts.LogonFailed);
            return;
        }

        var method = Logins.enUserAccess;
        // Worked out before anything is saved. An existing account also counts as new if this
        // device holds no login for the method, so its id is written again.
        var isNew = record.enLogonAccessMethod == enLogonAccess_CreateInfo || SavedLogin(method).enAccessMethod == enAccessMethod_None;
        FileManager.instance.SaveCurrentLoginMode(enSaveFileType.UserLoginInfo, method);
        if (isNew) FileManager.instance.SaveLoginData(enSaveFileType.UserLoginInfo, method, record.kUserID);

        // A new guest learns its id only now, and a withdrawal in this same run must be able to name it.
        if (Logins.LoginUserID == "") Logins.SetCompareUserInfo(method, record.kUserID, "");
        // Raised last, so that listeners find the login saved and the id in Logins.
        OnGameStartEvent?.Invoke();
    }

    private static void StopWith(string title, string text, DelegateSystemPopoupEvent onAnswer)
    {
        ShowLogoLoading(false);
        SystemPopupWindow.Instance.OpenSystemCheckPopup(enSystemPopupType.Ok, title, text, onAnswer);
    }

    private static void OnCloseGameNotVersionMacth(enSystemMessageFlag flag)
    {
        // Must come before Quit, which ends the app.
        UtilFunc.DownLoadAppURL();
        App.Quit();
    }

    private static void OnCloseServerDown(enSystemMessageFlag flag) => App.Quit();

    private static void OnRecvCreateUser(_enCharLogonResult Result)
    {
        // On failure the player stays in the log-on scene and sees the name of the result; only
        // success goes on to the menu.
        if (Result != _enCharLogonResult.enCharLogonResult_OK)
        {
            ShowLoginFailure(Result.ToString());
            return;
        }

        // These four requests go out before the change to the menu scene.
        Net.FriendProxy.ServerDateTime(new());
        Net.EventProxy.MonthlyDiaEvent(new());
        Net.EventProxy.MonthlyExpEvent(new());
        Net.EventProxy.MonthlyGoldEvent(new());
        GameSceneManager.Instance.MainMenuScene();
    }
}
