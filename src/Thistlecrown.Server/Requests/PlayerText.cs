using System.Globalization;
using System.Text;

namespace Thistlecrown.Server;

/// <summary>
/// What the server lets through of a text that a player writes for others to read, the names' rule among them. Invisible letters
/// are those that show nothing, or steer what stands around them: control characters (line breaks among them), formatting ones
/// (zero-width spaces and joiners, the marks that steer direction), line and paragraph separators, and the fillers and blanks that
/// look like nothing though they are letters or symbols (the Hangul fillers, the blank braille cell, the object replacement, the
/// combining grapheme joiner). A line said in the chat has them blanked; a text that is kept, such as a name or a notice, may hold
/// none. Spaces stay what they are: a text of spaces alone is blank to every client.
/// </summary>
internal static class PlayerText
{
    private static readonly HashSet<int> BlankLookAlikes =
    [
        0x034F, // combining grapheme joiner
        0x115F, 0x1160, 0x3164, 0xFFA0, // the Hangul fillers
        0x17B4, 0x17B5, // Khmer inherent vowels, written as nothing
        0x2800, // the blank braille cell
        0xFFFC, // the object replacement
        0x1D159, // the null notehead
    ];

    public static bool IsInvisible(Rune letter) =>
        Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator
        || BlankLookAlikes.Contains(letter.Value);

    public static bool HasInvisible(string text)
    {
        foreach (var letter in text.EnumerateRunes())
        {
            if (IsInvisible(letter)) return true;
        }

        return false;
    }

    /// <summary>The text with a space for each invisible letter; the same string when it has none.</summary>
    public static string Blanked(string text)
    {
        if (!HasInvisible(text)) return text;

        var blanked = new StringBuilder(text.Length);
        foreach (var letter in text.EnumerateRunes())
        {
            if (IsInvisible(letter)) blanked.Append(' ');
            else blanked.Append(letter.ToString());
        }

        return blanked.ToString();
    }
}
