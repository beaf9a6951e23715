using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// The guild raid: the three raids of the day as cards, the guild's score of the day on a gauge of four reward steps, and whether the
/// raid is open, still to come or over with a reward waiting. A card asks for its member ranking and then shows the ready window.
/// </summary>
public sealed partial class GuildRaidWindow : UIWindow
{
    /// <summary>
    /// While the member looks over the day's raids, the ready window that each card opens is made ready, with its rows and team, and
    /// then the pop-ups of the board and of that window.
    /// </summary>
    public static readonly PanelDeclaration<GuildRaidWindow> Panel = new(BUNDLELIST.PREFABS_UI_GUILDRAID, nameof(GuildRaidWindow))
    {
        LeadsTo =
        [
            Ahead.To(GuildRaidReady.Panel, GuildRaidMemberRankingItem.Panel, CreatureTeamMenuElement.Panel, GuildRaidInfoPopup.Panel,
                GuildRaidRankingPopup.Panel, GuildRaidRankingItem.Panel),
        ],
    };

    public const int Steps = 4;

    public SceneObject _CloseButton;
    public TextLabel _CloseButtonLabel;
    public List<GuildRaidProgress> _ProgressList = [];
    public AtlasSprite _Gage;
    public TextLabel _PointTitleLabel;
    public TextLabel _PointLabel;
    public SceneObject _HelpTipButton;
    public SceneObject _RankingButton;
    public SceneObject _RaidOpen;
    public SceneObject _RaidEasyButton;
    public SceneObject _RaidEasyButtonNew;
    public TextLabel _RaidEasyButtonLabel;
    public PictureSprite _RaidEasyButtonSprite;
    public SceneObject _RaidNormalButton;
    public SceneObject _RaidNormalButtonNew;
    public TextLabel _RaidNormalButtonLabel;
    public PictureSprite _RaidNormalButtonSprite;
    public TextLabel _RaidNormalText1;
    public TextLabel _RaidNormalText2;
    public SceneObject _RaidHardButton;
    public SceneObject _RaidHardButtonNew;
    public TextLabel _RaidHardButtonLabel;
    public PictureSprite _RaidHardButtonSprite;
    public TextLabel _RaidHardText1;
    public TextLabel _RaidHardText2;
    public TextLabel _RaidHardText3;
    public SceneObject _RaidCalcurate;
    public TextLabel _RaidCalcurateLabel;
    public SceneObject _RaidReward;
    public TextLabel _RaidRewardLabel;
    public SceneObject _RaidRewardButton;
    public TextLabel _RaidRewardButtonLabel;
    public TextLabel _RaidRewardTimeLabel;
    public TextLabel _BottomNoticeLabel;

    private GuildRaidReady? _GuildRaidReady;
    private GuildRaidRankingPopup? _GuildRaidRankingPopup;
    private SimpleHelpTip? _SimpleHelpTip;
    private _stGuildRaidInfoAck _guildRaidInfoAck = new();
    private bool _isAskingForStart;
    private readonly List<DATA_GUILDRAID> _todayGuildRaidTableList = [];
    private DATA_GUILDRAID.Enum _currentGuildRaidType;

    private static UserInfo Account => UserInfo.Instance;
    private static CNetManager Net => CNetManager.Instance;
    private static GuildRaidInfo Model => Account.guildRaidInfo;

    /// <summary>The raid-information answer shown last.</summary>
    public _stGuildRaidInfoAck Shown => _guildRaidInfoAck;

    /// <summary>The raid of the card opened last.</summary>
    public DATA_GUILDRAID.Enum CurrentRaid => _currentGuildRaidType;

    /// <summary>The raids of the day shown, in table order.</summary>
    public IReadOnlyList<DATA_GUILDRAID> TodayRaids => _todayGuildRaidTableList;

    /// <summary>Whether the guild raid is open to members at all, by the game's switch.</summary>
    public static bool IsSwitchedOn => FixedConstants.Of(_enConstant.GuildRaid_OpenSwitch) != 0;

