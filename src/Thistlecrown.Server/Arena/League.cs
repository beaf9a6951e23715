using Grade = Thistlecrown.Tables.DATA_PVP_GRADE._enPvPGrade;

namespace Thistlecrown.Server;

/// <summary>
/// The arena's players: a fixed league of computer-played rivals, made once from a fixed seed so that every server brings the same
/// ones, the town's residents, and the players who have fought. The rivals are accounts that nobody can log on to, with stored teams
/// and records; the residents fight in the arena with their own teams, so that a player's friends have a standing there too.
/// </summary>
public sealed class League
{
    private const int Seed = 2115;
    private const int RivalLevelFloor = 12;

    private static readonly string[] Names =
    [
        "Bramblewick", "Marigoldie", "Thornwick", "Ivybell", "Puckerel", "Sorrelkin", "Hawthorne", "Wrenna", "Tansyra", "Foxgloven",
        "Nettlecap", "Bryonia", "Elderwyn", "Yarrowby", "Campionne", "Teaselby", "Sedgewick", "Ruebell", "Larkspurr", "Burdockle",
        "Cloverly", "Mossfoot", "Hazelnip", "Fennelby", "Mallowmere", "Pipkin", "Quillon", "Brackenby", "Juniperra", "Asterly",
        "Sloeberry", "Vetchling", "Kestrelle", "Linnetta", "Pimpernel", "Robinhob", "Tumbledown", "Cinderby", "Nuthatcher", "Woadley",
    ];

    /// <summary>The formation slots that a rival's team takes, front first.</summary>
    private static readonly int[] Positions = [1, 3, 5, 7, 9, 0, 2];

    public List<ulong> Rivals { get; init; } = [];

    /// <summary>
    /// Where a data folder of an older server kept the players who had fought, in the order they first did. They are moved into
    /// the standings' rows at the start, which leaves this empty.
    /// </summary>
    public List<ulong> Entrants { get; init; } = [];

    /// <summary>The season of a moment: the calendar month, as months since the year 0.</summary>
    public static int SeasonOf(DateTime moment) => moment.Year * 12 + moment.Month - 1;

    public static DateTime SeasonStart(DateTime moment) => new(moment.Year, moment.Month, 1, 0, 0, 0, DateTimeKind.Utc);

    public static DateTime SeasonEnd(DateTime moment) => SeasonStart(moment).AddMonths(1);

    public static League Of(World world) => world.Shared<League>();

    /// <summary>
    /// Whether the account is one of the rivals. They are fixed once the server has started, so their numbers are kept in memory
    /// from then on, and a ranking or a ring that places a player reads no document for it.
    /// </summary>
    public static bool IsRival(World world, ulong number)
    {
        if (world.Server.Caches.Rivals.Numbers is { } rivals) return rivals.Contains(number);

        var league = Of(world);
        if (league.Rivals.Count > 0) league.Keep(world);
        return league.Rivals.Contains(number);
    }

    /// <summary>Keeps the rivals' numbers, once they are all made and the transaction has committed, for <see cref="IsRival"/>.</summary>
    internal void Keep(World world)
    {
        HashSet<ulong> rivals = [.. Rivals];
        var kept = world.Server.Caches.Rivals;
        world.AfterCommit(() => kept.Numbers = rivals);
    }

    /// <summary>Makes the rivals, the first time the server starts.</summary>
    public void Found(World world)
    {
        if (Rivals.Count > 0) return;

        var random = new Random(Seed);
        var heroes = NewcomerStart.Heroes().Where(row => row.m_enCreatureArmy < Army.NONE).ToList();
        var equipment = CDATA_ITEM_NEW.Rows.Where(row => row.m_enItemType == ItemType.ITEMTYPE_EQUIPITEM).ToList();
        if (heroes.Count == 0) return;

        foreach (var (name, index) in Names.Select((name, index) => (name, index)))
        {
            if (world.FindAccount(name) != null) continue;

            var strength = 1f - (float)index / Names.Length;
            var rival = MakeRival(world, name, strength, random, heroes, equipment);
            Rivals.Add(rival.Number);
            Standings.Enter(rival);
        }
    }

    /// <summary>
    /// Moves the standings of a data folder that an older server wrote, once: its entrants, and its rivals, into the rows. Each
    /// account keeps its record; a second run finds nothing left to move.
    /// </summary>
    public void MoveIntoRows(World world)
    {
        if (Entrants.Count == 0 && (Rivals.Count == 0 || !Standings.IsEmpty(world))) return;

        foreach (var account in Rivals.Concat(Entrants).Distinct().Select(world.FindAccount).OfType<Account>()) Standings.Enter(account);
        Entrants.Clear();
    }

