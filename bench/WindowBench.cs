using System.Globalization;
using System.Text;

namespace Thistlecrown.Bench;

/// <summary>How long the windows and pop-ups take to open, from the click to the frame that shows them whole.</summary>
internal static class WindowBench
{
    /// <summary>Names the windows, by their classes and separated by commas, whose cold opening alone is timed, to look into a few.
    /// </summary>
    private const string OnlyVariable = "THISTLECROWN_COLD_WINDOWS";

    /// <summary>How many fresh processes open each window, when the median of several is wanted; once unless set.</summary>
    private const string RunsVariable = "THISTLECROWN_COLD_RUNS";

    /// <summary>
    /// How many seconds the player stands still, every frame drawn, before a cold opening's last click; none unless set. The device
    /// lets go of what goes undrawn a while, so a long wait shows what the player meets who looks around before pressing.
    /// </summary>
    private const string WaitVariable = "THISTLECROWN_COLD_WAIT";

    /// <summary>How many fresh games, each with its servers' own dice, may try a way whose draw deals no card of its kind.</summary>
    private const int MostDice = 6;

    /// <summary>Where each play's fresh processes spent their wall time.</summary>
    private static readonly Dictionary<ColdPlay, ProcessPhases> Spent = [];

    /// <summary>How many of the slowest second openings are listed, so that those behind the slowest are seen too.</summary>
    private const int SlowestTold = 12;

    /// <summary>
    /// The slowest opening of a window that the process has opened once already, in a window of a size; how many windows that opened
    /// once did not open again, or whose click failed, each named on the error output; and how many kinds the tour reached.
    /// </summary>
    public static double[] Warm(int width, int height)
    {
        using var window = Session.OpenWindow(width, height);
        var (findings, record) = (new List<TourFindings>(), new TourRecord());
        var fromCopies = new Dictionary<string, string>();
        foreach (var start in TourStart.Chosen)
        {
            using var accounts = new TourAccounts();
            using var session = WindowTour.ComeIn(start, window, out var onTheWayIn);
            accounts.Begin(session);
            WindowTour.ComeBack(session);
            var found = WindowTour.Explore(start, session, onTheWayIn, record, accounts);
            OpenAgainFromCopies(found, session, fromCopies);
            findings.Add(found);
        }

        var reached = WindowTour.TellUnreached(findings);
        var again = findings.SelectMany(found => found.Again).ToList();
        Console.Error.WriteLine($"  {reached} of {WindowTour.Reachable} windows and pop-ups that a player can open reached; "
            + $"{again.Count} opened again");
        Console.Error.WriteLine($"  the slowest {SlowestTold} opened again:");
        foreach (var visit in again.OrderByDescending(visit => visit.Milliseconds).Take(SlowestTold))
            Console.Error.WriteLine($"    {visit.Window}: {visit.Milliseconds:F0} ms, by {visit.Describe()}");

        // A window that opened once and not again is a failure of the figure, whatever kept it: the figure would be the better for it.
        List<string> failed =
        [
            .. findings.SelectMany(found => found.First.Where(first => !found.Again.Exists(visit => visit.Window == first.Window))
                .Select(first => $"{first.Window}, by {first.Describe()}: "
                    + found.NotAgain.GetValueOrDefault(first.Window, "not opened again")
                    + (fromCopies.TryGetValue(first.Window, out var copied) ? $"; from the account's copy, {copied}" : ""))),
            .. findings.SelectMany(found => found.Failed),
        ];
        TellFailed("not opened again, or failed", failed);

        var slowest = again.MaxBy(visit => visit.Milliseconds);
        Program.Note(FigureOf("window_open_max", height), $"{slowest.Window}, by {slowest.Describe()}");
        return [slowest.Milliseconds, failed.Count, reached];
    }

