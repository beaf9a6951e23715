/*
 * Fills the rows of the book's list and reports touches on their icons. Init chooses the row
 * template and cell size; a caller then hands over a list and calls ShowRows with the number of
 * rows. CreateItem gives a row its six icons, and PopulateListItemWithIndex fills them from the
 * creature or the story list, as _enScrollType says. A touch runs itemClicked, which stores the
 * creature in SelectCreature before raising BaseEventHandler, so that handlers can read it there.
 */
namespace Thistlecrown.Client;

/// <summary>The sideways list of both tabs of the book. Each row holds six creature icons, in two lines of three.</summary>
public sealed class BookInfiniteScrollView : InfiniteListPopulator
{
    /// <summary>
    /// The index arithmetic here and the padding and row count in BookTapElement all rest on this
    /// number.
    /// </summary>
    public const int _BaseCreatureCount = 6;
    public const float ColumnWidth = 130;

    private const int Columns = 3;
    private const int SpareRows = 3;

    /// <summary>Whether a rebuilt list is refreshed as well.</summary>
    public bool _IsEnable;

    /// <summary>
    /// Flat: each run of six entries is one row, blanks included, so entry 8 is row 1, place 2.
    /// </summary>
    private List<BookCreatureInfo> _BookCreatureList = [];
    private List<BookStoryInfo> _BookStoryList = [];
    private enBookScrollType _enScrollType;

    /// <summary>Raised with the index of a touched icon.</summary>
    public event SendEvent.BaseEventHandler? BaseEventHandler;

    /// <summary>The creature of the icon that was touched last.</summary>
    public CreatureId SelectCreature { get; private set; }

    /// <summary>Colours every picture and text under an object.</summary>
    public static void SetColor(SceneObject go, Color color)
    {
        foreach (var widget in go.AllBelow<Widget>(true).Where(widget => widget is PictureSprite or AtlasSprite or TextLabel))
            widget.Color = color;
    }

    public void Init(enBookScrollType type, float width, float height)
    {
        extraBuffer = SpareRows;
        _uiPanel = Owner.Get<WidgetPanel>();
        (cellWidth, cellHeight) = (width, height);
        if (_uiGrid != null) (_uiGrid.CellWidth, _uiGrid.CellHeight) = (width, height);
        _enScrollType = type;
        if (type == enBookScrollType.None) return;

        // The template is settled here, and SetBookType later changes only which list fills the
        // rows. If loading fails, itemPrefab keeps its earlier value.
        var template = type == enBookScrollType.Story ? InfiniteBookStoryBehavior.Row.Load() : InfiniteBookBehavior.Row.Load();
        if (template != null) itemPrefab = template;
    }

    public void SetBookType(enBookScrollType type) => _enScrollType = type;

    public void SetCreatureList(List<BookCreatureInfo> list) => _BookCreatureList = list;

    public void SetStoryList(List<BookStoryInfo> list) => _BookStoryList = list;

    public bool GetisEnable() => _IsEnable;

    /// <summary>Rebuilds the list from its start.</summary>
    public void ShowRows(enBookScrollType type, int count)
    {
        // With _IsEnable set, the type argument is ignored and the type set before stays.
        if (!GetisEnable()) SetBookType(type);
        InitScroll(count);
        if (GetisEnable()) RefreshTableView();
    }

    public override void RefreshItemVisable()
    {
        // Rows beyond the list's end were never given an index.
        foreach (var row in Cells.OfType<InfiniteItemBehavior>().Take(dataList.Count)) PopulateListItemWithIndex(row, row.itemDataIndex);
    }

    public override void itemClicked(SceneObject source, int itemDataIndex)
    {
        // The index counts icons, not rows: 8 gives row 1, place 2. Creatures lie in one flat list
        // and take the index as it is, while a story is found by row and its creature by place.
        var index = GetRealIndexForItem(itemDataIndex);
        var (row, place) = Math.DivRem(index, _BaseCreatureCount);
        if (_enScrollType == enBookScrollType.Creature) SelectCreature = _BookCreatureList[index].m_enCreature;
        if (_enScrollType == enBookScrollType.Story) SelectCreature = _BookStoryList[row].m_enCreatureIDList[place];
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        BaseEventHandler?.Invoke(index);
    }

