/*
 * Takes the creature answers that concern selling, teams, leaders, locks, summoning and errors,
 * and holds the helpers that the class's other parts share. A handler ends the pending request,
 * updates the account and then passes the answer to a callback or a window. Callbacks are set from
 * outside before the answer arrives and go through HandOnOnce, after the account has changed, so
 * they see the new balances.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Applies the creature module's answers. Much of the work is the edit window's, and is left undone when it is gone.</summary>
public partial class Creature_Recv : Creature_AG2CL.Stub
{
    /// <summary>
    /// Depth given to the 3D camera when the error box over an open 3D result is closed.
    /// </summary>
    private const int ResultCameraDepth = 3;

    public DelegateServerRecv<_stCreatureLeaderUpdateAck>? CreatureLeaderUpdate;
    public DelegateServerRecv<_stCreatureSellAck>? CreatureSell;
    public DelegateServerRecv<_stCreatureTeamCreatureUnRegAck>? CreatureTeamCreatureUnReg;
    public DelegateServerRecv<_stCreatureLockAck>? CreatureLockUpdate;

    /// <summary>The summoned creature enters the inventory only through this.</summary>
    public DelegateServerRecv<_stCreatureSummonAck>? CreatureDefiniteSummon;

    private static InventoryInfo Inventory => Account.InventoryInfo;

    /// <summary>
    /// Looked up afresh on every read and null when the window is not found, so each use needs its
    /// own check.
    /// </summary>
    private static EditWindow? Editor => MenuWindows.Find<EditWindow>(enUIType.EDIT_TEAM);

    public override bool Rmi_CreatureSell(_stCreatureSellAck stAck)
    {
        EndRequest();
        // The message must come before SetWealth, because the coins earned are the new total less
        // the old one. With 500 coins held and 620 in the answer it shows 120; after the update it
        // would show 0.
        ShowMessage(GeneralText.SoldTitle, string.Format(TextOf(GeneralText.SoldForCoins), stAck.kCurrentHeroCoin - Account.HeroCoin));
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_HEROCOIN, stAck.kCurrentHeroCoin);
        foreach (var key in stAck.vSellCreatureKey) Inventory.DeleteCreature(key);
        // Items that went with the sold creatures come as records, so their keys are picked out
        // for DeleteItems.
        DeleteItems(stAck.vDelEqipItemKey.Select(item => item.kItemKey));
        return HandOnOnce(ref CreatureSell, stAck);
    }

    public override bool Rmi_CreatureTeamUpdate(_stCreatureTeamUpdateAck stAck)
    {
        EndRequest();
        if (UIControlManager.instance != null) UIControlManager.instance.CreatureTeamUpdateAck(stAck);
        return true;
    }

    /// <summary>
    /// The callback runs only if EndRequest returns true; the two handlers below work the same way.
    /// </summary>
    public override bool Rmi_CreatureTeamCreatureUnReg(_stCreatureTeamCreatureUnRegAck stAck) =>
        EndRequest() && HandOnOnce(ref CreatureTeamCreatureUnReg, stAck);

    public override bool Rmi_CreatureLeaderUpdate(_stCreatureLeaderUpdateAck stAck) =>
        EndRequest() && HandOnOnce(ref CreatureLeaderUpdate, stAck);

    public override bool Rmi_CreatureLockUpdate(_stCreatureLockAck stAck) => EndRequest() && HandOnOnce(ref CreatureLockUpdate, stAck);

    public override bool Rmi_CreatureSummon(_stCreatureSummonAck stAck)
    {
        EndRequest();
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_HEROCOIN, stAck.kUpdateHeroCoin);
        return HandOnOnce(ref CreatureDefiniteSummon, stAck);
    }

    public override bool Rmi_ErrorCreature(_stCreatureError stAck)
    {
        EndRequest();
        // These two team errors end the request without a message and leave the menu's current
        // action alone.
        if (stAck.enError is _enCreatureError.ERR_TeamAlreadyCreature or _enCreatureError.ERR_CreatureTeamIndex) return true;

        MenuWindows.EndAction();
        // With no open 3D result the ordinary error box is enough. Over an open one the system
        // popup is used instead, because its callback can set the camera depth once the box is
        // closed.
        if (Editor == null || Editor.Result3D == null || !Editor.Result3D.IsOpen)
            return ShowError(GeneralText.ErrorTitle, TextOr(stAck.enError));

        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.Ok, TextOf(GeneralText.ErrorTitle), TextOr(stAck.enError),
            _ => UIControlManager.instance.Set3DCameraDepth(ResultCameraDepth));
        return true;
    }

    private static void SetGold(ulong gold) => Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_GOLD, gold);

    private static void SetDiamonds(ulong diamonds) => Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_DIA, diamonds);

    /// <summary>
    /// Takes any sequence of keys, and an empty one deletes nothing.
    /// </summary>
    private static void DeleteItems(IEnumerable<ulong> keys)
    {
        foreach (var key in keys) Inventory.DeleteItem(key);
    }
}
