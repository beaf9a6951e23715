/*
 * Moves between the equipment, reinforce and synthesis views of items, and keeps the marks in the
 * item list in step with what is worn or picked. The entry methods store CurrentItemKey and then
 * call SetContentType, whose Show methods read that key to fill the page. The closing methods go
 * back to the Item view, and CloseItems leaves equipment for the creature's detail. ItemMenu is
 * null until one of these views has been entered, so methods that may run earlier test it.
 */
using static Thistlecrown.Client.enEditContentType;

namespace Thistlecrown.Client;

// The views of the current creature's equipment, and the answers that reach them.
public sealed partial class EditWindow
{
    /// <summary>Opens the equipment at the tab of a slot.</summary>
    public void EquipItemElementalClick(EquipSlotNum SlotNum)
    {
        if (EditContentType != Item) SetContentType(Item);
        // Slots up to Etc_1 share their numbers with the tabs, so the cast picks the tab; a higher
        // slot opens no particular one. The view change above has made ItemMenu by now.
        ItemMenu!.EquipItemElementalClick(CurrentCreatureKey, SlotNum <= EquipSlotNum.Etc_1 ? (ItemTabMenu)SlotNum : ItemTabMenu.NONE);
    }

    public void OnItemOfCreatureEvent()
    {
        // Equipment opens this way only from the detail view; in another view the call does
        // nothing.
        if (EditContentType != CreatureDetail) return;

        CurrentItemKey = SelectItemKey = 0;
        SetContentType(Item);
        ItemMenu!.OnItemOfCreatureEvent();
    }

    public void UpgradeItem(ItemSlot item)
    {
        // The key is stored before the test, so an item with key 0 clears the current item and
        // leaves the view as it is.
        CurrentItemKey = item.UniqueIndex;
        if (CurrentItemKey == 0) return;

        SetContentType(ReinforceItem);
        if (ItemMenu == null) return;

        ItemMenu.ItemScrollView.Disable_Before_SelectEffect();
        ItemMenu.ItemSellButton.Owner.Active = false;
    }

    public void synthesisItemSet(ulong itemunique)
    {
        // Stored first, because ShowSynthesisItem reads the key during the view change.
        CurrentItemKey = itemunique;
        SetContentType(SynthesisItem);
        if (ItemMenu != null) ItemMenu.ItemSellButton.Owner.Active = false;
    }

    public void SetClickItem(ulong itemunique) => CurrentItemKey = itemunique;

    public void UpdateEQuipItem_EquipFlagSet_onlyInvEquipFlg(ulong targetitemunique, bool setVal)
    {
        if (ItemMenu == null) return;

        ItemMenu.ItemScrollView.SetElementalEquipFlag(targetitemunique, setVal);
        // The earlier highlight goes before this item's is set; in the other order the new one
        // could be turned off again.
        ItemMenu.ItemScrollView.Disable_Before_SelectEffect();
        ItemMenu.ItemScrollView.SetElementalSelectEffect(targetitemunique, setVal);
    }

    public void SetElementalSelectEffect(ulong targetitemunique, bool SetVal)
    {
        if (ItemMenu != null) ItemMenu.ItemScrollView.SetElementalSelectEffect(targetitemunique, SetVal);
    }

    public void RemoveREinforceItemMat(ItemSlot Removeitem)
    {
        if (ItemMenu == null) return;

        ItemMenu.ItemScrollView.SetReinforceSelectItem(Removeitem, false);
        ItemMenu.ItemScrollView.SetElementalDisableImg(Removeitem.UniqueIndex, false);
        ItemMenu.ItemScrollView.SetElementalCancelImg(Removeitem.UniqueIndex, false);
    }

    public void ClearReinForcePannel()
    {
        if (ItemReinforceControl != null) ItemReinforceControl.ClearPannel();
    }

    public void CloseReinforceItemPannel()
    {
        // The view change comes first because it makes sure that ItemMenu exists for the last
        // call.
        SetContentType(Item);
        ClearReinForcePannel();
        ItemMenu!.CloseReinforceItemPannel();
    }

    public void CloseSynthsisItemPannel()
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPEN);
        if (ItemSynthesisControl != null) ItemSynthesisControl.ClearPannel();
        SetContentType(Item);
        ItemMenu!.CloseSynthsisItemPannel();
    }

    public void Click_CloseSynthesisItemPannel()
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        CloseSynthsisItemPannel();
    }

    /// <summary>An item was put on a creature or taken off it.</summary>
    public void UpdateEQuipItem_EquipFlagSet(ulong targetitemunique, ulong kCreatureKey, bool setVal, _enItemStatusSubType ItemSubType)
    {
        // The creature's page changes only for the current creature, but the list below is updated
        // whoever wears the item.
        if (kCreatureKey == CurrentCreatureKey && m_CreatureInfoElement != null)
            m_CreatureInfoElement.UpdateEquipItem(Inventory.GetItem(targetitemunique), ItemSubType, setVal);
        UpdateEQuipItem_EquipFlagSet_onlyInvEquipFlg(targetitemunique, setVal);
    }

    private void ShowItems()
    {
        Enter(Item, [Item, CreatureInfo]);
        m_CreatureInfoElement.ButtonItemObj.Active = false;
        // UpgradeItem and synthesisItemSet turn this button off, so coming back to the equipment
        // has to turn it on again.
        ItemMenu!.ItemSellButton.Owner.Active = true;
        SetTutorialButtonEvent();
    }

    private void ShowReinforceItem()
    {
        Enter(ReinforceItem, [ReinforceItem, Item]);
        // The menu looks the item up by its key; if it returns null, the reinforce page is given
        // no base item.
        if (ItemMenu!.SetReinforceBaseItem(CurrentItemKey) is { } item) ItemReinforceControl!.SetBaseItem(item);
    }

    private void ShowSynthesisItem()
    {
        Enter(SynthesisItem, [SynthesisItem, Item]);
        if (ItemMenu!.OpenSynthesisItem(CurrentItemKey) is { } item) ItemSynthesisControl!.SetBastItem(item);
    }

    private void CloseItems()
    {
        // Counted again on leaving: the mark stays as long as at least one item in the inventory
        // is still new.
        UserInfo.Instance.rewardNew.isItemNew = Inventory.listInvenItem.Exists(item => item.IsNewItem);
        // Undoes the hiding in ShowItems, which has also made this page.
        m_CreatureInfoElement.ButtonItemObj.Active = true;
        if (ItemMenu != null)
        {
            ItemMenu.CloseItemInveDlg();
            ItemMenu.ClearSellMode();
        }

        SetContentType(CreatureDetail);
    }
}
