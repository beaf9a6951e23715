using System.Globalization;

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

    /// <summary>How many of the slowest second openings are listed, so that those behind the slowest are seen too.</summary>
    private const int SlowestTold = 12;

    /// <summary>The slowest opening of a window that the process has opened once already.</summary>
    public static double[] Warm()
    {
        using var window = Session.OpenWindow();
        var (findings, record) = (new List<TourFindings>(), new TourRecord());
        foreach (var start in TourStart.Chosen)
        {
            using var session = WindowTour.ComeIn(start, window, out var onTheWayIn);
            findings.Add(WindowTour.Explore(start, session, onTheWayIn, record));
        }

        var reached = WindowTour.TellUnreached(findings);
        var again = findings.SelectMany(found => found.Again).ToList();
        Console.Error.WriteLine($"  {reached} of {WindowTour.Kinds.Count} windows and pop-ups reached; {again.Count} opened again");
        Console.Error.WriteLine($"  the slowest {SlowestTold} opened again:");
        foreach (var visit in again.OrderByDescending(visit => visit.Milliseconds).Take(SlowestTold))
            Console.Error.WriteLine($"    {visit.Window}: {visit.Milliseconds:F0} ms, by {visit.Describe()}");

        var slowest = again.MaxBy(visit => visit.Milliseconds);
        Program.Note("window_open_max", $"{slowest.Window}, by {slowest.Describe()}");
        return [slowest.Milliseconds];
    }

    /// <summary>The slowest opening of a window that is the first that its process opens: the ways are found here, and each followed
    /// in a process of its own, by a player who has played before, with the account as it stood when the tour, which may use up
    /// what a way needs, last came in before it found the way.</summary>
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
        Console.Error.WriteLine($"  {reached} of {WindowTour.Kinds.Count} windows and pop-ups reached");

        var runs = int.TryParse(Environment.GetEnvironmentVariable(RunsVariable), out var asked) ? Math.Max(asked, 1) : 1;
        var (cold, lines) = (new List<WindowVisit>(), new List<(double Milliseconds, string Line)>());
        var watch = Stopwatch.StartNew();
        foreach (var (found, accounts) in findings)
        {
            foreach (var way in found.First.Where(IsWanted))
            {
                // A click still in effect on the way may lead elsewhere from the account's copy; the way the tour went by is tried then.
                var (followed, first) = (way, OpenCold(accounts, way));
                if (double.IsNaN(first.Milliseconds) && way.Went is { } went && !went.SequenceEqual(way.Way))
                    (followed, first) = (way with { Way = went }, OpenCold(accounts, way with { Way = went }));

                // The fresh servers' dice start anew, and a draw may deal no card of the kind that the tour tapped: the player of
                // another fresh game, whose servers throw other dice, follows the way then.
                var dice = 1;
                if (double.IsNaN(first.Milliseconds) && WindowTour.TapsByKind(way.Way[^1]))
                {
                    followed = way;
                    while (double.IsNaN(first.Milliseconds) && ++dice <= MostDice) first = OpenCold(accounts, way, dice);
                }
                List<(double Milliseconds, int Draw)> opened =
                [
                    .. Enumerable.Range(1, runs - 1).Select(_ => OpenCold(accounts, followed, dice)).Prepend(first)
                        .Where(time => !double.IsNaN(time.Milliseconds)),
                ];
                var times = opened.Select(each => each.Milliseconds).ToList();
                var milliseconds = times.Count == 0 ? double.NaN : times.Order().ElementAt(times.Count / 2);
                var spread = runs > 1 ? $" (runs {string.Join(' ', times.Select(time => $"{time:F0}"))})" : "";
                var draws = opened.Select(each => each.Draw).Where(draw => draw > 1).Distinct().ToList();
                var dealt = (dice > 1 ? $", dice {dice}" : "") + (draws.Count > 0 ? $", in draw {string.Join(" and ", draws)}" : "");
                var line = $"{way.Window}: {milliseconds:F0} ms, by {followed.Describe()}{dealt}{spread}";
                Console.Error.WriteLine($"  {line}");
                lines.Add((milliseconds, line));
                if (!double.IsNaN(milliseconds)) cold.Add(followed with { Milliseconds = milliseconds });
            }
            accounts.Dispose();
        }
        Console.Error.WriteLine($"  {cold.Count} windows opened cold in {watch.Elapsed.TotalMinutes:F1} minutes; slowest first:");
        TellSlowestFirst(lines);

        var slowest = cold.MaxBy(visit => visit.Milliseconds);
        Program.Note("window_open_cold_max", $"{slowest.Window}, by {slowest.Describe()}");
        return [slowest.Milliseconds];
    }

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
    /// The time of a way's last click in a fresh process, or NaN when the way could not be followed, and the draw in which the card
    /// that it taps came, the first unless the player drew again for it.
    /// </summary>
    private static (double Milliseconds, int Draw) OpenCold(TourAccounts accounts, WindowVisit way, int dice = 1)
    {
        try
        {
            string[] arguments = [accounts.Bundles, way.Account!, $"{dice}", way.Window, .. way.Way];
            return Program.RunClient(nameof(OpenFirst), arguments) is [var value, var draw] ? (value, (int)draw) : (double.NaN, 0);
        }
        catch (InvalidOperationException failure)
        {
            Console.Error.WriteLine($"  {failure.Message}");
            return (double.NaN, 0);
        }
    }

    /// <summary>Whether a window's cold opening is to be timed: every one's, unless <see cref="OnlyVariable"/> names some.</summary>
    private static bool IsWanted(WindowVisit way) =>
        Environment.GetEnvironmentVariable(OnlyVariable)?.Split(',', StringSplitOptions.TrimEntries) is not { } only
        || only.Contains(way.Window);

    /// <summary>
    /// In a process of its own: the player of a data folder, made of the bundles' folder and the account's copy, with the servers' dice
    /// of a seed, comes in and follows a way to a window; the time of its last click, and the draw in which the card that it taps
    /// came. Every frame on the way is drawn, as a player's game draws it, so that the last click finds drawn what the player has
    /// seen before it.
    /// </summary>
    public static double[] OpenFirst(string[] foldersWindowAndWay)
    {
        if (foldersWindowAndWay is not [var bundles, var account, var dice, var kind, .. var way]) return [];

        using var window = Session.OpenWindow();
        using var session = new Session(window, dataFrom: [bundles, account], dice: int.Parse(dice, CultureInfo.InvariantCulture))
        {
            DrawsOneIn = 1,
        };
        session.Player.ComeIn();
        var wait = float.TryParse(Environment.GetEnvironmentVariable(WaitVariable), CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : 0;
        return WindowTour.Follow(session, kind, way, wait) is (var milliseconds, var draw) ? [milliseconds, draw] : [];
    }
}
