/*
 * Runs the dispatch screen: it builds a card for each team's record and opens the mission window
 * and the team window from there. An idle team's card leads to the mission window, and
 * OpenDispatchTeamWindow then fills and shows the team window for the chosen mission. Both windows
 * are made on first use and kept until DispatchStart closes them, drops them and builds the cards
 * again. A copy of the rewarded record is held as well, so that the same team can be sent out once
 * more.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The dispatch teams, a card each: an idle team chooses a mission, a team away shows its time, and one home its reward.</summary>
public sealed partial class DispatchWindow : UIWindow
{
    public static readonly WindowDeclaration Window = new WindowDeclaration<DispatchWindow>(
        enUIType.DISPATCHWINDOW, BUNDLELIST.PREFABS_UI_DISPATCH, nameof(DispatchWindow))
    {
        Parts = [DispatchCardItem.Panel.Part],
        SetUp = (w, _) => w.Init(),
        MenuModels = false,

        // While the player looks over the missions, what a card opens is made ready: the mission's choice, then the team's.
        LeadsTo =
        [
            Ahead.To(DispatchMissionWindow.Panel, DispatchMissionItemLeft.Panel, DispatchMissionItemRight.Panel, DispatchTeamWindow.Panel,
                DispatchTeamItemFriend.Panel),
        ],
    };

    public TextLabel m_TitleLabel;
    public TextLabel m_SubTitleLabel;
    public ScrollView m_CardScrollView;
    public GridLayout m_CardGrid;
    public SceneObject m_CloseButton;
    public SceneObject m_HelpButton;

    private readonly List<DispatchCardItem> m_DispatchCardList = [];
    private DispatchMissionWindow? m_DispatchMissionWindow;
    private DispatchTeamWindow? m_DispatchTeamWindow;
    /// <summary>
    /// A copy of the record whose reward is being taken. ReDispatchStart reads it to fill the team
    /// window with the same heroes and mission.
    /// </summary>
    private CDispatch? m_DispatchRewardInfo;
    /// <summary>
    /// This record and the table row below are the pair the team window was last opened with, kept
    /// so that PurchaseShopRefresh can fill it again.
    /// </summary>
    private CDispatch? _DispatchRecvData;
    private DATA_DISPATCH? _DispatchTableData;
    private SimpleHelpTip? _SimpleHelpTip;

    public IReadOnlyList<DispatchCardItem> Cards => m_DispatchCardList;

    public DispatchTeamWindow? TeamWindow => m_DispatchTeamWindow;

    public DispatchMissionWindow? MissionWindow => m_DispatchMissionWindow;

    private static UserInfo Account => UserInfo.Instance;

    /// <summary>Makes a card for each team, in the order of the teams whatever the order of the records.</summary>
    public override void Init()
    {
        m_TitleLabel.Text = GetData(GeneralText.Dispatch);
        m_SubTitleLabel.Text = GetData(GeneralText.DispatchSubtitle);
        if (Account.DispatchInfoAck?.vDispatch is not { } records) return;

        // Init runs again after each departure, so the cards of the earlier run are destroyed
        // first; otherwise they would stay in the grid beside the new ones.
        foreach (var card in m_DispatchCardList) card.Owner.Destroy();
        m_DispatchCardList.Clear();
        foreach (var record in records.OrderBy(record => record.kTeamIndex))
        {
            var card =
                DispatchCardItem.Panel.Make(m_CardGrid.Owner);
            if (card == null) continue;

            card.Owner.Name = $"{m_DispatchCardList.Count}";
            card.Init(record);
            // An idle team's card gets the click handler that opens the mission list. Any other
            // state gets the depth of the scroll view's panel instead, or 0 when it has no panel.
            if (record.kDispatchState == _enDispatchState.eDispatchState_None) card.SetCard(OnClickDispatchCard);
            else card.SetCard(m_CardScrollView.Owner.TryGet<WidgetPanel>(out var panel) ? panel.Depth : 0);
            m_DispatchCardList.Add(card);
        }

        m_CardGrid.Reposition();
        m_CardScrollView.ResetPosition();
        // This comes last because it attaches to the first card, which must exist by then.
        RegisterTutorial();
    }

    /// <summary>An idle team's card opens the mission list for that team.</summary>
    public void OnClickDispatchCard(DispatchCardItem card)
    {
        // The window is made and registered once, on the first click. SetData runs on each click,
        // since the same window serves all teams.
        if (m_DispatchMissionWindow == null)
        {
            m_DispatchMissionWindow = DispatchMissionWindow.Panel.Make(Owner);
            if (m_DispatchMissionWindow == null) return;

            m_DispatchMissionWindow.Init(this);
            m_DispatchMissionWindow.WindowType = enUIType.DISPATCHMISSIONWINDOW;
            UIControlManager.instance.AddWindow(enUIType.DISPATCHMISSIONWINDOW, m_DispatchMissionWindow);
        }

        m_DispatchMissionWindow.SetData(card.m_DispatchRecvData);
        m_DispatchMissionWindow.OpenUI();
    }

    /// <summary>
    /// Opens the team window for a record and a mission, making it on first use. Picks can be
    /// restored only after this returns, as ReDispatchStart does, because Init empties the team.
    /// </summary>
    public void OpenDispatchTeamWindow(CDispatch record, DATA_DISPATCH row)
    {
        if (m_DispatchTeamWindow == null)
        {
            m_DispatchTeamWindow = DispatchTeamWindow.Panel.Make(Owner);
            if (m_DispatchTeamWindow == null) return;

            m_DispatchTeamWindow.WindowType = enUIType.DISPATCHTEAMWINDOW;
            UIControlManager.instance.AddWindow(enUIType.DISPATCHTEAMWINDOW, m_DispatchTeamWindow);
        }

        (_DispatchRecvData, _DispatchTableData) = (record, row);
        // Init comes before OpenUI, which looks at the lists that Init builds to decide on the
        // empty notice.
        m_DispatchTeamWindow.Init(record, row);
        m_DispatchTeamWindow.OpenUI();
    }

    /// <summary>A team has set out: the two windows of its choice close, and the cards are made again.</summary>
    public void DispatchStart(_stDispatchStartAck answer)
    {
        // Either window may never have been made, or may be closed already, so both are tested
        // before going back. The fields are cleared afterwards, and the next opening makes new
        // windows.
        foreach (var window in new UIWindow?[] { m_DispatchMissionWindow, m_DispatchTeamWindow })
        {
            if (window != null && window.IsOpen) window.OnClickBack(null);
        }

        (m_DispatchMissionWindow, m_DispatchTeamWindow) = (null, null);
        Init();
    }

    /// <summary>Keeps a copy of the record that a check or a fast completion returned, for the dispatch that may follow the
    /// reward.</summary>
    public void SetPreDispatchInfo(CDispatch record) => m_DispatchRewardInfo = Copy(record);

    /// <summary>
    /// Turns a team's card back into one that opens the mission list, and returns false when no
    /// card has that team index. It doesn't change the account's record.
    /// </summary>
    public bool SetDispatchCardEmpty(byte kTeamIndex)
    {
        var card = CardOf(kTeamIndex);
        if (card == null) return false;

        card.SetCard(OnClickDispatchCard);
        return true;
    }

    /// <summary>
    /// Fills the team window again from the pair it was last opened with. This goes through Init,
    /// so the window starts over with nobody picked; before any opening there is nothing to do.
    /// </summary>
    public override void PurchaseShopRefresh()
    {
        if (m_DispatchTeamWindow != null && _DispatchRecvData != null && _DispatchTableData != null)
            m_DispatchTeamWindow.Init(_DispatchRecvData, _DispatchTableData);
    }

    public override void OpenUI()
    {
        base.OpenUI();
        UIControlManager.instance.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Assets);
    }

    /// <summary>
    /// The field is passed by reference, so Hold can store the tip there and find it again when the
    /// press ends.
    /// </summary>
    public void OnHelpTooltip(SceneObject source, bool isPressed) =>
        SimpleHelpTip.Hold(ref _SimpleHelpTip, m_HelpButton, ModesHelp.Dispatch, isPressed);

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CloseButton).Click = OnClickBack;
        PointerEvents.Of(m_HelpButton).Press = OnHelpTooltip;
    }

    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_CloseButton).Click = null;
        PointerEvents.Of(m_HelpButton).Press = null;
        foreach (var card in m_DispatchCardList) card.Owner.Destroy();
        m_DispatchCardList.Clear();
    }

    /// <summary>
    /// Looks a card up by its team's index rather than by its position, because a card that could
    /// not be made leaves the positions shifted.
    /// </summary>
    private DispatchCardItem? CardOf(byte team)
    {
        var card = m_DispatchCardList.Find(card => card.m_DispatchRecvData.kTeamIndex == team);
        return card != null ? card : null;
    }

    /// <summary>
    /// The hero keys go into a new list. ReDispatchStart clears the keys of the account's record
    /// and then picks from this copy, which would be empty too if both shared one list.
    /// </summary>
    private static CDispatch Copy(CDispatch record) => new()
    {
        kTeamIndex = record.kTeamIndex,
        kMissionCategory = record.kMissionCategory,
        kDispatchSubID = record.kDispatchSubID,
        kDispatchState = record.kDispatchState,
        vCreatureKey = [.. record.vCreatureKey],
        kFriendCreatureID = record.kFriendCreatureID,
        kStartTime = record.kStartTime,
        kEndTime = record.kEndTime,
    };

    /// <summary>
    /// Ties the tutorial's step to the first card, and only while the tutorial is unfinished,
    /// stands at this level and there is a card to point at.
    /// </summary>
    private void RegisterTutorial()
    {
        var guide = GameSceneManager.Instance.TutorialManager;
        if (Tutorial.IsCompletedTutorial || guide.CurrentTutorialLevel != _enTutorialLevel.Tutorial_36
            || m_DispatchCardList.Count == 0) return;

        guide.RegisterButtonEvent(enTutorialButtonEvent.DispatchBtn_FirstCard, m_DispatchCardList[0].Owner, _ =>
        {
            // The team with index 0 is looked up when the button is pressed, not when it is
            // registered, so the cards present at that moment are used. Without such a team
            // nothing opens.
            foreach (var card in m_DispatchCardList.Where(card => card.m_DispatchRecvData.kTeamIndex == 0)) card.OnClickEmptyCard(null);
        });
    }
}
