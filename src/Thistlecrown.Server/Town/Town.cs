namespace Thistlecrown.Server;

/// <summary>
/// The simulated players who share the world with the real ones: friends, rivals, guild members and chatterers. They are made once,
/// from a fixed seed, so that the same names, levels, leaders, teams and hours online come back on every server and in every test.
/// Any module may use them; each keeps what its own feature needs of them in a part of its own.
/// </summary>
public static class Town
{
    /// <summary>The seed of everything about the residents, apart from the clock.</summary>
    public const int Seed = 1907;

    private const int MinLevel = 4;
    private const int MaxLevel = 48;
    private const int MinTeam = 3;
    private const int MaxTeam = 5;

    /// <summary>A resident plays for this many minutes of each of its rounds.</summary>
    private const int MinutesOnline = 50;

    private const int RoundMinutes = 180;

    private static readonly string[] Names =
    [
        "Ambervale", "Cobblefoot", "Dewdrop", "Emberly", "Fernwhistle", "Gorseby", "Hobbleton", "Inkwell", "Jasperine", "Kettlewick",
        "Lanternjaw", "Mumblethorn", "Nimbleroot", "Oakhollow", "Puddlejump", "Quibble", "Rustlewind", "Sprocket", "Tumbledown",
        "Umberlee", "Velvetpaw", "Willowisp", "Yarrowby", "Zephyrine",
    ];

    /// <summary>
    /// The residents' numbers and names, in the order they moved in, read from memory: for what needs no more of them, so that no
    /// request reads their records only to name them.
    /// </summary>
    public static IReadOnlyList<(ulong Number, string Name)> Roster(World world)
    {
        // The residents' numbers and names never change once stored, so the server keeps them in memory.
        var kept = world.Server.Caches.Roster;
        if (kept.Residents is { } residents) return residents;

        List<(ulong Number, string Name)> roster = [.. Residents(world).Select(resident => (resident.Number, resident.Name))];
        world.AfterCommit(() => kept.Residents = roster);
        return roster;
    }

    /// <summary>The first residents, read from the store.</summary>
    public static IReadOnlyList<Account> Residents(World world, int count) =>
        [.. Roster(world).Take(count).Select(resident => world.FindAccount(resident.Number)).OfType<Account>()];

    /// <summary>The residents, in the order they moved in; the first call makes them.</summary>
    public static IReadOnlyList<Account> Residents(World world)
    {
        var register = world.Shared<TownRegister>();
        if (register.Residents.Count == 0) Build(world, register);
        return [.. register.Residents.Select(number => world.FindAccount(number)).OfType<Account>()];
    }

    public static bool IsResident(Account account) => account.ReadPart<Resident>().IsResident;

    /// <summary>A player's VIP grade, the same in every list that names the player: rankings, friends, guilds and raids.</summary>
    public static DATA_VIP._enVIPGrade VipOf(Account? account) => (DATA_VIP._enVIPGrade)(account?.ReadPart<ArenaRecord>().VipLevel ?? 0);

    /// <summary>A real player is online while connected; a resident by the hours it keeps.</summary>
    public static bool IsOnline(Account account, DateTime now) =>
        IsResident(account) ? IsOnlineAt(account.ReadPart<Resident>().RoundOffset, now) : account.IsOnline;

    /// <summary>Whether a resident whose rounds start so many minutes on is online.</summary>
    public static bool IsOnlineAt(int roundOffset, DateTime now) => MinuteOfRound(roundOffset, now) < MinutesOnline;

    /// <summary>When the account last logged on; a resident logs on at the start of each of its rounds.</summary>
    public static DateTime LastLogon(Account account, DateTime now) =>
        IsResident(account) ? LastLogonAt(account.ReadPart<Resident>().RoundOffset, now) : account.LastLogonAt;

