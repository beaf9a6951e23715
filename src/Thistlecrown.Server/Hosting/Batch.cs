namespace Thistlecrown.Server;

/// <summary>What one or more rounds sent, and the connections they closed, with whether a commit of theirs must be durable first.</summary>
internal sealed class Batch
{
    public List<(Connection Connection, byte[] Packet)> Packets { get; } = [];

    /// <summary>Connections closed meanwhile, whose sockets go once what was said before has gone.</summary>
    public List<Connection> Closed { get; } = [];

    public bool Commits { get; set; }

    /// <summary>The sessions that keep answers of the batch for a resend.</summary>
    public HashSet<Session> Remembering { get; } = [];

    public bool IsEmpty => Packets.Count == 0 && Closed.Count == 0 && !Commits;

    /// <summary>The connections that the batch would tell something.</summary>
    public List<Connection> Told => [.. Packets.Select(each => each.Connection).Distinct()];

    /// <summary>Each connection's packets together, in their order, and then the closed sockets.</summary>
    public void Write()
    {
        foreach (var told in Packets.GroupBy(each => each.Connection)) told.Key.Release(told.Select(each => each.Packet));
        ShutClosed();
    }

    public void ShutClosed() => Closed.ForEach(connection => connection.Shut());
}
