/*
 * Handles the battle's buttons for auto play, speed, ending the turn, the camera and repeat
 * battles. Clicks pairs the controls with their handlers, and ShowBottomButtonState shows or hides
 * the bottom row for the phase of the turn. Auto mode lives in the battle rules, in the saved
 * option and in the button's look: SetAutoMode changes the first, AnnounceAutoMode the others.
 * While a stage is repeated, the auto, end-turn and camera handlers ask whether to stop repeating
 * instead of acting.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The bottom row, the camera buttons and the repeat battle.
public sealed partial class BattleUI
{
    // Bit n of a mask says whether the control shows in state n.
    private const int AttackOrderMask = 0b1110_1011;
    /// <summary>
    /// Bits 0, 6 and 7 are set, so the end-turn button shows in those states and hides in 1 to 5.
    /// </summary>
    private const int EndTurnMask = 0b1100_0001;
    private const int SkillMask = 0b0000_0001;
    /// <summary>
    /// Bit 4 alone is clear: the summon button hides in state 4.
    /// </summary>
    private const int SummonMask = 0b1110_1111;

    /// <summary>The speed button's captions, by <see cref="GameSpeedButtonsState"/>.</summary>
    private static readonly int[] SpeedTexts = [GeneralText.X1, GeneralText.X2, GeneralText.X3];

    public CustomButtonUI m_AutoButton;
    public SceneObject _AutoButtonEffect;
    public CustomButtonUI m_SpeedButton;
    public CustomButtonUI m_EndTurnButton;
    public CustomButtonUI m_SummonButton;
    public PushButton uiButtonPasue;
    public PushButton uiButtonPvpPasue;
    public PushButton uiCameraButton;
    public PushButton uiCameraPvpButton;
    public SceneObject _RepeatBattleButton;
    public TextLabel _RepeatBattleButtonLabel;

    /// <summary>Whether the phases of a turn show and hide the friend-summon button.</summary>
    public bool m_bActiveFriendButton;

    /// <summary>
    /// Set by a press that ends the turn and cleared by ShowBottomButtonState; until then further
    /// presses are ignored.
    /// </summary>
    private bool IsPushEndTurnButton;
    private bool IsEnableAutoPlay;
    /// <summary>
    /// The speed step last chosen, kept so that OnRestoreCameraSpeed can return to it after slow
    /// motion.
    /// </summary>
    private GameSpeedButtonsState enGameSpeend;

    private (SceneObject Control, Action<SceneObject> Click)[] Clicks =>
    [
        (m_AutoButton.Owner, OnAutoButtonEvent), (m_SpeedButton.Owner, OnGameSpeedButton), (m_EndTurnButton.Owner, OnEndTurnButtonEvent),
        (m_SummonButton.Owner, OnSummonFriendEvent), (m_pSkillButton.Owner, OnSkillButtonEvent),
        (uiCameraButton.Owner, OnCameraRotationEvent), (uiCameraPvpButton.Owner, OnCameraRotationEvent),
        (uiButtonPasue.Owner, OnPauseEvent), (uiButtonPvpPasue.Owner, OnPauseEvent),
        (m_WeatherButton.Owner, OnWeathrerInfoEvent), (chatButton.Owner, OnChatEventButton), (_RepeatBattleButton, OnCancleRepeatBattle),
    ];

    /// <summary>
    /// Also while poison or a tile is still working on the unit: those go on with its turn when they end, whoever's turn it is by then.
    /// </summary>
    private bool IsCreatureDoNotAction =>
        m_pInGameScene.IsCreatureAction || !m_pInGameScene.IsWaitingForPlayer || CurrentCreature is not { IsDead: false };

    private CCreatureBase? CurrentCreature => m_pInGameScene.SelectCreature.CurrentCreature;

    public void ShowBottomButtonState(UIBottomButtonState state)
    {
        // Shifts the state's bit to the lowest place and tests it: for EndTurnMask, state 6 leaves
        // 0b11, whose last bit is 1, and state 2 leaves 0b11_0000, whose last bit is 0. States
        // past ExtraAttack count as not shown.
        bool Shows(int mask) => state <= UIBottomButtonState.ExtraAttack && (mask >> (int)state & 1) != 0;

        IsPushEndTurnButton = false;
        m_AttackOrderGo.Active = Shows(AttackOrderMask);
        m_EndTurnButton.Owner.Active = Shows(EndTurnMask);
        m_pSkillButton.Owner.Active = Shows(SkillMask);
        if (m_bActiveFriendButton) m_SummonButton.Owner.Active = Shows(SummonMask);
    }

    public SceneObject? GetButtonTrans(enUIButton button) => button switch
    {
        enUIButton.SkillButton => m_pSkillButton.Owner,
        enUIButton.EndTurnButton => m_EndTurnButton.Owner,
        enUIButton.AutoButton => m_AutoButton.Owner,
        _ => null,
    };

    public void SetAutoButtonState(ButtonState state)
    {
        var isOn = state == ButtonState.On;
        m_AutoButton.state = state;
        // Off stops auto play without touching the saved mode, so On can bring it back.
        GameRule.intance.SetAutoMode(isOn ? GameOption.intance.AutoMode : enAutoMode.enAM_NONE);
        // While Off, a press shows the bubble instead of toggling.
        PointerEvents.Of(m_AutoButton).Click = isOn ? OnAutoButtonEvent : OnDisableAutoText;
    }

    /// <summary>
    /// Takes the same path as a press, so it does nothing while the button is Off.
    /// </summary>
    public void TutorialAutoButtonEvent() => OnAutoButtonEvent(m_AutoButton.Owner);

    public void UseSummonFriend() => m_SummonButton.state = ButtonState.Off;

    public bool CanChangeGameSpeed(GameSpeedButtonsState state) => true;

    public void ChangeGameSpeed(GameSpeedButtonsState state)
    {
        // A state without a speed changes nothing, so label, option and speed stay in step.
        if (GameRule.SpeedOf(state) is not { } speed) return;

        enGameSpeend = state;
        GameRule.intance.GameSpeed = speed;
        GameOption.intance.Gamespeed = state;
        m_SpeedButton.SetLabel(GetData(SpeedTexts[(int)state]));
    }

    /// <summary>Ends slow motion or the cut-in's standstill. Behind the pause window, time stays stopped until that closes.</summary>
    public void OnRestoreCameraSpeed()
    {
        if ((m_pInGameScene.IsGameEnd ? GameRule.GameEndSpeed : GameRule.SpeedOf(enGameSpeend)) is not { } speed) return;

        // BattleOptionUI.CloseUI copies restoreTime into GameSpeed, so the value left here takes
        // effect then.
        if (isOpenOptionUI) m_pOptionUI!.restoreTime = speed;
        else GameRule.intance.GameSpeed = speed;
    }

    private void InitButton()
    {
        GameRule.intance.SetAutoMode(enAutoMode.enAM_NONE);
        if (IsTutorialContent)
        {
            m_SpeedButton.state = m_AutoButton.state = ButtonState.Off;
            m_SpeedButton.Owner.Active = m_AutoButton.Owner.Active = false;
        }
        else if (IsEnableAutoPlay)
        {
            m_AutoButton.state = ButtonState.On;
            // Off does not block the speed button: OnGameSpeedButton doesn't read the state, while
            // OnAutoButtonEvent does refuse an Off button.
            m_SpeedButton.state = ButtonState.Off;
            m_AutoButton.Owner.Active = m_SpeedButton.Owner.Active = true;
        }

        // Has to follow the branch above, which may turn the speed button on again.
        if (ContentType == _enContentsType.RealtimePvPStage) HideSpeedButton();

        m_pSkillButton.state = ButtonState.None;
        m_pSkillButtonGaugeSprite.Fill = 0;
        CloseSkillDetailUI();
    }

    // A live battle plays at its own fixed speed, which no option changes: its speed button would only name a wrong speed. The
    // buttons before it close up into its place, so that no hole is left beside the skill button.
    private void HideSpeedButton()
    {
        var speed = m_SpeedButton.Owner;
        // With the button already hidden, a repeated call would shift the others again.
        if (!speed.Active) return;

        // With auto at x 100 and speed at 180, the shift is 80: auto lands on 180 and the end-turn
        // button's parent moves by the same 80.
        var shift = speed.LocalPosition.X - m_AutoButton.Owner.LocalPosition.X;
        speed.Active = false;
        foreach (var before in new[] { m_AutoButton.Owner, m_EndTurnButton.Owner.Parent })
        {
            if (before != null) before.LocalPosition += new Vector3(shift, 0, 0);
        }
    }

    private void InitAutoPlay()
    {
        IsEnableAutoPlay = !IsTutorialContent;
        if (ContentType == _enContentsType.PvPStage)
        {
            // Forces auto play for this battle and leaves the saved mode alone, as
            // AnnounceAutoMode is not called.
            GameRule.intance.SetAutoMode(enAutoMode.enAM_AUTO);
            m_AutoButton.Owner.Active = false;
            return;
        }

        if (IsTutorialContent)
        {
            m_AutoButton.state = ButtonState.Off;
            AnnounceAutoMode(enAutoMode.enAM_NONE);
            m_AutoButton.Owner.Active = m_SpeedButton.Owner.Active = false;
            return;
        }

        // Read before AnnounceAutoMode, which overwrites the saved option.
        var stored = GameOption.intance.AutoMode;
        m_AutoButton.state = ButtonState.On;
        GameRule.intance.SetAutoMode(stored);
        AnnounceAutoMode(stored == enAutoMode.enAM_AUTO ? stored : enAutoMode.enAM_NONE);
        m_AutoButton.Owner.Active = true;
    }

    /// <summary>Brings the button, the battle and the saved option in line with a mode.</summary>
    private void AnnounceAutoMode(enAutoMode mode)
    {
        // Leaves the mode in GameRule to the caller; OnAutoButtonEvent sets it first.
        var isAuto = mode == enAutoMode.enAM_AUTO;
        m_AutoButton.SetLabel(GetData(isAuto ? GeneralText.AutoOn : GeneralText.Auto));
        m_pInGameScene.PushAutoButton();
        GameOption.intance.AutoMode = mode;
        _AutoButtonEffect.Active = isAuto;
    }

    private void OnAutoButtonEvent(SceneObject source)
    {
        if (m_AutoButton.state == ButtonState.Off) return;

        PlayClick();
        if (AsksToStopRepeating(GeneralText.BusyRepeating)) return;

        CloseToolTipButton();
        // Any mode besides these two is left as it is, so a press can't break into it.
        if (GameRule.intance.enAutoMode is not (enAutoMode.enAM_NONE or enAutoMode.enAM_AUTO)) return;

        var mode = GameRule.intance.IsAutoPlay ? enAutoMode.enAM_NONE : enAutoMode.enAM_AUTO;
        GameRule.intance.SetAutoMode(mode);
        AnnounceAutoMode(mode);
    }

    private void OnDisableAutoText(SceneObject source)
    {
        if (_DisableAutoButtonTextBubble == null) return;

        _DisableAutoButtonTextBubble.Owner.Active = true;
        _DisableAutoButtonTextBubble.ShowBubble();
    }

    private void OnGameSpeedButton(SceneObject source)
    {
        PlayClick();
        // Ignored during a skill's camera, since ChangeGameSpeed would write GameSpeed at once.
        if (m_pInGameScene.Main3DCamera.IsPlaySkillCamera) return;

        // Steps through the captions and wraps: 0, 1, 2, then (2 + 1) % 3 = 0.
        ChangeGameSpeed((GameSpeedButtonsState)(((int)enGameSpeend + 1) % SpeedTexts.Length));
    }

    private void OnEndTurnButtonEvent(SceneObject source)
    {
        PlayClick();
        if (IsPushEndTurnButton || IsCreatureDoNotAction || GameRule.intance.enAutoMode == enAutoMode.enAM_ONCEAUTO) return;
        if (AsksToStopRepeating(GeneralText.BusyRepeating)) return;

        if (IsInLesson)
        {
            RefuseInTutorial();
            return;
        }

        // Set before the call, because ShowBottomButtonState clears it: set afterwards, it could
        // undo a clearing made during EndTurnEvent and lock the button.
        IsPushEndTurnButton = true;
        m_pInGameScene.EndTurnEvent(false);
    }

    /// <summary>Friends can't be summoned into a battle.</summary>
    private void OnSummonFriendEvent(SceneObject source) { }

    private void OnCameraRotationEvent(SceneObject source)
    {
        PlayClick();
        if (AsksToStopRepeating(GeneralText.BusyRepeating)) return;

        if (IsTutorialContent) RefuseInTutorial();
        else if (!m_pInGameScene.Main3DCamera.SetRotation()) m_pInGameScene.ShowMessage(GeneralText.CameraRefused);
    }

    private void OnCancleRepeatBattle(SceneObject? source)
    {
        // A null source means a call without a press, so no click is played.
        if (source != null) PlayClick();
        AsksToStopRepeating(GeneralText.StopRepeatingQuestion);
    }

    /// <summary>Puts the question while the stage is being repeated, and tells whether it did.</summary>
    private bool AsksToStopRepeating(int questionText)
    {
        if (!GameSceneManager.Instance.IsRepeatBattle) return false;

        var (title, question) = (GetData(GeneralText.AlertTitle), GetData(questionText));
        // The answer comes later, while this method returns true at once. The caller drops its
        // action, so after YES the player has to press again.
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, title, question, answer =>
        {
            if (answer != enSystemMessageFlag.YES) return;

            GameSceneManager.Instance.IsRepeatBattle = false;
            _RepeatBattleButton.Active = false;
        });
        return true;
    }
}
