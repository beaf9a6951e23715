namespace Thistlecrown.Client;

/// <summary>Knows which tutorial levels the account has cleared, starts the others, and keeps the buttons that they point at.</summary>
public sealed partial class Tutorial
{
    private static bool CompletedTutorial;

    private readonly Dictionary<enTutorialButtonEvent, TutorialTargetEvent> dicTutorialButtonEvent = [];
    private readonly List<_enTutorialLevel> TutorialStatus = [];
    private readonly List<int> eventListInedx = [];

    private _enTutorialLevel m_CurrentTutorialLevel;
    private TutorialUIManager? pTutorialUIManager;
    private DelegateTutorialEvent? OnCompltedEvent;

    /// <summary>Runs whenever a level starts, so that windows which are open already can register their buttons.</summary>
    private DelegateOnceEventDone? OnRegisterButtonEvent;

    public Tutorial() => CompletedTutorial = false;

    public static bool IsCompletedTutorial => CompletedTutorial;

    /// <summary>Whether the overlay is playing a level.</summary>
    public bool IsTutorialStart { get; set; }

    /// <summary>The level last started; it stays current until the overlay is destroyed.</summary>
    public _enTutorialLevel CurrentTutorialLevel => m_CurrentTutorialLevel;

    public void SetUserTutorialStatus(_vCharTutorialLevel tutorialList) => tutorialList.ForEach(SetTutorialStatus);

    public void SetTutorialStatus(_enTutorialLevel StatusLevel)
    {
        if (StatusLevel == _enTutorialLevel.Tutorial_END)
        {
            AllClear();
            CompletedTutorial = true;
        }
        else if (!TutorialStatus.Contains(StatusLevel))
        {
            TutorialStatus.Add(StatusLevel);
        }
    }

    public bool IsClearTutorial(_enTutorialLevel enTutorial) => CompletedTutorial || TutorialStatus.Contains(enTutorial);

    public bool IsOpen() => pTutorialUIManager != null && pTutorialUIManager.IsOpen;

    public void CalculateHolePos()
    {
        if (pTutorialUIManager != null) pTutorialUIManager.CalculateHolePos();
    }

    /// <summary>A button of the message box was pressed, which may be the one that the lesson points at.</summary>
    public void PressedBesidePointer(enTutorialButtonEvent button)
    {
        if (pTutorialUIManager != null) pTutorialUIManager.OnPressedBesidePointer(button);
    }

    /// <summary>Starts a level unless it is cleared or its row switches it off, and tells whether it runs.</summary>
    public bool ExcuteUITutorial(_enTutorialLevel tutorialDepth)
    {
        if (RowOf(tutorialDepth) is { UIControl: 1 } || IsClearTutorial(tutorialDepth)) return false;
        return Start(tutorialDepth, _enMapStage.STAGE_NULL);
    }

    public void ExcuteUITutorialWithoutClearCheck(_enTutorialLevel tutorialDepth, _enMapStage enMapStage)
    {
        if (!IsTutorialStart && !CompletedTutorial) Start(tutorialDepth, enMapStage);
    }

    public bool ExcuteForceTestTutorial(_enTutorialLevel tutorialDepth) => Start(tutorialDepth, _enMapStage.STAGE_NULL);

    /// <summary>Whether a side content's level is switched on. One without a row is not.</summary>
    public bool ExcutetTutorialState(enTutorialEnumWrapper depth) => RowOf((_enTutorialLevel)depth) is { TutorialSwitch: 0 };

    public void CreateTutorialUI(_enTutorialLevel tutorialDepth, _enMapStage enMapStage)
    {
        if (pTutorialUIManager == null) pTutorialUIManager = InstantiateOverlay();

        if (pTutorialUIManager != null) pTutorialUIManager.OpenUI(tutorialDepth, dicTutorialButtonEvent, enMapStage);
        else IsTutorialStart = false;
    }

    /// <summary>The overlay has closed.</summary>
    public void CompletedTutorialUI() => IsTutorialStart = false;

