namespace Thistlecrown.Server;

/// <summary>How a <see cref="GameServer"/> is set up.</summary>
public sealed record ServerOptions
{
    public const ushort DefaultPort = 8011;

    public const int DefaultMostConnections = 10_000;

    public const int DefaultMostNewAccountsPerSecond = 100;

    public const int DefaultMostConnectionsBeforeLogon = 1_000;

    /// <summary>Where the accounts are kept; made when it is missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder of table files to load; null when this process has loaded every table already.</summary>
    public string? TableFolder { get; init; }

    /// <summary>The loopback port; 0 takes any free one.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>
    /// The port that the agent manager names for the agent server; null names this server's own, which plays both. An agent
    /// server elsewhere, or one that is down, is set here.
    /// </summary>
    public int? AgentPort { get; init; }

    /// <summary>The words that no nickname may hold; null reads them from the table folder.</summary>
    public IReadOnlyList<string>? ForbiddenWords { get; init; }

    /// <summary>New accounts start far into the game, with a wide roster and a full purse.</summary>
    public bool Veteran { get; init; }

    /// <summary>The language in which the town's residents chat and their guilds write.</summary>
    public Tongue Tongue { get; init; } = Tongue.English;

    /// <summary>Gives each new account its last touches, before its player sees it.</summary>
    public Action<Account>? PrepareAccount { get; init; }

    public Func<DateTime> UtcNow { get; init; } = () => DateTime.UtcNow;

    /// <summary>Decides drops and draws. Guest ids and session keys never come from it.</summary>
    public Random Random { get; init; } = new();

    /// <summary>Connections beyond this many are closed as soon as they come.</summary>
    public int MostConnections { get; init; } = DefaultMostConnections;

    /// <summary>
    /// So many of the connections at most have not logged on yet, and always fewer than <see cref="MostConnections"/>, so that
    /// connections that only wait keep no player out: when there are as many, the oldest of them is closed for a newcomer.
    /// </summary>
    public int MostConnectionsBeforeLogon { get; init; } = DefaultMostConnectionsBeforeLogon;

    /// <summary>
    /// So many accounts at most are made in any one second, across the server: a client that opens connection after connection
    /// could otherwise make accounts without end. Players who come in a crowd make far fewer; one more is refused.
    /// </summary>
    public int MostNewAccountsPerSecond { get; init; } = DefaultMostNewAccountsPerSecond;

    /// <summary>When false nothing is served but in <see cref="GameServer.WaitUntilIdle"/>, so that a run repeats exactly.</summary>
    public bool ServesInBackground { get; init; } = true;

    public LinkSettings Link { get; init; } = LinkSettings.Default;

    /// <summary>
    /// Takes a sign-in provider's id on the client's word. The protocol carries no proof of it, so set this only for tests, or
    /// behind a front end that verifies the provider; otherwise only guests, whose id is their secret, get in.
    /// </summary>
    public bool TrustsProviderIds { get; init; }

    /// <summary>Where the rounds and the flushes of the log are noted as they end, when the operator asks; null notes nothing.</summary>
    public ServerTimeline? Timeline { get; init; }

    /// <summary>Gets what is wrong on the server's side: a request that nobody serves, or a handler that failed.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>Gets what a client sent that this server has no answer for, once for each connection that sends such things.</summary>
    public Action<string> LogWarning { get; init; } = text => Console.Error.WriteLine($"Warning: {text}");

    private static readonly Action<string> Unheard = _ => { };

    /// <summary>Gets what is wrong on a client's side: a refused request, or garbage on a connection.</summary>
    public Action<string> LogInfo { get; init; } = Unheard;

    /// <summary>
    /// Whether anybody hears <see cref="LogInfo"/>: a crowd's requests are refused often, and a line for nobody is not written.
    /// </summary>
    internal bool LogsInfo => LogInfo != Unheard;

    /// <summary>Told each time a handler has run or refused, and whether it changed anything. A repeated answer does not count.</summary>
    public Action<ReceivedMessage, bool> OnServed { get; init; } = (_, _) => { };

    /// <summary>
    /// Told each time an equal request right after a reconnect gets the answers that it had already, in place of being served.
    /// </summary>
    public Action<ReceivedMessage> OnRepeated { get; init; } = _ => { };
}
