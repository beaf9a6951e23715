/*
 * Keeps two lists of raids, the going and the ended, and shows the one the selected tab names as
 * rows cloned from a loaded template. Init comes first, as it loads that template and makes the
 * ready view that later calls go to; SetData then takes the server's list and CalcData builds rows
 * from it. A click on a row reaches OnRaidClickEvent with a position in the list, which sends a
 * reward or a join request. The join answer arrives in JoinUserInfo, which hides the list and
 * opens the ready view; ReadyFrameEvent brings the list back.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The friend raids: the going and the ended raids in two tabs, the tickets and shards, calling a raid, and claiming
/// rewards.</summary>
public sealed partial class FriendRaidWindow : UIWindow
{
    public static readonly WindowDeclaration Window = new WindowDeclaration<FriendRaidWindow>(
        enUIType.RAID, BUNDLELIST.PREFABS_UI_FRIENDRAID, "FriendRaidWindow")
    {
        SetUp = (w, at) => w.Init(at.Type, at.Camera),
        Fill = (w, at) =>
        {
            // The cast gives null for an answer of another type, and SetData then keeps what it
            // had.
            w.SetData(at.Answer as _stFriendRaid_RaidListAck);
            w.CalcData(true);
        },
        Opened = (w, _) =>
        {
            // The way back from a battle searches the going raids, so they have to be filled by
            // now.
            if (UIControlManager.ReturnsToFriendRaid) w.BattleResult2RaidReady();
        },
        MenuModels = false,
    };

    private const string CallResetPlacement = "Co-opBattleCreationInitialization";
    private const string RewardResetPlacement = "Co-opClearRewardReset";

    public SceneObject m_ListFrame;
    public TextLabel m_TitleLbl;
    public ScrollView m_RaidScrollView;
    public GridLayout m_RaidGrid;
    public TextLabel m_NoItemLbl;
    public SceneObject m_BackButton;
    public SceneObject m_RefreshButton;
    public TextLabel m_RefreshLbl;
    public SceneObject m_RaidShopButton;
    public TextLabel m_RaidShopLbl;
    public SceneObject m_RaidCallButton;
    public TextLabel m_RaidCallLbl;
    public TextLabel m_RaidPointCaptionLbl;
    public TextLabel m_RaidPointLbl;
    public TextLabel m_RaidTicketCaptionLbl;
    public TextLabel m_RaidTicketLbl;
    public SceneObject m_CallAdsButton;
    public TextLabel m_CallAdsLbl;
    public TextLabel m_CallAdsTimeLbl;
    public SceneObject m_RewardAdsButton;
    public TextLabel m_RewardAdsLbl;
    public TextLabel m_RewardAdsTimeLbl;
    public TextLabel m_DailyRaidLbl;
    public TextLabel m_DailyRaidCountLbl;
    public SceneObject[] m_Tabs = [];
    public TextLabel[] m_TabOnLbl = [];
    public TextLabel[] m_TabOffLbl = [];
    public SceneObject[] m_TabNew = [];
    public SceneObject m_RewardPopup;
    public ScrollView m_RewardScrollView;
    public GridLayout m_RewardGrid;
    public TextLabel m_RewardTitleLbl;
    public TextLabel m_RewardRankTitleLbl;
    public TextLabel m_RewardMiddleTitleLbl;
    public SceneObject[] m_RewardObjs = [];
    public TextLabel[] m_RewardNameLbls = [];
    public TextLabel[] m_RewardAmountLbls = [];
    public SceneObject m_RewardOkButton;
    public TextLabel m_RewardOkLbl;
    public TextLabel m_RewardTotalLbl;
    public TextLabel m_RewardTotalTitleLbl;
    public SceneObject m_HelpButton;

    private readonly List<FriendRaidItemElement> m_RaidItemElementList = [];
    private readonly List<FriendRaidRankingElement> m_RewardRankElementList = [];
    private FriendRaidReady m_RaidReady = null!;
    private List<CFriendRaid> m_RaidGoingDataList = [];
    private List<CFriendRaid> m_RaidEndDataList = [];
    private SceneObject? m_BaseRaidItemObj;
    private FriendRaidRankingElement? m_RewardRankBaseElement;
    private DateTime m_RecommandRaidClickTime;
    private double m_dAddSec;
    private int _friendRaidGrade;
    private FriendRaidSelectDifficulty? _friendRaidSelectDifficulty;
    private SimpleHelpTip? _SimpleHelpTip;

    public enRaidState m_RaidTabButtonState { get; private set; } = enRaidState.OnGoing;

    /// <summary>
    /// Decides what OnClickBack does: at RaidReady it returns to the list, otherwise the window may
    /// be left.
    /// </summary>
    public enFriendRaidState RaidState { get; set; }

    /// <summary>
    /// Kept by the ready view and only passed through here, so it can't be used before Init has
    /// made that view.
    /// </summary>
    public bool FriendRaidTeamChange
    {
        get => m_RaidReady.m_isTeamChange;
        set => m_RaidReady.m_isTeamChange = value;
    }

    private static UserInfo Account => UserInfo.Instance;
    private static CNetManager Net => CNetManager.Instance;
    private static float Constant(_enConstant key) => FixedConstants.Of(key);

    public void Init(enUIType type, SceneObject? camera)
    {
        WindowType = type;
        Set3DCamera(camera);
        m_RewardPopup.Active = false;
        // Loaded once and kept, because CalcData clones it for each row, including in the call
        // further down.
        if (m_BaseRaidItemObj == null) m_BaseRaidItemObj = FriendRaidItemElement.Panel.Load();
        m_RaidReady = FriendRaidReady.Panel.Make(Owner)!;
        m_RaidReady.SetFriendRaidWindow(this);
        SetTexts();
        // Clears the handler on the shared network manager, whoever set it; code that relies on it
        // has to set it again after this.
        Net.OnRewardRecvAchieve = null;
        m_dAddSec = Constant(_enConstant.FriendRaid_RefreshCooldown);
        // Set one full cooldown back, so a wait measured from this time is already over at the
        // start: with a cooldown of 10 seconds it lies 10 seconds before now.
        m_RecommandRaidClickTime = Clock.UtcNow.AddSeconds(-m_dAddSec);
        CalcMyRaidCall();
        RefreshDailyTicketCount();
        SetRaidPoint();
        m_RewardRankBaseElement = FriendRaidRankingElement.Panel.Make(m_RewardGrid.Owner);
        // Hidden because it sits in the reward grid, where it would otherwise show as a row of its
        // own.
        if (m_RewardRankBaseElement != null) m_RewardRankBaseElement.Owner.Active = false;
        UIControlManager.instance.ShowLoading(false);
        // In a new window both lists are still empty, so this shows the text for no raids until
        // SetData and another CalcData bring rows.
        CalcData(true);
        if (!Tutorial.IsCompletedTutorial)
            GameSceneManager.Instance.TutorialManager.RegisterButtonEvent(enTutorialButtonEvent.CreateFriendRaidBtn, m_RaidCallButton,
                OnCallRaidEvent);
    }

    /// <summary>
    /// A null answer leaves the grade and the list alone. The rows on screen don't change here;
    /// CalcData has to follow.
    /// </summary>
    public void SetData(_stFriendRaid_RaidListAck? answer)
    {
        if (answer == null) return;

        _friendRaidGrade = answer.kFriendRaidGrade;
        m_RaidGoingDataList = [.. answer.vFriendRaids.OrderBy(raid => raid.kFriendRaidID)];
    }

    /// <summary>
    /// Replaces the ended raids as a whole, sorted by ID; the rows and the tab's mark follow at the
    /// next CalcData.
    /// </summary>
    public void SetRewardListData(IEnumerable<CFriendRaid> raids) => m_RaidEndDataList = [.. raids.OrderBy(raid => raid.kFriendRaidID)];

    /// <summary>
    /// Sorts again so the new raid lands in ID order: 5 added to 3 and 7 gives 3, 5, 7. This moves
    /// 7 from position 1 to 2, and clicks are looked up by position, so CalcData has to rebuild the
    /// rows afterwards.
    /// </summary>
    public void AddGoingData(CFriendRaid raid)
    {
        m_RaidGoingDataList.Add(raid);
        m_RaidGoingDataList = [.. m_RaidGoingDataList.OrderBy(each => each.kFriendRaidID)];
    }

    /// <summary>Builds the rows of the selected tab again.</summary>
    public void CalcData(bool isSuccess = true)
    {
        foreach (var row in m_RaidItemElementList.Where(row => row != null)) row.Owner.DestroyNow();
        m_RaidItemElementList.Clear();
        m_RaidGrid.Reposition();
        m_RaidScrollView.ResetPosition();

        // Any state but Complete shows the going raids, and the empty text below follows the same
        // test.
        var raids = m_RaidTabButtonState == enRaidState.Complete ? m_RaidEndDataList : m_RaidGoingDataList;
        m_NoItemLbl.Owner.Active = raids.Count == 0;
        m_NoItemLbl.Text = GetData(m_RaidTabButtonState == enRaidState.Complete ? GeneralText.NoEndedRaids : GeneralText.NoGoingRaids);
        foreach (var (index, raid) in raids.Index())
        {
            // The clone is named by the raid's position in the list, which SortByNumber below
            // orders by, so the rows stand in the order of the list.
            var copy = UIResourceMgr.InstantiateGameObject(m_BaseRaidItemObj, m_RaidGrid.Owner, SetTransformType.Default, $"{index}");
            // A failed clone is skipped without renumbering: if the second of three fails, rows 0
            // and 2 remain and still match their raids.
            if (copy == null) continue;

            copy.Active = true;
            var row = copy.GetOrAdd<FriendRaidItemElement>();
            row.RaidEventHandler += OnRaidClickEvent;
            row.SetRaidItem(raid);
            m_RaidItemElementList.Add(row);
        }

        CalcMyRaidCall();
        // The mark follows the ended raids whichever tab is selected. The enum value serves as the
        // array index, so the order of m_TabNew has to match enRaidState.
        m_TabNew[(int)enRaidState.Complete].Active = m_RaidEndDataList.Count > 0;
        m_RaidGrid.CustomSort = UtilFunc.SortByNumber;
        m_RaidGrid.Reposition();
        m_RaidScrollView.ResetPosition();
    }

    /// <summary>
    /// The constant is a float cut to a whole number for display, so 2 tickets of 3.0 read "2 / 3".
    /// </summary>
    public void CalcMyRaidCall() =>
        m_RaidTicketLbl.Text = $"{Account.FriendRaidTicket} / {(int)Constant(_enConstant.FriendRaid_DailySummonTicket_Value)}";

    public void RefreshDailyTicketCount() =>
        m_DailyRaidCountLbl.Text = $"{Account.FriendRaidEnterTicket} / {(int)Constant(_enConstant.FriendRaid_DailyTicket_Value)}";

    public void SetRaidPoint() => m_RaidPointLbl.Text = UtilFunc.CurrencyFormat(Account.ShardPoint);

    public override void PurchaseShopRefresh() => SetRaidPoint();

    public void JoinUserInfo(_stFriendRaid_RaidJoinUserInfoAck answer)
    {
        // Matched by key, so an answer for a raid that has left the list opens nothing. ToList
        // takes a copy, which keeps the loop valid if opening the ready view changes the list.
        foreach (var raid in m_RaidGoingDataList.Where(raid => raid.kFriendRaidKey == answer.kFriendRaidKey).ToList())
        {
            m_ListFrame.Active = false;
            m_RaidReady.SetRaidReady(raid, [.. answer.vJoinUsers]);
            m_RaidReady.OpenUI();
        }
    }

    /// <summary>
    /// Undoes the hiding done in JoinUserInfo and rebuilds the rows from the lists held now,
    /// without asking the server.
    /// </summary>
    public void ReadyFrameEvent()
    {
        m_ListFrame.Active = true;
        CalcData(true);
    }

    public void RaidBattleStart() => m_RaidReady.RaidBattleStart();

    public override void CreatureTeamUpdateRecv(int iRecvTeamIndex) => m_RaidReady.UpdateTeamInfo(iRecvTeamIndex);

    /// <summary>From the ready view, back to the list; from the list, out.</summary>
    public override bool OnClickBack()
    {
        // The base's result is dropped; the returns below decide whether the window is left.
        base.OnClickBack();
        if (RaidState == enFriendRaidState.RaidReady)
        {
            m_RaidReady.OnBackBtnEvent(null);
            RaidState = enFriendRaidState.RaidList;
            return false;
        }

        // The account's mark goes out only when no ended raid is left, so it stays on while
        // rewards wait to be claimed.
        if (m_RaidEndDataList.Count == 0) Account.rewardNew.isFriendRaidNew = false;
        return true;
    }

    /// <summary>After a battle, the ready view of the raid just fought, if it still runs.</summary>
    public void BattleResult2RaidReady()
    {
        var joined = Account.FriendRaidBattleInfo;
        var found = false;
        foreach (var (index, raid) in m_RaidGoingDataList.Index().ToList())
        {
            // Both must hold: the key is that of the raid just fought, and its end time has not
            // passed.
            if (raid.kFriendRaidKey != joined.FriendRaidKey
                || !FriendRaidRules.IsRunning(FriendRaidRules.TimeLeft(raid.kRaidEndTime))) continue;

            found = true;
            // Acts as a click on that raid's row: it only sends the join request, and the ready
            // view opens once the answer reaches JoinUserInfo.
            OnRaidClickEvent(enRaidItemState.Enter, index);
        }

        if (!found)
        {
            Receiving.ShowMessage(GeneralText.AlertTitle, GetData(GeneralText.RaidEnded));
            CalcData(true);
        }

        // Set after the loop, because OnRaidClickEvent reads this type and leaves out the click
        // sound while it is FriendRaidReady.
        GameSceneManager.Instance.SetUIOpenType(SceneUIOpenType.FriendRaid);
    }

    public void OnRaidClickEvent(enRaidItemState state, int index)
    {
        if (GameSceneManager.Instance.UIOpenType != SceneUIOpenType.FriendRaidReady) SoundManager.Instance.PlayFX(
            enSoundFXUI.BUTTON_MEDIUM);
        // The state picks the list that the index counts in: the ended raids for Reward, the going
        // ones for Enter. An index past the end, such as 2 with two raids, or any other state
        // sends nothing.
        if (state == enRaidItemState.Reward && index >= 0 && index < m_RaidEndDataList.Count)
        {
            var raid = m_RaidEndDataList[index];
            var request = new _stFriendRaid_RewardReq { kFriendRaidID = raid.kFriendRaidID, kFriendRaidKey = raid.kFriendRaidKey };
            Net.SendPacket(Net.FriendRaidProxy.FriendRaid_Reward, request, typeof(_stFriendRaid_RewardAck));
        }
        else if (state == enRaidItemState.Enter && index >= 0 && index < m_RaidGoingDataList.Count)
        {
            var request = new _stFriendRaid_RaidJoinUserInfoReq { kFriendRaidKey = m_RaidGoingDataList[index].kFriendRaidKey };
            Net.SendPacket(Net.FriendRaidProxy.FriendRaidJoinUserInfo, request, typeof(_stFriendRaid_RaidJoinUserInfoAck));
        }
    }

    private void SetTexts()
    {
        m_TitleLbl.Text = GetData(GeneralText.Raid);
        // The order here is the order of the tabs, and each text goes to both the selected and the
        // unselected label, so both arrays need an entry for each tab.
        int[] tabs = [GeneralText.GoingRaids, GeneralText.EndedRaids];
        foreach (var (index, text) in tabs.Index()) m_TabOnLbl[index].Text = m_TabOffLbl[index].Text = GetData(text);
        m_RefreshLbl.Text = GetData(GeneralText.RefreshRaids);
        m_RaidShopLbl.Text = GetData(GeneralText.GoToShop);
        m_RaidCallLbl.Text = GetData(GeneralText.CallRaid);
        m_CallAdsLbl.Text = GetData(GeneralText.CallReset);
        m_RewardAdsLbl.Text = GetData(GeneralText.DailyReset);
        m_RewardTitleLbl.Text = GetData(GeneralText.RaidRewardTitle);
        m_RewardRankTitleLbl.Text = GetData(GeneralText.RaidRanking);
        m_RewardMiddleTitleLbl.Text = GetData(GeneralText.TowerRewards);
        int[] rewards = [GeneralText.ClearReward, GeneralText.PartyReward, GeneralText.RankReward];
        foreach (var (index, text) in rewards.Index()) m_RewardNameLbls[index].Text = GetData(text);
        m_RewardOkLbl.Text = GetData(GeneralText.OK);
        m_RewardTotalTitleLbl.Text = GetData(GeneralText.RewardTotal);
        m_DailyRaidLbl.Text = GetData(GeneralText.DailyRaidPasses);
        m_RaidPointCaptionLbl.Text = GetData(GeneralText.RaidShardsCaption);
        m_RaidTicketCaptionLbl.Text = GetData(GeneralText.RaidCallsCaption);
    }
}
