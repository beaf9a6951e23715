namespace Thistlecrown.Widgets;

/// <summary>A run of letters on one line. The width is for a font size of 1.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text broken into lines at a font size.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of one line, in font sizes.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line to its baseline, in font sizes: capitals then stand in the middle of the line.</summary>
    public const float Baseline = 0.985f;

    private const float Slack = 0.001f;
    private const string NeverStartsALine = ",.!?:;)]%、。，．！？：；）」』】》…ー";
    private const string NeverEndsALine = "([（「『【《";

    public List<Letter> Letters { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public float FontSize { get; private set; }

    public float Width { get; private set; }

    /// <summary>A word was longer than the line and had to be cut in two.</summary>
    public bool SplitsAWord { get; private set; }

    public void Break(float fontSize, float maxWidth)
    {
        (FontSize, Width, SplitsAWord) = (fontSize, 0, false);
        Lines.Clear();
        var start = 0;
        do start = AddLine(start, maxWidth / fontSize + Slack);
        while (start <= Letters.Count);
    }

    // Korean is written with spaces and breaks at them; Chinese and Japanese break between any two characters.
    private static bool IsIdeograph(int codePoint) => codePoint is (>= 0x2E80 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or >= 0xF900;

    private static bool IsAmong(string characters, int codePoint) => codePoint <= char.MaxValue && characters.Contains((char)codePoint);

    /// <summary>Adds the line that begins at a letter and gives the beginning of the next.</summary>
    private int AddLine(int start, float room)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < Letters.Count; i++)
        {
            var letter = Letters[i];
            if (letter.CodePoint == '\n') return EndLine(start, i) + 1;

            if (i > start && MayBreakBefore(i)) lastBreak = i;
            width += letter.Advance;
            if (width <= room || letter.CodePoint == ' ' || i == start) continue;

            SplitsAWord |= lastBreak == start;
            return EndLine(start, lastBreak > start ? lastBreak : i);
        }

        return EndLine(start, Letters.Count) + 1;
    }

    private int EndLine(int start, int end)
    {
        var printedEnd = end;
        var wasWrapped = end < Letters.Count && Letters[end].CodePoint != '\n';
        while (wasWrapped && printedEnd > start && Letters[printedEnd - 1].CodePoint == ' ') printedEnd--;

        var width = 0f;
        for (var i = start; i < printedEnd; i++) width += Letters[i].Advance;
        Lines.Add(new(start, printedEnd, width));
        Width = Math.Max(Width, width * FontSize);
        return end;
    }

    private bool MayBreakBefore(int index)
    {
        var (before, next) = (Letters[index - 1].CodePoint, Letters[index].CodePoint);
        if (next == ' ') return false;
        if (before == ' ') return true;

        return (IsIdeograph(before) || IsIdeograph(next)) && !IsAmong(NeverStartsALine, next) && !IsAmong(NeverEndsALine, before);
    }
}
