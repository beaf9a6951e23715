namespace Thistlecrown.Bench;

/// <summary>
/// Tells on the error output when each phase of a benchmark ends, in seconds since its process started, so that a whole run shows
/// where its wall time goes.
/// </summary>
internal static class Phases
{
    private static readonly DateTime Started = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    /// <summary>Tells the end of a phase of a game that the bench plays, with the frames that it has run and their time.</summary>
    public static double Tell(string phase, Session session) =>
        Tell($"{phase}; {session.FramesRun.Count} frames so far, {session.FramesRun.Milliseconds / 1000:F1} s in them");

    /// <summary>Tells the end of a phase, and gives the seconds since the process started.</summary>
    public static double Tell(string phase)
    {
        var seconds = (DateTime.UtcNow - Started).TotalSeconds;
        Console.Error.WriteLine($"    at {seconds:F2} s of process {Environment.ProcessId}: {phase}");
        return seconds;
    }
}
