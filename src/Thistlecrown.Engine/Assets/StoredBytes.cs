namespace Thistlecrown.Engine;

/// <summary>
/// Bytes that an asset keeps in its bundle as they are, such as a packed picture. Those of a bundle that was opened from its file
/// stay there and are read again each time they are opened, so that memory holds them only meanwhile.
/// </summary>
public readonly struct StoredBytes
{
    private readonly ArraySegment<byte> bytes;
    private readonly BundleFile? file;
    private readonly long offset;
    private readonly int count;

    public StoredBytes(ArraySegment<byte> bytes) => (this.bytes, count) = (bytes, bytes.Count);

    private StoredBytes(BundleFile file, long offset, int count) => (this.file, this.offset, this.count) = (file, offset, count);

    public int Count => count;

    /// <summary>Whether they lie in a file rather than in memory.</summary>
    public bool AreInFile => file is not null;

    public static implicit operator StoredBytes(byte[] bytes) => new(bytes);

    /// <summary>Reads them from the start.</summary>
    public Stream Open() =>
        file?.OpenRegion(offset, count) ?? new MemoryStream(bytes.Array ?? [], bytes.Offset, bytes.Count, writable: false);

    /// <summary>All of them in memory; for those in a file, a fresh copy.</summary>
    public ArraySegment<byte> ToSegment() => file?.Read(offset, count) ?? bytes;

    /// <summary>Copies them from a start on, as many as fit or are left, and gives how many it copied.</summary>
    /// <exception cref="InvalidDataException">Their file has become shorter.</exception>
    public int CopyTo(int start, Span<byte> into)
    {
        var length = start < 0 ? 0 : Math.Clamp(count - start, 0, into.Length);
        if (file is null) bytes.AsSpan(start, length).CopyTo(into);
        else file.Read(offset + start, into[..length]);
        return length;
    }

    internal static StoredBytes InFile(BundleFile file, long offset, int count) => new(file, offset, count);

    /// <summary>A stretch of them, which is read from the file only when it is needed.</summary>
    /// <exception cref="InvalidDataException">The stretch lies outside them.</exception>
    internal StoredBytes Slice(int start, int length)
    {
        if (start < 0 || length < 0 || length > count - start) throw new InvalidDataException("A stretch lies outside its bytes.");
        return file is null ? new(bytes.Slice(start, length)) : new(file, offset + start, length);
    }
}
