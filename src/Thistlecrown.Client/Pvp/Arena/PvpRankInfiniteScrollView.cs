namespace Thistlecrown.Client;

/// <summary>The recycling list of the arena's rankings, one player to a row.</summary>
public sealed class PvpRankInfiniteScrollView : InfiniteListPopulator
{
    private List<_stRankInfo> _pvpRankInfo = [];

    public IReadOnlyList<_stRankInfo> Entries => _pvpRankInfo;

    public void Init(float width, float height)
    {
        UseCells(width, height);
    }

    public void SetData(List<_stRankInfo> list)
    {
        _pvpRankInfo.Clear();
        _pvpRankInfo = list;
        InitScroll(list.Count);
    }

    public override void itemClicked(SceneObject icon, int itemDataIndex)
    {
    }

    public override void RefreshItemVisable()
    {
        foreach (var row in Cells.OfType<InfiniteItemBehavior>().Take(dataList.Count)) PopulateListItemWithIndex(row, row.itemDataIndex);
    }

    protected override void PopulateListItemWithIndex(InfiniteItemBehavior Item, int dataIndex)
    {
        if (Item.pvpRankElement != null && dataIndex >= 0
            && dataIndex < _pvpRankInfo.Count) Item.pvpRankElement.Init(_pvpRankInfo[dataIndex]);
    }

    protected override void CreateItem(InfiniteItemBehavior ItemBehavior)
    {
        var element = PVP_RankingListElemental.Panel.Make(ItemBehavior.Owner, SetTransformType.Default);
        if (element != null) ItemBehavior.AddItemElement(element);
    }

    protected override void OnDestroyed()
    {
        _pvpRankInfo.Clear();
        base.OnDestroyed();
    }
}
