namespace Thistlecrown.Client;

/// <summary>
/// Everything the account owns, by key. Equipment is recorded on two sides that callers update separately: the item knows its wearer,
/// and the creature knows the key in each slot.
/// </summary>
public partial class InventoryInfo
{
    public Dictionary<ulong, ItemCreature> MapInvenCreature { get; } = [];
    public int InvenCreatureCount => MapInvenCreature.Count;

    private static UserRewardNew Marks => UserInfo.Instance.rewardNew;

    /// <summary>A new inventory is ready as it is.</summary>
    public void Init()
    {
    }

    public void AllClear()
    {
        ClearCreature();
        ClearItem();
    }

    public void ClearCreature() => MapInvenCreature.Clear();

    public ItemCreature? GetMyCreature(ulong key) => MapInvenCreature.GetValueOrDefault(key);

    public void AddCreature(ulong key, ItemCreature creature)
    {
        MapInvenCreature[key] = creature;
        Marks.isCreatureNew = true;
    }

    public bool DeleteCreature(ulong key)
    {
        if (!MapInvenCreature.Remove(key, out var creature)) return false;

        foreach (var item in GetItems(creature.EquipItemID)) item.SetEquip(0);
        return true;
    }

    /// <summary>The table id of the creature with that key; -1 when it isn't owned.</summary>
    public int GetMyCreatureID(ulong key) => GetMyCreature(key)?.Index ?? -1;

    /// <summary>The key of a creature with that table id; 0 when none is owned.</summary>
    public ulong GetMyCreatureTID(int tid) => MapInvenCreature.FirstOrDefault(owned => owned.Value.Index == tid).Key;

    public bool HasCreature(int tid) => MapInvenCreature.Values.Any(creature => creature.Index == tid);

    public void IsNewClear()
    {
        foreach (var creature in MapInvenCreature.Values) creature.IsNewItem = false;
    }

    public void UpdateCreatureLock(ulong key, byte isLocked) => GetMyCreature(key)?.Lock = isLocked;

    public int CreatureAttackPoint(ulong key) => GetMyCreature(key)?.BattlePoint(0) ?? 0;

    public void UpdateCreatureStatus_EquipItem(ulong creatureKey, int slot, ulong itemKey) =>
        GetMyCreature(creatureKey)?.EquipItemID[slot] = itemKey;

    /// <summary>Empties the slot, whatever it holds.</summary>
    public void UpdateCreatureStatus_UnEquipItem(ulong creatureKey, int slot, ulong itemKey) =>
        UpdateCreatureStatus_EquipItem(creatureKey, slot, 0);

    public ulong GetEquipItem(ulong creatureKey, int slot) => GetMyCreature(creatureKey)?.EquipItemID[slot] ?? 0;

    public bool CheckEquipIteminSlot(ulong creatureKey, int slot) => GetEquipItem(creatureKey, slot) != 0;

    /// <summary>The first slot that holds the item, or -1.</summary>
    public int GetCreatureEquipItemSlot(ulong creatureKey, ulong itemKey) => GetMyCreature(creatureKey)?.GetEquipItemSlot(itemKey) ?? -1;

    /// <summary>The last slot that holds the item, or -1.</summary>
    public int GetEquipItemSlot_In_Creature(ulong creatureKey, ulong itemKey) =>
        GetMyCreature(creatureKey) is { } creature ? Array.LastIndexOf(creature.EquipItemID, itemKey) : -1;

    /// <summary>The item's own key when some creature wears it in that slot, else 0.</summary>
    public ulong GetCreatureUnique_EquipItemTarget(ulong itemKey, int slot) =>
        MapInvenCreature.Values.Any(creature => creature.EquipItemID[slot] == itemKey) ? itemKey : 0;

    /// <summary>Takes everything off the creature, on both sides.</summary>
    public void UnEquipItem_TargetCreature(ulong creatureKey)
    {
        for (var slot = 0; slot < ItemCreature.EquipSlotCount; slot++)
        {
            var itemKey = GetEquipItem(creatureKey, slot);
            if (itemKey == 0) continue;

            var subType = UnEquipItem(itemKey, creatureKey);
            UpdateCreatureStatus_UnEquipItem(creatureKey, Equipment.SlotOf(subType) ?? slot, itemKey);
        }
    }
}
