using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;

namespace Thistlecrown.Desktop;

/// <summary>
/// The native window, which shows the game at 16:9 with bars. <see cref="Run"/> plays until the game quits; a test calls
/// <see cref="Step"/> and reports input through <see cref="InputFeed"/>. A process has one at a time, used from the thread that opened it.
/// </summary>
public sealed class GameWindow : IDisplayBackEnd, IDisposable
{
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;

    // The window library tells this back end of no exposure, so a window that another covered shows what it lost again, whole,
    // after at most this many frames shown in parts or not at all: a second at 60 frames a second.
    private const int FramesShownInPartsAtMost = 60;

    /// <summary>What the log says once the window has shown its first frame.</summary>
    public const string FirstFrameNote = "The first frame is shown.";

    private readonly GpuRenderer renderer;
    private readonly Presenter presenter;
    private readonly WindowInput input = new();
    private Viewport viewport;
    private int sceneSwitches;

    // The frame by which a new view's textures of the view before have gone, and the heap may give their pages back.
    private int? givesBackAt;
    private bool hasDrawn;

    // The window's size as last drawn, and how many frames ago all of it was shown; whether the next frame is to show all of it,
    // and whether the buffers were swapped since a frame was last shown by a copy.
    private (int Width, int Height) shownSize;
    private int framesInParts;
    private bool showsWholeNext, hasSwapped;
    private (bool Focused, bool Paused) seen;

