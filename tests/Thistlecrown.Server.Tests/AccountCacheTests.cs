using System.Buffers;

namespace Thistlecrown.Server.Tests;

/// <summary>The accounts kept between requests, as takes and puts of many players in turn leave them.</summary>
public sealed class AccountCacheTests
{
    [Fact]
    public void Takes_and_puts_keep_the_accounts_used_last_as_a_plain_list_by_use_does()
    {
        var cache = new AccountCache();
        var byUse = new List<(ulong Number, Account Account)>();
        var random = new Random(11);
        for (var step = 0; step < 30_000; step++)
        {
            var number = (ulong)random.Next(1, AccountCache.Most + 300);
            if (random.Next(3) == 0)
            {
                var taken = cache.TryTake(number, out var account, out var stored);
                var expected = byUse.FindIndex(entry => entry.Number == number);
                Assert.Equal(expected >= 0, taken);
                if (!taken) continue;

                Assert.Same(byUse[expected].Account, account);
                Assert.Equal(number, (ulong)stored.Length);
                stored.Return();
                byUse.RemoveAt(expected);
                continue;
            }

            // A commit puts back the account that its request took, or one read anew; the bytes' length tells whose they are.
            var put = byUse.Find(entry => entry.Number == number).Account ?? new Account { Number = number };
            cache.Put(number, put, new StoredBytes(ArrayPool<byte>.Shared.Rent(1), (int)number));
            byUse.RemoveAll(entry => entry.Number == number);
            byUse.Insert(0, (number, put));
            if (byUse.Count > AccountCache.Most) byUse.RemoveAt(byUse.Count - 1);
        }

        for (var number = 1ul; number < AccountCache.Most + 300; number++)
            Assert.Equal(byUse.Exists(entry => entry.Number == number), cache.Holds(number));
        cache.Clear();
    }
}
