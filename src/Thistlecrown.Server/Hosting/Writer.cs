namespace Thistlecrown.Server;

/// <summary>
/// A thread that writes its share of each batch to the sockets of its connections, batch after batch in their order: each
/// connection's packets of a batch in one go, and then the sockets of those closed meanwhile. A connection is always written by the
/// same writer, so the writers need not wait for each other, and one that is slow to write holds up only its own share.
/// </summary>
internal sealed class Writer : IDisposable
{
    private readonly object gate = new();
    private readonly Queue<(Batch.Share Share, bool Writes)> waiting = new();
    private readonly Dictionary<Connection, List<byte[]>> told = [];
    private readonly Stack<List<byte[]>> spare = new();
    private readonly Delivery delivery;
    private readonly Thread thread;
    private bool stopping;

    public Writer(int number, Delivery delivery)
    {
        this.delivery = delivery;
        thread = new Thread(Write) { Name = $"Game server writer {number}", IsBackground = true };
        thread.Start();
    }

    /// <summary>Hands over a share of a batch: to write, or, when its commit could not be made durable, only to shut its sockets.</summary>
    public void Add(Batch.Share share, bool writes)
    {
        lock (gate)
        {
            waiting.Enqueue((share, writes));
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Writes what was handed over, and stops.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.Pulse(gate);
        }

        thread.Join();
    }

    private void Write()
    {
        while (Next() is var (share, writes))
        {
            if (writes) Release(share);
            share.Closed.ForEach(connection => connection.Shut());
            delivery.Wrote();
        }
    }

    /// <summary>
    /// Gathers each connection's packets, in their order, and hands each connection its own at once: what waits on a connection is
    /// only what its socket has no room for, which the game's thread writes once there is room.
    /// </summary>
    private void Release(Batch.Share share)
    {
        foreach (var (connection, packet) in share.Packets)
        {
            if (!told.TryGetValue(connection, out var packets)) told[connection] = packets = spare.TryPop(out var kept) ? kept : [];
            packets.Add(packet);
        }

        foreach (var (connection, packets) in told)
        {
            delivery.Writing(connection);
            connection.Release(packets);
            packets.Clear();
            spare.Push(packets);
        }

        told.Clear();
    }

    private (Batch.Share Share, bool Writes)? Next()
    {
        lock (gate)
        {
            while (waiting.Count == 0 && !stopping) Monitor.Wait(gate);
            return waiting.Count == 0 ? null : waiting.Dequeue();
        }
    }
}
