/*
 * Tells the story of a stage that is not yet cleared and has episode rows. LoadDialogue prepares
 * the window during loading; OpenStartDialogue then opens it or, if this stage's story was the
 * last one shown, closes it and calls the close handler itself. OnCloseDialogueEvent passes the
 * window's sequence to AfterCloseDialogue, which goes on to the start of play or to the battle's
 * result.
 */
namespace Thistlecrown.Client;

// The story told before and after a stage that has not been cleared yet.
public partial class InGameBase
{
    private const string DialogueReadTag = "STAGE_DAILOGUE_READ";
    private const float StartBannerDelay = 0.5f;
    private const float PlayAfterDialogueDelay = 3f;
    private const float DefeatAfterDialogueDelay = 0.5f;

    private DialogueUI? _dialogueDialogueUI;

    /// <summary>Before play: a start dialogue is pending. From then on: an end dialogue exists.</summary>
    private bool _IsRemainHasDialogue;

    private bool HasEndDialogue => _dialogueDialogueUI != null && _dialogueDialogueUI.HasDialogueType(enTypeDialogueSequence.END);

    /// <summary>False when this stage's start dialogue was the last one shown; otherwise notes that it now is.</summary>
    public bool IsShowDialogue(string stageName)
    {
        // Only one stage name is kept, so saving another stage's name makes this stage's dialogue
        // count as unseen again.
        var lastShown = FileManager.instance.LoadData(enSaveFileType.StageDialogue, DialogueReadTag, "");
        if (lastShown != "" && lastShown == stageName) return false;

        SaveCurrentMapDialogue();
        return true;
    }

    public void SaveCurrentMapDialogue()
    {
        var stage = InGameData.StageEnum;
        // Nothing is stored for these stages, so IsShowDialogue goes on returning true for them.
        if (stage < _enMapStage.STAGE_105 || stage == _enMapStage.TUTORIAL_STAGE_01) return;

        FileManager.instance.SaveData(enSaveFileType.StageDialogue, DialogueReadTag, stage.ToString());
    }

    public void OnCloseDialogueEvent()
    {
        if (_dialogueDialogueUI == null) return;

        if (enFxRoundSoundState == enBattleRoundSoundState.AFTER_DIALOGUE_CLOSE)
        {
            // Moving the state on keeps a later close, such as that of the end dialogue, from
            // playing the sound again.
            enFxRoundSoundState = enBattleRoundSoundState.PLYING;
            SoundManager.Instance.PlayFX(enSoundFXBattle.ROUNDSTART);
        }
        AfterCloseDialogue(_dialogueDialogueUI.sequenedialogue);
    }

    public void AfterCloseDialogue(enTypeDialogueSequence sequence)
    {
        if (sequence == enTypeDialogueSequence.START)
        {
            if (_dialogueDialogueUI != null) _dialogueDialogueUI.AfterEventDialogue();
            // Both timers start together: the banner comes after 0.5 seconds and play after 3,
            // which leaves the banner 2.5 seconds.
            After(StartBannerDelay, OnShowStartBattleUI);
            After(PlayAfterDialogueDelay, OnStartPlayGame);
        }
        else if (sequence == enTypeDialogueSequence.END)
        {
            AfterEndDialogue();
        }
    }

    public void OnDelegateGameShowEndDialogue()
    {
        if (_dialogueDialogueUI == null) return;

        // Assigned, not added, so the handler that LoadDialogue set does not run twice.
        _dialogueDialogueUI.OnExternalCloseEvent = OnCloseDialogueEvent;
        _dialogueDialogueUI.OpenUI();
    }

    private void LoadDialogue()
    {
        // Leaves the window null, which the other methods here take to mean that the stage has no
        // story.
        if (UserInfo.Instance.IsClearStage(InGameData.StageEnum) || GameRule.GetEpisodeStageData(Stage.m_iIndex) is not { } rows) return;

        var windows = UIBattleWindowManager.instance;
        _dialogueDialogueUI = windows.CreateUIWithoutRigister<DialogueUI>(EnumBattleUI.DaialogueUI, Anchor, SetTransformType.OriginValue);
        if (_dialogueDialogueUI == null) return;

        _dialogueDialogueUI.InitTextData(rows, InGameData, true);
        _dialogueDialogueUI.OnExternalCloseEvent = OnCloseDialogueEvent;
        _IsRemainHasDialogue = _dialogueDialogueUI.HasDialogueType(enTypeDialogueSequence.START);
        if (_IsRemainHasDialogue) enFxRoundSoundState = enBattleRoundSoundState.AFTER_DIALOGUE_CLOSE;
    }

    private void OpenStartDialogue()
    {
        if (_dialogueDialogueUI == null) return;

        if (IsShowDialogue(InGameData.StageEnum.ToString()))
        {
            enBgmSoundState = enBattleBGMSoundState.PLAYING;
            SoundManager.Instance.PlayBGM();
            _dialogueDialogueUI.OpenUI();
            return;
        }

        _dialogueDialogueUI.CloseUI();
        // A skipped story still needs what follows a close: the held round-start sound, the banner
        // and the start of play.
        OnCloseDialogueEvent();
    }

    private void AfterEndDialogue()
    {
        // Tested first, because a tutorial battle is reported whether it was won or lost.
        if (IsTutorialBattle) ReportTutorialBattle();
        else if (GameResultState == enGameResultState.LOSE) GameResultEvent(OnDelegateGameLoose, DefeatAfterDialogueDelay);
        else if (GameResultState == enGameResultState.WIN) StageVictory();
    }

    private void DestroyDialogue()
    {
        if (_dialogueDialogueUI != null) _dialogueDialogueUI.Owner.Destroy();
    }
}
