using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// The abyss ring: its stages and treasure boxes stand on an ellipse that turns the current place to the front, with the ring's
/// resets, its rewards and its help.
/// </summary>
public sealed partial class AbyssRingWindow : UIWindow
{
    public static readonly WindowDeclaration Window = new WindowDeclaration<AbyssRingWindow>(
        enUIType.DUNGEON_ABYSSRING, BUNDLELIST.PREFABS_UI_ABYSSRING, nameof(AbyssRingWindow))
    {
        Mode = SetTransformType.Default,
        MakeWay = at => at.Manager.SetMainMenu_3DObject(false),
        Fill = (w, at) => w.Init(at.Answer as _stAbyssStageEnterAck),
        Open = (w, at) => w.OpenUI(at.Type),
        ClosesMenu = true,
        Parts = [AbyssButtonUI.Panel.Part],

        // While the ring waits at its last treasure, the box, its reward and the ring's all-clear are read with their pictures, and the
        // all-clear made; while it waits at a stage, the stage's frame with the enemy icons and the team's page that it makes, and both
        // made and filled. A ring that turns has a player.
        LeadsTo =
        [
            Ahead.BusyWhile<AbyssRingWindow>(ring => ring.IsTurning),
            Ahead.To(AbyssTreasureBox.Panel, AbyssRewardConfirmPopup.Panel, AbyssAllClear.Panel)
                .While<AbyssRingWindow>(ring => ring.WaitsAtLastTreasure),
            Ahead.Made<AbyssRingWindow>(ring => ring.AllClearAhead(), AbyssAllClear.Panel)
                .While<AbyssRingWindow>(ring => ring.WaitsAtLastTreasure),
            Ahead.To(AbyssRingStageInfoFrame.Panel, CreatureIcon.Enemy, CreatureTeamMenuElement.Panel)
                .While<AbyssRingWindow>(ring => ring.WaitsAtStage),
            Ahead.Made<AbyssRingWindow>(ring => ring.StageAhead(), AbyssRingStageInfoFrame.Panel, CreatureTeamMenuElement.Panel)
                .While<AbyssRingWindow>(ring => ring.WaitsAtStage),
        ],
    };

    private const float FullTurn = 6.283f;

    // The ring's shape; the template may give others.
    public float distace = 520;
    public float distace2 = -200;
    public float sizeMin = 0.5f;
    public float sizeMax = 1;
    public float slope = 0.6f;
    public float rotationSpeed = 0.04f;

    public TextLabel _TitleLabel;
    public SceneObject _backButton;
    public SceneObject _LeftRewardInfoButton;
    public TextLabel _leftButtonLabel;
    public SceneObject _AdsResetButton;
    public TextLabel _AdsResetLabel;
    public TextLabel _AdsRemainTimeLabel;

    /// <summary>The caption that tells the advertisement's reset from the ring's own, since both are named a free reset.</summary>
    public TextLabel _AdsTagLabel;

    /// <summary>On shows the price, None a free reset, Off no resets left with its own label.</summary>
    public CustomButtonUI _RightResetButton;

    public TextLabel _RightResetOffLabel;
    public TextLabel _RightInitLabel;
    public TextLabel _RightInitLabel2;
    public TextLabel _RightJewelryCountLabel;
    public TextLabel _RightCountLabel;
    public SceneObject parentButtons;
    public SceneObject? _HelpButton;
    public SceneObject _abyssRingResetFreeNew;

    private readonly List<AbyssButtonUI> _listButton = [];
    private AbyssAllClear? _allClearPopoup;
    private AbyssResetConfirmPopup? _ResetConfirmPopup;
    private AbyssRewardInfoPopup? _RewardPopupInfoPopup;
    private CreatureTeamMenuElement? creatureTeamMenu;
    private AbyssRingStageInfoFrame? stageInfoFrame;
    private CAbyssRingStage RecvOpponentInfo = new();
    private DATA_ABYSS.enIndex enCurrentIndex;
    private AbyssButtonUI? _currentButtonUI;
    private int resetRemainCount;
    private ulong resetNeedDia;
    private SimpleHelpTip? _SimpleHelpTip;

    public bool IsAllClear { get; private set; }

    public bool IsRetryDungeon { get; private set; }

