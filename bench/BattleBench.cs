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

    /// <summary>Plays so many battles in the memory runs instead, to look into a shortened run; no growth is told below ten.</summary>
    private const string BattlesVariable = "THISTLECROWN_MEMORY_BATTLES";
    private const int Regions = 7;
    private const int MostClicksToLobby = 60;
    private const int SettledAfterBattles = 5;

    public static double[] InWindow()
    {
        using var window = Session.OpenWindow();
        using var session = new Session(window);
        StartBossBattle(session);

        // Each list is drawn again right after its frame, so that both meet the machine in the same state: whole, and shown whole, as
        // a list that changed nothing would otherwise draw nothing again.
        var replays = new List<Frame>();
        session.OnFrame = _ =>
        {
            var (list, started) = (Display.BuildFrame(), Stopwatch.GetTimestamp());
            window.RedrawsDamage = false;
            window.Draw(list);
            window.RedrawsDamage = true;
            replays.Add(new(Stopwatch.GetElapsedTime(started).TotalMilliseconds));
        };
        var frames = session.Record(Fight);
        return [Frame.Percentile(frames, 99), Frame.Median(frames), Frame.Median(frames) / Frame.Median(replays)];
    }

    /// <summary>
    /// The 99th percentile of the frames of a natural battle in the window, every frame drawn: the boss's stage, played by its auto
    /// button at the game's own speed from the loaded battle to its shown result, its units falling and its waves coming as they do.
    /// </summary>
    public static double[] FullBattle()
    {
        using var window = Session.OpenWindow();
        using var session = new Session(window);
        var player = session.Player.StartBattle(BossStage, automatic: true);
        var battle = player.Battle;
        var moments = new BattleMoments(battle);
        session.OnFrame = moments.Add;
        var frames = session.Record(playing => playing.WaitForResult());
        moments.Tell();
        var slowest = frames.Max(frame => frame.Milliseconds);
        Program.Note("battle_full_frame_p99",
            $"{frames.Count} frames, {battle.RoundCount} rounds, {battle.GameResultState}, the slowest {slowest:F1} ms");
        return [Frame.Percentile(frames, 99)];
    }

    public static double[] WithoutWindow()
    {
        using var session = new Session(window: null);
        StartBossBattle(session);
        return [Frame.Median(session.Record(Fight))];
    }

    /// <summary>
    /// The peak of the game's resident memory, and how it grows from the fifth battle to the last, as the player's window runs it:
    /// the servers in the same process, every frame drawn, the sound mixed for an output that drops it, no collection forced; over a
    /// tour of every window, each opened twice, and many battles.
    /// </summary>
    public static double[] Memory(int width, int height)
    {
        using var window = Session.OpenWindow(width, height);
        using var watch = MemoryParts.StartWatching(window);
        using var session = new Session(window, MakeRoomForLoot) { DrawsOneIn = 1, Sounds = true, Watch = watch };
        VisitEveryWindow(session, window);
        var resident = PlayBattles(session, window, watch);
        VisitEveryWindow(session, window);
        Console.Error.WriteLine($"  at the most: {watch.Highest}, {watch.When}");
        Console.Error.WriteLine($"  its pictures: {watch.HighestTextures}");
        using var self = Process.GetCurrentProcess();
        var growth = resident.Count > 1 ? resident[resident.Keys.Max()] / resident[SettledAfterBattles] : double.NaN;
        return [self.PeakWorkingSet64 / 1e6, growth];
    }

    public static double[] Memory() => Memory(Display.DesignWidth, Display.DesignHeight);

    /// <summary>The peak of the same run in a window of 1920 by 1080.</summary>
    public static double[] MemoryFullHd() => Memory(FullHd.Width, FullHd.Height)[..1];

    /// <summary>
    /// The peak of the game's resident memory for a player who logs on and plays the same battles, opening no other window, as the
    /// window runs it.
    /// </summary>
    public static double[] BattlesOnly()
    {
        using var window = Session.OpenWindow();
        using var watch = MemoryParts.StartWatching(window);
        using var session = new Session(window, MakeRoomForLoot) { DrawsOneIn = 1, Sounds = true, Watch = watch };
        Console.Error.WriteLine($"  logged on: {MemoryParts.Now(window)}");
        PlayBattles(session, window, watch);
        Console.Error.WriteLine($"  at the most: {watch.Highest}, {watch.When}");
        Console.Error.WriteLine($"  its pictures: {watch.HighestTextures}");
        using var self = Process.GetCurrentProcess();
        return [self.PeakWorkingSet64 / 1e6];
    }

    /// <summary>
    /// Plays the battles, each started as the world map's start button starts it and left by the result's own buttons; gives the
    /// resident memory after every few.
    /// </summary>
    private static Dictionary<int, double> PlayBattles(Session session, GameWindow window, MemoryParts.Watch watch)
    {
        // Built here, the content would take some hundreds of megabytes that no player's game ever holds.
        if (!ContentBuilder.IsCurrent(ContentFolder.Default))
        {
            throw new InvalidOperationException("The content is not built, or another build changed it after the benchmark's did; "
                + "measure once no other build or test changes this tree's content.");
        }

        var resident = new Dictionary<int, double>();
        var battles = int.TryParse(Environment.GetEnvironmentVariable(BattlesVariable), out var asked) ? asked : Battles;
        for (var battle = 1; battle <= battles; battle++)
        {
            // Every battle is another stage, so that new maps, monsters and effects keep coming.
            GameOption.intance.Gamespeed = GameSpeedButtonsState.SPPED3X;
            session.Player.StartBattle(new Stage(1 + battle % Regions, battle / Regions).Key, automatic: true).WaitForResult();
            ReturnToLobby(session.Player);
            watch.Stage = battle;
            if (battle % SettledAfterBattles != 0) continue;

            var parts = MemoryParts.Now(window);
            resident[battle] = parts.Resident;
            Console.Error.WriteLine($"  after {battle} battles: {parts}");
            Phases.Tell($"{battle} battles played", session);
        }
        return resident;
    }

    private static void VisitEveryWindow(Session session, GameWindow window)
    {
        // The starts that need an account of their own are left out: this one plays on with the same account.
        var record = new TourRecord();
        var found = TourStart.Chosen.Where(start => start.Prepare == null).Select(start => WindowTour.Explore(start, session, [], record))
            .ToList();
        var (first, again) = (found.Sum(tour => tour.First.Count), found.Sum(tour => tour.Again.Count));
        Console.Error.WriteLine($"  after the windows ({first} opened, {again} of them again): {MemoryParts.Now(window)}");
        Phases.Tell("every window visited", session);
    }

    private static void StartBossBattle(Session session)
    {
        // No boss stage has ten units, so this one borrows a monster for its second wave.
        var borrowed = CDATA_SPAWN.Rows.First(row => row.enPatternID == PatternId.SPAWN_STAGE_708 && row.Round > 1);
        borrowed.enPatternID = PatternId.SPAWN_STAGE_709;

        var player = session.Player.StartBattle(BossStage, automatic: true);
        session.DrawsOneIn = 1;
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
