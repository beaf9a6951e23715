/*
 * Describes the login scene and its windows as trees of pieces and registers them with the content
 * build. Each template's lambda receives the window component being built, and the out arguments
 * write the finished buttons, labels and objects into its fields, so layout and wiring happen in
 * one pass. Register sends the windows to the built-in prefabs, the common interface bundle and
 * the interface effect bundle. The touch ripple goes in as a factory method, because it is a bare
 * scene object that sets its own scale and layer.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The login scene and the windows of the login.</summary>
public sealed class LoginTemplates : IContentSource
{
    /// <summary>
    /// Length of the company title's fade. The curve's keys are fractions of it: the title is fully
    /// seen at 0.25 (0.5 s), stays until 0.8 (1.6 s) and is gone at 1 (2 s).
    /// </summary>
    private const float LogoSeconds = 2f;

    public void Register(ContentBuild build)
    {
        // The scene's name and number come from the same enum member, so renaming or renumbering
        // it changes both together.
        build.Scene(nameof(EnumGameScene.LoginScene), (int)EnumGameScene.LoginScene, scene =>
        {
            var ui = InterfaceRoot.AddTo(scene.AddChild("2DGUI"), overWorld: false);
            ui.Root.Name = "GameGUI";
            ui.Anchor.Add<CreateLogoWindow>();
        });

        Template[] builtIn = [Logo(), LoginMethods(), DeveloperLogin(), LinkedAccount(), Placard()];
        foreach (var template in builtIn) build.BuiltIn("Prefabs", template);
        build.BuiltIn("Effect/UI/eff_TouchEvent", TouchRipple);
        build.Templates(BUNDLELIST.PREFABS_UI_COMMON, Nickname(), Consent(), TermsToRead());
        build.Templates(BUNDLELIST.PREFABS_EFFECT_UI, TitleSparkles());
    }

    /// <summary>
    /// The select-login and start buttons dock at the same spot, 56 above the bottom edge, and both
    /// start hidden. Showing both at once would lay one over the other.
    /// </summary>
    private static Template Logo() => Window<LogoWindow>("LogoWindow", enUIType.LOGO, logo => Screen(
        Backdrop(TitleArt.SceneryWithHeroes).As(out logo.ImgBgObj),
        Stack(Picture(TitleArt.Logo).Bob(0, 5, 2f)).At(0, 208).PopIn(0.5f, from: 0.8f).As(out logo.ImgTitleObj),
        Column(Picture(TitleArt.Emblem), Label(TextStyle.Large).Text("The Thistlecrown Players present").Width(640).Center())
            .Gap(24).At(0, 0).As(out logo._companyTitle)
            .Tween<AlphaTween>(LogoSeconds, 0, fade =>
                (fade.From, fade.To, fade.animationCurve) = (0, 1, new(new(0, 0), new(0.25f, 1), new(0.8f, 1), new(1, 0)))),
        Button(out logo.selectLoginButton, out logo.selectLoginButtonLabel, "person").Size(280, 72).Dock(Pivot.Bottom, 0, 56).Hidden(),
        PrimaryButton(out logo.m_GameStartButtonGo, out logo.m_uiGameStartLabel, "play").Size(300, 80).Named("GameStart")
            .Dock(Pivot.Bottom, 0, 56).Hidden(),
        Label(out logo._versionLabel, TextStyle.Small).Width(320).Center().Dock(Pivot.Bottom)));

    /// <summary>
    /// Each tuple holds x, y and the argument for Blink. The six blink values differ, so the
    /// sparkles do not twinkle in step.
    /// </summary>
    private static Template TitleSparkles() => Element(LogoWindow.TitleEffect, () => Stack(
        Many([(-410, 250, 0.9f), (395, 280, 1.3f), (-180, 60, 1.1f), (210, 40, 0.7f), (-540, -20, 1.5f), (520, 10, 1f)], spark =>
            Icon("sparkle", 44).At(spark.Item1, spark.Item2).Blink(spark.Item3))).Size(ScreenSize.X, ScreenSize.Y));

    /// <summary>
    /// The guest button and the link hint share one stack and so one place, which is why the hint
    /// starts hidden. The hourglass is laid over the whole column, so showing it does not move the
    /// buttons.
    /// </summary>
    private static Template LoginMethods() => Popup<LoginWindowUI>("LoginWindowUI", 520, w => Column(
        Title().Text(GeneralText.SignIn), CloseButton(out w.closebtn),
        Button(out w.googlebtn, "trophy").Text(GeneralText.Google).Wide().Named("Google"),
        Button(out w.facebookbtn, "friends").Text(GeneralText.Facebook).Wide().Named("Facebook"),
        Stack(
            PrimaryButton(out w.guestbtn, "person").Text(GeneralText.PlayAsGuest).Wide().Named("Guest"),
            Label(GeneralText.LinkHint, TextStyle.Small).Lines(2).Center().Wide().Hidden().As(out w.linkHint)).Wide())
        .Over(Icon("hourglass", 64).Spin(1f).At(0, 0).As(out w.loadingObj)));

    /// <summary>
    /// Only the label of the text field is kept, since the window reads and writes through
    /// inputlabel; the field itself is discarded.
    /// </summary>
    private static Template DeveloperLogin() => Popup<FakeLoginWindowUI>("FakeLoginWindowUI", 520, w => Column(
        Title().Text(GeneralText.SignIn), CloseButton(out w.closebtn),
        TextField(out _, out w.inputlabel).Named("Id"),
        Button(out w.googlebtn, "trophy").Text(GeneralText.Google).Wide().Named("Google"),
        PrimaryButton(out w.guestbtn, "person").Text(GeneralText.PlayAsGuest).Wide().Named("Guest")));

    private static Template Nickname() => Popup(NickNameUI.Panel, 600, w => Column(
        Title(out w.m_TitleLbl),
        Row(Stack(Image("inventory_slot05").Size(112), Picture(CreatureArt.Head(Roster.Rowan.AtGrade(3))).Size(98)),
            Paragraph(out w.m_InputNickNameLbl, lines: 2)).Gap(16),
        TextField(out w.m_InputText, limit: 24).Named("Nickname"),
        PrimaryButton(out w.m_ConnectButton, out w.m_OKLbl).Named("Connect")));

    /// <summary>
    /// The tip with the agree text is put over the column and takes no row in it, so the boxes and
    /// buttons keep their places whether it is shown or not.
    /// </summary>
    private static Template Consent() => Popup(TermsOfServiceUI.Panel, new Vector2(1120, 620), w => Column(
        Title(out w._titlelabel),
        Row(
            Column(TextBox(out w._agreementsTextList), ConsentBox(out w._agreementsCheck).Named("AgreeTerms")),
            Column(TextBox(out w._privatePolicyTextList), ConsentBox(out w._privatePolicyCheck).Named("AgreePrivacy"))).Gap(16),
        Row(Button(out w._uiButtonNO, out w._buttonNolabel), AcceptButton(out w._uiButtonOK)).Gap(24))
        .Over(Tip(520, Label(out w._agreeText).Center()).At(0, -60).As(out w._agreeTextPopup)));

    private static Piece AcceptButton(out SpriteOnOff button)
    {
        // Both faces carry an empty label and have the same size, so switching between them
        // changes the colour but not the area that can be pressed.
        static Piece Face(string hue) => Stack(Label(TextStyle.Heading)).On($"button_{hue}").Size(200, 64);
        return Switch(Face("gold"), Face("grey")).Pressable().As(out button).Named("Accept");
    }

    /// <summary>
    /// A lambda may not capture an out parameter, so Part hands the new component in as check, and
    /// its label is stored through that.
    /// </summary>
    private static Piece ConsentBox(out SpriteOnOff box) =>
        Part(out box, check => CheckBox(Label(out check.uiOnLabels).Width(240)));

    private static Template TermsToRead() => Popup(SimpleTermsOfServiceUI.Panel, new Vector2(1120, 560), w => Column(
        Title(out w._title), CloseButton(out w._buttonTermsClose),
        Row(TextBox(out w._agreementsTextList), TextBox(out w._privatePolicyTextList)).Gap(16)));

    private static Template LinkedAccount() => Popup<LinkedAccountPopup>("LinkedAccountPopup", 640, w => Column(
        Title(out w.m_pTitle),
        Paragraph(out w.m_pContent, lines: 3).Center(),
        PrimaryButton(out w.m_pExistConnectPlay, out w.m_pExistLabel).Wide(),
        DangerButton(out w.m_pCurrentConnectPlay, out w.m_pCurrentConnectLabel).Wide(),
        Button(out w.m_pCancelConnect, out w.m_pCancelLabel).Wide()));

    /// <summary>
    /// The depth is 100 less than that of system messages, so these still come out above the
    /// placard.
    /// </summary>
    private static Template Placard() => Window<AdvertPlacard>("AdvertPlacard", Depths.SystemMessage - 100, w => Screen(
        Shade(),
        Dialog(720,
            Title().Text(GeneralText.AdvertTitle),
            Row(
                Picture(CreatureArt.Portrait(Roster.Morel.AtGrade(3))).Size(220).Bob(0, 6, 0.8f),
                Label(GeneralText.Advert, TextStyle.Heading).Lines(5)).Gap(24),
            // The seconds left count down beside the gauge, so that the wait is seen to go on.
            Row(Gauge(out w.Gauge), Label(out w.SecondsLeft, TextStyle.Heading).Width(40),
                Button(out w.SkipButton, "skip").Text(GeneralText.SkipAdvert).Named("SkipAdvert")).Gap(16))));

    /// <summary>It hangs outside the interface's root, so it brings that root's scale with it.</summary>
    private static SceneObject TouchRipple()
    {
        // Growing and fading both take 0.3 seconds, so the ring is gone just as it reaches full
        // size.
        var ring = Image("ring_white").Tint(Palette.Cream).Size(56).PopIn(0.3f, from: 0.2f).FadeOut(0.3f);
        var ripple = Part<TouchEffectEvent>(_ => Stack(ring)).Depth(Depths.TouchEffect).Named("eff_TouchEvent").Build();
        // Turns interface units into world units so that ScreenSize.Y of them span 2. At a height
        // of 720, for example, the 56 wide ring would measure 56 * 2 / 720, about 0.16.
        ripple.LocalScale = new(2f / ScreenSize.Y);
        // This has to follow Build, since the recursive call reaches only children that already
        // exist.
        GameRule.SetLayerRecursively(ripple, InterfaceRoot.Layer);
        return ripple;
    }
}
