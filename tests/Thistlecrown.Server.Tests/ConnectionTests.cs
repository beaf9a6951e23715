using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Pipes;
using System.Net.Sockets;
using System.Runtime.Versioning;
using CsCheck;
using static Thistlecrown.Protocol._enUserLogonResult;
using static Thistlecrown.Protocol.Char_CL2AG.RmiID;

namespace Thistlecrown.Server.Tests;

/// <summary>Cuts, reconnects, heartbeats and requests that nobody serves.</summary>
public class ConnectionTests : ServerTest
{
    private static readonly _stItemInvExpandReq FirstExpansion =
        new() { kExpandItemInvID = DATA_INV_EXPAND_ITEM._enItemExpand.ItemInvEx_01 };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_request_cut_off_and_sent_again_is_charged_once(bool reachedTheServer)
    {
        var client = Play();
        if (reachedTheServer) Server.CutBeforeNextAnswer();
        else Server.CutConnections();
        client.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        client.PumpUntil(client.IsDisConnect);
        Assert.Equal(reachedTheServer ? 180ul : 300ul, Wren(account => account.Balance(Wealth.Diamond)));

        var again = Connect();
        Assert.Equal(enUserLogonResult_OK, again.Reconnect(client.Ticket));
        var answer = again.Ask<_stItemInvExpandAck>(Rmi_Char_ItemInvExpand, FirstExpansion);
        Assert.Equal((0, 180ul), ((int)answer.kResult, answer.kResultWealthCount));
        Assert.Equal(reachedTheServer ? 1 : 0, Repeated.Count(request => request.Arguments is [_stItemInvExpandReq]));
        Assert.Equal(1, Served.Count(request => request.Arguments is [_stItemInvExpandReq]));

        again.Tell(Rmi_CharDataRefresh);
        var refresh = again.Take(Char_AG2CL.RmiID.Rmi_CharInfiniteTowerStageData);
        Assert.Equal([1522, 1527, 1532, 1537, 1547, 1552], refresh.Select(notice => (int)notice.Info.Number));
        Assert.Equal(180ul, All<CChar>(refresh).Single().m_Dia);

        // Only the repeat right after the reconnect is taken for the same request.
        Assert.NotEqual(0, (int)again.Ask<_stItemInvExpandAck>(Rmi_Char_ItemInvExpand, FirstExpansion).kResult);
    }

    /// <summary>What a session keeps of its answers for a resend goes with the session, however it ends.</summary>
    [Theory]
    [InlineData("its time runs out")]
    [InlineData("its player logs on anew")]
    public void A_session_that_ends_keeps_nothing_of_its_answers(string end)
    {
        var client = CutOffAmidAnExpansion();
        Assert.Equal(1, Server.Edit(_ => Server.Sessions.Answers.Count));

        if (end == "its time runs out") Server.EndSessions();
        else Connect().LogOn(client.Ticket.kUserID);
        Assert.Equal(0, Server.Edit(_ => Server.Sessions.Answers.Count));
    }

    /// <summary>
    /// A client sends more than its pending request after a reconnect: a line of chat goes at once, and a client that sent several
    /// requests before the cut sends them all again. None of that may make the request that the cut caught be served again.
    /// </summary>
    [Theory]
    [InlineData("a line of chat")]
    [InlineData("a team")]
    public void A_request_cut_off_is_answered_from_memory_also_after_other_requests(string between)
    {
        var client = CutOffAmidAnExpansion();

        var again = Connect();
        Assert.Equal(enUserLogonResult_OK, again.Reconnect(client.Ticket));
        if (between == "a team")
            Assert.Equal(2, again.Ask<_stCreatureTeamUpdateAck>(Creature_CL2AG.RmiID.Rmi_CreatureTeamUpdate,
                new _stCreatureTeamUpdateReq { kCreatureTeam = SecondTeam() }).kCreatureTeam.vMembers.Count);
        else again.Ask<_stChatMSGAck>(Chat_CL2AG.RmiID.Rmi_NormalChat, new _stChatMSG { sMessage = "back again" });

        var answer = again.Ask<_stItemInvExpandAck>(Rmi_Char_ItemInvExpand, FirstExpansion);
        Assert.Equal((0, 180ul), ((int)answer.kResult, answer.kResultWealthCount));
        Assert.Single(Repeated, request => request.Arguments is [_stItemInvExpandReq]);
    }

    /// <summary>A team cut off, and sent again, keeps its answer even when more requests were made and cut off after it.</summary>
    [Fact]
    public void Requests_sent_again_in_their_order_are_each_answered_from_memory_once()
    {
        var client = Play();
        var team = new _stCreatureTeamUpdateReq { kCreatureTeam = SecondTeam() };
        Server.CutBeforeNextAnswer();
        client.Tell(Creature_CL2AG.RmiID.Rmi_CreatureTeamUpdate, team);
        client.PumpUntil(client.IsDisConnect);
        var again = Connect();
        again.Reconnect(client.Ticket);
        Server.CutBeforeNextAnswer();
        again.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        again.PumpUntil(again.IsDisConnect);

        var last = Connect();
        last.Reconnect(client.Ticket);
        Assert.Equal(2, last.Ask<_stCreatureTeamUpdateAck>(Creature_CL2AG.RmiID.Rmi_CreatureTeamUpdate, team).kCreatureTeam.vMembers.Count);
        Assert.Equal(0, (int)last.Ask<_stItemInvExpandAck>(Rmi_Char_ItemInvExpand, FirstExpansion).kResult);
        Assert.Equal(2, Repeated.Count);
        Assert.Equal(180ul, Wren(account => account.Balance(Wealth.Diamond)));

        // Each came again once: the next equal request is a new one.
        Assert.NotEqual(0, (int)last.Ask<_stItemInvExpandAck>(Rmi_Char_ItemInvExpand, FirstExpansion).kResult);
    }

    [Fact]
    public void An_equal_request_after_an_answer_that_arrived_is_a_new_one()
    {
        var client = Play();
        client.Ask<_stItemInvExpandAck>(Rmi_Char_ItemInvExpand, FirstExpansion);
        Server.WaitUntilIdle();
        client.DoWork();
        Server.WaitUntilIdle();
        Server.CutConnections();

        var again = Connect();
        again.Reconnect(client.Ticket);
        var answer = again.Ask<_stItemInvExpandAck>(Rmi_Char_ItemInvExpand, FirstExpansion);
        Assert.Equal(_enCharInvExpandErr.enExpandERR_NotMatchItemInvID, answer.kResult);
    }

    /// <summary>The first team with a second member, who stands beside the starter.</summary>
    private CCreatureTeam SecondTeam()
    {
        var team = Wren(account => account.Team(TeamId.TEAM1));
        var key = Wren(account => account.GrantCreature(CreatureId.Jane3).Key);
        team.vMembers.Add(new _stCreatureTeamMember { kCreatureKey = key, kOrder = 2, kPosition = 6 });
        return team;
    }

    [Fact]
    public void A_reconnect_needs_the_keys_of_a_living_session()
    {
        var ticket = Play().Ticket;
        Assert.Equal(enUserLogonResult_CantReconnect, Connect().Reconnect(new() { ReconnectKey = ticket.ReconnectKey }));

        Server.CutConnections();
        Now = Now.AddHours(1);
        Assert.Equal(enUserLogonResult_CantReconnect, Connect().Reconnect(ticket));
    }

    [Fact]
    public void A_quiet_session_gets_heartbeats_and_their_echo_no_answer()
    {
        var client = Play();
        Now = Now.AddMinutes(1);
        client.Take(Logon_AG2CL.RmiID.Rmi_HeartBeat);

        client.Tell(Logon_CL2AG.RmiID.Rmi_HeartBeat);
        Server.WaitUntilIdle();
        Assert.True(Server.IsIdle);
        client.DoWork();
        Assert.Empty(client.Inbox);
    }

    [Fact]
    public void Every_request_that_waits_for_an_answer_gets_one_even_when_it_cannot_be_served()
    {
        var client = Connect();
        var answered = MessageCatalogue.FromClient.Where(request => MessageCatalogue.AnswerTo(request) != null);
        foreach (var request in answered.Where(request => request.Name != "HeartBeat"))
        {
            var blanks = request.ArgumentTypes.Select(type => type == typeof(string) ? "" : Activator.CreateInstance(type)!);
            client.Tell(request.Id, [.. blanks]);
            client.PumpUntil(() => client.Inbox.Count > 0);
            Assert.Equal(request.Module, Assert.Single(client.Inbox).Info.Module);
            if (MessageCatalogue.ErrorFor(request) is { } error) Assert.Equal(error, client.Inbox[0].Info);
            client.Inbox.Clear();
        }

        Assert.NotEqual(0, (int)client.Ask<_stItemInvExpandAck>(Rmi_Char_ItemInvExpand, FirstExpansion).kResult);
        Assert.NotEqual(0, (int)client.Ask<_enCharLogonResult>(Rmi_CharGameLogon));
    }

    [Fact]
    public void An_unknown_or_unserved_request_keeps_the_key_stream_in_step()
    {
        var client = Play();
        var unknown = new CPacketWriter((Char_CL2AG.RmiID)60000);
        unknown.Write("no such message");
        client.Send(ref unknown, true);

        Assert.Equal(_enCharDeleteResult.enCharDeleteResult_Fail, client.Ask<_enCharDeleteResult>(Rmi_CharDelete, 7ul));
        Assert.Equal(_enCharDeleteResult.enCharDeleteResult_Fail, client.Ask<_enCharDeleteResult>(Rmi_CharDelete, 8ul));
        Assert.Contains("CharDelete", Assert.Single(Warnings));
        Assert.Equal(0, (int)client.Ask<_stItemInvExpandAck>(Rmi_Char_ItemInvExpand, FirstExpansion).kResult);
    }

