using System.Buffers;

namespace Thistlecrown.Client;

// The check of nicknames and guild names.
public static partial class UtilFunc
{
    private static readonly SearchValues<char> m_SpecialStr = SearchValues.Create("~!#$%^&*()=+|\\/:;?<>',.@\"");

    /// <summary>Null until a word list has been loaded, which happens once per run.</summary>
    private static string[]? forbiddenWords;

    /// <summary>Loads the forbidden words of the account's language, if they are there.</summary>
    public static void SetFilter()
    {
        if (forbiddenWords != null) return;

        var language = UserInfo.Instance.enLanguageType;
        if (language == enLanguage.NONE) return;
        if (ResourceBundle.intance.ResourceObject<StringAsset>(BUNDLELIST.TABLE_STRING, $"{language}FILTER") is not { } list) return;

        // The chat filter reads the same file; its comments, groups and wildcards mean nothing here.
        forbiddenWords =
        [
            .. list.Text.Split('\n')
                .Where(line => !line.Contains("//") && !line.Contains('{'))
                .Select(line => line.Replace("*", "").Replace("\r", ""))
                .Where(word => word != ""),
        ];
    }

    /// <summary>Whether a name is to be rejected.</summary>
    public static bool IsSpecialAndFiterCharacters(string str)
    {
        SetFilter();
        return IsMatch(str);
    }

    /// <summary>Whether a name holds anything but digits, Latin letters and Hangul syllables, or a word of the loaded list.</summary>
    public static bool IsMatch(string str) => !NameRule.AllowsLetters(str, forbiddenWords ?? []);

    public static bool IsEmptyCharacters(string str) => str.Contains(' ');

    public static bool IsSpecialCharacters(string str) => str.AsSpan().ContainsAny(m_SpecialStr);

    /// <summary>Stars out the loaded words where they are written in the list's own letter case.</summary>
    public static string Filterstring(string str) =>
        (forbiddenWords ?? []).Aggregate(str, (text, word) => text.Replace(word, new string('*', word.Length)));
}
