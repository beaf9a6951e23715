/*
 * Sets up the main battle window and ties its parts to the battle's life. OnCreated wires the
 * controls, sets fixed texts and makes windows that need no battle data. InitBattleUI then stores
 * the battle's data and scene, on which nearly all the rest depends, and fills titles, rounds,
 * gold and weather. OpenUI clears away the opening banners and brings up any boss gauge made
 * earlier. OnDestroyed undoes the subscription and the portrait callbacks.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The window that lies over every battle. It also owns the battle's banners, gauges and pop-ups.</summary>
public sealed partial class BattleUI : UIWindow
{
    private const int ArenaTopBar = 1;

    public List<SceneObject> TopUIGameObject = [];
    public TextLabel m_StageContentLbl;
    public TextLabel m_FlowLbl;
    public TextLabel m_RemainTurnLbl;
    public TextLabel m_CurrentTurnLbl;
    public TextLabel m_TotalTurnLbl;
    public TextLabel m_CurrentPvpTurnLbl;
    public TextLabel m_TotalPvpTurnLbl;

    /// <summary>The arena's caption of the round, as the stages show it.</summary>
    public TextLabel m_RemainPvpTurnLbl;
    public ToolTipCreatureUI m_ToolTipCreatureUI;
    public ToolTipSkillUI m_ToolTipSkillUI;
    public BattleCreatureIcon m_BigCreatureIcon;
    public BattleCreatureIcon m_SmallCreatureIcon;
    public BattleCreatureIcon m_SmallCreatureIcon2;
    public SceneObject m_AttackOrderGo;
    public BattleGameSpeedBubble? GameSpeedTextBubbleGo;
    public BattleGameSpeedBubble? _DisableAutoButtonTextBubble;
    public SceneObject? _FriendRaidNewMark;
    public TextLabel? _FriendRaidNewMarkLabel;

    /// <summary>Both teams' health, in the arena's top bar.</summary>
    public PVP_BattleUI_Top m_pvpBattleGauge;

    /// <summary>
    /// Null until InitBattleUI runs, despite the declared type. ContentType and the tutorial tests
    /// built on it must not be read before that.
    /// </summary>
    private InGameData _InGameData = null!;
    private InGameBase m_pInGameScene = null!;

    /// <summary>Told, with the round type that follows, when the round banner has gone.</summary>
    public delegate void OnDelegateFunc(int nextTurnType);

    private static Tutorial m_pTutorialManager => GameSceneManager.Instance.TutorialManager;

    private _enContentsType ContentType => _InGameData.InGameType;

    private bool IsTutorialContent => ContentType == _enContentsType.TutorialStage;

    /// <summary>
    /// True in the tutorial stage itself, and also in another kind of battle while the tutorial
    /// manager reports a tutorial stage.
    /// </summary>
    private bool IsTutorialBattle => IsTutorialContent || m_pTutorialManager.IsTutorialStageState();

    /// <summary>Whether the first battle still follows its script.</summary>
    private bool IsInLesson => IsTutorialContent && m_pTutorialManager.enBattleStep < enBattleTutorialStep.EndBattleTutorial;

    /// <summary>
    /// Builds a new array on each read, so changes to the array are lost; changes to the portraits
    /// are not.
    /// </summary>
    private BattleCreatureIcon[] Portraits => [m_BigCreatureIcon, m_SmallCreatureIcon, m_SmallCreatureIcon2];

    public void InitBattleUI(InGameData gameData, InGameBase gameScene)
    {
        _iGetGold = 0;
        // Both fields come before the calls below, which read the content type, the stage, the
        // round limit and the two arena sides from them.
        _InGameData = gameData;
        m_pInGameScene = gameScene;

        ShowStageTitle();
        InitRoundLabels();
        CreateBanners();
        m_GoldLbl.Text = m_GoldBoxLbl.Text = UtilFunc.CurrencyFormat(0);
        ShowTopBar();
        InitButton();
        // Switches on each full-gauge effect at the start. UpdateSkillGauge later switches only
        // the one at index 1.
        foreach (var effect in pSkillGaugeFullEffectGo) effect.Active = true;
        pSkillCountLabel.Owner.Active = true;
        pSkillCountLabel.Text = "0";
        // The camera holds on to this window through the handler, so OnDestroyed has to remove it.
        // A second call of this method would add it twice.
        m_pInGameScene.Main3DCamera.OnRestoreGameSpeed += OnRestoreCameraSpeed;
        CreateLootTip();
        InitWeatherDefaultInformation();
        InitAutoPlay();
        PrepareBubble(GameSpeedTextBubbleGo, GeneralText.SpeedBubble);
        PrepareBubble(_DisableAutoButtonTextBubble, GeneralText.NoAutoBubble);
        _RepeatBattleButton.Active = GameSceneManager.Instance.IsRepeatBattle;
    }

    public override void OpenUI()
    {
        // Runs before the gauges are opened below. A gauge made from now on is opened by
        // CreateGauge itself, which asks IsOpen.
        base.OpenUI();
        if (m_pStartUI != null) m_pStartUI.CloseUI();
        CloseToolTipButton();
        if (m_pvpstartUI != null) m_pvpstartUI.CloseUI();
        // The summon button starts hidden each time the window opens.
        m_SummonButton.state = ButtonState.None;
        m_SummonButton.Owner.Active = false;
        if (m_pBossGaugeUI != null) m_pBossGaugeUI.OpenUI();
        if (_BossGaugeRaidUI != null) _BossGaugeRaidUI.OpenUI();
        if (_bossGaugeGuildRiadinUI != null) _bossGaugeGuildRiadinUI.OpenUI();
    }

    public override void CloseUI()
    {
        StopRoutines();
        base.CloseUI();
    }

    /// <summary>
    /// Takes the units in acting order: the current one goes to the big portrait, the next two to
    /// the small ones. Null is passed on to the portrait.
    /// </summary>
    public void ChangeCreatureIcon(
        CCreatureBase? currentCreatureData, CCreatureBase? nextCreatureData, CCreatureBase? nextToNextCreatureData)
    {
        m_BigCreatureIcon.SetSelectCreature(currentCreatureData);
        m_SmallCreatureIcon.SetSelectCreature(nextCreatureData);
        m_SmallCreatureIcon2.SetSelectCreature(nextToNextCreatureData);
    }

    public void CloseToolTipButton()
    {
        m_ToolTipCreatureUI.CloseUI();
        m_ToolTipSkillUI.CloseUI();
    }

    public void ShowFriendRaidMark(bool isShown)
    {
        if (_FriendRaidNewMark != null) _FriendRaidNewMark.Active = isShown;
    }

    public void ChatMessageText(string text) => m_FlowLbl.Text = text;

    protected override void OnCreated()
    {
        // The portraits report presses and releases alike, so one handler both opens and closes
        // the details.
        foreach (var portrait in Portraits) portrait.OnPressEvent = OnCreatureInfoUI;
        foreach (var (control, click) in Clicks) PointerEvents.Of(control).Click = click;
        // Press handlers receive true when the button goes down and false when it is let go. The
        // long press and the loot tip both depend on getting the two.
        PointerEvents.Of(m_pSkillButton).Press = OnPressSkillFirst;
        PointerEvents.Of(_rewardParentButton).Press = OnPressGetItemUI;

        m_EndTurnButton.SetLabel(GetData(GeneralText.EndTurn));
        m_AutoButton.SetLabel(GetData(GeneralText.Auto));
        m_SummonButton.SetOnLabel(GetData(GeneralText.CallFriend));
        m_SummonButton.SetNoneLabel(GetData(GeneralText.Called));
        _RepeatBattleButtonLabel.Text = GetData(GeneralText.StopRepeating);
        ChangeGameSpeed(GameOption.intance.Gamespeed);

        // The weather button's tween object stays off until a weather is presented, and
        // OnTweenEndActionEvent switches it off again.
        WeatherButtonTween.Owner.Active = false;
        WeatherParentTrnsformTween.Owner.Active = true;
        cahtOneLineLabel.Text = "";
        chatOneLineParentObj.Active = false;

        // Made closed and ahead of time, so that a cut-in only has to fill and open it.
        CreateClosed(ref BattleSkillDirectingUI, EnumBattleUI.BattleSkillDirectingUI, Anchor);
        CreateLootWindow();
        CreateClosed(ref _pWeatherDirectingUI, EnumBattleUI.BattleWeatherDirectingUI, Anchor);

        ShowFriendRaidMark(false);
        if (_FriendRaidNewMarkLabel != null) _FriendRaidNewMarkLabel.Text = GetData(GeneralText.NewFriendRaid);
        if (m_chainLock != null) m_chainLock.Owner.Active = false;
    }

    protected override void OnDestroyed()
    {
        // The scene is null when the window is destroyed before InitBattleUI, and the camera may
        // be gone before the window is.
        if (m_pInGameScene is { } battle && battle.Main3DCamera != null) battle.Main3DCamera.OnRestoreGameSpeed -= OnRestoreCameraSpeed;
        foreach (var portrait in Portraits) portrait.OnPressEvent = null;
        addItems.Clear();
    }

    private static void PlayClick() => SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);

    /// <summary>
    /// The bubbles are optional parts of the layout, so a missing one is skipped. A bubble gets its
    /// text now and stays hidden until something shows it.
    /// </summary>
    private static void PrepareBubble(BattleGameSpeedBubble? bubble, int textId)
    {
        if (bubble == null) return;

        bubble.Init(textId);
        bubble.Owner.Active = false;
    }

    private void ShowStageTitle()
    {
        var index = _InGameData.StageIndex;
        // Content without a title of its own, such as the arena, keeps the text already on the
        // label. The stage index counts from zero, so 0 is titled 1.
        m_StageContentLbl.Text = ContentType switch
        {
            _enContentsType.AdventureStage => string.Format(
                GetData(GeneralText.StageTitle), UtilFunc.GetRegionIndex(index), UtilFunc.GetStageIndex(index) + 1, _InGameData.MapName),
            _enContentsType.DailyStage => _InGameData.MapName,
            _enContentsType.TutorialStage => GetData(GeneralText.TutorialTitle),
            _enContentsType.RaidStage => GetData(GeneralText.FriendRaid),
            _enContentsType.AbyssRing => GetData(GeneralText.AbyssRing),
            _enContentsType.GuildRaidStage => GetData(GeneralText.GuildRaid),
            _enContentsType.InfinityTowerStage => GetData(GeneralText.TowerTitle),
            _ => m_StageContentLbl.Text,
        };
        // These three kinds of battle hide the reward display.
        if (ContentType is _enContentsType.RaidStage or _enContentsType.AbyssRing or _enContentsType.GuildRaidStage)
            _RewardObj.Active = false;
    }

    private void InitRoundLabels()
    {
        m_CurrentTurnLbl.Text = m_CurrentPvpTurnLbl.Text = "1";
        m_TotalTurnLbl.Text = m_TotalPvpTurnLbl.Text = $"{m_pInGameScene.MaxRound}";
        m_RemainTurnLbl.Text = m_RemainPvpTurnLbl.Text = GetData(GeneralText.Round);
        m_FlowLbl.Text = "";
        // The tween sits on the stage label's object. OnChangeTurn tests for null, as the object
        // may have none.
        m_pTurnTweenControll = m_CurrentTurnLbl.Owner.Get<TweenController>();
    }

    /// <summary>
    /// The screen height, counted from the bottom, down to which the bar along the top of the screen reaches; the screen's top when
    /// no bar shows.
    /// </summary>
    public float TopBarFloor()
    {
        // Starts at the full height and only goes down. On a screen 1080 high, parts whose lower
        // edges are at 1000 and 960 give 960; with no visible part the result stays 1080.
        var floor = (float)Display.Height;
        foreach (var bar in TopUIGameObject)
        {
            // Each bar is measured through the camera that draws its layer. A hidden bar, or one
            // without such a camera, does not count.
            var camera = SceneCamera.ForLayer(bar.Layer);
            if (!bar.ActiveInTree || camera == null) continue;

            for (var i = 0; i < bar.Children.Count; i++)
            {
                var part = bar.Children[i];
                // Hidden parts and parts without bounds are passed over, so an empty holder cannot
                // pull the floor down.
                if (part.ActiveInTree && Geometry.BoundsOf(part, bar) is { } bounds)
                    floor = MathF.Min(floor, Geometry.OnScreen(bounds, bar, camera).Y);
            }
        }

        return floor;
    }

    private void ShowTopBar()
    {
        // All bars are switched off first, so exactly one is left on. The list needs a second
        // entry for the arena stage.
        foreach (var bar in TopUIGameObject) bar.Active = false;
        TopUIGameObject[ContentType == _enContentsType.PvPStage ? ArenaTopBar : 0].Active = true;
        // Switches on the parent of the attack order display; the parent must exist.
        m_AttackOrderGo.Parent!.Active = true;
    }

    private void OnCreatureInfoUI(CCreatureBase creature, bool pressed) => ShowUnitDetails(creature, pressed);

    /// <summary>Opens the details of a unit while its portrait, or the unit itself on the field, is held; closes them on release.</summary>
    public void ShowUnitDetails(CCreatureBase? creature, bool pressed)
    {
        PlayClick();
        // A press while the details are already open closes them, as does a release or a missing
        // unit. Pressing another unit therefore does not swap the details directly.
        if (m_ToolTipCreatureUI.IsOpend || !pressed || creature == null) m_ToolTipCreatureUI.CloseUI();
        else m_ToolTipCreatureUI.OpenUI(creature);
    }

    private void RefuseInTutorial() => m_pInGameScene.ShowMessage(GeneralText.NotInTutorial);
}
