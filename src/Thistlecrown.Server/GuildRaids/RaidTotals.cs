namespace Thistlecrown.Server;

/// <summary>
/// Each guild's raid score of a day and of a week, a row to a guild and span, ordered by score through an index, so that the
/// ranking of all guilds reads what it shows: a page is a range of the index, and a guild's place is a search in the order that
/// the server keeps of the rows (<see cref="KeptRaidOrder"/>), whatever the number of guilds ahead of it. A real member's score is
/// added as it is reported; the simulated members' battles, which follow the clock, are folded in before the rows are asked
/// (<see cref="Settle"/>), for the few guilds that the town's players are in. A guild without a row, or whose row is at 0, ranks
/// after every guild that scored, by its key.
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
        foreach (var (guild, day, score) in days) Add(store, guild, day, score);
    }

    /// <summary>Adds a real member's score to its guild's day and week, while the guild stands.</summary>
    public static void Add(World world, long guild, DateTime day, long score)
    {
        if (world.Server.Database.Run("SELECT 1 FROM guilds WHERE key = $0", guild) == null) return;

        Add(world, guild, day, score, simulated: 0);
    }

    /// <summary>A closed guild leaves the rankings.</summary>
    public static void Drop(World world, long guild)
    {
        world.Server.Database.Run("DELETE FROM guild_raid_totals WHERE guild = $0", guild);
        world.Server.Caches.RaidOrder.Dropped(world, guild);
    }

    /// <summary>Totals of days and weeks that began before this moment go, found by the key's span and start.</summary>
    public static void Forget(World world, DateTime before)
    {
        var store = world.Server.Database;
        var written = store.Changes;
        store.Run("DELETE FROM guild_raid_totals WHERE span IN (0, 1) AND start < $0", before.Ticks);
        if (store.Changes != written) world.Server.Caches.RaidOrder.ForgetBefore(before.Ticks);
    }

    /// <summary>The start of the span of a raid day: the day itself, or the Monday of its week.</summary>
    public static DateTime StartOf(Span span, DateTime day) => span == Span.Day ? day : RaidDays.WeekOf(day);

    /// <summary>
    /// Folds the simulated members' battles fought by now into the totals of the raid day and of the days of its week before it: for
    /// each guild that has simulated members, or whose totals hold some that have left, what they come to by now with the members it
    /// has now, as a whole ranking of every guild would count them. Once that is stored, nothing more is folded in until the next of
    /// those members' battles falls due, while they stay the same and no total is written (<see cref="KeptSettling"/>): until then,
    /// a ranking folds nothing in without working the battles out again.
    /// </summary>
    public static void Settle(World world)
    {
        var (store, now) = (world.Server.Database, world.Now);
        var day = RaidDays.DayAt(now);
        var week = RaidDays.WeekOf(day);
        var members = GuildBoard.Of(world).SimulatedMembers();
        var (kept, order) = (world.Server.Caches.Settling, world.Server.Caches.RaidOrder);
        if (kept.IsSettled(day, now, members, order.Changes)) return;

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

        var next = DateTime.MaxValue;
        foreach (var guild in guilds)
        {
            for (var each = week; each <= day; each = each.AddDays(1))
            {
                var due = 0L;
                foreach (var (of, charNo) in members)
                {
                    if (of == guild) due = checked(due + RaidSimulation.ScoreBy((ulong)guild, (ulong)charNo, each, now, ref next));
                }

                var change = due - folded.GetValueOrDefault((guild, each.Ticks));
                if (change != 0) Add(world, guild, each, change, simulated: change);
            }
        }

        // The totals now hold what the battles fought by now come to; they stay so once stored, if no total is written meanwhile.
        var settled = new KeptSettling.Settled(day, now, next, members, order.Changes);
        world.AfterCommit(() => kept.Keep(settled, order.Changes));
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
    /// A guild's score in a span and its place among all guilds, 1 for the first: a search in the kept order of the span's guilds
    /// that scored and of all guilds' keys, read whole when it is not kept, and the rows of the few guilds that the order is unsure
    /// of. Call <see cref="Settle"/> first.
    /// </summary>
    public static (long Score, int Place) Of(World world, Span span, DateTime start, long guild)
    {
        var store = world.Server.Database;
        var score = ScoreOf(store, span, start, guild);
        var kept = world.Server.Caches.RaidOrder;
        var order = kept.OrderOf(span, start.Ticks) ?? Read(world, span, start.Ticks);
        var keys = kept.Keys ?? ReadKeys(world);
        var (scored, scoredBelow, ahead) = (order.Count, order.KeysBelow(guild), order.Ahead(score, guild));
        foreach (var unsure in order.Unsure)
        {
            if (unsure == guild || ScoreOf(store, span, start, unsure) is not (> 0 and var its)) continue;

            scored++;
            if (unsure < guild) scoredBelow++;
            if (KeptRaidOrder.Precedes(its, unsure, score, guild)) ahead++;
        }

        // A guild at 0 comes after every guild that scored, and among the others after those with smaller keys.
        var above = score > 0 ? ahead : scored + KeptRaidOrder.Below(keys, guild) - scoredBelow;
        return (score, above + 1);
    }

    private static long ScoreOf(Database store, Span span, DateTime start, long guild) =>
        (long?)store.Run("SELECT score FROM guild_raid_totals WHERE span = $0 AND start = $1 AND guild = $2",
            (int)span, start.Ticks, guild) ?? 0;

    /// <summary>The span's guilds that scored, read whole, kept once the round commits if no row of the totals was written since.</summary>
    private static KeptRaidOrder.Order Read(World world, Span span, long start)
    {
        var kept = world.Server.Caches.RaidOrder;
        var reading = kept.Changes;
        var order = new KeptRaidOrder.Order(world.Server.Database.Rows(
            "SELECT score, guild FROM guild_raid_totals WHERE span = $0 AND start = $1 AND score > 0 ORDER BY score DESC, guild",
            row => new KeptRaidOrder.Entry(row.GetInt64(0), row.GetInt64(1)), (int)span, start));
        world.AfterCommit(() => kept.Keep(span, start, order, reading));
        return order;
    }

    /// <summary>Every guild's key in order, kept once the round commits if no guild was founded or closed since.</summary>
    private static long[] ReadKeys(World world)
    {
        var kept = world.Server.Caches.RaidOrder;
        var reading = kept.Changes;
        long[] keys = [.. world.Server.Database.Rows("SELECT key FROM guilds INDEXED BY guild_keys ORDER BY key", row => row.GetInt64(0))];
        world.AfterCommit(() => kept.KeepKeys(keys, reading));
        return keys;
    }

    private static void Add(World world, long guild, DateTime day, long score, long simulated)
    {
        foreach (var span in (Span[])[Span.Day, Span.Week])
        {
            var start = StartOf(span, day).Ticks;
            var total = (long)world.Server.Database.Run("""
                INSERT INTO guild_raid_totals VALUES ($0, $1, $2, $3, $4)
                ON CONFLICT DO UPDATE SET score = score + excluded.score, simulated = simulated + excluded.simulated RETURNING score
                """, (int)span, start, guild, score, simulated)!;
            world.Server.Caches.RaidOrder.Wrote(world, span, start, guild, total);
        }
    }

    /// <summary>Adds a score to a guild's day and week while the store is brought to today's form, before anything is kept.</summary>
    private static void Add(Database store, long guild, DateTime day, long score)
    {
        foreach (var span in (Span[])[Span.Day, Span.Week])
        {
            store.Run("""
                INSERT INTO guild_raid_totals VALUES ($0, $1, $2, $3, 0)
                ON CONFLICT DO UPDATE SET score = score + excluded.score
                """, (int)span, StartOf(span, day).Ticks, guild, score);
        }
    }
}

