using System.Diagnostics;

namespace Thistlecrown.Desktop;

/// <summary>Holds the frame rate by sleeping. Frames are due on a fixed beat, so that oversleeping does not lower the rate.</summary>
public sealed class FramePacer
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan due;
    private TimeSpan lastFrame;

    /// <summary>Returns the real seconds since the last frame began.</summary>
    public float AwaitNextFrame(int framesPerSecond)
    {
        var period = framesPerSecond > 0 ? TimeSpan.FromSeconds(1.0 / framesPerSecond) : TimeSpan.Zero;
        due += period;
        var wait = due - watch.Elapsed;
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        else if (-wait > period) due = watch.Elapsed;

        var before = lastFrame;
        lastFrame = watch.Elapsed;
        return (float)(lastFrame - before).TotalSeconds;
    }
}
