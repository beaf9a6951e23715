namespace Thistlecrown.Widgets;

/// <summary>A label that shows, with its text as it reads and the screen pixels that the text covers.</summary>
public sealed record VisibleLabel(TextLabel Label, string Text, Rect ScreenRect);

/// <summary>Tells what is on the screen, with or without a window. Screen pixels count from the bottom left corner.</summary>
public static class ScreenQuery
{
    private const float LeastVisibleAlpha = 0.05f;

    /// <summary>The labels with some text that is active, not faded out and not clipped away, in the order they are drawn.</summary>
    public static List<VisibleLabel> VisibleLabels()
    {
        var found = new List<(VisibleLabel Label, float Camera, DrawOrder Order)>();
        foreach (var label in TextLabel.Running)
        {
            var camera = SceneCamera.ForLayer(label.Owner.Layer);
            if (camera == null || label.ShownAlpha < LeastVisibleAlpha) continue;
            if (VisiblePart(label.TextRect, label.Owner) is not { } rect || string.IsNullOrWhiteSpace(label.PlainText)) continue;

            found.Add((new(label, label.PlainText, rect), camera.Depth, label.OrderFor(camera)));
        }

        var inTree = Comparer<SceneObject>.Create(Geometry.CompareInTree);
        return [.. found.OrderBy(f => f.Camera).ThenBy(f => f.Order).ThenBy(f => f.Label.Label.Owner, inTree).Select(f => f.Label)];
    }

    /// <summary>The screen pixels in which a widget shows; null when it is off, faded out or clipped away.</summary>
    public static Rect? VisibleRect(Widget widget) =>
        widget.IsRunning && widget.ShownAlpha >= LeastVisibleAlpha ? VisiblePart(widget.LocalRect, widget.Owner) : null;

    /// <summary>The screen pixels in which a hit box lies open to the pointer, unless another covers it.</summary>
    public static Rect? VisibleRect(HitBox box)
    {
        var (center, half) = (box.Center.AsVector2(), box.Size.AsVector2() / 2);
        return box.IsRunning ? VisiblePart(Rect.Between(center - half, center + half), box.Owner) : null;
    }

    /// <summary>The object that a press at a screen pixel would reach.</summary>
    public static SceneObject? ObjectAt(Vector2 screen) => HitTest.At(screen)?.Owner;

    private static Rect? VisiblePart(Rect local, SceneObject space)
    {
        var camera = SceneCamera.ForLayer(space.Layer);
        if (camera == null || (!camera.IsOrthographic && camera.DistanceTo(space.Position) < camera.Near)) return null;

        var rect = Geometry.OnScreen(local, space, camera).Intersect(new(0, 0, Display.Width, Display.Height));
        if (space.TryGetAbove<WidgetPanel>(out var panel) && panel.ScreenClip(camera) is { } clip) rect = rect.Intersect(clip);
        return rect.Width < 1 || rect.Height < 1 ? null : rect;
    }
}
