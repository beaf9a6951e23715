namespace Thistlecrown.Server;

/// <summary>The guilds of the world as their raids see them: members only, not applicants.</summary>
public static class RaidGuilds
{
    public static RaidGuild? Of(Account account) => Guilds.Of(account) is { } guild ? ToRaid(account.World, guild) : null;

    public static RaidGuild? Find(World world, ulong key) => Guilds.Find(world, (long)key) is { } guild ? ToRaid(world, guild) : null;

    public static IEnumerable<RaidGuild> All(World world) => Guilds.All(world).Select(guild => ToRaid(world, guild));

    private static RaidGuild ToRaid(World world, Guild guild) => new((ulong)guild.Key, guild.Name,
        (DATA_GUILD_MAIN._enGuildLv)Math.Clamp(guild.Level, 0, (int)DATA_GUILD_MAIN._enGuildLv.Glevel_10), (byte)guild.Mark,
        [.. guild.Joined.Select(member => Member(world, member))]);

    private static RaidMember Member(World world, GuildMember member)
    {
        var account = world.FindAccount((ulong)member.CharNo);
        return new((ulong)member.CharNo, member.Nickname, member.Level, account?.Leader?.Id ?? CreatureId.CREATURE_NONE,
            member.IsSimulated);
    }
}
