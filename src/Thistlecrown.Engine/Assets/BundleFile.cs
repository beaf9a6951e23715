using System.IO.Hashing;
using Microsoft.Win32.SafeHandles;

namespace Thistlecrown.Engine;

/// <summary>
/// A bundle's file, held open so that the bytes of its assets can be read again whenever they are needed. Being open, it keeps
/// what it held even when the cache replaces or drops it meanwhile.
/// </summary>
internal sealed class BundleFile
{
    private const int ReadChunk = 64 << 10;

    private readonly SafeFileHandle handle;

    private BundleFile(SafeFileHandle handle) => this.handle = handle;

    /// <summary>The file at a path; null when it is absent or can't be opened, which is left to the caller to report.</summary>
    public static BundleFile? TryOpen(string path)
    {
        try
        {
            var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            return new(handle);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Some bytes of the file, in an array of their own.</summary>
    /// <exception cref="InvalidDataException">The file is shorter than that.</exception>
    public byte[] Read(long offset, int count)
    {
        var bytes = GC.AllocateUninitializedArray<byte>(count);
        Read(offset, bytes);
        return bytes;
    }

    /// <summary>Fills a span with the bytes of the file from an offset on; from any thread.</summary>
    /// <exception cref="InvalidDataException">The file is shorter than that.</exception>
    public void Read(long offset, Span<byte> into)
    {
        for (var read = 0; read < into.Length;)
        {
            var more = offset < 0 ? 0 : RandomAccess.Read(handle, into[read..], offset + read);
            if (more == 0) throw new InvalidDataException("The bundle's file is shorter than it was.");
            read += more;
        }
    }

    /// <summary>The checksum of the whole file.</summary>
    public uint Checksum()
    {
        var (checksum, chunk) = (new Crc32(), new byte[1 << 16]);
        using var whole = OpenWhole();
        while (whole.Read(chunk) is var read and > 0) checksum.Append(chunk.AsSpan(0, read));
        return checksum.GetCurrentHashAsUInt32();
    }

    /// <summary>Reads all of the file from the start, as it is asked for.</summary>
    public Stream OpenWhole() => new Region(this, 0, RandomAccess.GetLength(handle));

    /// <summary>Reads some bytes of the file as they are asked for, without holding more than a small buffer of them.</summary>
    /// <remarks>
    /// An unpacker asks for a few kilobytes at a time, and a read of the file for each would make a picture's first upload take
    /// twice as long; the buffer stays under the size of the large objects, which only a full collection frees.
    /// </remarks>
    public Stream OpenRegion(long offset, int count) =>
        new BufferedStream(new Region(this, offset, count), Math.Clamp(count, 1, ReadChunk));

    /// <summary>A stretch of the file.</summary>
    private sealed class Region(BundleFile file, long start, long length) : Stream
    {
        private long position;

        public override bool CanRead => true;
        public override bool CanSeek => true;
        public override bool CanWrite => false;
        public override long Length => length;

        public override long Position
        {
            get => position;
            set => position = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            var wanted = (int)Math.Min(buffer.Length, length - position);
            if (wanted <= 0) return 0;

            var read = RandomAccess.Read(file.handle, buffer[..wanted], start + position);
            position += read;
            return read;
        }

        public override long Seek(long offset, SeekOrigin origin) => Position = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => position + offset,
            _ => length + offset,
        };

        public override void Flush() { }
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
