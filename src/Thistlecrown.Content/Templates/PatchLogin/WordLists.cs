namespace Thistlecrown.Content;

/// <summary>
/// Sample lists of the words that names and chat may not hold, one word to a line. The game server gets all of them together,
/// beside the tables, to judge nicknames by. The chat's lists begin with the marks that a word may carry and still be that word,
/// so that "STUPID," or "i-d-i-o-t!" is caught as well as "stupid".
/// </summary>
public sealed class WordLists : IContentSource, IContentPublisher
{
    private static readonly (enLanguage Language, string[] Words)[] Lists =
    [
        (enLanguage.ENGLISH, ["admin", "moderator", "idiot", "stupid", "moron"]),
        (enLanguage.KOREAN, ["admin", "운영자", "관리자", "바보", "멍청이"]),
        (enLanguage.CHINESE, ["admin", "管理员", "客服", "笨蛋", "白痴"]),
    ];

    /// <summary>Punctuation, Latin and full-width, that the chat's filter leaves out when it compares a word with its list.</summary>
    private const string Marks = "{.,!?;:'\"-_~()…，。！？、；：～（）}";

    public void Register(ContentBuild build)
    {
        foreach (var (language, words) in Lists)
        {
            build.Add(BUNDLELIST.TABLE_STRING, $"{language}FILTER",
                () => new StringAsset { Text = string.Join('\n', [Marks, .. words.Select(word => Entry(language, word))]) });
        }
    }

    /// <summary>
    /// A list line. Chinese sets no blanks between its words, so its words are caught inside a longer run of characters too.
    /// </summary>
    private static string Entry(enLanguage language, string word) => language == enLanguage.CHINESE ? $"*{word}" : word;

    public void Publish(ContentFolder folder, IReadOnlyList<BuiltBundle> bundles, ContentFiles files)
    {
        var lines = Lists.SelectMany(list => list.Words).Distinct().Select(word => word + Environment.NewLine);
        files.Write(Path.Combine(folder.Tables, TableCatalogue.NameFilterFile), string.Concat(lines));
    }
}
