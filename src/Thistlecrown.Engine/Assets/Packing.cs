using System.IO.Compression;

namespace Thistlecrown.Engine;

/// <summary>
/// The compression of bundle entries and textures. It is a light one, since the content is built on the player's machine.
/// </summary>
internal static class Packing
{
    public static byte[] Pack(ReadOnlySpan<byte> bytes)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, new ZLibCompressionOptions { CompressionLevel = 2 })) deflate.Write(bytes);
        return packed.ToArray();
    }

    public static Stream Unpack(ArraySegment<byte> packed) => Unpack(new MemoryStream(packed.Array!, packed.Offset, packed.Count));

    /// <summary>Unpacks what a stream reads, and closes it when done.</summary>
    public static Stream Unpack(Stream packed) => new DeflateStream(packed, CompressionMode.Decompress);
}
