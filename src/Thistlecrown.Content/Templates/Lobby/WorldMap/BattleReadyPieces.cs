/*
 * Lays out the panel that comes before a battle: stage heading, missions and weather, enemies,
 * rewards, and the buttons to repeat, sweep or start. ReadyPanel is the entry point; it composes
 * the private builders from top to bottom and lets each one fill its own fields of the
 * BattleReadyElement it is given. Alternative looks of one button are stacked in the same place,
 * and the element's fields are the handles for choosing between them. The star hints dialog is
 * built along with the rest but starts hidden.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The world map's battle-ready panel. The team's page takes its left half.</summary>
public static class BattleReadyPieces
{
    /// <summary>
    /// Shared by the faces of the repeat and sweep buttons, so swapping one face for another does
    /// not change the row's height.
    /// </summary>
    private const int ButtonHeight = 60;
    /// <summary>
    /// The strip in Enemies is 120 high with a padding of 2 above and below, which leaves 116 for a
    /// cell of 104.
    /// </summary>
    private static readonly Vector2 EnemyCell = new(104, 104);

    /// <summary>
    /// The three unnamed-by-content anchors are empty places: the team's page, the weather pop-up
    /// and other pop-ups are put under them later, so they must stay bound even though they draw
    /// nothing themselves.
    /// </summary>
    public static Piece ReadyPanel(BattleReadyElement panel) => Screen(
        Backdrop(),
        Header(out panel.m_BackBtnObj, out panel._BackBtnLabel),
        Anchor(out panel.m_TeamItemParentObj).Named("Team"),
        Body(Panel(Heading(panel), Row(Missions(panel), Weather(panel)).Height(112), Enemies(panel), Rewards(panel), Buttons(panel))
            .Pad(Margin).Gap(6).Width(620).Tall()).Right(),

        // The weather pop-up lands in the middle of the screen from here.
        Anchor(out panel.m_StageInfoBaseObj).At(-WorldMapWindow.WeatherPopupPosition.X, -WorldMapWindow.WeatherPopupPosition.Y),
        Anchor(out panel.m_PopupParentObj),
        FriendSupportPiece.FriendSupport(out panel.m_PopupFriendElement),
        StarHints(panel)).Named("BattleReady").Depth(Depths.Overlay);

    /// <summary>
    /// One tag is made per entry of WorldMapSprites.Difficulties and added to m_DifficultyObj in
    /// that order, so its index is the difficulty. A hue there must have a sprite to match, as
    /// "green" needs "tag_green". The tags share one place beneath a single label.
    /// </summary>
    private static Piece Heading(BattleReadyElement panel) => Row(
        Icon("map", 32),
        Label(out panel.m_StageInfoLbl, TextStyle.Heading),
        Stack(
            Many(WorldMapSprites.Difficulties, difficulty => Image($"tag_{difficulty.Hue}").Size(108, 30).Into(ref panel.m_DifficultyObj)),
            Label(out panel.m_DifficulryLbl, TextStyle.Body with { Size = 18 }).Width(96))).Pad(4, 0).Height(36);

    /// <summary>
    /// Each row adds one lit star and one description, so the same index in both lists means the
    /// same mission. The lit star lies on an empty one, and hiding it leaves the empty one in
    /// sight.
    /// </summary>
    private static Piece Missions(BattleReadyElement panel) => Well(Many(GameRule.MissionCount, _ => Row(
            Stack(Icon("star_empty", 28), Icon("star", 28).Into(ref panel.m_MissionOnImgList)),
            Label().Into(ref panel.m_MissionDescriptLblList))))
        .Gap(4).Pad(12, 8).Fill()
            .Over(BareButton(out panel.m_ButtonMissionObj, "help", 36).Named("MissionInfo").Dock(Pivot.TopRight, 6, 6));

    /// <summary>
    /// The whole well is bound as the button, not just the icon, so a press on the title counts
    /// too.
    /// </summary>
    private static Piece Weather(BattleReadyElement panel) => Well(
            Label(out panel.m_WeatherTitleLbl, TextStyle.Muted),
            Icon(out panel.m_WeatherImg, "sun", 64).InAtlas(UIResourceMgr.StatusIcon))
        .Gap(2).Pad(8).Width(120).Tall().Named("Weather").Pressable().As(out panel.m_WeatherButtonObj);

    /// <summary>
    /// The bob moves the icon inside a docked wrapper, and it is the wrapper that the panel gets as
    /// its arrow, so showing or hiding it leaves the icon's own movement alone.
    /// </summary>
    private static Piece Enemies(BattleReadyElement panel) => Column(
        Row(Icon("skull", 24), Label(out panel._EnemyInfoTitleLabel, TextStyle.Muted), Tag(out panel._BossDisplayLabel, width: 84)
            .As(out panel._BossDisplay))
            .Pad(4, 0),
        ScrollStrip(out panel._uiScrollView, out panel._uiGrid, EnemyCell).Pad(Spacing, 2).Gap(0).Height(120)
            .Over(Stack(Icon("right", 28).Bob(4, 0)).Dock(Pivot.Right, 4).Above().As(out panel._EnemyNextArrow))).Gap(2);

    /// <summary>
    /// Three wells side by side: fixed gold and experience, two possible drops, and the first-clear
    /// reward. The first well keeps a width of 120 while the other two share what is left. The
    /// check mark is bound apart from the picture, so a claimed reward can be ticked without
    /// changing its image.
    /// </summary>
    private static Piece Rewards(BattleReadyElement panel) => Row(
        Well(Label(out panel.m_RewardLbl, TextStyle.Small with { Color = Palette.Lilac }),
            Amount("coin", out panel.m_RewardGoldLbl, 100),
            Amount("exp", out panel.m_RewardExpLbl, 100)).Gap(2).Pad(Spacing, 4).Width(120).Tall(),
        Well(Drop(out panel._Drop1WealthIcon), Drop(out panel._Drop2WealthIcon)).Gap(4).Pad(Spacing, 4).Fill(),
        Well(Label(out panel.m_FirstRewardTitleLbl, TextStyle.Small with { Color = Palette.Gold }),
            Row(Slot(64, Picture(out panel.m_FirstRewardSpr, 52)).Over(Icon("check", 36).At(22, -20).As(out panel.m_FirstRewardCheckObj)),
                Paragraph(out panel.m_FirstRewardLbl, 3, TextStyle.Small))).Gap(2).Pad(Spacing, 4).Fill()).Tall();

    /// <summary>
    /// Part creates the WealthIcon and passes it to the callback, which fills the icon's own
    /// fields; the caller's field receives the same component.
    /// </summary>
    private static Piece Drop(out WealthIcon? drop) => Part(out drop, icon =>
        Row(Picture(out icon!.m_pItemIcon, 44), Paragraph(out icon._CountLabel, 2, TextStyle.Small)).Gap(6).Height(48));

    /// <summary>
    /// The faces in each Stack lie on top of each other and none is hidden here, so whoever shows
    /// the panel has to leave just one of each group active. Repeat has three states, off, on and
    /// repeating; the two sweeps have off and on.
    /// </summary>
    private static Piece Buttons(BattleReadyElement panel) => Column(
        Row(
            Stack(
                Face(out panel._battleRepeatOffButton, "grey", "repeat"),
                Face(out panel._battleRepeatOnButton, "teal", "repeat"),
                Face(out panel._battleRepeatingButton, "red", "repeat")).Named("Repeat"),
            Stack(Face(out panel.m_ButtonOffSweepObj, "grey", "broom"), Face(out panel.m_ButtonOnSweepObj, "teal", "broom"))
                .Named("HeartSweep")
                .Over(Row(Icon("heart", 22), Label(out panel.m_SweepHeartCntLbl, TextStyle.Small).Center().Width(26))
                    .Gap(0).On("tag_violet").Pad(6, 0).Height(28).Dock(Pivot.TopRight, -4, -14)),
            Stack(Face(out panel.m_ButtonOffSweepAdsObj, "grey", "advert"), Face(out panel.m_ButtonOnSweepAdsObj, "teal", "advert"))
                .Named("AdvertSweep")
                .Over(Label(out panel.m_SweepAdsRemainTimeLbl, TextStyle.Accent with { Size = 18 }).Width(64)
                    .Dock(Pivot.TopRight, 8, -10))),
        Row(
            Stack(Icon("key", 40).At(-4, 3), Icon("add", 26).At(20, -10)).On("button_violet").Size(88, 72).Named("BuyKeys").Pressable()
                .As(out panel.m_BuyKeyBynObj),
            PriceButton(out panel.m_ButtonNextObj, out panel.m_ButtonNextLbl, "key", out panel.m_KeyLbl).Named("Start").Wide().Height(72)))
        .Gap(6).Pad(0, 4);

    private static Piece Face(out SceneObject face, string hue, string icon) => Button(hue, icon).Wide().Height(ButtonHeight).As(out face);

    private static Piece StarHints(BattleReadyElement panel)
    {
        (string Icon, int Text)[] hints =
            [("star", GeneralText.StarHintMissions), ("broom", GeneralText.StarHintThreeStars), ("chest", GeneralText.StarHintRegion)];
        // A further hint needs only another pair in the array above, since a card is made for
        // each.
        return Modal(Dialog(640,
                Title(out panel.m_StageClearInfoTitleLbl),
                Many(hints, hint => Card(Icon(hint.Icon, 48), Label(hint.Text).Lines(2)).Wide()),
                PrimaryButton(out panel.m_ButtonMissionOkObj).Text(GeneralText.OK)))
            .Hidden().As(out panel.m_StageClearInfoPopup);
    }
}
