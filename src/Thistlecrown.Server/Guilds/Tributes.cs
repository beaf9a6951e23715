namespace Thistlecrown.Server;

/// <summary>The daily tribute's rules: which tributes a guild's level offers, and what paying one gives the guild and the member.</summary>
public static class Tributes
{
    /// <summary>The guild level's free, good and extra tributes that have rows.</summary>
    public static IEnumerable<DATA_GUILD_TRIBUTE> Offered(Guild guild)
    {
        if (CDATA_GUILD_MAIN.Get((DATA_GUILD_MAIN._enGuildLv)guild.Level) is not { } level) yield break;

        foreach (var kind in new[] { level.enTributeFree, level.enTributeGood, level.enTributeExtra })
        {
            if (CDATA_GUILD_TRIBUTE.Get(kind) is { } row) yield return row;
        }
    }

    /// <summary>The experience that fills a level; 0 when the level has no row.</summary>
    public static int Span(int level) => CDATA_GUILD_MAIN.Get((DATA_GUILD_MAIN._enGuildLv)level)?.iGexp ?? 0;

    /// <summary>The buff lasts the tribute's duration in minutes.</summary>
    public static TimeSpan Duration(DATA_GUILD_TRIBUTE row) => TimeSpan.FromMinutes(Math.Max(row.iDuration, 0));

    /// <summary>
    /// Records a tribute: the member's contribution and buff, the guild's experience with the levels that it fills, and the keys
    /// that it names for every member.
    /// </summary>
    public static void Pay(Guild guild, GuildMember member, DATA_GUILD_TRIBUTE row, DateTime at)
    {
        member.TributeExp += row.iGexp;
        (member.AttendedAt, member.BuffKind, member.BuffEndsAt) = (at, row.enTributeEnum, at + Duration(row));
        foreach (var each in guild.Joined) each.KeysWaiting += Math.Max(row.iKeyAmount, 0);

        guild.Exp += row.iGexp;
        while (Span(guild.Level) is var span and > 0 && guild.Exp >= span)
        {
            if (CDATA_GUILD_MAIN.Get((DATA_GUILD_MAIN._enGuildLv)(guild.Level + 1)) == null)
            {
                guild.Exp = span;
                break;
            }

            guild.Exp -= span;
            guild.Level++;
        }
    }
}
