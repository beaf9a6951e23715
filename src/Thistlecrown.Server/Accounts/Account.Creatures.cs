using System.Text.Json.Serialization;

namespace Thistlecrown.Server;

public sealed partial class Account
{
    private readonly List<Creature> creatures = [];

    private readonly List<CCreatureTeam> teams =
        [.. Enumerable.Range(0, Rules.TeamCount).Select(index => new CCreatureTeam { kCreatureTeamIndex = (TeamId)index })];

    private readonly HashSet<CreatureId> book = [];

    public List<Creature> Creatures { get => Touched(creatures, AccountSections.Creatures); init => creatures = value; }

    public int CreatureCapacity { get; set => Change(ref field, value); }

    public DATA_INV_EXPAND_CREATURE._enCreatureExpand CreatureExpansion { get; set => Change(ref field, value); }

    /// <summary>Every kind of creature that the account has ever owned.</summary>
    public HashSet<CreatureId> Book { get => Touched(book, AccountSections.Book); init => book = value; }

    public ulong LeaderKey { get; set => Change(ref field, value); }

    /// <summary>The team that last went into battle.</summary>
    public TeamId CurrentTeam { get; set => Change(ref field, value); }

    /// <summary>All six teams, in index order.</summary>
    public List<CCreatureTeam> Teams { get => Touched(teams, AccountSections.Teams); init => teams = value; }

    public Creature? Leader => FindCreature(LeaderKey);

    /// <summary>The leader's kind, or none: what lists show of a player, read without handing the creature out.</summary>
    public CreatureId LeaderId => Owned(LeaderKey)?.Id ?? CreatureId.CREATURE_NONE;

    [JsonInclude]
    private uint KeysIssued { get; set => Change(ref field, value); }

    /// <summary>A key for a creature, an item or anything else that the account owns. No two things on the server share one.</summary>
    public ulong NewKey() => Number << 32 | ++KeysIssued;

    public Creature? FindCreature(ulong key) => TouchedAlone(Owned(key));

    /// <summary>The creature, or a refusal with <paramref name="whenMissing"/>.</summary>
    public Creature GetCreature(ulong key, Enum whenMissing) => FindCreature(key) ?? throw new Refusal(whenMissing);

    /// <summary>The creatures in the order asked for, or a refusal when one is missing or named twice.</summary>
    public List<Creature> GetCreatures(IReadOnlyCollection<ulong> keys, Enum whenMissing)
    {
        // Loops: queries over the keys would be compiled on the serving thread at a fresh game's first growth or sale.
        var (seen, creatures) = (new HashSet<ulong>(), new List<Creature>(keys.Count));
        foreach (var key in keys) Refusal.If(!seen.Add(key), whenMissing);
        foreach (var key in keys) creatures.Add(GetCreature(key, whenMissing));
        return creatures;
    }

    /// <summary>Creatures that are to be sold or used up, or a refusal when the player has a use for one of them.</summary>
    public List<Creature> GetSpares(IReadOnlyCollection<ulong> keys)
    {
        var creatures = GetCreatures(keys, _enCreatureError.ERR_NotFound);
        Refusal.If(keys.Contains(LeaderKey), _enCreatureError.ERR_LeaderCreature);
        Refusal.If(creatures.Exists(creature => creature.IsLocked), _enCreatureError.ERR_CreatureLock);
        Refusal.If(creatures.Exists(IsInTeam), _enCreatureError.ERR_CreatureBelongTeam);
        Refusal.If(creatures.Exists(creature => DispatchModule.IsAway(this, creature.Key)), _enCreatureError.ERR_DispatchTeamCreature);
        return creatures;
    }

    public bool HasRoomForCreatures(int count = 1) => creatures.Count + count <= CreatureCapacity;

    /// <summary>Adds a creature of level 1, room or not, and enters it in the book.</summary>
    public Creature GrantCreature(CreatureId id)
    {
        var creature = new Creature { Key = NewKey(), Id = id };
        Creatures.Add(creature);
        EnterInBook(creature.Row.m_enIndex);
        Report(new CreatureGained(creature));
        return creature;
    }

    /// <summary>Turns a creature into another kind, which starts all growth again. It keeps its key and what it wears.</summary>
    public void Transform(Creature creature, CreatureId id)
    {
        (creature.Id, creature.Force, creature.ForceFail, creature.Awake) = (id, 0, 0, 0);
        creature.SetLevel(1);
        EnterInBook(id);
    }

