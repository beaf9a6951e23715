using System.Text.RegularExpressions;

namespace Thistlecrown.Bench;

/// <summary>A window's opening: the clicks that led to it, and the milliseconds from the last one to the frame that shows it whole.
/// </summary>
internal readonly record struct WindowVisit(string Window, string[] Way, double Milliseconds)
{
    /// <summary>The way, each click told by the end of its object's path.</summary>
    public string Describe() => Describe(Way);

    public static string Describe(IEnumerable<string> way) =>
        string.Join(" > ", way.Select(path => string.Join('/', path.Split('/').TakeLast(2))));
}

/// <summary>
/// Finds every window and pop-up that a player's clicks reach, by clicking every button of the lobby and of each window that opens,
/// as a player exploring would. A window that an area adds later is on the tour without further ado. A window counts as shown
/// whole on the first frame from which it is on the screen with the server's answer in, no request pending and nothing loading.
/// </summary>
internal static partial class WindowTour
{
    private const int MostDepth = 4;
    private const double MostMinutes = 12;
    private const int MostBackPresses = 6;
    private const float OpeningSeconds = 0.75f;
    private const float LongestOpeningSeconds = 5f;
    private const float SceneSeconds = 20f;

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

    /// <summary>
    /// Explores from the lobby and gives each window's first opening, and its second by the same click where it opens again; those
    /// that only a scene change shows are left out of both.
    /// </summary>
    public static (List<WindowVisit> First, List<WindowVisit> Again) Explore(Session session)
    {
        var tour = new Tour(session);
        tour.ExploreFrom([], Shown(), [], depth: 0);
        var missed = Kinds.Where(kind => !tour.First.Exists(visit => visit.Window == kind) && !tour.WithScene.Contains(kind));
        Console.Error.WriteLine(
            $"  {tour.Clicks} clicks in {tour.Minutes:F1} minutes; shown with a scene: {string.Join(", ", tour.WithScene)}");
        Console.Error.WriteLine($"  never reached: {string.Join(", ", missed)}");
        return (tour.First, tour.Again);
    }

