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
    public _vWealth WealthToWire() =>
    [
        .. Wealth.All.Where(wealth => AmountOf(wealth) > 0)
            .Select(wealth => new _stWealth { kWealthType = Wealth.SubTypeOf(wealth), kWealthCount = (ulong)AmountOf(wealth) }),
    ];

    private long Total(Func<Prize, bool> counts) => Prizes.Where(counts).Sum(prize => (long)prize.Count);
}
