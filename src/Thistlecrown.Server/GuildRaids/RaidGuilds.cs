namespace Thistlecrown.Server;

/// <summary>Finds the guilds whose raids this module keeps.</summary>
public static class RaidGuilds
{
    public static RaidGuild? Of(Account account) => TrialGuilds.Of(account);

    public static RaidGuild? Find(World world, ulong key) => All(world).FirstOrDefault(guild => guild.Key == key);

    public static IEnumerable<RaidGuild> All(World world) => TrialGuilds.All(world);
}

/// <summary>Guilds of the town's residents, which an account joins by <see cref="Membership"/>.</summary>
public static class TrialGuilds
{
    private const int MembersEach = 6;

    private static readonly (string Name, byte Mark)[] Names =
        [("Thistle Wardens", 3), ("Mossy Lanterns", 7), ("Copper Kettles", 12), ("Night Owls", 5)];

    public static RaidGuild? Of(Account account)
    {
        var membership = account.Part<Membership>();
        if (membership.GuildKey == 0) return null;

        var guild = All(account.World).FirstOrDefault(each => each.Key == membership.GuildKey);
        return guild == null ? null : guild with { Members = [Member(account, simulated: false), .. guild.Members] };
    }

    public static IEnumerable<RaidGuild> All(World world)
    {
        var residents = Town.Residents(world);
        return Names.Select((guild, place) => new RaidGuild((ulong)place + 1, guild.Name, DATA_GUILD_MAIN._enGuildLv.Glevel_03 + place % 3,
            guild.Mark, [.. residents.Skip(place * MembersEach).Take(MembersEach).Select(resident => Member(resident, simulated: true))]));
    }

    private static RaidMember Member(Account account, bool simulated) =>
        new(account.Number, account.Name, account.Level, account.Leader?.Id ?? CreatureId.CREATURE_NONE, simulated);

    /// <summary>The guild that an account belongs to; 0 is none.</summary>
    public sealed class Membership
    {
        public ulong GuildKey { get; set; }
    }
}
