namespace Thistlecrown.Desktop.Tests;

/// <summary>The frame pacer on a clock of its own, whose sleeps end as late or as early as a busy machine ends them.</summary>
public sealed class FramePacerTests
{
    private const int Rate = 60;
    private static readonly TimeSpan Beat = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Rate);

    private TimeSpan time;

    /// <summary>A frame's own milliseconds, and how late and how early its sleep ends.</summary>
    public static TheoryData<double, double, double> Sleeps => new()
    {
        { 6.0, 0.0, 0.0 }, // on time
        { 6.0, 5.0, 0.0 }, // late, within the beat
        { 2.0, 14.0, 0.0 }, // late by most of a beat
        { 6.0, 0.0, 0.9 }, // early, by the part of a millisecond that a sleep drops
        { 12.0, 3.0, 0.5 }, // a long frame, whose sleep ends late though it drops part of a millisecond
    };

    [Theory]
    [MemberData(nameof(Sleeps))]
    public void A_frame_starts_on_its_beat_and_lasts_a_sixtieth_however_late_or_early_its_sleep_ends(double frameMs, double lateMs,
        double earlyMs)
    {
        var pacer = new FramePacer(() => time, Sleeper(lateMs, earlyMs));
        pacer.AwaitNextFrame(Rate);
        var first = time;
        for (var frame = 1; frame <= 120; frame++)
        {
            time += TimeSpan.FromMilliseconds(frameMs);
            var seconds = pacer.AwaitNextFrame(Rate);

            Assert.Equal(1f / Rate, seconds);
            var late = (time - first - Beat * frame).TotalMilliseconds;
            Assert.InRange(late, 0, lateMs + 1);
        }
    }

    [Fact]
    public void A_frame_that_overruns_beats_passes_them_whole_and_the_next_keeps_to_the_beat()
    {
        var pacer = new FramePacer(() => time, Sleeper(lateMs: 0, earlyMs: 0));
        pacer.AwaitNextFrame(Rate);
        var first = time;
        List<float> lengths = [];
        foreach (var frameMs in new[] { 5.0, 40.0, 5.0, 5.0, 70.0, 5.0 })
        {
            time += TimeSpan.FromMilliseconds(frameMs);
            lengths.Add(pacer.AwaitNextFrame(Rate));
        }

        // 40 ms ends within the third beat, which runs at once; 70 ms, within the fifth.
        Assert.Equal([1, 2, 1, 1, 4, 1], lengths.Select(seconds => (int)Math.Round(seconds * Rate)));
        Assert.InRange((time - first - Beat * 10).TotalMilliseconds, 0, 1);
        Assert.Equal(10f / Rate, lengths.Sum(), 5);
    }

    [Fact]
    public void Without_a_rate_a_frame_runs_at_once_and_lasts_the_real_time_since_the_one_before()
    {
        var pacer = new FramePacer(() => time, _ => Assert.Fail("A frame at no rate slept."));
        time += TimeSpan.FromMilliseconds(3);
        Assert.Equal(0.003f, pacer.AwaitNextFrame(0), 5);
        time += TimeSpan.FromMilliseconds(70);
        Assert.Equal(0.070f, pacer.AwaitNextFrame(0), 5);
    }

    /// <summary>A sleep that ends so much after what it was asked, or before it, but never at once.</summary>
    private Action<TimeSpan> Sleeper(double lateMs, double earlyMs) => asked =>
    {
        var slept = asked.TotalMilliseconds + lateMs - earlyMs;
        time += TimeSpan.FromMilliseconds(Math.Max(slept, asked.TotalMilliseconds / 2));
    };
}
