using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Applies the item module's answers: sales and material rank-ups.</summary>
public class Item_Recv : Item_AG2CL.Stub
{
    /// <summary>Does the merge into the inventory; stays set until the next request replaces it.</summary>
    public DelegateServerRecv<_stMaterialItemGenerationAck>? OnMaterialItemGeneration;

    public override bool Rmi_ItemSell(_stItemSellResult stAck)
    {
        EndRequest();

        // As a sale of heroes does, a sale of items says what it paid, so that it isn't only the numbers that change.
        if (stAck.nCurrentGold > Account.Gold)
            ShowMessage(GeneralText.SoldTitle, string.Format(TextOf(GeneralText.SoldForGold), stAck.nCurrentGold - Account.Gold));
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_GOLD, stAck.nCurrentGold);
        foreach (var sold in stAck.vSellItemKey) Account.InventoryInfo.DeleteItem(sold.kItemKey);
        var editor = MenuWindows.Find<EditWindow>(enUIType.EDIT_TEAM);
        if (editor == null || editor.ItemMenu == null) return true;

        editor.ItemMenu.CreateInvItemList();
        editor.ItemMenu.ClickCancelSell(null);
        return true;
    }

    public override bool Rmi_MaterialGeneration(_stMaterialItemGenerationAck stAck)
    {
        EndRequest();
        return HandOn(OnMaterialItemGeneration, stAck);
    }

    public override bool Rmi_ErrorItem(_stItemError stAck)
    {
        EndRequest();
        return ShowError(GeneralText.NoticeTitle, stAck.enError.ToString());
    }

    // The game has no runes.
    public override bool Rmi_ReqRunePage(_stReqRunePageResult stAck) => true;
    public override bool Rmi_RuneEquip(_stRuneEquipResult stAck) => true;
    public override bool Rmi_RuneStrip(_stRuneStripResult stAck) => true;
    public override bool Rmi_RuneCompound(_stRuneCompoundResult stAck) => true;
}
