using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// One team as the ten places of its formation. In the edit window it is changed here, and each change is sent at once; the windows
/// that lead into battle only show it.
/// </summary>
public sealed partial class CreatureTeamMenuElement : UIWindow
{
    public static readonly PanelDeclaration<CreatureTeamMenuElement> Panel =
        new(BUNDLELIST.PREFABS_UI_EDIT, nameof(CreatureTeamMenuElement));

    public const int PlacesPerRow = 5;
    public const float PlaceSpacing = 120;
    public const float UpperRowY = 105;
    public const float LowerRowY = -90;

    private const int Free = -1;
    private const int Blocked = -2;
    private const int OwnPanelDepth = 60;
    private const int PanelLift = 10;
    private const float RecordDelay = 0.2f;

    public TextLabel m_TeamNameLbl;
    public SceneObject m_LeftTeamButtonObj;
    public SceneObject m_RightTeamButtonObj;
    public SceneObject m_AttackOrderButtonObj;
    public AtlasSprite m_AttackOrderButtonImg;
    public TextLabel m_AttackOrderButtonLbl;
    public SceneObject m_TrsCreatureCardParent;
    public TextLabel m_TeamCountLbl;

    /// <summary>Keeps clicks from everything but the formation while the attack order is entered.</summary>
    public SceneObject m_NoClickObj;

    public TextLabel[] _teamBattlePointTitle = [];
    public TextLabel[] _teamBattlePoint = [];
    public TextLabel? _teamRecordBattlePointContent;
    public TextLabel? _teamRecordBattlePoint;

    /// <summary>The group with the team's combat power, and the one that also has the account's record.</summary>
    public SceneObject[] _battlePointParent = [];

    public SceneObject? _HelpButton;

    [RunTime] public bool m_isRemoveEnable = true;

    private readonly List<CreatureIcon> m_TeamItemElementList = [];
    private CreatureSlot[] m_TeamItemInfoList = EmptyPlaces();
    private enUIType m_CurrentUI;
    private enTeamItemCondition m_TeamItemCondition;

    /// <summary>The team that was last made the current one.</summary>
    private int UICompareTeamIndex;

    private SimpleHelpTip? _SimpleHelpTip;
    private EnemyDetailElement? _CreatureDetailPopup;

    /// <summary>Raised with the creature of a tapped place, which is 0 for a free one.</summary>
    public event Action<ulong>? BaseUlongEventHandler;

    /// <summary>While set, the arrows and the attack order's button do nothing.</summary>
    public bool IsTeamFormation { get; set; }

    public int TotalCreatureCount { get; private set; }

    /// <summary>The team that is shown.</summary>
    public int UITeamIndex { get; set; }

    private static MyCreatureTeam Teams => UserInfo.Instance.CreatureTeam;

    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    private bool IsEditing => m_CurrentUI == enUIType.EDIT_TEAM;

    private CreatureSlotInfo[] Members => Teams.TempMembers(UITeamIndex);

    private bool isTeamChosen;

    private IEnumerable<(CreatureSlot Place, CreatureIcon Icon)> Places => m_TeamItemInfoList.Zip(m_TeamItemElementList);

    private IEnumerable<CreatureIcon> TakenIcons => Places.Where(pair => pair.Place.PositionIdx >= 0).Select(pair => pair.Icon);

    /// <summary>
    /// Builds the page, once. An owner that only shows the team passes the way to the edit window. An owner made ahead of its opening
    /// leaves the choice of the team to <see cref="ChooseTeamIfLeft"/> as it opens, since choosing makes that team the current one.
    /// </summary>
    public void SetUI(enUIType enType, bool IsHideTeamPageButton, bool RemoveEnable, Action<SceneObject>? onTeamEditEvent,
        bool choosesTeam = true)
    {
        (m_CurrentUI, m_isRemoveEnable) = (enType, RemoveEnable);
        if (IsEditing) LiftAboveWindow();
        ShowPower(0);
        ShowPowerGroup(withRecord: false);
        SetTeamBattlePoint(enType == enUIType.DUNGEON_ABYSSRING);
        if (choosesTeam) ChooseFirstTeam();
        CreatePlaces();

        m_AttackOrderButtonObj.Active = true;
        m_AttackOrderButtonLbl.Text = AttackOrderText(withTeamEdit: onTeamEditEvent != null);
        PointerEvents.Of(m_AttackOrderButtonObj).Click = onTeamEditEvent ?? OnAttackOrderEvent;
        m_LeftTeamButtonObj.Active = m_RightTeamButtonObj.Active = !IsHideTeamPageButton;
        SetTutorialButtonEvent();
    }

