namespace Thistlecrown.Tables;

/// <summary>Every table, for those who handle them all alike: the server loads them and the content builder writes them.</summary>
public static partial class TableCatalogue
{
    public const string Extension = ".bytes";

    /// <summary>The file beside the tables that lists the words no nickname may hold, in any language, one a line.</summary>
    public const string NameFilterFile = "NameFilter.txt";

    public static IReadOnlyList<Table> All { get; } = ListTables();

    public static Table Of(Type rowType) =>
        All.FirstOrDefault(table => table.RowType == rowType) ?? throw new ArgumentException($"{rowType.Name} is not a table row.");

    /// <summary>Loads every table from its <see cref="Table.Name"/> plus <see cref="Extension"/> in a folder.</summary>
    /// <returns>The tables that failed to load.</returns>
    public static IReadOnlyList<Table> LoadFolder(string folder) => LoadAll(name =>
    {
        var path = Path.Combine(folder, name + Extension);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    });

    /// <summary>Loads every table from the bytes that <paramref name="findFile"/> gives for its name.</summary>
    /// <returns>The tables that failed to load.</returns>
    public static IReadOnlyList<Table> LoadAll(Func<string, byte[]?> findFile) => [.. All.Where(table => !table.LoadFrom(findFile))];

    /// <summary>Makes the file of every table from rows of any types; a table that gets no rows gets a file without any.</summary>
    /// <returns>Each file's bytes under its table's <see cref="Table.Name"/>.</returns>
    public static IReadOnlyDictionary<string, byte[]> WriteAll(IEnumerable<object> rows, DATA_MODE mode = DATA_MODE.DATA_MODE_NORMAL)
    {
        var rowsByTable = rows.GroupBy(row => row.GetType()).ToDictionary(group => Of(group.Key), group => group.AsEnumerable());
        return All.ToDictionary(table => table.Name, table => table.Write(rowsByTable.GetValueOrDefault(table, []), mode));
    }

    private static partial Table[] ListTables();
}
