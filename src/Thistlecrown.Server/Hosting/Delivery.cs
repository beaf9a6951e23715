namespace Thistlecrown.Server;

/// <summary>
/// The network side of the server, beside the serving thread: the flushing threads wait for the disk to hold each batch's commit,
/// and the batches' packets then go to the <see cref="Writer"/>s, which write them to their sockets while the disk already holds
/// the next commits. So the serving thread serves the next rounds meanwhile, and no answer waits for the disk behind the writing of
/// packets to other connections. A batch that commits is flushed as it is handed over, beside the flushes already running, by one
/// of <see cref="Flushers"/> threads: flushes of the same file that overlap don't wait for each other, so a change that comes
/// while a flush runs waits for its own flush only, not for the rest of that one first. The next commit is handed over once a
/// flushing thread is free, which the serving thread, when it found none, learns through <see cref="Readiness.Ring"/>; a flush
/// that ends while no round waits for it wakes nobody. Batches leave in the order in
/// which they came, each once its own flush and those of every batch before it have succeeded; a batch that commits nothing waits
/// for no flush of its own, and goes to the writers as it is handed over when none waits before it. Each connection is always
/// written by the same writer, which writes the batches in their order, so that a connection hears everything in the order in
/// which it was said, and its socket is shut only once what was said to it before has gone. A batch of a few players' answers,
/// handed over or made durable while no writer holds anything, is written by the thread that has it then, the serving thread or a
/// flushing one: each wake of another thread is a wait of its own, which a busy machine makes long.
/// </summary>
/// <remarks>
/// A flush that succeeds says nothing of a flush of the same file that ran beside it and has not ended: the system tells a failed
/// write to whichever flush asks first. So a batch goes only once every flush that began before its own has ended well, and when
/// one fails, every batch that has not gone yet is given up with it, the batches on top of it that were made durable since among
/// them, since they were served on what the failed one changed.
/// </remarks>
internal sealed class Delivery : IDisposable
{
    /// <summary>So many threads write packets to sockets, each for its own share of the connections.</summary>
    public static readonly int Writers = Math.Clamp(Environment.ProcessorCount / 4, 2, 4);

    /// <summary>
    /// So many flushes of the log at most run at once, each on a thread of its own: a third beside them served a crowd no better.
    /// </summary>
    public const int Flushers = 2;

    /// <summary>So many packets at most, each for one connection, make a batch that the thread that hands it over writes itself.</summary>
    private const int MostWrittenHere = 16;

    private static readonly Action<Connection> Unwatched = _ => { };

    private readonly object gate = new();

    // The batches handed over that have not gone yet, in their order, each with the number of the flush that it waits for: its
    // own, or for one that commits nothing, the last one asked for before it.
    private readonly Queue<(Batch Batch, long Flush)> waiting = new();
    private readonly Func<string?> makeDurable;
    private readonly Action diskIsFree;
    private readonly Thread[] flushers;
    private readonly Writer[] writers;

    // Flushes that ended well beyond those counted in durable, which waits until every flush before them has ended.
    private readonly HashSet<long> endedAhead = [];

    // What the handing thread and the flushing threads write themselves, each with buffers of its own; the flushing threads take
    // turns at it (releasing).
    private readonly DirectWriting handing = new();
    private readonly DirectWriting delivering = new();
    private int unwritten;
    private int lastWriter;
    private int handedOver;
    private int writtenDirectly;

    // Flushes asked for, taken by a flushing thread, and ended, by their numbers; every flush up to durable has ended, and the
    // batches that wait for those may go once no failure stands.
    private long asked;
    private long taken;
    private long durable;
    private int flushing;
    private bool releasing;

    // A flush has failed, after which no later one says that the disk holds what it covers.
    private bool everFailed;

    // Somebody found every flushing thread busy and waits to hear that one is free.
    private bool awaitsFreeDisk;

    // The threads that wait for the disk or for the writing, which are woken at each change; the flushing threads wait only for
    // flushes, so that a writer done with its share doesn't wake them for nothing.
    private int settling;
    private Failure? failure;
    private bool stopping;

    /// <param name="makeDurable">Makes every commit so far durable; gives why it could not, or null; on several threads at once.</param>
    /// <param name="diskIsFree">Told on a flushing thread each time a flush has ended, well or not.</param>
    public Delivery(Func<string?> makeDurable, Action diskIsFree)
    {
        (this.makeDurable, this.diskIsFree) = (makeDurable, diskIsFree);
        writers = [.. Enumerable.Range(0, Writers).Select(number => new Writer(number, this))];
        flushers = [.. Enumerable.Range(0, Flushers).Select(number => new Thread(Flush) { Name = $"Game server flush {number}" })];
        foreach (var flusher in flushers)
        {
            flusher.IsBackground = true;
            flusher.Start();
        }
    }

    /// <summary>
    /// A flushing thread is free, so the next commit may be handed over. When none is, the asker is noted as waiting for one
    /// (<see cref="TakeAwaitsFreeDisk"/>).
    /// </summary>
    public bool IsDiskFree
    {
        get
        {
            lock (gate)
            {
                var isFree = flushing < Flushers;
                awaitsFreeDisk |= !isFree;
                return isFree;
            }
        }
    }

    /// <summary>
    /// Whether somebody found every flushing thread busy since this was last asked, which it then forgets: told that a flush has
    /// ended, the serving thread wakes only when it waits for a free one, not for each flush.
    /// </summary>
    public bool TakeAwaitsFreeDisk()
    {
        lock (gate)
        {
            var awaits = awaitsFreeDisk;
            awaitsFreeDisk = false;
            return awaits;
        }
    }

