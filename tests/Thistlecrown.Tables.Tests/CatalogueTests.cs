/*
 * Writes tables through TableCatalogue, loads them again and compares the rows, and pins key
 * values of the enums that the tables use. MakeRecord and MakeValue call each other to fill a row
 * of whatever type by reflection, and Json turns rows into text for comparison. Loading puts the
 * rows into the catalogue's shared table objects, so LoadedRows shows the latest load and must be
 * read before another one.
 */
using System.Reflection;
using System.Text.Json;
using static Thistlecrown.Tables.DATA_MAP_STAGE;

namespace Thistlecrown.Tables.Tests;

/// <summary>All tables together: their writers and their key values.</summary>
public class CatalogueTests : LoggedTest
{
    private static readonly JsonSerializerOptions AllFields = new() { IncludeFields = true };

    /// <summary>
    /// Counts the values made so far, across fields, rows and tables; xUnit builds a new instance
    /// for each case, so it starts again at 0.
    /// </summary>
    private int serial;

    public static TheoryData<object[], string> RefusedRows => new()
    {
        { [new DATA_GUILDMARK(), new DATA_GUILDMARK()], "repeated" },
        { [new DATA_SPAWN { Index = 1 }, new DATA_SPAWN { Index = 2 }, new DATA_SPAWN { Index = 1 }], "(TEST_STAGE, 1): the key" },
        { [new DATA_GUILDMARK { GuildMarkIcon = new string('x', 129) }], "GuildMarkIcon has 129" },
        { [new DATA_MAP_STAGE()], "m_enMapStage is 0" },
        { [new DATA_MAP_STAGE { m_enMapStage = _enMapStage.STAGE_100, m_enNextStage = (_enMapStage)5 }], "m_enNextStage is 5" },
        { [new DATA_SKILL_NEW { m_iConditions = [1, 2] }], "m_iConditions needs exactly 5" },
    };

    [Theory]
    [InlineData(DATA_MODE.DATA_MODE_NORMAL)]
    [InlineData(DATA_MODE.DATA_MODE_ENCRYPTION)]
    public void Every_table_reads_back_what_was_written(DATA_MODE mode)
    {
        // Two rows a table, flattened in the catalogue's order, because the comparison at the end
        // walks the tables in that same order.
        var rows = TableCatalogue.All.SelectMany(table => new[] { MakeRecord(table.RowType, 0), MakeRecord(table.RowType, 1) }).ToList();
        var files = TableCatalogue.WriteAll(rows, mode);

        Assert.Empty(TableCatalogue.LoadAll(name => files[name]));

        // The count includes tables of the whole catalogue, so adding or removing one means
        // changing this number.
        Assert.Equal(192, files.Count);
        Assert.Equal(rows.Select(Json), TableCatalogue.All.SelectMany(table => table.LoadedRows).Select(Json));
    }

    [Fact]
    public void A_folder_of_tables_without_rows_loads_and_a_missing_file_is_reported()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        foreach (var (name, file) in TableCatalogue.WriteAll([]).Where(file => file.Key != nameof(DATA_VIP)))
            File.WriteAllBytes(Path.Combine(folder, name + TableCatalogue.Extension), file);

        var failed = TableCatalogue.LoadFolder(folder);
        Directory.Delete(folder, recursive: true);

