using Raylib_cs;
using Thistlecrown.Widgets;

namespace Thistlecrown.Desktop;

/// <summary>Reports the real mouse and keyboard to the engine.</summary>
internal sealed class WindowInput
{
    // The library's numbers for replayed events.
    private const uint ReplayTouchUp = 14;
    private const uint ReplayTouchDown = 15;

    private static readonly Dictionary<KeyboardKey, Key> Keys = MapKeys();

    private readonly List<KeyboardKey> heldKeys = [];
    private bool isButtonHeld;
    private Vector2 lastPointer = new(-1);

    public void Poll(Viewport viewport)
    {
        var (wasReleased, isHeld) = PollButton();
        var pointer = PointerIn(viewport);
        // A press and release that fell within one frame leave only where the pointer ended; its touch position is the pointer's
        // latest too. The library's gestures keep the way from the press to the last move after it, and none if the pointer never
        // moved while the button was down: that press went down where it ended and is a click there. Any other is measured from where
        // the last frame left the pointer, since a move after the release, in the same frame, turns the gesture's way into the
        // pointer's bare position: past the drag distance, it is taken for a drag from there, which presses nothing, rather than for a
        // click on whatever lies at its end. (So a click followed by a quick move away, all in one stalled frame, is lost.)
        var wasFlicked = wasReleased && !isButtonHeld && Raylib.GetGestureDragVector() != Vector2.Zero
            && IsBeyondDragDistance(pointer - lastPointer);
        if (wasFlicked)
        {
            InputFeed.MovePointer(lastPointer);
            InputFeed.PressPointer();
        }
        InputFeed.MovePointer(pointer);
        if (wasReleased)
        {
            if (!isButtonHeld && !wasFlicked) InputFeed.PressPointer();
            InputFeed.ReleasePointer();
        }
        else if (isHeld && !isButtonHeld)
        {
            InputFeed.PressPointer();
        }
        (isButtonHeld, lastPointer) = (isHeld, pointer);

        if (Raylib.GetMouseWheelMoveV().Y is var notches and not 0) InputFeed.TurnWheel(notches);
        ReportText();
        ReportKeys();
    }

    /// <summary>
    /// The library keeps only the button's latest state, which would lose a click that began and ended within one frame. So its touch,
    /// which the button's events set as they set the button, is marked as down before the events are read: only a release clears the
    /// mark, which is taken off after. The mark leaves the button's own state alone, from which the library's gestures tell a press.
    /// </summary>
    private static (bool WasReleased, bool IsHeld) PollButton()
    {
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = ReplayTouchDown });
        Raylib.PollInputEvents();
        var wasReleased = !Raylib.IsMouseButtonDown(MouseButton.Left);
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = ReplayTouchUp });
        return (wasReleased, Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    private static bool IsBeyondDragDistance(Vector2 travel) =>
        travel.Length() * Display.DesignHeight / Math.Max(1, Display.Height) > PointerInput.DragThreshold;

    private static Vector2 PointerIn(Viewport viewport)
    {
        var mouse = Raylib.GetMousePosition() * ((float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth()));
        return new Vector2(mouse.X - viewport.X, Raylib.GetRenderHeight() - mouse.Y - viewport.Y);
    }

    private static void ReportText()
    {
        while (Raylib.GetCharPressed() is var character and not 0)
            if (System.Text.Rune.TryCreate(character, out var rune)) InputFeed.Type(rune.ToString());
    }

    private void ReportKeys()
    {
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            if (!Keys.TryGetValue(pressed, out var key)) continue;
            if (heldKeys.Remove(pressed)) InputFeed.ReleaseKey(key);
            heldKeys.Add(pressed);
            InputFeed.PressKey(key);
        }

        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyPressedRepeat(heldKeys[i])) InputFeed.PressKey(Keys[heldKeys[i]]);
            if (Raylib.IsKeyDown(heldKeys[i])) continue;

            InputFeed.ReleaseKey(Keys[heldKeys[i]]);
            heldKeys.RemoveAt(i);
        }
    }

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.LeftControl] = Key.Control,
            [KeyboardKey.RightControl] = Key.Control,
            [KeyboardKey.LeftSuper] = Key.Control,
            [KeyboardKey.RightSuper] = Key.Control,
        };
        foreach (var key in Enum.GetValues<Key>())
            if (Enum.TryParse(key.ToString(), out KeyboardKey namesake)) keys[namesake] = key;
        return keys;
    }
}
