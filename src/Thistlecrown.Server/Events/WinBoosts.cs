using Board = Thistlecrown.Tables.DATA_EVENT_MAIN._enEventList;

namespace Thistlecrown.Server;

/// <summary>
/// What the running boosts add to a battle's winnings: the gold and experience subscriptions, whose rates are the first entry of
/// each subscription's board, and the guild buff of the last tribute, whose rates are its tribute's row, as the client shows them.
/// </summary>
public static class WinBoosts
{
    /// <summary>Adds the boosts to what a won battle granted, before its creatures are trained.</summary>
    public static void Add(Account account, Granted granted)
    {
        var (owned, now) = (account.Part<Subscriptions>(), account.World.Now);
        var (earnedGold, earnedExperience) = (granted.AmountOf(Wealth.Gold), granted.CreatureExperience);
        var monthlyGold = owned.Gold.IsActive(now) ? CDATA_EVENT_ATTENDENCE.Get(Board.Monthly_Gold, 1)?.fbuff_Gold ?? 0 : 0;
        var monthlyExperience = owned.Experience.IsActive(now) ? CDATA_EVENT_ATTENDENCE.Get(Board.Monthly_Exp, 1)?.fbuff_Cexp ?? 0 : 0;
        var guild = GuildBuff(account.Part<GuildRecord>(), now);

        var gold = Extra(earnedGold, monthlyGold) + Extra(earnedGold, guild?.fbuff_Gold ?? 0);
        var experience = Extra(earnedExperience, monthlyExperience) + Extra(earnedExperience, guild?.fbuff_Cexp ?? 0);
        if (gold > 0) account.Grant([new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, gold)], granted);
        if (experience > 0) account.Grant([new Prize(ItemType.ITEMTYPE_CREATURE_EXP, ItemId.ITEM_NONE, experience)], granted);
    }

    /// <summary>The tribute row of the guild buff while it lasts; a buff that ends now has ended.</summary>
    private static DATA_GUILD_TRIBUTE? GuildBuff(GuildRecord record, DateTime now) =>
        record.BuffEndsAt > now ? CDATA_GUILD_TRIBUTE.Get(record.BuffKind) : null;

    private static int Extra(long earned, float rate) =>
        earned <= 0 || rate <= 0 ? 0 : (int)Math.Min(int.MaxValue, Math.Floor(earned * (double)rate));
}
