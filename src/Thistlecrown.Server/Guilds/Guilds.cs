using static Thistlecrown.Protocol._enGuildMemberState;

namespace Thistlecrown.Server;

/// <summary>
/// How any module reaches the guilds: which guild an account is in, a guild by its key, and every guild. Reading them brings the
/// simulated guilds up to the time first, so that every caller sees the same world.
/// </summary>
public static class Guilds
{
    /// <summary>The account's guild, or null while it is in none (a pending join request is no membership).</summary>
    public static Guild? Of(Account account)
    {
        // Until someone looks at the guilds, nobody is in one, and the simulated guilds needn't be founded.
        var board = GuildBoard.Of(account.World);
        return board.IsSettled ? Board(account.World).Of((long)account.Number) : null;
    }

    public static Guild? Find(World world, long guildKey) => Board(world).Find(guildKey);

    /// <summary>All guilds, the simulated ones first.</summary>
    public static IReadOnlyList<Guild> All(World world) => [.. Board(world).Guilds];

    /// <summary>
    /// Makes the account a member of the first simulated guild, which has a captain, sub-captains, members of every rank and
    /// applicants, leaving any guild it was in. For journeys and tests that start in a guild.
    /// </summary>
    public static Guild Enlist(Account account, _enGuildMemberState state = eGuildMemberState_Member)
    {
        var board = Board(account.World);
        var guild = board.Find(board.Keys()[0])!;
        Withdraw(board, account);
        guild.Members.Add(GuildTown.EntryOf(account, state, account.World.Now));
        return guild;
    }

    /// <summary>The board, with the simulated guilds founded; each guild's members play their day up to now as it is read.</summary>
    public static GuildBoard Board(World world)
    {
        var board = GuildBoard.Of(world);
        if (!board.IsSettled) GuildTown.Settle(world, board);
        return board;
    }

    /// <summary>Takes the account out of its guild and withdraws its join requests.</summary>
    internal static void Withdraw(GuildBoard board, Account account)
    {
        foreach (var guild in board.Entered((long)account.Number)) guild.Members.RemoveAll(entry => entry.CharNo == (long)account.Number);
    }
}
