using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The edit window's list of all owned creatures, with its bars for sorting and selling.</summary>
public sealed partial class CreatureMenuElement : Component
{
    public static readonly PanelDeclaration<CreatureMenuElement> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(CreatureMenuElement));

    public const float RowWidth = 620;
    public const float RowHeight = 152;

    public TextLabel _CurrentCreatureCntLbl;
    public TextLabel _MaxCreatureCntLbl;
    public CreatureInfiniteScrollView _CreatureScrollView;
    public SceneObject m_CreatureTopBaseObj;
    public TextLabel m_CreatureNoItemLbl;
    public SceneObject m_SortCreatureListButton;
    public TextLabel m_SortCreatureListButtonLbl;
    public SceneObject m_SortCreatureListSortDetail;
    public SceneObject m_SortCreatureListButton_CLASS;
    public SceneObject m_SortCreatureListButton_LEVEL;
    public SceneObject m_SortCreatureListButton_GRADE;
    public TextLabel m_SortCreatureListButton_CLASS_Lbl;
    public TextLabel m_SortCreatureListButton_LEVEL_Lbl;
    public TextLabel m_SortCreatureListButton_GRADE_Lbl;
    public SetImgActiveSet buttonSort_imgchange;
    public SetImgActiveSet buttonSort_Grade_imgchange;
    public SetImgActiveSet buttonSort_Level_imgchange;
    public SetImgActiveSet buttonSort_Class_imgchange;
    public SceneObject m_CreatureInvExPutton;

    /// <summary>The key by which a new page sorts.</summary>
    private const enSortCondition FirstSort = enSortCondition.Grade;

    /// <summary>For each <see cref="enSortCondition"/>, whether a new page puts the greatest first.</summary>
    private static readonly bool[] FirstDescending = [true, false, false];

    /// <summary>For each <see cref="enSortCondition"/>, whether it puts the greatest first.</summary>
    private readonly bool[] _CreatureSortUp = [.. FirstDescending];

    private EditWindow _Owner = null!;
    private List<CreatureItemInfo> _CreatureDataList = [];
    private enSortCondition _SortType = FirstSort;

    public CreatureInfiniteScrollView CreatureScrollView => _CreatureScrollView;

    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    public void Init(EditWindow owner)
    {
        _Owner = owner;
        _CreatureScrollView.Init(owner, RowWidth, RowHeight);
        m_SortCreatureListButtonLbl.Text = m_SortCreatureListButton_GRADE_Lbl.Text = GetData(GeneralText.GradeCaption);
        m_SortCreatureListButton_CLASS_Lbl.Text = GetData(GeneralText.Class);
        m_SortCreatureListButton_LEVEL_Lbl.Text = GetData(GeneralText.Level);
        WriteSellTexts();
    }

    /// <summary>Builds the entries anew from the inventory. A creature that is to be fed others is left out.</summary>
    public void MakeUseCreatureData()
    {
        var listsMaterials =
            _Owner.EditContentType is enEditContentType.Reinforce or enEditContentType.Synthesis or enEditContentType.Transcend;
        _CreatureDataList = Entries(listsMaterials ? _Owner.CurrentCreatureKey : 0);
        SortCreatureList(_SortType);
        _Owner.SetOwnerCreatureListData(_CreatureDataList);
        ShowCount();
        ShowCapacity();
    }

    /// <summary>Team members come first, whatever the key and its direction.</summary>
    public void SortCreatureList(enSortCondition type)
    {
        if (type is >= enSortCondition.Grade and < enSortCondition.Max)
        {
            _SortType = type;
            var isDescending = _CreatureSortUp[(int)type];
            _CreatureDataList = Sorted(_CreatureDataList, type, isDescending);
            SortMark.SetActiveImg(isDescending, !isDescending);
            buttonSort_imgchange.SetActiveImg(!isDescending, isDescending);
        }

        _CreatureScrollView.SetCreatureListData(_CreatureDataList);
    }

    /// <summary>
    /// The entries of the list as a new page shows them first, before its player sorts them otherwise: so the team's window knows, before
    /// it opens, which creatures its first rows show.
    /// </summary>
    public static List<CreatureItemInfo> FirstOrder() => Sorted(Entries(leftOut: 0), FirstSort, FirstDescending[(int)FirstSort]);

    /// <summary>How many entries the list shows before it is scrolled: those of its rows in view, the row that the view's edge cuts too.
    /// </summary>
    public static int EntriesInView()
    {
        var template = Panel.Load();
        var page = template != null ? template.Get<CreatureMenuElement>() : null;
        var view = page != null ? page._CreatureScrollView.uiScrollView.Panel : null;
        return view == null ? 0 : (int)MathF.Ceiling(view.ViewSize.Y / RowHeight) * CreatureInfiniteScrollView.Columns;
    }

    /// <summary>An entry for every owned creature that has a row, but the one left out (0 for none).</summary>
    private static List<CreatureItemInfo> Entries(ulong leftOut)
    {
        var entries = new List<CreatureItemInfo>();
        foreach (var (key, creature) in Inventory.MapInvenCreature)
        {
            if ((leftOut != 0 && key == leftOut) || UtilFunc.GetCreatureDataByTID(creature.Index) is not { } row) continue;

            var entry = new CreatureItemInfo();
            entry.Init(key, creature, row);
            entries.Add(entry);
        }
        return entries;
    }

    /// <summary>A new list of the entries sorted by a key, team members first.</summary>
    private static List<CreatureItemInfo> Sorted(List<CreatureItemInfo> entries, enSortCondition type, bool isDescending)
    {
        var direction = isDescending ? -1 : 1;
        var (places, members) = (new Dictionary<CreatureItemInfo, int>(), new HashSet<CreatureItemInfo>());
        foreach (var entry in entries)
        {
            places[entry] = places.Count;
            if (UserInfo.Instance.CreatureTeam.HasTempCreatureAll(entry.CreatureKey)) members.Add(entry);
        }

        // Equals keep their order, as in a stable sort. A sorting query would compile its sorter for these keys at the first use.
        List<CreatureItemInfo> sorted = [.. entries];
        sorted.Sort((one, other) =>
        {
            var order = members.Contains(other).CompareTo(members.Contains(one));
            if (order == 0) order = (direction * SortValue(one, type)).CompareTo(direction * SortValue(other, type));
            if (order == 0) order = other.Quality.CompareTo(one.Quality);
            if (order == 0) order = Comparer<string>.Default.Compare(other.Name, one.Name);
            return order != 0 ? order : places[one].CompareTo(places[other]);
        });
        return sorted;
    }

    public void CreateCreatureItemList() =>
        _CreatureScrollView.ResetScroll((int)Math.Ceiling((double)_CreatureDataList.Count / CreatureInfiniteScrollView.Columns));

    /// <summary>Rebuilds the entries and the rows, and leaves sell mode.</summary>
    public void CreateCreatureScrollViewData()
    {
        MakeUseCreatureData();
        CreateCreatureItemList();
        CreatureScrollViewSell(false);
    }

    /// <summary>Rebuilds the entries; the rows keep their number and their place.</summary>
    public void RefreshCreatureScrollViewData()
    {
        MakeUseCreatureData();
        _CreatureScrollView.RefreshItemVisable();
    }

    public void CretureClickEvent(CreatureItemInfo creatureInfo, bool IsSelect)
    {
        if (_CreatureScrollView.IsCreatureSell) ShowSellPrice();
        if (IsSelect && creatureInfo.IsNew && Inventory.GetMyCreature(creatureInfo.CreatureKey) is { } creature)
        {
            creatureInfo.IsNew = creature.IsNewItem = false;
            Inventory.AddCreature(creatureInfo.CreatureKey, creature);
        }

        _Owner.CretureClickEvent(creatureInfo.CreatureKey, IsSelect);
    }

    public void SortCreatureListOpen(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        ToggleSortChoices();
    }

    public void SetSort_GRADE(SceneObject? go) => ChooseSort(go, enSortCondition.Grade, GeneralText.GradeCaption);

    public void SetSort_CLASS(SceneObject? go) => ChooseSort(go, enSortCondition.Class, GeneralText.Class);

    public void SetSort_LEVEL(SceneObject? go) => ChooseSort(go, enSortCondition.Level, GeneralText.Level);

    public void ExtendCreatureInv(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        CNetManager.Instance.CharStub.CreatureInvExpand = CreatureInvExpand;
        UIControlManager.instance.OpenInvenExtendPopup(InvenExtendClickType.ExtendButton, InvenExtendType.Creature,
            InvenExtendPopupType.First);
    }

    public void CreatureInvExpand(_stCreatureInvExpandAck data) => ShowCapacity();

    protected override void OnCreated()
    {
        PointerEvents.Of(m_SortCreatureListButton).Click = SortCreatureListOpen;
        PointerEvents.Of(m_SortCreatureListButton_CLASS).Click = SetSort_CLASS;
        PointerEvents.Of(m_SortCreatureListButton_LEVEL).Click = SetSort_LEVEL;
        PointerEvents.Of(m_SortCreatureListButton_GRADE).Click = SetSort_GRADE;
        PointerEvents.Of(m_CreatureInvExPutton).Click = ExtendCreatureInv;
        BindSellButtons();
        _CreatureScrollView.CretureClickEvent += CretureClickEvent;
    }

    protected override void OnDestroyed() => CNetManager.Instance.CharStub.CreatureInvExpand = null;

    private SetImgActiveSet SortMark => _SortType switch
    {
        enSortCondition.Grade => buttonSort_Grade_imgchange,
        enSortCondition.Class => buttonSort_Class_imgchange,
        _ => buttonSort_Level_imgchange,
    };

    private static long SortValue(CreatureItemInfo entry, enSortCondition type) => type switch
    {
        enSortCondition.Grade => entry.Grade,
        enSortCondition.Class => (long)entry.CreatureArmyType,
        _ => entry.Level,
    };

    private void ChooseSort(SceneObject? go, enSortCondition type, int captionId)
    {
        go.PlayClick(enSoundFXUI.BUTTON_LARGE);
        ToggleSortChoices();
        m_SortCreatureListButtonLbl.Text = GetData(captionId);
        _CreatureSortUp[(int)type] ^= true;
        SortCreatureList(type);
        _CreatureScrollView.RefreshItemVisable();
    }

    private void ToggleSortChoices() => m_SortCreatureListSortDetail.Active = !m_SortCreatureListSortDetail.ActiveInTree;

    private void ShowCount() => _CurrentCreatureCntLbl.Text = $"{Inventory.InvenCreatureCount}";

    private void ShowCapacity() => _MaxCreatureCntLbl.Text = $"{UserInfo.Instance.MaxCreatureInvenSize}";
}
