namespace Thistlecrown.Client;

/// <summary>The compound fields of the camera, effect and sound files.</summary>
internal static class PresentationFields
{
    public static Vector3 ReadVector(this BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static void WriteVector(this BinaryWriter writer, Vector3 vector)
    {
        writer.Write(vector.X);
        writer.Write(vector.Y);
        writer.Write(vector.Z);
    }

    /// <summary>Reads a count and that many items. A count below 1 gives none.</summary>
    public static List<T> ReadCounted<T>(this BinaryReader reader, Func<T> readItem)
    {
        List<T> items = [];
        for (var left = reader.ReadInt32(); left > 0; left--) items.Add(readItem());
        return items;
    }

    public static void WriteCounted<T>(this BinaryWriter writer, IReadOnlyCollection<T> items, Action<T> writeItem)
    {
        writer.Write(items.Count);
        foreach (var item in items) writeItem(item);
    }

    /// <summary>Reads a count and that many named blocks. Each is added once it is whole, so an error keeps the earlier ones.</summary>
    public static void ReadBlocks<T>(this BinaryReader reader, OrderedDictionary<string, T> blocks, Func<T> readBlock)
    {
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var name = reader.ReadString();
            if (!blocks.TryAdd(name, readBlock())) throw new InvalidDataException($"The animation \"{name}\" is given twice.");
        }
    }

    public static void WriteBlocks<T>(this BinaryWriter writer, OrderedDictionary<string, T> blocks, Action<T> writeBlock)
    {
        writer.Write(blocks.Count);
        foreach (var (name, block) in blocks)
        {
            writer.Write(name);
            writeBlock(block);
        }
    }
}