    /// <exception cref="InvalidOperationException">There is no display, or it has no OpenGL 3.3.</exception>
    public GameWindow(string title, int width = Display.DesignWidth, int height = Display.DesignHeight)
    {
        var probe = OperatingSystem.IsLinux() ? ReachDisplay(Environment.GetEnvironmentVariable("DISPLAY")) : 0;

        NativeHeap.Configure();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, title);
        XDisplay.Disconnect(probe);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window cannot open: it needs a display with OpenGL 3.3.");

        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        renderer = new GpuRenderer();
        presenter = Presenter.Find();
        renderer.KeepsBackBuffer = presenter.ShowsParts;
        Attach();
    }

    public int Width => viewport.Width;
    public int Height => viewport.Height;

    /// <summary>A test that only wants screenshots switches this off, and runs much faster.</summary>
    public bool DrawsEveryFrame { get; set; } = true;

    public bool WantsFrame => DrawsEveryFrame && !App.IsPaused;

    /// <summary>
    /// Whether what later opaque rectangles hide is left out of each frame; a test switches it off to compare the frames.
    /// </summary>
    public bool SkipsHidden
    {
        get => renderer.SkipsHidden;
        set => renderer.SkipsHidden = value;
    }

    /// <summary>The batches of the last frame that were left out, and that were cut to what shows around an opaque rectangle.</summary>
    public (int Skipped, int Cut) HiddenBatches => renderer.HiddenBatches;

    /// <summary>Whether each frame draws only what changed since the frame before; a test switches it off to compare the frames.</summary>
    public bool RedrawsDamage
    {
        get => renderer.RedrawsDamage;
        set => renderer.RedrawsDamage = value;
    }

    /// <summary>Whether the last frame was drawn whole, and else in how many areas (none where it changed nothing).</summary>
    public (bool Whole, int Areas) LastRedraw => renderer.LastRedraw;

    /// <summary>
    /// Whether each frame is drawn over the frame before as the window's back buffer keeps it, and shows only what it drew again:
    /// where the graphics device can show parts of the back buffer. A test switches it off to play the frames as on a device that
    /// cannot, over a picture of the frame before and with the buffers swapped whole; switched, the next frame is drawn whole.
    /// </summary>
    public bool PresentsParts
    {
        get => renderer.KeepsBackBuffer;
        set => renderer.KeepsBackBuffer = value && presenter.ShowsParts;
    }

    /// <summary>
    /// Whether each swap of the buffers leaves the back buffer filled with a colour that no frame draws, as a device may leave it
    /// holding anything: a test switches it on to see that no frame is drawn over a back buffer that does not hold the frame before.
    /// </summary>
    public bool SpoilsBackBufferOnSwap { get; set; }

    /// <summary>Whether the device holds the picture of a frame drawn before, on which a frame can draw again only what changed.</summary>
    internal bool HoldsPicture => renderer.HoldsPicture;

    /// <summary>Whether <see cref="LastDrawn"/> counts the layers of pixels that each frame's draws cover, which costs a little.</summary>
    public static bool CountsPixelsDrawn
    {
        get => GpuRenderer.CountsPixelsDrawn;
        set => GpuRenderer.CountsPixelsDrawn = value;
    }

    /// <summary>How the last frame that the game drew in the window was drawn, and what that cost, for figures that look into it.</summary>
    public FrameDrawn LastDrawn { get; private set; }

    /// <summary>How many textures the graphics device holds.</summary>
    public int TextureCount => renderer.TextureCount;

    /// <summary>What the graphics device holds of textures; another thread may read it, a frame late at most.</summary>
    public long TextureBytes => renderer.TextureBytes;

    /// <summary>What of that was sent ahead and no frame has drawn yet: for the player's next steps, and the others.</summary>
    public (long Awaited, long Others) UndrawnTextureBytes => renderer.UndrawnTextureBytes;

    /// <summary>
    /// What the graphics device holds of textures by how the frames use them, the largest of each kind by name, for figures that look
    /// into memory; on the game's thread only.
    /// </summary>
    public string DescribeTextures(int largest) => renderer.DescribeTextures(largest);

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Plays with the real mouse, keyboard, speakers and clock, at the target frame rate, until the game has quit.</summary>
    public void Run()
    {
        using var speakers = new Speakers();
        var pacer = new FramePacer();
        while (!App.HasQuit)
        {
            var seconds = pacer.AwaitNextFrame(Clock.FramesPerSecond);
            input.Poll(viewport);
            App.IsPaused = Raylib.IsWindowMinimized();
            if (Raylib.WindowShouldClose()) App.Quit();
            WatchForLoss();
            Attach();
            GameLoop.Step(seconds);
            AfterFrame();
        }
    }

    /// <summary>Runs one frame of the given length at once, deaf to the real mouse and keyboard.</summary>
    public void Step(float seconds)
    {
        Raylib.PollInputEvents();
        WatchForLoss();
        Attach();
        GameLoop.Step(seconds);
        AfterFrame();
    }

    public void Draw(DrawList frame)
    {
        var started = Stopwatch.GetTimestamp();
        MeetSize();
        renderer.Draw(frame, viewport);
        var (presented, presentedPixels) = Present();
        var ((whole, areas), (skipped, cut)) = (renderer.LastRedraw, renderer.HiddenBatches);
        LastDrawn = new(LastDrawn.Number + 1, whole, areas, renderer.LastAdded, renderer.LastDoubt, renderer.LastRedrawPixels,
            renderer.LastPixelsDrawn / (float)((long)viewport.Width * viewport.Height), frame.Batches.Length, skipped, cut,
            Stopwatch.GetElapsedTime(started).TotalMilliseconds, presented, presentedPixels, renderer.LastCopiedPixels);
        if (hasDrawn) return;

        hasDrawn = true;
        Log.Info(FirstFrameNote);
    }

    public bool Prepare(Texture texture, bool isAwaited = false, bool inParts = false) =>
        renderer.Prepare(texture, viewport, isAwaited, inParts);

    public bool IsReady(Texture texture) => renderer.IsReady(texture, viewport);

    public bool HoldsUndrawn(Texture texture) => renderer.HoldsUndrawn(texture, viewport);

    public long RoomChanges => renderer.RoomChanges;

    public bool IsSending => renderer.IsSending;

    public void LetAwaitedGiveWay() => renderer.LetAwaitedGiveWay();

    public void LetGo(Texture texture) => renderer.LetGo(texture, viewport);

    public void ChangeView()
    {
        renderer.ChangeView();
        givesBackAt = Clock.Frame + GpuTextures.ViewChangeFrames + 1;
    }

    public void LetGoUndrawn()
    {
        renderer.LetGoUndrawn();
        NativeHeap.GiveBack();
    }

    /// <summary>Draws the scene as it stands and returns the whole window's pixels.</summary>
    public unsafe Texture Capture()
    {
        Attach();
        MeetSize();
        renderer.Draw(Display.BuildFrame(), viewport);
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var pixels = Rlgl.ReadScreenPixels(width, height);
        var picture = new Texture(width, height, new Span<byte>(pixels, width * height * Texture.BytesPerPixel).ToArray());
        Raylib.MemFree(pixels);
        return picture;
    }

    /// <summary>
    /// The window's pixels as the display shows them, laid out as <see cref="Capture"/>'s, without drawing: what the frames drawn so
    /// far have put on the screen. Null where the display cannot tell, as one that is not X; where another window covers it, that
    /// window is read.
    /// </summary>
    internal Texture? CaptureShown() =>
        presenter.ReadShown(Raylib.GetWindowPosition(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Saves the scene as it stands to a PNG file, making its folder if need be.</summary>
    public void SaveScreenshot(string path)
    {
        var picture = Capture();
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, picture.Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        Display.BackEnd = new NoWindow();
        renderer.StopSending();
        Raylib.CloseWindow();
    }

    private static nint ReachDisplay(string? display)
    {
        if (string.IsNullOrEmpty(display)) throw new InvalidOperationException("The window cannot open: DISPLAY is not set.");

        var connection = XDisplay.Connect(display);
        if (connection == 0) throw new InvalidOperationException($"The window cannot open: there is no display at {display}.");
        return connection;
    }

    /// <summary>
    /// Shows what the frame drew: where the back buffer is kept, only the areas drawn again, nothing where nothing changed, and all
    /// of it where the frame was drawn whole, now and then, or when the window may have lost what it showed; on a device that cannot
    /// show parts, the buffers are swapped.
    /// </summary>
    private (Presented How, long Pixels) Present()
    {
        var all = (long)Raylib.GetRenderWidth() * Raylib.GetRenderHeight();
        if (renderer.KeepsBackBuffer && !presenter.ShowsParts)
        {
            Log.Info("The window's drawable changed: frames are shown by swapping the window's buffers whole from now on.");
            renderer.KeepsBackBuffer = false;
        }
        // A frame drawn after a swap found the back buffer of the window's size as the display gave it then, which may be a size
        // newer than the library's, whose event is then waiting: a part copied within the library's size could lie beyond it.
        if (!renderer.KeepsBackBuffer || (hasSwapped && presenter.HasEventsWaiting))
        {
            Swap();
            return (Presented.Swapped, all);
        }
        hasSwapped = false;
        if (renderer.ShowsAll || showsWholeNext || ++framesInParts > FramesShownInPartsAtMost)
        {
            presenter.ShowWhole();
            (framesInParts, showsWholeNext) = (0, false);
            return (Presented.Whole, all);
        }

        long pixels = 0;
        foreach (var area in renderer.ShownAreas)
        {
            presenter.Show(viewport.X + area.Left, viewport.Y + area.Bottom, area.Right - area.Left, area.Top - area.Bottom);
            pixels += area.Pixels;
        }
        return (pixels == 0 ? Presented.Nothing : Presented.Areas, pixels);
    }

    // The graphics device learns a window's new size as its buffers are swapped, and a back buffer that is kept would keep the old
    // size: before a frame is drawn at a new size, the buffers are swapped, which shows the frame before as it stands, and the frame
    // is drawn whole and shown whole. The first frame finds the back buffer of the window's first size.
    private void MeetSize()
    {
        var size = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (size == shownSize) return;

        var isFirst = shownSize == default;
        (shownSize, showsWholeNext) = (size, true);
        if (renderer.KeepsBackBuffer && !isFirst) Swap();
    }

    private void Swap()
    {
        Raylib.SwapScreenBuffer();
        renderer.LoseBackBuffer();
        hasSwapped = true;
        if (!SpoilsBackBufferOnSwap) return;

        Rlgl.DisableScissorTest();
        Rlgl.ClearColor(byte.MaxValue, 0, byte.MaxValue, byte.MaxValue);
        Rlgl.ClearScreenBuffers();
    }

    // What a window shows may be lost while another covers it, it is minimised or it goes to another screen; the library tells of
    // its focus and of its minimising, after which all of it is shown again.
    private void WatchForLoss()
    {
        var now = ((bool)Raylib.IsWindowFocused(), App.IsPaused);
        if (now != seen) showsWholeNext = true;
        seen = now;
    }

    // A new scene has let go of the one before, and of much that the graphics driver held for it; so has a new view, a few frames in.
    private void AfterFrame()
    {
        renderer.SendPrepared();
        if (givesBackAt <= Clock.Frame)
        {
            givesBackAt = null;
            NativeHeap.GiveBack();
        }
        if (Scenes.Switches == sceneSwitches) return;
        sceneSwitches = Scenes.Switches;
        renderer.ChangeScene();
        NativeHeap.GiveBack();
    }

    // Done for every frame, because the window may have been resized, or the game restarted with fresh statics, which leave the
    // display without a window. A back end that stands in front of a window, as a test's that watches what it is offered, stays.
    private void Attach()
    {
        viewport = Viewport.FittedTo(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (Display.BackEnd is NoWindow or GameWindow) Display.BackEnd = this;
    }
}

/// <summary>
/// How the back end drew a frame: its number among those drawn, whether whole (and why) or in how many areas, whether as the frame
/// before with more drawn over it (the last area being what was added), how many pixels it drew again, the layers of pixels that its
/// draws covered (where those are counted), how many batches its list held and how many of them the skip of what is hidden left out
/// or cut, the milliseconds of drawing and showing it, how it was shown and how many of the window's pixels that put on the screen,
/// and how many pixels it copied between the window and the picture of the frame before.
/// </summary>
public readonly record struct FrameDrawn(long Number, bool Whole, int Areas, bool Added, WholeBecause Doubt, long Pixels, float Layers,
    int Batches, int Skipped, int Cut, double Milliseconds, Presented Presented, long PresentedPixels, long CopiedPixels);

/// <summary>How a frame was put on the screen.</summary>
public enum Presented
{
    /// <summary>Not at all: it changed nothing, and the window still shows the frame before.</summary>
    Nothing,

    /// <summary>Only the areas that it drew again, copied from the back buffer, which keeps the frame.</summary>
    Areas,

    /// <summary>All of the window, copied from the back buffer, which keeps the frame.</summary>
    Whole,

    /// <summary>All of the window, by swapping the buffers, after which the back buffer holds nothing known.</summary>
    Swapped,
}
