namespace Thistlecrown.Client;

/// <summary>What the binary files of a battle share.</summary>
internal static class VersionedFile
{
    /// <summary>Null for a missing or damaged file.</summary>
    public static T? Read<T>(byte[]? bytes, Func<BinaryReader, T?> read) where T : class
    {
        if (bytes is null) return null;

        using var reader = new BinaryReader(new MemoryStream(bytes));
        try
        {
            return read(reader);
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>Reads a count and that many entries. Null when the count is negative or the entries are cut short.</summary>
    public static T[]? ReadEntries<T>(this BinaryReader reader, Func<T> readEntry)
    {
        try
        {
            var count = reader.ReadInt32();
            if (count < 0) return null;

            List<T> entries = [];
            while (entries.Count < count) entries.Add(readEntry());
            return [.. entries];
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    public static byte[] Write(Action<BinaryWriter> write)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        write(writer);
        return bytes.ToArray();
    }
}
