/*
 * Lists the materials of one army tab and carries a rank-up from the row's button to the updated
 * inventory. Init picks the tab from the creature's army, collects the materials it needs and
 * makes the two popups, so it has to run before OpenUI, which builds the rows. A tab click
 * destroys the rows and builds those of the new tab. A rank-up goes from a row to OpenRankUp, then
 * through the popup's request to OpenResult, which shows what was made, updates the inventory and
 * gold, and has the rows rewritten shortly after. Closing destroys the window's object.
 */
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Client;

/// <summary>The evolution materials by army, with what is owned, what the shown creature needs, and the way to rank them up.</summary>
public sealed class MaterialItemWindow : UIWindowPopup
{
    public static readonly PanelDeclaration<MaterialItemWindow> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(MaterialItemWindow));

    /// <summary>A tab's number is also the number of its army.</summary>
    public enum entabState { WarrierTab, AssassinTab, ShooterTab, PriestTab, MageTab, Special01Tab, TranscendenceTab }

    private const string GradeFrame = "inventory_slot0";

    /// <summary>
    /// How long after a rank-up's result opens the rows behind its shade are written again: the result's first frame then only takes
    /// the rank-up's place over the screen as it stood, and the rows change while the result comes in.
    /// </summary>
    private const float BehindResultSeconds = 0.1f;

    /// <summary>
    /// Ordered as entabState is, since a tab's number is the index here: ShooterTab is 2 and finds
    /// ITEMTYPE_GETARGET_SHOOTER. A new tab needs its entry at the same position, and the bound in
    /// GetItemSubType raised.
    /// </summary>
    private static readonly _enItemStatusSubType[] TabSubTypes =
    [
        ITEMTYPE_GETARGET_WARRIOR, ITEMTYPE_GETARGET_ASSASIN, ITEMTYPE_GETARGET_SHOOTER, ITEMTYPE_GETARGET_PRIEST, ITEMTYPE_GETARGET_MAGE,
        ITEMTYPE_GETARGET_SPECIAL, ITEMTYPE_GETARGET_TRANSCEND,
    ];

    public MenuButton[] _tabButtons = [];
    public SceneObject _uiCloseButton;
    public TextLabel _topUILabel;
    public TextLabel _BottomNotice1Label;
    public TextLabel _BottomNotice2Label;
    public GridLayout _uiGrid;
    public SceneObject _HelpButton;

    private readonly List<MaterialItemElement> _elementList = [];
    /// <summary>
    /// The materials the creature's generation asks for, each once. Init fills it and CreateElement
    /// reads it to decide which rows glow.
    /// </summary>
    private readonly List<DATA_ITEM_NEW> _GenerationMeterials = [];
    private MaterialItemRankUp? _MaterialItemRankUp;
    private MaterialItemResult? _MaterialItemResult;
    private entabState _enCurrentTabState;
    private SimpleHelpTip? _SimpleHelpTip;
    private DATA_CREATURE_NEWVER? _CreatureTableData;

    public entabState CurrentTab => _enCurrentTabState;

    public IReadOnlyList<MaterialItemElement> Elements => _elementList;

    public MaterialItemRankUp? RankUp => _MaterialItemRankUp;

    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    /// <summary>
    /// The grade is appended to the prefix, so grade 3 gives "inventory_slot03". The rows and both
    /// popups take their frames from here.
    /// </summary>
    public static string GradeFrameOf(DATA_ITEM_NEW row) => $"{GradeFrame}{row.m_iGrade}";

    public static _enItemStatusSubType GetItemSubType(entabState tab) =>
        (int)tab is >= 0 and < 7 ? TabSubTypes[(int)tab] : ITEMTYPE_NONE;

    /// <summary>
    /// Array.IndexOf gives -1 for a subtype that has no tab, and the pattern then falls through to
    /// WarrierTab.
    /// </summary>
    public static entabState GetItemTabType(_enItemStatusSubType subType) =>
        Array.IndexOf(TabSubTypes, subType) is >= 0 and var index ? (entabState)index : entabState.WarrierTab;

    public void Init(DATA_CREATURE_NEWVER CreatureTableData)
    {
        _CreatureTableData = CreatureTableData;
        CDATA_ENCHANT_CREATURE_GENERATION.LoadIfEmpty();
        if (CDATA_ENCHANT_CREATURE_GENERATION.Get(CreatureTableData.m_enIndex) is { } generation)
        {
            foreach (var need in generation.stMeterial)
            {
                // A material missing from the item table is skipped, and one that is listed twice
                // is added once.
                if (CDATA_ITEM_NEW.Get(need.Imat) is { } row && !_GenerationMeterials.Contains(row)) _GenerationMeterials.Add(row);
            }
        }

        foreach (var (index, tab) in _tabButtons.Index())
        {
            tab.SetNew(false);
            tab.state = ButtonState.Off;
            // The object's name carries the tab: OnTabButtonEvent parses it back into entabState.
            // The buttons in _tabButtons must therefore stand in the order of the enum, and must
            // not be renamed afterwards.
            tab.Owner.Name = ((entabState)index).ToString();
        }

        // An army beyond the last button opens the last tab: with seven buttons, 9 becomes 6. At
        // least one button is required, as Math.Clamp throws when its maximum is below its
        // minimum.
        _enCurrentTabState = (entabState)Math.Clamp((int)CreatureTableData.m_enCreatureArmy, 0, _tabButtons.Length - 1);
        _tabButtons[(int)_enCurrentTabState].state = ButtonState.On;
        var tabs = _tabButtons[(int)_enCurrentTabState].Owner.Parent;
        if (tabs != null) tabs.Active = true;

        _MaterialItemRankUp = MaterialItemRankUp.Panel.Make(Owner)!;
        _MaterialItemResult = MaterialItemResult.Panel.Make(Owner)!;
        // The popup gets OpenResult to take the server's answer, and the result window so that it
        // can be drawn ahead while the effect plays.
        _MaterialItemRankUp.Init(OpenResult, _MaterialItemResult);
        _MaterialItemRankUp.Owner.Active = false;
        _MaterialItemResult.Owner.Active = false;
    }

    public override void OpenUI()
    {
        // CreateElement only adds rows, so opening an already open window would list each material
        // twice.
        if (IsOpen) return;

        CreateElement();
        base.OpenUI();
    }

    public override void CloseUI()
    {
        base.CloseUI();
        DestroyElement();
        UIControlManager.instance.ForgetMaterialWindow(this);
        Owner.Destroy();
        // Showing a row clears its item's new flag, so this stays true only while some material is
        // still unseen, for instance on a tab that was not visited.
        UserInfo.Instance.rewardNew.isEvolutionItemNew = Inventory.listMaterialtem.Exists(item => item.IsNewItem);
    }

    /// <summary>
    /// Builds the current tab's rows by walking the item table from its last entry to its first,
    /// keeping general items of the tab's subtype. It appends to _elementList, so DestroyElement
    /// has to come first if rows exist.
    /// </summary>
    public void CreateElement()
    {
        foreach (var (index, tab) in _tabButtons.Index()) tab.state = index == (int)_enCurrentTabState ? ButtonState.On : ButtonState.Off;
        var subType = GetItemSubType(_enCurrentTabState);
        var isPlain = true;
        for (var index = CDATA_ITEM_NEW.GetCount() - 1; index >= 0; index--)
        {
            var row = CDATA_ITEM_NEW.GetByIndex(index);
            if (row == null || row.m_enItemType != _enItemStatusType.ITEMTYPE_GENERALITEM || row.m_enItemSubType != subType) continue;
            // The special tab shows a single kind of material. Leaving out any other also clears
            // isPlain, which hides both notices at the bottom.
            if (_enCurrentTabState == entabState.Special01Tab && row.m_enIndex != DATA_ITEM_NEW.enIndex.ITEM_GENERATION_R6_SPECIAL)
            {
                isPlain = false;
                continue;
            }

            // Rows can glow only on the tab of the creature's own army; on other tabs a needed
            // material is not marked.
            var isNeeded = _CreatureTableData != null && (int)_enCurrentTabState == (int)_CreatureTableData.m_enCreatureArmy
                && _GenerationMeterials.Exists(needed => needed.m_enIndex == row.m_enIndex);
            var element = MaterialItemElement.Panel.Make(_uiGrid.Owner)!;
            element.Owner.LocalPosition = Vector3.Zero;
            RecyclingList.DrawAlikeParts(element.Owner);
            element.Init(isNeeded, row, Owner, OpenRankUp);
            element.OpenUI();
            _elementList.Add(element);
        }

        _BottomNotice1Label.Owner.Active = _BottomNotice2Label.Owner.Active = isPlain;
        _uiGrid.Reposition();
        // Runs after the rows are made, because their Init has by then cleared the new flag of the
        // items shown.
        SetTabNew();
    }

    public void DestroyElement()
    {
        foreach (var element in _elementList)
        {
            element.CloseUI();
            element.Owner.DestroyNow();
        }

        _elementList.Clear();
    }

    public void RefreshElemental()
    {
        DestroyElement();
        CreateElement();
    }

    /// <summary>Lights the tabs whose materials are new, all but the current one.</summary>
    public void SetTabNew()
    {
        foreach (var material in Inventory.listMaterialtem.Where(item => item.IsNewItem))
        {
            var tab = (int)GetItemTabType(material.ItemSubType);
            // A tab number past the last button is ignored: with six buttons, TranscendenceTab,
            // number 6, lights nothing.
            if (tab < _tabButtons.Length) _tabButtons[tab].SetNew(tab != (int)_enCurrentTabState);
        }
    }

    public void OpenRankUp(DATA_ITEM_NEW itemData)
    {
        if (_MaterialItemRankUp == null) return;

        // SetData resets the chosen number to 0 and reads the current stock, so the popup opens
        // with fresh values.
        _MaterialItemRankUp.SetData(itemData);
        _MaterialItemRankUp.OpenUI();
    }

    /// <summary>
    /// Writes the counts of the rows again, and lights the tabs. A tab lists the same materials whatever is owned, so its rows stay
    /// where they are rather than being made anew.
    /// </summary>
    public void ShowOwned()
    {
        foreach (var element in _elementList) element.ShowOwned();
        SetTabNew();
    }

    /// <summary>The answer to a rank-up: the counts of both materials, the gold, and, a moment later, those of the rows.</summary>
    public void OpenResult(_stMaterialItemGenerationAck stAck)
    {
        CDATA_ITEM_NEW.LoadIfEmpty();
        if (CDATA_ITEM_NEW.Get(stAck.kNewMaterialItemID) is { } made && _MaterialItemResult != null)
        {
            _MaterialItemResult.OpenUI();
            // The answer holds the new total, not the number made, so the old count is subtracted:
            // 3 owned and a total of 5 show ×2. This must precede the AddItem calls below, which
            // bring the inventory up to date.
            _MaterialItemResult.Init(made, stAck.kNewMateiralItemLot - Inventory.GetMaterialCount(made.m_iItemTID));
        }

        // The lot of the used material is likewise what remains. Zero removes the entry, and any
        // other value replaces its count.
        if (stAck.kMateiralItemLot == 0) Inventory.DeleteItem(stAck.kMaterialItemKey);
        else if (Inventory.GetItem(stAck.kMaterialItemKey) is { } used)
        {
            used.ItemCount = stAck.kMateiralItemLot;
            Inventory.AddItem(stAck.kMaterialItemKey, used);
        }

        Inventory.AddItem(stAck.kNewMaterialItemKey, new ItemSlot(stAck));
        UserInfo.Instance.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_GOLD, stAck.kUpdateGold);
        After(BehindResultSeconds, ShowOwned);
    }

    public void OnTabButtonEvent(SceneObject? go)
    {
        if (go == null) return;

        // Reads the name that Init gave the button. The rows are rebuilt even when the current tab
        // is clicked again.
        _enCurrentTabState = UtilFunc.GetStringToEnum<entabState>(go.Name);
        RefreshElemental();
    }

    public void OnHelpTooltip(SceneObject? go, bool state) =>
        SimpleHelpTip.Hold(ref _SimpleHelpTip, _HelpButton, ItemsHelp.Materials, state);

    protected override void OnCreated()
    {
        _topUILabel.Text = GetData(GeneralText.MaterialsTitle);
        _BottomNotice1Label.Text = GetData(GeneralText.NeededMaterialsGlow);
        _BottomNotice2Label.Text = GetData(GeneralText.RankUpExplained);
        PointerEvents.Of(_HelpButton).Press = OnHelpTooltip;
    }

    /// <summary>
    /// Binds the tabs and the close button, which OnDeactivated releases again; the help button is
    /// bound in OnCreated and is not part of this pair.
    /// </summary>
    protected override void OnActivated()
    {
        foreach (var tab in _tabButtons) PointerEvents.Of(tab.Owner).Click = OnTabButtonEvent;
        PointerEvents.Of(_uiCloseButton).Click = OnClickBack;
    }

    protected override void OnDeactivated()
    {
        foreach (var tab in _tabButtons) PointerEvents.Of(tab.Owner).Click = null;
        PointerEvents.Of(_uiCloseButton).Click = null;
    }
}
