using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Client;

/// <summary>A word or phrase of the filter, with what replaces it. Longer words sort first.</summary>
[SuppressMessage("Design", "CA1036", Justification = "The order is for sorting alone: two words of one length sort together, yet differ.")]
public sealed class RepWord : IComparable<RepWord>
{
    /// <summary>Separates the fields of a list entry.</summary>
    public const char stringDeliminator = ':';

    public string wrd;
    public string rep;
    public int wl;
    public bool lower;

    public RepWord(string word) : this(word, stars(word.Length))
    {
    }

    public RepWord(string word, string replacement) : this(word, replacement, true)
    {
    }

    public RepWord(string word, string replacement, bool checkLower)
    {
        wrd = word;
        rep = replacement;
        wl = wordLength;
        lower = checkLower;
    }

    /// <summary>In UTF-16 code units.</summary>
    public int wordLength => wrd.Length;

    private StringComparison Comparison => lower ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>Reads an entry without its star: the word, then the replacement, then whether letter case is ignored.</summary>
    /// <exception cref="FormatException">The third field is no boolean.</exception>
    public static RepWord fromString(string s) => s.Split(stringDeliminator) switch
    {
        [var word] => new RepWord(word),
        [var word, var replacement] => new RepWord(word, replacement),
        [var word, var replacement, var checkLower, ..] => new RepWord(word, replacement, bool.Parse(checkLower.Trim())),
        _ => new RepWord(s),
    };

    public static string stars(int l) => l <= 0 ? "" : new string('*', l);

    public int CompareTo(RepWord? other) => other == null ? -1 : other.wl.CompareTo(wl);

    /// <summary>Replaces the whole text when it is the word.</summary>
    public bool replace(ref string s)
    {
        if (!string.Equals(s, wrd, Comparison)) return false;

        s = rep;
        return true;
    }

    /// <summary>Replaces every occurrence of the word in the text; occurrences never overlap.</summary>
    public bool replaceWithinString(ref string s)
    {
        var found = allIndexOf(ref s);
        if (found.Count == 0) return false;

        var built = new System.Text.StringBuilder();
        var from = 0;
        foreach (var at in found)
        {
            built.Append(s, from, at - from).Append(rep);
            from = at + wl;
        }

        s = built.Append(s, from, s.Length - from).ToString();
        return true;
    }

    public List<int> allIndexOf(ref string s)
    {
        List<int> found = [];
        if (wrd.Length == 0) return found;

        for (var at = s.IndexOf(wrd, Comparison); at >= 0; at = s.IndexOf(wrd, at + wl, Comparison))
            found.Add(at);

        return found;
    }

    public int wordIndexOf(string s) => wrd.IndexOf(s, StringComparison.Ordinal);

    public override string ToString() => $"{wrd}{stringDeliminator}{rep}{stringDeliminator}{(lower ? "True" : "False")}";
}
