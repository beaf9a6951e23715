using System.Diagnostics;
using System.Net.Sockets;
using static Thistlecrown.Protocol.Char_CL2AG.RmiID;
using static Thistlecrown.Protocol.Friend_CL2AG.RmiID;

namespace Thistlecrown.Server.Tests;

/// <summary>Clients that flood, idle, pile up or claim to be another build, and the players beside them.</summary>
public class HostingTests : ServerTest
{
    [Fact]
    public void A_player_is_served_in_the_first_round_however_many_requests_another_client_has_sent()
    {
        ServesInBackground = false;
        var flooder = Play("Finch");
        var player = Play();
        Served.Clear();

        for (var i = 0; i < 2000; i++) flooder.Tell(Rmi_ServerDateTime, new _stServerDateTimeReq());
        player.Tell(Rmi_CharDataRefresh);
        Server.WaitUntilIdle();

        var order = Served.Select(request => request.Info.Name).ToList();
        Assert.Equal(2001, order.Count);
        Assert.InRange(order.IndexOf("CharDataRefresh"), 0, Connection.RequestsPerRound);
    }

    /// <summary>
    /// Players who all wait at once, as after a pause, are served in rounds that end once they have served a while, so that the
    /// first answers leave while the last players are still being served rather than all after the last.
    /// </summary>
    [Fact]
    public void Among_many_players_waiting_at_once_the_first_answers_leave_before_the_last_player_is_served()
    {
        var players = Enumerable.Range(0, 20).Select(i => Play($"Wren{i}")).ToList();
        players.ForEach(player => player.Ask<_stServerDateTimeAck>(Rmi_ServerDateTime, new _stServerDateTimeReq()));
        var lastServedAt = long.MaxValue;
        Serving = _ =>
        {
            // Each request costs as much as a dear one does, many times over.
            Thread.Sleep(5);
            if (Served.Count(request => request.Info.Name == "ServerDateTime") == 2 * players.Count)
                Interlocked.Exchange(ref lastServedAt, Stopwatch.GetTimestamp());
        };

        // They ask while the server is held, so that it finds them all waiting when it goes on.
        Server.Edit(_ =>
        {
            players.ForEach(player => player.Tell(Rmi_ServerDateTime, new _stServerDateTimeReq()));
            Thread.Sleep(50);
        });
        var watch = Stopwatch.StartNew();
        while (!players.Exists(player => player.Socket!.Available > 0) && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(1);

        var firstAnsweredAt = Stopwatch.GetTimestamp();
        players.ForEach(player => player.Take(Friend_AG2CL.RmiID.Rmi_ServerDateTime));
        Assert.True(firstAnsweredAt < Interlocked.Read(ref lastServedAt), "Every answer waited until the last player was served.");
    }

    [Fact]
    public void A_round_stores_its_requests_together_and_a_request_that_fails_among_them_undoes_only_its_own_changes()
    {
        ServesInBackground = false;
        PrepareAccount = account => Assert.NotEqual("Mallory", account.Name);
        var (wren, finch) = (Play(), Play("Finch"));
        var gold = Wren(account => account.Balance(Wealth.Gold));
        var mallory = Connect();
        Served.Clear();

        // Making Mallory's account writes its rows before the preparation fails, between two players' coupons of the same round.
        wren.Tell(Coupon_CL2AG.RmiID.Rmi_InputCoupon, new _stInputCouponReq { kCouponID = "GOLD_30000" });
        mallory.Tell(Logon_CL2AG.RmiID.Rmi_Vesk_UserLogon_CreateInfo,
            new _stUserLogon_AccessCreateReq { eAccessMethod = _enAccessMethod.enAccessMethod_Guest, sUserNickName = "Mallory" });
        finch.Tell(Coupon_CL2AG.RmiID.Rmi_InputCoupon, new _stInputCouponReq { kCouponID = "GOLD_30000" });
        Server.WaitUntilIdle();

        Assert.Equal(2, Served.Count);
        Assert.Contains("Mallory", Assert.Single(Errors));
        Errors.Clear();
        foreach (var player in new[] { wren, finch })
        {
            Assert.Equal(_enCouponErr.eCouponERR_Success, player.Await<_stInputCouponAck>().kResult);
        }

        Assert.Equal(gold + 7, Wren(account => account.Balance(Wealth.Gold)));
        Assert.Equal(gold + 7, Server.Edit(world => world.FindAccount("Finch")!.Balance(Wealth.Gold)));
        Assert.Null(Server.Edit(world => world.FindAccount("Mallory")));
    }

    [Fact]
    public void A_client_that_does_not_read_its_answers_is_not_read_either_and_keeps_its_connection()
    {
        ServesInBackground = false;
        var flooder = Play();
        Wren(account => account.Grant(ItemId.SWORD_1_0_L, 300));
        Served.Clear();

        // Each answer is some 50 KB: together more than the sockets hold, and more than a server would keep for a client.
        const int refreshes = 400;
        for (var i = 0; i < refreshes; i++) flooder.Tell(Rmi_CharDataRefresh);
        Server.WaitUntilIdle();
        var servedUnread = Served.Count;
        Assert.InRange(servedUnread, 1, refreshes - 1);
        Assert.Equal(1, Server.ConnectionCount);

        flooder.PumpUntil(() => Served.Count > servedUnread);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Answers_that_fill_the_socket_arrive_whole_and_in_their_order(bool servesInBackground)
    {
        ServesInBackground = servesInBackground;
        var player = Play();
        Wren(account => account.Grant(ItemId.SWORD_1_0_L, 300));

        // Some 50 KB of account between channel moves, more than the sockets hold: the moves' answers must come in their order.
        const int moves = 400;
        for (var channel = 1u; channel <= moves; channel++)
        {
            player.Tell(Rmi_CharDataRefresh);
            player.Tell(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, new _stChatChannelMove { kChatChannelKey = channel });
        }

        var answers = new List<ReceivedMessage>();
        player.PumpUntil(() =>
        {
            answers.AddRange(player.Inbox);
            player.Inbox.Clear();
            return All<_stChatChannelMoveAck>(answers).Count() == moves;
        });

        Assert.Equal(Enumerable.Range(1, moves).Select(channel => (uint)channel),
            All<_stChatChannelMoveAck>(answers).Select(answer => answer.kChatChannelKey));
        var lastMove = answers.FindLastIndex(answer => answer.Arguments.OfType<_stChatChannelMoveAck>().Any());
        Assert.Equal(moves, answers.Take(lastMove).Count(answer => answer.Info.Id.Equals(Char_AG2CL.RmiID.Rmi_CharInfiniteTowerStageData)));
    }

    [Fact]
    public void A_connection_must_shake_hands_and_log_on_in_time_and_stays_as_long_as_it_plays()
    {
        using var silent = new TcpClient(GameServer.Host, Server.Port) { ReceiveTimeout = 10_000 };
        var shook = Connect();
        var player = Play();

        Now = Now.AddSeconds(11);
        Assert.True(IsClosedByServer(silent));
        Now = Now.AddMinutes(10);
        shook.PumpUntil(shook.IsDisConnect);

        Now = Now.AddHours(5);
        Assert.Equal(Now, player.Ask<_stServerDateTimeAck>(Rmi_ServerDateTime, new _stServerDateTimeReq()).kServerDateTime.GetDateTime());
    }

    [Fact]
    public void Another_build_is_told_so_and_let_go()
    {
        using var client = new WireClient(Server.Port, LinkSettings.Default with { ClientGuid = Guid.NewGuid().ToString() });
        Assert.Equal(_enOnJoinServerComplete.Bad_Session_GUID, client.Joined);
        client.PumpUntil(client.IsDisConnect);
        Assert.Empty(client.Inbox);
    }

    [Fact]
    public void Connections_beyond_the_limit_are_closed_as_they_come()
    {
        MostConnections = 3;
        var players = new[] { Play("Wren"), Play("Finch"), Play("Lark") };
        using var fourth = new TcpClient(GameServer.Host, Server.Port) { ReceiveTimeout = 10_000 };
        Assert.True(IsClosedByServer(fourth));

        players[0].Dispose();
        Server.WaitUntilIdle();
        Assert.Equal(_enOnJoinServerComplete.OK, Connect().Joined);
    }

    [Fact]
    public void One_connection_makes_only_a_few_accounts()
    {
        var client = Connect();
        foreach (var name in new[] { "Wren", "Finch", "Lark" }) client.CreateGuest(name);

        var refused = client.Ask<_enUserLogonResult>(Logon_CL2AG.RmiID.Rmi_Vesk_UserLogon_CreateInfo,
            new _stUserLogon_AccessCreateReq { eAccessMethod = _enAccessMethod.enAccessMethod_Guest, sUserNickName = "Robin" });
        Assert.Equal(_enUserLogonResult.enUserLogonResult_CantLogonAccept, refused);
        Assert.Equal(_enOnJoinServerComplete.OK, Connect().CreateGuest("Robin").Joined);
    }

    [Fact]
    public void A_session_is_forgotten_once_its_time_to_reconnect_is_over()
    {
        Play();
        Server.CutConnections();
        Now = Now.AddMinutes(29);
        Server.WaitUntilIdle();
        Assert.Equal(1, Server.Edit(_ => Server.Sessions.Count));

        Now = Now.AddMinutes(2);
        Connect().PumpUntil(() => Server.Edit(_ => Server.Sessions.Count) == 0);
    }

    /// <summary>Whether the server closes the socket without sending anything but the greeting.</summary>
    /// <summary>
    /// The server counts, by request type, what it served, what it refused and what changed something, with each one's time on the
    /// serving thread, and times each flush of the log, which every change waits for.
    /// </summary>
    [Fact]
    public void The_server_tallies_each_request_type_as_served_refused_or_changed_and_times_the_flushes()
    {
        var client = Play();
        var creature = Wren(account => account.GrantCreature(CreatureId.Richard1).Key);
        var (before, flushes) = (Server.Served().ToDictionary(each => each.Request), Server.Flushes.Count);

        for (var i = 0; i < 3; i++) client.Ask<_stServerDateTimeAck>(Rmi_ServerDateTime, new _stServerDateTimeReq());
        client.Tell(Battle_CL2AG.RmiID.Rmi_BattleResult,
            new _stBattleResultReq { stBattle = new() { kStage = StageId.STAGE_100, kWinGrade = 3 } });
        client.Ask<_stCreatureLockAck>(Creature_CL2AG.RmiID.Rmi_CreatureLockUpdate,
            new _stCreatureLockReq { vCreatureLock = [new() { kCreatureKey = creature, kLock = 1 }] });

        var since = Server.Served().Select(each => before.TryGetValue(each.Request, out var earlier) ? each.Since(earlier) : each)
            .Where(each => each.Count > 0).Select(each => (each.Request, each.Count, each.Refused, each.Changed)).ToList();
        Assert.Equal(
            [("BattleResult", 1L, 1L, 0L), ("CreatureLockUpdate", 1L, 0L, 1L), ("ServerDateTime", 3L, 0L, 0L)],
            since.OrderBy(each => each.Request, StringComparer.Ordinal));
        var locks = Server.Served().Single(each => each.Request == "CreatureLockUpdate");
        Assert.Equal(locks.Count, locks.Times.Count);
        Assert.InRange(locks.Times.Percentile(50), 0.0001, locks.Serving.TotalMilliseconds * 1.05);
        Assert.InRange(Server.Flushes.Count - flushes, 1, 2);
        Assert.InRange(Server.Flushes.Percentile(99), 0.0001, 10_000);
    }

    private static bool IsClosedByServer(TcpClient client)
    {
        var greeting = new MemoryStream();
        client.GetStream().CopyTo(greeting);
        return greeting.Length <= 4;
    }
}
