namespace Thistlecrown.Server;

/// <summary>What a grant gave, for the answer that reports it.</summary>
public sealed class Granted
{
    public List<Prize> Prizes { get; } = [];

    public List<Creature> Creatures { get; } = [];

    /// <summary>Each new piece or grown stack, with how many were added.</summary>
    public List<ItemGained> Items { get; } = [];

    public long AccountExperience => Total(prize => prize.Type == ItemType.ITEMTYPE_USER_EXP);

    /// <summary>Not given to any creature yet.</summary>
    public long CreatureExperience => Total(prize => prize.Type == ItemType.ITEMTYPE_CREATURE_EXP);

    public long AmountOf(_enWealthType wealth) => Total(prize => prize.Wealth == wealth);

    /// <summary>The amounts added, not the balances.</summary>
    public _vWealth WealthToWire()
    {
        var added = new _vWealth();
        foreach (var wealth in Wealth.Held)
        {
            var amount = AmountOf(wealth);
            if (amount > 0) added.Add(new() { kWealthType = Wealth.SubTypeOf(wealth), kWealthCount = (ulong)amount });
        }

        return added;
    }

    // Loops of its own, as the framework's sums over these records would be compiled within the first answer that reports a grant.
    private long Total(Func<Prize, bool> counts)
    {
        var total = 0L;
        foreach (var prize in Prizes)
        {
            if (counts(prize)) total += prize.Count;
        }

        return total;
    }
}
