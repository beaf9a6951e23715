using System.Globalization;
using System.Text;

namespace Thistlecrown.Bench;

/// <summary>
/// Takes the figures that are asked for. Each benchmark gets a process of its own, so that none warms up or fills another; one whose
/// figures swing with the machine's load runs three times, and gives the median with the runs beside it.
/// </summary>
internal static class Program
{
    private const string HereOption = "--here";
    private const string ClientOption = "--client";
    private const int RunsOfFrameFigures = 3;

    /// <summary>Starts the line on which a client's part tells why it failed.</summary>
    private const string FailedMark = "failed: ";

    private static readonly (string[] Figures, Func<double[]> Measure, string[] Units, int Runs)[] Benchmarks =
    [
        (["battle_frame_p99", "battle_frame_p50", "battle_frame_vs_floor"], BattleBench.InWindow, ["ms", "ms", "ratio"],
            RunsOfFrameFigures),
        (["battle_full_frame_p99"], BattleBench.FullBattle, ["ms"], RunsOfFrameFigures),
        (["battle_logic_p50"], BattleBench.WithoutWindow, ["ms"], RunsOfFrameFigures),
        (["lobby_alloc", "lobby_idle_frame_p99", "read_ahead_memory"], LobbyBench.Idle, ["bytes", "ms", "MB"], RunsOfFrameFigures),
        (["read_ahead_memory_1080"], LobbyBench.IdleFullHd, ["MB"], 1),
        (["list_scaling"], LobbyBench.CreatureScaling, ["ratio"], 1),
        (["list_scaling_mail"], ListBench.Mail, ["ratio"], 1),
        (["list_scaling_friends"], ListBench.Friends, ["ratio"], 1),
        (["list_scaling_chat"], ListBench.Chat, ["ratio"], 1),
        (["card_draw_frame_p99", "card_draw_first_frame_max"], ShopBench.CardDraw, ["ms", "ms"], RunsOfFrameFigures),
        (["window_open_max", "window_open_warm_failed", "windows_reached"], WindowBench.Warm, ["ms", "ways", "kinds"], 1),
        (["window_open_max_1080"], WindowBench.WarmFullHd, ["ms"], 1),
        (["window_open_cold_max", "window_open_cold_failed", "window_open_cold_max_1080", "window_open_paced_max"], WindowBench.Cold,
            ["ms", "ways", "ms", "ms"], 1),
        (["start_warm", "start_warm_with_waits"], StartBench.WarmStart, ["s", "s"], 1),
        (["start_to_lobby"], StartBench.ToLobby, ["s"], 1),
        (["play_second_launch"], StartBench.SecondLaunch, ["s"], 1),
        (["content_build"], StartBench.ContentFromNothing, ["s"], 1),
        (["memory_peak", "memory_growth"], BattleBench.Memory, ["MB", "ratio"], 1),
        (["memory_peak_1080"], BattleBench.MemoryFullHd, ["MB"], 1),
        (["memory_battles_only"], BattleBench.BattlesOnly, ["MB"], 1),
        (["server_request_p99", "server_fair_p99", "server_idle_conn_cost"], ServerBench.Fairness, ["ms", "ratio", "ratio"], 1),
        (["server_change_p50", "server_durable_commit_cost"], ServerBench.Durability, ["ms", "ms"], 1),
        (["server_vs_sqlite"], StoreBench.VsSqlite, ["ratio"], 1),
        (["server_growth"], CrowdBench.Growth, ["ratio"], 1),
        (["server_crowd_p99_ms", "server_crowd_vs_flush", "server_crowd_refusals", "server_crowd_timeouts", "server_crowd_refused"],
            CrowdBench.Crowded, ["ms", "ratio", "%", "requests", "connections"], 1),
    ];

    /// <summary>
    /// The benchmarks whose figures count bytes, not time: they run side by side once the others have run, since another game's frames
    /// beside them change how long they take and not what they hold.
    /// </summary>
    private static readonly string[] SideBySide = ["memory_peak", "memory_peak_1080", "memory_battles_only"];

