/*
 * Builds the dispatch mode's screens as templates and registers them in one bundle. Three are
 * windows, for the cards, the choice of a mission and the team, and four are the items that belong
 * in their scrolling lists. Each factory fills the fields of its window or item through the out
 * and ref arguments of the calls that make the pieces. A list and its item share a cell size,
 * which ties their layouts together. The team window differs from the rest: its slots must exist
 * before its page is laid out, because the page reads them and completes each one.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The dispatch window and its cards, the mission list, and the team set-up with its friends.</summary>
public sealed class DispatchTemplates : IContentSource
{
    /// <summary>The team's own places; the friend's comes after them.</summary>
    public const int OwnPlaces = 4;

    /// <summary>
    /// The strip in Dispatch steps by this cell, while CardItem makes itself 8 smaller each way,
    /// 296 by 552, which leaves the gap between neighbours.
    /// </summary>
    private static readonly Vector2 CardCell = new(304, 560);
    /// <summary>
    /// A region's row comes out at 332 by 96, and its column in Missions is 380 wide, so a wider
    /// cell needs a wider panel too.
    /// </summary>
    private static readonly Vector2 RegionCell = new(340, 104);
    /// <summary>
    /// A mission's card comes out at 812 by 124 after the gap of 8.
    /// </summary>
    private static readonly Vector2 MissionCell = new(820, 132);
    /// <summary>
    /// Given to the recycling list in TeamPage, whose grid is also shifted by a fixed -225; check
    /// that shift when the width changes.
    /// </summary>
    private static readonly Vector2 HeroCell = new(620, 152);
    /// <summary>
    /// A friend's row comes out at 592 by 112, just enough height for its portrait of 100.
    /// </summary>
    private static readonly Vector2 FriendCell = new(600, 120);

    /// <summary>
    /// The items are registered beside their windows, since the windows are built with empty lists.
    /// </summary>
    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_DISPATCH,
        Dispatch(), CardItem(), Missions(), Region(), Mission(), Team(), Friend());

    /// <summary>
    /// Only the frame of the window: a title, a line of help and an empty strip whose cells match
    /// CardItem.
    /// </summary>
    private static Template Dispatch() => Window<DispatchWindow>(DispatchWindow.Window, w => Page(
        out w.m_CloseButton, out w.m_TitleLabel,
        Row(Label(out w.m_SubTitleLabel, TextStyle.Muted).Left().Wide(), BareButton(out w.m_HelpButton, "help", 40).Named("Help")),
        ScrollStrip(out w.m_CardScrollView, out w.m_CardGrid, CardCell).Fill()));

    /// <summary>
    /// One card holds all its states in layers. It starts as the empty, clickable one; the
    /// mission's column, both success ribbons and the collect button start hidden. The ribbons
    /// share one spot, as do the collect button and the two ways to finish early, so only one of
    /// each group should show. The five places fill a grid of three columns, the last one, index 4,
    /// being the friend's. The title's width of 172 leaves 62 on each side of a 296 card, clear of
    /// the 54 that the cancel button takes.
    /// </summary>
    private static Template CardItem() => Element(DispatchCardItem.Panel, card => Stack(
            Image("panel").Fill(),
            Stack(
                Image("row_dim").Fill(),
                Column(Icon("compass", 120).Pulse(0.04f, 2), Paragraph(out card.m_SlotEmptyLabel, 2, TextStyle.Accent)).Gap(Margin))
                .Named("EmptyCard").Clickable().Pad(Spacing).Fill().As(out card.m_SlotEmpty),
            Column(
                    // The title keeps clear of the corner that the cancel button takes, on both sides so that it stays centred.
                    Paragraph(out card.m_MissionNameLabel, 2, TextStyle.Accent).Width(172),
                    Label(out card.m_ConditionLabel, TextStyle.Small with { Color = Palette.Lilac }),
                    Grid(3, Many(OwnPlaces + 1, place => Stack(Slot(84), Icon(place == OwnPlaces ? "friends" : "person", 36).Alpha(0.25f),
                            Anchor(84, 84).Scale(0.8f).Into(ref card.m_SlotList)).Size(84, 100))).Gap(2),
                    Row(Label(out card._RewardLabel, TextStyle.Small with { Color = Palette.Gold }).Width(64).Right(),
                        Slot(56, Picture(out card._RewardIcon, 48)), Label(out card._RewardCountLabel, TextStyle.Accent).Width(90))
                        .As(out card._RewardObj),
                    Gauge(out card.m_ProgressGauge, out card.m_ProgressGaugeLabel, "mint", 28).Width(268),
                    Filler(),
                    Stack(
                        Column(
                            PriceButton(out card.m_ProgressButton, out card.m_ProgressCaption, "diamond", out card.m_QuickCostLabel, "teal")
                                .Named("FinishNow").Size(264, 60),
                            Button(out card.m_AdsProgressBtn, out card.m_AdsCaption, "advert").Named("AdvertFinish").Size(264, 56)
                                .Over(Label(out card.m_AdsRemainTime, TextStyle.Small).Width(96).Dock(Pivot.TopRight, 4, -14))).Gap(6),
                        PrimaryButton(out card.m_RewardButton, out card.m_RewardButtonLabel, "gift").Named("Collect").Size(244, 72)
                            .Hidden())
                        .Height(124))
                .Gap(6).Pad(Spacing, Margin).Fill().As(out card.m_SlotDispatch).Hidden()
                .Over(RoundButton(out card.m_CloseButton, "close", "red", 48).Named("CancelMission").Dock(Pivot.TopRight, 6, 6)),
            Stack(Image("ribbon_teal").Size(250, 56), Label(out card.m_SuccessLabel, TextStyle.Accent).Width(220).At(0, 4))
                .At(0, -116).PopIn(0.3f).As(out card.m_SuccessObj).Hidden(),
            Stack(Rays(200), Image("ribbon_gold").Size(250, 56), Label(out card.m_BigSuccessLabel, TextStyle.Accent).Width(220).At(0, 4),
                    Tag("red", 56).Child("Label", twice => twice.Text("×2")).At(110, 24))
                .At(0, -116).PopIn(0.3f).As(out card.m_BigSuccessObj).Hidden())
        .Size(CardCell.X - 8, CardCell.Y - 8));

    /// <summary>
    /// The regions stand on the left at a fixed width and the missions take the rest. Both lists
    /// start empty and have separate grids, so each can be refilled without touching the other.
    /// </summary>
    private static Template Missions() => Window(DispatchMissionWindow.Panel, enUIType.DISPATCHMISSIONWINDOW,
        w => Page(out w.m_CloseButton, out w.m_TitleLabel,
            Label(out w.m_SubTitleLabel, TextStyle.Muted).Left(),
            Row(
                Panel(Label(out w.m_RegionTitleLabel, TextStyle.Heading).Left(),
                    ScrollList(out w.m_RegionScrollView, out w.m_RegionGrid, RegionCell).Fill()).Width(380).Tall(),
                Panel(Label(out w.m_MissionTitleLabel, TextStyle.Heading).Left(),
                    ScrollList(out w.m_MissionScrollView, out w.m_MissionGrid, MissionCell).Fill()).Fill()).Gap(Margin).Fill()));

    /// <summary>
    /// The selection lies over the whole row as a separate object, so a choice can be shown by
    /// switching m_SelectObj without rebuilding the row.
    /// </summary>
    private static Template Region() => Element(DispatchMissionItemLeft.Panel, item =>
        Card(Slot(80, Picture(out item.m_RegionSprite, 72)), Label(out item.m_TitleLabel, TextStyle.Accent).Left().Wide())
            .Over(Selection(out item.m_SelectObj)).Clickable().Size(RegionCell.X - 8, RegionCell.Y - 8));

    /// <summary>
    /// Two veils can cover the card, both hidden at first: one with the gauge of a mission under
    /// way, the other with a lock and the stage to clear. They are laid over the card instead of
    /// replacing its contents, so the mission can still be made out beneath. The click belongs to
    /// the card, not to the veils.
    /// </summary>
    private static Template Mission() => Element(DispatchMissionItemRight.Panel, item =>
        Card(
                Column(
                    Label(out item.m_titleLabel, TextStyle.Accent).Left(),
                    Label(out item.m_ConditionLabel, TextStyle.Small with { Color = Palette.Lilac }).Left(),
                    Row(Icon("clock", 28), Label(out item.m_TimeLabel, TextStyle.Body)).Left()).Gap(2).Left().Wide(),
                Column(Slot(80, Picture(out item.m_RewardSprite, 68)), Label(out item.m_RewardCountLabel, TextStyle.Small)).Gap(0)
                    .Width(120),
                Icon("arrow_right", 40))
            .Over(
                Stack(Image("white").Tint(Palette.Night, 0.7f).Fill(),
                        Column(Label(out item.m_DispatchingTitleLabel, TextStyle.Accent),
                            Gauge(out item.m_DispatchingGauge, out item.m_DispatchingGaugeLabel, "gold", 26).Width(420)).Gap(4))
                    .Fill().As(out item.m_DispatchingObj).Hidden(),
                Stack(Image("white").Tint(Palette.Night, 0.8f).Fill(),
                    Row(Icon("lock", 44), Label(out item._ClearStageLabel, TextStyle.Accent).Width(420)))
                    .Fill().As(out item._ClearStage).Hidden())
            .Clickable().Size(MissionCell.X - 8, MissionCell.Y - 8));

    /// <summary>
    /// Uses a lambda with a body because the slots have to be made first; TeamPage then works as a
    /// single expression on the prepared window.
    /// </summary>
    private static Template Team() => Window(DispatchTeamWindow.Panel, enUIType.DISPATCHTEAMWINDOW, w =>
    {
        // Numbers the slots from 1 to 5: 1 to 4 are the team's own and 5 is the friend's. Place
        // tells them apart by this number alone, so it must be set here, before the page is built.
        w.m_DispatchTeamSlotList = [.. Enumerable.Range(1, OwnPlaces + 1).Select(number => new DispatchTeamSlot { m_iNum = number })];
        return TeamPage(w);
    });

    /// <summary>
    /// The send button is a switch with two faces, one lively and one grey. Their hit boxes are off
    /// so that the press reaches the switch, which is the object the window gets. The list of
    /// heroes and the list of friends fill the same area; the friends start hidden, and so does the
    /// label for an empty list, which is laid above both. Showing the friends therefore means
    /// hiding the heroes.
    /// </summary>
    private static Piece TeamPage(DispatchTeamWindow w) => Page(
        out w.m_CloseButton, out w.m_TitleLabel,
        Row(
            Panel(
                Label(out w.m_MissionNameLabel, TextStyle.Heading).Left(),
                Label(out w.m_ConditionLabel, TextStyle.Body with { Color = Palette.Lilac }).Left(),
                Row(Icon("clock", 28), Label(out w.m_TimeLabel, TextStyle.Body)).Left(),
                Well(Row(
                    Column(Label(out w.m_RewardTitleLabel, TextStyle.Small with { Color = Palette.Gold }),
                        Row(Slot(72, Picture(out w.m_RewardSprite, 60)), Label(out w.m_RewardCountLabel, TextStyle.Accent).Width(80)))
                            .Gap(2),
                    Column(Label(out w.m_SuccessTitleLabel, TextStyle.Small with { Color = Palette.Gold }),
                        Label(out w.m_SuccessRateLabel, TextStyle.Large)).Gap(2).Wide())).Pad(Spacing, 6),
                Paragraph(out w.m_NoticeLabel, 3, TextStyle.Small with { Color = Palette.Lilac }),
                Filler(),
                Switch(
                        PrimaryButton(out SceneObject _, out w.m_DispatchMissionButtonLabel, "send").Size(300, 72)
                            .With<HitBox>(box => box.Enabled = false),
                        Button("grey", "send").Child("Label", label => label.Text(GeneralText.Dispatch)).Size(300, 72)
                            .With<HitBox>(box => box.Enabled = false))
                    .Named("Send").Pressable().As(out w.m_DispatchMissionButton))
                .Gap(6).Width(470).Tall(),
            Column(
                Label(out w.m_SubTitleLabel, TextStyle.Muted).Left(),
                Row(Many(w.m_DispatchTeamSlotList, Place)).Gap(Spacing),
                Stack(
                    Panel(Label(out w.m_CreatureListTitleLabel, TextStyle.Accent).Left(),
                        Recycler(out w._DispatchInfiniteScrollView, HeroCell).Fill().Child("Grid", grid => grid.At(-225, 0))).Fill()
                        .As(out w.m_CreatureTeamList),
                    Panel(Row(Label(out w.m_FriendListTitleLabel, TextStyle.Accent).Left().Wide(),
                            IconButton(out w.m_FriendListCloseButton, "close").Named("CloseFriends").Size(56, 48)),
                        ScrollList(out w.m_FriendScrollView, out w.m_FriendGrid, FriendCell).Fill()).Fill().As(out w.m_FriendList).Hidden(),
                    Label(out w._EmptyLabel, TextStyle.Heading with { Color = Palette.Lilac }).Above().Hidden()).Fill())
                .Gap(Spacing).Fill()).Gap(Margin).Fill());

    /// <summary>
    /// Called once for each slot of the list that Team made. It writes the place's object, its
    /// selection and its remove button back into that slot, so the window can reach them from the
    /// slot without searching the scene.
    /// </summary>
    private static Piece Place(DispatchTeamSlot slot)
    {
        // The slot's number counts from 1 and the place from 0. Slot 1 gives place 0, named Place1
        // with Remove1; slot 5 gives place 4, named FriendPlace but still with Remove5.
        var (place, isFriend) = (slot.m_iNum - 1, slot.m_iNum == OwnPlaces + 1);
        // The remove button is a sibling of the clickable slot, not a part of it, so each has its
        // own press. Centred at (48, 48) and 40 wide, it reaches 68, which is 8 past the edge of
        // the 120 square.
        return Stack(
                Slot(112, Icon(isFriend ? "friends" : "person", 44).Alpha(0.3f)).Named(isFriend ? "FriendPlace" : $"Place{place + 1}")
                    .Clickable()
                    .As(out slot.m_SlotObj),
                Selection(out slot.m_SelectSprite),
                RoundButton(out slot.m_CloseButton, "minus", "red", 40).Named($"Remove{place + 1}").At(48, 48))
            .Size(120, 120);
    }

    /// <summary>
    /// The cool-down's veil covers just the portrait, so the friend's name, level and last visit
    /// stay readable. The selection covers the whole row, and the row itself takes the click.
    /// </summary>
    private static Template Friend() => Element(DispatchTeamItemFriend.Panel, row => Card(
            Stack(CreaturePieces.CreatureIconPiece(out row.m_CreatureIcon), Veil(out row.m_CoolTimeObj, "hourglass").Size(96, 96))
                .Size(100, 100),
            Column(
                Label(out row.m_NameLabel, TextStyle.Accent).Left(),
                Row(Label(out row.m_LevelLabel, TextStyle.Body).Width(90), Icon(out row.m_VipSprite, "vip", 30),
                    Label(out row.m_VipLabel, TextStyle.Body).Width(90)).Left(),
                Label(out row.m_LastLogonLabel, TextStyle.Small with { Color = Palette.Lilac }).Left()).Gap(2).Left().Wide())
        .Over(Selection(out row.m_SelectObj)).Clickable().Size(FriendCell.X - 8, FriendCell.Y - 8));
}
