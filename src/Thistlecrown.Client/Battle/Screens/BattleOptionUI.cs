/*
 * Stops the battle's time while the player changes sound, graphics and cut-in options or leaves
 * the battle. OnCreated wires the buttons and sets the captions once; each opening goes through
 * Init, which saves the running speed in restoreTime, stops time and lights the buttons from the
 * saved options. A click writes its option and relights its row at once, so nothing waits for
 * closing. CloseUI puts restoreTime back and clears IsOpenOption, the flag in the shared options
 * that keeps a second opening out. Leaving counts as a lost battle; outside an adventure stage the
 * player is asked first.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The pause window. Time stands still while it is open. Each pair of buttons is "on", then "off".</summary>
public sealed class BattleOptionUI : UIWindow
{
    /// <summary>
    /// In the order of uiCustomMenuButtonQuality, whose clicks choose Fast, Normal and Good.
    /// </summary>
    private static readonly int[] QualityLevelTexts = [GeneralText.QualityLow, GeneralText.QualityNormal, GeneralText.QualityHigh];

    public TextLabel uiLblPause;
    public TextLabel uiLblWorldMap;
    public TextLabel uiLblBGM;
    public TextLabel uiLblEffectSound;
    public TextLabel uiLblQuality;
    public PushButton uiButtonClose;
    public PushButton uiButtonWorldMap;
    public CustomButtonUI[] uiCustomButtonBGM = [];
    public CustomButtonUI[] uiCustomButtonEffect = [];
    public CustomButtonUI[] uiCustommButtonSkillDirecting = [];
    public CustomButtonUI[] uiCustomMenuButtonQuality = [];

    /// <summary>The game speed to go on with.</summary>
    public float restoreTime { get; set; }

    private static GameOption Options => GameOption.intance;

    private static _enContentsType ContentType => GameSceneManager.Instance.InGameData.InGameType;

    public override void Init()
    {
        // The speed must be read before the stop below; the other way round, restoreTime would
        // hold GameStopSpeed and closing would leave the battle standing.
        restoreTime = GameRule.intance.GameSpeed;
        GameRule.intance.GameSpeed = GameRule.GameStopSpeed;
        SetButton(Options.IsSoundBgm, uiCustomButtonBGM);
        SetButton(Options.IsSoundEffect, uiCustomButtonEffect);
        SetQuailtyButton(Options.QualityOption, uiCustomMenuButtonQuality);
        // The option says that cut-ins are stopped, so it is negated to light "on" when they play.
        SetButton(!Options.IsStopSkillDirectingAction, uiCustommButtonSkillDirecting);
    }

    public override void OpenUI()
    {
        // A second Init would save the stopped speed as the one to go on with.
        if (Options.IsOpenOption) return;

        Init();
        base.OpenUI();
        Options.IsOpenOption = true;
    }

    public override void CloseUI()
    {
        // restoreTime may have changed since opening: BattleUI.OnRestoreCameraSpeed writes to it
        // while the window is open.
        GameRule.intance.GameSpeed = restoreTime;
        Options.IsOpenOption = false;
        base.CloseUI();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(uiButtonClose).Click = OnCloseEvent;
        PointerEvents.Of(uiButtonWorldMap).Click = OnMoveWorldMap;
        Wire(uiCustomButtonBGM, OnBGMOnEvent, OnBGMOffEvent);
        Wire(uiCustomButtonEffect, OnEffectSoundOnEvent, OnEffectSoundOffEvent);
        Wire(uiCustomMenuButtonQuality, OnQuality1Event, OnQuality2Event, OnQuality3Event);
        Wire(uiCustommButtonSkillDirecting, OnSkillDirectingOnEvent, OnSkillDirectingOffEvent);
        SetString();
    }

    // A battle can be torn down under the open window, and the flag would then block every later pause.
    protected override void OnDestroyed()
    {
        if (IsOpen) Options.IsOpenOption = false;
    }

    /// <summary>
    /// Zip pairs by position and stops at the shorter list, so a button without a handler stays
    /// unwired and an empty array wires nothing.
    /// </summary>
    private static void Wire(CustomButtonUI[] buttons, params Action<SceneObject>[] clicks)
    {
        foreach (var (button, click) in buttons.Zip(clicks)) PointerEvents.Of(button).Click = click;
    }

    private static void PlayClick() => SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);

    private static void SetButton(bool isActive, CustomButtonUI[] customButtons) => Light(isActive ? 0 : 1, customButtons);

    /// <summary>
    /// Uses the enum's number as the button's index, so the buttons must stand in the enum's order.
    /// </summary>
    private static void SetQuailtyButton(enGraphicQuality quality, CustomButtonUI[] customButtons) => Light((int)quality, customButtons);

    /// <summary>
    /// Lights one button and puts out the rest; an index outside the array puts them all out.
    /// </summary>
    private static void Light(int chosen, CustomButtonUI[] buttons)
    {
        foreach (var (index, button) in buttons.Index()) button.state = index == chosen ? ButtonState.On : ButtonState.Off;
    }

    private void SetString()
    {
        uiLblPause.Text = GetData(GeneralText.Paused);
        uiLblWorldMap.Text = GetData(ContentType == _enContentsType.AdventureStage ? GeneralText.Retreat : GeneralText.GiveUp);
        uiLblBGM.Text = GetData(GeneralText.Music);
        uiLblEffectSound.Text = GetData(GeneralText.SoundEffects);
        uiLblQuality.Text = GetData(GeneralText.Graphics);
        UtilFunc.Caption(uiCustomMenuButtonQuality, QualityLevelTexts);
        foreach (var button in uiCustommButtonSkillDirecting) button.SetLabel(GetData(GeneralText.CutIns));
    }

    private void OnCloseEvent(SceneObject source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPEN);
        CloseUI();
    }

    private void OnBGMOnEvent(SceneObject source) => SwitchMusic(true);

    private void OnBGMOffEvent(SceneObject source) => SwitchMusic(false);

    private void OnEffectSoundOnEvent(SceneObject source) => SwitchEffects(true);

    private void OnEffectSoundOffEvent(SceneObject source) => SwitchEffects(false);

    private void OnQuality1Event(SceneObject source) => ChooseQuality(enGraphicQuality.Fast);

    private void OnQuality2Event(SceneObject source) => ChooseQuality(enGraphicQuality.Normal);

    private void OnQuality3Event(SceneObject source) => ChooseQuality(enGraphicQuality.Good);

    private void OnSkillDirectingOnEvent(SceneObject source) => SwitchCutIns(true);

    private void OnSkillDirectingOffEvent(SceneObject source) => SwitchCutIns(false);

    private void SwitchMusic(bool isOn)
    {
        PlayClick();
        Options.IsSoundBgm = isOn;
        SetButton(isOn, uiCustomButtonBGM);
        if (isOn) SoundManager.Instance.PlayBGM();
        else SoundManager.Instance.StopBGM();
    }

    private void SwitchEffects(bool isOn)
    {
        PlayClick();
        Options.IsSoundEffect = isOn;
        SetButton(isOn, uiCustomButtonEffect);
    }

    private void ChooseQuality(enGraphicQuality quality)
    {
        PlayClick();
        Options.QualityOption = quality;
        SetQuailtyButton(quality, uiCustomMenuButtonQuality);
    }

    private void SwitchCutIns(bool isOn)
    {
        Options.IsStopSkillDirectingAction = !isOn;
        SetButton(isOn, uiCustommButtonSkillDirecting);
    }

    private void OnMoveWorldMap(SceneObject go)
    {
        PlayClick();
        switch (ContentType)
        {
            // An adventure stage skips the question by passing the answer YES itself; content not
            // listed here does nothing beyond the click sound.
            case _enContentsType.AdventureStage: OnMoveWorldMap(enSystemMessageFlag.YES); break;
            case _enContentsType.PvPStage: AskToGiveUp(GeneralText.LeaveArena); break;
            case _enContentsType.DailyStage: AskToGiveUp(GeneralText.LeaveDaily); break;
            case _enContentsType.RaidStage or _enContentsType.GuildRaidStage: AskToGiveUp(GeneralText.LeaveRaid); break;
            case _enContentsType.AbyssRing or _enContentsType.InfinityTowerStage: AskToGiveUp(GeneralText.LeaveClimb); break;
        }
    }

    private void AskToGiveUp(int questionText) =>
        SystemPopupWindow.Instance.OpenSystemPopUp(
            enSystemPopupType.YesNo, GetData(GeneralText.NoticeCaption), GetData(questionText), OnMoveWorldMap);

    /// <summary>
    /// Also the popup's callback. Only the answer NO stops it: any other goes on, provided that the
    /// current scene is a battle.
    /// </summary>
    private void OnMoveWorldMap(enSystemMessageFlag enFlag)
    {
        if (enFlag == enSystemMessageFlag.NO || GameSceneManager.Instance.CurrentGameScene is not InGameBase battle) return;

        battle.IsStopAutoPlaying = true;
        // Closing first puts the speed back and clears the flag, so the result is set with time no
        // longer held by this window.
        CloseUI();
        battle.SetGameResult(enGameResultState.LOSE);
    }
}
