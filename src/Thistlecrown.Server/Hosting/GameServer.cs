using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Thistlecrown.Server;

/// <summary>
/// The local game server. One listener plays both agent manager and agent server, on loopback only, because the log-on carries
/// no credential but an id. All work happens under one lock, so handlers never meet each other; only the waits for the disk and
/// the writing of answers happen beside it (<see cref="Delivery"/>). The thread that holds the lock and serves the rounds is the
/// serving thread: the server's own thread when <see cref="ServerOptions.ServesInBackground"/>, otherwise whichever thread calls
/// <see cref="WaitUntilIdle"/> (a driver on a virtual clock, such as the game's frame loop in tests).
/// </summary>
public sealed class GameServer : IDisposable
{
    /// <summary>The client takes "localhost" for its own network address, so the server always names itself by number.</summary>
    public const string Host = "127.0.0.1";

    /// <summary>As many connections as can wait to be accepted, and so many are accepted in a round.</summary>
    private const int Backlog = 1024;

    private static readonly TimeSpan LongestSleep = TimeSpan.FromMilliseconds(50);

    /// <summary>How long a sleep lasts while a commit waits for the disk to be free, where nothing rings when it is.</summary>
    private static readonly TimeSpan SleepBesideTheDisk = TimeSpan.FromMilliseconds(1);
    private static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(1);


    private readonly Lock gate = new();
    private readonly List<Connection> connections = [];
    private readonly Socket listener;
    private readonly Thread thread;
    private readonly List<Connection> unfinished = [];

    // The connections that waited to log on as they came, oldest first, and how many of them still wait: those that have logged
    // on or closed since leave once they come first.
    private readonly Queue<Connection> arrivals = new();
    private int waiting;

    // The connections whose turn the last round ended before, which the next round serves first.
    private readonly List<Connection> passed = [];

    // A round's turns, kept from round to round, since there are thousands of rounds a second, and the round's number, by which a
    // connection knows whether it has its turn already.
    private readonly List<Connection> turns = [];
    private readonly List<object> ready = [];
    private int round;
    private DateTime lastSweep;
    private CPacketReader? packetReader;

    // How many connections have closed, and how many had when the list of connections was last rid of closed ones: a round looks
    // through a crowd's thousand connections only when one of them has closed since.
    private int closings;
    private int closingsSeen;

    // Serving has ended: the server is disposed, or it halted when a flush of the log or of the database file failed.
    private volatile bool stopped;
    private bool disposed;
    // The longest the log's file was after a flush, for the timeline.
    private long longestLog;
    private readonly TaskCompletionSource<string> halted = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private GameServer(ServerOptions options, Socket listener)
    {
        Options = options;
        this.listener = listener;
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        Dispatcher = new Dispatcher(this);
        Group = new CommitGroup(this);
        Database = new Database(options.DataFolder, options.LogError);
        Database.Checkpoints.Timeline = options.Timeline;
        Caches = new ServerCaches(Database.Cached);
        Delivery = new Delivery(MakeDurable, WakeForFreeDisk);
        Database.Checkpoints.IsLogFlushing = () => Delivery.IsFlushing;
        (Database.Checkpoints.LogFlushesBegun, Database.Checkpoints.HasLogFlushed) = (() => Delivery.FlushesBegun, Delivery.HasFlushed);
        Database.Checkpoints.FileFailed = Readiness.Ring;
        Names = options.ForbiddenWords is { } words ? new NameRules(words) : NameRules.Load(options.TableFolder);
        Readiness.Watch(listener, listener);
        thread = new Thread(Serve) { Name = "Game server", IsBackground = true };
    }

    public ServerOptions Options { get; }

    public int Port { get; }

    /// <summary>
    /// Ends, with why, when the server has stopped because a flush of the log or of the database file failed (see
    /// <see cref="Halt"/>): it then answers, stores and lets in nothing more, and only a new start on its folder serves again.
    /// </summary>
    public Task<string> Halted => halted.Task;

    /// <summary>Everything that clients have sent so far has been answered.</summary>
    public bool IsIdle
    {
        get
        {
            lock (gate)
            {
                return stopped
                    || !(HasVisitor || connections.Any(connection => connection.HasWork) || !Group.IsEmpty || !Delivery.IsIdle);
            }
        }
    }

    /// <summary>How long each flush of the log took, over the server's life.</summary>
    public TimeCounts Flushes { get; } = new();

    internal Database Database { get; }

    /// <summary>Everything that the server keeps in memory beside the store (<see cref="ServerCaches"/>).</summary>
    internal ServerCaches Caches { get; }

    internal Sessions Sessions { get; } = new();

    internal ModuleSet Modules { get; } = new();

    internal Dispatcher Dispatcher { get; }

