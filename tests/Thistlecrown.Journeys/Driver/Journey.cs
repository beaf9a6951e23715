using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>Who plays. A veteran comes in at the lobby, and a new player at the story's opening.</summary>
public enum Start { Veteran, KoreanVeteran, ChineseVeteran, NewPlayer, KoreanNewPlayer, ChineseNewPlayer }

/// <summary>
/// The base of tests that run the game or a part of it. Each runs in a worker process with fresh statics, and fails on any
/// logged error or missing asset. Its lambda may capture plain data, such as a theory's arguments.
/// </summary>
public abstract class Journey
{
    /// <summary>A veteran in each language, for a theory.</summary>
    public static TheoryData<Start> EveryLanguage => [Start.Veteran, Start.KoreanVeteran, Start.ChineseVeteran];

    /// <summary>Plays the whole game against the real servers. The steps begin where the player comes in after pressing start.</summary>
    /// <param name="trustsProviderIds">The game server takes sign-in providers' ids, for a journey that signs in to one.</param>
    protected static void Play(Start start, Action<Player> steps, int seed = 1, bool trustsProviderIds = false) =>
        Play(start, null, steps, seed, trustsProviderIds);

    /// <param name="prepare">Gives the account its last touches on the server, before the player first sees it.</param>
    /// <param name="nickname">The name that the player takes at the first log-on.</param>
    /// <param name="sendsAhead">
    /// The journey is about what the graphics device has taken in or drawn ahead by a moment: where the pictures are on, their
    /// window draws every frame, as a player's does (<see cref="GameRun.Drawing"/>).
    /// </param>
    protected static void Play(Start start, Action<Account>? prepare, Action<Player> steps, int seed = 1, bool trustsProviderIds = false,
        string nickname = Player.Nickname, bool sendsAhead = false) =>
        Worker.Run(() => GameRun.Drawing(everyFrame: sendsAhead, () => Perform(seed, player =>
        {
            player.Game.StartServers(veteran: start < Start.NewPlayer, AttendedToday + prepare, trustsProviderIds, tongue: TongueOf(start));
            if (nickname != Player.Nickname) player.Game.HideTodaysEvents(nickname: nickname);
            player.Game.Launch();
            player.ComeIn(LanguageOf(start), nickname);
            steps(player);
        })));

    /// <summary>
    /// Plays as a veteran, every frame drawn in the real window, so that the graphics device takes in and lets go of pictures as a
    /// player's does.
    /// </summary>
    protected static void PlayOnScreen(Action<Player> steps, Action<Account>? prepare = null) =>
        Worker.Run(() => GameRun.OnScreen(window => Perform(1, player =>
        {
            player.Game.StartServers(veteran: true, AttendedToday + prepare);
            player.Game.Launch();
            player.ComeIn("ENG", Player.Nickname);
            steps(player);
        }, () => window.Step(GameRun.FrameTime))));

    /// <summary>Plays from the very first frame of a fresh install, whose new accounts are veterans.</summary>
    /// <param name="agentPort">The agent manager sends the game there instead of to its own agent server.</param>
    protected static void PlayFromInstall(Action<Player> steps, int seed = 1, bool trustsProviderIds = false, int? agentPort = null) =>
        Worker.Run(() => Perform(seed, player =>
        {
            player.Game.StartServers(veteran: true, prepare: null, trustsProviderIds, agentPort);
            player.Game.Launch();
            steps(player);
        }));

    /// <summary>Plays on an empty stage with all content in place but no server: the steps set up what they try.</summary>
    protected static void OnStage(Action<Player> steps, int seed = 1) => Worker.Run(() => Perform(seed, player =>
    {
        player.Game.OpenAllContent();
        steps(player);
    }));

    /// <summary>Runs a unit test that touches the client's statics, with all content in place.</summary>
    protected static void Isolated(Action test) => OnStage(_ => test());

    /// <summary>
    /// The player has been to today's attendance boards already: their letters would only stand in the way of journeys about the mail.
    /// </summary>
    private static void AttendedToday(Account account)
    {
        DATA_EVENT_MAIN._enEventList[] boards =
        [
            DATA_EVENT_MAIN._enEventList.Welcome_Attendence, DATA_EVENT_MAIN._enEventList.Purchase_Daily,
            DATA_EVENT_MAIN._enEventList.Special_Attendence, DATA_EVENT_MAIN._enEventList.Monthly_Attendence,
        ];
        foreach (var board in boards) account.Part<Attendance>().Of(board).CountedOn = account.World.Now.Date;
    }

    private static Tongue TongueOf(Start start) => start switch
    {
        Start.KoreanVeteran or Start.KoreanNewPlayer => Tongue.Korean,
        Start.ChineseVeteran or Start.ChineseNewPlayer => Tongue.Chinese,
        _ => Tongue.English,
    };

    private static string LanguageOf(Start start) => start switch
    {
        Start.KoreanVeteran or Start.KoreanNewPlayer => "KOR",
        Start.ChineseVeteran or Start.ChineseNewPlayer => "CHI",
        _ => "ENG",
    };

    private static void Perform(int seed, Action<Player> steps, Action? runFrame = null)
    {
        using var game = runFrame is null ? new GameRun(seed) : new GameRun(seed) { RunFrame = runFrame };
        steps(new(game));
        game.Quit();
    }
}
