/*
 * Builds the reinforce panel, the synthesis panel and the synthesis result, all registered in the
 * edit bundle. The two panels are left pages that start with the same kind of heading and end with
 * a priced button; the result is a modal dialog. Small helpers return a piece and fill the
 * caller's fields through out or ref parameters, so a repeated row is wired by the call that draws
 * it. MaterialPiece draws an item for both synthesis slots and for the result, so a change there
 * shows in all three.
 */
using static Thistlecrown.Content.EditPieces;
using static Thistlecrown.Content.ItemPieces;
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The panels that reinforce and synthesise equipment beside its list, and what a synthesis made.</summary>
public sealed class ItemPanelTemplates : IContentSource
{
    /// <summary>
    /// The glow over a gauge is 24 wider than this, 260 in all, so it reaches 12 past the bar on
    /// either side.
    /// </summary>
    private const float BarWidth = 236;

    /// <summary>
    /// One hue per gauge, picked by the row's index from 0 to 2. ReinforcePanel makes three rows,
    /// so a shorter array would throw while the template is built.
    /// </summary>
    private static readonly string[] BarHues = ["mint", "teal", "gold"];

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_EDIT, ReinforcePanel(), SynthesisPanel(), Result());

    /// <summary>
    /// One pass of the three rows adds a gauge to the bar list and, through OptionRow, an option to
    /// the option list, so equal indexes belong to the same row. The glow over a gauge and the
    /// success effect start hidden. The material count's tween shrinks the label from 1.4 times its
    /// size to normal and is kept in a field, so that it can be run when the count changes.
    /// </summary>
    private static Template ReinforcePanel() => Element(UiItemReinforcePannel.Panel, panel => LeftPage(
        GrowthHeading("anvil", out panel._TitleLabel, out panel._HelpButton),
        Well(Row(
            Stack(
                // The success waits two seconds for its message, with the screen held: the effect says at once what happened.
                Stack(Rays(200), Icon("glow", 180).Tint(Palette.Gold).Flash(0.8f),
                        Label(GeneralText.Reinforced, TextStyle.Accent).Width(200).At(0, 82))
                    .Hidden().As(out panel._UpgradeItemCompleteEffect),
                ItemIconPiece(out panel._BaseItemIcon).Scale(1.2f)).Size(132, 132),
            Column(
                Figure(out panel._UpgradeLevelTitleLabel, out panel._BeforeUpgradeLevelLabel, out panel._AfterUpgradeLevelLabel, "anvil"),
                Figure(out panel._MainStatusTitleLabel, out panel._BeforeMainStatusLabel, out panel._AfterMainStatusLabel, "sword"))
                .Gap(Spacing).Wide()).Gap(Margin)).Pad(12, 8),
        Well(Many(3, level => Row(
            Part(out ItemProgressBar bar, gauge => Stack(
                Gauge(out gauge._UiProgressBar, BarHues[level], 26).As(out gauge._ProgressBarSprite).Width(BarWidth),
                Stack(Image("glow").Tint(Palette.Gold, 0.7f).Size(BarWidth + 24, 48).Flash(0.5f)).Controlled(out gauge._ProgressBarTween)
                    .Hidden()).Width(BarWidth)).Into(ref panel._ProgressBarList),
            OptionRow(panel)).Gap(12).Height(36))).Gap(6).Pad(12, 8),
        Row(Label(GeneralText.MaterialsChosen, TextStyle.Muted).Left(),
            Label(out panel._MaterialItemCount, TextStyle.Accent).Right().Width(120)
                .Tween<ScaleTween>(0.4f, 0, grow => (grow.From, grow.To) = (new(1.4f, 1.4f, 1), Vector3.One)).As(out panel._ItemCountTween))
            .Pad(Spacing, 0).Height(32),
        Row(StarButton(out panel._1StarItemSelectButton, 1), StarButton(out panel._2StarItemSelectButton, 2),
            StarButton(out panel._3StarItemSelectButton, 3),
            Button(out panel._ItemDeselectButton, out panel._ItemDeselectButtonLabel, "broom").Named("Deselect").Size(200, 52)),
        Filler(),
        Row(Paragraph(out panel._BottomLabel, 2, TextStyle.Muted).Left(),
            PriceButton(out panel._ReinforceButton, out panel._ReinforceButtonLabel, "coin", out panel._ReinforceCostLabel)
                .Named("Reinforce").Size(280, 64))));

    /// <summary>
    /// Returns one line reading caption, value before, arrow, value after. The three labels come
    /// back through out, so the caller decides which fields hold them; it serves both the level and
    /// the main stat.
    /// </summary>
    private static Piece Figure(out TextLabel caption, out TextLabel before, out TextLabel after, string icon) => Row(
        Icon(icon, 28), Label(out caption, TextStyle.Muted).Left(), Label(out before, TextStyle.Accent).Right().Width(92),
        Icon("arrow_right", 24), Label(out after, TextStyle.Good).Right().Width(92)).Height(34);

    /// <summary>
    /// The filled star lies over the empty one and starts hidden, so showing it ticks the row. The
    /// text for having no option shares the place of the whole row, so the two are alternatives.
    /// </summary>
    private static Piece OptionRow(UiItemReinforcePannel panel) => Part(out ItemOption option, row => Stack(
        Row(
            Stack(Icon(out row._CheckBackSprite, "star_empty", 26), Icon(out row._CheckSprite, "star", 26).Hidden()).As(out row._CheckBox),
            Row(Label(out row._UpgradeValue, TextStyle.Small).Width(36), Label(out row._OptionName, TextStyle.Small).Left(),
                Label(out row._OptionValue, TextStyle.Small).Right().Width(70)).Gap(4).Wide().As(out row._Option)).Gap(6),
        Label(out row._NoOptionLabel, TextStyle.Small with { Color = Palette.Lilac })).Wide().As(out row._OptionParent))
        .Into(ref panel._ItemOptionList);

    /// <summary>
    /// The grade is both the text on the button and the end of its name, so grade 2 gives "Grade2".
    /// </summary>
    private static Piece StarButton(out SceneObject button, int grade) =>
        Button(out button, "star").Text($"{grade}").Named($"Grade{grade}").Size(110, 52);

    /// <summary>
    /// Both effects lie over the slots and start hidden. A sparkle's second pulse value comes from
    /// its own x position, 0.3 - 0.12 = 0.18 for the first and 0.3 + 0.11 = 0.41 for the second, so
    /// they do not beat together. The start button is stored in two fields that refer to the same
    /// piece. The ! on some out arguments only silences nullable warnings and does nothing at run
    /// time.
    /// </summary>
    private static Template SynthesisPanel() => Element(UiItemSynthesisPannel.Panel, panel => LeftPage(
        GrowthHeading("merge", out panel.Label_Title!, out panel._HelpButton),
        Well(Stack(
            Row(
                SynthesisSlot(out panel.BaseEmptySlot, out panel.m_BaseItemMat),
                Icon("plus", 56),
                SynthesisSlot(out panel.MaterialEmptySlot, out panel.m_matitem)).Gap(Margin),
            Stack(Rays(360, Palette.Ice), Icon("glow", 320).Tint(Palette.Ice).Pulse(1.15f, 0.4f)).Hidden()
                .As(out panel.m_SynthsisEffect_Obj),
            Stack(Many<Vector2>([new(-120, 40), new(110, -30), new(0, 70), new(-60, -60), new(80, 60)], at =>
                Icon("sparkle", 40).Tint(Palette.Gold).At(at.X, at.Y).Pulse(1.4f, 0.3f + at.X / 1000))).Hidden()
                .As(out panel.m_SynthsisEffect)).Height(260)).Pad(12),
        Paragraph(out panel._ContentsLabel, 3, TextStyle.Muted),
        Paragraph(out panel.Label_Danger!, 2, TextStyle.Bad),
        Filler(),
        Row(Button(out panel.m_Button_Close, "close").Text(GeneralText.Cancel).Named("CloseSynthesis").Size(180, 64),
            Spacer(),
            PriceButton(out panel.m_Button_StartSynthesisItem, out panel.Label_StartSynthsis!, "coin", out panel.Label_Cost)
                .Named("StartSynthesis").As(out panel.StartSynthesisButton).Size(300, 64))));

    /// <summary>
    /// The empty slot and the filled one lie in one stack and neither is hidden here, so the panel
    /// has to choose which is seen.
    /// </summary>
    private static Piece SynthesisSlot(out SceneObject empty, out ItemReinforceMaterialIteminfo slot) => Stack(
        Slot(120, Icon("merge", 56).Alpha(0.2f)).As(out empty),
        MaterialPiece(out slot)).Size(150, 190);

    /// <summary>An item's picture in the frame of its grade, with its level and its name beneath.</summary>
    private static Piece MaterialPiece(out ItemReinforceMaterialIteminfo slot) => Part(out slot, item => Column(
        Stack(
            Image(out item.Material_Grade_Star!, "inventory_slot01").Size(112),
            Picture(out item.MaterialItemImg!, 84),
            Label(out item.MaterialItem_ForceCount!, TextStyle.Accent).Size(60, 28).Right().At(16, 36),
            Image("selection").Size(120).Pulse(1.04f).As(out item.SelectEffect!)).Size(120),
        Paragraph(out item.ItemName!, 2, TextStyle.Small).Width(150)).Gap(4));

    /// <summary>
    /// The three lines follow the pattern of the tooltip's options: a row of upgrade, name and
    /// value, and in the same place a text for having none. The four collected fields are filled in
    /// one pass, so an index picks one line throughout.
    /// </summary>
    private static Template Result() => Element(ItemSynthesisResultElement.Panel, result => Modal(Dialog(600,
        Title(out result.m_Title, "gold"),
        Stack(Rays(280), MaterialPiece(out result.m_ResultItem)).Height(200).PopIn(0.5f),
        Row(Label(out result.m_MainStat_Tag, TextStyle.Muted).Left(), Label(out result.m_MainStat, TextStyle.Accent).Right()).Width(420),
        Well(Many(3, line => Stack(
            Row(Label(TextStyle.Small).Width(40).Into(ref result.m_SubStat_UpgradeTag),
                Label(TextStyle.Small).Left().Into(ref result.m_SubStat_Tag),
                Label(TextStyle.Small).Right().Width(80).Into(ref result.m_SubStat)).Gap(6).Into(ref result.m_SubStatObj),
            Label(TextStyle.Small with { Color = Palette.Lilac }).Into(ref result.m_SubStat_NoOption)).Height(26))).Width(440),
        PrimaryButton(out result.m_ConfirmButton, out result.m_Confirm).Named("ResultOK"))));
}
