/*
 * Checks the binary text files against hand-built bytes, and the tab-separated sources they are
 * made from. A source collects lines from several files, refuses faulty ones as they are added,
 * and writes one binary table per language and kind, which the tests read back. Damage in a binary
 * file is logged and reading ends there, whereas a faulty source line throws.
 */
using CsCheck;

namespace Thistlecrown.Tables.Tests;

/// <summary>Text table files and the sources that they are made from.</summary>
public class TextTests : LoggedTest
{
    private static readonly string LongText = new('x', 130);
    /// <summary>
    /// An entry is an int id, a length in UTF-8 bytes and the text. The length holds seven bits per
    /// byte, low bits first, with the top bit set when more follow: 130 becomes 0x82, 0x01.
    /// </summary>
    private static readonly byte[] Entries =
        [.. Words(7), 4, .. "a가"u8, .. Words(-2), 0, .. Words(9), 0x82, 0x01, .. LongText.Select(c => (byte)c)];

    /// <summary>
    /// In order: no entry at all, half an id, a length of 5 with one byte left, a length of
    /// int.MaxValue, one that overflows to -1, and one that runs past five bytes.
    /// </summary>
    public static TheoryData<byte[]> DamagedEntries =>
    [
        [],
        [1, 0],
        [.. Words(1), 5, 65],
        [.. Words(1), 0xFF, 0xFF, 0xFF, 0xFF, 0x07],
        [.. Words(1), 0xFF, 0xFF, 0xFF, 0xFF, 0x0F],
        [.. Words(1), 0x80, 0x80, 0x80, 0x80, 0x80, 0x00],
    ];

    [Fact]
    public void Reader_and_writer_agree_with_a_file_laid_out_by_hand()
    {
        var texts = new Dictionary<int, string> { [7] = "a가", [-2] = "", [9] = LongText };

        Assert.Equal([.. Words(3), .. Entries], TextFile.Write(texts));
        // The fourth entry repeats id 7, and the first text wins without a log line. Bytes after
        // the counted entries are ignored.
        Assert.Equal(texts, TextFile.Read([.. Words(4), .. Entries, .. Words(7), 1, 66, .. Junk(3)], "KOREAN"));
        Assert.Empty(TextFile.Read([.. Words(-1), .. Entries], "KOREAN"));
        Assert.Empty(Logged);
        Assert.Throws<InvalidDataException>(() => TextFile.Write([.. texts, new(7, "again")]));
    }

    [Theory, MemberData(nameof(DamagedEntries))]
    public void A_damaged_file_is_logged_and_keeps_the_entries_before_the_damage(byte[] damage)
    {
        // The huge count makes the reader go on past the three sound entries and into the damage.
        Assert.Equal([7, -2, 9], TextFile.Read([.. Words(int.MaxValue), .. Entries, .. damage], "KOREAN").Keys);
        Assert.Contains("KOREAN", Assert.Single(Logged));
    }

    [Fact]
    public void Mutated_files_never_crash_the_reader() =>
        Gen.Select(Gen.Int[0, 23], Gen.Byte).Array[1, 6].Sample(changes =>
        {
            byte[] file = [.. Words(3), .. Entries];
            foreach (var (at, value) in changes) file[at] = value;
            TextFile.Read(file, "KOREAN");
        }, iter: 5000, threads: 1);

    [Fact]
    public void Sources_of_several_areas_make_one_table_per_language_and_kind()
    {
        var source = new TextSource();
        // Comment and blank lines are skipped, and placeholders may change order between
        // languages. A backslash with n becomes a line break, while a doubled backslash stays as
        // one.
        source.Add(TextKind.General, "shop.tsv", "# Prices\r\n\r\n2\tLeft\t{0} of {1}\\nleft\t{1} 중 {0}\t{1}中的{0}\\\\n\r\n");
        source.Add(TextKind.General, "lobby.tsv", "1\tYes\tYes\t예\t是");
        // Id 1 is already used in the general texts, so ids need to be unique only within a kind.
        source.Add(TextKind.Help, "lobby.help.tsv", "1\tTip\tTip\t팁\t提示");

        IEnumerable<string> Built(TextLanguage language, TextKind kind) => TextFile.Read(source.Write(language, kind), "").Values;
        Assert.Equal(["Yes", "{0} of {1}\nleft"], Built(TextLanguage.English, TextKind.General));
        Assert.Equal(["是", "{1}中的{0}\\n"], Built(TextLanguage.Chinese, TextKind.General));
        Assert.Equal(["팁"], Built(TextLanguage.Korean, TextKind.Help));
        Assert.Equal("KOREAN_HELP", TextFile.NameOf(TextLanguage.Korean, TextKind.Help));
    }

    [Theory]
    [InlineData("1\tB\ta\tb\tc", "already used at first.tsv:1")]
    [InlineData("2\tB\ta\t \tc", "no Korean text")]
    [InlineData("2\tB\ta\tb", "three texts")]
    [InlineData("2\ta\tb\tc", "a name and three texts")]
    [InlineData("2\t \ta\tb\tc", "no name")]
    [InlineData("two\tB\ta\tb\tc", "not an id")]
    [InlineData("2\tB\t{0}\t{0}\t{1}", "placeholders in Chinese")]
    [InlineData("2\tB\t{S_Dmg}\tb\t{S_Dmg}", "placeholders in Korean")]
    public void A_faulty_source_line_is_refused_with_its_place(string line, string reason)
    {
        var source = new TextSource();
        source.Add(TextKind.General, "first.tsv", "1\tA\ta\tb\tc");

        var refusal = Assert.Throws<InvalidDataException>(() => source.Add(TextKind.General, "second.tsv", "\n" + line));

        Assert.StartsWith("second.tsv:2: ", refusal.Message);
        Assert.Contains(reason, refusal.Message);
    }
}