    /// <summary>The ring's places, in table order.</summary>
    public IReadOnlyList<AbyssButtonUI> Buttons => _listButton;

    public DATA_ABYSS.enIndex CurrentStage => enCurrentIndex;

    public int ResetRemainCount => resetRemainCount;

    public ulong ResetNeedDia => resetNeedDia;

    private static UserInfo Account => UserInfo.Instance;

    private static CNetManager Net => CNetManager.Instance;

    /// <summary>Builds the ring from the server's answer to the entry.</summary>
    public void Init(_stAbyssStageEnterAck? recvdata)
    {
        Init();
        if (recvdata == null) return;

        CDATA_ABYSS.LoadIfEmpty();
        (IsRetryDungeon, enCurrentIndex, RecvOpponentInfo) = (recvdata.IsRetryDungeon, recvdata.kAbyssStageID, recvdata.kAbyssRingStage);
        Account.UITeamRecordAttackPoint = recvdata.kUserBattlePower;
        IsAllClear = enCurrentIndex == DATA_ABYSS.enIndex.STAGE_ABYSS_15;

        foreach (var row in CDATA_ABYSS.Rows.Where(row => row.StageEnum != DATA_ABYSS.enIndex.STAGE_ABYSS_15))
        {
            if (StateOf(row, IsRetryDungeon) is not { } state) continue;
            var button = AbyssButtonUI.Panel.Make(parentButtons);
            if (button == null) continue;

            button.Init(_listButton.Count, LabelOf(row), row, state, parentButtons);
            button.Active();
            PointerEvents.Of(button).Click = state <= enAbssyButtonState.CLEAR_STAGE ? OnStageButtonEvent : OnRewardButtonEvent;
            _listButton.Add(button);
        }

        _totalCount = _listButton.Count;
        _currentIndex = Math.Max(_listButton.FindIndex(button => button.enIndex == enCurrentIndex), 0);
        if (_totalCount > 0) PlaceAtStart(IsRetryDungeon);

        SetResetButton((int)recvdata.kAbyssRestResetCount);
        RegisterTutorial();
        if (IsRetryDungeon && _totalCount > 0) EnterStage();
    }

    /// <summary>Takes the ring apart and stops its turning.</summary>
    public override void Init()
    {
        foreach (var button in _listButton)
        {
            PointerEvents.Of(button).Click = null;
            button.Owner.Destroy();
        }

        _listButton.Clear();
        (_timeDelta, _timeSpeed, _IsStartRotation, _IsRotation, _moveStep, _flow) = (0, 0, false, false, 0, 0);
    }

    public void OpenUI(enUIType enWindowType)
    {
        WindowType = enWindowType;
        OpenUI();
    }

