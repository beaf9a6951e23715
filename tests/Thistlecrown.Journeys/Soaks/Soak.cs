using System.Collections.Concurrent;

namespace Thistlecrown.Journeys;

/// <summary>How the random journeys run: one short seed each, or all their long ones when <c>./test.sh --soak</c> asks.</summary>
public static class Soak
{
    /// <summary>"all", or the seeds to repeat with commas between them.</summary>
    private static readonly string Choice = Environment.GetEnvironmentVariable("THISTLECROWN_SOAK") ?? "";

    public static bool IsOn => Choice != "";

    /// <summary>Plays the seeds side by side. Each stops at its first finding, and all findings are told.</summary>
    public static void Run(int seedCount, Action<int> play)
    {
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
        if (!findings.IsEmpty) Assert.Fail(string.Join('\n', findings));
    }

    /// <summary>Leaves what a seed of a long run has done in <c>artifacts/soak/</c>, for the script to print.</summary>
    public static void Report(string name, int seed, string text)
    {
        if (!IsOn) return;

        var folder = Directory.CreateDirectory(Path.Combine(ContentFolder.SourceTree!, "artifacts", "soak"));
        File.WriteAllText(Path.Combine(folder.FullName, $"{name}-{seed:D2}.txt"), $"{name}, seed {seed}: {text}\n");
    }
}
