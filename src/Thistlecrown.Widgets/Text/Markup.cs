using System.Globalization;
using System.Text;

namespace Thistlecrown.Widgets;

/// <summary>One character of a text, with the colour that the markup gave it, if any.</summary>
internal readonly record struct Letter(int CodePoint, float Advance, Color? Tint);

/// <summary>
/// The markup of label texts: <c>[RRGGBB]</c> starts a colour, <c>[-]</c> returns to the one before, and a backslash with an n
/// breaks the line. Other brackets are ordinary text.
/// </summary>
public static class Markup
{
    private const string ColorEnd = "[-]";
    private const string LineBreak = "\\n";
    private const int ColorCodeLength = 8;

    /// <summary>The text as it reads, without its colour codes.</summary>
    public static string Strip(string text)
    {
        var letters = new List<Letter>();
        Parse(text, true, letters);
        return string.Concat(letters.Select(letter => char.ConvertFromUtf32(letter.CodePoint)));
    }

    /// <summary>The text with every colour that it leaves open closed, so that none runs on into what follows.</summary>
    public static string Closed(string text)
    {
        var open = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (ColorAt(text.AsSpan(i)) != null) open++;
            else if (open > 0 && text.AsSpan(i).StartsWith(ColorEnd)) open--;
        }

        return text + string.Concat(Enumerable.Repeat(ColorEnd, open));
    }

    internal static void Parse(ReadOnlySpan<char> text, bool usesMarkup, List<Letter> letters)
    {
        letters.Clear();
        Stack<Color?>? earlier = null;
        Color? tint = null;
        while (!text.IsEmpty)
        {
            int length;
            if (usesMarkup && text.StartsWith(ColorEnd))
            {
                tint = earlier is { Count: > 0 } ? earlier.Pop() : null;
                length = ColorEnd.Length;
            }
            else if (usesMarkup && ColorAt(text) is { } color)
            {
                (earlier ??= new()).Push(tint);
                tint = color;
                length = ColorCodeLength;
            }
            else
            {
                var codePoint = CharacterAt(text, usesMarkup, out length);
                if (codePoint >= ' ') letters.Add(new(codePoint, Typefaces.ShapeOf(codePoint).Advance, tint));
                else if (codePoint == '\n') letters.Add(new(codePoint, 0, tint));
            }

            text = text[length..];
        }
    }

    private static int CharacterAt(ReadOnlySpan<char> text, bool usesMarkup, out int length)
    {
        length = LineBreak.Length;
        if (usesMarkup && text.StartsWith(LineBreak)) return '\n';

        Rune.DecodeFromUtf16(text, out var rune, out length);
        return rune.Value == '\t' ? ' ' : rune.Value;
    }

    private static Color? ColorAt(ReadOnlySpan<char> text) =>
        text is ['[', _, _, _, _, _, _, ']', ..] && uint.TryParse(text[1..7], NumberStyles.AllowHexSpecifier, null, out var rgb)
            ? Color.Hex(rgb)
            : null;
}
