/*
 * Draws the page's entries into pooled row objects and keeps the marks on them in step with the
 * data. ItemMenuElement calls Init, then hands over a list with SetItemList;
 * PopulateListItemWithIndex and RefreshItemVisable both lead through SetInvItem to Draw, which
 * rebuilds an element from its entry. Taps come in at itemClicked, which branches on the window's
 * content type and on IsInvenSell, updates the marks and raises ItemClickEvent. The selected key
 * (_PreItemKey) and the sell selection are kept apart from the elements, so both survive an
 * element being reused for another entry.
 */
namespace Thistlecrown.Client;

/// <summary>
/// The recycling list of equipment, six to a row. It keeps the marks of the page's modes on each element and turns taps into
/// <see cref="ItemClickEvent"/>.
/// </summary>
public sealed partial class ItemInfiniteScrollView : InfiniteListPopulator
{
    public delegate void OnItemClickEvent(ulong ItemKey);

    public const int Columns = 6;
    public const float ColumnWidth = 95;

    private const string GradeFrame = "inventory_slot0";

    /// <summary>The sell selection, in the order of marking.</summary>
    private readonly List<ItemSlot> _SellItemList = [];

    private EditWindow? _EditWindow;
    private ItemMenuElement? _ItemMenuWindow;
    /// <summary>
    /// Compared by UniqueIndex in DrawForReinforcement, which covers this entry so that it isn't
    /// picked as its own material. While it is null no entry matches.
    /// </summary>
    private ItemSlot? _ReinforceBaseItem;
    private ItemSlot? _SynthesisBaseItem;

    /// <summary>The page's shown list itself.</summary>
    private List<ItemSlot> _UseItemList = [];

    private int _BaseItemCount = Columns;

    public event OnItemClickEvent? ItemClickEvent;

    /// <summary>
    /// Changes what a tap does and makes Draw cover worn items. Setting it redraws nothing, so
    /// callers follow it with SetElementalCheckBoxFlag or RefreshItemVisable.
    /// </summary>
    public bool IsInvenSell { get; set; }

    /// <summary>
    /// Without an edit window the list behaves as the plain item page, so taps select.
    /// </summary>
    private enEditContentType ContentType => _EditWindow != null ? _EditWindow.EditContentType : enEditContentType.Item;

    private IEnumerable<InfiniteItemBehavior> Rows => Cells.OfType<InfiniteItemBehavior>();

    /// <summary>Each pooled element with the entry that it shows; elements past the list's end are left out.</summary>
    private IEnumerable<(IteminfoElement Element, ItemSlot Entry)> Shown =>
        from row in Rows
        from pair in row.IteminfoElement.Index()
        let index = row.itemDataIndex * row.IteminfoElement.Count + pair.Index
        where index >= 0 && index < _UseItemList.Count
        select (pair.Item, _UseItemList[index]);

    /// <summary>
    /// Width and height measure a whole row, not one element. Without an ItemMenuWindow,
    /// ItemGradeSelect and ItemAllDeselect do nothing.
    /// </summary>
    public void Init(EditWindow? editWin, ItemMenuElement? ItemMenuWindow, float width, float height)
    {
        (_EditWindow, _ItemMenuWindow) = (editWin, ItemMenuWindow);
        _uiPanel = _uiScrollView.Panel;
        (cellWidth, cellHeight) = (width, height);
        if (_uiGrid != null) (_uiGrid.CellWidth, _uiGrid.CellHeight) = (width, height);
        itemPrefab = InfiniteItemBehavior.Row.Load();
    }

    /// <summary>
    /// Keeps the reference and redraws nothing. The page's SortItemList builds a new list instead
    /// of sorting in place, so this must be called again after a sort or the rows go on showing the
    /// old order.
    /// </summary>
    public void SetItemList(List<ItemSlot> ainvItemInfoList) => _UseItemList = ainvItemInfoList;

    public override void RefreshItemVisable()
    {
        foreach (var row in Rows) SetInvItem(row, row.itemDataIndex);
    }

