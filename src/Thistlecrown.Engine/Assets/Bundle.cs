using System.IO.Hashing;

namespace Thistlecrown.Engine;

/// <summary>
/// A file of named assets and templates, each compressed alone and decoded on first use. It holds no code. Open bundles
/// find each other by name, which is how a template reaches an atlas or a sound of another bundle. One opened from its file reads
/// each entry from there when it is first used, and its pictures whenever they are unpacked, so that memory doesn't hold them all.
/// </summary>
public sealed class Bundle
{
    internal const uint Magic = 0x32424354;
    private const int MostExpansion = 1100;
    private const int LargestEntry = 64 << 20;
    private const int ChecksumChunk = 1 << 16;

    private static Dictionary<string, Bundle> open = [];

    // The bytes of a bundle that was opened from memory; the file of one that was not.
    private readonly byte[] data = [];
    private readonly BundleFile? file;
    private readonly Dictionary<string, List<Entry>> entries = [];

    // The entries are checked as they are read through, so that a file is never held whole for it.
    private Bundle(Stream source, byte[]? data, BundleFile? file)
    {
        if (file is null) this.data = data ?? [];
        else this.file = file;

        using var reader = new BinaryReader(source);
        if (source.Length > int.MaxValue || reader.ReadUInt32() != Magic) throw new InvalidDataException("This is not a bundle.");

        Name = reader.ReadString();
        var scratch = new byte[ChecksumChunk];
        for (var left = reader.ReadInt32(); left > 0; left--) ReadEntry(reader, scratch);
    }

    public string Name { get; }
    public IEnumerable<string> Names => entries.Keys;

    /// <summary>Whether its entries are read from its file as they are needed.</summary>
    public bool IsInFile => file is not null;

    /// <summary>Opens a bundle in place of any earlier one of its name.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole bundle.</exception>
    public static Bundle Open(byte[] data)
    {
        var bundle = Parse(data);
        return open[bundle.Name] = bundle;
    }

    /// <summary>Opens a bundle's file in place of any earlier bundle of its name, checking the whole of it now.</summary>
    /// <exception cref="IOException">The file can't be read.</exception>
    /// <exception cref="InvalidDataException">The file is not a whole bundle.</exception>
    public static Bundle OpenFile(string path)
    {
        var file = BundleFile.TryOpen(path) ?? throw new FileNotFoundException("The bundle's file can't be opened.", path);
        var bundle = Parse(file);
        return open[bundle.Name] = bundle;
    }

