/*
 * Switches the window between its views and makes pages when they are first asked for.
 * SetContentType picks a Show method, which calls Enter to record the view and put its pages on
 * screen, and then fills them for the current creature or item. CreateMenuWindow and
 * CreateGrowthPage build the pages through AddPage, which files them in m_DicEditMenuWindow. Enter
 * has to precede the filling, since the page fields are null until then. OpenUI begins with the
 * team view, so the creature list and team page exist before the other views use them.
 */
using static Thistlecrown.Client.enEditContentType;

namespace Thistlecrown.Client;

// The pages, and which of them each view shows. A page equals null until a view first needs it, and then lives as long as the window.
public sealed partial class EditWindow
{
    /// <summary>
    /// An entry here is what marks a page as made. Both the check against making it twice and the
    /// loop that shows and hides pages rely on it.
    /// </summary>
    private readonly Dictionary<enEditContentType, SceneObject> m_DicEditMenuWindow = new(PageKeys.Instance);

    /// <summary>The pages made since pages were last shown and hidden.</summary>
    private readonly List<SceneObject> pagesMadeSince = [];
    /// <summary>
    /// The null! only quiets the compiler: each of these fields is null until CreateMenuWindow
    /// makes its page. Code that can run before that has to test for null, as
    /// UpdateEQuipItem_EquipFlagSet does.
    /// </summary>
    private CreatureInfoElement m_CreatureInfoElement = null!;
    private CreatureDetailElement m_CreatureDetailElement = null!;
    private EvolutionElement m_EvolutionElement = null!;
    private AwakeningElement m_AwakeningElement = null!;
    private SynthesisElement m_SynthesisElement = null!;
    private DecompositionElement m_DecompositionElement = null!;
    private TranscendenceElement _transcendenceElement = null!;

    public CreatureMenuElement CreatureMenuElement { get; private set; } = null!;

    public CreatureTeamMenuElement TeamMenu { get; private set; } = null!;

    public ReinForceElement ReinForceElement { get; private set; } = null!;

    /// <summary>The equipment page; null until the equipment is first shown.</summary>
    public ItemMenuElement? ItemMenu { get; private set; }

    /// <summary>
    /// Null until the reinforce view of items is first entered.
    /// </summary>
    public UiItemReinforcePannel? ItemReinforceControl { get; private set; }

    /// <summary>
    /// Null until the synthesis view of items is first entered.
    /// </summary>
    public UiItemSynthesisPannel? ItemSynthesisControl { get; private set; }

    /// <summary>
    /// Reads through the Creature page, so it can be used only once that page is made, which the
    /// team view does.
    /// </summary>
    private CreatureInfiniteScrollView CreatureList => CreatureMenuElement.CreatureScrollView;

    /// <summary>
    /// Compares the pages' keys as numbers. The framework makes its own comparer of an enumeration when first asked for, and compiles it
    /// then, which the window's first opening waited for.
    /// </summary>
    private sealed class PageKeys : IEqualityComparer<enEditContentType>
    {
        public static readonly PageKeys Instance = new();

        public bool Equals(enEditContentType x, enEditContentType y) => x == y;

        /// <summary>
        /// Different keys have different numbers, so the number serves as the hash without any
        /// boxing.
        /// </summary>
        public int GetHashCode(enEditContentType key) => (int)key;
    }

