/*
 * Mirrors the server's friend data in three account lists, which the handlers change entry by
 * entry or replace as a whole. Answers to the player's own actions end the pending request, change
 * the lists and then raise the row's event through TellRow, so the lists are current when the row
 * reacts. Alarms set flags for the menu buttons and leave the request pending. Heart answers also
 * set the heart balance and stamp times on the friends concerned.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>
/// Keeps the friend list and the two request lists, and sets the server clock. In the friend list and the sent requests the other player
/// is <c>kFriendCharNo</c>; in the received requests it is <c>kCharNo</c>.
/// </summary>
public class Friend_Recv : Friend_AG2CL.Stub
{
    /// <summary>
    /// Set by the caller before it sends or takes all hearts at once; these two answers use
    /// callbacks instead of the row's event.
    /// </summary>
    public DelegateServerRecv<_stFriendAllHeartSendAck>? OnFriendAllHeartSendEvent;
    public DelegateServerRecv<_stFriendAllHeartRecvAck>? OnFriendAllHeartRecvEvent;

    /// <summary>
    /// Read through the account on every use, as are the two lists below, because a list answer can
    /// replace the object behind them.
    /// </summary>
    private static List<CFriend> Friends => Account.FriendInfo.vFriends;
    private static List<CFriend> ReceivedRequests => Account.RecvFriendInfo.vRecvFriends;
    private static List<CFriend> SentRequests => Account.AddFriendInfo.vSendFriends;

    public override bool Rmi_ServerDateTime(_stServerDateTimeAck stAck)
    {
        // The time is asked for straight through the proxy, so the request that is pending belongs to another answer, and would be
        // lost with its re-send if a cut followed.
        if (CNetManager.Instance.PendingAnswerType == typeof(_stServerDateTimeAck)) EndRequest();
        var clock = TimeManager.Instance;
        clock.SetServerTime(stAck);

        // Asked again with every answer until the quest answer moves the clock's day.
        if (clock.today.Date < clock.GetServerTime().Date) CNetManager.Instance.QuestProxy.Quest_InitSetting(new _stInitQuestReq());
        return true;
    }

    public override bool Rmi_FriendList(_stFriendListAck stAck)
    {
        // The whole record is replaced and kept in the order received; only the combined answer
        // below sorts.
        Account.FriendInfo = stAck;
        return true;
    }

    public override bool Rmi_FriendRequestRecList(_stFriendRequestRecListAck stAck)
    {
        Account.RecvFriendInfo = stAck;
        return true;
    }

    public override bool Rmi_FriendRequestSendList(_stFriendRequestSendListAck stAck)
    {
        Account.AddFriendInfo = stAck;
        return true;
    }

    public override bool Rmi_FriendAllList(_stFriendAllListAck stAck)
    {
        EndRequest();
        // The assignment also yields the list, which is then sorted in place. The account and the
        // answer share that list, so the window opened below gets the sorted order as well.
        SortByLastLogon(Account.FriendInfo.vFriends = stAck.vFriends);
        SortByLastLogon(Account.RecvFriendInfo.vRecvFriends = stAck.vRecvFriends);
        SortByLastLogon(Account.AddFriendInfo.vSendFriends = stAck.vSendFriends);
        MenuWindows.Open(enUIType.FRIEND, stAck);
        return true;
    }

    public override bool Rmi_FriendUpdateState(_stFriendUpdateStateAck stAck)
    {
        // Changes the entries inside the list itself. An unknown number changes nothing, and the
        // pending request is left alone.
        foreach (var friend in FriendsWith(stAck.kFriendCharNo)) friend.kFriendState = stAck.kFriendState;
        return true;
    }

    public override bool Rmi_FriendAlram(_stFriendAlramAck stAck)
    {
        // One message can carry several alarms, and each sets its own flag. Other values are
        // ignored, and the buttons are refreshed once after them all.
        foreach (var alarm in stAck.vFriendAlram)
        {
            if (alarm == _enFriendAlram._enFriendAlram_Heart) Account.rewardNew.isFriendHeartNew = true;
            if (alarm == _enFriendAlram._enFriendAlram_FriendReq) Account.otherNew.isFriendRequest = true;
            if (alarm == _enFriendAlram._enFriendAlram_FriendAcc) Account.otherNew.isFriendAccept = true;
        }
        MenuWindows.RefreshMainButtons();
        return HideLoading();
    }

    public override bool Rmi_AddFriendRequestRecv(_stFriendRequestRecvAck stAck)
    {
        Account.otherNew.isFriendRequest = true;
        MenuWindows.RefreshMainButtons();
        HideLoading();
        return TellRow();
    }

    public override bool Rmi_FriendRequestSend(_stFriendRequestSendAck stAck)
    {
        EndRequest();
        SentRequests.Add(stAck.kFriendInfo);
        return TellRow();
    }

    public override bool Rmi_FriendRequestSendCancel(_stFriendRequestSendCancelAck stAck)
    {
        EndRequest();
        // Does nothing if the request is no longer in the list, and the row is told either way.
        SentRequests.RemoveAll(request => request.kFriendCharNo == stAck.kRequestCancelCharNo);
        return TellRow();
    }

    public override bool Rmi_FriendRequestRecCancel(_stFriendRequestRecCancelAck stAck)
    {
        EndRequest();
        ReceivedRequests.RemoveAll(request => request.kCharNo == stAck.kRequestCancelCharNo);
        return TellRow();
    }

    public override bool Rmi_FriendRequestRecAccept(_stFriendRequestRecAcceptAck stAck)
    {
        EndRequest();
        var friend = stAck.kFriendInfo;
        // The record arrives as a received request, with the other player in kCharNo, so the
        // request is removed before the swap below. If player 7 asked player 3, it comes as 7 and
        // 3 and is stored as 3 and 7, the way the friend list needs it. Swapping first would make
        // the removal look for the player's own number.
        ReceivedRequests.RemoveAll(request => request.kCharNo == friend.kCharNo);
        (friend.kCharNo, friend.kFriendCharNo) = (friend.kFriendCharNo, friend.kCharNo);
        Friends.Add(friend);
        // After the swap kFriendCharNo is the new friend's number, so this line must stay below
        // it.
        Account.otherNew.AddFriendAccept(friend.kFriendCharNo);
        return TellRow();
    }

    public override bool Rmi_FriendDelete(_stFriendDeleteAck stAck)
    {
        EndRequest();
        Friends.RemoveAll(friend => friend.kFriendCharNo == stAck.kDeleteCharNo);
        return TellRow();
    }

    public override bool Rmi_FriendRecommendList(_stFriendRecommendListAck stAck)
    {
        EndRequest();
        // Collects everyone already linked to the player, reading the other player's number from
        // the field that each list uses for it.
        HashSet<ulong> known =
        [
            .. Friends.Concat(SentRequests).Select(entry => entry.kFriendCharNo),
            .. ReceivedRequests.Select(request => request.kCharNo),
        ];
        // Known players are taken out of the answer itself before it is offered. If 5, 8 and 9 are
        // recommended and 8 has a request open, 5 and 9 remain.
        stAck.vRecommendFriends.RemoveAll(player => known.Contains(player.kFriendCharNo));
        SortByLastLogon(Friends);
        return OfferPlayers(stAck);
    }

    public override bool Rmi_FriendSearch(_stFriendSearchAck stAck)
    {
        EndRequest();
        // The one player found is wrapped as a list of recommendations so that the window needs
        // only one way in. The filter for known players is not applied here.
        return OfferPlayers(new _stFriendRecommendListAck { vRecommendFriends = [stAck.kSFriendInfo] });
    }

    private static bool OfferPlayers(_stFriendRecommendListAck players)
    {
        var window = MenuWindows.Find<FriendWindow>(enUIType.FRIEND);
        // Only an open friend window can show the players; without it they are dropped, and the
        // answer still counts as handled.
        if (window != null) window.SetAddFriendData(players);
        return true;
    }

    public override bool Rmi_FriendHeartSend(_stFriendHeartSendAck stAck)
    {
        EndRequest();
        // The send time comes from the answer, not from the device's clock.
        foreach (var friend in FriendsWith(stAck.kHeartRecvCharNo)) friend.kHeartSendTime = stAck.dCurrTime;
        SetHearts(stAck.kTotalHeart);
        TellRow();
        // The 1 is the number of friends served, in the place where sending to all puts its count.
        return ShowMessage(GeneralText.AlertTitle, string.Format(TextOf(GeneralText.HeartsSent), 1, stAck.kGainHeart));
    }

    public override bool Rmi_FriendAllHeartSend(_stFriendAllHeartSendAck stAck)
    {
        EndRequest();
        SetHearts(stAck.kTotalHeart);
        foreach (var friend in Friends) friend.kHeartSendTime = stAck.dCurrTime;
        HandOnOnce(ref OnFriendAllHeartSendEvent, stAck);
        // The number shown is the count of vSendFriend, which need not equal the number of friends
        // stamped above.
        var text = string.Format(TextOf(GeneralText.HeartsSent), stAck.vSendFriend.Count, stAck.kGainHeart);
        return ShowMessage(GeneralText.AlertTitle, text);
    }

    public override bool Rmi_FriendHeartRecv(_stFriendHeartRecvAck stAck)
    {
        EndRequest();
        SetHearts(stAck.kCurrHeart);
        // The mark is set before the row is told, so a row that redraws from the list no longer
        // finds a heart to take.
        MarkHeartTaken(stAck.kHeartSendCharNo);
        TellRow();
        return ShowMessage(GeneralText.AlertTitle, TextOf(GeneralText.HeartsReceived));
    }

    public override bool Rmi_FriendAllHeartRecv(_stFriendAllHeartRecvAck stAck)
    {
        EndRequest();
        SetHearts(stAck.kCurrHeart);
        // Only the senders named in the answer are marked; other friends keep their receive time.
        foreach (var sender in stAck.vRecvFriend) MarkHeartTaken(sender.kFriendCharNo);
        HandOnOnce(ref OnFriendAllHeartRecvEvent, stAck);
        return ShowMessage(GeneralText.AlertTitle, TextOf(GeneralText.HeartsReceived));
    }

    /// <summary>
    /// A refusal also drops the row's success callback: left in its slot, it would run with the next answer that raises the slot's
    /// event, from another row or window, after its own row is gone.
    /// </summary>
    public override bool Rmi_ErrorFriend(_stFriendError stAck)
    {
        EndRequest();
        CNetManager.Instance.OnRewardRecvAchieve = null;
        return ShowError(GeneralText.NoticeTitle, TextOf(stAck.enError));
    }

    // Answers to requests that the client never sends.
    public override bool Rmi_RequestFriendList(_stFriendListAck stAck) => HideLoading();
    public override bool Rmi_RequestFriendRequestRecvList(_stFriendRequestRecListAck stAck) => HideLoading();
    public override bool Rmi_RequestFriendRequestSendList(_stFriendRequestSendListAck stAck) => HideLoading();

    /// <summary>
    /// Evaluated while it is being looped over, so a caller may change the entries it gets but must
    /// not add to or remove from Friends inside the loop.
    /// </summary>
    private static IEnumerable<CFriend> FriendsWith(ulong charNo) => Friends.Where(friend => friend.kFriendCharNo == charNo);

    /// <summary>
    /// Takes the new total, not the hearts gained.
    /// </summary>
    private static void SetHearts(ulong total) => Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_HEART, total);

    private static void MarkHeartTaken(ulong senderNo)
    {
        // A heart counts as taken once its receive time is back at the type's default value. A
        // sender who is not in the friend list is passed over.
        foreach (var friend in FriendsWith(senderNo)) friend.kHeartRecvTime = default;
    }

    /// <summary>
    /// Sorts the given list in place with the latest log-on first, because the comparison is turned
    /// round: log-ons at 9:00 and 11:00 end up as 11:00, 9:00. Players with equal times may come in
    /// either order.
    /// </summary>
    private static void SortByLastLogon(List<CFriend> players) =>
        players.Sort((one, other) => other.kGameLastLogonTime.m_GameDateTime.CompareTo(one.kGameLastLogonTime.m_GameDateTime));

    /// <summary>Tells the list row that sent the request that it went through.</summary>
    private static bool TellRow()
    {
        // Callers change the lists first, because whatever the event runs may read them.
        CNetManager.Instance.AchieveEvent();
        return true;
    }

    private static bool HideLoading()
    {
        // Hides the loading display without ending the pending request, which suits messages that
        // answer no request of their own.
        MenuWindows.HideLoading();
        return true;
    }
}