    /// <summary>
    /// Redraws the team. A full one leaves no free place for the creature about to join, unless it would replace its kin.
    /// </summary>
    public void UpdateTeamInfo(enUIType uiType, ulong uRightCreatureUniqueIdx)
    {
        if (TeamName(UITeamIndex) is { } name) m_TeamNameLbl.Text = name;

        var placed = Array.FindAll(Members, member => member.PositionIndex >= 0);
        m_TeamItemInfoList = EmptyPlaces();
        foreach (var member in placed)
        {
            var place = m_TeamItemInfoList[member.PositionIndex];
            (place.CreatureUniqueID, place.OrderIdx) = (member.CreatureUniqueID, member.OrderIndex);
            if (!member.IsEmpty) place.PositionIdx = member.PositionIndex;
        }

        TotalCreatureCount = placed.Length;
        ShowPower(placed.Sum(member => Inventory.CreatureAttackPoint(member.CreatureUniqueID)));
        if (placed.Length >= GameRule.MaxMember && !placed.Any(member => AreKin(member.CreatureUniqueID, uRightCreatureUniqueIdx)))
        {
            foreach (var place in m_TeamItemInfoList.Where(place => place.PositionIdx == Free)) place.PositionIdx = Blocked;
        }

        SetEnableSelectFrameTeamItem(false);
        foreach (var (place, icon) in Places) ShowPlace(place, icon);
        SetTeamCountLabel();
    }

    /// <summary>The team that a page first shows: the arena's on the way to the arena, else the one last chosen.</summary>
    public static int ShownFirst(bool isForArena) =>
        isForArena ? GameRule.TeamPVPIndex : Math.Max(0, FileManager.instance.GetEditTeamIndex(-1));

    /// <summary>Makes the shown team the current one, and remembers it for the next start unless it is empty.</summary>
    public void SaveTeamIndex()
    {
        MakeCurrent();
        if (Teams.IsCurrentTeamHasMembers(UITeamIndex) && (IsEditing || UITeamIndex < GameRule.TeamPVPIndex))
            FileManager.instance.SaveEditTeamIndex(UITeamIndex);
    }

    public void SetTeamItemCondition(enTeamItemCondition condition) => m_TeamItemCondition = condition;

    public void SetTeamCountLabel() => m_TeamCountLbl.Text = CountText(Teams.GetTempMySlotCount(UITeamIndex));

    /// <summary>
    /// Builds the places and fills them with the team that an owner's page first shows, without making that team the current one: for a
    /// page made, closed, ahead of the window that sets it up, which then finds its icons made and filled.
    /// </summary>
    public void ShowAhead(enUIType owner)
    {
        m_CurrentUI = owner;
        CreatePlaces();
        UITeamIndex = ShownFirst(IsForArena(owner));
        UpdateTeamInfo(owner, 0);
    }

    /// <summary>
    /// Writes the labels that show a team as the page first shows it, without making that team the current one: for a page made, hidden,
    /// only to draw their letters ahead of the window that will show it.
    /// </summary>
    public void WriteLabelsAhead(int team, bool withTeamEdit)
    {
        var placed = Teams.Members(team).Where(member => member.PositionIndex >= 0).ToList();
        if (TeamName(team) is { } name) m_TeamNameLbl.Text = name;
        m_TeamCountLbl.Text = CountText(placed.Count);
        ShowPower(placed.Sum(member => Inventory.CreatureAttackPoint(member.CreatureUniqueID)));
        m_AttackOrderButtonLbl.Text = AttackOrderText(withTeamEdit);
    }

    /// <summary>Shows or hides the account's record of combat power.</summary>
    public void SetTeamBattlePoint(bool IsActive)
    {
        _teamRecordBattlePointContent.SetShown(IsActive);
        _teamRecordBattlePoint.SetShown(IsActive);
        if (!IsActive) return;

        OnUpdateTeamRecordPoint();
        ShowPowerGroup(withRecord: true);
    }

