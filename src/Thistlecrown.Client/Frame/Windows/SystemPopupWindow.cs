namespace Thistlecrown.Client;

/// <summary>The message box of a scene: one message at a time, and one callback that learns how it ended.</summary>
public sealed class SystemPopupWindow : Component
{
    public const string TemplatePath = "Prefabs/SystemPopupWindow";
    public const string PopupPanelTag = "PopupPanel";

    public SystemPopupContent systemPopupContent;
    public SystemCouponPopupContent m_CouponPopupContent;
    public SceneObject m_NoClickBg;

    private bool _Init;
    private bool _IsDestroy;

    /// <summary>Locks the box on a message after which the game ends.</summary>
    private bool IsSystemCheckTime;

    /// <summary>The time scale saved while the pause notice is up; 0 when none is.</summary>
    private float _TimeScale;

    /// <summary>Keeps the box open on OK and Yes, for a player who must update the game.</summary>
    private bool _isAppVersionCheckPopup;

    private DelegateSystemPopoupEvent? OnPopupEvent;
    private SceneObject? m_pAnchorTrans;
    private enSystemPopupType m_enSystemPopupType;

    /// <summary>The current scene's box. Between two scenes it is the destroyed one, which ignores every message.</summary>
    public static SystemPopupWindow Instance { get; private set; } = null!;

    public bool IsOpen { get; private set; }

    /// <summary>The object under which the scene's pop-ups lie.</summary>
    public SceneObject? pAnchorTrans
    {
        get
        {
            if (m_pAnchorTrans != null) return m_pAnchorTrans;

            var panel = Scenes.FindByTag(PopupPanelTag);
            return m_pAnchorTrans = panel != null ? panel.Parent : null;
        }
    }

    /// <summary>Shows a message in place of the current one, whose callback is then never called.</summary>
    public void OpenSystemPopUp(enSystemPopupType type, string title, string text, DelegateSystemPopoupEvent? callback = null)
    {
        if (!Open(systemPopupContent.Owner, m_CouponPopupContent.Owner, callback)) return;

        systemPopupContent.SetMessage(type, title, text);
        m_enSystemPopupType = type;
        SetTutorialButtonEvent();
        systemPopupContent.Owner.Active = true;
    }

    public void SetSystemPopup(enSystemPopupType type, string title, string text) => OpenSystemPopUp(type, title, text);

    /// <summary>Shows a refusal of the server, in light red.</summary>
    public void OpenSystemServerPopup(enSystemPopupType type, string title, string text, DelegateSystemPopoupEvent? callback = null) =>
        OpenSystemPopUp(type, title, $"[FF8888]{text}[-]", callback);

    /// <summary>Shows a message that no later one may replace.</summary>
    public void OpenSystemCheckPopup(enSystemPopupType type, string title, string text, DelegateSystemPopoupEvent? callback)
    {
        OpenSystemPopUp(type, title, text, callback);
        IsSystemCheckTime = true;
    }

    /// <summary>Shows a locked message of the patch scene, where the text tables are not loaded yet.</summary>
    public void OpenPatchPopup(enSystemPopupType type, string title, string text, DelegateSystemPopoupEvent? callback)
    {
        if (_IsDestroy) return;

        OpenSystemCheckPopup(type, title, text, callback);
        _isAppVersionCheckPopup = true;
        systemPopupContent.SetCaptions(ok: "확인", yes: "확인", no: "취소");
    }

    public void CouponPopUp(DelegateSystemPopoupEvent? callback = null)
    {
        if (Open(m_CouponPopupContent.Owner, systemPopupContent.Owner, callback)) m_CouponPopupContent.Owner.Active = true;
    }

    /// <summary>Does nothing: this box has no panel for pictures.</summary>
    public void SetImage(enPopupImageType type, Sprite? s1, Sprite? s2, Sprite? s3) { }

    /// <summary>Does nothing: the panels are set up by the first message.</summary>
    public void InitSystemPopupContent() { }

    /// <summary>Closes the box as the back key does: a question is answered with No.</summary>
    public void CloseUI()
    {
        IsOpen = false;
        PlayClick();
        Answer(m_enSystemPopupType == enSystemPopupType.YesNo ? enSystemMessageFlag.NO : enSystemMessageFlag.NONE);
        Hide();
    }

    public void OnOkButtonClick(SceneObject? source) => Accept(enSystemMessageFlag.NONE, enTutorialButtonEvent.SystemMessageOKBtn);

    public void OnYesButtonClick(SceneObject? source) => Accept(enSystemMessageFlag.YES, enTutorialButtonEvent.SystemMessageYesBtn);

    public void OnNoButtonClick(SceneObject? source)
    {
        IsOpen = false;
        if (source != null) PlayClick();
        if (GameSceneManager.Instance.TutorialManager.IsTutorialStart) return;

        Answer(enSystemMessageFlag.NO);
        Hide();
    }

