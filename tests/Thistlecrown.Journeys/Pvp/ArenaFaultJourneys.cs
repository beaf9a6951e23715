using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Thistlecrown.Journeys;

/// <summary>The arena's screens where the given behaviour would fail: stale balances, unchecked indexes and a runaway channel.</summary>
public sealed class ArenaFaultJourneys : Journey
{
    private static UserInfo Mirror => UserInfo.Instance;

    [Fact]
    public void The_diamond_entry_shows_the_balance_of_each_opening() => Play(Start.Veteran, NoTickets, player =>
    {
        ArenaJourneys.EnterArena(player);
        player.Click("ArenaStart").Finds<PvpReady>();
        player.Click("ArenaFight").Sees("You have 50").Click("Cancel");
        player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.SetBalance(Thistlecrown.Server.Wealth.Diamond, 80));
        Mirror.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_DIA, 80);
        player.Click("ArenaFight").Sees("You have 80").SeesNo("You have 50");
    });

    /// <summary>A team that has grown since its power was last told reports it first, and then enters by the usual rules.</summary>
    [Fact]
    public void A_stronger_team_without_tickets_reports_its_power_and_is_then_asked_for_diamonds() =>
        Play(Start.Veteran, NoTickets, player =>
    {
        ArenaJourneys.EnterArena(player);
        player.Click("ArenaStart").Finds<PvpReady>();
        Mirror.PvPTeamAttackPoint = 0;
        player.Click("ArenaFight").Sees("You have 50").SeesNo("You can't enter the arena right now.");
        Assert.True(Mirror.PvPTeamAttackPoint > 0);
        Assert.Equal(0ul, Mirror.DualTicketCount);
    });

    [Fact]
    public void A_pick_answer_that_does_not_fit_the_positions_is_left_out_and_no_pick_goes_without_a_creature() =>
        Play(Start.Veteran, player =>
        {
            var phase = RealTimePvPSelectMemberUI.Panel.Make(UIControlManager.instance.Owner)!;
            phase._maxTime = 10_000;
            var creatures = Mirror.InventoryInfo.MapInvenCreature.Values.Take(7).ToList();
            phase.OpenUI(new _stPvPRankInfo(), new _stPvPMatchingStartAck(), () => { });
            var answer = new _stPvPBattleSelectCreatureAck();
            foreach (var (i, creature) in creatures.Index())
            {
                var pick = new _stMatchCreatureInfo
                {
                    kCreatureKey = creature.UniqueIndex,
                    kCreatureID = UtilFunc.GetCreatureDataByTID(creature.Index)!.m_enIndex, kPosition = (byte)(i * 3)
                };
                answer.vMineSelectInfo.Add(pick);
                answer.vEnemySelectInfo.Add(pick);
            }

            phase.OnRecvPlayerTeamMemberID(answer);
            Assert.Equal(4, phase.ConfirmedCount);

            // Nothing on the bench is left unplaced once every pick is confirmed, so the turn's end sends nothing.
            phase.SendPlayerTeamMemberID();
            Assert.False(phase.IsAwaitingAnswer);
            Assert.Null(CNetManager.Instance.PendingAnswerType);
        });

    /// <summary>The pauses go by the game's clock, however late a busy machine's worker threads tell of each refusal.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_developer_channel_waits_longer_after_each_failed_connection_and_stops_reading_a_closed_one(bool busyWorkers) =>
        Play(Start.Veteran, player =>
        {
            // Bound but not listening, the port refuses connections, and no other program can take it meanwhile.
            using var peer = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            peer.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            Settings.Set(TestPVPNetWork.HostKey, "127.0.0.1");
            Settings.Set(TestPVPNetWork.PortKey, $"{((IPEndPoint)peer.LocalEndPoint!).Port}");
            var channel = SceneObject.Spawn("DeveloperChannel").Add<TestPVPNetWork>();
            if (busyWorkers) KeepWorkerThreadsBusy(TimeSpan.FromSeconds(2));

            // Attempts at 0, 0.5, 1.5, 3.5 and 7.5 seconds, and the next at 15.5.
            player.Wait(10);
            Assert.Equal(5, channel.Attempts);

            peer.Listen();
            player.WaitUntil(() => channel.IsConnected, 20, "the channel to connect");
            Assert.Equal(6, channel.Attempts);
            peer.Accept().Close();
            player.WaitUntil(() => !channel.IsConnected, 20, "the channel to see the closed connection");
            channel.Owner.Destroy();
        });

    private static readonly TimeSpan LongestTakeOver = TimeSpan.FromSeconds(30);

    /// <summary>Holds every thread of the pool, and the work queued behind them, for a while of real time.</summary>
    private static void KeepWorkerThreadsBusy(TimeSpan time)
    {
        var (release, allBusy) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        var (workers, busy) = (Math.Max(ThreadPool.ThreadCount, 1), 0);
        for (var i = 0; i < workers * 4; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ =>
            {
                if (Interlocked.Increment(ref busy) == workers) allBusy.Set();
                release.Wait();
            }, null);
        }

        // The pool lets go at the time's end whatever happens here, so that a journey after this one in the same process finds its
        // threads free even if this one fails; threads busy elsewhere as the work came are added to by the pool, at its own pace.
        var started = Stopwatch.GetTimestamp();
        new Thread(() =>
        {
            allBusy.Wait(LongestTakeOver);
            Thread.Sleep(time);
            release.Set();
        })
        { IsBackground = true }.Start();
        Assert.True(allBusy.Wait(LongestTakeOver), $"The worker threads never took the work in {Stopwatch.GetElapsedTime(started)}.");
    }

    private static void NoTickets(Thistlecrown.Server.Account account)
    {
        account.SetBalance(Thistlecrown.Server.Wealth.ArenaTicket, 0);
        account.SetBalance(Thistlecrown.Server.Wealth.Diamond, 50);
    }
}
