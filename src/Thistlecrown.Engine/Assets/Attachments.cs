namespace Thistlecrown.Engine;

/// <summary>
/// The attachments of one bundle entry: the stretches of bytes that it stores as they are, in memory or in the bundle's file.
/// </summary>
internal readonly struct Attachments
{
    private readonly ArraySegment<byte> bytes;
    private readonly BundleFile? file;
    private readonly long start;
    private readonly int size;

    public Attachments(ArraySegment<byte> bytes) => (this.bytes, size) = (bytes, bytes.Count);

    public Attachments(BundleFile file, long start, int size) => (this.file, this.start, this.size) = (file, start, size);

    /// <summary>A stretch in memory, read from the file if that is where it lies.</summary>
    public ArraySegment<byte> Read(int offset, int count)
    {
        Check(offset, count);
        return file?.Read(start + offset, count) ?? bytes.Slice(offset, count);
    }

    /// <summary>A stretch where it lies, to be read when it is needed.</summary>
    public StoredBytes Keep(int offset, int count)
    {
        Check(offset, count);
        return file is null ? new(bytes.Slice(offset, count)) : StoredBytes.InFile(file, start + offset, count);
    }

    private void Check(int offset, int count)
    {
        if (offset < 0 || count < 0 || count > size - offset) throw new InvalidDataException("An attachment lies outside its entry.");
    }
}
