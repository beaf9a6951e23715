using System.Diagnostics.Tracing;
using System.Runtime;

namespace Thistlecrown.Bench;

/// <summary>
/// What the frames of an opening spent on what every window pays besides its own work, told on the error output: methods compiled
/// as the game runs (on the game's thread), characters of text drawn, pictures that the graphics device came to hold, the managed
/// heap's collections and how long they paused the game, what the frames allocated beside what all threads did (the servers' and the
/// tour's own among them), and whether the lobby's reading ahead went on. With
/// <see cref="FramesVariable"/> set, frame by frame, with the name of each method compiled on any thread since the click.
/// </summary>
internal sealed class ColdParts : IDisposable
{
    /// <summary>Tells each frame and names the compiled methods, which costs the runtime's events and so a little of the time.</summary>
    public const string FramesVariable = "THISTLECROWN_COLD_PARTS";

    private readonly Session session;
    private readonly List<(long Ended, Part Part, string Drawn, double Waited)> frames = [];
    private readonly Compilations? compilations;
    private Part before = Part.Now(0, 0);

    private ColdParts(Session session)
    {
        this.session = session;
        if (Environment.GetEnvironmentVariable(FramesVariable) is "1") compilations = new Compilations();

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

        var within = frames.Where(frame => IsTimed(frame.Ended)).Select(frame => frame.Part).ToList();
        var sum = within.Aggregate(Part.Nothing, (total, part) => total + part);
        var between = timed.Sum(stretch => stretch.Length) - sum.Milliseconds;
        Console.Error.WriteLine($"    in {within.Count} frames: {sum}; {between:F1} ms of the time between frames");
        if (compilations == null) return;

        var lastEnded = click;
        foreach (var (ended, part, drawn, waited) in frames)
        {
            var untimed = IsTimed(ended) ? "" : " (not timed)";
            var gap = Stopwatch.GetElapsedTime(lastEnded, ended).TotalMilliseconds - part.Milliseconds;
            var beat = session.Paced ? $" ({waited:F1} of them waiting for its beat)" : "";
            Console.Error.WriteLine(
                $"      frame ending at {EndOf(ended):F1} ms{untimed}, {gap:F1} ms after the one before it{beat}, {drawn}: {part}");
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
        frames.Add((Stopwatch.GetTimestamp(), now - before, Drawn(), frame.WaitedMilliseconds));
        before = now;
    }

    /// <summary>How the back end drew the last frame: whole, in how many areas, or copied as it was.</summary>
    private static string Drawn() => Display.BackEnd is GameWindow window
        ? window.LastRedraw switch
        {
            (true, _) => "drawn whole",
            (false, 0) => "copied",
            (false, var areas) => $"drawn in {areas} areas",
        }
        : "not drawn";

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
