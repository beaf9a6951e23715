namespace Thistlecrown.Client;

/// <summary>The scrolling grid of creature icons. It keeps the selected creature and those marked for sale.</summary>
public sealed partial class CreatureInfiniteScrollView : InfiniteListPopulator
{
    public delegate void OnCretureClickEvent(CreatureItemInfo creatureInfo, bool IsSelect);

    public const int Columns = 4;
    public const float ColumnWidth = 150;

    private const int MaxSellCount = 50;

    /// <summary>In the order of marking.</summary>
    private readonly List<ulong> _SellCreatureList = [];

    private EditWindow _EditWindow = null!;
    private List<CreatureItemInfo> _UseCreatureList = [];

    /// <summary>Raised for every tap that reaches an entry, and for every automatic mark for sale.</summary>
    public event OnCretureClickEvent? CretureClickEvent;

    /// <summary>The grade that a material of synthesis must have.</summary>
    public int CreatureGrade { get; set; }

    public bool IsCreatureSell { get; set; }

    private bool IsReinforcing => _EditWindow.EditContentType == enEditContentType.Reinforce;

    private bool IsSellListFull => _SellCreatureList.Count >= MaxSellCount;

    private IEnumerable<InfiniteItemBehavior> Rows => Cells.OfType<InfiniteItemBehavior>();

    /// <summary>The pooled icons that show an entry. A hidden one still remembers its last.</summary>
    private IEnumerable<CreatureIcon> Icons => Rows.SelectMany(row => row.ItemElementList).Where(icon => icon.Owner.Active);

    public void Init(EditWindow editWin, float width, float height)
    {
        _EditWindow = editWin;
        _uiPanel = _uiScrollView.Panel;
        (cellWidth, cellHeight) = (width, height);
        if (_uiGrid != null) (_uiGrid.CellWidth, _uiGrid.CellHeight) = (width, height);
        itemPrefab = InfiniteItemBehavior.Row.Load();
    }

    public void SetCreatureListData(List<CreatureItemInfo> list) => _UseCreatureList = list;

    public List<ulong> SellCreatureList() => _SellCreatureList;

    public override void RefreshItemVisable()
    {
        // Rows beyond the list's end were never given an index.
        foreach (var row in Rows.Take(dataList.Count)) SetCreatureItem(row, row.itemDataIndex);
    }

    public void SetCreatureItem(InfiniteItemBehavior row, int dataIndex)
    {
        foreach (var (column, icon) in row.ItemElementList.Index())
        {
            var entry = _UseCreatureList.ElementAtOrDefault(dataIndex * Columns + column);
            icon.Owner.Active = entry != null;
            if (entry != null) ShowEntry(icon, entry);
        }
    }

    public override void itemClicked(SceneObject go, int itemDataIndex)
    {
        if (_UseCreatureList.ElementAtOrDefault(itemDataIndex) is not { } entry || !go.TryGet<CreatureIcon>(out var icon)) return;

        var marksForSale = IsCreatureSell && !entry.IsSell;
        if (marksForSale && IsSellListFull) return;

        if (marksForSale) go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        MarkForSale(entry, marksForSale);
        icon.SetActiveCheck(marksForSale);
        icon.SetActiveNew(false);
        var isSelected = SetSelect(icon.CreatureKey);
        CretureClickEvent?.Invoke(entry, isSelected);
    }

    /// <summary>
    /// Moves the frame to a creature, or takes it from the one that has it. True when the creature became the selected one.
    /// </summary>
    public bool SetSelect(ulong CreatureKey)
    {
        var icon = GetCreatureIcon(CreatureKey);
        if (icon == null) return false;

        if (!IsCreatureSell) icon.SetActiveSelect(true);
        var previous = GetCreatureIcon(_PreItemKey);
        if (previous != null) previous.SetActiveSelect(false);
        _PreItemKey = _PreItemKey == CreatureKey ? 0 : CreatureKey;
        return _PreItemKey != 0;
    }

    /// <summary>Only finds creatures in or near the view.</summary>
    public CreatureIcon? GetCreatureIcon(ulong CreatureKey) =>
        CreatureKey == 0 ? null : Icons.FirstOrDefault(icon => icon.CreatureKey == CreatureKey);

    public CreatureIcon? GetCreatureIcon(DATA_CREATURE_NEWVER._enIndex enIndex) =>
        Icons.FirstOrDefault(icon => icon.CreatureTableData?.m_enIndex == enIndex);

