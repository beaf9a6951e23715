/*
 * Plays the scripted steps of one tutorial level. OpenUI clears the state, takes over the button
 * registry and loads the level's script; from then on OnAfterFrame calls ExcuteTutorial, which
 * shows the current step once, as a pointer, a message or a dialogue. The end of a message or
 * dialogue goes through EndStep, which moves the index, reports the step if it asks for that, and
 * closes the window after the last one. While a report is unanswered, IsNextProcessTutorialStep is
 * false and no further step is shown.
 */
namespace Thistlecrown.Client;

/// <summary>Plays a tutorial level above every window: dialogues, messages, and a pointer on one button at a time.</summary>
public sealed partial class TutorialUIManager : UIWindow
{
    public const string TemplatePath = "Prefabs/TutorialUIManager";

    private const int DialogueLift = 50;
    private const int DialogueQueue = 4500;
    private const int NoStep = -1;

    public SceneObject pTransHole;
    public SceneObject pTransHoleParent;
    public SceneObject pTransPointer;
    public SceneObject pTextButton;
    public TextLabel pLabelText;
    public TextLabel pLabelTouchText;

    /// <summary>Dims the windows and keeps clicks from them.</summary>
    public SceneObject pBlackBG;

    private DialogueUI? pDialogue;

    /// <summary>The controller's own registry, so that a window which an earlier step opens is seen at once.</summary>
    private Dictionary<enTutorialButtonEvent, TutorialTargetEvent> pTutorialButtonDic = [];

    private TutorialStep? tutorialAllStep;
    private TutorialStepData[] _tutorialStepData = [];
    private _enTutorialLevel currentTutorialLevel;
    private _enMapStage m_enMapStage = _enMapStage.STAGE_NULL;
    private int _currentTutorialStep;
    private int _EndTutorialStep = NoStep;

    /// <summary>The step that is on screen already.</summary>
    private int _compareDataIndex = NoStep;

    private bool _IsInit;
    private bool _IsExcuteTutorial;
    /// <summary>
    /// Copied from the step when it is shown, because EndStep moves the index before
    /// SendTutorialData looks at whether to report.
    /// </summary>
    private bool IsTrySendTutorial;

    /// <summary>False while a report waits for its answer.</summary>
    private bool IsNextProcessTutorialStep;

    /// <summary>
    /// The index equals the script's length once the last step has ended, so it is held to the last
    /// entry: with three steps, index 3 still gives entry 2. It needs a script of at least one
    /// step.
    /// </summary>
    public TutorialStepData CurrentStep => _tutorialStepData[Math.Min(_currentTutorialStep, _tutorialStepData.Length - 1)];

    private static Tutorial Controller => GameSceneManager.Instance.TutorialManager;

    private bool IsStepShown => _compareDataIndex == _currentTutorialStep;

    public void OpenUI(
        _enTutorialLevel tutorialDepth, Dictionary<enTutorialButtonEvent, TutorialTargetEvent> dicTutorialButtonEvent,
        _enMapStage enMapStage)
    {
        OpenUI();
        InitData();
        CreateDialoguUI();
        (m_enMapStage, pTutorialButtonDic, currentTutorialLevel) = (enMapStage, dicTutorialButtonEvent, tutorialDepth);
        // Has to come last: it builds the script from the level and map stage set just above, and
        // InitData resets that stage to STAGE_NULL.
        ResetTutorialData();
    }

    public override void CloseUI()
    {
        LowerPopup();
        _IsExcuteTutorial = false;
        Controller.CompletedTutorialUI();
        base.CloseUI();
        if (currentTutorialLevel == _enTutorialLevel.Tutorial_13) UserEventManager.intance.IsSendNoticeEvent(null);
    }

    public void CheckCloseTutorial()
    {
        // The index has already moved past the ended step here: with three steps, the third
        // EndStep makes it 3 and the window closes. NoStep means that no script is loaded, so
        // nothing can be finished.
        if (_EndTutorialStep != NoStep && _currentTutorialStep >= _EndTutorialStep) CloseUI();
    }

    public void OnEndTextEvent(SceneObject? source)
    {
        // With the handler gone, a second click can't end the step after this one as well.
        PointerEvents.Of(pTextButton).Click = null;
        pTextButton.Active = false;
        EndStep();
    }

    public void OnEndDialogueEvent()
    {
        if (pDialogue != null) pDialogue.CloseUI();
        EndStep();
    }

    public void OnTutorialRecv(_stChar_AddTutorialAck recvdata)
    {
        // Only a success lifts the hold that SendTutorialData sets; after another result the
        // following step is not shown.
        if (recvdata.kResult == _enCharTutorialLevelResult.enCharTutorialLevelResult_Success) IsNextProcessTutorialStep = true;
    }