    public void OnSendCouponButtonClick(SceneObject? source)
    {
        IsOpen = false;
        PlayClick();
        Answer(enSystemMessageFlag.YES);
        SendCoupon();
        Hide();
    }

    /// <summary>Stops time behind a notice, until it is answered or replaced.</summary>
    public void ShowPauseNotice()
    {
        if (_TimeScale == 0)
        {
            _TimeScale = Clock.Scale;
            Clock.Scale = 0;
        }

        var title = StringTableManager.GetData(GeneralText.NoticeTitle);
        OpenSystemPopUp(enSystemPopupType.Ok, title, StringTableManager.GetData(GeneralText.Paused), FocusPopup);
    }

    /// <summary>Lets time run again after the pause notice.</summary>
    public void FocusPopup(enSystemMessageFlag flag)
    {
        Clock.Scale = _TimeScale;
        _TimeScale = 0;
    }

    protected override void OnCreated()
    {
        Register();
        Hide();
    }

    protected override void OnFirstFrame() => ExternalLoginManager.Instance.ShowMessageEvent();

    protected override void OnDestroyed() => _IsDestroy = true;

    protected override void OnApplicationPause(bool paused)
    {
        if (InGameBase.Current is not { IsTutorialStage: false } battle || battle.BattleUI == null) return;

        if (battle.battleResultUI != null && battle.battleResultUI.IsOpen) ShowPauseNotice();
        else if (!battle.IsGameEnd && !battle.BattleUI.isOpenOptionUI) battle.BattleUI.OpenPauseUI();
    }

    /// <summary>Brings one panel up, and tells whether it may be given new content.</summary>
    private bool Open(SceneObject panel, SceneObject otherPanel, DelegateSystemPopoupEvent? callback)
    {
        if (_IsDestroy) return false;

        IsOpen = true;
        panel.Active = true;
        otherPanel.Active = false;
        if (IsSystemCheckTime) return false;

        Init();
        // Nothing else would ever restart the time that a replaced pause notice stopped.
        if (OnPopupEvent == FocusPopup && callback != FocusPopup) FocusPopup(enSystemMessageFlag.NONE);
        OnPopupEvent = callback;
        m_NoClickBg.Active = true;
        return true;
    }

    private void Init()
    {
        if (_Init) return;

        _Init = true;
        Register();
        PointerEvents.Of(systemPopupContent.m_ButtonOk).Click = OnOkButtonClick;
        PointerEvents.Of(systemPopupContent.m_ButtonYes).Click = OnYesButtonClick;
        PointerEvents.Of(systemPopupContent.m_ButtonNo).Click = OnNoButtonClick;
        systemPopupContent.Init();
        PointerEvents.Of(m_CouponPopupContent.YesButton).Click = OnSendCouponButtonClick;
        PointerEvents.Of(m_CouponPopupContent.NoButton).Click = OnNoButtonClick;
        m_CouponPopupContent.Init();
    }

    private void SetTutorialButtonEvent()
    {
        if (Tutorial.IsCompletedTutorial) return;

        var tutorial = GameSceneManager.Instance.TutorialManager;
        tutorial.RegisterButtonEvent(enTutorialButtonEvent.SystemMessageOKBtn, systemPopupContent.m_ButtonOk, OnOkButtonClick);
        tutorial.RegisterButtonEvent(enTutorialButtonEvent.SystemMessageYesBtn, systemPopupContent.m_ButtonYes, OnYesButtonClick);
    }

    private void Register()
    {
        if (Instance == null) Instance = this;
    }

    private void Accept(enSystemMessageFlag answer, enTutorialButtonEvent button)
    {
        PlayClick();
        if (_isAppVersionCheckPopup)
        {
            OnPopupEvent?.Invoke(answer);
            return;
        }

        IsOpen = false;
        Answer(answer);
        Hide();
        GameSceneManager.Instance.TutorialManager.PressedBesidePointer(button);
    }

    private void Answer(enSystemMessageFlag answer)
    {
        var callback = OnPopupEvent;
        OnPopupEvent = null;
        callback?.Invoke(answer);

        // The box hides next, and with it any message that the callback opened.
        OnPopupEvent = null;
    }

    private void SendCoupon()
    {
        var net = CNetManager.Instance;
        var request = new _stInputCouponReq { kCouponID = m_CouponPopupContent.Code };
        net.SendPacket(net.CouponProxy.InputCoupon, request, typeof(_stInputCouponAck));
        m_CouponPopupContent.ClearCode();
    }

    private void Hide()
    {
        IsOpen = false;
        systemPopupContent.Owner.Active = false;
        m_CouponPopupContent.Owner.Active = false;
        m_NoClickBg.Active = false;
    }

    private static void PlayClick() => SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
}