    /// <summary>The overlay is gone, and with it the scene whose buttons were registered.</summary>
    public void DestroyTutorialUI()
    {
        IsTutorialStart = false;
        pTutorialUIManager = null;
        m_CurrentTutorialLevel = _enTutorialLevel.Tutorial_NONE;
        ForgetButtons();
    }

    /// <summary>Names the button that steps of a type point at. The last registration wins.</summary>
    public void RegisterButtonEvent(enTutorialButtonEvent enType, SceneObject targetGo, Action<SceneObject>? onButtonEvent)
    {
        if (CompletedTutorial) return;

        if (dicTutorialButtonEvent.Remove(enType, out var replaced)) (replaced.targetGo, replaced.onButtonEvent) = (null, null);
        dicTutorialButtonEvent.Add(enType, new TutorialTargetEvent { targetGo = targetGo, onButtonEvent = onButtonEvent });
    }

    /// <summary>Has a callback run whenever a level starts. Only the first one given under an index is kept.</summary>
    public void SetRegisterButtonEvent(int index, DelegateOnceEventDone onEvent)
    {
        if (eventListInedx.Contains(index)) return;

        eventListInedx.Add(index);
        OnRegisterButtonEvent += onEvent;
    }

    /// <summary>Reports a level that is not cleared yet.</summary>
    public void SendTutorial(_enTutorialLevel currentTutorial)
    {
        if (!IsClearTutorial(currentTutorial)) Report(currentTutorial);
    }

    /// <summary>Reports a level, cleared or not, and hands the answer on.</summary>
    public void SendTutorial(_enTutorialLevel currentTutorial, DelegateTutorialEvent? OnEvent)
    {
        OnCompltedEvent = OnEvent;
        Report(currentTutorial);
    }

    public void RecvTutorial(_stChar_AddTutorialAck recvdata)
    {
        if (recvdata.kResult == _enCharTutorialLevelResult.enCharTutorialLevelResult_Success) SetTutorialStatus(recvdata.kTutorialLevel);
        else DestroyOverlay();

        var callback = OnCompltedEvent;
        OnCompltedEvent = null;
        callback?.Invoke(recvdata);
    }

    /// <summary>Drops what belongs to the scene being left.</summary>
    public void Clear()
    {
        ForgetButtons();
        DestroyOverlay();
    }

    /// <summary>Forgets the account too: the next one to log on may be new.</summary>
    public void AllClear()
    {
        Clear();
        TutorialStatus.Clear();
        CompletedTutorial = false;
    }

    private bool Start(_enTutorialLevel level, _enMapStage stage)
    {
        m_CurrentTutorialLevel = level;
        IsTutorialStart = true;
        CreateTutorialUI(level, stage);
        OnRegisterButtonEvent?.Invoke();
        return IsTutorialStart;
    }

    private void ForgetButtons()
    {
        OnRegisterButtonEvent = null;
        dicTutorialButtonEvent.Clear();
        eventListInedx.Clear();
    }

    private void DestroyOverlay()
    {
        var overlay = pTutorialUIManager;
        if (overlay == null) return;

        overlay.CloseUI();
        overlay.Owner.DestroyNow();
    }

    private static TutorialUIManager? InstantiateOverlay()
    {
        var template = BuiltIn.Load<SceneObject>(TutorialUIManager.TemplatePath);
        var overlay = UIResourceMgr.InstantiateGameObject(template, null, SetTransformType.IgnoreValue, "");
        if (overlay == null) return null;

        UtilTransform.AttachTransForm(SystemPopupWindow.Instance.pAnchorTrans, overlay, SetTransformType.Default);
        return overlay.Get<TutorialUIManager>();
    }

    private static void Report(_enTutorialLevel level)
    {
        var net = CNetManager.Instance;
        var request = new _stChar_AddTutorialReq { kTutorialLevel = level };
        net.SendPacket(net.CharProxy.Char_AddTutorial, request, typeof(_stChar_AddTutorialAck));
    }

    private static DATA_TUTORIAL? RowOf(_enTutorialLevel level)
    {
        CDATA_TUTORIAL.LoadIfEmpty();
        return CDATA_TUTORIAL.Get(level);
    }
}
