using static Thistlecrown.Protocol._enTempEventType;
using Board = Thistlecrown.Tables.DATA_EVENT_MAIN._enEventList;
using Contents = Thistlecrown.Tables.DATA_CONTENTS_TYPE._enContentsType;

namespace Thistlecrown.Server;

/// <summary>
/// What the running boosts add to a battle's winnings: the hot times of the battle's kind of content, by their rows; the gold and
/// experience subscriptions, whose rates are the first entry of each subscription's board; and the guild buff of the last tribute,
/// whose rates are its tribute's row, as the client shows them.
/// </summary>
public static class WinBoosts
{
    /// <summary>
    /// Adds the boosts to what a won battle granted, before its creatures are trained, and tells those that run, by which the result
    /// marks its gold and experience.
    /// </summary>
    public static _vHotTimeEventInfo Add(Account account, Contents contents, Granted granted)
    {
        var (owned, now) = (account.ReadPart<Subscriptions>(), account.World.Now);
        var (earnedGold, earnedExperience) = (granted.AmountOf(Wealth.Gold), granted.CreatureExperience);
        var earnedAccountExperience = granted.AccountExperience;
        var monthlyGold = owned.Gold.IsActive(now) ? CDATA_EVENT_ATTENDENCE.Get(Board.Monthly_Gold, 1)?.fbuff_Gold ?? 0 : 0;
        var monthlyExperience = owned.Experience.IsActive(now) ? CDATA_EVENT_ATTENDENCE.Get(Board.Monthly_Exp, 1)?.fbuff_Cexp ?? 0 : 0;
        var record = account.ReadPart<GuildRecord>();
        var guild = GuildBuff(record, now);

        _vHotTimeEventInfo told = [];
        var (gold, experience, accountExperience) = (0, 0, 0);
        foreach (var (row, info) in HotTimes.RunningFor(contents, now))
        {
            var rate = row.iApplyBonus / 100f;
            if (info.enEventType == Stage_Gold) gold += Extra(earnedGold, rate);
            else accountExperience += Extra(earnedAccountExperience, rate);
            told.Add(info);
        }

        gold += Extra(earnedGold, monthlyGold) + Extra(earnedGold, guild?.fbuff_Gold ?? 0);
        experience += Extra(earnedExperience, monthlyExperience) + Extra(earnedExperience, guild?.fbuff_Cexp ?? 0);
        if (monthlyGold > 0) told.Add(Boost(PayGoldEvent, monthlyGold, owned.Gold.BeganAt, owned.Gold.LastDay.AddDays(1)));
        if (monthlyExperience > 0) told.Add(
            Boost(PayExpEvent, monthlyExperience, owned.Experience.BeganAt, owned.Experience.LastDay.AddDays(1)));
        if (guild != null) told.Add(
            Boost(GuildAttendence, Math.Max(guild.fbuff_Gold, guild.fbuff_Cexp), record.AttendedAt, record.BuffEndsAt));

        if (gold > 0) account.Grant([new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, gold)], granted);
        if (experience > 0) account.Grant([new Prize(ItemType.ITEMTYPE_CREATURE_EXP, ItemId.ITEM_NONE, experience)], granted);
        if (accountExperience > 0) account.Grant([new Prize(ItemType.ITEMTYPE_USER_EXP, ItemId.ITEM_NONE, accountExperience)], granted);
        return told;
    }

    /// <summary>The tribute row of the guild buff while it lasts; a buff that ends now has ended.</summary>
    private static DATA_GUILD_TRIBUTE? GuildBuff(GuildRecord record, DateTime now) =>
        record.BuffEndsAt > now ? CDATA_GUILD_TRIBUTE.Get(record.BuffKind) : null;

    private static _stHotTimeEventInfo Boost(_enTempEventType kind, float rate, DateTime start, DateTime end)
    {
        var percent = (int)Math.Round(rate * 100);
        return new()
        {
            enEventType = kind, nAddValue = percent, dStartDate = start.ToWire(), dEndDate = end.ToWire(),
            kMsg = $"+{percent}%"
        };
    }

    private static int Extra(long earned, float rate) =>
        earned <= 0 || rate <= 0 ? 0 : (int)Math.Min(int.MaxValue, Math.Floor(earned * (double)rate));
}
