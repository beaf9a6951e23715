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

    /// <summary>For each <see cref="enSortCondition"/>, whether it puts the greatest first.</summary>
    private readonly bool[] _CreatureSortUp = [true, false, false];

    private EditWindow _Owner = null!;
    private List<CreatureItemInfo> _CreatureDataList = [];
    private enSortCondition _SortType = enSortCondition.Grade;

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
        _CreatureDataList.Clear();
        foreach (var (key, creature) in Inventory.MapInvenCreature)
        {
            if ((listsMaterials && key == _Owner.CurrentCreatureKey) || UtilFunc.GetCreatureDataByTID(creature.Index) is not { } row)
                continue;

            var entry = new CreatureItemInfo();
            entry.Init(key, creature, row);
            _CreatureDataList.Add(entry);
        }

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
            var direction = isDescending ? -1 : 1;
            var (places, members) = (new Dictionary<CreatureItemInfo, int>(), new HashSet<CreatureItemInfo>());
            foreach (var entry in _CreatureDataList)
            {
                places[entry] = places.Count;
                if (UserInfo.Instance.CreatureTeam.HasTempCreatureAll(entry.CreatureKey)) members.Add(entry);
            }

            // Equals keep their order, as in a stable sort. A sorting query would compile its sorter for these keys at the first use.
            _CreatureDataList = [.. _CreatureDataList];
            _CreatureDataList.Sort((one, other) =>
            {
                var order = members.Contains(other).CompareTo(members.Contains(one));
                if (order == 0) order = (direction * SortValue(one)).CompareTo(direction * SortValue(other));
                if (order == 0) order = other.Quality.CompareTo(one.Quality);
                if (order == 0) order = Comparer<string>.Default.Compare(other.Name, one.Name);
                return order != 0 ? order : places[one].CompareTo(places[other]);
            });
            SortMark.SetActiveImg(isDescending, !isDescending);
            buttonSort_imgchange.SetActiveImg(!isDescending, isDescending);
        }

        _CreatureScrollView.SetCreatureListData(_CreatureDataList);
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

    private long SortValue(CreatureItemInfo entry) => _SortType switch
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
