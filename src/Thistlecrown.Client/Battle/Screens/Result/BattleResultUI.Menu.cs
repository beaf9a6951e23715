/*
 * Runs the menu of the result window and takes the player out of the battle scene. OnCreated wires
 * the clicks listed in Menu, and the menu stays hidden until the event of a tween controller calls
 * OnBottomButtonMenuEvent. A choice of scene passes through Choose to Leave, which starts the
 * screen cover; the cover then calls ApplyWorldData, which reads the choice back from _NextScene,
 * sets the starting stage and changes the scene. The buttons of a sweep go another way: they close
 * the window or ask the world map for another sweep.
 */
namespace Thistlecrown.Client;

// The buttons, and the ways out of the battle scene.
public sealed partial class BattleResultUI
{
    private const float CoverStep = 0.04f;

    /// <summary>The captions, by <see cref="MenuButtonType"/>.</summary>
    private static readonly int[] ButtonTexts =
    [
        GeneralText.Lobby, GeneralText.WorldMap, GeneralText.PlayAgain, GeneralText.NextStage, GeneralText.EditTeam,
        GeneralText.Shop, GeneralText.Back, GeneralText.Sweep, GeneralText.Sweep,
    ];

    public PushButton[] m_MenuButtons = [];
    public TextLabel[] m_LabalButtons = [];
    public SceneObject m_MenuButtonParentGo;

    /// <summary>Where the menu sits after a victory and after a defeat.</summary>
    public SceneObject[] m_ParentButtonTrans = [];
    public TextLabel? m_SweepAdsRemainTimeLbl;

    /// <summary>
    /// Doubles as a latch: while it is None the window has not been left, and once
    /// ScreenCoverNextScene has set it, Leave ignores further calls.
    /// </summary>
    private SceneUIOpenType _NextScene = SceneUIOpenType.None;

    /// <summary>The buttons of <see cref="m_MenuButtons"/>. Only a sweep has the last three.</summary>
    public enum MenuButtonType { MainMenu, WorldMap, Replay, NextStage, GoEdit, GoShop, GoBack, SweepAds, Sweep }

    /// <summary>
    /// Pairs the buttons of the current template with their handlers. OnCreated and SetCaptions
    /// both walk this list, so a button missing here gets neither a click nor a caption. The enum
    /// value is also the index into m_MenuButtons, m_LabalButtons and ButtonTexts, so their orders
    /// must agree.
    /// </summary>
    private (MenuButtonType Button, Action<SceneObject> Click)[] Menu => IsSweep()
        ? [(MenuButtonType.GoBack, OnGoBack), (MenuButtonType.SweepAds, OnSweepAds), (MenuButtonType.Sweep, OnSweep)]
        :
        [
            (MenuButtonType.MainMenu, OnMainMenu), (MenuButtonType.WorldMap, OnWorldMap), (MenuButtonType.Replay, OnRePlay),
            (MenuButtonType.NextStage, OnNextPlay), (MenuButtonType.GoEdit, OnGoEditWindow), (MenuButtonType.GoShop, OnGoShopWindow),
        ];

    public void OnMainMenu(SceneObject? source) => Choose(source, SceneUIOpenType.MainMenu);

    public void OnWorldMap(SceneObject? source) => Choose(source, SceneUIOpenType.WorldMap);

    public void OnRePlay(SceneObject? source) => Choose(source, SceneUIOpenType.ReplayMap);

    public void OnNextPlay(SceneObject? source) => Choose(source, SceneUIOpenType.NextMap);

    public void OnGoEditWindow(SceneObject? source) => Choose(source, SceneUIOpenType.Edit);

    public void OnGoShopWindow(SceneObject? source)
    {
        Choose(source, SceneUIOpenType.CashShop);
    }

