namespace Thistlecrown.Server;

/// <summary>
/// Keeps a request from taking effect twice. After a reconnect the client sends its pending request again, with nothing to tell
/// it from a new one. So the answers of each request that changed something are kept until the client echoes the heartbeat sent
/// behind them, and an equal request right after a reconnect gets those answers in place of being served.
/// </summary>
internal sealed class AnswerMemory
{
    private const int Capacity = 16;
    private static readonly TimeSpan RepeatTime = TimeSpan.FromSeconds(30);

    private readonly List<Exchange> unconfirmed = [];
    private Exchange[] inDoubt = [];
    private DateTime reconnectedAt;
    private uint lastNumber;

    /// <summary>Returns the number that the client must echo to confirm the answers.</summary>
    public uint Remember(byte[] request, List<byte[]> answers)
    {
        // The pending request is the first to come again, so whatever follows a change is new.
        inDoubt = [];
        if (unconfirmed.Count == Capacity) unconfirmed.RemoveAt(0);
        unconfirmed.Add(new Exchange(++lastNumber, request, answers));
        return lastNumber;
    }

    public void Confirm(uint number) => unconfirmed.RemoveAll(exchange => exchange.Number <= number);

    public void NoteReconnect(DateTime now)
    {
        inDoubt = [.. unconfirmed];
        reconnectedAt = now;
    }

    /// <summary>The answers that this request has had already, or null for a new request.</summary>
    public List<byte[]>? Recall(byte[] request, DateTime now) =>
        now - reconnectedAt > RepeatTime ? null : inDoubt.LastOrDefault(exchange => exchange.Request.SequenceEqual(request))?.Answers;

    /// <summary>A request and the packets that answered it.</summary>
    private sealed record Exchange(uint Number, byte[] Request, List<byte[]> Answers);
}
