using System.Diagnostics;

namespace Thistlecrown.Server;

/// <summary>What one request type has cost the serving thread so far: how often it was served, refused and changed something.</summary>
/// <param name="Request">The request's name.</param>
/// <param name="Serving">Its time on the serving thread, from its handler's start to its answers held for the round's commit.</param>
public sealed record ServedRequests(string Request, long Count, long Refused, long Changed, TimeSpan Serving);

/// <summary>
/// The tally of one request type, which only the serving thread writes: two readings of the clock and a few sums a request, which
/// cost nothing beside what any request does.
/// </summary>
internal sealed class RequestTally
{
    public long Count { get; private set; }

    public long Refused { get; private set; }

    public long Changed { get; private set; }

    public long Ticks { get; private set; }

    public void Add(long started, bool refused, bool changed)
    {
        Ticks += Stopwatch.GetTimestamp() - started;
        Count++;
        if (refused) Refused++;
        if (changed) Changed++;
    }

    public ServedRequests Read(string request) =>
        new(request, Count, Refused, Changed, TimeSpan.FromSeconds((double)Ticks / Stopwatch.Frequency));
}

/// <summary>
/// How long the flushes of the log took, each the wait until the disk held every commit so far, in steps of about 4% from a
/// microsecond to half an hour: a bounded count, whatever the server's life, written by the flushing threads at once.
/// </summary>
public sealed class FlushTimes
{
    private const int StepsADoubling = 16;
    private const int Steps = StepsADoubling * 31;

    private readonly long[] counts = new long[Steps];
    private long count;

    /// <summary>How many flushes there were.</summary>
    public long Count => Interlocked.Read(ref count);

    internal void Add(TimeSpan time)
    {
        var micros = Math.Max(1, time.TotalMicroseconds);
        var step = Math.Clamp((int)(Math.Log2(micros) * StepsADoubling), 0, Steps - 1);
        Interlocked.Increment(ref counts[step]);
        Interlocked.Increment(ref count);
    }

    /// <summary>The time that so many percent of the flushes took at most, in ms, within a step; NaN when there was none.</summary>
    public double Percentile(double percent)
    {
        var total = Count;
        if (total == 0) return double.NaN;

        var wanted = Math.Max(1, (long)Math.Ceiling(total * percent / 100));
        var (step, seen) = (0, 0L);
        for (; step < Steps - 1; step++)
        {
            seen += Interlocked.Read(ref counts[step]);
            if (seen >= wanted) break;
        }

        return Math.Pow(2, (step + 1.0) / StepsADoubling) / 1000;
    }
}
