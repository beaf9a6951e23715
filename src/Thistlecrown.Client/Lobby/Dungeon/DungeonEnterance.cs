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
    };

    /// <summary>The effects of the doors, in the order of <see cref="_targetEffectParent"/>.</summary>
    public static readonly IReadOnlyList<string> DoorEffects = ["FX_UI_DailyDungeon", "FX_UI_Pvc", "FX_UI_AbyssRing"];

    private const int TitleText = 39;
    private const int PvpText = 3316;
    private const int DailyText = 3317;
    private const int AbyssText = 3318;
    private const int InstructionText = 3328;
    private const int TowerText = 3454;
    private const int ShooterBonusText = 3847;
    private const int WarriorBonusText = 3848;
    private const int MageBonusText = 3849;
    private const int AssassinBonusText = 3850;
    private const int BonusText = 3851;
    private const int PvpLockText = 6131;
    private const int DailyLockText = 6132;
    private const int TowerLockText = 6251;
    private const int AbyssLockText = 6619;
    private const int TowerNameText = 9269;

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

    private bool _isPvpStageClear = true;
    private bool _isDailyStageClear = true;
    private bool _isAbyssRingStageClear = true;
    private DelegateOnceEventDone? OnCloseUIEvent;

    public static bool IsAbyssSwitchedOff => AbyssLesson is { UIControl: 1 };

    private static UserInfo Account => UserInfo.Instance;

    /// <summary>The ring's lesson, whose row can also switch the ring itself off.</summary>
    private static DATA_TUTORIAL? AbyssLesson
    {
        get
        {
            CDATA_TUTORIAL.LoadIfEmpty();
            return CDATA_TUTORIAL.Get(_enTutorialLevel.Tutorial_24);
        }
    }

    public void Init(enUIType UIType)
    {
        WindowType = UIType;
        foreach (var button in (MenuButton[])[m_PvpButton, m_DailyButton, m_AbyssRingButton])
        {
            button.SetNew(false);
            button.SetEvent(false);
        }

        _isPvpStageClear = Account.IsClearStage(UnlockStage.Arena);
        _isDailyStageClear = Account.IsClearStage(UnlockStage.DailyDungeon);
        _isAbyssRingStageClear = Account.IsClearStage(UnlockStage.AbyssRing) && !IsAbyssSwitchedOff;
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

    public int GetDepth() => m_Panel != null ? m_Panel.Depth : 0;

    public void SetInitButton()
    {
        SetOpen(m_PvpButton, Account.IsClearStage(UnlockStage.Arena));
        SetOpen(m_DailyButton, Account.IsClearStage(UnlockStage.DailyDungeon));
        SetOpen(m_AbyssRingButton, Account.IsClearStage(UnlockStage.AbyssRing) && AbyssLesson != null && !IsAbyssSwitchedOff);
        SetOpen(m_InfiniteTowerButton, true);
        m_RealTimePvpButton.SetShown(false);
    }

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
        m_DungeonTitleLbl.Text = GetData(TitleText);
        m_SelectDungeonLbl.Text = GetData(InstructionText);
        m_PvpLbl.Write(GetData(PvpText));
        m_DailyLbl.Write(GetData(DailyText));
        m_InfiniteLbl.Write(GetData(AbyssText));
        m_InfiniteTowerLbl.Write(GetData(TowerNameText));
        pvpLockLabel.Text = GetData(PvpLockText);
        dailyLockLabel.Text = GetData(DailyLockText);
        abyssLockkLabel.Text = IsAbyssSwitchedOff ? "" : GetData(AbyssLockText);
        m_InfiniteTowerLockLbl.Text = GetData(TowerLockText);
        DungeonBonusCreature();
    }

    public void DungeonBonusCreature()
    {
        int? army = TimeManager.Instance.dungeonBonusCreature switch
        {
            _enCreatureArmyType.SHOOTER => ShooterBonusText,
            _enCreatureArmyType.WARRIOR => WarriorBonusText,
            _enCreatureArmyType.MAGE => MageBonusText,
            _enCreatureArmyType.ASSASSIN => AssassinBonusText,
            _ => null,
        };
        (m_DeckConfig1.Text, m_DeckConfig2.Text) = army is { } text ? (GetData(text), GetData(BonusText)) : ("", "");
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CloseButtonObj).Click = OnClickBack;
        PointerEvents.Of(m_RealTimePvpButton).Click = OnEnterRealTimePvpEvent;
        SetUp(m_PvpButton, PvpText, OnEnterPvpEvent);
        SetUp(m_DailyButton, DailyText, OnEnterDailyEvent);
        SetUp(m_AbyssRingButton, AbyssText, OnAbyssRingEvent);
        SetUp(m_InfiniteTowerButton, TowerText, OnEnterInfiniteTowerEvent);
        if (_targetEffectParent.Length < DoorEffects.Count) return;

        foreach (var (parent, effect) in _targetEffectParent.Zip(DoorEffects))
        {
            UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_EFFECT_UI, parent, effect, SetTransformType.OriginValue);
        }
    }

    protected override void OnActivated()
    {
        SetInitButton();
        SetTutorialButtonEvent();
    }

    protected override void OnFrame()
    {
        var marks = Account.otherNew;
        if (_isDailyStageClear) m_DailyButton.SetEvent(marks.IsDailyKeyFull);
        if (_isAbyssRingStageClear) m_AbyssRingButton.SetEvent(marks.IsAbyssRingResetFree);
        if (!_isPvpStageClear) return;

        var hasReward = Account.rewardNew.isPvpRewardNew;
        m_PvpButton.SetNew(hasReward);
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
