namespace Thistlecrown.Client;

/// <summary>The recycling list of the arena's rankings, one player to a row.</summary>
public sealed class PvpRankInfiniteScrollView : RankInfiniteScrollView<_stRankInfo>
{
    protected override void Show(InfiniteItemBehavior row, _stRankInfo entry)
    {
        if (row.pvpRankElement != null) row.pvpRankElement.Init(entry);
    }

    protected override void CreateItem(InfiniteItemBehavior ItemBehavior)
    {
        var element = PVP_RankingListElemental.Panel.Make(ItemBehavior.Owner, SetTransformType.Default);
        if (element != null) ItemBehavior.AddItemElement(element);
    }
}
