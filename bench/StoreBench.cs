using Microsoft.Data.Sqlite;
using Thistlecrown.Protocol;
using Thistlecrown.Server;
using Thistlecrown.Testing;

namespace Thistlecrown.Bench;

/// <summary>
/// How near the game server comes to its store: its answers a second while a hundred veterans keep it busy, over the commits a
/// second of a bare SQLite loop on the same machine, with the same pragmas, one small transaction each.
/// </summary>
internal static class StoreBench
{
    private const int Players = 100;
    private const int Threads = 4;
    private const int RowSize = 2_000;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Span = TimeSpan.FromSeconds(6);

    /// <summary>The server's answers a second over the bare loop's commits a second.</summary>
    public static double[] VsSqlite()
    {
        var (server, bare) = (ServerAnswersASecond(), BareCommitsASecond());
        Console.Error.WriteLine($"The server answered {server:0} requests a second, and the bare loop committed {bare:0} times.");
        return [server / bare];
    }

    /// <summary>
    /// Every player keeps one request on its way and sends the next as soon as it is answered: it locks or unlocks a creature (a
    /// change of the account), turns to the first page of its mail and opens the shop (reads of its letters and of a part), in turn.
    /// </summary>
    private static double ServerAnswersASecond()
    {
        ContentBuilder.EnsureBuilt(ContentFolder.Default);
        var folder = Directory.CreateTempSubdirectory("thistlecrown-");
        try
        {
            using var server = GameServer.Start(new ServerOptions
            {
                DataFolder = folder.FullName, TableFolder = ContentFolder.Default.Tables, Port = 0, Veteran = true, MostConnections = 1000,
            });
            var players = Enumerable.Range(0, Players).Select(i => new Player(server.Port, $"Bench{i}")).ToList();
            try
            {
                var tally = new Tally();
                var threads = players.Chunk(Players / Threads).Select(group => new Thread(() => Play(group, tally)) { IsBackground = true })
                    .ToList();
                threads.ForEach(thread => thread.Start());
                Thread.Sleep(WarmUp);
                tally.Measuring = true;
                var watch = Stopwatch.StartNew();
                Thread.Sleep(Span);
                var rate = Interlocked.Read(ref tally.Answered) / watch.Elapsed.TotalSeconds;
                tally.Stopped = true;
                threads.ForEach(thread => thread.Join());
                return rate;
            }
            finally
            {
                players.ForEach(player => player.Client.Dispose());
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Each player of the group sends its request, and then each waits for its answer, turn after turn.</summary>
    private static void Play(Player[] group, Tally tally)
    {
        for (var turn = 0; !tally.Stopped; turn++)
        {
            foreach (var player in group) player.Send(turn);
            foreach (var player in group) player.Await(turn);
            if (tally.Measuring) Interlocked.Add(ref tally.Answered, group.Length);
        }
    }

    /// <summary>One small row rewritten a transaction, the rows taken in turn, for as long as the server was measured.</summary>
    private static double BareCommitsASecond()
    {
        var folder = Directory.CreateTempSubdirectory("thistlecrown-");
        try
        {
            using var store = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "bare.db")};Pooling=False");
            store.Open();
            Run(store, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE t (n INTEGER PRIMARY KEY, s TEXT NOT NULL);");
            using var update = store.CreateCommand();
            update.CommandText = "INSERT OR REPLACE INTO t VALUES ($n, $s)";
            var (number, text) = (update.Parameters.Add("$n", SqliteType.Integer), update.Parameters.Add("$s", SqliteType.Text));
            var row = new string('x', RowSize);
            var commits = 0L;
            var watch = Stopwatch.StartNew();
            for (; watch.Elapsed < Span; commits++)
            {
                using var transaction = store.BeginTransaction();
                update.Transaction = transaction;
                (number.Value, text.Value) = (commits % Players, row + commits);
                update.ExecuteNonQuery();
                transaction.Commit();
            }

            return commits / watch.Elapsed.TotalSeconds;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Run(SqliteConnection store, string sql)
    {
        using var command = store.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The answers counted while the figure is taken, shared by the players' threads.</summary>
    private sealed class Tally
    {
        public long Answered;
        public volatile bool Measuring;
        public volatile bool Stopped;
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
