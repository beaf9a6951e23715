namespace Thistlecrown.Engine;

/// <summary>How serious a line of the log is.</summary>
public enum LogLevel
{
    Info,
    Warning,

    /// <summary>The game asked for an asset or a text that isn't there, and went on without it.</summary>
    Missing,
    Error,
}

/// <summary>The engine's console.</summary>
public static class Log
{
    /// <summary>Where lines go; by default everything but plain information goes to the error stream.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = static (level, text) =>
    {
        // The log is the one way out to the console; everything else writes through it.
#pragma warning disable RS0030
        if (level != LogLevel.Info) Console.Error.WriteLine($"{level}: {text}");
#pragma warning restore RS0030
    };

    public static void Info(string text) => Sink(LogLevel.Info, text);

    public static void Warning(string text) => Sink(LogLevel.Warning, text);

    public static void Error(string text) => Sink(LogLevel.Error, text);

    public static void Error(Exception exception) => Error(exception.ToString());

    public static void Missing(string kind, string name) => Sink(LogLevel.Missing, $"{kind} \"{name}\"");

    /// <summary>Calls into game code; an exception is logged and the frame goes on.</summary>
    public static void Guard(Action? call)
    {
        try
        {
            call?.Invoke();
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }
}
