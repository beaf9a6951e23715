namespace Thistlecrown.Bench;

/// <summary>What one frame took of time and of new memory, and, paced, how long it waited for its beat before it began.</summary>
internal readonly record struct Frame(double Milliseconds, long AllocatedBytes = 0, double WaitedMilliseconds = 0)
{
    /// <summary>The time within which a share of the frames ended.</summary>
    public static double Percentile(List<Frame> frames, int percent) =>
        frames.Select(frame => frame.Milliseconds).Order().ElementAt((int)Math.Ceiling(frames.Count * percent / 100.0) - 1);

    public static double Median(List<Frame> frames) => Percentile(frames, 50);
}
