using System.Runtime.InteropServices;

namespace Thistlecrown.Desktop;

/// <summary>Asks whether the X server can be reached, which the window library would find out only by crashing.</summary>
internal static class XDisplay
{
    public static bool CanConnect(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            if (display == 0) return false;

            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Then the window library, which needs the same library, says what is missing.
            return true;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
