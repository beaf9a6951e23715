namespace Thistlecrown.Widgets;

/// <summary>
/// A field that the player types into after a click. Its label holds the value and nothing else, so reading the label gives the value
/// and clearing the label clears it. A label with room for several lines wraps; any other slides sideways.
/// </summary>
public sealed class TextInput : Component, IPointerHandler
{
    private const float BlinkSeconds = 1;

    public TextLabel Label;

    /// <summary>0 for no limit.</summary>
    public int MaxCharacters;

    /// <summary>The player pressed Enter.</summary>
    public Action? Submitted;

    /// <summary>The player changed the value.</summary>
    public Action? Edited;

    [Stored] private string value = "";
    [Stored] private string placeholder = "";

    /// <summary>In characters, of which some take two places in a string.</summary>
    private int caret;
    private float blinkStart;

    public static TextInput? Focused { get; private set; }

    public string Value
    {
        get => Label.Text == "" ? value = "" : value;
        set
        {
            var characters = CharactersOf(value ?? "");
            if (MaxCharacters > 0) characters = [.. characters.Take(MaxCharacters)];
            Show(characters, characters.Count);
        }
    }

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Placeholder
    {
        get => placeholder;
        set => Label.Hint = placeholder = value;
    }

    public bool IsFocused
    {
        get => Focused == this;
        set
        {
            if (value == IsFocused) return;
            if (value && Focused != null) Focused.IsFocused = false;

            Focused = value ? this : null;

            // A text that a window put on the label alone is a prompt, and gives way to the value.
            if (value) Value = Value;
            else (Label.Caret, Label.FirstLine) = (-1, 0);
        }
    }

    void IPointerHandler.OnClick()
    {
        IsFocused = true;
        MoveCaret(Label.CaretAt(PointerInput.PositionIn(Label.Owner)));
    }

    protected override void OnCreated()
    {
        Label.Overflow = TextOverflow.Clamp;
        Label.UsesMarkup = false;
        Label.Scrolls = true;
        Label.Hint = placeholder;
        if (Label.LineCapacity == 1) Label.MaxLines = 1;
    }

    protected override void OnDeactivated() => IsFocused = false;

    protected override void OnFrame()
    {
        if (!IsFocused) return;

        if (Input.TypedText != "") Insert(Input.TypedText);
        else if (Input.IsHeld(Key.Control) && Input.WasPressedOrRepeated(Key.V)) Insert(Input.Clipboard);
        else if (Input.WasPressedOrRepeated(Key.Backspace)) Erase(caret - 1);
        else if (Input.WasPressedOrRepeated(Key.Delete)) Erase(caret);
        else if (Input.WasPressedOrRepeated(Key.Left)) MoveCaret(caret - 1);
        else if (Input.WasPressedOrRepeated(Key.Right)) MoveCaret(caret + 1);
        else if (Input.WasPressed(Key.Home)) MoveCaret(0);
        else if (Input.WasPressed(Key.End)) MoveCaret(int.MaxValue);
        else if (Input.WasPressed(Key.Enter)) Submitted?.Invoke();

        Label.ShowsCaret = (Clock.RealNow - blinkStart) % BlinkSeconds < BlinkSeconds / 2;
    }

    private static List<string> CharactersOf(string text) => [.. text.EnumerateRunes().Select(rune => rune.ToString())];

    private void Insert(string text)
    {
        var characters = CharactersOf(Value);
        var room = MaxCharacters > 0 ? MaxCharacters - characters.Count : int.MaxValue;
        var added = CharactersOf(text.ReplaceLineEndings(" ")).Where(character => !char.IsControl(character[0])).Take(room).ToList();
        if (added.Count == 0) return;

        var at = Math.Min(caret, characters.Count);
        characters.InsertRange(at, added);
        Show(characters, at + added.Count);
        Edited?.Invoke();
    }

    private void Erase(int index)
    {
        var characters = CharactersOf(Value);
        if (index < 0 || index >= characters.Count) return;

        characters.RemoveAt(index);
        Show(characters, index);
        Edited?.Invoke();
    }

    private void Show(List<string> characters, int newCaret)
    {
        Label.Text = value = string.Concat(characters);
        MoveCaret(newCaret);
    }

    private void MoveCaret(int position)
    {
        caret = Math.Clamp(position, 0, Value.EnumerateRunes().Count());
        Label.FirstLine = 0;
        if (!IsFocused) return;

        blinkStart = Clock.RealNow;
        Label.Caret = caret;
        Label.FirstLine = Math.Max(0, Label.CaretLine + 1 - Label.LineCapacity);
    }
}
