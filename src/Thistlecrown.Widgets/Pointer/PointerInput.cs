/*
 * Handles the pointer at most once a frame: ProcessFrame finds the topmost hit, then runs hover,
 * wheel, press or drag, and release in that order. Static fields carry the press from frame to
 * frame: Press picks the object and the scroll view to hold, Drag moves them, and Release throws
 * the view, lets go and then sends clicks.
 */
namespace Thistlecrown.Widgets;

/// <summary>Turns the pointer's state into the events of <see cref="IPointerHandler"/>, and drags and wheels scroll views.</summary>
public static class PointerInput
{
    /// <summary>A press that strays further than this many design pixels is a drag.</summary>
    public const float DragThreshold = 12;

    private const float DoubleClickSeconds = 0.35f;

    private static int processedFrame = -1;
    private static Vector2 lastDragPoint;
    private static ScrollView? heldView;
    private static SceneObject? lastClicked;
    private static float lastClickTime;

    public static SceneObject? Hovered { get; private set; }

    /// <summary>The object on which the held pointer went down.</summary>
    public static SceneObject? Pressed { get; private set; }

    public static bool IsDragging { get; private set; }

    /// <summary>Where the pointer meets the plane of an object, in that object's space.</summary>
    public static Vector2 PositionIn(SceneObject space)
    {
        var camera = SceneCamera.ForLayer(space.Layer);
        if (camera == null) return default;

        return space.ToLocal(camera.ScreenToWorld(new(Input.Pointer, camera.DistanceTo(space.Position)))).AsVector2();
    }

    internal static void ProcessFrame()
    {
        if (processedFrame == Clock.Frame) return;

        processedFrame = Clock.Frame;
        // With no input there is no hit test, so an object that slides under a resting pointer is
        // not hovered until the next input.
        if (!Input.PointerPressed && !Input.PointerReleased && Input.PointerDelta == Vector2.Zero && Input.Wheel == 0) return;

        var hit = HitTest.At(Input.Pointer);
        Hover(hit?.Owner);
        if (Input.Wheel != 0) Wheel(hit, Input.Wheel);
        if (Input.PointerPressed) Press(hit);
        else if (Input.PointerHeld || Input.PointerReleased) Drag();
        if (Input.PointerReleased) Release();
    }

    private static void Hover(SceneObject? target)
    {
        if (target == Hovered) return;

        (var left, Hovered) = (Hovered, target);
        Send(left, static handler => handler.OnHover(false));
        Send(target, static handler => handler.OnHover(true));
    }

    private static void Wheel(PointerHit? hit, float notches)
    {
        var view = ScrollView.At(Input.Pointer, hit);
        if (view != null) view.Wheel(notches);
        Send(hit?.Owner, handler => handler.OnWheel(notches));
    }

    private static void Press(PointerHit? hit)
    {
        // The release of the press before may have come while there was no screen.
        if (Pressed != null) LetGo();

        (Pressed, IsDragging, lastDragPoint) = (IsSwitchedOff(hit?.Owner) ? null : hit?.Owner, false, Input.Pointer);
        // Found even when a switched-off button left Pressed null, so a drag that starts on such a
        // button still scrolls.
        heldView = ScrollView.At(Input.Pointer, hit);
        if (heldView != null) heldView.StopGliding();
        if (TextInput.Focused != null && TextInput.Focused.Owner != Pressed) TextInput.Focused.IsFocused = false;
        Send(Pressed, static handler => handler.OnPress(true));
    }

    private static void Drag()
    {
        // Scales screen to design pixels: at twice the design height, 30 pixels count as 15 and
        // pass the threshold of 12. Until then lastDragPoint stays put, so slow moves add up and
        // the first delta holds them all.
        var delta = (Input.Pointer - lastDragPoint) * Display.DesignHeight / Display.Height;
        if (delta == Vector2.Zero || (!IsDragging && delta.Length() <= DragThreshold)) return;

        (IsDragging, lastDragPoint) = (true, Input.Pointer);
        if (heldView != null) heldView.Drag(delta);
        SendDrag(delta);
    }

    private static void SendDrag(Vector2 delta) => Send(Pressed, handler => handler.OnDrag(delta));

    private static void Release()
    {
        var target = Pressed;
        // Decided before LetGo, which clears IsDragging and whose release message may change the
        // target.
        var isClick = !IsDragging && target != null && target.Get<HitBox>() is { IsRunning: true } && !IsSwitchedOff(target);
        if (IsDragging && heldView != null) heldView.Throw();
        LetGo();
        if (!isClick) return;

        // A double click forgets its target, so three quick clicks give click, click with double
        // click, then a plain click.
        var isDouble = target == lastClicked && Clock.RealNow - lastClickTime < DoubleClickSeconds;
        (lastClicked, lastClickTime) = (isDouble ? null : target, Clock.RealNow);
        Send(target, static handler => handler.OnClick());
        if (isDouble) Send(target, static handler => handler.OnDoubleClick());
    }

    private static void LetGo()
    {
        // Pressed is cleared before the message and IsDragging after it, so a handler of the
        // release can still tell that a drag ended.
        var target = Pressed;
        (Pressed, heldView) = (null, null);
        Send(target, static handler => handler.OnPress(false));
        IsDragging = false;
    }

    private static bool IsSwitchedOff(SceneObject? target) => target != null && target.Get<PushButton>() is { IsEnabled: false };

    private static void Send(SceneObject? target, Action<IPointerHandler> message)
    {
        if (target == null) return;

        foreach (var handler in target.All<IPointerHandler>())
        {
            // Tested just before each message, since an earlier handler may have disabled or
            // destroyed this one.
            if (handler is Component { Enabled: true, IsDestroyed: false }) Log.Guard(() => message(handler));
        }
    }
}
