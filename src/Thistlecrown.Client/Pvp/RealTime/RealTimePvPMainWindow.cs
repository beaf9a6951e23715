/*
 * Runs the ranking lobby as a cycle of request and answer. Init sends the first request, for the
 * group ranking, and makes the rows; each tab or page change sends another through
 * RealTimePvPRankInfoListReq, and OnRecvRankList fills the time left, page count, rows and own
 * record from the answer. _RankType and _Page carry the current choice from the request to the
 * answer. The ready button leads to OnRealPvPReadyEvent, which opens the ready window with the
 * record kept from the last ranking answer.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// The real-time mode's lobby: rankings in three tabs, page by page, the player's own record and grade, the time left of the
/// ranking period, and the ready button. Nothing in the game opens it yet; its declaration lets it be opened directly.
/// </summary>
public sealed partial class RealTimePvPMainWindow : UIWindow
{
    public static readonly WindowDeclaration Window = new WindowDeclaration<RealTimePvPMainWindow>(
        enUIType.REALTIMEPVP, BUNDLELIST.PREFABS_UI_REALTIMEPVP, nameof(RealTimePvPMainWindow))
    {
        SetUp = (w, at) => w.Init(at.Type, at.Camera),
        MenuModels = false,
    };

    /// <summary>
    /// Also the number of row objects that Init tries to make; entries of an answer beyond the rows
    /// are not shown.
    /// </summary>
    private const int RowsPerPage = 10;

    public TextLabel _TitleLabel;
    public SceneObject _CloseButton;
    public TextLabel _MyRecordRankingPoint;
    public TextLabel _MyRecordRanking;
    public TextLabel _MyRecordWinningRateTitleLabel;
    public TextLabel _MyRecordWinningRateLabel;
    public TextLabel _MyRecordWinTitleLabel;
    public TextLabel _MyRecordWinCountLabel;
    public TextLabel _MyRecordLoseTitleLabel;
    public TextLabel _MyRecordLoseCountLabel;
    public PictureSprite sprRight_MyRecord_Emblem_imggoodsImgage;
    public TextLabel lblRight_MyRecord_Emblem_Rank;
    public TextLabel lblRight_RewardInfo_Text;
    public SceneObject goRight_RewardInfo_rewardInfo;
    public TextLabel lblRight_RewardInfo_rewardInfo_text;
    public TextLabel lblRight_Time_text;
    public TextLabel lblRight_Time_Time;
    public TextLabel lblRight_Shrine_text;
    public SceneObject goRight_Shrine_ButtonShop;
    public TextLabel lblRight_Shrine_ButtonShop_shop;
    public SceneObject goRight_Bottom_ButtonNext;
    public TextLabel lblRight_Bottom_ButtonNext_label;
    public SceneObject goRight_Bottom_ButtonReplay;
    public TextLabel lblRight_Bottom_ButtonReplay_label;
    public MenuButton _GroupRankingButton;
    public MenuButton _TopRankingButton;
    public MenuButton _FriendRankingButton;
    public SceneObject goLeft_PageCount_Perv;
    public SceneObject goLeft_PageCount_Next;
    public TextLabel lblLeft_PageCount_img_BG_count;
    public ScrollView _RankListScrollView;
    public GridLayout _RankListGrid;
    public TextLabel _RankListEmptyLabel;

    private readonly List<PVP_RankingListElemental> _RankListItemList = [];
    private RealTimePvPReady? realTimePvPReadyUI;
    private RealTimePvPReward? realTimePvPRewardUI;
    private _stPvPRankInfo _MinePvPRankInfo = new();
    private _enRankType _RankType = _enRankType.eRANKTYPE_NONE;
    private ushort _Page = 1;
    private ushort _MaxPage = 1;
    /// <summary>
    /// Worked out in Init from the friend list, because the friends tab does not take its page
    /// count from the answer.
    /// </summary>
    private ushort _FriendMaxPage;

    private static CNetManager Net => CNetManager.Instance;

    public IReadOnlyList<PVP_RankingListElemental> RankRows => _RankListItemList;

    public RealTimePvPReady? ReadyWindow => realTimePvPReadyUI;

    public ushort Page => _Page;

    public ushort MaxPage => _MaxPage;

    public void Init(enUIType type, SceneObject? Param3DCameraObj)
    {
        RealTimePvPRankInfoListReq(1, _enRankType.eRANKTYPE_GROUP);
        WindowType = type;
        Set3DCamera(Param3DCameraObj);
        // The rows are made once, hidden, and reused by SetRankListItem for every page. A row that
        // cannot be made is left out, so the list may hold fewer than RowsPerPage.
        for (var i = 0; i < RowsPerPage; i++)
        {
            var row = PVP_RankingListElemental.Panel.Make(_RankListGrid.Owner);
            if (row == null) continue;

            row.Owner.Name = i.ToString(CultureInfo.InvariantCulture);
            row.Owner.Active = false;
            _RankListItemList.Add(row);
        }

        _RankListGrid.CustomSort = UtilFunc.SortByNumber;
        if (UserInfo.Instance.FriendInfo is { } friends)
        {
            var count = friends.vFriends.Count;
            // 25 friends give (25 + 10) * 0.1 = 3.5, cut to 3 pages; 9 friends give 1.9, so 1
            // page.
            _FriendMaxPage = count == 0 ? (ushort)1 : (ushort)(int)((count + 10) * 0.1f);
        }
    }

    /// <summary>
    /// Asks for one page of one ranking. It does not touch _Page, so callers set that themselves.
    /// The tab is selected before sending because OnRecvRankList chooses the page count by
    /// _RankType.
    /// </summary>
    public void RealTimePvPRankInfoListReq(ushort iPage, _enRankType type)
    {
        SetRangkingTab(type);
        var request = new _stGetRealTimePvPRankInfoListReq { kRankType = type, kPageIndex = iPage };
        Net.PvpRankStub.OnGetRankListEvent = OnRecvRankList;
        Net.SendPacket(Net.PVPRankProxy.GetRealTimePvPRankInfoList, request, typeof(_stGetRealTimePvPRankInfoListAck));
    }

    public void OnRecvRankList(_stGetRealTimePvPRankInfoListAck? RecvPacket)
    {
        if (RecvPacket == null) return;

        var left = RecvPacket.kRankEndDate.GetDateTime() - TimeManager.Instance.GetServerTime();
        // Days, Hours and Minutes are the parts of the span, not totals: 26 and a half hours read
        // as 1, 2 and 30.
        lblRight_Time_Time.Text =
            string.Format(CultureInfo.InvariantCulture, GetData(GeneralText.TimeLeft), left.Days, left.Hours, left.Minutes);
        // Only the top ranking takes the server's page count. The group ranking is a single page,
        // the friends' count comes from Init, and another type keeps the count it had.
        _MaxPage = _RankType switch
        {
            _enRankType.eRANKTYPE_TOP => RecvPacket.kMaxPageIndex,
            _enRankType.eRANKTYPE_FRIEND => _FriendMaxPage,
            _enRankType.eRANKTYPE_GROUP => 1,
            _ => _MaxPage,
        };
        lblLeft_PageCount_img_BG_count.Text = string.Create(CultureInfo.InvariantCulture, $"{_Page} / {_MaxPage}");
        SetRankListItem(RecvPacket.kRankInfoList.vPvPRankInfo);
        SetMyRank(RecvPacket.kRankInfoList.MinePvPRankInfo);
        MenuWindows.HideLoading();
    }

    /// <summary>
    /// Three entries fill rows 0 to 2 and hide the rest; an empty list hides the rows and shows the
    /// empty label. A null entry leaves its row as it was before this answer.
    /// </summary>
    public void SetRankListItem(IReadOnlyList<_stPvPRankInfo?> list)
    {
        foreach (var (i, row) in _RankListItemList.Index())
        {
            if (row == null) continue;

            row.Owner.Name = i.ToString(CultureInfo.InvariantCulture);
            if (i >= list.Count)
            {
                row.Owner.Active = false;
                continue;
            }

            if (list[i] is not { } entry) continue;

            row.SetData(entry);
            row.Owner.Active = true;
        }

        _RankListEmptyLabel.SetShown(list.Count == 0);
        ResetPosition();
    }

    /// <summary>The own record. The place reads as a place and the rating as points, and no game at all is a rate of 0%.</summary>
    public void SetMyRank(_stPvPRankInfo mine)
    {
        _MinePvPRankInfo = mine;
        _MyRecordRanking.Text = string.Format(CultureInfo.InvariantCulture, GetData(GeneralText.RankNumber), mine.kRanking);
        _MyRecordRankingPoint.Text = string.Format(CultureInfo.InvariantCulture, GetData(GeneralText.Pts), mine.kRatingPoint);
        _MyRecordWinningRateLabel.Text = WinningRate(mine.kWinCount, mine.kLoseCount);
        _MyRecordWinCountLabel.Text = mine.kWinCount.ToString(CultureInfo.InvariantCulture);
        _MyRecordLoseCountLabel.Text = mine.kLoseCount.ToString(CultureInfo.InvariantCulture);
        // A grade without a table row leaves the emblem and its text as they stand; until a known
        // grade arrives, that text is the unranked one from SetStringUI.
        if (CDATA_PVP_RT_GRADE.Get(mine.kRatingGrade) is not { } grade) return;

        PVPMainUI.ShowRankingIcon(sprRight_MyRecord_Emblem_imggoodsImgage, grade.GradeIcon);
        lblRight_MyRecord_Emblem_Rank.Text = GetData(grade.GradeTitle);
    }

    /// <summary>
    /// The cast to float keeps the division from being one of whole numbers: 3 wins and 1 loss give
    /// 3 / 4 = 0.75 and so 75%, where whole numbers would give 0. The sum is unchecked, so a total
    /// past the range of uint wraps round instead of throwing.
    /// </summary>
    public static string WinningRate(uint wins, uint losses)
    {
        var games = unchecked(wins + losses);
        if (games == 0) return "0%";

        // Seven significant digits, as a single-precision number is written in its general form: one win in three is 33.33334%.
        return ((float)wins / games * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";
    }

    public void ResetPosition()
    {
        // The rows are laid out first, so the scroll view resets over their new places.
        _RankListGrid.Reposition();
        _RankListScrollView.ResetPosition();
    }

    /// <summary>
    /// Records the ranking shown and lights its button alone. The field starts at eRANKTYPE_NONE,
    /// so the first request from Init passes the check, while a repeated type, as when paging,
    /// changes nothing.
    /// </summary>
    public void SetRangkingTab(_enRankType type)
    {
        if (type == _RankType) return;

        _RankType = type;
        // ShowTab reads these states to ignore a tap on the current tab, so the old one must go
        // off for it to be tappable again.
        foreach (var button in (MenuButton[])[_GroupRankingButton, _TopRankingButton, _FriendRankingButton]) button.state = ButtonState.Off;
        var shown = type switch
        {
            _enRankType.eRANKTYPE_TOP => _TopRankingButton,
            _enRankType.eRANKTYPE_FRIEND => _FriendRankingButton,
            _enRankType.eRANKTYPE_GROUP => _GroupRankingButton,
            _ => null,
        };
        if (shown != null) shown.state = ButtonState.On;
    }

    public void OnUIOpenEvent() => OpenUI();

    /// <summary>The battle has been started: the lobby goes, and every window under it.</summary>
    public void OnPvPBattleStart() => Owner.DestroyNow();

    /// <summary>
    /// Leaving the lobby also brings the dungeon window up, when there is a control manager to show
    /// it.
    /// </summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        if (UIControlManager.instance != null) UIControlManager.instance.ShowWindow(enUIType.DUNGEON);
        return true;
    }

    /// <summary>
    /// The ready window is made and set up once, then reopened for later answers with the newest
    /// team and own record. Of the two callbacks it is given, OnUIOpenEvent opens the lobby again
    /// and OnPvPBattleStart destroys it.
    /// </summary>
    public void OnRealPvPReadyEvent(_stPvPBattleTeamGetAck recvdata)
    {
        if (realTimePvPReadyUI == null)
        {
            realTimePvPReadyUI = RealTimePvPReady.Panel.Make(Owner);
            if (realTimePvPReadyUI == null) return;

            realTimePvPReadyUI.Init();
        }

        realTimePvPReadyUI.OpenUI(enUIType.REALTIMEPVPREADY, _MinePvPRankInfo, recvdata, OnUIOpenEvent, OnPvPBattleStart);
    }

    /// <summary>
    /// Sets the texts that need no answer from the server. Those of the own record's figures, the
    /// time left and the page count stand only until OnRecvRankList fills them in.
    /// </summary>
    public void SetStringUI()
    {
        _TitleLabel.Text = GetData(GeneralText.LiveArena);
        _MyRecordRanking.Text = GetData(GeneralText.RankNumber);
        _MyRecordRankingPoint.Text = GetData(GeneralText.Pts);
        (_MyRecordWinningRateTitleLabel.Text, _MyRecordWinningRateLabel.Text) = (GetData(GeneralText.WinRate), "");
        (_MyRecordWinTitleLabel.Text, _MyRecordWinCountLabel.Text) = (GetData(GeneralText.Wins), "");
        (_MyRecordLoseTitleLabel.Text, _MyRecordLoseCountLabel.Text) = (GetData(GeneralText.Losses), "");
        lblRight_MyRecord_Emblem_Rank.Text = GetData(GeneralText.LiveUnranked);
        lblRight_RewardInfo_Text.Text = GetData(GeneralText.LiveGradeRewards);
        lblRight_RewardInfo_rewardInfo_text.Text = GetData(GeneralText.LiveGrades);
        (lblRight_Time_text.Text, lblRight_Time_Time.Text) = (GetData(GeneralText.ArenaExplanation), "");
        lblRight_Shrine_text.Text = GetData(GeneralText.Shrine);
        lblRight_Shrine_ButtonShop_shop.Text = GetData(GeneralText.LiveShop);
        lblRight_Bottom_ButtonNext_label.Text = GetData(GeneralText.LiveReady);
        lblRight_Bottom_ButtonReplay_label.Text = GetData(GeneralText.Replays);
        SetTabLabels(_GroupRankingButton, GeneralText.MyLeague);
        SetTabLabels(_TopRankingButton, GeneralText.LiveTopPlayers);
        SetTabLabels(_FriendRankingButton, GeneralText.LiveFriends);
        lblLeft_PageCount_img_BG_count.Text = "";
        _RankListEmptyLabel.Text = GetData(GeneralText.LiveNobodyRanked);
    }

    private static void SetTabLabels(MenuButton button, int textId)
    {
        // OfType drops the labels that are null, and the rest get the same text, so the tab reads
        // alike in each state.
        foreach (var label in new[] { button.uiOnLabels, button.uiOffLabels, button.uiNoneLabels }.OfType<TextLabel>())
        {
            label.Text = GetData(textId);
        }
    }
}