    public override void Init()
    {
        _CloseButtonLabel.Text = GetData(GeneralText.GuildRaidName);
        _PointTitleLabel.Text = GetData(GeneralText.GuildScoreToday);
        (_RaidEasyButtonLabel.Text, _RaidNormalButtonLabel.Text, _RaidHardButtonLabel.Text) =
            (GetData(GeneralText.PanelEasy), GetData(GeneralText.PanelNormal), GetData(GeneralText.PanelHard));
        _RaidRewardLabel.Text = GetData(GeneralText.GuildRaidOver);
        _RaidRewardButtonLabel.Text = GetData(GeneralText.CollectReward);
        _BottomNoticeLabel.Text = GetData(GeneralText.GuildRaidNotice);
        (_RaidNormalText1.Text, _RaidNormalText2.Text) = (GetData(GeneralText.NormalRaidText), GetData(GeneralText.NormalRaidBonus));
        (_RaidHardText1.Text, _RaidHardText2.Text, _RaidHardText3.Text) =
            (GetData(GeneralText.HardRaidText), GetData(GeneralText.HardRaidBonus), GetData(GeneralText.HardRaidAdvice));
        _RaidEasyButtonNew.Active = _RaidNormalButtonNew.Active = _RaidHardButtonNew.Active = false;
    }

    /// <summary>Shows the raid day of an answer. A day without rows shows no card pictures, and without its progress row no
    /// steps.</summary>
    public void SetRecvData(_stGuildRaidInfoAck GuildRaidInfoAck)
    {
        _isAskingForStart = false;
        _guildRaidInfoAck = GuildRaidInfoAck;
        Model.guildRaidDay = GuildRaidInfoAck.kGuildRaidDay;
        CDATA_GUILDRAID.LoadIfEmpty();
        _todayGuildRaidTableList.Clear();
        _todayGuildRaidTableList.AddRange(CDATA_GUILDRAID.Rows.Where(row => (int)row.SetDay == GuildRaidInfoAck.kGuildRaidDay));
        foreach (var row in _todayGuildRaidTableList) ShowCard(row);

        var progressValue = (float)GuildRaidInfoAck.kGuildRaidInfo.kGuildRaidCurrDailyScore;
        var progress = _todayGuildRaidTableList.Count == 0 ? null : CDATA_GUILDRAID_PROGRESS.Get(_todayGuildRaidTableList[^1].ProgressEnum);
        if (progress != null) ShowSteps(progress, progressValue);

        _PointLabel.Text = string.Format(GetData(GeneralText.GuildScoreValue), GuildRaidInfoAck.kGuildRaidInfo.kGuildRaidCurrDailyScore);
        ShowState(GuildRaidInfoAck);
    }

    /// <summary>Back from a raid battle to the ready window of the raid fought, as long as the raid day is still the same.</summary>
    public void ReopenGuildRaidReady()
    {
        if (Model.guildRaidDay != _guildRaidInfoAck.kGuildRaidDay) return;

        _currentGuildRaidType = Model.guildRaidType;
        RequestGuildRaidMemberRankList(Model.guildRaidRankType);
    }

    public void RequestGuildRaidMemberRankList(_enGuildRaidRankType kRankType)
    {
        Model.guildRaidRankType = kRankType;
        Net.GuildRaidStub.OnGuildRaidMemberRankList = RecvGuildRaidMemberRankList;
        Net.SendPacket(Net.GuildRaidProxy.GuildRaidGetMemberRankList, new _stGuildRaidGetMemberRankListReq { kRankType = kRankType },
            typeof(_stGuildRaidGetMemberRankListAck));
    }

