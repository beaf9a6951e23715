/*
 * Builds the friend raids' UI templates and registers them in one bundle. Each template method
 * nests layout calls whose out and ref arguments fill the fields of a window, pop-up or row class,
 * so that class holds its labels, buttons and lists directly. The lists are given only a cell
 * size; their rows are separate element templates cut to that cell, which ties RaidRow to the
 * window and RankingRow to both the reward pop-up and the ready window.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The friend raids: the window with its list and reward pop-up, its rows, the difficulty pop-up, the ready view and the
/// result.</summary>
public sealed class FriendRaidTemplates : IContentSource
{
    /// <summary>
    /// Cell of the raid list with its spacing: RaidRow takes 8 off each way, giving a card of 812
    /// by 140, so neighbouring rows stand 8 apart.
    /// </summary>
    private static readonly Vector2 RaidCell = new(820, 148);
    /// <summary>
    /// Shared by the reward pop-up's list, the ready window's ranking and RankingRow. A wider cell
    /// must still fit the pop-up's 580 wide well and the ready window's 620 wide panel, which have
    /// their own fixed numbers.
    /// </summary>
    private static readonly Vector2 RankCell = new(560, 76);
    /// <summary>
    /// Button colour by difficulty, counted from 0. Difficulty() reads one entry for each of
    /// FriendRaids.Difficulties, so that count must not exceed these four or the index runs off the
    /// array.
    /// </summary>
    private static readonly string[] DifficultyHues = ["green", "blue", "violet", "red"];

    public void Register(ContentBuild build)
    {
        // A template gets into the build only through this call, so a new template method has to
        // be added to it.
        build.Templates(BUNDLELIST.PREFABS_UI_FRIENDRAID, RaidWindow(), RaidRow(), RankingRow(), Difficulty(), Ready(), Result());
    }

    /// <summary>
    /// The list with its side panel forms one piece, m_ListFrame, and the reward pop-up is its
    /// sibling, so either can be shown or hidden without the other. RewardPopup receives the same w
    /// because its fields belong to this window as well. In the side panel the two advert buttons
    /// keep the column's edge: 128 + 4 + 128 makes the 260 of the buttons above and below them.
    /// </summary>
    private static Template RaidWindow() => Window<FriendRaidWindow>(FriendRaidWindow.Window, w => Page(
        out w.m_BackButton, out w.m_TitleLbl,
        Row(
            Column(
                Row(Many(2, tab => RaidTab(tab).Into(ref w.m_Tabs)
                    .Child("OnLabel", label => label.Into(ref w.m_TabOnLbl)).Child("OffLabel", label => label.Into(ref w.m_TabOffLbl))
                    .Over(Dot(out SceneObject mark).Into(ref w.m_TabNew).Dock(Pivot.TopRight, -4, -4)))).Left(),
                Panel(ScrollList(out w.m_RaidScrollView, out w.m_RaidGrid, RaidCell).Fill()
                    .Over(Paragraph(out w.m_NoItemLbl, 2, TextStyle.Muted).Width(600))).Fill()).Gap(Spacing).Fill(),
            Panel(
                Stat(out w.m_RaidPointCaptionLbl, out w.m_RaidPointLbl, "shard"),
                Stat(out w.m_RaidTicketCaptionLbl, out w.m_RaidTicketLbl, "raid_ticket"),
                Stat(out w.m_DailyRaidLbl, out w.m_DailyRaidCountLbl, "ticket"),
                Divider(),
                Button(out w.m_RefreshButton, out w.m_RefreshLbl, "refresh").Named("Refresh").Size(260, 60),
                Button(out w.m_RaidShopButton, out w.m_RaidShopLbl, "shop").Named("RaidShop").Size(260, 60),
                Row(
                    Button(out w.m_CallAdsButton, out w.m_CallAdsLbl, "advert").Named("CallReset").Size(128, 56)
                        .Over(Label(out w.m_CallAdsTimeLbl, TextStyle.Small).Width(90).Dock(Pivot.Top, 0, -14)),
                    Button(out w.m_RewardAdsButton, out w.m_RewardAdsLbl, "advert").Named("PassReset").Size(128, 56)
                        .Over(Label(out w.m_RewardAdsTimeLbl, TextStyle.Small).Width(90).Dock(Pivot.Top, 0, -14))).Gap(4),
                Filler(),
                PrimaryButton(out w.m_RaidCallButton, out w.m_RaidCallLbl, "raid_ticket").Named("CallRaid").Size(260, 72),
                BareButton(out w.m_HelpButton, "help", 40).Named("Help")).Gap(8).Width(300).Tall()).Fill().As(out w.m_ListFrame),
        RewardPopup(w)));

    /// <summary>The going raids' tab, which the window opens on, starts selected; a click moves the selection between the two.</summary>
    private static Piece RaidTab(int tab)
    {
        // The faces are found by the child names "On" and "Off", so these must match what Tab
        // builds. The second tab keeps the faces as Tab leaves them.
        var piece = Tab(tab == 0 ? "swords" : "chest").Named(tab == 0 ? "GoingTab" : "EndedTab").With<Common_Tab>();
        return tab == 0 ? piece.Child("On", face => face.Hidden(false)).Child("Off", face => face.Hidden()) : piece;
    }

    /// <summary>
    /// Names, amounts and cards of the three rewards are gathered in the same pass, so one index
    /// means the same reward in m_RewardNameLbls, m_RewardAmountLbls and m_RewardObjs. The two
    /// columns take 580 + 20 + 300 = 900 of the dialog's 960, which leaves 60 for its edges.
    /// </summary>
    private static Piece RewardPopup(FriendRaidWindow w) => Modal(Dialog(960,
            Title(out w.m_RewardTitleLbl),
            Row(
                Column(Label(out w.m_RewardRankTitleLbl, TextStyle.Accent),
                    Well(ScrollList(out w.m_RewardScrollView, out w.m_RewardGrid, RankCell).Fill()).Size(580, 320)),
                Column(
                    Label(out w.m_RewardMiddleTitleLbl, TextStyle.Accent),
                    Many(3, reward => Card(Icon("shard", 40), Label(TextStyle.Body).Left().Wide().Into(ref w.m_RewardNameLbls),
                            Label(TextStyle.Accent).Width(90).Into(ref w.m_RewardAmountLbls))
                        .Size(300, 64).Into(ref w.m_RewardObjs)),
                    Divider(),
                    Row(Label(out w.m_RewardTotalTitleLbl, TextStyle.Heading),
                        Label(out w.m_RewardTotalLbl, TextStyle.Heading).Right().Wide())
                        .Width(300)).Gap(8).Top()).Gap(20),
            PrimaryButton(out w.m_RewardOkButton, out w.m_RewardOkLbl).Named("RewardOk")))
        .As(out w.m_RewardPopup);

    /// <summary>
    /// The right-hand part is a stack of two states: time left, rank and entries below, and the
    /// finished raid's outcome and claim button above. The upper one starts hidden, and with its
    /// own "row" background and Fill it covers the lower one once shown, so the lower one need not
    /// be hidden. The win and lose labels share one spot, so only one of them should be visible at
    /// a time.
    /// </summary>
    private static Template RaidRow() => Element(FriendRaidItemElement.Panel, row => Card(
            Picture(out row.m_BossImage, 180, 120),
            Column(
                Row(Tag(out row.m_DifficultyLbl, "violet", 112), Label(out row.m_RaidNameLbl, TextStyle.Heading).Left().Wide()),
                Gauge(out row.m_HpGauge, out row.m_HpLbl, "red", 26).Width(360),
                Row(Portrait(out row.m_OpenerHeadSpr, 44, "inventory_slot03"), Label(out row.m_OpenerNameLbl, TextStyle.Body).Left().Wide(),
                    Icon("friends", 28), Label(out row.m_JoinUserLbl, TextStyle.Body).Width(64))).Gap(4).Width(380),
            Stack(
                Column(
                    Label(out row.m_RemainTimeLbl, TextStyle.Accent),
                    Row(Icon("medal", 28).As(out row.m_MyRankImage), Label(out row.m_MyRankLbl, TextStyle.Body)),
                    Row(Label(out row.m_MyEntryLbl, TextStyle.Muted)).As(out row.m_MyEntryParent)).Gap(2),
                Column(
                    Stack(Label(out row.m_WinLbl, TextStyle.Good), Label(out row.m_LoseLbl, TextStyle.Bad)),
                    Label(out row.m_ClaimTimeLbl, TextStyle.Small),
                    // A claim takes one of the day's raid passes, so the button wears the pass it costs.
                    ButtonOf("gold", Row(Label(out row.m_ReceiveLbl, TextStyle.Heading).Center().Wide(),
                            Row(Icon("ticket", 26), Label(out row.m_ReceiveCostLbl)).Gap(2).Pad(4, 0).On("well").Size(64, 34)).Gap(4))
                        .Named("Claim").Size(180, 56).As(out row.m_ReceiveButton)).Gap(2)
                    .On("row").Fill().As(out row.m_CompleteParent).Hidden()).Width(196).Tall())
        .Size(RaidCell.X - 8, RaidCell.Y - 8).Pressable());

    /// <summary>
    /// Rank, portrait, entries and points have fixed widths so that they line up from row to row,
    /// and the name column takes what is left. The frame m_MyRowObj lies over the whole card and
    /// marks the player's own row.
    /// </summary>
    private static Template RankingRow() => Element(FriendRaidRankingElement.Panel, row => Card(
            Label(out row.m_RankLbl, TextStyle.Accent).Width(70),
            Portrait(out row.m_HeadSpr, 56, "inventory_slot04"),
            Column(Row(Label(out row.m_NickNameLbl, TextStyle.Body).Left().Width(150), Icon(out row.m_VipSpr, "vip", 26),
                    Label(out row.m_VipLbl, TextStyle.Small).Width(64)).Left(),
                Label(out row.m_LevelLbl, TextStyle.Small).Left()).Gap(0).Wide(),
            Row(Icon("swords", 24), Label(out row.m_EntryCountLbl, TextStyle.Body).Width(36)).Gap(2),
            Label(out row.m_PointLbl, TextStyle.Accent).Width(130))
        .Size(RankCell.X - 8, RankCell.Y - 6).Over(Selection(out row.m_MyRowObj)));

    /// <summary>
    /// The order of the Switch's faces is its meaning: 0 chosen, 1 open but not chosen, 2 locked.
    /// The name label lies outside the Switch, in the stack above it, so changing the face never
    /// hides it. Buttons and labels are gathered in level order, and level 0 is named
    /// "Difficulty1".
    /// </summary>
    private static Template Difficulty() => Popup(FriendRaidSelectDifficulty.Panel, 760, popup => Column(
        Title(out popup.m_TitleLbl),
        // Every difficulty keeps its name in sight, chosen or not; only the chosen one wears the selection's frame.
        Row(Many(FriendRaids.Difficulties, level => Stack(
            Switch(
                    Stack(Image($"button_{DifficultyHues[level]}").Fill(), Image("selection").Fill()),
                    Image($"button_{DifficultyHues[level]}").Alpha(0.75f).Fill(),
                    // The padlock hangs on the corner, above the name, which fills the button's width in some languages.
                    Stack(Image("button_grey").Fill(), Icon("lock", 28).Dock(Pivot.TopRight, -10, -16)))
                .Fill().Named($"Difficulty{level + 1}").Pressable().Into(ref popup.m_DifficultyButtons),
            Label(TextStyle.Accent).Width(136).Into(ref popup.m_DifficultyLbls)).Size(156, 64))).Gap(Spacing),
        Paragraph(out popup.m_Content1Lbl, 2),
        Paragraph(out popup.m_Content2Lbl, 2, TextStyle.Muted),
        Row(Button(out popup.m_CloseButton, out popup.m_CloseLbl).Named("Cancel"),
            PrimaryButton(out popup.m_ConfirmButton, out popup.m_ConfirmLbl, "raid_ticket").Named("Confirm"))));

    /// <summary>
    /// The picture is 588 wide in a panel of 620, leaving 16 on each side. The team button and the
    /// empty-list text start hidden, so they appear only when something turns them on. The rules
    /// are a part of this window rather than a template of their own, which is why Register doesn't
    /// list them.
    /// </summary>
    private static Template Ready() => Window(FriendRaidReady.Panel, enUIType.RAID_READY, w => Screen(
        Backdrop(),
        Header(out w.m_BackButton, out w.m_TitleLbl),
        Anchor(out w.m_TeamParentObj).Named("Team"),
        Body(Panel(
                Stack(Picture(out w.m_BossSpr, 588, 220),
                    Column(Tag(out w.m_BossLevelLbl, "violet", 120), Label(out w.m_BossNameLbl, TextStyle.Large)).Gap(2).Left()
                        .Dock(Pivot.TopLeft, 12, 10),
                    Row(Icon(out w.m_WeatherImg, "sun", 56).InAtlas(UIResourceMgr.StatusIcon)).Named("Weather").Pressable()
                        .As(out w.m_WeatherButton).Dock(Pivot.TopRight, 10, 8)).Size(588, 220),
                Gauge(out w.m_HpGauge, out w.m_HpLbl, "red", 28),
                Row(Icon("clock", 28), Label(out w.m_RemainTimeLbl, TextStyle.Accent).Left().Wide(),
                    Label(out w.m_MyRankLbl, TextStyle.Accent),
                    Button(out w.m_ClearInfoButton, out w.m_ClearInfoLbl, "help").Named("HowToWin").Size(170, 48)),
                Well(ScrollList(out w.m_RankingScrollView, out w.m_RankingGrid, RankCell).Fill()
                    .Over(Paragraph(out w.m_EmptyLbl, 2, TextStyle.Muted).Center().Width(540).Hidden())).Fill(),
                Row(Button(out w.m_TeamEditButton, out w.m_TeamEditLbl, "team").Hidden(),
                    PriceButton(out w.m_StartButton, out w.m_StartLbl, "key", out w.m_KeyCostLbl).Named("Start").Wide().Height(72)))
            .Pad(Margin).Gap(6).Width(620).Tall()).Right(),
        Part(out w.m_ClearInfoPopup, ClearInfo).Named("RaidRules")));

    /// <summary>
    /// Builds the rules into the component that Part supplies; the parameter is nullable, but the
    /// first line already writes to its fields, so it must be there. Headings and descriptions
    /// share the index of their rule, 0 to 2, and the icons follow that order.
    /// </summary>
    private static Piece ClearInfo(FriendRaidClearInfoPopup? popup) => Modal(Dialog(720,
        Title(out popup!.m_TitleLbl),
        Many(3, rule => Card(Icon(rule switch { 0 => "swords", 1 => "hourglass", _ => "chest" }, 48),
            Column(Label(TextStyle.Accent).Left().Into(ref popup.m_ContentLbls),
                Label(TextStyle.Body).Lines(2).Left().Into(ref popup.m_DescLbls)).Gap(2).Wide()).Width(660)),
        PrimaryButton(out popup.m_OkButton, out popup.m_OkLbl).Named("RulesOk")));

    /// <summary>
    /// The title sits in the ribbon's stack, so both pop in as one. The captions for this battle
    /// and the raid's total take their text here and have no field, unlike the scores below them.
    /// The three buttons are placed by hand, 250 apart.
    /// </summary>
    private static Template Result() => Window<FriendRaidResult>(nameof(FriendRaidResult), Depths.Overlay, r => Screen(
        Blocker(),
        Stack(Image("ribbon_gold").Size(420, 72).Scale(1.2f), Label(out r.m_TitleLbl, new TextStyle(40, Outline: 3.5f)).Width(380).At(0, 7))
            .At(0, 300).PopIn(0.35f),
        Panel(
            Stack(Picture(out r.m_BossSpr, 700, 260),
                Column(Tag(out r.m_BossLevelLbl, "violet", 120), Label(out r.m_BossNameLbl, TextStyle.Large)).Gap(2).Left()
                    .Dock(Pivot.TopLeft, 14, 12),
                // Whether the boss fell, on the picture's foot beside the boss.
                Label(out r.m_OutcomeLbl, TextStyle.Heading).Lines(2).Left().Width(330).Dock(Pivot.BottomLeft, 14, 12)).Size(700, 260),
            Row(
                Column(Label(GeneralText.ThisBattle, TextStyle.Muted), Label(out r.m_CurrScoreLbl, TextStyle.Huge)).Gap(0).Width(330),
                Column(Label(GeneralText.RaidTotal, TextStyle.Muted), Label(out r.m_TotalScoreLbl, TextStyle.Large),
                    Label(out r.m_EntryCountLbl, TextStyle.Body)).Gap(0).Width(330))).Gap(8).Width(760).At(0, 0),
        Stack(
            Button(out r.m_MainMenuButton, out r.m_MainMenuLbl, "home").Named("MainMenu").At(-250, 0),
            Button(out r.m_RaidButton, out r.m_RaidLbl, "swords").Named("RaidList").At(0, 0),
            PrimaryButton(out r.m_RaidReadyButton, out r.m_RaidReadyLbl, "repeat").Named("FightAgain").At(250, 0)).At(0, -290)));
}
