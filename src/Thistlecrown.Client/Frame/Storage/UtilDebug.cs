/*
 * Sends console messages through static methods to the engine's log, while the instance method
 * Write opens, extends and closes a text file on each call.
 */
namespace Thistlecrown.Client;

/// <summary>Messages for the console, and a time-stamped log file in the data folder.</summary>
public sealed class UtilDebug
{
    public static UtilDebug Instance { get; } = new();

    public static void Log(object? message, object? context = null) => Engine.Log.Info(Describe(message, context));

    public static void LogWarning(string message, object? context = null) => Engine.Log.Warning(Describe(message, context));

    public static void LogError(object? message, object? context = null) => Engine.Log.Error(Describe(message, context));

    public static void LogException(Exception exception) => Engine.Log.Error(exception.ToString());

    /// <summary>Marks where a record would be dumped while debugging; the shipped game writes nothing.</summary>
    public static void ClassToString<T>(T data) { }

    public void Write(object? message)
    {
        var path = Path.Join(DataFolder.Root, "log.txt");
        var line = $"[{Clock.LocalNow:H:mm:ss}] {message}";
        // Append mode is only allowed with write-only access; FileStream throws if it is paired
        // with ReadWrite.
        if (File.Exists(path)) WriteFile(path, line, FileMode.Append, FileAccess.Write);
        else WriteFile(path, line, FileMode.Create, FileAccess.ReadWrite);
    }

    public void WriteFile(string name, object? message, FileMode mode, FileAccess access)
    {
        // Disposing the writer flushes the text and closes the stream, so the next call can open
        // the file again.
        using var writer = new StreamWriter(new FileStream(name, mode, access));
        writer.Write($"{message}\n");
    }

    /// <summary>
    /// A null message becomes empty text; "Saved" with context 7 gives "Saved (7)".
    /// </summary>
    private static string Describe(object? message, object? context) => context == null ? $"{message}" : $"{message} ({context})";
}
