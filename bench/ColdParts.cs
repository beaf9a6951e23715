using System.Diagnostics.Tracing;
using System.Runtime;

namespace Thistlecrown.Bench;

/// <summary>
/// What the frames of an opening spent on what every window pays besides its own work, told on the error output: methods compiled
/// as the game runs (on the game's thread), characters of text drawn, pictures that the graphics device came to hold, the managed
/// heap's collections and how long they paused the game, what the frames allocated beside what all threads did (the servers' and the
/// tour's own among them), whether the lobby's reading ahead went on, and how the back end drew the frames (whole and why, or in parts,
/// the pixels drawn again, the batches, the time of drawing). With <see cref="FramesVariable"/> set, frame by frame, with the layers of
/// pixels that each frame's draws covered and the name of each method compiled on any thread since the click.
/// </summary>
internal sealed class ColdParts : IDisposable
{
    /// <summary>Tells each frame and names the compiled methods, which costs the runtime's events and so a little of the time.</summary>
    public const string FramesVariable = "THISTLECROWN_COLD_PARTS";

    private readonly Session session;
    private readonly List<(long Ended, Part Part, FrameDrawn? Drawn, double Waited)> frames = [];
    private readonly Compilations? compilations;
    private Part before = Part.Now(0, 0);
    private long lastDrawn = LastDrawn.Number;

    private ColdParts(Session session)
    {
        this.session = session;
        if (Environment.GetEnvironmentVariable(FramesVariable) is "1") compilations = new Compilations();

        // Frame by frame, the layers of pixels that each frame's draws cover are counted too, which costs a little of each draw.
        GameWindow.CountsPixelsDrawn = compilations != null;

        // Its own first notes would be compiled within the time of the opening.
        Note(default);
        frames.Clear();
        before = Part.Now(0, 0);
        session.OnFrame += Note;
    }

    /// <summary>Starts to watch the frames of a session, from its next one on.</summary>
    public static ColdParts Watch(Session session) => new(session);

    /// <summary>
    /// Tells what the frames that ended within the stretches of an opening's time spent, and what of that time passed between them;
    /// the stretches count from a click's timestamp, the frame that ends a stretch within it, the one that ends its start not.
    /// </summary>
    public void Tell(long click, IReadOnlyList<Stretch> timed)
    {
        double EndOf(long ended) => Stopwatch.GetElapsedTime(click, ended).TotalMilliseconds;
        bool IsTimed(long ended) => timed.Any(stretch => stretch.Holds(EndOf(ended)));

        var timedFrames = frames.Where(frame => IsTimed(frame.Ended)).ToList();
        var sum = timedFrames.Aggregate(Part.Nothing, (total, frame) => total + frame.Part);
        var between = timed.Sum(stretch => stretch.Length) - sum.Milliseconds;
        var drawn = timedFrames.Where(frame => frame.Drawn != null).Select(frame => frame.Drawn!.Value).ToList();
        var whole = drawn.Count(frame => frame.Whole);
        Console.Error.WriteLine($"    in {timedFrames.Count} frames: {sum}; {between:F1} ms of the time between frames; {whole} drawn "
            + $"whole, {drawn.Count - whole} in parts or copied, {drawn.Sum(frame => frame.Pixels) / 1e6:F2} M pixels drawn again, "
            + (compilations != null ? $"{drawn.Sum(frame => frame.Layers):F2} layers, " : "")
            + $"{drawn.Sum(frame => frame.Batches)} batches, "
            + $"{drawn.Sum(frame => frame.Milliseconds):F1} ms of drawing them; shown: {Shown(drawn)}, "
            + $"{drawn.Sum(frame => frame.PresentedPixels) / 1e6:F2} M pixels, {drawn.Sum(frame => frame.CopiedPixels) / 1e6:F2} M pixels "
            + "copied to and from the picture of the frame before");
        if (compilations == null) return;

        var lastEnded = click;
        foreach (var (ended, part, drawnFrame, waited) in frames)
        {
            var untimed = IsTimed(ended) ? "" : " (not timed)";
            var gap = Stopwatch.GetElapsedTime(lastEnded, ended).TotalMilliseconds - part.Milliseconds;
            var beat = session.Paced ? $" ({waited:F1} of them waiting for its beat)" : "";
            Console.Error.WriteLine(
                $"      frame ending at {EndOf(ended):F1} ms{untimed}, {gap:F1} ms after the one before it{beat}: {part}; "
                + Describe(drawnFrame));
            lastEnded = ended;
        }
        foreach (var name in compilations.Names) Console.Error.WriteLine($"      compiled {name}");
    }

    public void Dispose()
    {
        session.OnFrame -= Note;
        compilations?.Dispose();
    }

    private void Note(Frame frame)
    {
        var now = Part.Now(frame.Milliseconds, frame.AllocatedBytes);
        var drawn = LastDrawn;
        frames.Add((Stopwatch.GetTimestamp(), now - before, drawn.Number != lastDrawn ? drawn : null, frame.WaitedMilliseconds));
        (before, lastDrawn) = (now, drawn.Number);
    }

    private static FrameDrawn LastDrawn => Display.BackEnd is GameWindow window ? window.LastDrawn : default;

