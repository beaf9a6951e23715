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

    private readonly Dictionary<ulong, LinkedListNode<(ulong Number, Account Account, StoredBytes Stored)>> byNumber = [];
    private readonly LinkedList<(ulong Number, Account Account, StoredBytes Stored)> byUse = [];

    // The nodes of accounts taken out, for those put back: a new node at every commit would outlive its request and be carried
    // from generation to generation by the collector, where a reused one is old already.
    private readonly Stack<LinkedListNode<(ulong Number, Account Account, StoredBytes Stored)>> spare = [];

    public bool Holds(ulong number) => byNumber.ContainsKey(number);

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

        var node = spare.TryPop(out var reused) ? reused : new((0, null!, default));
        node.Value = (number, account, stored);
        byUse.AddFirst(node);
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
        spare.Clear();
    }

    /// <summary>Keeps a node that is out of the list for the next account put back, holding nothing of the account it held.</summary>
    private void Spare(LinkedListNode<(ulong Number, Account Account, StoredBytes Stored)> node)
    {
        node.Value = default;
        spare.Push(node);
    }
}
