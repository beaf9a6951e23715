/*
 * Connects the equipment list and the compare panels with the reinforcement and synthesis panels.
 * Choosing a base looks the key up in the current tab, tells the scroll view, redraws it and shows
 * the item on the right. Taps in the list reach SetReinforceMatItem or SetSynthesisMatItem through
 * InvItemClickEventHandler, and the panel concerned decides what happens to the material. The
 * closing methods redraw the list and return the compare panels to the owner's CurrentItemKey.
 */
namespace Thistlecrown.Client;

// Handing base and material items to the reinforcement and synthesis panels, and coming back from them.
public sealed partial class ItemMenuElement
{
    /// <summary>
    /// Returns null, with nothing changed, for key 0 or a key that isn't in the current tab's list.
    /// </summary>
    public ItemSlot? SetReinforceBaseItem(ulong itemKey)
    {
        var entry = itemKey == 0 ? null : Nowitemlist.Find(item => item.UniqueIndex == itemKey);
        if (entry == null) return null;

        // Set before the redraw, because DrawForReinforcement covers the entry whose key equals
        // the base's.
        m_InvScrollView.SetIUpgradeitemBaseltem(entry);
        m_InvScrollView.RefreshItemVisable();
        m_InvScrollView.Disable_Before_SelectEffect();
        m_InvScrollView.SetElementalSelectEffect(itemKey, true);
        itemcompareObj.SetCompareSelctedItem(entry, ItemUIState.RIGHT, false);
        return entry;
    }

    public void SetReinforceMatItem(ItemSlot? item)
    {
        var panel = _Owner.ItemReinforceControl;
        // A false answer from AddMaterialItem ends the call before any mark is set, so a list
        // check follows the panel's acceptance.
        if (item == null || panel == null || !panel.AddMaterialItem(item)) return;

        itemcompareObj.SetCompareSelctedItem(item, ItemUIState.RIGHT, false);
        m_InvScrollView.SetReinforceSelectItem(item, true);
        // Reaches the materials that have a pooled element now; the others get their check from
        // IsReinforceSelectItem when they are drawn.
        foreach (var material in panel.GetMaterialItem()) m_InvScrollView.SetElementalCancelImg(material.UniqueIndex, true);
    }

    /// <summary>
    /// Does the same as SetReinforceBaseItem but takes the entry itself, without looking it up in
    /// the current tab.
    /// </summary>
    public void SetReinforceBaseItermAfterUpgrade(ItemSlot item)
    {
        m_InvScrollView.SetIUpgradeitemBaseltem(item);
        m_InvScrollView.RefreshItemVisable();
        m_InvScrollView.Disable_Before_SelectEffect();
        m_InvScrollView.SetElementalSelectEffect(item.UniqueIndex, true);
        itemcompareObj.SetCompareSelctedItem(item, ItemUIState.RIGHT, false);
    }

    public void CloseReinforceItemPannel()
    {
        m_InvScrollView.SetBeforeIdx(_Owner.CurrentItemKey);
        m_InvScrollView.RefreshItemVisable();
        itemcompareObj.LeftSelectedItemUI.SetUseButtonsObj();
        itemcompareObj.RightSelectedItemUI.SetUseButtonsObj();
        foreach (var entry in Nowitemlist)
        {
            if (entry.UniqueIndex == _Owner.CurrentItemKey)
            {
                itemcompareObj.SetCompareItem(entry, _Owner.CurrentCreatureKey, entry.ItemSubType);
                break;
            }

            entry.IsReinforceSelectItem = false;
        }
    }

    /// <summary>
    /// Unlike the reinforcement base, this one gets no selection effect: DrawForSynthesis removes
    /// it from the base and covers the element.
    /// </summary>
    public ItemSlot? OpenSynthesisItem(ulong itemKey)
    {
        var entry = itemKey == 0 ? null : Nowitemlist.Find(item => item.UniqueIndex == itemKey);
        if (entry == null) return null;

        m_InvScrollView.SetSyntehsisBasetem(entry);
        m_InvScrollView.RefreshItemVisable();
        itemcompareObj.SetCompareSelctedItem(entry, ItemUIState.RIGHT, false);
        return entry;
    }

    /// <summary>Any item but the base goes to the panel; the server refuses a worn one, and its answer says why.</summary>
    public void SetSynthesisMatItem(ItemSlot item)
    {
        var panel = _Owner.ItemSynthesisControl;
        if (panel == null || panel.GetBaseITem() is not { } baseItem || item.UniqueIndex == baseItem.UniqueIndex) return;

        panel.SetMaterilItem(item);
    }

    /// <summary>After a synthesis the base is gone, and so are the panels that showed the two items used up.</summary>
    public void CloseSynthsisItemPannel()
    {
        m_InvScrollView.SetBeforeIdx(_Owner.CurrentItemKey);
        m_InvScrollView.RefreshItemVisable();
        itemcompareObj.LeftSelectedItemUI.SetUseButtonsObj();
        // Looked up again by key, since the current item may no longer be in the list; in that
        // case both compare sides are closed.
        var entry = Nowitemlist.Find(item => item.UniqueIndex == _Owner.CurrentItemKey);
        if (entry != null) itemcompareObj.SetCompareItem(entry, _Owner.CurrentCreatureKey, entry.ItemSubType);
        else itemcompareObj.CloseSelectedUIState(ItemUIState.ALL);
    }
}
