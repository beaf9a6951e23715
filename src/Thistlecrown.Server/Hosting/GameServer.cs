using System.Net;
using System.Net.Sockets;

namespace Thistlecrown.Server;

/// <summary>
/// The local game server. One listener plays both agent manager and agent server, on loopback only, because the log-on carries
/// no credential but an id. All work happens under one lock, so handlers never meet each other.
/// </summary>
public sealed class GameServer : IDisposable
{
    /// <summary>The client takes "localhost" for its own network address, so the server always names itself by number.</summary>
    public const string Host = "127.0.0.1";

    private static readonly TimeSpan LongestSleep = TimeSpan.FromMilliseconds(50);

    private readonly Lock gate = new();
    private readonly List<Connection> connections = [];
    private readonly Socket listener;
    private readonly Dispatcher dispatcher;
    private readonly Thread thread;
    private volatile bool stopped;

    private GameServer(ServerOptions options, Socket listener)
    {
        Options = options;
        this.listener = listener;
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        dispatcher = new Dispatcher(this);
        Database = new Database(options.DataFolder);
        thread = new Thread(Serve) { Name = "Game server", IsBackground = true };
    }

    public ServerOptions Options { get; }

    public int Port { get; }

    /// <summary>Everything that clients have sent so far has been answered.</summary>
    public bool IsIdle
    {
        get
        {
            lock (gate) return stopped || !(HasVisitor || connections.Any(connection => connection.HasWork));
        }
    }

    internal Database Database { get; }

    internal Sessions Sessions { get; } = new();

    internal ModuleSet Modules { get; } = new();

    private bool HasVisitor => listener.Poll(0, SelectMode.SelectRead);

    /// <exception cref="SocketException">The port is taken.</exception>
    /// <exception cref="IOException">A table file is missing or damaged.</exception>
    public static GameServer Start(ServerOptions options)
    {
        if (options.TableFolder != null && TableCatalogue.LoadFolder(options.TableFolder) is [var table, ..])
        {
            throw new IOException($"The table {table} could not be loaded from {options.TableFolder}.");
        }

        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        GameServer? server = null;
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Parse(Host), options.Port));
            listener.Listen();
            server = new GameServer(options, listener);
            server.Edit(world => server.Modules.ForEach(module => module.OnStart(world)));
            if (options.ServesInBackground) server.thread.Start();
            return server;
        }
        catch
        {
            server?.Database.Dispose();
            listener.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Answers, on the calling thread, everything that clients have sent so far. A driver on a virtual clock calls this after
    /// each frame, and the answers are then there for the next one.
    /// </summary>
    public void WaitUntilIdle()
    {
        lock (gate)
        {
            while (!stopped && Pump())
            {
            }
        }
    }

    /// <summary>Drops every connection as a failing network would: what is still unread is lost, and the sessions stay.</summary>
    public void CutConnections()
    {
        lock (gate) connections.ForEach(connection => connection.Close());
    }

    /// <summary>Serves the next request that changes something, but drops the connection in place of the answer.</summary>
    public void CutBeforeNextAnswer()
    {
        lock (gate) dispatcher.CutsBeforeNextAnswer = true;
    }

    /// <summary>Forgets every session, as if its time had run out, so that no reconnect succeeds.</summary>
    public void EndSessions()
    {
        lock (gate) Sessions.CloseAll();
    }

    /// <summary>Reads or changes the stored world outside any request, in one transaction.</summary>
    public T Edit<T>(Func<World, T> edit)
    {
        lock (gate)
        {
            using var world = new World(this);
            var result = edit(world);
            world.Commit();
            world.Outbox.Deliver();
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
        if (stopped) return;

        stopped = true;
        lock (gate)
        {
            connections.ForEach(connection => connection.Close());
            listener.Dispose();
            Database.Dispose();
        }

        if (thread.IsAlive) thread.Join();
    }

    private void Serve()
    {
        while (!stopped)
        {
            WaitUntilIdle();
            SleepUntilNeeded();
        }
    }

    /// <summary>One round over all sockets; true when anything moved.</summary>
    private bool Pump()
    {
        var moved = Accept();
        foreach (var connection in connections) moved |= connection.Pump();
        connections.RemoveAll(connection => connection.IsClosed);
        return moved;
    }

    private bool Accept()
    {
        if (!HasVisitor) return false;

        try
        {
            connections.Add(new Connection(listener.Accept(), Options, dispatcher));
            return true;
        }
        catch (SocketException error)
        {
            Options.LogInfo($"A connection could not be accepted: {error.Message}");
            return false;
        }
    }

    private void SleepUntilNeeded()
    {
        List<Socket> sockets;
        lock (gate) sockets = [listener, .. connections.Select(connection => connection.Socket)];

        try
        {
            Socket.Select(sockets, null, null, LongestSleep);
        }
        catch (Exception error) when (error is ObjectDisposedException or SocketException)
        {
            // Another thread closed one of them, which the next round notices.
        }
    }
}
