using System.Text.Json.Nodes;

namespace Thistlecrown.Server;

/// <summary>
/// Friendships and friend requests as rows, each side of a friendship a row keyed by its owner and the friend, each request a row
/// keyed by the asker and the asked, so that a question about one player reads that player's rows only. A town resident, whom
/// every new player meets, thus keeps nothing that grows with the players in its own record.
/// </summary>
public static class FriendRows
{

    private const string TieColumns = "friend, heart_sent_at, heart_waiting_since";

    /// <summary>The account's friends, by their account number.</summary>
    public static List<FriendTie> Friends(Account account) => Store(account).Rows(
        $"SELECT {TieColumns} FROM friend_ties WHERE owner = $0 ORDER BY friend", row => Tie(account.Number, row), (long)account.Number);

    public static List<ulong> FriendNumbers(Account account) => Store(account).Rows(
        "SELECT friend FROM friend_ties WHERE owner = $0 ORDER BY friend", row => (ulong)row.GetInt64(0), (long)account.Number);

    public static int FriendCount(Account account) => FriendCount(account.World, account.Number);

    public static int FriendCount(World world, ulong owner) =>
        (int)(long)world.Server.Database.Run("SELECT count(*) FROM friend_ties WHERE owner = $0", (long)owner)!;

    /// <summary>This side of the friendship of <paramref name="owner"/> with <paramref name="friend"/>, or null.</summary>
    public static FriendTie? TieOf(World world, ulong owner, ulong friend) => world.Server.Database.Rows(
        $"SELECT {TieColumns} FROM friend_ties WHERE owner = $0 AND friend = $1", row => Tie(owner, row), (long)owner, (long)friend)
        .FirstOrDefault();

    public static FriendTie? TieOf(Account account, ulong friend) => TieOf(account.World, account.Number, friend);

    public static bool AreFriends(World world, ulong one, ulong other) => TieOf(world, one, other) != null;

    /// <summary>Stores what changed on this side of a friendship: its hearts.</summary>
    public static void Save(World world, FriendTie tie) => world.Server.Database.Run(
        "UPDATE friend_ties SET heart_sent_at = $2, heart_waiting_since = $3 WHERE owner = $0 AND friend = $1",
        (long)tie.Owner, (long)tie.Friend, tie.HeartSentAt.Ticks, tie.HeartWaitingSince.Ticks);

    /// <summary>Starts this side of a friendship, with the heart that the owner sent that player today, if it did.</summary>
    public static FriendTie Befriend(World world, ulong owner, ulong friend)
    {
        var store = world.Server.Database;
        var tie = new FriendTie { Owner = owner, Friend = friend };
        if (store.Run("SELECT sent_at FROM friend_former_hearts WHERE owner = $0 AND friend = $1", (long)owner, (long)friend) is long sent)
        {
            tie.HeartSentAt = new DateTime(sent, DateTimeKind.Utc);
            store.Run("DELETE FROM friend_former_hearts WHERE owner = $0 AND friend = $1", (long)owner, (long)friend);
        }

        store.Run("INSERT OR REPLACE INTO friend_ties VALUES ($0, $1, $2, $3)",
            (long)owner, (long)friend, tie.HeartSentAt.Ticks, tie.HeartWaitingSince.Ticks);
        return tie;
    }

    /// <summary>
    /// Ends this side of a friendship. A heart goes once a day from one player to another, so the owner remembers today's heart to
    /// that player, for a friendship made again; a day that has passed is forgotten.
    /// </summary>
    public static void Unfriend(World world, ulong owner, ulong friend, DateTime now)
    {
        if (TieOf(world, owner, friend) is not { } tie) return;

        var store = world.Server.Database;
        store.Run("DELETE FROM friend_ties WHERE owner = $0 AND friend = $1", (long)owner, (long)friend);
        store.Run("DELETE FROM friend_former_hearts WHERE owner = $0 AND sent_at < $1", (long)owner, now.Date.Ticks);
        if (tie.HeartSentAt.Date == now.Date)
        {
            store.Run("INSERT OR REPLACE INTO friend_former_hearts VALUES ($0, $1, $2)", (long)owner, (long)friend, tie.HeartSentAt.Ticks);
        }
    }

    /// <summary>The players whom the account asked, oldest first.</summary>
    public static List<ulong> Sent(Account account) => Store(account).Rows(
        "SELECT asked FROM friend_requests WHERE asker = $0 ORDER BY asked_at, rowid", row => (ulong)row.GetInt64(0), (long)account.Number);

    /// <summary>The players who asked the account, oldest first.</summary>
    public static List<ulong> Received(Account account) => Store(account).Rows(
        "SELECT asker FROM friend_requests WHERE asked = $0 ORDER BY asked_at, rowid", row => (ulong)row.GetInt64(0), (long)account.Number);

