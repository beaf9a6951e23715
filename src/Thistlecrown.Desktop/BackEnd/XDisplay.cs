using System.Runtime.InteropServices;

namespace Thistlecrown.Desktop;

/// <summary>Asks whether the X server can be reached, which the window library would find out only by crashing.</summary>
internal static class XDisplay
{
    /// <summary>
    /// Connects to the display, or returns 0 when it cannot be reached. The connection is to be let go only once the window
    /// has its own, since a server may end when its last client leaves.
    /// </summary>
    /// <returns>The connection, or -1 when there is no X library, whose lack the window library will report.</returns>
    public static nint Connect(string name)
    {
        try
        {
            return XOpenDisplay(name);
        }
        catch (DllNotFoundException)
        {
            return -1;
        }
    }

    public static void Disconnect(nint display)
    {
        // The call has nothing to report: it always gives 0.
        if (display > 0) _ = XCloseDisplay(display);
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
