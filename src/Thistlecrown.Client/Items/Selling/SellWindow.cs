/*
 * Orders creatures and items for sale and hands the ordered lists to two scroll views. Init() sets
 * the captions, the starting key and the direction flags, and SetLists supplies the data; neither
 * of them sorts or draws, so SortCreatureList() or SortItemList() has to follow. Pressing a sort
 * button goes through ChooseCreatureSort or ChooseItemSort, which stores the key, flips that key's
 * flag, sorts and refills the view. The two kinds keep separate keys and flags but share one sort
 * panel and one caption label.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// A full-screen window for selling creatures or items: it shows them in its lists and sorts them by a chosen key in either
/// direction. Selling itself is done by the sell modes of the edit window's pages.
/// </summary>
public sealed class SellWindow : UIWindow
{
    public MenuButton[] _sellTabs = [];
    public SceneObject _closeButton;
    public List<SceneObject> _iconPositions = [];
    public MenuButton[] _rejectOptions = [];
    public SceneObject[] _selectGrades = [];
    public AtlasSprite _haveWealtIcon;
    public TextLabel _haveWealthCount;
    public AtlasSprite _sellWealtIcon;
    public TextLabel _sellWealthCount;
    public SceneObject _sellButton;
    public TextLabel _sellButtonLabel;
    public TextLabel _currentInvenCount;
    public TextLabel _maxInvenCount;
    public SceneObject _invenExtendButton;
    public SceneObject _sortButton;
    public TextLabel _sortButtonLabel;
    public SceneObject _sortSelectButton;
    public TextLabel _sortSelectButtonLabel;
    public SetImgActiveSet _sortSelectDisplay;
    public SceneObject _sortSelectPanel;
    public SceneObject _creatureClassSortButton;
    public TextLabel _creatureClassSortButtonLabel;
    public SetImgActiveSet _creatureClassSortDisplay;
    public SceneObject _creatureLevelSortButton;
    public TextLabel _creatureLevelSortButtonLabel;
    public SetImgActiveSet _creatureLevelSortDisplay;
    public SceneObject _creatureGradeSortButton;
    public TextLabel _creatureGradeSortButtonLabel;
    public SetImgActiveSet _creatureGradeSortDisplay;
    public SceneObject _itemQualitySortButton;
    public TextLabel _itemQualitySortButtonLabel;
    public SetImgActiveSet _itemQualitySortDisplay;
    public SceneObject _itemGradeSortButton;
    public TextLabel _itemGradeSortButtonLabel;
    public SetImgActiveSet _itemGradeSortDisplay;
    public SceneObject _itemReinforcementSortButton;
    public TextLabel _itemReinforcementSortButtonLabel;
    public SetImgActiveSet _itemReinforcementSortDisplay;
    public CreatureInfiniteScrollView _creatureScrollView;
    public ItemInfiniteScrollView m_InvScrollView;

    /// <summary>
    /// One flag for each key, indexed by the key's enum number, and true means descending. The
    /// lists are empty until Init() gives them three entries, so the sortable keys have to be
    /// numbered 0 to 2.
    /// </summary>
    private readonly List<bool> _creatureSortUp = [];
    private readonly List<bool> _itemSortUp = [];
    private List<CreatureItemInfo> _creatureDataList = [];
    private List<ItemSlot> _itemDataList = [];
    private SellSelect _sellSelectType = SellSelect.Max;
    /// <summary>
    /// Max stands for no key yet. A sort asked for before Init() therefore stops at the range check
    /// instead of indexing the empty flag list.
    /// </summary>
    private enSortCondition _creatureSortType = enSortCondition.Max;
    private ItemSortcondition _ItemSortType = ItemSortcondition.Max;

    /// <summary>
    /// A sort replaces the list behind this property, so a reference taken earlier keeps the old
    /// order.
    /// </summary>
    public IReadOnlyList<CreatureItemInfo> Creatures => _creatureDataList;

    public IReadOnlyList<ItemSlot> Items => _itemDataList;

    public SellSelect SellType => _sellSelectType;

    /// <summary>
    /// Puts both kinds back to grade, descending, which is why one grade caption on the shared
    /// button fits either of them. The flags are cleared before they are filled, so a second call
    /// still leaves three and not six.
    /// </summary>
    public override void Init()
    {
        _creatureSortUp.Clear();
        _creatureSortUp.AddRange([true, false, false]);
        _creatureSortType = enSortCondition.Grade;
        _sortSelectPanel.Active = false;
        _sortSelectButtonLabel.Text = GetData(GeneralText.GradeCaption);
        _creatureGradeSortButtonLabel.Text = GetData(GeneralText.GradeCaption);
        _creatureClassSortButtonLabel.Text = GetData(GeneralText.Class);
        _creatureLevelSortButtonLabel.Text = GetData(GeneralText.Level);
        _itemSortUp.Clear();
        _itemSortUp.AddRange([true, false, false]);
        _ItemSortType = ItemSortcondition.Grade;
        _itemGradeSortButtonLabel.Text = GetData(GeneralText.GradeCaption);
        _itemQualitySortButtonLabel.Text = GetData(GeneralText.Quality);
        _itemReinforcementSortButtonLabel.Text = GetData(GeneralText.Reinforce);
    }

    /// <summary>
    /// Only records what is being sold. It does none of the work of the overload without
    /// parameters, and the number is cast without a range check.
    /// </summary>
    public void Init(int sellType) => _sellSelectType = (SellSelect)sellType;

    /// <summary>Takes the lists to show, in their first order.</summary>
    public void SetLists(List<CreatureItemInfo> creatures, List<ItemSlot> items) => (_creatureDataList, _itemDataList) = (creatures, items);

    /// <summary>Team members first, then the key, then quality and name, both descending.</summary>
    public void SortCreatureList(enSortCondition type)
    {
        _sortSelectPanel.Active = false;
        // An out-of-range key keeps the present order and marks, although the panel has already
        // been closed by then.
        if (type is < enSortCondition.Grade or >= enSortCondition.Max) return;

        var isDescending = _creatureSortUp[(int)type];
        // The sort is always ascending on sign * key, so -1 turns it round: grades 3 and 5 become
        // -3 and -5, and 5 comes first.
        var sign = isDescending ? -1 : 1;
        // True sorts above false, so the descending first step puts team members at the top in
        // either direction. The result is a new list, which leaves the one passed to SetLists in
        // its own order.
        _creatureDataList =
        [
            .. _creatureDataList.OrderByDescending(entry => UserInfo.Instance.CreatureTeam.HasTempCreatureAll(entry.CreatureKey))
                .ThenBy(entry => sign * CreatureKey(entry, type)).ThenByDescending(entry => entry.Quality)
                .ThenByDescending(entry => entry.Name, StringComparer.Ordinal),
        ];
        // The key's own mark and the shared button take the two flags in opposite order: a
        // descending sort gives the mark (true, false) and the button (false, true).
        CreatureMark(type).SetActiveImg(isDescending, !isDescending);
        _sortSelectDisplay.SetActiveImg(!isDescending, isDescending);
    }

    /// <summary>Worn items first, then the key and its second key, both in the key's direction.</summary>
    public void SortItemList(ItemSortcondition type)
    {
        _sortSelectPanel.Active = false;
        if (type is < ItemSortcondition.Grade or >= ItemSortcondition.Max) return;

        // The same sign is applied to both keys below, so unlike the creatures' quality and name,
        // the second key turns round with the first. Items equal in both keep their earlier order,
        // because LINQ's ordering is stable.
        var isDescending = _itemSortUp[(int)type];
        var sign = isDescending ? -1 : 1;
        _itemDataList =
        [
            .. _itemDataList.OrderByDescending(entry => entry.IsEquip).ThenBy(entry => sign * ItemKey(entry, type, first: true))
                .ThenBy(entry => sign * ItemKey(entry, type, first: false)),
        ];
        ItemMark(type).SetActiveImg(isDescending, !isDescending);

        // Which mark shows an item sort's direction on the shared button is unsettled; the class key's one shows it.
        _creatureClassSortDisplay.SetActiveImg(!isDescending, isDescending);
    }

    /// <summary>
    /// Sorts by the stored key and shows the result. The view is given the list after the sort
    /// because sorting replaces the list object; given before, it would hold the old order.
    /// </summary>
    public void SortCreatureList()
    {
        SortCreatureList(_creatureSortType);
        _creatureScrollView.SetCreatureListData(_creatureDataList);
        _creatureScrollView.RefreshItemVisable();
    }

    /// <summary>
    /// The item counterpart, with the same need to sort before the view gets the list.
    /// </summary>
    public void SortItemList()
    {
        SortItemList(_ItemSortType);
        m_InvScrollView.SetItemList(_itemDataList);
        m_InvScrollView.RefreshItemVisable();
    }

    public void OnCreatureSortGrade(SceneObject? go) => ChooseCreatureSort(go, enSortCondition.Grade, GeneralText.GradeCaption);

    public void OnCreatureSortClass(SceneObject? go) => ChooseCreatureSort(go, enSortCondition.Class, GeneralText.Class);

    public void OnCreatureSortLevel(SceneObject? go) => ChooseCreatureSort(go, enSortCondition.Level, GeneralText.Level);

    public void ClickSortButton_Grade(SceneObject? go) => ChooseItemSort(go, ItemSortcondition.Grade, GeneralText.GradeCaption);

    public void ClickSortButton_Quality(SceneObject? go) => ChooseItemSort(go, ItemSortcondition.Quality, GeneralText.Quality);

    public void ClickSortButton_UpgradeLevel(SceneObject? go) => ChooseItemSort(go, ItemSortcondition.UpgradeLevel, GeneralText.Reinforce);

    /// <summary>
    /// Toggles the panel. Both sorts close it as their first step, so choosing a key hides it as
    /// well as a second press here.
    /// </summary>
    public void OnOpenSortPanel(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        _sortSelectPanel.Active = !_sortSelectPanel.ActiveInTree;
    }

    public void OnInvenExtend(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        UIControlManager.instance.OpenInvenExtendPopup(
            InvenExtendClickType.ExtendButton, InvenExtendType.Creature, InvenExtendPopupType.First);
    }

    /// <summary>
    /// Compares each tab's owner with the pressed object, so one that belongs to no tab turns them
    /// all off. The sell type and the lists stay as they are.
    /// </summary>
    public void OnSelectTab(SceneObject go)
    {
        foreach (var tab in _sellTabs) tab.state = tab.Owner == go ? ButtonState.On : ButtonState.Off;
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(_sortSelectButton).Click = OnOpenSortPanel;
        PointerEvents.Of(_creatureGradeSortButton).Click = OnCreatureSortGrade;
        PointerEvents.Of(_creatureClassSortButton).Click = OnCreatureSortClass;
        PointerEvents.Of(_creatureLevelSortButton).Click = OnCreatureSortLevel;
        PointerEvents.Of(_itemGradeSortButton).Click = ClickSortButton_Grade;
        PointerEvents.Of(_itemQualitySortButton).Click = ClickSortButton_Quality;
        PointerEvents.Of(_itemReinforcementSortButton).Click = ClickSortButton_UpgradeLevel;
        PointerEvents.Of(_invenExtendButton).Click = OnInvenExtend;
    }

    /// <summary>
    /// Clears the same eight handlers that OnCreated sets; a button wired there needs its entry
    /// here too.
    /// </summary>
    protected override void OnDestroyed()
    {
        foreach (var button in new[]
                 {
                     _sortSelectButton, _creatureGradeSortButton, _creatureClassSortButton, _creatureLevelSortButton, _itemGradeSortButton,
                     _itemQualitySortButton, _itemReinforcementSortButton, _invenExtendButton,
                 })
            PointerEvents.Of(button).Click = null;
    }

    /// <summary>
    /// Returns long so that a key can be multiplied by -1 for a descending sort. Class sorts by the
    /// number of the army type, not by its caption, and the last arm is level, since the caller's
    /// range check has refused anything outside the keys.
    /// </summary>
    private static long CreatureKey(CreatureItemInfo entry, enSortCondition type) => type switch
    {
        enSortCondition.Grade => entry.Grade,
        enSortCondition.Class => (long)entry.CreatureArmyType,
        _ => entry.Level,
    };

    /// <summary>
    /// Gives the first or second key of a sort. Grade is followed by quality, while quality and
    /// upgrade level are both followed by grade. Sorted by quality, descending, items with quality
    /// and grade (2, 5), (3, 1) and (2, 6) come out as (3, 1), (2, 6), (2, 5).
    /// </summary>
    private static long ItemKey(ItemSlot entry, ItemSortcondition type, bool first) => (type, first) switch
    {
        (ItemSortcondition.Grade, true) or (not ItemSortcondition.Grade, false) => entry.ItemGrade,
        (ItemSortcondition.Quality, true) or (ItemSortcondition.Grade, false) => entry.Itemqualityint,
        _ => entry.ItemUpgradeLevel,
    };

    private SetImgActiveSet CreatureMark(enSortCondition type) => type switch
    {
        enSortCondition.Grade => _creatureGradeSortDisplay,
        enSortCondition.Class => _creatureClassSortDisplay,
        _ => _creatureLevelSortDisplay,
    };

    private SetImgActiveSet ItemMark(ItemSortcondition type) => type switch
    {
        ItemSortcondition.Grade => _itemGradeSortDisplay,
        ItemSortcondition.Quality => _itemQualitySortDisplay,
        _ => _itemReinforcementSortDisplay,
    };

    /// <summary>
    /// Needs Init() to have run, because it indexes the flags without a check.
    /// </summary>
    private void ChooseCreatureSort(SceneObject? go, enSortCondition type, int captionText)
    {
        go.PlayClick(enSoundFXUI.BUTTON_LARGE);
        _sortSelectButtonLabel.Text = GetData(captionText);
        _creatureSortType = type;
        // Flips before sorting, so the first press on class or level turns false into true and
        // sorts descending, while the first press on grade, which starts true, sorts ascending.
        // Each key remembers its own direction when another is chosen.
        _creatureSortUp[(int)type] ^= true;
        SortCreatureList();
    }

    private void ChooseItemSort(SceneObject? go, ItemSortcondition type, int captionText)
    {
        go.PlayClick(enSoundFXUI.BUTTON_LARGE);
        _sortSelectButtonLabel.Text = GetData(captionText);
        // Stored before the sort because SortItemList() reads the key from this field, and the
        // flag flipped next belongs to the same key.
        _ItemSortType = type;
        _itemSortUp[(int)type] ^= true;
        SortItemList();
    }
}
