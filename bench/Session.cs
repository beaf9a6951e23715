using Thistlecrown.Server;

namespace Thistlecrown.Bench;

/// <summary>
/// A veteran in the lobby, against the real servers. Frames follow each other at once, a sixtieth of a game second each, and the
/// servers' work between them is not timed, since the client never waits for it within a frame.
/// </summary>
internal sealed class Session : IDisposable
{
    private readonly GameWindow? window;

    /// <param name="serversElsewhere">The port of a game server and the address of a content server that run in another process.</param>
    public Session(GameWindow? window, Action<Account>? prepare = null, (int Port, string ContentUrl)? serversElsewhere = null)
    {
        this.window = window;
        Player = new(new GameRun(seed: 1) { RunFrame = RunFrame, ChecksKeptSights = false });
        if (serversElsewhere is { } servers) Player.Game.UseServersElsewhere(servers.Port, servers.ContentUrl);
        else Player.Game.StartServers(veteran: true, prepare);
        Player.Game.Launch();
        Player.ComeIn();
    }

    public Player Player { get; }

    /// <summary>One frame in so many is drawn. At 0 none is, which gets through what is not measured sooner.</summary>
    public int DrawsOneIn { get; set; }

    /// <summary>Is told of each frame when it has ended.</summary>
    public Action<Frame>? OnFrame { get; set; }

    public static GameWindow OpenWindow() => new("Thistlecrown");

    /// <summary>Draws every frame of some play, and gives what each took.</summary>
    public List<Frame> Record(Action<Player> play)
    {
        var frames = new List<Frame>();
        (DrawsOneIn, OnFrame) = (1, OnFrame + frames.Add);
        play(Player);
        (DrawsOneIn, OnFrame) = (0, null);
        return frames;
    }

    public void Dispose() => Player.Game.Dispose();

    private void RunFrame()
    {
        window?.DrawsEveryFrame = DrawsOneIn > 0 && Clock.Frame % DrawsOneIn == 0;
        var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        if (window is null) GameLoop.Step(GameRun.FrameTime);
        else window.Step(GameRun.FrameTime);
        OnFrame?.Invoke(new(Stopwatch.GetElapsedTime(started).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated));
    }
}
