namespace Thistlecrown.Journeys;

// Lists, as a player who scrolls them meets them.
public sealed partial class Player
{
    private const float RowsApart = 48;

    /// <summary>
    /// Drags every list on the screen from the button of one row to the button of another, as a player who scrolls does: the drag
    /// presses neither, and a list that the wheel moves moves under the drag too.
    /// </summary>
    public Player DragsAcrossEveryList()
    {
        var views = Scenes.FindAll<ScrollView>().Where(view => view.IsRunning && view.Panel is { Clips: true }).ToList();
        if (views.Count == 0) throw game.Failure("No list shows.");

        if (!views.Aggregate(false, (dragged, view) => DragAcross(view) | dragged))
            throw game.Failure("No list shows two rows to drag between.");
        return this;
    }

    /// <summary>False for a list that shows no two rows apart.</summary>
    private bool DragAcross(ScrollView view)
    {
        var rows = ButtonsIn(view);
        var isVertical = view.Movement == Arrangement.Vertical;
        // From the row nearest the end to the one nearest the start, so that the drag brings later rows into view.
        var ordered = rows.OrderBy(row => isVertical ? row.Point.Y : -row.Point.X).ToList();
        if (ordered.Count < 2 || Vector2.Distance(ordered[0].Point, ordered[^1].Point) < RowsApart) return false;

        var (from, to) = (ordered[0], ordered[^1]);
        var contents = view.Owner;
        var before = contents.LocalPosition;
        var pressed = Counting(() => Drag(from.Point, to.Point - from.Point).Wait(0.5f));
        if (pressed.Count > 0)
            throw game.Failure($"A drag from {from.Button.Path} to {to.Button.Path} pressed {string.Join(", ", pressed)}.");
        if (contents.LocalPosition != before) return true;

        // The drag left the list where it was: then the wheel must find nothing to scroll either.
        var point = (from.Point + to.Point) / 2;
        Counting(() => TurnWheel(point, -1).Wait(0.3f).TurnWheel(point, 1).Wait(0.3f));
        if (contents.LocalPosition != before) throw game.Failure($"The wheel scrolls {contents.Path}, but a drag doesn't.");
        return true;
    }

    /// <summary>The buttons of a list that show, each with a point at which a click reaches it.</summary>
    private static List<(SceneObject Button, Vector2 Point)> ButtonsIn(ScrollView view) =>
    [
        .. view.Owner.AllBelow<HitBox>()
            .Where(box => box.Owner.Get<PushButton>() is { IsEnabled: true } || box.Owner.Get<PointerEvents>() is { Click: not null })
            .Select(box => (box.Owner, Point: Screen.PointOf(box.Owner)))
            .Where(row => row.Point != null && ScreenQuery.ObjectAt(row.Point.Value) == row.Owner)
            .Select(row => (row.Owner, row.Point!.Value)),
    ];

    /// <summary>Does something while the clicks of every button and handler are counted rather than heard.</summary>
    private static List<string> Counting(Action act)
    {
        List<string> heard = [];
        var events = Scenes.FindAll<PointerEvents>().Select(each => (Events: each, each.Click)).ToList();
        var buttons = Scenes.FindAll<PushButton>().Select(each => (Button: each, each.Clicked)).ToList();
        foreach (var (each, click) in events) if (click != null) each.Click = item => heard.Add(item.Path);
        foreach (var (each, click) in buttons) if (click != null) each.Clicked = () => heard.Add(each.Owner.Path);
        try
        {
            act();
        }
        finally
        {
            foreach (var (each, click) in events) if (each != null) each.Click = click;
            foreach (var (each, click) in buttons) if (each != null) each.Clicked = click;
        }
        return heard;
    }
}
