/*
 * Builds the story window: a dark screen with a background picture, four portraits, bars at top
 * and bottom, and a page of text. The builder first gives the window the numbers of its text
 * slide, then makes the tree, and last adds the two fades, which need the finished screen to work
 * on. The clip of the text is set here to match the same slide.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The story window: two portraits on either side, standing behind a page of text.</summary>
public sealed class DialogueTemplates : IContentSource
{
    private const int Depth = 100;
    /// <summary>
    /// Serves both as the length of the alpha tween and as the controller's finish time, so the two
    /// end together.
    /// </summary>
    private const float FadeSeconds = 0.2f;
    private const int BarHeight = 88;
    private const int BarWidth = 4096;

    // The clipped area slides down over the text, from just above it.
    private const int SlideStart = 170;
    /// <summary>
    /// Used twice: as the end value given to the window and as the offset in ClipAboveText. From
    /// 170 to 50 at 5 a frame, the slide takes 24 frames.
    /// </summary>
    private const int SlideEnd = 50;
    private const int SlidePerFrame = 5;

    /// <summary>
    /// Three lines of text share the height, 36 for each, which suits letters of size 26.
    /// </summary>
    private static readonly Vector2 TextSize = new(1000, 108);
    /// <summary>
    /// From left to right, which is also the order of the portraits in uiSprites. The sign decides
    /// the mirroring: 160 and 400 are flipped.
    /// </summary>
    private static readonly int[] PortraitPlaces = [-400, -160, 160, 400];

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_DIALOGUE, Dialogue());

    private static Template Dialogue() => Window<DialogueUI>("DialogueUI", Depth, w =>
    {
        (w.panelVerticalStartValue, w.panelVerticalEndValue, w.flowSpeed) = (SlideStart, SlideEnd, SlidePerFrame);
        var screen = Screen(
            Image("white").Tint(Palette.Night, 0.72f).FullScreen(),
            Picture(out w.uiBgSprite, ScreenSize.X, ScreenSize.Y).FullScreen(),
            Picture(out w.uiBgSprite2, 320, 300).At(0, 80).Bob(seconds: 1.4f),
            Many(PortraitPlaces, x => Speaker(x).Into(ref w.uiSprites)),
            Bar(out w._TopBG).Dock(Pivot.Top, 0, -Margin),
            Bar(out w._BottomBG).Dock(Pivot.Bottom, 0, -Margin),
            Row(Icon("book", 40), Label(out w.uiStageLebel, TextStyle.Heading))
                .On("panel").Pad(Margin, 0).Size(480, 64).Dock(Pivot.TopLeft),
            Button(out w.uiCloseButton, out w._CloseButtonLabel, "skip").Named("Skip").Size(184, 56).Dock(Pivot.TopRight),
            TextPage(w).Dock(Pivot.Bottom)).With<Widget>().Clickable();
        // The order matters to whoever picks a fade by index: 0 brings the screen in, 1 takes it
        // out.
        w.TweenController = [Fade(screen, from: 0, to: 1), Fade(screen, from: 1, to: 0)];
        return screen;
    });

    /// <summary>Portraits look to the right, so those on the right are mirrored.</summary>
    private static Piece Speaker(int x) =>
        Picture(out PictureSprite _, Story.PortraitSide, Story.PortraitSide)
            .With<PictureSprite>(picture => picture.FlipX = x > 0).At(x, 24);

    private static Piece Bar(out SceneObject bar) => Image("white").Tint(Palette.Night).Size(BarWidth, BarHeight).As(out bar);

    private static Piece TextPage(DialogueUI w) => Stack(
        Stack(Paragraph(out w.uiTextLabel, lines: 3, TextStyle.OnPaper with { Size = 26 }).Left().Top().Size(TextSize.X, TextSize.Y))
            .At(-16, -8).As(out w.uiDialogueTextPanel).With<WidgetPanel>(ClipAboveText),
        Stack(Label(out w.uiNameLabel, TextStyle.Heading), Label(out w.uiIconNameLabel, TextStyle.Heading).Hidden())
            .On("tag_violet").Size(280, 48).Dock(Pivot.TopLeft, 16, -32),
        Icon("down", 36).Tint(Palette.Amber).Dock(Pivot.BottomRight, 4, 12).Bob(y: -6, seconds: 0.4f).As(out w.uiBottomMark).Hidden())
        .On("paper").Size(1120, 168).Named("Page");

    private static void ClipAboveText(WidgetPanel panel)
    {
        // ClipTo must come first, since the next step lowers the area it has set. The margin is
        // added to width and height.
        panel.ClipTo(TextSize + new Vector2(Margin));
        panel.ClipArea = panel.ClipArea with { Y = panel.ClipArea.Y - SlideEnd };
    }

    /// <summary>Both fades work on the one widget, so that an opening undoes the closing before it.</summary>
    private static TweenController Fade(Piece screen, float from, float to)
    {
        // Each call adds another controller to the same object, and the controller must exist
        // before the tween is set up, as that step stores the tween in it.
        var controller = screen.Object.Add<TweenController>();
        controller.m_TweenFinishTime = FadeSeconds;
        screen.Tween<AlphaTween>(FadeSeconds, 0, tween => (tween.From, tween.To, controller.tween) = (from, to, [tween]));
        return controller;
    }
}
