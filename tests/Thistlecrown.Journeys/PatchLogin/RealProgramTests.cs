/*
 * Starts the built game as a separate process and judges it from outside, by its exit code, its
 * error output and its log. StartGame writes the settings into a temporary data folder and
 * launches the program through Start, which remembers each process so that Dispose can kill what
 * still runs. One group of tests expects a refusal to start, told in a single line. The other runs
 * a virtual X display, sends input with xdotool and follows the log to know when a step has
 * worked.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Thistlecrown.Journeys;

/// <summary>Runs the program itself, in its own process and window, with the display's own mouse and keyboard.</summary>
public sealed class RealProgramTests : IDisposable
{
    /// <summary>
    /// A marker for the test data, which must be constant. The test swaps it for a free display
    /// number found at run time.
    /// </summary>
    private const string UnreachableDisplay = "unreachable";

    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees another's folder or
    /// processes.
    /// </summary>
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("thistlecrown-");
    private readonly List<Process> started = [];

    public void Dispose()
    {
        // Processes are killed before the folder is deleted, since they may still be writing to
        // it.
        foreach (var process in started.Where(process => !process.HasExited)) process.Kill();
        data.Delete(recursive: true);
    }

    [Theory]
    [InlineData("{\"server.port\": 0}", "", "DISPLAY")]
    [InlineData("{\"server.port\": TAKEN}", "", "is taken")]
    [InlineData("{\"server.port\": ", "", "settings.json")]
    [InlineData("{}", "--server=nowhere", "HOST:PORT")]
    [InlineData("{}", "--content=ftp://x", "http URL")]
    [InlineData("{}", "--bogus", "\"--help\" lists the options")]
    [InlineData("{\"server.port\": 0}", "", "no display at", UnreachableDisplay)]
    public void What_keeps_the_game_from_starting_is_said_in_one_line(string settings, string option, string expected, string display = "")
    {
        // Holds a port chosen by the system for the whole test. TAKEN in the settings becomes its
        // number, so the game finds that port occupied.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        if (display == UnreachableDisplay) display = UnusedDisplay();
        var game = StartGame(settings.Replace("TAKEN", $"{((IPEndPoint)taken.LocalEndpoint).Port}"), display, option);

        // Reads to the end before waiting for the exit, because a process blocks once its unread
        // error pipe is full.
        var complaint = game.StandardError.ReadToEnd().TrimEnd();
        game.WaitForExit();
        Assert.Contains(expected, complaint);
        Assert.Equal((1, false), (game.ExitCode, complaint.Contains('\n')));
    }

    [Fact]
    public void A_damaged_account_store_is_named_and_left_as_it_is()
    {
        // The store lies under the folder passed as --data, where the game will look for it.
        var store = Path.Combine(data.CreateSubdirectory("server").FullName, "accounts.db");
        File.WriteAllText(store, "These are not the accounts.");

        What_keeps_the_game_from_starting_is_said_in_one_line("{\"server.port\": 0}", "", "can't be opened");
        Assert.Equal("These are not the accounts.", File.ReadAllText(store));
    }

    [Fact]
    public void Real_clicks_and_keys_lead_to_the_menu_and_out_again()
    {
        var screen = Start("Xvfb", "", "-displayfd", "1", "-screen", "0", "1280x720x24");
        // Xvfb picks a free display itself and writes its number to descriptor 1. Reading that
        // line also waits until the display is ready.
        var display = ":" + screen.StandardOutput.ReadLine();
        var game = StartGame("{\"server.port\": 0}", display, "--veteran", "--verbose");
        // The lines arrive on other threads while the test searches them, hence a concurrent
        // queue.
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.ErrorDataReceived += (_, line) => log.Enqueue(line.Data ?? "");
        game.BeginErrorReadLine();

        // The machine's speed is unknown, so each step is repeated until its effect shows.
        void Repeat(string input, Func<bool> isDone)
        {
            for (var waited = Stopwatch.StartNew(); !isDone(); Thread.Sleep(300))
            {
                // Fails after 90 seconds or when the game has exited, unless the goal is reached
                // by then. The last step needs that exception, as its goal is the exit itself.
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(90) && !game.HasExited || isDone(),
                    $"{input}:\n{string.Join('\n', log)}");
                Start("xdotool", display, input.Split(' ')).WaitForExit();
            }
        }
        // Searches the whole log so far, so a step needs a text that no earlier step has already
        // produced.
        Func<bool> Logged(string text) => () => log.Any(line => line.Contains(text));
        static string Click(int x, int y) => $"mousemove {x} {y} click 1 sleep 0.2";

        Repeat(Click(424, 528), Logged("Current Client App ver"));
        Repeat(Click(752, 452), Logged("Close Button"));
        Repeat(Click(1140, 668), Logged("Scene LoginScene"));
        // The step may run several times, so the Backspaces first remove a name typed in an
        // earlier round.
        Repeat($"{Click(640, 444)} {Click(752, 452)} {Click(400, 382)} "
            + $"key --repeat 24 BackSpace key T a n s y Return sleep 0.5 {Click(640, 624)}",
            Logged("Scene MainMenuScene"));
        Repeat($"sleep 1 key Escape sleep 0.5 {Click(752, 452)}", () => game.HasExited);

        // Also waits for the redirected error output to end, so the log is complete when it is
        // checked.
        game.WaitForExit();
        Assert.Equal(0, game.ExitCode);
        // No errors, and nothing from the native libraries either.
        Assert.DoesNotContain(log, line => line.StartsWith("Error") || line.StartsWith("Missing") || line.StartsWith("ALSA"));
    }

    /// <summary>A display that no X server serves, found by the socket that a server would have made.</summary>
    private static string UnusedDisplay() =>
        ":" + Enumerable.Range(4000, 1000).First(number => !File.Exists($"/tmp/.X11-unix/X{number}"));

    private Process StartGame(string settings, string display, params string[] options)
    {
        File.WriteAllText(Path.Combine(data.FullName, Settings.FileName), settings);
        var program = typeof(GameStart).Assembly.Location;
        // Runs the game's assembly with the host that runs the tests. Except drops the empty
        // option that stands for none in the test data.
        return Start(Environment.ProcessPath!, display, [program, "--data", data.FullName, .. options.Except([""])]);
    }

    private Process Start(string program, string display, params string[] arguments)
    {
        started.Add(Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        })!);
        return started[^1];
    }
}