    /// <summary>Enters a kind of creature in the book and tells the player, unless it is there already.</summary>
    public void EnterInBook(CreatureId id)
    {
        if (Book.Add(id)) Notify.Book.BookAddCreature(new _stBookAddCreatureAck { vAddCreatureID = [id] });
    }

    /// <summary>Takes a creature out of every team and away. What it wore stays in the inventory.</summary>
    public void Remove(Creature creature)
    {
        LeaveAllTeams(creature);
        foreach (var item in EquipmentOf(creature)) item.WearerKey = 0;
        Creatures.Remove(creature);
    }

    /// <summary>Uses a creature up together with what it wears, and returns the keys of those items.</summary>
    public List<ulong> Consume(Creature creature)
    {
        var worn = DiscardEquipment(creature);
        Remove(creature);
        return worn;
    }

    /// <summary>Destroys what a creature wears, and returns the keys of those items.</summary>
    public List<ulong> DiscardEquipment(Creature creature)
    {
        var worn = EquipmentOf(creature);
        worn.ForEach(Remove);
        return worn.ConvertAll(item => item.Key);
    }

    public CCreatureTeam Team(TeamId team) => Teams[(int)team];

    /// <summary>The team's creatures, in the order of its member list.</summary>
    public List<Creature> MembersOf(TeamId team) => [.. Team(team).vMembers.Select(member => FindCreature(member.kCreatureKey)!)];

    public bool HasMembers(TeamId team) => teams[(int)team].vMembers.Count > 0;

    /// <summary>How many creatures the team fields: a count hands no creature out, so it is no change.</summary>
    public int MemberCount(TeamId team) => teams[(int)team].vMembers.Count;

    /// <summary>How many of the team's creatures are of an army, counted without handing one out.</summary>
    public int MembersOfArmy(TeamId team, Army army)
    {
        var count = 0;
        foreach (var member in teams[(int)team].vMembers)
        {
            if (Owned(member.kCreatureKey)?.Row.m_enCreatureArmy == army) count++;
        }

        return count;
    }

    /// <summary>The keys of the team's creatures, in the order of its member list.</summary>
    public List<ulong> MemberKeys(TeamId team) => teams[(int)team].vMembers.ConvertAll(member => member.kCreatureKey);

    /// <summary>The first team, by index, that a creature is a member of; the end of the team types for none.</summary>
    public TeamId FirstTeamOf(Creature creature)
    {
        // A loop, as above.
        foreach (var team in teams)
        {
            if (team.vMembers.Exists(member => member.kCreatureKey == creature.Key)) return team.kCreatureTeamIndex;
        }
        return TeamId._enCreatureTeamType_Max;
    }

    public bool IsInTeam(Creature creature) => FirstTeamOf(creature) != TeamId._enCreatureTeamType_Max;

    /// <summary>Puts a creature on a formation slot, last in the attack order.</summary>
    public void Join(TeamId team, Creature creature, int position)
    {
        var members = Team(team).vMembers;
        members.Add(new() { kCreatureKey = creature.Key, kOrder = (byte)(members.Count + 1), kPosition = (byte)position });
    }

    /// <summary>Takes a creature out of every team, and closes the gap in each attack order.</summary>
    public void LeaveAllTeams(Creature creature)
    {
        foreach (var members in Teams.Select(team => team.vMembers))
        {
            if (members.Find(member => member.kCreatureKey == creature.Key) is not { } leaver) continue;

            members.Remove(leaver);
            foreach (var later in members.Where(member => member.kOrder > leaver.kOrder)) later.kOrder--;
        }
    }

    /// <summary>Combat power with the worn items, as the client works it out, adding them in the order of the items.</summary>
    public int PowerOf(Creature creature)
    {
        var power = creature.BarePower;
        foreach (var item in items)
        {
            if (item.WearerKey == creature.Key) power += item.Power;
        }

        return (int)power;
    }

    public int PowerOf(TeamId team)
    {
        var power = 0;
        foreach (var member in teams[(int)team].vMembers) power = checked(power + PowerOf(Owned(member.kCreatureKey)!));
        return power;
    }

    public CLeaderCreature LeaderToWire() => new() { m_kCreatureKey = LeaderKey, m_kCreatureID = LeaderId };

    public CCreatureDetail ToWire(Creature creature)
    {
        var detail = Detail(creature, FirstTeamOf(creature));
        detail.vEquipItems = [.. WornBy(creature).Select(EquippedToWire)];
        return detail;
    }

