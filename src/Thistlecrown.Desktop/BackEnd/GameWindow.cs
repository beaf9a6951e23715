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

    /// <summary>What the log says once the window has shown its first frame.</summary>
    public const string FirstFrameNote = "The first frame is shown.";

    private readonly GpuRenderer renderer;
    private readonly WindowInput input = new();
    private Viewport viewport;
    private int sceneSwitches;
    private bool hasDrawn;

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
            Attach();
            GameLoop.Step(seconds);
            AfterFrame();
        }
    }

    /// <summary>Runs one frame of the given length at once, deaf to the real mouse and keyboard.</summary>
    public void Step(float seconds)
    {
        Raylib.PollInputEvents();
        Attach();
        GameLoop.Step(seconds);
        AfterFrame();
    }

    public void Draw(DrawList frame)
    {
        var started = Stopwatch.GetTimestamp();
        renderer.Draw(frame, viewport);
        Raylib.SwapScreenBuffer();
        var ((whole, areas), (skipped, cut)) = (renderer.LastRedraw, renderer.HiddenBatches);
        LastDrawn = new(LastDrawn.Number + 1, whole, areas, renderer.LastAdded, renderer.LastDoubt, renderer.LastRedrawPixels,
            renderer.LastPixelsDrawn / (float)((long)viewport.Width * viewport.Height), frame.Batches.Length, skipped, cut,
            Stopwatch.GetElapsedTime(started).TotalMilliseconds);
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

    public void ChangeView() => renderer.ChangeView();

    /// <summary>Draws the scene as it stands and returns the whole window's pixels.</summary>
    public unsafe Texture Capture()
    {
        Attach();
        renderer.Draw(Display.BuildFrame(), viewport);
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var pixels = Rlgl.ReadScreenPixels(width, height);
        var picture = new Texture(width, height, new Span<byte>(pixels, width * height * Texture.BytesPerPixel).ToArray());
        Raylib.MemFree(pixels);
        return picture;
    }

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

    // A new scene has let go of the one before, and of much that the graphics driver held for it.
    private void AfterFrame()
    {
        renderer.SendPrepared();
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
/// or cut, and the milliseconds of drawing and showing it.
/// </summary>
public readonly record struct FrameDrawn(long Number, bool Whole, int Areas, bool Added, WholeBecause Doubt, long Pixels, float Layers,
    int Batches, int Skipped, int Cut, double Milliseconds);
