namespace Thistlecrown.Bench;

/// <summary>How long the windows and pop-ups take to open, from the click to the frame that shows them whole.</summary>
internal static class WindowBench
{
    /// <summary>The slowest opening of a window that the process has opened once already.</summary>
    public static double[] Warm()
    {
        using var window = Session.OpenWindow();
        using var session = new Session(window);
        var (first, again) = WindowTour.Explore(session);
        Console.Error.WriteLine($"  {first.Count} of {WindowTour.Kinds.Count} windows and pop-ups reached; {again.Count} opened again");
        var slowest = again.MaxBy(visit => visit.Milliseconds);
        Program.Note("window_open_max", $"{slowest.Window}, by {slowest.Describe()}");
        return [slowest.Milliseconds];
    }

    /// <summary>The slowest opening of a window that is the first that its process opens: the ways are found here, and each followed
    /// in a process of its own, by a player who has played before.</summary>
    public static double[] Cold()
    {
        var folder = Directory.CreateTempSubdirectory("thistlecrown-");
        List<WindowVisit> ways;
        using (var session = new Session(window: null))
        {
            ways = WindowTour.Explore(session).First;
            session.Player.Game.QuitAndReset();
            Session.CopyFolder(DataFolder.Root, folder.FullName);
        }

        var cold = new List<WindowVisit>();
        foreach (var way in ways)
        {
            var milliseconds = double.NaN;
            try
            {
                milliseconds = Program.RunClient(nameof(OpenFirst), [folder.FullName, .. way.Way]) is [var value] ? value : double.NaN;
            }
            catch (InvalidOperationException failure)
            {
                Console.Error.WriteLine($"  {failure.Message}");
            }
            Console.Error.WriteLine($"  {way.Window}: {milliseconds:F0} ms, by {way.Describe()}");
            if (!double.IsNaN(milliseconds)) cold.Add(way with { Milliseconds = milliseconds });
        }
        folder.Delete(recursive: true);

        var slowest = cold.MaxBy(visit => visit.Milliseconds);
        Program.Note("window_open_cold_max", $"{slowest.Window}, by {slowest.Describe()}");
        return [slowest.Milliseconds];
    }

    /// <summary>
    /// In a process of its own: the player of a data folder comes in and follows a way; the time of its last click. Every frame on the
    /// way is drawn, as a player's game draws it, so that the last click finds drawn what the player has seen before it.
    /// </summary>
    public static double[] OpenFirst(string[] folderAndWay)
    {
        using var window = Session.OpenWindow();
        using var session = new Session(window, dataFrom: folderAndWay[0]) { DrawsOneIn = 1 };
        session.Player.ComeIn();
        return WindowTour.Follow(session, folderAndWay[1..]) is { } milliseconds ? [milliseconds] : [];
    }
}
