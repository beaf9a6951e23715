using Microsoft.Data.Sqlite;
using Thistlecrown.Protocol;
using Thistlecrown.Server;
using Thistlecrown.Testing;

namespace Thistlecrown.Bench;

/// <summary>
/// How near the game server comes to its store: its answers a second while a hundred veterans keep it busy, over the commits a
/// second of a bare SQLite loop on the same machine, with the same pragmas, one small transaction each. The two take turns, a quarter
/// of a second each, so that a disk that other work makes slower for a while slows both alike.
/// </summary>
internal static class StoreBench
{
    private const int Players = 100;
    private const int Threads = 4;
    private const int RowSize = 2_000;
    private const int Rounds = 24;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Turn = TimeSpan.FromSeconds(0.25);

    /// <summary>The server's answers a second over the bare loop's commits a second.</summary>
    public static double[] VsSqlite()
    {
        ContentBuilder.EnsureBuilt(ContentFolder.Default);
        using var crowd = new Crowd();
        using var bare = new BareLoop();
        crowd.Play(WarmUp);
        var (served, committed) = ((Count: 0L, Time: TimeSpan.Zero), (Count: 0L, Time: TimeSpan.Zero));
        for (var round = 0; round < Rounds; round++)
        {
            var (answers, time) = crowd.Play(Turn);
            served = (served.Count + answers, served.Time + time);
            var (commits, spent) = bare.Commit(Turn);
            committed = (committed.Count + commits, committed.Time + spent);
        }

        var (server, loop) = (served.Count / served.Time.TotalSeconds, committed.Count / committed.Time.TotalSeconds);
        Console.Error.WriteLine(
            $"The server answered {server:0} requests a second, a third of them changes that commit; the bare loop committed {loop:0}.");
        return [server / loop];
    }

    /// <summary>
    /// The game server and its players. Every player keeps one request on its way and sends the next as soon as it is answered: it
    /// locks or unlocks a creature (a change of the account), turns to the first page of its mail and opens the shop (reads of its
    /// letters and of a part), in turn. Between its turns the players wait, and the server has nothing to do.
    /// </summary>
    private sealed class Crowd : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thistlecrown-");
        private readonly GameServer server;
        private readonly List<Player> players = [];
        private readonly List<Thread> threads;
        private readonly object gate = new();
        private long answered;
        private int waiting;
        private bool playing;
        private bool stopped;

        public Crowd()
        {
            server = GameServer.Start(new ServerOptions
            {
                DataFolder = folder.FullName, TableFolder = ContentFolder.Default.Tables, Port = 0, Veteran = true, MostConnections = 1000,
            });
            for (var i = 0; i < Players; i++) players.Add(new Player(server.Port, $"Bench{i}"));
            threads = [.. players.Chunk(Players / Threads).Select(group => new Thread(() => Play(group)) { IsBackground = true })];
            threads.ForEach(thread => thread.Start());
        }

        /// <summary>Lets the players play for <paramref name="time"/>, and tells how many answers came meanwhile.</summary>
        public (long Answers, TimeSpan Time) Play(TimeSpan time)
        {
            Open(playing: true);
            var (before, watch) = (Interlocked.Read(ref answered), Stopwatch.StartNew());
            Thread.Sleep(time);
            var answers = Interlocked.Read(ref answered) - before;
            var elapsed = watch.Elapsed;
            lock (gate)
            {
                playing = false;
                while (waiting < threads.Count) Monitor.Wait(gate);
            }

            return (answers, elapsed);
        }

        public void Dispose()
        {
            Open(playing: false);
            threads.ForEach(thread => thread.Join());
            players.ForEach(player => player.Client.Dispose());
            server.Dispose();
            folder.Delete(recursive: true);
        }

        private void Open(bool playing)
        {
            lock (gate)
            {
                (this.playing, stopped) = (playing, !playing);
                Monitor.PulseAll(gate);
            }
        }

        /// <summary>Waits at the gate, which tells the thread that counts the players waiting there, until they may play.</summary>
        private bool MayPlay()
        {
            lock (gate)
            {
                waiting++;
                Monitor.PulseAll(gate);
                while (!playing && !stopped) Monitor.Wait(gate);
                waiting--;
                return !stopped;
            }
        }

        /// <summary>Each player of the group sends its request, and then each waits for its answer, turn after turn.</summary>
        private void Play(Player[] group)
        {
            for (var turn = 0; MayPlay(); turn++)
            {
                foreach (var player in group) player.Send(turn);
                foreach (var player in group)
                {
                    player.Await(turn);
                    Interlocked.Increment(ref answered);
                }
            }
        }
    }

    /// <summary>One small row rewritten a transaction, the rows taken in turn.</summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thistlecrown-");
        private readonly SqliteConnection store;
        private readonly SqliteCommand update;
        private readonly SqliteParameter number;
        private readonly SqliteParameter text;
        private readonly string row = new('x', RowSize);
        private long commits;

        public BareLoop()
        {
            store = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "bare.db")};Pooling=False");
            store.Open();
            using (var schema = store.CreateCommand())
            {
                schema.CommandText =
                    "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE t (n INTEGER PRIMARY KEY, s TEXT NOT NULL);";
                schema.ExecuteNonQuery();
            }

            update = store.CreateCommand();
            update.CommandText = "INSERT OR REPLACE INTO t VALUES ($n, $s)";
            (number, text) = (update.Parameters.Add("$n", SqliteType.Integer), update.Parameters.Add("$s", SqliteType.Text));
        }

        /// <summary>Commits for <paramref name="time"/>, and tells how many times.</summary>
        public (long Commits, TimeSpan Time) Commit(TimeSpan time)
        {
            var (before, watch) = (commits, Stopwatch.StartNew());
            for (; watch.Elapsed < time; commits++)
            {
                using var transaction = store.BeginTransaction();
                update.Transaction = transaction;
                (number.Value, text.Value) = (commits % Players, row + commits);
                update.ExecuteNonQuery();
                transaction.Commit();
            }

            return (commits - before, watch.Elapsed);
        }

        public void Dispose()
        {
            update.Dispose();
            store.Dispose();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A veteran who has entered the game, and the creature that it locks and unlocks.</summary>
    private sealed class Player
    {
        private readonly ulong creature;

        public Player(int port, string name)
        {
            Client = new WireClient(port).CreateGuest(name);
            creature = Client.Enter().SelectMany(notice => notice.Arguments).OfType<_stCreatureData>().First().vCreature[0].kCreatureKey;
        }

        public WireClient Client { get; }

        public void Send(int turn)
        {
            switch (turn % 3)
            {
                case 0:
                    Client.Tell(Creature_CL2AG.RmiID.Rmi_CreatureLockUpdate, new _stCreatureLockReq
                    {
                        vCreatureLock = [new() { kCreatureKey = creature, kLock = (byte)(turn / 3 % 2) }],
                    });
                    break;
                case 1:
                    Client.Tell(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 1 });
                    break;
                default:
                    Client.Tell(Shop_CL2AG.RmiID.Rmi_ShopOpen, new _stShopOpenReq());
                    break;
            }
        }

        public void Await(int turn)
        {
            switch (turn % 3)
            {
                case 0:
                    Client.Await<_stCreatureLockAck>();
                    break;
                case 1:
                    Client.Await<_stMailListAck>();
                    break;
                default:
                    Client.Await<_stShopOpenAck>();
                    break;
            }
        }
    }
}
