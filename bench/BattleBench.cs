using System.Globalization;
using Thistlecrown.Server;
using Thistlecrown.Tables;
using PatternId = Thistlecrown.Tables.DATA_PATTERN_ENUM._enPatternID;
using StageId = Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;

namespace Thistlecrown.Bench;

/// <summary>The time of a battle's frames, and the memory of many battles.</summary>
internal static class BattleBench
{
    private const StageId BossStage = StageId.STAGE_709;
    private const int Units = 10;
    private const int MeasuredSeconds = 20;
    private const int Battles = 50;
    private const int Regions = 7;
    private const int MostClicksToLobby = 60;
    private const int SettledAfterBattles = 5;

    /// <summary>Often enough that all that shows gets its texture.</summary>
    private const int DrawnOneIn = 30;

    public static double[] InWindow()
    {
        using var window = Session.OpenWindow();
        using var session = new Session(window);
        StartBossBattle(session);

        // Each list is drawn again right after its frame, so that both meet the machine in the same state.
        var replays = new List<Frame>();
        session.OnFrame = _ =>
        {
            var (list, started) = (Display.BuildFrame(), Stopwatch.GetTimestamp());
            window.Draw(list);
            replays.Add(new(Stopwatch.GetElapsedTime(started).TotalMilliseconds));
        };
        var frames = session.Record(Fight);
        return [Frame.Percentile(frames, 99), Frame.Median(frames), Frame.Median(frames) / Frame.Median(replays)];
    }

    public static double[] WithoutWindow()
    {
        using var session = new Session(window: null);
        StartBossBattle(session);
        return [Frame.Median(session.Record(Fight))];
    }

    /// <summary>
    /// The peak of the client's memory, and how what it holds grows, over many battles and a visit to every window. The servers run
    /// here, and the client in a process of its own, so that only the client is measured.
    /// </summary>
    public static double[] Memory()
    {
        var folder = Directory.CreateTempSubdirectory("thistlecrown-");
        ContentBuilder.EnsureBuilt(ContentFolder.Default);
        var started = Stopwatch.StartNew();

        // The client's calendar starts on the journeys' day, so the server's does too; from there it goes with the wall clock.
        var day = new VirtualCalendar().GetUtcNow().UtcDateTime;
        using var content = ContentServer.Start(ContentFolder.Default.Web);
        using var server = GameServer.Start(new()
        {
            DataFolder = folder.FullName, TableFolder = ContentFolder.Default.Tables, Port = 0, Veteran = true,
            PrepareAccount = MakeRoomForLoot, Random = new(1), UtcNow = () => day + started.Elapsed,
        });
        var figures = Program.RunClient(nameof(MemoryOfClient), $"{server.Port}", content.Url);
        folder.Delete(recursive: true);
        return figures;
    }

    /// <summary>The client's part of <see cref="Memory"/>, against the servers at a port and an address.</summary>
    public static double[] MemoryOfClient(string[] servers)
    {
        // Built here, the content would take some hundreds of megabytes that no player's client ever holds.
        if (!ContentBuilder.IsCurrent(ContentFolder.Default))
        {
            throw new InvalidOperationException("The content was built again, by other assemblies, after the benchmark built it; "
                + "measure once no other build or test writes into this tree's content.");
        }

        using var watch = MemoryParts.StartWatching();
        using var window = Session.OpenWindow();
        using var session = new Session(window, serversElsewhere: (int.Parse(servers[0], CultureInfo.InvariantCulture), servers[1]))
        {
            DrawsOneIn = DrawnOneIn,
        };
        VisitEveryWindow(session);

        var held = new List<double>();
        for (var battle = 1; battle <= Battles; battle++)
        {
            // Every battle is another stage, so that new maps, monsters and effects keep coming.
            GameOption.intance.Gamespeed = GameSpeedButtonsState.SPPED3X;
            session.Player.StartBattle(new Stage(1 + battle % Regions, battle / Regions).Key, automatic: true).WaitForResult();
            ReturnToLobby(session.Player);
            watch.Stage = battle;
            if (battle == Battles) VisitEveryWindow(session);
            if (battle % SettledAfterBattles != 0) continue;

            var (heap, textures) = (GC.GetTotalMemory(forceFullCollection: true), window.TextureBytes);
            using var self = Process.GetCurrentProcess();
            Console.Error.WriteLine($"  after {battle} battles: heap {heap / 1e6:F0} MB, textures {textures / 1e6:F0} MB, "
                + $"working set {self.WorkingSet64 / 1e6:F0} MB, its peak so far {self.PeakWorkingSet64 / 1e6:F0} MB");
            Console.Error.WriteLine($"    {MemoryParts.Now(textures)}");
            held.Add(heap + textures);
        }
        Console.Error.WriteLine($"  at the most: {watch.Highest}, {watch.When}");
        return [Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, held[^1] / held[0]];
    }

    private static void VisitEveryWindow(Session session)
    {
        WindowTour.Visit(session, startsAgain: false);
        session.DrawsOneIn = DrawnOneIn;
        using var self = Process.GetCurrentProcess();
        Console.Error.WriteLine(
            $"  after the windows: working set {self.WorkingSet64 / 1e6:F0} MB, its peak so far {self.PeakWorkingSet64 / 1e6:F0} MB");
    }

    private static void StartBossBattle(Session session)
    {
        // No boss stage has ten units, so this one borrows a monster for its second wave.
        var borrowed = CDATA_SPAWN.Rows.First(row => row.enPatternID == PatternId.SPAWN_STAGE_708 && row.Round > 1);
        borrowed.enPatternID = PatternId.SPAWN_STAGE_709;

        var player = session.Player.StartBattle(BossStage, automatic: true);
        session.DrawsOneIn = DrawnOneIn;
        player.SkipDialoguesUntil(() => player.Battle.RoundCount > 0);

        // The second wave fills the field. Nobody may fall, or it would empty while it is measured.
        var spawns = player.Battle.spawnManager;
        Toughen(spawns.AllListAllCreature);
        player.WaitUntil(() => spawns.AllListAllCreature.Count >= Units, seconds: 120);
        Toughen(spawns.AllListAllCreature);
    }

    private static void Toughen(IEnumerable<CCreatureBase> units)
    {
        foreach (var unit in units)
        {
            unit.m_pAbility.m_fHP *= 100;
            unit.SetHP(unit.MaxHP);
        }
    }

    private static void Fight(Player player)
    {
        if (player.Wait(MeasuredSeconds).Battle.IsGameEnd) throw new InvalidOperationException("The battle ended while it was measured.");
    }

    private static void MakeRoomForLoot(Account account)
    {
        (account.CreatureCapacity, account.ItemCapacity) = (1000, 1000);
        account.SetBalance(Protocol._enWealthType.eWEALTHTYPE_KEY, 1000);
    }

    private static void ReturnToLobby(Player player)
    {
        string[] buttons = ["OK", "No", "Lobby"];
        for (var tries = 0; InGameBase.Current != null; tries++)
        {
            if (tries == MostClicksToLobby) throw player.Game.Failure("The result doesn't lead back to the lobby.");
            if (Array.Find(buttons, player.CanClick) is { } button) player.ClickAt(Screen.PointsOf(button)[0]);
            player.Wait(0.5f);
        }
        player.Sees("Adventure").Wait(1);
    }
}
