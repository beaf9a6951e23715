namespace Thistlecrown.Client;

/// <summary>
/// Places a lesson's hand at the button that its pointer frames, where it covers no other button and no text and stays on the
/// screen: at a corner of the frame when one is free, else along an edge, else over a free part of the button itself.
/// </summary>
public static class LessonHand
{
    /// <summary>Where the fingertip lies from the hand's own place, while the hand is not mirrored.</summary>
    private static readonly Vector2 TipFromHand = new(-18, 22);

    /// <summary>How far the hand bobs from its tip while it is not mirrored, which must not bring it over a neighbour either.</summary>
    private static readonly Vector2 Bob = new(10, -12);

    /// <summary>The sizes of the hand, from its own: where nothing is free around the button, a smaller hand may fit.</summary>
    private static readonly float[] Sizes = [1, 0.75f, 0.55f, 0.45f];

    /// <summary>Kept free along the screen's edges.</summary>
    private const float EdgeRoom = 8;

    private const float ButtonWeight = 4, TextWeight = 2, OffScreenWeight = 16;

    /// <summary>What lying over another button at all adds to its area: rather a text than a button, and rather a smaller hand.</summary>
    private const float OverButton = 1e6f;

    /// <summary>An overlap narrower than this, in screen pixels, is a touch of the edges, which nobody takes for covering.</summary>
    private const float Touching = 3;

    /// <summary>A box that covers more of the screen than this catches stray presses behind a window; it is no button.</summary>
    private const float BackdropShare = 0.25f;

    /// <summary>
    /// The fingertip's places, from the frame's middle in halves of its size, in the order in which they are preferred: the corners,
    /// then along the edges, then within the button. The hand lies on the side of each that faces away from the middle, else on the
    /// other sides in turn.
    /// </summary>
    private static readonly Vector2[] Tips =
    [
        new(1, -1), new(-1, -1), new(1, 1), new(-1, 1),
        new(0, -1), new(0, 1), new(1, 0), new(-1, 0),
        new(0.5f, -1), new(-0.5f, -1), new(0.5f, 1), new(-0.5f, 1),
        new(0.6f, 0), new(-0.6f, 0), new(0.8f, -0.5f), new(-0.8f, -0.5f),
    ];

    /// <summary>Puts the hand, a child of the pointer, at the frame around the target.</summary>
    /// <param name="frame">The frame's rectangle, in the pointer's space.</param>
    /// <param name="ignored">What the lesson itself shows, such as its shade; the hand may lie over it.</param>
    public static void Fit(SceneObject hand, SceneObject pointer, Rect frame, SceneObject target, SceneObject? ignored = null)
    {
        var (camera, shape) = (SceneCamera.ForLayer(pointer.Layer), hand.GetBelow<Widget>());
        if (camera == null || shape == null)
        {
            Place(hand, (frame.Max with { Y = frame.Y }, new(1, -1), 1));
            return;
        }

        var own = shape.RectIn(hand);
        if (shape.Owner.TryGet<PositionTween>(out var bob))
        {
            var rest = (bob.From - shape.Owner.LocalPosition).AsVector2();
            own = own with { X = own.X + rest.X, Y = own.Y + rest.Y };
        }
        var avoided = Avoided(pointer, target, ignored);
        var (best, bestCost) = ((Tip: frame.Max with { Y = frame.Y }, Side: new Vector2(1, -1), Size: 1f), float.MaxValue);
        foreach (var place in Places(frame))
        {
            var cost = CostOf(Geometry.OnScreen(Around(own, place), pointer, camera), avoided);
            if (cost < bestCost) (best, bestCost) = (place, cost);
            if (cost == 0) break;
        }

        Place(hand, best);
    }

    /// <summary>
    /// The other buttons and the texts that show on the screen, in screen pixels, with the weight of covering each. What the lesson
    /// shows is looked through, since its shade lies over everything.
    /// </summary>
    private static List<(Rect Box, float Weight)> Avoided(SceneObject pointer, SceneObject target, SceneObject? ignored)
    {
        var lesson = ignored != null ? ignored.AllBelow<HitBox>() : [];
        var own = lesson.Concat(pointer.AllBelow<HitBox>()).Where(box => box.Enabled).Distinct().ToList();
        foreach (var box in own) box.Enabled = false;
        try
        {
            var avoided = OtherButtons(target, pointer, ignored).Select(box => (box, ButtonWeight)).ToList();
            foreach (var shown in ScreenQuery.VisibleLabels())
            {
                var label = shown.Label.Owner;
                var isLessons = label.IsWithin(pointer) || (ignored != null && label.IsWithin(ignored));
                if (isLessons || !IsUncovered(label, shown.ScreenRect)) continue;

                avoided.Add((shown.ScreenRect, TextWeight));
            }
            return avoided;
        }
        finally
        {
            foreach (var box in own) box.Enabled = true;
        }
    }

