namespace Thistlecrown.Server;

/// <summary>The scores that real members brought to their guilds' raids, and the rewards they have collected. Simulated members' follow the
/// clock.</summary>
public sealed class GuildRaidBoard
{
    /// <summary>Scores are kept for the ranking of the week and the reward of the day before.</summary>
    private static readonly TimeSpan Kept = TimeSpan.FromDays(8);

    public List<RaidScore> Scores { get; set; } = [];

    public List<RaidClaim> Claims { get; set; } = [];

    public IEnumerable<RaidScore> Of(ulong guildKey, DateTime day) => Scores.Where(score => score.GuildKey == guildKey && score.Day == day);

    public IEnumerable<RaidScore> OfMember(ulong charNo, DateTime day) => Scores.Where(score => score.CharNo == charNo && score.Day == day);

    public RaidScore Add(ulong guildKey, DateTime day, ulong charNo, DATA_GUILDRAID.Enum raid, long score)
    {
        var entry = Scores.Find(each => each.GuildKey == guildKey && each.Day == day && each.CharNo == charNo && each.Raid == raid);
        if (entry == null) Scores.Add(entry = new() { GuildKey = guildKey, Day = day, CharNo = charNo, Raid = raid });
        (entry.Score, entry.Plays) = (entry.Score + score, entry.Plays + 1);
        return entry;
    }

    public bool HasClaimed(ulong charNo, DateTime day) => Claims.Exists(claim => claim.CharNo == charNo && claim.Day == day);

    public void Forget(DateTime now)
    {
        Scores.RemoveAll(score => score.Day < now - Kept);
        Claims.RemoveAll(claim => claim.Day < now - Kept);
    }
}

/// <summary>What one member brought to one raid of one day.</summary>
public sealed class RaidScore
{
    public ulong GuildKey { get; set; }

    public DateTime Day { get; set; }

    public ulong CharNo { get; set; }

    public DATA_GUILDRAID.Enum Raid { get; set; }

    public long Score { get; set; }

    public int Plays { get; set; }
}

/// <summary>A day's reward, collected.</summary>
public sealed class RaidClaim
{
    public ulong CharNo { get; set; }

    public DateTime Day { get; set; }
}

/// <summary>An account's guild-raid tickets of the day, and the raid battle that it has started and not yet reported.</summary>
public sealed class RaidMembership
{
    public DateTime TicketDay { get; set; }

    public int Tickets { get; set; }

    public RaidBattleUnderWay? Battle { get; set; }
}

/// <summary>A paid raid battle: which raid, of which day, for which guild.</summary>
public sealed record RaidBattleUnderWay(DATA_GUILDRAID.Enum Raid, DateTime Day, ulong GuildKey);
