using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Thistlecrown.Journeys;

/// <summary>
/// A process that plays journeys one after the other. The game keeps its state in statics and has one window, so journeys
/// run side by side only in separate processes. A worker ends when the test run closes its input.
/// </summary>
internal sealed class Worker
{
    private const string ResultMark = "journey-result:";

    // A busy machine's test run asks for more, in minutes.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(
        Soak.IsOn ? 120 : int.TryParse(Environment.GetEnvironmentVariable("THISTLECROWN_JOURNEY_PATIENCE"), out var minutes) ? minutes : 4);
    private static readonly ConcurrentStack<Worker> Idle = [];

    // Set by "./test.sh --here": journeys play in the test process, one at a time, where a debugger stops inside them.
    private static readonly bool PlaysHere = Environment.GetEnvironmentVariable("THISTLECROWN_HERE") is "1";
    private static readonly Lock Here = new();

    private readonly Process process = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, [typeof(Worker).Assembly.Location])
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
    })!;

    public static void Run(Action work)
    {
        if (PlaysHere)
        {
            lock (Here) work();
            return;
        }

        var worker = Idle.TryPop(out var idle) ? idle : new Worker();
        var failure = worker.Ask(JsonSerializer.Serialize(Errand.From(work)));
        Idle.Push(worker);
        if (failure is not null) Assert.Fail(failure);
    }

    private static void Main()
    {
        Console.SetError(Console.Out);
        while (Console.ReadLine() is { } line)
        {
            string? failure = null;
            try
            {
                ((Action)JsonSerializer.Deserialize<Errand>(line)!.ToDelegate(typeof(Action)))();
            }
            catch (Exception exception)
            {
                failure = exception is JourneyFailure ? $"{exception.Message}\n{exception.StackTrace}" : exception.ToString();
            }
            Console.WriteLine($"\n{ResultMark}{JsonSerializer.Serialize(failure)}");
        }
    }

    /// <returns>Why the errand failed, with what it printed, or null.</returns>
    private string? Ask(string errand)
    {
        using var watchdog = new Timer(_ => process.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        process.StandardInput.WriteLine(errand);

        var printed = new StringBuilder();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(ResultMark))
            {
                return JsonSerializer.Deserialize<string>(line[ResultMark.Length..]) is { } failure ? $"{failure}\n{printed}" : null;
            }
            if (line != "") printed.AppendLine(line);
        }
        throw new JourneyFailure($"The game crashed, or hung for {Patience}.\n{printed}");
    }
}
