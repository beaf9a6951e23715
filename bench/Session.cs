using Thistlecrown.Server;

namespace Thistlecrown.Bench;

/// <summary>
/// A veteran in the lobby, against the real servers. Frames follow each other at once, a sixtieth of a game second each, unless the
/// session is paced: then they keep to the game's own beat of the wall clock, each as long as the beats since the one before, as
/// in the player's window. At once, the servers answer between frames, so a time taken over several frames holds the servers' work
/// too; paced, they serve on their own thread, as beside the player's window, and answer in the wall clock's time.
/// </summary>
internal sealed class Session : IDisposable
{
    private readonly GameWindow? window;
    private readonly float[] sound = new float[(int)(Mixer.SampleRate * GameRun.FrameTime)];
    private FramePacer? pacer;
    private double waited;

    /// <param name="serversElsewhere">The port of a game server and the address of a content server that run in another process.</param>
    /// <param name="dataFrom">The data folder of an earlier session, whose player comes back, or folders that make it up, copied one
    /// over the other; the session stops at the patch scene.</param>
    /// <param name="paced">Whether frames keep to sixty a second of the wall clock, as in the player's window, so that the game's own
    /// waits and the player's take their real time, however long the frames take.</param>
    /// <param name="onFrame">Is told of each frame from the launch on, the way in included.</param>
    /// <param name="dice">The seed of the servers' dice, which decide what a draw deals.</param>
    /// <param name="drawnOnTheWay">Whether every frame of the way in is drawn too, as the player's window draws it.</param>
    public Session(GameWindow? window, Action<Account>? prepare = null, (int Port, string ContentUrl)? serversElsewhere = null,
        string[]? dataFrom = null, bool paced = false, Action<Frame>? onFrame = null, int dice = 1, bool drawnOnTheWay = false)
    {
        this.window = window;
        Paced = paced;
        DrawsOneIn = drawnOnTheWay ? 1 : 0;
        OnFrame = onFrame;
        Player = new(new GameRun(dice)
        {
            RunFrame = RunFrame, NextFrame = NextFrame, ChecksKeptSights = false, ServesInBackground = paced,
        });
        Phases.Tell("engine started");
        foreach (var folder in dataFrom ?? []) GameRun.CopyFolder(folder, DataFolder.Root);
        Phases.Tell("data copied");
        if (serversElsewhere is { } servers) Player.Game.UseServersElsewhere(servers.Port, servers.ContentUrl);
        else Player.Game.StartServers(veteran: true, prepare);
        Phases.Tell("servers started");
        Player.Game.Launch();
        if (dataFrom == null) Player.ComeIn();
    }

    public Player Player { get; }

    /// <summary>One frame in so many is drawn. At 0 none is, which gets through what is not measured sooner.</summary>
    public int DrawsOneIn { get; set; }

    /// <summary>Is told of each frame when it has ended.</summary>
    public Action<Frame>? OnFrame { get; set; }

    public bool Paced { get; set; }

    /// <summary>Watches the memory, and is told after each frame, on the game's thread.</summary>
    public MemoryParts.Watch? Watch { get; set; }

    /// <summary>How many frames have run, and how long they took, from the launch on: beside the wall time, what the bench's own
    /// work between frames costs.</summary>
    public (int Count, double Milliseconds) FramesRun { get; private set; }

    /// <summary>Whether the game's sound is mixed every frame, for an output that drops it, as a player's speakers would take it.</summary>
    public bool Sounds { get; set; }

    public static GameWindow OpenWindow(int width = Display.DesignWidth, int height = Display.DesignHeight) =>
        new("Thistlecrown", width, height);

    /// <summary>Draws every frame of some play, and gives what each took.</summary>
    public List<Frame> Record(Action<Player> play)
    {
        var frames = new List<Frame>();
        (DrawsOneIn, OnFrame) = (1, OnFrame + frames.Add);
        play(Player);
        (DrawsOneIn, OnFrame) = (0, null);
        return frames;
    }

    /// <summary>
    /// The milliseconds from the start of an action, such as a click, to the end of the first frame after which something shows, every
    /// frame drawn; the servers' answers on the way are in it.
    /// </summary>
    public double MillisecondsUntil(Action<Player> act, Func<bool> shows, float seconds = 30f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(shows))] string what = "")
    {
        var drawn = DrawsOneIn;
        DrawsOneIn = 1;
        var started = Stopwatch.GetTimestamp();
        act(Player);
        Player.WaitUntil(shows, seconds, what);
        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        DrawsOneIn = drawn;
        return milliseconds;
    }

    public void Dispose() => Player.Game.Dispose();

    /// <summary>A sixtieth of a second at once; paced, the beats since the frame before, once the game's next beat is due, as the
    /// window's own pacer gives them.</summary>
    private float NextFrame()
    {
        if (!Paced) return GameRun.FrameTime;

        pacer ??= new FramePacer();
        var started = Stopwatch.GetTimestamp();
        var seconds = pacer.AwaitNextFrame(Clock.FramesPerSecond);
        waited = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return seconds;
    }

    private void RunFrame()
    {
        if (Sounds) MixForNobody();
        window?.DrawsEveryFrame = DrawsOneIn > 0 && Clock.Frame % DrawsOneIn == 0;
        var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        var seconds = Player.Game.FrameSeconds;
        if (window is null) GameLoop.Step(seconds);
        else window.Step(seconds);
        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        FramesRun = (FramesRun.Count + 1, FramesRun.Milliseconds + milliseconds);
        OnFrame?.Invoke(new(milliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated, waited));
        waited = 0;
        Watch?.AfterFrame();
    }

    /// <summary>Mixes a frame's worth of the game's sound, which goes nowhere.</summary>
    private void MixForNobody()
    {
        Mixer.Current ??= new Mixer();
        Mixer.Current.Mix(sound);
    }
}
