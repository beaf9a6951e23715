using static Thistlecrown.Protocol._enFriendRaidState;

namespace Thistlecrown.Server;

/// <summary>Every friend raid of the world, with the simulated friends who open and fight them.</summary>
public sealed class FriendRaidBoard
{
    public ulong NextKey { get; set; } = 1;

    public List<Raid> Raids { get; set; } = [];

    /// <summary>Own raids, those of friends, and those one has fought in.</summary>
    public IEnumerable<Raid> Visible(Account account)
    {
        var friends = FriendRows.FriendNumbers(account).ToHashSet();
        return Raids.Where(raid => raid.OpenerNo == account.Number || raid.Fighters.Exists(fighter => fighter.No == account.Number)
            || friends.Contains(raid.OpenerNo));
    }

    public Raid Find(Account account, ulong key) =>
        Visible(account).FirstOrDefault(raid => raid.Key == key) ?? throw new Refusal(_enFriendRaidErr.Err_NotFoundFriendRaid);

    /// <summary>The ended raids whose reward the account may still claim.</summary>
    public IEnumerable<Raid> Claimable(Account account, DateTime now) => Visible(account).Where(raid =>
        raid.State(now) is FRIENDRAID_REWARD_WIN or FRIENDRAID_REWARD_LOSE
        && raid.Fighters.Exists(fighter => fighter.No == account.Number && !fighter.Claimed));

    /// <summary>
    /// Tells the participants who are in the game, once for each raid, that it has ended and their reward waits, so that the
    /// lobby's mark lights during play as it does at the log-on.
    /// </summary>
    public void AnnounceEnded(World world)
    {
        var ended = Raids.Where(raid => !raid.IsAnnounced && raid.State(world.Now) is FRIENDRAID_REWARD_WIN or FRIENDRAID_REWARD_LOSE);
        foreach (var raid in ended)
        {
            raid.IsAnnounced = true;
            foreach (var fighter in raid.Fighters.Where(fighter => !fighter.Claimed))
            {
                if (world.FindAccount(fighter.No) is { IsOnline: true } account) account.Notify.FriendRaid.FriendRaid_Alram(new());
            }
        }
    }

    public Raid Open(DATA_FRIENDRAID row, Fighter opener, DateTime now)
    {
        var raid = new Raid
        {
            Key = NextKey++,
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
        Raids.Add(raid);
        return raid;
    }

    /// <summary>
    /// Brings the simulated friends up to the time: they keep one raid of their own open, and join every running raid one after the
    /// other, each dealing its share once. Raids whose rewards can no longer be claimed are dropped.
    /// </summary>
    public void Advance(World world)
    {
        var now = world.Now;
        var friends = RaidFriends.All(world);
        Raids.RemoveAll(raid => raid.State(now) == FRIENDRAID_COMPLETE);
        foreach (var raid in Raids) RaidFriends.Fight(world, raid, now);
        if (friends.Count == 0 || Raids.Exists(raid => RaidFriends.IsOne(world, raid.OpenerNo) && raid.IsRunning(now))) return;

        var friend = friends[(int)(NextKey % (ulong)friends.Count)];
        var easiest = CDATA_FRIENDRAID.Rows.Where(row => row.iIndex == 1).FirstOrDefault();
        if (easiest != null) Open(easiest, Fighter.Of(friend), now);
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
            kVIPLevel = Town.VipOf(viewer.World.FindAccount(OpenerNo)),
            kBossHP = (ulong)BossHp,
            kMyJoinCount = (ushort)(mine?.Joins ?? 0),
            kMyRank = (byte)(mine == null ? 0 : RankOf(ranked, mine)),
            kJoinUserCount = (ushort)Fighters.Count,
            kRaidEndTime = EndsAt.ToWire(),
            kRaidRewardEndTime = ClaimEndsAt.ToWire(),
            kFriedRaidState = State(viewer.World.Now),
        };
    }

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
            kVIPLevel = Town.VipOf(world.FindAccount(fighter.No)),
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
        new() { No = account.Number, Name = account.Name, Leader = account.Leader?.Id ?? CreatureId.CREATURE_NONE, Level = account.Level };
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
    /// Lets the friends who are due fight the raid, in turn, while it runs and has room: all of them in a raid of one of their own,
    /// otherwise those who are friends of whoever called it.
    /// </summary>
    public static void Fight(World world, Raid raid, DateTime now)
    {
        if (raid.Row is not { } row) return;

        var limit = Constant.FriendRaid_EntryLimit.Whole();
        var all = All(world);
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
