using static Thistlecrown.Protocol._enPvPReportState;
using static Thistlecrown.Protocol._enUserLogonResult;

namespace Thistlecrown.Server.Tests;

/// <summary>What a client could make the server keep without end, and the bounds that stop it.</summary>
public sealed class BoundTests : ServerTest
{
    /// <summary>A record that an older server stored with more reports keeps working, and the next report trims it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    public void The_reports_kept_are_the_last_hundred_and_the_oldest_goes_first(int storedBefore)
    {
        var client = Play();
        const int rivals = ArenaRecord.MostReported + 1;
        Server.Edit(world =>
        {
            for (var rival = 0; rival < rivals; rival++) world.CreateEmptyAccount($"Rival{rival}");
        });
        Wren(account => account.Part<ArenaRecord>().Reported.AddRange(Enumerable.Range(0, storedBefore).Select(old => $"Old{old}")));
        _enPvPReportState Report(string name) => client.Ask<_stPvPReportAck>(
            Match_CL2AG.RmiID.Rmi_PvPReport, new _stPvPReportReq { kCharName = name }).enState;

        Assert.All(Enumerable.Range(0, rivals), rival => Assert.Equal(enPvPReportState_Accept, Report($"Rival{rival}")));

        var kept = Wren(account => account.Part<ArenaRecord>().Reported.ToList());
        Assert.Equal(Enumerable.Range(1, ArenaRecord.MostReported).Select(rival => $"Rival{rival}"), kept);
        Assert.Equal(enPvPReportState_Aleady, Report($"Rival{rivals - 1}"));
        Assert.Equal(enPvPReportState_Accept, Report("Rival0"));
    }

    /// <summary>A client that opens connection after connection makes no more accounts in a second than the server's bound.</summary>
    [Fact]
    public void New_accounts_beyond_the_bound_of_a_second_are_refused_on_every_connection()
    {
        MostNewAccountsPerSecond = 4;
        _enUserLogonResult Create(string name) => Connect().Ask<_enUserLogonResult>(Logon_CL2AG.RmiID.Rmi_Vesk_UserLogon_CreateInfo,
            new _stUserLogon_AccessCreateReq { eAccessMethod = _enAccessMethod.enAccessMethod_Guest, sUserNickName = name });

        Assert.All(Enumerable.Range(0, 4), guest => Assert.Equal(enUserLogonResult_OK, Create($"Guest{guest}")));
        Assert.Equal(enUserLogonResult_CantLogonAccept, Create("Late"));
        Now += TimeSpan.FromSeconds(0.5);
        Assert.Equal(enUserLogonResult_CantLogonAccept, Create("Late"));

        Now += TimeSpan.FromSeconds(0.5);
        Assert.Equal(enUserLogonResult_OK, Create("Late"));
        Assert.Equal(5, Server.Edit(world => world.Accounts.Count(account => account.Name.StartsWith("Guest") || account.Name == "Late")));
    }

