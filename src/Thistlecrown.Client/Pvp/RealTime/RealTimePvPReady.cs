/*
 * Fills the pick window and keeps its slots and creature list in step with the data behind them.
 * OpenUI stores the callbacks, takes the pick manager, draws the slots and then builds, sorts and
 * shows the list. RefreshPickListItem redraws the slots from pvpManager, which owns the picks,
 * while a sort rebuilds the list from the inventory through MakeCreatureItemList and
 * SetInfinitiLsit_SetCreatureList. Init sets the panel depth that the icons use and OnCreated sets
 * _refInven, so both belong before OpenUI.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// Where the player picks the creatures for real-time battles and asks for an opponent: every owned creature four to a row,
/// sortable, the picks in numbered slots, and the next button that sends at least five picks and starts the search.
/// </summary>
public sealed partial class RealTimePvPReady : UIWindow
{
    /// <summary>
    /// The template name is written out because it is spelled with "Pvp", so nameof of the class
    /// would not match it.
    /// </summary>
    public static readonly PanelDeclaration<RealTimePvPReady> Panel = new(BUNDLELIST.PREFABS_UI_REALTIMEPVP, "RealTimePvpReady");

    /// <summary>
    /// The first three values are indexes into _sortUpFlag and Max is their upper bound. A new key
    /// needs a place before Max, a longer flag array and its own arms in ComparisonOf.
    /// </summary>
    public enum enSortCondition { Grade, Class, Level, Max }

    public TextLabel lblTiTle;
    public SceneObject gobtn_Back;
    public TextLabel lblLeft_text;
    public TextLabel lblLeft_textBottom;
    public SceneObject[] _selecteCreatures = [];
    public TextLabel lblRight_SLotCount_CurrCntLbl;
    public TextLabel lblRight_SLotCount_MaxCntLbl;
    public SceneObject goRight_ButtonNext;
    public TextLabel lblRight_ButtonNext_Label;
    public TextLabel lblRight_NoItemLbl;
    public SceneObject goRight_ButtonSort;
    public TextLabel goRight_ButtonSortLabel;
    public SceneObject goRight_SortDetailPannel;
    public SceneObject goRight_SortButtonGrade;
    public SceneObject goRight_SortButtonClass;
    public SceneObject goRight_SortButtonLevel;
    public TextLabel goRight_SortButtonGradeLabel;
    public TextLabel goRight_SortButtonClassabel;
    public TextLabel goRight_SortButtonLevelLabel;
    public RealTimePvPInfiniteScrollView infinitilistPopulator;

    /// <summary>
    /// The scroll view is handed this very list, so it is cleared and refilled in place instead of
    /// being replaced.
    /// </summary>
    private readonly List<CreatureItemInfo> _useCreatureList = [];
    private readonly List<CreatureItemInfo> selectedCreatuerList = [];
    /// <summary>
    /// Holds the icons now in the slots. A slot whose icon could not be made adds nothing, so an
    /// index here need not be the slot's index.
    /// </summary>
    private readonly List<SceneObject> pickObjList = [];
    /// <summary>
    /// One entry for each sort key: 1 means descending, 0 means ascending or not the key in use.
    /// </summary>
    private readonly int[] _sortUpFlag = [0, 0, 0];
    private InventoryInfo _refInven = null!;
    private enSortCondition _currentSortType;
    private DelegateOnceEventDone? OnCloseEvent;
    private DelegateOnceEventDone? OnUIDestroyEvent;
    private RealTimePvPManager pvpManager = null!;
    private RealTimePvPSearch? pvpSearchUI;
    private RealTimePvPMatchTeam? pvpMatchTeamUI;
    private RealTimePvPSelectMemberUI? pvpSelectTeamUI;
    private _stPvPRankInfo _MinePvPRankInfo = new();
    private int _PanelDepth;
    /// <summary>
    /// True from a completed match until PassToPickPhase runs; it decides whether the timer or the
    /// key may still open the pick phase.
    /// </summary>
    private bool _Testbool;
    private _stPvPMatchingStartAck? _TestData;
    /// <summary>
    /// The running wait of the versus display, or null when there is none to stop.
    /// </summary>
    private Routine? _OnSelectTeam;

    private static CNetManager Net => CNetManager.Instance;

    public IReadOnlyList<CreatureItemInfo> Creatures => _useCreatureList;

    public IReadOnlyList<SceneObject> PickIcons => pickObjList;

    public RealTimePvPSearch? SearchPopup => pvpSearchUI;

    public RealTimePvPMatchTeam? MatchWindow => pvpMatchTeamUI;

    public RealTimePvPSelectMemberUI? PickWindow => pvpSelectTeamUI;

    public override void Init()
    {
        _PanelDepth = Owner.TryGet<WidgetPanel>(out var panel) ? panel.Depth : 0;
        lblTiTle.Text = lblLeft_text.Text = GetData(GeneralText.LiveReady);
        lblLeft_textBottom.Text = GetData(GeneralText.LivePickHint);
        goRight_ButtonSortLabel.Text = goRight_SortButtonGradeLabel.Text = GetData(GeneralText.GradeCaption);
        goRight_SortButtonClassabel.Text = GetData(GeneralText.Class);
        goRight_SortButtonLevelLabel.Text = GetData(GeneralText.Level);

        // The next button starts the search, and the empty list says why it is empty: neither reads as the level sort's caption.
        lblRight_ButtonNext_Label.Text = GetData(GeneralText.LiveFindMatch);
        lblRight_NoItemLbl.Text = GetData(GeneralText.LiveNoHeroes);
    }

    public void OpenUI(enUIType enWindowType, _stPvPRankInfo MinePvPRankInfo, _stPvPBattleTeamGetAck recvdata,
        DelegateOnceEventDone onuicloseevent, DelegateOnceEventDone onuibattlestart)
    {
        (WindowType, _MinePvPRankInfo, OnCloseEvent, OnUIDestroyEvent) = (enWindowType, MinePvPRankInfo, onuicloseevent, onuibattlestart);
        // The manager must be set before the refresh below, which reads and changes the picks
        // through it.
        pvpManager = GameSceneManager.Instance.RealTimePVPManager;
        RefreshPickListItem(recvdata);
        infinitilistPopulator.Init(this, 620, 152);
        MakeCreatureItemList(true);
        SetInfinitiLsit_SetCreatureList();
        OpenUI();
    }

    /// <summary>
    /// Redraws all slots from the manager's picks. An answer from the server first adds its team to
    /// them; null means that only the slots need redrawing.
    /// </summary>
    public void RefreshPickListItem(_stPvPBattleTeamGetAck? recvdata)
    {
        if (recvdata != null)
        {
            foreach (var creature in recvdata.vCreatureInfo) pvpManager.AddCreature(creature.kCreatureKey);
        }

        // A pick sold or spent since has no icon to tap away, and the server refuses a team that holds it: it leaves the picks.
        var inventory = UserInfo.Instance.InventoryInfo;
        // ToList finishes the search before the first removal, so SelectedCreature is not changed
        // while the query is still walking it.
        var gone = pvpManager.SelectedCreature.Where(key => inventory.GetMyCreature(key) == null).ToList();
        foreach (var key in gone) pvpManager.RemoveCreature(key);

        for (var i = 0; i < _selecteCreatures.Length; i++) SetActiveNextSelectObject(i, false);
        foreach (var icon in pickObjList.Where(icon => icon != null))
        {
            // The handler is taken off before the icon is destroyed, so no click can reach the
            // handler through an icon on its way out.
            PointerEvents.Of(icon).Click = null;
            icon.DestroyNow();
        }

        pickObjList.Clear();
        foreach (var (slot, key) in pvpManager.SelectedCreature.Index())
        {
            // Picks beyond the slots of the template stay picked but get no icon.
            if (slot >= _selecteCreatures.Length) break;

            var icon = CreatureIcon.Panel.Make(_selecteCreatures[slot]);
            if (icon == null) continue;

            icon.SetIcon(key, enCreatureIcon_Type.RealTimePVP);
            icon.AddPanel(_PanelDepth);
            // Slots count from 0 and the player sees numbers from 1, so the pick in slot 2 shows
            // 3.
            icon.SetOrderNumberRealTimePvPLabel((slot + 1).ToString(CultureInfo.InvariantCulture));
            PointerEvents.Of(icon.Owner).Click = OnClickSelectedCreatureGameObj;
            pickObjList.Add(icon.Owner);
        }

        // Picks fill the slots from the front, so their count is the index of the next free slot:
        // three picks occupy 0 to 2 and slot 3 glows. With the maximum reached, no slot glows.
        if (pvpManager.SelectedCreature.Count < RealTimePvPManager.MAX_PRE_PICK_NUM) SetActiveNextSelectObject(
            pvpManager.SelectedCreature.Count, true);
    }

    /// <summary>
    /// An index outside the slots is ignored, so callers may pass a count that lies past the last
    /// slot.
    /// </summary>
    public void SetActiveNextSelectObject(int index, bool IsShow)
    {
        if (index < 0 || index >= _selecteCreatures.Length) return;

        var glow = _selecteCreatures[index].Child("background/img_glow");
        if (glow == null) return;

        glow.Active = IsShow;
        if (!IsShow || !glow.TryGet<AlphaTween>(out var fade)) return;

        // The glow fades out from its full brightness each time it moves on to the next free slot.
        fade.To = 0;
        fade.ResetToBeginning();
        fade.PlayForward();
    }

    /// <summary>
    /// Rebuilds the list from the inventory before sorting, so creatures gained or lost since the
    /// last call are taken in. With aisBaseSort true the order is grade descending; otherwise the
    /// current key and its flag decide.
    /// </summary>
    public void MakeCreatureItemList(bool aisBaseSort)
    {
        _useCreatureList.Clear();
        foreach (var (key, creature) in _refInven.MapInvenCreature)
        {
            // A creature without a data row is left out, and so is missing from the displayed
            // count as well.
            if (UtilFunc.GetCreatureDataByTID(creature.Index) is not { } row) continue;

            var info = new CreatureItemInfo();
            info.Init(key, creature, row);
            _useCreatureList.Add(info);
        }

        if (aisBaseSort)
        {
            _useCreatureList.Sort(CustomSort.SortByTeamGrade_Down);
            // The flag records the order just made, so that a first click on the grade button
            // turns it to ascending instead of repeating it.
            _sortUpFlag[(int)enSortCondition.Grade] = 1;
            return;
        }

        if (_currentSortType >= enSortCondition.Max) return;

        var descending = _sortUpFlag[(int)_currentSortType] == 1;
        _useCreatureList.Sort(ComparisonOf(_currentSortType, descending));
    }

    public void SetInfinitiLsit_SetCreatureList()
    {
        lblRight_NoItemLbl.SetShown(_useCreatureList.Count == 0);
        infinitilistPopulator._UseCreatureList = _useCreatureList;
        // Rounds up to whole rows of four: 9 creatures give 12 / 4 = 3 rows, 8 give 11 / 4 = 2,
        // and none give 0.
        infinitilistPopulator.InitScroll((_useCreatureList.Count + 3) / 4);
        lblRight_SLotCount_CurrCntLbl.Text = _useCreatureList.Count.ToString(CultureInfo.InvariantCulture);
        lblRight_SLotCount_MaxCntLbl.Text = UserInfo.Instance.MaxCreatureInvenSize.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A newly chosen key starts descending, and choosing it again flips it. From class descending,
    /// a click on level gives the flags 0, 0, 1; the next click gives 0, 0, 0, which is level
    /// ascending.
    /// </summary>
    public void SortCreatureList(enSortCondition type)
    {
        if (_refInven == null) return;

        if (type < enSortCondition.Max)
        {
            _currentSortType = type;
            var flag = (int)type;
            // Read before the flags are wiped, as it is the only record of the direction to flip.
            var wasDescending = _sortUpFlag[flag] == 1;
            Array.Fill(_sortUpFlag, 0);
            if (!wasDescending) _sortUpFlag[flag] = 1;
            ShowImagePair(goRight_ButtonSort, wasDescending);
        }

        MakeCreatureItemList(false);
        SetInfinitiLsit_SetCreatureList();
    }

    /// <summary>
    /// Stops the versus wait first, so it cannot open the pick phase after the window has closed,
    /// and then tells the opener before the base class closes the window.
    /// </summary>
    public override void CloseUI()
    {
        _OnSelectTeam?.Stop();
        _OnSelectTeam = null;
        OnCloseEvent?.Invoke();
        base.CloseUI();
    }

    /// <summary>
    /// Handed to the pick window as its battle start callback, so the opener hears of the battle
    /// although this window has closed by then.
    /// </summary>
    public void OnAllDestroyUI() => OnUIDestroyEvent?.Invoke();

    /// <summary>
    /// Level has no arm of its own: the last two arms take it, along with any key not named above.
    /// </summary>
    private static Comparison<CreatureItemInfo> ComparisonOf(enSortCondition key, bool descending) => (key, descending) switch
    {
        (enSortCondition.Grade, true) => CustomSort.SortByTeamGrade_Down,
        (enSortCondition.Grade, false) => CustomSort.SortByTeamGrade_Up,
        (enSortCondition.Class, true) => CustomSort.SortByTeamClass_Down,
        (enSortCondition.Class, false) => CustomSort.SortByTeamClass_Up,
        (_, true) => CustomSort.SortByTeamItemLevel_Down,
        _ => CustomSort.SortByTeamItemLevel_Up,
    };
}
