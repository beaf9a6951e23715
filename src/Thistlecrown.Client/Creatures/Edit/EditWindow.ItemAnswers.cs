/*
 * Brings finished equipment changes into the inventory and onto the item pages that exist. A
 * reinforced item is only passed on to the pages that draw it. A synthesized item first replaces
 * its ingredients in the inventory and then goes to the synthesis page as a new slot.
 * CloseSynthsistemPannel_EndSynthsis returns to the equipment view and opens the result on top of
 * it.
 */
namespace Thistlecrown.Client;

// The answers about equipment that reach the window: a reinforced item, and the item that a synthesis made.
public sealed partial class EditWindow
{
    private ItemSynthesisResultElement? m_ItemSynthesisResultElemental;

    public void SetReinforceBaseItermAfterUpgrade(ItemSlot? item)
    {
        if (item == null) return;

        if (ItemReinforceControl != null) ItemReinforceControl.UpGradeComplete(item);
        if (ItemMenu != null) ItemMenu.SetReinforceBaseItermAfterUpgrade(item);
        // The creature's page follows only when the item is worn by the creature being worked on.
        if (item.IsEquip && item.EquipCreatureIndex == CurrentCreatureKey && m_CreatureInfoElement != null)
            m_CreatureInfoElement.UpdateEquipItem(item, item.ItemSubType, true);
    }

    /// <summary>Both items are used up; the new one takes their place.</summary>
    public void update_SynthesisItem(CItem? item)
    {
        if (item == null) return;

        // The synthesis page holds the two ingredients, so without it neither is deleted here.
        if (ItemSynthesisControl != null)
        {
            if (ItemSynthesisControl.GetBaseITem() is { } baseItem) Inventory.DeleteItem(baseItem.UniqueIndex);
            if (ItemSynthesisControl.GetMatitem() is { } material) Inventory.DeleteItem(material.UniqueIndex);
        }

        // An entry already held under the new key is removed first, so that the new slot replaces
        // it.
        Inventory.DeleteItem(item.m_ItemKey);
        var made = new ItemSlot(item);
        Inventory.AddItem(item.m_ItemKey, made);
        EndSynthesisItemProcess(made);
    }

    public void EndSynthesisItemProcess(ItemSlot made)
    {
        if (ItemSynthesisControl != null) ItemSynthesisControl.EndSynthsisITemProcess(made);
    }

    public void CloseSynthsistemPannel_EndSynthsis(ItemSlot result)
    {
        SetContentType(enEditContentType.Item);
        if (ItemMenu != null)
        {
            ItemMenu.CreateInvItemList();
            ItemMenu.CloseSynthsisItemPannel();
        }

        // Made at the first result and then kept; later results only refill it.
        if (m_ItemSynthesisResultElemental == null)
            m_ItemSynthesisResultElemental = ItemSynthesisResultElement.Panel.Make(Owner)!;
        m_ItemSynthesisResultElemental.SetResultItem(result);
        m_ItemSynthesisResultElemental.OpenUI();
    }
}
