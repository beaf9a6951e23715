/*
 * Builds the arena's lobby window, the row of its ranking list and, through ArenaDetailTemplates,
 * the pop-up with another player's team. Arena sets Record beside Rankings and lays the grade
 * table over both. The helpers receive the window or dialog object and fill its fields while they
 * build, so the tree and the fields come from one pass. The constants below tie heads to rows and
 * the ranking list's cells to the template of its rows.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The arena's lobby, its ranking rows, its grade table and another player's team.</summary>
public sealed class ArenaTemplates : IContentSource
{
    private const int RecordWidth = 420;
    /// <summary>
    /// The sum of a grade row's parts: cells 64 + 132 + 144 + 100 + 56 = 496, four gaps of 6 = 24,
    /// and 8 of padding at both ends = 16, which makes 536. Change it together with any of these.
    /// </summary>
    private const int GradeRowWidth = 536;
    /// <summary>
    /// The gap between the two columns of grades, used by the heads and the grid alike so that they
    /// stay in line. Two rows and the gap take 2 × 536 + 4 = 1076 of the dialog's 1100.
    /// </summary>
    private const int GradeGap = 4;
    private const int GradeCellGap = 6;
    private const int GradePad = 8;

    /// <summary>The widths of a grade row's cells, which its heads share.</summary>
    private static readonly int[] GradeCells = [64, 132, 144, 100, 56];
    /// <summary>
    /// The pitch of the ranking list. RankRow draws its card 8 smaller each way, 712 by 77, so that
    /// neighbouring rows do not touch.
    /// </summary>
    private static readonly Vector2 RankCell = new(720, 85);

    public void Register(ContentBuild build) =>
        build.Templates(BUNDLELIST.PREFABS_UI_DUNGEON, Arena(), RankRow(), ArenaDetailTemplates.Detail());

    /// <summary>
    /// The grade table is a part of this window, not a template of its own, which is why Register
    /// does not list it. It starts hidden, at the pop-up depth, so that it covers the page once it
    /// is shown.
    /// </summary>
    private static Template Arena() => Window<PVPMainUI>(PVPMainUI.Window, w => Screen(
        Page(out w.BcakButton, out w.m_Title,
            Row(Record(w), Rankings(w)).Gap(Margin).Fill()),
        Part(out w.m_PVP_RewardInfoDlg, dlg => RewardTable(dlg!)).Depth(Depths.Popup).Hidden()));

    /// <summary>
    /// The season reward button and its grey twin share one stack, and neither is hidden here, so
    /// one has to be switched off when the window is filled. The alert mark on the start button
    /// does start hidden.
    /// </summary>
    private static Piece Record(PVPMainUI w) => Panel(
        Row(Label(out w.m_RecordTitle, TextStyle.Heading).Left(), Spacer(), BareButton(out w._HelpButton, "help").Named("ArenaHelp")),
        Card(Picture(out w.m_pRankingIcon, 96),
            Column(Label(out w.m_GradeName, TextStyle.Large with { Color = Palette.Gold }).Left(),
                Row(Icon("trophy", 28), Label(out w.m_RatingPoint, TextStyle.Accent)).Left(),
                Row(Icon("ranking", 28), Label(out w.m_Ranking, TextStyle.Accent)).Left()).Gap(2).Wide()).Named("Record"),
        Row(Figure(out w.m_WinsTag, out w.m_Wins), Figure(out w.m_LossesTag, out w.m_Losses), Figure(out w.m_WinRateTag, out w.m_WinRate)),
        Row(Icon("medal", 36), Label(out w.m_MedalTag, TextStyle.Muted), Spacer(), Label(out w.m_HonorCount, TextStyle.Heading))
            .Named("Medals"),
        Row(Icon("clock", 32), Label(out w.m_RemainTime, TextStyle.Body).Left()).Named("Season"),
        Paragraph(out w.m_Explanation, 2, TextStyle.Small with { Color = Palette.Lilac }),
        Filler(),
        Row(Button(out w.m_RewardInfoButton, out w.m_RewardInfoLabel, "crown").Named("Grades").Wide(),
            Stack(Button(out w.m_RewardButton, out w.m_RewardLabel, "gift").Named("SeasonReward").Wide()
                    .Over(Dot(out w.NoticeGetReward)),
                Button("grey", "gift").Child("Label", out w.m_RewardDisabledLabel).Named("SeasonRewardOff").Wide()
                    .As(out w.m_RewardButton_Disbale)).Wide()),
        Row(Button(out w.m_ShopButton, out w.m_ShopLabel, "shop").Named("MedalShop").Wide(),
            PrimaryButton(out w.m_StartButton, out w.m_StartLabel, "swords").Named("ArenaStart").Wide()
                .Over(Icon("alert", 30).Dock(Pivot.TopRight, -4, -4).Hidden().As(out w._isPvpKeyFullNew))))
        .Width(RecordWidth).Tall();

    /// <summary>
    /// Caption over value; being wide, the three figures share the row's width. LiveArenaTemplates
    /// has its own helper with the same body, so a change of looks belongs in both.
    /// </summary>
    private static Piece Figure(out TextLabel caption, out TextLabel value) =>
        Well(Label(out caption, TextStyle.Small with { Color = Palette.Lilac }), Label(out value, TextStyle.Heading)).Gap(2).Wide();

    /// <summary>
    /// The list takes its cell size from RankCell, which also sizes RankRow. The notice for an
    /// empty list lies over the list instead of taking its place, so the page buttons below do not
    /// move.
    /// </summary>
    private static Piece Rankings(PVPMainUI w) => Panel(
        Row(TopTab(w), FriendTab(w), Spacer()).Left(),
        Recycler(out w._pvpRankInfiniteScrollView, RankCell).Fill().Over(Label(out w.m_Notice_Empty, TextStyle.Heading with
        {
            Color = Palette.Lilac,
        })),
        Row(RoundButton(out w.M_PervPage, "left", size: 48).Named("PreviousPage"), Label(out w.m_PageCount).Width(96),
            RoundButton(out w.M_NextPage, "right", size: 48).Named("NextPage")).Height(52)).Fill();

    /// <summary>
    /// One tab fills two owners: its on and off pictures go to the tab's own component t, its two
    /// captions and the tab itself to the window.
    /// </summary>
    private static Piece TopTab(PVPMainUI w) => Part(out w.m_TotalListTabObj, t => Tab("trophy")
            .Child("On", out t.m_On).Child("Off", out t.m_Off)
            .Child("OnLabel", out w.m_TotalTabOnLabel).Child("OffLabel", out w.m_TotalTabOffLabel))
        .As(out w.TotalRankTab).Size(240, 52).Named("TopRanking");

    /// <summary>
    /// Built like TopTab, with the friend fields; keep the two alike so that the tabs match in size
    /// and states.
    /// </summary>
    private static Piece FriendTab(PVPMainUI w) => Part(out w.m_FriendListTabObj, t => Tab("friends")
            .Child("On", out t.m_On).Child("Off", out t.m_Off)
            .Child("OnLabel", out w.m_FriendTabOnLabel).Child("OffLabel", out w.m_FriendTabOffLabel))
        .As(out w.FriendRankTab).Size(240, 52).Named("FriendRanking");

    /// <summary>
    /// Both columns of heads use the same layout, but the first fills named fields and the second
    /// an array. Heads reads five entries, so HeadCount must be at least 5, and a sixth would be
    /// built but never placed. The 17 grades fill the two columns in the order given, so the last
    /// line holds one grade alone: 9 lines, or 9 × 50 + 8 × 4 = 482 high.
    /// </summary>
    private static Piece RewardTable(PVP_RewardInfo dlg) => Modal(Dialog(1100,
        Title(out dlg.Title),
        Row(Heads(Label(out dlg.rank_1, TextStyle.Small), Label(out dlg.rank_2, TextStyle.Small), Label(out dlg.rank_3, TextStyle.Small),
                Label(out dlg.title_AddReward, TextStyle.Small), Label(out dlg.rank_4, TextStyle.Small)),
            Heads([.. Enumerable.Range(0, PVP_RewardInfo.HeadCount).Select(_ => Label(TextStyle.Small).Into(ref dlg.m_SecondHeads))]))
            .Gap(GradeGap).Named("Heads"),
        Grid(2,
            GradeRow(out dlg.m_Rank_Chanpion), GradeRow(out dlg.m_Rank_Legend), GradeRow(out dlg.m_Rank_Master1),
            GradeRow(out dlg.m_Rank_Master2), GradeRow(out dlg.m_Rank_Master3), GradeRow(out dlg.m_Rank_Gold1),
            GradeRow(out dlg.m_Rank_Gold2),
            GradeRow(out dlg.m_Rank_Gold3), GradeRow(out dlg.m_Rank_Silver1), GradeRow(out dlg.m_Rank_Silver2),
            GradeRow(out dlg.m_Rank_Silver3), GradeRow(out dlg.m_Rank_Bronz1), GradeRow(out dlg.m_Rank_Bronz2),
            GradeRow(out dlg.m_Rank_Bronz3), GradeRow(out dlg.m_Rank_Rookie1), GradeRow(out dlg.m_Rank_Rookie2),
            GradeRow(out dlg.m_Rank_Rookie3)).Gap(GradeGap),
        PrimaryButton(out dlg.m_BtnAcceptGo, out dlg.m_BtnAccept).Named("GradesOk")));

    /// <summary>The heads of one column of grades over their cells: emblem, grade, points needed, reward, the player's own.</summary>
    private static Piece Heads(params Piece[] heads) => Row(
            heads[0].Width(GradeCells[0]), heads[1].Width(GradeCells[1]).Left(), heads[2].Width(GradeCells[2]).Left(),
            heads[3].Width(GradeCells[3]).Left(), heads[4].Width(GradeCells[4]))
        .Gap(GradeCellGap).Pad(GradePad, 0).Size(GradeRowWidth, 28);

    /// <summary>
    /// The cells take their widths from GradeCells, as the heads do, so they line up. The flag
    /// starts hidden inside a stack that stays, which holds the last cell's width for players of
    /// other grades. The fields are filled through r, since C# lets no lambda use an out parameter.
    /// </summary>
    private static Piece GradeRow(out PVP_Rankinfo row) => Part(out row, r => Card(
            Picture(out r.m_pRankingIcon, 40).Width(GradeCells[0]),
            Label(out r.m_RankName, TextStyle.Body).Width(GradeCells[1]).Left(),
            Label(out r.m_RankPercent, TextStyle.Small).Width(GradeCells[2]).Left(),
            Row(Icon("diamond", 24), Label(out r.m_RewardCount, TextStyle.Small)).Width(GradeCells[3]).Left(),
            Stack(Icon("flag", 30).As(out r.m_MyRankFlag).Hidden()).Width(GradeCells[4]))
        .Gap(GradeCellGap).Pad(GradePad, 0).Size(GradeRowWidth, 50));

    /// <summary>
    /// The fixed widths of rank, level and points keep these columns in line from row to row, while
    /// the wide middle column takes up names of different lengths. The selection frame lies over
    /// the card and goes to m_ImgBGMe.
    /// </summary>
    private static Template RankRow() => Element(PVP_RankingListElemental.Panel, row => Card(
            Label(out row.m_PVPRanking, TextStyle.Large).Width(70),
            Picture(out row.m_pRankingIcon, 56),
            Portrait(out row.m_pLeaderCreatureIcon, 64),
            Column(
                Row(Label(out row.m_PVPCharacterLevel, TextStyle.Muted).Width(64), Label(out row.m_PVPCharacterName, TextStyle.Accent))
                    .Left(),
                Row(Icon(out row.m_vipLevelimg, "vip", 26), Label(out row.m_vipLevellbl, TextStyle.Small),
                    Label(out row.m_PvPRankingGrade, TextStyle.Small with { Color = Palette.Gold })).Left()).Gap(0).Wide(),
            Row(Icon("trophy", 28), Label(out row.m_PVPRankingPoint, TextStyle.Heading)).Width(120),
            IconButton(out row._detailButton, "eye").Named("PlayerDetails"))
        .Pad(12, 0).Size(RankCell.X - 8, RankCell.Y - 8).Over(Selection(out row.m_ImgBGMe)));
}
