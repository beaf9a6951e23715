namespace Thistlecrown.Engine;

/// <summary>The pointer, the keys and typed text as they stand in this frame. The mouse is also the only touch.</summary>
public static class Input
{
    private static HashSet<Key> held = [];
    private static HashSet<Key> pressed = [];
    private static HashSet<Key> repeated = [];
    private static HashSet<Key> released = [];

    /// <summary>In screen pixels from the bottom left corner.</summary>
    public static Vector2 Pointer { get; private set; } = new(-1);

    /// <summary>How far the pointer has moved since the last frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    public static bool PointerHeld { get; private set; }

    /// <summary>The button went down in this frame. It never comes up in the same one.</summary>
    public static bool PointerPressed { get; private set; }

    public static bool PointerReleased { get; private set; }

    /// <summary>A touch counts until the end of the frame in which it lifts.</summary>
    public static int TouchCount => PointerHeld || PointerReleased ? 1 : 0;

    /// <summary>The notches that the wheel turned in this frame; positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters typed in this frame, without control characters.</summary>
    public static string TypedText { get; private set; } = "";

    public static bool BackPressed => WasPressed(Key.Escape);

    public static string Clipboard
    {
        get => Display.BackEnd.Clipboard;
        set => Display.BackEnd.Clipboard = value;
    }

    public static bool IsHeld(Key key) => held.Contains(key);

    public static bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>The key went down in this frame, or repeats because it is being held.</summary>
    public static bool WasPressedOrRepeated(Key key) => pressed.Contains(key) || repeated.Contains(key);

    public static bool WasReleased(Key key) => released.Contains(key);

    internal static void BeginFrame()
    {
        var before = Pointer;
        PointerPressed = PointerReleased = false;
        Wheel = 0;
        TypedText = "";
        pressed.Clear();
        repeated.Clear();
        released.Clear();

        while (InputFeed.TryTake(out var input))
            if (Apply(input)) break;

        // A press starts a new touch, which has not moved yet.
        PointerDelta = PointerPressed ? Vector2.Zero : Pointer - before;
    }

    /// <summary>Returns whether what follows has to wait for the next frame, so that the game sees every step in its order.</summary>
    private static bool Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Move:
                Pointer = input.Amount;
                return false;
            case InputKind.Wheel:
                Wheel += input.Amount.Y;
                return false;
            case InputKind.Text:
                TypedText += input.Text;
                return InputFeed.NextKind != InputKind.Text;
            case InputKind.Press when !PointerHeld:
                return PointerHeld = PointerPressed = true;
            case InputKind.Release when PointerHeld:
                PointerHeld = false;
                return PointerReleased = true;
            case InputKind.KeyDown:
                (held.Add(input.Key) ? pressed : repeated).Add(input.Key);
                return true;
            case InputKind.KeyUp when held.Remove(input.Key):
                released.Add(input.Key);
                return false;
            default:
                return false;
        }
    }
}
