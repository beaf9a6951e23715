/*
 * Runs CSVParser through Collector, which joins a line's columns with bars and the lines with
 * semicolons, so that a whole load compares as one text. One test passes text in directly; the
 * other reads resources from a bundle built in memory. Lines pile up in a Collector over its
 * loads.
 */
using System.Security.Cryptography;
using System.Text;

namespace Thistlecrown.Journeys;

/// <summary>How comma-separated text is loaded and cut into lines and columns.</summary>
public class CSVParserTests : Journey
{
    /// <summary>
    /// Quotes don't shield a comma, so "f,g" gives two columns that keep a quote each; VarifyKey
    /// turns the line of #c away.
    /// </summary>
    [Theory]
    [InlineData("only,a,header", "")]
    [InlineData("id,name\r\na,,b\n#c,d\n e ,\"f,g\"\n", "a||b; e |\"f|g\"")]
    public void Lines_after_the_header_are_split_at_every_comma(string text, string parsed) =>
        Assert.Equal(parsed, new Collector().Collect(text));

    [Fact]
    public void Plain_shifted_and_enciphered_resources_are_read() => Isolated(() =>
    {
        const string Shifted = "EditorTable/EditorCreatureEffectTool/Rowan";
        using var cipher = DES.Create();
        cipher.Key = Encoding.ASCII.GetBytes(CSVParser.BuiltInKey);
        // The shifted bytes wrap below zero: the line feed, 10, is stored as 243. The enciphered
        // text uses the key as its initialisation vector too.
        Bundle.Open(BundleEntry.Join(BuiltIn.BundleName,
        [
            BundleEntry.Encode("plain", new StringAsset { Text = "head\na,b" }),
            BundleEntry.Encode(Shifted.ToLowerInvariant(), new BytesAsset([.. "head\n가,c"u8.ToArray().Select(b => (byte)(b - 23))])),
            BundleEntry.Encode("secret", new BytesAsset(cipher.EncryptCbc("나,d"u8, cipher.Key))),
        ]));

        var parser = new Collector();
        parser.LoadFile("Plain");
        parser.LoadFile(Shifted);
        Assert.Equal(("a|b;가|c", "나,d"), (parser.Collect(""), parser.Open("secret")));
    });

    /// <summary>A parser that keeps the lines it is given.</summary>
    private sealed class Collector() : CSVParser
    {
        private readonly List<string> lines = [];

        public override bool VarifyKey(string keyValue) => !keyValue.StartsWith('#');

        public override void Parse(string[] inputData) => lines.Add(string.Join('|', inputData));

        public string? Open(string resource) => Decrypt(resource);

        public string Collect(string text)
        {
            ParseText(text);
            return string.Join(';', lines);
        }
    }
}