    public void OnUpdateTeamRecordPoint() =>
        _teamRecordBattlePoint.Write(UtilFunc.CurrencyFormat(UserInfo.Instance.UITeamRecordAttackPoint));

    public void HideTeamChangeButton() => m_LeftTeamButtonObj.Active = m_RightTeamButtonObj.Active = false;

    public void OnTeamLeftClick(SceneObject? go) => SwitchTeam(go, -1);

    public void OnTeamRightClick(SceneObject? go) => SwitchTeam(go, +1);

    public void OnCreatureDatailPopup(SceneObject go)
    {
        if (!go.TryGet<CreatureIcon>(out var icon)) return;

        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (_CreatureDetailPopup == null)
        {
            var parent = Owner.Parent != null ? Owner.Parent : Owner;
            _CreatureDetailPopup = EnemyDetailElement.Create(parent, EnemyDetailElement.enDetailType.Creature);
        }

        _CreatureDetailPopup.SetCreatureData(icon.CreatureKey);
        _CreatureDetailPopup.OpenUI();
    }

    public void OnHelpTooltip(SceneObject go, bool state) => SimpleHelpTip.Hold(ref _SimpleHelpTip, go, TeamHelp.Formation, state);

    protected override void OnCreated()
    {
        foreach (var title in _teamBattlePointTitle) title.Text = GetData(GeneralText.TeamPower);
        _teamRecordBattlePointContent.Write(GetData(GeneralText.Record));
        PointerEvents.Of(m_LeftTeamButtonObj).Click = OnTeamLeftClick;
        PointerEvents.Of(m_RightTeamButtonObj).Click = OnTeamRightClick;
        if (_HelpButton != null) PointerEvents.Of(_HelpButton).Press = OnHelpTooltip;
    }

    protected override void OnActivated() => After(RecordDelay, OnUpdateTeamRecordPoint);

    protected override void OnDeactivated()
    {
        if (IsAttOrder && !Owner.IsDoomed) CancleAttackOrder();
    }

    private static string? TeamName(int team) => team == GameRule.TeamPVPIndex ? GetData(GeneralText.ArenaTeamTitle)
        : team is >= 0 and <= GameRule.TeamMaxIndex ? $"{GetData(GeneralText.TeamTeam)}{team + 1}" : null;

    private static string CountText(int members) => $"{members} / {GameRule.MaxMember}";

    /// <summary>An owner that only shows the team has the button lead to the edit window.</summary>
    private static string AttackOrderText(bool withTeamEdit) => GetData(withTeamEdit ? GeneralText.TeamButton : GeneralText.AttackOrder);

    private static CreatureSlot[] EmptyPlaces() =>
        [.. Enumerable.Range(0, GameRule.MaxMemberSlot).Select(_ => new CreatureSlot { PositionIdx = Free })];

    /// <summary>Whether two creatures are forms of one, of which a team may hold only one.</summary>
    private static bool AreKin(ulong one, ulong other) =>
        one != 0 && other != 0 && UtilFunc.CalcCreatureType(one) == UtilFunc.CalcCreatureType(other);

    private static int IndexOf(SceneObject place) => int.Parse(place.Name, CultureInfo.InvariantCulture);

    private void LiftAboveWindow()
    {
        if (!Owner.TryGet<WidgetPanel>(out var panel)) (panel = Owner.Add<WidgetPanel>()).Depth = OwnPanelDepth;

        var around = UtilFunc.GetParentPanel(Owner);
        if (around != null) panel.Depth = around.Depth + PanelLift;
    }

    /// <summary>Chooses the team that the page first shows, where its setting up left that to its owner's opening.</summary>
    public void ChooseTeamIfLeft()
    {
        if (!isTeamChosen) ChooseFirstTeam();
    }

    private void ChooseFirstTeam()
    {
        isTeamChosen = true;
        var team = IsForArena(m_CurrentUI) ? GameRule.TeamPVPIndex : FileManager.instance.GetEditTeamIndex(-1);
        UITeamIndex = Math.Max(0, team);
        if (team < 0) SaveTeamIndex();
        MakeCurrent();
        Teams.ApplyTemp();
    }

