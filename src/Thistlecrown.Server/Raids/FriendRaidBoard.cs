using static Thistlecrown.Protocol._enFriendRaidState;

namespace Thistlecrown.Server;

/// <summary>
/// Every friend raid of the world as one transaction sees it, with the simulated friends who open and fight them. A raid is a row of
/// its own keyed by its opener, with its fighters inside; a row for each fighter and raid says where a player has fought, so that a
/// player's raids are those of its own, its friends' and its fights, read by index. A raid is read once a transaction, its
/// simulated friends' fights played up to the time, and written back when it changed.
/// </summary>
public sealed class FriendRaidBoard : IOpenRows
{
    /// <summary>An older server kept every raid in one document, under this name.</summary>
    private const string OldDocument = nameof(FriendRaidBoard);

    private readonly World world;
    // Each raid with the UTF-8 bytes of its row's state, which it is compared with in the thread's own buffer, so that a look at
    // the raids writes no text of them.
    private readonly Dictionary<ulong, (Raid Raid, byte[] State)?> open = [];
    private readonly List<ulong> saving = [];

    // The simulated friends, the same throughout a transaction: every raid read, and every list, asks for them.
    private IReadOnlyList<Account>? friends;

    private FriendRaidBoard(World world) => this.world = world;

    private IReadOnlyList<Account> Friends => friends ??= RaidFriends.All(world);

    private Database Store => world.Server.Database;

    public static FriendRaidBoard Of(World world) => world.Rows(opening => new FriendRaidBoard(opening));

    /// <summary>Own raids, those of friends, and those one has fought in, in the order of their calling.</summary>
    public List<Raid> Visible(Account account)
    {
        Save();
        var keys = Store.Rows("""
            SELECT key FROM friend_raids WHERE opener = $0
            UNION SELECT raid FROM friend_raid_fighters WHERE account = $0
            UNION SELECT raids.key FROM friend_ties JOIN friend_raids raids ON raids.opener = friend_ties.friend
                WHERE friend_ties.owner = $0
            ORDER BY 1
            """, row => (ulong)row.GetInt64(0), (long)account.Number);
        var raids = new List<Raid>(keys.Count);
        foreach (var key in keys)
        {
            if (Find(key) is { } raid) raids.Add(raid);
        }

        return raids;
    }

    public Raid Find(Account account, ulong key)
    {
        var raid = Find(key);
        var isVisible = raid != null && (raid.OpenerNo == account.Number || raid.Fighters.Exists(fighter => fighter.No == account.Number)
            || FriendRows.AreFriends(world, account.Number, raid.OpenerNo));
        return isVisible ? raid! : throw new Refusal(_enFriendRaidErr.Err_NotFoundFriendRaid);
    }

    /// <summary>The raids that the player called.</summary>
    public List<Raid> OpenedBy(ulong opener) =>
        [.. Store.Rows("SELECT key FROM friend_raids WHERE opener = $0 ORDER BY key", row => (ulong)row.GetInt64(0), (long)opener)
            .Select(Find).OfType<Raid>()];

    /// <summary>The ended raids whose reward the account may still claim: only those that it fought in.</summary>
    public List<Raid> Claimable(Account account, DateTime now)
    {
        Save();
        var fought = Store.Rows(
            "SELECT raid FROM friend_raid_fighters WHERE account = $0 ORDER BY raid", row => (ulong)row.GetInt64(0), (long)account.Number);

        // Every friend raid list asks this, so it is a walk rather than a chain of iterators and delegates.
        var claimable = new List<Raid>();
        foreach (var key in fought)
        {
            if (Find(key) is { } raid && raid.State(now) is FRIENDRAID_REWARD_WIN or FRIENDRAID_REWARD_LOSE
                && HasUnclaimed(raid, account.Number)) claimable.Add(raid);
        }

        return claimable;
    }

    private static bool HasUnclaimed(Raid raid, ulong account)
    {
        foreach (var fighter in raid.Fighters)
        {
            if (fighter.No == account && !fighter.Claimed) return true;
        }

        return false;
    }

