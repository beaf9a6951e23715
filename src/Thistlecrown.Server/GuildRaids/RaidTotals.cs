namespace Thistlecrown.Server;

/// <summary>
/// Each guild's raid score of a day and of a week, a row to a guild and span, ordered by score through an index, so that the
/// ranking of all guilds reads what it shows: a page is a range of the index, and a guild's place is a count of the rows above it.
/// A real member's score is added as it is reported; the simulated members' battles, which follow the clock, are folded in before
/// the rows are asked (<see cref="Settle"/>), for the few guilds that the town's players are in. A guild without a row, or whose
/// row is at 0, ranks after every guild that scored, by its key.
/// </summary>
internal static class RaidTotals
{
    /// <summary>What a total adds up: a day's scores, or those of the days of a week from its Monday.</summary>
    public enum Span
    {
        Day,
        Week,
    }

    /// <summary>
    /// Adds the totals up anew from the score rows of the guilds there are; the simulated members' battles follow at the first
    /// ranking.
    /// </summary>
    public static void AddUp(Database store)
    {
        store.Run("DELETE FROM guild_raid_totals");
        var days = store.Rows("""
            SELECT guild, day, sum(score) FROM guild_raid_scores WHERE guild IN (SELECT key FROM guilds) GROUP BY guild, day
            """, row => (Guild: row.GetInt64(0), Day: new DateTime(row.GetInt64(1), DateTimeKind.Utc), Score: row.GetInt64(2)));
        foreach (var (guild, day, score) in days) Add(store, guild, day, score, simulated: 0);
    }

    /// <summary>Adds a real member's score to its guild's day and week, while the guild stands.</summary>
    public static void Add(Database store, long guild, DateTime day, long score)
    {
        if (store.Run("SELECT 1 FROM guilds WHERE key = $0", guild) == null) return;

        Add(store, guild, day, score, simulated: 0);
    }

    /// <summary>A closed guild leaves the rankings.</summary>
    public static void Drop(Database store, long guild) => store.Run("DELETE FROM guild_raid_totals WHERE guild = $0", guild);

    /// <summary>Totals of days and weeks that began before this moment go, found by the key's span and start.</summary>
    public static void Forget(Database store, DateTime before) =>
        store.Run("DELETE FROM guild_raid_totals WHERE span IN (0, 1) AND start < $0", before.Ticks);

    /// <summary>The start of the span of a raid day: the day itself, or the Monday of its week.</summary>
    public static DateTime StartOf(Span span, DateTime day) => span == Span.Day ? day : RaidDays.WeekOf(day);

    /// <summary>
    /// Folds the simulated members' battles fought by now into the totals of the raid day and of the days of its week before it: for
    /// each guild that has simulated members, or whose totals hold some that have left, what they come to by now with the members it
    /// has now, as a whole ranking of every guild would count them.
    /// </summary>
    public static void Settle(World world)
    {
        var (store, now) = (world.Server.Database, world.Now);
        var day = RaidDays.DayAt(now);
        var week = RaidDays.WeekOf(day);
        var members = GuildBoard.Of(world).SimulatedMembers();
        var folded = store.Rows(
            """
            SELECT guild, start, simulated FROM guild_raid_totals INDEXED BY guild_raid_totals_folded
            WHERE span = $0 AND start >= $1 AND start <= $2 AND simulated <> 0
            """,
            row => (Guild: row.GetInt64(0), Day: row.GetInt64(1), Simulated: row.GetInt64(2)), (int)Span.Day, week.Ticks, day.Ticks)
            .ToDictionary(row => (row.Guild, row.Day), row => row.Simulated);

        // Every ranking of the guilds comes here first, so the guilds are gathered by walks rather than by lookups and enumerations:
        // those with simulated members in the order of their rows, which come by guild, then those that only the totals hold.
        var guilds = new List<long>();
        foreach (var (guild, _) in members)
        {
            if (guilds.Count == 0 || guilds[^1] != guild) guilds.Add(guild);
        }

        foreach (var (guild, _) in folded.Keys)
        {
            if (!guilds.Contains(guild)) guilds.Add(guild);
        }

        foreach (var guild in guilds)
        {
            for (var each = week; each <= day; each = each.AddDays(1))
            {
                var due = 0L;
                foreach (var (of, charNo) in members)
                {
                    if (of == guild) due = checked(due + RaidSimulation.ScoreBy((ulong)guild, (ulong)charNo, each, now));
                }

                var change = due - folded.GetValueOrDefault((guild, each.Ticks));
                if (change != 0) Add(store, guild, each, change, simulated: change);
            }
        }
    }

