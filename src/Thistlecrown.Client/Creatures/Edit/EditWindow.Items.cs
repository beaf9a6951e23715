using static Thistlecrown.Client.enEditContentType;

namespace Thistlecrown.Client;

// The views of the current creature's equipment, and the answers that reach them.
public sealed partial class EditWindow
{
    /// <summary>Opens the equipment at the tab of a slot.</summary>
    public void EquipItemElementalClick(EquipSlotNum SlotNum)
    {
        // TODO(items): in place of the pop-up: if (EditContentType != Item) SetContentType(Item); then ItemMenu.EquipItemElementalClick(CurrentCreatureKey, SlotNum <= EquipSlotNum.Etc_1 ? (ItemTabMenu)SlotNum : ItemTabMenu.NONE);
        MenuButton.ShowLocked();
    }

    public void OnItemOfCreatureEvent()
    {
        if (EditContentType != CreatureDetail) return;

        CurrentItemKey = SelectItemKey = 0;
        // TODO(items): in place of the pop-up: SetContentType(Item); ItemMenu.OnItemOfCreatureEvent();
        MenuButton.ShowLocked();
    }

    public void UpgradeItem(ItemSlot item)
    {
        CurrentItemKey = item.UniqueIndex;
        if (CurrentItemKey == 0) return;

        SetContentType(ReinforceItem);
        // TODO(items): ItemMenu.ItemScrollView.Disable_Before_SelectEffect(), and hide ItemMenu's sell button
    }

    public void synthesisItemSet(ulong itemunique)
    {
        CurrentItemKey = itemunique;
        SetContentType(SynthesisItem);
        // TODO(items): hide ItemMenu's sell button
    }

    public void SetClickItem(ulong itemunique) => CurrentItemKey = itemunique;

    // TODO(items): add RemoveREinforceItemMat, ClearReinForcePannel, UpdateEQuipItem_EquipFlagSet_onlyInvEquipFlg and SetElementalSelectEffect, which only forward to the item pages.
    // TODO(items): add the answers SetReinforceBaseItermAfterUpgrade, update_SynthesisItem, EndSynthesisItemProcess and CloseSynthsistemPannel_EndSynthsis.

    public void CloseReinforceItemPannel()
    {
        SetContentType(Item);
        // TODO(items): ClearReinForcePannel(); ItemMenu.CloseReinforceItemPannel();
    }

    public void CloseSynthsisItemPannel()
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPEN);
        // TODO(items): if (ItemSynthesisControl != null) ItemSynthesisControl.ClearPannel();
        SetContentType(Item);
        // TODO(items): ItemMenu.CloseSynthsisItemPannel();
    }

    public void Click_CloseSynthesisItemPannel()
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        CloseSynthsisItemPannel();
    }

    /// <summary>An item was put on a creature or taken off it.</summary>
    public void UpdateEQuipItem_EquipFlagSet(ulong targetitemunique, ulong kCreatureKey, bool setVal, _enItemStatusSubType ItemSubType)
    {
        if (kCreatureKey == CurrentCreatureKey && m_CreatureInfoElement != null)
            m_CreatureInfoElement.UpdateEquipItem(Inventory.GetItem(targetitemunique), ItemSubType, setVal);
        // TODO(items): UpdateEQuipItem_EquipFlagSet_onlyInvEquipFlg(targetitemunique, setVal);
    }

    private void ShowItems()
    {
        Enter(Item, [Item, CreatureInfo]);
        m_CreatureInfoElement.ButtonItemObj.Active = false;
        // TODO(items): show ItemMenu's sell button
        SetTutorialButtonEvent();
    }

    private void ShowReinforceItem()
    {
        Enter(ReinforceItem, [ReinforceItem, Item]);
        // TODO(items): if (ItemMenu.SetReinforceBaseItem(CurrentItemKey) is { } item) ItemReinforceControl.SetBaseItem(item);
    }

    private void ShowSynthesisItem()
    {
        Enter(SynthesisItem, [SynthesisItem, Item]);
        // TODO(items): if (ItemMenu.OpenSynthesisItem(CurrentItemKey) is { } item) ItemSynthesisControl.SetBastItem(item);
    }

    private void CloseItems()
    {
        UserInfo.Instance.rewardNew.isItemNew = Inventory.listInvenItem.Exists(item => item.IsNewItem);
        m_CreatureInfoElement.ButtonItemObj.Active = true;
        // TODO(items): ItemMenu.CloseItemInveDlg(); ItemMenu.ClearSellMode();
        SetContentType(CreatureDetail);
    }
}