    /// <summary>
    /// Opens again each window that the tour's second click did not, since the first had used up what the way needs (a purchase made,
    /// a free tribute paid, a card turned): in the same running game, which the server's store of the account as it stood when the
    /// tour found the way meets again, followed as a cold opening follows it. A way that fails so too is told why, beside why the
    /// second click failed.
    /// </summary>
    private static void OpenAgainFromCopies(TourFindings found, Session session, Dictionary<string, string> why)
    {
        var notAgain = found.First.Where(first => first.Account != null && !found.Again.Exists(visit => visit.Window == first.Window));
        foreach (var first in notAgain.ToList())
        {
            var (followed, _, opening, _) = FindWay(first, (way, dice) => OpenWarm(session, way, dice));
            if (opening.Failure is { } failure)
            {
                why[first.Window] = failure;
                continue;
            }
            found.Again.Add(new(first.Window, followed.Way, opening.Milliseconds));
            Console.Error.WriteLine(
                $"  {first.Window} again, from the account's copy: {opening.Milliseconds:F0} ms, by {followed.Describe()}");
        }
    }

    /// <summary>
    /// The time of a way's last click in the game that has opened the window before and runs on, its caches as they are: the server
    /// alone goes back to the account's copy, with its dice of a seed, and the player comes in again as the game asks once its session
    /// is gone. Or why the way could not be followed: it lost a step, opened something else, or its game crashed or logged an error.
    /// </summary>
    private static ColdOpening OpenWarm(Session session, WindowVisit way, int dice)
    {
        var drawn = session.DrawsOneIn;
        try
        {
            session.DrawsOneIn = 1;
            WindowTour.ComeInAgainFrom(session, way.Account!, dice);
            var (milliseconds, draw, _) = WindowTour.Follow(session, [way.Window], way.Way);
            return new(milliseconds, draw);
        }
        catch (Exception failure) when (failure is InvalidOperationException or JourneyFailure)
        {
            return new(double.NaN, 0, failure.Message.Split('\n')[0]);
        }
        finally
        {
            session.DrawsOneIn = drawn;
        }
    }

    /// <summary>The warm figures in the window's own size.</summary>
    public static double[] Warm() => Warm(Display.DesignWidth, Display.DesignHeight);

    /// <summary>The slowest second opening in a window of 1920 by 1080.</summary>
    public static double[] WarmFullHd() => Warm(FullHd.Width, FullHd.Height)[..1];

