namespace Thistlecrown.Bench;

/// <summary>
/// Takes the figures that are asked for. Each benchmark gets a process of its own, so that none warms up or fills another.
/// </summary>
internal static class Program
{
    private const string HereOption = "--here";

    private static readonly (string[] Figures, Func<double[]> Measure, string[] Units)[] Benchmarks =
    [
        (["battle_frame_p99", "battle_frame_p50", "battle_frame_vs_floor"], BattleBench.InWindow, ["ms", "ms", "ratio"]),
        (["battle_logic_p50"], BattleBench.WithoutWindow, ["ms"]),
        (["lobby_alloc"], LobbyBench.IdleAllocation, ["bytes"]),
        (["list_scaling"], LobbyBench.ListScaling, ["ratio"]),
        (["window_open_max"], LobbyBench.LongestOpeningFrame, ["ms"]),
        (["start_warm", "start_warm_with_waits"], StartBench.WarmStart, ["s", "s"]),
        (["content_build"], StartBench.ContentFromNothing, ["s"]),
        (["memory_peak", "memory_growth"], BattleBench.Memory, ["MB", "ratio"]),
        (["server_request_p99", "server_fair_p99", "server_idle_conn_cost"], ServerBench.Fairness, ["ms", "ratio", "ratio"]),
        (["server_change_p50", "server_durable_commit_cost"], ServerBench.Durability, ["ms", "ms"]),
    ];

    private static int Main(string[] arguments)
    {
        if (arguments is [HereOption, var first]) return MeasureHere(first);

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

    private static int Run(params string[] arguments)
    {
        using var process = Process.Start(Environment.ProcessPath!, arguments);
        process.WaitForExit();
        return process.ExitCode;
    }
}
