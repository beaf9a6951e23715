using System.Globalization;
using static Thistlecrown.Client.StringTableManager;
using ShopCategory = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;

namespace Thistlecrown.Client;

/// <summary>
/// The arena's lobby: the season's time left, the player's record, the top and friend rankings in one list, the season reward, the
/// grade table, the medal shop and the way to the ready window.
/// </summary>
public sealed partial class PVPMainUI : UIWindow
{
    public static readonly WindowDeclaration Window = new WindowDeclaration<PVPMainUI>(
        enUIType.DUNGEON_PVP, BUNDLELIST.PREFABS_UI_DUNGEON, "PvpMain")
    {
        MakeWay = at => at.Manager.RemoveWindow(enUIType.MAINMENU),
        SetUp = (w, at) => w.Init(at.Type, at.Camera),
        Fill = (w, at) => w.SetData(at.Answer as _stGetRankInfoListAck),
        ClosesMenu = true,
        MenuModels = false,

        // The rankings' rows, made as the window opens.
        Parts = [PVP_RankingListElemental.Panel.Part, InfiniteItemBehavior.Row.Part],

        // While the player looks at the rankings, the pop-up of a ranked player's team is read with the icons that it makes, and the
        // ready window that the start button opens beside it, with the heads and letters that it shows. A list that still moves after
        // a flick or a turn of the wheel has a player who is reading it.
        LeadsTo =
        [
            Ahead.BusyWhile<PVPMainUI>(arena => arena.IsListMoving), Ahead.To(PvpDetailInfo.Panel, CreatureIcon.Panel, ItemBaseIcon.Panel),
            Ahead.Made<PVPMainUI>(arena => arena.DetailAhead(), PvpDetailInfo.Panel),
            Ahead.To(enUIType.DUNGEON_PVPREADY),
            Ahead.Showing(enUIType.DUNGEON_PVPREADY, PvpReady.PicturesShownFirst, PvpReady.LettersShownFirst),
        ],
    };
    private const int ListWidth = 720;
    private const int ListHeight = 85;
    private const string NoValue = "-";
    public const string DefaultGradeIcon = "icon_RankingBronze01";

    public enum enRankTab { None, TopRank, FriendRank }

    public TextLabel m_Title;
    public TextLabel m_RecordTitle;
    public TextLabel m_WinRateTag;
    public TextLabel m_WinsTag;
    public TextLabel m_LossesTag;
    public TextLabel m_Explanation;
    public TextLabel m_WinRate;
    public TextLabel m_Wins;
    public TextLabel m_Losses;
    public TextLabel m_Ranking;
    public TextLabel m_RatingPoint;
    public TextLabel m_GradeName;
    public PictureSprite m_pRankingIcon;
    public TextLabel m_MedalTag;
    public TextLabel m_HonorCount;
    public TextLabel m_RemainTime;
    public TextLabel m_Notice_Empty;
    public TextLabel m_PageCount;
    public TextLabel m_TotalTabOnLabel;
    public TextLabel m_TotalTabOffLabel;
    public TextLabel m_FriendTabOnLabel;
    public TextLabel m_FriendTabOffLabel;
    public TextLabel m_ShopLabel;
    public TextLabel m_StartLabel;
    public TextLabel m_RewardLabel;
    public TextLabel m_RewardDisabledLabel;
    public TextLabel m_RewardInfoLabel;
    public PVP_Tab m_TotalListTabObj;
    public PVP_Tab m_FriendListTabObj;
    public SceneObject TotalRankTab;
    public SceneObject FriendRankTab;
    public SceneObject BcakButton;
    public SceneObject _HelpButton;
    public SceneObject m_ShopButton;
    public SceneObject m_StartButton;
    public SceneObject m_RewardButton;
    public SceneObject m_RewardButton_Disbale;
    public SceneObject m_RewardInfoButton;
    public SceneObject M_NextPage;
    public SceneObject M_PervPage;
    public SceneObject NoticeGetReward;
    public SceneObject _isPvpKeyFullNew;
    public PvpRankInfiniteScrollView _pvpRankInfiniteScrollView;
    public PVP_RewardInfo? m_PVP_RewardInfoDlg;