    /// <summary>
    /// Shows the ready window of the raid opened last. Before any card of a row has been opened there is no raid to prepare, so the
    /// ranking is dropped.
    /// </summary>
    public void RecvGuildRaidMemberRankList(_stGuildRaidGetMemberRankListAck stAck)
    {
        if (_currentGuildRaidType == DATA_GUILDRAID.Enum.GUILDRAID_NONE) return;

        if (_GuildRaidReady == null)
        {
            _GuildRaidReady = GuildRaidReady.Panel.Make(Owner);
            if (_GuildRaidReady == null) return;

            _GuildRaidReady.Init(this);
            UIControlManager.instance.AddWindow(enUIType.GUILDRAIDREADY, _GuildRaidReady);
        }

        _GuildRaidReady.SetRecvData(_currentGuildRaidType, stAck, _guildRaidInfoAck.kEndDate.GetDateTime());
        _GuildRaidReady.OpenUI();
    }

    public void RecvGuildRaidRankList(_stGuildRaidGetRankListAck stAck)
    {
        if (_GuildRaidRankingPopup == null)
        {
            _GuildRaidRankingPopup = GuildRaidRankingPopup.Panel.Make(Owner);
            if (_GuildRaidRankingPopup == null) return;

            _GuildRaidRankingPopup.Init();
            UIControlManager.instance.AddWindow(enUIType.GUILDRAIDRANKING, _GuildRaidRankingPopup);
        }

        _GuildRaidRankingPopup.OpenUI();
        _GuildRaidRankingPopup.SetRecvData(stAck);
    }

