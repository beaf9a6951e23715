/*
 * Runs the login scene from the company logo to the logon request. The first frame creates the
 * popup panels, starts the logo step and builds the managers; StepLogo then sets up each step.
 * When the logo's time is up, OnVeskLogoEnd shows the title and, after a short delay, InitServer
 * starts the network. The network object later calls OnShowGameStartButtonEvent, and the start
 * button leads through the screen cover to RequestLogon. In between, public methods show or hide
 * the sign-in button, the loading indicator and the nickname window.
 */
namespace Thistlecrown.Client;

/// <summary>The steps of the login scene, from the makers' logo to the start of the game.</summary>
public enum PlaySequence : byte { ChinaPublisher, Company, TeamLogo, Init, GameTitle, InitServer, GameStart, None }

/// <summary>The login scene's window. It builds what every later scene relies on, shows logo and title, and starts the login.</summary>
public sealed class LogoWindow : UIWindow
{
    public const string TemplatePath = "prefabs/LogoWindow";
    public const string TitleEffect = "VFX_UI_login";

    private const float DefaultLogoSeconds = 3f;
    private const float ConnectDelay = 0.5f;

    public TextLabel _versionLabel;
    public SceneObject ImgBgObj;
    public SceneObject ImgTitleObj;
    public SceneObject _companyTitle;
    public SceneObject selectLoginButton;
    public TextLabel selectLoginButtonLabel;
    public SceneObject m_GameStartButtonGo;
    public TextLabel m_uiGameStartLabel;
    public SceneObject? m_LoginButtonGo;
    public SceneObject? m_WarningObj;

    /// <summary>
    /// Null until CreateSystemPopupPanel has run, so OpenLodingWindow checks it and may be called
    /// earlier.
    /// </summary>
    private SceneObject? LoadingObj;
    private SceneObject? anchorTrans;
    private SceneObject? popupPanel;
    private DialogueUI? pDialogeUI;

    public PlaySequence currentPalySequence { get; private set; } = PlaySequence.None;
    public NickNameUI? NickNameUI { get; private set; }

    /// <summary>The window of a new player's prologue, made on first use.</summary>
    public DialogueUI? dialogueUI
    {
        get
        {
            if (pDialogeUI == null) CreateDialoguUI();
            return pDialogeUI;
        }
    }

    private static string koreaIP => NetSettings.KoreaHost;
    private static string globalIP => NetSettings.ServerHost;
    private static NetWorkGameObjectBase? Network => NetWorkGameObjectBase.Instance;

    /// <summary>
    /// Sets the scene up for one step but doesn't advance by itself, except for Company, whose
    /// timer leads on to GameTitle and InitServer.
    /// </summary>
    public void StepLogo(PlaySequence type)
    {
        currentPalySequence = type;
        switch (type)
        {
            case PlaySequence.Company:
                HideEverything();
                _companyTitle.Active = true;
                // With a fade of 2 seconds the title comes after 2 and InitServer after 2.5;
                // without an AlphaTween it is 3 and 3.5.
                Run(AwaitLogoEnd(_companyTitle.TryGet<AlphaTween>(out var fade) ? fade.duration : DefaultLogoSeconds));
                break;
            case PlaySequence.TeamLogo or PlaySequence.Init or PlaySequence.GameStart:
                HideEverything();
                break;
            case PlaySequence.GameTitle:
                (_companyTitle.Active, ImgTitleObj.Active, ImgBgObj.Active) = (false, true, true);
                break;
            case PlaySequence.InitServer:
                Network!.InitNetworkBase();
                break;
        }
    }

    public void OnOpenWarning() => OnVeskLogoEnd();

    public void OnPublisherInit() => OnVeskLogoEnd();

    public void OpenLodingWindow(bool isActive)
    {
        if (LoadingObj != null) LoadingObj.Active = isActive;
    }

    /// <summary>
    /// IsOpenView opens the sign-in choice at once, whether or not IsShow leaves the button
    /// visible.
    /// </summary>
    public void LoginBottomButton(bool IsShow, bool IsOpenView)
    {
        selectLoginButton.Active = IsShow;
        if (IsOpenView) ExternalLoginManager.Instance.OnAndroidAccessAccount(null);
    }

    /// <summary>
    /// Keeps the player from pressing sign-in again while a login is under way; LoginBottomButton
    /// can bring the button back.
    /// </summary>
    public void HideButtonWithLodingProcess()
    {
        OpenLodingWindow(true);
        selectLoginButton.Active = false;
    }

    public void OnRecvOtherLogin()
    {
        OpenLodingWindow(false);
        LoginBottomButton(IsShow: true, IsOpenView: true);
    }