    /// <summary>
    /// Maps a row to a run of entries: with six elements, row 2 and column 3 give entry 2 * 6 + 3 =
    /// 15. In a list of 14 that element is hidden, as are those of a negative row.
    /// </summary>
    public void SetInvItem(InfiniteItemBehavior itemBehaver, int dataIndex)
    {
        var elements = itemBehaver.IteminfoElement;
        foreach (var (column, element) in elements.Index())
        {
            // Cleared here because Draw, which would set it, is skipped for hidden elements.
            element.m_NewImgObj.Active = false;
            var index = dataIndex * elements.Count + column;
            element.Owner.Active = index >= 0 && index < _UseItemList.Count;
            if (element.Owner.Active) Draw(element, _UseItemList[index]);
        }
    }

    public override void itemClicked(SceneObject go, int itemDataIndex)
    {
        var index = GetRealIndexForItem(itemDataIndex);
        if (!go.TryGet<IteminfoElement>(out var element)) return;

        if (ContentType == enEditContentType.ReinforceItem)
        {
            // Selection doesn't move in this mode and repeated taps on one item raise the event
            // each time; the listener decides whether the item becomes a material.
            ItemClickEvent?.Invoke(element.itemunique);
            _PreItemKey = element.itemunique;
        }
        else if (IsInvenSell)
        {
            ToggleForSale(element, index);
        }
        else
        {
            Select(element);
        }
    }

    /// <summary>The first pooled element that shows the key.</summary>
    public IteminfoElement? GetItemInfo(ulong itemKey) =>
        itemKey == 0 ? null : Rows.SelectMany(row => row.IteminfoElement)
            .FirstOrDefault(element => element.Owner.Active && element.itemunique == itemKey);

    /// <summary>
    /// This is the live list, not a copy: later marks and ClearSellItemMode change what the caller
    /// holds.
    /// </summary>
    public List<ItemSlot> GetSellItemList() => _SellItemList;

    public int GetSellItemListCount() => _SellItemList.Count;

    /// <summary>
    /// Empties the selection but leaves the checks on the elements until the next
    /// RefreshItemVisable, and leaves IsInvenSell as it is.
    /// </summary>
    public void ClearSellItemMode() => _SellItemList.Clear();

    public void SetIUpgradeitemBaseltem(ItemSlot? baseitem) => _ReinforceBaseItem = baseitem;

    public void SetSyntehsisBasetem(ItemSlot? baseitem) => _SynthesisBaseItem = baseitem;

    /// <summary>
    /// Sets the flag on the object passed in, and does so when the current list has an entry of the
    /// same key. Draw reads the flag, so the mark reappears when the item scrolls back into view.
    /// </summary>
    public void SetReinforceSelectItem(ItemSlot itemSlot, bool bIsActive)
    {
        if (_UseItemList.Exists(entry => entry.UniqueIndex == itemSlot.UniqueIndex)) itemSlot.IsReinforceSelectItem = bIsActive;
    }

    /// <summary>
    /// Must run before SetElementalSelectEffect, which overwrites _PreItemKey; after that the old
    /// element could no longer be found. If the old item has no pooled element, there is nothing to
    /// clear.
    /// </summary>
    public void Disable_Before_SelectEffect()
    {
        var previous = GetItemInfo(_PreItemKey);
        if (previous != null) previous.SetSelected(false);
    }

