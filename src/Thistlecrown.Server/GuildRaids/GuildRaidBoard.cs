using System.Text.Json.Nodes;

namespace Thistlecrown.Server;

/// <summary>
/// The scores that real members brought to their guilds' raids, a row to a member, raid and day keyed by the guild, and the rewards
/// they have collected, a row to a member and day: so that a guild's standing reads that guild's rows only, and a member's reward
/// its own. Simulated members' follow the clock.
/// </summary>
public sealed class GuildRaidBoard
{
    /// <summary>Scores are kept for the ranking of the week and the reward of the day before.</summary>
    private static readonly TimeSpan Kept = TimeSpan.FromDays(8);

    private const string Columns = "guild, day, account, raid, score, plays";

    private readonly World world;
    private readonly Database store;

    private GuildRaidBoard(World world) => (this.world, store) = (world, world.Server.Database);

    public static GuildRaidBoard Of(World world) => new(world);

    public List<RaidScore> Of(ulong guildKey, DateTime day) => store.Rows(
        $"SELECT {Columns} FROM guild_raid_scores WHERE guild = $0 AND day = $1 ORDER BY account, raid", Read, (long)guildKey, day.Ticks);

    public List<RaidScore> OfMember(ulong charNo, DateTime day) => store.Rows(
        $"SELECT {Columns} FROM guild_raid_scores WHERE account = $0 AND day = $1 ORDER BY guild, raid", Read, (long)charNo, day.Ticks);

    /// <summary>Counts a battle of a real member, and adds its score to the guild's totals of the day and the week.</summary>
    public RaidScore Add(ulong guildKey, DateTime day, ulong charNo, DATA_GUILDRAID.Enum raid, long score)
    {
        RaidTotals.Add(world, (long)guildKey, day, score);
        return store.Rows(
            $"""
            INSERT INTO guild_raid_scores VALUES ($0, $1, $2, $3, $4, 1)
            ON CONFLICT DO UPDATE SET score = score + excluded.score, plays = plays + 1 RETURNING {Columns}
            """, Read, (long)guildKey, day.Ticks, (long)charNo, (long)raid, score).Single();
    }

    public bool HasClaimed(ulong charNo, DateTime day) =>
        store.Run("SELECT 1 FROM guild_raid_claims WHERE account = $0 AND day = $1", (long)charNo, day.Ticks) != null;

    public void Claim(ulong charNo, DateTime day) =>
        store.Run("INSERT OR IGNORE INTO guild_raid_claims VALUES ($0, $1)", (long)charNo, day.Ticks);

    public void Forget(DateTime now)
    {
        store.Run("DELETE FROM guild_raid_scores WHERE day < $0", (now - Kept).Ticks);
        store.Run("DELETE FROM guild_raid_claims WHERE day < $0", (now - Kept).Ticks);
        RaidTotals.Forget(world, now - Kept);
    }

    private static RaidScore Read(StoreRow row) => new()
    {
        GuildKey = (ulong)row.GetInt64(0), Day = new DateTime(row.GetInt64(1), DateTimeKind.Utc), CharNo = (ulong)row.GetInt64(2),
        Raid = (DATA_GUILDRAID.Enum)row.GetInt64(3), Score = row.GetInt64(4), Plays = (int)row.GetInt64(5),
    };

    /// <summary>An older server kept all the scores and claims in one document, under this name.</summary>
    private const string OldDocument = nameof(GuildRaidBoard);

    /// <summary>
    /// A step of the <see cref="Schema"/>: moves the scores and claims that an older server kept in one document into rows; it finds
    /// nothing to move once they are.
    /// </summary>
    internal static void MoveIntoRows(Database store)
    {
        if (store.Run("SELECT state FROM shared WHERE name = $0", OldDocument) is not string text) return;

        var old = JsonNode.Parse(text)!;
        foreach (var node in old["Scores"]?.AsArray() ?? [])
        {
            var score = Documents.Read<RaidScore>(node!.ToJsonString());
            store.Run($"""
                INSERT INTO guild_raid_scores VALUES ($0, $1, $2, $3, $4, $5)
                ON CONFLICT DO UPDATE SET score = score + excluded.score, plays = plays + excluded.plays
                """, (long)score.GuildKey, score.Day.Ticks, (long)score.CharNo, (long)score.Raid, score.Score, (long)score.Plays);
        }

        foreach (var node in old["Claims"]?.AsArray() ?? [])
        {
            var claim = Documents.Read<RaidClaim>(node!.ToJsonString());
            store.Run("INSERT OR IGNORE INTO guild_raid_claims VALUES ($0, $1)", (long)claim.CharNo, claim.Day.Ticks);
        }

        store.Run("DELETE FROM shared WHERE name = $0", OldDocument);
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

/// <summary>A day's reward, as an older server kept it among the others.</summary>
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
