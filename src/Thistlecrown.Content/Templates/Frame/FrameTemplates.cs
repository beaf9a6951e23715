/*
 * Builds what lies over a scene's windows and registers it in Register: three windows as built-in
 * templates under one folder, and the action blocker in the common interface bundle. The loading
 * indicator and the cover share Spinner, which draws its wheel with SparkWheel. Apart from the
 * message box, which goes by its window type, they are stacked by the values of Depths.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>What every scene may show over its windows: the message box, the loading indicator, the cover and the action blocker.</summary>
public sealed class FrameTemplates : IContentSource
{
    private const string Folder = "Prefabs";

    /// <summary>The cover may hang outside the interface's root, where nothing fits it to the screen.</summary>
    private const int CoverSize = 4096;

    public void Register(ContentBuild build)
    {
        build.BuiltIn(Folder, MessageBox());
        build.BuiltIn(Folder, LoadingIndicator());
        build.BuiltIn(Folder, Cover());
        build.Templates(BUNDLELIST.PREFABS_UI_COMMON, ActionBlocker());
    }

    /// <summary>
    /// The shade comes first so that it lies behind both panels. Both start hidden, so the window's
    /// code has to show the one it needs.
    /// </summary>
    private static Template MessageBox() => Window<SystemPopupWindow>("SystemPopupWindow", enUIType.SYSTEMPOPUP, box =>
        Screen(
            Shade().As(out box.m_NoClickBg),
            Part(out box.systemPopupContent, MessagePanel).Hidden(),
            Part(out box.m_CouponPopupContent, CouponPanel).Hidden()));

    /// <summary>
    /// Ok and the No/Yes pair occupy the same place as alternatives. The template hides neither,
    /// which leaves the choice to the code that opens the box.
    /// </summary>
    private static Piece MessagePanel(SystemPopupContent panel) => Dialog(640,
        Title(out panel.m_TitleLbl),
        Paragraph(out panel.m_ContentLbl, lines: 5, TextStyle.Heading with { Size = 22 }).Center(),
        Stack(
            PrimaryButton(out panel.m_ButtonOk).Named("Ok"),
            Row(Button(out panel.m_ButtonNo).Named("No"), PrimaryButton(out panel.m_ButtonYes).Named("Yes")).Gap(24)));

    private static Piece CouponPanel(SystemCouponPopupContent panel) => Dialog(640,
        Title(out panel.TitleLabel),
        Icon("ticket", 72),
        Label(out panel.ExplainLabel).Center(),
        TextField(out panel.CouponInput, out panel.CouponInputLabel, limit: 40).Named("CouponCode"),
        Row(Button(out panel.NoButton, out panel.NoButtonLabel), PrimaryButton(out panel.YesButton, out panel.YesButtonLabel)).Gap(24));

    private static Template LoadingIndicator() => Window<LoadingWindow>("LoadingWindow", Depths.Loading, loading =>
        Screen(
            Shade(0.6f).As(out loading._Bg2DSprite),
            Spinner().As(out loading._LoadingBar)));

    /// <summary>
    /// Centred, the cover reaches 2048 units each way. Being clickable, it also takes the presses
    /// meant for what lies beneath.
    /// </summary>
    private static Template Cover() => Window<ScreenCover>("ScreenCover", Depths.Cover, cover =>
        Screen(
            Image("white").Tint(Palette.Night).Size(CoverSize).At(0, 0).Clickable().As(out cover.uiSprite),
            Spinner().Hidden().As(out cover.uiLoadinSpriteObj)));

    /// <summary>
    /// No component is wired, so the lambda has no parameter; the element is known by its name
    /// alone.
    /// </summary>
    private static Template ActionBlocker() => Element(UIControlManager.ActionBlocker, () => Screen(Blocker()).Depth(Depths.Toast));

    /// <summary>The thistle in a wheel of sparks. It keeps turning while the game's time stands still.</summary>
    private static Piece Spinner() => Stack(
        Picture(SparkWheel).Spin(1.2f).With<RotationTween>(spin => spin.ignoreTimeScale = true),
        Icon("thistle", 72)).Named("Spinner");

    private static Drawing SparkWheel => new(160, 160, c =>
    {
        const int sparks = 10;
        for (var i = 0; i < sparks; i++)
        {
            // Spark 0 sits at (80, 16), and each next one is 36 degrees further round the centre
            // (80, 80).
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / sparks);
            // Runs from 0.1 to 1, giving radii from 5.6 to 11. The largest spark ends at 64 + 11 +
            // 2.5 = 77.5 from the centre, inside the drawing's 80. The 1f keeps the division from
            // being an integer one.
            var strength = (i + 1f) / sparks;
            c.Faded(strength, _ => c.Circle(80 + 64 * sin, 80 - 64 * cos, 5 + 6 * strength, Palette.Gold, outline: 2.5f));
        }
    });
}