    /// <summary>The parts of benchmarks that play the client in a process of its own.</summary>
    private static readonly Dictionary<string, Func<string[], double[]>> ClientParts = new()
    {
        [nameof(StartBench.ComeBack)] = StartBench.ComeBack,
        [nameof(WindowBench.OpenFirst)] = WindowBench.OpenFirst,
    };

    /// <summary>What a benchmark says of a figure beside its value, such as which window was the slowest.</summary>
    private static readonly Dictionary<string, string> Notes = [];

    /// <summary>Says something of a figure, on its line beside the value.</summary>
    public static void Note(string figure, string text) => Notes[figure] = text;

    private static int Main(string[] arguments)
    {
        if (arguments is [HereOption, var first]) return MeasureHere(first);
        if (arguments is [ClientOption, var part, .. var rest]) return PlayClient(part, rest);

        var figures = Benchmarks.SelectMany(benchmark => benchmark.Figures).ToList();
        if (Array.Find(arguments, name => !figures.Exists(figure => figure.Contains(name))) is { } unknown)
        {
            Console.Error.WriteLine($"No figure is called {unknown}. There are: {string.Join(' ', figures)}");
            return 2;
        }

        var wanted = Benchmarks.Where(benchmark => arguments is [] || benchmark.Figures.Any(figure => arguments.Any(figure.Contains)))
            .ToLookup(benchmark => SideBySide.Contains(benchmark.Figures[0]));
        var (watch, failed) = (Stopwatch.StartNew(), 0);
        PrintLoad("load_average_start");
        foreach (var benchmark in wanted[false])
            failed = Math.Max(failed, Measure(benchmark.Figures, benchmark.Units, benchmark.Runs, Console.Out, tellsAs: null));
        failed = Math.Max(failed, MeasureSideBySide([.. wanted[true]]));
        PrintLoad("load_average_end");
        Console.Error.WriteLine($"The figures took {watch.Elapsed.TotalMinutes:F1} minutes.");
        return failed;
    }

    private static int MeasureHere(string firstFigure)
    {
        var (figures, measure, units, _) = Array.Find(Benchmarks, benchmark => benchmark.Figures[0] == firstFigure);
        foreach (var (figure, value, unit) in figures.Zip(measure(), units))
        {
            var note = Notes.TryGetValue(figure, out var text) ? $" {text}" : "";
            Console.WriteLine($"{figure} {value.ToString("R", CultureInfo.InvariantCulture)} {unit}{note}");
        }
        return 0;
    }

    /// <summary>
    /// Runs the benchmarks each in its own process at the same time, and prints their figures in their order once all have ended;
    /// what each tells on its error output meanwhile goes out line by line under its first figure's name.
    /// </summary>
    private static int MeasureSideBySide((string[] Figures, Func<double[]> Measure, string[] Units, int Runs)[] benchmarks)
    {
        var runs = benchmarks.Select(benchmark => Task.Run(() =>
        {
            var output = new StringWriter(CultureInfo.InvariantCulture);
            return (Failed: Measure(benchmark.Figures, benchmark.Units, benchmark.Runs, output, tellsAs: benchmark.Figures[0]), output);
        })).ToArray();
        var failed = 0;
        foreach (var run in runs)
        {
            Console.Write(run.Result.output.ToString());
            failed = Math.Max(failed, run.Result.Failed);
        }
        return failed;
    }

