/*
 * Holds the identity of the current login and passes sign-in requests on through events and
 * callbacks. Guest logins are read from the save file and raised through OnAuthLogin, while the
 * other requests go through CallLoginNative to the network object. SetCompareUserInfo stores the
 * identity that log-out and withdrawal later read. Withdrawal runs as a chain:
 * ExternalAccountBackOut, ExternalLogOut, OnSendAccountOut, the server's answer, then
 * OnRecvBckOutEvent. The callbacks for log-out, withdrawal and the restore message wait in single
 * fields, so a newer one replaces an older one.
 */
using static Thistlecrown.Protocol._enAccessMethod;
using static Thistlecrown.Protocol._enUserDeleteRequestResult;

namespace Thistlecrown.Client;

#pragma warning disable CS8981 // The established name is all lower case.
public delegate void delegatefunc(_enAccessMethod method, string id, string token);
#pragma warning restore CS8981

/// <summary>Knows who is logged in, and is the door to signing in and out, withdrawing, and the game-services platform.</summary>
public sealed class ExternalLoginManager
{
    private const double AchievementComplete = 100;

    public DelegateServerRecv<_stCharUserInfoInquiryAck>? OnAccountLinkedConnectEvent;

    private DelegateOnceEventDoneWithFlag? OnLogOutEvent;
    private DelegateOnceEventDone? OnAccountOutEvent;
    private DelegateOnceEventDone? OnRestoreMessageEvent;

    public event delegatefunc? OnAuthLogin;

    public static ExternalLoginManager Instance { get; private set; } = new();

    public string LoginUserID { get; private set; } = "";
    public _enAccessMethod enUserAccess { get; private set; }
    public string accessToken { get; private set; } = "";
    public bool IsCompletedLinkedAccount { get; set; }
    public bool Init { get; private set; }

    // For a provider that reports by event. The present ones report through the login-method window.
    public delegatefunc? OnRegisterEvent { get; set; }
    public DelegateOnceEventDone? OnFailEvent { get; set; }
    public DelegateOnceEventDone? OnLinkedEvent { get; set; }

    private static IGameServices Services => OutsideServices.GameServices;

    /// <summary>Stops the game's time while a provider's own screen hides it.</summary>
    public static void OnVisibilityChanged(bool isGameShown) => Clock.Scale = isGameShown ? 1f : 0f;

    public static void OfferNewGuest(DelegateSystemPopoupEvent onAnswer) =>
        SystemPopupWindow.Instance.OpenSystemPopUp(
            enSystemPopupType.YesNo, LoginTexts.NewGuestTitle, LoginTexts.NewGuestQuestion, onAnswer);

    public void CustomAwake()
    {
        Services.Activate();
        Init = true;
    }

    public void SetCompareUserInfo(_enAccessMethod method, string userID, string token)
    {
        (enUserAccess, LoginUserID, accessToken) = (method, userID, token);
        // A guest, for example, gives false and enAccessMethod_Apple gives true: any method but
        // None, Guest and Max counts as linked.
        IsCompletedLinkedAccount = method is not (enAccessMethod_None or enAccessMethod_Guest or enAccessMethod_Max);
    }

    /// <summary>
    /// Without a network object, which LogoWindow creates in its first frame, the request is
    /// dropped without a message.
    /// </summary>
    public void CallLoginNative(LOGINTYPE type)
    {
        if (NetWorkGameObjectBase.Instance != null) NetWorkGameObjectBase.Instance.OpenAndroidLoginWindowUI(type);
    }

    public void OnAndroidAccessAccount(SceneObject? button) => CallLoginNative(LOGINTYPE.TRY_LOGIN);

    public void AutoLogin(LOGINTYPE type) => CallLoginNative(type);

    public void LinkedAccount() => CallLoginNative(LOGINTYPE.LINK_ACCOUNT);

    public void SignOut() => CallLoginNative(LOGINTYPE.LOGOUT);

    public void OnGoogleLogout(SceneObject? button) => SignOut();

    // Entry points of platforms that have a sign-in of their own. There is nothing for them to do here.
    public void AutoLoginIOS() { }

    public void OnIOSLoginEvent(SceneObject? button) { }

    public void LinkedIOS() { }

    public void ChinaExcuteLogOutEvent(bool isSuccess) { }

    /// <summary>
    /// Does nothing without a listener. A saved guest is tried first, so the question about a new
    /// guest comes up only when this device has none.
    /// </summary>
    public void OnRequestGuestLoginEvent(SceneObject? button)
    {
        if (OnAuthLogin is not null && !TrySavedGuest()) OfferNewGuest(OnCreateGuest);
    }

    /// <summary>Starts the login of this device's guest, if it has one.</summary>
    public bool TrySavedGuest()
    {
        var guest = SavedGuest();
        if (guest.enAccessMethod != enAccessMethod_None) LogIn(guest);
        return guest.enAccessMethod != enAccessMethod_None;
    }

