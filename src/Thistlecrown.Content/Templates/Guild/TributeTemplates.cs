/*
 * Builds the guild tribute screens and registers them under one bundle. Goddess lays out the main
 * pop-up and calls TributeColumn for the indexes 0 to 2, while Result and RewardInfo are separate
 * pop-ups, and Line and RewardItem are small cells sized from the same constants as the lists. As
 * a builder composes its pieces it also stores them in the view object it is given, by out for
 * single fields and by ref for collected ones, so dropping a piece from the layout drops its
 * wiring too.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The tribute: three goddesses of a guild level with what each gives, the result, and the reward list.</summary>
public sealed class TributeTemplates : IContentSource
{
    /// <summary>
    /// Keeps the list and its lines in step: the list in a column is 300 + 16 = 316 wide and 5 * 28
    /// + 20 = 160 high, room for five lines, and a line is 292 by 24 within its cell.
    /// </summary>
    private static readonly Vector2 LineCell = new(300, 28);
    private static readonly Vector2 RewardCell = new(140, 150);

    /// <summary>
    /// Indexed by column. Goddess asks for three columns, so a shorter table would throw; the name
    /// also becomes the button's name, as in "FreeTribute".
    /// </summary>
    private static readonly (string Name, string Hue)[] Columns = [("Free", "green"), ("Good", "gold"), ("Extra", "violet")];

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_GUILD,
        Goddess(), Line(), Result(), RewardInfo(), RewardItem());

    private static Template Goddess() => Popup(GuildGoddness.Panel, new Vector2(1140, 680), w => Kit.Column(
        Title(out w.m_TitleLabel), CloseButton(out w.m_CloseButton),
        Row(RoundButton(out w.m_LeftButton, "left", size: 52).Named("LowerLevel"),
            Label(out w.m_LevelTitleLabel, TextStyle.Heading).Width(320),
            RoundButton(out w.m_RightButton, "right", size: 52).Named("HigherLevel"), Spacer(),
            BareButton(out w.m_HelpButton, "help").Named("TributeHelp")).Wide().Height(56),
        Row(Many(3, column => TributeColumn(w, column))).Gap(12),
        Label(out w.m_LevelMismatchLabel, TextStyle.Bad).Hidden(),
        Label(out w.m_BottomLabel, TextStyle.Muted)));

    /// <summary>
    /// Runs once per column in index order and adds to the same collected fields, so the order of
    /// the calls decides which entry belongs to which column.
    /// </summary>
    private static Piece TributeColumn(GuildGoddness w, int column)
    {
        var (name, hue) = Columns[column];
        var caption = Label(TextStyle.Heading).Into(ref w.m_TributeButtonLabels);
        // The free column has no price, so the price sprites and labels are collected from columns
        // 1 and 2 alone: coin first, diamond second, two entries beside three captions.
        var face = column == 0
            ? Row(Icon("thistle", 32), caption)
            : Row(caption, Row(Icon(column == 1 ? "coin" : "diamond", 28).Into(ref w.m_PriceKindSprites),
                Label(TextStyle.Body).Named("Price").Into(ref w.m_PriceLabels)).Gap(2).Pad(6, 0).On("well").Size(112, 36));
        return Kit.Column(
            Label(TextStyle.Accent).Into(ref w.m_ColumnTitleLabels),
            Stack(Picture(144, 172).Into(ref w.m_GoddessSprites),
                IconButton(out SceneObject _, "info", 48).Dock(Pivot.TopRight, 0, 0).Into(ref w.m_TooltipButtons)).Size(200, 176),
            ScrollList(LineCell).Child("View", view => view.Into(ref w.m_ScrollViews)).Child("Grid", grid => grid.Into(ref w.m_Grids))
                .Size(LineCell.X + 16, 5 * LineCell.Y + 20),
            ButtonOf(hue, face).Named($"{name}Tribute").Width(300).Into(ref w.m_TributeButtons)).On("well").Pad(12).Size(356, 480);
    }

    private static Template Line() => Element(GuildGoddnessText.Panel, line =>
        Label(out line.m_TextLabel, TextStyle.Small).Size(LineCell.X - 8, LineCell.Y - 4));

    /// <summary>
    /// The three pictures share one spot and start hidden, so no goddess is seen until one of these
    /// objects is shown.
    /// </summary>
    private static Template Result() => Popup(GuildGoddnessConfirm.Panel, 640, p => Kit.Column(
        Stack(
            Picture(GuildArt.Goddess(0)).As(out p.m_FreeGoddessObj).Hidden(),
            Picture(GuildArt.Goddess(1)).As(out p.m_GoodGoddessObj).Hidden(),
            Picture(GuildArt.Goddess(2)).As(out p.m_ExtraGoddessObj).Hidden()).Size(200, 240).FadeIn(0.5f),
        Label(out p.m_TributeKindLabel, TextStyle.Heading),
        Many(3, i => Label(TextStyle.Good).Into(ref p.m_BuffLabels)),
        Label(out p.m_ContextLabel, TextStyle.Body),
        Button(out p.m_CloseButton, out p.m_CloseButtonLabel, "check").Named("CloseTributeResult").Width(300)));

    private static Template RewardInfo() => Popup<GuildGoddnessItemInfo>("GuildGoddnessItemInfo", 720, p => Kit.Column(
        Title(out p.m_TitleLabel),
        Paragraph(out p.m_ContentLabel, lines: 2, TextStyle.Body),
        ScrollStrip(out p.m_ScrollView, out p.m_Grid, RewardCell).Size(RewardCell.X * 4 + 16, RewardCell.Y + 16),
        Button(out p.m_CloseButton, out p.m_CloseButtonLabel, "check").Named("CloseTributeRewards")));

    private static Template RewardItem() => Element(GuildTributeRewardItem.Panel, item => Kit.Column(
        Stack(Image("slot").Size(96), Picture(out item.m_ItemSprite, 84)), Label(out item.m_NameLabel, TextStyle.Small))
        .Size(RewardCell.X - 8, RewardCell.Y - 8));
}