    internal CommitGroup Group { get; }

    internal Delivery Delivery { get; }

    internal NameRules Names { get; }

    internal Readiness Readiness { get; } = new();

    /// <summary>
    /// A round of a server serving in the background ends once it has served this long, and passes the turns it has yet to give to
    /// the next round: its answers leave only at its end, so that after a pause, when hundreds of players are waiting, the first
    /// of them need not wait until the last has been served. A test may lengthen it.
    /// </summary>
    internal TimeSpan LongestRound { get; set; } = TimeSpan.FromMilliseconds(1);

    /// <summary>Where the packet being served lies; one is enough, since one request is served at a time.</summary>
    internal byte[] PacketBuffer { get; } = new byte[Packet.MaxSize];

    /// <summary>Reads the packet in <see cref="PacketBuffer"/>; its header starts each packet afresh.</summary>
    internal CPacketReader PacketReader => packetReader ??= new(PacketBuffer);

    internal int ConnectionCount
    {
        get
        {
            lock (gate) return connections.Count;
        }
    }

    private bool HasVisitor => listener.Poll(0, SelectMode.SelectRead);

    /// <summary>A connection has closed, and leaves the list of connections at the end of the round.</summary>
    internal void NoteClosed() => Interlocked.Increment(ref closings);

    /// <summary>A connection no longer waits to log on: it has, or it has closed.</summary>
    internal void NoteWaitOver() => waiting--;

