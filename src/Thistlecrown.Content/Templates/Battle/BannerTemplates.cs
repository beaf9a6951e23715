/*
 * Supplies the battle UI bundle with its banners, boss gauges and small pop-ups. Register collects
 * the templates; the build later runs each one's function, which lays out pieces and, through out
 * and ref arguments, fills the fields of the window's component on the way. Banners share Band for
 * their strip, and the three boss gauges share BossBar. Banners that must keep step with the
 * battle end in OnGameClock, which takes in the tweens below the piece once it is placed.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The short announcements of a battle, and the boss gauges.</summary>
public sealed class BannerTemplates : IContentSource
{
    /// <summary>
    /// Used twice in Round, for the flash of the band and for the time of its TweenCompleted, so
    /// that both last 1.5 seconds and change together.
    /// </summary>
    private const float RoundSeconds = 1.5f;
    private const float WeatherSeconds = 2.4f;
    private const float CutInSeconds = 1.4f;

    /// <summary>A boss's gauge lies between the portraits and the buttons, where it hides none of the field's far rows.</summary>
    private const float BossBarX = -112;

    /// <summary>
    /// Any of these that carries a declared bundle is checked against this one, and a mismatch is
    /// reported through build.Fail.
    /// </summary>
    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_BATTLEUI,
        Start(), Round(), CutIn(), WeatherBanner(), WeatherPopup(), BossName(),
        NamedGauge<BossGaugeUI>("BossGaugeUI", "red"), NamedGauge<BossGaugeRaidUI>("BossGaugeRaidUI", "violet"),
        GuildGauge(), GuildSkillPopup(), SystemMessage());

    /// <summary>The content of the weather pop-up, which the screens before a battle also hold.</summary>
    public static Piece WeatherDialog(BattleWeatherInfoUI popup) => Modal(Dialog(560,
        Title(out popup.uiTitle),
        Row(Slot(104, Icon(out popup.uiWeatherSprite, "sun", 76).InAtlas(UIResourceMgr.StatusIcon)),
            Column(Label(out popup.uiWeatherName, TextStyle.Accent), Paragraph(out popup.uiWeatherDesc)).Gap(2).Left())
            .Gap(20),
        PrimaryButton(out popup.uiButtonConfirm, out popup.uiButtonLabel)));

    /// <summary>
    /// The two dividers run just inside the strip's edges: a height of 168 puts them at 76 and -76,
    /// 8 short of half the height. Content follows the images in the stack, so it lies over them.
    /// </summary>
    private static Piece Band(float height, params Piece[] content) => Stack([
        Image("band").Size(1280, height),
        Image("divider").Size(760, 8).At(0, height / 2 - 8), Image("divider").Size(760, 8).At(0, 8 - height / 2),
        .. content,
    ]);

    /// <summary>
    /// The words come from opposite sides and stop around the swords: 400 wide and centred at -262
    /// and 262, they end at -62 and 62, which leaves 124 for the icon of 104.
    /// </summary>
    private static Template Start() => Window<BattleStartUI>("BattleStartUI", Depths.Overlay, banner => Screen(Band(168,
            Label(out banner.uiBattleLabel, TextStyle.Banner).Right().Width(400).At(-262, 0).SlideIn(-700, 0, 0.25f),
            Label(out banner.uiStartLabel, TextStyle.Banner).Left().Width(400).At(262, 0).SlideIn(700, 0, 0.25f),
            Icon("swords", 104).PopIn(0.3f, 0.15f)).At(0, 40).FadeIn(0.15f)).OnGameClock());

    private static Template Round() => Window<BattleTurnUI>("BattleTurnUI", Depths.Overlay, banner => Screen(Band(120,
            Row(Label(GeneralText.Round, TextStyle.Huge).Right().Width(230).SlideIn(-160, 0),
                Label(out banner.uiLabel, TextStyle.Banner).Center().Width(120).PopIn(0.4f, 0.1f)).At(-36, 0))
            .At(0, 60).Flash(RoundSeconds))
        .Controlled(out _).OnGameClock().As(out banner.tweenCompleted).With<TweenCompleted>(hold => hold.m_fTime = RoundSeconds));

    /// <summary>
    /// Both panels go into the same ref fields of the banner, so the order of these two calls, own
    /// side first, is the order of the entries there.
    /// </summary>
    private static Template CutIn() => Window<BattleSkillDirectingUI>("BattleSkillDirectingUI", Depths.Overlay,
        banner => Screen(CutInPanel(banner, isOwn: true), CutInPanel(banner, isOwn: false)));

    // It slides in real time, because the battle stands still while it is read.
    private static Piece CutInPanel(BattleSkillDirectingUI banner, bool isOwn)
    {
        // The head stands at the outer end of its panel and the words are aligned towards it,
        // which is why the row is built in opposite order for the two sides.
        var head = Stack(Image(isOwn ? "battle_ally" : "battle_foe").Size(136), Picture(120).Into(ref banner.creatureIcon));
        var words = Column(
            Label(TextStyle.Huge with { Size = 36, Outline = 3 }).Into(ref banner.skillNameLabel),
            Label(TextStyle.Body).Into(ref banner.skillContentsLabel)).Gap(0).Width(420);
        // The streak is drawn pale and trails off to the right, so the tint gives it its side's
        // colour, and the flip makes the foe's trail to the left, towards the middle.
        var strip = Image("battle_streak").Size(760, 108)
            .With<AtlasSprite>(sprite => sprite.FlipX = !isOwn).Tint(isOwn ? 0x4a3aa8 : 0x9c2f45);
        // One sign mirrors the whole layout: the own panel rests at -260 and slides in from -760,
        // the foe's rests at 260 and slides in from 760.
        var side = isOwn ? -1 : 1;
        var row = isOwn ? Row(head, words.Left()) : Row(words.Right(), head);
        return Stack(strip, row.Gap(20).At(side * 56, 0)).At(side * 260, -152).SlideIn(side * 760, 0, 0.2f).Controlled(out var tweens)
            .WhenPlaced(_ => tweens.TweenFinishTime = CutInSeconds)
            .Into(ref banner.tweenContrioller).Into(ref banner.childGameObjects).Hidden();
    }

    private static Template WeatherBanner() => Window<BattleWeatherDirectingUI>(
        "BattleWeatherDirectingUI", Depths.Overlay, banner => Screen(
            Band(132, Row(
                Picture(out banner._weathersprite, 148),
                Column(
                    Row(Icon(out banner._weatherIcon, "sun", 32).InAtlas(UIResourceMgr.StatusIcon),
                        Label(out banner._titlelabel, TextStyle.Accent)),
                    Label(out banner._titleWeatherlabel, TextStyle.Heading).Lines(2).Left()).Gap(2).Width(340))
                    .Gap(24).SlideIn(120, 0, 0.5f))
                .At(0, -110).Flash(WeatherSeconds))
        .Controlled(out banner._tweencomtroller).OnGameClock());

    private static Template WeatherPopup() => Element(BattleWeatherInfoUI.Panel, WeatherDialog);

    /// <summary>
    /// The red tag sits on the strip's upper edge: half of 128 is 64, and the tag is centred at 68.
    /// The name starts at 1.6 times its size and shrinks into place.
    /// </summary>
    private static Template BossName() => Window<BossAppearence>("BossAppearence", Depths.Overlay, banner => Screen(Band(128,
        Label(out banner.m_BossName, TextStyle.Huge with { Size = 56 }).Width(760).At(0, -6).PopIn(0.35f, from: 1.6f),
        Title("red").Text(GeneralText.BossTag).Width(260).At(0, 68)).At(0, -200).FadeIn()));

    /// <summary>
    /// The constraint gives access to BossNameLabel. The guild's gauge captions its bar with points
    /// instead, so it calls BossBar directly.
    /// </summary>
    private static Template NamedGauge<T>(string name, string hue) where T : BossGaugeUI => Element<T>(name, gauge =>
        BossBar(gauge, hue, Label(out gauge.BossNameLabel).Left()));

    private static Piece BossBar(BossGauge gauge, string hue, Piece caption) => Row(
            Icon("boss", 44),
            Column(
                Row(caption, Label(out gauge.HpPercentage, TextStyle.Small).Text("100.00%").Right().Width(88)),
                Gauge(hue).Child("Fill", out gauge.GaugeSprite)).Gap(0))
        .Gap(6).Pad(14, 6).On("panel").Size(416, 68).Yields().Dock(Pivot.Bottom, BossBarX, -2);

    /// <summary>
    /// The pill rests on the bar and ends flush with its right side: half heights of 34 and 23 make
    /// 57, just under the offset of 58, and 38 plus half of 340 is 208, half the bar's 416.
    /// </summary>
    private static Template GuildGauge() => Element<BossGaugeGuildRaidUI>("BossGaugeGuildRaidUI", gauge =>
        BossBar(gauge, "gold", Label(out gauge._pointLabel, TextStyle.Accent).Left()
                .Tween<ScaleTween>(0.25f, 0, pulse => pulse.From = new(1.12f, 1.12f, 1)).Into(ref gauge.tweenScales))
            .Over(Row(Label(out gauge._nextTitleLabel, TextStyle.Muted), Label(out gauge._nextSkillLabel).Wide(1.6f), Icon("info", 30))
                .Pad(16, 0).On("pill").Size(340, 46).At(38, 58).Pressable().As(out gauge._detailButton)));

    /// <summary>
    /// Six lines of size 18 have a LineHeight of 26 each, 156 together, so the full text stays
    /// within the height of the picture beside it, 160.
    /// </summary>
    private static Template GuildSkillPopup() => Element<BossGuildRaidSkillPopup>("BossGuildRaidSkillPopup", popup => Tip(520,
        Label(out popup._titleSkillName, TextStyle.Accent), Divider(),
        Row(Picture(out popup._mainSKillTexture, 160), Paragraph(out popup._detailSkillInfo, 6, TextStyle.Body with { Size = 18 })).Gap(16))
        .At(30, 220));

    private static Template SystemMessage() =>
        Element("BattleSystemMessage", () => Floating(out _, 28).Depth(Depths.Toast));
}
