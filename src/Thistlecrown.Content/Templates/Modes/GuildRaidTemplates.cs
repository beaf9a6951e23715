/*
 * Builds the guild raid's UI templates and registers them, the box apart from the rest. The
 * template methods fill the fields of their window, pop-up or row classes through out and ref
 * arguments while they lay out the pieces. Small helpers make what repeats: StepX and Step the
 * gauge's marks, RaidCard the three difficulties, Rule the lines of the rules, and LikeListRow the
 * fixed rows of the ranking. The cell sizes bind each list to the element template that fills it,
 * so list and row have to change together.
 */
using static Thistlecrown.Content.CreaturePieces;
using static Thistlecrown.Content.ItemPieces;
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>
/// The guild raid: the window with its gauge and three cards, the ready window with its member rows and rules, the guilds' ranking,
/// the battle's result, and the reward box with its icons and its 3D box.
/// </summary>
public sealed class GuildRaidTemplates : IContentSource
{
    /// <summary>
    /// Number of anchors that Reward() makes and gathers in _RewardIconPosList, so the window has
    /// room for this many icons at once.
    /// </summary>
    public const int RewardPlaces = 11;

    /// <summary>
    /// Length of the gauge in the raid window. StepX spreads the steps over the same length, so the
    /// marks stay in line with the bar when it changes.
    /// </summary>
    private const int GaugeWidth = 600;

    /// <summary>The ready window's banner keeps the boss picture's shape, so that it fills the width.</summary>
    private const int BannerHeight = 220;
    /// <summary>
    /// Cell of the ready window's member list; MemberRow makes its card 552 by 70 to leave a gap
    /// between rows.
    /// </summary>
    private static readonly Vector2 MemberCell = new(560, 76);
    /// <summary>
    /// Cell of the guilds' ranking. The two fixed rows above that list take their size from it too,
    /// so all the guild rows keep one width.
    /// </summary>
    private static readonly Vector2 GuildCell = new(760, 76);

    /// <summary>What a recycling list adds around its rows: its padding and its scroll mark, so that a whole row fits the view.</summary>
    private const int ListFrame = 28;

    /// <summary>The part of that frame at the rows' right: the room of the scroll mark.</summary>
    private const int MarkRoom = ListFrame - 2 * Spacing;
    /// <summary>
    /// Tag colour of each raid card, by difficulty from 0 to 2. Ready() and Result() write the same
    /// three names out by hand, so a new colour has to be set there as well.
    /// </summary>
    private static readonly string[] DifficultyHues = ["green", "blue", "red"];

    public void Register(ContentBuild build)
    {
        // These nine go into the guild raid's bundle.
        build.Templates(BUNDLELIST.PREFABS_UI_GUILDRAID, RaidWindow(), Ready(), MemberRow(), Rules(), Ranking(), GuildRow(), Result(),
            Reward(), RewardIcon());
        // The box is handed over in a call of its own, without that bundle's name.
        build.Templates(CardBoxTemplates.Box(GachaBox.GuildBox, Fill.Vertical(0x7a4f2a, 0x4a2e18), Palette.Gold));
    }

