namespace Thistlecrown.Server;

/// <summary>
/// A thread that writes its share of each batch to the sockets of its connections. A connection is always written by the same
/// writer, which gathers what the batches hold for it, in their order, and writes it in one go; the sockets of connections closed
/// meanwhile are shut after what was said to them before. The connections of players who asked something are written first, so
/// that an answer waits for no line of chat that other players hear, not even one of an earlier batch; the writers need not wait
/// for each other, and one that is slow to write holds up only its own share. The packets themselves are new, and the writer
/// lasts: it holds each once, in one list, and a connection's turn is a list of numbers in it, so that the collector finds the
/// young packets that the writer holds in a few places rather than in a list of every connection's.
/// </summary>
internal sealed class Writer : IDisposable
{
    /// <summary>So many packets held, and the writer writes every connection that waits before it gathers more.</summary>
    private const int MostHeld = 8192;

    private readonly object gate = new();
    private readonly Queue<(Batch.Share Share, bool Writes)> handed = new();
    private readonly List<(Batch.Share Share, bool Writes)> taken = [];
    private readonly Dictionary<Connection, List<int>> unwritten = [];

    // Every packet gathered since every connection was last written, once however many connections hear it; the numbers that the
    // connections hold are places in it.
    private readonly List<byte[]> packets = [];

    // What one write takes to a socket, copied here, so that a packet that leaves at once is held by nothing that lasts.
    private readonly byte[] outgoing = new byte[Connection.LongestWrite];

    // A connection may stand in both lines, or in one twice; what it holds is written at its first turn, and the later ones pass.
    private readonly Queue<Connection> answered = new();
    private readonly Queue<Connection> told = new();
    private readonly Stack<List<int>> spare = new();
    private readonly Delivery delivery;
    private readonly int number;
    private readonly Thread thread;
    private int merged;
    private bool stopping;

    public Writer(int number, Delivery delivery)
    {
        (this.delivery, this.number) = (delivery, number);
        thread = new Thread(Write) { Name = $"Game server writer {number}", IsBackground = true };
        thread.Start();
    }

    /// <summary>Hands over a share of a batch: to write, or, when its commit could not be made durable, only to shut its sockets.</summary>
    public void Add(Batch.Share share, bool writes)
    {
        lock (gate)
        {
            handed.Enqueue((share, writes));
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

    /// <summary>Writes one connection at a time, looking between them for shares handed over since, whose answers go first.</summary>
    private void Write()
    {
        while (true)
        {
            if (unwritten.Count == 0)
            {
                packets.Clear();
                if (merged > 0) delivery.Wrote(merged);
                merged = 0;
            }

            if (!Take(waits: unwritten.Count == 0)) return;

            foreach (var (share, writes) in taken) Merge(share, writes);
            taken.Clear();

            // While shares keep coming, the connections that wait would never all have been written; past so many packets, they are,
            // in their usual order, so that the packets held stay few.
            if (packets.Count < MostHeld)
            {
                WriteNext();
                continue;
            }

            while (WriteNext())
            {
            }
        }
    }

    /// <summary>Takes every share handed over; false once stopping with nothing left.</summary>
    private bool Take(bool waits)
    {
        lock (gate)
        {
            while (waits && handed.Count == 0 && !stopping) Monitor.Wait(gate);
            if (waits && handed.Count == 0) return false;

            taken.AddRange(handed);
            handed.Clear();
            return true;
        }
    }

    private void Merge(Batch.Share share, bool writes)
    {
        if (writes)
        {
            foreach (var (connection, listeners, packet) in share.Packets)
            {
                var place = -1;
                if (connection != null) Gather(connection, packet, ref place);
                if (listeners == null) continue;

                foreach (var listener in listeners)
                {
                    if (listener.Writer == number) Gather(listener, packet, ref place);
                }
            }

            foreach (var asker in share.Asking)
            {
                if (unwritten.ContainsKey(asker)) answered.Enqueue(asker);
            }
        }

        foreach (var connection in share.Closed)
        {
            WriteNow(connection);
            connection.Shut();
        }

        merged++;
    }

    /// <summary>
    /// Gathers the packet for the connection; <paramref name="place"/> is its place among those held, or -1 until it has one.
    /// </summary>
    private void Gather(Connection connection, byte[] packet, ref int place)
    {
        if (!unwritten.TryGetValue(connection, out var places))
        {
            unwritten[connection] = places = spare.TryPop(out var kept) ? kept : [];
            told.Enqueue(connection);
        }

        if (place < 0)
        {
            place = packets.Count;
            packets.Add(packet);
        }

        places.Add(place);
    }

    /// <summary>Writes the next connection in line, those of the players who asked first; false when none holds anything.</summary>
    private bool WriteNext()
    {
        while (answered.TryDequeue(out var connection) || told.TryDequeue(out connection))
        {
            if (WriteNow(connection)) return true;
        }

        return false;
    }

    /// <summary>
    /// Hands the connection everything gathered for it at once, so that what waits on a connection is only what its socket has no
    /// room for, which the serving thread writes once there is room; false when nothing was gathered.
    /// </summary>
    private bool WriteNow(Connection connection)
    {
        if (!unwritten.Remove(connection, out var places)) return false;

        delivery.Writing(connection);
        connection.Release(packets, places, outgoing);
        places.Clear();
        spare.Push(places);
        return true;
    }
}
