using System.Globalization;
using Thistlecrown.Protocol;
using Thistlecrown.Server;
using Thistlecrown.Testing;

namespace Thistlecrown.Bench;

/// <summary>
/// How near the game server comes to its store: the changes that it answers a second while a hundred veterans keep it busy, over
/// the changes a second of a loop that commits what the server commits, on the server's own store (<see cref="ServerCommits"/>), as
/// many changes to a flush as the server's rounds had. The two take turns, a quarter of a second each, so that a disk that other work
/// makes slower for a while slows both alike.
/// </summary>
internal static class StoreBench
{
    private const int Players = 100;
    private const int Threads = 4;
    private const int Rounds = 24;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Turn = TimeSpan.FromSeconds(0.25);

    /// <summary>The server's changes a second over the loop's.</summary>
    public static double[] VsSqlite()
    {
        ContentBuilder.EnsureBuilt(ContentFolder.Default);
        using var crowd = new Crowd();
        crowd.Play(WarmUp);
        using var loop = new ServerCommits(Documents(crowd.Server, "Bench%"));
        var loopPagesBefore = loop.PagesWritten;
        var (rowsBefore, pagesBefore) = crowd.Server.Edit(world => (world.Database.Changes, world.Database.PagesWritten));
        var (changedBefore, flushesBefore) = crowd.Counts();
        var servedBefore = crowd.Server.Served().ToDictionary(each => each.Request);
        var (changed, flushes) = (0L, 0L);
        var (served, committed) = (TimeSpan.Zero, (Count: 0L, Time: TimeSpan.Zero));
        var (serving, playing) = ((Running: TimeSpan.Zero, Waiting: TimeSpan.Zero), (Running: TimeSpan.Zero, Waiting: TimeSpan.Zero));
        for (var round = 0; round < Rounds; round++)
        {
            var (servingBefore, playingBefore) = (ThreadTimes(ServingThread), ThreadTimes(PlayersThread));
            served += crowd.Play(Turn).Time;
            serving = Add(serving, ThreadTimes(ServingThread), servingBefore);
            playing = Add(playing, ThreadTimes(PlayersThread), playingBefore);
            var (changedNow, flushesNow) = crowd.Counts();
            (changed, flushes) = (changedNow - changedBefore, flushesNow - flushesBefore);

            // The loop groups its changes as the server's rounds so far grouped theirs, a whole number to each flush on the average.
            var aFlush = (double)changed / Math.Max(1, flushes);
            var watch = Stopwatch.StartNew();
            for (var flush = 0L; watch.Elapsed < Turn; flush++)
            {
                var count = (int)(Math.Floor((flush + 1) * aFlush) - Math.Floor(flush * aFlush));
                loop.Commit(Math.Max(1, count), durable: true);
                committed.Count += Math.Max(1, count);
            }

            committed.Time += watch.Elapsed;
        }

        var (rows, pages) = crowd.Server.Edit(world => (world.Database.Changes - rowsBefore, world.Database.PagesWritten - pagesBefore));
        foreach (var each in crowd.Server.Served())
        {
            var since = servedBefore.TryGetValue(each.Request, out var earlier) ? each.Since(earlier) : each;
            if (since.Count == 0) continue;

            Console.Error.WriteLine($"server_vs_sqlite {each.Request}: {since.Count / served.TotalSeconds:0} a second, "
                + $"{since.Times.Percentile(50) * 1000:0.#} µs at the median on the serving thread, "
                + $"{since.Serving / served:P0} of its time");
        }

        // Whether the serving thread or the players bound the server's turns: each thread's time on a processor over them, and
        // waiting for one.
        Console.Error.WriteLine($"server_vs_sqlite: over the server's turns the serving thread ran {serving.Running / served:P0} of "
            + $"the time and waited for a processor {serving.Waiting / served:P0}, each of the players' {Threads} threads ran "
            + $"{playing.Running / served / Threads:P0} and waited {playing.Waiting / served / Threads:P0}");
        var (server, bare) = (changed / served.TotalSeconds, committed.Count / committed.Time.TotalSeconds);
        var loopPages = (double)(loop.PagesWritten - loopPagesBefore) / committed.Count;
        Console.Error.WriteLine($"server_vs_sqlite: the server made {server:0} changes a second ({(double)changed / flushes:0.#} a flush, "
            + $"{(double)rows / changed:0.##} rows and {(double)pages / changed:0.#} pages of the log a change); the loop of its commits "
            + $"made {bare:0} ({loopPages:0.#} pages of the log a change); load {Load()}");
        Program.Note("server_vs_sqlite", $"load {Load()}");
        return [server / bare];
    }

    /// <summary>The stored documents of the accounts whose names are like the pattern, as the server stored them.</summary>
    public static List<byte[]> Documents(GameServer server, string names) => server.Edit(world =>
        world.Database.Rows("SELECT state FROM accounts WHERE name LIKE $0", row => row.GetSpan(0).ToArray(), names));

    private static string Load() => File.ReadAllText("/proc/loadavg").Split(' ')[0];

    private const string ServingThread = "Game server";
    private const string PlayersThread = "Bench players";

    /// <summary>What the threads' times came to since <paramref name="before"/>, added to <paramref name="sum"/>.</summary>
    private static (TimeSpan Running, TimeSpan Waiting) Add(
        (TimeSpan Running, TimeSpan Waiting) sum, (TimeSpan Running, TimeSpan Waiting) now, (TimeSpan Running, TimeSpan Waiting) before) =>
        (sum.Running + now.Running - before.Running, sum.Waiting + now.Waiting - before.Waiting);

    /// <summary>
    /// The time that this process's threads of the name have spent on a processor, and waiting for one while they could run, as
    /// the system counts them.
    /// </summary>
    private static (TimeSpan Running, TimeSpan Waiting) ThreadTimes(string name)
    {
        var (running, waiting) = (0L, 0L);
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n') != name) continue;

                var times = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ');
                running += long.Parse(times[0], CultureInfo.InvariantCulture);
                waiting += long.Parse(times[1], CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }

        return (TimeSpan.FromTicks(running / 100), TimeSpan.FromTicks(waiting / 100));
    }

    /// <summary>
    /// The game server and its players. Every player keeps one request on its way and sends the next as soon as it is answered: it
    /// locks or unlocks a creature (a change of the account), turns to the first page of its mail and opens the shop (reads of its
    /// letters and of a part), in turn. Between its turns the players wait, and the server has nothing to do.
    /// </summary>
    private sealed class Crowd : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thistlecrown-");
        private readonly List<Player> players = [];
        private readonly List<Thread> threads;
        private readonly object gate = new();
        private long answered;
        private int waiting;
        private bool playing;
        private bool stopped;

        public Crowd()
        {
            Server = GameServer.Start(new ServerOptions
            {
                DataFolder = folder.FullName, TableFolder = ContentFolder.Default.Tables, Port = 0, Veteran = true, MostConnections = 1000,
            });
            for (var i = 0; i < Players; i++) players.Add(new Player(Server.Port, $"Bench{i}"));
            threads =
            [
                .. players.Chunk(Players / Threads)
                    .Select(group => new Thread(() => Play(group)) { IsBackground = true, Name = PlayersThread }),
            ];
            threads.ForEach(thread => thread.Start());
        }

        public GameServer Server { get; }

        /// <summary>The requests served so far that changed something, and the flushes of the log so far.</summary>
        public (long Changed, long Flushes) Counts() => (Server.Served().Sum(each => each.Changed), Server.Flushes.Count);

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
            Server.Dispose();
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
