namespace Thistlecrown.Client;

// The edit copy: what the team windows show and change until the player confirms.
public partial class MyCreatureTeam
{
    private const int AbyssTeamCount = 3;

    /// <summary>Table ids that differ only in the last digit are forms of one creature.</summary>
    private const int FormsPerFamily = 10;

    // The weights of the rough combat power, for each grade of a creature or of an item.
    private const int BasePower = 20;
    private const int LevelPower = 20;
    private const int ReinforcementPower = 40;
    private const int ItemPower = 8;

    public int AbyssTeamAttackTotalPoint => Enumerable.Range(0, AbyssTeamCount).Sum(GetTeamAttackPoint);

    /// <summary>The edited slots of a team, in member order.</summary>
    public CreatureSlotInfo[] TempMembers(int team) => Row(TempTeamEntry, team);

    /// <summary>Discards all unconfirmed edits.</summary>
    public void ApplyTemp()
    {
        for (var team = 0; team < GameRule.MaxTeam; team++)
        {
            for (var member = 0; member < GameRule.MaxMember; member++) TempTeamEntry[team, member] = TeamEntry[team, member].Clone();
        }
    }

    /// <summary>Copies one stored team into its edit slots, which stay the same objects.</summary>
    public void CopyData(int team)
    {
        foreach (var (stored, edited) in Members(team).Zip(TempMembers(team)))
        {
            edited.CreatureUniqueID = stored.CreatureUniqueID;
            edited.OrderIndex = stored.OrderIndex;
            edited.PositionIndex = stored.PositionIndex;
            edited.RemoveOrderIndex = stored.RemoveOrderIndex;
        }
    }

    public void ClearSelectTempData(int team, int member) => Vacate(TempTeamEntry[team, member]);

    /// <summary>Leaves renumbering the attack order to the caller.</summary>
    public void RemoveTempSelectCreature(int team, ulong creatureKey)
    {
        foreach (var slot in TempMembers(team).Where(slot => slot.CreatureUniqueID == creatureKey)) Vacate(slot);
    }

    public int GetTempMySlotCount(int team) => CountTaken(TempMembers(team));

    public bool IsTempTeamHasMembers(int team) => HasOrderedMember(TempMembers(team));

    public int GetTempPosition(ulong creatureKey) =>
        Array.Find(TempMembers(MyTempTeamIndex), slot => slot.CreatureUniqueID == creatureKey)?.PositionIndex ?? None;

    /// <summary>The creature's member index in that team, or -1.</summary>
    public int GetTempCreatureOrderPos(int team, ulong creatureKey) =>
        creatureKey == 0 ? None : Array.FindIndex(TempMembers(team), slot => slot.CreatureUniqueID == creatureKey);

    public int GetTempCreatureOrder(int team, ulong creatureKey)
    {
        var member = GetTempCreatureOrderPos(team, creatureKey);
        return member == None ? None : TempTeamEntry[team, member].OrderIndex;
    }

    /// <summary>For each team, whether the creature is in it.</summary>
    public bool[] GetTempCreatureOrderPosAllTeam(ulong creatureKey) =>
        [.. Enumerable.Range(0, GameRule.MaxTeam).Select(team => GetTempCreatureOrderPos(team, creatureKey) != None)];

    public bool HasTempCreatureAll(ulong creatureKey) => AllTempSlots.Any(slot => slot.CreatureUniqueID == creatureKey);

    public bool HasTempCreature(ulong creatureKey) => Holds(TempMembers(MyTempTeamIndex), creatureKey);

    /// <summary>The live slot of the edited team that holds a creature of the same family, else an empty one.</summary>
    public CreatureSlotInfo HasTempSameCreature(ulong creatureKey) =>
        Array.Find(TempMembers(MyTempTeamIndex), slot => AreKin(slot.CreatureUniqueID, creatureKey))
        ?? new CreatureSlotInfo { OrderIndex = None, PositionIndex = None };

    /// <summary>A copy of the team's last slot that holds a creature of the same family, else a reset slot.</summary>
    public CreatureSlotInfo GetTempCreatureInfo(ulong creatureKey, int team)
    {
        var member = Array.FindLastIndex(TempMembers(team), slot => AreKin(slot.CreatureUniqueID, creatureKey));
        var info = member == None ? new CreatureSlotInfo { OrderIndex = None, PositionIndex = None } : TempTeamEntry[team, member].Clone();
        info.RemoveOrderIndex = member;
        return info;
    }

    public bool IsExistTeamCreatureID(int tid) => AllTempSlots.Any(slot => Inventory.GetMyCreature(slot.CreatureUniqueID)?.Index == tid);

    /// <summary>The first free member index; 0 when the team is full.</summary>
    public int CalcNextTempOrderPos(int team) => Math.Max(0, Array.FindIndex(TempMembers(team), slot => slot.IsEmpty));

    /// <summary>The attack order that the next member gets.</summary>
    public int CalcTempLastOrderIdx(int team) => Math.Max(0, TempMembers(team).Max(slot => slot.OrderIndex)) + 1;

    /// <summary>A rough combat power of an edited team, from grades and levels alone.</summary>
    public int GetTeamAttackPoint(int team) =>
        TempMembers(team).Select(slot => Inventory.GetMyCreature(slot.CreatureUniqueID)).OfType<ItemCreature>().Sum(EstimatePower);

    private IEnumerable<CreatureSlotInfo> AllTempSlots => TempTeamEntry.Cast<CreatureSlotInfo>();

    private static int EstimatePower(ItemCreature creature)
    {
        var items = Inventory.GetItems(creature.EquipItemID).ToList();
        var own = creature.Grade * (BasePower + LevelPower * creature.Level + ReinforcementPower * creature.ForceCount);
        var worn = ItemPower * items.Sum(item => item.ItemGrade) * (1 + items.Sum(item => item.UpgradeLevel));
        return own + worn;
    }

    private static bool AreKin(ulong oneKey, ulong otherKey) =>
        Inventory.GetMyCreature(oneKey) is { } one
        && Inventory.GetMyCreature(otherKey) is { } other
        && one.Index / FormsPerFamily == other.Index / FormsPerFamily;

    private static void Vacate(CreatureSlotInfo slot) => (slot.CreatureUniqueID, slot.OrderIndex, slot.PositionIndex) = (0, 0, None);
}