    /// <summary>
    /// Below the gauge, three states share one place: the cards of the open raid, the wait while
    /// scores are counted, and the reward to collect. Only the cards start visible, and the other
    /// two don't cover the whole area, so showing one means hiding the one before. The top panel is
    /// 110 wider than the gauge because the steps are 96 wide and centred on their points: the
    /// first and last stick out 48 each, which needs 696 of the 710.
    /// </summary>
    private static Template RaidWindow() => Window(GuildRaidWindow.Panel, enUIType.GUILDRAID, w => Page(
        out w._CloseButton, out w._CloseButtonLabel,
        Row(
            Panel(
                Row(Label(out w._PointTitleLabel, TextStyle.Accent).Left(), Spacer(), Label(out w._PointLabel, TextStyle.Heading).Right()),
                Stack(Gauge(out w._Gage, "gold", 28).Width(GaugeWidth),
                    Stack(Many(GuildRaidWindow.Steps, step => Step(w).At(StepX(step), 0))).Size(GaugeWidth, 100)).Size(GaugeWidth, 100))
                .Gap(4).Width(GaugeWidth + 110),
            Column(
                Button(out w._RankingButton, "ranking").Text(GeneralText.GuildRanking).Named("GuildRanking")
                    .Size(220, 60),
                BareButton(out w._HelpTipButton, "help", 48).Named("GuildRaidHelp")).Gap(8)).Gap(Margin),
        Stack(
            Row(
                RaidCard(0, out w._RaidEasyButton, out w._RaidEasyButtonNew, out w._RaidEasyButtonLabel, out w._RaidEasyButtonSprite,
                    Column()),
                RaidCard(1, out w._RaidNormalButton, out w._RaidNormalButtonNew, out w._RaidNormalButtonLabel,
                    out w._RaidNormalButtonSprite,
                    Column(Label(out w._RaidNormalText1, TextStyle.Accent), Label(out w._RaidNormalText2, TextStyle.Body)).Gap(0)),
                RaidCard(2, out w._RaidHardButton, out w._RaidHardButtonNew, out w._RaidHardButtonLabel, out w._RaidHardButtonSprite,
                    Column(Label(out w._RaidHardText1, TextStyle.Accent), Label(out w._RaidHardText2, TextStyle.Body),
                        Label(out w._RaidHardText3, TextStyle.Small)).Gap(0))).Gap(24).As(out w._RaidOpen),
            Panel(Icon("hourglass", 96), Label(out w._RaidCalcurateLabel, TextStyle.Large)).Size(640, 300).As(out w._RaidCalcurate)
                .Hidden(),
            Panel(
                Icon("chest_royal", 120),
                Label(out w._RaidRewardLabel, TextStyle.Large),
                Row(Icon("clock", 28), Label(out w._RaidRewardTimeLabel, TextStyle.Accent)),
                PrimaryButton(out w._RaidRewardButton, out w._RaidRewardButtonLabel, "gift").Named("CollectReward").Size(260, 68))
                .Gap(10).Size(640, 360).As(out w._RaidReward).Hidden()).Fill(),
        Paragraph(out w._BottomNoticeLabel, 1, TextStyle.Muted).Width(1100)));

    /// <summary>
    /// Gives a step's place from the gauge's middle, in proportion to its score: a score of 0 lies
    /// at -300, half of the last score at 0 and the last at 300. The cast makes the division a
    /// float one, as whole numbers would drop the fraction. The scores must rise to a last one that
    /// isn't zero, and there must be at least GuildRaidWindow.Steps of them.
    /// </summary>
    private static float StepX(int step) => -GaugeWidth / 2f + GaugeWidth * GuildRaids.StepScores[step] / (float)GuildRaids.StepScores[^1];

    /// <summary>
    /// Makes one step as a part with its own GuildRaidProgress and adds it to the window's list.
    /// The caller runs through the steps in order, so the list's index is the step's index in
    /// GuildRaids.StepScores. The check mark lies over the jewel and starts hidden.
    /// </summary>
    private static Piece Step(GuildRaidWindow w) => Part<GuildRaidProgress>(step => Column(
            Label(out step!._ProgressPointLabel, TextStyle.Small).Width(96),
            Stack(Image(out step._JewelrySprite, GuildRaidProgress.Jewel).Size(44, 44),
                Icon("check", 30).As(out step._CheckSprite).Hidden()),
            Row(Icon("guild_token", 22), Label(out step._RewardCountLabel, TextStyle.Small).Width(48)).Gap(0)).Gap(0).Size(96, 100))
        .Into(ref w._ProgressList);

    /// <summary>
    /// The stack's order matters: the dark strip comes after the picture and before the texts, so
    /// that they read well on it. The easy card passes an empty column and gets a spacer in place
    /// of the strip. The picture leaves an edge of 8 on each side, 264 in 280 and 352 in 368, and
    /// the strip is docked 8 up to meet the picture's foot. The whole card is the button.
    /// </summary>
    private static Piece RaidCard(int difficulty, out SceneObject button, out SceneObject isNew, out TextLabel label,
        out PictureSprite picture,
        Piece texts) => Stack(
            Picture(out picture, 264, 352),
            Tag(out label, DifficultyHues[difficulty], 132).Dock(Pivot.Top, 0, 12),
            difficulty == 0 ? Spacer() : Image("white").Tint(Palette.Night, 0.55f).Size(264, 96).Dock(Pivot.Bottom, 0, 8),
            texts.Width(240).Dock(Pivot.Bottom, 0, 14),
            Dot(out isNew).Dock(Pivot.TopRight, -6, -6))
        .On("panel").Size(280, 368).Pressable().Named($"GuildRaid{difficulty + 1}").As(out button);

