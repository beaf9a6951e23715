namespace Thistlecrown.Server;

/// <summary>
/// The arena's standings as rows, one for each rival and entrant, ordered by rating through an index: a place is a count of the
/// rows above, a page a range, so that neither reads anybody's account. Each row follows its account's record as it is stored.
/// </summary>
internal static class Standings
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS arena_standings (
            account INTEGER PRIMARY KEY, rating INTEGER NOT NULL, live_rating INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS arena_by_rating ON arena_standings (rating DESC, account);
        CREATE INDEX IF NOT EXISTS arena_by_live_rating ON arena_standings (live_rating DESC, account);
        """;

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
        Store(account.World).Run(
            "INSERT INTO arena_standings VALUES ($0, $1, $2) "
            + "ON CONFLICT (account) DO UPDATE SET rating = excluded.rating, live_rating = excluded.live_rating",
            (long)account.Number, record.Rating, record.LiveRating);
    }

    /// <summary>Brings the account's row, if it has one, to its record's ratings.</summary>
    public static void Keep(Account account, ArenaRecord record) => Store(account.World).Run(
        "UPDATE arena_standings SET rating = $1, live_rating = $2 WHERE account = $0 AND (rating <> $1 OR live_rating <> $2)",
        (long)account.Number, record.Rating, record.LiveRating);

    /// <summary>How many rows stand above an account of this rating: higher, or as high with a smaller number.</summary>
    public static int Above(World world, Kind kind, ulong account, int rating) => kind == Kind.Rating
        ? Count(world, "SELECT (SELECT count(*) FROM arena_standings WHERE rating > $1) "
            + "+ (SELECT count(*) FROM arena_standings WHERE rating = $1 AND account < $0)", account, rating)
        : Count(world, "SELECT (SELECT count(*) FROM arena_standings WHERE live_rating > $1) "
            + "+ (SELECT count(*) FROM arena_standings WHERE live_rating = $1 AND account < $0)", account, rating);

    /// <summary>The accounts of a stretch of the standings, strongest first, whose rating lies from low up to below high.</summary>
    public static List<ulong> Range(World world, Kind kind, int low, int high, int skip, int take)
    {
        var sql = kind == Kind.Rating
            ? "SELECT account FROM arena_standings WHERE rating >= $0 AND rating < $1 ORDER BY rating DESC, account LIMIT $3 OFFSET $2"
            : "SELECT account FROM arena_standings WHERE live_rating >= $0 AND live_rating < $1 "
                + "ORDER BY live_rating DESC, account LIMIT $3 OFFSET $2";
        return Store(world).Rows(sql, row => (ulong)row.GetInt64(0), low, high, skip, take);
    }

    /// <summary>How many rows have a rating from low up to below high.</summary>
    public static int CountWithin(World world, Kind kind, int low, int high) => kind == Kind.Rating
        ? Count(world, "SELECT count(*) FROM arena_standings WHERE rating >= $0 AND rating < $1", low, high)
        : Count(world, "SELECT count(*) FROM arena_standings WHERE live_rating >= $0 AND live_rating < $1", low, high);

    public static bool IsEmpty(World world) => Store(world).Run("SELECT 1 FROM arena_standings LIMIT 1") == null;

    private static int Count(World world, string sql, params object[] values) => (int)(long)Store(world).Run(sql, values)!;

    private static int Count(World world, string sql, ulong account, int rating) => Count(world, sql, (long)account, rating);

    private static Database Store(World world)
    {
        var store = world.Server.Database;
        store.Ensure(nameof(Standings), Schema);
        return store;
    }
}
