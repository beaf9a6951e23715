/*
 * Turns the command line into settings, then runs the game until its window closes. Main parses
 * the options and hands them to Play, which has ReadSettings merge them with the settings file and
 * check the result. Only then can the local servers start, because empty settings are what tell
 * them to run here. They get ready while the window opens, and GameStart.Begin follows once both
 * serve. Failures of the expected kinds end as a message on the error stream and exit code 1.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Thistlecrown.Client;
using Thistlecrown.Content;

namespace Thistlecrown.Desktop;

/// <summary>Reads the settings, starts the local servers that they leave to us, and plays in a window.</summary>
internal static class Program
{
    private static readonly Option<bool> Veteran =
        new("--veteran") { Description = "New accounts start far into the game, with a wide roster." };
    private static readonly Option<string> Data =
        new("--data") { HelpName = "DIR", Description = "Where settings, saves and accounts are kept." };
    private static readonly Option<string> Server = new("--server") { HelpName = "HOST:PORT", Description = "Play on that game server." };
    private static readonly Option<string> Content =
        new("--content") { HelpName = "URL", Description = "Download from that content server." };
    private static readonly Option<bool> Verbose = new("--verbose") { Description = "Print the whole log, not only the errors." };

    private static int Main(string[] arguments)
    {
        var command = new RootCommand("Thistlecrown, a turn-based tactical role-playing game.") { Veteran, Data, Server, Content, Verbose };
        command.SetAction(options =>
        {
            try
            {
                Play(options);
                return 0;
            }
            catch (Exception fault)
                when (fault is InvalidDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(fault.Message);
                return 1;
            }
        });
        // Parsing runs nothing yet: the action above waits for Invoke, so a mistyped option ends
        // here before any folder or server is touched.
        var parsed = command.Parse(arguments);
        if (parsed.Errors is [var error, ..])
        {
            Console.Error.WriteLine($"{error.Message} \"--help\" lists the options.");
            return 1;
        }

        return parsed.Invoke();
    }

    private static void Play(ParseResult options)
    {
        ReadSettings(options);
        var content = ContentFolder.Default;
        ContentBuilder.EnsureBuilt(content, Console.Out);

        // Disposal runs in reverse order, so the signal handlers go first, then the window, and
        // the servers last, which keeps them up for as long as the window exists.
        using var servers = LocalServers.Start(content, options.GetValue(Veteran));
        using var window = servers.OpenBeside(() => new GameWindow("Thistlecrown"));
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        // Begin reads the content server's URL from the settings, and OpenBeside fills that in for
        // a server started here, so this has to come after it.
        GameStart.Begin(content);
        window.Run();

        // The log-off was sent in the last frame.
        servers.Game?.WaitUntilIdle();
    }

    private static void QuitInOrder(PosixSignalContext signal)
    {
        // Without this the signal's default handling would end the process, skipping the wait for
        // the server and the disposals in Play.
        signal.Cancel = true;
        App.Quit();
    }

    /// <summary>
    /// The order matters: the data folder decides which settings file is read, and the options are
    /// set after it so that they win over what it holds.
    /// </summary>
    private static void ReadSettings(ParseResult options)
    {
        var leastShown = options.GetValue(Verbose) ? LogLevel.Info : LogLevel.Missing;
        Log.Sink = (level, text) =>
        {
            if (level >= leastShown) Console.Error.WriteLine($"{level}: {text}");
        };

        if (options.GetValue(Data) is { } folder)
        {
            if (File.Exists(folder)) throw new InvalidDataException($"--data wants a folder, and \"{folder}\" is a file.");
            DataFolder.Root = Path.GetFullPath(folder);
        }

        Directory.CreateDirectory(DataFolder.Root);
        Settings.Read(Path.Combine(DataFolder.Root, Settings.FileName));
        if (options.GetValue(Content) is { } url) Settings.Set(GameStart.ContentUrlKey, url);
        if (options.GetValue(Server) is { } address)
        {
            // Exactly one colon and a non-empty host are required: "localhost:7000" passes, while
            // "localhost", ":7000" and "::1" do not. The port's own form is left to CheckSettings.
            if (address.Split(':') is not [{ Length: > 0 } host, var port])
            {
                throw new InvalidDataException($"--server wants HOST:PORT, not \"{address}\".");
            }

            Settings.Set(NetSettings.ServerHostKey, host);
            Settings.Set(NetSettings.ServerPortKey, port);
        }
        CheckSettings();
    }

    /// <summary>
    /// Runs on the merged settings, so a bad value is caught whether it came from the file or from
    /// an option.
    /// </summary>
    private static void CheckSettings()
    {
        if (Settings.Get(NetSettings.ServerPortKey, "0") is var port && !ushort.TryParse(port, out _))
        {
            throw new InvalidDataException($"The server's port must be a number up to 65535, not \"{port}\".");
        }

        var url = Settings.Get(GameStart.ContentUrlKey);
        // An empty URL is valid, as it makes LocalServers start a content server here.
        if (url != "" && !(Uri.TryCreate(url, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https"))
        {
            throw new InvalidDataException($"The content server's address must be an http URL, not \"{url}\".");
        }
    }
}
