/*
 * Runs the account tab: it fills in the player's details and carries out linking, logging out and
 * withdrawal. Linking goes through several callbacks: the tap sends an inquiry, its answer is kept
 * in four fields, and either a link request follows at once or the player first picks which
 * character to keep. Only a successful answer to that request writes the new login to file.
 * Linking and logging out then pass through LogOnAnew, while withdrawal goes through the login
 * manager; both routes finish in OnRestartWithClear, which empties the four fields.
 */
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Protocol._enAccessMethod;

namespace Thistlecrown.Client;

// The account tab. Linking, logging out and withdrawing all end by starting over at the patch scene.
public sealed partial class MainMenuOptionUI
{
    public TextLabel m_pIDLbl;
    public TextLabel m_pVersionLbl;

    /// <summary>On while the account is a guest's, which can still be linked.</summary>
    public CustomButtonUI _pConnectButton;

    public TextLabel _linkAccountLabel;
    public TextLabel _linkedAccountLabel;
    public SceneObject _facebookmark;
    public SceneObject _googlemark;
    public SceneObject m_pLogOutButton;
    public TextLabel m_pLogOutLbl;
    public SceneObject m_pBackOutButton;
    public TextLabel _BackOutButtonLabel;
    public SceneObject _termsAndConditions;
    public TextLabel _TermsAndConditionsLabel;
    public SceneObject _communityGo;
    public TextLabel _communityLabel;
    public SceneObject _couponParent;
    public SceneObject m_pCouponButton;
    public TextLabel m_pCouponLbl;

    /// <summary>
    /// Made when a choice between two characters first comes up, then kept and reopened for later
    /// ones.
    /// </summary>
    private LinkedAccountPopup? linkedPopoup;

    // The account that is being linked to.
    private _enAccessMethod changeAccessMode;
    private string changeUserID = "";
    private string currentGuestID = "";
    private string changeUserNickName = "";

    private static ExternalLoginManager Login => ExternalLoginManager.Instance;

    private static CNetManager Net => CNetManager.Instance;

    /// <summary>
    /// Called once, from OnCreated, for the captions and handlers that do not change while the
    /// window lives. Whatever can differ between two openings belongs in ShowAccount, which Init
    /// calls each time.
    /// </summary>
    private void SetUpAccountPage()
    {
        (_linkAccountLabel.Text, _linkedAccountLabel.Text) = (GetData(GeneralText.Link), GetData(GeneralText.AccountLinked));
        PointerEvents.Of(_pConnectButton).Click = OnLinkedAccount;
        Bind(m_pLogOutButton, m_pLogOutLbl, GeneralText.LogOut, OnLogoutEvent);
        Bind(m_pBackOutButton, _BackOutButtonLabel, GeneralText.DeleteAccount, OnPopupAccountOutEvent);
        Bind(m_pCouponButton, m_pCouponLbl, GeneralText.Coupon, OnCouponEvent);
        Bind(_termsAndConditions, _TermsAndConditionsLabel, GeneralText.TermsAndPrivacy, OnTermsAndConditionEvent);
        Bind(_communityGo, _communityLabel, GeneralText.Community, OnCommunityEvent);

        // Without a completed link, neither provider mark is touched here.
        if (!Login.IsCompletedLinkedAccount) return;

        _facebookmark.Active = Login.enUserAccess == enAccessMethod_FaceBook;
        _googlemark.Active = Login.enUserAccess == enAccessMethod_Google;
    }

    private void ShowAccount()
    {
        m_pIDLbl.ShowWritten(UserInfo.Instance.NickName);
        m_pVersionLbl.Text = GameRule.LoadVersion();
        SetGuestMode(Login.enUserAccess);
        _couponParent.Active = true;
    }

    /// <summary>
    /// The On state is more than a look: OnLinkedAccount reads it to decide whether a tap may start
    /// linking, so this call also grants or withdraws that right.
    /// </summary>
    private void SetGuestMode(_enAccessMethod enAccessMode) => Switch(_pConnectButton, enAccessMode == enAccessMethod_Guest);