    /// <summary>Whether <see cref="Open"/> would take the bytes.</summary>
    public static bool IsWhole(byte[] data)
    {
        try
        {
            Parse(data);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    public static Bundle? Find(string name) => open.GetValueOrDefault(name);

    /// <summary>The asset or template of a name and type. A miss gives null and is reported to the log.</summary>
    public T? Load<T>(string name) where T : class => (T?)Load(name, typeof(T));

    /// <summary>Like <see cref="Load{T}"/>, for an asset that may rightly be absent: a miss is not reported.</summary>
    public T? TryLoad<T>(string name) where T : class => (T?)TryLoad(name, typeof(T));

    public object? Load(string name, Type type)
    {
        var found = TryLoad(name, type);
        if (found is null && name != "") Log.Missing(type == typeof(SceneObject) ? "template" : type.Name, $"{Name}/{name}");
        return found;
    }

    public object? TryLoad(string name, Type type)
    {
        var entry = entries.GetValueOrDefault(name)?.Find(e => GameTypes.Find(e.TypeName)?.IsAssignableTo(type) == true);
        if (entry is null) return null;

        if (!entry.IsDecoded)
        {
            entry.IsDecoded = true;
            entry.Value = Decode(name, entry);
        }
        return type.IsInstanceOfType(entry.Value) ? entry.Value : null;
    }

    /// <summary>Whether an entry of that name has been read from the bundle already.</summary>
    public bool HasRead(string name) => entries.GetValueOrDefault(name)?.Exists(entry => entry.IsDecoded) == true;

    /// <summary>Forgets the bundle. What was loaded from it stays usable.</summary>
    public void Close()
    {
        if (Find(Name) == this) open.Remove(Name);
    }

    /// <summary>Like <see cref="Open"/>, but what came from outside never takes the place of the built-in resources.</summary>
    /// <param name="data">The bytes of the download.</param>
    /// <param name="file">The cache's file of those same bytes, if there is one; the bundle then reads from there.</param>
    internal static Bundle OpenDownload(byte[] data) => OpenDownload(Parse(data));

    /// <summary>Like <see cref="OpenDownload(byte[])"/>, for a download that was checked and parsed already.</summary>
    internal static Bundle OpenDownload(Bundle parsed)
    {
        if (parsed.Name == BuiltIn.BundleName) throw new InvalidDataException("A download may not replace the built-in resources.");
        return open[parsed.Name] = parsed;
    }

    /// <summary>Checks a file without opening it as a bundle; the bundle reads its entries from there.</summary>
    /// <exception cref="InvalidDataException">It is not a whole bundle.</exception>
    internal static Bundle Parse(BundleFile file) => Parse(() => new(new BufferedStream(file.OpenWhole(), ChecksumChunk), null, file));

    /// <summary>Checks bytes without opening them as a bundle. With a file of the same bytes, the bundle reads its entries from
    /// there.</summary>
    /// <exception cref="InvalidDataException">They are not a whole bundle.</exception>
    internal static Bundle Parse(byte[] data, BundleFile? file = null) =>
        Parse(() => new(new MemoryStream(data, writable: false), data, file));

    private static Bundle Parse(Func<Bundle> parse)
    {
        try
        {
            return parse();
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            throw new InvalidDataException("The bundle is cut short or damaged.", exception);
        }
    }

    private void ReadEntry(BinaryReader reader, byte[] scratch)
    {
        var (name, typeName) = (reader.ReadString(), reader.ReadString());
        var (size, packedSize, crc) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadUInt32());
        var source = reader.BaseStream;
        var start = (int)source.Position;
        var fits = packedSize >= 0 && packedSize <= source.Length - start && size is >= 0 and <= LargestEntry
            && size / MostExpansion <= packedSize;
        if (!fits || ChecksumOf(source, packedSize, scratch) != crc)
        {
            throw new InvalidDataException($"The bundle's entry \"{name}\" is damaged.");
        }

        if (!entries.TryGetValue(name, out var sameName)) entries[name] = sameName = [];
        sameName.Add(new(typeName, start, packedSize, size));
    }

    private static uint ChecksumOf(Stream source, int count, byte[] scratch)
    {
        var checksum = new Crc32();
        for (var left = count; left > 0;)
        {
            var read = source.Read(scratch, 0, Math.Min(left, scratch.Length));
            if (read == 0) throw new EndOfStreamException();
            checksum.Append(scratch.AsSpan(0, read));
            left -= read;
        }
        return checksum.GetCurrentHashAsUInt32();
    }

    private object? Decode(string name, Entry entry)
    {
        try
        {
            var bytes = GC.AllocateUninitializedArray<byte>(entry.Size);
            var (attachments, graph) = Split(entry);
            using var packed = Packing.Unpack(graph);
            packed.ReadExactly(bytes);

            var value = GraphReader.Read(bytes, attachments);
            if (value is Asset asset) asset.Address = new(Name, name);
            return value;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Error($"\"{name}\" of the bundle {Name} is damaged or was made for another version: {exception.Message}");
            return null;
        }
    }

    // An entry is the size of its attachments, the attachments, and its packed graph. Only the graph is read now.
    private (StoredBytes Attachments, ArraySegment<byte> Graph) Split(Entry entry)
    {
        var header = file is null ? data.AsSpan(entry.Start, sizeof(int)) : file.Read(entry.Start, sizeof(int));
        var size = BitConverter.ToInt32(header);
        if (size < 0 || size > entry.PackedSize - sizeof(int)) throw new InvalidDataException("The attachments are larger than the entry.");

        var (start, graphStart, graphSize) =
            (entry.Start + sizeof(int), entry.Start + sizeof(int) + size, entry.PackedSize - sizeof(int) - size);
        return file is null
            ? (new StoredBytes(new ArraySegment<byte>(data, start, size)), new ArraySegment<byte>(data, graphStart, graphSize))
            : (StoredBytes.InFile(file, start, size), file.Read(graphStart, graphSize));
    }

    /// <summary>Where an asset lies in the file, and its value once it is decoded.</summary>
    private sealed record Entry(string TypeName, int Start, int PackedSize, int Size)
    {
        public bool IsDecoded { get; set; }
        public object? Value { get; set; }
    }
}
