namespace Thistlecrown.Journeys;

/// <summary>How comma-separated text is cut into lines and columns.</summary>
public class CSVParserTests
{
    [Theory]
    [InlineData("only,a,header", "")]
    [InlineData("id,name\r\na,,b\n#c,d\n e ,\"f,g\"\n", "a||b; e |\"f|g\"")]
    public void Lines_after_the_header_are_split_at_every_comma(string text, string parsed) =>
        Assert.Equal(parsed, new Collector().Collect(text));

    /// <summary>A parser that keeps the lines it is given.</summary>
    private sealed class Collector : CSVParser
    {
        private readonly List<string> lines = [];

        public override bool VarifyKey(string keyValue) => !keyValue.StartsWith('#');

        public override void Parse(string[] inputData) => lines.Add(string.Join('|', inputData));

        public string Collect(string text)
        {
            ParseText(text);
            return string.Join(';', lines);
        }
    }
}