    /// <summary>
    /// Tells the participants who are in the game, once for each raid, that it has ended and their reward waits, so that the
    /// lobby's mark lights during play as it does at the log-on.
    /// </summary>
    public void AnnounceEnded(World world)
    {
        Save();
        var due = Store.Rows("SELECT key FROM friend_raids WHERE announced = 0 AND ended_at <= $0 ORDER BY key",
            row => (ulong)row.GetInt64(0), world.Now.Ticks);
        var ended = due.Select(Find).OfType<Raid>()
            .Where(raid => !raid.IsAnnounced && raid.State(world.Now) is FRIENDRAID_REWARD_WIN or FRIENDRAID_REWARD_LOSE);
        foreach (var raid in ended.ToList())
        {
            raid.IsAnnounced = true;
            foreach (var fighter in raid.Fighters.Where(fighter => !fighter.Claimed))
                world.ListenerOf(fighter.No)?.FriendRaid.FriendRaid_Alram(new());
        }
    }

    public Raid Open(DATA_FRIENDRAID row, Fighter opener, DateTime now)
    {
        var raid = new Raid
        {
            Id = row.enFriendRaidID,
            Grade = row.iIndex,
            OpenerNo = opener.No,
            OpenerName = opener.Name,
            OpenerLeader = opener.Leader,
            OpenerLevel = opener.Level,
            BossHp = row.iBossHP,
            CreatedAt = now,
            EndsAt = now + FriendRaidModule.FightingTime,
        };
        raid.Key = (ulong)(long)Store.Run(
            "INSERT INTO friend_raids (opener, ended_at, over_at, announced, state) VALUES ($0, 0, 0, 0, '') RETURNING key",
            (long)raid.OpenerNo)!;
        open[raid.Key] = (raid, []);
        return raid;
    }

    /// <summary>
    /// Brings the simulated friends up to the time: they keep one raid of their own open, and join every running raid one after the
    /// other, each dealing its share once, as it is read. Raids whose rewards can no longer be claimed are dropped.
    /// </summary>
    public void Advance(World world)
    {
        var now = world.Now;
        Save();

        // Every list asks this, and a raid is seldom over: the look for one in the index of ends costs less than a deletion.
        if (Store.Run("SELECT 1 FROM friend_raids WHERE over_at <= $0 LIMIT 1", now.Ticks) != null)
        {
            Store.Run("DELETE FROM friend_raid_fighters WHERE raid IN (SELECT key FROM friend_raids WHERE over_at <= $0)", now.Ticks);
            Store.Run("DELETE FROM friend_raids WHERE over_at <= $0", now.Ticks);
        }

        foreach (var gone in open.Where(pair => pair.Value is { } raid && raid.Raid.State(now) == FRIENDRAID_COMPLETE).ToList())
            open[gone.Key] = null;

        var friends = Friends;
        if (friends.Count == 0 || friends.Any(friend => OpenedBy(friend.Number).Exists(raid => raid.IsRunning(now)))) return;

        var next = (ulong)((long?)Store.Run("SELECT seq FROM sqlite_sequence WHERE name = 'friend_raids'") ?? 0) + 1;
        var friend = friends[(int)(next % (ulong)friends.Count)];
        var easiest = CDATA_FRIENDRAID.Rows.Where(row => row.iIndex == 1).FirstOrDefault();
        if (easiest != null) Open(easiest, Fighter.Of(friend), now);
    }

    /// <summary>Writes what changed in the raids read so far, so that a question asked of the rows sees it.</summary>
    public void Save()
    {
        saving.Clear();
        saving.AddRange(open.Keys);
        foreach (var key in saving)
        {
            if (open[key] is not var (raid, state)) continue;

            var written = Documents.WriteScratch(raid);
            if (written.SequenceEqual(state)) continue;

            var now = written.ToArray();
            Store.Store("UPDATE friend_raids SET ended_at = $1, over_at = $2, announced = $3, state = CAST($4 AS TEXT) WHERE key = $0",
                now, (long)key, EndedAt(raid).Ticks, raid.ClaimEndsAt.Ticks, raid.IsAnnounced ? 1 : 0);
            foreach (var fighter in raid.Fighters)
                Store.Run("INSERT OR IGNORE INTO friend_raid_fighters VALUES ($0, $1)", (long)fighter.No, (long)key);
            open[key] = (raid, now);
        }
    }

    private Raid? Find(ulong key)
    {
        if (open.TryGetValue(key, out var opened)) return opened?.Raid;
        if (Store.Rows("SELECT state FROM friend_raids WHERE key = $0", row => row.GetSpan(0).ToArray(), (long)key) is not [var state])
            return null;

        var raid = Documents.Read<Raid>(state);
        raid.Key = key;
        open[key] = (raid, state);
        RaidFriends.Fight(world, Friends, raid, world.Now);
        return raid.State(world.Now) == FRIENDRAID_COMPLETE ? null : raid;
    }