    public enRankTab _enRankTab;
    public uint _Page = 1;
    public int maxPage = 10;
    public DateTime _RankStartTime;
    public DateTime _RankEndTime;

    /// <summary>The entries by their place in the answer, in the server's order.</summary>
    private readonly Dictionary<int, _stRankInfo> dic_RankIngList = [];
    private readonly Dictionary<int, _stRankInfo> dic_FriendRankIngList = [];

    /// <summary>Made and kept empty, as it always was.</summary>
    private readonly List<PVP_RankingListElemental> PvP_Ranking_ElementalLsit = [];

    private PvpDetailInfo? _pvpDetailInfo;
    private SimpleHelpTip? _SimpleHelpTip;

    private static UserInfo Account => UserInfo.Instance;

    public IReadOnlyDictionary<int, _stRankInfo> TopEntries => dic_RankIngList;

    public IReadOnlyDictionary<int, _stRankInfo> FriendEntries => dic_FriendRankIngList;

    public void Init(enUIType type, SceneObject? camera)
    {
        WindowType = type;
        Set3DCamera(camera);
        _pvpRankInfiniteScrollView.Init(ListWidth, ListHeight);
        m_Title.Text = GetData(GeneralText.Pvp);
        m_RecordTitle.Text = GetData(GeneralText.MyRecord);
        (m_WinRateTag.Text, m_WinsTag.Text, m_LossesTag.Text) =
            (GetData(GeneralText.WinRate), GetData(GeneralText.Wins), GetData(GeneralText.Losses));
        m_Explanation.Text = GetData(GeneralText.ArenaExplanation);
        m_RewardInfoLabel.Text = GetData(GeneralText.ArenaGrades);
        m_TotalTabOnLabel.Text = m_TotalTabOffLabel.Text = GetData(GeneralText.TopPlayers);
        m_FriendTabOnLabel.Text = m_FriendTabOffLabel.Text = GetData(GeneralText.FriendRanking);
        m_ShopLabel.Text = GetData(GeneralText.MedalShop);
        m_StartLabel.Text = GetData(GeneralText.Fight);
        m_RewardLabel.Text = m_RewardDisabledLabel.Text = GetData(GeneralText.Claim);
        m_RemainTime.Text = GetData(GeneralText.SeasonOver);
        m_Notice_Empty.Text = GetData(GeneralText.NobodyRanked);
        m_MedalTag.Text = GetData(GeneralText.MedalsTag);
        _enRankTab = enRankTab.TopRank;
    }

    public void SetData(_stGetRankInfoListAck? answer)
    {
        if (answer == null) return;

        dic_RankIngList.Clear();
        dic_FriendRankIngList.Clear();
        m_TotalListTabObj.SetOnoff(true);
        m_FriendListTabObj.SetOnoff(false);
        ShowRewardButton(Account.rewardNew.isPvpRewardNew);
        DefaultSetData();
        (_RankStartTime, _RankEndTime) = (answer.kRankStartDate.GetDateTime(), answer.kRankEndDate.GetDateTime());

        var own = FillTopList(answer.kTopRankInfoList.vRankInfo);
        if (own == null) return;

        ShowRecord(own);
        SetFriendData(answer.kFriendRankInfoList);
    }

    public override void OpenUI()
    {
        base.OpenUI();
        UpdateRankList(_enRankTab);
        if (UIControlManager.instance != null) UIControlManager.instance.SetChangeWealth(ShopCategory.Shop_Category_PvP);
        RegisterTutorialButton();
    }

    public override bool OnClickBack()
    {
        base.OnClickBack();
        if (UIControlManager.instance != null) UIControlManager.instance.ShowWindow(enUIType.DUNGEON);
        return true;
    }

    public override void PurchaseShopRefresh() => m_HonorCount.Text = UtilFunc.CurrencyFormat(Account.MedalCount);

