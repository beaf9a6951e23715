using System.Runtime.InteropServices;
using Raylib_cs;

namespace Thistlecrown.Desktop;

/// <summary>
/// Puts what was drawn in the window's back buffer on the screen. Where the device can copy a part of the back buffer to the window
/// and leave the back buffer as it is (an X display whose driver offers "GLX_MESA_copy_sub_buffer"), a frame can show only the areas
/// that it drew again, and the back buffer still holds it for the next frame to draw over. Elsewhere the buffers are swapped whole,
/// after which the back buffer holds nothing that a frame may rely on. Which way is decided once, when the window opens.
/// </summary>
internal sealed unsafe class Presenter
{
    private const string CopiesParts = "GLX_MESA_copy_sub_buffer";

    // The library's format of an image read pixel by pixel, and where its description of an image keeps what is read here.
    private const int ZPixmap = 2, QueuedAfterReading = 1;
    private const int ImageData = 16, ImageBytesPerLine = 44, ImageBitsPerPixel = 48, ImageRedMask = 56, ImageBlueMask = 72;

    private readonly nint display, drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;

    private Presenter(nint display, nint drawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer)
    {
        (this.display, this.drawable) = (display, drawable);
        this.copySubBuffer = copySubBuffer;
    }

    /// <summary>Whether the device can show parts of the back buffer and keep it: on the window as it was when this was made.</summary>
    public bool ShowsParts => copySubBuffer != null && GetCurrentDrawable() == drawable;

    /// <summary>Finds what the device of the window whose context is current on this thread offers, and says which way it shows.</summary>
    public static Presenter Find()
    {
        var (found, why) = TryFind();
        Log.Info(found.copySubBuffer != null
            ? "Frames show only the areas that they draw again: the graphics device copies parts of the window's back buffer and keeps it."
            : $"Frames are shown by swapping the window's buffers whole: {why}.");
        return found;
    }

    /// <summary>Shows an area of the back buffer, in pixels from the window's bottom left corner; the back buffer stays as it is.</summary>
    public void Show(int x, int y, int width, int height)
    {
        if (width > 0 && height > 0) copySubBuffer(display, drawable, x, y, width, height);
    }

    /// <summary>
    /// Whether the display has sent events that the window library has not taken yet, such as the window's new size, which the device
    /// may have learnt already.
    /// </summary>
    public bool HasEventsWaiting => display != 0 && XEventsQueued(display, QueuedAfterReading) > 0;

    /// <summary>Shows the whole back buffer and keeps it.</summary>
    public void ShowWhole() => Show(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>
    /// Reads what the X display shows of the window whose top left corner lies at a point of the screen, as <see cref="GameWindow"/>'s
    /// capture lays it out: rows from the top, red, green, blue and an opaque alpha. Null where that is not an X window of the size.
    /// </summary>
    public Texture? ReadShown(Vector2 corner, int width, int height)
    {
        if (display == 0) return null;

        var root = XDefaultRootWindow(display);
        if (XTranslateCoordinates(display, root, root, (int)corner.X, (int)corner.Y, out _, out _, out var window) == 0 || window == 0)
            return null;
        if (XGetGeometry(display, window, out _, out _, out _, out var across, out var up, out _, out _) == 0 || across != width
            || up != height) return null;

        // The display answers in the order asked, so what was shown before is what it reads.
        var image = (byte*)XGetImage(display, window, 0, 0, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        if (image == null) return null;

        try
        {
            // Four bytes a pixel, blue first, as an X server of 24 or 32 bits keeps them; where not, it is not read.
            if (*(int*)(image + ImageBitsPerPixel) != 32 || *(nuint*)(image + ImageRedMask) != 0xff0000
                || *(nuint*)(image + ImageBlueMask) != 0xff) return null;

            var data = *(byte**)(image + ImageData);
            var stride = *(int*)(image + ImageBytesPerLine);
            var pixels = new byte[width * height * Texture.BytesPerPixel];
            for (var y = 0; y < height; y++)
            {
                var row = new ReadOnlySpan<byte>(data + ((long)y * stride), width * 4);
                for (var x = 0; x < width; x++)
                {
                    var (at, from) = ((y * width + x) * Texture.BytesPerPixel, x * 4);
                    (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (row[from + 2], row[from + 1], row[from], byte.MaxValue);
                }
            }
            return new Texture(width, height, pixels);
        }
        finally
        {
            _ = XDestroyImage((nint)image);
        }
    }

    private static (Presenter, string Why) TryFind()
    {
        if (!OperatingSystem.IsLinux()) return (new Presenter(0, 0, null), "the window is not on an X display");

        try
        {
            var (display, drawable) = (GetCurrentDisplay(), GetCurrentDrawable());
            if (display == 0 || drawable == 0) return (new Presenter(0, 0, null), "the window is not drawn through GLX");

            var none = new Presenter(display, drawable, null);
            var offered = Marshal.PtrToStringUTF8(QueryExtensionsString(display, DefaultScreen(display))) ?? "";
            if (!offered.Split(' ').Contains(CopiesParts)) return (none, $"the graphics device does not offer {CopiesParts}");

            var entry = GetProcAddress("glXCopySubBufferMESA");
            return entry == 0
                ? (none, "the graphics library has no entry to copy parts of the back buffer")
                : (new Presenter(display, drawable, (delegate* unmanaged<nint, nint, int, int, int, int, void>)entry), "");
        }
        catch (TypeLoadException error)
        {
            return (new Presenter(0, 0, null), $"the graphics library cannot be asked ({error.Message})");
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XEventsQueued(nint display, int mode);

    [DllImport("libX11.so.6")]
    private static extern int XTranslateCoordinates(nint display, nuint from, nuint to, int x, int y, out int toX, out int toY,
        out nuint child);

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y, out uint width,
        out uint height, out uint border, out uint depth);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(nint image);

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static extern nint GetCurrentDisplay();

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static extern nint GetCurrentDrawable();

    [DllImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static extern nint QueryExtensionsString(nint display, int screen);

    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static extern nint GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static extern int DefaultScreen(nint display);
}
