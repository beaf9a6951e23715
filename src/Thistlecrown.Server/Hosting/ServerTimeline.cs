using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Thistlecrown.Server;

/// <summary>
/// When the server's rounds, its flushes of the log and its collections' pauses began and ended, on the machine's steady clock
/// (<see cref="Stopwatch.GetTimestamp"/>, which another process on the machine reads alike), so that whoever ran a crowd against
/// it can tell what each of the crowd's waits met. Kept only when the operator asks for it; a round costs two readings of the clock
/// and an entry, and every entry is kept until the server stops, 24 bytes each, so it suits runs of minutes.
/// </summary>
public sealed class ServerTimeline : IDisposable
{
    private readonly Lock gate = new();
    private readonly List<(TimelineSpan Kind, long Start, long End)> spans = [];
    private readonly Pauses pauses;

    public ServerTimeline() => pauses = new Pauses(this);

    /// <summary>Notes a span of the kind, from one reading of the steady clock to another; on any thread.</summary>
    public void Note(TimelineSpan kind, long start, long end)
    {
        lock (gate) spans.Add((kind, start, end));
    }

    /// <summary>
    /// Writes each span as a line of its kind's name, its start and its end in ticks of the steady clock, in their order.
    /// </summary>
    public void WriteTo(string path)
    {
        List<(TimelineSpan Kind, long Start, long End)> copy;
        lock (gate) copy = [.. spans.OrderBy(span => span.Start)];
        using var file = new StreamWriter(path);
        foreach (var (kind, start, end) in copy) file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kind} {start} {end}"));
    }

    /// <summary>Reads what <see cref="WriteTo"/> wrote.</summary>
    public static List<(TimelineSpan Kind, long Start, long End)> Read(string path) =>
        [.. File.ReadLines(path).Select(line => line.Split(' ')).Select(fields =>
            (Enum.Parse<TimelineSpan>(fields[0]), long.Parse(fields[1], CultureInfo.InvariantCulture),
                long.Parse(fields[2], CultureInfo.InvariantCulture)))];

    public void Dispose() => pauses.Dispose();

    /// <summary>
    /// Hears the runtime's own events of its collections: a pause runs from the threads' suspension to their restart. The events
    /// come late and on a thread of the runtime's, with the time at which they happened, which is moved onto the steady clock.
    /// </summary>
    private sealed class Pauses(ServerTimeline timeline) : EventListener
    {
        private const int SuspendBegins = 9;
        private const int RestartEnds = 3;
        private const long CollectionKeyword = 1;
        private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";

        private readonly long clockAtStart = Stopwatch.GetTimestamp();
        private readonly DateTime timeAtStart = DateTime.UtcNow;
        private long suspended;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == RuntimeEvents) EnableEvents(source, EventLevel.Informational, (EventKeywords)CollectionKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs happened)
        {
            // The listener may hear before its constructor has run, while its fields are not yet set.
            if (timeline == null) return;

            var at = clockAtStart + (long)((happened.TimeStamp.ToUniversalTime() - timeAtStart).TotalSeconds * Stopwatch.Frequency);
            if (happened.EventId == SuspendBegins)
            {
                suspended = at;
            }
            else if (happened.EventId == RestartEnds && suspended != 0)
            {
                timeline.Note(TimelineSpan.Paused, suspended, at);
                suspended = 0;
            }
        }
    }
}

/// <summary>What a span of the <see cref="ServerTimeline"/> was.</summary>
public enum TimelineSpan
{
    /// <summary>A round of the serving thread that served something.</summary>
    Round,

    /// <summary>A round of the serving thread that found nothing to do.</summary>
    Idle,

    /// <summary>A flush of the log.</summary>
    Flush,

    /// <summary>A pause in which the collector held every thread of the process.</summary>
    Paused,

    /// <summary>A flush of the log after which the log's file was longer than it had been at any flush before: it grew meanwhile.</summary>
    Grew,

    /// <summary>A copy of the log into the database file, beside the commits.</summary>
    Copy,

    /// <summary>A flush of the database file, once the copies beside the commits caught up with a log grown to its longest.</summary>
    FileFlush,

    /// <summary>The serving thread's copy of the rest of the log, after which the log starts again.</summary>
    Rest,
}