    private static string Describe(FrameDrawn? drawn)
    {
        if (drawn is not { } frame) return "not drawn";

        var how = frame switch
        {
            { Whole: true } => $"drawn whole ({frame.Doubt})",
            { Added: true } =>
                $"drawn over the frame before, in {frame.Areas - 1} areas of it and what was added, {frame.Pixels:N0} pixels",
            { Areas: 0 } => "unchanged, nothing drawn again",
            _ => $"drawn in {frame.Areas} areas of {frame.Pixels:N0} pixels",
        };
        return $"{how}, {frame.Layers:F2} layers drawn, {frame.Batches} batches, {frame.Skipped} left out and {frame.Cut} cut as hidden, "
            + $"{frame.Milliseconds:F1} ms of drawing and showing; shown {ShownAs(frame.Presented)}, {frame.PresentedPixels:N0} pixels; "
            + $"{frame.CopiedPixels:N0} pixels copied to and from the picture of the frame before";
    }

    // How many frames were shown each way, the ways that none was left out.
    private static string Shown(List<FrameDrawn> drawn) => string.Join(", ", Enum.GetValues<Presented>()
        .Select(way => (Way: way, Count: drawn.Count(frame => frame.Presented == way)))
        .Where(shown => shown.Count > 0)
        .Select(shown => $"{shown.Count} {ShownAs(shown.Way)}"));

    private static string ShownAs(Presented way) => way switch
    {
        Presented.Nothing => "not at all",
        Presented.Areas => "in parts",
        Presented.Whole => "whole, the back buffer kept",
        _ => "whole by a swap",
    };

    /// <summary>What a frame, or frames, spent; as counters when taken with <see cref="Now"/>.</summary>
    private readonly record struct Part(double Milliseconds, long Methods, double CompilingMilliseconds, int Characters, long TextureBytes,
        int ReadAhead, int Collections, double PausedMilliseconds, long FrameBytes, long AllBytes)
    {
        public static Part Nothing => default;

        public static Part Now(double frameMilliseconds, long frameBytes) => new(frameMilliseconds,
            JitInfo.GetCompiledMethodCount(currentThread: true),
            JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds, Widgets.TextLabel.CharactersDrawn,
            Display.BackEnd is GameWindow window ? window.TextureBytes : 0, ReadAheadCount(), GC.CollectionCount(0),
            GC.GetTotalPauseDuration().TotalMilliseconds, frameBytes, GC.GetTotalAllocatedBytes());

        private static int ReadAheadCount() =>
            UIControlManager.instance != null ? UIControlManager.instance.ReadAhead.ShownTextures.Count : 0;

        // A frame's time and allocation are its own, not counters.
        public static Part operator -(Part now, Part before) => new(now.Milliseconds, now.Methods - before.Methods,
            now.CompilingMilliseconds - before.CompilingMilliseconds, now.Characters - before.Characters,
            now.TextureBytes - before.TextureBytes, now.ReadAhead - before.ReadAhead, now.Collections - before.Collections,
            now.PausedMilliseconds - before.PausedMilliseconds, now.FrameBytes, now.AllBytes - before.AllBytes);

        public static Part operator +(Part a, Part b) => new(a.Milliseconds + b.Milliseconds, a.Methods + b.Methods,
            a.CompilingMilliseconds + b.CompilingMilliseconds, a.Characters + b.Characters, a.TextureBytes + b.TextureBytes,
            a.ReadAhead + b.ReadAhead, a.Collections + b.Collections, a.PausedMilliseconds + b.PausedMilliseconds,
            a.FrameBytes + b.FrameBytes, a.AllBytes + b.AllBytes);

        public override string ToString() =>
            $"{Milliseconds:F1} ms of frames; {Methods} methods compiled in {CompilingMilliseconds:F1} ms; {Characters} characters drawn; "
            + $"{TextureBytes / 1e6:F2} MB more pictures held; {ReadAhead} pictures met reading ahead; "
            + $"{Collections} collections pausing {PausedMilliseconds:F1} ms; {FrameBytes / 1e6:F2} MB allocated by the frames, "
            + $"{AllBytes / 1e6:F2} MB by all threads";
    }

    /// <summary>Hears the runtime name each method that it compiles.</summary>
    private sealed class Compilations : EventListener
    {
        private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
        private const EventKeywords JitKeyword = (EventKeywords)0x10;
        private const int MethodJittingStarted = 145;

        private readonly List<string> names = [];

        public List<string> Names
        {
            get
            {
                lock (names) return [.. names];
            }
        }

        protected override void OnEventSourceCreated(EventSource eventSource)
        {
            if (eventSource.Name == RuntimeEvents) EnableEvents(eventSource, EventLevel.Verbose, JitKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs eventData)
        {
            if (eventData.EventId != MethodJittingStarted || eventData.Payload is not { Count: >= 7 } payload) return;

            lock (names) names.Add($"{payload[4]}::{payload[5]} {payload[6]} (thread {eventData.OSThreadId})");
        }
    }
}

/// <summary>A stretch of an opening's time, in milliseconds from its click: the end of one frame up to the end of a later one.</summary>
internal readonly record struct Stretch(double From, double To)
{
    public double Length => To - From;

    /// <summary>Whether a frame that ended so long after the click ended within the stretch.</summary>
    public bool Holds(double ended) => ended > From && ended <= To;
}