    /// <summary>
    /// The window is made on first use and then reused. One that is already open is left alone, so
    /// InitUI doesn't run again while the player types.
    /// </summary>
    public void OpenNickNameUI()
    {
        selectLoginButton.Active = false;
        if (NickNameUI == null) NickNameUI = CreateHidden(NickNameUI.Panel);
        if (NickNameUI == null || NickNameUI.IsOpen) return;

        NickNameUI.InitUI(this);
        NickNameUI.OpenUI();
    }

    public void OpenAgreementUI()
    {
        var terms = CreateHidden(TermsOfServiceUI.Panel);
        if (terms != null) terms.OpenUI();
    }

    public void CloseWindows()
    {
        if (NickNameUI != null) NickNameUI.CloseUI();
        OpenLodingWindow(false);
        ImgTitleObj.Active = ImgBgObj.Active = selectLoginButton.Active = false;
    }

    public override void CloseUI()
    {
        CloseWindows();
        base.CloseUI();
    }

    /// <summary>Takes a new character's name, level and balances into the account.</summary>
    public void UserLoginInfo(CChar? character)
    {
        if (character is null) return;

        var account = UserInfo.Instance;
        (account.NickName, account.Exp, account.Level) = (character.m_CharName, character.m_CharExp, (short)character.m_CharLevel);
        account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_KEY, (ulong)character.m_Key);
        account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_DIA, (ulong)character.m_Dia);
        account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_GOLD, (ulong)character.m_Gold);
        account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_HEART, (ulong)character.m_Heart);
        account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_MEDAL, (ulong)character.m_PvPMedal);
        account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_DUALTICKET, (ulong)character.m_DualTicket);
        account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_HEROCOIN, (ulong)character.m_HeroCoin);
        account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_EVENTASSET, (ulong)character.m_EventAsset);
        // 0 marks the reward as new and 1 as not new; any other value leaves the account's flag as
        // it was.
        if (character.m_PvPRewardFlag is 0 or 1) account.rewardNew.isPvpRewardNew = character.m_PvPRewardFlag == 0;
    }

    protected override void OnActivated()
    {
        // On the first visit there is no network object yet, and CreateNetworkObject applies the
        // choice instead; on later visits the kept object gets the saved server here.
        if (GameRule.NetworkObject != null) ApplyServerChoice();
        _versionLabel.Text = GameRule.LoadVersion();
    }

    /// <summary>
    /// The order matters: SetAnchorPanel finds the panel that CreateSystemPopupPanel fills, and
    /// BuildFrame initialises the string table and makes the network object that the lines after it
    /// use.
    /// </summary>
    protected override void OnFirstFrame()
    {
        SetAnchorPanel();
        CreateSystemPopupPanel();
        StepLogo(PlaySequence.Company);
        BuildFrame();

        m_uiGameStartLabel.Text = StringTableManager.GetData(GeneralText.StartGame);
        UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_EFFECT_UI, ImgBgObj, TitleEffect, SetTransformType.OriginValue);
        selectLoginButtonLabel.Text = StringTableManager.GetData(GeneralText.SignIn);
        PointerEvents.Of(selectLoginButton).Click = ExternalLoginManager.Instance.OnAndroidAccessAccount;
        PointerEvents.Of(m_GameStartButtonGo).Click = OnGameStartEvent;
        Network!.OnGameStartEvent = OnShowGameStartButtonEvent;
        _versionLabel.Owner.Active = true;
    }

    protected override void OnFrame()
    {
        // In the prologue the key turns the page.
        if (!Input.BackPressed || (pDialogeUI != null && pDialogeUI.IsOpen)) return;

        // An open sign-in choice is closed as its own close button does, before anything asks to quit.
        var signIn = Scenes.FindFirst<LoginMethodWindow>();
        if (signIn != null)
        {
            signIn.Close();
            return;
        }

        var question = StringTableManager.GetData(GeneralText.QuitTheGame);
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, LoginTexts.Alert, question, OnQuitAnswer);
    }

    /// <summary>
    /// The network object outlives this scene, so its callback must not keep pointing at this
    /// window. The dialogue window hangs under the parent, not under this window, and is destroyed
    /// separately; reading the field rather than the property avoids creating one now.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (Network != null) Network.OnGameStartEvent = null;
        if (pDialogeUI != null) pDialogeUI.Owner.Destroy();
    }

    private static void OnQuitAnswer(enSystemMessageFlag answer)
    {
        // Any answer other than NO quits, not just YES.
        if (answer != enSystemMessageFlag.NO) App.Quit();
    }

    /// <summary>
    /// A saved server above GLOBAL selects koreaIP; GLOBAL itself or anything below it selects
    /// globalIP. The network component must already exist.
    /// </summary>
    private static void ApplyServerChoice() => Network!.SetNetworkIpAddress(
        FileManager.instance.LoadSelectedServer() > (byte)enServerSelect.GLOBAL ? koreaIP : globalIP, NetSettings.ServerPort);

    /// <summary>
    /// The component must be added before ApplyServerChoice, which goes through its instance.
    /// Because the object is kept across scenes, BuildFrame finds it again on a later visit and
    /// skips this method.
    /// </summary>
    private static void CreateNetworkObject()
    {
        GameRule.NetworkObject = SceneObject.Spawn(NetWorkGameObjectBase.ObjectName);
        GameRule.NetworkObject.Add<NetWorkGameObjectBase>();
        GameRule.NetworkObject.KeepAcrossScenes();
        IPAddressLoader.instance.LoadIPFile();
        ApplyServerChoice();
    }

    private static void LoingState() => Network!.loginState = enLoginState.None;

    private void SetAnchorPanel()
    {
        anchorTrans = Owner.Parent;
        if (anchorTrans != null) popupPanel = anchorTrans.Child("PopupPanel");
    }

    private void CreateSystemPopupPanel()
    {
        UIResourceMgr.InstantiatePrefab(SystemPopupWindow.TemplatePath, popupPanel);
        LoadingObj = UIResourceMgr.InstantiatePrefab(LoadingWindow.TemplatePath, popupPanel);
        OpenLodingWindow(false);
    }

    /// <summary>
    /// The new window is closed straight away, so reading dialogueUI doesn't by itself start the
    /// prologue.
    /// </summary>
    private void CreateDialoguUI()
    {
        if (pDialogeUI == null) pDialogeUI = DialogueUI.Create(Owner.Parent);
        if (pDialogeUI != null) pDialogeUI.CloseUI();
    }

    private void BuildFrame()
    {
        UIResourceMgr.LoadAtlas();
        StringTableManager.instance.Init();
        // If the tables are already active, as on a return to this scene, they aren't initialised
        // again.
        if (!GlobalTableManager.Instance.GetTableActive()) GlobalTableManager.Instance.Init();

        TimeManager.Instance.Init();
        SoundManager.Instance.Init();
        SoundManager.Instance.LoadFXSound();
        UserInfo.Instance.Init();
        if (GameRule.NetworkObject == null) CreateNetworkObject();

        GameSceneManager.Instance.Init();
        // ExternalLoginManager reaches this window through here to hide the sign-in button when a
        // guest login starts.
        GameSceneManager.Instance.logoWindow = this;
    }

    private void HideEverything()
    {
        _companyTitle.Active = ImgTitleObj.Active = ImgBgObj.Active = m_GameStartButtonGo.Active = selectLoginButton.Active = false;
        if (m_LoginButtonGo != null) m_LoginButtonGo.Active = false;
    }

    private IEnumerator<Wait> AwaitLogoEnd(float seconds)
    {
        yield return Wait.Seconds(seconds);
        OnVeskLogoEnd();
    }

    /// <summary>
    /// Reached from the logo's timer and from the two public entry points. A call queues InitServer
    /// half a second later, so each further call initialises the network once more.
    /// </summary>
    private void OnVeskLogoEnd()
    {
        if (m_WarningObj != null) m_WarningObj.DestroyNow();
        StepLogo(PlaySequence.GameTitle);

        var options = GameOption.intance;
        options.InitGameOption();
        options.SetDayTimeAlram(options.IsDayTimeAlram);
        options.SetNightAlram(options.IsNightAlram);
        if (options.IsSoundBgm) SoundManager.Instance.LoadSoundBGMPlay(enSoundBGM.LOGIN);
        else SoundManager.Instance.StopBGM();
        After(ConnectDelay, OnInitServer);
    }

    private void OnInitServer() => StepLogo(PlaySequence.InitServer);

    private void OnShowGameStartButtonEvent()
    {
        (m_GameStartButtonGo.Active, selectLoginButton.Active) = (true, false);
        OpenLodingWindow(false);
        if (NickNameUI != null) NickNameUI.CloseUI();
        LoingState();
    }

    /// <summary>
    /// The logon isn't sent on the press: OnGameStart is handed to the screen cover and sends it
    /// when the cover calls back.
    /// </summary>
    private void OnGameStartEvent(SceneObject button)
    {
        UserInfo.Instance.BookInfo.ApplyStoryInfo();
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        ScreenCover.GetScreenCover().StartCover(OnGameStart, Owner.Parent, IsShowLoadinMark: true, ScreenCover.DefaultStep);
    }

    private void OnGameStart()
    {
        StepLogo(PlaySequence.GameStart);
        CNetManager.Instance.RequestLogon();
    }

    /// <summary>
    /// The window is made inactive so that it can be prepared before OpenUI shows it. The result is
    /// null when the panel yields no window, which callers must check.
    /// </summary>
    private T? CreateHidden<T>(PanelDeclaration<T> declared) where T : UIWindow
    {
        var window = declared.Make(anchorTrans);
        if (window != null) window.Owner.Active = false;
        return window;
    }
}