    public static int SentCount(Account account) =>
        (int)(long)Store(account).Run("SELECT count(*) FROM friend_requests WHERE asker = $0", (long)account.Number)!;

    public static int ReceivedCount(World world, ulong asked) =>
        (int)(long)world.Server.Database.Run("SELECT count(*) FROM friend_requests WHERE asked = $0", (long)asked)!;

    public static bool HasAsked(World world, ulong asker, ulong asked) => world.Server.Database.Run(
        "SELECT 1 FROM friend_requests WHERE asker = $0 AND asked = $1", (long)asker, (long)asked) != null;

    /// <summary>When the asker asked; a request kept from before this was noted has none.</summary>
    public static DateTime AskedAt(World world, ulong asker, ulong asked) => world.Server.Database.Run(
        "SELECT asked_at FROM friend_requests WHERE asker = $0 AND asked = $1", (long)asker, (long)asked) is long ticks
        ? new DateTime(ticks, DateTimeKind.Utc)
        : default;

    public static void Ask(World world, ulong asker, ulong asked, DateTime at) => world.Server.Database.Run(
        "INSERT OR IGNORE INTO friend_requests VALUES ($0, $1, $2)", (long)asker, (long)asked, at.Ticks);

    /// <summary>Takes back the asker's request, for both.</summary>
    public static void Forget(World world, ulong asker, ulong asked) =>
        world.Server.Database.Run("DELETE FROM friend_requests WHERE asker = $0 AND asked = $1", (long)asker, (long)asked);

    private static Database Store(Account account) => account.World.Server.Database;

    private static FriendTie Tie(ulong owner, StoreRow row) => new()
    {
        Owner = owner,
        Friend = (ulong)row.GetInt64(0),
        HeartSentAt = new DateTime(row.GetInt64(1), DateTimeKind.Utc),
        HeartWaitingSince = new DateTime(row.GetInt64(2), DateTimeKind.Utc),
    };

    /// <summary>
    /// The friendships that each account kept in its own part: its friends with their hearts, its requests both ways and the hearts
    /// to former friends. They become rows, and the part keeps only the day's count of removals.
    /// </summary>
    internal static void MoveIntoRows(Database store)
    {
        var parts = store.Rows("SELECT account, state FROM parts WHERE name = $0",
            row => ((long)row.GetInt64(0), row.GetString(1)), nameof(Friendships));
        foreach (var (owner, state) in parts)
        {
            var part = JsonNode.Parse(state)!.AsObject();
            foreach (var (friend, tie) in part["Friends"]?.AsObject() ?? [])
            {
                store.Run("INSERT OR REPLACE INTO friend_ties VALUES ($0, $1, $2, $3)", owner, long.Parse(friend),
                    Moment(tie?["HeartSentAt"]).Ticks, Moment(tie?["HeartWaitingSince"], DateTime.UnixEpoch).Ticks);
            }

            var askedAt = part["AskedAt"]?.AsObject();
            foreach (var asked in part["Sent"]?.AsArray() ?? [])
            {
                var at = askedAt?[asked!.ToString()] is { } moment ? (object)Moment(moment).Ticks : DBNull.Value;
                store.Run("INSERT OR IGNORE INTO friend_requests VALUES ($0, $1, $2)", owner, asked!.GetValue<long>(), at);
            }

            foreach (var (friend, sent) in part["HeartsToFormerFriends"]?.AsObject() ?? [])
                store.Run("INSERT OR REPLACE INTO friend_former_hearts VALUES ($0, $1, $2)", owner, long.Parse(friend), Moment(sent).Ticks);

            var kept = new JsonObject
            {
                ["RemovedOn"] = part["RemovedOn"]?.DeepClone(),
                ["RemovedToday"] = part["RemovedToday"]?.DeepClone(),
            };
            PartRows.Save(store, (ulong)owner, nameof(Friendships), kept.ToJsonString());
        }

        // A request is kept by both players. The askers' sides came first, with the moment of asking; one that only the asked
        // kept comes too, without it.
        foreach (var (owner, state) in parts)
        {
            foreach (var asker in JsonNode.Parse(state)!["Received"]?.AsArray() ?? [])
                store.Run("INSERT OR IGNORE INTO friend_requests VALUES ($0, $1, $2)", asker!.GetValue<long>(), owner, DBNull.Value);
        }
    }

    /// <summary>A stored moment, which the server always took in UTC.</summary>
    private static DateTime Moment(JsonNode? node, DateTime otherwise = default)
    {
        if (node == null) return otherwise;

        var value = node.GetValue<DateTime>();
        return value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }
}
