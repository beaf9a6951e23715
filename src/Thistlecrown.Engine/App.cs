namespace Thistlecrown.Engine;

/// <summary>The application as a whole: pausing and quitting.</summary>
public static class App
{
    private static bool quitAsked;

    public static bool HasQuit { get; private set; }

    /// <summary>True while the window is minimised.</summary>
    public static bool IsPaused
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Stage.Broadcast(value ? Hook.Pause : Hook.Resume);
        }
    }

    /// <summary>Ends the game at the end of the frame: every component hears of it, and then all are destroyed.</summary>
    public static void Quit() => quitAsked = true;

    /// <summary>Whether the game ends at the end of this frame.</summary>
    public static bool IsQuitting => quitAsked;

    internal static void QuitIfAsked()
    {
        if (!quitAsked) return;
        Stage.Broadcast(Hook.Quit);
        Stage.DestroyRoots(keptToo: true);
        HasQuit = true;
    }
}