    /// <summary>
    /// The lines of accounts made within a flood window share one window, so that a client that makes accounts to speak gets no
    /// line more than one that keeps its own, while a new player alone speaks at once; once the window has passed, each account
    /// has its own.
    /// </summary>
    [Fact]
    public void New_accounts_share_one_flood_window_until_it_has_passed()
    {
        var newcomers = Enumerable.Range(0, 3).Select(index => Play($"Newcomer{index}")).ToList();
        // How many of so many lines the server passed on, as their sender hears: its own lines come back, blocked ones are refused.
        int Say(WireClient client, int lines)
        {
            for (var line = 0; line < lines; line++) client.Tell(Chat_CL2AG.RmiID.Rmi_NormalChat, new _stChatMSG { sMessage = $"{line}" });
            client.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
            var heard = All<_stChatMSGAck>(client.Take(Friend_AG2CL.RmiID.Rmi_ServerDateTime)).ToList();
            var passed = heard.Count(line => line.sSender == client.Ticket.kUserName);
            Assert.Equal(lines, passed + heard.Count(line => line.kResult == _enChatNormalChatResult.eNormalChat_Block));
            return passed;
        }

        foreach (var (index, newcomer) in newcomers.Index())
        {
            var move = new _stChatChannelMove { kChatChannelKey = 20u + (uint)index };
            newcomer.Ask<_stChatChannelMoveAck>(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, move);
        }

        Assert.Equal(5, Say(newcomers[0], 5));
        Assert.Equal(12 - 5, newcomers.Sum(newcomer => Say(newcomer, 12)));

        // An account made otherwise, as the operator does, has a window of its own from the start.
        var login = Login.NewGuest();
        Server.Edit(world => world.CreateAccount("Rook", login, veteran: false));
        var rook = Connect().LogOn(login.UserId);
        rook.Enter();
        Assert.Equal(1, Say(rook, 1));

        Now += ChatModule.FloodWindow;
        Assert.All(newcomers, newcomer => Assert.Equal(12, Say(newcomer, 12)));
    }

    /// <summary>
    /// A connection that has not logged on in time is closed, and so is one whose packet has not come whole in time, before the
    /// log-on and after it; those that keep to the times stay.
    /// </summary>
    [Theory]
    [InlineData("shakes hands", 29, false)]
    [InlineData("shakes hands", 31, true)]
    [InlineData("sends a part of a packet", 9, false)]
    [InlineData("sends a part of a packet", 11, true)]
    [InlineData("logs on and sends a part of a packet", 11, true)]
    [InlineData("logs on", 31, false)]
    public void A_connection_is_closed_when_it_does_not_log_on_or_finish_its_packet_in_time(string does, int seconds, bool closes)
    {
        var client = does.StartsWith("logs on", StringComparison.Ordinal) ? Play() : Connect();
        if (does.EndsWith("a part of a packet", StringComparison.Ordinal)) client.Socket!.Send([200, 0, 1, 2, 3, 4, 5, 6, 7, 8]);

        // The server has read what came, the part among it, once nothing waits to be read.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Server.WaitUntilIdle();
            return Server.IsIdle;
        }, TimeSpan.FromSeconds(10)));
        Assert.Equal(1, Server.ConnectionCount);

        Now += TimeSpan.FromSeconds(seconds);
        Server.WaitUntilIdle();
        Server.WaitUntilIdle();
        Assert.Equal(closes ? 0 : 1, Server.ConnectionCount);
        if (closes) client.PumpUntil(client.IsDisConnect);
    }

    /// <summary>
    /// Connections that have not logged on have a bound of their own, below that of all connections: when it is reached, or the
    /// server is full, the oldest of them is closed for a newcomer, so that connections that only wait keep no player out.
    /// </summary>
    [Fact]
    public void The_oldest_connection_that_waits_to_log_on_is_closed_for_a_newcomer()
    {
        MostConnections = 4;
        var wren = Play();
        var waiting = Enumerable.Range(0, 3).Select(_ => Connect()).ToList();

        // Three may wait beside the player; a fourth closes the first.
        var fourth = Connect();
        waiting[0].PumpUntil(waiting[0].IsDisConnect);

        // The server is full, and the oldest that still waits makes room, not one that has logged on meanwhile.
        waiting[1].CreateGuest("Finch");
        var fifth = Connect();
        waiting[2].PumpUntil(waiting[2].IsDisConnect);
        foreach (var open in new[] { fourth, fifth, waiting[1], wren })
        {
            Assert.Equal(_enNickNameCheck.enNickNameCheck_Able, open.Ask<_stUserLogon_NickNameCheckAck>(
                Logon_CL2AG.RmiID.Rmi_Vesk_UserLogon_NickNameCheck, new _stUserLogon_NickNameCheckReq { sUserNickName = "Robin" })
                .kNickNameResult);
        }
    }
}