    /// <summary>
    /// The three difficulty tags lie on one spot and none starts hidden, so the window has to leave
    /// just one of them on. Each has two fields, one for its text and one for the whole tag, and
    /// the second is the one to switch. The empty-list text and the start button's alert mark start
    /// hidden.
    /// </summary>
    private static Template Ready() => Window(GuildRaidReady.Panel, enUIType.GUILDRAIDREADY, w => Screen(
        Backdrop(),
        Header(out w._CloseButton, out w._CloseButtonLabel),
        Anchor(out w._TeamParent).Named("Team"),
        Body(Panel(
                Stack(Picture(out w._BossSprite, 588, BannerHeight),
                    Column(
                        Stack(Tag(out w._EasyLabel, "green", 120).As(out w._EasyIcon),
                            Tag(out w._NormalLabel, "blue", 120).As(out w._NormalIcon),
                            Tag(out w._HardLabel, "red", 120).As(out w._HardIcon)),
                        Label(out w._BossNameLabel, TextStyle.Large)).Gap(2).Left().Dock(Pivot.TopLeft, 12, 10)).Size(588, BannerHeight),
                Row(Icon("clock", 28), Label(out w._RemainTimeLabel, TextStyle.Accent).Left().Wide(),
                    Icon("ticket", 28), Label(out w._EnterCountLabel, TextStyle.Accent).Width(170)),
                Row(Label(out w._MyRankTitleLabel, TextStyle.Accent).Left().Wide(),
                    Button(out w._GuildRaidInfoButton, "help").Text(GeneralText.RaidRules).Named("GuildRaidRules")
                        .Size(190, 48)),
                Well(ScrollList(out w._uiScrollView, out w._uiGrid, MemberCell).Fill()
                    .Over(Paragraph(out w._EmptyLabel, 2, TextStyle.Muted).Center().Width(540).Hidden())).Fill(),
                Row(Column(Label(out w.m_DeckConfig1, TextStyle.Body).Left(), Label(out w.m_DeckConfig2, TextStyle.Small).Left()).Gap(0)
                    .Wide(),
                    PrimaryButton(out w._BattleStartButton, out w._BattleStartButtonLabel, "swords").Named("GuildRaidStart").Width(320)
                        .Height(68)
                        .Over(Icon("alert", 30).Dock(Pivot.TopRight, -4, -4).Hidden().As(out w._BattleStartButtonNew))))
            .Pad(Margin).Gap(6).Width(620).Tall()).Right()));

    /// <summary>
    /// Only the middle column stretches; rank, portrait, entries and score keep fixed widths so
    /// that the columns line up down the list. The frame _MeSprite lies over the card to mark the
    /// player's own row.
    /// </summary>
    private static Template MemberRow() => Element(GuildRaidMemberRankingItem.Panel, row => Card(
            Label(out row._RankLabel, TextStyle.Accent).Width(80),
            Portrait(out row._LeaderCreatureSprite, 56, "inventory_slot04"),
            Column(Label(out row._NameLabel, TextStyle.Body).Left(),
                Row(Label(out row._LevelLabel, TextStyle.Small).Left(), Icon(out row._VipRankSprite, "vip", 24),
                    Label(out row._VipRankLabel, TextStyle.Small).Width(64)).Left()).Gap(0).Wide(),
            Row(Icon("swords", 24), Label(out row._EnterCountLabel, TextStyle.Body).Width(36)).Gap(2),
            Label(out row._guildRaidScore, TextStyle.Accent).Width(110))
        .Size(MemberCell.X - 8, MemberCell.Y - 6).Over(Selection(out row._MeSprite)));

