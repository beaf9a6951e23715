namespace Thistlecrown.Server;

/// <summary>
/// Keeps a request from taking effect twice. After a reconnect the client sends its pending request again, with nothing to tell
/// it from a new one. So the answers of each request that changed something are kept until the client echoes the heartbeat sent
/// behind them; those that a cut left unconfirmed are in doubt, and a request equal to one of them, soon after the reconnect, gets
/// its answers in place of being served. Other requests may come first, or in between, as a client sends more than its pending
/// request: they leave the doubt as it is. A session lasts and what it keeps is new with each request, so it keeps only the numbers
/// of its exchanges, and the sessions' one <see cref="AnswerTable"/> holds the exchanges themselves.
/// </summary>
internal sealed class AnswerMemory(AnswerTable table)
{
    private const int Capacity = 16;
    private static readonly TimeSpan RepeatTime = TimeSpan.FromSeconds(30);

    /// <summary>Answered on the present connection, whose echo will confirm them, oldest first.</summary>
    private readonly List<uint> unconfirmed = [];

    /// <summary>Answered on a connection that broke before their echo came, oldest first.</summary>
    private readonly List<uint> inDoubt = [];

    private DateTime reconnectedAt;
    private uint lastNumber;
    private bool isOver;

    /// <summary>Returns the number that the client must echo to confirm the answers.</summary>
    public uint Remember(byte[] request, List<byte[]> answers)
    {
        // A session that is over can't be reconnected to, so what it is told now needs no keeping.
        if (isOver) return ++lastNumber;

        if (unconfirmed.Count == Capacity) Drop(unconfirmed, 1);
        unconfirmed.Add(++lastNumber);
        table.Add(this, lastNumber, new Exchange(request, answers));
        return lastNumber;
    }

    /// <summary>The echo comes on the present connection, so it speaks for nothing that a broken one carried.</summary>
    public void Confirm(uint number)
    {
        var confirmed = 0;
        while (confirmed < unconfirmed.Count && unconfirmed[confirmed] <= number) confirmed++;
        Drop(unconfirmed, confirmed);
    }

    /// <summary>What the broken connection left unconfirmed joins the doubt, which a cut during the reconnect keeps.</summary>
    public void NoteReconnect(DateTime now)
    {
        inDoubt.AddRange(unconfirmed);
        unconfirmed.Clear();
        if (inDoubt.Count > Capacity) Drop(inDoubt, inDoubt.Count - Capacity);
        reconnectedAt = now;
    }

    /// <summary>
    /// The answers that this request has had already, or null for a new request. A client sends its requests again in the order in
    /// which it sent them first, so those in doubt before the one that comes now were answered after all, and are forgotten.
    /// </summary>
    public List<byte[]>? Recall(ReadOnlySpan<byte> request, DateTime now)
    {
        if (now - reconnectedAt > RepeatTime) Drop(inDoubt, inDoubt.Count);
        for (var index = 0; index < inDoubt.Count; index++)
        {
            var exchange = table.Of(this, inDoubt[index]);
            if (!exchange.Request.AsSpan().SequenceEqual(request)) continue;

            Drop(inDoubt, index + 1);
            return exchange.Answers;
        }

        return null;
    }

    /// <summary>The session is over: nothing of it is kept any more.</summary>
    public void Forget()
    {
        isOver = true;
        Drop(unconfirmed, unconfirmed.Count);
        Drop(inDoubt, inDoubt.Count);
    }

    /// <summary>Forgets the first so many exchanges of the list.</summary>
    private void Drop(List<uint> numbers, int count)
    {
        for (var i = 0; i < count; i++) table.Remove(this, numbers[i]);
        numbers.RemoveRange(0, count);
    }
}

/// <summary>
/// The exchanges that the sessions keep, by session and number: in one table, so that the collector finds the new requests and
/// answers that the lasting sessions keep in one place, not in a list of every session's.
/// </summary>
internal sealed class AnswerTable
{
    private readonly Dictionary<(AnswerMemory Memory, uint Number), Exchange> exchanges = [];

    /// <summary>How many exchanges are kept, of every session.</summary>
    public int Count => exchanges.Count;

    public void Add(AnswerMemory memory, uint number, Exchange exchange) => exchanges.Add((memory, number), exchange);

    public Exchange Of(AnswerMemory memory, uint number) => exchanges[(memory, number)];

    public void Remove(AnswerMemory memory, uint number) => exchanges.Remove((memory, number));
}

/// <summary>A request and the packets that answered it.</summary>
internal readonly record struct Exchange(byte[] Request, List<byte[]> Answers);
