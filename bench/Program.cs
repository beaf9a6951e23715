using System.Globalization;

namespace Thistlecrown.Bench;

/// <summary>
/// Takes the figures that are asked for. Each benchmark gets a process of its own, so that none warms up or fills another.
/// </summary>
internal static class Program
{
    private const string HereOption = "--here";
    private const string ClientOption = "--client";

    private static readonly (string[] Figures, Func<double[]> Measure, string[] Units)[] Benchmarks =
    [
        (["battle_frame_p99", "battle_frame_p50", "battle_frame_vs_floor"], BattleBench.InWindow, ["ms", "ms", "ratio"]),
        (["battle_logic_p50"], BattleBench.WithoutWindow, ["ms"]),
        (["lobby_alloc"], LobbyBench.IdleAllocation, ["bytes"]),
        (["list_scaling"], LobbyBench.CreatureScaling, ["ratio"]),
        (["list_scaling_mail"], LobbyBench.MailScaling, ["ratio"]),
        (["list_scaling_friends"], LobbyBench.FriendScaling, ["ratio"]),
        (["list_scaling_chat"], LobbyBench.ChatScaling, ["ratio"]),
        (["card_draw_frame_p99"], ShopBench.CardDraw, ["ms"]),
        (["window_open_max"], LobbyBench.LongestOpeningFrame, ["ms"]),
        (["start_warm", "start_warm_with_waits"], StartBench.WarmStart, ["s", "s"]),
        (["content_build"], StartBench.ContentFromNothing, ["s"]),
        (["memory_peak", "memory_growth"], BattleBench.Memory, ["MB", "ratio"]),
        (["server_request_p99", "server_fair_p99", "server_idle_conn_cost"], ServerBench.Fairness, ["ms", "ratio", "ratio"]),
        (["server_change_p50", "server_durable_commit_cost"], ServerBench.Durability, ["ms", "ms"]),
        (["server_vs_sqlite"], StoreBench.VsSqlite, ["ratio"]),
        (["server_growth"], CrowdBench.Growth, ["ratio"]),
    ];

    /// <summary>The parts of benchmarks that play the client in a process of its own.</summary>
    private static readonly Dictionary<string, Func<string[], double[]>> ClientParts = new()
    {
        [nameof(BattleBench.MemoryOfClient)] = BattleBench.MemoryOfClient,
    };

    private static int Main(string[] arguments)
    {
        if (arguments is [HereOption, var first]) return MeasureHere(first);
        if (arguments is [ClientOption, var part, .. var rest])
        {
            Console.WriteLine(string.Join(' ', ClientParts[part](rest).Select(value => value.ToString("R", CultureInfo.InvariantCulture))));
            return 0;
        }

        var figures = Benchmarks.SelectMany(benchmark => benchmark.Figures).ToList();
        if (Array.Find(arguments, name => !figures.Exists(figure => figure.Contains(name))) is { } unknown)
        {
            Console.Error.WriteLine($"No figure is called {unknown}. There are: {string.Join(' ', figures)}");
            return 2;
        }

        var wanted = Benchmarks.Where(benchmark => arguments is [] || benchmark.Figures.Any(figure => arguments.Any(figure.Contains)));
        return wanted.Max(benchmark => Run(typeof(Program).Assembly.Location, HereOption, benchmark.Figures[0]));
    }

    private static int MeasureHere(string firstFigure)
    {
        var (figures, measure, units) = Array.Find(Benchmarks, benchmark => benchmark.Figures[0] == firstFigure);
        foreach (var (figure, value, unit) in figures.Zip(measure(), units)) Console.WriteLine($"{figure} {value:0.###} {unit}");
        return 0;
    }

    /// <summary>Plays a part of a benchmark in another process, and gives the figures that it found.</summary>
    public static double[] RunClient(string part, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [typeof(Program).Assembly.Location, ClientOption, part, .. arguments])
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var figures = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"The client's part {part} failed.");
        return [.. figures.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(value => double.Parse(value, CultureInfo.InvariantCulture))];
    }

    private static int Run(params string[] arguments)
    {
        using var process = Process.Start(Environment.ProcessPath!, arguments);
        process.WaitForExit();
        return process.ExitCode;
    }
}