    /// <summary>
    /// Each rule has named fields of its own instead of arrays, so they are passed to Rule one by
    /// one.
    /// </summary>
    private static Template Rules() => Popup(GuildRaidInfoPopup.Panel, 720, popup => Column(
        Title(out popup._TitleLabel),
        Rule("swords", out popup._Content1TitleLabel, out popup._Content1Label),
        Rule("ticket", out popup._Content2TitleLabel, out popup._Content2Label),
        Rule("guild_token", out popup._Content3TitleLabel, out popup._Content3Label),
        PrimaryButton(out popup._CloseButton, out popup._CloseButtonLabel).Named("GuildRaidRulesOk")));

    /// <summary>
    /// Both texts come back through out arguments, still to be filled by the pop-up. The card's 660
    /// fits the pop-up's 720, and the description has room for two lines.
    /// </summary>
    private static Piece Rule(string icon, out TextLabel title, out TextLabel text) => Card(Icon(icon, 48),
        Column(Label(out title, TextStyle.Accent).Left(), Label(out text, TextStyle.Body).Lines(2).Left()).Gap(2).Wide()).Width(660);

    /// <summary>
    /// The player's guild and the first guild stand in anchors of exactly one cell, so a guild row
    /// fits them. Their width lines up with the list's rows: the list is GuildCell.X + ListFrame
    /// wide, and without a Spacing on either side that leaves GuildCell.X + MarkRoom, the width of
    /// the fixed rows. At 250 high the list shows a little over three cells of 76, and the rest is
    /// scrolled.
    /// </summary>
    private static Template Ranking() => Popup(GuildRaidRankingPopup.Panel, new Vector2(900, 660), popup => Column(
        Title(out popup._TitleLabel), CloseButton(out popup._CloseButton).Named("CloseRanking"),
        Column(Label(out popup._MyGuildTitleLabel, TextStyle.Accent).Left(),
            LikeListRow(Anchor(out popup._myGuild, GuildCell.X, GuildCell.Y).Named("MyGuild"))).Gap(2).Width(GuildCell.X + MarkRoom),
        Column(Row(Icon("crown", 32), Label(out popup._TotalRankTitleLabel, TextStyle.Accent).Left()).Left(),
            LikeListRow(Anchor(out popup._no1Ranking, GuildCell.X, GuildCell.Y).Named("FirstGuild"))).Gap(2).Width(GuildCell.X + MarkRoom),
        Recycler(out popup._guildRaidRankInfiniteScrollView, GuildCell).Child("View", out popup._uiScrollVeiw)
            .Child("Grid", out popup._uiGrid).Size(GuildCell.X + ListFrame, 250),
        Label(out popup._BottomNoticeLabel, TextStyle.Muted)));

    /// <summary>A fixed row, set where the list below sets its rows, left of the room that the list keeps for its scroll mark.</summary>
    private static Piece LikeListRow(Piece row) => Row(row, Spacer().Width(MarkRoom)).Gap(0);

    /// <summary>
    /// The card is 752 by 68 in a cell of 760 by 76. Rank, emblem and score have fixed widths, and
    /// the guild's name takes the rest. The frame _MeSprite marks the player's own guild.
    /// </summary>
    private static Template GuildRow() => Element(GuildRaidRankingItem.Panel, row => Card(
            Label(out row._RankLabel, TextStyle.Large).Width(70),
            Picture(out row._EmblemSprite, 56),
            Column(Label(out row._GuildNameLabel, TextStyle.Accent).Left(), Label(out row._GuildLevelLabel, TextStyle.Small).Left())
                .Gap(0).Wide(),
            Row(Icon("trophy", 28), Label(out row._guildRaidScore, TextStyle.Heading).Width(170)))
        .Pad(12, 0).Size(GuildCell.X - 8, GuildCell.Y - 8).Over(Selection(out row._MeSprite)));

