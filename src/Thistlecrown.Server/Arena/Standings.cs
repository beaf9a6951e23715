using System.Text;

namespace Thistlecrown.Server;

/// <summary>
/// The arena's standings as rows, one for each rival and entrant, ordered by rating through an index: a place is a count of the
/// rows above, a page a range, so that neither reads anybody's account. Each row follows its account's record as it is stored, and
/// keeps what the ranking shows of the player (name, level, leader, record and VIP grade), so that the top of the ranking is
/// read from the rows alone.
/// </summary>
internal static class Standings
{
    /// <summary>The accounts whose rows one statement reads, as a ranking of friends asks them.</summary>
    private const int AccountsAStatement = 32;


    private static readonly string RatedRowsOf = "SELECT account, rating, name, level, leader, wins, losses, vip, shown "
        + $"FROM arena_standings WHERE account IN ({AccountPlaces()})";

    private static readonly string LiveRowsOf = "SELECT account, live_rating, name, level, leader, live_wins, live_losses, vip, shown "
        + $"FROM arena_standings WHERE account IN ({AccountPlaces()})";

    /// <summary>Which of the two ratings orders a question.</summary>
    public enum Kind
    {
        Rating,
        Live,
    }

    public static bool Holds(World world, ulong account) =>
        Store(world).Run("SELECT 1 FROM arena_standings WHERE account = $0", (long)account) != null;

    /// <summary>Puts the account into the standings with its record's ratings, or brings its row to them.</summary>
    public static void Enter(Account account)
    {
        var record = account.Part<ArenaRecord>();
        Recount(account, record, entering: true);
        Changed(account.World);
        Store(account.World).Run(
            "INSERT INTO arena_standings (account, rating, live_rating, name, level, leader, wins, losses, vip, shown, live_wins, "
            + "live_losses) VALUES ($0, $1, $2, $3, $4, $5, $6, $7, $8, 1, $9, $10) ON CONFLICT (account) DO UPDATE SET "
            + "rating = $1, live_rating = $2, name = $3, level = $4, leader = $5, wins = $6, losses = $7, vip = $8, shown = 1, "
            + "live_wins = $9, live_losses = $10", RowValues(account, record));
        Remember(account, Held.Of(account, record));
    }

    /// <summary>
    /// Brings the account's row, if it has one, to what the ranking shows of the account, and to its record when the request read
    /// that.
    /// </summary>
    public static void Keep(Account account, ArenaRecord? record)
    {
        var kept = account.KeptStanding;
        if (record == null)
        {
            if (kept != null && kept.Name == account.Name && kept.Level == account.Level && kept.Leader == LeaderOf(account)) return;

            Changed(account.World);
            Store(account.World).Run(
                "UPDATE arena_standings SET name = $1, level = $2, leader = $3 WHERE account = $0 "
                + "AND (name <> $1 OR level <> $2 OR leader <> $3)", (long)account.Number, account.Name, account.Level,
                (long)LeaderOf(account));
            if (kept != null) Remember(account, kept with { Name = account.Name, Level = account.Level, Leader = LeaderOf(account) });
            return;
        }

        // A row that already holds what the account shows needs neither its counts moved nor an update.
        var held = Held.Of(account, record);
        if (held == kept) return;
        if (!Recount(account, record, entering: false)) return;

        Changed(account.World);
        Store(account.World).Run(
            "UPDATE arena_standings SET rating = $1, live_rating = $2, name = $3, level = $4, leader = $5, wins = $6, losses = $7, "
            + "vip = $8, shown = 1, live_wins = $9, live_losses = $10 WHERE account = $0 AND (rating <> $1 OR live_rating <> $2 "
            + "OR name <> $3 OR level <> $4 OR leader <> $5 OR wins <> $6 OR losses <> $7 OR vip <> $8 OR shown = 0 "
            + "OR live_wins <> $9 OR live_losses <> $10)", RowValues(account, record));
        Remember(account, held);
    }

    /// <summary>
    /// Notes on the account what its row holds once the request's changes have joined the round's, for the account's next request,
    /// which may come in the same round; the note lives as long as the account is kept between requests, which a round given up
    /// forgets, and an account read anew from the store has none, so its first storing brings the row to it in full.
    /// </summary>
    private static void Remember(Account account, Held held) => account.World.AfterRequest(() => account.KeptStanding = held);

