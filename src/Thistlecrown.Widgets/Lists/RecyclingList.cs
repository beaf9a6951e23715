namespace Thistlecrown.Widgets;

/// <summary>
/// A scrolling list that shows any number of rows with a small pool of objects: what leaves the view moves to the other end and is
/// filled anew. Headers may stand between the data, so a row index counts both.
/// </summary>
public abstract partial class RecyclingList : Component
{
    public const string listItemTag = "listItem";
    public const string listSectionTag = "listSection";

    private const float RepositionDelay = 0.03f;

    /// <summary>
    /// How far the rows that a list opens with reach beyond the start of its view, in views: the view, and the longest step that its
    /// scroll view takes in a frame. The rest of the pool follows over the next frames.
    /// </summary>
    private const float FirstReachInViews = 1.4f;

    private const int RowsMadeEachFrame = 2;

    public GridLayout? _uiGrid;
    public ScrollView _uiScrollView;
    public ScrollBar? _uiScrollBar;
    public Arrangement _Arrangement = Arrangement.Vertical;
    public float _cellWidth = 100;
    public float _cellHeight = 100;

    /// <summary>The panel against which rows test whether they are in view; the scroll view's when not set.</summary>
    public WidgetPanel? _uiPanel;

    /// <summary>
    /// Gives each widget of a cell, as its depth, its place in the cell's own drawing order (by depth, then the object tree). The
    /// cells of a list, or of any grid, lie side by side in one panel, so their like parts then draw one after another and share a
    /// batch: every cell's back, then every cell's picture, and so on, where cell after cell would change pictures at each part. The
    /// cells never overlap, so the screen shows the same; a cell's parts must not change their depths later.
    /// </summary>
    public static void DrawAlikeParts(SceneObject cell)
    {
        // Sorted in place, the tree's order kept among equal depths: the framework's sorting of the pairs of a place and a widget is
        // compiled as the game runs, two dozen methods within the frame of the first list that opens.
        var parts = cell.AllBelow<Widget>(inactiveToo: true);
        for (var next = 1; next < parts.Length; next++)
        {
            var (part, place) = (parts[next], next);
            for (; place > 0 && parts[place - 1].Depth > part.Depth; place--) parts[place] = parts[place - 1];
            parts[place] = part;
        }
        for (var place = 0; place < parts.Length; place++) parts[place].Depth = place;
    }

    public SceneObject? itemPrefab;
    public SceneObject? sectionPrefab;

    /// <summary>Pooled objects beyond those in view.</summary>
    public int extraBuffer = 10;

    /// <summary>The rows that stay in view when the list starts at its very end.</summary>
    public int _LastviewCount = 4;

    /// <summary>The pool slot of each row index that is shown.</summary>
    private readonly Dictionary<int, int> dataTracker = [];
    private bool _isStartEnable;

    // The row that the first slot showed when the list was built, and the frame in which it was.
    private int firstRow;
    private int builtInFrame;

    // The slots of the pool that have shown their rows since the list was built: the pool of a list built before is kept, its rows
    // hidden, and filled again a few at a time as a new one's are made.
    private int filledSlots;

    // The template from which the pool's rows were made.
    private SceneObject? pooledFrom;

    public event Action<int, bool>? InfiniteItemIsPressedEvent;

    public GridLayout? uiGrid => _uiGrid;

    public ScrollView uiScrollView => _uiScrollView;

    public ScrollBar? uiScrollBar => _uiScrollBar;

    public Arrangement arrangement { get => _Arrangement; set => _Arrangement = value; }

    public float cellWidth { get => _cellWidth; set => _cellWidth = value; }

    public float cellHeight { get => _cellHeight; set => _cellHeight = value; }

    public int poolSize { get; private set; } = 6;

    /// <summary>The first row to show at the next rebuild.</summary>
    public int startIndex { get; protected set; }

    /// <summary>Set to have the rows lined up again shortly.</summary>
    public bool IsRePosition { get; set; }

    public int itemPoolCount => itemsPool.Count;

    /// <summary>The pooled objects by slot.</summary>
    protected List<SceneObject> itemsPool { get; } = [];

    protected List<object?> originalData { get; private set; } = [];

    /// <summary>The data with an empty entry at every header.</summary>
    protected List<object?> dataList { get; private set; } = [];

    /// <summary>The rows and headers of the pool, shown or not.</summary>
    protected IEnumerable<RecyclingCell> Cells => itemsPool.SelectMany(item => item.All<RecyclingCell>());