/// <summary>
/// The order of the guilds that scored in each span asked lately, best first, and every guild's key, so that a guild's place is a
/// search rather than a count of the rows ahead of it. An order is kept once the round that read it has committed, and only if no
/// row of the totals was written since it was read; then a write of a guild's row takes that guild out of the order at once, as
/// one that the order is unsure of, whether the write stands or not, and puts it back with the score written once the round has
/// committed. A guild founded or closed forgets the keys at once, a closed guild's rows are written as 0, spans gone from the
/// store go, and a round given up forgets everything.
/// </summary>
internal sealed class KeptRaidOrder : IServerCache
{
    /// <summary>The spans kept at most: a day and its week, and the day and week before them while a day turns.</summary>
    private const int MostSpans = 4;

    /// <summary>Past so many guilds unsure of, left so by requests that wrote and were refused, an order is read again.</summary>
    private const int MostUnsure = 64;

    private readonly Dictionary<(RaidTotals.Span Span, long Start), Order> orders = [];

    /// <summary>Counts the writes of the totals and of the guilds' keys, so that what was read before one is not kept after it.</summary>
    public long Changes { get; private set; }

    /// <summary>Every guild's key, in order, as the store held them when read, while no guild was founded or closed since.</summary>
    public long[]? Keys { get; private set; }

    public Order? OrderOf(RaidTotals.Span span, long start) => orders.GetValueOrDefault((span, start));

    public void Keep(RaidTotals.Span span, long start, Order order, long reading)
    {
        if (reading != Changes) return;
        if (orders.Count >= MostSpans) orders.Clear();

        orders[(span, start)] = order;
    }

    public void KeepKeys(long[] keys, long reading)
    {
        if (reading == Changes) Keys = keys;
    }

    /// <summary>A guild's row of a span was written with this score: unsure at once, and the score kept once the round commits.</summary>
    public void Wrote(World world, RaidTotals.Span span, long start, long guild, long score)
    {
        Changes++;
        if (OrderOf(span, start) is not { } order) return;

        if (!order.Doubt(guild)) orders.Remove((span, start));
        world.AfterCommit(() => OrderOf(span, start)?.Settle(guild, score));
    }

