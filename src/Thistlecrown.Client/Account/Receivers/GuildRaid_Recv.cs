/*
 * Each answer override calls EndRequest first, writes what it has for the account, and then passes
 * the answer and its slot by reference to HandOnOnce. The slots are filled from outside before the
 * matching request goes out. The raid info and the raid update share TakeState, and the update has
 * no slot because it only refreshes the account. The error answer is the one place that resets the
 * slots directly.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Applies the guild raid's answers to the account, hands them to the windows that wait for them, and ends its battles.</summary>
public class GuildRaid_Recv : GuildRaid_AG2CL.Stub
{
    public DelegateServerRecv<_stGuildRaidInfoAck>? OnGuildRaidInfo;
    public DelegateServerRecv<_stGuildRaidBattleStartAck>? OnGuildRaidBattleStart;
    /// <summary>
    /// Unlike the other slots this one carries no answer: the result itself goes to HandToBattle,
    /// and the callback only learns that it has arrived.
    /// </summary>
    public DelegateOnceEventDone? OnGuildRaidBattleResult;
    public DelegateServerRecv<_stGuildRaidGetRankListAck>? OnGuildRaidRankList;
    public DelegateServerRecv<_stGuildRaidGetMemberRankListAck>? OnGuildRaidMemberRankList;
    public DelegateServerRecv<_stGuildRaidGetRewardAck>? OnGuildRaidGetReward;

    public override bool Rmi_GuildRaidInfo(_stGuildRaidInfoAck stAck)
    {
        EndRequest();
        // The account is written before the callback runs, so a window that reads Account there
        // sees the new tickets, reward state and end date.
        TakeState(stAck.kGuildRaidUserInfo.kGuildRaidTicket, stAck.kGuildRaidUserInfo.kGuildRaidRewardState, stAck.kEndDate);
        return HandOnOnce(ref OnGuildRaidInfo, stAck);
    }

    /// <summary>The ready window keeps the tickets that are left, in its callback.</summary>
    public override bool Rmi_GuildRaidBattleStart(_stGuildRaidBattleStartAck stAck)
    {
        EndRequest();
        return HandOnOnce(ref OnGuildRaidBattleStart, stAck);
    }

    public override bool Rmi_GuildRaidBattleResult(_stGuildRaidBattleResultAck stAck)
    {
        EndRequest();
        // The answer carries the new token balance, not the amount won, so it is set and not
        // added.
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_GUILDTOKEN, stAck.kUpdateGuildToken);
        HandToBattle(stAck);
        return HandOnOnce(ref OnGuildRaidBattleResult);
    }

    public override bool Rmi_GuildRaidGetRankList(_stGuildRaidGetRankListAck stAck)
    {
        EndRequest();
        return HandOnOnce(ref OnGuildRaidRankList, stAck);
    }

    public override bool Rmi_GuildRaidGetMemberRankList(_stGuildRaidGetMemberRankListAck stAck)
    {
        EndRequest();
        return HandOnOnce(ref OnGuildRaidMemberRankList, stAck);
    }

    public override bool Rmi_GuildRaidGetReward(_stGuildRaidGetRewardAck stAck)
    {
        EndRequest();
        // Nothing is written to Account here, so whatever the reward changes is left to the
        // callback.
        return HandOnOnce(ref OnGuildRaidGetReward, stAck);
    }

    public override bool Rmi_GuildRaidUpdateData(_stGuildRaidUpdateDataAck stAck)
    {
        EndRequest();
        TakeState(stAck.kTicket, stAck.kRewardState, stAck.kEndDate);
        return true;
    }

    /// <summary>A refusal empties every slot, whichever request it answers.</summary>
    public override bool Rmi_ErrorGuildRaid(_stGuildRaidError stAck)
    {
        // A refused request brings no answer of its own kind, so a callback left in its slot could
        // run on a later, unrelated answer.
        EndRequest();
        (OnGuildRaidInfo, OnGuildRaidBattleStart, OnGuildRaidBattleResult) = (null, null, null);
        (OnGuildRaidRankList, OnGuildRaidMemberRankList, OnGuildRaidGetReward) = (null, null, null);
        return ShowError(GeneralText.AlertTitle, TextOr(stAck.enErr, stAck.enErr.ToString()));
    }

    private static void TakeState(ulong tickets, _enGuildRaidRewardState reward, CGameDateTime end)
    {
        Account.GuildRaidTicket = tickets;
        Account.GuildRaidRewardState = reward;
        Account.GuildRaidEndDate = end.GetDateTime();
    }
}
