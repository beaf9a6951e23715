/*
 * Builds the reinforcement page and the pop-up that replays its outcome. Both show the same five
 * figures through Figure and the same grid of material slots through MaterialSlot, so a change to
 * either helper alters both views. The page hands its labels to single fields, while the pop-up
 * collects them in lists by index. The slots are empty anchors, listed in grid order.
 */
using static Thistlecrown.Content.EditPieces;
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The reinforcement page, and the pop-up that replays what came of it.</summary>
public sealed class ReinforceTemplates : IContentSource
{
    /// <summary>
    /// Five cells of 116 make 580 on the reinforcement page, which is 620 wide.
    /// </summary>
    private const int MaterialColumns = 5;
    private const int FigureHeight = 27;

    /// <summary>
    /// The index ties an icon to its figure: level, health, attack, defence, battle power. The
    /// pop-up makes a row for each entry, but the page calls Figure by hand, so a new entry needs a
    /// call there as well.
    /// </summary>
    private static readonly string[] FigureIcons = ["anvil", "health", "sword", "shield", "flame"];

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_EDIT, ReinforcePage(), Replay());

    /// <summary>
    /// The heading row repeats the widths of a figure's end, 96, 24 and 96, so that the two titles
    /// stand above the old and the new value.
    /// </summary>
    private static Template ReinforcePage() => Element(ReinForceElement.Panel, page => LeftPage(
        GrowthHeading("anvil", out page.m_TitleLbl, out page._HelpButton),
        Well(Row(Anchor(out page._CreatureIconPosTr, 124, 140), Column(
            Row(Spacer(), Label(out page._CurrentReinforceTitleLabel, TextStyle.Small).Right().Width(96), Anchor(24),
                Label(out page._MaxReinforceTitleLabel, TextStyle.Small).Right().Width(96)).Height(22),
            Figure(0, out page.m_ReinforceLbl, out page.m_BeforeReinForceValueLbl, out page.m_AfterReinForceValueLbl),
            Figure(1, out page.m_HPLbl, out page.m_BeforeHpValueLbl, out page.m_AfterHpValueLbl),
            Figure(2, out page.m_AttLbl, out page.m_BeforeAttValueLbl, out page.m_AfterAttValueLbl),
            Figure(3, out page.m_DefLbl, out page.m_BeforeDefValueLbl, out page.m_AfterDefValueLbl),
            Figure(4, out page._battlePointContentLabel, out page._battlePointLabel, out page._nextBattleLabel)).Gap(0))).Pad(12, 6),
        Grid(MaterialColumns, Many(GameRule.Max_CreatureReinforce_Mat_Count, _ =>
            Stack(MaterialSlot(page._MaterialCreaturePosList).At(0, 10)).Size(116, 126))).Gap(0),
        Row(StarButton(out page._1StarItemSelectButton, 1), StarButton(out page._2StarItemSelectButton, 2),
            StarButton(out page._3StarItemSelectButton, 3), StarButton(out page._4StarItemSelectButton, 4),
            Button(out page._ItemDeselectButton).Text(GeneralText.Clear).Size(140, 48)),
        Row(Paragraph(out page._BottomContentsLabel, 2, TextStyle.Muted).Left(),
            PriceButton(out page.m_ReinForceButtonObj, out page.m_ReinForceButtonLbl, "coin", out page.m_GoldCostLbl).Size(280, 64)))
        .Gap(2).Pad(Margin, 12));

    /// <summary>
    /// The end effect is hidden at first and lies behind the creature. The two Bezier anchors are
    /// laid over the grid, so they mark points without taking up cells.
    /// </summary>
    private static Template Replay() => Popup(ReinforcementResultElement.Panel, 700, popup => Column(
        Title(out popup._TitleLabel, "gold"),
        Row(Stack(
                Stack(Rays(280), Icon("glow", 300).Tint(Palette.Gold).Flash(1.2f)).Hidden().As(out popup._ReinforceEndEffect),
                Anchor(out popup._BaseCreatureTransform).Scale(1.2f)).Size(176, 168),
            Well(Many(FigureIcons.Length, index => ReplayedFigure(popup, index))).Gap(2)),
        Grid(MaterialColumns, Many(GameRule.Max_CreatureReinforce_Mat_Count, _ => MaterialSlot(popup._MaterialCreaturePosList))).Gap(Margin)
            .Over(Anchor(out popup._BezierPoint1).At(260, 120), Anchor(out popup._BezierPoint2).At(-60, 380)),
        Column(Label(out popup._TotalUsedGold), Label(out popup._TotalNotUsedGold, TextStyle.Good)).Gap(0),
        PrimaryButton(out popup._ConfirmButton, out popup._ConfirmButtonLabel)));

    /// <summary>
    /// List entries cannot be passed as out arguments, so the labels go through locals. Adding to
    /// all three lists at once keeps a figure's title and values on one index.
    /// </summary>
    private static Piece ReplayedFigure(ReinforcementResultElement popup, int index)
    {
        var row = Figure(index, out var caption, out var before, out var after);
        popup._StatTitleList.Add(caption);
        popup._StatBeforeValueList.Add(before);
        popup._StatAfterValueList.Add(after);
        return row;
    }

    private static Piece Figure(int index, out TextLabel caption, out TextLabel before, out TextLabel after) => Row(
        Icon(FigureIcons[index], 24), Label(out caption, TextStyle.Muted), Label(out before).Right().Width(96), Icon("arrow_right", 24),
        Label(out after, TextStyle.Good).Right().Width(96)).Height(FigureHeight);

    /// <summary>
    /// The list comes in by value, so Into sees this parameter and not the element's field: the
    /// element must already hold its list when the slots are built.
    /// </summary>
    private static Piece MaterialSlot(List<SceneObject> anchors) => Slot(96, Icon("thistle", 44).Alpha(0.15f)).Into(ref anchors);

    private static Piece StarButton(out SceneObject button, int grade) =>
        Button(out button, "star").Text($"{grade}").Named($"Grade{grade}").Size(102, 48);
}