    public void UpdateRankList(enRankTab tab)
    {
        var entries = _enRankTab == enRankTab.FriendRank ? dic_FriendRankIngList : dic_RankIngList;
        m_Notice_Empty.SetShown(entries.Count == 0);
        _pvpRankInfiniteScrollView.SetData([.. entries.Values]);
    }

    public void SetFriendData(_stRankInfoList list)
    {
        dic_FriendRankIngList.Clear();
        foreach (var (place, entry) in list.vRankInfo.Index()) dic_FriendRankIngList[place] = entry;
    }

    public void DefaultSetData()
    {
        foreach (var label in (TextLabel[])[m_Wins, m_Losses, m_WinRate, m_Ranking, m_RatingPoint, m_GradeName]) label.Text = NoValue;
        ShowRankingIcon(m_pRankingIcon, DefaultGradeIcon);
        m_HonorCount.Text = UtilFunc.CurrencyFormat(Account.MedalCount);
        m_Notice_Empty.SetShown(true);
    }

    /// <summary>The season reward has been paid: the button stays off until a ranking answer marks the next one.</summary>
    public void RecvRewardSeason()
    {
        Account.rewardNew.isPvpRewardNew = false;
        ShowRewardButton(false);
    }

    public void OpenPvpDetailInfo(_stRankInfo entry, _stPvPUserDetailInfoAck answer)
    {
        var detail = DetailInfo();
        if (detail == null) return;

        detail.Init();
        detail.SetData(entry, answer.vUserCreatureInfo);
        detail.OpenUI();
    }

    /// <summary>Nothing calls it, and the page counter pages nothing.</summary>
    public static int GetMaxPage_RankPage(int count) => count < 2 ? 0 : count / 10 + (count % 10 != 0 ? 1 : 0);

    /// <summary>The win rate as the record shows it: "0%" without a win, two decimals otherwise.</summary>
    public static string WinRate(uint wins, uint losses)
    {
        if (wins == 0) return "0%";

        var rate = (float)wins / (wins + losses) * 100f;
        return rate.ToString("0.00", CultureInfo.InvariantCulture) + "%";
    }