    /// <summary>When the raid stops being fought: at the boss's fall, or a minute after its time.</summary>
    private static DateTime EndedAt(Raid raid) => raid.DefeatedAt ?? raid.EndsAt + TimeSpan.FromMinutes(1);

    /// <summary>
    /// A step of the <see cref="Schema"/>: moves the raids and their fighters that an older server kept in one document into rows; it finds
    /// nothing to move once they are.
    /// </summary>
    internal static void MoveIntoRows(Database store)
    {
        if (store.Run("SELECT state FROM shared WHERE name = $0", OldDocument) is not string text) return;

        var old = Documents.Read<OldBoard>(text);
        foreach (var raid in old.Raids)
        {
            store.Run("INSERT INTO friend_raids VALUES ($0, $1, $2, $3, $4, $5)", (long)raid.Key, (long)raid.OpenerNo,
                EndedAt(raid).Ticks, raid.ClaimEndsAt.Ticks, raid.IsAnnounced ? 1 : 0, Documents.Write(raid));
            foreach (var fighter in raid.Fighters)
                store.Run("INSERT OR IGNORE INTO friend_raid_fighters VALUES ($0, $1)", (long)fighter.No, (long)raid.Key);
        }

        // The next raid takes the key that the document would have given it.
        store.Run("DELETE FROM sqlite_sequence WHERE name = 'friend_raids'");
        store.Run("INSERT INTO sqlite_sequence VALUES ('friend_raids', max($0, coalesce((SELECT max(key) FROM friend_raids), 0)))",
            (long)old.NextKey - 1);
        store.Run("DELETE FROM shared WHERE name = $0", OldDocument);
    }

    /// <summary>The document in which an older server kept every raid.</summary>
    private sealed class OldBoard
    {
        public ulong NextKey { get; set; } = 1;

        public List<Raid> Raids { get; set; } = [];
    }
}

/// <summary>One raid: its boss, its time and who has fought it.</summary>
public sealed class Raid
{
    public ulong Key { get; set; }

    public DATA_FRIENDRAID.enIndex Id { get; set; }

    public int Grade { get; set; }

    public ulong OpenerNo { get; set; }

    public string OpenerName { get; set; } = "";

    public CreatureId OpenerLeader { get; set; }

    public int OpenerLevel { get; set; }

    public long BossHp { get; set; }

    public DateTime CreatedAt { get; set; }

    public DateTime EndsAt { get; set; }

    /// <summary>When the boss fell, if it has.</summary>
    public DateTime? DefeatedAt { get; set; }

    public List<Fighter> Fighters { get; set; } = [];

    /// <summary>Whether the participants in the game have been told of its end.</summary>
    public bool IsAnnounced { get; set; }

    public DATA_FRIENDRAID? Row => CDATA_FRIENDRAID.Get(Id);

    public DateTime ClaimEndsAt => (DefeatedAt ?? EndsAt) + FriendRaidModule.ClaimTime;

    /// <summary>A minute after its end a raid still takes the reports of battles under way.</summary>
    public bool IsRunning(DateTime now) => State(now) == FRIENDRAID_INPROGRESSING;

    public _enFriendRaidState State(DateTime now) =>
        now >= ClaimEndsAt ? FRIENDRAID_COMPLETE
        : DefeatedAt != null ? FRIENDRAID_REWARD_WIN
        : now < EndsAt + TimeSpan.FromMinutes(1) ? FRIENDRAID_INPROGRESSING
        : FRIENDRAID_REWARD_LOSE;

    public void Hit(long damage, DateTime at)
    {
        BossHp = Math.Max(BossHp - damage, 0);
        if (BossHp == 0 && DefeatedAt == null) DefeatedAt = at;
    }

    /// <summary>The highest score first; equal scores in the order in which they joined.</summary>
    public List<Fighter> Ranked() => [.. Fighters.OrderByDescending(fighter => fighter.Score)];

    public CFriendRaid ToWire(Account viewer)
    {
        var ranked = Ranked();
        var mine = ranked.Find(fighter => fighter.No == viewer.Number);
        return new()
        {
            kFriendRaidKey = Key,
            kFriendRaidID = Id,
            kOpenCharNo = OpenerNo,
            kOpenCharName = OpenerName,
            kOpenLeaderCreatureID = OpenerLeader,
            kOpenCharLevel = (ushort)OpenerLevel,
            kVIPLevel = VipOf(viewer.World, OpenerNo),
            kBossHP = (ulong)BossHp,
            kMyJoinCount = (ushort)(mine?.Joins ?? 0),
            kMyRank = (byte)(mine == null ? 0 : RankOf(ranked, mine)),
            kJoinUserCount = (ushort)Fighters.Count,
            kRaidEndTime = EndsAt.ToWire(),
            kRaidRewardEndTime = ClaimEndsAt.ToWire(),
            kFriedRaidState = State(viewer.World.Now),
        };
    }