    /// <summary>Asks for a story's reward, if it is there to be had.</summary>
    public void RecvitemClicked(SceneObject? go, int itemDataIndex)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var story = _BookStoryList[GetRealIndexForItem(itemDataIndex)];
        if (story.m_isRecv || !story.m_isActiveRecv) return;

        var net = CNetManager.Instance;
        net.SendPacket(net.BookProxy.BookReward, new _stBookRewardReq { kRewardID = story.m_enStory }, typeof(_stBookRewardAck));
    }

    public void SetBookCreatureItem(InfiniteItemBehavior row, int dataIndex)
    {
        foreach (var (place, icon) in row.ItemElementList.Index())
        {
            // Past the list's end this gives null, so a last row of two entries leaves four places
            // empty. The blanks that FillGaps put in are turned to null as well, and both reach
            // SetIcon the same way.
            var entry = _BookCreatureList.ElementAtOrDefault(dataIndex * row.ItemElementList.Count + place);
            if (entry is { IsBlank: true }) entry = null;

            icon.Owner.Active = true;
            icon.SetIcon(entry, enCreatureIcon_Type.Book);
            if (entry != null) icon.SetActiveBookLockBg(!entry.m_isHave);
        }
    }

    public void SetBookStoryItem(InfiniteItemBehavior itemBehaver, int dataIndex)
    {
        if (_BookStoryList.Count == 0)
        {
            itemBehaver.Owner.Active = false;
            return;
        }

        if (itemBehaver is not InfiniteBookStoryBehavior row) return;

        var story = _BookStoryList[dataIndex];
        row.SetStory(story);
        foreach (var (place, icon) in row.ItemElementList.Index()) ShowStoryCreature(icon, story, place);
    }

    protected override void PopulateListItemWithIndex(InfiniteItemBehavior row, int dataIndex)
    {
        if (_enScrollType == enBookScrollType.Story) SetBookStoryItem(row, dataIndex);
        if (_enScrollType == enBookScrollType.Creature) SetBookCreatureItem(row, dataIndex);
    }

    /// <summary>A line of creatures climbs from the lower icons to the upper; a story is read from the top.</summary>
    protected override void CreateItem(InfiniteItemBehavior row)
    {
        if (row is InfiniteBookBehavior) AddIcons(row, left: 0, firstLineY: 5, secondLineY: 155);
        if (row is InfiniteBookStoryBehavior) AddIcons(row, left: -5, firstLineY: 160, secondLineY: 0);
    }

    private static void AddIcons(InfiniteItemBehavior row, float left, float firstLineY, float secondLineY)
    {
        // Place 4 with left 0 falls in column 1 of the second line, at x 130. Icons are added in
        // place order, because the fill methods match them to entries by position.
        for (var place = 0; place < _BaseCreatureCount; place++)
        {
            var icon = CreatureIcon.Panel.Make(row.Owner)!;
            icon.Owner.Name = $"{place}";
            icon.Owner.LocalPosition = new(left + place % Columns * ColumnWidth, place < Columns ? firstLineY : secondLineY, 0);
            row.AddItemElement(icon);
        }
    }

    private void ShowStoryCreature(CreatureIcon icon, BookStoryInfo story, int place)
    {
        // A story may have fewer than six creatures, or CREATURE_NONE in a place, and the icon
        // there is hidden.
        if (place >= story.m_enCreatureIDList.Count || story.m_enCreatureIDList[place] == CreatureId.CREATURE_NONE)
        {
            icon.Owner.Active = false;
            return;
        }

        if (CDATA_CREATURE_NEWVER.Get(story.m_enCreatureIDList[place]) is not { } creature) return;

        icon.Owner.Active = true;
        icon.SetIcon(level: 0, force: 0, awake: 0, creature, enCreatureIcon_Type.BookStory);
        // _uiPanel is set by Init, which must therefore have run before a story row is filled.
        icon.AddPanel(_uiPanel!.Depth);
        // Ownership is read by the same place as the creature, so a story's two lists must run in
        // parallel.
        icon.SetActiveBookLockBg(!story.m_isHaveCreatureList[place]);
    }
}
