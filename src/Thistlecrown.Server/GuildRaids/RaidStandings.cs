namespace Thistlecrown.Server;

/// <summary>The scores of a guild's raids: by member and raid, by day and by week, and the reward that a day's score reaches.</summary>
public static class RaidStandings
{
    /// <summary>Every member's score and battles in each difficulty of a day's raids, as far as they have been fought by now.</summary>
    public static List<MemberScore> Of(World world, RaidGuild guild, DateTime day, DateTime now)
    {
        var scores = new List<MemberScore>();
        foreach (var entry in GuildRaidBoard.Of(world).Of(guild.Key, day))
        {
            var member = guild.Members.FirstOrDefault(each => each.CharNo == entry.CharNo) ?? Departed(world, entry.CharNo);
            scores.Add(new(member, CDATA_GUILDRAID.Get(entry.Raid)?.SetLevel ?? 0, entry.Score, entry.Plays));
        }

        foreach (var member in guild.Members.Where(member => member.IsSimulated))
        {
            scores.AddRange(RaidSimulation.Battles(guild.Key, member.CharNo, day, now).GroupBy(battle => battle.Level)
                .Select(level => new MemberScore(member, level.Key, level.Sum(battle => battle.Score), level.Count())));
        }

        return scores;
    }

    /// <summary>The guild's score of a day by now: its rows and its simulated members' battles, with nobody's account read.</summary>
    public static long Daily(World world, RaidGuild guild, DateTime day, DateTime now) =>
        GuildRaidBoard.Of(world).Of(guild.Key, day).Sum(entry => entry.Score) + guild.Members.Where(member => member.IsSimulated)
            .Sum(member => RaidSimulation.Battles(guild.Key, member.CharNo, day, now).Sum(battle => battle.Score));

    /// <summary>The days of the week up to this one.</summary>
    public static long Weekly(World world, RaidGuild guild, DateTime day, DateTime now)
    {
        var total = 0L;
        for (var each = RaidDays.WeekOf(day); each <= day; each = each.AddDays(1)) total += Daily(world, guild, each, now);
        return total;
    }

    /// <summary>The guild tokens of the highest step that a daily score reaches; 0 below the first.</summary>
    public static int TokensFor(long dailyScore)
    {
        if (CDATA_GUILDRAID_PROGRESS.Get(DATA_GUILDRAID_PROGRESS._ProgressEnum.GUILDRAID_PROGRESS) is not { } row) return 0;

        (int Score, int Tokens)[] steps =
        [
            (row.ScoreLevel1, row.RaidRewardValue1), (row.ScoreLevel2, row.RaidRewardValue2), (row.ScoreLevel3, row.RaidRewardValue3),
            (row.ScoreLevel4, row.RaidRewardValue4),
        ];
        return steps.Where(step => dailyScore >= step.Score).Select(step => step.Tokens).DefaultIfEmpty(0).Max();
    }

    /// <summary>Someone who fought for the guild and has left it since: their score still counts.</summary>
    private static RaidMember Departed(World world, ulong charNo)
    {
        var face = AccountFaces.Of(world, charNo);
        return new(charNo, face?.Name ?? "", face?.Level ?? 1, face?.Leader ?? CreatureId.CREATURE_NONE, IsSimulated: false);
    }
}

/// <summary>One member's score and battles in the raid of one difficulty.</summary>
public sealed record MemberScore(RaidMember Member, int Level, long Score, int Plays);
