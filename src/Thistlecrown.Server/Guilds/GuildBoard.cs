namespace Thistlecrown.Server;

/// <summary>Every guild of the world, shared by all accounts, and the simulated players who have no guild yet.</summary>
public sealed class GuildBoard
{
    public long NextKey { get; set; } = 1;

    /// <summary>The simulated guilds were founded.</summary>
    public bool IsSettled { get; set; }

    public List<Guild> Guilds { get; set; } = [];

    /// <summary>Simulated players without a guild, in a fixed order: they ask to join the guilds that players found.</summary>
    public List<long> Wanderers { get; set; } = [];

    public Guild? Find(long key) => Guilds.Find(guild => guild.Key == key);

    /// <summary>The guild of which the account is a member; an applicant is in none.</summary>
    public Guild? Of(long charNo) => Guilds.Find(guild => guild.Member(charNo) != null);

    /// <summary>The guilds that the account has asked to join.</summary>
    public IEnumerable<Guild> AskedBy(long charNo) => Guilds.Where(guild => guild.Applicants.Any(entry => entry.CharNo == charNo));

    /// <summary>The case of Latin letters plays no part in a guild's name.</summary>
    public Guild? Named(string name) => Guilds.Find(guild => string.Equals(guild.Name, name, StringComparison.OrdinalIgnoreCase));

    public Guild Found(string name, DateTime now)
    {
        var guild = new Guild { Key = NextKey++, Name = name, CreatedAt = now };
        Guilds.Add(guild);
        return guild;
    }
}