    public void RecvGuildRaidReward(_stGuildRaidGetRewardAck stAck)
    {
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_GUILDTOKEN, stAck.kUpdateToken);
        Receiving.ShowMessage(GeneralText.NoticeTitle, string.Format(GetData(GeneralText.GuildTokensCollected), stAck.kAddToken));
        Net.GuildRaidStub.OnGuildRaidInfo = SetRecvData;
        Net.SendPacket(Net.GuildRaidProxy.GuildRaidInfo, new _stGuildRaidInfoReq(), typeof(_stGuildRaidInfoAck));
    }

    public override void OpenUI()
    {
        base.OpenUI();
        UIControlManager.instance.SetGuildRaidWealth(DATA_SHOP_NEW_CATEGORY._enCategory._enCategory_Max);
    }

    protected override void OnFrame()
    {
        var full = Account.otherNew.isGuildRaidTicketFull;
        _RaidEasyButtonNew.Active = _RaidNormalButtonNew.Active = _RaidHardButtonNew.Active = full;
        CountDownToStart();
    }

    /// <summary>
    /// While the raids are still to start, the minutes count down; once they have started the window asks for the day's raids again,
    /// so that their cards come without the window being opened anew.
    /// </summary>
    private void CountDownToStart()
    {
        if (!_RaidCalcurate.Active || _isAskingForStart) return;
        if (Account.GuildRaidRewardState == _enGuildRaidRewardState.enGuildRaidRewardState_Recv) return;

        var (now, start) = (TimeManager.Instance.GetServerTime(), _guildRaidInfoAck.kStartDate.GetDateTime());
        if (now >= _guildRaidInfoAck.kEndDate.GetDateTime()) return;
        if (now < start)
        {
            var text = StartsInText(start - now);
            if (_RaidCalcurateLabel.Text != text) _RaidCalcurateLabel.Text = text;
            return;
        }

        _isAskingForStart = true;
        Net.GuildRaidStub.OnGuildRaidInfo = SetRecvData;
        Net.SendPacket(Net.GuildRaidProxy.GuildRaidInfo, new _stGuildRaidInfoReq(), typeof(_stGuildRaidInfoAck));
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(_CloseButton).Click = OnClickBack;
        PointerEvents.Of(_RankingButton).Click = OnRanking;
        PointerEvents.Of(_RaidEasyButton).Click = OnEasyOpen;
        PointerEvents.Of(_RaidNormalButton).Click = OnNormalOpen;
        PointerEvents.Of(_RaidHardButton).Click = OnHardOpen;
        PointerEvents.Of(_RaidRewardButton).Click = OnReward;
        PointerEvents.Of(_HelpTipButton).Press = OnHelpTooltip;
    }

    protected override void OnDestroyed()
    {
        PointerEvents.Of(_CloseButton).Click = PointerEvents.Of(_RankingButton).Click = null;
        PointerEvents.Of(_RaidEasyButton).Click = PointerEvents.Of(_RaidNormalButton).Click = PointerEvents.Of(_RaidHardButton).Click =
            null;
        PointerEvents.Of(_RaidRewardButton).Click = null;
        PointerEvents.Of(_HelpTipButton).Press = null;
        _todayGuildRaidTableList.Clear();
    }

    private void ShowCard(DATA_GUILDRAID row)
    {
        var card = row.SetLevel switch { 1 => _RaidEasyButtonSprite, 2 => _RaidNormalButtonSprite, 3 => _RaidHardButtonSprite, _ => null };
        if (card != null) card.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_GUILDRAID, row.RaidCardImage);
    }

    private void ShowSteps(DATA_GUILDRAID_PROGRESS progress, float progressValue)
    {
        if (_ProgressList.Count == Steps)
        {
            int[] scores = [progress.ScoreLevel1, progress.ScoreLevel2, progress.ScoreLevel3, progress.ScoreLevel4];
            int[] rewards = [progress.RaidRewardValue1, progress.RaidRewardValue2, progress.RaidRewardValue3, progress.RaidRewardValue4];
            foreach (var (step, view) in _ProgressList.Index())
            {
                view._JewelrySprite.SpriteName = GuildRaidProgress.Jewel;
                view._ProgressPointLabel.Text = string.Format(GetData(GeneralText.StepPoints), scores[step]);
                view._RewardCountLabel.Text = string.Format(GetData(GeneralText.TimesCount), rewards[step]);
                view._CheckSprite.Active = progressValue >= scores[step];
            }
        }

        _Gage.Fill = GaugeOf(progressValue, progress.MaxScore);
    }

    /// <summary>The gauge's fill: empty at 0 or less, full at the maximum and above.</summary>
    public static float GaugeOf(float progressValue, int maxScore) =>
        progressValue <= 0 ? 0 : MathF.Min(1f / maxScore * progressValue, 1);

    /// <summary>Hours and minutes left; the hours are whole hours, so that a day or more still reads right.</summary>
    public static string TimeLeftText(TimeSpan left) => string.Format(GetData(GeneralText.HMLeft), (int)left.TotalHours, left.Minutes);

    /// <summary>The whole minutes until the raids start: the next day's can lie hours ahead.</summary>
    public static string StartsInText(TimeSpan left) => string.Format(GetData(GeneralText.RaidStartsIn), (int)left.TotalMinutes);

    private void ShowState(_stGuildRaidInfoAck answer)
    {
        _RaidOpen.Active = _RaidCalcurate.Active = _RaidReward.Active = false;
        var now = TimeManager.Instance.GetServerTime();
        if (Account.GuildRaidRewardState == _enGuildRaidRewardState.enGuildRaidRewardState_Recv)
        {
            _RaidReward.Active = true;
            _RaidRewardTimeLabel.Text = TimeLeftText(answer.kEndDate.GetDateTime() - now);
        }
        else if ((now - answer.kStartDate.GetDateTime()).TotalSeconds > 0 && now < answer.kEndDate.GetDateTime()) _RaidOpen.Active = true;
        else if (now >= answer.kEndDate.GetDateTime())
        {
            // The day's raids are over and being counted; no card can be fought until the next day's are named.
            _RaidCalcurate.Active = true;
            _RaidCalcurateLabel.Text = GetData(GeneralText.GuildRaidCalculateError);
        }
        else
        {
            _RaidCalcurate.Active = true;
            _RaidCalcurateLabel.Text = StartsInText(answer.kStartDate.GetDateTime() - now);
        }
    }
}
