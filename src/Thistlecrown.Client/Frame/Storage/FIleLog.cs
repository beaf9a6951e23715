namespace Thistlecrown.Client;

/// <summary>A log file that starts over once it has grown too large.</summary>
public static class FIleLog
{
    private const long SizeLimit = 2_048_000;

    public static string directory => Path.Join(DataFolder.Root, "Log");

    public static string LogPath => Path.Join(directory, "log.txt");

    public static void log(string logmsg)
    {
        Directory.CreateDirectory(directory);
        var line = $"{Clock.LocalNow:yyyyMMdd hh:mm:ss} {logmsg}\n";
        if (new FileInfo(LogPath) is { Exists: true, Length: > SizeLimit }) File.WriteAllText(LogPath, line);
        else File.AppendAllText(LogPath, line);
    }

    /// <summary>The last line of the log.</summary>
    public static string Read() => File.ReadLines(LogPath).LastOrDefault("");
}
