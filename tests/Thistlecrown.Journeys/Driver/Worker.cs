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

    // In minutes of the worker's processor time, or of time in which it hardly runs; a busy machine's test run asks for more. A
    // journey that stands in the lobby until the read-ahead has finished draws about two minutes of frames in the real window.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(
        Soak.IsOn ? 120 : int.TryParse(Environment.GetEnvironmentVariable("THISTLECROWN_JOURNEY_PATIENCE"), out var minutes) ? minutes : 8);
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
        using var watchdog = new Watchdog(process);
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
        throw new JourneyFailure($"{watchdog.Verdict ?? "The game crashed."}\n{printed}");
    }

    /// <summary>
    /// Ends a worker that is stuck. Its patience is counted in the processor time that the errand has taken, which a journey needs
    /// about as much of on any machine, however busy, and in the time in which the worker has hardly run at all, as one that waits
    /// for ever does: a machine that is slow or busy only hands out its time more slowly.
    /// </summary>
    private sealed class Watchdog : IDisposable
    {
        private static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

        // What a worker takes in a while without doing anything, for its collector and timers.
        private static readonly TimeSpan Idling = TimeSpan.FromSeconds(1);

        private readonly Process process;
        private readonly TimeSpan taken;
        private readonly Timer timer;
        private TimeSpan takenWhenLastRunning;
        private long lastRunning = Stopwatch.GetTimestamp();
        private volatile string? verdict;

        public Watchdog(Process process)
        {
            this.process = process;
            taken = takenWhenLastRunning = ProcessorTime();
            timer = new Timer(_ => Check(), null, Interval, Interval);
        }

        /// <summary>Why the worker was ended, or null.</summary>
        public string? Verdict => verdict;

        public void Dispose() => timer.Dispose();

        private void Check()
        {
            var now = ProcessorTime();
            if (now - takenWhenLastRunning > Idling) (takenWhenLastRunning, lastRunning) = (now, Stopwatch.GetTimestamp());

            if (now - taken > Patience) verdict = $"The game ran on for {Patience} of processor time.";
            else if (Stopwatch.GetElapsedTime(lastRunning) > Patience) verdict = $"The game hung: it hardly ran for {Patience}.";
            else return;

            timer.Dispose();
            try
            {
                process.Kill();
            }
            catch (Exception ended) when (ended is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                // It ended by itself meanwhile.
            }
        }

        private TimeSpan ProcessorTime()
        {
            try
            {
                process.Refresh();
                return process.TotalProcessorTime;
            }
            catch (InvalidOperationException)
            {
                // The worker has ended, which its reader sees.
                return TimeSpan.Zero;
            }
        }
    }
}
