/*
 * Builds the window that reports a battle's outcome. Register adds the battle version, while
 * Layers called with isSweep true fills a sweep's window from the same parts. Victory and Defeat
 * are both built hidden and put into m_WinDefeatGos in that order; the account and team panels on
 * the left serve either outcome. The builders hand their pieces to fields of the BattleResultUI
 * through out and ref arguments as they run, so the order of the calls decides the order within
 * its arrays.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The result of an adventure battle, and of a sweep.</summary>
public sealed class ResultTemplates : IContentSource
{
    /// <summary>
    /// Both the length of one star's pop and the step between two stars, so a star starts just as
    /// the one before it ends.
    /// </summary>
    private const float StarSeconds = 0.3f;
    private const float GaugeSeconds = 2.2f;

    // Everything sits in two rows at the top, so that the team's victory line-up shows beneath.
    private const float UpperRow = 284;
    private const float LowerRow = 128;

    /// <summary>
    /// The tags enter _FirstRewardStates in this order, so moving an entry changes which tag an
    /// index picks.
    /// </summary>
    private static readonly (int Text, string Hue)[] FirstRewardStates =
        [(GeneralText.Earned, "green"), (GeneralText.Needs3Stars, "grey"), (GeneralText.AlreadyTaken, "violet")];
    /// <summary>
    /// Shared by the account panel on the left and the first-clear panel on the right, so that
    /// Outermost gives them mirrored places.
    /// </summary>
    private static readonly Vector2 Corner = new(376, 128);

    /// <summary>Seconds between the gifts of two levels reached at once, so that the second follows the first.</summary>
    private const float LevelUpGiftSpacing = 1.2f;
    private static readonly Vector2 Half = new(620, 176);
    private static readonly Vector2 RewardCell = new(116, 132);
    /// <summary>
    /// The grid cell of a menu button. The button is 12 narrower, 220 of 232, which leaves the gap
    /// between neighbours.
    /// </summary>
    private static readonly Vector2 ButtonCell = new(232, 64);

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_BATTLEUI,
        Window<BattleResultUI>(nameof(BattleResultUI), Depths.Overlay, result => Layers(result, isSweep: false)));

    /// <summary>The window. A sweep's lies over the world map and has three buttons more.</summary>
    public static Piece Layers(BattleResultUI result, bool isSweep) => Screen(
        isSweep ? Shade(0.93f) : Blocker(),
        Stack(
            Victory(result).Into(ref result.m_WinDefeatGos),
            Defeat(result).Into(ref result.m_WinDefeatGos),
            Account(result).At(-Outermost(Corner), UpperRow),
            Team(result).At(-Outermost(Half), LowerRow)).At(0, isSweep ? -150 : 0),
        Many(2, _ => Anchor().At(0, isSweep ? -176 : -314).Into(ref result.m_ParentButtonTrans)),
        Menu(result, isSweep),
        Anchor(out result.detailPopupPanel));

    /// <summary>How far from the middle a panel stands that touches the screen's margin.</summary>
    private static float Outermost(Vector2 size) => (ScreenSize.X - size.X) / 2 - Margin;

    /// <summary>
    /// Three pale stars lie beneath as empty places, and three groups of landing stars lie over
    /// them: group 0 holds one star, group 1 two and group 2 three, so the index is the star count
    /// less one. The reward controller's finish time is set only once the piece is placed, through
    /// the field that Controlled has filled by then.
    /// </summary>
    private static Piece Victory(BattleResultUI result) => Stack(
        Stack(Rays(480), Sparkles()).At(0, UpperRow).PopIn(0.4f).As(out result._WinEffect),
        Heading(out result.m_UIWinLabel, "gold").PopIn(0.35f).Controlled(out result.m_WinLabelTweenController),
        Many(3, place => Star(place).Tint(Palette.Heather)),
        Many(3, grade => Stack(Many(grade + 1, LandingStar)).Controlled(out _).Into(ref result.m_StarsTweenControllers)),
        Stack(FirstClear(result).At(Outermost(Corner), UpperRow), Rewards(result).At(Outermost(Half), LowerRow))
            .FadeIn(0.3f, 0.3f).Controlled(out result.m_RewardTweenController)
            .With<TweenCompleted>(arrival => arrival.m_fTime = 0.9f)
            .WhenPlaced(_ => result.m_RewardTweenController.TweenFinishTime = GaugeSeconds)).Named("Victory").Hidden();

    /// <summary>
    /// The consolation panel takes the size and place of the rewards in Victory, so the two
    /// outcomes must not be shown together.
    /// </summary>
    private static Piece Defeat(BattleResultUI result) => Stack(
        Shade(0.45f),
        Icon("skull", 68).At(0, 322).SlideIn(0, 120, 0.5f),
        Heading(out result.m_UIDefeatLabel, "grey").PopIn(0.35f),
        Panel(Row(Icon("anvil", 88), Column(
                Label(out result.m_LoseWinNoItemLabelUp, TextStyle.Accent with { Size = 26 }),
                Paragraph(out result.m_LoseWinNoItemLabelDown, 3)).Gap(2).Left()).Gap(20))
            .Size(Half.X, Half.Y).At(Outermost(Half), LowerRow).FadeIn(0.5f, 0.3f))
        .Named("Defeat").Hidden().Controlled(out result.m_UILoseTweenController);

    private static Piece Heading(out TextLabel label, string hue) =>
        Stack(Image($"ribbon_{hue}").Size(360, 64).Scale(1.2f), Label(out label, new TextStyle(40, Outline: 3.5f)).Width(320).At(0, 7))
            .At(0, 252);

    /// <summary>
    /// Places run from 0 to 2, left to right. Place 0 stands at x -80, y 312, turned by 14; place 1
    /// is larger, upright and higher at 0, 320; place 2 mirrors the first at x 80.
    /// </summary>
    private static Piece Star(int place) =>
        Icon("star", place == 1 ? 84 : 68).At((place - 1) * 80, place == 1 ? 320 : 312).Turn((1 - place) * 14);

    private static Piece LandingStar(int place)
    {
        // The first star waits 0.35 seconds, as long as the heading takes to pop in. The delays
        // are 0.35, 0.65 and 0.95, and the completion times fall half a pop later, at 0.5, 0.8 and
        // 1.1.
        var delay = 0.35f + place * StarSeconds;
        return Star(place).PopIn(StarSeconds, delay).With<TweenCompleted>(landing => landing.m_fTime = delay + StarSeconds / 2);
    }

    /// <summary>
    /// The remainders scatter the sparkles without a random source, so each build gives the same
    /// picture. For i = 3 the side is -1, x is -(130 + 159 % 110) = -179 and y is 10 + 111 % 56 =
    /// 65.
    /// </summary>
    private static Piece Sparkles() => Many(10, i =>
    {
        var side = i % 2 == 0 ? 1 : -1;
        return Icon("sparkle", 22 + i * 7 % 18).Tint(i % 3 == 0 ? Palette.White : Palette.Gold)
            .At(side * (130 + i * 53 % 110), 10 + i * 37 % 56).Pulse(0.3f, 0.4f + i * 0.06f);
    });

    /// <summary>
    /// One hidden row per team size, stacked in one place: the row at index n has n + 1 anchors, so
    /// a team of three uses index 2.
    /// </summary>
    private static Piece Team(BattleResultUI result) => Stack(Many(GameRule.MaxMember, size =>
            Row(Many(size + 1, _ => Anchor(136, 176).Scale(0.88f))).Gap(0).At(0, 0).Hidden().Into(ref result.m_pPlayreCreauteTrans)))
        .On("panel").Size(Half.X, Half.Y);

    /// <summary>
    /// The closing With narrows the bar's controller to the panel's own AlphaTween. It looks that
    /// tween up on the object, so it has to stay after FadeIn in the chain.
    /// </summary>
    private static Piece Account(BattleResultUI result) => Panel(
            Row(Label(out result.m_uiLevelLabel, TextStyle.Accent).Width(68), Label(out result.m_uiNickNameLabel)),
            Gauge("blue", 24).Child("Fill", out result.m_uiGaugeSprite).Over(Label(out result.m_uiExpLabel, TextStyle.Small)),
            Row(Icon("coin", 32), Label(out result.m_uiMoneyLabel, TextStyle.Accent),
                Row(Label(out result.m_uiIncreaseExpLabel, TextStyle.Good).Right(), Icon("exp", 32))
                    .Tween<ScaleTween>(0.3f, 0, pop => pop.From = new(1.25f, 1.25f, 1))
                    .Controlled(out result.m_UIIncreaseExpTweenController)))
        .Gap(4).Pad(22, 10).Size(Corner.X, Corner.Y).Named("Account")
        .Over(Floating(out result.m_LevelUpGiftText, 20).With<FloatingText>(stream => stream.Spacing = LevelUpGiftSpacing).At(0, -8))
        .FadeIn(0.3f).As(out result.m_BottomBarTweenController)
        .With<TweenController>(bar => (bar.tween, bar.TweenFinishTime) = ([bar.Owner.Get<AlphaTween>()!], 0.9f));

    /// <summary>
    /// The three state tags lie on top of each other and start hidden, so one at a time is meant to
    /// be shown.
    /// </summary>
    private static Piece FirstClear(BattleResultUI result) => Row(
            Slot(88, Picture(out result._FirstRewardIconSprite, 68).With<PictureSprite>(picture => picture.Sprite = Icons.Gift.ToSprite())),
            Column(
                Label(out result._FirstRewardTitleLabel, TextStyle.Accent with { Size = 20 }).Text(GeneralText.FirstClear),
                Label(out result._FirstRewardLabel, TextStyle.Body with { Size = 18 }),
                Stack(Many(FirstRewardStates, ((int Text, string Hue) state) =>
                    Tag(state.Hue, 168).Text(state.Text).Hidden().Into(ref result._FirstRewardStates)))).Gap(4))
        .Pad(20, 10).On("panel").Size(Corner.X, Corner.Y).As(out result._FirstRewardObj);

    private static Piece Rewards(BattleResultUI result) => Stack(
            ScrollStrip(out result._ScrollView, out result._Grid, RewardCell).Pad(4, 2).Gap(0).Child("Grid", grid => grid.At(0, 18)),
            Label(out result.m_WinNoItemLabel, TextStyle.Muted).Hidden().Above())
        .Pad(12, 8).On("panel").Size(Half.X, Half.Y);

    /// <summary>
    /// Both kinds of window get the six battle buttons, hidden in a sweep, so that the sweep's own
    /// three keep their indices behind them.
    /// </summary>
    private static Piece Menu(BattleResultUI result, bool isSweep)
    {
        // Enters the button in both arrays whether it is shown or not, which keeps their indices
        // in step.
        Piece Choice(string hue, string icon, bool isShown) => Button(hue, icon).Named(icon).Width(ButtonCell.X - 12).Hidden(!isShown)
            .Into(ref result.m_MenuButtons).Into(ref result.m_LabalButtons);

        var menu = Stack(
            Choice("teal", "home", !isSweep),
            Choice("teal", "map", !isSweep).Over(Dot(out result._WorldMapButtonNew)),
            Choice("teal", "repeat", !isSweep),
            Choice("gold", "arrow_right", !isSweep),
            Choice("gold", "team", !isSweep),
            Choice("violet", "shop", !isSweep));
        if (isSweep)
        {
            // These follow the first six, at 6, 7 and 8. The label for the remaining adverts is
            // filled only here, so a battle's window leaves that field alone.
            menu.Add(
                Choice("teal", "back", true),
                Choice("violet", "advert", true)
                    .Over(Label(out result.m_SweepAdsRemainTimeLbl, TextStyle.Small).Right().Width(80).At(60, 30)),
                Choice("gold", "heart", true));
        }

        return menu.Named("Menu").As(out result.m_MenuButtonParentGo).FadeIn().Hidden()
            .With<GridLayout>(row => (row.CellWidth, row.CellHeight, row.Pivot) = (ButtonCell.X, ButtonCell.Y, Pivot.Center));
    }
}
