using System.Diagnostics;

namespace Thistlecrown.Desktop;

/// <summary>Holds the frame rate by sleeping. Frames are due on a fixed beat, so that oversleeping does not lower the rate.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _due;
    private TimeSpan _lastFrame;

    /// <summary>Returns the real seconds since the last frame began.</summary>
    public float AwaitNextFrame(int framesPerSecond)
    {
        var period = framesPerSecond > 0 ? TimeSpan.FromSeconds(1.0 / framesPerSecond) : TimeSpan.Zero;
        _due += period;
        var wait = _due - _watch.Elapsed;
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        else if (-wait > period) _due = _watch.Elapsed;

        var before = _lastFrame;
        _lastFrame = _watch.Elapsed;
        return (float)(_lastFrame - before).TotalSeconds;
    }
}
