namespace Thistlecrown.Content;

/// <summary>
/// Sample lists of the words that names and chat may not hold, one word to a line. The game server gets all of them together,
/// beside the tables, to judge nicknames by.
/// </summary>
public sealed class WordLists : IContentSource, IContentPublisher
{
    private static readonly (enLanguage Language, string[] Words)[] Lists =
    [
        (enLanguage.ENGLISH, ["admin", "moderator", "idiot", "stupid", "moron"]),
        (enLanguage.KOREAN, ["admin", "운영자", "관리자", "바보", "멍청이"]),
        (enLanguage.CHINESE, ["admin", "管理员", "客服", "笨蛋", "白痴"]),
    ];

    public void Register(ContentBuild build)
    {
        foreach (var (language, words) in Lists)
        {
            build.Add(BUNDLELIST.TABLE_STRING, $"{language}FILTER", () => new StringAsset { Text = string.Join('\n', words) });
        }
    }

    public void Publish(ContentFolder folder, IReadOnlyList<BuiltBundle> bundles)
    {
        var words = Lists.SelectMany(list => list.Words).Distinct();
        File.WriteAllLines(Path.Combine(folder.Tables, TableCatalogue.NameFilterFile), words);
    }
}
