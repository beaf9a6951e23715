using System.Buffers;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Thistlecrown.Desktop;

/// <summary>The graphics device's premultiplied copies of textures: made on first use, and freed when long unused.</summary>
internal sealed unsafe class GpuTextures
{
    private const int IdleFrames = 600;
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    // Blending two reduced copies costs twice the reads. One is picked, leaning to the sharper by this many hundredths of a level.
    private const int SharpnessBias = -40;
    private const int BiasParameter = 0x4000;

    private readonly Dictionary<Texture, Copy> copies = new(ReferenceEqualityComparer.Instance);

    public int Count => copies.Count;

    /// <summary>Reduced copies add a third.</summary>
    public long Bytes => copies.Keys.Sum(texture => (long)texture.Width * texture.Height * Texture.BytesPerPixel * (texture.Mipmaps ? 4 : 3) / 3);

    public uint IdOf(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy)) copies[texture] = copy = new Copy();
        copy.LastDrawn = Clock.Frame;
        if (copy.Version != texture.Version) Upload(texture, copy);
        return copy.Id;
    }

    public void EndFrame()
    {
        foreach (var (texture, copy) in copies)
        {
            if (Math.Abs(Clock.Frame - copy.LastDrawn) <= IdleFrames) continue;
            Rlgl.UnloadTexture(copy.Id);
            copies.Remove(texture);
        }
    }

    private static void Upload(Texture texture, Copy copy)
    {
        copy.Version = texture.Version;
        var byteCount = (long)texture.Width * texture.Height * Texture.BytesPerPixel;
        if (texture.Width <= 0 || texture.Height <= 0 || texture.Pixels.Length != byteCount)
        {
            Log.Error($"The pixels of the texture \"{texture.Name}\" do not match its size.");
            return;
        }

        var premultiplied = ArrayPool<uint>.Shared.Rent(texture.Width * texture.Height);
        Premultiply(MemoryMarshal.Cast<byte, uint>(texture.Pixels), premultiplied);
        if (copy.Id != 0) Rlgl.UnloadTexture(copy.Id);
        fixed (uint* pixels = premultiplied) copy.Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Format, 1);
        ArrayPool<uint>.Shared.Return(premultiplied);
        SetSampling(texture, copy.Id);
    }

    private static void SetSampling(Texture texture, uint id)
    {
        var levels = 1;
        if (texture.Mipmaps) Rlgl.GenTextureMipmaps(id, texture.Width, texture.Height, Format, &levels);

        var wrap = texture.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        var reduction = levels > 1 ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, reduction);
        if (levels > 1) Rlgl.TextureParameters(id, BiasParameter, SharpnessBias);
    }

    private static void Premultiply(ReadOnlySpan<uint> straight, Span<uint> premultiplied)
    {
        for (var i = 0; i < straight.Length; i++)
        {
            // Red and blue are scaled in one multiplication, as they lie a byte apart.
            var pixel = straight[i];
            var scale = (pixel >> 24) + (pixel >> 31);
            premultiplied[i] = pixel & 0xFF000000 | (pixel & 0xFF00FF) * scale >> 8 & 0xFF00FF | (pixel & 0xFF00) * scale >> 8 & 0xFF00;
        }
    }

    private sealed class Copy
    {
        public uint Id;
        public int? Version;
        public int LastDrawn;
    }
}
