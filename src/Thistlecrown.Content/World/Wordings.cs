namespace Thistlecrown.Content;

/// <summary>Puts texts together in all languages at once.</summary>
public static class Wordings
{
    extension(ContentBuild build)
    {
        /// <summary>The id of a text, while registering. Equal texts share one.</summary>
        public int Text(ShownName text) => build.Collector<Wording>().IdOf(text);

        public int Text(string english, string korean, string chinese) => build.Text(new ShownName(english, korean, chinese));
    }

    extension(ShownName text)
    {
        /// <summary>
        /// Fills the placeholders {0}, {1} and so on; a value that is itself a text is put in the same language. Other braces stay.
        /// </summary>
        public ShownName With(params object[] values) =>
            new(Fill(text.English, values, v => v.English), Fill(text.Korean, values, v => v.Korean),
                Fill(text.Chinese, values, v => v.Chinese));

        /// <summary>This sentence followed by another.</summary>
        public ShownName Then(ShownName next) =>
            new($"{text.English} {next.English}", $"{text.Korean} {next.Korean}", text.Chinese + next.Chinese);
    }

    private static string Fill(string format, object[] values, Func<ShownName, string> language) => values.Index().Aggregate(format,
        (text, value) => text.Replace($"{{{value.Index}}}", value.Item is ShownName name ? language(name) : value.Item.ToString()));
}
