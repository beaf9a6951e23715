namespace Thistlecrown.Server;

/// <summary>
/// The day's army (<see cref="ServerTimeModule.BonusArmy"/>): a battle whose team fields four or more of it earns a fifth more of
/// what it pays. The server counts the team itself where it knows it, since the client's own claim proves nothing, and its answer says
/// what it found.
/// </summary>
public static class ArmyBonus
{
    public const int LeastFielded = 4;
    public const double Share = 0.2;

    public static bool IsFielded(Account account, TeamId team)
    {
        var army = ServerTimeModule.BonusArmy(account.World.Now);

        // The priests' day brings no bonus: the client names no army then, and counts none.
        if (army is Army.PRIEST or >= Army.NONE) return false;

        return account.MembersOfArmy(team, army) >= LeastFielded;
    }

    /// <summary>
    /// For a battle whose start named no team (the abyss ring, a guild raid): the client's claim, when one of the account's own teams
    /// bears it out.
    /// </summary>
    public static bool IsBorneOut(Account account, bool claimed) =>
        claimed && Enumerable.Range((int)TeamId.TEAM1, (int)TeamId.TEAMPVP).Any(team => IsFielded(account, (TeamId)team));

    /// <summary>The bonus on an amount that a battle paid.</summary>
    public static int On(long earned) => earned <= 0 ? 0 : (int)Math.Min(int.MaxValue, Math.Floor(earned * Share));

    /// <summary>Adds the bonus on a won battle's gold when its team fields the day's army, and tells whether it did.</summary>
    public static bool AddGold(Account account, TeamId team, long earnedGold, Granted granted)
    {
        if (!IsFielded(account, team)) return false;

        var extra = On(earnedGold);
        if (extra > 0) account.Grant([new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, extra)], granted);
        return true;
    }
}
