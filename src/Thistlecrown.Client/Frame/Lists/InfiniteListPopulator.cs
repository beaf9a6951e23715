using System.Globalization;

namespace Thistlecrown.Client;

/// <summary>
/// The recycling list of the game's windows. Its data is only a run of row numbers: each derived list keeps its own records.
/// </summary>
public abstract class InfiniteListPopulator : RecyclingList
{
    private const int DemoRows = 13;

    /// <summary>Takes the list's panel, gives the grid its cell size, and takes the common row holder as the row template.</summary>
    protected void UseCells(float width, float height)
    {
        _uiPanel = Owner.Get<WidgetPanel>();
        (cellWidth, cellHeight) = (width, height);
        if (_uiGrid != null) (_uiGrid.CellWidth, _uiGrid.CellHeight) = (width, height);
        var template = InfiniteItemBehavior.Row.Load();
        if (template != null) itemPrefab = template;
    }

    public int _JumpIndex;

    /// <summary>The key of the item that was selected before a rebuild; 0 is none.</summary>
    [RunTime] public ulong _PreItemKey;

    /// <summary>Lets the tutorial point at a row once the rows are in place. It stays set.</summary>
    [RunTime] public DelegateOnceEventDone? OnTutorialHoleEvent;

    /// <summary>Windows may subscribe, but clicks reach a list through <see cref="itemClicked"/>.</summary>
    [RunTime] public Action<int>? InfiniteItemIsClickedEvent;

    /// <summary>An icon was clicked. The index is the row's times the icons of that kind in a row, plus the icon's position.</summary>
    public abstract void itemClicked(SceneObject icon, int itemDataIndex);

    /// <summary>Fills every pooled row anew, after the records have changed.</summary>
    public abstract void RefreshItemVisable();

    public void InitScroll(int aItem) => Rebuild(aItem, start: 0);

    /// <summary>Rebuilds, and keeps the place.</summary>
    public void ResetScroll(int aItem)
    {
        var inView = Cells.Where(cell => cell.Owner.Active && cell.Enabled).Select(cell => cell.itemDataIndex);
        SetStartIndex(itemPoolCount == 0 ? 0 : inView.Append(aItem).Min());
        Rebuild(aItem, startIndex);
    }

    public void SetBeforeIdx(ulong PreItemKey) => _PreItemKey = PreItemKey;

    public override void RefreshTableView()
    {
        if (originalData.Count == 0) Log.Warning("InfiniteListPopulator.InitTableView() trying to refresh with no data");
        base.RefreshTableView();
    }

    public override void itemIsPressed(int itemDataIndex, bool isDown)
    {
        Log.Info($"Pressed down item {GetRealIndexForItem(itemDataIndex)} {isDown}");
        base.itemIsPressed(itemDataIndex, isDown);
    }

    public override void RepositionList()
    {
        base.RepositionList();
        if (OnTutorialHoleEvent != null && !UserInfo.Instance.IsClearStage(GameRule.ForceTutorialLastStage)) OnTutorialHoleEvent();
    }

    public void ResetPosition() => JumpTo(Cells.Select(cell => cell.itemDataIndex).Append(originalData.Count).Min());

    public void CheckVisibilty()
    {
        // By slot, since a check may exchange pooled objects.
        for (var slot = 0; slot < itemPoolCount; slot++)
        {
            if (itemsPool[slot].TryGet<RecyclingCell>(out var cell)) cell.CheckVisibilty();
        }
    }

    public void JumpToIndex() => JumpTo(_JumpIndex);

    public void JumpTo30() => JumpTo(30);

    public void NoSections() => InitTableView(originalData, null, 0);

    public void ThreeSections() => InitTableView(originalData, [0, 5, 10], 0);

    public void StartDemo() => InitTableView(Enumerable.Range(0, DemoRows).Select(i => $"row{i}"), null, 0);

    /// <summary>Fills a row from the record at an index, at first and whenever the row is recycled.</summary>
    protected abstract void PopulateListItemWithIndex(InfiniteItemBehavior Item, int dataIndex);

    /// <summary>Makes a new row's content, icons named by their position or one element, and registers it with the row.</summary>
    protected abstract void CreateItem(InfiniteItemBehavior ItemBehavior);

    protected sealed override void BuildRow(RecyclingRow row) => CreateItem((InfiniteItemBehavior)row);

    protected sealed override void FillRow(RecyclingRow row, int dataIndex) =>
        PopulateListItemWithIndex((InfiniteItemBehavior)row, dataIndex);

    protected override void OnSectionIgnored(int position) =>
        Log.Warning($"InfiniteListPopulator.InitTableView() section index {position} value is larger than last data index and is ignored");

    private void Rebuild(int count, int start)
    {
        _PreItemKey = 0;
        InitTableView(Enumerable.Range(0, Math.Max(0, count)).Select(i => i.ToString(CultureInfo.InvariantCulture)), null, start);
    }

    private void JumpTo(int dataIndex)
    {
        SetStartIndex(dataIndex);
        RefreshTableView();
    }
}