    /// <summary>Leaves for the main menu, even during a repeat battle.</summary>
    public void GoMenu()
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // Goes past Choose, which would refuse during a repeat battle, but still through the latch
        // in Leave.
        Leave(SceneUIOpenType.MainMenu);
    }

    public void OnGoBack(SceneObject? source)
    {
        SetRecvData();
        CloseUI();
    }

    public void OnSweepAds(SceneObject? source)
    {
        if (MenuWindows.WorldMap != null) MenuWindows.WorldMap.OnStageSweepAds(source);
    }

    public void OnSweep(SceneObject? source)
    {
        if (MenuWindows.WorldMap != null) MenuWindows.WorldMap.OnStageSweep(source);
    }

    protected override void OnFrame()
    {
        if (m_SweepAdsRemainTimeLbl == null || !m_SweepAdsRemainTimeLbl.Owner.Active) return;

        var time = TimeManager.Instance;
        // The text is renewed only while the advertisement is not ready, so 4 minutes and 5
        // seconds show as 04:05 and the last text stays once the wait is over.
        if (!time.IsReadyAds(time.AdvAdventureClearDate))
            m_SweepAdsRemainTimeLbl.Text = $@"{time.GetAdsRemainTime(time.AdvAdventureClearDate):mm\:ss}";
    }

    private static void OpenDifficulties()
    {
        // Works from the furthest world reached, so TravelTo must have raised LastWorldIndex
        // before this runs. The second case skips a player who already has Hard, who would
        // otherwise drop back to Normal.
        if (User.LastWorldIndex >= GameRule.NormalStageEndIdx) User.EnDiffiCultyWorldMapEnable = StageType.Hard;
        else if (User.LastWorldIndex >= GameRule.EasyStageEndIdx && User.EnDiffiCultyWorldMapEnable != StageType.Hard)
            User.EnDiffiCultyWorldMapEnable = StageType.Normal;
    }

    private static void TravelTo(DATA_MAP_STAGE next)
    {
        Game.InGameData.SetGameStartWorldMapStage(next.m_enMapStage);
        // Areas count from 1 and world indexes from 0, so area 4 is world 3.
        var world = PlaceOf(next).Area - 1;
        if (world == User.CurrentWorldIdx) return;

        User.CurrentWorldIdx = world;
        // The maximum keeps the furthest world when the next stage lies in an earlier one.
        User.LastWorldIndex = Math.Max(User.LastWorldIndex, world);
    }

    private SceneObject Button(MenuButtonType button) => m_MenuButtons[(int)button].Owner;

    private void HideButtons(params MenuButtonType[] buttons)
    {
        foreach (var button in buttons) Button(button).Active = false;
    }

    private void PlaceMenu(WinLoose outcome) =>
        UtilTransform.AttachTransForm(m_ParentButtonTrans[(int)outcome], m_MenuButtonParentGo, SetTransformType.Default);

    private void OnBottomButtonMenuEvent()
    {
        // After a sweep that brings a new level, the menu stays hidden as long as
        // IsOpenUserLevelUp returns false.
        if (IsSweep() && User.Level < m_AfterUserLev && !IsOpenUserLevelUp()) return;

        m_MenuButtonParentGo.Active = true;
        if (IsLevelLastStageFirstClear)
        {
            // The first clear of a difficulty's last stage leaves the world map as the sole way
            // on, with its button moved to the origin of the menu.
            foreach (var button in m_MenuButtons) button.Owner.Active = false;
            Button(MenuButtonType.WorldMap).Active = true;
            Button(MenuButtonType.WorldMap).LocalPosition = Vector3.Zero;
        }

        // Comes after the buttons have been switched on and off, because the row is laid out from
        // those that show.
        if (m_MenuButtonParentGo.TryGet<GridLayout>(out var row)) row.Reposition();

        // A sweep has none of the buttons that a level points at, and the tutorial would take it for the battle played last.
        if (IsCleared && !IsSweep() && Game.TutorialManager.IsBattleResultTutorial()) SetTutorialButtonEvent();
    }

    private void SetTutorialButtonEvent()
    {
        var tutorial = Game.TutorialManager;
        tutorial.RegisterButtonEvent(enTutorialButtonEvent.GameResultNextStageBtn, Button(MenuButtonType.NextStage), OnNextPlay);
        tutorial.RegisterButtonEvent(enTutorialButtonEvent.GameResultMainMenuBtn, Button(MenuButtonType.MainMenu), OnMainMenu);
        tutorial.RegisterButtonEvent(enTutorialButtonEvent.GameResultWorldMapBtn, Button(MenuButtonType.WorldMap), OnWorldMap);
    }

    private void Choose(SceneObject? source, SceneUIOpenType next)
    {
        // Taps are ignored while battles repeat. A null source, from a caller other than a tap,
        // leaves without the click sound.
        if (Game.IsRepeatBattle) return;

        if (source != null) SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        Leave(next);
    }

    private void Leave(SceneUIOpenType next)
    {
        if (_NextScene != SceneUIOpenType.None) return;

        // Results are not applied here on the way to team editing or the shop, nor after a battle
        // that was not cleared.
        if (IsCleared && next is not (SceneUIOpenType.Edit or SceneUIOpenType.CashShop)) SetRecvData();
        // Moves the world on by one, but not past the last hard world. A replay, team editing and
        // the shop keep the current world.
        if (_IsLastStageFirstClear && next is SceneUIOpenType.MainMenu or SceneUIOpenType.WorldMap or SceneUIOpenType.NextMap)
            User.CurrentWorldIdx = Math.Min(User.CurrentWorldIdx + 1, GameRule.HardStageEndIdx);
        ScreenCoverNextScene(next);
    }

    private void ScreenCoverNextScene(SceneUIOpenType NextScene)
    {
        // Must be set before the cover starts, since ApplyWorldData reads it when the cover calls
        // back.
        _NextScene = NextScene;
        var cover = ScreenCover.GetScreenCover();
        cover.StartToEndCover(ApplyWorldData, Owner.Parent, CoverStep);
        cover.KeepAcrossScenes();
    }

    private void ApplyWorldData()
    {
        SoundManager.Instance.StopBGM();
        var stage = m_enMapStage != 0 ? m_enMapStage : Game.InGameData.StageEnum;
        var following = CDATA_MAP_STAGE.Get(stage)?.m_enNextStage ?? _enMapStage.STAGE_NULL;
        // Moving on takes a clear, the choice of the next stage and a stage that follows.
        // Otherwise, or when the following stage has no table row, the stage just played becomes
        // the starting stage.
        var movesOn = IsCleared && _NextScene == SceneUIOpenType.NextMap && following != _enMapStage.STAGE_NULL;
        if (movesOn && CDATA_MAP_STAGE.Get(following) is { } next) TravelTo(next);
        else Game.InGameData.SetGameStartWorldMapStage(stage);

        OpenDifficulties();
        UIBattleWindowManager.instance.DestroyWindow(EnumBattleUI.BattleResultUI);
        Game.IsDirectingStage = IsLevelLastStageFirstClear;
        Game.SetSceneChange(EnumGameScene.MainMenuScene, _NextScene);
    }
}