    /// <summary>Follows a way from the lobby, and gives the time of its last click, or nothing when the way is no longer there.</summary>
    public static double? Follow(Session session, string[] way)
    {
        for (var step = 0; step < way.Length - 1; step++)
        {
            if (!Click(session.Player, way[step])) return null;
            session.Player.Wait(OpeningSeconds);
        }

        var before = Shown();
        var start = Stopwatch.GetTimestamp();
        return Click(session.Player, way[^1]) is false ? null : Watch(session, before, start).Milliseconds;
    }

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
    private static (HashSet<string> New, double Milliseconds, bool ChangedScene) Watch(Session session, HashSet<string> before, long start)
    {
        var scene = Scenes.CurrentName;
        var frames = new List<(double Milliseconds, HashSet<string> Shown, bool Settled)>();
        void Note() => frames.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, Shown(), IsSettled()));

        var drawn = session.DrawsOneIn;
        session.DrawsOneIn = 1;
        Note();
        // What the click opens gets its time to come; what is still loading or waiting for the server then, a little more.
        bool Goes(int frame) =>
            frame < OpeningSeconds / GameRun.FrameTime || (!frames[^1].Settled && frame < LongestOpeningSeconds / GameRun.FrameTime);
        for (var frame = 0; Goes(frame) && Scenes.CurrentName == scene && !App.HasQuit && !IsAdvertShown(); frame++)
        {
            session.Player.Wait(GameRun.FrameTime);
            Note();
        }
        session.DrawsOneIn = drawn;

        // A click that starts an advert is timed until it shows; what its end brings is the advert's doing, which the tour lets come.
        if (IsAdvertShown())
        {
            var opening = (Opened: new HashSet<string> { nameof(AdvertPlacard) }, frames[^1].Milliseconds, false);
            session.Player.WaitUntil(() => !IsAdvertShown() && IsSettled(), AdvertPlacard.Seconds + LongestOpeningSeconds, "the advert");
            session.Player.Wait(OpeningSeconds);
            return opening;
        }

        var changedScene = Scenes.CurrentName != scene || App.HasQuit;
        var opened = frames[^1].Shown.Where(kind => !before.Contains(kind)).ToHashSet();
        var whole = frames.FindLastIndex(frame => !frame.Settled || !opened.IsSubsetOf(frame.Shown)) + 1;
        return (opened, frames[Math.Min(whole, frames.Count - 1)].Milliseconds, changedScene);
    }

    /// <summary>Whether a cover hides anything: one that has faded out lingers a moment, clear, before it goes.</summary>
    private static bool IsShown(ScreenCover cover) => cover.uiSprite.Owner.ActiveInTree;

    private static bool IsAdvertShown() => Scenes.FindFirst<AdvertPlacard>() != null;

    private static bool IsSettled() =>
        CNetManager.Instance.PendingAnswerType == null && !Array.Exists(Scenes.FindAll<ScreenCover>(), IsShown)
        && (UIControlManager.instance == null || !UIControlManager.instance.IsLoading);

    /// <summary>Clicks the button of an id, once it can be reached.</summary>
    private static bool Click(Player player, string id, float seconds = 2f)
    {
        try
        {
            player.WaitUntil(() => Find(id) != null, seconds, what: id);
            player.ClickAt(player.Aim(Find(id)!));
            return true;
        }
        catch (JourneyFailure)
        {
            return false;
        }
    }

    private static bool IsWithin(SceneObject? button, IEnumerable<SceneObject> parts) => button != null && parts.Any(button.IsWithin);

    /// <summary>The ids of the buttons that a click can reach now.</summary>
    private static HashSet<string> Buttons() => [.. Screen.Buttons.Select(button => Id(button.Target))];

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
    private sealed class Tour(Session session)
    {
        private readonly HashSet<string> tried = [];
        private readonly HashSet<string> atStart = Shown();
        private readonly Stopwatch watch = Stopwatch.StartNew();
        private bool broken;

        public List<WindowVisit> First { get; } = [];
        public List<WindowVisit> Again { get; } = [];
        public SortedSet<string> WithScene { get; } = [];
        public int Clicks { get; private set; }
        public double Minutes => watch.Elapsed.TotalMinutes;

        private Player Player => session.Player;

        public void ExploreFrom(string[] way, HashSet<string> shown, HashSet<string> below, int depth)
        {
            var buttons = Buttons();
            foreach (var button in buttons.Where(id => !below.Contains(id)).ToList())
            {
                if (broken || watch.Elapsed.TotalMinutes > MostMinutes || !tried.Add(KindOf(button))) continue;
                if (IsWithin(Find(button), Avoided())) continue;
                try
                {
                    // A tab that the click before chose may have hidden the button; the way to here shows it again.
                    if ((!IsAt(shown) || Find(button) == null) && !Reach(way, shown)) return;
                    if (Find(button) == null) continue;
                    TryButton(way, button, shown, [.. below, .. buttons], depth);
                }
                catch (JourneyFailure failure)
                {
                    Console.Error.WriteLine($"  {WindowVisit.Describe([.. way, button])} failed: {failure.Message.Split('\n')[0]}");
                    Reach(way, shown);
                }
            }
        }

        private void TryButton(string[] way, string button, HashSet<string> shown, HashSet<string> below, int depth)
        {
            var isFinal = IsWithin(Find(button), Final());
            var (opened, milliseconds, changedScene) = ClickAndWatch(button);
            var news = opened.Where(IsNew).ToList();
            string[] further = [.. way, button];
            if (changedScene)
            {
                NoteScene(further);
                Reach(way, shown);
                return;
            }

            foreach (var kind in news)
            {
                First.Add(new(kind, further, milliseconds));
                Console.Error.WriteLine($"  {kind}: {milliseconds:F0} ms, by {WindowVisit.Describe(further)}");
            }
            if (news.Count > 0 && Back(shown))
            {
                var (again, warm, _) = ClickAndWatch(button);
                foreach (var kind in news.Where(again.Contains)) Again.Add(new(kind, further, warm));
            }
            // A click that opened a window, or showed other buttons as a tab does, leads further.
            var now = Shown();
            if (!isFinal && depth < MostDepth && opened.IsSubsetOf(now) && (opened.Count > 0 || !Buttons().IsSubsetOf(below)))
                ExploreFrom(further, now, below, depth + 1);
            if (!Back(shown)) Reach(way, shown);
        }

        private (HashSet<string> Opened, double Milliseconds, bool ChangedScene) ClickAndWatch(string button)
        {
            Clicks++;
            var before = Shown();
            var start = Stopwatch.GetTimestamp();
            if (!Click(Player, button)) return ([], 0, false);
            return Watch(session, before, start);
        }

        /// <summary>The windows that only came with a new scene, once it has loaded.</summary>
        private void NoteScene(string[] way)
        {
            try
            {
                if (!App.HasQuit) Player.WaitUntil(IsSettled, SceneSeconds).Wait(1f);
            }
            catch (JourneyFailure)
            {
            }
            foreach (var kind in Shown().Where(kind => IsNew(kind) && WithScene.Add(kind)))
                Console.Error.WriteLine($"  {kind} came with the scene {Scenes.CurrentName}, by {WindowVisit.Describe(way)}");
        }

        /// <summary>Whether the tour has not yet seen a kind of window: the lobby's own, open from the start, count as seen.</summary>
        private bool IsNew(string kind) =>
            !atStart.Contains(kind) && !First.Exists(visit => visit.Window == kind) && !WithScene.Contains(kind);

        private bool IsAt(HashSet<string> shown) => !App.HasQuit && Shown().SetEquals(shown);

        /// <summary>Goes back with the back key, as a player would, until the screen shows what it did; or to fewer windows.</summary>
        private bool Back(HashSet<string> shown)
        {
            try
            {
                for (var presses = 0; presses < MostBackPresses && !App.HasQuit; presses++)
                {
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
        /// can't come in any more, the tour ends.
        /// </summary>
        private void Restart()
        {
            try
            {
                Player.Restart();
                Back(atStart);
            }
            catch (JourneyFailure)
            {
                broken = true;
                throw;
            }
        }

        /// <summary>Starts the game again and follows the way back to where the tour was.</summary>
        private bool Reach(string[] way, HashSet<string> shown)
        {
            try
            {
                Restart();
                foreach (var step in way)
                {
                    if (!Click(Player, step))
                    {
                        Console.Error.WriteLine($"  the way back to {WindowVisit.Describe(way)} lost {WindowVisit.Describe([step])}");
                        return false;
                    }
                    Player.Wait(OpeningSeconds);
                }
                if (IsAt(shown)) return true;

                var now = Shown();
                Console.Error.WriteLine($"  the way back to {WindowVisit.Describe(way)} shows {string.Join(", ", now.Except(shown))} "
                    + $"and not {string.Join(", ", shown.Except(now))}");
                return false;
            }
            catch (JourneyFailure failure)
            {
                Console.Error.WriteLine($"  the way back to {WindowVisit.Describe(way)} failed: {failure.Message.Split('\n')[0]}");
                return false;
            }
        }
    }
}