    /// <summary>
    /// The first guilds of a span, best first, as many as asked: those that scored by their score and then their key, then the
    /// others by their key alone. Call <see cref="Settle"/> first.
    /// </summary>
    public static List<(long Guild, long Score)> Top(Database store, Span span, DateTime start, int count)
    {
        var top = store.Rows("""
            SELECT guild, score FROM guild_raid_totals WHERE span = $0 AND start = $1 AND score > 0 ORDER BY score DESC, guild LIMIT $2
            """, row => (row.GetInt64(0), row.GetInt64(1)), (int)span, start.Ticks, count);
        if (top.Count == count) return top;

        // Fewer guilds scored than are asked, so the guilds passed over on the way to the first at 0 are these few.
        top.AddRange(store.Rows("""
            SELECT key FROM guilds INDEXED BY guild_keys WHERE NOT EXISTS (
                SELECT 1 FROM guild_raid_totals WHERE span = $0 AND start = $1 AND guild = key AND score > 0)
            ORDER BY key LIMIT $2
            """, row => (row.GetInt64(0), 0L), (int)span, start.Ticks, count - top.Count));
        return top;
    }

    /// <summary>
    /// A guild's score in a span and its place among all guilds, 1 for the first: counts in the totals' index, and for a guild at 0
    /// in a narrow index of the guilds' keys, whose pages hold hundreds of keys where the guilds' own rows hold a few. Call
    /// <see cref="Settle"/> first.
    /// </summary>
    public static (long Score, int Place) Of(Database store, Span span, DateTime start, long guild)
    {
        var score = (long?)store.Run("SELECT score FROM guild_raid_totals WHERE span = $0 AND start = $1 AND guild = $2",
            (int)span, start.Ticks, guild) ?? 0;
        var above = score > 0
            ? Count(store, "SELECT count(*) FROM guild_raid_totals WHERE span = $0 AND start = $1 AND score > $2", span, start, score)
              + Count(store, "SELECT count(*) FROM guild_raid_totals WHERE span = $0 AND start = $1 AND score = $2 AND guild < $3",
                  span, start, score, guild)
            : Count(store, "SELECT count(*) FROM guild_raid_totals WHERE span = $0 AND start = $1 AND score > 0", span, start)
              + (long)store.Run("SELECT count(*) FROM guilds INDEXED BY guild_keys WHERE key < $0", guild)!
              - Count(store, "SELECT count(*) FROM guild_raid_totals WHERE span = $0 AND start = $1 AND guild < $2 AND score > 0",
                  span, start, guild);
        return (score, (int)above + 1);
    }

    private static long Count(Database store, string sql, Span span, DateTime start, params object[] more) =>
        (long)store.Run(sql, [(int)span, start.Ticks, .. more])!;

    private static void Add(Database store, long guild, DateTime day, long score, long simulated)
    {
        foreach (var span in (Span[])[Span.Day, Span.Week])
        {
            store.Run("""
                INSERT INTO guild_raid_totals VALUES ($0, $1, $2, $3, $4)
                ON CONFLICT DO UPDATE SET score = score + excluded.score, simulated = simulated + excluded.simulated
                """, (int)span, StartOf(span, day).Ticks, guild, score, simulated);
        }
    }
}