    /// <summary>A flush of the log is under way; read without the lock, on any thread, so it may be a moment late.</summary>
    public bool IsFlushing => Volatile.Read(ref flushing) > 0;

    /// <summary>
    /// How many flushes a flushing thread has taken so far: each numbered after it is begun later, and so covers every commit
    /// written before this was read.
    /// </summary>
    public long FlushesBegun
    {
        get
        {
            lock (gate) return taken;
        }
    }

    /// <summary>The disk holds every commit handed over, none of whose flushes failed unheard.</summary>
    public bool IsLogDurable
    {
        get
        {
            lock (gate) return flushing == 0 && failure == null;
        }
    }

    /// <summary>Whether the numbered flush and every one before it have ended well; null once any flush has failed.</summary>
    public bool? HasFlushed(long flush)
    {
        lock (gate) return everFailed ? null : durable >= flush;
    }

    /// <summary>Every batch handed over has been written, and no failure waits to be heard.</summary>
    public bool IsIdle
    {
        get
        {
            lock (gate) return waiting.Count == 0 && !releasing && unwritten == 0 && failure == null;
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
    /// Hands a batch over; one that commits may come only while a flushing thread is free, and its flush begins at once. A small
    /// one that waits for no disk, when no batch waits before it and no writer holds anything, is written here and now on the
    /// calling thread. While a failure waits to be heard, every batch joins the batches given up.
    /// </summary>
    public void Add(Batch batch)
    {
        lock (gate)
        {
            if (batch.Commits && flushing >= Flushers) throw new InvalidOperationException("A commit came while every flush is busy.");

            if (failure != null)
            {
                // Served before the failure was heard, perhaps on what the failed commit changed: nothing of it may be said.
                failure.Batches.Add(batch);
                HandToWriters(batch, isDurable: false);
                return;
            }

            if (batch.Commits)
            {
                (asked, flushing) = (asked + 1, flushing + 1);
                waiting.Enqueue((batch, asked));
                Monitor.PulseAll(gate);
                return;
            }

            if (waiting.Count > 0 || releasing)
            {
                waiting.Enqueue((batch, asked));
                return;
            }

            // A batch that waits for no disk, with none before it, goes to its writers now, without waiting for another thread to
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

        handing.Write(batch);
    }

    /// <summary>
    /// The batches given up since a commit could not be made durable, in their order, and why, once; none of their packets went.
    /// </summary>
    public (List<Batch> Batches, string Reason)? TakeFailure()
    {
        lock (gate)
        {
            if (failure == null) return null;

            var taken = failure;
            failure = null;
            return (taken.Batches, taken.Reason);
        }
    }

    /// <summary>Waits until every flush that was asked for has ended.</summary>
    public void WaitForDisk()
    {
        lock (gate)
        {
            settling++;
            try
            {
                while (flushing > 0) Monitor.Wait(gate);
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
                while (waiting.Count > 0 || releasing || unwritten > 0) Monitor.Wait(gate);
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

        foreach (var flusher in flushers) flusher.Join();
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

    /// <summary>A flushing thread: takes the next flush asked for, flushes, and lets go what that made durable.</summary>
    private void Flush()
    {
        while (true)
        {
            long number;
            lock (gate)
            {
                while (taken == asked && !stopping) Monitor.Wait(gate);
                if (taken == asked) return;

                number = ++taken;
            }

            // Asked for after its commit was written, so the flush covers that commit, and every one before it.
            var reason = makeDurable();
            lock (gate)
            {
                flushing--;
                Ended(number, reason);
                TellSettling();
            }

            diskIsFree();
            Release();
        }
    }

    /// <summary>Counts a flush as ended; a failed one gives up every batch that has not gone yet. Under the lock.</summary>
    private void Ended(long number, string? reason)
    {
        // A failed flush ends too: the batches that wait for it are given up with it, so that those after them wait no longer.
        endedAhead.Add(number);
        while (endedAhead.Remove(durable + 1)) durable++;
        if (reason == null) return;

        everFailed = true;
        failure ??= new Failure(reason);
        while (waiting.TryDequeue(out var given))
        {
            failure.Batches.Add(given.Batch);
            HandToWriters(given.Batch, isDurable: false);
        }
    }

    /// <summary>
    /// Lets go, in their order, the batches whose flushes and every one before have ended well. With no writer holding anything,
    /// the answers of a few players go from this thread, without a writer to wake, unless another batch already waits behind them;
    /// whatever is handed over meanwhile waits behind it.
    /// </summary>
    private void Release()
    {
        while (true)
        {
            Batch batch;
            lock (gate)
            {
                while (!releasing && failure == null && waiting.TryPeek(out var first) && first.Flush <= durable)
                {
                    var writesHere = waiting.Count == 1 && unwritten == 0 && Writing == Unwatched && IsWrittenHere(first.Batch);
                    if (writesHere) break;

                    HandToWriters(first.Batch, isDurable: true);
                    waiting.Dequeue();
                }

                if (releasing || failure != null || !waiting.TryPeek(out var next) || next.Flush > durable) return;

                // Durable, and so out of the line; the batches behind it wait for this thread as they would for the line.
                releasing = true;
                batch = waiting.Dequeue().Batch;
            }

            delivering.Write(batch);
            lock (gate)
            {
                (handedOver, writtenDirectly, releasing) = (handedOver + 1, writtenDirectly + 1, false);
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

    /// <summary>Why a flush failed, and the batches given up since, which the serving thread forgets once it hears of them.</summary>
    private sealed class Failure(string reason)
    {
        public string Reason { get; } = reason;

        public List<Batch> Batches { get; } = [];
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
