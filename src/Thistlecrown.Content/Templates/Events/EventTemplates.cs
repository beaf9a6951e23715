/*
 * Builds the interface templates for the log-on event pop-ups and the event list, and hands them
 * to one bundle through Register. Each private method returns one template, whose lambda receives
 * the component to be wired: out arguments set a single field, while Into adds to a collection
 * field in the order the pieces are written. The boards hold empty places, and the day cells,
 * growth rows and banners are templates of their own. Container and cell take their size from the
 * same vectors here, so they change together. Pieces that depend on an event's state start hidden,
 * and the component's code has to show them.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The event pop-ups: notices, the growth package, the attendance boards and the event list, with their rows and day
/// cells.</summary>
public sealed class EventTemplates : IContentSource
{
    /// <summary>
    /// Four weeks of WeekDays: the attendance board lays 28 places in 7 columns, which makes 4
    /// rows. Keep it a multiple of 7, or the last row is left short.
    /// </summary>
    public const int MonthDays = 28;
    public const int WeekDays = 7;

    /// <summary>Every pop-up of the log-on's chain is this big, so that each shows its close button in the same place.</summary>
    private static readonly Vector2 BoardSize = new(1080, 646);

    private static readonly Vector2 DayCell = new(112, 108);
    /// <summary>
    /// Seven of these stand in one row with gaps of 4, so the row is 7 * 132 + 6 * 4 = 948 wide and
    /// fits the board's 1080.
    /// </summary>
    private static readonly Vector2 WelcomeCell = new(132, 170);
    private static readonly Vector2 MissionCell = new(840, 96);
    /// <summary>
    /// The 16 added each way is the space between neighbouring banners in the list, as ListBanner
    /// itself keeps the bare banner size.
    /// </summary>
    private static readonly Vector2 BannerCell = new(EventArt.BannerWidth + 16, EventArt.BannerHeight + 16);

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_EVENTUI,
        Notice(), Growth(), GrowthRow(), Board(), BoardDay(), Welcome(), WelcomeDay(), List(), ListBanner());

    /// <summary>
    /// The label over the shortcut is 260 wide and docked at -276, 16 more than its width, so a
    /// wider label needs a larger offset to stay clear of the button. The check box's own label is
    /// discarded because no field of the component takes it.
    /// </summary>
    private static Template Notice() => Popup(PopupEventUI.Panel, BoardSize, popup => Column(
        CloseButton(out popup._closeButtonGo),
        Picture(out popup._uiSpriteBG, EventArt.NoticeWidth, EventArt.NoticeHeight).Named("Notice"),
        Row(CheckBox(out popup._todayCheckButton, out TextLabel _).Named("HideToday"), Spacer(),
            // The way there leaves the day's other events for the events board, and says so beside itself.
            PrimaryButton(out popup._purachedButtonGo, out popup._purchasedLabel, "arrow_right").Named("Shortcut")
                .Over(Label(GeneralText.GoThereSkipsEvents, TextStyle.Muted).Lines(2).Right().Width(260).Dock(Pivot.Left, -276, 0)))
            .Wide()));

    /// <summary>
    /// Only the scroll list's grid is wired here; the rows come from GrowthRow. A height of 300
    /// shows three rows of 96 (288) and a sliver of the next.
    /// </summary>
    private static Template Growth() => Popup(PackageGrowthEventUI.Panel, BoardSize, popup => Column(
        CloseButton(out popup._closeButtonGo),
        Picture(out popup._uiBackGround, EventArt.BannerWidth, EventArt.BannerHeight),
        ScrollList(out ScrollView _, out popup._uiGrid, MissionCell).Height(300),
        Row(CheckBox(out popup._todayCheckButton, out TextLabel _).Named("HideToday"), Spacer(),
            PrimaryButton(out popup._purachedButtonGo, out popup._purchasedLabel, "shop").Named("Shop")).Wide()));

    /// <summary>
    /// The receive button and the achievement pill share one place of 150 by 52, with the pill
    /// hidden at first, so the code that fills a row has to swap them. The card is 8 smaller than
    /// MissionCell each way, 832 by 88, which leaves the gap between rows.
    /// </summary>
    private static Template GrowthRow() => Element(PackageGrowthEventUIElement.Panel, row => Card(
        Picture(out row.uiLevelSprite, 64),
        Column(Label(out row.uiTitleLabel, TextStyle.Accent).Left(), Label(out row.uiExplainLabel, TextStyle.Muted).Left(),
            Gauge(out row.uiGaugeSprite, out row.uiExplainCountLabel, "gold")).Gap(2).Width(340),
        Row(Picture(out row.uiRewardSprite, 48), Label(out row.uiRewardLabel).Left()).Width(200),
        Stack(
            Switch(Face("button_gold"), Face("button_grey"), Face("button_grey")).Size(150, 52).Pressable().As(out row.receiveButton)
                .Named("Receive"),
            Row(Icon("check", 32), Label(out row.uiachievementLabel, TextStyle.Good)).Pad(10, 0).On("pill").Size(150, 52)
                .As(out row.uiachievementGo).Hidden()))
        .Size(MissionCell.X - 8, MissionCell.Y - 8));

    /// <summary>
    /// Each call makes a new label, so the three faces of a switch have separate captions to be
    /// filled. The face takes its size from the switch around it.
    /// </summary>
    private static Piece Face(string frame) => Stack(Label(TextStyle.Body with { Size = 20 })).On(frame).Fill();

    /// <summary>
    /// The order of the Into calls is a contract: index 0 of the titles, ribbon objects and bands
    /// is the violet and heather look, index 1 the gold one. Swapping two lines would pair a title
    /// with the wrong band. The 28 anchors are likewise collected in day order, index 0 for the
    /// first place.
    /// </summary>
    private static Template Board() => Popup(NormalDayEventUI.Panel, BoardSize, board => Column(
        CloseButton(out board.uiButtonClose),
        // Both ribbons sit on the rim, each under a name of its own; the board shows the one of its kind.
        Title(out TextLabel title, "violet").Into(ref board.uiTitle).Into(ref board.uiTypeBgGos).Hidden(),
        Title(out TextLabel gilded, "gold").Named("GildedTitle").Into(ref board.uiTitle).Into(ref board.uiTypeBgGos).Hidden(),
        Stack(
            Image("band").Tint(Palette.Heather).Size(980, 54).Into(ref board.EventTypeBg).Hidden(),
            Image("band").Tint(Palette.Trim).Size(980, 54).Into(ref board.EventTypeBg).Hidden(),
            Label(out board.uiDescLabel).Lines(2)).Height(54),
        Grid(WeekDays, Many(MonthDays, _ => Anchor(DayCell.X, DayCell.Y).Into(ref board.uiTransPose))).Gap(4),
        Row(CheckBox(out board._todayCheckButton, out TextLabel _).Named("HideToday"), Spacer(),
            Label(out board.uiBottomContents, TextStyle.Muted).Right()).Wide()));

    /// <summary>
    /// Three collections run in step here: entry i of uiCheckParentGos holds the check and the star
    /// at entry i of uiCheck and uiDirectingCheck. Parent and marks all start hidden, so showing a
    /// mark takes two steps, the parent and then the mark. The dimming plate belongs to the parent
    /// and serves both marks.
    /// </summary>
    private static Template BoardDay() => Element(NormalDayEventUIElement.Panel, day => Stack(
        Image("slot").Size(DayCell.X - 6, DayCell.Y - 6).As(out day.uiIconBg),
        Image("row").Tint(Palette.Plum).Size(DayCell.X - 6, DayCell.Y - 6).Into(ref day.uiItemBg).Hidden(),
        Image("row_gold").Size(DayCell.X - 6, DayCell.Y - 6).Into(ref day.uiItemBg).Hidden(),
        Label(out day.uiTitle, TextStyle.Accent).Width(80).At(0, 35),
        Picture(out day.uiIcon, 48).At(0, 4),
        Label(out day.uiBottom, TextStyle.Small).Width(DayCell.X - 12).At(0, -33),
        Many(2, _ => Stack(Image("plate").Tint(Palette.Night, 0.45f).Size(DayCell.X - 6, DayCell.Y - 6),
            Icon("check", 64).Hidden().Into(ref day.uiCheck),
            Stack(Icon("star", 60).Tint(Palette.Gold)).PopIn(0.35f, from: 2.5f).Controlled(out TweenController _)
                .Hidden().Into(ref day.uiDirectingCheck)).Hidden().Into(ref day.uiCheckParentGos)))
        .Size(DayCell.X, DayCell.Y));

    private static Template Welcome() => Popup(SpecialDayEventUI.Panel, BoardSize, board => Column(
        CloseButton(out board.uiButtonClose),
        Title(out board.uiTitle, "gold"),
        Label(out board.uiBottomContents).Lines(2),
        Row(Many(WeekDays, _ => Anchor(WelcomeCell.X, WelcomeCell.Y).Into(ref board.uiTransPose))).Gap(4),
        Label(out board.uiBottomContents2, TextStyle.Muted),
        Row(CheckBox(out board._todayCheckButton, out TextLabel _).Named("HideToday"), Spacer()).Wide()));

    /// <summary>
    /// Unlike BoardDay, the check and the star each bring a plate of their own. They are
    /// alternatives: with both shown, two plates of 0.45 would cover about 0.70 of the day (1 -
    /// 0.55 * 0.55).
    /// </summary>
    private static Template WelcomeDay() => Element(SpecialDayEventUIElement.Panel, day => Stack(
        Image("row_gold").Size(WelcomeCell.X - 6, WelcomeCell.Y - 6).As(out day.uiIconBg),
        Label(out day.uiTitle, TextStyle.Accent).Width(110).At(0, 60),
        Picture(out day.uiIcon, 72).At(0, 8),
        Label(out day.uiBottom, TextStyle.Small).Width(WelcomeCell.X - 12).At(0, -50),
        Stack(Image("plate").Tint(Palette.Night, 0.45f).Size(WelcomeCell.X - 6, WelcomeCell.Y - 6), Icon("check", 72)).As(out day.uiCheck)
            .Hidden(),
        // Today's stamp dims its day as a passed day's check does: both days are attended.
        Stack(Image("plate").Tint(Palette.Night, 0.45f).Size(WelcomeCell.X - 6, WelcomeCell.Y - 6), Icon("star", 76).Tint(Palette.Gold))
            .PopIn(0.35f, from: 2.5f).Controlled(out TweenController _).As(out day.uiDirectingCheck).Hidden())
        .Size(WelcomeCell.X, WelcomeCell.Y));

    private static Template List() => Window(EventMainUI.Panel, enUIType.EVENTMAIN, list => Page(
        out list._closeButtonGo, out list._TitleLabel,
        ScrollList(out ScrollView _, out list._uiGrid, BannerCell, columns: 2)));

    /// <summary>
    /// The whole banner takes the press, so there is no separate button to wire. The remaining time
    /// is right-aligned from the bottom right corner, so a longer text grows to the left over the
    /// picture.
    /// </summary>
    private static Template ListBanner() => Element(EventMainUIElement.Panel, banner => Stack(
        Picture(out banner.uiBgSprite, EventArt.BannerWidth, EventArt.BannerHeight),
        Label(out banner.uiRemainTimeLabel, TextStyle.Accent).Width(300).Right().Dock(Pivot.BottomRight, 12, 10))
        .Size(EventArt.BannerWidth, EventArt.BannerHeight).Clickable());
}
