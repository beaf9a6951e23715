namespace Thistlecrown.Widgets;

/// <summary>What lies under the pointer, with its place among all that the camera draws.</summary>
internal readonly record struct PointerHit(SceneObject Owner, SceneCamera Camera, DrawOrder Order);

/// <summary>Finds the topmost hit box at a point of the screen: the one whose widget is drawn last.</summary>
internal static class HitTest
{
    private static List<Hit> hits = [];

    public static PointerHit? At(Vector2 screen)
    {
        if (!new Rect(0, 0, Display.Width, Display.Height).Contains(screen)) return null;

        var cameras = SceneCamera.All;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].Owner.Get<InterfaceCamera>() is { IsRunning: true } && TopmostFor(cameras[i], screen) is { } hit) return hit;
        }

        return null;
    }

    /// <summary>Whether a panel shows at a point: it is not faded out, and neither it nor a panel above clips the point away.</summary>
    public static bool Admits(WidgetPanel panel, SceneCamera camera, Vector2 screen) =>
        panel.ChainAlpha >= Widget.FaintestAlpha && panel.ScreenClip(camera)?.Contains(screen) != false;

    private static PointerHit? TopmostFor(SceneCamera camera, Vector2 screen)
    {
        PointerHit? topmost = null;
        HitBox.CastAll(camera.RayThrough(screen), camera, hits);
        foreach (var hit in hits)
        {
            var panel = hit.Owner.GetAbove<WidgetPanel>();
            if (panel != null && !Admits(panel, camera, screen)) continue;

            var order = panel != null ? panel.OrderFor(camera) : WidgetPanel.OrderWithoutPanel(hit.Owner, camera);
            var candidate = new PointerHit(hit.Owner, camera, order with { DepthInGroup = DepthOf(hit.Owner, panel) });
            if (topmost is not { } best || Covers(candidate, best)) topmost = candidate;
        }

        return topmost;
    }

    private static bool Covers(PointerHit a, PointerHit b) =>
        (a.Order.CompareTo(b.Order) is var byOrder and not 0 ? byOrder : Geometry.CompareInTree(a.Owner, b.Owner)) >= 0;

    private static int DepthOf(SceneObject item, WidgetPanel? panel)
    {
        var own = item.GetBelow<Widget>();
        if (own != null) return own.Depth;

        return item.TryGetAbove<Widget>(out var above) && above.Panel == panel ? above.Depth : 0;
    }
}