    /// <summary>What a row holds of the account and its record, in the order of its columns ($0 to $10).</summary>
    private static object[] RowValues(Account account, ArenaRecord record) =>
    [
        (long)account.Number, record.Rating, record.LiveRating, account.Name, account.Level, (long)LeaderOf(account), record.Wins,
        record.Losses, record.VipLevel, record.LiveWins, record.LiveLosses,
    ];

    /// <summary>
    /// The strongest rows by rating, as the ranking shows them; a row yet to be filled is filled from its account first. The rows
    /// are read again only once a row of the standings may have changed since the last reading was stored: every request for the
    /// rankings shows them, and they rarely change. The list is the same for every caller, which changes nothing of it.
    /// </summary>
    public static List<Shown> Top(World world, int count)
    {
        const string Top = "SELECT account, rating, name, level, leader, wins, losses, vip, shown FROM arena_standings "
            + "ORDER BY rating DESC, account LIMIT $0";
        var top = world.Server.Caches.Standings;
        if (top.Stored(count) is { } stored) return stored;

        var reading = top.Changes;
        top.Begin();
        var rows = Store(world).Rows(Top, top.Read, count);
        if (!rows.TrueForAll(row => row.IsFilled))
        {
            foreach (var row in rows.Where(row => !row.IsFilled))
            {
                if (world.FindAccount(row.Account) is { } account) Enter(account);
            }

            top.Begin();
            rows = Store(world).Rows(Top, top.Read, count);
        }

        top.Keep(rows);

        // What this request read may hold rows that it or its round gives up: the rows stand for the standings once they are stored,
        // and only if no row was written meanwhile; a round given up forgets them.
        world.AfterCommit(() => top.Store(rows, count, reading));
        return rows;
    }

    /// <summary>A row of the standings is written, or may be: the top read before it no longer stands for them.</summary>
    private static void Changed(World world) => world.Server.Caches.Standings.Change();

    /// <summary>Forgets the top as stored, since a round given up may have written rows that it read.</summary>
    internal static void ForgetKept(GameServer server) => server.Caches.Standings.Forget();

    private static string AccountPlaces() => string.Join(", ", Enumerable.Range(0, AccountsAStatement).Select(place => $"${place}"));

    /// <summary>
    /// How many rows stand above an account of this rating: higher, or as high with a smaller number. A ranking asks it for each
    /// friend and for the player, and the standings rarely change, so a count is kept once the request that made it is stored,
    /// until a row of the standings is written.
    /// </summary>
    public static int Above(World world, Kind kind, ulong account, int rating)
    {
        var top = world.Server.Caches.Standings;
        if (top.PlaceKept(kind, account, rating) is { } kept) return kept;

        var reading = top.Changes;
        var above = StandingCounts.Above(Store(world), kind, account, rating);
        world.AfterCommit(() => top.KeepPlace(kind, account, rating, above, reading));
        return above;
    }

    /// <summary>
    /// A stretch of the real-time standings as the ranking shows it, strongest first, whose rating lies from low up to below high,
    /// from the row that so many others of the stretch precede. The first row is found through the counts, and the stretch is read as
    /// a range of the index from it, so that a far page costs what a near one does.
    /// </summary>
    public static List<Shown> LiveRange(World world, int low, int high, int skip, int take)
    {
        var store = Store(world);
        var first = take > 0 ? StandingCounts.KeyAt(store, Kind.Live, StandingCounts.AtOrAbove(store, Kind.Live, high) + skip) : null;
        if (first is not { } start || start.Rating < low || start.Rating >= high) return [];

        var (rating, account) = start;

        const string Columns = "account, live_rating, name, level, leader, live_wins, live_losses, vip, shown";
        var rows = store.Rows($"SELECT {Columns} FROM arena_standings WHERE live_rating = $0 AND account >= $1 ORDER BY account LIMIT $2",
            ReadShown, rating, (long)account, take);
        if (rows.Count < take)
        {
            rows.AddRange(store.Rows($"SELECT {Columns} FROM arena_standings WHERE live_rating < $0 AND live_rating >= $1 "
                + "ORDER BY live_rating DESC, account LIMIT $2", ReadShown, rating, low, take - rows.Count));
        }

        return FillFromAccounts(world, rows) ? LiveRange(world, low, high, skip, take) : rows;
    }

