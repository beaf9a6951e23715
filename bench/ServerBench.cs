using System.Net.Sockets;
using Thistlecrown.Net;
using Thistlecrown.Protocol;
using Thistlecrown.Server;
using Thistlecrown.Testing;

namespace Thistlecrown.Bench;

/// <summary>
/// How long a player waits for the game server: alone, while another client floods it, and among thousands of connections that
/// do nothing; and what it costs that every answered change is on the disk first.
/// </summary>
internal static class ServerBench
{
    private const int Requests = 2000;
    private const int Turns = 5;
    private const int Changes = 300;
    private const int IdleConnections = 5000;
    private const int FloodInFlight = 2000;

    /// <summary>
    /// The idle round trip's p99 in ms; the ratio of the p99 under a flood (the median of several turns), and of the median among
    /// idle connections.
    /// </summary>
    public static double[] Fairness()
    {
        using var server = new BenchServer();
        var player = server.Player("Wren");
        var flooder = server.Player("Finch");
        Ask(player, Requests);

        // The machine's other work weighs on both alike when they take turns, and the median turn leaves out a turn that it spoilt.
        List<double> alone = [], slowdowns = [];
        for (var turn = 0; turn < Turns; turn++)
        {
            var quiet = Ask(player, Requests / Turns);
            using var flood = new Flood(flooder);
            slowdowns.Add(Percentile(Ask(player, Requests / Turns), 99) / Percentile(quiet, 99));
            alone.AddRange(quiet);
        }

        var idle = Enumerable.Range(0, IdleConnections).Select(_ => IdleConnection(server.Port)).ToList();
        Ask(player, Requests / 4);
        var crowded = Ask(player, Requests);
        idle.ForEach(socket => socket.Dispose());

        return [Percentile(alone, 99), Percentile(slowdowns, 50), Percentile(crowded, 50) / Percentile(alone, 50)];
    }

    /// <summary>A change's round trip in ms, and what the server's own commit of a change costs with its flush over without.</summary>
    public static double[] Durability()
    {
        using var server = new BenchServer();
        var player = server.Player("Wren", out var notices);
        var creature = notices.SelectMany(notice => notice.Arguments).OfType<_stCreatureData>().First().vCreature[0].kCreatureKey;
        var changes = new List<double>();
        for (var i = 0; i < Changes; i++)
        {
            var locks = new _stCreatureLockReq { vCreatureLock = [new() { kCreatureKey = creature, kLock = (byte)(i % 2) }] };
            var watch = Stopwatch.StartNew();
            player.Ask<_stCreatureLockAck>(Creature_CL2AG.RmiID.Rmi_CreatureLockUpdate, locks);
            changes.Add(watch.Elapsed.TotalMilliseconds);
        }

        // The server's own commit of one change, taken in turns with and without its flush, on the server's own store.
        using var commits = new ServerCommits(StoreBench.Documents(server.Game, "Wren"));
        List<double> durable = [], undurable = [];
        for (var i = 0; i < Changes; i++)
        {
            var watch = Stopwatch.StartNew();
            commits.Commit(1, durable: i % 2 == 0);
            (i % 2 == 0 ? durable : undurable).Add(watch.Elapsed.TotalMilliseconds);
        }

        return [Percentile(changes, 50), Percentile(durable, 50) - Percentile(undurable, 50)];
    }

    private static List<double> Ask(WireClient player, int count)
    {
        var times = new List<double>(count);
        for (var i = 0; i < count; i++)
        {
            var watch = Stopwatch.StartNew();
            player.Ask<_stServerDateTimeAck>(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        return times;
    }

    /// <summary>A connection that has shaken hands and then says nothing, nor reads.</summary>
    private static Socket IdleConnection(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(GameServer.Host, port);
        socket.Send(Handshake.Value);
        return socket;
    }

    private static readonly Lazy<byte[]> Handshake = new(() =>
    {
        var recorder = new Recorder();
        var proxy = new Connection_ALL2ALL.Proxy();
        proxy.SetRmiHost(recorder);
        proxy.ConnectGUIDAck(LinkSettings.Default.CreateGuid());
        return recorder.Packet;
    });

    private static double Percentile(List<double> times, int percent) =>
        times.Order().ElementAt((int)Math.Ceiling(times.Count * percent / 100.0) - 1);

    /// <summary>A game server of its own, serving in the background as it does for the game, and the clients it has.</summary>
    private sealed class BenchServer : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thistlecrown-");
        private readonly List<WireClient> clients = [];
        private readonly GameServer server;

        public BenchServer() => server = GameServer.Start(new ServerOptions
        {
            DataFolder = folder.FullName,
            TableFolder = ContentFolder.Default.Tables,
            Port = 0,
            MostConnections = IdleConnections + 100,

            // The idle connections shook hands and wait, as a crowd would while it logs on.
            MostConnectionsBeforeLogon = IdleConnections + 100,
        });

        public int Port => server.Port;

        public GameServer Game => server;

        public WireClient Player(string name) => Player(name, out _);

        /// <summary>A guest who has entered the game, with the notices that this brought.</summary>
        public WireClient Player(string name, out List<ReceivedMessage> notices)
        {
            var client = new WireClient(server.Port).CreateGuest(name);
            notices = client.Enter();
            clients.Add(client);
            return client;
        }

        public void Dispose()
        {
            clients.ForEach(client => client.Dispose());
            server.Dispose();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A client on a thread of its own that keeps thousands of requests in flight, and reads the answers as they come.</summary>
    private sealed class Flood : IDisposable
    {
        private readonly WireClient client;
        private readonly Thread thread;
        private volatile bool stopped;
        private int inFlight;

        public Flood(WireClient client)
        {
            this.client = client;
            thread = new Thread(Run) { IsBackground = true };
            thread.Start();
            Thread.Sleep(200);
        }

        /// <summary>Stops sending, and takes the answers still on their way.</summary>
        public void Dispose()
        {
            stopped = true;
            thread.Join();
            for (var watch = Stopwatch.StartNew(); inFlight > 0 && watch.Elapsed < TimeSpan.FromSeconds(10); Thread.Yield()) TakeAnswers();
        }

        private void Run()
        {
            while (!stopped)
            {
                for (; inFlight < FloodInFlight; inFlight++) client.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());

                // Thousands still wait at the server, so a pause keeps it as busy while leaving the processor to what is measured.
                if (TakeAnswers() == 0) Thread.Sleep(1);
            }
        }

        private int TakeAnswers()
        {
            client.DoWork();
            var answered = client.Inbox.Count(message => message.Arguments is [_stServerDateTimeAck]);
            inFlight -= answered;
            client.Inbox.Clear();
            return answered;
        }
    }

    /// <summary>Keeps the bytes of one packet.</summary>
    private sealed class Recorder : IRmiHost
    {
        public byte[] Packet { get; private set; } = [];

        public bool Send(ref CPacketWriter pk, bool bEncrpyt)
        {
            pk.SetSize();
            Packet = pk.GetBuf()[..pk.GetSize()];
            pk.Release();
            return true;
        }

        public bool SendJson(string mString) => false;
    }
}
