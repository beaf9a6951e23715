namespace Thistlecrown.Server.Tests;

/// <summary>How the players of a friend raid learn that it has ended and their reward waits, and what its end still takes.</summary>
public sealed class FriendRaidTests : ServerTest
{
    public FriendRaidTests() => PrepareAccount = account => account.Stars[Unlocks.FriendRaid] = 1;

    [Fact]
    public void A_raid_that_runs_out_of_time_during_play_lights_the_mark_of_those_who_fought_it()
    {
        var (client, raid, serial) = CallAndJoin();
        Report(client, raid, serial);
        Assert.DoesNotContain(client.Inbox, message => message.Arguments.OfType<_stFriendRaid_AlramAck>().Any());

        // Wren does nothing more: another player's log-on is the next thing that the server serves after the end.
        Now += FriendRaidModule.FightingTime + TimeSpan.FromMinutes(2);
        Play("Ivy");

        client.Await<_stFriendRaid_AlramAck>();
        client.Tell(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_GetList, new _stFriendRaid_RaidListReq());
        var waiting = client.Take(FriendRaid_AG2CL.RmiID.Rmi_FriendRaid_RewardList);
        Assert.DoesNotContain(waiting, message => message.Arguments.OfType<_stFriendRaid_AlramAck>().Any());
        Assert.Equal(raid, Assert.Single(All<_stFriendRaid_RaidListAck>(waiting).Last().vFriendRaids).kFriendRaidKey);
    }

    [Fact]
    public void A_raid_past_its_end_takes_the_report_of_a_battle_under_way_but_no_new_battle()
    {
        var (client, raid, serial) = CallAndJoin();

        Now += FriendRaidModule.FightingTime + TimeSpan.FromSeconds(30);
        var keys = Wren(account => account.Balance(Wealth.Key));
        var join = new _stFriendRaid_RaidJoinReq { kFriendRaidKey = raid };
        var late = client.Ask<_stFriendRaidErr>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Join, join);
        Assert.Equal((_enFriendRaidErr.Err_EndFriendRaid, keys), (late.enError, Wren(account => account.Balance(Wealth.Key))));

        Assert.Equal(10u, Report(client, raid, serial).kTotalScore);
    }

    /// <summary>
    /// A raid is read anew by each request, so each list shows what the battles before it stored, as does a server started again;
    /// a look that changes nothing writes nothing.
    /// </summary>
    [Fact]
    public void A_raid_is_listed_as_its_battles_stored_it_and_a_look_writes_nothing()
    {
        var (client, raid, serial) = CallAndJoin();
        var joined = Listed(client);
        Report(client, raid, serial);
        Now += TimeSpan.FromMinutes(25);
        var fought = Listed(client);
        var changes = Server.Database.Changes;

        Assert.Equal(fought, Listed(client));
        Assert.Equal(changes, Server.Database.Changes);
        var (before, after) = (joined.Single(entry => entry.Key == raid), fought.Single(entry => entry.Key == raid));
        Assert.Equal((1, "Wren"), (after.Joins, after.Opener));
        Assert.True(after.Hp < before.Hp - 10 && after.Fighters > before.Fighters, $"{before} then {after}");

        Stop();
        var again = Connect().LogOn(client.Ticket.kUserID);
        again.Enter();
        Assert.Equal(fought, Listed(again));

        // The ended raids follow the list in a record of the same kind.
        static List<(ulong Key, ulong Hp, int Fighters, int Joins, string Opener, DATA_VIP._enVIPGrade Vip)> Listed(WireClient client)
        {
            client.Tell(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_GetList, new _stFriendRaid_RaidListReq());
            var list = client.Take(FriendRaid_AG2CL.RmiID.Rmi_FriendRaid_RewardList)
                .Single(message => message.Info.Id.Equals(FriendRaid_AG2CL.RmiID.Rmi_FriendRaid_GetList));
            return [.. list.Arguments.OfType<_stFriendRaid_RaidListAck>().Single().vFriendRaids.Select(entry => (entry.kFriendRaidKey,
                entry.kBossHP, (int)entry.kJoinUserCount, (int)entry.kMyJoinCount, entry.kOpenCharName, entry.kVIPLevel))];
        }
    }

    /// <summary>A raid and who fought it stay in the rows while its reward may be claimed, and leave them at the next list after.</summary>
    [Fact]
    public void A_raid_whose_reward_can_no_longer_be_claimed_leaves_the_rows_at_the_next_list()
    {
        var (client, raid, serial) = CallAndJoin();
        Report(client, raid, serial);
        int[] Rows() => Server.Edit(world => new[] { "friend_raids WHERE key = $0", "friend_raid_fighters WHERE raid = $0" }
            .Select(rows => (int)(long)world.Database.Run($"SELECT count(*) FROM {rows}", (long)raid)!).ToArray());

        void List()
        {
            client.Tell(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_GetList, new _stFriendRaid_RaidListReq());
            client.Take(FriendRaid_AG2CL.RmiID.Rmi_FriendRaid_RewardList);
        }

        Now += FriendRaidModule.FightingTime + FriendRaidModule.ClaimTime - TimeSpan.FromMinutes(1);
        List();
        Assert.True(Rows() is [1, > 1], "The raid or its fighters left the rows while its reward waited.");

        Now += TimeSpan.FromMinutes(2);
        List();
        Assert.Equal([0, 0], Rows());
    }

    /// <summary>
    /// What the board asks of the rows sees what the transaction changed of its raids before the question: a fighter added finds the
    /// raid among that player's, and a boss fallen has the raid announced.
    /// </summary>
    [Fact]
    public void The_boards_questions_see_the_raids_as_the_transaction_changed_them()
    {
        Play();
        Play("Ivy");
        var (seen, announced) = Server.Edit(world =>
        {
            var (wren, ivy, board) = (world.FindAccount("Wren")!, world.FindAccount("Ivy")!, FriendRaidBoard.Of(world));
            var raid = board.Open(CDATA_FRIENDRAID.Rows.First(row => row.iIndex == 1), Fighter.Of(ivy), world.Now);
            raid.Fighters.Add(Fighter.Of(wren));
            var seen = board.Visible(wren).Contains(raid);
            raid.DefeatedAt = world.Now;
            board.AnnounceEnded(world);
            return (seen, raid.IsAnnounced);
        });
        Assert.Equal((true, true), (seen, announced));
    }

    /// <summary>Wren calls a raid and joins its first battle.</summary>
    private (WireClient Client, ulong Raid, ulong Serial) CallAndJoin()
    {
        var client = Play();
        Wren(account =>
        {
            account.SetBalance(Wealth.RaidTicket, 1);
            account.Earn(Wealth.Key, 10);
        });
        var raid = client.Ask<_stFriendRaid_RaidCreateAck>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Create,
            new _stFriendRaid_RaidCreateReq { kCreateGrade = 1 }).kFriendRaid.kFriendRaidKey;
        var join = client.Ask<_stFriendRaid_RaidJoinAck>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Join,
            new _stFriendRaid_RaidJoinReq { kFriendRaidKey = raid });
        return (client, raid, join.kBattleSerialKey);
    }

    private static _stFriendRaid_RaidResultAck Report(WireClient client, ulong raid, ulong serial) =>
        client.Ask<_stFriendRaid_RaidResultAck>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Result,
            new _stFriendRaid_RaidResultReq { kFriendRaidKey = raid, kScore = 10, kBattleSerialKey = serial });
}
