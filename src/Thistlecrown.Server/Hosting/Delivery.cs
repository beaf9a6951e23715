namespace Thistlecrown.Server;

/// <summary>
/// The network side of the server, beside the game's thread: one thread waits for the disk to hold each batch's commit and then
/// hands the batch's packets to the <see cref="Writer"/>s, which write them to their sockets while the disk already holds the next
/// commit. So the game's thread serves the next rounds meanwhile, and no answer waits for the disk behind the writing of packets to
/// other connections. Batches leave in the order in which they came, and only one at a time waits for the disk: the next is handed
/// over once the disk is free, which the game's thread learns through <see cref="Readiness.Ring"/>; a batch that commits nothing,
/// with none waiting before it, goes to the writers as it is handed over. Each connection is always
/// written by the same writer, which writes the batches in their order, so that a connection hears everything in the order in
/// which it was said, and its socket is shut only once what was said to it before has gone. A batch of a few players' answers,
/// handed over or made durable while no writer holds anything, is written by the thread that has it then, the game's or this one:
/// each wake of another thread is a wait of its own, which a busy machine makes long.
/// </summary>
internal sealed class Delivery : IDisposable
{
    /// <summary>So many threads write packets to sockets, each for its own share of the connections.</summary>
    public static readonly int Writers = Math.Clamp(Environment.ProcessorCount / 4, 2, 4);

    /// <summary>So many packets at most, each for one connection, make a batch that the thread that hands it over writes itself.</summary>
    private const int MostWrittenHere = 16;

    private static readonly Action<Connection> Unwatched = _ => { };

    private readonly object gate = new();
    private readonly Queue<Batch> waiting = new();
    private readonly Func<string?> makeDurable;
    private readonly Action diskIsFree;
    private readonly Thread thread;
    private readonly Writer[] writers;

    // What the handing thread and this one write themselves, each with buffers of its own.
    private readonly DirectWriting handing = new();
    private readonly DirectWriting delivering = new();
    private int unwritten;
    private int lastWriter;
    private int handedOver;
    private int writtenDirectly;
    private bool isOnDisk;

    // The threads that wait for the disk or for the writing, which are woken at each change; the thread of the delivery waits only
    // for batches, so that a writer done with its share doesn't wake it for nothing.
    private int settling;
    private (Batch Batch, string Reason)? failure;
    private bool stopping;

    /// <param name="makeDurable">Makes every commit so far durable; gives why it could not, or null.</param>
    /// <param name="diskIsFree">Told on this thread each time a batch has been made durable, or could not be.</param>
    public Delivery(Func<string?> makeDurable, Action diskIsFree)
    {
        (this.makeDurable, this.diskIsFree) = (makeDurable, diskIsFree);
        writers = [.. Enumerable.Range(0, Writers).Select(number => new Writer(number, this))];
        thread = new Thread(Deliver) { Name = "Game server delivery", IsBackground = true };
        thread.Start();
    }

    /// <summary>No batch waits for the disk, so the next may be handed over.</summary>
    public bool IsDiskFree
    {
        get
        {
            lock (gate) return !isOnDisk;
        }
    }

    /// <summary>The disk holds every commit handed over, none of whose flushes failed unheard.</summary>
    public bool IsLogDurable
    {
        get
        {
            lock (gate) return !isOnDisk && failure == null;
        }
    }

    /// <summary>Every batch handed over has been written, and no failure waits to be heard.</summary>
    public bool IsIdle
    {
        get
        {
            lock (gate) return waiting.Count == 0 && unwritten == 0 && failure == null;
        }
    }

    /// <summary>How many of the batches handed over were written by the thread that handed them over or waited for their disk.</summary>
    internal int WrittenDirectly
    {
        get
        {
            lock (gate) return writtenDirectly;
        }
    }

    /// <summary>How many batches have gone on to their writers.</summary>
    internal int HandedOver
    {
        get
        {
            lock (gate) return handedOver;
        }
    }

    /// <summary>
    /// Told before a writer writes what the batches hold for a connection; a test may hold a connection's writing here, after
    /// which every batch goes through the writers.
    /// </summary>
    internal Action<Connection> Writing { get; set; } = Unwatched;

    /// <summary>The writer of a new connection: each in turn, so that the connections share them evenly.</summary>
    public int TakeWriter() => lastWriter = (lastWriter + 1) % Writers;

    /// <summary>
    /// Hands a batch over; one that commits may come only while the disk is free. A small one that waits for no disk, when no
    /// writer holds anything, is written here and now on the calling thread.
    /// </summary>
    public void Add(Batch batch)
    {
        lock (gate)
        {
            if (batch.Commits && isOnDisk) throw new InvalidOperationException("A commit came while another waits for the disk.");

            if (!batch.Commits && waiting.Count == 0)
            {
                // A batch that waits for no disk, with none before it, goes to its writers now, without waiting for this thread to
                // wake; one that tells only a few players their answers, while the writers hold nothing that could go before it,
                // needs no writer to wake either.
                if (unwritten > 0 || Writing != Unwatched || !IsWrittenHere(batch))
                {
                    HandToWriters(batch, isDurable: true);
                    return;
                }

                (handedOver, writtenDirectly) = (handedOver + 1, writtenDirectly + 1);
                TellSettling();
            }
            else
            {
                isOnDisk |= batch.Commits;
                waiting.Enqueue(batch);
                Monitor.PulseAll(gate);
                return;
            }
        }

        handing.Write(batch);
    }

