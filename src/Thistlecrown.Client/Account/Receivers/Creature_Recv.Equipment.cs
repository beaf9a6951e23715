/*
 * Moves items on and off creatures in two places, the inventory and the edit window. PutOn and
 * TakeOff change the inventory and return the item's sub-type, which ShowWorn then needs to set
 * the worn flag in the window, so the inventory step comes first. The window steps are skipped
 * when the edit window or its item page is absent, while the inventory is still brought up to
 * date.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

// The answers that put items on a creature and take them off.
public partial class Creature_Recv
{
    public override bool Rmi_CreatureEquipItem(_stCreatureEquipAck stAck)
    {
        EndRequest();
        // An answer with a zero item or creature key ends the request but changes neither the
        // inventory nor the window.
        if (stAck.kItemKey == 0 || stAck.kCreatureKey == 0) return true;

        var subType = PutOn(stAck.kCreatureKey, stAck.kEquipPos, stAck.kItemKey);
        if (Items != null) Items.RefreshItemTabButton(false, stAck.kItemKey);
        ShowWorn(stAck.kCreatureKey, stAck.kItemKey, subType, true);
        if (Editor != null) Editor.SetElementalSelectEffect(stAck.kItemKey, true);
        return true;
    }

    /// <summary>The item that was worn is destroyed to make room.</summary>
    public override bool Rmi_CreatureCompulsionEquipItem(_stCreatureCompulsionEquipAck stAck)
    {
        EndRequest();
        // The old item comes off while the inventory still holds it and is deleted next; only then
        // does the new item go into the same slot.
        TakeOff(stAck.kCreatureKey, stAck.kEquipPos, stAck.kDeleteITemKey);
        Inventory.DeleteItem(stAck.kDeleteITemKey);
        ShowWorn(stAck.kCreatureKey, stAck.kItemKey, PutOn(stAck.kCreatureKey, stAck.kEquipPos, stAck.kItemKey), true);
        if (Items == null) return true;

        Items.RefreshItemTabButton(false, stAck.kItemKey);
        Items.CreateInvItemList();
        Items.SetCompareEquipSelectedCreature(stAck.kCreatureKey);
        return true;
    }

    public override bool Rmi_CreatureUnEquipItem(_stCreatureUnEquipAck stAck)
    {
        EndRequest();
        var subType = TakeOff(stAck.kCreatureKey, stAck.kUnEquipPos, stAck.kItemKey);
        SetGold(stAck.kResultGold);
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_UNEQUIP, stAck.kResultUnEquipWealth);
        SetDiamonds(stAck.kResultDia);
        ShowWorn(stAck.kCreatureKey, stAck.kItemKey, subType, false);
        if (Items == null) return true;

        // The ! rests on the check above: Items is read through Editor, so it can be non-null only
        // when the edit window was found.
        Items.ItemScrollView.SetElementalSelectEffect(Editor!.SelectItemKey, true);
        Items.RefreshItemTabButton(false, Editor.SelectItemKey);
        return true;
    }

    /// <summary>The game never asks for a swap, so this ends no request.</summary>
    public override bool Rmi_CreatureSwapEquipItem(_stCreatureSwapEquipAck stAck)
    {
        // Both inventory changes are finished before the window is told, and each sub-type is kept
        // with its own key because ShowWorn needs the one that belongs to the item it flags.
        var oldType = TakeOff(stAck.kCreatureKey, stAck.kEquipPos, stAck.kClearItemKey);
        var newType = PutOn(stAck.kCreatureKey, stAck.kEquipPos, stAck.kEquipItemKey);
        ShowWorn(stAck.kCreatureKey, stAck.kClearItemKey, oldType, false);
        ShowWorn(stAck.kCreatureKey, stAck.kEquipItemKey, newType, true);
        if (Items != null) Items.RefreshItemTabButton(false, stAck.kEquipItemKey);
        return true;
    }

    /// <summary>The equipment page of the edit window, once it has one.</summary>
    private static ItemMenuElement? Items => Editor != null ? Editor.ItemMenu : null;

    /// <summary>
    /// Equips in two steps, first the item's own record and then the creature's status for that
    /// slot. Calling only one of them would leave the two disagreeing.
    /// </summary>
    private static _enItemStatusSubType PutOn(ulong creatureKey, int slot, ulong itemKey)
    {
        var subType = Inventory.EquipItem(itemKey, creatureKey);
        Inventory.UpdateCreatureStatus_EquipItem(creatureKey, slot, itemKey);
        return subType;
    }

    private static _enItemStatusSubType TakeOff(ulong creatureKey, int slot, ulong itemKey)
    {
        var subType = Inventory.UnEquipItem(itemKey, creatureKey);
        Inventory.UpdateCreatureStatus_UnEquipItem(creatureKey, slot, itemKey);
        return subType;
    }

    private static void ShowWorn(ulong creatureKey, ulong itemKey, _enItemStatusSubType subType, bool isWorn)
    {
        if (Editor != null) Editor.UpdateEQuipItem_EquipFlagSet(itemKey, creatureKey, isWorn, subType);
    }
}
