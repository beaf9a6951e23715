namespace Thistlecrown.Client;

// Putting the right-hand item on the compared creature, and the pop-up that takes an item off or replaces it.
public sealed partial class ItemCompareComponent
{
    public void OnEquipItem(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        EquipItem();
    }

    /// <summary>An occupied slot asks first whether the worn item may be destroyed.</summary>
    public void EquipItem()
    {
        if (_RightSelectedItemSlot is not { } item) return;

        var slot = Equipment.SlotOf(item.ItemSubType) ?? 0;
        var wornKey = Inventory.GetEquipItem(_comparecaracterIndex, slot);
        if (wornKey != 0)
        {
            if (Inventory.GetItem(wornKey) is { } worn) OpenItemChangePopup(worn, item);
            return;
        }

        var request = new _stCreatureEquipReq { kCreatureKey = _comparecaracterIndex, kItemKey = item.UniqueIndex, kEquipPos = slot };
        CNetManager.Instance.SendPacket(CNetManager.Instance.CreatureProxy.CreatureEquipItem, request, typeof(_stCreatureEquipAck));
    }

    public void OpenItemChangePopup(ItemSlot EquipItem, ItemSlot? ReplaceItem)
    {
        // Under the window, so that its shade covers the whole screen and not just the panels.
        if (m_ItemUnEquipPopup == null)
        {
            var window = MenuWindows.Find<EditWindow>(enUIType.EDIT_TEAM);
            m_ItemUnEquipPopup = UIUnequipItemPopup.Panel.Make(window != null ? window.Owner : Owner);
        }

        if (m_ItemUnEquipPopup == null) return;

        m_ItemUnEquipPopup.OpenUI();
        m_ItemUnEquipPopup.init(EquipItem, ReplaceItem);
    }
}