    /// <summary>
    /// Gives each of the town's residents a record and an arena team of its own, the first time the server starts. They are entrants,
    /// not rivals: a match never brings them, since nobody plays them but their owners.
    /// </summary>
    public void Welcome(World world)
    {
        foreach (var resident in Town.Residents(world))
        {
            if (Rivals.Contains(resident.Number) || Standings.Holds(world, resident.Number)) continue;

            var dice = Town.Dice($"arena|{resident.Name}");
            var record = resident.Part<ArenaRecord>();
            record.Rating = ArenaRecord.StartRating - 100 + resident.Level * 12 + dice.Next(0, 60);
            record.LiveRating = ArenaRecord.StartRating - 100 + resident.Level * 10 + dice.Next(0, 60);
            record.Season = SeasonOf(world.Now);
            (record.Wins, record.Losses) = (2 + dice.Next(0, 25), 2 + dice.Next(0, 20));
            (record.LiveWins, record.LiveLosses) = (dice.Next(0, 12), dice.Next(0, 12));
            record.VipLevel = dice.Next(0, 4);
            foreach (var (creature, slot) in resident.MembersOf(TeamId.TEAM1).Select((creature, slot) => (creature, slot)))
                resident.Join(TeamId.TEAMPVP, creature, Positions[slot]);
            resident.LiveTeamFrom(TeamId.TEAMPVP);
            Standings.Enter(resident);
        }
    }

    /// <summary>An account's place, from 1; 0 for one that has not fought this season.</summary>
    public static uint PlaceOf(World world, Account account)
    {
        var record = account.ReadPart<ArenaRecord>();
        if (!record.HasFought && !IsRival(world, account.Number)) return 0;
        if (!Standings.Holds(world, account.Number)) return 0;

        return (uint)Standings.Above(world, Standings.Kind.Rating, account.Number, record.Rating) + 1;
    }

    /// <summary>
    /// The account's grade. A place splits only the top grade by rating into the ranked grades, so it is counted only for a rating
    /// that reaches the top grade: a ring's rival or a match's opponent below it costs no count of the standings.
    /// </summary>
    public static Grade GradeOf(World world, Account account)
    {
        var rating = account.ReadPart<ArenaRecord>().Rating;
        return ArenaGrades.Of(rating, ArenaGrades.IsRankedByPlace(rating) ? PlaceOf(world, account) : 0);
    }

    public static void Enter(Account account) => Standings.Enter(account);

    private static Account MakeRival(
        World world, string name, float strength, Random random, List<DATA_CREATURE_NEWVER> heroes, List<DATA_ITEM_NEW> equipment)
    {
        var rival = world.CreateEmptyAccount(name);
        rival.Level = RivalLevelFloor + (int)(strength * 40) + random.Next(0, 5);
        rival.CreatureCapacity = rival.ItemCapacity = 50;

        var topGrade = heroes.Max(row => row.m_iGrade);
        var grade = Math.Clamp(2 + (int)MathF.Round(strength * (topGrade - 2)), 1, topGrade);
        var size = strength > 0.6f ? 5 : 3 + random.Next(0, 3);
        var families = heroes.GroupBy(Creature.FamilyOf).OrderBy(_ => random.Next()).Take(size).ToList();
        foreach (var (family, slot) in families.Select((family, slot) => (family, slot)))
        {
            var row = family.MinBy(each => Math.Abs(each.m_iGrade - grade))!;
            var creature = rival.GrantCreature(row.m_enIndex);
            creature.SetLevel(Math.Min(creature.LevelLimit, 5 + (int)(strength * 55) + random.Next(0, 6)));
            creature.Force = (int)(strength * 6);
            rival.Join(TeamId.TEAMPVP, creature, Positions[slot]);
            Equip(rival, creature, strength, random, equipment);
        }

        rival.LeaderKey = rival.MembersOf(TeamId.TEAMPVP)[0].Key;
        var record = rival.Part<ArenaRecord>();
        record.Rating = 900 + (int)(strength * 1500) + random.Next(0, 40);
        record.LiveRating = 900 + (int)(strength * 1300) + random.Next(0, 40);
        record.Season = SeasonOf(world.Now);
        record.Wins = 5 + random.Next(0, 40);
        record.Losses = 3 + random.Next(0, 30);
        (record.LiveWins, record.LiveLosses) = (random.Next(0, 20), random.Next(0, 20));
        record.VipLevel = random.Next(0, 8);
        rival.LiveTeamFrom(TeamId.TEAMPVP);
        return rival;
    }

    /// <summary>Up to one piece of each slot, of a grade that follows the rival's strength.</summary>
    private static void Equip(Account rival, Creature creature, float strength, Random random, List<DATA_ITEM_NEW> equipment)
    {
        foreach (var slot in equipment.GroupBy(row => row.m_enItemSubType))
        {
            if (random.NextDouble() > 0.35 + strength * 0.6) continue;

            var grades = slot.Select(row => row.m_iGrade).Distinct().Order().ToList();
            var wanted = grades[Math.Min(grades.Count - 1, (int)(strength * grades.Count))];
            var pick = slot.Where(row => row.m_iGrade == wanted).ToList();
            var item = rival.GrantEquipment(pick[random.Next(pick.Count)].m_enIndex);
            item.Force = (int)(strength * 7);
            rival.Equip(creature, item);
        }
    }
}

/// <summary>The arena's helpers on an account.</summary>
public static class ArenaAccount
{
    /// <summary>Copies a team's members into the real-time picks.</summary>
    public static void LiveTeamFrom(this Account account, TeamId team)
    {
        var record = account.Part<ArenaRecord>();
        record.LiveTeam.Clear();
        record.LiveTeam.AddRange(account.MemberKeys(team));
    }
}
