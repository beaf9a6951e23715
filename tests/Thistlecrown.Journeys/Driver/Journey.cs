namespace Thistlecrown.Journeys;

/// <summary>
/// The base of tests that run the game or a part of it. Each runs in a worker process with fresh statics, and fails on any
/// logged error or missing asset. Its lambda may capture plain data, such as a theory's arguments.
/// </summary>
public abstract partial class Journey
{
    /// <summary>Plays on an empty stage with all content in place but no server: the steps set up what they try.</summary>
    protected static void OnStage(Action<Player> steps, int seed = 1) => Worker.Run(() => Perform(seed, player =>
    {
        player.Game.OpenAllContent();
        steps(player);
    }));

    /// <summary>Runs a unit test that touches the client's statics, with all content in place.</summary>
    protected static void Isolated(Action test) => OnStage(_ => test());

    private static void Perform(int seed, Action<Player> steps)
    {
        using var game = new GameRun(seed);
        steps(new(game));
        game.Quit();
    }
}