    private static void Bind(SceneObject button, TextLabel caption, int textId, Action<SceneObject> handler)
    {
        caption.Text = GetData(textId);
        PointerEvents.Of(button).Click = handler;
    }

    private static void OnCouponEvent(SceneObject go) => SystemPopupWindow.Instance.CouponPopUp();

    private static void OnCommunityEvent(SceneObject go) => UtilFunc.CafeURL();

    private void OnTermsAndConditionEvent(SceneObject go)
    {
        var terms = SimpleTermsOfServiceUI.Panel.Make(Owner);
        if (terms != null) terms.OpenUI();
    }

    // Logging out deletes the login files, and a guest's login is the only way back to its account: ask first.
    private void OnLogoutEvent(SceneObject go)
    {
        PlayClick(go);
        // Any account other than a guest's logs out without a question, since its provider can
        // lead back to it.
        if (Login.enUserAccess != enAccessMethod_Guest)
        {
            Login.ExternalLogOut(OnSendLogOut);
            return;
        }

        SystemPopupWindow.Instance.OpenSystemPopUp(
            enSystemPopupType.YesNo, GetData(GeneralText.NoticeTitle), GetData(GeneralText.GuestLogOutQuestion), OnGuestLogOutAnswer);
    }

    private void OnGuestLogOutAnswer(enSystemMessageFlag answer)
    {
        if (answer == enSystemMessageFlag.YES) Login.ExternalLogOut(OnSendLogOut);
    }

    private void OnSendLogOut(bool IsSuccess)
    {
        // The files go before the new login is requested, so that the saved login is no longer
        // there when the game starts over.
        FileManager.instance.RemoveAllFiles();
        LogOnAnew(enLoginState.LogOutReConnect);
    }

    private void OnLinkedAccount(SceneObject go)
    {
        // The button is On only for a guest, so a tap from an account that is already linked ends
        // here.
        if (_pConnectButton.state != ButtonState.On) return;

        // The handler is set before the inquiry starts, so that an answer cannot arrive while
        // nobody listens.
        Net.CharStub.OnRecvLinkedEvent = OnLinkedPopoupEvnet;
        Login.LinkedAccount();
    }

    /// <summary>The server has told whether the provider's account has a character already.</summary>
    private void OnLinkedPopoupEvnet(_stCharUserInfoInquiryAck answer)
    {
        (changeAccessMode, changeUserID, currentGuestID) = (answer.eAccessMethod, answer.sUserID, answer.sGuestID);
        // These values must outlive this call: the pop-up's answer carries only the button that
        // was pressed, and the final save happens after yet another reply from the server.
        changeUserNickName = answer.kChar.m_CharName;
        switch (answer.eResult)
        {
            case _enCharUserInQuiryResult.enCharUserInQuiryResult_NotFoundUserNoErr:
                // The provider's account has no character yet, so there is nothing to choose and
                // the guest's character is linked directly.
                RequestNewLinked(changeAccessMode, changeUserID, currentGuestID);
                break;
            case _enCharUserInQuiryResult.enCharUserInQuiryResult_Success:
                AskWhichCharacter(answer);
                break;
            default:
                SystemPopupWindow.Instance.SetSystemPopup(enSystemPopupType.Ok, "SYSTEM MESSAGE", "FAIL CONNECT ACCOUNT");
                break;
        }
    }

    private void AskWhichCharacter(_stCharUserInfoInquiryAck answer)
    {
        // The pop-up becomes a sibling of this window, under the same parent. A prefab that cannot
        // be made, or that lacks the component, throws here.
        if (linkedPopoup == null)
            linkedPopoup = UIResourceMgr.InstantiatePrefab(LinkedAccountPopup.TemplatePath, Owner.Parent)!.Get<LinkedAccountPopup>()!;

        linkedPopoup.OpenUI(OnRecvPopupEvent, answer);
    }

    private void OnRecvPopupEvent(enLinkedPopupButtonsState state)
    {
        // None means that no choice was made: nothing is sent and the guest stays as it is.
        if (state == enLinkedPopupButtonsState.None) return;

        // Only ConnectPreAccount keeps the character found on the provider's account; any other
        // answer that gets this far keeps the guest's.
        var keepsFound = state == enLinkedPopupButtonsState.ConnectPreAccount;
        RequestCoverdCurrentGuest(changeAccessMode, changeUserID, currentGuestID, changeUserNickName, keepsFound);
    }