    /// <exception cref="SocketException">The port is taken.</exception>
    /// <exception cref="IOException">A table file is missing or damaged.</exception>
    public static GameServer Start(ServerOptions options)
    {
        DocumentKinds.LearnInBackground();
        if (options.TableFolder != null && TableCatalogue.LoadFolder(options.TableFolder) is [var table, ..])
        {
            throw new IOException($"The table {table} could not be loaded from {options.TableFolder}.");
        }

        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        GameServer? server = null;
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Parse(Host), options.Port));
            listener.Listen(Backlog);
            server = new GameServer(options, listener);
            server.Edit(world => server.Modules.ForEach(module => module.OnStart(world)));
            if (options.ServesInBackground) server.thread.Start();
            return server;
        }
        catch
        {
            server?.Delivery.Dispose();
            server?.Database.Dispose();
            listener.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Answers, on the calling thread, which is then the serving thread, everything that clients have sent so far. A driver on a
    /// virtual clock calls this after each frame, and the answers are then there for the next one.
    /// </summary>
    public void WaitUntilIdle()
    {
        lock (gate)
        {
            ServeRounds();
            if (!stopped) Group.Settle();
        }
    }

    /// <summary>What each request type served so far has cost the serving thread, over the server's life.</summary>
    public List<ServedRequests> Served()
    {
        lock (gate) return Modules.Tallies();
    }

    /// <summary>Drops every connection as a failing network would: what is still unread is lost, and the sessions stay.</summary>
    public void CutConnections()
    {
        lock (gate)
        {
            connections.ForEach(connection => connection.Close());
            Group.Settle();
        }
    }

    /// <summary>Serves the next request that changes something, but drops the connection in place of the answer.</summary>
    public void CutBeforeNextAnswer()
    {
        lock (gate) Dispatcher.CutsBeforeNextAnswer = true;
    }

    /// <summary>Forgets every session, as if its time had run out, so that no reconnect succeeds.</summary>
    public void EndSessions()
    {
        lock (gate) Sessions.CloseAll();
    }

    /// <summary>Reads or changes the stored world outside any request, in one transaction.</summary>
    /// <exception cref="InvalidOperationException">The server has halted, before the edit or since its commit.</exception>
    public T Edit<T>(Func<World, T> edit)
    {
        lock (gate)
        {
            ThrowIfHalted();
            // What the rounds changed is committed first, since the edit has a transaction of its own.
            Group.Settle();
            T result;
            using (var world = new World(this, keepsAccounts: false))
            {
                result = edit(world);
                world.Commit();
                world.Outbox.Deliver(Group);
            }

            Group.Settle(committedApart: true);
            ThrowIfHalted();
            return result;
        }
    }

    public void Edit(Action<World> edit) => Edit(world =>
    {
        edit(world);
        return true;
    });

    public void Dispose()
    {
        // The serving thread ends its rounds, and lets go of the lock.
        stopped = true;
        lock (gate)
        {
            if (disposed) return;

            disposed = true;
            connections.ForEach(connection => connection.Close());
            Group.Settle();
            listener.Dispose();
        }

        if (thread.IsAlive) thread.Join();
        Delivery.Dispose();
        Database.Dispose();
        Readiness.Dispose();
    }

    /// <summary>
    /// A flush of the log failed: the disk may not hold what the store says it does, and a later flush that succeeds would say
    /// nothing of it, since the system may have dropped what it failed to write. So the server stops as a killed one would, once
    /// the rounds in flight are given up: every connection closes, nobody more is let in and nothing more is stored, and the
    /// next start on the folder recovers from the file and its log. So it does, at its next round, when a flush of the database
    /// file failed (<see cref="Checkpoints.FileFailure"/>), whose pages the log still holds. On the serving thread, while the
    /// rounds are handed over.
    /// </summary>
    internal void Halt(string reason)
    {
        if (stopped) return;

        stopped = true;
        connections.ForEach(connection => connection.Close());
        listener.Dispose();
        halted.TrySetResult(reason);
    }

    private void ThrowIfHalted()
    {
        if (Halted.IsCompleted) throw new InvalidOperationException($"The server has stopped: {Halted.Result}");
    }

    /// <summary>
    /// A flush has ended: the serving thread wakes if a round waits for a free flushing thread to commit, and otherwise sleeps on,
    /// as nothing has come for it to serve. On the delivery's thread.
    /// </summary>
    private void WakeForFreeDisk()
    {
        if (Delivery.TakeAwaitsFreeDisk()) Readiness.Ring();
    }

    /// <summary>The commits since the last one made durable, and why not when that failed; on the delivery's thread.</summary>
    private string? MakeDurable()
    {
        try
        {
            // A flush carries the file's new length too when the commits it covers wrote past the log's end.
            var grew = Options.Timeline != null && LogGrew();

            // The flush goes in the gap after the database file's step under way, if any, not beside it; what it times is the disk's.
            Database.Checkpoints.AwaitStep();
            var started = Stopwatch.GetTimestamp();
            Database.MakeLogDurable();
            var ended = Stopwatch.GetTimestamp();
            Flushes.Add(Stopwatch.GetElapsedTime(started, ended));
            Options.Timeline?.Note(TimelineSpan.Flush, started, ended);
            if (grew) Options.Timeline?.Note(TimelineSpan.Grew, started, ended);
            Database.Checkpoints.NoteCommits();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            return error.Message;
        }
    }

    /// <summary>Whether the log's file is longer than as any flush before began; on the flushing threads, for the timeline.</summary>
    private bool LogGrew()
    {
        var length = Database.LogLength;
        for (var longest = Volatile.Read(ref longestLog); length > longest; longest = Volatile.Read(ref longestLog))
        {
            if (Interlocked.CompareExchange(ref longestLog, length, longest) == longest) return true;
        }

        return false;
    }

    /// <summary>
    /// Serves in the background: rounds follow each other while a connection waits for a turn that no socket will tell of, and
    /// otherwise the thread sleeps, which ends at once when a socket already has something, so that no round is spent finding that
    /// nothing has come since the last.
    /// </summary>
    private void Serve()
    {
        while (!stopped)
        {
            lock (gate)
            {
                while (!stopped && Pump() && (passed.Count > 0 || unfinished.Count > 0))
                {
                }
            }

            SleepUntilNeeded();
        }
    }

    private void ServeRounds()
    {
        while (!stopped && Pump())
        {
        }
    }

    /// <summary>
    /// One round: every waiting visitor is let in, and each connection that can go on gets one turn, which serves a few of its
    /// requests, so that nobody waits long behind a client that sends many. The round's changes are committed together, and its
    /// answers leave once that commit is durable; while every flushing thread still holds a commit, the next round is served
    /// meanwhile and joins this one. A round that has served for <see cref="LongestRound"/> ends there, and so does one that began
    /// while every flushing thread held a commit, once one is free, so that what it and the rounds before it served is committed
    /// at once; the next one begins with the connections that it passed over. A server that serves only when asked finishes each
    /// round before the next, with every turn in it, so that a run repeats exactly. True when anything moved.
    /// </summary>
    private bool Pump()
    {
        if (Database.Checkpoints.FileFailure is { } failed)
        {
            Options.LogError($"The database file could not be made durable, so the server stops: {failed}");
            Halt(failed);
            return false;
        }

        var started = Stopwatch.GetTimestamp();
        var turns = Turns(out var moved);
        var waitsForDisk = Options.ServesInBackground && !Delivery.IsDiskFree;
        Group.Open();
        try
        {
            for (var turn = 0; turn < turns.Count; turn++)
            {
                var connection = turns[turn];
                moved |= connection.Pump();
                if (connection.NeedsTurn) unfinished.Add(connection);
                if (turn + 1 == turns.Count || !Options.ServesInBackground) continue;
                if (Stopwatch.GetElapsedTime(started) < LongestRound && !(waitsForDisk && Delivery.IsDiskFree)) continue;

                for (var next = turn + 1; next < turns.Count; next++) passed.Add(turns[next]);
                moved = true;
                break;
            }

            Sweep();
        }
        finally
        {
            Group.Close(settles: !Options.ServesInBackground);
        }

        var closed = Volatile.Read(ref closings);
        if (closed != closingsSeen)
        {
            closingsSeen = closed;
            connections.RemoveAll(connection => connection.IsClosed);
        }

        Options.Timeline?.Note(moved ? TimelineSpan.Round : TimelineSpan.Idle, started, Stopwatch.GetTimestamp());
        return moved;
    }

    /// <summary>
    /// The connections that have something to do: those whose turn the round before passed over first, then what the sockets say,
    /// and what is left from the round before, new ones among it. Visitors are let in when the listener has some, which the
    /// kernel tells beside the sockets where it keeps the list, so that a round asks the listener nothing when nobody waits.
    /// </summary>
    private List<Connection> Turns(out bool accepted)
    {
        turns.Clear();
        round++;
        Give(passed);
        if (Readiness.IsKernelKept)
        {
            Readiness.Ready(TimeSpan.Zero, ready);
            var visited = false;
            foreach (var owner in ready)
            {
                if (owner is Connection connection)
                {
                    if (connection.TakesTurn(round)) turns.Add(connection);
                }
                else
                {
                    visited |= owner == listener;
                }
            }

            accepted = visited && Accept();
            Give(unfinished);
        }
        else
        {
            accepted = Accept();
            Give(connections);
        }

        passed.Clear();
        unfinished.Clear();
        return turns;
    }

    private void Give(List<Connection> waiting)
    {
        foreach (var connection in waiting)
        {
            if (connection.TakesTurn(round)) turns.Add(connection);
        }
    }

    private bool Accept()
    {
        var moved = false;
        for (var i = 0; i < Backlog && HasVisitor; i++)
        {
            Socket socket;
            try
            {
                socket = listener.Accept();
            }
            catch (SocketException error)
            {
                Options.LogInfo($"A connection could not be accepted: {error.Message}");
                return moved;
            }

            moved = true;
            if (!MakeRoom())
            {
                Options.LogInfo($"Turned a connection away: {connections.Count} are open.");
                socket.Dispose();
                continue;
            }

            var connection = new Connection(socket, this);
            connections.Add(connection);
            unfinished.Add(connection);
            arrivals.Enqueue(connection);
            waiting++;
        }

        return moved;
    }

    /// <summary>
    /// Whether a newcomer may come in: when as many connections wait to log on as may, or the server holds as many connections as
    /// it may, the oldest of those that wait is closed for it; only a server full of players turns it away.
    /// </summary>
    private bool MakeRoom()
    {
        // Connections closed in this round stay in the list until its end.
        var open = connections.Count - (Volatile.Read(ref closings) - closingsSeen);
        var mostWaiting = Math.Max(1, Math.Min(Options.MostConnectionsBeforeLogon, Options.MostConnections - 1));
        if (waiting < mostWaiting && open < Options.MostConnections) return true;

        while (arrivals.TryDequeue(out var oldest))
        {
            if (!oldest.IsWaiting) continue;

            oldest.MakeRoom();
            return true;
        }

        return false;
    }

    /// <summary>
    /// Once a second: time limits and heartbeats of every connection, the first arrivals that no longer wait, and sessions whose
    /// reconnect time is over.
    /// </summary>
    private void Sweep()
    {
        var now = Options.UtcNow();
        if (now - lastSweep < SweepInterval && now >= lastSweep) return;

        lastSweep = now;

        // A loop rather than a delegate, which would be made at every round, since it holds the time.
        foreach (var connection in connections) connection.CheckTimes(now);
        while (arrivals.TryPeek(out var first) && !first.IsWaiting) arrivals.Dequeue();
        Sessions.DropExpired(now);
    }

    private void SleepUntilNeeded()
    {
        if (Readiness.IsKernelKept)
        {
            Readiness.Sleep(LongestSleep);
            return;
        }

        List<Socket> reading, writing;
        TimeSpan sleep;
        lock (gate)
        {
            sleep = Group.IsEmpty ? LongestSleep : SleepBesideTheDisk;
            reading = [listener, .. connections.Where(c => !Readiness.IsWaitingToWrite(c)).Select(connection => connection.Socket)];
            writing = [.. connections.Where(Readiness.IsWaitingToWrite).Select(connection => connection.Socket)];
        }

        try
        {
            Socket.Select(reading, writing.Count > 0 ? writing : null, null, sleep);
        }
        catch (Exception error) when (error is ObjectDisposedException or SocketException)
        {
            // Another thread closed one of them, which the next round notices.
        }
    }
}
