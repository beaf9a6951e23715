namespace Thistlecrown.Bench;

// Going straight to a place deep in a window by the landmarks of its way, and exploring from there.
internal static partial class WindowTour
{
    /// <summary>Marks a step of a way whose button is found anew each time, by the landmark of that name.</summary>
    public const string SeekMark = "seek ";

    private const int MostNotches = 60;

    /// <summary>What a step clicks: a button by its path, or what a landmark finds, once a click can reach it.</summary>
    private static SceneObject? Target(string step)
    {
        if (step.StartsWith(TapMark, StringComparison.Ordinal)) return CardOf(step) is var card && card != null ? card.Owner : null;
        if (!step.StartsWith(SeekMark, StringComparison.Ordinal)) return Find(step);

        var sought = Landmark.Named(step[SeekMark.Length..])?.Find();
        return sought != null && Screen.PointOf(sought) != null ? sought : null;
    }

    /// <summary>
    /// Scrolls down the list of a landmark that is not on the screen until it is, and has stayed there as the list glides to a halt.
    /// </summary>
    private static void ScrollToSought(Player player, string step)
    {
        var list = step.StartsWith(SeekMark, StringComparison.Ordinal) ? Landmark.Named(step[SeekMark.Length..])?.List?.Invoke() : null;
        if (list == null) return;

        for (var turn = 0; turn < MostNotches && Screen.PointOf(list) is { } point; turn++)
        {
            if (Target(step) != null)
            {
                player.Wait(OpeningSeconds);
                if (Target(step) != null) return;
            }

            player.TurnWheel(point, -2).Wait(0.3f);
        }
    }

    private sealed partial class Tour
    {
        /// <summary>The part of the place being explored, whose buttons come first; none at the lobby.</summary>
        private Func<SceneObject?>? part;

        /// <summary>How many steps the way to the place being explored has.</summary>
        private int placeSteps;

        /// <summary>The windows that the way to the place being explored showed, one of which holds its part.</summary>
        private HashSet<string> placeWindows = [];

        /// <summary>
        /// The buttons that the lobby and the place showed: those outside the place's part lead away from it, such as the upper bar's,
        /// which a pop-up at the place may cover until it closes.
        /// </summary>
        private HashSet<string> placeButtons = [];

        private readonly HashSet<string> lobbyButtons = Buttons();

        /// <summary>The windows that the ways to the places showed: the way's clicks are not what the tour times.</summary>
        public SortedSet<string> OnTheWay { get; } = [];

        /// <summary>
        /// What the tour tries once: at a place, each button of its part, which the player came for, and each kind of button beyond
        /// it; the goods of a shop's tab, say, lie in a list whose rows lead to as many kinds of purchase, each by the same pop-up.
        /// </summary>
        private string KindAt(string[] way, string button, int depth)
        {
            if (part == null) return KindOf(button);
            return depth == 0 ? button : $"{way[placeSteps]}\n{KindOf(button)}";
        }

        /// <summary>
        /// Whether the tour tries a button at a depth: at the lobby, as the start tries them; at a place, those of its part at first,
        /// and then any but those of the place's other parts, which lead away from it.
        /// </summary>
        private bool LeadsFrom(string id, int depth)
        {
            var button = Target(id);
            if (part == null) return start.Tries(button, depth);
            if (button == null) return false;

            var within = part();
            if (within != null && button.IsWithin(within)) return true;

            var window = button.GetAbove<UIWindow>();
            return depth > 0 && !placeButtons.Contains(id) && (window == null || !placeWindows.Contains(window.GetType().Name));
        }

        /// <summary>
        /// Lets the windows that a click at a place led to come to take clicks: a growth's result plays for some seconds before its
        /// buttons show, and again when it is drawn anew.
        /// </summary>
        private void AwaitButtonsOf(HashSet<string> opened)
        {
            bool TakesClicks() => Screen.Buttons.Any(button =>
                button.Target.GetAbove<UIWindow>() is var window && window != null && opened.Contains(window.GetType().Name));
            if (part == null || opened.Count == 0 || TakesClicks()) return;

            try
            {
                Player.WaitUntil(TakesClicks, ActionSeconds, "the buttons of what opened").Wait(OpeningSeconds);
            }
            catch (JourneyFailure)
            {
            }
        }

        /// <summary>
        /// Goes to each of the start's places in turn, and explores from there as from the lobby, shallow first, each within its share
        /// of the start's clicks.
        /// </summary>
        public void ExplorePlaces()
        {
            foreach (var (index, place) in start.Places.Index())
            {
                if (broken || (RanOut = Clicks >= start.MostClicks)) return;

                // Each place has its share of the clicks left, so that a deep one leaves the others theirs.
                mostClicks = Clicks + (start.MostClicks - Clicks) / (start.Places.Count - index);

                string[] way = [.. place.Way.Select(mark => SeekMark + mark.Name)];
                if (GoTo(way, out var onTheWay) is not { } shown) continue;

                (part, placeWindows, placeSteps, tried) = (place.Part, onTheWay, way.Length, record.Tried($"{start.Name}, place {index}"));
                placeButtons = [.. lobbyButtons, .. Buttons()];
                foreach (var depths in (int[])[FirstPassDepth, WindowTour.MostDepth])
                {
                    MostDepth = depths;
                    if (IsAt(shown) || Reach(way, shown)) ExploreFrom(way, shown, [], depth: 0);
                }
                part = null;
            }
        }

        /// <summary>Follows a way from the lobby, and gives the windows that its end shows; nothing when a landmark is missing.</summary>
        private HashSet<string>? GoTo(string[] way, out HashSet<string> onTheWay)
        {
            onTheWay = [];
            try
            {
                if (!IsAt(AtStart)) Restart();
                var (seen, others) = (new HashSet<string>(), session.OnFrame);
                session.OnFrame = others + (_ => seen.UnionWith(Shown()));
                var missing = Array.Find(way, step => !TakeAndTread(step));
                session.OnFrame = others;
                OnTheWay.UnionWith(seen.Where(IsNew));
                onTheWay = seen;
                if (missing == null) return Shown();

                Console.Error.WriteLine($"  the way to {WindowVisit.Describe(way)} found no {missing[SeekMark.Length..]}");
                return null;
            }
            catch (JourneyFailure failure)
            {
                Console.Error.WriteLine($"  the way to {WindowVisit.Describe(way)} failed: {failure.Message.Split('\n')[0]}");
                return null;
            }
        }
    }
}
