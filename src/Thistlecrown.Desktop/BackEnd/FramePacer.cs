using System.Diagnostics;

namespace Thistlecrown.Desktop;

/// <summary>
/// Holds the frame rate by sleeping. Frames are due on a fixed beat of the wall clock, and each is as long as the beats since the
/// frame before: a frame that wakes a little late keeps its sixtieth, so that an effect or a tween of so many sixtieths ends on the
/// same frame as it would on time, and a sleep that wakes early is slept again, so that no frame runs before its beat. A frame that
/// overran beats passes them whole, so that the beat keeps its phase and the game's clock keeps to the wall clock within a beat.
/// </summary>
public sealed class FramePacer
{
    private readonly Func<TimeSpan> now;
    private readonly Action<TimeSpan> sleep;

    // The beats are counted from the first frame at the rate, each due at its own multiple of the period, so that none drifts.
    private TimeSpan? origin;
    private int rate;
    private long beats;
    private TimeSpan lastFrame;

    public FramePacer()
        : this(StartWatch(), Thread.Sleep)
    {
    }

    /// <param name="now">The wall clock.</param>
    /// <param name="sleep">Sleeps at least so long, or less, and maybe much longer on a busy machine.</param>
    internal FramePacer(Func<TimeSpan> now, Action<TimeSpan> sleep) => (this.now, this.sleep) = (now, sleep);

    /// <summary>
    /// Waits for the next frame's beat, and returns the seconds of the beats since the frame before; at no frame rate at all, at once,
    /// with the real seconds since the frame before began.
    /// </summary>
    public float AwaitNextFrame(int framesPerSecond)
    {
        var started = now();
        if (framesPerSecond <= 0 || framesPerSecond != rate || origin is not { } first)
        {
            var real = started - lastFrame;
            lastFrame = started;
            if (framesPerSecond <= 0)
            {
                origin = null;
                return (float)real.TotalSeconds;
            }

            (origin, rate, beats) = (started, framesPerSecond, 0);
            return (float)(1.0 / framesPerSecond);
        }

        // The next beat, or the last one that has passed when the frame before overran more than one.
        var next = Math.Max(beats + 1, (started - first).Ticks * framesPerSecond / TimeSpan.TicksPerSecond);
        var due = first + TimeSpan.FromTicks(next * TimeSpan.TicksPerSecond / framesPerSecond);
        for (var wait = due - started; wait > TimeSpan.Zero; wait = due - now())
        {
            // A sleep counts in whole milliseconds and may end before their end: slept up to them and again, no frame runs early.
            sleep(TimeSpan.FromMilliseconds(Math.Ceiling(wait.TotalMilliseconds)));
        }

        var passed = next - beats;
        (beats, lastFrame) = (next, now());
        return (float)(passed / (double)framesPerSecond);
    }

    private static Func<TimeSpan> StartWatch()
    {
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed;
    }
}