    /// <summary>
    /// Runs a benchmark in processes of its own, and writes each figure to <paramref name="output"/>: its value, or the runs' median
    /// and the runs. Its processes' error output goes to this one's, each line under <paramref name="tellsAs"/> if that is given.
    /// </summary>
    private static int Measure(string[] figures, string[] units, int runs, TextWriter output, string? tellsAs)
    {
        var values = figures.ToDictionary(figure => figure, _ => new List<(double Value, string Note)>());
        var watch = Stopwatch.StartNew();
        for (var run = 0; run < runs; run++)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!, [typeof(Program).Assembly.Location, HereOption, figures[0]])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = tellsAs != null,
            };
            using var process = Process.Start(start)!;
            if (tellsAs != null)
            {
                process.ErrorDataReceived += (_, told) =>
                {
                    if (told.Data != null) Console.Error.WriteLine($"[{tellsAs}] {told.Data}");
                };
                process.BeginErrorReadLine();
            }
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.Split(' ', 4) is [var figure, var value, _, .. var note] && values.TryGetValue(figure, out var list))
                    list.Add((double.Parse(value, CultureInfo.InvariantCulture), note is [var text] ? $"  ({text})" : ""));
            }
            process.WaitForExit();
            if (process.ExitCode != 0) return process.ExitCode;
        }
        Console.Error.WriteLine($"{string.Join(", ", figures)}: {runs} runs in {watch.Elapsed.TotalMinutes:F1} minutes");

        foreach (var (figure, unit) in figures.Zip(units))
        {
            var list = values[figure];
            var median = list.OrderBy(run => run.Value).ElementAt(list.Count / 2);
            var spread = list.Count > 1 ? $"  (runs {string.Join(' ', list.Select(run => $"{run.Value:0.###}"))})" : "";
            output.WriteLine($"{figure} {median.Value:0.###} {unit}{median.Note}{spread}");
        }
        return 0;
    }

    /// <summary>How busy the machine is: the runnable tasks over the last minute, beside the processors that share them.</summary>
    private static void PrintLoad(string figure)
    {
        var load = File.ReadAllText("/proc/loadavg").Split(' ');
        Console.WriteLine($"{figure} {load[0]} tasks  (5 and 15 minutes: {load[1]} {load[2]}; {Environment.ProcessorCount} processors)");
    }

    /// <summary>
    /// Plays a part of a benchmark in this process and prints its figures; or, whatever failed, the failure on the error output and its
    /// first line after <see cref="FailedMark"/>, for the caller to name it.
    /// </summary>
    private static int PlayClient(string part, string[] arguments)
    {
        try
        {
            var figures = ClientParts[part](arguments);
            Console.WriteLine(string.Join(' ', figures.Select(value => value.ToString("R", CultureInfo.InvariantCulture))));
            return 0;
        }
        catch (Exception failure)
        {
            // A part whose game crashes in any way tells it, as a failure of what it measured; the bench's own failures say what
            // failed, and a crash of the game is named by its kind.
            Console.Error.WriteLine(failure);
            var kind = failure is InvalidOperationException or JourneyFailure ? "" : $"{failure.GetType().Name}: ";
            Console.WriteLine($"{FailedMark}{kind}{failure.Message.Split('\n')[0]}");
            return 1;
        }
    }

    /// <summary>Plays a part of a benchmark in another process, and gives the figures that it found.</summary>
    /// <exception cref="InvalidOperationException">The part failed, or its process ended before it told anything: says why.</exception>
    public static double[] RunClient(string part, params string[] arguments) => RunClient(part, told: null, arguments);

    /// <summary>
    /// Plays a part of a benchmark in another process, and gives the figures that it found; what the process tells on its error output
    /// is kept in <paramref name="told"/> until it has ended, so that the caller can write it after its own line on the same part, and
    /// written at once if the part failed.
    /// </summary>
    /// <exception cref="InvalidOperationException">The part failed, or its process ended before it told anything: says why.</exception>
    public static double[] RunClient(string part, StringBuilder? told, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [typeof(Program).Assembly.Location, ClientOption, part, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = told != null,
        };
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = told != null ? process.StandardError.ReadToEndAsync() : null;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        process.WaitForExit();
        if (errors != null) told!.Append(errors.Result);
        Console.Error.WriteLine($"    process {process.Id} ended after {watch.Elapsed.TotalSeconds:F2} s");
        var failed = Array.Find(lines, line => line.StartsWith(FailedMark, StringComparison.Ordinal));
        if (failed != null || process.ExitCode != 0 || lines is [])
        {
            Console.Error.Write(told?.ToString());
            told?.Clear();
        }
        if (failed != null) throw new InvalidOperationException(failed[FailedMark.Length..]);
        if (process.ExitCode != 0 || lines is not [.., var figures])
            throw new InvalidOperationException($"its process ended with {process.ExitCode}, telling nothing");

        return [.. figures.Split(' ').Select(value => double.Parse(value, CultureInfo.InvariantCulture))];
    }
}
