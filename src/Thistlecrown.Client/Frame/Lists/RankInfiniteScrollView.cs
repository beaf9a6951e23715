namespace Thistlecrown.Client;

/// <summary>A recycling list of a ranking, one entry to a row; what a row shows and how one is made is the ranking's own.</summary>
public abstract class RankInfiniteScrollView<TEntry> : InfiniteListPopulator
{
    private List<TEntry> entries = [];

    public IReadOnlyList<TEntry> Entries => entries;

    public void Init(float width, float height)
    {
        UseCells(width, height);
    }

    // The list stays the caller's, so it is only let go, never emptied.
    public void SetData(List<TEntry> list)
    {
        entries = list;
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
        if (dataIndex >= 0 && dataIndex < entries.Count) Show(Item, entries[dataIndex]);
    }

    /// <summary>Shows an entry on a row, if the row has the element for it.</summary>
    protected abstract void Show(InfiniteItemBehavior row, TEntry entry);

    protected override void OnDestroyed()
    {
        entries = [];
        base.OnDestroyed();
    }
}