    /// <summary>The real-time rows of these accounts, as the ranking shows them; an account without a row is left out.</summary>
    public static List<Shown> LiveOf(World world, IReadOnlyList<ulong> accounts) => RowsOf(world, Kind.Live, accounts);

    /// <summary>The rows of these accounts by their rating, as the ranking shows them; an account without a row is left out.</summary>
    public static List<Shown> RatedOf(World world, IReadOnlyList<ulong> accounts) => RowsOf(world, Kind.Rating, accounts);

    /// <summary>
    /// The rows of a few accounts at a time, by one statement of a fixed number of values for each kind, a short list repeating its
    /// last number in the places it leaves over: a text that named the accounts would be prepared and kept anew for each list.
    /// </summary>
    private static List<Shown> RowsOf(World world, Kind kind, IReadOnlyList<ulong> accounts)
    {
        if (accounts.Count == 0) return [];

        var sql = kind == Kind.Live ? LiveRowsOf : RatedRowsOf;
        var rows = Read();
        return FillFromAccounts(world, rows) ? Read() : rows;

        List<Shown> Read()
        {
            var read = new List<Shown>();
            Span<long> values = stackalloc long[AccountsAStatement];
            for (var first = 0; first < accounts.Count; first += AccountsAStatement)
            {
                var chunk = Math.Min(AccountsAStatement, accounts.Count - first);
                for (var place = 0; place < AccountsAStatement; place++) values[place] = (long)accounts[first + Math.Min(place, chunk - 1)];

                using var rows = Store(world).Query(sql, values);
                while (rows.Next()) read.Add(ReadShown(rows.Row));
            }

            return read;
        }
    }

    /// <summary>Fills the rows yet to be filled from their accounts; false when none was.</summary>
    private static bool FillFromAccounts(World world, List<Shown> rows)
    {
        var filled = false;
        foreach (var row in rows.Where(row => !row.IsFilled))
        {
            if (world.FindAccount(row.Account) is not { } owner) continue;

            Enter(owner);
            filled = true;
        }

        return filled;
    }

    /// <summary>How many rows have a rating from low up to below high.</summary>
    public static int CountWithin(World world, Kind kind, int low, int high) => kind == Kind.Rating
        ? Count(world, "SELECT count(*) FROM arena_standings WHERE rating >= $0 AND rating < $1", low, high)
        : Count(world, "SELECT count(*) FROM arena_standings WHERE live_rating >= $0 AND live_rating < $1", low, high);

    public static bool IsEmpty(World world) => Store(world).Run("SELECT 1 FROM arena_standings LIMIT 1") == null;

    private static int Count(World world, string sql, params object[] values) => (int)(long)Store(world).Run(sql, values)!;

    /// <summary>
    /// Moves the counts of the account's ratings to the record's; false when the account has no row, which only one that enters
    /// then counts.
    /// </summary>
    private static bool Recount(Account account, ArenaRecord record, bool entering)
    {
        var store = Store(account.World);
        var old = store.Rows("SELECT rating, live_rating FROM arena_standings WHERE account = $0",
            row => ((int)row.GetInt64(0), (int)row.GetInt64(1)), (long)account.Number);
        if (old.Count == 0 && !entering) return false;

        var (rating, live) = old.Count == 0 ? ((int?)null, (int?)null) : (old[0].Item1, old[0].Item2);
        StandingCounts.Move(store, Kind.Rating, account.Number, rating, record.Rating);
        StandingCounts.Move(store, Kind.Live, account.Number, live, record.LiveRating);
        return old.Count > 0;
    }

    private static CreatureId LeaderOf(Account account) => account.LeaderId;

    /// <summary>Whether the row, read as <see cref="ReadShown"/> reads it, gives just this record.</summary>
    internal static bool Holds(StoreRow row, Shown shown) =>
        (ulong)row.GetInt64(0) == shown.Account && (int)row.GetInt64(1) == shown.Rating && (int)row.GetInt64(3) == shown.Level
        && (CreatureId)row.GetInt64(4) == shown.Leader && (int)row.GetInt64(5) == shown.Wins && (int)row.GetInt64(6) == shown.Losses
        && (int)row.GetInt64(7) == shown.Vip && row.GetInt64(8) != 0 == shown.IsFilled && IsText(row.GetSpan(2), shown.Name);

