/*
 * Builds the real-time mode's screens and draws two pictures for its search. Register hands over
 * six templates, from the lobby to the pick phase; each fills the fields of its own window or
 * pop-up object while its tree is built. Sprites offers the pictures under names, and Search asks
 * for one by that name, so the two must agree. Ready and Picks share the number of creature slots.
 * Several pieces are gathered into arrays by ref, where the order of building decides the index.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The real-time mode's lobby, ready window, search, match and pick phase, and the pictures of the search.</summary>
public sealed class LiveArenaTemplates : IContentSource, ISpriteSource
{
    /// <summary>
    /// Used for the ten picks of the ready window and, in the pick phase, for both teams and the
    /// bench. The grids are five wide, so ten slots make two full lines.
    /// </summary>
    private const int Slots = 10;
    /// <summary>
    /// The size of one cell of the recycling creature list, and so a whole line of the list, not a
    /// single creature.
    /// </summary>
    private static readonly Vector2 CreatureCell = new(620, 152);

    public string Atlas => UIResourceMgr.Local;

    /// <summary>
    /// The names are keys: Search shows the first by its exact name. The second is the same
    /// medallion in grey with an alert badge. The property builds its drawings anew at each read.
    /// </summary>
    public IEnumerable<(string Name, Drawing Drawing)> Sprites =>
    [
        ("realpvp_thumbnailSearch", Icons.Medallion(Icons.Search, Fill.Vertical(Palette.Teal, Palette.Navy))),
        ("realpvp_thumbnailSearchRedmark",
            Icons.Badged(Icons.Medallion(Icons.Search, Fill.Vertical(Palette.Stone, Palette.Iron)), Icons.Alert)),
    ];

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_REALTIMEPVP,
        Lobby(), Ready(), Reward(), Search(), Match(), Picks());

    /// <summary>
    /// The labels beside the grades and shop buttons are built hidden: their fields get filled, yet
    /// the buttons have the rows to themselves. The notice for an empty list lies over the list, so
    /// the page buttons keep their place.
    /// </summary>
    private static Template Lobby() => Window<RealTimePvPMainWindow>(RealTimePvPMainWindow.Window, w => Page(
        out w._CloseButton, out w._TitleLabel,
        Row(
            Panel(
                Row(Tab().AsMenuButton(out w._GroupRankingButton).Named("GroupRanking").Size(220, 52),
                    Tab().AsMenuButton(out w._TopRankingButton).Named("LiveTopRanking").Size(220, 52),
                    Tab().AsMenuButton(out w._FriendRankingButton).Named("LiveFriendRanking").Size(220, 52)).Left(),
                ScrollList(out w._RankListScrollView, out w._RankListGrid, new Vector2(720, 85)).Fill()
                    .Over(Label(out w._RankListEmptyLabel, TextStyle.Heading with { Color = Palette.Lilac })),
                Row(RoundButton(out w.goLeft_PageCount_Perv, "left", size: 48).Named("LivePreviousPage"),
                    Label(out w.lblLeft_PageCount_img_BG_count).Width(120),
                    RoundButton(out w.goLeft_PageCount_Next, "right", size: 48).Named("LiveNextPage")).Height(52)).Fill(),
            Panel(
                Row(Picture(out w.sprRight_MyRecord_Emblem_imggoodsImgage, 88),
                    Column(Label(out w.lblRight_MyRecord_Emblem_Rank, TextStyle.Large with { Color = Palette.Gold }).Left(),
                        Label(out w._MyRecordRankingPoint, TextStyle.Accent).Left(), Label(out w._MyRecordRanking, TextStyle.Accent).Left())
                        .Gap(0).Wide()),
                Row(Figure(out w._MyRecordWinTitleLabel, out w._MyRecordWinCountLabel),
                    Figure(out w._MyRecordLoseTitleLabel, out w._MyRecordLoseCountLabel),
                    Figure(out w._MyRecordWinningRateTitleLabel, out w._MyRecordWinningRateLabel)),
                Row(Icon("clock", 28),
                    Column(Paragraph(out w.lblRight_Time_text, 2, TextStyle.Small).Left(), Label(out w.lblRight_Time_Time).Left())
                    .Gap(0).Wide()),
                Row(Label(out w.lblRight_RewardInfo_Text, TextStyle.Small).Hidden(),
                    Button(out w.goRight_RewardInfo_rewardInfo, out w.lblRight_RewardInfo_rewardInfo_text, "crown").Named("LiveGrades")
                        .Wide()),
                Row(Label(out w.lblRight_Shrine_text, TextStyle.Small).Hidden(),
                    Button(out w.goRight_Shrine_ButtonShop, out w.lblRight_Shrine_ButtonShop_shop, "shop").Wide(),
                    Button(out w.goRight_Bottom_ButtonReplay, out w.lblRight_Bottom_ButtonReplay_label, "play").Wide()),
                Filler(),
                PrimaryButton(out w.goRight_Bottom_ButtonNext, out w.lblRight_Bottom_ButtonNext_label, "swords").Named("LiveReady").Wide())
                .Width(440).Tall()).Gap(Margin).Fill()));

    /// <summary>
    /// The same body as Figure in ArenaTemplates; change both to keep the two lobbies alike.
    /// </summary>
    private static Piece Figure(out TextLabel caption, out TextLabel value) =>
        Well(Label(out caption, TextStyle.Small with { Color = Palette.Lilac }), Label(out value, TextStyle.Heading)).Gap(2).Wide();

    /// <summary>
    /// The picks take 5 × 120 + 4 × 6 = 624 of the left panel's 680. Each glow starts hidden inside
    /// a "background" that stays on, and the outer piece is what goes into the array. The list's
    /// grid is moved left by one and a half column widths, which centres four columns: their
    /// middles fall at -1.5, -0.5, 0.5 and 1.5. The sort panel starts hidden and opens above the
    /// list, so it moves nothing.
    /// </summary>
    private static Template Ready() => Window(RealTimePvPReady.Panel, enUIType.REALTIMEPVPREADY, w => Page(
        out w.gobtn_Back, out w.lblTiTle,
        Row(
            Panel(
                Label(out w.lblLeft_text, TextStyle.Heading).Left(),
                Grid(5,
                    Many(Slots, i => Stack(Slot(112), Stack(Icon("glow", 120).Tint(Palette.Gold, 0.7f).Blink(1.2f).Named("img_glow")
                        .Hidden()).Named("background")).Size(120, 130).Named($"Pick{i}").Into(ref w._selecteCreatures))).Gap(6),
                Filler(),
                Paragraph(out w.lblLeft_textBottom, 2, TextStyle.Small with { Color = Palette.Lilac })).Width(680).Tall(),
            Panel(
                Row(Counter("team", out w.lblRight_SLotCount_CurrCntLbl, 120), Label(TextStyle.Muted).Text("/").Width(16),
                    Label(out w.lblRight_SLotCount_MaxCntLbl, TextStyle.Muted).Left().Width(64), Spacer(),
                    Button(out w.goRight_ButtonSort, out w.goRight_ButtonSortLabel, "sort").Add(SortMark(out _)).Named("LiveSort")
                        .Size(200, 52)).Wide(),
                Stack(
                    Recycler(out w.infinitilistPopulator, CreatureCell).Fill()
                        .Child("Grid", grid => grid.At(-1.5f * RealTimePvPInfiniteScrollView.ColumnWidth, 0))
                        .Over(Label(out w.lblRight_NoItemLbl, TextStyle.Heading with { Color = Palette.Lilac })),
                    Panel(Button(out w.goRight_SortButtonGrade, out w.goRight_SortButtonGradeLabel).Named("LiveSortGrade")
                        .Add(SortMark(out _)),
                            Button(out w.goRight_SortButtonClass, out w.goRight_SortButtonClassabel).Named("LiveSortClass")
                                .Add(SortMark(out _)),
                            Button(out w.goRight_SortButtonLevel, out w.goRight_SortButtonLevelLabel).Named("LiveSortLevel")
                                .Add(SortMark(out _)))
                        .Dock(Pivot.TopRight, 0, 0).Clickable().Above().Hidden().As(out w.goRight_SortDetailPannel)).Fill(),
                PrimaryButton(out w.goRight_ButtonNext, out w.lblRight_ButtonNext_Label, "search").Named("LiveSearch").Wide())
                .Fill()).Gap(Margin).Fill()));

    /// <summary>
    /// Each grade finds its picture by name: a grade whose Icon is X needs an emblem called
    /// icon_RankingX. First throws if there is none, so add the emblem before the grade. The title
    /// gets a fixed text here, as no field of the pop-up receives it.
    /// </summary>
    private static Template Reward() => Popup(RealTimePvPReward.Panel, 700, popup => Column(
        Title("violet").Child("Label", label => label.Text(GeneralText.LiveGrades)),
        CloseButton(out popup._CloseButton),
        Grid(3, Many(ArenaRows.LiveGrades.Select(grade => ArenaArt.Emblems.First(emblem => emblem.Name == $"icon_Ranking{grade.Icon}")),
            emblem => Picture(emblem.Drawing).Size(96, 96)))));

    /// <summary>
    /// The cancel button and the button for a failed search share one place. Cancel shows first, so
    /// a failed search has to hide it as it shows the other. The label for waiting also starts
    /// hidden.
    /// </summary>
    private static Template Search() => Popup(RealTimePvPSearch.Panel, 560, popup => Column(
        Stack(Icon(out popup._ThumbNailSprite, "realpvp_thumbnailSearch", 140), Icon(out popup._EyeSprite, "eye", 48).At(40, -40)),
        Label(out popup._searchLabel, TextStyle.Heading),
        Label(out popup._waitLabel, TextStyle.Muted).Hidden(),
        Stack(DangerButton(out popup._MathingCancleButton, out popup._MathingCancleButtonLabel, "cross").Named("CancelSearch")
            .Size(320, 64),
            Button(out popup._MathingFailButton, out popup._MathingFailButtonLabel).Named("SearchFailed").Hidden())));

    /// <summary>
    /// Each side gets its own emblem field and its own array of labels, so the same helper serves
    /// both without mixing their texts.
    /// </summary>
    private static Template Match() => Window(RealTimePvPMatchTeam.Panel, Depths.Popup, w => Screen(
        Shade(),
        Dialog(1000,
            Title(out w._titleLabel),
            Label(out w._titleDetailLabel, TextStyle.Muted),
            Row(Side(out w._playerEleblem, ref w._playerTeamInfo), Label(GeneralText.Versus, TextStyle.Huge),
                Side(out w._opponentEleblem, ref w._opponentTeamInfo)),
            Label(out w._bottomLabel, TextStyle.Body))));

    /// <summary>
    /// The three labels have no names, only their order in the array: first the muted one, then the
    /// large one, then the gold one. Moving a line here changes which index reaches which label.
    /// </summary>
    private static Piece Side(out PictureSprite emblem, ref TextLabel[] labels) => Well(
        Picture(out emblem, 96),
        Label(TextStyle.Muted).Into(ref labels),
        Label(TextStyle.Large).Into(ref labels),
        Label(TextStyle.Accent with { Color = Palette.Gold }).Into(ref labels)).Width(360);

    /// <summary>
    /// The swords of both heads go into one array, the player's first and the enemy's second,
    /// because the arguments are evaluated from left to right. They start hidden. Only the left
    /// slots take clicks; the right ones just show creatures. The bench is a row of anchors, 10 ×
    /// 112 + 9 × 4 = 1156 wide, to which creatures can be attached.
    /// </summary>
    private static Template Picks() => Window(RealTimePvPSelectMemberUI.Panel, Depths.Sheet, w => Screen(
        Backdrop(),
        Column(
            Row(Title(out w._TitleLabel), Label(out w._StageLabel, TextStyle.Heading with { Color = Palette.Gold }), Spacer(),
                Stack(Icon("hourglass", 56), Label(out w._timeLevel, TextStyle.Large).At(30, -20)).Named("PickTimer"),
                RoundButton(out w._CloseButton, "flag", "red", size: 56).Named("GiveUp")).Wide(),
            Row(Head(out w._PlayerLeaderCreatureImg, out w._PlayerLevelLabel, out w._PlayerNameLabel, out w._PlayerRankEmblemImg,
                    out w._PlayerRankLabel, out w._PlayerTeamSpiritTitleLabel, out w._PlayerTeamSpiritPointLabel)
                    .Over(Icon("swords", 48).Dock(Pivot.TopRight, -4, -4).Hidden().Into(ref w._battleFirst)),
                Head(out w._EnemyLeaderCreatureImg, out w._EnemyLevelLabel, out w._EnemyNameLabel, out w._EnemyRankEmblemImg,
                    out w._EnemyRankLabel, out w._EnemyTeamSpiritTitleLabel, out w._EnemyTeamSpiritPointLabel)
                    .Over(Icon("swords", 48).Dock(Pivot.TopRight, -4, -4).Hidden().Into(ref w._battleFirst))).Gap(Margin),
            Row(Well(Grid(5, Many(Slots, i => Slot(96).Named($"Left{i}").Clickable().Into(ref w._leftCreaturePos))).Gap(6)).Width(600),
                Well(Grid(5, Many(Slots, i => Slot(96).Named($"Right{i}").Into(ref w._rightCreaturePos))).Gap(6)).Width(600)).Gap(Margin),
            Row(Many(Slots, i => Anchor(112, 120).Named($"Bench{i}").Into(ref w._bottomMyCreaturePos))).Gap(4).Named("Bench"))
            .Gap(6).Pad(Margin).Fill()));

    /// <summary>
    /// Its width of 600 is that of the wells with the picks, so each head stands exactly over its
    /// team. The seven out arguments let one layout fill either the player's fields or the enemy's.
    /// </summary>
    private static Piece Head(out PictureSprite leader, out TextLabel level, out TextLabel name, out PictureSprite emblem,
        out TextLabel grade,
        out TextLabel spiritTitle, out TextLabel spirit) => Card(
            Portrait(out leader, 64),
            Column(Row(Label(out level, TextStyle.Muted), Label(out name, TextStyle.Accent)).Left(),
                Row(Picture(out emblem, 36), Label(out grade, TextStyle.Small)).Left()).Gap(0).Wide(),
            Column(Label(out spiritTitle, TextStyle.Small), Label(out spirit, TextStyle.Heading)).Gap(0).Width(100))
        .Width(600);
}
