using System.Collections.Concurrent;

namespace Thistlecrown.Server.Tests;

/// <summary>A real server on a free port, with a folder and a clock of its own. A test fails on any error that it logs.</summary>
public abstract class ServerTest : IDisposable
{
    private readonly List<WireClient> clients = [];
    private GameServer? server;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("thistlecrown-").FullName;

    protected DateTime Now { get; set; } = new(2030, 5, 6, 12, 0, 0, DateTimeKind.Utc);

    protected bool Veteran { get; set; }

    protected Tongue Tongue { get; set; }

    protected bool TrustsProviderIds { get; set; }

    /// <summary>When false, the server serves only while a client waits for it, so that a test sees each round.</summary>
    protected bool ServesInBackground { get; set; } = true;

    protected int MostConnections { get; set; } = 100;

    protected int MostNewAccountsPerSecond { get; set; } = ServerOptions.DefaultMostNewAccountsPerSecond;

    /// <summary>Runs on every account that a client makes, before it logs on.</summary>
    protected Action<Account>? PrepareAccount { get; set; }

    protected ConcurrentQueue<string> Errors { get; } = [];

    protected ConcurrentQueue<string> Warnings { get; } = [];

    /// <summary>What the server tells of clients' faults, refused requests among them; heard only when set before it starts.</summary>
    protected ConcurrentQueue<string>? Infos { get; set; }

    /// <summary>The requests that handlers ran or refused, in their order.</summary>
    protected ConcurrentQueue<ReceivedMessage> Served { get; } = [];

    /// <summary>Runs on the serving thread as each request has been served, before its answers can leave.</summary>
    protected Action<ReceivedMessage>? Serving { get; set; }

    /// <summary>The requests that had the answers they had had before, in place of being served.</summary>
    protected ConcurrentQueue<ReceivedMessage> Repeated { get; } = [];

    protected GameServer Server => server ??= Start();

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        server?.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Errors);
    }

    protected static IEnumerable<T> All<T>(IEnumerable<ReceivedMessage> messages) => messages.SelectMany(m => m.Arguments).OfType<T>();

    protected WireClient Connect(int? port = null)
    {
        clients.Add(new WireClient(port ?? Server.Port, serve: ServesInBackground ? null : Server.WaitUntilIdle));
        return clients[^1];
    }

    /// <summary>A new guest who has entered the game.</summary>
    protected WireClient Play(string name = "Wren")
    {
        var client = Connect().CreateGuest(name);
        client.Enter();
        return client;
    }

    /// <summary>Lets the flood window pass that the chat of new accounts shares, after which each account has its own.</summary>
    protected void LetNewAccountsChat() => Now += ChatModule.FloodWindow;

    protected T Wren<T>(Func<Account, T> edit) => Server.Edit(world => edit(world.FindAccount("Wren")!));

    protected void Wren(Action<Account> edit) => Server.Edit(world => edit(world.FindAccount("Wren")!));

    /// <summary>
    /// Serves a round of one request that makes the change, as the serving thread serves one, whose commit then fails whatever the
    /// change touched: the request also leaves a row that breaks a rule of the store that is checked only at the commit. The server
    /// must serve only when asked (<see cref="ServesInBackground"/> false), since the test's thread serves the round.
    /// </summary>
    protected void FailNextCommit(Action<World> change)
    {
        Assert.False(ServesInBackground, "Only a server that serves when asked lets a test serve a round whose commit fails.");
        var store = Server.Database;
        store.Run("PRAGMA foreign_keys = ON");
        store.Run("""
            CREATE TEMP TABLE nowhere (id INTEGER PRIMARY KEY);
            CREATE TEMP TABLE doomed (id INTEGER REFERENCES nowhere (id) DEFERRABLE INITIALLY DEFERRED);
            """);
        Server.Group.Open();
        using (var world = new World(Server))
        {
            change(world);
            store.Run("INSERT INTO doomed VALUES (1)");
            world.Commit();
        }

        Server.Group.Close(settles: true);
        store.Run("DROP TABLE doomed; DROP TABLE nowhere; PRAGMA foreign_keys = OFF");
        Assert.Contains(Errors, error => error.StartsWith("A round's changes could not be stored", StringComparison.Ordinal));
        Errors.Clear();
    }

    /// <summary>Stops the server; the next use starts it again on the same data folder.</summary>
    protected void Stop()
    {
        server?.Dispose();
        server = null;
    }

    private GameServer Start()
    {
        SmallWorld.Load();
        var options = new ServerOptions
        {
            DataFolder = Folder, Port = 0, Veteran = Veteran, Tongue = Tongue, TrustsProviderIds = TrustsProviderIds, UtcNow = () => Now,
            Random = new Random(1), ServesInBackground = ServesInBackground, MostConnections = MostConnections,
            MostNewAccountsPerSecond = MostNewAccountsPerSecond,
            PrepareAccount = PrepareAccount,
            OnServed = (request, _) =>
            {
                Served.Enqueue(request);
                Serving?.Invoke(request);
            },
            OnRepeated = Repeated.Enqueue,
            LogError = Errors.Enqueue, LogWarning = Warnings.Enqueue, ForbiddenWords = ["moron"],
        };
        return GameServer.Start(Infos is { } infos ? options with { LogInfo = infos.Enqueue } : options);
    }
}