    /// <summary>Whether the UTF-8 bytes are those of the text; a text too long for the stack is taken to differ.</summary>
    private static bool IsText(ReadOnlySpan<byte> utf8, string text)
    {
        Span<byte> encoded = stackalloc byte[256];
        return Encoding.UTF8.TryGetBytes(text, encoded, out var length) && encoded[..length].SequenceEqual(utf8);
    }

    internal static Shown ReadShown(StoreRow row) => new(
        (ulong)row.GetInt64(0), (int)row.GetInt64(1), row.GetString(2), (int)row.GetInt64(3), (CreatureId)row.GetInt64(4),
        (int)row.GetInt64(5), (int)row.GetInt64(6), (int)row.GetInt64(7), row.GetInt64(8) != 0);

    private static Database Store(World world) => world.Server.Database;

    /// <summary>What an account's row of the standings holds of it and of its record.</summary>
    internal sealed record Held(
        int Rating, int LiveRating, string Name, int Level, CreatureId Leader, int Wins, int Losses, int Vip, int LiveWins, int LiveLosses)
    {
        public static Held Of(Account account, ArenaRecord record) => new(record.Rating, record.LiveRating, account.Name, account.Level,
            LeaderOf(account), record.Wins, record.Losses, record.VipLevel, record.LiveWins, record.LiveLosses);
    }

    /// <summary>A row of the standings as the ranking shows it.</summary>
    public sealed record Shown(
        ulong Account, int Rating, string Name, int Level, CreatureId Leader, int Wins, int Losses, int Vip, bool IsFilled)
    {
        public bool HasFought => Wins + Losses > 0;
    }
}

/// <summary>
/// The top of the standings as a ranking last read it: every request for the rankings reads it, and it rarely changes, so a row
/// read again as it was gives back the record that was kept, with its name, rather than a new one.
/// </summary>
internal sealed class KeptStandings : IServerCache
{
    /// <summary>The most places kept at once; past it they are forgotten and kept anew.</summary>
    private const int MostPlaces = 4096;

    private readonly List<Standings.Shown> kept = [];

    /// <summary>How many rows stood above each account at its rating, counted while no row was written since.</summary>
    private readonly Dictionary<(Standings.Kind Kind, ulong Account, int Rating), int> places = [];
    private int next;
    private List<Standings.Shown>? stored;
    private int storedCount;

    public KeptStandings() => Read = ReadAgain;

    /// <summary>Counts the writes of the standings' rows, so that a top read before one is not stored after it.</summary>
    public long Changes { get; private set; }

    /// <summary>The top of so many rows as last stored, while no row was written since.</summary>
    public List<Standings.Shown>? Stored(int count) => storedCount == count ? stored : null;

    public void Store(List<Standings.Shown> rows, int count, long reading)
    {
        if (reading != Changes) return;

        (stored, storedCount) = (rows, count);
    }

    public void Forget() => Change();

    public void Change()
    {
        Changes++;
        (stored, storedCount) = (null, 0);
        places.Clear();
    }

    public int? PlaceKept(Standings.Kind kind, ulong account, int rating) =>
        places.TryGetValue((kind, account, rating), out var above) ? above : null;

    /// <summary>Keeps a count that a stored request made, unless a row was written since it read.</summary>
    public void KeepPlace(Standings.Kind kind, ulong account, int rating, int above, long reading)
    {
        if (reading != Changes) return;
        if (places.Count >= MostPlaces) places.Clear();
        places[(kind, account, rating)] = above;
    }

    /// <summary>Reads a row of the top; the delegate is made once.</summary>
    public Func<StoreRow, Standings.Shown> Read { get; }

    public void Keep(List<Standings.Shown> rows)
    {
        kept.Clear();
        kept.AddRange(rows);
        next = 0;
    }

    /// <summary>The top is read again from its first row: a row is looked for first where it stood the last time.</summary>
    public void Begin() => next = 0;

    private Standings.Shown ReadAgain(StoreRow row)
    {
        var place = next++;
        if (place < kept.Count && Standings.Holds(row, kept[place])) return kept[place];

        foreach (var shown in kept)
        {
            if (Standings.Holds(row, shown)) return shown;
        }

        return Standings.ReadShown(row);
    }
}
