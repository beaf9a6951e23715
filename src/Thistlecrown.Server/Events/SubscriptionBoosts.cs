using Board = Thistlecrown.Tables.DATA_EVENT_MAIN._enEventList;

namespace Thistlecrown.Server;

/// <summary>
/// What the running gold and experience subscriptions add to a battle's winnings. Their rates are the first entry of each
/// subscription's board, as the client shows them.
/// </summary>
public static class SubscriptionBoosts
{
    /// <summary>Adds the boosts to what a won battle granted, before its creatures are trained.</summary>
    public static void Add(Account account, Granted granted)
    {
        var (owned, now) = (account.Part<Subscriptions>(), account.World.Now);
        var gold = Extra(owned.Gold, now, Board.Monthly_Gold, row => row.fbuff_Gold, granted.AmountOf(Wealth.Gold));
        var experience = Extra(owned.Experience, now, Board.Monthly_Exp, row => row.fbuff_Cexp, granted.CreatureExperience);
        if (gold > 0) account.Grant([new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, gold)], granted);
        if (experience > 0) account.Grant([new Prize(ItemType.ITEMTYPE_CREATURE_EXP, ItemId.ITEM_NONE, experience)], granted);
    }

    private static int Extra(Subscription subscription, DateTime now, Board board, Func<DATA_EVENT_ATTENDENCE, float> rate, long earned)
    {
        if (earned <= 0 || !subscription.IsActive(now)) return 0;
        if (CDATA_EVENT_ATTENDENCE.Get(board, 1) is not { } rates) return 0;

        return (int)Math.Min(int.MaxValue, Math.Floor(earned * (double)rate(rates)));
    }
}
