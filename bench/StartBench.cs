using System.Text;

namespace Thistlecrown.Bench;

/// <summary>What a player waits for before the game: the content's build and the program's start.</summary>
internal static class StartBench
{
    private const int Starts = 3;

    public static double[] ContentFromNothing()
    {
        var folder = Directory.CreateTempSubdirectory("thistlecrown-");
        var watch = Stopwatch.StartNew();
        using var build = Start("Thistlecrown.Content", folder.FullName);
        build.WaitForExit();
        var seconds = watch.Elapsed.TotalSeconds;
        folder.Delete(recursive: true);
        return build.ExitCode == 0 ? [seconds] : throw new InvalidOperationException(build.StandardError.ReadToEnd());
    }

    public static double[] WarmStart()
    {
        // A first play fills the cache. On the virtual clock work takes no time, so a second start there lasts just the client's own waits.
        using var session = new Session(window: null);
        var player = session.Player;
        player.Game.Relaunch();
        player.WaitUntil(() => player.CanClick("NextScene"));
        var waits = Clock.RealNow;
        player.Game.QuitAndReset();

        File.WriteAllText(Path.Combine(DataFolder.Root, Settings.FileName), $$"""{"{{NetSettings.ServerPortKey}}": 0}""");
        var median = Enumerable.Range(0, Starts).Select(_ => SecondsToNextButton(DataFolder.Root)).Order().ElementAt(Starts / 2);
        return [median - waits, median];
    }

    /// <summary>
    /// The seconds from a returning player's launch to the lobby's first frame: each start in a process of its own, paced as the window
    /// is, the buttons clicked on the frame on which they can be; the median of some starts.
    /// </summary>
    public static double[] ToLobby()
    {
        var folder = Directory.CreateTempSubdirectory("thistlecrown-");
        using (var session = new Session(window: null))
        {
            session.Player.Game.QuitAndReset();
            GameRun.CopyFolder(DataFolder.Root, folder.FullName);
        }

        var seconds = Enumerable.Range(0, Starts).Select(_ => Program.RunClient(nameof(ComeBack), folder.FullName)[0]).ToList();
        Console.Error.WriteLine($"  the starts: {string.Join(", ", seconds.Select(value => $"{value:F2} s"))}");
        folder.Delete(recursive: true);
        return [seconds.Order().ElementAt(Starts / 2)];
    }

    /// <summary>The player of a data folder comes back, in this process: the seconds from its start to the lobby's first frame.</summary>
    public static double[] ComeBack(string[] folder)
    {
        using var window = Session.OpenWindow();
        using var session = new Session(window, dataFrom: [folder[0]], paced: true) { DrawsOneIn = 1 };
        var player = session.Player;
        string[] buttons = ["NextScene", "Yes", "GameStart"];
        player.WaitUntil(() =>
        {
            if (IsLobbyShown()) return true;
            if (Array.Find(buttons, player.CanClick) is { } button) player.ClickAt(Screen.PointsOf(button)[0]);
            return IsLobbyShown();
        }, seconds: 60, what: "the lobby");
        using var self = Process.GetCurrentProcess();
        return [(DateTime.Now - self.StartTime).TotalSeconds];
    }

    /// <summary>
    /// The seconds from "./play.sh" to the window's first frame, with nothing changed since the game was built: the median of some
    /// launches by a player who has played before. A first launch, untimed, builds what it must and makes the player's data folder.
    /// </summary>
    public static double[] SecondLaunch()
    {
        var script = Path.Combine(ContentFolder.SourceTree!, "play.sh");
        var folder = Directory.CreateTempSubdirectory("thistlecrown-");
        var seconds = Enumerable.Range(0, Starts + 1).Select(_ => SecondsToFirstFrame(script, folder.FullName)).Skip(1).ToList();
        Console.Error.WriteLine($"  the launches: {string.Join(", ", seconds.Select(value => $"{value:F2} s"))}");
        folder.Delete(recursive: true);
        return [seconds.Order().ElementAt(Starts / 2)];
    }

    private static double SecondsToFirstFrame(string script, string dataFolder)
    {
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo(script, ["--data", dataFolder, "--verbose"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // What the script says but the game's notes is told, a build above all, which a second launch should never need.
        var told = new StringBuilder();
        game.OutputDataReceived += (_, line) => told.AppendLine(line.Data);
        game.BeginOutputReadLine();
        while (game.StandardError.ReadLine() is { } line)
        {
            if (!line.Contains(GameWindow.FirstFrameNote, StringComparison.Ordinal))
            {
                if (!line.StartsWith("Info:", StringComparison.Ordinal)) Console.Error.WriteLine($"    {line}");
                continue;
            }

            var seconds = watch.Elapsed.TotalSeconds;
            game.Kill();
            game.WaitForExit();
            return seconds;
        }
        game.WaitForExit();
        throw new InvalidOperationException($"./play.sh ended before its window showed a frame:\n{told}");
    }

    private static bool IsLobbyShown() =>
        Scenes.FindFirst<MainMenuWindow>() is { IsOpen: true } lobby && lobby.Owner.ActiveInTree && Scenes.FindFirst<ScreenCover>() == null;

    private static double SecondsToNextButton(string dataFolder)
    {
        var watch = Stopwatch.StartNew();
        using var game = Start("Thistlecrown.Desktop", "--data", dataFolder, "--verbose");
        while (game.StandardError.ReadLine() is { } line)
        {
            if (!line.Contains(PatchUI.NextButtonNote)) continue;

            var seconds = watch.Elapsed.TotalSeconds;
            game.Kill();
            game.WaitForExit();
            return seconds;
        }
        throw new InvalidOperationException("The game ended before its next button showed.");
    }

    private static Process Start(string project, params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, project + ".dll");
        return Process.Start(new ProcessStartInfo(Environment.ProcessPath!, [program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
    }
}