    /// <summary>Sets a mark on the pooled element of a key; true when there was one. Others draw theirs from the entries.</summary>
    public bool IteminfoAction(enItemActionType type, ulong targetitemunique, bool SetVal)
    {
        // This action ignores the key and goes through the shown elements: worn ones are covered,
        // the others uncovered, and the selection effect is removed from all. _PreItemKey stays,
        // so a later Draw can show the selection again.
        if (type == enItemActionType.ElementalCheckBoxFlag)
        {
            foreach (var (element, entry) in Shown)
            {
                element.SetDisabled(entry.IsEquip);
                element.SetSelected(false);
            }

            return false;
        }

        var found = GetItemInfo(targetitemunique);
        if (found == null) return false;

        switch (type)
        {
            case enItemActionType.ElementalDisableImg: found.SetDisabled(SetVal); break;
            case enItemActionType.ElementalEquipFlag: found.m_Equipimg.Active = SetVal; break;
            case enItemActionType.ElementalSelectEffect:
                found.SetSelected(SetVal);
                // Remembered even when SetVal is false, so the key stays the one that Draw treats
                // as selected.
                _PreItemKey = found.itemunique;
                break;
            case enItemActionType.ElementalCancelImg: found.SetChecked(SetVal); break;
            case enItemActionType.ElementalCheckedItem: return found.IsChecked;
        }

        return true;
    }

    public void SetElementalDisableImg(ulong key, bool val) => IteminfoAction(enItemActionType.ElementalDisableImg, key, val);

    public void SetElementalEquipFlag(ulong key, bool val) => IteminfoAction(enItemActionType.ElementalEquipFlag, key, val);

    public void SetElementalSelectEffect(ulong key, bool val) => IteminfoAction(enItemActionType.ElementalSelectEffect, key, val);

    public void SetElementalCancelImg(ulong key, bool val) => IteminfoAction(enItemActionType.ElementalCancelImg, key, val);

    public void SetElementalCheckBoxFlag() => IteminfoAction(enItemActionType.ElementalCheckBoxFlag, 0, false);

    /// <summary>
    /// Reads the element, not the sell selection, so an item that is marked but has no pooled
    /// element gives false.
    /// </summary>
    public bool IsCheckBox_CheckedItem(ulong itemunique) => IteminfoAction(enItemActionType.ElementalCheckedItem, itemunique, false);

    /// <summary>Offers the reinforcement panel every plain item of a grade that isn't chosen yet, the poorest first.</summary>
    public void ItemGradeSelect(int grade)
    {
        if (ContentType != enEditContentType.ReinforceItem || _ItemMenuWindow == null) return;

        var candidates = _UseItemList
            .Where(entry => entry is { ItemUpgradeLevel: 0, IsReinforceSelectItem: false } && entry.ItemGrade == grade)
            .OrderBy(entry => entry.Itemqualityint).ToList();
        // The list above is complete before this loop starts, because each call can set
        // IsReinforceSelectItem, which the filter reads.
        foreach (var candidate in candidates) _ItemMenuWindow.SetReinforceMatItem(candidate);
    }

    /// <summary>Offers again each chosen plain item of grades 1 to 3, which takes it out.</summary>
    public void ItemAllDeselect()
    {
        if (_ItemMenuWindow == null) return;

        var chosen = _UseItemList.Where(entry => entry is { ItemUpgradeLevel: 0, ItemGrade: >= 1 and <= 3, IsReinforceSelectItem: true });
        foreach (var entry in chosen.ToList()) _ItemMenuWindow.SetReinforceMatItem(entry);
    }

    /// <summary>
    /// Builds the six elements of a new row at offsets 0, 95, 190 and so on up to 475. They are
    /// created once per row object and refilled by Draw afterwards.
    /// </summary>
    protected override void CreateItem(InfiniteItemBehavior row)
    {
        for (var column = 0; column < _BaseItemCount; column++)
        {
            var element = IteminfoElement.Panel.Make(row.Owner)!;
            element.Owner.Name = $"{column}";
            element.Owner.LocalPosition = new(column * ColumnWidth, 0, 0);
            row.AddItemElement(element);
        }
    }

    protected override void PopulateListItemWithIndex(InfiniteItemBehavior row, int dataIndex) => SetInvItem(row, dataIndex);

