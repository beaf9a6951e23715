using System.Diagnostics;

namespace Thistlecrown.Server;

/// <summary>What one request type has cost the serving thread so far: how often it was served, refused and changed something.</summary>
/// <param name="Request">The request's name.</param>
/// <param name="Serving">Its time on the serving thread, from its handler's start to its answers held for the round's commit.</param>
/// <param name="Times">How long each of them took there, counted by length.</param>
public sealed record ServedRequests(string Request, long Count, long Refused, long Changed, TimeSpan Serving, TimeCounts Times)
{
    /// <summary>What was served since <paramref name="earlier"/>, the same type's tally read before.</summary>
    public ServedRequests Since(ServedRequests earlier) => this with
    {
        Count = Count - earlier.Count,
        Refused = Refused - earlier.Refused,
        Changed = Changed - earlier.Changed,
        Serving = Serving - earlier.Serving,
        Times = Times.Since(earlier.Times),
    };
}

/// <summary>
/// The tally of one request type, which only the serving thread writes: two readings of the clock and a few sums a request, which
/// cost nothing beside what any request does.
/// </summary>
internal sealed class RequestTally
{
    private readonly TimeCounts times = new();
    private long refused;
    private long changed;
    private long ticks;

    public long Count => times.Count;

    public void Add(long started, bool wasRefused, bool hasChanged)
    {
        var took = Stopwatch.GetTimestamp() - started;
        ticks += took;
        times.Add(took);
        if (wasRefused) refused++;
        if (hasChanged) changed++;
    }

    public ServedRequests Read(string request) =>
        new(request, Count, refused, changed, TimeSpan.FromSeconds((double)ticks / Stopwatch.Frequency), times.Copy());
}

/// <summary>
/// How many of something took how long, in steps of about 2% from a microsecond to half an hour: a bounded count whatever the
/// server's life, from which a median or a p99 is read within a step, and which several threads may add to at once.
/// </summary>
public sealed class TimeCounts
{
    private const int StepsADoubling = 32;
    private const int Steps = StepsADoubling * 31;
    private static readonly double TicksAMicrosecond = Stopwatch.Frequency / 1e6;

    private readonly long[] counts = new long[Steps];
    private long count;

    /// <summary>How many there were.</summary>
    public long Count => Interlocked.Read(ref count);

    /// <summary>The time that so many percent of them took at most, in ms, within a step; NaN when there was none.</summary>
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

        return Math.Pow(2, (step + 0.5) / StepsADoubling) / 1000;
    }

    /// <summary>What was counted here since <paramref name="earlier"/>, a copy of these counts taken before.</summary>
    public TimeCounts Since(TimeCounts earlier)
    {
        var since = new TimeCounts { count = Count - earlier.Count };
        for (var step = 0; step < Steps; step++) since.counts[step] = Interlocked.Read(ref counts[step]) - earlier.counts[step];
        return since;
    }

    internal TimeCounts Copy() => Since(new TimeCounts());

    internal void Add(TimeSpan time) => Add((long)(time.TotalSeconds * Stopwatch.Frequency));

    internal void Add(long ticks)
    {
        var micros = Math.Max(1, ticks / TicksAMicrosecond);
        var step = Math.Clamp((int)(Math.Log2(micros) * StepsADoubling), 0, Steps - 1);
        Interlocked.Increment(ref counts[step]);
        Interlocked.Increment(ref count);
    }
}
