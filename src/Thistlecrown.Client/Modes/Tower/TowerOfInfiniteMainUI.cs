/*
 * Runs the tower's main window on top of the progress held in UserInfo's
 * UserInfiniteTowerStageInfo, which it reads afresh at each refresh. Init writes the fixed texts,
 * SetData takes the season's times from the server's answer, and OpenUI picks the tab and fills
 * the floor list. The property enJobTab is the state that the refresh methods share, so it has to
 * be set before they run. Next copies the tab and its floor into the shared progress, from which
 * the ready window takes them. Claims are sent as packets, and the Refresh methods show the
 * progress again when called.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The infinite tower: the season's time, the five job tracks with their floors, the boss stage, and the tower's
/// rewards.</summary>
public sealed partial class TowerOfInfiniteMainUI : UIWindow
{
    /// <summary>
    /// Fill casts the answer that came with the opening; an answer of another type becomes null,
    /// and SetData then leaves the window as it is.
    /// </summary>
    public static readonly WindowDeclaration Window = new WindowDeclaration<TowerOfInfiniteMainUI>(
        enUIType.DUNGEON_INFINITE, BUNDLELIST.PREFABS_UI_DUNGEON, "TowerOfInfiniteMain")
    {
        MakeWay = at => at.Manager.RemoveWindow(enUIType.MAINMENU),
        SetUp = (w, at) => w.Init(at.Type, at.Camera),
        Fill = (w, at) => w.SetData(at.Answer as _stTowerGetInfoAck),
        ClosesMenu = true,
        MenuModels = false,

        // While the player looks at the floors, the ready window of the floor that Next leads to is made ready: its templates read, and
        // the pictures and letters that it shows as it opens sent and drawn.
        LeadsTo =
        [
            Ahead.To(enUIType.DUNGEON_INFINITE_READY),
            Ahead.Showing<TowerOfInfiniteMainUI>(enUIType.DUNGEON_INFINITE_READY,
                tower => TowerOfInfiniteReady.PicturesShownFirst(tower.enJobTab, tower.GetCurrentStageIdx()),
                (tower, windows) => TowerOfInfiniteReady.LettersShownFirst(windows, tower.enJobTab, tower.GetCurrentStageIdx())),
        ],
    };

    private const float CellWidth = 720;
    private const float CellHeight = 120;

    /// <summary>The tab labels and the track names, from <see cref="enJobTab.Normal"/>.</summary>
    private static readonly int[] TabTexts =
        [GeneralText.NormalTrack, GeneralText.Warrior, GeneralText.Assassin, GeneralText.Shooter, GeneralText.Mage];

    /// <summary>
    /// Indexed by the tab's number less one, so the order must follow the enum from Normal to
    /// Wizard.
    /// </summary>
    public static readonly int[] TrackTexts =
        [GeneralText.NormalTrackName, GeneralText.WarriorTrack, GeneralText.AssassinTrack, GeneralText.ShooterTrack, GeneralText.MageTrack];

    public TextLabel m_TitleLbl;
    public TextLabel[] m_TabOnLbl = [];
    public TextLabel[] m_TabOffLbl = [];
    public TextLabel m_FloorLbl;
    public TextLabel m_TrackLbl;
    public TextLabel m_VipContentLbl;
    public TextLabel m_VipStateLbl;
    public TextLabel m_RemainCaptionLbl;
    public TextLabel m_SeasonRemainLbl;
    public TextLabel m_NextCaptionLbl;
    public TextLabel m_PurifyLbl;
    public TextLabel m_PurifyKeyLbl;
    public TowerOfInfiniteScrollView m_FloorList;
    public TowerOfInfiniteListElemental m_BossRow;
    public SceneObject m_vipReward_off;
    public SceneObject m_Purification_off;
    public SceneObject m_Next_off;
    public Common_Tab[] m_Tabs = [];
    public SceneObject[] m_TabButtons = [];
    public SceneObject m_PurifyButton;
    public SceneObject m_NextButton;
    public SceneObject m_BackButton;
    public SceneObject m_HelpButton;

    private SimpleHelpTip? _SimpleHelpTip;

    /// <summary>
    /// Until an answer is set both times are the default DateTime, so the time left is negative and
    /// OnFrame shows the season as over.
    /// </summary>
    public DateTime SeasonStartTime { get; private set; }
    public DateTime SeasonEndTime { get; private set; }
    /// <summary>
    /// The tab being looked at. It is separate from Tower.CurrentJob, which changes on Next and not
    /// on a tab click.
    /// </summary>
    public enJobTab enJobTab { get; private set; }

    private static CUserInfiniteTowerStageInfo Tower => UserInfo.Instance.UserInfiniteTowerStageInfo;

    /// <summary>
    /// The boss stage is open but not yet beaten; this keeps Next usable on a track that is already
    /// cleared.
    /// </summary>
    private bool IsBossWaiting => Tower.BossStageInfo.m_enClearType == _enClearState.enClearState_New;

    public void Init(enUIType type, SceneObject? camera)
    {
        WindowType = type;
        Set3DCamera(camera);
        m_FloorList.Init(CellWidth, CellHeight);
        // A window that has had no tab yet starts on Normal, so code that runs before OpenUI finds
        // a valid track.
        if (enJobTab == enJobTab.None) enJobTab = enJobTab.Normal;
        SetTexts();
    }

    public void SetData(_stTowerGetInfoAck? answer)
    {
        if (answer == null) return;

        (SeasonStartTime, SeasonEndTime) = (answer.kTowerBeginTime.GetDateTime(), answer.kTowerEndTime.GetDateTime());
        RefreshPurify();
        RefreshVip();
    }

    public override void OpenUI()
    {
        // Comes before the list is filled, because it sets enJobTab from the shared progress and
        // the list is built for that tab.
        SetData_Default();
        base.OpenUI();
        UpdateTowerInfoList(enJobTab, false);
        UIControlManager.instance.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Special);
    }

    public override bool OnClickBack()
    {
        // The base's result is dropped: going back leads to the dungeon window and counts as
        // handled.
        base.OnClickBack();
        UIControlManager.instance.ShowWindow(enUIType.DUNGEON);
        return true;
    }

    /// <summary>The tab, the purification count, Next and the labels, from the progress as it stands.</summary>
    public void SetData_Default()
    {
        // SetTab goes first, since Next, the floor label and the track label are worked out from
        // enJobTab.
        SetTab();
        SetLbl(Tower.PurifyRewardCnt);
        RefreshNext();
        UpdateFloor();
        UpdatePrivateDeckFloor();
    }

    public void RefreshPurify() => m_Purification_off.Active = Tower.ReceivePurifyReward;

    public void RefreshVip()
    {
        m_vipReward_off.Active = Tower.VIP;
        m_VipStateLbl.Text = GetData(Tower.VIP ? GeneralText.TowerVipOn : GeneralText.TowerVipOff);
    }

    /// <summary>The VIP flag may have changed: every row shows its lock again.</summary>
    public void RefreshData() => UpdateTowerInfoList(enJobTab, false);

    public void RefreshData_ReceiveVipReward() => UpdateTowerInfoList(enJobTab, true);

    public void SetLbl(int count) => m_PurifyKeyLbl.Text = $"+{count}";

    /// <summary>
    /// Fills the boss row and the floor list, then scrolls to the floor that matters: the newest
    /// playable one, or after a VIP claim the one in CurrentReceiveVipStageIdx.
    /// </summary>
    public void UpdateTowerInfoList(enJobTab tab, bool isReceiveVipUpdate)
    {
        m_BossRow.Init(Tower.BossStageInfo);
        // The boss row belongs to no track, so it is refreshed even when the tab has none; the
        // list then keeps its former rows.
        if (Tower.GetJobStageInfo(tab) is not { } track) return;

        var floors = track.Values.Reverse().ToList();
        m_FloorList.SetData(floors);
        // The list runs from the last floor down, so the index is the count less the floor. With
        // 50 floors numbered from 1 and floor 48 current, start is 2, and rows 0, 1 and 2 are
        // floors 50, 49 and 48.
        var start = floors.Count - (isReceiveVipUpdate ? Tower.CurrentReceiveVipStageIdx : GetCurrentStageIdx());
        // A floor number above the count would give a negative index, so the list then starts at
        // its top row.
        m_FloorList.ShowFrom(Math.Max(start, 0));
    }

    /// <summary>The newest playable floor of the tab's track.</summary>
    public int GetCurrentStageIdx() => enJobTab switch
    {
        enJobTab.Normal => Tower.LastNormalStageIdx,
        enJobTab.Warrior => Tower.LastWarriorStageIdx,
        enJobTab.Assassin => Tower.LastAssassinStageIdx,
        enJobTab.Shooter => Tower.LastShooterStageIdx,
        enJobTab.Wizard => Tower.LastWizardStageIdx,
        _ => 1,
    };

    public void OnClickNext(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        // The same test as in RefreshNext, which only switches the off picture; this one is what
        // stops the click.
        if (Tower.JobClearCheck(enJobTab) && !IsBossWaiting)
        {
            var text = Tower.BossStageInfo.m_enClearType == _enClearState.enClearState_Clear ? GeneralText.TowerConquered
                : GeneralText.TrackCleared;
            Receiving.ShowMessage(GeneralText.NoticeTitle, GetData(text));
            return;
        }

        // Both values must be stored before the window is shown, because the ready window reads
        // them in its Init. SetTab also reads CurrentJob, which brings the player back to this
        // track on return.
        Tower.CurrentJob = enJobTab;
        Tower.CurrentStageIdx = GetCurrentStageIdx();
        UIControlManager.instance.ShowWindow(enUIType.DUNGEON_INFINITE_READY);
    }

    public void OnClickJobNormal(SceneObject? source) => ChooseTab(source, enJobTab.Normal);

    public void OnClickJobWarrior(SceneObject? source) => ChooseTab(source, enJobTab.Warrior);

    public void OnClickJobAssassin(SceneObject? source) => ChooseTab(source, enJobTab.Assassin);

    public void OnClickJobShooter(SceneObject? source) => ChooseTab(source, enJobTab.Shooter);

    public void OnClickJobWizard(SceneObject? source) => ChooseTab(source, enJobTab.Wizard);

    /// <summary>
    /// Only sends the request; the count and the off picture change when SetLbl and RefreshPurify
    /// are called.
    /// </summary>
    public void OnClickGetPurificationReward(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_GET_ITEM);
        var net = CNetManager.Instance;
        net.SendPacket(net.BattleProxy.InfiniteTowerPurifyReward, typeof(_stTowerPurifyRewardAck));
    }

    /// <summary>A row's VIP reward, unless it is locked or taken.</summary>
    public void OnClickVipItem(TowerOfInfiniteListElemental row, SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // The row's own lock and check objects serve as the test, so they must be up to date;
        // Floor is null on a row that Init has not filled.
        if (row.m_VipLock.Active || row.m_VipCheck.Active || row.Floor is not { } floor) return;

        var net = CNetManager.Instance;
        net.SendPacket(net.BattleProxy.InfiniteTowerVIPReward, new _stTowerVIPRewardReq { kRewardStage = floor.m_enStage },
            typeof(_stTowerVIPRewardAck));
    }

    public void OnHelpTooltip(SceneObject source, bool isPressed) =>
        SimpleHelpTip.Hold(ref _SimpleHelpTip, m_HelpButton, ModesHelp.Tower, isPressed);

    protected override void OnCreated()
    {
        // Paired with m_TabButtons by position, so both must keep the order of the tabs; Zip
        // ignores buttons beyond the five handlers.
        Action<SceneObject>[] tabs = [OnClickJobNormal, OnClickJobWarrior, OnClickJobAssassin, OnClickJobShooter, OnClickJobWizard];
        foreach (var (button, click) in m_TabButtons.Zip(tabs)) PointerEvents.Of(button).Click = click;
        PointerEvents.Of(m_BackButton).Click = OnClickBack;
        PointerEvents.Of(m_NextButton).Click = OnClickNext;
        PointerEvents.Of(m_PurifyButton).Click = OnClickGetPurificationReward;
        PointerEvents.Of(m_HelpButton).Press = OnHelpTooltip;
        // The list's rows and the boss row share one handler, which tells them apart by the row it
        // is given.
        m_FloorList.OnVipClick = OnClickVipItem;
        m_BossRow.OnVipClick = OnClickVipItem;
    }

    protected override void OnFrame()
    {
        var now = TimeManager.Instance.GetServerTime();
        var left = SeasonEndTime - now;
        // Time before the season's start reads as over too. Days, Hours and Minutes are the parts
        // of the span, not totals: 26 hours 30 minutes gives 1, 2 and 30, and seconds are dropped.
        m_SeasonRemainLbl.Text = now > SeasonStartTime && left > TimeSpan.Zero
            ? string.Format(GetData(GeneralText.TimeLeft), left.Days, left.Hours, left.Minutes)
            : GetData(GeneralText.SeasonOver);
    }

    private void SetTexts()
    {
        m_TitleLbl.Text = GetData(GeneralText.TowerTitle);
        m_SeasonRemainLbl.Text = GetData(GeneralText.SeasonOver);
        m_VipContentLbl.Text = GetData(GeneralText.TowerVip);
        m_PurifyLbl.Text = GetData(GeneralText.Purification);
        // Each label array needs at least as many entries as TabTexts, or the index runs out of
        // range.
        foreach (var (index, text) in TabTexts.Index()) m_TabOnLbl[index].Text = m_TabOffLbl[index].Text = GetData(text);
        m_RemainCaptionLbl.Text = GetData(GeneralText.SeasonEnds);
        m_NextCaptionLbl.Text = GetData(GeneralText.NextFloor);
        // Placeholders until SetData_Default writes the real floor and track.
        m_FloorLbl.Text = m_TrackLbl.Text = "-";
        m_PurifyKeyLbl.Text = "";
    }

    private void SetTab()
    {
        // Overwrites whatever tab was being looked at; a tab chosen without pressing Next is
        // therefore forgotten at the next opening.
        enJobTab = Tower.CurrentJob is enJobTab.None ? enJobTab.Normal : Tower.CurrentJob;
        SwitchTabs();
    }

    private void SwitchTabs()
    {
        // Tabs count from 0 and the enum from 1 at Normal, so Warrior, 2, switches on the tab at
        // index 1 and the others off.
        foreach (var (index, tab) in m_Tabs.Index()) tab.SetOnoff(index == (int)enJobTab - 1);
    }

    private void RefreshNext() => m_Next_off.Active = Tower.JobClearCheck(enJobTab) && !IsBossWaiting;

    private void UpdateFloor()
    {
        var boss = Tower.BossStageInfo.m_enClearType;
        // Once the boss stage is open or beaten, the summit's name replaces the floor number on
        // every tab.
        if (boss is _enClearState.enClearState_New or _enClearState.enClearState_Clear) m_FloorLbl.Text = GetData(GeneralText.TowerSummit);
        else m_FloorLbl.Text = enJobTab is >= enJobTab.Normal and <= enJobTab.Wizard
            ? $"{GetCurrentStageIdx()}{GetData(GeneralText.FloorSuffix)}" : "";
    }

    private void UpdatePrivateDeckFloor() =>
        m_TrackLbl.Text = enJobTab is >= enJobTab.Normal and <= enJobTab.Wizard ? GetData(TrackTexts[(int)enJobTab - 1]) : "";

    private void ChooseTab(SceneObject? source, enJobTab tab)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // Set before the calls below, which read it. The shared progress is left alone, so looking
        // through the tabs does not change the floor that a battle would use.
        enJobTab = tab;
        SwitchTabs();
        UpdateFloor();
        UpdatePrivateDeckFloor();
        UpdateTowerInfoList(enJobTab, false);
        RefreshNext();
    }
}
