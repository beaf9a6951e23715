/*
 * Prepares a battle or a sweep on the floor that the shared tower progress points to, or on the
 * boss stage while it waits. Init fills the labels, rewards, enemies and team page, and OpenUI
 * then refreshes the team. Each way to start first makes the shown team the account's team, then
 * checks for creature room, then builds its request from that shared state. A sweep sends the same
 * request as a battle with a flag set; OnStageSweepResult then asks for the result, and
 * OnStageSweepResultWin shows it.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The ready window of a tower floor or the boss: its rewards, enemies and team, a battle, and two kinds of sweep.</summary>
public sealed partial class TowerOfInfiniteReady : UIWindow
{
    /// <summary>
    /// The tower window is closed to make way for this one, so what the player chose there has to
    /// reach this window through the shared progress.
    /// </summary>
    public static readonly WindowDeclaration Window = new WindowDeclaration<TowerOfInfiniteReady>(
        enUIType.DUNGEON_INFINITE_READY, BUNDLELIST.PREFABS_UI_DUNGEON, "TowerOfInfiniteReady")
    {
        MakeWay = at => at.Manager.CloseWindow(enUIType.DUNGEON_INFINITE),
        SetUp = (w, at) => w.Init(at.Type, at.Camera),
        ClosesMenu = true,
    };

    /// <summary>
    /// The prefix of each enemy icon's name; SetMonsterSpawn puts the index after it and
    /// EnemyItemClick cuts it off again, so both depend on it.
    /// </summary>
    public const string EnemyIconName = "CreatureEnemy";

    private const int Members = 5;
    private const int ArmyMembers = 4;
    private const string SweepPlacement = "EndlessBattleFieldSweep";

    /// <summary>The entry conditions, from <see cref="enJobTab.Normal"/>.</summary>
    private static readonly int[] ConditionTexts =
        [GeneralText.AnyTeam, GeneralText.WarriorsOnly, GeneralText.AssassinsOnly, GeneralText.ShootersOnly, GeneralText.MagesOnly];

    /// <summary>
    /// Indexed by the track's number less one, like ConditionTexts. The first entry, for Normal,
    /// holds a place: JobEnterCondition returns before using it.
    /// </summary>
    private static readonly _enCreatureArmyType[] Armies =
        [_enCreatureArmyType.NONE, _enCreatureArmyType.WARRIOR, _enCreatureArmyType.ASSASSIN, _enCreatureArmyType.SHOOTER,
            _enCreatureArmyType.MAGE];

    public TextLabel m_TitleLbl;
    public TextLabel m_FloorLbl;
    public TextLabel m_ConditionThemeLbl;
    public TextLabel m_ConditionLbl;
    public TextLabel m_RewardCaptionLbl;
    public TextLabel m_NormalRewardCaptionLbl;
    public TextLabel m_NormalRewardLbl;
    public TextLabel m_VipRewardCaptionLbl;
    public TextLabel m_VipRewardLbl;
    public TextLabel m_StartLbl;
    public TextLabel m_SweepLbl;
    public TextLabel m_SweepAdsLbl;
    public TextLabel m_SweepAdsTimeLbl;
    public TextLabel m_SweepPriceLbl;
    public ScrollView m_EnemyScrollView;
    public GridLayout m_EnemyGrid;
    public SceneObject m_BackButton;
    public SceneObject m_StartButton;
    public SceneObject m_SweepButton;
    public SceneObject m_SweepAdsButton;
    public SceneObject m_BossPicture;
    public PictureSprite m_NormalRewardIcon;
    public PictureSprite m_VipRewardIcon;
    public SceneObject m_VipLock;
    public SceneObject m_PopupParent;
    public SceneObject m_SweepOffObj;
    public TowerOfInfiniteResult? m_StageSweepResult;

    /// <summary>Where the team's page goes.</summary>
    public SceneObject m_TeamParentObj;

    /// <summary>
    /// The icons that this window made and must destroy, in the order of m_MonsterSpawns.
    /// </summary>
    private readonly List<CreatureIcon> m_EnemyItemElementList = [];
    /// <summary>
    /// Made at the first Init and reused after that; it is null until then.
    /// </summary>
    private CreatureTeamMenuElement? m_CreatureTeamMenuElement;
    private EnemyDetailElement? m_PopupEnemyDetailElement;
    private List<MonsterSpawnData> m_MonsterSpawns = [];
    /// <summary>
    /// The index of the enemy icon clicked last, or -1 after Init.
    /// </summary>
    private int m_StageEnemyClickIdx = -1;

    /// <summary>Set between a sweep's start and its result.</summary>
    public bool m_SweepFlag { get; private set; }

    private static UserInfo Account => UserInfo.Instance;
    private static CUserInfiniteTowerStageInfo Tower => Account.UserInfiniteTowerStageInfo;
    private static CNetManager Net => CNetManager.Instance;
    private static bool IsBossWaiting => Tower.BossStageInfo.m_enClearType == _enClearState.enClearState_New;
    /// <summary>
    /// Looked up at each read, so it follows the shared progress; null when there is no current
    /// floor or no template for its stage.
    /// </summary>
    private static DATA_MAP_STAGE? Stage => Tower.GetCurrentStageInfo() is { } floor ? CDATA_MAP_STAGE.Get(floor.m_enStage) : null;

    public void Init(enUIType type, SceneObject? camera)
    {
        // Has to be set before UpdateMyTeamInfo, which hands the window type to a new team page.
        WindowType = type;
        m_StageEnemyClickIdx = -1;
        Set3DCamera(camera);
        SetLabelString();
        UpdateMyTeamInfo();
        SetLabelContent();
        SetRewardContent();
        SetMonsterSpawn();
        // Sweeps are shown as off after the third use, as counts 0, 1 and 2 still have a price,
        // and also while the boss waits.
        m_SweepOffObj.Active = Tower.UsedSweepCount > 2 || IsBossWaiting;
    }

    public override void OpenUI()
    {
        base.OpenUI();
        Account.CreatureTeam.ClearMyCurrentTeamJobs();
        if (m_CreatureTeamMenuElement == null) return;

        m_CreatureTeamMenuElement.UpdateTeamInfo(WindowType, 0);
        m_CreatureTeamMenuElement.OpenUI();
    }

    /// <summary>
    /// Takes over the team index received: the page's index is set first, since the save and the
    /// refresh that follow work from the page.
    /// </summary>
    public override void CreatureTeamUpdateRecv(int iRecvTeamIndex)
    {
        if (m_CreatureTeamMenuElement == null) return;

        m_CreatureTeamMenuElement.UITeamIndex = iRecvTeamIndex;
        m_CreatureTeamMenuElement.SaveTeamIndex();
        m_CreatureTeamMenuElement.UpdateTeamInfo(WindowType, 0);
    }

    /// <summary>The creature team rule of the tracks. The server keeps it; the client sends without asking.</summary>
    public bool JobEnterCondition()
    {
        // Slots whose creature is not in the inventory are dropped here, so they do not count
        // towards a full team. A creature without a template still counts, but with a null army
        // that matches no track.
        var armies = Account.CreatureTeam.Members(Account.CreatureTeam.MyTeamIndex)
            .Select(slot => Account.InventoryInfo.GetMyCreature(slot.CreatureUniqueID))
            .Where(creature => creature != null)
            .Select(creature => UtilFunc.GetCreatureDataByTID(creature!.Index)?.m_enCreatureArmy)
            .ToList();
        if (armies.Count < Members) return false;

        var job = (int)Tower.CurrentJob;
        // Tracks outside Warrior to Wizard, Normal among them, ask for no more than the five
        // members.
        if (job is < (int)enJobTab.Warrior or > (int)enJobTab.Wizard) return true;

        // One member may be of another army: on the Warrior track four warriors and a mage pass,
        // three warriors and two mages do not.
        return armies.Count(army => army == Armies[job - 1]) >= ArmyMembers;
    }

    public void OnStartBattle(SceneObject? source)
    {
        // Must come before StartRequest, which takes the team from MyTeamIndex and not from the
        // page.
        UseShownTeam();
        if (!HasCreatureRoom()) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.UI_BATTLE_START);
        Send(StartRequest());
    }

    public void OnStageSweep(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        UseShownTeam();
        if (!HasCreatureRoom()) return;

        var request = StartRequest();
        // This flag is what makes the request a sweep; stage and team are chosen as for a battle.
        request.bDissipationFlag = true;
        Send(request);
    }

    public void OnStageSweepAds(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var time = TimeManager.Instance;
        // The wait is checked before the advert is shown, so an advert is not watched for a sweep
        // that is still cooling down.
        if (!time.IsReadyAds(time.AdvTowerClearDate))
        {
            Receiving.ShowMessage(GeneralText.NoticeCaption, GetData(GeneralText.AbyssERRAdvCoolTime));
            return;
        }

        UseShownTeam();
        if (!HasCreatureRoom()) return;

        UIControlManager.instance.ShowLoading(true);
        // Nothing is sent yet: OnAdvertEnded sends the sweep once the advert has finished. The
        // loading cover stays up until that callback takes it away.
        time.adsManager.ShowReward(OnAdvertEnded);
    }

    /// <summary>A sweep has no battle: its result is asked for at once, as a win.</summary>
    public void OnStageSweepResult(_stBattleStartAck answer)
    {
        m_SweepFlag = true;
        // The stage comes from the server's answer and not from the shared progress, so the result
        // is for the stage that was started.
        var request = new _stBattleResultReq { stBattle = new() { kStage = answer.kStage, kWinGrade = 1 }, bBonusCreatureClass = false };
        Net.SendPacket(Net.BattleProxy.BattleResult, request, typeof(_stBattleResultAck));
    }

    public void OnStageSweepResultWin(_stBattleResultAck answer)
    {
        if (m_StageSweepResult == null) return;

        // The flag is still set while the result is handed over and is cleared after it.
        m_StageSweepResult.SetResult(answer, true);
        m_SweepFlag = false;
    }

    /// <summary>The way back from a sweep's result leads to the tower.</summary>
    public void OnSweepBack()
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPEN);
        UIControlManager.instance.OnClickBack(this);
    }

    public void EnemyItemClick(SceneObject source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // The icon's name holds its index: CreatureEnemy3 gives 3. A name without a number after
        // the prefix would make the parse throw.
        m_StageEnemyClickIdx = int.Parse(source.Name[EnemyIconName.Length..]);
        if (m_StageEnemyClickIdx >= m_MonsterSpawns.Count) return;

        // One popup is made at the first click and refilled for later ones.
        if (m_PopupEnemyDetailElement == null)
            m_PopupEnemyDetailElement = EnemyDetailElement.Create(m_PopupParent, EnemyDetailElement.enDetailType.Enemy);
        m_PopupEnemyDetailElement.SetEnemyData(m_MonsterSpawns[m_StageEnemyClickIdx]);
        m_PopupEnemyDetailElement.OpenUI();
    }

    public void OnTeamEditMenu(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        UIControlManager.instance.ShowWindow(enUIType.EDIT_TEAM);
    }

    protected override void OnCreated()
    {
        // The enemy icons are not wired here, because they are made anew for each floor in
        // SetMonsterSpawn.
        PointerEvents.Of(m_BackButton).Click = OnClickBack;
        PointerEvents.Of(m_StartButton).Click = OnStartBattle;
        PointerEvents.Of(m_SweepButton).Click = OnStageSweep;
        PointerEvents.Of(m_SweepAdsButton).Click = OnStageSweepAds;
        if (m_StageSweepResult != null) m_StageSweepResult.CloseUI();
    }

    protected override void OnFrame()
    {
        var time = TimeManager.Instance;
        // The time is written only while its label can be seen and the wait is still running; once
        // an advert is ready the text is left as it is.
        if (m_SweepAdsTimeLbl.Owner.ActiveInTree && !time.IsReadyAds(time.AdvTowerClearDate))
            m_SweepAdsTimeLbl.Text = $"{time.GetAdsRemainTime(time.AdvTowerClearDate):HH:mm:ss}";
    }

    /// <summary>
    /// Also called by SetMonsterSpawn to empty the grid, so whatever is added here runs at each
    /// Init too, not just at the window's end.
    /// </summary>
    protected override void OnDestroyed()
    {
        foreach (var icon in m_EnemyItemElementList.Where(icon => icon != null)) icon.Owner.DestroyNow();
        m_EnemyItemElementList.Clear();
    }

    private void SetLabelString()
    {
        // The texts come as label and text pairs because LettersShownFirst reads the same lists
        // from the template to draw their characters ahead. A text written outside these lists is
        // not drawn ahead.
        foreach (var (label, text) in FixedTexts()) label.Text = text;
    }

    /// <summary>The labels that the window writes once, whatever the floor, with what each shows.</summary>
    private (TextLabel Label, string Text)[] FixedTexts() =>
    [
        (m_TitleLbl, GetData(GeneralText.BattleReady)), (m_ConditionThemeLbl, GetData(GeneralText.TowerEntryCondition)),
        (m_RewardCaptionLbl, GetData(GeneralText.TowerRewards)), (m_NormalRewardCaptionLbl, GetData(GeneralText.FirstClearReward)),
        (m_VipRewardCaptionLbl, GetData(GeneralText.VipReward)), (m_StartLbl, GetData(GeneralText.StartBattle)),
        (m_SweepLbl, GetData(GeneralText.Sweep)), (m_SweepAdsLbl, GetData(GeneralText.Sweep)),
    ];

    private void UpdateMyTeamInfo()
    {
        // A later Init reuses the page and skips placing it, since the position below is worked
        // out from the page's current one and would shift again.
        if (m_CreatureTeamMenuElement != null)
        {
            m_CreatureTeamMenuElement.OpenUI();
            return;
        }

        var page = m_CreatureTeamMenuElement = CreatureTeamMenuElement.Panel.Make(m_TeamParentObj)!;
        // Takes the window's own offset out of the page's position and flattens its depth: a page
        // at x 300 in a window at x 1000 ends at -700.
        page.Owner.LocalPosition = (page.Owner.LocalPosition - Owner.LocalPosition) with { Z = 0 };
        page.SetUI(WindowType, false, false, OnTeamEditMenu);
        page.OpenUI();
    }

    private void SetLabelContent()
    {
        foreach (var (label, text) in ContentTexts(Tower.CurrentJob, Tower.CurrentStageIdx)) label.Text = text;
    }

    /// <summary>The floor, the track's condition and the sweep's price, or the boss's stage while it waits; a track out of range
    /// leaves the condition as it was.</summary>
    private IEnumerable<(TextLabel Label, string Text)> ContentTexts(enJobTab track, int floor)
    {
        // While the boss waits the sweep's price is not given, so its label keeps its former text.
        if (IsBossWaiting)
        {
            yield return (m_ConditionLbl, GetData(GeneralText.AnyTeam));
            yield return (m_FloorLbl, GetData(GeneralText.TowerSummit));
            yield break;
        }

        if (track is >= enJobTab.Normal and <= enJobTab.Wizard) yield return (m_ConditionLbl, GetData(ConditionTexts[(int)track - 1]));
        yield return (m_FloorLbl, $"{floor}{GetData(GeneralText.FloorSuffix)}");
        // The price table has to be loaded before the lookup below, which would otherwise have
        // nothing to find.
        CDATA_TOWER_DISSIPATION.LoadIfEmpty();
        // The number of sweeps used is the offset from the first price entry: 0 reads
        // Tower_Dissipation_01, and 2 the entry two further on. A count outside 0 to 2 or a
        // missing entry gives 0.
        var price = Tower.UsedSweepCount is >= 0 and <= 2
            ? CDATA_TOWER_DISSIPATION.Get(DATA_TOWER_DISSIPATION.DissipationCount.Tower_Dissipation_01 + Tower.UsedSweepCount)?.Value ?? 0
            : 0;
        yield return (m_SweepPriceLbl, $"{price}");
    }

    private void SetRewardContent()
    {
        // Without a stage the icons and texts stay as they were, but the VIP lock is still brought
        // up to date.
        if (Stage is { } stage)
        {
            (m_NormalRewardIcon.Sprite, m_VipRewardIcon.Sprite) = RewardIcons(stage);
            foreach (var (label, text) in RewardTexts(stage)) label.Text = text;
        }

        m_VipLock.Active = !Tower.VIP;
    }

    private static (Sprite? Normal, Sprite? Vip) RewardIcons(DATA_MAP_STAGE stage) =>
        (UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, stage.FirstClearIcon),
            UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, stage.InfinityTowerClearIcon));

    private (TextLabel Label, string Text)[] RewardTexts(DATA_MAP_STAGE stage) =>
        [(m_NormalRewardLbl, GetData(stage.FirstClearText)), (m_VipRewardLbl, GetData(stage.InfinityTowerClearText))];

    private void SetMonsterSpawn()
    {
        m_MonsterSpawns = Stage is { } stage ? LoadMonsterSpawnManager.ShownEnemies(stage) : [];
        // Worked out over the whole list before any icon is made, because EnemyIconType gives the
        // first place the boss icon if any enemy is a boss.
        var hasBoss = m_MonsterSpawns.Exists(spawn => UtilFunc.IsBossType(spawn.bosstype));
        m_BossPicture.Active = hasBoss;

        // Removes the icons of the floor shown before; without it a second Init would leave old
        // and new icons together in the grid, with the same names.
        OnDestroyed();
        foreach (var (index, spawn) in m_MonsterSpawns.Index())
        {
            var icon = EnemyDetailElement.CreateIcon(m_EnemyGrid.Owner);
            icon.Owner.Active = true;
            // The index in the name must match the place in m_MonsterSpawns, as a click finds its
            // enemy by it.
            icon.Owner.Name = $"{EnemyIconName}{index}";
            PointerEvents.Of(icon).Click = EnemyItemClick;
            icon.SetIcon(spawn.CreatureID, EnemyIconType(hasBoss, index));
            m_EnemyItemElementList.Add(icon);
        }

        m_EnemyScrollView.ResetPosition();
        // Comes after the loop, so that the grid lays out the complete set of icons.
        m_EnemyGrid.Reposition();
    }

    private static void UseShownTeam() => Account.CreatureTeam.MyTeamIndex = CurrentPanelTeam();

    private static int CurrentPanelTeam()
    {
        // Being static, it finds the open ready window through the menu; without a window or a
        // team page the account's team stays as it is.
        var ready = MenuWindows.Find<TowerOfInfiniteReady>(enUIType.DUNGEON_INFINITE_READY);
        return ready != null && ready.m_CreatureTeamMenuElement != null ? ready.m_CreatureTeamMenuElement.UITeamIndex
            : Account.CreatureTeam.MyTeamIndex;
    }

    private static bool HasCreatureRoom()
    {
        // The count must be below the limit: 99 of 100 passes, 100 of 100 opens the popup for more
        // room. On false the callers stop without sending.
        if (Account.InventoryInfo.InvenCreatureCount < (int)Account.MaxCreatureInvenSize) return true;

        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        UIControlManager.instance.OpenInvenExtendPopup(InvenExtendClickType.DungeonEnterButton, InvenExtendType.Creature,
            InvenExtendPopupType.First);
        return false;
    }

    /// <summary>
    /// A waiting boss takes precedence over the chosen floor, and without a current floor the stage
    /// is STAGE_NULL. The team is MyTeamIndex, so UseShownTeam has to run before.
    /// </summary>
    private static _stBattleStartReq StartRequest() => new()
    {
        kStage = IsBossWaiting ? _enMapStage.STAGE_TOWER_END_01 : Tower.GetCurrentStageInfo()?.m_enStage ?? _enMapStage.STAGE_NULL,
        kBattleTeamIndex = UtilFunc.ChangeTeamIdx2Enum(Account.CreatureTeam.MyTeamIndex),
    };

    private static void Send(_stBattleStartReq request) => Net.SendPacket(Net.BattleProxy.BattleStart, request, typeof(_stBattleStartAck));

    private void OnAdvertEnded(ResultType result)
    {
        // Comes before the result is looked at, so the loading cover goes away however the advert
        // ended.
        UIControlManager.instance.ShowLoading(false);
        if (result == ResultType.Failed) Receiving.ShowMessage(GeneralText.NoticeTitle, GetData(GeneralText.AdvertFailed));
        // Only a finished advert earns the sweep; a failed one has shown its message above, and
        // other results end here silently.
        if (result != ResultType.Finished) return;

        OutsideServices.Attribution.Send("RV_finish", (AdvertisementManager.AD_REWARD_UNIT_ID, SweepPlacement));
        // Built now and not when the advert began, so the stage is read from the progress as it
        // stands after the advert.
        var request = StartRequest();
        (request.bDissipationFlag, request.bAdvertisingFlag) = (true, true);
        Send(request);
    }
}
