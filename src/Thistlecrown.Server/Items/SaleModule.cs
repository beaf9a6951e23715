using static Thistlecrown.Protocol._enItemError;

namespace Thistlecrown.Server;

/// <summary>Buys spare equipment back for gold, and ranks materials up in batches.</summary>
public sealed class ItemSaleModule : ServerModule
{
    private const int MaxSold = 20;

    /// <summary>Only keys arrive, and some may be stale or worn by now: it sells what may be sold and lists only that.</summary>
    [Handles(Item_CL2AG.RmiID.Rmi_ItemSell)]
    [Bound(nameof(_stItemSell.vSellItemInfo), RequestBounds.LongestList, enItemError_NotforSale)]
    public void Sell(Caller caller, _stItemSell request)
    {
        var account = caller.Account;
        var keys = request.vSellItemInfo.Select(info => info.kItemKey).Distinct().ToList();
        Refusal.If(keys.Count is 0 or > MaxSold, enItemError_NotforSale);

        var sold = keys.Select(account.FindItem).OfType<Item>().Where(item => item is { IsEquipment: true, IsWorn: false }).ToList();
        foreach (var item in sold) account.Remove(item);
        account.Earn(Wealth.Gold, sold.Sum(item => (long)Math.Max(0, item.Row.m_iPrice)));

        caller.Send.Item.ItemSell(new()
        {
            vSellItemKey = [.. sold.Select(item => new _stItemSellInfo { kItemKey = item.Key, kItemID = item.Id, kItemCount = 1 })],
            nCurrentGold = account.Balance(Wealth.Gold),
        });
    }

    /// <summary>
    /// Each batch turns a fixed count of a material and some gold into one of the next rank, which joins its stack. A stack
    /// that the batches would take past its largest size is refused, so that nothing is paid for what could not be kept.
    /// </summary>
    [Handles(Item_CL2AG.RmiID.Rmi_MaterialGeneration)]
    public void RankUp(Caller caller, _stMaterialItemGenerationReq request)
    {
        var account = caller.Account;
        var source = account.GetItem(request.kMaterialItemKey, enItemError_NotFound);
        Refusal.If(source.Row.m_enItemType != ItemType.ITEMTYPE_GENERALITEM, enItemError_MismatchItemType);
        var step = CDATA_ITEM_MATERIAL_GENERATION.Get(source.Id) ?? throw new Refusal(enItemError_DataTable);
        Refusal.If(request.kMakeItemLot == 0 || step.Imat != source.Id, enItemError_NoEnAble);

        var (batches, id) = ((long)request.kMakeItemLot, source.Id);
        Refusal.If(batches * step.iCount > source.Count, enITemError_ItemNotEnough);
        var stack = account.Items.Find(item => item.Id == step.m_enNext);
        Refusal.If((stack?.Count ?? 0) + batches > Item.LargestStack, enItemError_InventoryFull);
        account.Spend(Wealth.Gold, batches * step.m_iGold, enItemError_NoEnAble);
        var left = account.SpendMaterial(id, (int)(batches * step.iCount), enITemError_ItemNotEnough);
        var made = account.GrantMaterial(step.m_enNext, (int)batches);

        caller.Send.Item.MaterialGeneration(new()
        {
            kUpdateGold = account.Balance(Wealth.Gold),
            kNewMaterialItemKey = made.Key, kNewMaterialItemID = made.Id, kNewMateiralItemLot = (ushort)made.Count,
            kMaterialItemKey = source.Key, kMateiralItemLot = (ushort)left.Count,
        });
    }
}