    public void OnCreateGuest(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.YES) LogIn(new(enAccessMethod_Guest, "", ""));
    }

    /// <summary>
    /// Unlike TrySavedGuest, this neither checks for enAccessMethod_None nor hides the sign-in
    /// button, so a listener can receive None when no guest is saved.
    /// </summary>
    public void AutoGuestLoginEvent()
    {
        var guest = SavedGuest();
        OnAuthLogin?.Invoke(guest.enAccessMethod, guest.LoginID, guest.AccessToken);
    }

    /// <summary>Holds the account-restored message back until the next scene's message box starts.</summary>
    public void SetRestoreMeessageEvent() => OnRestoreMessageEvent = OnRestoreAccountMessage;

    /// <summary>
    /// The field is emptied before the call, so one request gives one message and a second call
    /// shows nothing.
    /// </summary>
    public void ShowMessageEvent()
    {
        (var show, OnRestoreMessageEvent) = (OnRestoreMessageEvent, null);
        show?.Invoke();
    }

    public void OnRecvLinkedEvent(_stCharUserInfoInquiryAck answer) => OnAccountLinkedConnectEvent?.Invoke(answer);

    /// <summary>
    /// A null callback keeps the one already waiting. For access methods from Guest to Apple the
    /// callback runs with true before this method returns; for others it stays in the field until a
    /// later call.
    /// </summary>
    public void ExternalLogOut(DelegateOnceEventDoneWithFlag? onEvent)
    {
        OnLogOutEvent = onEvent ?? OnLogOutEvent;
        SignOut();
        if (enUserAccess is < enAccessMethod_Guest or > enAccessMethod_Apple) return;

        (var done, OnLogOutEvent) = (OnLogOutEvent, null);
        done?.Invoke(true);
    }

    /// <summary>Logs out, and then asks the server to delete the account.</summary>
    public void ExternalAccountBackOut(DelegateOnceEventDone? onEvent)
    {
        // Stored before ExternalLogOut, which may run OnSendAccountOut and send the request before
        // it returns.
        OnAccountOutEvent = onEvent;
        ExternalLogOut(OnSendAccountOut);
    }

    /// <summary>
    /// The callback runs at once or not at all: it isn't kept for a sign-in that succeeds later.
    /// </summary>
    public bool IsAuthenticated(DelegateOnceEventDone? whenItIs)
    {
        if (Services.IsAuthenticated) whenItIs?.Invoke();
        return Services.IsAuthenticated;
    }

    public void SetAchivement(string id) => Services.ReportProgress(id, AchievementComplete);

    public void SetLeaderBoard(string id, int score) => Services.ReportScore(id, score);

    /// <summary>The player asked for this, so a failed sign-in is shown as well as logged.</summary>
    public void ShowGoogleAchievement() => SignIn(Services.ShowAchievements, ShowSignInFailure);

    public void LoginGoogleplay_Gamecenter() => SignIn(null, null);

    /// <summary>
    /// Runs onSuccess at once if the player is already authenticated, otherwise one of the two when
    /// the platform answers. Either may be null. Callers must allow for onSuccess running before
    /// this method returns, as LoginWindowUI does.
    /// </summary>
    internal static void SignIn(Action? onSuccess, Action? onFailure)
    {
        if (Services.IsAuthenticated)
        {
            onSuccess?.Invoke();
            return;
        }

        Services.Authenticate((isSuccess, message) =>
        {
            if (!isSuccess) Log.Info(message);
            (isSuccess ? onSuccess : onFailure)?.Invoke();
        });
    }

    internal static void ShowSignInFailure() =>
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.Ok, LoginTexts.Notice, LoginTexts.SignInUnavailable);

    private static LoginSaveData SavedGuest() => FileManager.instance.LoadLoginData(enSaveFileType.UserLoginInfo, enAccessMethod_Guest);

    private static void OnRestoreAccountMessage() =>
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.Ok, LoginTexts.Notice, LoginTexts.AccountRestored);

    /// <summary>
    /// The button is hidden before the event is raised, so a listener that shows it again has the
    /// last word.
    /// </summary>
    private void LogIn(LoginSaveData login)
    {
        var logo = GameSceneManager.Instance.logoWindow;
        if (logo != null) logo.HideButtonWithLodingProcess();
        OnAuthLogin?.Invoke(login.enAccessMethod, login.LoginID, login.AccessToken);
    }

    private void OnSendAccountOut(bool isLoggedOut)
    {
        if (!isLoggedOut)
        {
            ExternalLogOut(null);
            return;
        }

        // The request names the account by the stored method and id, so both must still be set
        // after the log-out.
        CNetManager.Instance.ReqBackOut(
            new() { eCountryCode = GameRule.conturyCode, eAccessMethod = enUserAccess, sUserID = LoginUserID }, OnRecvBckOutEvent);
    }

    private void OnRecvBckOutEvent(_stUserLogon_UserDeleteRequestAck answer)
    {
        // These two results show their name; the local files stay and the callback isn't called.
        if (answer.eResult is enUserDeleteRequestResult_NotFoundDBErr or enUserDeleteRequestResult_PreDeleteRequest)
        {
            SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.Ok, LoginTexts.Notice, answer.eResult.ToString());
        }
        else if (answer.eResult == enUserDeleteRequestResult_Success)
        {
            // Local files go before the callback, so whatever it starts no longer finds the
            // withdrawn account's saved login.
            FileManager.instance.RemoveAllFiles();
            OnAccountOutEvent?.Invoke();
        }
    }
}
