/*
 * Presents the dungeon doors, opening each according to the stages that the account has cleared
 * and marking those with something waiting. Init reads the progress into flags and writes the
 * texts, OnActivated sets the doors and then lets a running tutorial open its own, and OnFrame
 * keeps the marks current. The flags also decide which marks are updated and whether the daily
 * dungeon is prepared ahead. OnCreated connects the doors to their handlers.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The doors to the arena, the daily dungeon, the abyss ring and the infinite tower.</summary>
public sealed partial class DungeonEnterance : UIWindow
{
    /// <summary>It opens over the main menu, whose tutorial carries on when it closes.</summary>
    public static readonly WindowDeclaration Window = new WindowDeclaration<DungeonEnterance>(
        enUIType.DUNGEON, BUNDLELIST.PREFABS_UI_DUNGEON, "DungeonEnterance")
    {
        MakeWay = at => at.Manager.OpenMainMenuBeneath(),
        SetUp = (w, at) => w.Init(at.Type),
        Open = (w, at) => w.OpenUI(at.Manager.GetWindow<MainMenuWindow>(enUIType.MAINMENU)!.OnExtuteTutorialAfterEvent),
        MenuModels = true,

        // While the player chooses a door, the windows behind the doors are made ready, in the doors' order; then the daily dungeon's
        // window is made, hidden, for its opening to fill, and the pictures and the letters that it shows are readied. It is not made
        // during a lesson, which would give it the buttons of its team's page before it shows, and it goes when the entrance closes.
        LeadsTo =
        [
            Ahead.To(enUIType.DUNGEON_DAILY), Ahead.To(enUIType.DUNGEON_PVP), Ahead.To(enUIType.DUNGEON_ABYSSRING),
            Ahead.To(enUIType.DUNGEON_INFINITE),
            Ahead.Made<DailyDungeonReady>(enUIType.DUNGEON_DAILY, DailyDungeonReady.SetUpAhead)
                .While<DungeonEnterance>(entrance => entrance._isDailyStageClear && Tutorial.IsCompletedTutorial),
            Ahead.Showing(enUIType.DUNGEON_DAILY, DailyDungeonReady.PicturesShownFirst, DailyDungeonReady.LettersShownFirst)
                .While<DungeonEnterance>(entrance => entrance._isDailyStageClear),
        ],
    };

    /// <summary>The effects of the doors, in the order of <see cref="_targetEffectParent"/>.</summary>
    public static readonly IReadOnlyList<string> DoorEffects = ["FX_UI_DailyDungeon", "FX_UI_Pvc", "FX_UI_AbyssRing"];

    public TextLabel m_DungeonTitleLbl;
    public TextLabel? m_PvpLbl;
    public TextLabel? m_DailyLbl;
    public TextLabel? m_InfiniteLbl;
    public TextLabel? m_InfiniteTowerLbl;
    public SceneObject m_CloseButtonObj;
    public MenuButton m_PvpButton;
    public MenuButton m_DailyButton;
    public MenuButton m_AbyssRingButton;
    public MenuButton m_InfiniteTowerButton;
    public TextLabel m_SelectDungeonLbl;
    public TextLabel m_DeckConfig1;
    public TextLabel m_DeckConfig2;
    public TextLabel pvpLockLabel;
    public TextLabel dailyLockLabel;
    public TextLabel abyssLockkLabel;
    public TextLabel m_InfiniteTowerLockLbl;
    public MenuButton m_RealTimePvpButton;
    public SceneObject[] _targetEffectParent = [];
    public WidgetPanel? m_Panel;

    /// <summary>
    /// These three flags hold what Init last read. The doors do not follow them: SetInitButton asks
    /// the account again.
    /// </summary>
    private bool _isPvpStageClear = true;
    private bool _isDailyStageClear = true;
    private bool _isAbyssRingStageClear = true;
    /// <summary>
    /// Called after the back button has done its usual work. It is kept until the next OpenUI with
    /// a callback replaces it, and null there means that nothing is called.
    /// </summary>
    private DelegateOnceEventDone? OnCloseUIEvent;

    /// <summary>
    /// A control value of 1 means off. Without a lesson row the pattern does not match, so the ring
    /// does not count as switched off, though SetInitButton still keeps its door closed.
    /// </summary>
    public static bool IsAbyssSwitchedOff => AbyssLesson is { UIControl: 1 };

    private static UserInfo Account => UserInfo.Instance;

    /// <summary>The ring's lesson, whose row can also switch the ring itself off.</summary>
    private static DATA_TUTORIAL? AbyssLesson
    {
        get
        {
            // The table is loaded on demand, so the lookup does not depend on another screen
            // having read it first.
            CDATA_TUTORIAL.LoadIfEmpty();
            return CDATA_TUTORIAL.Get(_enTutorialLevel.Tutorial_24);
        }
    }

    public void Init(enUIType UIType)
    {
        WindowType = UIType;
        // Clears old marks before the flags are read, because OnFrame skips a closed door and
        // would leave its mark showing. The tower is not listed, as OnFrame gives it no mark.
        foreach (var button in (MenuButton[])[m_PvpButton, m_DailyButton, m_AbyssRingButton])
        {
            button.SetNew(false);
            button.SetEvent(false);
        }

        _isPvpStageClear = Account.IsClearStage(UnlockStage.Arena);
        _isDailyStageClear = Account.IsClearStage(UnlockStage.DailyDungeon);
        // Needs both the cleared stage and a ring that is not switched off, so a ring taken out of
        // service gets no mark.
        _isAbyssRingStageClear = Account.IsClearStage(UnlockStage.AbyssRing) && !IsAbyssSwitchedOff;
        // Takes the place only when it is empty, so calling Init again does not add the handler
        // twice. OnDestroyed removes it.
        TimeManager.Instance.OnDungeonBonus ??= DungeonBonusCreature;
        SetString();
    }

    public void OpenUI(DelegateOnceEventDone? OnCloseEvent)
    {
        OpenUI();
        OnCloseUIEvent = OnCloseEvent;
    }

    public override void OnClickBack(SceneObject? source)
    {
        base.OnClickBack(source);
        OnCloseUIEvent?.Invoke();
    }

    /// <summary>
    /// Without a panel the depth is 0.
    /// </summary>
    public int GetDepth() => m_Panel != null ? m_Panel.Depth : 0;

    /// <summary>
    /// Works from the account and the lesson row. The tower is open whatever the progress, and the
    /// real-time arena's button is hidden.
    /// </summary>
    public void SetInitButton()
    {
        SetOpen(m_PvpButton, Account.IsClearStage(UnlockStage.Arena));
        SetOpen(m_DailyButton, Account.IsClearStage(UnlockStage.DailyDungeon));
        SetOpen(m_AbyssRingButton, Account.IsClearStage(UnlockStage.AbyssRing) && AbyssLesson != null && !IsAbyssSwitchedOff);
        SetOpen(m_InfiniteTowerButton, true);
        m_RealTimePvpButton.SetShown(false);
    }

    /// <summary>
    /// Opens the one door that the current lesson is about, even if its stage is not cleared, and
    /// registers it with the handler that an ordinary click uses. Other lessons change nothing.
    /// </summary>
    public void SetTutorialButtonEvent()
    {
        if (Tutorial.IsCompletedTutorial) return;

        var tutorial = GameSceneManager.Instance.TutorialManager;
        switch (tutorial.CurrentTutorialLevel)
        {
            case _enTutorialLevel.Tutorial_20: Register(enTutorialButtonEvent.PVPBtn, m_PvpButton, OnEnterPvpEvent); break;
            case _enTutorialLevel.Tutorial_22: Register(enTutorialButtonEvent.DailyDungeBtn, m_DailyButton, OnEnterDailyEvent); break;
            case _enTutorialLevel.Tutorial_24: Register(enTutorialButtonEvent.AbyssRingBtn, m_AbyssRingButton, OnAbyssRingEvent); break;
        }

        void Register(enTutorialButtonEvent kind, MenuButton button, Action<SceneObject> onClick)
        {
            SetOpen(button, true);
            tutorial.RegisterButtonEvent(kind, button.Owner, onClick);
        }
    }

    public void SetString()
    {
        m_DungeonTitleLbl.Text = GetData(GeneralText.Dungeon);
        m_SelectDungeonLbl.Text = GetData(GeneralText.Instruction);
        m_PvpLbl.Write(GetData(GeneralText.Pvp));
        m_DailyLbl.Write(GetData(GeneralText.DailyDungeon));
        m_InfiniteLbl.Write(GetData(GeneralText.AbyssRing));
        m_InfiniteTowerLbl.Write(GetData(GeneralText.TowerName));
        pvpLockLabel.Text = GetData(GeneralText.PvpLock);
        dailyLockLabel.Text = GetData(GeneralText.DailyLock);
        // Left blank while the ring is switched off, since clearing a stage would not open it
        // then.
        abyssLockkLabel.Text = IsAbyssSwitchedOff ? "" : GetData(GeneralText.AbyssLock);
        m_InfiniteTowerLockLbl.Text = GetData(GeneralText.ClosedForNow);
        DungeonBonusCreature();
    }

    /// <summary>
    /// Runs from SetString and again whenever the time manager raises its bonus event. An army type
    /// without a caption gives null, which blanks both labels, so "bonus" never stands alone.
    /// </summary>
    public void DungeonBonusCreature()
    {
        int? army = TimeManager.Instance.dungeonBonusCreature switch
        {
            _enCreatureArmyType.SHOOTER => GeneralText.TodayShooters,
            _enCreatureArmyType.WARRIOR => GeneralText.TodayWarriors,
            _enCreatureArmyType.MAGE => GeneralText.TodayMages,
            _enCreatureArmyType.ASSASSIN => GeneralText.TodayAssassins,
            _ => null,
        };
        (m_DeckConfig1.Text, m_DeckConfig2.Text) = army is { } text ? (GetData(text), GetData(GeneralText.Bonus)) : ("", "");
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CloseButtonObj).Click = OnClickBack;
        PointerEvents.Of(m_RealTimePvpButton).Click = OnEnterRealTimePvpEvent;
        SetUp(m_PvpButton, GeneralText.Pvp, OnEnterPvpEvent);
        SetUp(m_DailyButton, GeneralText.DailyDungeon, OnEnterDailyEvent);
        SetUp(m_AbyssRingButton, GeneralText.AbyssRing, OnAbyssRingEvent);
        SetUp(m_InfiniteTowerButton, GeneralText.TowerTitle, OnEnterInfiniteTowerEvent);
        // With fewer than three parents no effect is made at all, not even for the doors that have
        // one. Further parents would stay empty, because Zip stops at the shorter list.
        if (_targetEffectParent.Length < DoorEffects.Count) return;

        foreach (var (parent, effect) in _targetEffectParent.Zip(DoorEffects))
        {
            UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_EFFECT_UI, parent, effect, SetTransformType.OriginValue);
        }
    }

    protected override void OnActivated()
    {
        // This order matters: SetInitButton closes the doors of uncleared stages and would shut
        // the one that the tutorial has just opened.
        SetInitButton();
        SetTutorialButtonEvent();
    }

    protected override void OnFrame()
    {
        var marks = Account.otherNew;
        if (_isDailyStageClear) m_DailyButton.SetEvent(marks.IsDailyKeyFull);
        if (_isAbyssRingStageClear) m_AbyssRingButton.SetEvent(marks.IsAbyssRingResetFree);
        // The arena comes last because this return leaves the method; placed higher, it would also
        // stop the other doors' marks.
        if (!_isPvpStageClear) return;

        var hasReward = Account.rewardNew.isPvpRewardNew;
        m_PvpButton.SetNew(hasReward);
        // A waiting reward takes precedence: with a reward and full keys only the "new" mark
        // shows, and the event mark appears once the reward is gone.
        m_PvpButton.SetEvent(!hasReward && marks.isPvpKeyFull);
    }

    protected override void OnDestroyed() => TimeManager.Instance.OnDungeonBonus -= DungeonBonusCreature;

    private static void SetOpen(MenuButton button, bool isOpen) => button.state = isOpen ? ButtonState.On : ButtonState.Off;

    private static void SetUp(MenuButton button, int captionText, Action<SceneObject> onClick)
    {
        PointerEvents.Of(button).Click = onClick;
        button.SetLabel(GetData(captionText));
    }
}