    public void DeleteCreature(ulong uCreatureUniqueIndex)
    {
        _UseCreatureList.RemoveAll(entry => entry.CreatureKey == uCreatureUniqueIndex);
        _PreItemKey = 0;
        RefreshItemVisable();
    }

    /// <summary>Sets a mark on a creature's icon, and tells whether it has one.</summary>
    public bool Action(ulong kCreatureKey, bool IsActive, enCreatureInfiniteScrollAction ActionEnum)
    {
        var icon = GetCreatureIcon(kCreatureKey);
        if (icon == null) return false;

        if (ActionEnum == enCreatureInfiniteScrollAction.ReinforceCheck) icon.SetActiveCheck(IsActive);
        else icon.SetActiveTeam(IsActive);
        return true;
    }

    public void ClearSellCreature()
    {
        _UseCreatureList.ForEach(entry => entry.IsSell = false);
        _SellCreatureList.Clear();
        _PreItemKey = 0;
    }

    protected override void CreateItem(InfiniteItemBehavior row)
    {
        for (var column = 0; column < Columns; column++)
        {
            var icon = CreatureIcon.Panel.Make(row.Owner)!;
            icon.Owner.Name = $"{column}";
            icon.Owner.LocalPosition = new(column * ColumnWidth, 0, 0);
            DrawAlikeParts(icon.Owner);
            row.AddItemElement(icon);
        }
    }

    protected override void PopulateListItemWithIndex(InfiniteItemBehavior row, int dataIndex) => SetCreatureItem(row, dataIndex);

    // The team's window is made anew at every opening, and its rows of icons were most of what it made.
    protected override bool KeepsRowsForNext => true;

    protected override void LetRowGo(RecyclingRow row)
    {
        foreach (var icon in ((InfiniteItemBehavior)row).ItemElementList) icon.LetHeadGo();
    }

    private static bool IsLeader(CreatureItemInfo entry) => entry.CreatureKey == UserInfo.Instance.LeaderInfo.m_kCreatureKey;

    private static bool IsInTeam(CreatureItemInfo entry) => UserInfo.Instance.CreatureTeam.HasTempCreatureAll(entry.CreatureKey);

    /// <summary>Whether the creature may be neither sold nor used up.</summary>
    private static bool IsKept(CreatureItemInfo entry) => IsLeader(entry) || entry.IsLocked || IsInTeam(entry);

    private void MarkForSale(CreatureItemInfo entry, bool isMarked)
    {
        entry.IsSell = isMarked;
        _SellCreatureList.Remove(entry.CreatureKey);
        if (isMarked) _SellCreatureList.Add(entry.CreatureKey);
    }

    private void ShowEntry(CreatureIcon icon, CreatureItemInfo entry)
    {
        icon.SetIcon(entry, enCreatureIcon_Type.TeamEdit);
        icon.SetActiveSelect(entry.CreatureKey == _PreItemKey && !IsCreatureSell);
        icon.SetActiveCrown(IsLeader(entry));
        icon.SetActiveLock(entry.IsLocked);
        icon.SetActiveCheck(IsReinforcing ? entry.IsReinforceSelect : entry.IsSell);
        icon.SetActiveNew(entry.IsNew);
        icon.SetActiveTeam(IsInTeam(entry));
        icon.SetActiveNoClick(((IsReinforcing || IsCreatureSell) && IsKept(entry)) || !SuitsPage(entry));
        icon.SetActiveDispatching(UtilFunc.IsDispatching(entry.CreatureKey));
    }

    private bool SuitsPage(CreatureItemInfo entry)
    {
        if (UserInfo.Instance.InventoryInfo.GetMyCreature(entry.CreatureKey) is not { } creature) return true;

        var isSpareOfTopGrade = !IsKept(entry) && creature.Grade >= GameRule.MaxGrade;
        return _EditWindow.EditContentType switch
        {
            enEditContentType.Synthesis =>
                creature is { IsMaxLevel: true, IsMaxForceCount: true, IsLocked: false }
                && entry.Grade == CreatureGrade && !IsInTeam(entry) && !IsLeader(entry),
            enEditContentType.Decomposition => isSpareOfTopGrade,
            enEditContentType.Transcend => isSpareOfTopGrade && creature.Index == _EditWindow.creatureTID,
            _ => true,
        };
    }
}