    private void MakeCurrent() => Teams.MyTeamIndex = Teams.MyTempTeamIndex = UICompareTeamIndex = UITeamIndex;

    private static bool IsForArena(enUIType owner) =>
        owner == enUIType.DUNGEON_PVPREADY || MenuWindows.IsRegistered(enUIType.DUNGEON_PVPREADY);

    private void CreatePlaces()
    {
        if (m_TeamItemElementList.Count > 0) return;

        for (var index = 0; index < GameRule.MaxMemberSlot; index++)
        {
            var kept = TakeKeptPlace();
            var icon = kept != null ? kept : CreatureIcon.Panel.Make(m_TrsCreatureCardParent, SetTransformType.Default)!;
            icon.Owner.Name = $"{index}";
            icon.Owner.LocalPosition =
                new((index % PlacesPerRow - PlacesPerRow / 2) * PlaceSpacing, index < PlacesPerRow ? UpperRowY : LowerRowY, 0);
            PointerEvents.Of(icon.Owner).Click = OnArrangeCreatureOnTeam;
            if (icon.EjectButton != null) PointerEvents.Of(icon.EjectButton).Click = OnRemoveCreatureOnTeam;
            RecyclingList.DrawAlikeParts(icon.Owner);
            m_TeamItemElementList.Add(icon);
        }
    }

    private void SetTutorialButtonEvent()
    {
        if (Tutorial.IsCompletedTutorial) return;

        var tutorial = GameSceneManager.Instance.TutorialManager;
        var button = m_AttackOrderButtonObj;
        tutorial.RegisterButtonEvent(enTutorialButtonEvent.TeamFormationBtn, button, PointerEvents.Of(button).Click);
        tutorial.RegisterButtonEvent(enTutorialButtonEvent.OrderSlot3Btn, m_TeamItemElementList[2].Owner, OnArrangeCreatureOnTeam);
        tutorial.RegisterButtonEvent(enTutorialButtonEvent.OrderSlot7Btn, m_TeamItemElementList[6].Owner, OnArrangeCreatureOnTeam);
        tutorial.RegisterButtonEvent(enTutorialButtonEvent.OrderSlot9Btn, m_TeamItemElementList[8].Owner, OnArrangeCreatureOnTeam);
        tutorial.RegisterButtonEvent(enTutorialButtonEvent.AttackOrderBtn, button, OnAttackOrderEvent);
    }

    private void SwitchTeam(SceneObject? go, int step)
    {
        if (IsTeamFormation) return;

        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        UITeamIndex = Math.Clamp(UITeamIndex + step, 0, GameRule.TeamMaxIndex);
        if (UITeamIndex == UICompareTeamIndex) return;

        SaveTeamIndex();
        Redraw();
    }

    private void Redraw() => UpdateTeamInfo(m_CurrentUI, 0);

    private void ShowPower(int power)
    {
        foreach (var label in _teamBattlePoint) label.Text = UtilFunc.CurrencyFormat(power);
    }

    private void ShowPowerGroup(bool withRecord) =>
        (_battlePointParent[0].Active, _battlePointParent[1].Active) = (!withRecord, withRecord);

    private void ShowPlace(CreatureSlot place, CreatureIcon icon)
    {
        var isTaken = place.PositionIdx >= 0;
        if (!IsEditing) PointerEvents.Of(icon.Owner).Click = isTaken ? OnCreatureDatailPopup : null;
        icon.SetActiveDefaultInfo(isTaken);
        if (!isTaken)
        {
            CreatureText.ShowQuality(icon._CreatureBgList, 0);
            icon.SetActiveAll(false);
            icon.SetActiveCardEmpty(place.PositionIdx == Blocked);
            icon.SetActiveCardBg(true);
            return;
        }

        if (Inventory.GetMyCreature(place.CreatureUniqueID) is not { } creature) return;

        icon.SetIcon(place.CreatureUniqueID, enCreatureIcon_Type.TeamEditDisplay);
        icon.SetOrderNumberLabel($"{place.OrderIdx}");
        icon.SetOrderNumberSprite($"team_cardRedflag0{UITeamIndex + 1}");
        icon.SetActiveLock(creature.IsLocked);
        icon.SetActiveEjectButton(m_isRemoveEnable);
    }
}
