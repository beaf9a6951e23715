using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Thistlecrown.Journeys;

/// <summary>How the random journeys run: one short seed each, or all their long ones when <c>./test.sh --soak</c> asks.</summary>
public static class Soak
{
    /// <summary>"all", or the seeds to repeat with commas between them.</summary>
    private static readonly string Choice = Environment.GetEnvironmentVariable("THISTLECROWN_SOAK") ?? "";

    public static bool IsOn => Choice != "";

    /// <summary>Whether every seed plays, so that what they did together can be judged.</summary>
    public static bool IsWhole => Choice == "all";

    private static string Folder => Path.Combine(ContentFolder.SourceTree!, "artifacts", "soak");

    /// <summary>Plays the seeds side by side. Each stops at its first finding, and all findings are told.</summary>
    public static void Run(int seedCount, Action<int> play, [CallerMemberName] string test = "")
    {
        var clock = Stopwatch.StartNew();
        var seeds = Choice switch { "" => [1], "all" => Enumerable.Range(1, seedCount), _ => Choice.Split(',').Select(int.Parse) };
        var findings = new ConcurrentQueue<string>();
        var oneByOne = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed =>
        {
            try
            {
                play(seed);
            }
            catch (Exception finding)
            {
                findings.Enqueue($"=== Seed {seed}: {finding.Message}");
            }
        });
        if (IsOn)
        {
            var (minutes, name) = (clock.Elapsed.TotalMinutes, test.Replace('_', ' '));
            var told = $"{name}: {seeds.Count()} seeds in {minutes:F1} minutes, {findings.Count} findings";
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Folder).FullName, $"{test}.txt"), told + "\n");
        }

        if (!findings.IsEmpty) Assert.Fail(string.Join('\n', findings));
    }

    /// <summary>What the seeds of a long run have left under a name.</summary>
    public static IEnumerable<string> Reports(string name) =>
        Directory.Exists(Folder) ? Directory.EnumerateFiles(Folder, $"{name}-*.txt").Order().Select(File.ReadAllText) : [];

    /// <summary>Leaves what a whole long run has found under a name, for the script to print.</summary>
    public static void Tell(string name, string text) =>
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Folder).FullName, $"{name}.txt"), text + "\n");

    /// <summary>Leaves what a seed of a long run has done in <c>artifacts/soak/</c>, for the script to print.</summary>
    public static void Report(string name, int seed, string text)
    {
        if (!IsOn) return;

        var file = Path.Combine(Directory.CreateDirectory(Folder).FullName, $"{name}-{seed:D2}.txt");
        File.WriteAllText(file, $"{name}, seed {seed}: {text}\n");
    }
}
