/*
 * Handles the raid window's presses, its reward answer and its advertisement timers. One table
 * pairs buttons with handlers, and activation and deactivation both walk it. The handlers change
 * the chosen tab, the held raid lists or the account, then call CalcData to bring the list up to
 * date, or send a request to the server. Calling a raid goes through the difficulty pop-up, which
 * calls CheckRaidButton back after sending. Each frame rewrites the two advertisement countdowns
 * while they are visible and running.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The tabs, the refresh, the shop, calling a raid, the reward pop-up, the advertisements and the help.
public sealed partial class FriendRaidWindow
{
    /// <summary>
    /// Built anew on each read from the current fields. A button added here is wired and cleared
    /// without touching OnActivated or OnDeactivated.
    /// </summary>
    private (SceneObject Button, Action<SceneObject> Click)[] Buttons =>
    [
        (m_BackButton, OnClickBack), (m_Tabs[0], OnRaidTapBtnEvent), (m_Tabs[1], OnRaidTapBtnEvent), (m_RefreshButton, OnRaidRefreshEvent),
        (m_RaidShopButton, OnGotoShopEvent), (m_RaidCallButton, OnCallRaidEvent), (m_RewardOkButton, OnRaidRecvOKBtnEvent),
        (m_CallAdsButton, OnCallResetAdsEvent), (m_RewardAdsButton, OnRewardResetAdsEvent),
    ];

    public void OnRaidTapBtnEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        // The place in m_Tabs doubles as the enRaidState value, so the tabs must stand in the
        // order of that enum.
        var tab = source == null ? -1 : Array.IndexOf(m_Tabs, source);
        if (tab < 0) return;

        foreach (var (index, each) in m_Tabs.Index()) each.GetOrAdd<Common_Tab>().SetOnoff(index == tab);
        m_RaidTabButtonState = (enRaidState)tab;
        // Comes after the state is stored, so that the update works with the new tab.
        CalcData(true);
    }

    public void OnRaidRefreshEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var elapsed = (Clock.UtcNow - m_RecommandRaidClickTime).TotalSeconds;
        // The wait must be exceeded, not just reached, before another list request goes out.
        if (elapsed > m_dAddSec)
        {
            Net.SendPacket(Net.FriendRaidProxy.FriendRaid_GetList, new _stFriendRaid_RaidListReq(), typeof(_stFriendRaid_RaidListAck));
            // The wait restarts when a request is sent; a refused press does not lengthen it.
            m_RecommandRaidClickTime = Clock.UtcNow;
            return;
        }

        // Both numbers are floored to give whole seconds: a wait of 10 with 3.7 elapsed shows 10 -
        // 3 = 7 left.
        Receiving.ShowMessage(GeneralText.AlertTitle,
            string.Format(GetData(GeneralText.RefreshCooling), m_dAddSec, Math.Floor(m_dAddSec) - Math.Floor(elapsed)));
        CalcData(true);
    }

    public void OnGotoShopEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // The category goes to the account first, as the shop request itself does not carry it.
        Account.EnShopOpenCategory = DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Raid;
        Net.SendPacket(Net.ShopProxy.ShopOpen, new _stShopOpenReq(), typeof(_stShopOpenAck));
    }

    /// <summary>A ticket, and no own raid still running; then the difficulty.</summary>
    public void OnCallRaidEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        // Raids opened by others don't count, nor does an own raid whose time is up though it is
        // still in the going list.
        var ownRunning = m_RaidGoingDataList.Exists(raid =>
            raid.kOpenCharNo == Account.CharNo && FriendRaidRules.IsRunning(FriendRaidRules.TimeLeft(raid.kRaidEndTime)));
        // The ticket is tested first, so a player who lacks one and also has a raid running hears
        // about the ticket.
        if (Account.FriendRaidTicket == 0)
        {
            Receiving.ShowMessage(GeneralText.AlertTitle, Receiving.TextOf(_enFriendRaidErr.Err_LackFriendRaidTicket));
            return;
        }

        if (ownRunning)
        {
            Receiving.ShowMessage(GeneralText.AlertTitle, Receiving.TextOf(_enFriendRaidErr.Err_ExistsFriendRaid));
            return;
        }

        // Made and given its texts on the first call, then reused. If it can't be made, the press
        // ends here and the next one tries again.
        if (_friendRaidSelectDifficulty == null)
        {
            _friendRaidSelectDifficulty = FriendRaidSelectDifficulty.Panel.Make(Owner);
            if (_friendRaidSelectDifficulty == null) return;

            _friendRaidSelectDifficulty.Init();
        }

        _friendRaidSelectDifficulty.OpenUI();
        // Runs on each opening, so a choice left from last time is replaced by the hardest allowed
        // grade.
        _friendRaidSelectDifficulty.InitSelectDifficulty(_friendRaidGrade);
        _friendRaidSelectDifficulty.OnceEvent = CheckRaidButton;
    }

    /// <summary>A new raid shows in the going tab.</summary>
    public void CheckRaidButton()
    {
        // Acts from the completed tab and leaves the going tab alone. It goes through the tab
        // handler, so the highlight, the state and the list change together.
        if (m_RaidTabButtonState == enRaidState.Complete) OnRaidTapBtnEvent(m_Tabs[(int)enRaidState.OnGoing]);
    }

    public void OnSendRaidCall(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.NO) return;

        // Sends the account's hardest allowed grade directly, without the choice that the pop-up
        // offers.
        var request = new _stFriendRaid_RaidCreateReq { kCreateGrade = (byte)_friendRaidGrade };
        Net.SendPacket(Net.FriendRaidProxy.FriendRaid_Create, request, typeof(_stFriendRaid_RaidCreateAck));
        CheckRaidButton();
    }

    public void RecvFriendRaidReward(_stFriendRaid_RewardAck answer)
    {
        // The rows of an earlier claim are removed first, or they would stand among the new ones.
        foreach (var row in m_RewardRankElementList.Where(row => row != null)) row.Owner.DestroyNow();
        m_RewardRankElementList.Clear();
        // Copied into a list of its own, so that ranking works on the copy and the answer keeps
        // its sequence.
        var users = answer.kJoinUsers.ToList();
        FriendRaidRules.RankInOrder(users);
        foreach (var (index, user) in users.Index())
        {
            // Rows are copies of this template; without it the ranking stays empty, but the
            // amounts below are still shown.
            if (m_RewardRankBaseElement == null) break;

            var copy = UIResourceMgr.InstantiateGameObject(m_RewardRankBaseElement.Owner, m_RewardGrid.Owner, SetTransformType.Default,
                $"{index}");
            if (copy == null) continue;

            var row = copy.GetOrAdd<FriendRaidRankingElement>();
            row.SetRaidRanking(user);
            m_RewardRankElementList.Add(row);
        }

        m_RewardPopup.Active = true;
        m_RewardGrid.CustomSort = UtilFunc.SortByNumber;
        m_RewardGrid.Reposition();
        m_RewardScrollView.ResetPosition();

        // The order must match m_RewardAmountLbls: win, people, rank. Amounts of 100, 20 and 30
        // fill the three labels and give a total of 150.
        ulong[] amounts = [answer.kAddWinWealthCount, answer.kAddPeopleWealthCount, answer.kAddRankWealthCount];
        foreach (var (index, amount) in amounts.Index()) m_RewardAmountLbls[index].Text = UtilFunc.CurrencyFormat(amount);
        if (answer.kFriendRaidState is _enFriendRaidState.FRIENDRAID_REWARD_WIN or _enFriendRaidState.FRIENDRAID_REWARD_LOSE)
        {
            var isWin = answer.kFriendRaidState == _enFriendRaidState.FRIENDRAID_REWARD_WIN;
            // A loss hides the win and rank parts, and the people part at index 1 is left as it
            // is. Setting both ways matters, since the pop-up is reused for later claims.
            m_RewardObjs[0].Active = m_RewardObjs[2].Active = isWin;
        }

        m_RewardTotalLbl.Text = UtilFunc.CurrencyFormat(amounts.Aggregate(0UL, (sum, amount) => sum + amount));
        SetRaidPoint();

        // The claimed raid is found by its key and removed from the held list before CalcData, so
        // that the update no longer includes it. A raid that is not in the list gives -1 and is
        // passed over.
        var ended = m_RaidEndDataList.FindIndex(raid => raid.kFriendRaidKey == answer.kFriendRaidKey);
        if (ended >= 0) m_RaidEndDataList.RemoveAt(ended);
        CalcData(true);
        RefreshDailyTicketCount();
    }

    public void OnRaidRecvOKBtnEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // The reward was already applied when the answer came; this hides the pop-up and confirms
        // it with a message.
        m_RewardPopup.Active = false;
        Receiving.ShowMessage(GeneralText.AlertTitle, GetData(GeneralText.RaidRewardTaken));
    }

    /// <summary>
    /// Shares WatchAdvert with the reward variant below; each passes its own cooldown end,
    /// placement and type, so the two timers run apart.
    /// </summary>
    public void OnCallResetAdsEvent(SceneObject? source) =>
        WatchAdvert(source, TimeManager.Instance.AdvFriendRaidCreateDate, CallResetPlacement, _enAdvertisingType.enAdv_FriendRaid_Create);

    public void OnRewardResetAdsEvent(SceneObject? source) =>
        WatchAdvert(source, TimeManager.Instance.AdvFriendRaidRewardDate, RewardResetPlacement, _enAdvertisingType.enAdv_FriendRaid_Reward);

    public void OnHelpTooltip(SceneObject source, bool isPressed) =>
        SimpleHelpTip.Hold(ref _SimpleHelpTip, m_HelpButton, ModesHelp.FriendRaid, isPressed);

    protected override void OnActivated()
    {
        foreach (var (button, click) in Buttons) PointerEvents.Of(button).Click = click;
        PointerEvents.Of(m_HelpButton).Press = OnHelpTooltip;
        UIControlManager.instance.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Raid);
    }

    protected override void OnDeactivated()
    {
        // Uses the same table as OnActivated, so what was wired there is cleared here.
        foreach (var (button, _) in Buttons) PointerEvents.Of(button).Click = null;
        PointerEvents.Of(m_HelpButton).Press = null;
    }

    protected override void OnFrame()
    {
        var time = TimeManager.Instance;
        ShowCoolDown(m_CallAdsTimeLbl, time.AdvFriendRaidCreateDate);
        ShowCoolDown(m_RewardAdsTimeLbl, time.AdvFriendRaidRewardDate);
    }

    private static void ShowCoolDown(TextLabel label, DateTime end)
    {
        var time = TimeManager.Instance;
        // A hidden label costs no formatting, and once the advertisement is ready the text is no
        // longer touched.
        if (label.Owner.ActiveInTree && !time.IsReadyAds(end)) label.Text = $"{time.GetAdsRemainTime(end):HH:mm:ss}";
    }

    private static void WatchAdvert(SceneObject? source, DateTime coolDownEnd, string placement, _enAdvertisingType type)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var time = TimeManager.Instance;
        // An advertisement still cooling down is refused before the loading cover appears.
        if (!time.IsReadyAds(coolDownEnd))
        {
            Receiving.ShowMessage(GeneralText.NoticeCaption, GetData(GeneralText.AbyssERRAdvCoolTime));
            return;
        }

        UIControlManager.instance.ShowLoading(true);
        // The rest happens when the advertisement reports back, so the loading cover stays up
        // until then.
        time.adsManager.ShowReward(result =>
        {
            // Lifted for each result before it is examined, or a failed advertisement would leave
            // the screen covered.
            UIControlManager.instance.ShowLoading(false);
            if (result == ResultType.Failed) Receiving.ShowMessage(GeneralText.NoticeTitle, GetData(GeneralText.AdvertFailed));
            // A failure has had its message by now, and any other unfinished result ends silently;
            // neither reaches the server.
            if (result != ResultType.Finished) return;

            OutsideServices.Attribution.Send("RV_finish", (AdvertisementManager.AD_REWARD_UNIT_ID, placement));
            // The type tells the server which of the two advertisements was watched to its end.
            Net.SendPacket(Net.MatchProxy.AdvertisingView, new _stAdvertisingViewReq { enAdvType = type }, typeof(_stAdvertisingViewAck));
        });
    }
}