    internal float MomentumAlongAxis => IsVertical ? _uiScrollView.Momentum.Y : _uiScrollView.Momentum.X;

    private bool IsVertical => _Arrangement == Arrangement.Vertical;

    private float CellLength => IsVertical ? _cellHeight : _cellWidth;

    /// <summary>Whether rows added to the grid leave those before them where they are, so that the pool can grow behind the view.</summary>
    private bool GrowsInPlace =>
        _uiGrid != null && (IsVertical ? _uiGrid.Pivot.Fraction().Y == 1 : _uiGrid.Pivot.Fraction().X == 0);

    // By name rather than by index: the vector's indexer kept this from being compiled ahead of time.
    private float ViewLength
    {
        get
        {
            var panel = _uiScrollView.Panel;
            if (panel == null) return 0;
            return IsVertical ? panel.ViewSize.Y : panel.ViewSize.X;
        }
    }

    /// <summary>Rebuilds the list. The headers stand before the given data indices, which ascend.</summary>
    public void InitTableView(IEnumerable<object?> data, IEnumerable<int>? sectionsIndices, int inStartIndex) =>
        InitTableViewImp([.. data], [.. sectionsIndices ?? []], inStartIndex);

    public virtual void RefreshTableView() => InitTableView(originalData, sectionPositions, startIndex);

    public virtual void SetStartIndex(int inStartIndex) => startIndex = GetJumpIndexForItem(inStartIndex);

    public void SetOriginalData(IEnumerable<object?> data) => originalData = [.. data];

    public SceneObject? GetItemSlotObj(int index) => itemsPool.ElementAtOrDefault(index);

    public virtual void itemIsPressed(int itemDataIndex, bool isDown) =>
        InfiniteItemIsPressedEvent?.Invoke(GetRealIndexForItem(itemDataIndex), isDown);

    /// <summary>Lines the pool up, brings the starting row to the front of the view, and shows the rows before it again.</summary>
    public virtual void RepositionList()
    {
        LineUp();
        if (!_isStartEnable) return;

        _isStartEnable = false;
        foreach (var item in itemsPool.Take(dataList.Count)) item.Active = true;
    }

    /// <summary>Makes the content of a new pooled row, which is still inactive.</summary>
    protected abstract void BuildRow(RecyclingRow row);

    /// <summary>Shows the record at an index in a row, at first and whenever the row is recycled.</summary>
    protected abstract void FillRow(RecyclingRow row, int dataIndex);

    /// <summary>The first row to fill, and how many rows from there on lie before the one that the view starts at.</summary>
    protected virtual (int First, int Hidden) FirstRowFor(int start)
    {
        var rowsAfter = dataList.Count - 1 - start;
        if (rowsAfter >= poolSize) return (start, 0);

        var target = rowsAfter < _LastviewCount ? dataList.Count - _LastviewCount : start;
        var first = Math.Max(0, dataList.Count - poolSize);
        return (first, Math.Max(0, target - first));
    }

    protected override void OnAfterFrame()
    {
        _uiScrollView.RowsMoveWhileScrolling = true;
        if (!IsRePosition) return;

        IsRePosition = false;
        After(RepositionDelay, RepositionList);
    }

    private void InitTableViewImp(List<object?> data, List<int> headerPositions, int start)
    {
        if (!RefreshPool()) return;

        scrollCursor = start = Math.Max(0, start);
        dataTracker.Clear();
        (originalData, dataList) = (data, [.. data]);
        InsertSections(headerPositions);

        (startIndex, var hidden) = FirstRowFor(start);
        (firstRow, builtInFrame) = (startIndex, Clock.Frame);

        // Rows hidden before the start are shown again later, all at once, so that pool is made whole now.
        if (hidden > 0) MakeRestOfPool(poolSize);
        for (var slot = 0; slot < filledSlots && startIndex + slot < dataList.Count; slot++)
        {
            var cell = Show(slot, startIndex + slot);
            if (slot < hidden) Hide(cell);
        }

        // At once too, or the rows would lie on one heap until the reposition. That of an earlier build, if still to come, would show
        // the rows before the start, and this build's would then bring the first of them to the top of the view.
        LineUp();
        CancelDelayed(RepositionList);
        IsRePosition = true;
    }

