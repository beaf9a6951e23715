namespace Thistlecrown.Protocol;

/// <summary>
/// What a nickname or guild name may be. The client checks a name before it asks, and the server again, since a client can skip
/// that: a name is cleaned as it is sent, its letters are digits, Latin letters and Hangul syllables, it holds none of the forbidden
/// words, and a nickname's length lies within the bounds of the constants.
/// </summary>
public static class NameRule
{
    /// <summary>The name as it is sent: without what trails it, and with tabs between its words made spaces.</summary>
    public static string Clean(string name) => string.Join(' ', name.TrimEnd().Split('\t', StringSplitOptions.RemoveEmptyEntries));

    public static bool FitsLength(string name, int shortest, int longest) => name.Length >= shortest && name.Length <= longest;

    /// <summary>Whether a name's letters and words may stand, whatever its length.</summary>
    public static bool AllowsLetters(string name, IEnumerable<string> forbiddenWords) =>
        name.All(IsLetter) && !forbiddenWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));

    private static bool IsLetter(char letter) => char.IsAsciiLetterOrDigit(letter) || letter is >= '가' and <= '힣';
}
