using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The daily dungeon's ready window, its weekly reward pop-up, and its result in the battle scene.</summary>
public sealed class DailyTemplates : IContentSource
{
    private static readonly string[] DifficultyHues = ["green", "blue", "violet", "red"];
    private static readonly string[] DifficultyButtons = ["btn_easy", "btn_normal", "btn_hard", "btn_hell"];
    private static readonly Vector2 RewardCell = new(200, 160);

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_DUNGEON, Ready(), WeeklyRewards(), Result());

    private static Template Ready() => Window<DailyDungeonReady>(DailyDungeonReady.Window, w => Screen(
        Backdrop(),
        Header(out w.m_BackBtnObj, out w.m_TitleLbl),
        Anchor(out w.m_TeamParentObj).Named("Team"),
        Body(Panel(Day(w), Difficulties(w), Row(Weather(w), Reward(w)).Height(150), Enemies(w), Start(w))
            .Pad(Margin).Gap(6).Width(620).Tall()).Right(),
        Button(out w.m_GogoTeamEditButtonObj, out w.m_GogoTeamEditLbl, "team").Hidden()));

    private static Piece Day(DailyDungeonReady w) => Row(
        Icon("calendar", 40),
        Column(Label(out w.m_DayLblInfo, TextStyle.Heading), Label(out w.m_DayLbl, TextStyle.Muted)).Gap(0).Left().Wide(),
        Button(out w.m_RewardInfoButtonObj, out w.m_RewardInfoLbl, "chest").Named("WeeklyRewards").Size(200, 56),
        BareButton(out w._HelpButton, "help", 40).Named("Help")).Pad(4, 0).Height(64);

    private static Piece Difficulties(DailyDungeonReady w) => Column(
        Label(out w.m_DifficultySelectLbl, TextStyle.Muted).Left(),
        Row(Many(DailyDungeons.Difficulties, level => Stack(
                Image($"button_{DifficultyHues[level]}").Fill(),
                Label(TextStyle.Accent).Width(120).Into(ref w.m_DayDifficultyLblList))
            .Size(136, 56).Pressable().Named(DifficultyButtons[level]).Into(ref w.m_DayDifficultyObjList)
            .Over(Icon("arrow_down", 30).Dock(Pivot.Top, 0, -22).Bob(0, 4).Hidden().Into(ref w.m_DayDifficultyArrowObjList))))
            // The chosen difficulty's arrow bobs in the gap above the buttons, clear of the caption.
            .Gap(Spacing)).Gap(28);

    private static Piece Weather(DailyDungeonReady w) => Well(
            Label(out w.m_WeatherInfoLbl, TextStyle.Muted),
            Icon(out w.m_WeatherInfoImg, "sun", 72).InAtlas(UIResourceMgr.StatusIcon))
        .Gap(2).Pad(8).Width(136).Tall().Named("Weather").Pressable().As(out w.m_WeatherInfoButtonObj);

    private static Piece Reward(DailyDungeonReady w) => Well(
            Label(out w.m_RewardLbl, TextStyle.Small with { Color = Palette.Gold }).Left(),
            Row(
                Stack(Image(out w.m_RewardFrameImg, "inventory_slot01").Size(88, 88), Picture(out w.m_RewardSpr, 72))
                    .Size(88, 88).Named("Reward").Pressable().As(out w._rewardIcon),
                Kit.Paragraph(out w.m_RewardCountLbl, 2, TextStyle.Body).Left().Wide()).Gap(12))
        .Gap(4).Pad(Spacing, 6).Fill();

    /// <summary>The icons are put in at run time, below and beside the anchor.</summary>
    private static Piece Enemies(DailyDungeonReady w) => Stack(
        Image("well").Fill(),
        Anchor(out w.m_EnemyParentObj).At(0, 208)).Height(124).Wide().Named("Enemies");

    private static Piece Start(DailyDungeonReady w) => Row(
        Column(
            // The mark of full entries stands on the entries, away from the advert's reset below them.
            Row(Icon("ticket", 32).Named("EntriesIcon").Over(Dot(out w._isDailyKeyFullNew).Dock(Pivot.TopLeft, -10, -10)),
                Label(out w.m_CompleteCountValueLbl, TextStyle.Accent)).Gap(6),
            // The advert's cool-down stands in the gap above its button, not on the button's rim.
            Button(out w.m_ResetCountAdsBtn, out w.m_ResetCountAdsLabel, "advert").Named("AdvertReset").Size(224, 56)
                .Over(Label(out w.m_ResetCountAdsRemainTimeLabel, TextStyle.Small).Width(96).Right().Dock(Pivot.TopRight, 0, -24)))
            .Gap(24).Width(240),
        Stack(
            Icon("glow", 300).Tint(Palette.Gold, 0.5f).Pulse(0.06f, 1.2f).Size(300, 96).As(out w.m_fxButton),
            PrimaryButton(out w.m_DayDungeonStartObj, out w.m_DayDungeonStartLbl, "swords").Named("Start").Size(300, 72),
            PriceButton(out w.m_JewelDungeonStartGo, out w.m_JewelDungeonStartLabel, "diamond", out w.m_JewelDungeonEnterCountLabel)
                .Named("BuyEntry").Size(300, 72).Hidden(),
            Button("grey", "lock").Child("Label", out w._dayDungeonStartDisalbeLabel).Named("NoEntries").Size(300, 72)
                .As(out w._dayDungeonStartDisalbe).Hidden()).Wide()).Gap(Spacing).Height(120);

    private static Template WeeklyRewards() => Popup(DailyDungeonRewardInfoElement.Panel, 1000, popup => Column(
        Title(out popup.m_TitleLbl),
        Row(Many(7, day => Column(
                Slot(88, Picture(72).Into(ref popup.m_DaySprList)),
                Label(TextStyle.Accent).Width(124).Into(ref popup.m_DayLblList),
                Lines(2, TextStyle.Small).Width(124).Into(ref popup.m_DayInfoLblList))
            .Gap(4).On("row").Pad(6, 10).Size(132, 220).Named($"Day{day}").Into(ref popup.m_DayObjList))).Gap(6),
        PrimaryButton(out popup.m_ConfirmButtonObj, out popup.m_ConfirmLbl).Named("Close"))

        // It moves onto today's place when the window shows the day, so it takes no room of its own.
        .Over(Stack(Image("selection").Size(140, 228), Tag(out popup.m_TodayLbl, "gold", 104).At(0, 116)).As(out popup.m_TodayTrs)));

    private static Piece Lines(int lines, TextStyle style) => Label(style).Lines(lines);

    private static Template Result() => Window<DailyDungeonResult>("DailyResultWin", Depths.Overlay, result => Screen(
        Blocker(),
        // A win's title stands on a gold ribbon and a defeat's on a grey one, as in the other results.
        Stack(Rays(520), Icon("chest_open", 120).At(0, 40), ResultRibbon("gold").At(0, 100)).At(0, 200).PopIn(0.4f)
            .As(out result._WinEffect).Hidden(),
        Stack(Shade(0.45f), Icon("skull", 96).At(0, 190).SlideIn(0, 120, 0.5f), ResultRibbon("grey").At(0, 300).PopIn(0.35f))
            .As(out result._LoseObj).Hidden(),
        Label(out result.m_TitleLbl, new TextStyle(40, Outline: 3.5f)).Width(380).At(0, 307).PopIn(0.35f),
        Stack(Many(3, place => Icon("star", place == 1 ? 72 : 56).At((place - 1) * 72, place == 1 ? 20 : 10)))
            .At(0, 165).FadeIn(0.5f, 0.3f).As(out result.m_StarTweenAlpha),
        Panel(
            Column(
                Label(out result._NoRewardUpLabel, TextStyle.Accent with { Size = 26 }).Hidden(),
                Paragraph(out result._NoRewardDownLabel, 3).Hidden()).Gap(4).Height(RewardCell.Y + 8)
                .Over(ScrollStrip(out result.m_RewardScrollView, out result.m_RewardGrid, RewardCell).Fill()
                    .Over(RewardRow(result)))).Size(900, 212).At(0, 40),
        // The heroes strike their victory poses below the rewards, and the buttons keep under their feet. After a win only the
        // middle two show; a defeat adds the outer two.
        Stack(
            Button(out result._GoEditWindowButton, out result._GoEditWindowButtonLabel, "team").Named("EditTeam").At(-345, 0).Hidden(),
            Button(out result.m_GotoMainObj, out result.m_GotoMainLbl, "home").Named("MainMenu").At(-115, 0),
            PrimaryButton(out result.m_GotoDailyObj, out result.m_GotoDailyLbl, "calendar").Named("Daily").At(115, 0),
            Button(out result._GoShopWindowButton, out result._GoShopWindowButtonLabel, "shop").Named("Shop").At(345, 0).Hidden())
            .At(0, -282)));

    /// <summary>The row that the window copies for each reward; it stays hidden itself.</summary>
    /// <remarks>A reward is a slot with its count at its foot, as the other results show theirs, and its name under it.</remarks>
    private static Piece RewardRow(DailyDungeonResult result) => Part(out DailyBattleRewardItemElement row, element => Column(
            Stack(Image(out element.m_ItemFrameImg, "inventory_slot01").Size(88, 88), Picture(out element.m_ItemSpr, 72),
                Label(out element.m_ItemCntLbl, TextStyle.SlotCount).Size(88, 26).At(0, -31)).Size(88, 88),
            Label(out element.m_ItemNameLbl, TextStyle.Small).Width(190))
        .Gap(2).Size(RewardCell.X - 8, RewardCell.Y - 8)).Named("RewardItem").As(out result.m_RewardBaseObj);
}
