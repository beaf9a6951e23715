namespace Thistlecrown.Server.Tests;

/// <summary>How the players of a friend raid learn that it has ended and their reward waits.</summary>
public sealed class FriendRaidTests : ServerTest
{
    public FriendRaidTests() => PrepareAccount = account => account.Stars[Unlocks.FriendRaid] = 1;

    [Fact]
    public void A_raid_that_runs_out_of_time_during_play_lights_the_mark_of_those_who_fought_it()
    {
        var client = Play();
        Wren(account =>
        {
            account.SetBalance(Wealth.RaidTicket, 1);
            account.Earn(Wealth.Key, 10);
        });
        var raid = client.Ask<_stFriendRaid_RaidCreateAck>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Create,
            new _stFriendRaid_RaidCreateReq { kCreateGrade = 1 }).kFriendRaid;
        var join = client.Ask<_stFriendRaid_RaidJoinAck>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Join,
            new _stFriendRaid_RaidJoinReq { kFriendRaidKey = raid.kFriendRaidKey });
        client.Ask<_stFriendRaid_RaidResultAck>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Result,
            new _stFriendRaid_RaidResultReq
            {
                kFriendRaidKey = raid.kFriendRaidKey, kScore = 10, kBattleSerialKey = join.kBattleSerialKey,
            });
        Assert.DoesNotContain(client.Inbox, message => message.Arguments.OfType<_stFriendRaid_AlramAck>().Any());

        // Wren does nothing more: another player's log-on is the next thing that the server serves after the end.
        Now += FriendRaidModule.FightingTime + TimeSpan.FromMinutes(2);
        Play("Ivy");

        client.Await<_stFriendRaid_AlramAck>();
        client.Tell(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_GetList, new _stFriendRaid_RaidListReq());
        var waiting = client.Take(FriendRaid_AG2CL.RmiID.Rmi_FriendRaid_RewardList);
        Assert.DoesNotContain(waiting, message => message.Arguments.OfType<_stFriendRaid_AlramAck>().Any());
        Assert.Equal(raid.kFriendRaidKey, Assert.Single(All<_stFriendRaid_RaidListAck>(waiting).Last().vFriendRaids).kFriendRaidKey);
    }

    [Fact]
    public void A_raid_past_its_end_takes_the_report_of_a_battle_under_way_but_no_new_battle()
    {
        var client = Play();
        Wren(account =>
        {
            account.SetBalance(Wealth.RaidTicket, 1);
            account.SetBalance(Wealth.Key, 10);
        });
        var raid = client.Ask<_stFriendRaid_RaidCreateAck>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Create,
            new _stFriendRaid_RaidCreateReq { kCreateGrade = 1 }).kFriendRaid;
        var join = new _stFriendRaid_RaidJoinReq { kFriendRaidKey = raid.kFriendRaidKey };
        var serial = client.Ask<_stFriendRaid_RaidJoinAck>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Join, join).kBattleSerialKey;

        Now += FriendRaidModule.FightingTime + TimeSpan.FromSeconds(30);
        var keys = Wren(account => account.Balance(Wealth.Key));
        var late = client.Ask<_stFriendRaidErr>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Join, join);
        Assert.Equal((_enFriendRaidErr.Err_EndFriendRaid, keys), (late.enError, Wren(account => account.Balance(Wealth.Key))));

        var report = new _stFriendRaid_RaidResultReq { kFriendRaidKey = raid.kFriendRaidKey, kScore = 10, kBattleSerialKey = serial };
        Assert.Equal(10u, client.Ask<_stFriendRaid_RaidResultAck>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Result, report).kTotalScore);
    }
}
