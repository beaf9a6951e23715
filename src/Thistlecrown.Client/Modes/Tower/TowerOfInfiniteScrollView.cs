namespace Thistlecrown.Client;

/// <summary>The recycling list of a track's floors, the highest first.</summary>
public sealed class TowerOfInfiniteScrollView : InfiniteListPopulator
{
    /// <summary>Below the boss's row the list has room for three floors.</summary>
    private const int VisibleRows = 3;

    private readonly List<CMyInfiniteTowerJobStageInfo> floors = [];

    /// <summary>Handed to every row that the list makes.</summary>
    [RunTime] public Action<TowerOfInfiniteListElemental, SceneObject?>? OnVipClick;

    public void Init(float width, float height)
    {
        UseCells(width, height);
        _LastviewCount = VisibleRows;
    }

    public void SetData(List<CMyInfiniteTowerJobStageInfo> list)
    {
        floors.Clear();
        floors.AddRange(list);
        InitScroll(floors.Count);
    }

    /// <summary>Shows the floors from a place in the list.</summary>
    public void ShowFrom(int index)
    {
        _JumpIndex = Math.Min(index, Math.Max(floors.Count - 1, 0));
        JumpToIndex();
        RefreshItemVisable();
    }

    public override void RefreshItemVisable()
    {
        foreach (var row in Cells.OfType<InfiniteItemBehavior>().Take(dataList.Count)) PopulateListItemWithIndex(row, row.itemDataIndex);
    }

    /// <summary>A click on a row does nothing; its VIP button has its own.</summary>
    public override void itemClicked(SceneObject icon, int itemDataIndex) { }

    protected override void PopulateListItemWithIndex(InfiniteItemBehavior row, int dataIndex)
    {
        if (row.towerOfInfiniteElement != null && dataIndex >= 0
            && dataIndex < floors.Count) row.towerOfInfiniteElement.Init(floors[dataIndex]);
    }

    protected override void CreateItem(InfiniteItemBehavior row)
    {
        var element = TowerOfInfiniteListElemental.Panel.Make(row.Owner);
        if (element == null) return;

        element.OnVipClick = OnVipClick;
        row.AddItemElement(element);
    }

    protected override void OnDestroyed() => floors.Clear();
}
