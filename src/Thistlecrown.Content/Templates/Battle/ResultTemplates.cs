using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The result of an adventure battle, and of a sweep.</summary>
public sealed class ResultTemplates : IContentSource
{
    private const int EarnedText = 110005;
    private const int NeedsStarsText = 110006;
    private const int ReceivedText = 110007;
    private const float StarSeconds = 0.3f;
    private const float GaugeSeconds = 2.2f;
    private static readonly Vector2 RewardCell = new(116, 132);
    private static readonly Vector2 MemberCell = new(200, 180);
    private static readonly Vector2 ButtonCell = new(232, 64);

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_BATTLEUI, Result("BattleResultUI", isSweep: false));

    /// <summary>The window. A sweep's lies over the world map and has three buttons more.</summary>
    public static Template Result(string name, bool isSweep) => Window<BattleResultUI>(name, isSweep ? Depths.Sheet : Depths.Overlay, result => Screen(
        Shade(isSweep ? 0.8f : 0.3f),
        Victory(result).Into(ref result.m_WinDefeatGos),
        Defeat(result).Into(ref result.m_WinDefeatGos),
        Many(GameRule.MaxMember, size => Row(Many(size + 1, _ => Anchor(MemberCell.X, MemberCell.Y))).At(0, 40).Hidden()
            .Into(ref result.m_pPlayreCreauteTrans)),
        Account(result).At(0, -94),
        Many(2, _ => Anchor().Dock(Pivot.Bottom, 0, ButtonCell.Y / 2 - 4).Into(ref result.m_ParentButtonTrans)),
        Menu(result, isSweep),
        Anchor(out result.detailPopupPanel)));

    private static Piece Victory(BattleResultUI result) => Screen(
        Stack(Rays(520), Sparkles()).At(0, 250).PopIn(0.4f).As(out result._WinEffect),
        Heading(out result.m_UIWinLabel, "gold").At(0, 196).PopIn(0.35f).Controlled(out result.m_WinLabelTweenController),
        Many(3, place => Star(place).Tint(Palette.Heather)),
        Many(3, grade => Stack(Many(grade + 1, LandingStar)).Controlled(out _).Into(ref result.m_StarsTweenControllers)),
        Row(FirstClear(result), Rewards(result)).Size(1040, 152).At(0, -206).FadeIn(0.3f, 0.3f).Controlled(out result.m_RewardTweenController)
            .With<TweenCompleted>(arrival => arrival.m_fTime = 0.9f)
            .WhenPlaced(_ => result.m_RewardTweenController.TweenFinishTime = GaugeSeconds)).Named("Victory").Hidden();

    private static Piece Defeat(BattleResultUI result) => Screen(
        Icon("skull", 96).At(0, 290).SlideIn(0, 160, 0.5f),
        Heading(out result.m_UIDefeatLabel, "grey").At(0, 196).PopIn(0.35f),
        Panel(Row(Icon("anvil", 72), Column(
                Label(out result.m_LoseWinNoItemLabelUp, TextStyle.Accent with { Size = 26 }),
                Paragraph(out result.m_LoseWinNoItemLabelDown, 2)).Gap(2).Left()).Gap(20))
            .Size(1040, 152).At(0, -206).FadeIn(0.5f, 0.3f)).Named("Defeat").Hidden().Controlled(out result.m_UILoseTweenController);

    private static Piece Heading(out TextLabel label, string hue) =>
        Stack(Image($"ribbon_{hue}").Size(340, 64).Scale(1.5f), Label(out label, new TextStyle(48, Outline: 4)).Width(380).At(0, 9));

    private static Piece Star(int place) => Icon("star", place == 1 ? 112 : 92).At((place - 1) * 104, place == 1 ? 296 : 284).Turn((1 - place) * 14);

    private static Piece LandingStar(int place)
    {
        var delay = 0.35f + place * StarSeconds;
        return Star(place).PopIn(StarSeconds, delay).With<TweenCompleted>(landing => landing.m_fTime = delay + StarSeconds / 2);
    }

    private static Piece Sparkles() => Many(10, i =>
    {
        var side = i % 2 == 0 ? 1 : -1;
        return Icon("sparkle", 26 + i * 7 % 22).Tint(i % 3 == 0 ? Palette.White : Palette.Gold)
            .At(side * (190 + i * 53 % 170), i * 37 % 150 - 66).Pulse(0.3f, 0.4f + i * 0.06f);
    });

    private static Piece Account(BattleResultUI result) => Row(
            Label(out result.m_uiLevelLabel, TextStyle.Accent).Width(72),
            Label(out result.m_uiNickNameLabel).Width(200),
            Icon("exp", 36),
            Gauge("blue", 26).Child("Fill", out result.m_uiGaugeSprite).Over(Label(out result.m_uiExpLabel, TextStyle.Small)),
            Label(out result.m_uiIncreaseExpLabel, TextStyle.Good).Width(96)
                .Tween<ScaleTween>(0.3f, 0, pop => pop.From = new(1.4f, 1.4f, 1)).Controlled(out result.m_UIIncreaseExpTweenController),
            Icon("coin", 36), Label(out result.m_uiMoneyLabel, TextStyle.Accent).Width(120))
        .Pad(24, 0).On("panel").Size(1040, 60).Named("Account").FadeIn(0.3f).With<TweenController>(bar =>
        {
            result.m_BottomBarTweenController = bar;
            (bar.tween, bar.TweenFinishTime) = ([bar.Owner.Get<AlphaTween>()!], 0.9f);
        });

    private static Piece FirstClear(BattleResultUI result) => Panel(
            Label(out result._FirstRewardTitleLabel, TextStyle.Accent with { Size = 20 }),
            Row(Slot(76, Picture(out result._FirstRewardIconSprite, 60)), Column(
                Paragraph(out result._FirstRewardLabel, 2, TextStyle.Body with { Size = 18 }),
                Stack(Many([(EarnedText, "green"), (NeedsStarsText, "grey"), (ReceivedText, "violet")], ((int Text, string Hue) state) =>
                    Tag(state.Hue, 168).Text(state.Text).Hidden().Into(ref result._FirstRewardStates)))).Gap(0)))
        .Gap(2).Pad(18, 10).Width(300).Tall().As(out result._FirstRewardObj);

    private static Piece Rewards(BattleResultUI result) => Stack(
            ScrollStrip(out result._ScrollView, out result._Grid, RewardCell).Pad(2, 0).Gap(0),
            Label(out result.m_WinNoItemLabel, TextStyle.Muted).Hidden().Above())
        .Pad(10, 8).On("panel").Fill();

    private static Piece Menu(BattleResultUI result, bool isSweep)
    {
        Piece Choice(string hue, string icon, bool isShown) => Button(hue, icon).Width(ButtonCell.X - 12).Hidden(!isShown)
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
            menu.Add(
                Choice("teal", "back", true),
                Choice("violet", "advert", true).Over(Label(out result.m_SweepAdsRemainTimeLbl, TextStyle.Small).Right().Width(80).At(60, 30)),
                Choice("gold", "heart", true));
        }

        return menu.Named("Menu").As(out result.m_MenuButtonParentGo).FadeIn().Hidden()
            .With<GridLayout>(row => (row.CellWidth, row.CellHeight, row.Pivot) = (ButtonCell.X, ButtonCell.Y, Pivot.Center));
    }
}