    /// <summary>
    /// The screen pixels of the buttons that a player could take for the one pointed at: those that hear the pointer, are on, show
    /// something and lie uncovered, but neither the target, nor a part of it, nor a backdrop or row that holds it.
    /// </summary>
    private static IEnumerable<Rect> OtherButtons(SceneObject target, SceneObject pointer, SceneObject? ignored)
    {
        var screenArea = (float)Display.Width * Display.Height;
        foreach (var box in Scenes.FindAll<HitBox>())
        {
            var item = box.Owner;
            if (item.IsWithin(target) || target.IsWithin(item) || item.IsWithin(pointer) || (ignored != null && item.IsWithin(ignored)))
                continue;
            if (item.Get<PushButton>() is { IsEnabled: false } || !item.All<IPointerHandler>().Any(IsListening)) continue;
            if (ScreenQuery.VisibleRect(box) is not { } rect || rect.Width * rect.Height > screenArea * BackdropShare) continue;
            if (ScreenQuery.ObjectAt(rect.Center) != item || !ShowsSomething(item)) continue;

            yield return rect;
        }

        static bool IsListening(IPointerHandler handler) => handler is Component { Enabled: true };

        // A touch area that draws nothing, such as a lobby hero's, is no button that the hand could be taken to point at.
        static bool ShowsSomething(SceneObject item) =>
            item.AllBelow<Widget>().Any(widget => widget.GetType() != typeof(Widget) && ScreenQuery.VisibleRect(widget) != null);
    }

    /// <summary>Whether a text shows, rather than lying under another window.</summary>
    private static bool IsUncovered(SceneObject label, Rect rect)
    {
        var over = ScreenQuery.ObjectAt(rect.Center);
        return over == null || label.GetAbove<UIWindow>() == over.GetAbove<UIWindow>();
    }

    private static IEnumerable<(Vector2 Tip, Vector2 Side, float Size)> Places(Rect frame)
    {
        var (middle, half) = (frame.Center, frame.Size / 2);
        foreach (var size in Sizes)
        {
            foreach (var place in Tips)
            {
                var outward = new Vector2(place.X < 0 ? -1 : 1, place.Y > 0 ? 1 : -1);
                Vector2[] sides = [outward, outward with { X = -outward.X }, outward with { Y = -outward.Y }, -outward];
                foreach (var side in sides) yield return (middle + half * place, side, size);
            }
        }
    }

    /// <summary>The rectangle that the hand covers with its tip at a point, lying to one side, as it rests and as it bobs.</summary>
    private static Rect Around(Rect own, (Vector2 Tip, Vector2 Side, float Size) place)
    {
        var mirror = new Vector2(place.Side.X, -place.Side.Y) * place.Size;
        var (a, b) = (place.Tip + (own.Min - TipFromHand) * mirror, place.Tip + (own.Max - TipFromHand) * mirror);
        var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
        var bob = Bob * mirror;
        return Rect.Between(Vector2.Min(low, low + bob), Vector2.Max(high, high + bob));
    }

    private static float CostOf(Rect hand, List<(Rect Box, float Weight)> avoided)
    {
        var screen = new Rect(EdgeRoom, EdgeRoom, Display.Width - 2 * EdgeRoom, Display.Height - 2 * EdgeRoom);
        var cost = (AreaOf(hand) - AreaOf(hand.Intersect(screen))) * OffScreenWeight;
        foreach (var (box, weight) in avoided)
        {
            var over = hand.Intersect(box);
            cost += AreaOf(over) * weight;
            if (weight == ButtonWeight && over.Width > Touching && over.Height > Touching) cost += OverButton;
        }
        return cost;
    }

    private static float AreaOf(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    private static void Place(SceneObject hand, (Vector2 Tip, Vector2 Side, float Size) place)
    {
        var mirror = new Vector2(place.Side.X, -place.Side.Y) * place.Size;
        hand.LocalPosition = new(place.Tip - TipFromHand * mirror, hand.LocalPosition.Z);
        hand.LocalScale = new(mirror.X, mirror.Y, 1);
    }
}
