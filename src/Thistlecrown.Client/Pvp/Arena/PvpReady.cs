/*
 * Binds the window's labels, icons and buttons to the player's account. Init makes one icon for
 * each team slot and writes the fixed texts; the first opening makes the team page, whose making
 * calls ApplyData to fill icons and page from the arena team. OnCreated reads the ticket limit and
 * connects the buttons, and OnFrame then rereads tickets, recharge time and advert wait, so no
 * event is needed when they change. SetString keeps the diamond price that the entry rules later
 * compare with the player's diamonds.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;
using ShopCategory = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;

namespace Thistlecrown.Client;

/// <summary>
/// The last step before an arena battle: the arena team, the tickets and their recharge, the price of entering with diamonds, an
/// advert that refills the tickets, and the start, which sends the match request.
/// </summary>
public sealed partial class PvpReady : UIWindow
{
    public static readonly WindowDeclaration Window = new WindowDeclaration<PvpReady>(
        enUIType.DUNGEON_PVPREADY, BUNDLELIST.PREFABS_UI_DUNGEON, "PvpReady")
    {
        MakeWay = at => at.Manager.CloseWindow(enUIType.DUNGEON_PVP),
        SetUp = (w, at) => w.Init(at.Type, at.Camera),
        ClosesMenu = true,

        // Made as the window is set up and first opened: the team's icons, and its page with its places.
        Parts = [CreatureIcon.Enemy.Part, CreatureTeamMenuElement.Panel.Part, CreatureIcon.Panel.Part],
    };

    private const int TipDepth = 150;
    /// <summary>
    /// Slot 0 lies at -240, slot 1 at -120 and slot 2 at 0, since each slot adds 120 to the left
    /// edge.
    /// </summary>
    private const float IconSpacing = 120;
    private const float IconLeft = -240;
    private const float IconY = -39.8f;

    public SceneObject m_BackButton;
    public SceneObject m_StartPvpButton;
    public SceneObject m_ResetCountAdsBtn;
    public SceneObject m_GotoTeamEditButton;
    public SceneObject _rewardIcon;
    public SceneObject m_MyTeamTransform;
    public SceneObject m_TeamParent;
    public SceneObject _KeyObj;
    public SceneObject _DiaObj;
    public TextLabel _DiaCount;
    public SceneObject _isPvpKeyFullNew;
    public TextLabel m_Lable_Title;
    public TextLabel m_Lable_TeamEdit;
    public TextLabel m_Label_pvp;
    public TextLabel? m_Label_pvp2;
    public TextLabel m_Label_vs;
    public TextLabel m_Label_Reward;
    public TextLabel m_Label_Medal;
    public TextLabel m_Label_PvpPoint;
    public TextLabel m_Label_UseKeyCount;
    public TextLabel? m_Label_HaveKeyCount;
    public TextLabel m_Label_RechargeTime;
    public TextLabel m_Label_Start;
    public TextLabel m_Label_ResetCountAds;
    public TextLabel m_Label_ResetCountAdsRemainTime;

    /// <summary>
    /// An icon's position in this list is its team slot, which ApplyData relies on to find the
    /// member.
    /// </summary>
    private readonly List<CreatureIcon> m_TeamItemElementList = [];
    private CreatureTeamMenuElement? m_CreatureTeamMenuElement;
    private PvpEnterancePopup? _PvpEnterancePopup;
    /// <summary>
    /// Set only while the reward icon is held down; null means that no tip is up.
    /// </summary>
    private SimpleEtcTip? _simpleEtcTip;
    /// <summary>
    /// Zero when the constant has no row; no count is then below it, so the label shows the bare
    /// count.
    /// </summary>
    private ulong m_ulPvPTicketMax;
    private ulong _DualQuickEnterance;

    private static UserInfo Account => UserInfo.Instance;

    private static CNetManager Net => CNetManager.Instance;

    public IReadOnlyList<CreatureIcon> TeamIcons => m_TeamItemElementList;

    public ulong DiamondPrice => _DualQuickEnterance;

    public void Init(enUIType type, SceneObject? camera)
    {
        WindowType = type;
        Set3DCamera(camera);
        SetString();
        // Clearing first lets Init run again without doubling the icons or shifting their slots.
        DestroyTeamIcons();
        for (var slot = 0; slot < GameRule.MaxMember; slot++)
        {
            var icon = EnemyDetailElement.CreateIcon(m_MyTeamTransform);
            icon.Owner.LocalPosition = new Vector3(slot * IconSpacing + IconLeft, IconY, 0);
            m_TeamItemElementList.Add(icon);
        }
    }

    public void SetString()
    {
        foreach (var (label, text) in FixedTexts()) label.Text = text;
        // Without a price row the price and its label keep what they had, which is zero for the
        // price of a new window.
        if (CDATA_FIXED_CONSTANTS.Get(_enConstant.PvP_QuickEnterance) is not { } price) return;

        _DualQuickEnterance = (ulong)price.Value;
        _DiaCount.Text = $"{_DualQuickEnterance}";
    }

    /// <summary>The labels that the window writes once, as it is set up, with what each shows.</summary>
    private (TextLabel Label, string Text)[] FixedTexts() =>
    [
        (m_Lable_Title, GetData(GeneralText.BattleReady)), (m_Lable_TeamEdit, GetData(GeneralText.GoTeamEdit)),
        (m_Label_pvp, GetData(GeneralText.TeamTeam)), (m_Label_vs, GetData(GeneralText.Versus)),
        (m_Label_Reward, GetData(GeneralText.Reward)), (m_Label_Medal, GetData(GeneralText.Medals)),
        (m_Label_PvpPoint, GetData(GeneralText.RatingTag)), (m_Label_ResetCountAds, GetData(GeneralText.ResetEntries)),
    ];

    public override void OpenUI()
    {
        base.OpenUI();
        // Made at the first opening and kept; if the making fails the field stays null, and the
        // next opening tries again.
        if (m_CreatureTeamMenuElement == null) CreateTeamPage();
        if (UIControlManager.instance != null) UIControlManager.instance.SetChangeWealth(ShopCategory.Shop_Category_PvP);
    }

    public void OpenUI(enUIType type)
    {
        // Stored before opening, because ApplyData passes WindowType on to the team page.
        WindowType = type;
        OpenUI();
    }

    public void ApplyData()
    {
        var teams = Account.CreatureTeam;
        foreach (var (slot, icon) in m_TeamItemElementList.Index())
        {
            var member = teams.Members(GameRule.TeamPVPIndex)[slot];
            // SetIcon answers false when it could not show the member, and the slot then gets its
            // empty look.
            if (!icon.SetIcon(member.CreatureUniqueID, enCreatureIcon_Type.PvpReady)) icon.SetIconPvpEmpty();
        }

        // Null until the window has been opened, so an update that comes earlier reaches the icons
        // alone.
        if (m_CreatureTeamMenuElement != null) m_CreatureTeamMenuElement.UpdateTeamInfo(WindowType, 0);
    }

    /// <summary>
    /// Refills everything whichever team changed; the index is not looked at.
    /// </summary>
    public override void CreatureTeamUpdateRecv(int iRecvTeamIndex) => ApplyData();

    /// <summary>
    /// Exactly one of the ticket and diamond objects is shown. With a most of 5, a count of 3 reads
    /// "3 / 5", 5 or 7 reads as the bare number, and 0 reads "0 / 5" with the start label offering
    /// the diamond entry.
    /// </summary>
    public void SetKeyCountLabel(ulong count)
    {
        var hasTicket = count != 0;
        _KeyObj.SetShown(hasTicket);
        _DiaObj.SetShown(!hasTicket);
        foreach (var (label, text) in TicketTexts(count, m_ulPvPTicketMax)) label.Text = text;
    }

    /// <summary>The start, with a ticket or with diamonds, and the tickets held, out of the most while below it.</summary>
    private (TextLabel Label, string Text)[] TicketTexts(ulong count, ulong most) =>
    [
        (m_Label_Start, GetData(count != 0 ? GeneralText.Start : GeneralText.EnterForDiamonds)),
        (m_Label_UseKeyCount, count < most
            ? string.Create(CultureInfo.InvariantCulture, $"{count} / {most}")
            : count.ToString(CultureInfo.InvariantCulture)),
    ];

    /// <summary>
    /// Zero hides the label. Fractions are cut and minutes are not split into hours: 125.9 gives "2
    /// : 05" and 3700 gives "61 : 40".
    /// </summary>
    public void SetKeyRemainTimeLabel(double seconds)
    {
        if (seconds == 0)
        {
            m_Label_RechargeTime.SetShown(false);
            return;
        }

        m_Label_RechargeTime.SetShown(true);
        var whole = (long)seconds;
        m_Label_RechargeTime.Text = string.Create(CultureInfo.InvariantCulture, $"{whole / 60} : {whole % 60:D2}");
    }

    /// <summary>
    /// Called for both press and release: the press makes the tip and the release destroys it.
    /// </summary>
    public void OnItemDetailInfo(SceneObject source, bool isPressed)
    {
        if (!isPressed)
        {
            if (_simpleEtcTip != null) _simpleEtcTip.Owner.Destroy();
            // Cleared so that the next press makes a new tip, since a press does nothing while
            // this field is set.
            _simpleEtcTip = null;
            return;
        }

        if (_simpleEtcTip != null || CDATA_ITEM_NEW.Get(DATA_ITEM_NEW.enIndex.ITEM_MEDAL) is not { } medal) return;

        _simpleEtcTip = SimpleEtcTip.Panel.Make(_rewardIcon);
        if (_simpleEtcTip != null) _simpleEtcTip.OpenUI(medal, _rewardIcon, TipDepth);
    }

    public void AdsResetCount(int count)
    {
    }

    protected override void OnCreated()
    {
        // Read once here, as OnFrame passes it on with every ticket count.
        m_ulPvPTicketMax = (ulong)(CDATA_FIXED_CONSTANTS.Get(_enConstant.PvP_Ticket_Max)?.Value ?? 0);
        // The separate edit button is switched off; the team page calls OnTeamEditMenu instead,
        // through the callback given in CreateTeamPage.
        m_GotoTeamEditButton.Active = false;
        PointerEvents.Of(m_BackButton).Click = OnClickBack;
        PointerEvents.Of(m_StartPvpButton).Click = OnStartPvp;
        PointerEvents.Of(m_ResetCountAdsBtn).Click = OnResetCountAdsEvent;
        PointerEvents.Of(_rewardIcon).Press = OnItemDetailInfo;
    }

    protected override void OnFrame()
    {
        SetKeyCountLabel(Account.DualTicketCount);
        SetKeyRemainTimeLabel(TimeManager.Instance.GetPVPKeyRemainTime());
        _isPvpKeyFullNew.SetShown(Account.otherNew.isPvpKeyFull);
        var time = TimeManager.Instance;
        // The remaining time is written only while the advert is still waiting, by the same date
        // that OnResetCountAdsEvent tests.
        if (!time.IsReadyAds(time.AdvBattleKeyDate))
        {
            m_Label_ResetCountAdsRemainTime.Text =
                time.GetAdsRemainTime(time.AdvBattleKeyDate).ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var button in (SceneObject[])[m_BackButton, m_StartPvpButton, m_ResetCountAdsBtn])
        {
            // A button may already be gone when the window is destroyed, so each is tested before
            // its handler is dropped.
            if (button != null) PointerEvents.Of(button).Click = null;
        }

        DestroyTeamIcons();
    }

    private void CreateTeamPage()
    {
        // The field is set before ApplyData runs below, so that the new page is filled along with
        // the icons.
        var page = m_CreatureTeamMenuElement = CreatureTeamMenuElement.Panel.Make(m_TeamParent);
        if (page == null) return;

        // Takes the window's own offset off the page's position and flattens its depth: a page at
        // (10, 20, 5) in a window at (4, 8, 1) moves to (6, 12, 0).
        page.Owner.LocalPosition = (page.Owner.LocalPosition - Owner.LocalPosition) with { Z = 0 };
        page.SetUI(enUIType.DUNGEON_PVPREADY, true, false, OnTeamEditMenu);
        page.OpenUI();
        ApplyData();
    }

    private void DestroyTeamIcons()
    {
        // Icons already destroyed are passed over, and the list is emptied so that no dead icon
        // stays in a slot.
        foreach (var icon in m_TeamItemElementList.Where(icon => icon != null)) icon.Owner.DestroyNow();
        m_TeamItemElementList.Clear();
    }
}