    /// <summary>
    /// The slowest opening of a window that is the first that its process opens: the ways are found here, and each followed in a
    /// process of its own, by a player who has played before, with the account as it stood when the tour, which may use up what a
    /// way needs, last came in before it found the way. Each way is followed so in each of the plays: in the window's own size, in
    /// one of 1920 by 1080, and in the window's own size at the game's own beat of the wall clock. Gives the slowest of each play,
    /// and how many ways failed in any play (lost a step, opened something else, crashed or logged an error), each named on the
    /// error output, with those of the tour's own clicks that failed.
    /// </summary>
    public static double[] Cold()
    {
        var (findings, record) = (new List<(TourFindings Found, TourAccounts Accounts)>(), new TourRecord());
        foreach (var start in TourStart.Chosen)
        {
            var accounts = new TourAccounts();
            using var session = WindowTour.ComeIn(start, window: null, out var onTheWayIn);
            accounts.Begin(session);
            WindowTour.ComeBack(session);
            findings.Add((WindowTour.Explore(start, session, onTheWayIn, record, accounts), accounts));
        }
        var reached = WindowTour.TellUnreached(findings.Select(found => found.Found));
        Console.Error.WriteLine($"  {reached} of {WindowTour.Reachable} windows and pop-ups that a player can open reached");
        Phases.Tell("the ways found");

        var runs = int.TryParse(Environment.GetEnvironmentVariable(RunsVariable), out var asked) ? Math.Max(asked, 1) : 1;
        var cold = ColdPlay.All.ToDictionary(play => play, _ => new List<WindowVisit>());
        var lines = ColdPlay.All.ToDictionary(play => play, _ => new List<(double Milliseconds, string Line)>());
        List<string> failed = [.. findings.SelectMany(found => found.Found.Failed)];
        var failedWays = failed.Count;
        var watch = Stopwatch.StartNew();
        foreach (var (found, accounts) in findings)
        {
            // The windows that one click opens together are timed in the same frames: each play follows their way once for them all.
            foreach (var together in found.First.Where(IsWanted).GroupBy(way => (way.Account, Steps: string.Join('\n', way.Way))))
            {
                var way = together.First();
                string[] windows = [.. together.Select(each => each.Window)];
                var (followed, dice, first, tries) =
                    FindWay(way, (each, seed) => OpenCold(accounts, each, windows, seed, ColdPlay.All[0]));
                Count(ColdPlay.All[0], tries);
                var failedHere = new HashSet<string>();
                foreach (var play in ColdPlay.All)
                {
                    // A way that the first play could not follow at all is told once, and not followed again.
                    if (play != ColdPlay.All[0] && first.Failure != null) break;

                    var opening = play == ColdPlay.All[0] ? first : OpenCold(accounts, followed, windows, dice, play);
                    List<ColdOpening> all =
                        [opening, .. Enumerable.Range(1, runs - 1).Select(_ => OpenCold(accounts, followed, windows, dice, play))];
                    foreach (var each in play == ColdPlay.All[0] ? all.Skip(1) : all) Count(play, each.Spent);
                    foreach (var window in windows)
                    {
                        var opened = all.ConvertAll(each => each.Of(window));
                        var times = opened.Where(each => each.Failure == null).Select(each => each.Milliseconds).ToList();
                        var milliseconds = times.Count == 0 ? double.NaN : times.Order().ElementAt(times.Count / 2);
                        var spread = runs > 1 ? $" (runs {string.Join(' ', times.Select(time => $"{time:F0}"))})" : "";
                        var draws = opened.Select(each => each.Draw).Where(draw => draw > 1).Distinct().ToList();
                        var dealt = (dice > 1 ? $", dice {dice}" : "")
                            + (draws.Count > 0 ? $", in draw {string.Join(" and ", draws)}" : "");
                        var line = $"{window}: {milliseconds:F0} ms, by {followed.Describe()}{dealt}{spread}";
                        Console.Error.WriteLine($"  {play.Name}: {line}");
                        lines[play].Add((milliseconds, line));
                        if (times.Count > 0) cold[play].Add(followed with { Window = window, Milliseconds = milliseconds });
                        if (opened.Find(each => each.Failure != null) is not { Failure: { } failure }) continue;

                        failed.Add($"{window}, by {followed.Describe()}, {play.Name}: {failure}");
                        failedHere.Add(window);
                    }

                    // What the processes told of the click, its frames' parts among it, goes under the lines of its windows.
                    foreach (var each in all) Console.Error.Write(each.Told);
                }
                // A window's way counts once, in however many plays it failed.
                failedWays += failedHere.Count;
            }
            accounts.Dispose();
        }
        Console.Error.WriteLine($"  {findings.Sum(found => found.Found.First.Count(IsWanted))} ways followed cold in "
            + $"{watch.Elapsed.TotalMinutes:F1} minutes");
        foreach (var play in ColdPlay.All) Console.Error.WriteLine($"  {play.Name}: {Spent.GetValueOrDefault(play)}");
        foreach (var play in ColdPlay.All)
        {
            Console.Error.WriteLine($"  {play.Name}, slowest first:");
            TellSlowestFirst(lines[play]);
        }
        TellFailed($"failed cold, {failedWays} ways", failed);

        double Slowest(ColdPlay play)
        {
            if (cold[play].Count == 0) return double.NaN;

            var slowest = cold[play].MaxBy(visit => visit.Milliseconds);
            Program.Note(play.Figure, $"{slowest.Window}, by {slowest.Describe()}");
            return slowest.Milliseconds;
        }
        return [Slowest(ColdPlay.All[0]), failedWays, .. ColdPlay.All.Skip(1).Select(Slowest)];
    }

    /// <summary>
    /// Follows a way from the account's copy, as the tour found it and else as a player would: where clicks still in effect on the
    /// way lead elsewhere from the copy, the way the tour went by; where a draw dealt no card of the kind that the way taps, in other
    /// fresh games, whose servers throw other dice. Gives the way followed, the dice, its opening by a way and dice, and the wall time
    /// of all the processes that tried it.
    /// </summary>
    private static (WindowVisit Followed, int Dice, ColdOpening First, ProcessPhases Tries) FindWay(WindowVisit way,
        Func<WindowVisit, int, ColdOpening> open)
    {
        var tried = new List<ColdOpening>();
        ColdOpening Try(WindowVisit each, int dice)
        {
            tried.Add(open(each, dice));
            return tried[^1];
        }

        var (followed, first) = (way, Try(way, 1));
        if (first.Failure != null && way.Went is { } went && !went.SequenceEqual(way.Way))
            (followed, first) = (way with { Way = went }, Try(way with { Way = went }, 1));

        var dice = 1;
        if (first.Failure != null && WindowTour.TapsByKind(way.Way[^1]))
        {
            followed = way;
            while (first.Failure != null && ++dice <= MostDice) first = Try(way, dice);
            dice = Math.Min(dice, MostDice);
        }
        // The tries that failed before one that followed the way were tried again: the way did not fail for them.
        var tries = tried.Aggregate(default(ProcessPhases),
            (sum, each) => sum + (first.Failure == null ? each.Spent.TriedAgain() : each.Spent));
        return (followed, dice, first, tries);
    }

