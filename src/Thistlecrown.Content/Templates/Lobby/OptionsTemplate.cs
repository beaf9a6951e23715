/*
 * Builds the lobby's options window: three tabs over three pages, for the game's settings, the
 * account and the language. The tabs and pages are appended to two arrays of the window in the
 * same order, and only the first page starts in sight. Small helpers make the repeated rows and
 * buttons and hand their parts back through out arguments, so the window's fields are filled while
 * the tree is built.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The lobby's options window.</summary>
public sealed class OptionsTemplate : IContentSource
{
    /// <summary>
    /// One width for the controls of all the settings, so that they line up whether a row offers
    /// two choices or three.
    /// </summary>
    private const int ChoicesWidth = 400;

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_COMMON, Options());

    private static Template Options() => Window(MainMenuOptionUI.Panel, Depths.Sheet, w => Screen(
        Shade(),
        Dialog(800,
            Title(out w.m_pOptionLbl),
            CloseButton(out w.m_pCloseButton),
            Row(PageTab(w, "GameTab", "gear"), PageTab(w, "AccountTab", "person"), PageTab(w, "LanguageTab", "globe")),
            Stack(
                GamePage(w).Into(ref w.m_pTabMenuGos),
                AccountPage(w).Hidden().Into(ref w.m_pTabMenuGos),
                LanguagePage(w).Hidden().Into(ref w.m_pTabMenuGos))),
        Row(Icon("bell", 32), Label(out w._alramAgreeText, TextStyle.Body with { Size = 18 })).Pad(20, 0).On("pill").Size(720, 52)
            .Dock(Pivot.Bottom).Hidden().As(out w._alramAgreeTextPopup)));

    /// <summary>
    /// Appends to m_pTabButtons, so the order of the calls must match that of the pages in
    /// m_pTabMenuGos. A new tab needs its page at the same place in the stack.
    /// </summary>
    private static Piece PageTab(MainMenuOptionUI w, string name, string icon) => Tab(icon).Named(name).Wide().Into(ref w.m_pTabButtons);

    /// <summary>
    /// The place of a name in each list is the index of its button: QualityLow is 0, QualityNormal
    /// 1 and QualityHigh 2. The day alarm is likewise added before the night alarm, so reordering
    /// them changes what an index means.
    /// </summary>
    private static Piece GamePage(MainMenuOptionUI w) => Column(
        Setting("music", out w.m_pBgmLbl, Choices(out w.m_pBgmButtons, "MusicOn", "MusicOff")),
        Setting("sound", out w.m_pEffectSoundLbl, Choices(out w.m_pEffectButtons, "EffectsOn", "EffectsOff")),
        Setting("screen", out w.m_pQualityLbl, Choices(out w.m_pQualityButtons, "QualityLow", "QualityNormal", "QualityHigh")),
        Setting("alert", out w._otherNewLabel, Choices(out w._otherNewButtons, "RemindersOn", "RemindersOff")),
        Setting("bell", out w._alramTitle, Row(
            CheckBox(Label()).Named("DayAlarm").Into(ref w.m_pAlramButtons),
            CheckBox(Label()).Named("NightAlarm").Into(ref w.m_pAlramButtons)))).Gap(6);

    private static Piece Setting(string icon, out TextLabel caption, Piece control) =>
        Card(Icon(icon, 36), Label(out caption, TextStyle.Body with { Size = 22 }), control.Width(ChoicesWidth)).Height(68);

    private static Piece Choices(out CustomButtonUI[] buttons, params string[] names)
    {
        // A lambda can't capture an out parameter, so the buttons are gathered in a local array.
        // Into grows it by replacing the array, which is why it is handed over only after the row
        // has been built; done earlier, the caller would get the empty one.
        CustomButtonUI[] made = [];
        var row = Row(Many(names, name => Tab().Named(name).Height(48).Wide().Into(ref made)));
        buttons = made;
        return row;
    }

    /// <summary>
    /// The link switch takes the click itself, so the hit box of its button face is turned off. The
    /// two account marks share one place and both start hidden. The coupon button sits in a stack
    /// of its own, which gives the window a parent to handle apart from the button.
    /// </summary>
    private static Piece AccountPage(MainMenuOptionUI w) => Column(
        Card(
            Icon("person", 56),
            Column(Label(out w.m_pIDLbl, TextStyle.Large), Label(out w.m_pVersionLbl, TextStyle.Muted)).Gap(0).Left(),
            Stack(Icon("friends").Hidden().As(out w._facebookmark), Icon("globe").Hidden().As(out w._googlemark)),
            Switch(
                Button("gold", "link").Child("Label", out w._linkAccountLabel).Size(260, 64).With<HitBox>(face => face.Enabled = false),
                Row(Icon("check", 32), Label(out w._linkedAccountLabel, TextStyle.Good)).On("well").Size(260, 56))
                .Named("Link").Pressable().As(out w._pConnectButton)).Height(108),
        Grid(2,
            Stack(Button(out w.m_pCouponButton, out w.m_pCouponLbl, "ticket").Wide()).As(out w._couponParent),
            Button(out w._communityGo, out w._communityLabel, "megaphone").Wide(),
            Button(out w._termsAndConditions, out w._TermsAndConditionsLabel, "scroll").Wide(),
            Button(out w.m_pLogOutButton, out w.m_pLogOutLbl, "exit").Wide()).Gap(12),
        Divider(),
        DangerButton(out w.m_pBackOutButton, out w._BackOutButtonLabel, "trash").Size(300, 56)).Gap(14);

    // Each language is named in itself, so that it can be found from any other.
    private static Piece LanguagePage(MainMenuOptionUI w) => Column(
        Icon("globe", 72),
        Label(out w.m_pLanguageLbl, TextStyle.Accent),
        LanguageButton(out w.m_pEnglishButton, "English", "English"),
        LanguageButton(out w.m_pKoreanButton, "Korean", "한국어"),
        LanguageButton(out w.m_pChiniseButton, "Chinese", "中文")).Gap(12);

    // The language in use wears a tick, which the window shows.
    private static Piece LanguageButton(out SceneObject button, string name, string caption) =>
        Button(out button).Text(caption).Named(name).Width(360)
            .Over(Icon("check", 36).Named(MainMenuOptionUI.CurrentLanguageMark).Dock(Pivot.Right, 20).Hidden());
}
