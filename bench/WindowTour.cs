using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Thistlecrown.Bench;

/// <summary>A window's opening: the clicks that led to it, and the milliseconds from the last one to the frame that shows it whole.
/// </summary>
/// <param name="Account">The copy of the data folder from which the way was found, where the tour keeps copies.</param>
/// <param name="Went">The way by which the tour went there, without the clicks still in effect that the way holds besides.</param>
internal readonly record struct WindowVisit(string Window, string[] Way, double Milliseconds, string? Account = null, string[]? Went = null)
{
    /// <summary>The way, each click told by the end of its object's path.</summary>
    public string Describe() => Describe(Way);

    public static string Describe(IEnumerable<string> way) => string.Join(" > ", way.Select(Describe));

    private static string Describe(string step)
    {
        var mark = Array.Find([WindowTour.HoldMark, WindowTour.TapMark], each => step.StartsWith(each, StringComparison.Ordinal)) ?? "";
        return mark + string.Join('/', step[mark.Length..].Split('/').TakeLast(2));
    }
}

/// <summary>
/// What the starts of one run share, so that none repeats another's work: each kind of button tried, with the steps that were left
/// after it (one tried with fewer steps left than it has now goes again), and every kind of window seen.
/// </summary>
internal sealed class TourRecord
{
    private readonly Dictionary<string, Dictionary<string, int>> tried = [];

    public HashSet<string> Seen { get; } = [];

    /// <summary>
    /// The buttons tried by the starts whose accounts are alike: another account's buttons may lead elsewhere. A player with a goal
    /// keeps its own, since the buttons on its way lead where its account's state takes them.
    /// </summary>
    public Dictionary<string, int> Tried(TourStart start) => Tried(start.HasGoal ? start.Name : start.Prepare?.Method.Name ?? "");

    /// <summary>The buttons tried by the starts whose accounts are alike, or on the way to one place, whose picks lead elsewhere.
    /// </summary>
    public Dictionary<string, int> Tried(string account)
    {
        if (!tried.TryGetValue(account, out var buttons)) tried[account] = buttons = [];
        return buttons;
    }
}

/// <summary>
/// What one start's tour found: each window's first opening, its second by the same click, and every kind that it saw; why each
/// window that opened once did not open again, and the clicks that failed, their game having crashed or logged an error.
/// </summary>
internal sealed record TourFindings(TourStart Start, List<WindowVisit> First, List<WindowVisit> Again, SortedSet<string> Seen,
    IReadOnlyDictionary<string, string> NotAgain, List<string> Failed);

/// <summary>
/// Finds every window and pop-up that a player's clicks reach, by clicking every button of the lobby and of each window that opens,
/// as a player exploring would. A window that an area adds later is on the tour without further ado. A window counts as shown
/// whole on the first frame from which it is on the screen with the server's answer in, no request pending and nothing loading.
/// </summary>
internal static partial class WindowTour
{
    private const int MostDepth = 6;

    /// <summary>Has the warm run tell each second opening with what its frames spent, as a cold opening is told.</summary>
    private const string WarmPartsVariable = "THISTLECROWN_WARM_PARTS";

    /// <summary>How deep the first pass of each start goes, so that its clicks see every area before the deep ends.</summary>
    private const int FirstPassDepth = 2;
    private const int MostBackPresses = 6;
    private const float OpeningSeconds = 0.75f;
    private const float LongestOpeningSeconds = 5f;
    private const float SceneSeconds = 20f;
    private const float LobbySeconds = 2f;
    private const float LateSeconds = 3f;

    /// <summary>The frames for which the screen stands still after a click before the watch stops drawing it.</summary>
    private const int StillFrames = 6;

    private const float LongestBattleSeconds = 300f;
    private const float ResultSeconds = 3f;

    /// <summary>Marks a step of a way on which the button is pressed and kept pressed, as a tip that shows while it is held asks.</summary>
    public const string HoldMark = "hold ";

    /// <summary>The step of a way on which the player lets the battle play itself out, by its auto button.</summary>
    private const string EndMark = "until the battle's end";

    /// <summary>The options' buttons that would link the account elsewhere or change the language, which the tour leaves alone.</summary>
    private static IEnumerable<SceneObject> Avoided()
    {
        var options = Scenes.FindFirst<MainMenuOptionUI>();
        return options == null ? [] : [options._pConnectButton.Owner, options.m_pKoreanButton, options.m_pChiniseButton];
    }

    /// <summary>The options' buttons that would log out or lose the account: the tour opens what they ask, and goes no further.</summary>
    private static IEnumerable<SceneObject> Final()
    {
        var options = Scenes.FindFirst<MainMenuOptionUI>();
        return options == null ? [] : [options.m_pLogOutButton, options.m_pBackOutButton];
    }

