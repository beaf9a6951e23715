namespace Thistlecrown.Server;

/// <summary>
/// What one or more rounds sent, and the connections they closed, with whether a commit of theirs must be durable first. It is
/// kept in one share for each writer, by the writer of each connection, so that the serving thread sorts it as it is sent.
/// </summary>
internal sealed class Batch
{
    public Batch() => Shares = [.. Enumerable.Range(0, Delivery.Writers).Select(_ => new Share())];

    /// <summary>The packets and closed sockets of each writer, by the writer's number.</summary>
    public Share[] Shares { get; }

    public bool Commits { get; set; }

    /// <summary>The sessions that keep answers of the batch for a resend.</summary>
    public HashSet<Session> Remembering { get; } = [];

    public bool IsEmpty => !Commits && Shares.All(share => share.IsEmpty);

    /// <summary>The connections that the batch would tell something.</summary>
    public List<Connection> Told =>
        [.. Shares.SelectMany(share => share.Packets).SelectMany(each => each.Listeners ?? [each.Connection!]).Distinct()];

    public void Hold(Connection connection, byte[] packet) => Shares[connection.Writer].Packets.Add(new(connection, null, packet));

    /// <summary>
    /// Holds a packet for each of the connections, none of them closed, as one entry for every writer, which picks its own
    /// connections out of them: a line heard by hundreds costs the serving thread one entry, not hundreds.
    /// </summary>
    public void HoldForAll(List<Connection> listeners, byte[] packet)
    {
        foreach (var share in Shares) share.Packets.Add(new(null, listeners, packet));
    }

    /// <summary>The connection's client asked something of the batch, whose answers its writer writes before what others hear.</summary>
    public void Asks(Connection connection) => Shares[connection.Writer].Asking.Add(connection);

    /// <summary>Keeps a closed connection's socket until what was said to it before has gone.</summary>
    public void ShutLater(Connection connection) => Shares[connection.Writer].Closed.Add(connection);

    /// <summary>Says nothing of what it holds; the closed sockets are still shut.</summary>
    public void Silence()
    {
        foreach (var share in Shares) share.Packets.Clear();
    }

    /// <summary>What one writer writes of a batch: its connections' packets in the order sent, and then the sockets to shut.</summary>
    internal sealed class Share
    {
        public List<Held> Packets { get; } = [];

        /// <summary>The connections whose clients asked something.</summary>
        public HashSet<Connection> Asking { get; } = [];

        /// <summary>Connections closed meanwhile, whose sockets go once what was said before has gone.</summary>
        public List<Connection> Closed { get; } = [];

        public bool IsEmpty => Packets.Count == 0 && Closed.Count == 0;
    }
}

/// <summary>A packet for one connection, or for those of a list of connections that the share's writer writes.</summary>
internal readonly record struct Held(Connection? Connection, List<Connection>? Listeners, byte[] Packet);
