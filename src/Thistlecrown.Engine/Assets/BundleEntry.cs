using System.IO.Hashing;

namespace Thistlecrown.Engine;

/// <summary>An asset or template in its stored form, ready to be put into a bundle file.</summary>
public sealed record BundleEntry(string Name, string TypeName, int Size, byte[] Packed, IReadOnlyList<AssetLink> Links)
{
    /// <summary>Encodes an <see cref="Asset"/>, or a <see cref="SceneObject"/> as a template.</summary>
    public static BundleEntry Encode(string name, object value)
    {
        // The stored form is the size of the attachments, the attachments, and all else compressed.
        using var attachments = new MemoryStream();
        var (bytes, links) = GraphWriter.Write(value, attachments);
        byte[] packed = [.. BitConverter.GetBytes((int)attachments.Length), .. attachments.ToArray(), .. Packing.Pack(bytes)];
        return new(name, value.GetType().FullName!, bytes.Count, packed, links);
    }

    /// <summary>The bytes of a bundle file. The same entries give the same bytes, in whatever order they come.</summary>
    public static byte[] Join(string bundleName, IReadOnlyCollection<BundleEntry> entries)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(Bundle.Magic);
        writer.Write(bundleName);
        writer.Write(entries.Count);
        foreach (var entry in entries.OrderBy(e => e.Name, StringComparer.Ordinal).ThenBy(e => e.TypeName, StringComparer.Ordinal))
        {
            writer.Write(entry.Name);
            writer.Write(entry.TypeName);
            writer.Write(entry.Size);
            writer.Write(entry.Packed.Length);
            writer.Write(Crc32.HashToUInt32(entry.Packed));
            writer.Write(entry.Packed);
        }
        return file.ToArray();
    }
}

/// <summary>A reference from one entry to an asset that is stored elsewhere.</summary>
public sealed record AssetLink(AssetAddress Address, string TypeName);