    /// <summary>Every window and pop-up class of the game.</summary>
    public static IReadOnlyList<string> Kinds { get; } =
    [
        .. typeof(UIWindow).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(UIWindow)) && !type.IsAbstract)
            .Select(type => type.Name).Append(nameof(SystemPopupWindow)).Append(nameof(AdvertPlacard)).Order(),
    ];

    /// <summary>The kinds that no player can ever see, and why: they count as neither reached nor missed.</summary>
    public static IReadOnlyDictionary<string, string> NotForPlayers { get; } = new Dictionary<string, string>
    {
        [nameof(ItemInventoryWindow)] = "nothing in the game opens it, and no template makes it",
        [nameof(SellWindow)] = "nothing in the game opens it, and no template makes it",
        [nameof(UIVipMainWindow)] = "nothing in the game opens it, and the lobby has no button for it",
        [nameof(VipRAnkUpDlg)] = "nothing in the game opens it",
        [nameof(UIWindowPopup)] = "the base of the pop-ups, which no template makes alone",
        [nameof(CreatureSkillInfoElement)] = "the base of the creature's and the book's detail pages, which no template makes alone",
        [nameof(GuildGoddnessItemInfo)] = "the tribute window shows no button that opens it",
        [nameof(CardDirectingPanel)] = "it lays out a draw that the card box can't deal, and every draw of the shop is one or eleven "
            + "of one kind, which the box deals",
        [nameof(BossAppearence)] = "only a battle's opening camera shows it, and no battle plays one",
        [nameof(TermsOfServiceUI)] = "nothing in the game asks the title to open it",
        [nameof(RealTimePvPMainWindow)] = "nothing in the game opens the live arena yet",
        [nameof(RealTimePvPMatchTeam)] = "only the live arena leads to it",
        [nameof(RealTimePvPReady)] = "only the live arena leads to it",
        [nameof(RealTimePvPReward)] = "only the live arena leads to it",
        [nameof(RealTimePvPSearch)] = "only the live arena leads to it",
        [nameof(RealTimePvPSelectMemberUI)] = "only the live arena leads to it",
        [nameof(LinkedAccountPopup)] = "it asks which character to keep when the account is linked to a sign-in provider's that has "
            + "one already, and this game has no provider to sign in to: the link fails before the server is asked, and the server "
            + "that the game runs takes no provider's account",
    };

    /// <summary>
    /// Starts the game of a fresh install for a start's player, who comes in as a new player does; the windows that the way in showed
    /// count as seen, with their scenes.
    /// </summary>
    public static Session ComeIn(TourStart start, GameWindow? window, out SortedSet<string> onTheWayIn)
    {
        var seen = new SortedSet<string>();
        var session = new Session(window, start.Prepare, onFrame: _ => seen.UnionWith(Shown()));
        // What the lobby opens by itself a moment after the log-on, such as a lesson, is on the way in too.
        session.Player.Wait(LobbySeconds);
        session.OnFrame = null;
        onTheWayIn = seen;
        return session;
    }

    /// <summary>Launches the game again, after it has quit, for the player who came in before.</summary>
    public static void ComeBack(Session session)
    {
        session.Player.Game.Launch();
        session.Player.ComeIn().Wait(LobbySeconds);
    }

    /// <summary>
    /// Puts the game server back to the store of an account's copy, with its dice of a seed, while the game runs on: the game loses its
    /// session, the server refuses the reconnect, and the player comes in again by the game's own way, from the message that says so
    /// to the lobby. The game keeps what it has loaded and compiled; what the log-on brings is the copy's.
    /// </summary>
    /// <exception cref="InvalidOperationException">The game had quit, and could come in again only as a fresh start.</exception>
    public static void ComeInAgainFrom(Session session, string account, int dice)
    {
        if (App.HasQuit) throw new InvalidOperationException("the game had quit, and could not come in again as it ran");

        var player = session.Player;
        var stored = Path.Combine(account, Path.GetFileName(player.Game.Server.Options.DataFolder));
        player.Game.RestartServer(stored, dice);
        PutSavesBack(account);
        // As at every start of the game: the day's event pop-ups, which the copy may hold unticked for today, stay out of the way.
        player.Game.HideTodaysEvents();
        player.Sees(StringTableManager.GetData(GeneralText.CannotReconnect))
            .Click(SystemPopupWindow.Instance.systemPopupContent.m_ButtonOk)
            .WaitUntil(() => Scenes.CurrentName == nameof(EnumGameScene.PatchScene), what: "the game to start over")
            .ComeIn()
            .Wait(LobbySeconds);
    }

    /// <summary>
    /// Puts the device's own saves back as the copy holds them, each value through the game's save store, which keeps what it has read:
    /// what the game keeps on the device rather than on the server (a folded bar, the team last edited) stands as it stood too.
    /// </summary>
    private static void PutSavesBack(string account)
    {
        const string Saves = "saves", Extension = ".json";
        var copied = Directory.Exists(Path.Combine(account, Saves))
            ? Directory.GetFiles(Path.Combine(account, Saves), "*" + Extension).Select(Path.GetFileNameWithoutExtension).ToHashSet()
            : [];
        var current = Directory.Exists(Path.Combine(DataFolder.Root, Saves))
            ? Directory.GetFiles(Path.Combine(DataFolder.Root, Saves), "*" + Extension).Select(Path.GetFileNameWithoutExtension)
            : [];
        foreach (var escaped in copied.Concat(current).Distinct())
        {
            // A name too long for the disk is kept as its hash, which gives no name back; none of the game's is so long.
            if (Unescaped(escaped!) is not { } file) continue;
            if (!copied.Contains(escaped))
            {
                SaveStore.Delete(file);
                continue;
            }
            var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(
                File.ReadAllBytes(Path.Combine(account, Saves, escaped + Extension)))!;
            foreach (var (tag, value) in values) SaveStore.Save(file, tag, value);
        }
    }

    /// <summary>The save file's name that the data folder's escaping turned into this one, if it can be told.</summary>
    private static string? Unescaped(string escaped)
    {
        if (escaped.StartsWith('%') && escaped.Length == 65) return null;
        var bytes = new List<byte>();
        for (var at = 0; at < escaped.Length; at++)
        {
            if (escaped[at] != '%') bytes.Add((byte)escaped[at]);
            else
            {
                bytes.Add(Convert.ToByte(escaped.Substring(at + 1, 2), 16));
                at += 2;
            }
        }
        return Encoding.UTF8.GetString([.. bytes]);
    }

    /// <summary>
    /// Explores from the lobby and gives each window's first opening, and its second by the same click where it opens again; those
    /// that only a scene change shows are seen, and left out of both.
    /// </summary>
    /// <param name="accounts">Where the tour copies the data folder each time the game quits, if it does.</param>
    public static TourFindings Explore(TourStart start, Session session, IEnumerable<string> onTheWayIn, TourRecord record,
        TourAccounts? accounts = null)
    {
        record.Seen.UnionWith(onTheWayIn);
        var tour = new Tour(session, start, record, accounts);
        if (start.Places is not []) tour.ExplorePlaces();

        // A player with a goal goes straight for it, and deep.
        foreach (var depths in start.Places is not [] ? [] : start.HasGoal ? [MostDepth] : (int[])[FirstPassDepth, MostDepth])
        {
            tour.MostDepth = depths;
            if (tour.IsAt(tour.AtStart) || tour.Reach([], tour.AtStart)) tour.ExploreFrom([], tour.AtStart, [], depth: 0);
        }
        var ranOut = tour.RanOut ? $", when its {start.MostClicks} clicks ran out" : "";
        Console.Error.WriteLine($"  {start.Name}: {tour.Clicks} clicks in {tour.Minutes:F1} minutes{ranOut}; shown with a scene: "
            + string.Join(", ", tour.WithScene));
        SortedSet<string> seen =
            [.. onTheWayIn, .. tour.AtStart, .. tour.OnTheWay, .. tour.WithScene, .. tour.First.Select(visit => visit.Window)];
        record.Seen.UnionWith(seen);
        return new(start, tour.First, tour.Again, seen, tour.NotAgain, tour.Failed);
    }

    /// <summary>How many kinds a player can open.</summary>
    public static int Reachable => Kinds.Count(kind => !NotForPlayers.ContainsKey(kind));

    /// <summary>Tells which kinds no start reached, and which no player can; gives how many of those that a player can open were reached.
    /// </summary>
    public static int TellUnreached(IEnumerable<TourFindings> findings)
    {
        var seen = findings.SelectMany(found => found.Seen).ToHashSet();
        var missed = Kinds.Where(kind => !seen.Contains(kind) && !NotForPlayers.ContainsKey(kind));
        Console.Error.WriteLine($"  never reached: {string.Join(", ", missed)}");
        foreach (var (kind, why) in NotForPlayers.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            Console.Error.WriteLine(
                seen.Contains(kind) ? $"  {kind} was reached, though listed as for no player" : $"  for no player: {kind}, {why}");
        }
        return Kinds.Count(kind => seen.Contains(kind) && !NotForPlayers.ContainsKey(kind));
    }

    /// <summary>
    /// Follows a way to windows that its last click opens together from the lobby, and gives the time of that click, in which all that
    /// it opened shows whole, and which of the windows it showed; the player stands still so many seconds before that click, if any.
    /// A way that taps a rare card draws again until one comes, and gives the draw in which it came too.
    /// </summary>
    /// <exception cref="InvalidOperationException">The way is no longer there, or its last click opened none of the windows.</exception>
    public static (double Milliseconds, int Draw, bool[] Showed) Follow(Session session, string[] windows, string[] way,
        float waitSeconds = 0)
    {
        var window = string.Join(" and ", windows);
        InvalidOperationException Lost(string step) =>
            new($"the way to {window} lost {WindowVisit.Describe([step])}, with {string.Join(", ", Shown())} shown");

        for (var step = 0; step < way.Length - 1; step++)
        {
            if (!Take(session.Player, way[step])) throw Lost(way[step]);
        }
        var draw = way[^1] == RareTap ? DrawUntilRare(session.Player, way[..^1]) : 1;
        if (draw == null) throw Lost(way[^1]);

        // The time runs from the click: the button that a result shows after a while is waited for, and found, before.
        var isHold = way[^1].StartsWith(HoldMark, StringComparison.Ordinal);
        if (Aimed(session.Player, isHold ? way[^1][HoldMark.Length..] : way[^1], ActionSeconds) is not { } point) throw Lost(way[^1]);

        if (waitSeconds > 0) WaitDrawn(session, waitSeconds);
        ShowBeforeClick(session);
        var (before, scene) = (Shown(), Scenes.CurrentName);
        using var parts = ColdParts.Watch(session);
        var start = Stopwatch.GetTimestamp();
        var fade = FadeWatch.Begin(session, start);
        (HashSet<string> New, double Milliseconds, bool, Stretch[] Timed) watched;
        if (isHold)
        {
            session.Player.PressAt(point);
            watched = Watch(session, before, start, scene, fade);
            session.Player.Release();
        }
        else
        {
            session.Player.ClickAt(point);
            watched = Watch(session, before, start, scene, fade, IsTap(way[^1]));
        }
        parts.Tell(start, watched.Timed);
        bool[] showed = [.. windows.Select(watched.New.Contains)];
        if (showed.Contains(true)) return (watched.Milliseconds, draw.Value, showed);

        throw new InvalidOperationException($"the way to {window} showed {string.Join(", ", watched.New)} and not {window}");
    }

    /// <summary>
    /// The player stands still, and every frame is drawn, as a player's game draws it; the error output tells the worst of those frames,
    /// in which the reading ahead sends what the device let go.
    /// </summary>
    private static void WaitDrawn(Session session, float seconds)
    {
        var (drawn, told) = (session.DrawsOneIn, session.OnFrame);
        var frames = session.Record(player => player.Wait(seconds));
        (session.DrawsOneIn, session.OnFrame) = (drawn, told);
        var worst = frames.Max(frame => frame.Milliseconds);
        var over = frames.Count(frame => frame.Milliseconds > 1000 * GameRun.FrameTime);
        Console.Error.WriteLine($"    stood {seconds} s: {frames.Count} frames, the worst {worst:F1} ms, {over} over a sixtieth");
    }

    /// <summary>
    /// Draws the screen once before a timed click, as a player's screen is drawn before they press, and watches that frame as a
    /// click's frames are watched. The way to the button may have passed undrawn, and the device would free what the screen shows
    /// once it has gone undrawn a while and send it again inside the click's time, which no player pays; and in a fresh process the
    /// watch's own code would otherwise be compiled inside the first click's time.
    /// </summary>
    private static void ShowBeforeClick(Session session)
    {
        var (before, scene, start) = (Shown(), Scenes.CurrentName, Stopwatch.GetTimestamp());
        var drawn = session.DrawsOneIn;
        session.DrawsOneIn = 1;
        Watch(session, before, start, scene, FadeWatch.Begin(session, start), mostFrames: 1);
        session.DrawsOneIn = drawn;
    }

    /// <summary>Takes a step of a way, and lets what it starts come: a battle, until the player may act in it.</summary>
    private static bool Take(Player player, string step) => Take(player, step, out _);

    /// <summary>Takes a step of a way, and gives the window whose button it clicked, if any.</summary>
    private static bool Take(Player player, string step, out string? within)
    {
        within = null;
        if (step == EndMark) return PlayToEnd(player);

        // A result may play a while before its buttons show.
        var scene = Scenes.CurrentName;
        if (Aimed(player, step, ActionSeconds) is not { } point) return false;
        within = WindowOf(step);
        player.ClickAt(point);
        player.Wait(OpeningSeconds);
        return Scenes.CurrentName == scene && InGameBase.Current == null || AwaitBattle(player);
    }

    /// <summary>
    /// Waits until a scene that a click asked for has loaded, and where it is a battle, until its first round waits for the player or
    /// plays itself; the dialogues on the way are skipped, as a player in a hurry skips them.
    /// </summary>
    private static bool AwaitBattle(Player player)
    {
        bool IsUnderWay()
        {
            var battle = InGameBase.Current;
            return battle != null && !battle.IsLoading
                && (battle.IsGameEnd || battle.IsWaitingForPlayer || (GameRule.intance.IsAutoPlay && battle.RoundCount > 0));
        }

        try
        {
            player.WaitUntil(IsSettled, SceneSeconds, "the scene to load");
            if (InGameBase.Current == null) return true;
            player.SkipDialoguesUntil(IsUnderWay, SceneSeconds, "the battle's first turn").Wait(OpeningSeconds);
            return true;
        }
        catch (JourneyFailure)
        {
            return false;
        }
    }

    /// <summary>
    /// Lets a battle play itself out at its highest speed by its own buttons, as a player in a hurry does, until its end has shown what
    /// it shows and nothing is loading.
    /// </summary>
    private static bool PlayToEnd(Player player)
    {
        var hud = Scenes.FindFirst<BattleUI>();
        if (InGameBase.Current == null || hud == null) return false;
        try
        {
            if (!GameRule.intance.IsAutoPlay && Screen.PointOf(hud.m_AutoButton.Owner) != null) player.Click(hud.m_AutoButton);
            for (var presses = 0; presses < 2 && GameOption.intance.Gamespeed != GameSpeedButtonsState.SPPED3X; presses++)
            {
                if (Screen.PointOf(hud.m_SpeedButton.Owner) != null) player.Click(hud.m_SpeedButton);
            }
            player.SkipDialoguesUntil(() => InGameBase.Current == null || InGameBase.Current.IsGameEnd, LongestBattleSeconds, "the end");
            player.SkipDialoguesUntil(() => InGameBase.Current == null || Shown().Overlaps(Results), SceneSeconds * 3, "the result");
            player.WaitUntil(IsSettled, SceneSeconds, "the result to settle").Wait(ResultSeconds);
            return true;
        }
        catch (JourneyFailure)
        {
            return false;
        }
    }

    /// <summary>What the end of a battle shows, whatever its kind, once the server has taken its result; or an error.</summary>
    private static readonly string[] Results =
    [
        nameof(BattleResultUI), nameof(DailyDungeonResult), nameof(TowerOfInfiniteResult), nameof(FriendRaidResult),
        nameof(GuildRaidResult), nameof(PVP_Result_Win), nameof(AbyssRingResultUI), nameof(SystemPopupWindow),
    ];

    /// <summary>The windows and pop-ups on the screen.</summary>
    public static HashSet<string> Shown()
    {
        HashSet<string> shown =
            [.. Scenes.FindAll<UIWindow>().Where(window => window.Owner.ActiveInTree).Select(window => window.GetType().Name)];
        if (SystemPopupWindow.Instance != null && SystemPopupWindow.Instance.IsOpen) shown.Add(nameof(SystemPopupWindow));
        if (IsAdvertShown()) shown.Add(nameof(AdvertPlacard));
        return shown;
    }

    /// <summary>Watches the frames after a click: what it newly showed, and when all of that was first shown whole.</summary>
    /// <param name="scene">The scene before the click: the frames of the click itself may already have changed it.</param>
    /// <param name="isTap">Whether the click taps a card, whose turn the game plays before it asks for what the card shows: that is
    /// watched for longer, and timed from the frame that began to show it.</param>
    /// <param name="fade">What a screen cover that the click started did, watched from before the click.</param>
    /// <param name="mostFrames">How many frames are watched at most, whatever comes.</param>
    /// <returns>What the click newly showed, its time, whether it changed the scene, and the stretches of time from the click that
    /// the time adds up, without the game's own even steps of an effect or a fade between them.</returns>
    private static (HashSet<string> New, double Milliseconds, bool ChangedScene, Stretch[] Timed) Watch(Session session,
        HashSet<string> before, long start, string scene, FadeWatch fade, bool isTap = false, int mostFrames = int.MaxValue)
    {
        var frames = new List<Watched>();
        var eye = SceneCamera.All.Count > 0 ? SceneCamera.All[0].Owner.Add<PlayingWatch>() : null;
        void Note(bool drawn)
        {
            var playing = eye != null && eye.Played is { } played ? played : IsPlaying();
            frames.Add(new(Stopwatch.GetElapsedTime(start).TotalMilliseconds, Shown(), IsSettled() && !playing, drawn, IsReady(), playing));
        }

        // The frames of the click itself were drawn only if the session draws every frame anyway.
        var drawn = session.DrawsOneIn;
        Note(drawn == 1);

        // What the click opens gets its time to come; what is still loading or waiting for the server then, a little more.
        var least = isTap ? TurnSeconds : OpeningSeconds;
        bool Goes(int frame) => frame < mostFrames
            && (frame < least / GameRun.FrameTime || (!frames[^1].Settled && frame < LongestOpeningSeconds / GameRun.FrameTime));

        // Once the screen has stood still a moment, the rest of the watch only looks out for what comes late, and draws again when
        // something changes; so a click that opens nothing costs few drawn frames. A loop, since the queries that would say this are
        // compiled when first asked, which the watch before a first click never does, and that would fall within the click's time.
        bool IsStill()
        {
            if (frames.Count <= StillFrames) return false;

            for (var back = 1; back <= StillFrames + 1; back++)
            {
                if (!frames[^back].Settled || !frames[^back].Shown.SetEquals(frames[^1].Shown)) return false;
            }
            return true;
        }
        for (var frame = 0; Goes(frame) && Scenes.CurrentName == scene && !App.HasQuit && !IsAdvertShown(); frame++)
        {
            session.DrawsOneIn = IsStill() ? drawn : 1;
            session.Player.Wait(GameRun.FrameTime);
            Note(session.DrawsOneIn == 1);
        }
        session.DrawsOneIn = drawn;
        if (eye != null) eye.Destroy();
        fade.End(session);

        // A click that starts an advert is timed until it shows; what its end brings is the advert's doing, which the tour lets come.
        if (IsAdvertShown())
        {
            var opening = (Opened: new HashSet<string> { nameof(AdvertPlacard) }, frames[^1].Milliseconds, false,
                new Stretch[] { new(0, frames[^1].Milliseconds) });
            session.Player.WaitUntil(() => !IsAdvertShown() && IsSettled(), AdvertPlacard.Seconds + LongestOpeningSeconds, "the advert");
            session.Player.Wait(OpeningSeconds);
            return opening;
        }

        var changedScene = Scenes.CurrentName != scene || App.HasQuit;

        // A new scene's loading windows and banners come and go by themselves: each counts.
        var opened = (changedScene ? frames.SelectMany(frame => frame.Shown) : frames[^1].Shown).Where(kind => !before.Contains(kind))
            .ToHashSet();
        if (!changedScene && Faded(frames, opened, fade) is { } faded) return (opened, faded.Sum(stretch => stretch.Length), false, faded);

        // Shown whole means drawn whole: an undrawn frame shows nothing yet.
        var whole = WholeFrom(frames, opened, 0, frame => frame.Settled);
        var coming = isTap ? frames.FindIndex(frame => frame.Shown.Overlaps(opened)) : 0;
        var origin = coming > 0 ? frames[coming - 1].Milliseconds : 0;
        Stretch[] timed = Played(frames) is var (first, last)
            ? [new(origin, first), new(last, frames[whole].Milliseconds)]
            : [new(origin, frames[whole].Milliseconds)];
        return (opened, timed.Sum(stretch => stretch.Length), changedScene, timed);
    }

    /// <summary>
    /// Whether a pop-up plays its effect before it asks the server, as a material's rank-up does: the watch waits for the answer
    /// behind it, as a player does.
    /// </summary>
    private static bool IsPlaying() =>
        Array.Exists(Scenes.FindAll<MaterialItemRankUp>(), rankUp => rankUp.Owner.ActiveInTree && rankUp.m_bIsConfirm);

    /// <summary>
    /// Notes, as each frame is drawn, whether a pop-up's effect played in it: a rank-up ends its effect and sends its request once
    /// the effect's last frame is drawn, so that after the frame the effect has already gone. Nothing before its first frame.
    /// </summary>
    private sealed class PlayingWatch : Component
    {
        public bool? Played { get; private set; }

        protected override void OnPreRender() => Played = IsPlaying();
    }

    /// <summary>
    /// The ends of the first and the last frame of an effect that a click set playing, if any, whose even steps between are the game's
    /// own: what counts is the click up to the first, and the frame on which the request goes up to the result.
    /// </summary>
    private static (double First, double Last)? Played(List<Watched> frames)
    {
        var (first, last) = (frames.FindIndex(frame => frame.Playing), frames.FindLastIndex(frame => frame.Playing));
        return first < 0 ? null : (frames[first].Milliseconds, frames[last].Milliseconds);
    }

    /// <summary>What the tour notes of a frame after a click.</summary>
    /// <param name="Ready">Settled but for a screen cover.</param>
    /// <param name="Playing">A pop-up's effect plays before it asks the server.</param>
    private readonly record struct Watched(double Milliseconds, HashSet<string> Shown, bool Settled, bool Drawn, bool Ready, bool Playing);

    /// <summary>The first frame from which on all that a click opened shows, drawn, in frames that pass a test.</summary>
    private static int WholeFrom(List<Watched> frames, HashSet<string> opened, int from, Func<Watched, bool> isSettled)
    {
        var whole = Math.Max(from, frames.FindLastIndex(frame => !isSettled(frame) || !opened.IsSubsetOf(frame.Shown)) + 1);
        while (whole < frames.Count - 1 && !frames[whole].Drawn) whole++;
        return Math.Min(whole, frames.Count - 1);
    }

    /// <summary>
    /// The time of a result that shows behind a screen cover's fade in and out, such as a purchase's: the cover's even steps are the
    /// game's own animation, so what counts is the click up to the end of the frame on which the fade begins, and the frame of the
    /// fade's callback, which makes what the cover reveals, up to the frame that shows all of it, the cover still fading out; nothing
    /// when the click started no such fade.
    /// </summary>
    private static Stretch[]? Faded(List<Watched> frames, HashSet<string> opened, FadeWatch fade)
    {
        if (opened.Count == 0 || fade.Began is not { } began || fade.Called is not { } called) return null;

        // The watch notes each frame after the fade's watch has, so the callback's frame is the first noted no sooner than it.
        var first = frames.FindIndex(frame => frame.Milliseconds >= fade.CalledFrameEnd);
        if (first < 0) return null;
        var whole = WholeFrom(frames, opened, first, frame => frame.Ready);
        return [new(0, began), new(called, frames[whole].Milliseconds)];
    }

    /// <summary>Whether a cover hides anything: one that has faded out lingers a moment, clear, before it goes.</summary>
    private static bool IsShown(ScreenCover cover) => cover.uiSprite.Owner.ActiveInTree;

    private static bool IsAdvertShown() => Scenes.FindFirst<AdvertPlacard>() != null;

    private static bool IsSettled() => IsReady() && !Array.Exists(Scenes.FindAll<ScreenCover>(), IsShown);

    /// <summary>Whether nothing is loading or waiting for the server, whatever a screen cover may hide.</summary>
    private static bool IsReady() =>
        CNetManager.Instance.PendingAnswerType == null
        && (UIControlManager.instance == null || !UIControlManager.instance.IsLoading);

    /// <summary>Whether what a step clicks shows, within the time that a result plays.</summary>
    private static bool Shows(Player player, string step, float seconds = ActionSeconds)
    {
        try
        {
            ScrollToSought(player, step);
            player.WaitUntil(() => Target(step) != null, seconds, what: step);
            return true;
        }
        catch (JourneyFailure)
        {
            return false;
        }
    }

    /// <summary>
    /// Where a click reaches the button of a step, once it can be reached; found before a time starts, so that the finding, which reads
    /// the whole screen, is not in it.
    /// </summary>
    private static System.Numerics.Vector2? Aimed(Player player, string step, float seconds) =>
        Shows(player, step, seconds) ? PointOf(player, step) : null;

    /// <summary>Whether a button does something while it is held, which a click would end at once.</summary>
    private static bool IsHeld(string id)
    {
        var button = id.StartsWith(SeekMark, StringComparison.Ordinal) ? Target(id) : Find(id);
        return button != null && button.Get<Widgets.PointerEvents>() is { Press: not null };
    }

    private static bool IsWithin(SceneObject? button, IEnumerable<SceneObject> parts) => button != null && parts.Any(button.IsWithin);

    /// <summary>The ids of the buttons that a click can reach now.</summary>
    private static HashSet<string> Buttons() => [.. Screen.Buttons.Select(button => Id(button.Target)), .. Taps()];

    private static SceneObject? Find(string id) =>
        Screen.Buttons.Select(button => button.Target).FirstOrDefault(target => Id(target) == id);

    /// <summary>An object's path, in which an object that shares its name with an elder sibling has its place beside its name.</summary>
    private static string Id(SceneObject item)
    {
        var parent = item.Parent;
        var twins = parent == null ? 0 : parent.Children.Take(item.IndexInParent).Count(sibling => sibling.Name == item.Name);
        // The place is a letter, so that a row's number, which the tour leaves out, is not mistaken for it.
        var own = twins == 0 ? item.Name : $"{item.Name}@{(char)('a' + Math.Min(twins, 25))}";
        return parent == null ? own : $"{Id(parent)}/{own}";
    }

    /// <summary>
    /// What the tour tries once: each button of a kind of window, wherever that window comes up, and the rows of a list, which open the
    /// same pop-up, once for all.
    /// </summary>
    private static string KindOf(string id)
    {
        var button = Find(id);
        if (button == null) return id;

        var window = button.GetAbove<UIWindow>();
        var own = window == null ? id : $"{window.GetType().Name}:{id[Math.Min(Id(window.Owner).Length, id.Length)..]}";
        return button.GetAbove<Widgets.ScrollView>() != null ? Digits().Replace(own, "#") : own;
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

    /// <summary>One exploration: what it found, and what it has tried.</summary>
    private sealed partial class Tour(Session session, TourStart start, TourRecord record, TourAccounts? accounts)
    {
        private Dictionary<string, int> tried = record.Tried(start);

        /// <summary>After how many clicks the exploring ends.</summary>
        private int mostClicks = start.MostClicks;
        private readonly HashSet<string> lost = [];
        private readonly Stopwatch watch = Stopwatch.StartNew();
        private bool broken;

        /// <summary>What made the last way back fail, as the error output told it.</summary>
        private string lastLoss = "";

        /// <summary>A failure whose click is told already, as one that kept a window from opening again.</summary>
        private JourneyFailure? toldFailure;

        public HashSet<string> AtStart { get; } = Shown();

        /// <summary>Why each window that opened once was not opened again, if it wasn't.</summary>
        public Dictionary<string, string> NotAgain { get; } = [];

        /// <summary>The clicks that failed, their game having crashed or logged an error, each with its way and its failure.</summary>
        public List<string> Failed { get; } = [];
        public List<WindowVisit> First { get; } = [];
        public List<WindowVisit> Again { get; } = [];
        public SortedSet<string> WithScene { get; } = [];
        public int Clicks { get; private set; }
        public double Minutes => watch.Elapsed.TotalMinutes;

        /// <summary>Whether the start's clicks ran out before all was tried.</summary>
        public bool RanOut { get; private set; }

        private Player Player => session.Player;

        public void ExploreFrom(string[] way, HashSet<string> shown, HashSet<string> below, int depth)
        {
            AwaitAction(Player);
            AwaitCards(Player);
            var buttons = Buttons();
            var steps = buttons.Where(id => !below.Contains(id) && LeadsFrom(id, depth)).Select(Marked)
                .SelectMany(id => IsHeld(id) ? [id, HoldMark + id] : new[] { id }).ToList();
            foreach (var step in steps)
            {
                var button = step.StartsWith(HoldMark, StringComparison.Ordinal) ? step[HoldMark.Length..] : step;
                if (broken || (RanOut = Clicks >= mostClicks)) continue;
                if (!TriesAt(step[..^button.Length] + KindAt(way, button, depth), depth)) continue;
                if (IsWithin(Find(button), Avoided())) continue;
                try
                {
                    // A tab that the click before chose may have hidden the button; the way to here shows it again.
                    if ((!IsAt(shown) || Target(button) == null) && !Reach(way, shown)) return;
                    if (Target(button) == null) continue;
                    TryButton(way, step, shown, [.. below, .. buttons], depth);
                }
                catch (JourneyFailure failure)
                {
                    var why = $"{WindowVisit.Describe([.. way, step])} failed: {failure.Message.Split('\n')[0]}";
                    Console.Error.WriteLine($"  {why}");
                    if (failure != toldFailure) Failed.Add(why);
                    Reach(way, shown);
                }
            }
        }

        /// <summary>The step that clicks a button: by the start's mark that finds it, if any, and otherwise by its path.</summary>
        private string Marked(string id)
        {
            if (start.Marks.Count == 0) return id;

            var button = Find(id);
            bool Finds(Landmark mark) => mark.Find() is var found && found != null && button!.IsWithin(found);
            var mark = button == null ? null : start.Marks.FirstOrDefault(Finds);
            return mark == null ? id : SeekMark + mark.Name;
        }

        /// <summary>How deep this pass goes.</summary>
        public int MostDepth { get; set; } = WindowTour.MostDepth;

        private bool TriesAt(string kind, int depth)
        {
            if (tried.TryGetValue(kind, out var stepsLeft) && stepsLeft >= MostDepth - depth) return false;
            tried[kind] = MostDepth - depth;
            return true;
        }

        private void TryButton(string[] way, string step, HashSet<string> shown, HashSet<string> below, int depth)
        {
            var isHold = step.StartsWith(HoldMark, StringComparison.Ordinal);
            var isFinal = IsWithin(Find(isHold ? step[HoldMark.Length..] : step), Final());
            var (opened, milliseconds, changedScene, clicks) = ClickAndWatch(step);
            var news = opened.Where(IsNew).ToList();
            string[] further = [.. way, step];
            var trodden = WayOf(clicks, [.. way, clicks[^1]]);
            if (changedScene)
            {
                NoteScene(further, opened);
                if (InGameBase.Current != null && depth < MostDepth) ExploreBattle(further, depth + 1);
                Reach(way, shown);
                return;
            }

            // The tour passes undrawn: a first click's own frames are not drawn, only the one after them that shows its window, so its
            // time is no measure beside a second opening's, whose frames are all drawn; the cold run times first openings, all drawn.
            foreach (var kind in news)
            {
                First.Add(new(kind, trodden, milliseconds, accounts?.Use(), further));
                Console.Error.WriteLine($"  {kind}: {milliseconds:F0} ms, its click's frames undrawn, by {WindowVisit.Describe(trodden)}");
            }

            // What shows while a button is held goes when it is let go, and leads nowhere further.
            if (isHold)
            {
                if (news.Count > 0 && Back(shown)) OpenAgain(step, news, further);
                else if (news.Count > 0) NotOpenedAgain(news, "the back key did not lead back to its button");
                if (!Back(shown)) Reach(way, shown);
                return;
            }

            // Where the back key can't lead back to before the click, as from a result, the way there is followed again, so that the
            // click opens its windows a second time and what they lead to is explored.
            if (news.Count > 0 && (Back(shown) || Reach(way, shown))) OpenAgain(step, news, further);
            else if (news.Count > 0) NotOpenedAgain(news, lastLoss);
            // A player with a goal waits for what its click leads to: a treasure opens before its reward shows.
            if (start.HasGoal && opened.Count == 0) Noting(further, () => AwaitLate(below, depth + 1));

            // A click that opened a window, or showed other buttons as a tab does, leads further.
            AwaitButtonsOf([.. Shown().Except(placeWindows)]);
            var now = Shown();
            if (!isFinal && depth < MostDepth && opened.IsSubsetOf(now) && (opened.Count > 0 || !Buttons().IsSubsetOf(below)))
                ExploreFrom(further, now, below, depth + 1);
            if (!Back(shown)) Reach(way, shown);
        }

        /// <summary>
        /// Waits a while for a new window, or a button on the way, that a click brings late, after what it set going; tells whether one
        /// came.
        /// </summary>
        private bool AwaitLate(HashSet<string> below, int depth)
        {
            bool HasCome() => App.HasQuit || Shown().Any(IsNew) || Buttons().Any(id => !below.Contains(id) && start.Tries(Find(id), depth));
            try
            {
                Player.WaitUntil(HasCome, LateSeconds).WaitUntil(IsSettled, LongestOpeningSeconds);
                return true;
            }
            catch (JourneyFailure)
            {
                return false;
            }
        }

        /// <summary>
        /// Clicks a button a second time and notes the windows that it opened again; with <see cref="WarmPartsVariable"/> set, tells
        /// each such opening with what its frames spent. Every frame of the click is drawn, as a player's game draws it: the tour
        /// passes undrawn elsewhere, and the frames of a press and release undrawn would leave their drawing out of the time.
        /// </summary>
        private void OpenAgain(string step, List<string> news, string[] further)
        {
            var told = Environment.GetEnvironmentVariable(WarmPartsVariable) is "1";
            var drawn = session.DrawsOneIn;
            (HashSet<string> Opened, double Milliseconds, bool, string[] Way) second;
            try
            {
                session.DrawsOneIn = 1;
                second = ClickAndWatch(step, told);
            }
            catch (JourneyFailure failure)
            {
                NotOpenedAgain(news, $"the second click failed: {failure.Message.Split('\n')[0]}");
                toldFailure = failure;
                throw;
            }
            finally
            {
                session.DrawsOneIn = drawn;
            }

            var (again, warm, _, againTrodden) = second;
            var way = WayOf(againTrodden, further);
            foreach (var kind in news.Where(again.Contains))
            {
                Again.Add(new(kind, way, warm));
                if (told) Console.Error.WriteLine($"    {kind} again: {warm:F0} ms, by {WindowVisit.Describe(way)}");
            }
            var shown = again.Count == 0 ? "nothing new" : string.Join(", ", again);
            NotOpenedAgain(news.Where(kind => !again.Contains(kind)), $"the second click showed {shown}");
        }

        /// <summary>Tells why windows that a click opened were not opened again by it, so that the warm run counts them.</summary>
        private void NotOpenedAgain(IEnumerable<string> kinds, string why)
        {
            foreach (var kind in kinds) NotAgain.TryAdd(kind, why);
        }

        /// <summary>
        /// Clicks a button, or presses and holds it, watches what shows, and lets a held button go; gives with what it saw the clicks
        /// that led to the button, the click's own last. The frames' parts are told on request.
        /// </summary>
        private (HashSet<string> Opened, double Milliseconds, bool ChangedScene, string[] Way) ClickAndWatch(string step,
            bool tellParts = false)
        {
            Clicks++;
            var isHold = step.StartsWith(HoldMark, StringComparison.Ordinal);
            string[] trodden = [.. Trodden(), step];
            if (Aimed(Player, isHold ? step[HoldMark.Length..] : step, seconds: 2f) is not { } point) return ([], 0, false, trodden);
            var noted = Noted(step);
            trodden[^1] = noted;

            var (within, look) = (WindowOf(step), Look());
            ShowBeforeClick(session);
            var (before, scene) = (Shown(), Scenes.CurrentName);
            using var parts = tellParts ? ColdParts.Watch(session) : null;
            var start = Stopwatch.GetTimestamp();
            var fade = FadeWatch.Begin(session, start);
            if (!isHold)
            {
                // The frames of the click itself may load a new scene, with windows that are gone again by the next.
                var (passing, others) = (new HashSet<string>(), session.OnFrame);
                session.OnFrame = others + (_ => passing.UnionWith(Shown()));
                Player.ClickAt(point);
                session.OnFrame = others;

                var (opened, milliseconds, changedScene, timed) = Watch(session, before, start, scene, fade, IsTap(step));
                parts?.Tell(start, timed);
                if (changedScene) opened.UnionWith(passing.Except(before));
                // A click that opened nothing and changed nothing on the screen leads nowhere.
                if (opened.Count > 0 || changedScene || Look() != look) Tread(noted, opened, within, changedScene);
                return (opened, milliseconds, changedScene, trodden);
            }

            Player.PressAt(point);
            var held = Watch(session, before, start, scene, fade);
            parts?.Tell(start, held.Timed);
            Player.Release().Wait(OpeningSeconds);
            return (held.New, held.Milliseconds, held.ChangedScene, trodden);
        }

        /// <summary>
        /// Explores a battle that a click has started: its screen's buttons at the first turn and then, once it has played itself out, what
        /// its end shows and leads to, once for each kind of battle; a player with a goal takes the end first. What came by itself on
        /// the way counts as seen with the scene.
        /// </summary>
        private void ExploreBattle(string[] way, int depth)
        {
            if (!Noting(way, () => AwaitBattle(Player)) || InGameBase.Current == null) return;

            var kind = InGameBase.Current.InGameData.InGameType;
            var shown = Shown();
            // What the end of a battle leads to may come only once: a player with a goal sees it before the battle's own buttons, and
            // comes back to them only if one is on its way.
            var comesBack = start.HasGoal && Buttons().Any(id => start.Tries(Find(id), depth));
            if (!start.HasGoal) ExploreFrom(way, shown, [], depth);
            PlayOut(way, shown, kind, depth);
            if (comesBack && !broken && (IsAt(shown) || Reach(way, shown))) ExploreFrom(way, shown, [], depth);
        }

        /// <summary>Lets a battle play itself out, once for each kind of battle, and explores what its end shows.</summary>
        private void PlayOut(string[] way, HashSet<string> shown, Tables.DATA_CONTENTS_TYPE._enContentsType kind, int depth)
        {
            if (broken || !TriesAt($"{EndMark} of {kind}", depth) || (!IsAt(shown) && !Reach(way, shown))) return;

            string[] toEnd = [.. way, EndMark];
            if (!Noting(toEnd, () => PlayToEnd(Player)) || App.HasQuit) return;
            Tread(EndMark, [], within: null, changedScene: true);
            ExploreFrom(toEnd, Shown(), [], depth);
        }

        /// <summary>Does something that shows windows by itself, and notes those that it showed for the first time.</summary>
        private bool Noting(string[] way, Func<bool> act)
        {
            var (seen, others) = (new HashSet<string>(), session.OnFrame);
            session.OnFrame = others + (_ => seen.UnionWith(Shown()));
            var done = act();
            session.OnFrame = others;
            foreach (var kind in seen.Where(kind => IsNew(kind) && WithScene.Add(kind)))
                Console.Error.WriteLine($"  {kind} came by itself in {Scenes.CurrentName}, by {WindowVisit.Describe(way)}");
            return done;
        }

        /// <summary>
        /// The windows that only came with a new scene, on any frame until it has loaded: a battle's loading window is gone by then.
        /// </summary>
        private void NoteScene(string[] way, HashSet<string> onTheWay)
        {
            var (seen, others) = (new HashSet<string>(onTheWay), session.OnFrame);
            session.OnFrame = others + (_ => seen.UnionWith(Shown()));
            try
            {
                if (!App.HasQuit) Player.WaitUntil(IsSettled, SceneSeconds).Wait(1f);
            }
            catch (JourneyFailure)
            {
            }
            session.OnFrame = others;
            foreach (var kind in seen.Union(Shown()).Where(kind => IsNew(kind) && WithScene.Add(kind)))
                Console.Error.WriteLine($"  {kind} came with the scene {Scenes.CurrentName}, by {WindowVisit.Describe(way)}");
        }

        /// <summary>
        /// Whether the run has not yet seen a kind of window: the lobby's own, open from the start, count as seen.
        /// </summary>
        private bool IsNew(string kind) =>
            !AtStart.Contains(kind) && !record.Seen.Contains(kind) && !First.Exists(visit => visit.Window == kind)
            && !WithScene.Contains(kind) && !OnTheWay.Contains(kind);

        public bool IsAt(HashSet<string> shown) => !App.HasQuit && Shown().SetEquals(shown);

        /// <summary>Goes back with the back key, as a player would, until the screen shows what it did; or to fewer windows.</summary>
        private bool Back(HashSet<string> shown)
        {
            try
            {
                for (var presses = 0; presses < MostBackPresses && !App.HasQuit; presses++)
                {
                    AwaitAction(Player);
                    if (Shown().SetEquals(shown)) return true;
                    Player.Press(Key.Escape).Wait(OpeningSeconds);
                }
            }
            catch (JourneyFailure)
            {
            }
            return IsAt(shown);
        }

        /// <summary>
        /// Starts the game again, and closes what the log-on shows over the lobby, such as the day's event notices; when the player
        /// can't come in any more, the tour ends. The account is copied as the game has quit, where the tour keeps copies: the ways
        /// found from here on start from it.
        /// </summary>
        private void Restart()
        {
            try
            {
                Player.Game.QuitAndReset();
                trail.Clear();
                accounts?.Keep();
                Player.Game.Launch();
                Player.ComeIn();
                Back(AtStart);
            }
            catch (JourneyFailure)
            {
                broken = true;
                throw;
            }
        }

        /// <summary>
        /// Starts the game again and follows the way back to where the tour was. A way once lost or leading elsewhere, as one that
        /// used up what it needs, stays so, and the tour doesn't start again only to find that again.
        /// </summary>
        public bool Reach(string[] way, HashSet<string> shown)
        {
            if (Enumerable.Range(1, way.Length).Any(steps => lost.Contains(string.Join('\n', way[..steps]))))
            {
                lastLoss = $"the way back to {WindowVisit.Describe(way)} was lost before";
                return false;
            }
            try
            {
                Restart();
                foreach (var step in way)
                {
                    if (!TakeAndTread(step))
                    {
                        lost.Add(string.Join('\n', way));
                        return Lose($"the way back to {WindowVisit.Describe(way)} lost {WindowVisit.Describe([step])}");
                    }
                }
                AwaitButtonsOf([.. shown.Except(placeWindows)]);
                if (IsAt(shown)) return true;

                var now = Shown();
                lost.Add(string.Join('\n', way));
                return Lose($"the way back to {WindowVisit.Describe(way)} shows {string.Join(", ", now.Except(shown))} "
                    + $"and not {string.Join(", ", shown.Except(now))}");
            }
            catch (JourneyFailure failure)
            {
                var why = $"the way back to {WindowVisit.Describe(way)} failed: {failure.Message.Split('\n')[0]}";
                Failed.Add(why);
                return Lose(why);
            }
        }

        /// <summary>Tells why a way back failed, and keeps it for the windows that it kept from opening again.</summary>
        private bool Lose(string why)
        {
            Console.Error.WriteLine($"  {why}");
            lastLoss = why;
            return false;
        }
    }
}