    private void RequestNewLinked(_enAccessMethod enAccess, string userID, string guestID) =>
        Net.ReqReWriteUserID(LinkRequest(enAccess, userID, guestID), OnRecvNewLinkedEvent);

    /// <summary>Links to an account that has a character, keeping either that one or the guest's.</summary>
    private void RequestCoverdCurrentGuest(
        _enAccessMethod enAccess, string userID, string guestID, string userNickName, bool IsUseAnotherPreID)
    {
        // The request starts out in favour of the guest. With guest "G1" and provider account
        // "P7", sSelectUserID is "G1" and sNewUserID is "P7".
        var request = LinkRequest(enAccess, userID, guestID);
        (request.ePreAccessAnotherMethod, request.sPreUserID_Another) = (enAccess, userID);
        // Keeping the found character replaces both the selected ID and the nickname, so "G1"
        // becomes "P7" and the name is the one from the inquiry. They must change together, or one
        // character's ID would travel with the other's name.
        if (IsUseAnotherPreID) (request.sSelectUserID, request.sNickName) = (userID, userNickName);
        Net.ReqReWriteUserID(request, OnRecvNewLinkedEvent);
    }

    /// <summary>
    /// Builds the part that both kinds of link share. It selects the guest's ID and the current
    /// nickname, so a caller that wants the other character has to overwrite those two.
    /// </summary>
    private static _stUserLogon_CoverUserInfoReq LinkRequest(_enAccessMethod method, string userID, string guestID) => new()
    {
        eCountryCode = GameRule.conturyCode,
        sPreUserID_Guest = guestID,
        eSelectAccessMethod = method,
        sSelectUserID = guestID,
        sNickName = UserInfo.Instance.NickName,
        sNewUserID = userID,
    };

    private void OnRecvNewLinkedEvent(_stUserLogon_CoverUserInfoAck answer)
    {
        // After any other result nothing is saved and no new login is requested.
        if (answer.eResult != _enCoverUserInfoResult.enCoverUserInfoResult_Success) return;

        // Saved only now: after a refusal the next start must still find the guest.
        FileManager.instance.SaveCurrentLoginMode(enSaveFileType.UserLoginInfo, changeAccessMode);
        // The method and ID come from the fields, so saving has to precede LogOnAnew, whose
        // callback empties them.
        FileManager.instance.SaveLoginData(enSaveFileType.UserLoginInfo, changeAccessMode, changeUserID);
        LogOnAnew(enLoginState.ConnectInstantly);
    }

    private void OnPopupAccountOutEvent(SceneObject go)
    {
        PlayClick(go);
        SystemPopupWindow.Instance.OpenSystemPopUp(
            enSystemPopupType.YesNo, GetData(GeneralText.NoticeTitle), GetData(GeneralText.WithdrawQuestion), OnMessageBoxWithdrawlEvent);
    }

    private void OnMessageBoxWithdrawlEvent(enSystemMessageFlag answer)
    {
        if (answer != enSystemMessageFlag.YES) return;

        // The state is set before the request, so that it already stands when the callback
        // restarts the game.
        NetWorkGameObjectBase.Instance!.loginState = enLoginState.AccoutOut;
        Login.ExternalAccountBackOut(OnRestartWithClear);
    }

    /// <summary>
    /// Records why the login starts over, then asks for it. The state has to be set first, because
    /// the callback goes straight to the patch scene.
    /// </summary>
    private void LogOnAnew(enLoginState state)
    {
        NetWorkGameObjectBase.Instance!.loginState = state;
        Net.ReqTryOtherLogin(OnRestartWithClear);
    }

    private void OnRestartWithClear()
    {
        // Cleared so that no ID or name from this attempt can enter a later link.
        changeAccessMode = enAccessMethod_None;
        changeUserID = currentGuestID = changeUserNickName = "";
        UserInfo.Instance.UserAllClearStartPatchScene();
    }
}
