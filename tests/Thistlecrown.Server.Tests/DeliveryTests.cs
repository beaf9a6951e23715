namespace Thistlecrown.Server.Tests;

/// <summary>The order in which batches go on to their writers, and what of them waits for the disk.</summary>
public class DeliveryTests
{
    public enum Before
    {
        Nothing,
        ACommitOnTheDisk,
        ACommitMadeDurableButNotYetHandedOver,
    }

    /// <summary>
    /// A batch that commits nothing may have read what a commit before it wrote, so it leaves only after that commit is durable
    /// and handed over; with nothing before it, it has gone on to its writers by the time it is handed over, without waiting for
    /// the thread that waits for the disk.
    /// </summary>
    [Theory]
    [InlineData(Before.Nothing)]
    [InlineData(Before.ACommitOnTheDisk)]
    [InlineData(Before.ACommitMadeDurableButNotYetHandedOver)]
    public void A_batch_that_commits_nothing_leaves_at_once_unless_a_commit_before_it_has_yet_to_leave(Before before)
    {
        using var onTheDisk = new ManualResetEventSlim(before != Before.ACommitOnTheDisk);
        using var freeing = new ManualResetEventSlim(before != Before.ACommitMadeDurableButNotYetHandedOver);
        using var reached = new SemaphoreSlim(0);
        using var delivery = new Delivery(
            () =>
            {
                reached.Release();
                onTheDisk.Wait(TimeSpan.FromSeconds(30));
                return null;
            },
            () =>
            {
                reached.Release();
                freeing.Wait(TimeSpan.FromSeconds(30));
            });

        try
        {
            if (before != Before.Nothing)
            {
                delivery.Add(new Batch { Commits = true });

                // The disk, and then the telling that it is free, once each.
                var waits = before == Before.ACommitOnTheDisk ? 1 : 2;
                for (var wait = 0; wait < waits; wait++) Assert.True(reached.Wait(TimeSpan.FromSeconds(10)));
            }

            delivery.Add(new Batch());
            if (before == Before.Nothing)
            {
                Assert.Equal(1, delivery.HandedOver);
                return;
            }

            Thread.Sleep(50);
            Assert.Equal(0, delivery.HandedOver);

            onTheDisk.Set();
            freeing.Set();
            delivery.WaitUntilWritten();
            Assert.Equal(2, delivery.HandedOver);
            Assert.True(delivery.IsIdle);
        }
        finally
        {
            // A test that fails before it lets go is not left waiting on the delivery's end.
            onTheDisk.Set();
            freeing.Set();
        }
    }

    /// <summary>
    /// The serving thread is woken at the end of a flush only when it found every flushing thread busy, once for each time it did:
    /// a flush that ends while nobody waits for a free one wakes nobody, and a wait is never missed, whichever flush ends first.
    /// </summary>
    [Fact]
    public void Only_a_wait_for_a_free_flushing_thread_is_told_that_one_is_free()
    {
        using var first = new ManualResetEventSlim();
        using var second = new ManualResetEventSlim();
        using var ended = new SemaphoreSlim(0);
        var flushes = 0;
        var told = new List<bool>();
        Delivery? delivery = null;
        using var made = new Delivery(
            () =>
            {
                (Interlocked.Increment(ref flushes) == 1 ? first : second).Wait(TimeSpan.FromSeconds(30));
                return null;
            },
            () =>
            {
                lock (told) told.Add(delivery!.TakeAwaitsFreeDisk());
                ended.Release();
            });
        delivery = made;
        try
        {
            delivery.Add(new Batch { Commits = true });
            Assert.True(delivery.IsDiskFree);
            first.Set();
            Assert.True(ended.Wait(TimeSpan.FromSeconds(10)));

            delivery.Add(new Batch { Commits = true });
            delivery.Add(new Batch { Commits = true });
            Assert.False(delivery.IsDiskFree);
            second.Set();
            Assert.True(ended.Wait(TimeSpan.FromSeconds(10)));
            Assert.True(ended.Wait(TimeSpan.FromSeconds(10)));
            delivery.WaitUntilWritten();
            lock (told) Assert.Equal([false, true, false], told);
        }
        finally
        {
            first.Set();
            second.Set();
        }
    }
}
