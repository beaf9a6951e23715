namespace Thistlecrown.Server;

/// <summary>
/// The network side of the server, on a thread of its own: it waits for the disk to hold each batch's commit, and then writes the
/// batch's packets to their sockets, so that the game's thread serves the next rounds meanwhile. Batches leave in the order in
/// which they came, and only one at a time waits for the disk: the next is handed over once the disk is free, which the game's
/// thread learns through <see cref="Readiness.Ring"/>.
/// </summary>
internal sealed class Delivery : IDisposable
{
    private readonly object gate = new();
    private readonly Queue<Batch> waiting = new();
    private readonly Func<string?> makeDurable;
    private readonly Action diskIsFree;
    private readonly Thread thread;
    private bool isOnDisk;
    private (Batch Batch, string Reason)? failure;
    private bool stopping;

    /// <param name="makeDurable">Makes every commit so far durable; gives why it could not, or null.</param>
    /// <param name="diskIsFree">Told on this thread each time a batch has been made durable, or could not be.</param>
    public Delivery(Func<string?> makeDurable, Action diskIsFree)
    {
        (this.makeDurable, this.diskIsFree) = (makeDurable, diskIsFree);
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

    /// <summary>Every batch handed over has been written, and no failure waits to be heard.</summary>
    public bool IsIdle
    {
        get
        {
            lock (gate) return waiting.Count == 0 && failure == null;
        }
    }

    /// <summary>Hands a batch over; one that commits may come only while the disk is free.</summary>
    public void Add(Batch batch)
    {
        lock (gate)
        {
            if (batch.Commits && isOnDisk) throw new InvalidOperationException("A commit came while another waits for the disk.");

            isOnDisk |= batch.Commits;
            waiting.Enqueue(batch);
            Monitor.PulseAll(gate);
        }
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
            while (isOnDisk) Monitor.Wait(gate);
        }
    }

    public void WaitUntilWritten()
    {
        lock (gate)
        {
            while (waiting.Count > 0) Monitor.Wait(gate);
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
                    Monitor.PulseAll(gate);
                }

                diskIsFree();
            }

            if (isDurable) batch.Write();
            else batch.ShutClosed();
            lock (gate)
            {
                waiting.Dequeue();
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>The first batch that waits, left in the queue until it is written; null once stopping with nothing left.</summary>
    private Batch? Next()
    {
        lock (gate)
        {
            while (waiting.Count == 0 && !stopping) Monitor.Wait(gate);
            return waiting.Count == 0 ? null : waiting.Peek();
        }
    }
}
