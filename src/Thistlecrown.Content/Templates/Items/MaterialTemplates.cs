/*
 * Builds the material window, the row it lists, and the two pop-ups for ranking a material up and
 * showing what came of it, all in the edit bundle. The window holds tabs and an empty grid of
 * cells; the row is a separate template sized from the same RowCell, so the two have to change
 * together. The pop-ups share Framed, which draws a material inside the frame of its grade.
 * Buttons and labels are stored in the view objects as they are laid out, and behaviour is
 * attached elsewhere.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The material window with its tabs by army and its rows, and the pop-ups that rank a material up and show the result.</summary>
public sealed class MaterialTemplates : IContentSource
{
    /// <summary>
    /// The grid shows two columns and three rows of this cell, and a row is 436 by 96, which leaves
    /// 8 between neighbours.
    /// </summary>
    private static readonly Vector2 RowCell = new(444, 104);

    /// <summary>
    /// The order must follow the values of MaterialItemWindow.entabState, since one index gives a
    /// tab both its text and its name. The length sets the number of tabs, so a text without a
    /// matching enum value would give a tab named by its number.
    /// </summary>
    private static readonly int[] TabTexts =
    [
        GeneralText.Warrior, GeneralText.Assassin, GeneralText.Shooter, GeneralText.Priest, GeneralText.Mage, GeneralText.SpecialTab,
        GeneralText.StarstonesTab,
    ];

    public void Register(ContentBuild build) =>
        build.Templates(BUNDLELIST.PREFABS_UI_EDIT, MaterialWindow(), MaterialRow(), RankUp(), Result());

    /// <summary>
    /// A tab's text is set on the lit and the unlit label alike, so it stays the same when the tab
    /// changes state. Its dot is given to the MenuButton as its only new mark.
    /// </summary>
    private static Template MaterialWindow() => Popup(MaterialItemWindow.Panel, 960, window => Column(
        Title(out window._topUILabel),
        Row(Row(Many(TabTexts.Length, index => Tab().Size(124, 52).Named(((MaterialItemWindow.entabState)index).ToString())
                .Into(ref window._tabButtons).Child("OnLabel", label => label.Text(TabTexts[index]))
                .Child("OffLabel", label => label.Text(TabTexts[index])).Over(Dot(out SceneObject mark))
                .With<MenuButton>(button => button.uiNewImages = [mark]))).Gap(4),
            BareButton(out window._HelpButton, "help", 40)),
        Well(Cells(out window._uiGrid, RowCell, columns: 2, rows: 3)).Pad(8),
        Column(Label(out window._BottomNotice1Label, TextStyle.Muted), Label(out window._BottomNotice2Label, TextStyle.Muted)).Gap(0),
        Button(out window._uiCloseButton, "close").Text(GeneralText.Cancel).Named("CloseMaterials")));

    /// <summary>
    /// The gold button is stored twice, in the changer that swaps it with the grey one and in the
    /// row itself, so both refer to one object. The grey button starts hidden and is given no name
    /// here, so "RankUp" finds the gold one. The gold backing is the first layer, behind the row's
    /// content, and also starts hidden.
    /// </summary>
    private static Template MaterialRow() => Element(MaterialItemElement.Panel, row => Stack(
        Stack(Image("row_gold").Fill()).Fill().Hidden().As(out row._MyGradeBg),
        Row(
            Stack(Image(out row._uiItemGrade, "inventory_slot01").Size(80), Picture(out row._uiItemIconSprite, 60),
                Icon("dot", 24).At(30, 30).Hidden().As(out row._materialNew)).Size(80).Pressable().Named("MaterialIcon")
                .As(out row._IconTipButton),
            Column(Label(out row._uiItemName, TextStyle.Body with { Size = 18 }).Left(),
                Row(Icon("bag", 24), Label(out row._uiItemCount, TextStyle.Accent).Left()).Gap(4).Left()).Gap(2).Wide(),
            Part(out row._uiButtonChanger, changer => Stack(
                Button("gold", "evolve").Text(GeneralText.RankUpButton).Named("RankUp").Size(150, 52).As(out changer.m_ButtonOn)
                    .As(out row._uiItemGradeUpButtonOn),
                Button("grey", "lock").Text(GeneralText.RankUpButton).Size(150, 52).Hidden().As(out changer.m_ButtonOff))))
            .Gap(10).Pad(10, 6).On("row").Fill())
        .Size(RowCell.X - 8, RowCell.Y - 8));

    /// <summary>
    /// The material and its result stand side by side with the hidden effect over them, so playing
    /// it does not move the layout. The number between the minus and plus buttons has a fixed width
    /// of 160, which keeps the buttons still as its digits change.
    /// </summary>
    private static Template RankUp() => Popup(MaterialItemRankUp.Panel, 640, popup => Column(
        Title(out popup._uiTitle),
        Stack(
            Row(Framed(out popup._uiMaterialtimg, out popup._uiMaterialRankimg), Icon("arrow_right", 48),
                Framed(out popup._uiResultimg, out popup._uiResultRankimg)).Gap(Margin),
            Stack(Rays(260, Palette.Ice), Icon("glow", 240).Tint(Palette.Gold).Pulse(1.2f, 0.3f)).Hidden().As(out popup.m_Effect))
            .Height(130),
        Paragraph(out popup._uiNotice, 2, TextStyle.Muted),
        Row(Label(out popup._uiHavematerialTag, TextStyle.Muted).Right(), Label(out popup._uiHavematerialNum, TextStyle.Accent).Left()),
        Row(RoundButton(out popup._uiMinusButton, "minus", "teal", 60).Named("Minus"),
            Column(Label(out popup._uiRankupResultNumTag, TextStyle.Muted), Label(out popup._uiRankupResultNum, TextStyle.Large)).Gap(0)
                .Width(160),
            RoundButton(out popup._uiPlusButton, "plus", "teal", 60).Named("Plus")),
        Row(Button(out popup._uiCloseButton).Text(GeneralText.Cancel).Named("CancelRankUp"),
            PriceButton(out popup._uiRankupStartButton, out popup._uiRankupBtnlbl, "coin", out popup._uiNeedGold).Named("StartRankUp"))
            .Gap(Margin)));

    /// <summary>
    /// The count is laid over the framed picture and moved right and down from the centre, towards
    /// the frame's corner.
    /// </summary>
    private static Template Result() => Popup(MaterialItemResult.Panel, 520, popup => Column(
        Title(out popup._TitleLbl, "gold"),
        Stack(Rays(240), Framed(out popup._uiMaterialtimg, out popup._uiMaterialRankimg),
            Label(out popup._Count, TextStyle.Large).Size(90, 40).At(56, -40)).Height(150).PopIn(0.5f),
        Paragraph(out popup._Notice, 2),
        PrimaryButton(out popup._OkBtn, out popup._Oklbl).Named("ResultOK")));

    /// <summary>
    /// The frame comes first so that the picture lies on top of it; at 78 in 104 the picture leaves
    /// 13 of the frame visible on every side.
    /// </summary>
    private static Piece Framed(out PictureSprite picture, out AtlasSprite frame) =>
        Stack(Image(out frame, "inventory_slot01").Size(104), Picture(out picture, 78)).Size(104);
}
