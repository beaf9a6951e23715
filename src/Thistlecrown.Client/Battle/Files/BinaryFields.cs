namespace Thistlecrown.Client;

/// <summary>The counted parts of the battle's binary files, for the generated readers and writers.</summary>
public static class BinaryFields
{
    /// <summary>A list's count. A negative one is damage when <paramref name="strict"/>, and otherwise no items.</summary>
    public static int ReadCount(this BinaryReader reader, bool strict)
    {
        var count = reader.ReadInt32();
        if (count < 0 && strict) throw new InvalidDataException($"A list of {count} items.");
        return Math.Max(count, 0);
    }

    public static List<T> ReadItems<T>(this BinaryReader reader, int count, Func<BinaryReader, T> readItem)
    {
        List<T> items = [];
        while (items.Count < count) items.Add(readItem(reader));
        return items;
    }

    /// <summary>Reads a count and that many named blocks. Each is added once it is whole, so an error keeps the earlier ones.</summary>
    public static void ReadBlocks<T>(this BinaryReader reader, OrderedDictionary<string, T> blocks, bool strict,
        Func<BinaryReader, T> readBlock)
    {
        for (var left = reader.ReadCount(strict); left > 0; left--)
        {
            var name = reader.ReadString();
            if (!blocks.TryAdd(name, readBlock(reader))) throw new InvalidDataException($"The animation \"{name}\" is given twice.");
        }
    }

    /// <summary>Null when the file is cut short or otherwise damaged.</summary>
    public static T? Guarded<T>(Func<T> read) where T : class
    {
        try
        {
            return read();
        }
        catch (EndOfStreamException)
        {
            return null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>What a writer wrote into memory.</summary>
    public static byte[] Write(Action<BinaryWriter> write)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes)) write(writer);
        return bytes.ToArray();
    }
}