    [Fact]
    public void A_player_who_sends_the_developers_requests_is_refused_and_keeps_the_account_as_it_was()
    {
        var client = Play();
        string Account() => Wren(account =>
            $"{account.Level} {account.Experience} {account.LastStage} "
            + $"{account.Creatures.Count} {account.Items.Count} {account.IsWithdrawn}");
        var before = Account();

        var refusals = new[]
        {
            client.Ask<_enCheatError>(Cheat_CL2AG.RmiID.Rmi_CheatAddItem, new _stCheatAddItemReq()),
            client.Ask<_enCheatError>(Cheat_CL2AG.RmiID.Rmi_CheatAddUserExp, new _stCheatAddUserExp { nAddExp = 1_000_000 }),
            client.Ask<_enCheatError>(Cheat_CL2AG.RmiID.Rmi_CheatAddAllCreature),
            client.Ask<_enCheatError>(Cheat_CL2AG.RmiID.Rmi_CheatScenarioAllClear, new _stCheatScenarioAllClear()),
            client.Ask<_enCheatError>(Cheat_CL2AG.RmiID.Rmi_CheatCharDelete),
        };
        var master = client.Ask<_stGMLogonResult>(GMTool_CL2AG.RmiID.Rmi_GM_Logon, new _stGMLogon { sID = "master", sPW = "secret" });

        Assert.All(refusals, refusal => Assert.NotEqual(_enCheatError.enCheatError_None, refusal));
        Assert.Equal(("", "", 0), (master.sID, master.sPW, (int)master.nGMGrade));
        Assert.Equal(before, Account());
    }

    [Theory]
    [InlineData(10_000)] // beyond what a client accepts
    [InlineData(40_000)] // beyond what a packet can hold
    public void A_change_whose_packet_cannot_arrive_is_undone(int letters)
    {
        Play();
        Assert.Throws<InvalidOperationException>(() => Wren(account =>
        {
            account.SetBalance(Wealth.Diamond, 1);
            account.Notify.Char.CharBlockUser(default, new string('x', letters));
        }));
        Assert.Equal(300ul, Wren(account => account.Balance(Wealth.Diamond)));
    }

    [Fact]
    public void Another_build_is_refused()
    {
        using var client = new WireClient(Server.Port, LinkSettings.Default with { ClientGuid = Guid.NewGuid().ToString() });
        Assert.Equal(_enOnJoinServerComplete.Bad_Session_GUID, client.Joined);

        client.Tell(AgentAllocate_CL2AM.RmiID.Rmi_AgentAllocate);
        client.PumpUntil(client.IsDisConnect);
        Assert.Empty(client.Inbox);
    }

    [Fact]
    public void Garbage_closes_only_its_own_connection()
    {
        var bystander = Play();
        using (var raw = new TcpClient(GameServer.Host, Server.Port) { ReceiveTimeout = 10_000 })
        {
            raw.GetStream().Write("GET / HTTP/1.1\r\n\r\n"u8);
            var greeting = new MemoryStream();
            raw.GetStream().CopyTo(greeting);
            Assert.Equal([4, 0, 11, 0], greeting.ToArray());
        }

        var bodies = Gen.Frequency((4, Gen.Const((byte)0)), (1, Gen.Byte)).Array[0, 60];
        Gen.Select(Gen.OneOfConst([.. MessageCatalogue.FromClient]), bodies).Sample((request, body) =>
        {
            using var vandal = new WireClient(Server.Port);
            var pk = new CPacketWriter(request.Id);
            pk.Write(body, body.Length);
            vandal.Send(ref pk, true);
            Server.WaitUntilIdle();
        }, iter: 300, threads: 1);

        Assert.Equal(0, (int)bystander.Ask<_stItemInvExpandAck>(Rmi_Char_ItemInvExpand, FirstExpansion).kResult);
    }