    protected override void OnCreated()
    {
        Owner.Name = nameof(TutorialUIManager);
        pLabelTouchText.Text = StringTableManager.GetData(GeneralText.ClickToContinue);
        pTransHoleParent.Active = true;
        pTextButton.Parent!.Active = true;
    }

    protected override void OnFrame()
    {
        if (_IsInit && pTextButton.Active && Input.BackPressed) OnEndTextEvent(null);
    }

    protected override void OnAfterFrame()
    {
        KeepPointing();
        ExcuteTutorial();
        GiveUpOnMissingButton();
    }

    protected override void OnDestroyed()
    {
        LowerPopup();
        tutorialAllStep?.Clear();
        tutorialAllStep = null;
        if (pDialogue != null) pDialogue.Owner.Destroy();
        if (pTransPointer != null) pTransPointer.Destroy();
        Controller.DestroyTutorialUI();
    }

    private void InitData()
    {
        _IsInit = true;
        (_currentTutorialStep, _EndTutorialStep, m_enMapStage) = (0, NoStep, _enMapStage.STAGE_NULL);
        IsNextProcessTutorialStep = _IsExcuteTutorial = false;
        secondsWithoutButton = 0;
        pBlackBG.Active = true;
        pTextButton.Active = false;
        PutPointerAway();
    }

    private void CreateDialoguUI()
    {
        // The dialogue is made once and used again by later openings. Its depth is counted from
        // the hole's panel, so 200 there gives 250 here, and it stays closed until a dialogue step
        // opens it.
        if (pDialogue == null)
        {
            pDialogue = DialogueUI.Create(Owner);
            if (pDialogue == null) return;

            var panel = pDialogue.Owner.Get<WidgetPanel>()!;
            (panel.Depth, panel.StartQueue) = (pTransHoleParent.Get<WidgetPanel>()!.Depth + DialogueLift, DialogueQueue);
        }

        pDialogue.CloseUI();
    }

    private void ResetTutorialData()
    {
        (_compareDataIndex, _currentTutorialStep, _outResourceData) = (NoStep, 0, null);
        IsNextProcessTutorialStep = true;

        tutorialAllStep?.Clear();
        // A TutorialStep left from an earlier opening is emptied and filled for the new level; a
        // new one is built only when there is none.
        tutorialAllStep?.SetTutorislStep(currentTutorialLevel, m_enMapStage);
        tutorialAllStep ??= new TutorialStep(currentTutorialLevel, m_enMapStage);
        if (!tutorialAllStep.TutorialState.TryGetValue(currentTutorialLevel, out var script)) return;

        (_tutorialStepData, _EndTutorialStep, _IsExcuteTutorial) = (script, script.Length, true);
    }

    private void ExcuteTutorial()
    {
        if (!_IsExcuteTutorial || IsStepShown || !IsNextProcessTutorialStep) return;

        var step = CurrentStep;
        // A button step waits for its button to be registered and for the animation to end.
        // Nothing is marked as shown yet, so the next frame tries again.
        if (step.IsButton && (Registered(step.enEventType) == null || IsHeldByAnimation)) return;

        // Marked before the step is shown, because SetTutorialState may end it at once and move
        // the index; marking afterwards would count the next step as shown and skip it.
        _compareDataIndex = _currentTutorialStep;
        IsTrySendTutorial = step.IsSendData;
        if (step.IsButton) PointAt(step.enEventType);
        else if (step.enEventType == enTutorialButtonEvent.Message) ShowMessage(step.strIndex);
        else SetTutorialState(step.strIndex);
    }

    private void ShowMessage(int text)
    {
        PointerEvents.Of(pTextButton).Click = OnEndTextEvent;
        pLabelText.Text = StringTableManager.GetData(text);
        pTextButton.Active = true;
    }

    private void SetTutorialState(int episodeIndex)
    {
        if (pDialogue == null)
        {
            // Without a dialogue window there is nothing that could end the step later, so it
            // counts as ended now and the script goes on.
            EndStep();
            return;
        }

        pDialogue.Init();
        pDialogue.InitTextData(GameRule.GetEpisodeData(episodeIndex), null, IsBattleScene: false);
        pDialogue.OnExternalCloseEvent = OnEndDialogueEvent;
        pDialogue.OpenUI();
    }

    private void EndStep()
    {
        _currentTutorialStep++;
        SendTutorialData();
        CheckCloseTutorial();
    }

    private void SendTutorialData()
    {
        if (!IsTrySendTutorial) return;

        // Both flags drop before the call, so that an answer arriving during it can still set
        // IsNextProcessTutorialStep, and the same step is reported once.
        IsTrySendTutorial = IsNextProcessTutorialStep = false;
        Controller.SendTutorial(currentTutorialLevel, OnTutorialRecv);
    }
}
