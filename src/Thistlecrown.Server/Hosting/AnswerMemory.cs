namespace Thistlecrown.Server;

/// <summary>
/// Keeps a request from taking effect twice. After a reconnect the client sends its pending request again, with nothing to tell
/// it from a new one. So the answers of each request that changed something are kept until the client echoes the heartbeat sent
/// behind them; those that a cut left unconfirmed are in doubt, and a request equal to one of them, soon after the reconnect, gets
/// its answers in place of being served. Other requests may come first, or in between, as a client sends more than its pending
/// request: they leave the doubt as it is.
/// </summary>
internal sealed class AnswerMemory
{
    private const int Capacity = 16;
    private static readonly TimeSpan RepeatTime = TimeSpan.FromSeconds(30);

    /// <summary>Answered on the present connection, whose echo will confirm them.</summary>
    private readonly List<Exchange> unconfirmed = [];

    /// <summary>Answered on a connection that broke before their echo came, oldest first.</summary>
    private readonly List<Exchange> inDoubt = [];

    private DateTime reconnectedAt;
    private uint lastNumber;

    /// <summary>Returns the number that the client must echo to confirm the answers.</summary>
    public uint Remember(byte[] request, List<byte[]> answers)
    {
        if (unconfirmed.Count == Capacity) unconfirmed.RemoveAt(0);
        unconfirmed.Add(new Exchange(++lastNumber, request, answers));
        return lastNumber;
    }

    /// <summary>The echo comes on the present connection, so it speaks for nothing that a broken one carried.</summary>
    public void Confirm(uint number)
    {
        // The numbers grow in the order of the list, so what an echo confirms is its start.
        var confirmed = 0;
        while (confirmed < unconfirmed.Count && unconfirmed[confirmed].Number <= number) confirmed++;
        unconfirmed.RemoveRange(0, confirmed);
    }

    /// <summary>What the broken connection left unconfirmed joins the doubt, which a cut during the reconnect keeps.</summary>
    public void NoteReconnect(DateTime now)
    {
        inDoubt.AddRange(unconfirmed);
        unconfirmed.Clear();
        if (inDoubt.Count > Capacity) inDoubt.RemoveRange(0, inDoubt.Count - Capacity);
        reconnectedAt = now;
    }

    /// <summary>
    /// The answers that this request has had already, or null for a new request. A client sends its requests again in the order in
    /// which it sent them first, so those in doubt before the one that comes now were answered after all, and are forgotten.
    /// </summary>
    public List<byte[]>? Recall(ReadOnlySpan<byte> request, DateTime now)
    {
        if (now - reconnectedAt > RepeatTime) inDoubt.Clear();
        var index = 0;
        while (index < inDoubt.Count && !inDoubt[index].Request.AsSpan().SequenceEqual(request)) index++;
        if (index == inDoubt.Count) return null;

        var answers = inDoubt[index].Answers;
        inDoubt.RemoveRange(0, index + 1);
        return answers;
    }

    /// <summary>A request and the packets that answered it.</summary>
    private sealed record Exchange(uint Number, byte[] Request, List<byte[]> Answers);
}