    /// <summary>A guild closed: its rows are gone from every span, and the keys are not what they were.</summary>
    public void Dropped(World world, long guild)
    {
        KeysChanged();
        foreach (var (key, order) in orders.ToList())
        {
            if (!order.Doubt(guild)) orders.Remove(key);
        }

        world.AfterCommit(() =>
        {
            foreach (var order in orders.Values) order.Settle(guild, 0);
        });
    }

    /// <summary>A guild was founded or closed.</summary>
    public void KeysChanged()
    {
        Changes++;
        Keys = null;
    }

    /// <summary>The spans that began before this moment are gone from the store.</summary>
    public void ForgetBefore(long start)
    {
        Changes++;
        foreach (var key in orders.Keys.Where(key => key.Start < start).ToList()) orders.Remove(key);
    }

    public void Forget()
    {
        Changes++;
        orders.Clear();
        Keys = null;
    }

    /// <summary>Whether a guild of this score ranks ahead of another: a higher score, or the same and a smaller key.</summary>
    public static bool Precedes(long score, long guild, long otherScore, long otherGuild) =>
        score > otherScore || (score == otherScore && guild < otherGuild);

    /// <summary>How many of these keys, in order, are smaller than this one.</summary>
    public static int Below(long[] keys, long key)
    {
        var found = Array.BinarySearch(keys, key);
        return found >= 0 ? found : ~found;
    }

    /// <summary>A guild that scored, as the order holds it.</summary>
    public readonly record struct Entry(long Score, long Guild) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Precedes(Score, Guild, other.Score, other.Guild) ? -1 : Precedes(other.Score, other.Guild, Score, Guild) ? 1 : 0;
    }

    /// <summary>
    /// A span's guilds that scored, best first and by key, but for those that the order is unsure of, which the store is asked.
    /// </summary>
    public sealed class Order(List<Entry> ranked)
    {
        private readonly Dictionary<long, long> scores = ranked.ToDictionary(entry => entry.Guild, entry => entry.Score);
        private readonly List<long> keys = [.. ranked.Select(entry => entry.Guild).Order()];
        private readonly HashSet<long> unsure = [];

        /// <summary>How many guilds that scored the order holds.</summary>
        public int Count => ranked.Count;

        public IReadOnlyCollection<long> Unsure => unsure;

        /// <summary>How many guilds that the order holds rank ahead of a guild of this score.</summary>
        public int Ahead(long score, long guild)
        {
            var found = ranked.BinarySearch(new Entry(score, guild));
            return found >= 0 ? found : ~found;
        }

        /// <summary>How many guilds that the order holds have a smaller key than this one.</summary>
        public int KeysBelow(long guild)
        {
            var found = keys.BinarySearch(guild);
            return found >= 0 ? found : ~found;
        }

        /// <summary>Takes a guild out, to be asked of the store until its score is settled; false past the most kept unsure.</summary>
        public bool Doubt(long guild)
        {
            Take(guild);
            unsure.Add(guild);
            return unsure.Count <= MostUnsure;
        }

        /// <summary>The guild's score as the committed store holds it.</summary>
        public void Settle(long guild, long score)
        {
            Take(guild);
            unsure.Remove(guild);
            if (score <= 0) return;

            var entry = new Entry(score, guild);
            ranked.Insert(~ranked.BinarySearch(entry), entry);
            keys.Insert(~keys.BinarySearch(guild), guild);
            scores[guild] = score;
        }

        private void Take(long guild)
        {
            if (!scores.Remove(guild, out var score)) return;

            ranked.RemoveAt(ranked.BinarySearch(new Entry(score, guild)));
            keys.RemoveAt(keys.BinarySearch(guild));
        }
    }
}

/// <summary>
/// The last folding of the simulated members' raid battles into the totals (<see cref="RaidTotals.Settle"/>), kept once its round has
/// committed: the raid day, the members it counted, and from when until when no battle of theirs falls due. A later folding on the
/// same day within that span, with the same members, and with no total written since (<see cref="KeptRaidOrder.Changes"/>), would
/// write nothing. A round given up forgets it.
/// </summary>
internal sealed class KeptSettling : IServerCache
{
    private Settled? last;

    /// <summary>Whether folding in the battles now would change no total.</summary>
    public bool IsSettled(DateTime day, DateTime now, List<(long Guild, long CharNo)> members, long changes) =>
        last is { } settled && settled.Day == day && settled.From <= now && now < settled.Until && settled.Changes == changes
        && settled.Members.SequenceEqual(members);

    /// <summary>Keeps a folding whose totals are stored, unless a total was written after it.</summary>
    public void Keep(Settled settled, long changes) => last = settled.Changes == changes ? settled : null;

    public void Forget() => last = null;

    /// <summary>A folding on a raid day, from its moment until the next battle of the members that it counted.</summary>
    public sealed record Settled(DateTime Day, DateTime From, DateTime Until, List<(long Guild, long CharNo)> Members, long Changes);
}