    private bool RefreshPool()
    {
        if (_uiScrollView.Panel != null) poolSize = extraBuffer + (int)(ViewLength / CellLength);
        Log.Info($"REFRESH POOL SIZE:::{poolSize}");
        if (itemPrefab == null)
        {
            Log.Error("=== NO PREFAB");
            return false;
        }

        // The rows of a pool made from the same template are kept, each made again what a new row is, and shown as they are filled:
        // a list that is built again, as a page that opens again does, makes nothing anew. Headers and rows beyond the pool's size go.
        var keeps = 0;
        while (ReferenceEquals(pooledFrom, itemPrefab) && keeps < Math.Min(itemsPool.Count, poolSize)
            && itemsPool[keeps].Get<RecyclingCell>() is RecyclingRow row)
        {
            row.Renew();
            keeps++;
        }
        for (var slot = keeps; slot < itemsPool.Count; slot++) itemsPool[slot].DestroyNow();
        itemsPool.RemoveRange(keeps, itemsPool.Count - keeps);
        pooledFrom = itemPrefab;

        var atOnce = GrowsInPlace && _uiScrollView.Panel != null && CellLength > 0
            ? (int)MathF.Ceiling(ViewLength * FirstReachInViews / CellLength) + 1
            : poolSize;
        filledSlots = 0;
        for (var slot = 0; slot < Math.Min(atOnce, poolSize); slot++)
        {
            if (slot == itemsPool.Count) itemsPool.Add(MakeCell(slot, isHeader: false).Owner);
            filledSlots++;
        }
        return true;
    }

    /// <summary>
    /// Makes up to so many more rows of a pool that was begun with those in view, showing the rows that follow them. Rows that have
    /// been recycled stand where the grid would not put them, so a list makes the rest of its pool at once before it first recycles.
    /// </summary>
    private void MakeRestOfPool(int most)
    {
        var made = 0;
        for (; made < most && filledSlots < poolSize; made++)
        {
            var slot = filledSlots++;
            if (slot == itemsPool.Count) itemsPool.Add(MakeCell(slot, isHeader: false).Owner);
            if (firstRow + slot < dataList.Count) Show(slot, firstRow + slot);
        }

        if (made > 0 && _uiGrid != null)
        {
            _uiGrid.SkipsInactive = false;
            _uiGrid.Reposition();
        }
    }

    private RecyclingCell MakeCell(int slot, bool isHeader)
    {
        var kept = isHeader ? null : TakeKeptRow(slot);
        if (kept != null) return kept;

        var item = (isHeader ? sectionPrefab : itemPrefab)!.Clone(_uiGrid != null ? _uiGrid.Owner : null);
        item.Active = false;
        item.Tag = isHeader ? listSectionTag : listItemTag;

        var cell = item.Get<RecyclingCell>()!;
        (cell.itemNumber, cell.List, cell.panel) = (slot, this, _uiPanel != null ? _uiPanel : _uiScrollView.Panel);
        if (cell is RecyclingRow row) BuildRow(row);
        item.Name = $"item{slot}";
        return cell;
    }

    /// <summary>Makes a slot show a row index, exchanging its object when a row turns into a header or back.</summary>
    private RecyclingCell Show(int slot, int index)
    {
        var cell = CellIn(slot);
        var section = sectionsIndices.IndexOf(index);
        if (cell is InfiniteSectionBehavior != section >= 0) cell = Exchange(cell, isHeader: section >= 0);

        cell.itemDataIndex = index;
        cell.Owner.Name = $"item{index}";
        cell.Owner.Active = true;
        dataTracker[index] = slot;
        if (cell is RecyclingRow row) FillRow(row, index);
        else if (cell is InfiniteSectionBehavior header) header.label.Text = GetTitleForSection(section);
        return cell;
    }

    private RecyclingCell Exchange(RecyclingCell old, bool isHeader)
    {
        var cell = MakeCell(old.itemNumber, isHeader);
        (cell.Owner.LocalPosition, cell.Owner.IndexInParent) = (old.Owner.LocalPosition, old.Owner.IndexInParent);
        itemsPool[old.itemNumber] = cell.Owner;
        old.Owner.DestroyNow();
        return cell;
    }

    private void Hide(RecyclingCell cell)
    {
        _isStartEnable = true;
        cell.Owner.Active = false;
        cell.SwitchOff();
    }

    private void LineUp()
    {
        if (_uiGrid != null)
        {
            // The rows hidden before the start need their places too.
            _uiGrid.SkipsInactive = false;
            _uiGrid.Reposition();
        }

        _uiScrollView.ResetPosition();
    }

    private RecyclingCell CellIn(int slot) => itemsPool[slot].Get<RecyclingCell>()!;
}
