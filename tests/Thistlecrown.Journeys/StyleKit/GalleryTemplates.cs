/*
 * Describes the gallery window, its reward pop-up and a ranking row as templates put together from
 * the kit's pieces. The out and ref arguments write the pieces made into the fields of the
 * component the template is for, which is how GalleryWindow, GalleryPopup and GalleryRow later
 * reach their controls. Gallery stacks four pages under a row of tabs, and the other methods build
 * those pages or parts of them.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Journeys;

/// <summary>Every piece of the style kit, on one window and one pop-up.</summary>
public static class GalleryTemplates
{
    /// <summary>
    /// Shared by the list and its row template. The row is made 6 lower than the cell, 74 against
    /// 80, which leaves the space between rows.
    /// </summary>
    private static readonly Vector2 RowCell = new(560, 80);

    /// <summary>
    /// Builds the templates anew at each read. GalleryWindow.Init loads two of them by the names
    /// "Reward" and "RankRow", so those names must stay in step.
    /// </summary>
    public static IEnumerable<Template> All => [Gallery(), Reward(), RankRow()];

    /// <summary>
    /// Tabs and pages are matched by position, so the icons, the list of pages and the words for
    /// the tabs must keep the same order and number. The counter is named "Gold" because the
    /// journey holds it down by that name.
    /// </summary>
    private static Template Gallery() => Window<GalleryWindow>("Gallery", enUIType.BOOK, w => Page(out w.Back, out w.Title,
            Row(Many(["gear", "ranking", "star", "bolt"], icon => Tab(icon).Width(200).Into(ref w.Tabs))).Left().Wide(),
            Stack(Many([Controls(w), Lists(w), AllIcons(), Motion(w)], page => page.Into(ref w.Pages))))
        .Add(Row(
            Counter("comm_iconCoin", out w.Gold).Named("Gold").Clickable(),
            Counter("comm_iconJewelry", out w.Diamonds).Add(BareButton(out SceneObject _, "add", 28)),
            IconButton(out SceneObject _, "mail").Over(Dot(out w.MailDot))).Dock(Pivot.TopRight),
            Note(out w.TipText, out _, 280).At(260, 262).Hidden().As(out w.Tip)));

    /// <summary>
    /// The only page not hidden at first. The panels share the width three to two. The three Stat
    /// lines add their labels to w.Stats in the order of the words' Stats. Selection and Veil lie
    /// over a slot each, and the window later clones those slots through the parents of Chosen and
    /// Locked.
    /// </summary>
    private static Piece Controls(GalleryWindow w) => Row(
        Panel(
            Row(PrimaryButton(out w.Claim, out w.ClaimLabel), Button(out w.Off, out w.OffLabel),
                DangerButton(out w.Sell, out w.SellLabel, "trash")),
            Row(PriceButton(out SceneObject _, out w.BuyLabel, "diamond", out w.Price, "violet"), Spacer(),
                Many(["teal", "red", "plum"], hue => RoundButton(out SceneObject _, "swords", hue)),
                Tile(out SceneObject _, out w.TileLabel, "shop")),
            Divider(),
            Row(TextField(out w.Name, limit: 12), Choice(out w.Choice)),
            Row(CheckBox(out w.Check, out w.CheckLabel), Tag(out w.New), Tag("green").Child("Label", tag => tag.Text("-30%")),
                SortMark(out _)),
            Gauge(out w.Bar, out w.BarLabel),
            Row(Many(["red", "gold", "blue", "violet"], hue => Gauge(out ProgressBar bar, hue, 16).WhenPlaced(_ => bar.Value = 0.4f))),
            Row(Many(6, i => Graded(i + 1))).Gap(12)).Gap(14).Wide(3).Tall(),
        Panel(
            Title(out w.Heading, "teal").Width(380),
            Row(Many([TextStyle.Small, TextStyle.Muted, TextStyle.Good, TextStyle.Bad, TextStyle.Accent, TextStyle.Large], Figure)),
            Well(Many(["sword", "shield", "health"], icon => Stat(icon)
                .Child("Label", label => label.Into(ref w.Stats)).Child("Value", value => value.Text("1,284")))),
            Row(Many(Enum.GetNames<DATA_CREATURE_ARMY_TYPE._enCreatureArmyType>().Take(5), army => Icon($"UI_{army}")),
                Image("comm_Star05")),
            Column(Paragraph(out w.Story, 3, TextStyle.OnPaper)).On("paper"),
            Row(Slot(80).Over(Selection(out w.Chosen)), Slot(80, Icon("chest", 56)).Over(Veil(out w.Locked)), Amount("key", out w.Keys)))
            .Wide(2).Tall());

    private static Piece Figure(TextStyle style) => Label(style).Text("42").Center();

    /// <summary>
    /// The 0 in the sprite names is fixed, so a grade must have one digit: 3 gives inventory_slot03
    /// and comm_thumbnailStar03.
    /// </summary>
    private static Piece Graded(int grade) => Slot(96, Picture(Icons.Flask(Frames.GradeColors[grade]))).On($"inventory_slot0{grade}")
        .Over(Image($"comm_thumbnailStar0{grade}").Dock(Pivot.Bottom, 0, -4));

    /// <summary>
    /// The strip and the log start empty and are filled by GalleryWindow.Init, as is the ranking.
    /// </summary>
    private static Piece Lists(GalleryWindow w) => Row(
        Panel(Recycler(out w.Ranking, RowCell)).Width(640),
        Panel(ScrollStrip(out _, out w.Strip, new(104, 104)).Height(136), TextBox(out w.Log, followsEnd: true))).Hidden();

    /// <summary>
    /// Walks Icons.All, so an icon added there shows up here with no change to this page.
    /// </summary>
    private static Piece AllIcons() => Panel(Scroll(Grid(16, Many(Icons.All, icon => Icon(icon.Name, 64))))).Hidden();

    /// <summary>
    /// Controlled puts the tweens of the column under w.Fanfare, which the window starts when
    /// Replay is clicked. The button needs its own name because its label repeats a text used
    /// elsewhere on the page.
    /// </summary>
    private static Piece Motion(GalleryWindow w) => Column(
        Stack(Label(TextStyle.Banner).Text(GeneralText.NoticeTitle).PopIn(0.4f)).On("band").Height(128).FadeIn(),
        Row(Column(Portrait(out w.Face).Pulse().Over(Floating(out w.Damage).At(0, 56)), Image("pedestal")).SlideIn(-300, 0),
            Cells(out w.Prizes, new(88, 88), columns: 3).Flash(3),
            Tip(240, Label(GeneralText.NoticeTitle, TextStyle.Accent), Icon("hand").Blink()).FadeIn(delay: 0.2f)).Gap(48).Tall(),
        Row(Many(["row", "row_lit", "row_gold", "row_dim"], frame =>
            Card(Icon("crown"), Label(GeneralText.NoticeTitle)).On(frame).Height(72))),
        ButtonOf("green", Icon("repeat"), Label(GeneralText.NoticeTitle)).Height(96).Named("Replay").As(out w.Replay))
        .Gap(Margin).Controlled(out w.Fanfare).Hidden();

    /// <summary>
    /// The card itself becomes backgroundSprite, so the rectangle the scrolling test measures is
    /// the full 560 by 74 of the row.
    /// </summary>
    private static Template RankRow() => Element<GalleryRow>("RankRow", row =>
        Card(Icon("medal", 48), Label(out row.Rank, TextStyle.Accent).Width(72), Icon("UI_MAGE"), Spacer(), Amount("trophy", out row.Score))
            .Size(RowCell.X, RowCell.Y - 6).Clickable().As(out row.backgroundSprite));

    /// <summary>
    /// Has two ways out, the close button and OK, which GalleryPopup.Init ties to the same handler.
    /// </summary>
    private static Template Reward() => Popup<GalleryPopup>("Reward", 560, popup => Column(
        Title(out popup.Title),
        CloseButton(out popup.Close),
        Row(Stack(Rays(220), Icon("chest_open", 96).Bob(y: 4)), Label(TextStyle.Huge).Text("+12").Width(120).PopIn(delay: 0.1f)),
        Slots(out popup.Slots, count: 3),
        Paragraph(out popup.Text, 2),
        PrimaryButton(out popup.Ok, out popup.OkLabel)));
}
