namespace Thistlecrown.Bench;

/// <summary>
/// Watches, frame by frame from a click on, a screen cover's fade in and out that the click starts, as a purchase's does: when the fade
/// began and when its callback, which makes what the cover reveals, ran. A cover that already showed at the click is none of the
/// click's doing.
/// </summary>
internal sealed class FadeWatch
{
    /// <summary>How far below full opacity a cover's last step in may stop, its steps being added up in floating point.</summary>
    private const float Slack = 0.001f;

    private readonly long start;
    private readonly bool wasCovered = Opacity() >= 0;
    private float last = -1;
    private double lastAt;

    private FadeWatch(long start) => this.start = start;

    /// <summary>The time from the click to the end of the first frame that showed the cover.</summary>
    public double? Began { get; private set; }

    /// <summary>The time from the click to the end of the frame before the callback's, the last one at full cover.</summary>
    public double? Called { get; private set; }

    /// <summary>The time from the click to the end of the callback's frame.</summary>
    public double? CalledFrameEnd { get; private set; }

    public static FadeWatch Begin(Session session, long start)
    {
        var watch = new FadeWatch(start);
        session.OnFrame += watch.Note;
        return watch;
    }

    public void End(Session session) => session.OnFrame -= Note;

    private void Note(Frame frame)
    {
        if (wasCovered || Called != null) return;

        var now = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var opacity = Opacity();
        if (opacity >= 0 && Began == null) Began = now;

        // The callback runs on the frame that takes the cover from full opacity down its first step.
        if (Began != null && last >= 1 - Slack && opacity < last) (Called, CalledFrameEnd) = (lastAt, now);
        (last, lastAt) = (opacity, now);
    }

    /// <summary>The opacity of the most opaque cover that shows, or below zero when none does.</summary>
    private static float Opacity() =>
        Scenes.FindAll<ScreenCover>().Where(cover => cover.uiSprite.Owner.ActiveInTree).Select(cover => cover.uiSprite.Alpha)
            .DefaultIfEmpty(-1).Max();
}
