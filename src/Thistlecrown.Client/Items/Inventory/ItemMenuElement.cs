/*
 * Lists the account's equipment for one slot, sorts it, and shows the chosen item against what the
 * edited creature wears. Init comes first, as it sets the owner and subscribes to the list; a
 * change of tab then runs CreateInvItemList, which filters, sorts and hands the result to the
 * scroll view. Taps return through InvItemClickEventHandler, which acts by the window's content
 * type and by sell mode. The owner's SelectItemKey follows the last tap, while CurrentItemKey is
 * the item that the page returns to after another mode.
 */
using static Thistlecrown.Client.enEditContentType;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// The equipment page of the edit window: the account's equipment of one slot at a time, sorted, beside what the edited creature
/// wears. It hands base and material items to the reinforcement and synthesis panels, and sells in its sell mode.
/// </summary>
public sealed partial class ItemMenuElement : Component
{
    public static readonly PanelDeclaration<ItemMenuElement> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(ItemMenuElement));

    /// <summary>
    /// One cell is a row of six: the elements start up to 475 apart from the left edge, and the
    /// width leaves room for the last.
    /// </summary>
    public const float CellWidth = 620;
    public const float CellHeight = 110;

    private const int LastUpgradeLevel = 10;

    /// <summary>
    /// Ordered like ItemTabMenu, since a tab's value is used as its index here.
    /// </summary>
    public MenuButton[] _ItemTeabMenu = [];
    public TextLabel m_CurrentItemCntLbl;
    public TextLabel m_MaxItemCntLbl;
    public ItemInfiniteScrollView m_InvScrollView;
    public SceneObject m_ItemUpgradeButton;
    public PushButton m_ItemSellButton;
    public SceneObject m_SortKeyPanel;
    public SetImgActiveSet buttonSortItem_imgchange;
    public SetImgActiveSet buttonSortItem_Grade_imgchange;
    public SetImgActiveSet buttonSortItem_Quality_imgchange;
    public SetImgActiveSet buttonSortItem_UpgradeLevel_imgchange;
    public TextLabel ItemInvenListSort_Now;
    public TextLabel ItemInvenListSort_Grade;
    public TextLabel ItemInvenListSort_Quality;
    public TextLabel ItemInvenListSort_Upgradelevel;
    public SceneObject? m_Iteminventory_Top_Normal;
    public SceneObject? m_Iteminventory_Top_SellMode;
    public TextLabel? m_Iteminventory_Top_CostLabel;
    public TextLabel m_SellItemCost;
    public TextLabel? m_SellItem_buttonSell;
    public TextLabel m_SellItem_buttonSell_Basic;
    public TextLabel m_SellItem_ButtonClearList;
    public ItemCompareComponent itemcompareObj;
    public SceneObject m_Button_ItemSell;
    public SceneObject m_Button_ItemSellMode;
    public SceneObject m_Button_ItemSellListClear;
    public SceneObject m_Button_OpenItemSortList;
    public SceneObject m_Button_ItemSortList_Quality;
    public SceneObject m_Button_ItemSortList_UpLev;
    public SceneObject m_Button_ItemSortList_Grade;
    public SceneObject m_ItemInvExPutton;
    public TextLabel itemInventoryNotSelectRightCompareItem;
    public SceneObject _ItemInfoHelpButton;
    public TextLabel _ItemNoLabel;
    public SceneObject _sellSelectButton;
    public TextLabel _sellSelectButtonLabel;

    /// <summary>For each <see cref="ItemSortcondition"/>, whether it puts the greatest first.</summary>
    private readonly List<bool> _ItemSortUp = [true, false, false];

    private EditWindow _Owner = null!;
    private SimpleHelpTip? _SimpleHelpTip;
    private SellSelectMenu? _sellSelectMenu;
    /// <summary>
    /// Replaced, not edited, by sorting and by a change of tab, so the scroll view needs the new
    /// list through SetItemList each time.
    /// </summary>
    private List<ItemSlot> Nowitemlist = [];
    private ItemSortcondition _ItemSortType = ItemSortcondition.Grade;
    private ItemTabMenu _ItemTabMenuState = ItemTabMenu.NONE;

    public ItemInfiniteScrollView ItemScrollView => m_InvScrollView;

    public PushButton ItemSellButton => m_ItemSellButton;

    /// <summary>The entries of the current tab in the order shown.</summary>
    public IReadOnlyList<ItemSlot> ShownItems => Nowitemlist;

    public ItemTabMenu CurrentTab => _ItemTabMenuState;

    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    /// <summary>
    /// The slot number becomes the tab directly; a kind without a slot gives NONE.
    /// </summary>
    public static ItemTabMenu GetTabType(_enItemStatusSubType subType) => (ItemTabMenu?)Equipment.SlotOf(subType) ?? ItemTabMenu.NONE;

    public void Init(EditWindow owner)
    {
        _Owner = owner;
        foreach (var (index, tab) in _ItemTeabMenu.Index())
        {
            tab.SetNew(false);
            // OnItemTabEvent parses this name back into the tab, so renaming the object would
            // break the tab.
            tab.Owner.Name = ((ItemTabMenu)index).ToString();
            PointerEvents.Of(tab.Owner).Click = OnItemTabEvent;
        }

        (_ItemSortUp[0], _ItemSortUp[1], _ItemSortUp[2]) = (true, false, false);
        (_ItemSortType, _ItemTabMenuState) = (ItemSortcondition.Grade, ItemTabMenu.NONE);
        m_InvScrollView.Init(owner, this, CellWidth, CellHeight);
        // Removed before it is added so that a second Init doesn't subscribe twice, which would
        // handle each tap twice.
        m_InvScrollView.ItemClickEvent -= InvItemClickEventHandler;
        m_InvScrollView.ItemClickEvent += InvItemClickEventHandler;

        m_Iteminventory_Top_Normal.SetShown(true);
        m_Iteminventory_Top_SellMode.SetShown(false);
        m_Iteminventory_Top_CostLabel.Write("0");
        ItemInvenListSort_Now.Text = ItemInvenListSort_Grade.Text = GetData(GeneralText.GradeCaption);
        ItemInvenListSort_Quality.Text = GetData(GeneralText.Quality);
        ItemInvenListSort_Upgradelevel.Text = GetData(GeneralText.Reinforce);
        WriteSellTexts();
        itemInventoryNotSelectRightCompareItem.Text = GetData(GeneralText.ChooseAnItemFirst);
        _ItemNoLabel.Text = GetData(GeneralText.NoEquipmentOfThisKind);
        itemcompareObj.Init();
    }

    /// <summary>Rebuilds the current tab's list from the inventory and scrolls to its top.</summary>
    public void CreateInvItemList()
    {
        if (_Owner.CurrentCreatureKey == 0) return;

        // Must come before SetItemList, because it replaces Nowitemlist. With the tab at NONE it
        // returns at once and the former list stays.
        CreateSortItemList(_ItemTabMenuState);
        // Rounds up to whole rows: 13 items give (13 + 5) / 6 = 3 rows, 12 give 2 and none give 0.
        var rows = (Nowitemlist.Count + ItemInfiniteScrollView.Columns - 1) / ItemInfiniteScrollView.Columns;
        m_InvScrollView.SetItemList(Nowitemlist);
        m_InvScrollView.InitScroll(rows);
    }

    /// <summary>Equipped entries come first in either direction; ties keep the order that they had.</summary>
    public void SortItemList(ItemSortcondition type)
    {
        m_SortKeyPanel.Active = false;
        // Max is a bound and not a key, so it would have no entry in _ItemSortUp.
        if (type is < ItemSortcondition.Grade or >= ItemSortcondition.Max) return;

        var isDescending = _ItemSortUp[(int)type];
        // Negating the keys turns the ascending sort round: grades 5 and 3 become -5 and -3, which
        // puts 5 first. The worn-first key stays outside the sign, so the direction doesn't affect
        // it.
        var sign = isDescending ? -1 : 1;
        Nowitemlist =
        [
            .. Nowitemlist.OrderByDescending(entry => entry.IsEquip)
                .ThenBy(entry => sign * FirstKey(entry, type)).ThenBy(entry => sign * SecondKey(entry, type)),
        ];
        _ItemSortType = type;
        MarkOf(type).SetActiveImg(isDescending, !isDescending);
        buttonSortItem_imgchange.SetActiveImg(!isDescending, isDescending);
    }

    public void ClickSortButton_Grade(SceneObject? go) => ChooseSort(GeneralText.GradeCaption, ItemSortcondition.Grade);

    public void ClickSortButton_Quality(SceneObject? go) => ChooseSort(GeneralText.Quality, ItemSortcondition.Quality);

    public void ClickSortButton_UpgradeLevel(SceneObject? go) => ChooseSort(GeneralText.Reinforce, ItemSortcondition.UpgradeLevel);

    public void ClickSortButton_OpenDetail(SceneObject? go)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        m_SortKeyPanel.Active = !m_SortKeyPanel.ActiveInTree;
    }

    /// <summary>
    /// Tabs respond in the plain item mode alone, since a rebuilt list would lose the items that
    /// the other panels are working with. The open tab is ignored.
    /// </summary>
    public void OnItemTabEvent(SceneObject go)
    {
        if (_Owner.EditContentType != Item) return;

        var tab = Enum.TryParse<ItemTabMenu>(go.Name, out var named) ? named : ItemTabMenu.NONE;
        if (tab == _ItemTabMenuState) return;

        _ItemTabMenuState = tab;
        CreateInvItemList();
        itemcompareObj.OpenUI();
        FirstClickItem();
    }

    /// <summary>
    /// Acts as if the first element had been tapped, so it needs rows that already exist. It stays
    /// out of sell mode, where the same tap would mark the item for sale.
    /// </summary>
    public void FirstClickItem()
    {
        if (Nowitemlist.Count == 0 || m_InvScrollView.itemPoolCount == 0 || m_InvScrollView.IsInvenSell) return;

        var row = m_InvScrollView.GetItemSlotObj(0);
        if (row == null || !row.TryGet<InfiniteItemBehavior>(out var cells) || cells.IteminfoElement.Count == 0) return;

        var first = cells.IteminfoElement[0].Owner;
        itemcompareObj.OpenUI();
        // The tap below goes through Select, which raises no event if the element's key equals
        // _PreItemKey; the previous key is therefore reset first, or the compare panels could stay
        // empty.
        m_InvScrollView.SetBeforeIdx(0);
        m_InvScrollView.itemClicked(first, 0);
        // The click handler has run by now and written SelectItemKey, so this copies the new key.
        _Owner.CurrentItemKey = _Owner.SelectItemKey;
    }

    public void InvItemClickEventHandler(ulong ItemKey)
    {
        var entry = Nowitemlist.Find(item => item.UniqueIndex == ItemKey);
        // A key outside the current tab is ignored before the owner's SelectItemKey is touched.
        if (entry == null) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        _Owner.SelectItemKey = ItemKey;
        RefreshItemTabButton(false, ItemKey);
        switch (_Owner.EditContentType)
        {
            case ReinforceItem:
                SetReinforceMatItem(entry);
                return;
            case SynthesisItem:
                // Synthesis takes fully reinforced items; a lower one brings a notice and doesn't
                // reach the panel.
                if (entry.ItemUpgradeLevel >= GameRule.MaxReinForce) SetSynthesisMatItem(entry);
                else EditPrompts.Tell(GeneralText.NoticeCaption, GeneralText.ForceNotMax);
                return;
        }

        // Ends with the mode's own view, after RefreshItemTabButton has closed the compare panels
        // and filled them for an ordinary item.
        if (m_InvScrollView.IsInvenSell) ShowSellSelection();
        else itemcompareObj.SetCompareItem(entry, _Owner.CurrentCreatureKey, entry.ItemSubType);
    }

    /// <summary>
    /// Closes both compare sides first, so an unknown key leaves them closed and the upgrade button
    /// as it was. In sell mode they stay closed, and ShowSellSelection fills them once something is
    /// marked.
    /// </summary>
    public void RefreshItemTabButton(bool IsSell, ulong ItemKey)
    {
        itemcompareObj.CloseSelectedUIState(ItemUIState.ALL);
        var entry = Nowitemlist.Find(item => item.UniqueIndex == ItemKey);
        if (entry == null) return;

        if (_Owner.EditContentType is SynthesisItem or ReinforceItem)
        {
            if (entry.IsEquip)
            {
                itemcompareObj.SetCompareSelctedItem(entry, ItemUIState.RIGHT, false);
            }
            else
            {
                Compare(entry);
                itemcompareObj.LeftSelectedItemUI.SetNotUseButtonGroup();
                itemcompareObj.RightSelectedItemUI.SetNotUseButtonGroup();
            }
        }
        else if (!IsSell)
        {
            itemcompareObj.LeftSelectedItemUI.SetUseButtonsObj();
            itemcompareObj.RightSelectedItemUI.SetUseButtonsObj();
            Compare(entry);
        }

        // Shown up to +9 and hidden from +10, where no further level is left.
        m_ItemUpgradeButton.Active = entry.ItemUpgradeLevel < LastUpgradeLevel;
    }

    /// <summary>
    /// Rebuilds the list when the tab differs, and otherwise keeps its order and scroll position.
    /// </summary>
    public void EquipItemElementalClick(ulong CreatureKey, ItemTabMenu SelectItemTabMenuState)
    {
        if (SelectItemTabMenuState != _ItemTabMenuState)
        {
            _ItemTabMenuState = SelectItemTabMenuState;
            CreateInvItemList();
            SetCompareEquipSelectedCreature(CreatureKey);
            _Owner.SelectItemKey = _Owner.CurrentItemKey;
            return;
        }

        SetCompareEquipSelectedCreature(CreatureKey);
    }

    /// <summary>
    /// Shows what the creature wears in the current tab's slot and selects it in the list. An
    /// unknown creature or item ends the call.
    /// </summary>
    public void SetCompareEquipSelectedCreature(ulong CreatureKey)
    {
        if (Inventory.GetMyCreature(CreatureKey) is not { } creature) return;

        itemcompareObj.OpenUI();
        // NONE stands for no slot, so it must not be used as an index into EquipItemID.
        if (_ItemTabMenuState == ItemTabMenu.NONE) return;

        var key = creature.EquipItemID[(int)_ItemTabMenuState];
        // Key 0 is an empty slot; the first item of the list is offered instead.
        if (key == 0)
        {
            FirstClickItem();
            return;
        }

        if (Inventory.GetItem(key) is not { } item) return;

        _Owner.CurrentItemKey = key;
        switch (_Owner.EditContentType)
        {
            case ReinforceItem:
                itemcompareObj.SetCompareSelctedItem(item, ItemUIState.RIGHT, false);
                Compare(item);
                break;
            case SynthesisItem:
                itemcompareObj.SetCompareSelctedItem(item, ItemUIState.RIGHT, false);
                break;
            default:
                itemcompareObj.SetCompareItem(item, _Owner.CurrentCreatureKey, item.ItemSubType);
                break;
        }

        // The old effect goes first, because setting the new one overwrites the key by which the
        // old element is found.
        m_InvScrollView.Disable_Before_SelectEffect();
        m_InvScrollView.SetElementalSelectEffect(key, true);
    }

    public void OnItemOfCreatureEvent()
    {
        _ItemTabMenuState = ItemTabMenu.WEAPON;
        CreateInvItemList();
        itemcompareObj.OpenUI();
        FirstClickItem();
    }

    public void CloseItemInveDlg()
    {
        itemcompareObj.CloseUI();
        // Lets the next choice of the same tab count as a change, so the list is built again.
        _ItemTabMenuState = ItemTabMenu.NONE;
    }

    public void TooltipSetNotUseButtonGroup() => itemcompareObj.LeftSelectedItemUI.SetNotUseButtonGroup();

    /// <summary>
    /// A null object means a call from code, which plays no sound.
    /// </summary>
    public void ExtendItemInv(SceneObject? go)
    {
        if (go != null) SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        CNetManager.Instance.CharStub.ItemInvExpand = ItemInvExpand;
        UIControlManager.instance.OpenInvenExtendPopup(InvenExtendClickType.ExtendButton, InvenExtendType.Item, InvenExtendPopupType.First);
    }

    /// <summary>
    /// Takes the size from UserInfo and not from the answer, so UserInfo must hold the new size
    /// before this runs.
    /// </summary>
    public void ItemInvExpand(_stItemInvExpandAck data) => m_MaxItemCntLbl.Text = $"{UserInfo.Instance.MaxItemInvenSize}";

    public void OnHelpTooltip(SceneObject? go, bool state) =>
        SimpleHelpTip.Hold(ref _SimpleHelpTip, _ItemInfoHelpButton, ItemsHelp.Equipment, state);

    protected override void OnCreated()
    {
        _sellSelectButton.Active = true;
        PointerEvents.Of(_sellSelectButton).Click = OnSellSelectMenu;
        PointerEvents.Of(m_Button_ItemSell).Click = SellItemReq;
        PointerEvents.Of(m_Button_ItemSellMode).Click = SellClickItem;
        PointerEvents.Of(m_Button_ItemSellListClear).Click = ClickCancelSell;
        PointerEvents.Of(m_Button_OpenItemSortList).Click = ClickSortButton_OpenDetail;
        PointerEvents.Of(m_Button_ItemSortList_Quality).Click = ClickSortButton_Quality;
        PointerEvents.Of(m_Button_ItemSortList_UpLev).Click = ClickSortButton_UpgradeLevel;
        PointerEvents.Of(m_Button_ItemSortList_Grade).Click = ClickSortButton_Grade;
        PointerEvents.Of(m_ItemInvExPutton).Click = ExtendItemInv;
        PointerEvents.Of(_ItemInfoHelpButton).Press = OnHelpTooltip;
    }

    protected override void OnDestroyed()
    {
        // The stub belongs to a shared instance that can outlive the page; a handler left there
        // would write to the labels of a destroyed page.
        CNetManager.Instance.CharStub.ItemInvExpand = null;
        m_InvScrollView.ItemClickEvent -= InvItemClickEventHandler;
    }

    private static long FirstKey(ItemSlot entry, ItemSortcondition type) => type switch
    {
        ItemSortcondition.Grade => entry.ItemGrade,
        ItemSortcondition.Quality => entry.Itemqualityint,
        _ => entry.ItemUpgradeLevel,
    };

    /// <summary>
    /// Breaks ties of the first key: equal grades are ordered by quality, equal qualities or
    /// upgrade levels by grade. It shares the direction of the first key.
    /// </summary>
    private static long SecondKey(ItemSlot entry, ItemSortcondition type) =>
        type == ItemSortcondition.Grade ? entry.Itemqualityint : entry.ItemGrade;

    private SetImgActiveSet MarkOf(ItemSortcondition type) => type switch
    {
        ItemSortcondition.Grade => buttonSortItem_Grade_imgchange,
        ItemSortcondition.Quality => buttonSortItem_Quality_imgchange,
        _ => buttonSortItem_UpgradeLevel_imgchange,
    };

    private void CreateSortItemList(ItemTabMenu tab)
    {
        if (tab == ItemTabMenu.NONE) return;

        foreach (var (index, button) in _ItemTeabMenu.Index()) button.state = index == (int)tab ? ButtonState.On : ButtonState.Off;
        // A new list, so the one that the scroll view still holds stays whole until it is
        // replaced.
        Nowitemlist = [];
        foreach (var entry in Inventory.listInvenItem)
        {
            // NONE is 4, so with four tab buttons the length check below keeps an item without a
            // slot from reaching past them.
            var kind = GetTabType(entry.ItemSubType);
            if (kind == tab)
            {
                // Opening a tab counts as seeing its new items, so its badge goes; the other tabs
                // get theirs from entries that are still new.
                _ItemTeabMenu[(int)tab].SetNew(false);
                Nowitemlist.Add(entry);
            }
            else if (entry.IsNewItem && (int)kind < _ItemTeabMenu.Length)
            {
                _ItemTeabMenu[(int)kind].SetNew(true);
            }
        }

        _ItemNoLabel.Owner.Active = Nowitemlist.Count == 0;
        m_ItemSellButton.IsEnabled = Nowitemlist.Count > 0;
        SortItemList(_ItemSortType);
        // Counts the whole inventory and not just this tab, to match the limit beside it.
        m_CurrentItemCntLbl.Text = $"{Inventory.listInvenItem.Count}";
        m_MaxItemCntLbl.Text = $"{UserInfo.Instance.MaxItemInvenSize}";
    }

    private void ChooseSort(int captionText, ItemSortcondition type)
    {
        ItemInvenListSort_Now.Text = GetData(captionText);
        _ItemSortType = type;
        // Each choice reverses its key's direction before sorting. Quality starts at false, so its
        // first choice puts the best first and the second the poorest; Grade starts at true, so
        // its first choice puts the lowest first. A change of tab sorts without reversing.
        _ItemSortUp[(int)type] ^= true;
        RefreshSortitemList();
    }

    /// <summary>Sorts again and redraws the rows where they are.</summary>
    private void RefreshSortitemList()
    {
        SortItemList(_ItemSortType);
        m_InvScrollView.SetItemList(Nowitemlist);
        m_InvScrollView.RefreshItemVisable();
    }

    private void Compare(ItemSlot entry)
    {
        itemcompareObj.SetCompareItem(entry, _Owner.CurrentCreatureKey, entry.ItemSubType);
        itemcompareObj.SetToolTipItemInventory(entry, _Owner.CurrentCreatureKey);
    }
}
