namespace Thistlecrown.Client;

/// <summary>The recycling list of the guilds' raid ranking, one guild to a row.</summary>
public sealed class GuildRaidRankInfiniteScrollView : InfiniteListPopulator
{
    private List<CGuildRaidRankInfo> _guildRaidRankInfo = [];

    public IReadOnlyList<CGuildRaidRankInfo> Entries => _guildRaidRankInfo;

    public void Init(float width, float height)
    {
        UseCells(width, height);
    }

    public void SetData(List<CGuildRaidRankInfo> list)
    {
        _guildRaidRankInfo.Clear();
        _guildRaidRankInfo = list;
        InitScroll(list.Count);
    }

    public override void itemClicked(SceneObject icon, int itemDataIndex)
    {
    }

    public override void RefreshItemVisable()
    {
        foreach (var row in Cells.OfType<InfiniteItemBehavior>()) PopulateListItemWithIndex(row, row.itemDataIndex);
    }

    protected override void PopulateListItemWithIndex(InfiniteItemBehavior Item, int dataIndex)
    {
        if (Item.guildRaidRankElement != null && dataIndex >= 0 && dataIndex < _guildRaidRankInfo.Count)
            Item.guildRaidRankElement.Init(_guildRaidRankInfo[dataIndex]);
    }

    protected override void CreateItem(InfiniteItemBehavior ItemBehavior)
    {
        var element = GuildRaidRankingItem.Panel.Make(ItemBehavior.Owner);
        if (element != null) ItemBehavior.AddItemElement(element);
    }

    protected override void OnDestroyed()
    {
        _guildRaidRankInfo.Clear();
        base.OnDestroyed();
    }
}