    /// <summary>Adds the wall time of fresh processes to that of their play.</summary>
    private static void Count(ColdPlay play, ProcessPhases spent) => Spent[play] = Spent.GetValueOrDefault(play) + spent;

    /// <summary>Names every failure on the error output, so that none goes unseen.</summary>
    private static void TellFailed(string what, List<string> failed)
    {
        Console.Error.WriteLine($"  {what}: {failed.Count}");
        foreach (var failure in failed) Console.Error.WriteLine($"    {failure}");
    }

    /// <summary>A figure's name, with the window's height beside it when that is not the window's own.</summary>
    private static string FigureOf(string figure, int height) => height == Display.DesignHeight ? figure : $"{figure}_{height}";

    /// <summary>Prints every cold opening again, the slowest first, and last those whose way could not be followed in a fresh
    /// process, so that the windows that most need looking into head the list.</summary>
    private static void TellSlowestFirst(IEnumerable<(double Milliseconds, string Line)> lines)
    {
        foreach (var (_, line) in lines.OrderByDescending(entry => double.IsNaN(entry.Milliseconds) ? double.MinValue : entry.Milliseconds))
        {
            Console.Error.WriteLine($"    {line}");
        }
    }

    /// <summary>
    /// The time of a way's last click in a fresh process played so, and the draw in which the card that it taps came, the first unless
    /// the player drew again for it; or why the way could not be followed: it lost a step, opened something else, or its game crashed
    /// or logged an error.
    /// </summary>
    private static ColdOpening OpenCold(TourAccounts accounts, WindowVisit way, string[] windows, int dice, ColdPlay play)
    {
        var watch = Stopwatch.StartNew();
        var told = new StringBuilder();
        try
        {
            string[] arguments = [accounts.Bundles, way.Account!, $"{dice}", play.Name, string.Join(',', windows), .. way.Way];
            if (Program.RunClient(nameof(OpenFirst), told, arguments) is not [var value, var draw, var launched, var cameIn,
                var followed, .. var showed] || showed.Length != windows.Length)
            {
                return new(double.NaN, 0, "it gave no time", Told: $"{told}", Spent: new(1, Failing: watch.Elapsed.TotalSeconds));
            }
            var ending = watch.Elapsed.TotalSeconds - followed;
            return new(value, (int)draw, Missed: [.. windows.Where((_, at) => showed[at] == 0)], Told: $"{told}",
                Spent: new(1, launched, cameIn - launched, followed - cameIn, ending));
        }
        catch (InvalidOperationException failure)
        {
            Console.Error.WriteLine($"  {play.Name}: {failure.Message}");
            return new(double.NaN, 0, failure.Message, Spent: new(1, Failing: watch.Elapsed.TotalSeconds));
        }
    }

    /// <summary>Whether a window's cold opening is to be timed: every one's, unless <see cref="OnlyVariable"/> names some.</summary>
    private static bool IsWanted(WindowVisit way) =>
        Environment.GetEnvironmentVariable(OnlyVariable)?.Split(',', StringSplitOptions.TrimEntries) is not { } only
        || only.Contains(way.Window);

