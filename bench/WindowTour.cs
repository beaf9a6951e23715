namespace Thistlecrown.Bench;

/// <summary>A window's first opening: how the tour got there, and its longest frame.</summary>
internal readonly record struct WindowVisit(enUIType Window, string Way, double Milliseconds);

/// <summary>
/// Opens every window that the client declares, each the first time since the game started: by the lobby's button that leads to it,
/// and by the window manager itself where none does. A window that an area adds later is on the tour without further ado.
/// </summary>
internal static class WindowTour
{
    private const float OpeningSeconds = 0.75f;
    private const int MostBackPresses = 6;

    /// <summary>
    /// Each window's first opening; the tour ends in the lobby. The game starts again after each window, so that none finds what another
    /// loaded, unless <paramref name="startsAgain"/> is false: then the back key leads to the lobby, as a player would go.
    /// </summary>
    public static List<WindowVisit> Visit(Session session, bool startsAgain = true)
    {
        var atStart = OpenWindows();
        var visits = new List<WindowVisit>();
        var buttons = Screen.Buttons.Select(button => (button.Target.Name, button.Point)).ToList();
        foreach (var (name, point) in buttons) Open(session, $"the lobby's {name}", player => player.ClickAt(point), visits, atStart,
            startsAgain);

        foreach (var type in WindowDeclaration.All.Keys.Where(type =>
            !atStart.Contains(type) && !visits.Exists(visit => visit.Window == type)))
        {
            // Within a frame, as a click would open it.
            Open(session, "the window manager", player =>
            {
                UIControlManager.instance.After(0, () => UIControlManager.instance.ShowWindow(type));
                return player;
            }, visits, atStart, startsAgain);
        }

        var missed = WindowDeclaration.All.Keys.Where(type => !atStart.Contains(type) && !visits.Exists(visit => visit.Window == type));
        Console.Error.WriteLine($"  open from the start: {string.Join(", ", atStart)}; never opened: {string.Join(", ", missed)}");
        return visits;
    }

    private static void Open(Session session, string way, Func<Player, Player> open, List<WindowVisit> visits, HashSet<enUIType> atStart,
        bool startsAgain)
    {
        try
        {
            session.Record(player => player.Wait(0.1f));
            var worst = session.Record(player => open(player).Wait(OpeningSeconds)).Max(frame => frame.Milliseconds);
            foreach (var type in OpenWindows().Where(type => !atStart.Contains(type) && !visits.Exists(visit => visit.Window == type)))
            {
                visits.Add(new(type, way, worst));
                Console.Error.WriteLine($"  {type}, by {way}: {worst:F0} ms");
            }
        }
        catch (JourneyFailure failure)
        {
            Console.Error.WriteLine($"  {way} failed: {failure.Message.Split('\n')[0]}");
        }
        if (startsAgain || !BackToLobby(session.Player, atStart)) session.Player.Restart();
    }

    private static bool BackToLobby(Player player, HashSet<enUIType> atStart)
    {
        try
        {
            for (var presses = 0; presses < MostBackPresses && !IsAtLobby(atStart); presses++) player.Press(Key.Escape).Wait(0.5f);
            return IsAtLobby(atStart);
        }
        catch (JourneyFailure)
        {
            return false;
        }
    }

    private static bool IsAtLobby(HashSet<enUIType> atStart) => OpenWindows().SetEquals(atStart) && !SystemPopupWindow.Instance.IsOpen;

    /// <summary>The declared windows that are open now.</summary>
    private static HashSet<enUIType> OpenWindows()
    {
        var open = Scenes.FindAll<UIWindow>().Where(window => window.IsOpen).ToList();
        return [.. WindowDeclaration.All.Values.Where(declared => open.Exists(declared.Component.IsInstanceOfType))
            .Select(declared => declared.Type)];
    }
}