    /// <summary>
    /// Starts by resetting the cover and the check, since a reused element still carries the marks
    /// of its former entry. The modes then put back what applies, and the sell check comes last so
    /// that no mode's SetChecked undoes it.
    /// </summary>
    private void Draw(IteminfoElement element, ItemSlot entry)
    {
        element.m_ItemImg.Sprite = UICustomTextureManager.Instance.GetTexture(BUNDLELIST.TEXTURE_ICON_ITEMICON, entry.IconName).Sprite;
        element.m_ItemUpgradeCount.Text = $"+{entry.ItemUpgradeLevel}";
        element.itemGrade.UseSprite($"{GradeFrame}{entry.ItemGrade}");
        element.SetDisabled(false);
        element.SetChecked(false);
        element.itemunique = entry.UniqueIndex;
        // Taken from the key, so the selection follows the item through sorting and scrolling.
        element.SetSelected(entry.UniqueIndex == _PreItemKey);

        // The badge shows for one drawing: the flag is cleared on the entry at once, so the next
        // redraw of the same item hides it.
        element.m_NewImgObj.Active = entry.IsNewItem;
        entry.IsNewItem = false;

        element.m_Equipimg.Active = entry.IsEquip;
        if (IsInvenSell && entry.IsEquip) element.SetDisabled(true);
        if (ContentType == enEditContentType.ReinforceItem) DrawForReinforcement(element, entry);
        if (ContentType == enEditContentType.SynthesisItem) DrawForSynthesis(element, entry);
        if (_SellItemList.Exists(sold => sold.UniqueIndex == entry.UniqueIndex)) element.SetChecked(true);
    }

    private void DrawForReinforcement(IteminfoElement element, ItemSlot entry)
    {
        element.SetDisabled(entry.IsEquip || entry.UniqueIndex == _ReinforceBaseItem?.UniqueIndex);
        element.SetChecked(entry.IsReinforceSelectItem);
    }

    /// <summary>
    /// Covers whatever can't be combined with the base. With a base of grade 3 at +10, an entry of
    /// grade 3 at +9 is covered, and so is one of grade 2 at +10. Without a base, worn items alone
    /// are covered.
    /// </summary>
    private void DrawForSynthesis(IteminfoElement element, ItemSlot entry)
    {
        var isBase = entry.UniqueIndex == _SynthesisBaseItem?.UniqueIndex;
        var isUnlike = _SynthesisBaseItem != null
            && (entry.ItemGrade != _SynthesisBaseItem.ItemGrade || entry.ItemUpgradeLevel != _SynthesisBaseItem.ItemUpgradeLevel);
        element.SetDisabled(entry.IsEquip || isUnlike || isBase);
        if (isBase) element.SetSelected(false);
    }

    /// <summary>
    /// Raises the event when the selection moves to another key. A tap on the selected item just
    /// restores its effect, so the compare panels aren't rebuilt.
    /// </summary>
    private void Select(IteminfoElement element)
    {
        if (element.itemunique == _PreItemKey)
        {
            element.SetSelected(true);
            return;
        }

        element.SetSelected(true);
        var previous = GetItemInfo(_PreItemKey);
        // The reference check keeps the effect on the tapped element if the old key is found on
        // that same element.
        if (previous != null && previous != element) previous.SetSelected(false);
        _PreItemKey = element.itemunique;
        ItemClickEvent?.Invoke(element.itemunique);
    }

    /// <summary>A worn item is never marked: selling it would leave its wearer's slot pointing at nothing.</summary>
    private void ToggleForSale(IteminfoElement element, int index)
    {
        // Ends here when the index lies outside the list, since the entry is needed both for its
        // key and for its worn state.
        if (element.Check == null || _UseItemList.ElementAtOrDefault(index) is not { } entry) return;

        if (element.IsChecked)
        {
            element.SetChecked(false);
            _SellItemList.RemoveAll(sold => sold.UniqueIndex == entry.UniqueIndex);
        }
        else
        {
            // The limit blocks adding and not removing, so at 20 marks a tap can still take one
            // off. A refused tap raises no event, and the total stays.
            if (_SellItemList.Count >= ItemMenuElement.MaxSellCount || entry.IsEquip) return;

            element.SetChecked(true);
            _SellItemList.Add(entry);
        }

        // Raised after the selection has changed, because the page's handler totals the list as it
        // finds it.
        ItemClickEvent?.Invoke(element.itemunique);
    }
}
