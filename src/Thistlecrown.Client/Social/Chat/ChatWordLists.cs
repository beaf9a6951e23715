namespace Thistlecrown.Client;

/// <summary>The lists of the words that chat lines may not show, one to each language of the game.</summary>
public static class ChatWordLists
{
    /// <summary>Fills a filter with the list of a language; without one, the filter stays empty and lets every line through.</summary>
    public static void Fill(WordFilter filter, enLanguage language)
    {
        if (language is not (enLanguage.KOREAN or enLanguage.ENGLISH or enLanguage.CHINESE)) return;
        if (ResourceBundle.intance.OptionalObject<StringAsset>(BUNDLELIST.TABLE_STRING, $"{language}FILTER") is { } list)
            filter.parseString(list.Text);
    }
}