    /// <summary>
    /// In a process of its own: the player of a data folder, made of the bundles' folder and the account's copy, with the servers' dice
    /// of a seed, comes in in the window of a play and follows a way to the windows, separated by commas, that its last click opens
    /// together; the time of that click, the draw in which the card that it taps came, the seconds since the process started at which
    /// the game launched, came in and had followed the way, and for each window whether the click showed it. Every frame on the way
    /// is drawn, as a player's game draws it, so that the last click finds drawn what the player has seen before it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The way could not be followed.</exception>
    public static double[] OpenFirst(string[] foldersWindowAndWay)
    {
        if (foldersWindowAndWay is not [var bundles, var account, var dice, var played, var windows, .. var way]) return [];

        Phases.Tell("started");
        var play = Array.Find(ColdPlay.All, each => each.Name == played)!;
        using var window = Session.OpenWindow(play.Width, play.Height);
        Phases.Tell("window opened");
        using var session = new Session(window, dataFrom: [bundles, account], paced: play.Paced,
            dice: int.Parse(dice, CultureInfo.InvariantCulture))
        {
            DrawsOneIn = 1,
        };
        var launched = Phases.Tell("game launched");
        session.Player.ComeIn();
        var cameIn = Phases.Tell($"came in, at {Clock.RealNow:F1} s of game time", session);
        var wait = float.TryParse(Environment.GetEnvironmentVariable(WaitVariable), CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : 0;
        var (milliseconds, draw, showed) = WindowTour.Follow(session, windows.Split(','), way, wait);
        var followed = Phases.Tell("followed the way", session);
        return [milliseconds, draw, launched, cameIn, followed, .. showed.Select(shown => shown ? 1.0 : 0.0)];
    }
}

/// <summary>
/// The wall time of fresh processes, in seconds: up to the game's launch (the runtime, the window, the engine, the data folder and the
/// servers), its log-on up to the lobby, the way and its opening, and its ending until the next can start; that of those whose way
/// failed; and that of the tries that failed before another, by the way the tour went or with other dice, followed the way.
/// </summary>
internal readonly record struct ProcessPhases(int Processes, double Launching = 0, double ComingIn = 0, double Following = 0,
    double Ending = 0, double Failing = 0, double TriedBefore = 0)
{
    public static ProcessPhases operator +(ProcessPhases a, ProcessPhases b) => new(a.Processes + b.Processes,
        a.Launching + b.Launching, a.ComingIn + b.ComingIn, a.Following + b.Following, a.Ending + b.Ending, a.Failing + b.Failing,
        a.TriedBefore + b.TriedBefore);

    /// <summary>The same processes, whose failure was a try before another that followed the way.</summary>
    public ProcessPhases TriedAgain() => this with { Failing = 0, TriedBefore = TriedBefore + Failing };

    public override string ToString() =>
        $"{Processes} processes in {(Launching + ComingIn + Following + Ending + Failing + TriedBefore) / 60:F1} minutes: "
        + $"{Launching / 60:F1} launching, {ComingIn / 60:F1} coming in, {Following / 60:F1} on the way and its opening, "
        + $"{Ending / 60:F1} ending"
        + (Failing > 0 ? $", {Failing / 60:F1} in those that failed" : "")
        + (TriedBefore > 0 ? $", {TriedBefore / 60:F1} in tries that failed before another followed the way" : "");
}

/// <summary>
/// A way's cold opening: its time and the draw in which its card came, and the windows of those that its click opens together that it
/// did not show; or why it failed; what its process told on its error output, and where the process spent its wall time.
/// </summary>
internal readonly record struct ColdOpening(double Milliseconds, int Draw, string? Failure = null, string[]? Missed = null,
    string? Told = null, ProcessPhases Spent = default)
{
    /// <summary>The opening of one of the windows: a failure if the click did not show it.</summary>
    public ColdOpening Of(string window) => Missed?.Contains(window) == true
        ? new(double.NaN, Draw, $"the way showed the windows that its click opened with {window}, and not {window}")
        : this;
}

/// <summary>How the cold openings are played: the window's size, and whether the game keeps its own beat of the wall clock, each frame
/// as long as the beats that it took and every wait between steps as long as a player's.</summary>
internal sealed record ColdPlay(string Name, string Figure, int Width, int Height, bool Paced)
{
    public static ColdPlay[] All { get; } =
    [
        new("at once", "window_open_cold_max", Display.DesignWidth, Display.DesignHeight, Paced: false),
        new("at once in 1080", "window_open_cold_max_1080", FullHd.Width, FullHd.Height, Paced: false),
        new("paced", "window_open_paced_max", Display.DesignWidth, Display.DesignHeight, Paced: true),
    ];
}

/// <summary>The size of a full-HD screen, on which the interface draws its pictures at full size.</summary>
internal static class FullHd
{
    public const int Width = 1920, Height = 1080;
}
