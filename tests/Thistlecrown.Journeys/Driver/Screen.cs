namespace Thistlecrown.Journeys;

/// <summary>What a player can read and reach on the screen right now.</summary>
public static class Screen
{
    public static IEnumerable<string> Texts => ScreenQuery.VisibleLabels().Select(label => label.Text);

    /// <summary>The objects that a click at their middle would reach.</summary>
    public static IEnumerable<(SceneObject Target, Vector2 Point)> Buttons =>
        from box in Scenes.FindAll<HitBox>()
        let point = ScreenQuery.VisibleRect(box)?.Center
        where point is { } middle && ScreenQuery.ObjectAt(middle) == box.Owner
        select (box.Owner, point!.Value);

    public static bool Shows(string text) => Texts.Any(shown => OnOneLine(shown).Contains(OnOneLine(text)));

    /// <summary>The points at which a click reaches a text, or else an object of that name, in reading order.</summary>
    public static List<Vector2> PointsOf(string target)
    {
        var points = ScreenQuery.VisibleLabels()
            .Where(label => OnOneLine(label.Text) == OnOneLine(target) && Reaches(label))
            .Select(label => label.ScreenRect.Center)
            .ToList();
        if (points.Count == 0) points.AddRange(Named(target).Select(PointOf).OfType<Vector2>());
        return [.. points.Distinct().OrderByDescending(point => MathF.Round(point.Y / 8f)).ThenBy(point => point.X)];
    }

    /// <summary>A point at which a click reaches an object, a part of it, or the button that it is a part of.</summary>
    public static Vector2? PointOf(SceneObject target)
    {
        if (!target.ActiveInTree) return null;

        var boxes = target.AllBelow<HitBox>().DefaultIfEmpty(target.GetAbove<HitBox>());
        foreach (var box in boxes)
        {
            if (box == null || ScreenQuery.VisibleRect(box) is not { } rect) continue;

            // The middle of a backdrop or a row may lie under something else.
            foreach (var place in (Vector2[])[new(0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.15f), new(0.05f), new(0.95f)])
            {
                if (ScreenQuery.ObjectAt(rect.Min + rect.Size * place) == box.Owner) return rect.Min + rect.Size * place;
            }
        }
        return null;
    }

    /// <summary>Where an object is drawn on the screen; null while it isn't.</summary>
    public static Rect? RectOf(SceneObject shown) =>
        shown.ActiveInTree && shown.Get<Widget>() != null ? ScreenQuery.VisibleRect(shown.Get<Widget>()!) : null;

    /// <summary>Checks that a mark is shown, standing on the object of that name within a window: on what it tells of.</summary>
    public static void AssertStandsOn(SceneObject mark, SceneObject window, string marked)
    {
        var on = RectOf(window.Subtree().Single(item => item.Name == marked));
        var shown = RectOf(mark);
        Assert.True(shown is { } dot && on is { } place && place.Contains(dot.Center), $"The mark at {shown} stands off {marked} at {on}");
    }

    /// <summary>The visible texts that are cut off, or shrunk too far to read.</summary>
    public static List<string> CutTexts() =>
    [
        .. ScreenQuery.VisibleLabels()
            .Where(shown => shown.Label.Overflows || shown.Label.IsTooSmall)
            .Select(shown => $"\"{shown.Text}\" ({shown.Label.Owner.Path})"),
    ];

    public static string Describe() =>
        $"Texts: {string.Join(" | ", Texts.Select(OnOneLine))}\n"
        + $"Buttons: {string.Join(", ", Buttons.Select(button => ShortPath(button.Target)))}";

    private static string ShortPath(SceneObject item) => item.Parent == null ? item.Name : $"{item.Parent.Name}/{item.Name}";

    private static string OnOneLine(string text) => text.Replace('\n', ' ').Trim();

    private static IEnumerable<SceneObject> Named(string pathEnd) => Scenes.Roots.SelectMany(root => root.Subtree())
        .Where(item => item.ActiveInTree && pathEnd.EndsWith(item.Name) && $"/{item.Path}".EndsWith($"/{pathEnd}"));

    /// <summary>A caption is reached when the click lands on the button that holds it, or on one right beside it in the tree.</summary>
    private static bool Reaches(VisibleLabel shown)
    {
        var (hit, caption) = (ScreenQuery.ObjectAt(shown.ScreenRect.Center), shown.Label.Owner);
        return hit != null && (caption.IsWithin(hit) || hit.Parent == caption.Parent);
    }
}