    /// <summary>
    /// As in the ready window, the three difficulty tags share one spot and all start visible, so
    /// one has to be chosen when the result is filled. The title pops in together with its ribbon
    /// because both are in one stack.
    /// </summary>
    private static Template Result() => Window<GuildRaidResult>(nameof(GuildRaidResult), Depths.Overlay, r => Screen(
        Blocker(),
        Stack(Image("ribbon_gold").Size(420, 72).Scale(1.2f),
            Label(out r._titleLabel, new TextStyle(40, Outline: 3.5f)).Width(380).At(0, 7))
            .At(0, 300).PopIn(0.35f),
        Panel(
            Stack(Picture(out r._bossBannerSprite, 700, 240),
                Column(
                    Stack(Tag(out r._easyIconLabel, "green", 120).As(out r._easyIcon),
                        Tag(out r._nomalIconLabel, "blue", 120).As(out r._nomalIcon),
                        Tag(out r._hardIconLabel, "red", 120).As(out r._hardIcon)),
                    Label(out r._bossName, TextStyle.Large), Label(out r._bossLevel, TextStyle.Small)).Gap(2).Left()
                    .Dock(Pivot.TopLeft, 14, 12)).Size(700, 240),
            Row(
                Column(Label(GeneralText.ThisBattle, TextStyle.Muted), Label(out r._currentScore, TextStyle.Huge)).Gap(0).Width(330),
                Column(Label(GeneralText.RaidTotal, TextStyle.Muted), Label(out r._totalScore, TextStyle.Large),
                    Row(Label(out r._guildRaidTicketLabel, TextStyle.Body), Icon("guild_token", 30),
                        Label(out r._rewardCount, TextStyle.Accent)
                        .Named("GuildTokens"))).Gap(0).Width(330))).Gap(8).Width(760).At(0, 10),
        Stack(
            Button(out r._moveMainMenuButton, out r._moveMainMenuButtonLabel, "home").Named("MainMenu").At(-250, 0),
            Button(out r._moveGuildRaid, out r._moveGuildRaidLabel, "swords").Named("GuildRaidWindow").At(0, 0),
            PrimaryButton(out r._moveGuildRaidReady, out r._moveGuildRaidReadyLabel, "repeat").Named("FightAgain").At(250, 0))
                .At(0, -290)));

    /// <summary>
    /// The blocker behind everything is itself the close button, so a tap beside the panel closes
    /// the window. _FrameTweenScale and _AllObject refer to the same panel: whatever hides or
    /// scales one acts on the other. The 11 anchors stand six to a row, in rows of six and five,
    /// and each is 120 by 140, the size of a RewardIcon.
    /// </summary>
    private static Template Reward() => Window<GuildRaidReward>(GuildRaidReward.Window, w => Screen(
        Blocker().Clickable().Named("CloseArea").As(out w._ClosePanel),
        Stack(Image("ribbon_gold").Size(460, 72).Scale(1.2f),
            Label(out w._TitleLabel, new TextStyle(36, Outline: 3.5f)).Width(420).At(0, 7))
            .At(0, 290),
        Panel(Grid(6, Many(RewardPlaces, place => Anchor(120, 140).Named($"Reward{place}").Into(ref w._RewardIconPosList))).Gap(16))
            .PopIn(0.3f).As(out w._FrameTweenScale).As(out w._AllObject).At(0, 10),
        Label(out w._ClosePanelLabel, TextStyle.Accent).At(0, -300)));

    /// <summary>
    /// Wealth, creature and item icons lie on top of one another, each under its own parent, and
    /// all three start visible, so filling an icon includes hiding the two parents it doesn't use.
    /// The glow comes first so that it stays behind the icon; at 150 it reaches 15 past each side
    /// of the 120 wide place.
    /// </summary>
    private static Template RewardIcon() => Element(GuildRaidRewardIcon.Panel, icon => Stack(
            Image("glow").Tint(Palette.Gold, 0.8f).Size(150).Pulse().As(out icon._SparkEffect).Hidden(),
            Stack(WealthIconPiece(out icon._wealthIcon), Label(out icon._wealthCountLabel, TextStyle.SlotCount).Size(88, 26).At(0, -31))
                .As(out icon._wealthParent),
            Stack(CreatureIconPiece(out icon._creatureIcon)).As(out icon._creatureParent),
            Stack(ItemIconPiece(out icon._itemIcon)).As(out icon._itemParent))
        .Size(120, 140).PopIn(0.25f));
}