    /// <summary>
    /// Each call plays the button sound, also when code and not a tap changes the view. Creature
    /// and CreatureInfo name pages and not views, so passing one of them plays the sound and
    /// changes nothing else.
    /// </summary>
    public void SetContentType(enEditContentType contentType)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        switch (contentType)
        {
            case Team: ShowTeam(); break;
            case Join: ShowJoin(); break;
            case CreatureDetail: ShowCreatureDetail(); break;
            case Reinforce: ShowReinforce(); break;
            case Evolution: ShowEvolution(); break;
            case HiddenAwakening: ShowHiddenAwakening(); break;
            case Synthesis: ShowSynthesis(); break;
            case Decomposition: ShowDecomposition(); break;
            case Transcend: ShowTranscend(); break;
            case Item: ShowItems(); break;
            case ReinforceItem: ShowReinforceItem(); break;
            case SynthesisItem: ShowSynthesisItem(); break;
        }
    }

    private void ShowTeam()
    {
        // Creature stands before Team because pages are made in this order, and CreateTeamPage
        // hands the Creature page's list to the team page.
        Enter(Team, [Creature, Team]);
        m_TitleLbl.Text = StringTableManager.GetData(GeneralText.TeamTitle);
        m_enSelectSkillType = enSkillDetailType.None;
        CreatureMenuElement.MakeUseCreatureData();
        CreatureMenuElement.CreateCreatureItemList();
        CreatureMenuElement.ActiveSellButton(true);
        TeamMenu.SetCreatureKey(CurrentCreatureKey);
        TeamMenu.SetTeamItemCondition(enTeamItemCondition.Remove_Detail);
        AllowTeamChanges(true);
        TeamMenu.UpdateTeamInfo(WindowType, 0);
        SetTutorialButtonEvent();
    }

    private void ShowJoin()
    {
        // Joining is the team view with other settings. ShowTeam records Team as the view and
        // allows changes, so the lines below must follow it to replace the view, the permission,
        // the item condition and the key given to UpdateTeamInfo.
        ShowTeam();
        EditContentType = Join;
        AllowTeamChanges(false);
        TeamMenu.SetTeamItemCondition(enTeamItemCondition.Allocate);
        TeamMenu.UpdateTeamInfo(WindowType, CurrentCreatureKey);
        TeamMenu.SetEnableSelectFrameCreatureUniqueIdx(CurrentCreatureKey);
    }

    private void ShowCreatureDetail()
    {
        // With no current creature the player gets a prompt and the method ends before Enter, so
        // the earlier view and its pages stay.
        if (EditPrompts.RefuseIf(CurrentCreatureKey == 0, GeneralText.ErrorTitle, GeneralText.NoCreature)) return;

        Enter(CreatureDetail, [CreatureDetail, CreatureInfo]);
        AllowTeamChanges(false);
        ShowCurrentCreature();
        CreatureList.SetBeforeIdx(0);
        RefreshCreatureScrollViewData();
    }

    /// <summary>Fills the two pages of the detail view.</summary>
    private void ShowCurrentCreature()
    {
        m_TitleLbl.Text = StringTableManager.GetData(GeneralText.CreatureTitle);
        m_CreatureInfoElement.CreateCreatureContainer(CurrentCreatureKey);
        m_CreatureDetailElement.SetCreatureDetailInfo(CurrentCreatureKey);
        m_CreatureDetailElement.SetDeatilButtons(CurrentCreatureKey);
    }

    private void ShowReinforce()
    {
        Enter(Reinforce, [Creature, Reinforce]);
        ReinForceElement.SetCreatureScrollView(CreatureList);
        ReinForceElement.OnCreatureReinForceButtonClick(CurrentCreatureKey);
        // Comes after the page has been given the list; it takes the current creature's row out
        // and turns selling off.
        OfferMaterials();
        SetTutorialUpgradeHeroButtonEvent();
    }

    private void ShowEvolution()
    {
        Enter(Evolution, [CreatureDetail, Evolution]);
        m_CreatureDetailElement.EvolutionButtonClick(true);
        var result = m_EvolutionElement.CreatureEvolutonButtonClick(CurrentCreatureKey);
        // NoForm means that there is no next form to show. Any other result asks for the
        // creature's own entry in the skill detail, which appears unless m_enSelectSkillType
        // already holds that type.
        if (result != NextFormElement.NoForm) SetCreatureEvolutionInfo(result);
    }

    private void ShowHiddenAwakening()
    {
        Enter(HiddenAwakening, [CreatureDetail, HiddenAwakening]);
        m_CreatureDetailElement.HiddenAwakeningButtonClick(true);
        var result = m_AwakeningElement.CreatureHiddenAwakeningButtonClick(CurrentCreatureKey);
        if (result != NextFormElement.NoForm) SetCreatureHiddenAwakeningInfo(result);
    }

    private void ShowSynthesis()
    {
        // The material's place starts empty, so an earlier pick must not be the one that OK uses up.
        SelectCreatureKey = 0;
        Enter(Synthesis, [Creature, Synthesis]);
        // The page answers with a grade for the current creature, which the list takes over as its
        // CreatureGrade.
        CreatureList.CreatureGrade = m_SynthesisElement.CreatureSynthesisButtonClick(CurrentCreatureKey);
        OfferMaterials();
    }

    private void ShowDecomposition()
    {
        Enter(Decomposition, [Creature, Decomposition]);
        // The current creature itself is the first candidate; a later tap in the list replaces it
        // through CretureClickEvent.
        m_DecompositionElement.CreatureDecompositionButtonClick(CurrentCreature);
        CreatureMenuElement.ActiveSellButton(false);

        // After another growth the rows were counted without the current creature, which this view lists too.
        CreatureMenuElement.CreateCreatureItemList();
        CreatureList.SetBeforeIdx(CurrentCreatureKey);
        RefreshCreatureScrollViewData();
    }

    private void ShowTranscend()
    {
        Enter(Transcend, [Creature, Transcend]);
        // Set before the page is filled, and only when both the creature and its table row are
        // found.
        if (CurrentCreature is { } creature && UtilFunc.GetCreatureDataByTID(creature.Index) is { } row) creatureTID = row.m_iCreatureTID;
        _transcendenceElement.TranscendenceButtonClick(CurrentCreatureKey);
        OfferMaterials();
    }

    /// <summary>Makes the list one of materials for the current creature, which can't be its own.</summary>
    private void OfferMaterials()
    {
        // The row stays out until CreateCreatureItemList counts the rows again, as ShowTeam and
        // ShowDecomposition have it do.
        CreatureList.DeleteCreature(CurrentCreatureKey);
        CreatureMenuElement.ActiveSellButton(false);
    }

    /// <summary>
    /// The two flags are set as opposites: allowing changes gives m_isRemoveEnable true and
    /// IsTeamFormation false.
    /// </summary>
    private void AllowTeamChanges(bool isAllowed) => (TeamMenu.m_isRemoveEnable, TeamMenu.IsTeamFormation) = (isAllowed, !isAllowed);

    private void Enter(enEditContentType view, enEditContentType[] pages)
    {
        // Recorded before the pages are shown, so a page that reads EditContentType while it is
        // activated finds the new view.
        EditContentType = view;
        SetActiveMenuWindow(pages);
    }

    private void SetActiveMenuWindow(enEditContentType[] types)
    {
        // Missing pages are made before the loop below starts, because adding to a dictionary
        // while it is being enumerated makes the enumeration throw.
        foreach (var type in types) CreateMenuWindow(type);
        foreach (var (type, page) in m_DicEditMenuWindow)
        {
            // Also a page that stays is hidden first, which ends whatever it was in the middle of; one made since is in the middle of
            // nothing, and hidden and shown again it would only have all of its parts set up anew twice.
            if (!pagesMadeSince.Contains(page)) page.Active = false;
            // Going from Team to a CreatureDetail view whose pages were just made, Creature and
            // Team are hidden and stay so, while CreatureDetail and CreatureInfo skip the hiding
            // and are shown once.
            page.Active = types.Contains(type);
        }
        // From the next change of view on, these pages are hidden first like the others. A page
        // made between two changes stays listed until the next one.
        pagesMadeSince.Clear();
    }

    private void CreateMenuWindow(enEditContentType type)
    {
        // Makes repeated calls harmless: a page is built, and its events attached, once.
        if (m_DicEditMenuWindow.ContainsKey(type)) return;

        switch (type)
        {
            case Team:
                CreateTeamPage();
                break;
            case Creature:
                CreatureMenuElement = AddPage(CreatureMenuElement.Panel, type);
                CreatureMenuElement.Init(this);
                break;
            case CreatureInfo:
                m_CreatureInfoElement = AddPage(CreatureInfoElement.Panel, type);
                m_CreatureInfoElement.Init(this);
                break;
            case CreatureDetail:
                m_CreatureDetailElement = AddPage(CreatureDetailElement.Panel, type);
                m_CreatureDetailElement.init(this);
                m_CreatureDetailElement.AddSkillBtnEvent(CreatureSkillDetailButtonClick);
                break;
            case Item:
                ItemMenu = AddPage(ItemMenuElement.Panel, type);
                ItemMenu.Init(this);
                break;
            case ReinforceItem:
                ItemReinforceControl = AddPage(UiItemReinforcePannel.Panel, type);
                ItemReinforceControl.Init(this);
                break;
            case SynthesisItem:
                ItemSynthesisControl = AddPage(UiItemSynthesisPannel.Panel, type);
                ItemSynthesisControl.init(this);
                break;
            default:
                // The growth pages have a switch of their own; a type that neither switch knows
                // makes no page and no entry.
                CreateGrowthPage(type);
                break;
        }
    }

    private void CreateGrowthPage(enEditContentType type)
    {
        switch (type)
        {
            case Reinforce:
                ReinForceElement = AddPage(ReinForceElement.Panel, type);
                ReinForceElement.Init(this);
                break;
            case Evolution:
                m_EvolutionElement = AddPage(EvolutionElement.Panel, type);
                // This page's Init gets no window, so its buttons are tied to the window's
                // handlers here, as for awakening and synthesis. The assignment sets the one Click
                // handler and does not add to it.
                PointerEvents.Of(m_EvolutionElement.CloseBtnObj).Click = EvolutionCloseClick;
                PointerEvents.Of(m_EvolutionElement.EvolutionOkBtnObj).Click = EvolutionOkClick;
                m_EvolutionElement.Init();
                break;
            case HiddenAwakening:
                m_AwakeningElement = AddPage(AwakeningElement.Panel, type);
                PointerEvents.Of(m_AwakeningElement.AwakeningOkBtnObj).Click = HiddenAwakeningOkClick;
                m_AwakeningElement.Init();
                break;
            case Synthesis:
                m_SynthesisElement = AddPage(SynthesisElement.Panel, type);
                PointerEvents.Of(m_SynthesisElement.CloseBtnObj).Click = SynthesisCloseClick;
                PointerEvents.Of(m_SynthesisElement.SynthesisOkBtnObj).Click = SynthesisOkClick;
                m_SynthesisElement.Init();
                break;
            case Decomposition:
                m_DecompositionElement = AddPage(DecompositionElement.Panel, type);
                m_DecompositionElement.Init();
                break;
            case Transcend:
                _transcendenceElement = AddPage(TranscendenceElement.Panel, type);
                _transcendenceElement.Init(this);
                break;
        }
    }

    private void CreateTeamPage()
    {
        TeamMenu = AddPage(CreatureTeamMenuElement.Panel, Team);
        TeamMenu.SetUI(WindowType, IsHideTeamPageButton: false, RemoveEnable: true, onTeamEditEvent: null);
        // Needs the Creature page, so that one must have been made before.
        TeamMenu.SetCreatureScrollView(CreatureList);
        // Added with += and never removed here, so it must run once per page; a second time would
        // handle each tap twice.
        TeamMenu.BaseUlongEventHandler += CreatureGoDetailEvent;
        // Starts with no creature; ShowTeam puts in the current key afterwards.
        TeamMenu.SetCreatureKey(0);
        TeamMenu.OpenUI();
    }

    private T AddPage<T>(PanelDeclaration<T> declared, enEditContentType type) where T : Component
    {
        var page = declared.Make(Owner)!;
        // Add throws on a key that is already there, so callers must have checked, as
        // CreateMenuWindow does.
        m_DicEditMenuWindow.Add(type, page.Owner);
        // Noted so that the next change of view shows the page without hiding it first.
        pagesMadeSince.Add(page.Owner);
        return page;
    }
}
