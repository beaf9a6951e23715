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
