namespace Thistlecrown.Client;

/// <summary>The player's six teams, twice: as the server has stored them, and as an edit copy that the team windows change.</summary>
public partial class MyCreatureTeam
{
    private const int None = CreatureSlotInfo.None;

    public readonly CreatureSlotInfo[] RealTimePvPTeam = new CreatureSlotInfo[GameRule.MaxMember];
    public readonly CreatureSlotInfo[,] TeamEntry = new CreatureSlotInfo[GameRule.MaxTeam, GameRule.MaxMember];
    public readonly CreatureSlotInfo[,] TempTeamEntry = new CreatureSlotInfo[GameRule.MaxTeam, GameRule.MaxMember];

    /// <summary>The team that goes into battle.</summary>
    public int MyTeamIndex { get; set; }

    /// <summary>The team that the edit windows show.</summary>
    public int MyTempTeamIndex { get; set; }

    /// <summary>The army types of the team in use, for the tower's entry conditions.</summary>
    public List<_enCreatureArmyType> MyCurrentTeamJobs { get; } = [];

    public int AbyssPvPTeamAttackPoint => GetAttackPoint(GameRule.TeamPVPIndex);

    /// <summary>The strongest team but the arena's; the earlier one on a tie.</summary>
    public (int Team, int Power) AbyssStageBestOfTeamAttackPoint =>
        Enumerable.Range(0, GameRule.MaxTeam - 1).Select(team => (Team: team, Power: GetAttackPoint(team))).MaxBy(pair => pair.Power);

    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    public void Init()
    {
        for (var member = 0; member < GameRule.MaxMember; member++)
        {
            RealTimePvPTeam[member] = new CreatureSlotInfo();
            for (var team = 0; team < GameRule.MaxTeam; team++)
            {
                TeamEntry[team, member] = new CreatureSlotInfo { PositionIndex = None };
                TempTeamEntry[team, member] = new CreatureSlotInfo();
            }
        }
        RestRealTimePvPTeam();
    }

    public bool EqualTeam() => MyTeamIndex == MyTempTeamIndex;

    public void AddMyCurrentTeamJobs(_enCreatureArmyType army) => MyCurrentTeamJobs.Add(army);

    public void ClearMyCurrentTeamJobs() => MyCurrentTeamJobs.Clear();

    /// <summary>The stored slots of a team, in member order.</summary>
    public CreatureSlotInfo[] Members(int team) => Row(TeamEntry, team);

    public CreatureSlotInfo GetCreatureSpawnData(int member) => TeamEntry[MyTeamIndex, member];

    public CreatureSlotInfo GetCreatureSpawnData(int team, int member) => TeamEntry[team, member];

    public bool IsExist(int member) => IsExist(MyTeamIndex, member);

    public bool IsExist(int team, int member) => TeamEntry[team, member] is { PositionIndex: not None };

    public int GetPosition(int member, ulong creatureKey)
    {
        var slot = GetCreatureSpawnData(member);
        return slot.CreatureUniqueID == creatureKey ? slot.PositionIndex : None;
    }

    public int GetMySlotCount(int team) => CountTaken(Members(team));

    public bool IsCurrentTeamHasMembers(int team) => HasOrderedMember(Members(team));

    public bool IsTeam(int team, ulong creatureKey) => creatureKey != 0 && Holds(Members(team), creatureKey);

    public int GetAttackPoint(int team) => Members(team).Sum(slot => Inventory.CreatureAttackPoint(slot.CreatureUniqueID));

    /// <summary>Takes the creature out of every stored team and closes the gap in each attack order.</summary>
    public void RemoveCreatureAllTeam(ulong creatureKey)
    {
        for (var team = 0; team < GameRule.MaxTeam; team++)
        {
            var members = Members(team);
            var leaving = Array.FindAll(members, slot => slot.CreatureUniqueID == creatureKey);
            if (leaving.Length == 0) continue;

            var gap = leaving[^1].OrderIndex;
            foreach (var slot in leaving) slot.ResetValues();
            foreach (var slot in members.Where(slot => slot.OrderIndex > gap)) slot.OrderIndex--;
        }
    }

    public void SetRealTimePvPTeam(_vMatchCreatureInfo creatures)
    {
        RestRealTimePvPTeam();
        foreach (var (order, creature) in creatures.Take(GameRule.MaxMember).Index())
        {
            var slot = RealTimePvPTeam[order];
            (slot.CreatureUniqueID, slot.PositionIndex, slot.OrderIndex) = (creature.kCreatureKey, creature.kPosition, order);
        }
    }

    public void RestRealTimePvPTeam()
    {
        foreach (var slot in RealTimePvPTeam) slot.ResetValues();
    }

    public CreatureSlotInfo GetRealTimePvPMember(int index) => RealTimePvPTeam[index];

    private static CreatureSlotInfo[] Row(CreatureSlotInfo[,] grid, int team) =>
        [.. Enumerable.Range(0, GameRule.MaxMember).Select(member => grid[team, member])];

    private static int CountTaken(CreatureSlotInfo[] slots) => slots.Count(slot => !slot.IsEmpty);

    private static bool Holds(CreatureSlotInfo[] slots, ulong creatureKey) => slots.Any(slot => slot.CreatureUniqueID == creatureKey);

    /// <summary>Follows the attack order from 1 to its first creature. Members are expected in the leading slots.</summary>
    private static bool HasOrderedMember(CreatureSlotInfo[] slots)
    {
        var leading = slots[..CountTaken(slots)];
        var order = 1;
        for (var pass = 0; pass < leading.Length; pass++)
        {
            foreach (var slot in leading)
            {
                if (slot.OrderIndex != order) continue;
                if (!slot.IsEmpty) return true;
                order++;
            }
        }
        return false;
    }
}
