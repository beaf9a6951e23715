namespace Thistlecrown.Engine;

/// <summary>What is known of a gesture when it is reported. Positions and amounts are in pixels.</summary>
/// <param name="Position">Where the pointer is on the screen.</param>
/// <param name="Swipe">How far it moved in this frame, in pixels of the design screen, so that panning feels alike at any size.</param>
/// <param name="PinchAmount">How far the fingers closed or parted; never negative.</param>
/// <param name="TouchCount">The touches that count, the one that is lifting included.</param>
public readonly record struct Gesture(Vector2 Position, Vector2 Swipe = default, float PinchAmount = 0, int TouchCount = 1);

/// <summary>
/// Reads taps, long taps and swipes from the pointer while it is enabled. The wheel acts as a pinch, from its two-finger start to its end
/// and the touch-up of the last finger.
/// </summary>
public static class Gestures
{
    public const float LongTapSeconds = 0.5f;

    /// <summary>How far, in pixels of the design screen, the pointer moves before a touch becomes a swipe.</summary>
    public const float SwipeDistance = 12;

    public const float PinchPerNotch = 150;

    private const float PinchRestSeconds = 0.15f;

    private static Touch touch;
    private static Vector2 start;
    private static float heldSeconds;
    private static float pinchSecondsLeft;

    public static event Action<Gesture>? TouchUp;
    public static event Action<Gesture>? LongTapped;
    public static event Action<Gesture>? Swipe;
    public static event Action<Gesture>? PinchStart;

    /// <summary>The fingers close: the wheel turns toward the player.</summary>
    public static event Action<Gesture>? PinchIn;

    public static event Action<Gesture>? PinchOut;
    public static event Action<Gesture>? PinchEnd;

    /// <summary>What the present press has turned out to be.</summary>
    private enum Touch { None, Resting, LongTap, Swiping }

    public static bool Enabled { get; set; }

    /// <summary>Tells whether the interface covers a screen point. No gesture starts there.</summary>
    public static Func<Vector2, bool>? IsCovered { get; set; }

    private static float ToDesignPixels => (float)Display.DesignHeight / Display.Height;

    /// <summary>Forgets the touch in progress.</summary>
    public static void ResetTouches() => touch = Touch.None;

    internal static void Recognise()
    {
        if (!Enabled)
        {
            (touch, pinchSecondsLeft) = (Touch.None, 0);
            return;
        }

        FollowPinch();
        FollowTouch();
    }

    private static void FollowPinch()
    {
        var isPinching = pinchSecondsLeft > 0;
        if (Input.Wheel != 0 && !Input.PointerHeld && touch == Touch.None && (isPinching || IsFree()))
        {
            var pinch = new Gesture(Input.Pointer, PinchAmount: Math.Abs(Input.Wheel) * PinchPerNotch, TouchCount: 2);
            pinchSecondsLeft = PinchRestSeconds;
            if (!isPinching) Raise(PinchStart, pinch);
            Raise(Input.Wheel < 0 ? PinchIn : PinchOut, pinch);
            return;
        }
        if (!isPinching) return;

        pinchSecondsLeft = Input.PointerPressed ? 0 : pinchSecondsLeft - Clock.RealDelta;
        if (pinchSecondsLeft > 0) return;

        Raise(PinchEnd, new Gesture(Input.Pointer, TouchCount: 2));
        Raise(TouchUp, new Gesture(Input.Pointer));
    }

    private static void FollowTouch()
    {
        if (Input.PointerPressed && IsFree()) (touch, start, heldSeconds) = (Touch.Resting, Input.Pointer, 0);
        else if (touch != Touch.None) FollowHeldTouch();

        if (touch == Touch.None || Input.PointerHeld) return;

        touch = Touch.None;
        Raise(TouchUp, new Gesture(Input.Pointer));
    }

    private static void FollowHeldTouch()
    {
        heldSeconds += Clock.RealDelta;
        if (Vector2.Distance(Input.Pointer, start) * ToDesignPixels > SwipeDistance) touch = Touch.Swiping;

        if (touch == Touch.Swiping && Input.PointerDelta != Vector2.Zero)
        {
            Raise(Swipe, new Gesture(Input.Pointer, Input.PointerDelta * ToDesignPixels));
        }
        else if (touch == Touch.Resting && heldSeconds >= LongTapSeconds)
        {
            touch = Touch.LongTap;
            Raise(LongTapped, new Gesture(Input.Pointer));
        }
    }

    private static bool IsFree() => IsCovered?.Invoke(Input.Pointer) != true;

    private static void Raise(Action<Gesture>? handlers, Gesture gesture)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(gesture);
            }
            catch (Exception exception)
            {
                Log.Error($"A gesture's handler failed: {exception}");
            }
        }
    }
}
