namespace Thistlecrown.Server;

/// <summary>The guilds of the world as their raids see them: members only, not applicants.</summary>
public static class RaidGuilds
{
    public static RaidGuild? Of(Account account) => Guilds.Of(account) is { } guild ? ToRaid(account.World, guild) : null;

    public static RaidGuild? Find(World world, ulong key) => Guilds.Find(world, (long)key) is { } guild ? ToRaid(world, guild) : null;

    /// <summary>
    /// Every guild as the ranking of all guilds sees it: its members as their guild's rows have them, with no leader, since the
    /// ranking shows none and reading each member's account for it would make the ranking cost what all the members weigh.
    /// </summary>
    public static IEnumerable<RaidGuild> Ranked(World world) => Guilds.All(world).Select(guild => ToRaid(world, guild, leaders: false));

    public static RaidGuild? RankedOf(Account account) =>
        Guilds.Of(account) is { } guild ? ToRaid(account.World, guild, leaders: false) : null;

    private static RaidGuild ToRaid(World world, Guild guild, bool leaders = true) => new((ulong)guild.Key, guild.Name,
        (DATA_GUILD_MAIN._enGuildLv)Math.Clamp(guild.Level, 0, (int)DATA_GUILD_MAIN._enGuildLv.Glevel_10), (byte)guild.Mark,
        [.. guild.Joined.Select(member => Member(world, member, leaders))]);

    private static RaidMember Member(World world, GuildMember member, bool leaders)
    {
        var leader = leaders ? world.FindAccount((ulong)member.CharNo)?.Leader?.Id : null;
        return new((ulong)member.CharNo, member.Nickname, member.Level, leader ?? CreatureId.CREATURE_NONE, member.IsSimulated);
    }
}