    /// <summary>When a resident whose rounds start so many minutes on last logged on.</summary>
    public static DateTime LastLogonAt(int roundOffset, DateTime now)
    {
        var started = now.AddMinutes(-MinuteOfRound(roundOffset, now));
        return new DateTime(started.Ticks - started.Ticks % TimeSpan.TicksPerMinute, DateTimeKind.Utc);
    }

    /// <summary>
    /// A choice that stays the same for the same world and words: which resident speaks, what they say. The words are one text,
    /// each apart from the next by a bar, as in <c>$"arena|{name}"</c>.
    /// </summary>
    public static Random Dice(DiceWords words) => new(Seed ^ words.Hash);

    /// <summary>
    /// The first number that <see cref="Dice"/> of the same words gives, worked out on the stack: a list that orders its entries by
    /// a roll of each asks it dozens of times a request, and each dice it made would leave its table of 56 numbers behind.
    /// </summary>
    public static int Roll(DiceWords words) => new TownDice(Seed ^ words.Hash).Next();

    /// <summary>
    /// The dice of <see cref="Dice"/> of the same words, thrown on the stack: the same throws, without a generator and its table left
    /// behind at each chat line or tribute that throws them.
    /// </summary>
    public static TownDice DiceOnStack(DiceWords words) => new(Seed ^ words.Hash);

    private static int MinuteOfRound(int roundOffset, DateTime now) =>
        (int)(((long)(now - DateTime.UnixEpoch).TotalMinutes + roundOffset) % RoundMinutes);

    private static void Build(World world, TownRegister register)
    {
        var random = new Random(Seed);
        var heroes = NewcomerStart.Heroes();
        foreach (var name in Names)
        {
            if (world.FindAccount(name) != null) continue;

            register.Residents.Add(Settle(world, name, random, heroes).Number);
        }
    }

    /// <summary>
    /// Makes one more simulated player with a level, a team and hours online, drawn from <paramref name="random"/>. It keeps to its
    /// own feature: it is not among the <see cref="Residents"/> whom friends and chat take.
    /// </summary>
    public static Account Settle(World world, string name, Random random) => Settle(world, name, random, NewcomerStart.Heroes());

    private static Account Settle(World world, string name, Random random, List<DATA_CREATURE_NEWVER> heroes)
    {
        var resident = world.CreateEmptyAccount(name);
        resident.Level = random.Next(MinLevel, MaxLevel + 1);
        resident.Experience = ExperienceWithin(resident.Level, random);
        resident.Part<Resident>().IsResident = true;
        resident.Part<Resident>().RoundOffset = random.Next(RoundMinutes);
        GiveTeam(resident, heroes, random);
        return resident;
    }

    private static void GiveTeam(Account resident, List<DATA_CREATURE_NEWVER> heroes, Random random)
    {
        if (heroes.Count == 0) return;

        var size = random.Next(MinTeam, MaxTeam + 1);
        for (var slot = 0; slot < size; slot++)
        {
            var creature = resident.GrantCreature(heroes[random.Next(heroes.Count)].m_enIndex);
            creature.SetLevel(Math.Clamp(resident.Level - random.Next(4), 1, creature.LevelLimit));
            if (slot == 0) resident.LeaderKey = creature.Key;
            resident.Join(TeamId.TEAM1, creature, slot * 3 % 10);
        }
    }

    /// <summary>Somewhere between the start of a level and the next.</summary>
    private static long ExperienceWithin(int level, Random random)
    {
        var start = CDATA_USERLEVEL_EXP.Get(level - 1)?.m_iAccrueExp ?? 0;
        var next = CDATA_USERLEVEL_EXP.Get(level)?.m_iAccrueExp ?? start;
        return start + random.NextInt64(Math.Max(1, next - start));
    }

    /// <summary>Which accounts are residents, in the order they moved in.</summary>
    public sealed class TownRegister
    {
        public List<ulong> Residents = [];
    }

    /// <summary>What marks an account as a resident, and the hours it keeps.</summary>
    public sealed class Resident
    {
        public bool IsResident;

        public int RoundOffset;
    }
}