    /// <summary>
    /// The creatures as <see cref="ToWire(Creature)"/> gives each: the teams and the items are gone through once for all of them,
    /// not once for each, since a log-on sends a veteran's hundreds of creatures.
    /// </summary>
    public _vCreatureDetail ToWire(IReadOnlyCollection<Creature> creatures)
    {
        var firstTeams = new Dictionary<ulong, TeamId>();
        foreach (var team in teams)
        {
            foreach (var member in team.vMembers) firstTeams.TryAdd(member.kCreatureKey, team.kCreatureTeamIndex);
        }

        var wire = new _vCreatureDetail();
        var byKey = new Dictionary<ulong, CCreatureDetail>(creatures.Count);
        foreach (var creature in creatures)
        {
            var detail = Detail(creature, firstTeams.GetValueOrDefault(creature.Key, TeamId._enCreatureTeamType_Max));
            if (!byKey.TryAdd(creature.Key, detail)) return [.. creatures.Select(ToWire)];

            wire.Add(detail);
        }

        foreach (var item in items)
        {
            if (byKey.TryGetValue(item.WearerKey, out var wearer)) wearer.vEquipItems.Add(EquippedToWire(item));
        }

        return wire;
    }

    /// <summary>The team as an opponent sees it, in attack order.</summary>
    public _vMatchCreatureInfo TeamToMatchWire(TeamId team) =>
    [
        .. teams[(int)team].vMembers
            .OrderBy(member => member.kOrder)
            .Select(member => ToMatchWire(Owned(member.kCreatureKey)!, member.kPosition)),
    ];

    public _stMatchCreatureInfo ToMatchWire(Creature creature, int position) => new()
    {
        kCreatureKey = creature.Key,
        kCreatureID = creature.Id,
        kCreatureLevel = (byte)creature.Level,
        kForce = creature.Force,
        kCreatureAwake = (byte)creature.Awake,
        kPosition = (byte)position,
        vEquipItemID = [.. WornBy(creature).Select(item => item.ToMatchWire())],
    };

    /// <summary>The team as an abyss ring stage shows the rival who owns it, in attack order.</summary>
    /// <remarks>
    /// Every entry of the abyss ring shows a rival's team, so it is written straight into the answer's lists: each member goes after
    /// those of an order no later than its own, as a stable sort would put it, and each wears its items in the order they are held.
    /// </remarks>
    public _vAbyssCreature TeamToAbyssWire(TeamId team)
    {
        var (members, shown) = (teams[(int)team].vMembers, new _vAbyssCreature());
        shown.EnsureCapacity(members.Count);
        foreach (var member in members)
        {
            var at = shown.Count;
            while (at > 0 && shown[at - 1].kCreatureTeamOrder > member.kOrder) at--;
            shown.Insert(at, ToAbyssWire(Owned(member.kCreatureKey)!, member));
        }

        return shown;
    }

    private _stAbyssCreature ToAbyssWire(Creature creature, _stCreatureTeamMember member)
    {
        var shown = new _stAbyssCreature
        {
            kCreatureID = creature.Id,
            kCreatureLevel = (byte)creature.Level,
            kCreatureForce = (byte)creature.Force,
            kCreatureTeamPos = member.kPosition,
            kCreatureTeamOrder = member.kOrder,
            kCreatureAwake = (byte)creature.Awake,
        };
        foreach (var item in items)
        {
            if (item.WearerKey == creature.Key) shown.vEquipItems.Add(item.ToAbyssWire());
        }

        return shown;
    }

    /// <summary>The creature without what it wears.</summary>
    private static CCreatureDetail Detail(Creature creature, TeamId team) => new()
    {
        kCreatureKey = creature.Key,
        kCreatureID = creature.Id,
        kCreatureLevel = (byte)creature.Level,
        kCreatureExp = (ulong)creature.Experience,
        kCreatureForce = (byte)creature.Force,
        kCreatureForceFail = creature.ForceFail,
        kCreatureAwake = (byte)creature.Awake,
        kCreatureLock = Convert.ToByte(creature.IsLocked),
        kCreatureUseTeam = team,
    };

    private static _stCreatureEquipItem EquippedToWire(Item item) => new() { kEquipItemKey = item.Key };

    /// <summary>The creature, for reading only: it goes into no caller's hands, so that reading it is no change.</summary>
    private Creature? Owned(ulong key)
    {
        // A walk rather than a search by a delegate, which each of a team's creatures would make.
        foreach (var creature in creatures)
        {
            if (creature.Key == key) return creature;
        }

        return null;
    }
}
