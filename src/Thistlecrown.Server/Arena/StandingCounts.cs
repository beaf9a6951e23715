namespace Thistlecrown.Server;

/// <summary>
/// How many rows of the standings stand at each rating, kept beside them, so that a place is a sum over a few counts and no count
/// over every row above: the far ratings in bands of sixteen, those near by rating and by a bucket of 256 account numbers, and only
/// the ties of the player's own bucket counted row by row. A count changes in the transaction that changes its row.
/// </summary>
internal static class StandingCounts
{
    private const int BandShift = 4;
    private const int BucketShift = 8;

    /// <summary>Adds the counts up anew from the rows of the standings.</summary>
    public static void AddUp(Database store)
    {
        store.Run("DELETE FROM arena_bands");
        store.Run("DELETE FROM arena_ties");
        var rows = store.Rows("SELECT account, rating, live_rating FROM arena_standings",
            row => ((ulong)row.GetInt64(0), (int)row.GetInt64(1), (int)row.GetInt64(2)));
        foreach (var (account, rating, live) in rows)
        {
            Add(store, Standings.Kind.Rating, account, rating, 1);
            Add(store, Standings.Kind.Live, account, live, 1);
        }
    }

    /// <summary>Moves the account's count from one rating to another; null for a row that comes or goes.</summary>
    public static void Move(Database store, Standings.Kind kind, ulong account, int? from, int? to)
    {
        if (from == to) return;
        if (from is { } old) Add(store, kind, account, old, -1);
        if (to is { } now) Add(store, kind, account, now, 1);
    }

    // A place is asked for each friend of a ranking, so the text of each kind is made once.
    private static readonly string RatedAbove = AboveSql("rating");
    private static readonly string LiveAbove = AboveSql("live_rating");

    /// <summary>How many rows stand above an account of this rating: higher, or as high with a smaller number.</summary>
    public static int Above(Database store, Standings.Kind kind, ulong account, int rating)
    {
        var bucket = Bucket(account);
        var bandEnd = (Band(rating) + 1) << BandShift;
        using var sum = store.Query(kind == Standings.Kind.Rating ? RatedAbove : LiveAbove,
            [(long)kind, Band(rating), rating, bandEnd, bucket, bucket << BucketShift, (long)account]);
        sum.Next();
        return (int)sum.Row.GetInt64(0);
    }

    private static string AboveSql(string column) => $"""
        SELECT coalesce((SELECT sum(n) FROM arena_bands WHERE kind = $0 AND band > $1), 0)
            + coalesce((SELECT sum(n) FROM arena_ties WHERE kind = $0 AND rating > $2 AND rating < $3), 0)
            + coalesce((SELECT sum(n) FROM arena_ties WHERE kind = $0 AND rating = $2 AND bucket < $4), 0)
            + (SELECT count(*) FROM arena_standings WHERE {column} = $2 AND account >= $5 AND account < $6)
        """;

    /// <summary>How many rows have at least this rating.</summary>
    public static int AtOrAbove(Database store, Standings.Kind kind, int rating)
    {
        if (rating == int.MinValue) return Total(store, kind);

        return (int)(long)store.Run("""
            SELECT coalesce((SELECT sum(n) FROM arena_bands WHERE kind = $0 AND band > $1), 0)
                + coalesce((SELECT sum(n) FROM arena_ties WHERE kind = $0 AND rating >= $2 AND rating < $3), 0)
            """, (int)kind, Band(rating), rating, (Band(rating) + 1) << BandShift)!;
    }

    /// <summary>
    /// The rating and account of the row that so many rows precede, strongest first, or null past the last: the bands and the ties
    /// lead to the bucket of account numbers that holds it, and only that bucket's rows at its rating are stepped through.
    /// </summary>
    public static (int Rating, ulong Account)? KeyAt(Database store, Standings.Kind kind, int position)
    {
        if (position < 0) return null;

        var bands = store.Rows("SELECT band, n FROM arena_bands WHERE kind = $0 AND n > 0 ORDER BY band DESC",
            row => (Band: row.GetInt64(0), N: row.GetInt64(1)), (int)kind);
        long before = 0;
        foreach (var (band, count) in bands)
        {
            if (before + count <= position)
            {
                before += count;
                continue;
            }

            var ties = store.Rows("""
                SELECT rating, bucket, n FROM arena_ties WHERE kind = $0 AND rating >= $1 AND rating < $2 AND n > 0
                ORDER BY rating DESC, bucket
                """, row => (Rating: (int)row.GetInt64(0), Bucket: row.GetInt64(1), N: row.GetInt64(2)),
                (int)kind, band << BandShift, (band + 1) << BandShift);
            foreach (var (rating, bucket, n) in ties)
            {
                if (before + n <= position)
                {
                    before += n;
                    continue;
                }

                var column = kind == Standings.Kind.Rating ? "rating" : "live_rating";
                var account = store.Run($"""
                    SELECT account FROM arena_standings WHERE {column} = $0 AND account >= $1 AND account < $2
                    ORDER BY account LIMIT 1 OFFSET $3
                    """, rating, bucket << BucketShift, (bucket + 1) << BucketShift, position - before);
                return account is long number ? (rating, (ulong)number) : null;
            }

            return null;
        }

        return null;
    }

    private static int Total(Database store, Standings.Kind kind) =>
        (int)(long)store.Run("SELECT coalesce(sum(n), 0) FROM arena_bands WHERE kind = $0", (int)kind)!;

    private static void Add(Database store, Standings.Kind kind, ulong account, int rating, int change)
    {
        store.Run("INSERT INTO arena_bands VALUES ($0, $1, $2) ON CONFLICT DO UPDATE SET n = n + excluded.n",
            (int)kind, Band(rating), change);
        store.Run("INSERT INTO arena_ties VALUES ($0, $1, $2, $3) ON CONFLICT DO UPDATE SET n = n + excluded.n",
            (int)kind, rating, Bucket(account), change);
    }

    /// <summary>A shift floors negative ratings too, so that every rating falls into exactly one band.</summary>
    private static long Band(int rating) => rating >> BandShift;

    private static long Bucket(ulong account) => (long)(account >> BucketShift);
}