    public override void OpenUI()
    {
        _backButton.Active = true;
        _TitleLabel.Owner.Active = true;
        base.OpenUI();
        UIControlManager.instance.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Black_market);
    }

    public override bool OnClickBack()
    {
        base.OnClickBack();
        UIControlManager.instance.ShowWindow(enUIType.DUNGEON);
        return true;
    }

    public override void CreatureTeamUpdateRecv(int iRecvTeamIndex)
    {
        // A page made ahead, and not yet set up, takes the team as the stage's button sets it up.
        if (creatureTeamMenu == null || !creatureTeamMenu.IsOpen) return;

        creatureTeamMenu.UITeamIndex = iRecvTeamIndex;
        creatureTeamMenu.SaveTeamIndex();
        creatureTeamMenu.UpdateTeamInfo(WindowType, 0);
    }

    public void SetRemainChallengeText(int Count) => _RightCountLabel.Text = string.Format(GetData(GeneralText.ResetsLeft), Count);

    /// <summary>
    /// The price of the next reset, which is the day's reset that is about to be made. Every account counts by the first VIP grade.
    /// </summary>
    public void SetResetButton(int remaining)
    {
        CDATA_ABYSS_RESETCOST.LoadIfEmpty();
        resetRemainCount = remaining;
        SetRemainChallengeText(remaining);

        CDATA_ABYSS_VIPRESETCOUNT.LoadIfEmpty();
        var perDay = CDATA_ABYSS_VIPRESETCOUNT.Get(DATA_VIP._enVIPGrade.VIP_Grade_0)?.Value ?? 0;
        var price = CDATA_ABYSS_RESETCOST.Get((DATA_ABYSS_RESETCOST.RESETCOUNT)Math.Clamp(perDay + 1 - remaining, 0, 100));
        if (price == null) (resetRemainCount, resetNeedDia, _RightResetButton.state) = (0, 0, ButtonState.None);
        else
        {
            resetNeedDia = (ulong)Math.Max(price.Value, 0);
            _RightResetButton.state = resetNeedDia > 0 ? ButtonState.On : ButtonState.None;
            if (resetNeedDia > 0)
            {
                _RightJewelryCountLabel.Text = $"{resetNeedDia}";
                Account.otherNew.IsAbyssRingResetFree = false;
            }
        }

        if (resetRemainCount != 0) return;

        _RightResetButton.state = ButtonState.Off;
        if (_RightResetButton.uiOffLabels != null) _RightResetButton.uiOffLabels.Text = GetData(GeneralText.NoResetsLeft);
    }

    protected override void OnCreated()
    {
        if (_RightResetButton.uiOffLabels == null) _RightResetButton.uiOffLabels = _RightResetOffLabel;
        _RightInitLabel.Text = GetData(GeneralText.ResetRing);
        _RightInitLabel2.Text = _AdsResetLabel.Text = GetData(GeneralText.ResetFree);
        _AdsTagLabel.Text = GetData(GeneralText.AdvertTag);
        _leftButtonLabel.Text = GetData(GeneralText.RingRewards);
        _TitleLabel.Text = GetData(GeneralText.AbyssRingTitle);
        PointerEvents.Of(_LeftRewardInfoButton).Click = OnRewardInfoEvent;
        PointerEvents.Of(_RightResetButton).Click = OnResetGameEvent;
        PointerEvents.Of(_backButton).Click = OnClickBack;
        PointerEvents.Of(_AdsResetButton).Click = OnClickResetAdsEvent;
        if (_HelpButton != null) PointerEvents.Of(_HelpButton).Press = OnHelpTooltip;
    }

    protected override void OnDestroyed()
    {
        foreach (var button in new[] { _backButton, _LeftRewardInfoButton, _RightResetButton.Owner, _AdsResetButton })
            PointerEvents.Of(button).Click = null;
        if (_HelpButton != null) PointerEvents.Of(_HelpButton).Press = null;
        Init();
    }

    /// <summary>How a row first looks: the current stage waits for the ring to turn to it, unless it is the first or a retry.</summary>
    private enAbssyButtonState? StateOf(DATA_ABYSS row, bool isRetry) => row.StageType switch
    {
        DATA_ABYSS_STAGETYPE._StageType.Normal when row.StageEnum == enCurrentIndex =>
            row.StageEnum == DATA_ABYSS.enIndex.STAGE_ABYSS_01 || isRetry ? enAbssyButtonState.CURRENT_STAGE
                : enAbssyButtonState.LOCK_STAGE,
        DATA_ABYSS_STAGETYPE._StageType.Normal =>
            row.StageEnum > enCurrentIndex ? enAbssyButtonState.LOCK_STAGE : enAbssyButtonState.CLEAR_STAGE,
        DATA_ABYSS_STAGETYPE._StageType.Bonus =>
            row.StageEnum >= enCurrentIndex ? enAbssyButtonState.LOCK_TREASURE : enAbssyButtonState.GET_TREASURE,
        _ => null,
    };

    /// <summary>A stage shows its running number among the stages; a box shows none.</summary>
    private static int LabelOf(DATA_ABYSS row) => row.StageType != DATA_ABYSS_STAGETYPE._StageType.Normal ? 0
        : CDATA_ABYSS.Rows.TakeWhile(other => other.StageEnum != row.StageEnum)
            .Count(other => other.StageType == DATA_ABYSS_STAGETYPE._StageType.Normal) + 1;

    private void RegisterTutorial()
    {
        if (Tutorial.IsCompletedTutorial || _listButton.Count == 0) return;

        GameSceneManager.Instance.TutorialManager.RegisterButtonEvent(
            enTutorialButtonEvent.AbyssRingSelectFirstStageBtn, _listButton[0].Owner, OnStageButtonEvent);
    }
}
