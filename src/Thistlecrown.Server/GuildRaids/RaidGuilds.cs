namespace Thistlecrown.Server;

/// <summary>The guilds of the world as their raids see them: members only, not applicants.</summary>
public static class RaidGuilds
{
    public static RaidGuild? Of(Account account) => Guilds.Of(account) is { } guild ? ToRaid(account.World, guild) : null;

    public static RaidGuild? Find(World world, ulong key) => Guilds.Find(world, (long)key) is { } guild ? ToRaid(world, guild) : null;

    /// <summary>The account's guild itself, as the ranking of all guilds shows it.</summary>
    public static Guild? GuildOf(Account account)
    {
        var board = GuildBoard.Of(account.World);
        return board.IsSettled ? Guilds.Board(account.World).ShownOf((long)account.Number) : null;
    }

    private static RaidGuild ToRaid(World world, Guild guild) => new((ulong)guild.Key, guild.Name,
        (DATA_GUILD_MAIN._enGuildLv)Math.Clamp(guild.Level, 0, (int)DATA_GUILD_MAIN._enGuildLv.Glevel_10), (byte)guild.Mark,
        [.. guild.Joined.Select(member => Member(world, member))]);

    /// <summary>
    /// The leader comes from what lists show of the member, kept in memory, so that a guild's raid reads none of its members' accounts.
    /// </summary>
    private static RaidMember Member(World world, GuildMember member)
    {
        var leader = AccountFaces.Of(world, (ulong)member.CharNo)?.Leader;
        return new((ulong)member.CharNo, member.Nickname, member.Level, leader ?? CreatureId.CREATURE_NONE, member.IsSimulated);
    }
}
