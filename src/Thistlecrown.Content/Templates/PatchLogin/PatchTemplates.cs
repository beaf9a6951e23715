/*
 * Builds the patch scene and the four built-in templates used in it: the progress display, the
 * download question, the card game and a single card. The scene holds the backdrop, PatchSystem
 * and the attribution object, while the templates are registered under resource paths of their
 * own. As the trees are built, out arguments and Into fill the fields of each window component.
 * The display and the card game share the helpers for the next-scene button, the server button and
 * the server choice, so a change to one of these shows in both windows.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The patch scene with its display, question box and card game. No text table is loaded yet, so texts are fixed.</summary>
public sealed class PatchTemplates : IContentSource
{
    /// <summary>
    /// Time of one half of a flip. The closed face turns away in 0.12 s and the open face turns in
    /// for another 0.12 s.
    /// </summary>
    private const float FlipSeconds = 0.12f;

    /// <summary>
    /// Equals the size at which TitleArt draws both card faces. The grid's anchors and the card
    /// itself use it too, so a card fits its cell exactly; change them together.
    /// </summary>
    private static readonly Vector2 CardSize = new(136, 176);

    public void Register(ContentBuild build)
    {
        build.Scene(nameof(EnumGameScene.PatchScene), (int)EnumGameScene.PatchScene, scene =>
        {
            var ui = InterfaceRoot.AddTo(scene, overWorld: false);
            // Built and attached here, not registered, so the backdrop is there as soon as the
            // scene is. With keepWorld false it takes its place relative to the anchor.
            Screen(Backdrop(TitleArt.Scenery), Picture(TitleArt.Logo).Scale(0.8f).At(0, 232)).Build().AttachTo(ui.Anchor, keepWorld: false);
            // Comes after the backdrop is attached, so that the backdrop's objects get the
            // interface layer as well.
            GameRule.SetLayerRecursively(ui.Anchor, InterfaceRoot.Layer);
            // PatchSystem gets the anchor as soon as it is added, so the field is already set in
            // the finished scene.
            scene.AddChild("PatchSystem").Add<PatchSystem>().uiAnchor = ui.Anchor;
            scene.AddChild("Attribution").Add<AttributionObject>();
        });

        build.BuiltIn("UI/PatchUI", Display());
        build.BuiltIn("Prefabs", Question());
        build.BuiltIn("Prefabs/CardGame", CardGame());
        build.BuiltIn("Prefabs/CardGame", PlayingCard());
    }

    // It lies above the card game, whose buttons leave the lower edge to the bar.
    private static Template Display() => Window<PatchUI>("PatchUI", Depths.Overlay, ui => Screen(
        Row(Label(out ui.patchCaption, TextStyle.Small).Width(96).Right(), Label(out ui.patchLabel, TextStyle.Small).Width(200).Left())
            .Gap(6).Dock(Pivot.TopLeft),
        ServerButton(out ui.m_ServerChangeButton, out ui.m_ServerChangeLabel),
        Panel(
            Row(Label(out ui.uiAssetFile, TextStyle.Small), Label(out ui.uiLoadingLabel, TextStyle.Small).Width(48).Right()),
            Gauge(out ui.uiGauge, out ui.uiLevel)).Pad(20, 12).Gap(4).Width(720).Dock(Pivot.Bottom).As(out ui.barType),
        Stack(
            Image("disc").Tint(Palette.DeepPlum, 0.92f).Size(188),
            Image("ring_white").Tint(Palette.Night).Size(176),
            Image(out ui.uiCircleGauge, "ring_white").Tint(Palette.Mint).Size(176)
                .With<AtlasSprite>(ring => (ring.Mode, ring.FillDirection) = (SpriteMode.Filled, FillDirection.Radial)),
            Label(out ui.circleInfoLabel, TextStyle.Large).Lines(3).Size(132, 96).Center()).At(0, -120).As(out ui.circleType),
        Stack(Icon("thistle", 72).Pulse().As(out ui.loadingCircleWhite)).At(0, -120).As(out ui.loadingCircle),
        Panel(
            Row(Icon("globe", 40), Label().Text("Language · 언어 · 语言").Width(260)),
            Row(Many([("ENG", "English"), ("KOR", "한국어"), ("CHI", "中文")], language =>
                Button("teal").Text(language.Item2).Named(language.Item1).Into(ref ui.laguageButton))).Gap(16))
            .Pad(32, 24).Gap(16).Width(720).At(0, -140).As(out ui.LanguagePanel),
        NextButton(out ui._uiNextSceneButton).Dock(Pivot.Bottom, 0, 40),
        ServerChoice(out ui.m_ServerSelect, ui.m_ServerChangeLabel)));

    private static Template Question() => Popup<WarningPactchBox>("WarningPatchBox", 600, box => Column(
        Title(out box.uiTitlelbl),
        Icon("scroll", 80),
        Paragraph(out box.uiMessagelbl, lines: 2, TextStyle.Heading).Center(),
        Row(Button(out box.buttonNO, out box.uibuttonNolbl), PrimaryButton(out box.mbuttonOK, out box.uibuttonYeslbl).Named("Download"))
            .Gap(24)));

    /// <summary>
    /// The grid holds only empty anchors, CardCount of them, which Into gathers one by one in
    /// _positionTrans; the cards are a template of their own. The whole text panel can be pressed
    /// and is named Deal, so its labels need no button.
    /// </summary>
    private static Template CardGame() => Window<CardGameUI>("CardGameUI", Depths.Window, game => Screen(
        Backdrop(TitleArt.Scenery),
        Shade(0.6f).As(out game._uiBlackBgObject),
        Counter("star", out game._uiScoreLabel, 240).Dock(Pivot.Top),
        Label(out game._uiVersionLabel, TextStyle.Small).Width(200).Dock(Pivot.BottomLeft),
        Grid(CardGameUI.CardCount / 2, Many(CardGameUI.CardCount, _ => Anchor(CardSize.X, CardSize.Y).Into(ref game._positionTrans)))
            .Gap(24).At(0, 40),
        Panel(
            Row(Image("card_closed").Turn(8), Stack(Image("card_open"), Image("thumbnail01").At(0, 11)).Turn(-8)).Gap(0),
            Label(out game.m_TitleLabel, TextStyle.Large).Center(),
            Label(out game.m_TapLabel, TextStyle.Accent).Center().Blink())
            .Pad(40, 32).Gap(12).Width(560).At(0, 30).Pressable().Named("Deal").As(out game._uiTextLabelObject),
        Label(TextStyle.Body).Width(320).Center().Blink().Dock(Pivot.Bottom, 0, 112).As(out game.m_DownLoadingLabel),
        NextButton(out game._uiNextSceneButton).Dock(Pivot.BottomRight),
        ServerButton(out game.m_ServerChangeButton, out game.m_ServerChangeLabel),
        ServerChoice(out game.m_ServerSelect, game.m_ServerChangeLabel)));

    /// <summary>
    /// The flip sits in an inner stack and the deal's fade and slide on the stack around it, so the
    /// two movements work on different objects and do not disturb each other.
    /// </summary>
    private static Template PlayingCard() => Element<CardItem>("CardItem", card =>
    {
        // Turns the closed face by 90 degrees about the upright axis, until it stands edge-on and
        // cannot be seen. Only then is OnNextCard called, so the change of faces does not show.
        var closed = Image("card_closed").As(out card._cardForwardGO)
            .Tween<RotationTween>(FlipSeconds, 0, turn => (turn.To, turn.onFinished) = (new(0, 90, 0), [new(card.OnNextCard)]));
        // Starts edge-on, where the closed face stopped, so that the two halves look like one
        // turn.
        var open = Stack(Image("card_open"), Image(out card._IconSprite, "thumbnail01").At(0, 11)).As(out card._cardBackGO)
            .Tween<RotationTween>(FlipSeconds, 0, turn => turn.From = new(0, 90, 0));
        // Automatic play on enabling is off, so a card does not flip as soon as it appears. The
        // finish time is 3 * 0.12 = 0.36 s, which leaves 0.12 s after both halves before OnFinish
        // is called.
        var flip = Stack(closed, open).Controlled(out card._tweenController).With<TweenController>(steps =>
            (steps.IsOnEnableAutoTween, steps.m_TweenFinishTime, steps.onFinished) = (false, 3 * FlipSeconds, [new(card.OnFinish)]));

        // The two tweens are caught in local variables, and With serves only as a place to copy
        // them into the card's fields; the widget it passes is not used. Rays and sparkle start
        // hidden. Clickable is on the outermost stack, so the whole card area takes the click.
        return Stack(
            Rays(230).At(0, 0).Hidden().As(out card.effectSuccessCard),
            Stack(flip).FadeIn().SlideIn(0, 80).As(out AlphaTween fade).As(out PositionTween deal).With<Widget>(_ =>
                (card._tweenAlpha, card._tweenPosition) = (fade, deal)),
            Image("sparkle").Size(96).At(44, 64).Flash(0.4f).Hidden().As(out card.effectFilpCard)).Size(CardSize.X, CardSize.Y).Clickable();
    });

    private static Piece NextButton(out SceneObject button) =>
        PrimaryButton(out button, "play").Text("START").Size(240, 72).Named("NextScene");

    private static Piece ServerButton(out SceneObject button, out TextLabel label) =>
        Button(out button, out label, "globe").Size(232, 56).Named("ServerChange").Dock(Pivot.TopRight);

    /// <summary>
    /// The button's label must exist before this call. Callers therefore list ServerButton ahead of
    /// ServerChoice, as arguments are evaluated from left to right; swapping them would pass a
    /// label that is not yet set.
    /// </summary>
    private static Piece ServerChoice(out ServerSelectWindow window, TextLabel buttonLabel) => Part(out window, w =>
    {
        w.m_ServerChangeBtnLabel = buttonLabel;
        // Each server's card pairs a check mark with a button. The global button takes its name
        // from a constant of ServerSelectWindow, while the Korean one is named here, so renaming
        // either has to take in the code that looks for it.
        return Modal(Dialog(640,
            Title(out w.m_SelectServerLabel),
            Label(out w.m_SelectServerStrLabel).Center(),
            Card(Icon("globe", 56), Label(out w.m_ServerGlobalLabel, TextStyle.Heading), Icon("check", 40).As(out w.m_serverGlobalMark),
                Button(out w.m_ServerGlobalButton, out w.m_ServerSelectGlobalLabel).Width(160)
                    .Named(ServerSelectWindow.GlobalButtonName)).Wide(),
            Card(Icon("flag", 56), Label(out w.m_ServerKoreaLabel, TextStyle.Heading), Icon("check", 40).As(out w.m_serverKoreaMark),
                Button(out w.m_ServerKoreaButton, out w.m_ServerSelectKoreaLabel).Width(160).Named("Btn_Korea")).Wide()));
    }).Hidden();
}
