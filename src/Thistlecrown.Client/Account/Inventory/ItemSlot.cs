/*
 * Holds the state of one owned item: its key, table row, count, upgrade, wearer, options and
 * identified values. Both constructors that take server data go through TakeRow, which finds the
 * row by its enum index and copies the item's kind from it. The first also loads options and
 * upgrade state through SetDefalutData. Most display members read straight from the row, so they
 * need one to have been found.
 */
namespace Thistlecrown.Client;

/// <summary>One owned item, or one stack of them.</summary>
public partial class ItemSlot : ItemBase
{
    public int UpgradeLevel;
    public _enItemStorageType m_enStorageType;
    public ushort m_iStorageSlot;

    public ItemSlot()
    {
    }

    public ItemSlot(CItem item)
    {
        SetDefalutData(item);
        ItemCount = item.m_ItemLot;
        IsNewItem = true;
    }

    public ItemSlot(_stMaterialItemGenerationAck made)
    {
        TakeRow(made.kNewMaterialItemID, made.kNewMaterialItemKey);
        ItemCount = made.kNewMateiralItemLot;
        m_enStorageType = _enItemStorageType.ITEMTYPE_STORAGE_INVENTORY;
        IsNewItem = true;
    }

    /// <summary>The item's row. The inventory takes no item without one.</summary>
    public DATA_ITEM_NEW ItemInfo { get; private set; } = null!;

    public int ItemCount { get; set; }
    public int ItemUpgradeLevel => UpgradeLevel;
    public long ItemExp { get; private set; }
    public bool IsEquip { get; private set; }

    /// <summary>The wearer's key; 0 for none.</summary>
    public ulong EquipCreatureIndex { get; private set; }

    public short ProtectLV { get; set; }
    public bool IsReinforceSelectItem { get; set; }
    public _vItemOptions ItemEnchantOptionList { get; } = [];
    public List<CItemValueType> listItemVelueType { get; } = [];

    public int SellValue => ItemInfo.m_iPrice;
    public int ItemGrade => ItemInfo.m_iGrade;
    public _enItemGradeType ItemGradeEnum => ItemInfo.m_enGrade;
    public int Itemqualityint => ItemInfo.m_iItemQuality;
    public _enItemQualityType ItemqualityEnum => ItemInfo.m_enItemQuality;
    public string IconName => ItemInfo.m_szIconName;
    public string GetitemName => StringTableManager.GetData(ItemInfo.iItemName);
    public int ItemEquipSlot => Equipment.SlotOf(ItemSubType) ?? 0;

    public void SetDefalutData(CItem item)
    {
        // Must come first: the slot check and the protect level below read the sub type and row
        // that it sets.
        TakeRow(item.m_ItemID, item.m_ItemKey);
        if (Equipment.SlotOf(ItemSubType) != null) ProtectLV = (short)ItemInfo.m_iProtectLV;
        m_enStorageType = item.m_ItemStorageType;
        m_iStorageSlot = item.m_ItemStoragePos;

        // The list belongs to this item and is refilled, so loading again replaces the old
        // options. It has to be complete before SetUpgradeLevel, which walks it to add up the
        // bonuses.
        ItemEnchantOptionList.Clear();
        ItemEnchantOptionList.AddRange(item.m_ItemOptions);

        // The upgrade state travels as one of the options.
        foreach (var upgrade in ItemEnchantOptionList.Where(option => option.m_OptionID == _enItemOption.enOption_Force))
        {
            // Without such an option this isn't reached, and level, experience and bonuses stay as
            // they were.
            SetUpgradeLevel(upgrade.m_OptionInt);
            SetUpgradeExp(upgrade.m_OptionBigint);
        }
    }

    /// <summary>
    /// Changes key and row but not ItemType or ItemSubType; TakeRow sets those as well.
    /// </summary>
    public void SetItem(int tid, ulong key)
    {
        Index = tid;
        UniqueIndex = key;
        // Can still be null for an unknown id; InventoryInfo.AddItem checks for that and leaves
        // the item out.
        ItemInfo = UtilFunc.GetItemDataByTID(tid)!;
    }

    private void TakeRow(DATA_ITEM_NEW.enIndex id, ulong key)
    {
        // Set before the lookup, so an item whose row is missing still carries its key.
        UniqueIndex = key;
        CDATA_ITEM_NEW.LoadIfEmpty();
        if (CDATA_ITEM_NEW.Get(id) is not { } row) return;

        SetItem(row.m_iItemTID, key);
        ItemType = row.m_enItemType;
        ItemSubType = row.m_enItemSubType;
    }

    public void SetUpgradeExp(long exp) => ItemExp = exp;

    public void AddUpgradeExp(long exp) => ItemExp += exp;

    public void AddItemCount(int count)
    {
        ItemCount += count;
        IsNewItem = true;
    }

    /// <summary>
    /// Records only the item's side; the creature's EquipItemID has to be set separately, as
    /// ItemCreature.SetEquipItem does.
    /// </summary>
    public void SetEquip(ulong wearerKey) => (IsEquip, EquipCreatureIndex) = (true, wearerKey);

    public void UnEquip() => (IsEquip, EquipCreatureIndex) = (false, 0);

    /// <summary>
    /// Takes a place in the list and throws when it is out of range, whereas GetItemValue searches
    /// by m_iItemIndex and returns null when nothing matches.
    /// </summary>
    public CItemValueType GetItemValueType(int position) => listItemVelueType[position];

    public CItemValueType? GetItemValue(int index) => listItemVelueType.Find(value => value.m_iItemIndex == index);

    public void ModifyItemValue(int index, CItemValueType value) => listItemVelueType.ReplaceAll(old => old.m_iItemIndex == index, value);

    /// <summary>
    /// Keeps one value per index as long as the value's own m_iItemIndex equals the index passed:
    /// setting index 2 twice leaves only the second value, in the first one's place.
    /// </summary>
    public void SetItemValue(int index, CItemValueType value)
    {
        if (GetItemValue(index) != null) ModifyItemValue(index, value);
        else listItemVelueType.Add(value);
    }

    public void AllClearItem() => listItemVelueType.Clear();
}
