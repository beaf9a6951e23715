namespace Thistlecrown.Server;

/// <summary>
/// What the abyss ring matches on of each arena rival: whether its arena team has members, and that team's power. It is kept in
/// memory for each rival that a ring has weighed, so that filling a ring reads one rival's account, the one it shows, rather than
/// all forty. An entry follows its account as each change of it is stored; a request that has the account open sees the account.
/// </summary>
internal static class RivalTeams
{
    /// <summary>The rival's arena team as the ring weighs it, or null when there is no such account.</summary>
    public static RivalTeam? Of(World world, ulong number)
    {
        if (world.Opened(number) is { } open) return RivalTeam.Of(open);
        if (Teams(world).TryGetValue(number, out var kept)) return kept;
        if (world.FindAccount(number) is not { } account) return null;

        // Once the transaction has stored the account, what it holds then is kept.
        Follow(account);
        return RivalTeam.Of(account);
    }

    /// <summary>
    /// Brings a weighed rival's entry to the account as it is stored: for the round's later requests once the request's changes have
    /// joined it, and between rounds once the round has committed.
    /// </summary>
    internal static void Keep(Account account)
    {
        if (account.IsAsStored || !Teams(account.World).ContainsKey(account.Number)) return;

        Follow(account);
    }

    private static void Follow(Account account)
    {
        var (world, teams) = (account.World, Teams(account.World));
        world.AfterRequest(() => teams.KeepNow(world, account.Number, RivalTeam.Of(account)));
    }

    private static RoundEntries<ulong, RivalTeam> Teams(World world) => world.Server.Caches.RivalTeams;
}

/// <summary>A rival's arena team as the abyss ring weighs it.</summary>
internal readonly record struct RivalTeam(bool HasMembers, int Power)
{
    public static RivalTeam Of(Account account) => new(account.HasMembers(TeamId.TEAMPVP), account.PowerOf(TeamId.TEAMPVP));
}
