/*
 * Keeps the raid tickets and keys in the account, feeds the raid window, and carries a battle from
 * joining to its result. List answers set three balances at once, while joining sets the keys and
 * starts the battle scene. The two battle callbacks are a pair: whichever outcome arrives, the
 * other callback is dropped, so it cannot run for a later battle. An error for lateness is turned
 * into a result and takes the success path.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Applies the friend raids' answers to the account and to the raid window, and starts and ends their battles.</summary>
public class FriendRaid_Recv : FriendRaid_AG2CL.Stub
{
    public DelegateOnceEventDone? OnRecvBattleResultEvent;
    public DelegateServerRecv<_stFriendRaidErr>? OnRecvBattleResultErrorEvent;
    public DelegateServerRecv<_stFriendRaid_RaidCreateAck>? OnRecvFriendRaidRaidCreate;

    private static FriendRaidWindow? Window => MenuWindows.Find<FriendRaidWindow>(enUIType.RAID);

    public override bool Rmi_FriendRaid_Alram(_stFriendRaid_AlramAck stAck)
    {
        Account.rewardNew.isFriendRaidNew = true;
        return true;
    }

    public override bool Rmi_FriendRaid_GetList(_stFriendRaid_RaidListAck stAck)
    {
        EndRequest();
        // The balances are set before the window opens, so it can read the current ones from the
        // start.
        TakeTickets(stAck);
        MenuWindows.Open(enUIType.RAID, stAck);
        return true;
    }

    /// <summary>The server sends the ended raids after the list, unasked.</summary>
    public override bool Rmi_FriendRaid_RewardList(_stFriendRaid_RaidListAck stAck)
    {
        EndRequest();
        TakeTickets(stAck);
        // Without the window the ended raids are not kept, but the balances above have already
        // been taken.
        if (Window == null) return true;

        Window.SetRewardListData(stAck.vFriendRaids);
        // The data goes in before CalcData, which works on what the window then holds. The flag is
        // false after ended raids and true after a newly created one.
        Window.CalcData(false);
        return true;
    }

    public override bool Rmi_FriendRaid_Create(_stFriendRaid_RaidCreateAck stAck)
    {
        EndRequest();
        // A newly created raid starts with its enter count at zero.
        Account.FriendRaidEnterCount = 0;
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_FRIENDRAIDTICKET, stAck.kCurrFriendRaidTicket);
        if (Window != null)
        {
            Window.AddGoingData(stAck.kFriendRaid);
            Window.CalcData(true);
        }

        return HandOnOnce(ref OnRecvFriendRaidRaidCreate, stAck);
    }

    public override bool Rmi_FriendRaid_Join(_stFriendRaid_RaidJoinAck stAck)
    {
        EndRequest();
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_KEY, stAck.kCurrKey);
        // The key balance is already updated when the battle starts; the window, if there is one,
        // refreshes its ticket count afterwards.
        GameSceneManager.Instance.FriendRaidBattleStart(stAck);
        if (Window != null) Window.RefreshDailyTicketCount();
        return true;
    }

    public override bool Rmi_FriendRaid_Result(_stFriendRaid_RaidResultAck stAck)
    {
        EndRequest();
        // The battle receives the result before the waiting callback is told that it has come.
        HandToBattle(stAck);
        HandOnOnce(ref OnRecvBattleResultEvent);
        // The error callback belongs to the battle just finished and must not survive to answer a
        // later error.
        OnRecvBattleResultErrorEvent = null;
        return true;
    }

    public override bool Rmi_FriendRaid_Reward(_stFriendRaid_RewardAck stAck)
    {
        EndRequest();
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_SHARD, stAck.kCurrWealthCount);
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_FRIENDRAIDJOINTICKET, stAck.kUpdateFriendRaidJoinTicket);
        if (Window != null) Window.RecvFriendRaidReward(stAck);
        return true;
    }

    public override bool Rmi_FriendRaidJoinUserInfo(_stFriendRaid_RaidJoinUserInfoAck stAck)
    {
        EndRequest();
        if (Window != null) Window.JoinUserInfo(stAck);
        return true;
    }

    /// <summary>A result that comes too late is shown as the battle's own, from what the battle dealt.</summary>
    public override bool Rmi_ErrorFriendRaid(_stFriendRaidErr stAck)
    {
        EndRequest();
        // Shown for every error, including the late one that then continues as a result.
        ShowError(GeneralText.NoticeTitle, TextOf(stAck.enError));
        if (stAck.enError == _enFriendRaidErr.Err_OverTimeFriendRaid)
        {
            // The server's error carries no result to show, so one is built from the battle's own
            // record: its raid, its opener, the boss's remaining health and the score. The call
            // then hands it to the battle, runs the result callback and drops the error callback.
            var raid = Account.FriendRaidBattleInfo;
            Rmi_FriendRaid_Result(new()
            {
                kFriendRaidID = raid.FriendRaidID,
                kFriendRaidKey = raid.FriendRaidKey,
                kOpenCharNo = raid.OpenCharNo,
                kRemainBossHP = (ulong)(long)raid.bossHP,
                kTotalScore = (uint)(int)raid.hpScore,
            });
        }
        else
        {
            // The mirror of the result handler: the error callback is told and the result callback
            // is dropped.
            HandOnOnce(ref OnRecvBattleResultErrorEvent, stAck);
            OnRecvBattleResultEvent = null;
        }

        // Any error also drops the callback that waits for a raid's creation, whichever branch ran
        // above.
        OnRecvFriendRaidRaidCreate = null;
        return true;
    }

    /// <summary>
    /// Shared by both list answers. The values are whole balances that replace the old ones, so
    /// taking the same answer twice changes nothing more.
    /// </summary>
    private static void TakeTickets(_stFriendRaid_RaidListAck stAck)
    {
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_FRIENDRAIDJOINTICKET, stAck.kCurrFriendRaidJoinTicket);
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_FRIENDRAIDTICKET, stAck.kCurrFriendRaidTicket);
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_KEY, stAck.kCurrKey);
    }
}
