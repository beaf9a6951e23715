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
    private readonly HashSet<Connection> told = [];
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

    /// <summary>Queues each packet on its connection, in their order, and then lets each connection write its own in one go.</summary>
    private void Release(Batch.Share share)
    {
        foreach (var (connection, packet) in share.Packets)
        {
            if (told.Add(connection)) delivery.Writing(connection);
            connection.Take(packet);
        }

        foreach (var connection in told) connection.Release();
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
