/*
 * Builds the one window that lies over a battle, with a BattleUI component whose fields the layout
 * fills as it goes. Hud places the parts and the private methods each build one of them, taking
 * the component so that they can store labels, buttons and tweens in it. Stage and arena battles
 * have separate top bars in the same window, and the arena's starts hidden. Most groups carry
 * their own Yields, so one fades over a unit while its neighbours stay.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The window over every battle.</summary>
public sealed class HudTemplates : IContentSource
{
    /// <summary>
    /// Bars dock at -4, so they end 52 below the top of the screen. LootTipPlace hangs at that same
    /// 52, and the weather, chat and repeat buttons start at 58 or 60; a new height means moving
    /// them all.
    /// </summary>
    private const float BarHeight = 56;
    /// <summary>
    /// The skill button's picture, rings and tip derive from this. The tip docks at 128 + 12 = 140,
    /// clear above the button.
    /// </summary>
    private const float SkillButtonSize = 128;
    private const float TeamPlate = 360;
    /// <summary>
    /// Fits the plate together with the portrait: 360 less a padding of 20 at each end leaves 320,
    /// and 260 + 44 takes 304 of it.
    /// </summary>
    private const float TeamGauge = 260;
    private const float TeamPortrait = 44;

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_BATTLEUI, Hud());

    /// <summary>
    /// StageBar and ArenaBar go into the same ref field, so their order here is their order in
    /// TopUIGameObject: stage first, arena second. The tips are hidden until they are wanted, and
    /// the loot tip's anchor stands beside the bars, not in them.
    /// </summary>
    private static Template Hud() => Window<BattleUI>("BattleUI", Depths.Hud, hud => Screen(
        StageBar(hud).Into(ref hud.TopUIGameObject),
        ArenaBar(hud).Into(ref hud.TopUIGameObject).Hidden(),
        LootTipPlace(hud),
        Weather(hud).Yields().Dock(Pivot.TopLeft, 0, 60),
        Stack(IconButton(out hud.chatButton, "chat")).Yields().Dock(Pivot.TopRight, 0, 60),
        Ticker(hud).Dock(Pivot.Bottom, 0, 124),
        Tag(out hud._FriendRaidNewMarkLabel, "red", 168).As(out hud._FriendRaidNewMark).Dock(Pivot.TopRight, 64, 74).Pulse(1.05f),
        Label(out hud.m_FlowLbl).Width(640).Dock(Pivot.Bottom, 0, 168),
        Stack(TurnOrder(hud).As(out hud.m_AttackOrderGo)).Named("Order").Yields().Dock(Pivot.BottomLeft),
        DangerButton(out hud._RepeatBattleButton, out hud._RepeatBattleButtonLabel, "repeat").Size(232, 60).Dock(Pivot.Top, 0, 58),
        Controls(hud),
        Anchor().Add(UnitTemplates.CreatureTip(out hud.m_ToolTipCreatureUI).Hidden()).At(0, 36),
        SkillTip(hud).Dock(Pivot.BottomRight, 0, SkillButtonSize + 12).Hidden()));

    private static Piece StageBar(BattleUI hud) => Screen(
        Plate(Label(out hud.m_StageContentLbl, TextStyle.Body with { Size = 22 }).Text("VS"))
            .Width(320).Yields().Dock(Pivot.TopLeft, 0, -4),
        Plate(Label(out hud.m_RemainTurnLbl, TextStyle.Heading).Center(), Rounds(out hud.m_CurrentTurnLbl, out hud.m_TotalTurnLbl))
            .Width(224).Yields().Dock(Pivot.Top, 0, -4),
        Row(Loot(hud), IconButton(out hud.uiCameraButton, "camera"), IconButton(out hud.uiButtonPasue, "pause"))
            .Yields().Dock(Pivot.TopRight, 0, -4))
        .Named("StageBar");

    /// <summary>
    /// Repeats the stage bar's round plate and buttons with separate fields, so neither bar
    /// overwrites the other's. The right team plate docks 128 in from the corner, which leaves that
    /// strip to the two buttons.
    /// </summary>
    private static Piece ArenaBar(BattleUI hud) => Screen(
        Part(out hud.m_pvpBattleGauge, TeamGauges).Named("TeamGauges"),
        Plate(Label(out hud.m_RemainPvpTurnLbl, TextStyle.Heading).Center(), Rounds(out hud.m_CurrentPvpTurnLbl, out hud.m_TotalPvpTurnLbl))
            .Width(224).Yields().Dock(Pivot.Top, 0, -4),
        Row(IconButton(out hud.uiCameraPvpButton, "camera"), IconButton(out hud.uiButtonPvpPasue, "pause")).Yields()
            .Dock(Pivot.TopRight, 0, -4))
        .Named("ArenaBar");

    /// <summary>
    /// Each team's leader, name and health as a whole, the player's on the left. The turn's framing puts the field's top row under
    /// the top of the screen, so the plates keep to the height of the others there and leave the middle to the round.
    /// </summary>
    private static Piece TeamGauges(PVP_BattleUI_Top? bar) => Screen(
        Plate(Portrait(out bar!.m_pMyCreature, TeamPortrait),
                Column(Label(out bar.m_MyName, TextStyle.Body).Left(), Gauge(out bar.m_MyHpGage, "green", 16).Width(TeamGauge)).Gap(0)
                    .Wide())
            .Width(TeamPlate).Yields().Dock(Pivot.TopLeft, 0, -4),
        Plate(Column(Label(out bar.m_EnemyName, TextStyle.Body).Right(), Gauge(out bar.m_EnemyHpGage, "red", 16).Width(TeamGauge)).Gap(0)
                    .Wide(),
                Portrait(out bar.m_pEnemyCreature, TeamPortrait))
            .Width(TeamPlate).Yields().Dock(Pivot.TopRight, 128, -4));

    private static Piece Plate(params Piece[] content) => Row(content).Gap(0).Pad(20, 0).On("panel").Height(BarHeight);

    /// <summary>
    /// Fixed widths keep the slash in place when a number gains a digit: 36 + 16 + 36 makes 88 with
    /// no gaps. Only the current round pops, from twice its size.
    /// </summary>
    private static Piece Rounds(out TextLabel current, out TextLabel total) => Row(
        Label(out current, TextStyle.Heading).Tint(Palette.Gold).Center().Width(36).PopIn(0.4f, from: 2).Controlled(out _),
        Label(TextStyle.Heading).Text("/").Center().Width(16),
        Label(out total, TextStyle.Heading).Center().Width(36)).Gap(0);

    /// <summary>
    /// The whole row is one object that serves both as the button and as _RewardObj, so a press on
    /// either counter counts.
    /// </summary>
    private static Piece Loot(BattleUI hud) => Row(
            Counter("coin", out hud.m_GoldLbl, 156),
            Counter("chest", out hud.m_GoldBoxLbl, 100))
        .Named("Loot").Pressable().As(out hud._rewardParentButton).As(out hud._RewardObj);

    /// <summary>
    /// Where the loot's tip hangs, under the chest's counter. It stands outside the top bar, which fades over the units beneath it:
    /// the tip that the player holds open stays whole over them.
    /// </summary>
    private static Piece LootTipPlace(BattleUI hud) => Anchor(out hud._rewardParentTrans).Dock(Pivot.TopRight, 179, 52);

    /// <summary>
    /// Two animations get separate controllers: the gold flash behind the icon, and the pop-in of
    /// the whole. The outer Stack gives the pop-in an object of its own around the button.
    /// </summary>
    private static Piece Weather(BattleUI hud)
    {
        var flash = Icon("glow", 110).Tint(Palette.Gold).At(0, 0).Flash(1.6f).Controlled(out hud.WeatherButtonTween);
        var icon = Stack(flash, Icon(out hud.m_WeatherButtonSprite, "sun", 36).InAtlas(UIResourceMgr.StatusIcon));
        var face = Row(icon, Label(out hud.m_WeatherSimpleLabel, TextStyle.Small).Lines(2)).Gap(6).Pad(12, 0).On("pill")
            .Size(240, 56).Named("Weather").Pressable().As(out hud.m_WeatherButton);
        return Stack(face).PopIn(0.4f, from: 0.6f).Controlled(out hud.WeatherParentTrnsformTween);
    }

    /// <summary>
    /// A click sends its message by method name to the window's own object. Because nameof supplies
    /// the name, renaming OnCloseChatOneLine cannot leave a stale string here.
    /// </summary>
    private static Piece Ticker(BattleUI hud) =>
        Row(Icon("megaphone", 28), Label(out hud.cahtOneLineLabel, TextStyle.Body with { Size = 18 })).Pad(14, 0).On("well").Size(680, 40)
            .As(out hud.chatOneLineParentObj).Clickable()
            .As(out UIButtonMessageWithData click)
            .WhenPlaced(_ => (click.target, click.functionName) = (hud.Owner, nameof(BattleUI.OnCloseChatOneLine)));

    private static Piece TurnOrder(BattleUI hud) => Row(
        UnitTemplates.TurnPortrait(out hud.m_BigCreatureIcon, isCurrent: true),
        UnitTemplates.TurnPortrait(out hud.m_SmallCreatureIcon, isCurrent: false),
        UnitTemplates.TurnPortrait(out hud.m_SmallCreatureIcon2, isCurrent: false)).Gap(6).Bottom();

    private static Piece Controls(BattleUI hud)
    {
        // The negative padding lets the glow reach 7 beyond the button on each side, so around 116
        // by 60 it measures 130 by 74.
        var glow = Stack(Image("selection").Fill()).Pad(-7).Fill().Named("Glow").Blink().Hidden().As(out hud._AutoButtonEffect);
        var auto = Button(out hud.m_AutoButton).Named("Auto").Size(116, 60).Over(glow, Bubble(out hud._DisableAutoButtonTextBubble));
        var speed = Button("violet").Named("Speed").As(out hud.m_SpeedButton).Size(88, 60).Over(Bubble(out hud.GameSpeedTextBubbleGo));
        var endTurn = Button("gold").Named("EndTurn").As(out hud.m_EndTurnButton).Size(140, 60).Hidden();
        var summon = Button("green").Named("Summon").As(out hud.m_SummonButton).Size(140, 60).Hidden();
        // Summon and end turn share one column and both start hidden. Bottom alignment sets the
        // buttons of 60 on the same foot as the skill button of 128.
        return Row(Column(summon, endTurn), auto, speed, SkillButton(hud)).Gap(10).Bottom().Yields().Dock(Pivot.BottomRight);
    }

    /// <summary>
    /// The parts of one button are split between two components: picture and state images belong to
    /// the button's own, while gauge, count, lock and effects belong to the window.
    /// </summary>
    private static Piece SkillButton(BattleUI hud) => Part(out hud.m_pSkillButton, button =>
    {
        // Comes to 94. The ring's band runs from about 46 to 60 from the centre, so the picture of
        // 98 and the discs of 102 have their edges, at 49 and 51, beneath it.
        const float face = SkillButtonSize - 34;
        // Shown for the "on" state only; the resting ring serves both the "off" and the "none"
        // state, so it is the one visible at first.
        var ready = Image("battle_ring_ready").Size(SkillButtonSize).Hidden();
        var resting = Image("battle_ring").Size(SkillButtonSize);
        var picture = Picture(out button.uiOnSpriteImage, face + 4);
        // A dark veil over the picture, filled radially so that the game can uncover the skill as
        // it charges.
        var cover = Icon("disc", face + 8).Tint(Palette.Night, 0.62f).As(out hud.m_pSkillButtonGaugeSprite)
            .With<AtlasSprite>(sprite =>
                (sprite.Mode, sprite.FillDirection, sprite.FillsBackwards) = (SpriteMode.Filled, FillDirection.Radial, true));
        (button._uiOnImages, button._uiOffImages, button._uiNoneImages) = ([ready.Object], [resting.Object], [resting.Object]);
        // Order is layering here: effects at the back, then the dark disc, picture, veil and
        // rings, with count, lock and caption on top. A veil placed before the picture would be
        // hidden by it.
        return Stack(
            Icon("glow", 170).Tint(Palette.Night, 0.35f).At(0, 0).Into(ref hud.pSkillGaugeFullEffectGo),
            Stack(Icon("glow", 220).Tint(Palette.Gold).Pulse(), Rays(210)).At(0, 0).Into(ref hud.pSkillGaugeFullEffectGo),
            Icon("disc", face + 8).Tint(Palette.Ink), picture, cover, resting, ready,
            Label(out hud.pSkillCountLabel, TextStyle.Huge).Width(face),
            Icon(out hud.m_chainLock, "lock", 56),

            // The ring alone, with the turns still to charge in it, would be a bare number: the caption says whose number it is.
            Tag("gold", 96).Child("Label", label => label.Text(GeneralText.SkillButtonCaption)).Dock(Pivot.Bottom, 0, -6))
            .Size(SkillButtonSize).Named("Skill").Pressable().Hidden();
    });

    /// <summary>
    /// Hidden at first; its flash of 2.5 seconds is handed to the bubble's own controller, through
    /// which the game can play it.
    /// </summary>
    private static Piece Bubble(out BattleGameSpeedBubble bubble) => Part(out bubble, own =>
        Column(Paragraph(out own.BubbleText, 2, TextStyle.OnPaper with { Size = 18 })).Pad(14, 10).On("paper").Width(280).At(0, 76)
            .Flash(2.5f).Controlled(out own.tweencontroller).Hidden());

    private static Piece SkillTip(BattleUI hud) => Part(out hud.m_ToolTipSkillUI, tip => Tip(420,
        Label(out tip.skillNameLabel, TextStyle.Accent), Divider(), Paragraph(out tip.SkillExplain, 4, TextStyle.Body with { Size = 18 })));
}
