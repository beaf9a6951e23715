namespace Thistlecrown.Journeys;

/// <summary>
/// Sets what the client asked for against what the server did, by the name of the request's message. The mirror cannot show a
/// deed done twice, because it takes its totals from the server.
/// </summary>
public sealed class RequestLedger
{
    private readonly GameRun game;
    private readonly Dictionary<string, Tally> tallies = [];

    /// <summary>The client whose requests are counted; a restarted one asks anew at its log-on before it is watched.</summary>
    private CNetManager? client;

    public RequestLedger(GameRun game)
    {
        this.game = game;
        game.Served += OnServed;
        game.Repeated += OnRepeated;
    }

    public string? LastAsked { get; private set; }

    /// <summary>Starts afresh with the client that runs now.</summary>
    public void WatchClient()
    {
        tallies.Clear();
        LastAsked = null;
        client = CNetManager.Instance;
        client.RequestMade += OnAsked;
    }

    /// <summary>The client keeps only its newest request, so that is the one which must have got through.</summary>
    public void CheckNothingIsLost()
    {
        if (LastAsked != null && tallies[LastAsked].IsWaiting) throw game.Failure($"{LastAsked} never reached the server.");
    }

    private void OnAsked(string request)
    {
        var (tally, replaces) = (tallies.GetValueOrDefault(request), CNetManager.Instance.PendingAnswerType != null);

        // The server cannot tell the second half of a double click from a repeat, and may answer both as one.
        var isWaiting = tally.IsWaiting || !replaces || request != LastAsked;
        tallies[request] = new((replaces || tally.IsWaiting ? tally.Open : 0) + 1, isWaiting);
        LastAsked = request;
    }

    private void OnServed(ReceivedMessage request, bool changed)
    {
        if (CNetManager.Instance != client || !tallies.TryGetValue(request.Info.Name, out var tally)) return;

        if (tally.Open == 0) game.Complain($"{request} was served again after it had taken effect.");
        tallies[request.Info.Name] = new(tally.Open - (changed ? 1 : 0), IsWaiting: false);
    }

    /// <summary>
    /// An equal request after a reconnect has the answers of the one that took effect, which the server kept, and has got through.
    /// </summary>
    private void OnRepeated(ReceivedMessage request)
    {
        if (CNetManager.Instance == client && tallies.TryGetValue(request.Info.Name, out var tally))
        {
            tallies[request.Info.Name] = tally with { IsWaiting = false };
        }
    }

    /// <param name="Open">The requests that have not taken effect, and so may still be served.</param>
    /// <param name="IsWaiting">The newest has not been served at all.</param>
    /// <summary>Where one request stands in the ledger.</summary>
    private readonly record struct Tally(int Open, bool IsWaiting);
}