    /// <summary>
    /// Every packet is read in the same buffer by the same reader, so one that ends before its content must not be read on into the
    /// bytes that a longer packet before it left there.
    /// </summary>
    [Fact]
    public void A_packet_that_ends_before_its_content_is_refused_whatever_a_longer_one_before_it_held()
    {
        var wren = Play();
        wren.Tell(Chat_CL2AG.RmiID.Rmi_NormalChat, new _stChatMSG { sMessage = new string('a', 200) });
        wren.Await<_stChatMSGAck>();

        var empty = new CPacketWriter(MessageCatalogue.Of(Chat_CL2AG.RmiID.Rmi_NormalChat).Id);
        wren.Send(ref empty, true);
        wren.PumpUntil(wren.IsDisConnect);

        Assert.Single(Served, message => message.Info.Id.Equals(Chat_CL2AG.RmiID.Rmi_NormalChat));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_store_waits_for_the_disk_and_only_its_owner_may_read_it()
    {
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.SetUnixFileMode(Folder, ownerOnly | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Play();

        // A commit only writes the log, and the server itself waits until the disk holds that log before it answers.
        Assert.Equal(
            (1, Path.Combine(Folder, "accounts.db-wal")), Server.Edit(_ => (Server.Database.Synchronous, Server.Database.LogFile)));
        Assert.Equal(ownerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(Folder));
        Assert.Contains(Path.Combine(Folder, "accounts.db-wal"), Directory.GetFiles(Folder));
        Assert.All(Directory.GetFiles(Folder), file => Assert.Equal(ownerOnly, File.GetUnixFileMode(file)));
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_flush_of_the_log_that_the_system_refuses_is_the_disk_failing()
    {
        // What the disk took, a file's bytes, is flushed; a pipe holds nothing on a disk, and a closed file nothing at all.
        using var file = File.OpenHandle(Path.Combine(Folder, "flushed"), FileMode.Create, FileAccess.ReadWrite);
        RandomAccess.Write(file, "kept"u8, 0);
        Database.FlushData(file);
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        Assert.Contains("did not take", Assert.Throws<IOException>(() => Database.FlushData(pipe.SafePipeHandle)).Message);
        file.Dispose();
        Assert.Throws<ObjectDisposedException>(() => Database.FlushData(file));
    }

    [Fact]
    public void Answers_wait_for_the_disk_to_hold_their_changes_while_later_rounds_are_served_and_then_leave_in_their_order()
    {
        var (wren, finch) = (Play(), Play("Finch"));
        using var disk = new HeldDisk(Server);
        Served.Clear();

        // Two moves a round: the first round's commit waits for the disk, and the next rounds are served meanwhile.
        const uint lastChannel = 7;
        for (var channel = 2u; channel <= lastChannel; channel++)
        {
            wren.Tell(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, new _stChatChannelMove { kChatChannelKey = channel });
        }

        disk.WaitUntilReached();
        finch.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        Assert.True(SpinWait.SpinUntil(() => Served.Count == lastChannel, TimeSpan.FromSeconds(10)));
        Thread.Sleep(50);
        wren.DoWork();
        finch.DoWork();
        Assert.Empty(All<_stChatChannelMoveAck>(wren.Inbox));
        Assert.Empty(finch.Inbox);

        disk.LetGo();
        var moves = Moves(wren, (int)(lastChannel - 1));
        Assert.Equal([2u, 3, 4, 5, 6, 7], moves);
        finch.Take(Friend_AG2CL.RmiID.Rmi_ServerDateTime);
        Assert.True(disk.Waits >= 2);
    }

    /// <summary>
    /// A round that began while every flushing thread held a commit ends once one of them is free, so that what it served is
    /// committed and answered then, and not only after every player waiting in it has been served.
    /// </summary>
    [Fact]
    public void A_round_that_began_while_the_disk_was_held_ends_once_the_disk_is_free()
    {
        var (wren, finch) = (Play(), Play("Finch"));
        var players = Enumerable.Range(0, 20).Select(i => Play($"Mover{i}")).ToList();
        Server.LongestRound = TimeSpan.FromMinutes(1);
        using var disk = new HeldDisk(Server);
        using var allAsked = new ManualResetEventSlim();
        using var firstServed = new ManualResetEventSlim();
        wren.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        disk.WaitUntilReached();
        finch.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        disk.WaitUntilReached();

        // Both flushing threads hold a commit. The first player asks alone, and its request holds its round until all the others
        // have asked, so that the next round begins with all of them waiting; each request is dear, and the disk is let go as that
        // round serves its third, long before it could serve its last, even on a machine whose disk is slow to flush.
        var (served, lastServedAt) = (0, long.MaxValue);
        Serving = request =>
        {
            if (request.Arguments is not [_stServerDateTimeReq]) return;

            if (++served == 1)
            {
                firstServed.Set();
                allAsked.Wait(TimeSpan.FromSeconds(10));
            }

            Thread.Sleep(25);
            if (served == 4) disk.LetGo();
            if (served == players.Count) Interlocked.Exchange(ref lastServedAt, Stopwatch.GetTimestamp());
        };
        players[0].Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        Assert.True(firstServed.Wait(TimeSpan.FromSeconds(10)));
        players.Skip(1).ToList().ForEach(player => player.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq()));
        Thread.Sleep(200);
        allAsked.Set();

        // The first player's round ended before the disk was let go, so its answer tells nothing: one served in the next must come.
        var later = players.Skip(1).ToList();
        var watch = Stopwatch.StartNew();
        while (!later.Exists(player => player.Socket!.Available > 0) && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(1);
        var firstAnsweredAt = Stopwatch.GetTimestamp();
        players.ForEach(player => player.Take(Friend_AG2CL.RmiID.Rmi_ServerDateTime));
        wren.Take(Char_AG2CL.RmiID.Rmi_Char_ItemInvExpand);
        finch.Take(Char_AG2CL.RmiID.Rmi_Char_ItemInvExpand);
        Assert.True(firstAnsweredAt < Interlocked.Read(ref lastServedAt), "Every answer waited until the last player was served.");
    }

    [Fact]
    public void A_change_that_comes_while_a_flush_runs_is_flushed_beside_it_and_answered_after_the_change_before_it()
    {
        var (wren, finch) = (Play(), Play("Finch"));
        using var disk = new HeldDisk(Server);

        wren.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        disk.WaitUntilReached();
        finch.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        disk.WaitUntilReached();

        // Finch's flush ends first, and Finch's answer still waits until the disk holds Wren's change, said before it.
        disk.LetGo(2);
        Thread.Sleep(50);
        finch.DoWork();
        Assert.Empty(All<_stItemInvExpandAck>(finch.Inbox));

        disk.LetGo(1);
        wren.Take(Char_AG2CL.RmiID.Rmi_Char_ItemInvExpand);
        finch.Take(Char_AG2CL.RmiID.Rmi_Char_ItemInvExpand);
        Assert.Equal(2, disk.Waits);
    }

    /// <summary>
    /// A flush that fails gives up every commit that has not been answered yet, its own and those on top of it, whether their own
    /// flushes ended well or still run: none of them is said, their players' connections close and their sessions end. What was
    /// served on top of them and not committed yet is undone, and the server stops.
    /// </summary>
    [Fact]
    public void A_commit_that_the_disk_fails_is_never_answered_nor_are_the_commits_on_top_of_it_and_what_was_not_committed_is_undone()
    {
        string[] names = ["Wren", "Finch", "Robin", "Lark"];
        var players = names.Select(Play).ToList();
        var (wren, finch, robin, lark) = (players[0], players[1], players[2], players[3]);
        using var disk = new HeldDisk(Server);
        Served.Clear();

        wren.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        disk.WaitUntilReached();

        // Finch's connection is cut in place of its answer, so that only its session remembers that answer for a resend. Its flush
        // ends well while Wren's is held; Robin's is flushing when Wren's fails, and Lark's round, with both flushes busy, is not
        // committed yet.
        Server.CutBeforeNextAnswer();
        finch.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        disk.WaitUntilReached();
        disk.LetGo(2);
        robin.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        disk.WaitUntilReached();
        lark.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        Assert.True(SpinWait.SpinUntil(() => Served.Count == 4, TimeSpan.FromSeconds(10)));
        disk.LetGo(1, fails: true);

        foreach (var client in players)
        {
            client.PumpUntil(client.IsDisConnect);
            Assert.Empty(All<_stItemInvExpandAck>(client.Inbox));
        }

        Assert.Contains("could not be made durable", Assert.Single(Errors));
        Errors.Clear();

        // Robin's flush ends well after the failure, and nothing of it is said; the disk holds nothing back from here on.
        disk.LetGo();
        Thread.Sleep(50);
        robin.DoWork();
        Assert.Empty(All<_stItemInvExpandAck>(robin.Inbox));

        // The three commits were stored, as far as the store can tell, and Lark's change, not yet committed, was undone: a start
        // on the folder finds that, and all log on anew to it.
        Assert.True(Server.Halted.IsCompleted);
        Stop();
        Assert.Equal(
            [180ul, 180, 180, 300], Server.Edit(world => names.Select(name => world.FindAccount(name)!.Balance(Wealth.Diamond)).ToList()));
        var again = Connect().LogOn(lark.Ticket.kUserID);
        again.Enter();
        Assert.Equal(0, (int)again.Ask<_stItemInvExpandAck>(Rmi_Char_ItemInvExpand, FirstExpansion).kResult);
    }

    /// <summary>
    /// After a flush that failed, the system may have dropped what it was to write, and a later flush may still succeed: so the
    /// server answers, stores and lets in nothing more, and what a start on its folder finds holds every change that it answered.
    /// </summary>
    [Fact]
    public void A_failed_flush_stops_the_server_and_a_start_on_its_folder_holds_every_change_that_it_answered()
    {
        // Each player moves from channel to channel, one answer at a time, and the disk fails amid their moves.
        const int players = 4;
        var clients = Enumerable.Range(0, players).Select(index => Play($"Mover{index}")).ToList();
        var (flushes, disk) = (0, Server.Database.MakeLogDurable);
        Server.Database.MakeLogDurable = () =>
        {
            if (Interlocked.Increment(ref flushes) == 30) throw new IOException("The disk failed.");
            disk();
        };
        // Every player starts in the first channel.
        var answered = Enumerable.Repeat(1u, players).ToArray();
        MoveUntilCut(clients, answered).ForEach(thread => thread.Join());

        Assert.Contains("could not be made durable", Assert.Single(Errors));
        Errors.Clear();
        Assert.All(clients, client => Assert.True(client.IsDisConnect()));
        Assert.All(answered, channel => Assert.True(channel < ChatModule.MaxChannel));
        Assert.True(Server.Halted.IsCompleted);
        using (var visitor = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
        {
            Assert.Throws<SocketException>(() => visitor.Connect(GameServer.Host, Server.Port));
        }

        Assert.Throws<InvalidOperationException>(() => Server.Edit(world => world.FindAccount("Mover0")!.SetBalance(Wealth.Gold, 1)));

        Stop();
        AssertStoredEveryAnsweredMove(answered);
    }

    [Fact]
    public void What_a_given_up_round_showed_of_the_arena_top_is_forgotten_with_it()
    {
        var (wren, finch, ash) = (Play(), Play("Finch"), Play("Ash"));
        Wren(account =>
        {
            (account.Part<ArenaRecord>().Rating, account.Part<ArenaRecord>().Wins) = (5000, 3);
            League.Enter(account);
        });
        var leader = Wren(account => account.GrantCreature(CreatureId.Nami4)).Key;
        var before = Leader(finch);
        Assert.Equal(before, Leader(finch));
        using var disk = new HeldDisk(Server);
        Served.Clear();

        // Her new leader, served on top of commits that the disk then fails, is shown by a ranking that is never answered; both
        // flushes are busy with those commits, so the round of the two is not committed, and is undone.
        wren.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        disk.WaitUntilReached();
        finch.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        disk.WaitUntilReached();
        wren.Tell(Creature_CL2AG.RmiID.Rmi_CreatureLeaderUpdate, new _stCreatureLeaderUpdateReq { kLeaderCreatureKey = leader });
        finch.Tell(Rank_CL2AG.RmiID.Rmi_GetRankInfoList, new _stGetRankInfoListReq());
        Assert.True(SpinWait.SpinUntil(() => Served.Count == 4, TimeSpan.FromSeconds(10)));
        disk.LetGo(failing: true);
        finch.PumpUntil(finch.IsDisConnect);
        Assert.Contains("could not be made durable", Assert.Single(Errors));
        Errors.Clear();

        // A player who has no place in the standings, and so writes none of their rows, looks next, once the server is back.
        Stop();
        var again = Connect().LogOn(ash.Ticket.kUserID);
        again.Enter();
        Assert.NotEqual(CreatureId.Nami4, before);
        Assert.Equal(before, Leader(again));

        static CreatureId Leader(WireClient client) => client.Ask<_stGetRankInfoListAck>(Rank_CL2AG.RmiID.Rmi_GetRankInfoList,
            new _stGetRankInfoListReq()).kTopRankInfoList.vRankInfo[0].kLeaderCreatureID;
    }

    [Fact]
    public void A_round_that_changed_nothing_waits_for_no_flush_of_its_own_but_for_the_change_before_it()
    {
        var (wren, finch) = (Play(), Play("Finch"));
        var look = new _stMailListReq { kMailPage = 1 };
        using var disk = new HeldDisk(Server);
        Served.Clear();

        // A look at the mail box changes nothing, so its answer leaves while the disk is held, without waiting for it.
        finch.Ask<_stMailListAck>(Mail_CL2AG.RmiID.Rmi_MailList, look);
        Assert.Equal(0, disk.Waits);

        // Behind a change on the disk, the same look waits until the disk holds that change, which it may have read, and no more.
        wren.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        disk.WaitUntilReached();
        finch.Tell(Mail_CL2AG.RmiID.Rmi_MailList, look);
        Assert.True(SpinWait.SpinUntil(() => Served.Count == 3, TimeSpan.FromSeconds(10)));
        Thread.Sleep(50);
        finch.DoWork();
        Assert.Empty(All<_stMailListAck>(finch.Inbox));

        disk.LetGo();
        finch.Take(Mail_AG2CL.RmiID.Rmi_MailList);
        wren.Take(Char_AG2CL.RmiID.Rmi_Char_ItemInvExpand);
        Assert.Equal(1, disk.Waits);
    }

    [Fact]
    public void What_a_round_answers_before_its_first_change_leaves_without_waiting_for_that_changes_flush()
    {
        var (wren, finch) = (Play(), Play("Finch"));
        using var disk = new HeldDisk(Server);
        using var told = new ManualResetEventSlim();
        Serving = request =>
        {
            if (request.Arguments is [_stServerDateTimeReq]) told.Wait(TimeSpan.FromSeconds(10));
        };

        // Wren's clock holds its round until Finch has sent a look at the mail box and a change, which the next round then serves
        // in one turn, in that order.
        wren.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        Thread.Sleep(50);
        finch.Tell(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 1 });
        finch.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        Thread.Sleep(50);
        told.Set();
        wren.Take(Friend_AG2CL.RmiID.Rmi_ServerDateTime);
        disk.WaitUntilReached();

        finch.Take(Mail_AG2CL.RmiID.Rmi_MailList);
        Assert.Empty(All<_stItemInvExpandAck>(finch.Inbox));
        disk.LetGo();
        finch.Take(Char_AG2CL.RmiID.Rmi_Char_ItemInvExpand);
        Assert.Equal(1, disk.Waits);
    }

    [Fact]
    public void A_round_that_changed_nothing_on_top_of_a_commit_that_the_disk_fails_is_never_answered()
    {
        var (wren, finch) = (Play(), Play("Finch"));
        using var disk = new HeldDisk(Server);
        Served.Clear();

        wren.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        disk.WaitUntilReached();
        finch.Tell(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 1 });
        Assert.True(SpinWait.SpinUntil(() => Served.Count == 2, TimeSpan.FromSeconds(10)));
        disk.LetGo(failing: true);

        finch.PumpUntil(finch.IsDisConnect);
        Assert.Empty(All<_stMailListAck>(finch.Inbox));
        Assert.Contains("could not be made durable", Assert.Single(Errors));
        Errors.Clear();
    }

    /// <summary>
    /// While no writer holds anything, a player's answers leave from the thread that hands them over, or that waited for their
    /// commit to be durable, and no writer wakes for them; a line that other players hear goes through the writers.
    /// </summary>
    [Theory]
    [InlineData("the clock", true)]
    [InlineData("a team, which waits for the disk", true)]
    [InlineData("a line of chat that another player hears", false)]
    public void A_players_answers_leave_without_waking_a_writer_while_the_writers_hold_nothing(string request, bool direct)
    {
        var wren = Play();
        if (!direct) Play("Finch");
        LetNewAccountsChat();

        // An edit waits until everything said so far is written.
        Server.Edit(_ => { });
        var before = Server.Delivery.WrittenDirectly;
        if (request == "the clock") wren.Ask<_stServerDateTimeAck>(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        else if (direct)
        {
            var team = new _stCreatureTeamUpdateReq { kCreatureTeam = SecondTeam() };
            wren.Ask<_stCreatureTeamUpdateAck>(Creature_CL2AG.RmiID.Rmi_CreatureTeamUpdate, team);
        }
        else wren.Ask<_stChatMSGAck>(Chat_CL2AG.RmiID.Rmi_NormalChat, new _stChatMSG { sMessage = "Anyone for the caves?" });

        Assert.Equal(direct, Server.Delivery.WrittenDirectly > before);
    }

    [Fact]
    public void A_connection_slow_to_write_to_holds_up_neither_the_disk_nor_the_answers_of_another()
    {
        var (wren, finch) = (Play(), Play("Finch"));
        using var writing = new HeldWriting(Server, ConnectionOf("Wren"));
        Assert.NotEqual(writing.Connection.Writer, ConnectionOf("Finch").Writer);
        Served.Clear();

        wren.Tell(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, new _stChatChannelMove { kChatChannelKey = 2 });
        writing.WaitUntilReached();

        // Finch's moves are made durable and answered, commit after commit, while Wren's answer is still being written.
        for (var channel = 2u; channel <= 4; channel++)
        {
            var move = new _stChatChannelMove { kChatChannelKey = channel };
            Assert.Equal(channel, finch.Ask<_stChatChannelMoveAck>(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, move).kChatChannelKey);
        }

        // Wren's next answer waits behind the one being written.
        wren.Tell(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, new _stChatChannelMove { kChatChannelKey = 3 });
        Assert.True(SpinWait.SpinUntil(() => Served.Count == 5, TimeSpan.FromSeconds(10)));
        Thread.Sleep(50);
        wren.DoWork();
        Assert.Empty(All<_stChatChannelMoveAck>(wren.Inbox));

        writing.LetGo();
        var moves = Moves(wren, 2);
        Assert.Equal([2u, 3], moves);
    }

    [Fact]
    public void A_connection_slow_to_write_to_holds_up_nothing_that_its_writer_has_for_others_before_it()
    {
        var players = Enumerable.Range(0, Delivery.Writers + 1).Select(index => Play($"Mover{index}")).ToList();
        using var writing = new HeldWriting(Server, ConnectionOf($"Mover{Delivery.Writers}"));

        // The connections take the writers in turn, so the first player and the last one share a writer.
        var (quick, slow) = (players[0], players[^1]);
        Assert.Equal(ConnectionOf("Mover0").Writer, writing.Connection.Writer);
        using var disk = new HeldDisk(Server);
        Served.Clear();

        // While the disk holds another player's move, the quick player's moves and then the slow one's join the next commit.
        players[1].Tell(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, new _stChatChannelMove { kChatChannelKey = 2 });
        disk.WaitUntilReached();
        for (var channel = 2u; channel <= 4; channel++)
        {
            quick.Tell(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, new _stChatChannelMove { kChatChannelKey = channel });
        }

        Assert.True(SpinWait.SpinUntil(() => Served.Count == 4, TimeSpan.FromSeconds(10)));
        slow.Tell(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, new _stChatChannelMove { kChatChannelKey = 2 });
        Assert.True(SpinWait.SpinUntil(() => Served.Count == 5, TimeSpan.FromSeconds(10)));

        disk.LetGo();
        writing.WaitUntilReached();
        var moves = Moves(quick, 3);
        Assert.Equal([2u, 3, 4], moves);

        writing.LetGo();
        Assert.Equal(2u, slow.Await<_stChatChannelMoveAck>().kChatChannelKey);
    }

    [Fact]
    public void An_answer_is_written_before_what_its_writer_still_holds_for_players_who_only_listen()
    {
        // Every so many players share a writer: one speaks, one listens, and one, in another channel, asks for something.
        var players = Enumerable.Range(0, 2 * Delivery.Writers + 1).Select(index => Play($"Mover{index}")).ToList();
        LetNewAccountsChat();
        var (speaker, listener, asker) = (players[0], players[Delivery.Writers], players[^1]);
        var away = new _stChatChannelMove { kChatChannelKey = 2 };
        Assert.Equal(2u, asker.Ask<_stChatChannelMoveAck>(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, away).kChatChannelKey);
        var connections = new[] { 0, Delivery.Writers, 2 * Delivery.Writers }.Select(index => ConnectionOf($"Mover{index}")).ToList();
        Assert.Single(connections.Select(connection => connection.Writer).Distinct());
        using var writing = new HeldWriting(Server, connections[0]);
        Served.Clear();

        // The speaker's writing is held while the line waits for the listener, and the asker's answer comes behind both.
        speaker.Tell(Chat_CL2AG.RmiID.Rmi_NormalChat, new _stChatMSG { sMessage = "Anyone for the caves?" });
        writing.WaitUntilReached();
        var handedOver = Server.Delivery.HandedOver;
        asker.Tell(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, new _stChatChannelMove { kChatChannelKey = 3 });
        Assert.True(SpinWait.SpinUntil(() => Served.Count == 2 && Server.Delivery.HandedOver > handedOver, TimeSpan.FromSeconds(10)));

        writing.LetGo();
        Assert.Equal(3u, asker.Await<_stChatChannelMoveAck>().kChatChannelKey);
        listener.PumpUntil(() => All<_stChatMSGAck>(listener.Inbox).Any(line => line.sSender == "Mover0"));
        Assert.Equal([connections[0], connections[2], connections[1]], writing.Written.Where(connections.Contains).Distinct());
    }

    [Fact]
    public void A_connection_closed_while_its_answer_is_being_written_hears_that_answer_before_its_socket_goes()
    {
        var wren = Play();
        using var writing = new HeldWriting(Server, ConnectionOf("Wren"));
        wren.Tell(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, new _stChatChannelMove { kChatChannelKey = 2 });
        writing.WaitUntilReached();

        // A packet of an impossible length closes the connection, in a round after the one whose answer is being written.
        wren.Socket!.Send([1, 0, 0, 0]);
        Assert.True(SpinWait.SpinUntil(() => Server.ConnectionCount == 0, TimeSpan.FromSeconds(10)));
        Thread.Sleep(50);

        writing.LetGo();
        wren.PumpUntil(() => All<_stChatChannelMoveAck>(wren.Inbox).Any());
        Assert.Equal(2u, All<_stChatChannelMoveAck>(wren.Inbox).Single().kChatChannelKey);
        wren.PumpUntil(wren.IsDisConnect);
    }

    [Fact]
    public void Players_of_every_writer_hear_the_answers_of_many_commits_in_their_order()
    {
        var players = Enumerable.Range(0, 2 * Delivery.Writers).Select(index => Play($"Mover{index}")).ToList();
        const uint lastChannel = 30;
        for (var channel = 2u; channel <= lastChannel; channel++)
        {
            var move = new _stChatChannelMove { kChatChannelKey = channel };
            players.ForEach(player => player.Tell(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, move));
        }

        foreach (var player in players)
        {
            var moves = Moves(player, (int)(lastChannel - 1));
            Assert.Equal(Enumerable.Range(2, (int)lastChannel - 1).Select(channel => (uint)channel), moves);
        }
    }

    [Fact]
    public void A_player_who_reads_nothing_for_a_while_then_hears_every_answer_whole_and_in_its_order()
    {
        var wren = Play();

        // Both ends hold little, so that the answers fill the socket long before the player reads again: some leave whole, one
        // in part, and the rest wait for room.
        ConnectionOf("Wren").Socket.SendBufferSize = 1;
        wren.Socket!.ReceiveBufferSize = 1;
        var channels = Enumerable.Range(0, 600).Select(turn => (uint)(2 + turn % 29)).ToList();
        foreach (var channel in channels)
        {
            wren.Tell(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, new _stChatChannelMove { kChatChannelKey = channel });
        }

        Assert.Equal(channels, Moves(wren, channels.Count));
    }

    [Fact]
    public void The_log_is_copied_into_the_database_file_while_the_server_runs()
    {
        // A new account is a few pages, far fewer than would make SQLite copy the log at the end of a commit by itself.
        Play();
        var name = "Wren"u8.ToArray();
        Assert.True(SpinWait.SpinUntil(() =>
        {
            using var file = new FileStream(Path.Combine(Folder, "accounts.db"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return bytes.AsSpan().IndexOf(name) >= 0;
        }, TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// The log starts again as soon as it can, or grows to its longest first, so that the serving thread copies seldom. A start
    /// waits for the players' answers, which write the log to its longest, and for a copy beside the commits that catches up with
    /// it, which comes at the copies' interval: so how often it starts again is counted against both, and it is late only once
    /// both have gone past their bounds. Either alone depends on the machine: a quick disk gives many answers in each of the copies'
    /// intervals, and a slow one writes little of the log in one.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 20_000, 150)]
    [InlineData(2 << 20, 2, 40_000, 150)]
    public void While_players_never_stop_changing_things_the_log_starts_again_from_its_beginning_and_loses_nothing(
        long longestLog, int starts, int withinAnswers, int withinCopies)
    {
        // Each player moves from channel to channel, one answer at a time, so that some commit is always under way while the log
        // is copied into the database file beside them.
        const int players = 4;
        var clients = Enumerable.Range(0, players).Select(index => Play($"Mover{index}")).ToList();
        using var timeline = new ServerTimeline();
        (Server.Database.Checkpoints.Interval, Server.Database.Checkpoints.Timeline) = (TimeSpan.FromMilliseconds(20), timeline);
        Server.Database.Checkpoints.LongestLog = longestLog;
        var answered = new uint[players];
        var answers = 0L;
        using var stop = new CancellationTokenSource();
        // A player whose request fails tells the test, which fails with it, rather than ending the whole test run with its thread.
        Exception? failed = null;
        var moving = clients.Select((client, index) => new Thread(() =>
        {
            try
            {
                for (var turn = 0u; !stop.IsCancellationRequested; turn++)
                {
                    var channel = 2 + turn % 2;
                    var move = new _stChatChannelMove { kChatChannelKey = channel };
                    client.Ask<_stChatChannelMoveAck>(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, move);
                    answered[index] = channel;
                    Interlocked.Increment(ref answers);
                }
            }
            catch (Exception error)
            {
                Interlocked.CompareExchange(ref failed, error, null);
            }
        })).ToList();
        moving.ForEach(thread => thread.Start());

        try
        {
            Assert.True(SpinWait.SpinUntil(() => failed != null || answered.All(channel => channel > 0), TimeSpan.FromSeconds(10)));
            // A copy is made every 20 ms. With the rest copied by the serving thread, the log started again once for each copy,
            // 32 to 44 ms apart, whether the disk gave the players 1,300 answers a second or 8,400; by chance alone, between
            // commits, once in 7 to 240 copies.
            // What the log held before it first started again here was written as the players came.
            // The log's header counts every start, so a look now and then misses none, and leaves the processor to the players.
            var (first, longest, since) = (Log().Starts, 0L, Interlocked.Read(ref answers));
            var copiedBefore = Noted(timeline, TimelineSpan.Copy).Count;
            for (var watch = Stopwatch.StartNew(); ; Thread.Sleep(5))
            {
                if (failed != null) break;

                var (started, length) = Log();
                if (started > first) longest = Math.Max(longest, length);
                if (started >= first + starts && longest >= longestLog) break;

                // Late once both bounds have gone by; a minute is far more than either takes, and ends a wait for copies that stopped.
                var answersSince = Interlocked.Read(ref answers) - since;
                if (answersSince < withinAnswers && watch.Elapsed < TimeSpan.FromMinutes(1)) continue;

                var copies = Noted(timeline, TimelineSpan.Copy).Count - copiedBefore;
                Assert.True(copies < withinCopies && watch.Elapsed < TimeSpan.FromMinutes(1),
                    $"The log started again {started - first} times in {answersSince} answers, {copies} copies and "
                    + $"{watch.Elapsed.TotalSeconds:0} s, and grew to {longest} bytes at the longest.");
            }

            // It started again not long after it had grown to its longest.
            if (failed == null) Assert.InRange(longest, longestLog, longestLog + (8 << 20));
        }
        finally
        {
            stop.Cancel();
            moving.ForEach(thread => thread.Join());
        }

        if (failed != null) throw new Xunit.Sdk.XunitException($"A player's request failed: {failed}");

        var stored = Server.Edit(world => Enumerable.Range(0, players)
            .Select(index => world.FindAccount($"Mover{index}")!.Part<ChatModule.ChatSeat>().Channel).ToList());
        Assert.Equal(answered, stored);
        Assert.Equal("ok", Server.Edit(_ => (string?)Server.Database.Run("PRAGMA integrity_check")));

        // What a closed server left in its file holds too.
        Stop();
        Assert.Equal(stored, Server.Edit(world => Enumerable.Range(0, players)
            .Select(index => world.FindAccount($"Mover{index}")!.Part<ChatModule.ChatSeat>().Channel).ToList()));
    }

    /// <summary>
    /// The serving thread copies the rest of the log when the disk holds every commit, so that its flush of the log finds nothing
    /// to write; a disk that is never found free holds the copy back for one interval at most. Either way the next transaction
    /// starts the log from its beginning.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rest_of_the_log_is_copied_once_the_disk_holds_it_or_an_interval_has_passed(bool logIsDurable)
    {
        using var store = new Database(Path.Combine(Folder, "store"));
        store.Checkpoints.LongestLog = 0;
        store.Checkpoints.Interval = TimeSpan.FromSeconds(1);
        var turn = 0;
        void Change()
        {
            store.Run("INSERT OR REPLACE INTO shared VALUES ('Turn', $0)", $"{turn++}");
            store.MakeLogDurable();
            store.Checkpoints.NoteCommits();
        }

        UntilTheRestIsLeft(store, Change);

        var (starts, left) = (Log(store.LogFile).Starts, Stopwatch.StartNew());
        store.Checkpoints.CopyTheRest(logIsDurable: false);
        // A machine too busy to come back well within the interval can't tell whether the copy waited.
        if (left.Elapsed < store.Checkpoints.Interval / 2) Assert.True(store.Checkpoints.IsRestLeft);

        if (!logIsDurable) Thread.Sleep(store.Checkpoints.Interval);
        store.Checkpoints.CopyTheRest(logIsDurable);
        Change();
        Assert.Equal(starts + 1, Log(store.LogFile).Starts);
        Assert.Equal("ok", (string?)store.Run("PRAGMA integrity_check"));
        Assert.Equal($"{turn - 1}", (string?)store.Run("SELECT state FROM shared WHERE name = 'Turn'"));
    }

    /// <summary>
    /// The serving thread's copy of the rest writes pages into the database file that no flush has sent to the disk, so the log
    /// starts again over the rest's frames only once the file has been made durable. Where it can't be, the log never starts
    /// again, and the next start reads from it every change that the file may have lost.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_starts_again_over_the_rest_only_once_the_database_file_holds_it_on_the_disk(bool flushFails)
    {
        var folder = Path.Combine(Folder, "store");
        var file = Path.Combine(folder, "accounts.db");
        var errors = new ConcurrentQueue<string>();
        var turn = 0;
        using (var store = new Database(folder, errors.Enqueue))
        {
            (store.Checkpoints.LongestLog, store.Checkpoints.Interval) = (0, TimeSpan.FromMilliseconds(20));
            void Change()
            {
                store.Run("INSERT OR REPLACE INTO shared VALUES ('Turn', $0)", $"{turn++}");
                store.MakeLogDurable();
                store.Checkpoints.NoteCommits();
            }

            UntilTheRestIsLeft(store, Change);

            // A commit after the copy beside the commits caught up leaves a rest to copy, as a crowd always does. With none, the
            // rest's read holds nothing of the log, which may then start again: safely, as the disk holds every page of the file.
            Change();

            // What the disk holds of the file for sure: the copy beside the commits has just made it durable.
            File.Copy(file, file + ".durable");
            var (starts, flush, startsAtFlush) = (Log(store.LogFile).Starts, store.Checkpoints.FlushFile, (uint?)null);
            // The first flush is the rest's: the copies at intervals flush the file again once the log has started.
            store.Checkpoints.FlushFile = () =>
            {
                startsAtFlush ??= Log(store.LogFile).Starts;
                if (flushFails) throw new IOException("The disk failed.");
                flush();
            };

            store.Checkpoints.CopyTheRest(logIsDurable: true);
            Change();
            Change();
            Assert.Equal(starts, startsAtFlush);
            Assert.Equal(flushFails ? starts : starts + 1, Log(store.LogFile).Starts);
            Assert.Equal(flushFails, store.Checkpoints.FileFailure != null);
        }

        Assert.Equal(flushFails, errors.Any(error => error.Contains("could not be made durable", StringComparison.Ordinal)));
        if (flushFails) File.Copy(file + ".durable", file, overwrite: true);
        using var reopened = new Database(folder);
        Assert.Equal("ok", (string?)reopened.Run("PRAGMA integrity_check"));
        Assert.Equal($"{turn - 1}", (string?)reopened.Run("SELECT state FROM shared WHERE name = 'Turn'"));
    }

    /// <summary>
    /// A copy beside the commits copies only what a flush of the log begun after it has made durable, and so waits for that flush
    /// to end, however long a flush is under way; after a failed flush it copies nothing more.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_beside_the_commits_waits_for_a_flush_of_the_log_begun_after_it(bool flushEndsWell)
    {
        using var store = new Database(Path.Combine(Folder, "store"));
        using var timeline = new ServerTimeline();
        // 0 while the flush is under way, 1 once it ended well, 2 once it failed.
        var (asked, state) = (0L, 0);
        bool? Flushed(long flush)
        {
            Interlocked.Exchange(ref asked, flush);
            return Volatile.Read(ref state) switch { 0 => false, 1 => true, _ => null };
        }

        (store.Checkpoints.Interval, store.Checkpoints.Timeline) = (TimeSpan.FromMilliseconds(20), timeline);
        store.Checkpoints.IsLogFlushing = () => true;
        (store.Checkpoints.LogFlushesBegun, store.Checkpoints.HasLogFlushed) = (() => 41, Flushed);
        int Copies() => Noted(timeline, TimelineSpan.Copy).Count;

        store.Run("INSERT OR REPLACE INTO shared VALUES ('Turn', '1')");
        store.Checkpoints.NoteCommits();
        Assert.True(SpinWait.SpinUntil(() => Interlocked.Read(ref asked) == 42, TimeSpan.FromSeconds(10)), "No copy waited for a flush.");
        Thread.Sleep(200);
        Assert.Equal(0, Copies());

        Volatile.Write(ref state, flushEndsWell ? 1 : 2);
        if (flushEndsWell) Assert.True(SpinWait.SpinUntil(() => Copies() > 0, TimeSpan.FromSeconds(10)), "The copy never came.");
        else Thread.Sleep(200);
        Assert.Equal(flushEndsWell, Copies() > 0);
        Assert.Equal("ok", (string?)store.Run("PRAGMA integrity_check"));
        Assert.Equal("1", (string?)store.Run("SELECT state FROM shared WHERE name = 'Turn'"));
    }

    /// <summary>
    /// A copy beside the commits flushes nothing itself, so after one that reached the end of the log, the log starts again from
    /// its beginning only once the database file's flush has ended: a commit that comes before writes after the end instead.
    /// </summary>
    [Fact]
    public void After_a_copy_that_reached_the_end_of_the_log_it_starts_again_only_once_the_file_is_durable()
    {
        using var store = new Database(Path.Combine(Folder, "store"));
        using var timeline = new ServerTimeline();
        (store.Checkpoints.Interval, store.Checkpoints.Timeline) = (TimeSpan.FromSeconds(1), timeline);
        var turn = 0;
        void Change()
        {
            store.Run("INSERT OR REPLACE INTO shared VALUES ('Turn', $0)", $"{turn++}");
            store.MakeLogDurable();
            store.Checkpoints.NoteCommits();
        }

        Change();
        Assert.True(SpinWait.SpinUntil(() => Noted(timeline, TimelineSpan.Copy).Count > 0, TimeSpan.FromSeconds(10)), "No copy came.");
        var starts = Log(store.LogFile).Starts;
        // A machine too busy to come back well within the interval can't tell whether the file was flushed meanwhile.
        var early = Noted(timeline, TimelineSpan.FileFlush).Count == 0;
        Change();
        if (early) Assert.Equal(starts, Log(store.LogFile).Starts);

        // Left alone, the log is copied to its end again and the file flushed, after which the next commit starts the log anew.
        var flushed = SpinWait.SpinUntil(() => Noted(timeline, TimelineSpan.FileFlush).Count > 0, TimeSpan.FromSeconds(10));
        Assert.True(flushed, "No flush came.");
        Thread.Sleep(100);
        Change();
        Assert.Equal(starts + 1, Log(store.LogFile).Starts);
        Assert.True(Noted(timeline, TimelineSpan.FileFlush)[0].End < Stopwatch.GetTimestamp());
        Assert.Equal("ok", (string?)store.Run("PRAGMA integrity_check"));
        Assert.Equal($"{turn - 1}", (string?)store.Run("SELECT state FROM shared WHERE name = 'Turn'"));
    }

    /// <summary>
    /// The copy that caught up with a log grown to its longest writes the database file to the disk a step at a time, each after
    /// the flush of the log under way, and then flushes it; a log that always has a flush under way holds each step back a moment
    /// only. The rest is then copied, and the log starts again with every change kept.
    /// </summary>
    [Fact]
    public void The_database_file_goes_to_the_disk_in_steps_behind_the_logs_flushes_and_the_log_starts_again_with_every_change()
    {
        using var rows = new RowsOfSteps(Path.Combine(Folder, "store"));
        var store = rows.Store;
        store.Checkpoints.IsLogFlushing = () => true;
        rows.ChangeEach();

        // The copy that caught up, then the file's steps and its flush, each begun once the log's flush had had its moment.
        var written = UntilTheFileIsDurable(store, rows.Timeline, rows.Change);
        Assert.All(written.Skip(1), span => Assert.Equal(TimelineSpan.FileFlush, span.Kind));
        Assert.True(written.Count > 3, $"The file went to the disk in {written.Count - 2} steps.");
        Assert.All(written.Zip(written.Skip(1)), pair => Assert.True(
            Stopwatch.GetElapsedTime(pair.First.End, pair.Second.Start) >= Checkpoints.LongestYield, "A step went beside a flush."));

        var starts = Log(store.LogFile).Starts;
        store.Checkpoints.CopyTheRest(logIsDurable: true);
        rows.Change();
        Assert.Equal(starts + 1, Log(store.LogFile).Starts);
        Assert.Equal("ok", (string?)store.Run("PRAGMA integrity_check"));
        var last = Enumerable.Range(rows.Turn - RowsOfSteps.Count, RowsOfSteps.Count).OrderBy(each => each % RowsOfSteps.Count);
        Assert.Equal(last.Select(each => (string?)$"{each}"), Enumerable.Range(0, RowsOfSteps.Count).Select(row => (string?)store.Run(
            $"SELECT substr(state, 1, length(state) - {RowsOfSteps.Length}) FROM shared WHERE name = $0", $"Turn{row}")));
    }

    /// <summary>
    /// A flush of the log asked for while a step of the database file's writing is under way begins once the step has ended, and
    /// a step begins once the flush under way has ended: the two run together only where one of them waited its longest first.
    /// </summary>
    [Fact]
    public void A_flush_of_the_log_begins_in_the_gap_after_the_database_files_step_not_beside_it()
    {
        using var rows = new RowsOfSteps(Path.Combine(Folder, "store"));
        var store = rows.Store;

        // A flushing thread of its own flushes the log again and again with a short gap between, as under a crowd: each flush is
        // asked for first, then waits for the step under way, if any, and is timed once it begins.
        var (flushing, stopping, flushes) = (0, 0, new List<(long Asked, long Start, long End)>());
        store.Checkpoints.IsLogFlushing = () => Volatile.Read(ref flushing) > 0;
        var flusher = new Thread(() =>
        {
            while (Volatile.Read(ref stopping) == 0)
            {
                var asked = Stopwatch.GetTimestamp();
                Interlocked.Exchange(ref flushing, 1);
                store.Checkpoints.AwaitStep();
                var started = Stopwatch.GetTimestamp();
                store.MakeLogDurable();
                flushes.Add((asked, started, Stopwatch.GetTimestamp()));
                Volatile.Write(ref flushing, 0);
                Thread.Sleep(1);
            }
        });
        flusher.Start();
        var steps = new List<(TimelineSpan Kind, long Start, long End)>();
        try
        {
            for (var start = 0; start < 3; start++)
            {
                rows.ChangeEach();
                steps.AddRange(UntilTheFileIsDurable(store, rows.Timeline, rows.Change).Skip(1));
                store.Checkpoints.CopyTheRest(logIsDurable: true);
                rows.Change();
            }
        }
        finally
        {
            Volatile.Write(ref stopping, 1);
            flusher.Join();
        }

        // No flush asked for during a step began before the step's end, unless it waited its longest for it.
        var longest = (long)(Checkpoints.LongestYield.TotalSeconds * Stopwatch.Frequency);
        var beside = steps.SelectMany(step => flushes.Where(flush => flush.Asked > step.Start && flush.Start < step.End
            && flush.Start - flush.Asked < longest)).ToList();
        Assert.True(steps.Count > 3 * 3, $"The file went to the disk in {steps.Count} steps.");
        Assert.True(beside.Count == 0, $"{beside.Count} of {flushes.Count} flushes began beside a step, of {steps.Count}.");
    }

    /// <summary>
    /// Before its flush, the database file goes to the disk only where the copies wrote since it was last made durable: a row
    /// changed again and again in a file of megabytes takes one step, not a walk of the whole file, at each start of the log. Every
    /// row, changed or not, is there once the log has started again a few times and the store has opened anew.
    /// </summary>
    [Fact]
    public void Only_what_the_copies_wrote_goes_to_the_disk_in_steps_and_every_row_outlives_the_logs_starts()
    {
        // 40 rows of 100 KB: a walk of the whole file would take 16 steps or more.
        const int rows = 40;
        const int rowLength = 100_000;
        var folder = Path.Combine(Folder, "store");
        string Big(int row) => new((char)('a' + row % 26), rowLength);
        using (var filled = new Database(folder))
        {
            for (var row = 0; row < rows; row++) filled.Run("INSERT INTO shared VALUES ($0, $1)", $"Big{row}", Big(row));
        }

        var turn = 0;
        using (var store = new Database(folder))
        {
            using var timeline = new ServerTimeline();
            (store.Checkpoints.LongestLog, store.Checkpoints.Interval) = (0, TimeSpan.FromMilliseconds(20));
            store.Checkpoints.Timeline = timeline;
            void Change()
            {
                store.Run("INSERT OR REPLACE INTO shared VALUES ('Turn', $0)", $"{turn++}");
                store.MakeLogDurable();
                store.Checkpoints.NoteCommits();
            }

            for (var start = 0; start < 3; start++)
            {
                // The copy that caught up, then the file's steps and its flush.
                var steps = UntilTheFileIsDurable(store, timeline, Change).Count - 2;
                Assert.True(steps == 1, $"The file went to the disk in {steps} steps at the log's start {start}.");

                var starts = Log(store.LogFile).Starts;
                store.Checkpoints.CopyTheRest(logIsDurable: true);
                Change();
                Assert.Equal(starts + 1, Log(store.LogFile).Starts);
            }
        }

        using var reopened = new Database(folder);
        Assert.Equal("ok", (string?)reopened.Run("PRAGMA integrity_check"));
        Assert.Equal($"{turn - 1}", (string?)reopened.Run("SELECT state FROM shared WHERE name = 'Turn'"));
        Assert.All(Enumerable.Range(0, rows), row =>
            Assert.Equal(Big(row), (string?)reopened.Run("SELECT state FROM shared WHERE name = $0", $"Big{row}")));
    }

    /// <summary>
    /// A stopped server leaves the log's file at its length, so that the next start writes over it in place rather than grow a
    /// new one; what the next start reads of it is what was written last, not the whole last run.
    /// </summary>
    [Fact]
    public void The_log_keeps_its_length_through_a_restart_and_the_next_start_finds_every_account()
    {
        var names = Enumerable.Range(0, 12).Select(index => $"Keeper{index}").ToList();
        names.ForEach(name => Play(name));
        var (logFile, (_, written)) = (Server.Database.LogFile, Log());
        var length = new FileInfo(logFile).Length;
        Stop();

        Assert.True(File.Exists(logFile), "The log's file went with the server.");
        Assert.Equal(length, new FileInfo(logFile).Length);
        Assert.Equal(names, Server.Edit(world => names.Where(name => world.FindAccount(name) != null).ToList()));
        Assert.True(Log().Length < written / 2, $"The next start found {Log().Length} bytes of the {written} that the last run wrote.");

        Play("Late");
        Assert.Equal(length, new FileInfo(logFile).Length);
        Assert.Equal("ok", Server.Edit(_ => (string?)Server.Database.Run("PRAGMA integrity_check")));
    }

    /// <summary>
    /// After a failed flush of the database file the server stops, and its log, which holds every page written since it started,
    /// stays whole though later flushes succeed: with the file put back as it stood at the last stop, as though none of the pages
    /// written since had reached the disk, the next start reads every change that was made durable back from the log.
    /// </summary>
    [Fact]
    public void After_a_failed_flush_of_the_database_file_the_server_stops_and_the_log_keeps_what_the_file_may_have_lost()
    {
        Server.Edit(_ => { });
        Stop();
        var file = Path.Combine(Folder, "accounts.db");
        File.Copy(file, file + ".copy");

        // The first flush of the file fails, as the system tells a failed write once; every later one says that it succeeded.
        var flushes = 0;
        Server.Edit(_ =>
        {
            var (checkpoints, flush) = (Server.Database.Checkpoints, Server.Database.Checkpoints.FlushFile);
            (checkpoints.LongestLog, checkpoints.Interval) = (0, TimeSpan.FromMilliseconds(20));
            checkpoints.FlushFile = () =>
            {
                if (Interlocked.Increment(ref flushes) == 1) throw new IOException("The disk failed.");
                flush();
            };
        });

        // Durable changes, one at a time, until the server stops taking them or has had time for many copies after the failure.
        var (turn, watch) = (0, Stopwatch.StartNew());
        while (watch.Elapsed < TimeSpan.FromSeconds(3))
        {
            try
            {
                Server.Edit(_ => Server.Database.Run("INSERT OR REPLACE INTO shared VALUES ('Turn', $0)", $"{turn + 1}"));
                turn++;
            }
            catch (InvalidOperationException)
            {
                break;
            }
        }

        Assert.True(Server.Halted.IsCompleted, $"The server went on after {flushes} flushes of the file.");
        Stop();
        Assert.Contains(Errors, error => error.Contains("so the server stops: The disk failed."));
        Errors.Clear();

        File.Copy(file + ".copy", file, overwrite: true);
        Assert.True(turn > 0, "No change was made.");
        Assert.Equal($"{turn}", Server.Edit(_ => (string?)Server.Database.Run("SELECT state FROM shared WHERE name = 'Turn'")));
        Assert.Equal("ok", Server.Edit(_ => (string?)Server.Database.Run("PRAGMA integrity_check")));
    }

    /// <summary>
    /// The store's file put back from a copy taken at an earlier stop, beside the log that the last stop kept, opens as the copy was:
    /// the kept log holds nothing that the next start reads.
    /// </summary>
    [Fact]
    public void A_store_put_back_from_an_earlier_copy_beside_the_kept_log_opens_as_the_copy_was()
    {
        Play("Early");
        Stop();
        var file = Path.Combine(Folder, "accounts.db");
        File.Copy(file, file + ".copy");
        foreach (var index in Enumerable.Range(0, 12)) Play($"Later{index}");
        Stop();

        File.Copy(file + ".copy", file, overwrite: true);
        Assert.Equal("ok", Server.Edit(_ => (string?)Server.Database.Run("PRAGMA integrity_check")));
        Assert.Equal((true, false), Server.Edit(world => (world.FindAccount("Early") != null, world.FindAccount("Later0") != null)));
    }

    [Fact]
    public void A_killed_server_has_lost_nothing_that_it_answered()
    {
        foreach (var (name, bytes) in SmallWorld.Files) File.WriteAllBytes(Path.Combine(Folder, name + TableCatalogue.Extension), bytes);
        string[] arguments = [typeof(GameServer).Assembly.Location, "--data", Folder, "--tables", Folder, "--port", "0"];
        using var process = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true })!;

        WireClient client;
        try
        {
            client = Connect(int.Parse(process.StandardOutput.ReadLine()!.Split(':')[^1])).CreateGuest("Wren");
            client.Ask<_stItemInvExpandAck>(Rmi_Char_ItemInvExpand, FirstExpansion);
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }

        var character = All<CChar>(Connect().LogOn(client.Ticket.kUserID).Enter()).Single();
        Assert.Equal((180ul, 110), (character.m_Dia, (int)character.m_CharInvenSize));
    }

    [Fact]
    public void A_server_killed_amid_the_changes_of_several_players_has_lost_none_that_it_answered()
    {
        foreach (var (name, bytes) in SmallWorld.Files) File.WriteAllBytes(Path.Combine(Folder, name + TableCatalogue.Extension), bytes);
        string[] arguments = [typeof(GameServer).Assembly.Location, "--data", Folder, "--tables", Folder, "--port", "0"];
        using var process = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true })!;

        // Each player moves from channel to channel, one answer at a time, while the server is killed.
        const int players = 6;
        var answered = new uint[players];
        try
        {
            var port = int.Parse(process.StandardOutput.ReadLine()!.Split(':')[^1]);
            var clients = Enumerable.Range(0, players).Select(index => Connect(port).CreateGuest($"Mover{index}")).ToList();
            clients.ForEach(client => client.Enter());
            var moving = MoveUntilCut(clients, answered);
            Assert.True(SpinWait.SpinUntil(() => answered.All(channel => channel > 20), TimeSpan.FromSeconds(30)));
            process.Kill();
            moving.ForEach(thread => thread.Join());
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
        }

        AssertStoredEveryAnsweredMove(answered);
    }

    /// <summary>
    /// Threads that move each player from channel to channel, one answer at a time, until the server closes its connection or the
    /// channels end, each noting in <paramref name="answered"/> the last channel answered.
    /// </summary>
    private static List<Thread> MoveUntilCut(List<WireClient> clients, uint[] answered)
    {
        var moving = clients.Select((client, index) => new Thread(() =>
        {
            try
            {
                for (var channel = 2u; channel <= ChatModule.MaxChannel; channel++)
                {
                    var move = new _stChatChannelMove { kChatChannelKey = channel };
                    client.Ask<_stChatChannelMoveAck>(Chat_CL2AG.RmiID.Rmi_ChatChannelMove, move);
                    answered[index] = channel;
                }
            }
            catch (Exception cut) when (cut is Xunit.Sdk.XunitException or SocketException or ObjectDisposedException)
            {
                // The server is gone, or has closed the connection.
            }
        })).ToList();
        moving.ForEach(thread => thread.Start());
        return moving;
    }

    /// <summary>The move in flight may have been stored without its answer; an answered one may not be missing.</summary>
    private void AssertStoredEveryAnsweredMove(uint[] answered)
    {
        var stored = Server.Edit(world => Enumerable.Range(0, answered.Length)
            .Select(index => world.FindAccount($"Mover{index}")!.Part<ChatModule.ChatSeat>().Channel).ToList());
        Assert.All(Enumerable.Range(0, answered.Length), index => Assert.InRange(stored[index], answered[index], answered[index] + 1));
    }

    [Fact]
    public async Task The_content_server_serves_its_folder_and_nothing_else()
    {
        var served = Directory.CreateDirectory(Path.Combine(Folder, "content")).FullName;
        File.WriteAllText(Path.Combine(served, "ATLAS"), "bundle");
        File.WriteAllText(Path.Combine(Folder, "secret"), "secret");
        using var content = ContentServer.Start(served);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        Assert.Equal("bundle", await http.GetStringAsync(content.Url + "ATLAS?v=2"));
        string[] outside = ["missing", "../secret", "%2e%2e/secret", "..%2fsecret", "..%5csecret", Path.Combine(Folder, "secret")];
        foreach (var path in outside)
        {
            var url = new Uri(content.Url + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
            Assert.False((await http.GetAsync(url)).IsSuccessStatusCode, path);
        }

        Assert.Equal("ATLAS", content.Requested[0]);
    }

    /// <summary>
    /// Changes the store until the copy beside the commits has caught up with the log as it stood, made the database file durable
    /// and left the rest to the serving thread: the commits land while it runs, so that it never reaches the log's end.
    /// </summary>
    private static void UntilTheRestIsLeft(Database store, Action change)
    {
        var watch = Stopwatch.StartNew();
        while (!store.Checkpoints.IsRestLeft)
        {
            change();
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), "The copy never caught up, or the file was never made durable.");
        }
    }

    /// <summary>The spans of the kinds that the timeline has noted so far, in their order.</summary>
    private List<(TimelineSpan Kind, long Start, long End)> Noted(ServerTimeline timeline, params TimelineSpan[] kinds)
    {
        timeline.WriteTo(Path.Combine(Folder, "timeline.txt"));
        return [.. ServerTimeline.Read(Path.Combine(Folder, "timeline.txt")).Where(span => kinds.Contains(span.Kind))];
    }

    /// <summary>
    /// Changes the store until the copy beside the commits has caught up and made the database file durable; the copy that caught
    /// up and the file's writing after it, as the timeline noted them.
    /// </summary>
    private List<(TimelineSpan Kind, long Start, long End)> UntilTheFileIsDurable(Database store, ServerTimeline timeline, Action change)
    {
        UntilTheRestIsLeft(store, change);
        var spans = Noted(timeline, TimelineSpan.Copy, TimelineSpan.FileFlush);
        return spans[spans.FindLastIndex(span => span.Kind == TimelineSpan.Copy)..];
    }

    private (uint Starts, long Length) Log() => Log(Server.Database.LogFile);

    /// <summary>
    /// How many times the log has started from its beginning, which the fourth word of its header counts, and how many bytes of
    /// frames it holds since, as far as a look at a file being written can tell: the frames of one start carry the two salts that
    /// its header holds, and the first frame that doesn't was left from an earlier start.
    /// </summary>
    private static (uint Starts, long Length) Log(string file)
    {
        using var log = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        Span<byte> header = stackalloc byte[24];
        if (log.Read(header) < header.Length) return (0, 0);

        var starts = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(header[12..]);
        var frameSize = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(header[8..]) + 24L;
        var salts = header[16..24].ToArray();
        Span<byte> frame = stackalloc byte[24];
        var frames = 0L;
        while (RandomAccess.Read(log.SafeFileHandle, frame, 32 + frames * frameSize) == frame.Length && frame[8..16].SequenceEqual(salts))
        {
            frames++;
        }

        return (starts, frames * frameSize);
    }

    /// <summary>A player whose expansion of the bag the server serves, and whose connection it then cuts in place of the answer.</summary>
    private WireClient CutOffAmidAnExpansion()
    {
        var client = Play();
        Server.CutBeforeNextAnswer();
        client.Tell(Rmi_Char_ItemInvExpand, FirstExpansion);
        client.PumpUntil(client.IsDisConnect);
        return client;
    }

    private Connection ConnectionOf(string player) =>
        Server.Edit(world => Server.Sessions.Of(world.FindAccount(player)!.Number)!.Connection!);

    /// <summary>The channels of the next so many channel moves the client hears of, in the order it hears them.</summary>
    private static List<uint> Moves(WireClient client, int count)
    {
        var moves = new List<uint>();
        client.PumpUntil(() =>
        {
            moves.AddRange(All<_stChatChannelMoveAck>(client.Inbox).Select(answer => answer.kChatChannelKey));
            client.Inbox.Clear();
            return moves.Count == count;
        });
        return moves;
    }

    /// <summary>
    /// A store alone whose log starts again as soon as a copy beside the commits has caught up with it, copied every 20 ms and
    /// noted in a timeline; each change writes the next of a few rows of 100 KB, so that the database file holds the pages of
    /// several of its steps.
    /// </summary>
    private sealed class RowsOfSteps : IDisposable
    {
        public const int Count = 8;
        public const int Length = 100_000;

        public RowsOfSteps(string folder)
        {
            Store = new Database(folder);
            (Store.Checkpoints.LongestLog, Store.Checkpoints.Interval) = (0, TimeSpan.FromMilliseconds(20));
            Store.Checkpoints.Timeline = Timeline;
        }

        public Database Store { get; }

        public ServerTimeline Timeline { get; } = new();

        /// <summary>How many changes were made: the next change writes this turn, before the row's padding.</summary>
        public int Turn { get; private set; }

        /// <summary>Writes the turn's row and makes it durable, as a server would.</summary>
        public void Change()
        {
            Store.Run("INSERT OR REPLACE INTO shared VALUES ($0, $1)", $"Turn{Turn % Count}", $"{Turn}{new string('.', Length)}");
            Store.MakeLogDurable();
            Store.Checkpoints.NoteCommits();
            Turn++;
        }

        /// <summary>Writes each row once.</summary>
        public void ChangeEach()
        {
            for (var row = 0; row < Count; row++) Change();
        }

        public void Dispose()
        {
            Store.Dispose();
            Timeline.Dispose();
        }
    }

    /// <summary>Holds the writing of what a batch tells one player's connection, as a socket that takes long to write would.</summary>
    private sealed class HeldWriting : IDisposable
    {
        private readonly SemaphoreSlim reached = new(0);
        private readonly ManualResetEventSlim letGo = new();
        private readonly GameServer server;

        public HeldWriting(GameServer server, Connection held)
        {
            (this.server, Connection) = (server, held);
            server.Delivery.Writing = connection =>
            {
                Written.Enqueue(connection);
                if (connection != Connection || letGo.IsSet) return;

                // A test that fails before it lets go is not left hanging on the server's end.
                reached.Release();
                letGo.Wait(TimeSpan.FromSeconds(30));
            };
        }

        public Connection Connection { get; }

        /// <summary>The connections written, in their order.</summary>
        public ConcurrentQueue<Connection> Written { get; } = [];

        public void WaitUntilReached() => Assert.True(reached.Wait(TimeSpan.FromSeconds(10)));

        public void LetGo() => letGo.Set();

        public void Dispose()
        {
            letGo.Set();
            server.Edit(_ => server.Delivery.Writing = _ => { });
            reached.Dispose();
            letGo.Dispose();
        }
    }

    /// <summary>
    /// A disk that holds every flush until it is let go, all at once or each by its number (from one, in the order they began), and
    /// then lets it finish, or fail.
    /// </summary>
    private sealed class HeldDisk : IDisposable
    {
        private readonly SemaphoreSlim reached = new(0);
        private readonly object gate = new();
        private readonly HashSet<int> letGo = [];
        private readonly HashSet<int> failing = [];
        private readonly GameServer server;
        private readonly Action disk;
        private bool allLetGo;
        private int failures;
        private int waits;

        public HeldDisk(GameServer server)
        {
            (this.server, disk) = (server, server.Database.MakeLogDurable);
            server.Database.MakeLogDurable = () =>
            {
                var number = Interlocked.Increment(ref waits);
                reached.Release();
                lock (gate)
                {
                    while (!allLetGo && !letGo.Contains(number)) Monitor.Wait(gate);
                    if (failing.Remove(number)) throw new IOException("The disk failed.");
                    if (!letGo.Contains(number) && failures > 0)
                    {
                        failures--;
                        throw new IOException("The disk failed.");
                    }
                }

                disk();
            };
        }

        /// <summary>How many times the server waited for the disk.</summary>
        public int Waits => waits;

        public void WaitUntilReached() => Assert.True(reached.Wait(TimeSpan.FromSeconds(10)));

        /// <summary>Lets every flush go, held or to come; with <paramref name="failing"/>, the first of them to go fails.</summary>
        public void LetGo(bool failing = false)
        {
            lock (gate)
            {
                (failures, allLetGo) = (failing ? 1 : 0, true);
                Monitor.PulseAll(gate);
            }
        }

        /// <summary>Lets the flush of the number go, to finish or to fail.</summary>
        public void LetGo(int flush, bool fails = false)
        {
            lock (gate)
            {
                letGo.Add(flush);
                if (fails) failing.Add(flush);
                Monitor.PulseAll(gate);
            }
        }

        /// <summary>Gives the server its own disk back, once nothing waits here any more, unless the server has halted.</summary>
        public void Dispose()
        {
            LetGo();
            if (!server.Halted.IsCompleted) server.Edit(_ => server.Database.MakeLogDurable = disk);
            reached.Dispose();
        }
    }
}