    public static void ShowRankingIcon(PictureSprite? picture, string name)
    {
        if (picture == null || name.Length == 0) return;
        if (UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_RANKING, name) is { } sprite) picture.Sprite = sprite;
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(BcakButton).Click = OnClickBack;
        PointerEvents.Of(m_StartButton).Click = OnClickStartPvp;
        PointerEvents.Of(m_ShopButton).Click = OnClickOpenShopUI;
        PointerEvents.Of(m_RewardButton).Click = OnClickGetReward;
        PointerEvents.Of(m_RewardInfoButton).Click = OnClickOpenRewardInfo;
        PointerEvents.Of(TotalRankTab).Click = OnClickTotalRank;
        PointerEvents.Of(FriendRankTab).Click = OnClickFriendsPvpRank;
        PointerEvents.Of(M_NextPage).Click = OnNextPage;
        PointerEvents.Of(M_PervPage).Click = OnPrevPage;
        PointerEvents.Of(_HelpButton).Press = OnHelpTooltip;
    }

    protected override void OnDestroyed()
    {
        foreach (var button in (SceneObject[])[BcakButton, m_StartButton, m_ShopButton, m_RewardButton, m_RewardInfoButton, TotalRankTab,
                     FriendRankTab, M_NextPage, M_PervPage, _HelpButton])
        {
            if (button != null && button.TryGet<PointerEvents>(out var events)) (events.Click, events.Press) = (null, null);
        }

        PvP_Ranking_ElementalLsit.Clear();
    }

    protected override void OnFrame()
    {
        var now = TimeManager.Instance.GetServerTime();
        var left = _RankEndTime - now;
        m_RemainTime.Text = now > _RankStartTime && left.TotalSeconds > 0
            ? string.Format(CultureInfo.InvariantCulture, GetData(GeneralText.TimeLeft), left.Days, left.Hours, left.Minutes)
            : GetData(GeneralText.SeasonOver);
        _isPvpKeyFullNew.SetShown(Account.otherNew.isPvpKeyFull);
    }

    /// <summary>Whether the detail pop-up has been made while the rankings waited for the player.</summary>
    public bool HasDetailAhead => _pvpDetailInfo != null;

    private bool IsListMoving => _pvpRankInfiniteScrollView.uiScrollView.Momentum != Vector3.Zero;

    /// <summary>
    /// Makes the pop-up of a ranked player's team ahead, closed, while the rankings stand still, so that a row's detail button only asks
    /// for the team and fills it: what shows of it, or nothing once it is made.
    /// </summary>
    private IEnumerable<SceneObject> DetailAhead()
    {
        if (_pvpDetailInfo != null) return [];

        var made = DetailInfo();
        if (made == null) return [];

        made.CloseUI();
        return [made.Owner];
    }

    /// <summary>The detail pop-up, made once under this window at the negative of its position, so that it sits on the parent's origin.
    /// </summary>
    private PvpDetailInfo? DetailInfo()
    {
        if (_pvpDetailInfo != null) return _pvpDetailInfo;

        _pvpDetailInfo = PvpDetailInfo.Panel.Make(Owner);
        if (_pvpDetailInfo != null) _pvpDetailInfo.Owner.LocalPosition = -Owner.LocalPosition;
        return _pvpDetailInfo;
    }

    /// <summary>Lists the top entries and finds the player's own; an own entry without a place is not listed.</summary>
    private _stRankInfo? FillTopList(IReadOnlyList<_stRankInfo?> entries)
    {
        _stRankInfo? own = null;
        foreach (var (place, entry) in entries.Index())
        {
            if (entry == null) continue;

            var isOwn = entry.kCharNo == Account.CharNo;
            if (isOwn) own = entry;
            if (!isOwn || entry.kRanking != 0) dic_RankIngList[place] = entry;
        }

        return own;
    }

    private void ShowRecord(_stRankInfo own)
    {
        CDATA_PVP_GRADE.LoadIfEmpty();
        m_Wins.Text = own.kWinCount.ToString(CultureInfo.InvariantCulture);
        m_Losses.Text = own.kLoseCount.ToString(CultureInfo.InvariantCulture);
        m_WinRate.Text = WinRate(own.kWinCount, own.kLoseCount);
        m_Ranking.Text = own.kRanking == 0 ? NoValue
            : string.Format(CultureInfo.InvariantCulture, GetData(GeneralText.RankNumber), own.kRanking);
        m_RatingPoint.Text = string.Format(CultureInfo.InvariantCulture, GetData(GeneralText.Pts), own.kRatingPoint);
        if (CDATA_PVP_GRADE.Get(own.kRatingGrade) is { } grade)
        {
            m_GradeName.Text = GetData(grade.GradeTitle);
            ShowRankingIcon(m_pRankingIcon, grade.GradeIcon);
        }

        GameSceneManager.Instance.SetPvPUserData(own);
        m_HonorCount.Text = UtilFunc.CurrencyFormat(Account.MedalCount);
    }

    private void ShowRewardButton(bool isWaiting)
    {
        m_RewardButton.SetShown(isWaiting);
        if (m_RewardButton.TryGet<PushButton>(out var button)) button.IsEnabled = isWaiting;
        NoticeGetReward.SetShown(isWaiting);
        m_RewardButton_Disbale.SetShown(!isWaiting);
    }

    private void RegisterTutorialButton()
    {
        if (Tutorial.IsCompletedTutorial) return;

        var tutorial = GameSceneManager.Instance.TutorialManager;
        if (tutorial.CurrentTutorialLevel != _enTutorialLevel.Tutorial_20) return;

        tutorial.RegisterButtonEvent(enTutorialButtonEvent.PVPNextBtn, m_StartButton, OnClickStartPvp);
    }
}
