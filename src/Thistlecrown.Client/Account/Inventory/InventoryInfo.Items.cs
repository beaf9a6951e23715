namespace Thistlecrown.Client;

// Each item stands once in the dictionary and once in the list of its kind, in order of arrival.
public partial class InventoryInfo
{
    public Dictionary<ulong, ItemSlot> MapInvenItem { get; } = [];
    public List<ItemSlot> listFormationItem { get; } = [];
    public List<ItemSlot> listMaterialtem { get; } = [];

    /// <summary>The equipment.</summary>
    public List<ItemSlot> listInvenItem { get; } = [];

    public void ClearItem()
    {
        MapInvenItem.Clear();
        listFormationItem.Clear();
        listMaterialtem.Clear();
        listInvenItem.Clear();
    }

    public ItemSlot? GetItem(ulong key) => MapInvenItem.GetValueOrDefault(key);

    /// <summary>The owned items among those keys, in order.</summary>
    public IEnumerable<ItemSlot> GetItems(IEnumerable<ulong> keys)
    {
        // A loop, since a query over these keys is compiled only when first asked for, as a window's first opening did.
        foreach (var key in keys)
        {
            if (key != 0 && GetItem(key) is { } item) yield return item;
        }
    }

    /// <summary>Adds the item, or replaces the one of that key. One without a table row can't be shown and is left out.</summary>
    public void AddItem(ulong key, ItemSlot item)
    {
        if (item.ItemInfo == null) Log.Warning($"Item {key} has no table row.");
        else if (GetItem(key) != null) ModifyItem(key, item);
        else NewItem(key, item);
    }

    public void NewItem(ulong key, ItemSlot item)
    {
        ListOf(item).Add(item);
        MapInvenItem.Add(key, item);
        MarkNew(item);
    }

    public void ModifyItem(ulong key, ItemSlot item)
    {
        ListOf(item).ReplaceAll(old => old.UniqueIndex == item.UniqueIndex, item);
        MapInvenItem[key] = item;
        MarkNew(item);
    }

    public bool DeleteItem(ulong key)
    {
        if (!MapInvenItem.Remove(key, out var item)) return false;

        ListOf(item).Remove(item);
        return true;
    }

    public ItemSlot? GetItemFromItemunique(ulong key) => listInvenItem.Find(item => item.UniqueIndex == key);

    public ItemSlot? GetGeneralItemUniqueID(ulong key) => listMaterialtem.Find(item => item.UniqueIndex == key);

    public ItemSlot? GetMaterialItem(int tid) => listMaterialtem.Find(item => item.Index == tid);

    public int GetMaterialCount(int tid) => GetMaterialItem(tid)?.ItemCount ?? 0;

    public ulong GetMaterialUnique(int tid) => GetMaterialItem(tid)?.UniqueIndex ?? 0;

    public bool SetMaterialCount(int tid, int count)
    {
        if (GetMaterialItem(tid) is not { } material) return false;

        material.ItemCount = count;
        return true;
    }

    public void RenewInvenItemList(List<ItemSlot> list)
    {
        list.Clear();
        list.AddRange(listInvenItem);
    }

    /// <summary>No list is kept by sub type, so this one is always empty.</summary>
    public List<ItemSlot> GetItemListTargetType(_enItemStatusSubType subType) => [];

    public _enItemStatusSubType EquipItem(ulong itemKey, ulong wearerKey)
    {
        var item = GetItemFromItemunique(itemKey);
        item?.SetEquip(wearerKey);
        return item?.ItemSubType ?? _enItemStatusSubType.ITEMTYPE_EI_NONE;
    }

    public _enItemStatusSubType UnEquipItem(ulong itemKey, ulong wearerKey)
    {
        var item = GetItemFromItemunique(itemKey);
        item?.UnEquip();
        return item?.ItemSubType ?? _enItemStatusSubType.ITEMTYPE_EI_NONE;
    }

    /// <summary>Takes the item off and returns the key of who wore it, or 0.</summary>
    public ulong UnEquipItem(ulong itemKey)
    {
        if (GetItemFromItemunique(itemKey) is not { EquipCreatureIndex: var wearer } item) return 0;

        item.UnEquip();
        return wearer;
    }

    private List<ItemSlot> ListOf(ItemSlot item) => item.ItemType switch
    {
        _enItemStatusType.ITEMTYPE_GENERALITEM => listMaterialtem,
        _enItemStatusType.ITEMTYPE_FORMATION => listFormationItem,
        _ => listInvenItem,
    };

    private static void MarkNew(ItemSlot item)
    {
        if (item.ItemType == _enItemStatusType.ITEMTYPE_GENERALITEM) Marks.isEvolutionItemNew = true;
        else if (item.ItemType != _enItemStatusType.ITEMTYPE_FORMATION) Marks.isItemNew = true;
    }
}
