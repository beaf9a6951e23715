using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

public sealed partial class GameRun
{
    private const float LongestUnansweredSeconds = 10f;

    /// <summary>The team page keeps kin, places and turns apart by itself, so the server never has to refuse a team for these.</summary>
    private static readonly string[] MixedTeams =
    [
        nameof(_enCreatureError.ERR_DuplicationCreatureKey), nameof(_enCreatureError.ERR_DuplicationCreaturePosition),
        nameof(_enCreatureError.ERR_DuplicationAttOrder),
    ];

    private static readonly Lazy<ContentServer> SharedContentServer = new(() => ContentServer.Start(ContentFolder.Default.Web));

    private GameServer? server;
    private ContentServer? ownContentServer;
    private (int Port, string ContentUrl)? serversElsewhere;
    private float unansweredSeconds;

    /// <summary>A handler has run or refused; true when it changed something.</summary>
    public event Action<ReceivedMessage, bool>? Served;

    /// <summary>A request that came again after a reconnect has had the answers it had before.</summary>
    public event Action<ReceivedMessage>? Repeated;

    /// <summary>The server has noted what a client did: a request refused, or a connection closed and why.</summary>
    public event Action<string>? Noted;

    /// <summary>For this many more frames the game server reads nothing, as on a slow line.</summary>
    public int LagFrames { get; set; }

    public GameServer Server => server ?? throw new InvalidOperationException("This journey has no game server.");
    public ContentServer ContentServer => ownContentServer ?? SharedContentServer.Value;

    /// <param name="trustsProviderIds">The server takes the sign-in providers' ids, which come from stand-ins here.</param>
    /// <param name="agentPort">The agent server that the agent manager names, when not its own.</param>
    /// <param name="tongue">The language of the town's residents, as on a server of the player's own region.</param>
    public void StartServers(bool veteran, Action<Account>? prepare, bool trustsProviderIds = false, int? agentPort = null,
        Tongue tongue = Tongue.English) =>
        server = GameServer.Start(new()
        {
            DataFolder = Path.Combine(folder.FullName, "server"),
            TableFolder = Content.Tables,
            Port = 0,
            Veteran = veteran,
            Tongue = tongue,
            PrepareAccount = prepare,
            TrustsProviderIds = trustsProviderIds,
            AgentPort = agentPort,
            UtcNow = () => Calendar.GetUtcNow().UtcDateTime,
            Random = new(Seed),
            ServesInBackground = ServesInBackground,
            LogError = text => Complain($"Server: {text}"),

            // In a journey, a request that no module serves is a part of the game that is missing.
            LogWarning = text => Complain($"Server: {text}"),
            LogInfo = text =>
            {
                Noted?.Invoke(text);
                if (MixedTeams.Any(text.Contains)) Complain($"The game sent a team that its own team page forbids. Server: {text}");
                Watch(LogLevel.Warning, $"Server: {text}");
            },
            OnServed = (request, changed) => Served?.Invoke(request, changed),
            OnRepeated = request => Repeated?.Invoke(request),
        });

    /// <summary>
    /// Stops the game server and starts it again on its port, over a copy of the data folder of a server before it and with its dice
    /// thrown from a seed, as an operator puts a server back to an earlier state: the game that runs loses its session, which the new
    /// server never knew, and meets the server's own answer when it reconnects.
    /// </summary>
    public void RestartServer(string storedFolder, int seed)
    {
        // The tables stay as this process loaded them, which the game that runs shares; the names' rules are read again alone.
        var words = File.ReadAllLines(Path.Combine(Content.Tables, TableCatalogue.NameFilterFile)).Select(line => line.Trim());
        var options = Server.Options with
        {
            Port = Server.Port,
            TableFolder = null,
            ForbiddenWords = [.. words.Where(word => word != "")],
            Random = new(seed),
        };
        server!.Dispose();
        server = null;
        Directory.Delete(options.DataFolder, recursive: true);
        CopyFolder(storedFolder, options.DataFolder);
        server = GameServer.Start(options);
    }

    /// <summary>Copies a folder's files into another, over what it holds.</summary>
    public static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <summary>From the next launch on, the game meets a game server and a content server that run in another process.</summary>
    public void UseServersElsewhere(int port, string contentUrl) => serversElsewhere = (port, contentUrl);

    /// <summary>Starts the game at its patch scene.</summary>
    public void Launch()
    {
        Settings.Set(NetSettings.ServerPortKey, $"{serversElsewhere?.Port ?? Server.Port}");
        Settings.Set(GameStart.ContentUrlKey, serversElsewhere?.ContentUrl ?? ContentServer.Url);
        GameStart.Begin(Content);
    }

    /// <summary>Closes the game and starts it again, with the same data folder and servers.</summary>
    public void Relaunch()
    {
        QuitAndReset();
        Launch();
    }

    /// <summary>From the next launch on, serves a copy of the content that the journey may change, and gives its folder.</summary>
    public ContentFolder ServeOwnContent()
    {
        var copy = new ContentFolder(Path.Combine(folder.FullName, "content"));
        foreach (var file in Directory.GetFiles(Content.Root, "*", SearchOption.AllDirectories).Where(file => Path.HasExtension(file)))
        {
            var target = Path.Combine(copy.Root, Path.GetRelativePath(Content.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        ownContentServer = ContentServer.Start(copy.Web);
        return copy;
    }

    private void StopServers()
    {
        server?.Dispose();
        ownContentServer?.Dispose();
    }

    // The client has no time-out of its own: it would wait for ever.
    private void CheckPendingRequest()
    {
        var awaited = server is null ? null : CNetManager.Instance.PendingAnswerType;
        unansweredSeconds = awaited is null ? 0f : unansweredSeconds + FrameSeconds;
        if (unansweredSeconds < LongestUnansweredSeconds) return;

        unansweredSeconds = 0f;
        Complain($"A request is unanswered: no {awaited!.Name} came.");
    }
}
