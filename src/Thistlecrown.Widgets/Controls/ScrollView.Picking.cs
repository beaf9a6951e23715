namespace Thistlecrown.Widgets;

public sealed partial class ScrollView
{
    private static List<ScrollView> running = [];

    /// <summary>The view that a drag or the wheel moves at a point: the one around the object hit, else an uncovered one.</summary>
    internal static ScrollView? At(Vector2 screen, PointerHit? hit)
    {
        var target = hit?.Owner;
        if (target != null)
        {
            if (target.Get<ScrollBar>() != null) return null;
            if (target.Get<ScrollHandle>() is { IsRunning: true } handle && handle.View != null) return handle.View;
            if (target.GetAbove<ScrollView>() is { IsRunning: true } around) return around;
        }

        ScrollView? topmost = null;
        foreach (var view in running)
        {
            var (clip, camera) = (view.Panel, SceneCamera.ForLayer(view.Owner.Layer));
            if (clip == null || camera == null || !clip.Clips || !HitTest.Admits(clip, camera, screen)) continue;

            var order = clip.OrderFor(camera);
            var isCovered = hit is { } top && (top.Camera == camera ? top.Order.CompareTo(order) > 0 : top.Camera.Depth > camera.Depth);
            if (isCovered) continue;

            (topmost, hit) = (view, new PointerHit(view.Owner, camera, order));
        }

        return topmost;
    }
}

/// <summary>Passes drags on its object to a scroll view, also to one that it doesn't lie in.</summary>
public sealed class ScrollHandle : Component
{
    public ScrollView? View;
}