    /// <summary>The player's VIP grade as the lists show it, from what is kept of the player, without reading its account.</summary>
    private static DATA_VIP._enVIPGrade VipOf(World world, ulong number) =>
        AccountFaces.Of(world, number)?.Vip ?? DATA_VIP._enVIPGrade.VIP_Grade_0;

    /// <summary>The participants in score order, with ranks of at least 1.</summary>
    public IEnumerable<CFriendRaidJoinUser> FightersToWire(World world)
    {
        var (ranked, now) = (Ranked(), world.Now);
        return ranked.Select(fighter => new CFriendRaidJoinUser
        {
            kCharNo = fighter.No,
            kCharName = fighter.Name,
            kReaderCreatureID = fighter.Leader,
            kCharLevel = (ushort)fighter.Level,
            kVIPLevel = VipOf(world, fighter.No),
            kJoinCount = (ushort)fighter.Joins,
            kScore = (uint)Math.Min(fighter.Score, uint.MaxValue),
            kRaidRank = (byte)RankOf(ranked, fighter),
            kRaidUserState = State(now),
            kRewardEndTime = ClaimEndsAt.ToWire(),
        });
    }

    /// <summary>Equal scores share a rank, and the next rank leaves a gap (1, 1, 3).</summary>
    private static int RankOf(List<Fighter> ranked, Fighter fighter) => ranked.FindIndex(each => each.Score == fighter.Score) + 1;
}

/// <summary>A participant of a raid.</summary>
public sealed class Fighter
{
    public ulong No { get; set; }

    public string Name { get; set; } = "";

    public CreatureId Leader { get; set; }

    public int Level { get; set; }

    public int Joins { get; set; }

    public long Score { get; set; }

    public bool Claimed { get; set; }

    public static Fighter Of(Account account) =>
        new() { No = account.Number, Name = account.Name, Leader = account.LeaderId, Level = account.Level };
}

/// <summary>
/// The town's residents who call and fight friend raids: the first few, whom the friend module makes every new player's friends.
/// What they do follows the clock alone, so that a journey plays the same way each time.
/// </summary>
public static class RaidFriends
{
    private const int Count = 3;

    /// <summary>After its start, the next friend joins a raid every so often.</summary>
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(10);

    /// <summary>Each friend's share of the boss's full hit points, dealt in one battle.</summary>
    private static readonly float[] Shares = [0.12f, 0.09f, 0.07f];

    public static IReadOnlyList<Account> All(World world) => Town.Residents(world, Count);

    public static bool IsOne(World world, ulong number) => Town.Roster(world).Take(Count).Any(friend => friend.Number == number);

    /// <summary>
    /// Lets the friends (<paramref name="all"/>, as <see cref="All"/> finds them) who are due fight the raid, in turn, while it runs
    /// and has room: all of them in a raid of one of their own, otherwise those who are friends of whoever called it.
    /// </summary>
    public static void Fight(World world, IReadOnlyList<Account> all, Raid raid, DateTime now)
    {
        if (raid.Row is not { } row) return;

        var limit = Constant.FriendRaid_EntryLimit.Whole();
        var ownRaid = all.Any(friend => friend.Number == raid.OpenerNo);
        var fellows = all.Index().Where(each => ownRaid || FriendRows.AreFriends(world, each.Item.Number, raid.OpenerNo));
        foreach (var (turn, (place, friend)) in fellows.OrderBy(each => each.Item.Number != raid.OpenerNo).Index())
        {
            var at = raid.CreatedAt + Interval * (turn + 1);
            if (now < at || !raid.IsRunning(at) || raid.Fighters.Exists(fighter => fighter.No == friend.Number)) continue;
            if (raid.Fighters.Count >= limit) return;

            var fighter = Fighter.Of(friend);
            (fighter.Joins, fighter.Score) = (1, Math.Min((long)(row.iBossHP * Shares[place]), raid.BossHp));
            raid.Fighters.Add(fighter);
            raid.Hit(fighter.Score, at);
        }
    }
}
