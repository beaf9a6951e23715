namespace Thistlecrown.Tables;

/// <summary>A table whatever its row type.</summary>
public abstract class Table(string fileName, int version, int rowSize) : IDataReader
{
    /// <summary>The file's name with its folder and extension, which play no part in finding it.</summary>
    public string FileName => fileName;

    /// <summary>The name under which the file is found.</summary>
    public string Name => GetResourceName(fileName);

    /// <summary>The bytes of one row in the file, without the record prefix.</summary>
    public int DATA_FIELD_SIZE => rowSize;

    public abstract Type RowType { get; }

    /// <summary>The rows of the last successful read, in file order.</summary>
    public abstract IReadOnlyList<object> LoadedRows { get; }

    public int GetVersion() => version;

    /// <summary>Loads the file that <paramref name="findFile"/> gives for <see cref="Name"/>, and logs a missing or rejected one.</summary>
    public abstract bool LoadFrom(Func<string, byte[]?> findFile);

    /// <summary>Makes this table's file.</summary>
    /// <exception cref="InvalidDataException">A key repeats, a text or array doesn't fit, or a member is unknown.</exception>
    public abstract byte[] Write(IEnumerable<object> rows, DATA_MODE mode = DATA_MODE.DATA_MODE_NORMAL);

    public override string ToString() => Name;

    public static string GetResourceName(string? loadFile)
    {
        if (string.IsNullOrEmpty(loadFile)) return "";

        var name = loadFile[(loadFile.LastIndexOf('/') + 1)..];
        var dot = name.LastIndexOf('.');
        return dot < 0 ? name : name[..dot];
    }
}
