/*
 * Settles the cost of reinforcing and synthesising equipment, then hands the resulting item to the
 * screen that shows it. The gold is set even when no screen is there to take the item.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Applies the results of reinforcing and synthesising equipment.</summary>
public class EquipItem_Recv : ItemEquip_AG2CL.Stub
{
    public override bool Rmi_ItemEquipForce(_stItemForceAck stAck)
    {
        EndRequest();
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_GOLD, stAck.kCurrentGold);
        // The used-up items leave the inventory before the screen is told of the reinforced one,
        // so it does not refresh with them still present.
        foreach (var used in stAck.vDeleteKey) Account.InventoryInfo.DeleteItem(used);
        if (UIControlManager.instance != null) UIControlManager.instance.updateItemEnchantItem(stAck.cItem);
        return true;
    }

    public override bool Rmi_ItemEquipCompound(_stItemCompoundAck stAck)
    {
        EndRequest();
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_GOLD, stAck.kCurrentGold);
        var editor = MenuWindows.Find<EditWindow>(enUIType.EDIT_TEAM);
        // The answer's item goes to the edit window, and nothing is deleted from the inventory
        // here.
        if (editor != null) editor.update_SynthesisItem(stAck.cItem);
        return true;
    }

    public override bool Rmi_ErrorItemEquip(_stItemEquipError stAck)
    {
        EndRequest();
        // The menu's running action is ended before the error is shown.
        MenuWindows.EndAction();
        return ShowError(GeneralText.NoticeTitle, TextOr(stAck.enError));
    }
}
