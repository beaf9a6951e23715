namespace Thistlecrown.Engine;

/// <summary>What the mouse or the keyboard did.</summary>
internal enum InputKind { Move, Press, Release, Wheel, KeyDown, KeyUp, Text }

/// <summary>One piece of input that waits for its frame.</summary>
internal readonly record struct InputEvent(InputKind Kind, Vector2 Amount = default, Key Key = default, string Text = "");

/// <summary>
/// Where a window, or a test in its place, reports what the player does. It shows in <see cref="Input"/> from the next frame on, with
/// at most one press, release, key stroke or run of text in a frame.
/// </summary>
public static class InputFeed
{
    private static Queue<InputEvent> waiting = new();

    /// <summary>Everything reported has reached the game.</summary>
    public static bool IsEmpty => waiting.Count == 0;

    internal static InputKind? NextKind => waiting.TryPeek(out var next) ? next.Kind : null;

    /// <summary>Moves the pointer to a screen pixel, counted from the bottom left corner.</summary>
    public static void MovePointer(Vector2 position) => waiting.Enqueue(new(InputKind.Move, position));

    public static void PressPointer() => waiting.Enqueue(new(InputKind.Press));

    public static void ReleasePointer() => waiting.Enqueue(new(InputKind.Release));

    public static void TurnWheel(float notches) => waiting.Enqueue(new(InputKind.Wheel, new Vector2(0, notches)));

    /// <summary>Presses a key, or repeats one that is held.</summary>
    public static void PressKey(Key key) => waiting.Enqueue(new(InputKind.KeyDown, Key: key));

    public static void ReleaseKey(Key key) => waiting.Enqueue(new(InputKind.KeyUp, Key: key));

    public static void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    public static void Type(string text) => waiting.Enqueue(new(InputKind.Text, Text: text));

    internal static bool TryTake(out InputEvent input) => waiting.TryDequeue(out input);
}
