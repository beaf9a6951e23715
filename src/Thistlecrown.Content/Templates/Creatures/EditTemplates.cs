/*
 * Builds the edit window's frame, the team page for its left half, the creature list for its right
 * half and the pop-up that filters what to sell. TeamPage brings its own component, so another
 * window can hold it too, while the other builders fill the element passed to them. Some controls
 * are alternatives stacked on one spot with one hidden at first, such as the sort bar and the sell
 * bar. Lists are filled in creation order, and for the grade toggles the index is the grade
 * itself.
 */
using static Thistlecrown.Content.EditPieces;
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The edit window with its home view: the team page, the creature list and the list's sell filter.</summary>
public sealed class EditTemplates : IContentSource
{
    /// <summary>
    /// SortChoices has a fixed height that is worked out from this value, so the two must change
    /// together.
    /// </summary>
    private const int BarButtonHeight = 56;

    /// <summary>
    /// TeamPage creates its component through Part, so the factory for the team panel takes no page
    /// and drops the out value. OnLeft is added here and not in TeamPage, which leaves the position
    /// to whoever holds the page.
    /// </summary>
    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_EDIT,
        Window<EditWindow>(EditWindow.Window, window => Page(out window.m_MainBackBtnObj, out window.m_TitleLbl)),
        Element(CreatureTeamMenuElement.Panel, () => TeamPage(out _).OnLeft()),
        CreatureList(),
        SellFilter());

    /// <summary>The team page, for a window that holds it in its own template. It is 620 wide and needs 540 in height.</summary>
    public static Piece TeamPage(out CreatureTeamMenuElement team, float height = PageHeight) => Part(out team, page => Stack(
        Panel(
                TeamChooser(page), Filler(), Rank(GeneralText.FrontRow, "swords"), Rank(GeneralText.BackRow, "shield"), Filler(),
                TeamFooter(page))
            .Pad(12, Margin).Fill(),

        // Only the members and the button that cancels lie above the shade of the attack order.
        Image("white").Tint(Palette.Night, 0.6f).Size(ScreenSize.X * 3, ScreenSize.Y * 3).Named("Shade").At(0, 0).Clickable().Hidden()
            .As(out page.m_NoClickObj),
        Anchor(out page.m_TrsCreatureCardParent).Named("Places").At(0, -14),
        Button(out page.m_AttackOrderButtonObj, out page.m_AttackOrderButtonLbl, "swords").On(CreatureTeamMenuElement.OrderButtonSprite)
            .As(out page.m_AttackOrderButtonImg).Named("AttackOrder").Width(232).Dock(Pivot.BottomRight, 20, 18)).Size(PageWidth, height));

    /// <summary>
    /// Both ends are 116 wide although the help button needs less, so that the team's name stays in
    /// the middle of the row.
    /// </summary>
    private static Piece TeamChooser(CreatureTeamMenuElement page) => Row(
        Row(Icon("team", 36), Label(out page.m_TeamCountLbl)).Gap(4).Width(116),
        Spacer(),
        RoundButton(out page.m_LeftTeamButtonObj, "left", size: 52).Named("PreviousTeam"),
        Label(out page.m_TeamNameLbl, TextStyle.Large).Center().Width(184),
        RoundButton(out page.m_RightTeamButtonObj, "right", size: 52).Named("NextTeam"),
        Spacer(),
        Row(Spacer(), BareButton(out page._HelpButton, "help")).Width(116)).Pad(Spacing, 0).Height(56);

    /// <summary>The band on which one row of the formation stands.</summary>
    private static Piece Rank(int captionText, string icon) =>
        Well(Row(Icon(icon, 24), Label(captionText, TextStyle.Muted)).Gap(4), Filler()).Pad(12, 6).Wide()
            .Height(CreatureTeamMenuElement.UpperRowY - CreatureTeamMenuElement.LowerRowY - Spacing);

    /// <summary>
    /// Two forms of the footer lie on one spot: the power alone on a pill, and the power above a
    /// record, hidden at first. They enter _battlePointParent as index 0 and 1.
    /// </summary>
    private static Piece TeamFooter(CreatureTeamMenuElement page)
    {
        // A function and not a variable, because each form needs its own pieces. Every call adds
        // one title and one number to the lists, so index 0 belongs to the pill and 1 to the form
        // with the record.
        Piece Power() => Row(Icon("flame", 32), Label(TextStyle.Muted).Into(ref page._teamBattlePointTitle),
            Label(TextStyle.Accent).Right().Into(ref page._teamBattlePoint));

        // The record exists once and fills plain fields, so building it before the two forms does
        // not disturb the list order.
        var record = Row(Icon("trophy", 28), Label(out page._teamRecordBattlePointContent, TextStyle.Muted),
            Label(out page._teamRecordBattlePoint).Right());
        // The pill must be built first, since its call to Power takes index 0 in the lists.
        return Row(Stack(
            Stack(Power()).Pad(Margin, 0).On("pill").Wide().Height(52).Into(ref page._battlePointParent),
            Column(Power(), record).Gap(0).Hidden().Into(ref page._battlePointParent)).Width(332), Spacer()).Pad(Spacing, 0).Height(64);
    }

    /// <summary>
    /// The two bars share the top line. The grid is moved left by half the distance between the
    /// first and last column, which centres the columns: four columns of 140 would start at -210
    /// and end at 210.
    /// </summary>
    private static Template CreatureList() => Element(CreatureMenuElement.Panel, page => RightPage(
        Stack(SortBar(page), SellBar(page)).Wide().Height(BarButtonHeight),
        Recycler(out page._CreatureScrollView, new(CreatureMenuElement.RowWidth, CreatureMenuElement.RowHeight)).Pad(2, Spacing).Gap(0)
            .Child("Grid", grid => grid.At(-CreatureInfiniteScrollView.ColumnWidth * (CreatureInfiniteScrollView.Columns - 1) / 2, 0))
            .Over(Label(out page.m_CreatureNoItemLbl, TextStyle.Muted).Lines(2)))
        .Pad(12, Margin));

    /// <summary>
    /// The choices hang over the sort button as a layer, so opening them does not push the rest of
    /// the bar aside. The whole bar is handed out as m_CreatureTopBaseObj, so it can be swapped for
    /// the sell bar in one step.
    /// </summary>
    private static Piece SortBar(CreatureMenuElement page) => Row(
        Row(Icon("person", 32), Label(out page._CurrentCreatureCntLbl).Right().Width(52), Label().Text("/").Center().Width(12),
                Label(out page._MaxCreatureCntLbl).Width(52), RoundButton(out page.m_CreatureInvExPutton, "plus", "green", 40)
                    .Named("Extend"))
            .Gap(4).Pad(Spacing, 0).On("pill").Size(224, 52),
        Spacer(),
        SortButton("teal", out page.m_SortCreatureListButton, out page.m_SortCreatureListButtonLbl, out page.buttonSort_imgchange)
            .Named("Sort").Over(SortChoices(page)).Child("SortMark", Reverse),
        DangerButton(out page.m_SellCreatureButton, out page._CreatureSellButtonLabel, "hero_coin").Size(168, BarButtonHeight))
        .Pad(Spacing, 0).As(out page.m_CreatureTopBaseObj);

    /// <summary>The page switches the sort button's two arrows the other way round from those of the choices.</summary>
    private static void Reverse(Piece mark) => mark.With<SetImgActiveSet>(pair => (pair.Img_1, pair.Img_2) = (pair.Img_2, pair.Img_1));

    /// <summary>
    /// The size follows from the content: three buttons of 56, two gaps of 4 and padding of 12 at
    /// both ends make 200, and 168 plus 24 makes 192. Centred 132 below the sort button's middle,
    /// the panel starts at -32, just 4 under the button's edge at -28.
    /// </summary>
    private static Piece SortChoices(CreatureMenuElement page) => Column(
        SortButton("violet", out page.m_SortCreatureListButton_GRADE, out page.m_SortCreatureListButton_GRADE_Lbl,
            out page.buttonSort_Grade_imgchange).Named("ByGrade"),
        SortButton("violet", out page.m_SortCreatureListButton_CLASS, out page.m_SortCreatureListButton_CLASS_Lbl,
            out page.buttonSort_Class_imgchange).Named("ByClass"),
        SortButton("violet", out page.m_SortCreatureListButton_LEVEL, out page.m_SortCreatureListButton_LEVEL_Lbl,
            out page.buttonSort_Level_imgchange).Named("ByLevel"))
        .Gap(4).Pad(12).On("tip").Size(192, 200).At(0, -132).Clickable().Above().Hidden().As(out page.m_SortCreatureListSortDetail);

    /// <summary>
    /// Shared by the sort button and its three choices, so they have one size. This Button hands
    /// out no label, which is why the label is fetched by its child name.
    /// </summary>
    private static Piece SortButton(string hue, out SceneObject button, out TextLabel label, out SetImgActiveSet mark) =>
        Button(hue).Add(SortMark(out mark)).Size(168, BarButtonHeight).As(out button).Child("Label", out label);

    /// <summary>
    /// Hidden until the sort bar gives way to it. The price button in the middle takes the width
    /// that the 164 and 124 wide buttons leave.
    /// </summary>
    private static Piece SellBar(CreatureMenuElement page) => Row(
        Button(out page._sellSelectButton, out page._sellSelectButtonLabel, "filter").Size(164, BarButtonHeight),
        PriceButton(out page.m_SellCreatureDetailButton, out page.m_SellCreatureDetailLbl, "hero_coin",
            out page.m_SellCreatureDetailCostLbl, "red")
            .Named("SellMarked").Wide().Height(BarButtonHeight),
        Button(out page.m_SellCreatureDetailCloseButton, out page.m_SellCreatureDetailCloseLbl).Size(124, BarButtonHeight))
        .Pad(Spacing, 0).Hidden().As(out page.m_SellCreatureDetailBaseObj);

    /// <summary>
    /// The creature and item tabs lie on one spot under a shared title, and neither set is hidden
    /// here. The two creature tabs in the row are created before the one laid over them, which
    /// therefore gets index 2.
    /// </summary>
    private static Template SellFilter() => Popup(SellSelectMenu.Panel, 720, popup => Column(
        Title(out TextLabel _).Text(GeneralText.Filter),
        Paragraph(out popup._noticeLabel, lines: 2),
        Well(Label(out popup._titleQuality, TextStyle.Accent), Stack(
            // The last is never shown, and must not push the others off the middle.
            Row(Many(2, _ => Tab().Into(ref popup._creatureQualityButtons))).Over(Tab().Into(ref popup._creatureQualityButtons))
                .As(out popup._creatureParent),
            Row(Many(4, _ => Tab().Width(148).Into(ref popup._itemQualityButtons))).As(out popup._itemParent))),
        Well(Label(out popup._titleGrade, TextStyle.Accent), GradeToggles(popup)),
        Row(Button(out popup._closeButton, out popup._closeButtonLabel),
            PrimaryButton(out popup._confirmButton, out popup._confirmButtonLabel))
            .Gap(Margin)));

    /// <summary>Nothing has grade 0, so its toggle stays out of sight.</summary>
    private static Piece GradeToggles(SellSelectMenu popup)
    {
        // The number is written on both the on and the off label, so it stays readable in either
        // state.
        Piece Toggle(int grade) => Tab("star").Width(96).Named($"Grade{grade}").Into(ref popup._gradeButtons)
            .Child("OnLabel", label => label.Text($"{grade}").Width(24)).Child("OffLabel", label => label.Text($"{grade}").Width(24));

        // Built before the row so that grade 0 takes index 0 in _gradeButtons. Built afterwards,
        // it would come last and every other grade would sit one index too low.
        var unseen = Stack(Toggle(0)).Hidden();
        // Many counts from 0, hence the 1 added. Laying the unseen toggle over the row keeps it
        // from taking up width.
        return Row(Many(GameRule.MaxGrade, index => Toggle(index + 1))).Over(unseen);
    }
}
