namespace Thistlecrown.Server;

/// <summary>
/// Accounts as the last commit left them, each with the stored bytes that it matches and the parts that it keeps (see
/// <see cref="Account.KeepParts"/>), kept between requests so that a player's next request reads no document. An account leaves
/// the cache while a transaction has it and comes back only when that transaction commits, or when a refused one did not touch it
/// (see <see cref="Account.IsTouched"/>), so that a refused request leaves nothing of itself here; beyond <see cref="Most"/>, the
/// account used longest ago goes.
/// </summary>
internal sealed class AccountCache
{
    public const int Most = 2_000;

    /// <summary>The nodes that the accounts in requests left, at most so many, which their commits take again.</summary>
    private const int MostSpares = 256;

    private readonly Dictionary<ulong, LinkedListNode<(ulong Number, Account Account, StoredBytes Stored)>> byNumber = [];
    private readonly LinkedList<(ulong Number, Account Account, StoredBytes Stored)> byUse = [];

    // Every request takes an account out and its commit puts it back, so the nodes are used again rather than made anew each time.
    private readonly Stack<LinkedListNode<(ulong Number, Account Account, StoredBytes Stored)>> spares = new();

    // The transactions that hold kept accounts now, by the number that those accounts know them by. Kept accounts last, and each
    // transaction is new: an account that pointed to the one that holds it would be an old object pointing to a new one, which the
    // collector must look for at every collection, in every kept account that a request opened. So they point to none, and the
    // few transactions open at once are held here.
    private readonly Dictionary<long, World> holders = [];
    private long lastHolder;

    public bool Holds(ulong number) => byNumber.ContainsKey(number);

    /// <summary>Holds the transaction, which the kept accounts it takes then find by the number given.</summary>
    public long Hold(World world)
    {
        holders[++lastHolder] = world;
        return lastHolder;
    }

    /// <summary>The transaction of that number, or null once it is over.</summary>
    public World? Holder(long number) => holders.GetValueOrDefault(number);

    /// <summary>The transaction is over.</summary>
    public void LetGo(long number) => holders.Remove(number);

    /// <summary>Takes the account out, for a transaction that will give it back if it commits.</summary>
    public bool TryTake(ulong number, out Account account, out StoredBytes stored)
    {
        if (!byNumber.Remove(number, out var node))
        {
            (account, stored) = (null!, default);
            return false;
        }

        byUse.Remove(node);
        (_, account, stored) = node.Value;
        Spare(node);
        return true;
    }

    /// <summary>Keeps the account, which is now stored as <paramref name="stored"/>, and takes the bytes' buffer over.</summary>
    public void Put(ulong number, Account account, StoredBytes stored)
    {
        if (byNumber.Remove(number, out var old))
        {
            byUse.Remove(old);
            old.Value.Stored.Return();
            if (old.Value.Account != account) old.Value.Account.ForgetParts();
            Spare(old);
        }

        if (spares.TryPop(out var node))
        {
            node.Value = (number, account, stored);
            byUse.AddFirst(node);
        }
        else
        {
            node = byUse.AddFirst((number, account, stored));
        }

        byNumber[number] = node;
        if (byNumber.Count <= Most) return;

        var oldest = byUse.Last!;
        byUse.RemoveLast();
        byNumber.Remove(oldest.Value.Number);
        oldest.Value.Stored.Return();
        oldest.Value.Account.ForgetParts();
        Spare(oldest);
    }

    public void Clear()
    {
        foreach (var (_, account, stored) in byUse)
        {
            stored.Return();
            account.ForgetParts();
        }

        byUse.Clear();
        byNumber.Clear();
        spares.Clear();
    }

    /// <summary>Keeps a node that holds nothing any more, so that it keeps no account alive.</summary>
    private void Spare(LinkedListNode<(ulong Number, Account Account, StoredBytes Stored)> node)
    {
        node.Value = default;
        if (spares.Count < MostSpares) spares.Push(node);
    }
}