        Assert.Equal([CDATA_VIP.Instance], failed);
        // The failed table is left out: only those that loaded are held to having no rows.
        Assert.Empty(TableCatalogue.All.Except(failed).SelectMany(table => table.LoadedRows));
    }

    [Theory, MemberData(nameof(RefusedRows), DisableDiscoveryEnumeration = true)]
    public void The_writer_refuses_faulty_rows(object[] rows, string reason) =>
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => TableCatalogue.WriteAll(rows)).Message);

    /// <summary>
    /// Three values must agree: the enum member's number, the hash of its name and the literal.
    /// Renaming a member without recomputing its number fails here.
    /// </summary>
    [Theory]
    [InlineData(_enMapStage.STAGE_100, 951989348)]
    [InlineData(_enMapStage.STAGE_NULL, 1151587102)]
    [InlineData(_enMapStage.STAGE_PvP, 951999529)]
    [InlineData(_enMapStage.TEST_STAGE, 1364087651)]
    [InlineData(DATA_CREATURE_NEWVER._enIndex.CREATURE_NONE, 144346074)]
    [InlineData(DATA_CREATURE_NEWVER._enIndex.Brigit6, 1764251367)]
    [InlineData(DATA_ITEM_NEW.enIndex.ITEM_GOLD, 21023892)]
    [InlineData(DATA_ITEM_NEW.enIndex.ITEM_DIA, 2022396796)]
    [InlineData(DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType.ITEMTPYE_ADVERTISING, 1976183952)]
    [InlineData(DATA_FIXED_CONSTANTS._enConstant.Guild_CreateLevel, 443561024)]
    [InlineData(DATA_STATUS_DEFINE._enStatus.NONE, 407440)]
    [InlineData(DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName.GOLD_SUBSCRIBE, 2062346759)]
    [InlineData(_enMapStage.STAGE_TOWER_END_01, 128080810)]
    [InlineData(_enMapStage.TUTORIAL_STAGE_01, 1367942823)]
    public void Hashed_keys_follow_from_their_names(Enum key, int value) =>
        Assert.Equal((value, value), (Convert.ToInt32(key), KeyHash.Of(key.ToString())));

    /// <summary>
    /// Starting from 0, multiply by 17 and add the next letter: 97, then 97 * 17 + 98 = 1747, then
    /// 1747 * 17 + 99 = 29798.
    /// </summary>
    [Fact]
    public void The_hash_of_a_short_name_can_be_worked_out_by_hand() => Assert.Equal(29798, KeyHash.Of("abc"));

    /// <summary>
    /// These numbers are compared with literals alone, as no hash of the name backs them.
    /// </summary>
    [Theory]
    [InlineData(DATA_ITEM_OPTION._enItemOption.WEAPON_2_1_ATK_01, 12)]
    [InlineData(DATA_ITEM_OPTION._enItemOption.NECKLACE_1_1_CRI_01, 489)]
    [InlineData(DATA_ITEM_OPTION._enItemOption.RING_SP_5_1_ATK_01, 759)]
    [InlineData(DATA_PATTERN_ENUM._enPatternID.SPAWN_STAGE_TOWER_102, 269)]
    [InlineData(DATA_SKILLPATTERN_ENUM._enSkillPatternID.STAGE_GUILD_RAID_TEST, 81)]
    [InlineData(DATA_ACV_MAIN._enAchievementID.Acv_daily_06, 647)]
    [InlineData(DATA_BOOK_CATEGORY._enBookCategoryEnum._enBookCategoryEnum_Max, 4)]
    public void Sequential_keys_keep_the_values_that_the_server_knows(Enum key, int value) => Assert.Equal(value, Convert.ToInt32(key));

    /// <summary>
    /// Text compares rows by content, nested records and arrays included; without IncludeFields the
    /// serializer would skip the public fields, and differing rows could look equal.
    /// </summary>
    private static string Json(object row) => JsonSerializer.Serialize(row, AllFields);

    /// <summary>Gives the fields different values, so that a mix-up shows.</summary>
    private object MakeRecord(Type type, int rowNumber)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields())
            field.SetValue(record, MakeValue(field.FieldType, field.GetCustomAttribute<FixedAttribute>()?.Length ?? 0, rowNumber));
        return record;
    }

    private object MakeValue(Type type, int length, int rowNumber)
    {
        serial++;
        // Row 0 gets a short text and row 1 one padded to the full length: with length 8 and
        // serial 12, "글12" and then the same with five more letters.
        if (type == typeof(string)) return $"글{serial}".PadRight(length * rowNumber, '字');
        if (type == typeof(byte)) return (byte)serial;
        if (type == typeof(int)) return -serial * 65_539;
        // The shift puts the number above the low 32 bits, so a reader that kept only those would
        // give 0.
        if (type == typeof(long)) return (long)serial << 33;
        if (type == typeof(float)) return serial / 7f;
        // Takes a declared member, since the writer refuses undeclared numbers such as 5 for a
        // stage; the enum needs at least two members for row 1.
        if (type.IsEnum) return Enum.GetValues(type).GetValue(rowNumber)!;
        if (!type.IsArray) return MakeRecord(type, rowNumber);

        // The length comes from the field's FixedAttribute; without one the array is empty.
        // Elements get length 0, so texts inside arrays stay unpadded.
        var array = Array.CreateInstanceFromArrayType(type, length);
        for (var i = 0; i < length; i++) array.SetValue(MakeValue(type.GetElementType()!, 0, rowNumber), i);
        return array;
    }
}
