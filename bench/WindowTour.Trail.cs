namespace Thistlecrown.Bench;

// The clicks that the tour has made since the game last started and whose effect still shows, which are the way to where it is: a tab
// chosen before a purchase, say, which the back key leaves as it is since it opened no window.
internal static partial class WindowTour
{
    /// <summary>The window whose button a step clicks, if the button lies in one.</summary>
    private static string? WindowOf(string step)
    {
        var target = Target(step.StartsWith(HoldMark, StringComparison.Ordinal) ? step[HoldMark.Length..] : step);
        var window = target == null ? null : target.GetAbove<UIWindow>();
        return window == null ? null : window.GetType().Name;
    }

    /// <summary>What the screen shows: its texts and the buttons that a click can reach.</summary>
    private static string Look() => string.Join('\n', Screen.Texts.Concat(Buttons()));

    /// <summary>
    /// A click on the trail, with what its effect shows by: the windows that it opened, or, where it opened none, the window in which
    /// its button lay. One that changed the scene stays until the game starts again.
    /// </summary>
    private sealed record Trodden(string Step, HashSet<string> Opened, string? Within, bool Stays);

    private sealed partial class Tour
    {
        private readonly List<Trodden> trail = [];

        /// <summary>
        /// The clicks that led to where the tour is: the trail, from whose end those whose effect no longer shows are dropped, as the
        /// back key undoes the last first; a click before one that still shows led to it.
        /// </summary>
        private IEnumerable<string> Trodden()
        {
            var shown = Shown();
            bool IsGone(Trodden click) => !click.Stays && (click.Opened.Count > 0
                ? !click.Opened.Overlaps(shown)
                : click.Within != null && !shown.Contains(click.Within));
            while (trail.Count > 0 && IsGone(trail[^1])) trail.RemoveAt(trail.Count - 1);
            return trail.Select(click => click.Step);
        }

        /// <summary>
        /// The way to note for a click: the clicks that led to it, where they hold the way by which the tour went there, in its order,
        /// with others between; else that way.
        /// </summary>
        private static string[] WayOf(string[] trodden, string[] way)
        {
            var next = 0;
            foreach (var step in trodden)
            {
                if (next < way.Length && step == way[next]) next++;
            }
            return next == way.Length && trodden[^1] == way[^1] ? trodden : way;
        }

        /// <summary>Notes a click on the trail, but one that held a button, whose effect went as it was let go.</summary>
        private void Tread(string step, HashSet<string> opened, string? within, bool changedScene)
        {
            if (step.StartsWith(HoldMark, StringComparison.Ordinal)) return;

            Trodden();
            trail.Add(new(step, opened, within, changedScene || step == EndMark));
        }

        /// <summary>Takes a step of a way there, and notes it on the trail.</summary>
        private bool TakeAndTread(string step)
        {
            var (before, scene) = (Shown(), Scenes.CurrentName);
            if (!Take(Player, step, out var within)) return false;

            Tread(step, [.. Shown().Except(before)], within, Scenes.CurrentName != scene);
            return true;
        }
    }
}
