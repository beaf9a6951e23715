/*
 * Feeds hand-built bytes to the table reader to pin down row packing, text fields, scrambling,
 * rejection and error messages. The expected layout comes from the base class helpers rather than
 * the table writer, so the two cannot share a mistake; only the mutation test starts from written
 * output. Offsets used here follow that layout: mode at 48, row count at 60, row size at 64,
 * descriptor count at 68, descriptors from 72.
 */
using System.Text;
using CsCheck;

namespace Thistlecrown.Tables.Tests;

/// <summary>The table file format, against files laid out by hand.</summary>
public class TableFileTests : LoggedTest
{
    private static readonly byte[] Levels = TableFile(286, 24, [Words(1, 1, 100, 100, 7, 20), Words(2, 2, 150, 250, 8, 21)]);

    /// <summary>
    /// Covers a wrong version, a wrong row size, a header one byte short of its 72, a last row one
    /// byte short, and a row count and a descriptor count of -1. Negative counts must be refused
    /// before they serve as lengths.
    /// </summary>
    public static TheoryData<byte[], string> RejectedFiles => new()
    {
        { TableFile(287, 24, []), "Version Miss Match" },
        { TableFile(286, 26, []), "HeadSize Miss Match" },
        { Levels[..71], "File Size Miss Match" },
        { Levels[..^1], "File Size Miss Match" },
        { [.. Levels[..60], .. Words(-1), .. Levels[64..]], "File Size Miss Match" },
        { [.. Levels[..68], .. Words(-1), .. Levels[72..]], "File Size Miss Match" },
    };

    [Fact]
    public void Rows_are_packed_and_an_unknown_mode_is_plain()
    {
        byte[] row = [.. Words(11, 12, 13, 14), 6, .. Words(5000, 99, 3)];

        // The single byte 6 puts 5000 at row offset 17, so a reader that aligned its ints would
        // miss it. Mode 2 is read like mode 0, and the five bytes after the last row are ignored.
        Assert.True(CDATA_ENCHANT_CREATURE_HIDDENAWAKE.Load([.. TableFile(483, 29, [row], mode: 2), .. Junk(5)]));

        var read = CDATA_ENCHANT_CREATURE_HIDDENAWAKE.Get((DATA_CREATURE_NEWVER._enIndex)11)!;
        Assert.Equal((14, 6, 5000), (read.m_iNext, read.m_iAwake, read.m_iGold));
        Assert.Equal((99, 3), ((int)read.stMeterial[0].Imat, read.stMeterial[0].iCount));
    }

    [Fact]
    public void A_text_ends_at_its_first_zero_or_fills_its_field()
    {
        // Both texts take 128 UTF-16 units, or 256 bytes, which with the int key makes 260. The
        // second has no terminator, so reading must stop at the field's end.
        string[] stored = ["문장\0".PadRight(128, 'x'), new string('y', 128)];
        var rows = stored.Select((text, key) => (byte[])[.. Words(key), .. Encoding.Unicode.GetBytes(text)]);

        CDATA_GUILDMARK.Load(TableFile(145, 260, [.. rows]));

        Assert.Equal(["문장", stored[1]], CDATA_GUILDMARK.Rows.Select(row => row.GuildMarkIcon));
    }

    [Fact]
    public void A_scrambled_file_is_read_from_its_end_and_can_be_loaded_again()
    {
        var file = TableFile(286, 24, [Words(1, 1, 100, 100, 7, 20)], mode: 1);
        // The first key is the number of scrambled bytes, and each next key depends on the
        // position, so the walk must run from the last byte down to 56. Bytes before 56 stay
        // plain, which lets the mode be read first.
        var key = file.Length - 56;
        for (var p = file.Length - 1; p >= 56; p--)
        {
            file[p] ^= (byte)key;
            key ^= (((p - 56) & 0x3B) + 0x6D) ^ ((p - 56) * 0x1D) ^ 0xA7;
        }

        Assert.True(CDATA_USERLEVEL_EXP.Load(file));
        // Would fail if the first load had unscrambled the caller's array in place.
        Assert.True(CDATA_USERLEVEL_EXP.Load(file));
        Assert.Equal(20, Assert.Single(CDATA_USERLEVEL_EXP.Rows).m_iKey_Recharge_Max);
    }

    [Theory, MemberData(nameof(RejectedFiles))]
    public void A_rejected_file_is_logged_and_leaves_the_rows(byte[] file, string message)
    {
        CDATA_USERLEVEL_EXP.Load(Levels);
        TableHost.FindFile = name => name == "DATA_USERLEVEL_EXP" ? file : null;

        Assert.False(CDATA_USERLEVEL_EXP.Load());

        Assert.Equal([message + "FileName = CreatureInfo/DATA_USERLEVEL_EXP.bytes"], Logged);
        Assert.Equal(250, CDATA_USERLEVEL_EXP.Get(2)!.m_iAccrueExp);
        Assert.Equal(2, CDATA_USERLEVEL_EXP.GetCount());
        Assert.Equal(message, CDATA_USERLEVEL_EXP.LoadGetErrMsg());
    }

    [Fact]
    public void A_missing_file_is_logged_and_a_later_success_keeps_the_message()
    {
        // A new instance starts with no recorded error, whatever the shared table has been
        // through.
        var table = new CDATA_USERLEVEL_EXP();
        Assert.Equal("None Error", table.GetLastErrMsg());

        Assert.False(table.LoadFrom(_ => null));
        Assert.True(table.LoadFrom(_ => Levels));

        Assert.Equal(["Resources.Load Fail = CreatureInfo/DATA_USERLEVEL_EXP.bytes"], Logged);
        Assert.Equal(Logged[0], table.GetLastErrMsg());
    }

    [Theory]
    [InlineData("a.b/c", "c")]
    [InlineData("x/y.z.bytes", "y.z")]
    [InlineData(null, "")]
    public void A_file_is_found_without_folder_and_extension(string? file, string name) => Assert.Equal(name, Table.GetResourceName(file));

    [Theory]
    [InlineData(DATA_MODE.DATA_MODE_NORMAL)]
    [InlineData(DATA_MODE.DATA_MODE_ENCRYPTION)]
    public void Mutated_files_never_crash_the_reader(DATA_MODE mode)
    {
        var table = new CDATA_LOADING();
        var sound = table.Write([new DATA_LOADING { sImage = "a" }, new DATA_LOADING { sImage = "b" }], mode);
        // Half of the choices aim at bytes 48 to 71, the mode and counts that steer the reader.
        // Changes are made before the cut, so their offsets stay inside the full array.
        var place = Gen.OneOf(Gen.Int[48, 71], Gen.Int[0, sound.Length - 1]);
        var length = Gen.OneOf(Gen.Const(sound.Length), Gen.Int[0, sound.Length]);

        Gen.Select(Gen.Select(place, Gen.Byte).Array[0, 4], length).Sample((changes, kept) =>
        {
            byte[] file = [.. sound];
            foreach (var (at, value) in changes) file[at] = value;
            table.LoadResource(table.GetVersion(), file[..kept]);
            return table.GetRowCount() <= 3;
        }, iter: 5000);
    }
}