    /// <summary>The batch whose commit could not be made durable, and why, once; none of its packets went.</summary>
    public (Batch Batch, string Reason)? TakeFailure()
    {
        lock (gate)
        {
            var taken = failure;
            failure = null;
            return taken;
        }
    }

    public void WaitForDisk()
    {
        lock (gate)
        {
            settling++;
            try
            {
                while (isOnDisk) Monitor.Wait(gate);
            }
            finally
            {
                settling--;
            }
        }
    }

    /// <summary>Waits until every batch handed over has been written, or its sockets shut.</summary>
    public void WaitUntilWritten()
    {
        lock (gate)
        {
            settling++;
            try
            {
                while (waiting.Count > 0 || unwritten > 0) Monitor.Wait(gate);
            }
            finally
            {
                settling--;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();
        foreach (var writer in writers) writer.Dispose();
    }

    /// <summary>A writer has written so many shares of batches, and holds nothing more.</summary>
    internal void Wrote(int shares)
    {
        lock (gate)
        {
            unwritten -= shares;
            TellSettling();
        }
    }

    private void Deliver()
    {
        while (Next() is { } batch)
        {
            var isDurable = true;
            if (batch.Commits)
            {
                var reason = makeDurable();
                isDurable = reason == null;
                lock (gate)
                {
                    isOnDisk = false;
                    if (!isDurable) failure = (batch, reason!);
                    TellSettling();
                }

                diskIsFree();
            }

            // With no writer holding anything, the answers of a few players go from here, without a writer to wake; the batch
            // stays first in line meanwhile, so that whatever is handed over after it waits behind it.
            bool writesHere;
            lock (gate)
            {
                writesHere = isDurable && unwritten == 0 && Writing == Unwatched && IsWrittenHere(batch);
                if (!writesHere)
                {
                    HandToWriters(batch, isDurable);
                    waiting.Dequeue();
                }
            }

            if (!writesHere) continue;

            delivering.Write(batch);
            lock (gate)
            {
                (handedOver, writtenDirectly) = (handedOver + 1, writtenDirectly + 1);
                waiting.Dequeue();
                TellSettling();
            }
        }
    }

    /// <summary>
    /// Gives every writer its share of the batch, under the lock. The batch counts as unwritten from here until its writers are done
    /// with it, so that nobody sees a gap between; it counts as handed over once every writer has its share.
    /// </summary>
    private void HandToWriters(Batch batch, bool isDurable)
    {
        for (var writer = 0; writer < Writers; writer++)
        {
            if (batch.Shares[writer].IsEmpty) continue;

            unwritten++;
            writers[writer].Add(batch.Shares[writer], isDurable);
        }

        handedOver++;
        TellSettling();
    }

    /// <summary>
    /// Whether the batch is one for the handing thread to write: a few packets, each for one connection, and no socket to shut. A
    /// line that many players hear, or a socket that goes, is the writers'.
    /// </summary>
    private static bool IsWrittenHere(Batch batch)
    {
        var count = 0;
        foreach (var share in batch.Shares)
        {
            if (share.Closed.Count > 0) return false;

            foreach (var held in share.Packets)
            {
                if (held.Listeners != null || ++count > MostWrittenHere) return false;
            }
        }

        return count > 0;
    }

    /// <summary>Wakes the threads that wait for the disk or for the writing to look again; under the lock.</summary>
    private void TellSettling()
    {
        if (settling > 0) Monitor.PulseAll(gate);
    }

    /// <summary>The first batch that waits, left in the queue until its writers have it; null once stopping with nothing left.</summary>
    private Batch? Next()
    {
        lock (gate)
        {
            while (waiting.Count == 0 && !stopping) Monitor.Wait(gate);
            return waiting.Count == 0 ? null : waiting.Peek();
        }
    }

    /// <summary>
    /// Writes a batch that <see cref="IsWrittenHere"/> on the calling thread, each connection's packets in their order, as its
    /// writer would; only while no writer holds anything, so that nothing said before can come after.
    /// </summary>
    private sealed class DirectWriting
    {
        private readonly List<byte[]> packets = [];
        private readonly List<int> places = [];
        private readonly byte[] outgoing = new byte[Connection.LongestWrite];

        public void Write(Batch batch)
        {
            foreach (var share in batch.Shares)
            {
                packets.Clear();
                foreach (var held in share.Packets) packets.Add(held.Packet);
                for (var first = 0; first < share.Packets.Count; first++)
                {
                    var connection = share.Packets[first].Connection!;
                    if (IsWrittenBefore(share.Packets, first)) continue;

                    places.Clear();
                    for (var place = first; place < share.Packets.Count; place++)
                    {
                        if (share.Packets[place].Connection == connection) places.Add(place);
                    }

                    connection.Release(packets, places, outgoing);
                }
            }

            packets.Clear();
        }

        /// <summary>Whether the connection of the packet at the place had an earlier packet, with which it was written.</summary>
        private static bool IsWrittenBefore(List<Held> packets, int place)
        {
            for (var before = 0; before < place; before++)
            {
                if (packets[before].Connection == packets[place].Connection) return true;
            }

            return false;
        }
    }
}
