using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>
/// A picture: four bytes a pixel (red, green and blue, each multiplied by the alpha that follows), top row first, or one byte of
/// coverage a pixel.
/// </summary>
public sealed class Texture : Asset
{
    public const int BytesPerPixel = 4;

    private const int LongestSide = 4096;
    private const uint FullAlpha = 0xFF000000;

    public int Width;
    public int Height;

    /// <summary>Tiles outside its edges instead of stretching them.</summary>
    public bool Repeats;

    /// <summary>
    /// Keeps reduced copies so that it stays smooth when drawn small. Switch it off for pictures drawn at their own size.
    /// </summary>
    public bool Mipmaps = true;

    /// <summary>The same picture at fewer pixels, if any. A screen no larger than the design size draws it instead.</summary>
    public Texture? AtDesignSize;

    [Stored] private byte[] pixels = [];
    [Stored] private StoredBytes packed;
    private ChangedArea? changed;

    public Texture() { }

    public Texture(int width, int height, byte[]? pixels = null)
    {
        Width = width;
        Height = height;
        this.pixels = pixels ?? new byte[width * height * BytesPerPixel];
    }

    /// <summary>What is drawn where there is no texture.</summary>
    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]) { Mipmaps = false, IsOpaque = true };

    /// <summary>Holds only how much each pixel is covered, in one byte, and is drawn as white multiplied by it.</summary>
    public bool IsCoverage { get; private init; }

    /// <summary>The bytes of a pixel: four, or one in a texture of coverage.</summary>
    public int PixelBytes => IsCoverage ? 1 : BytesPerPixel;

    /// <summary>Known to let nothing shine through.</summary>
    [field: Stored]
    public bool IsOpaque { get; private set; }

    /// <summary>
    /// Parts, as fractions from the top left corner, within which every sample lets nothing shine through, blending of neighbouring
    /// pixels included: the middles of a sheet's frames. A change to the pixels forgets them.
    /// </summary>
    [field: Stored]
    public UvRect[] OpaqueParts { get; set; } = [];

    /// <summary>
    /// Of a square texture, the radius of a circle about its middle, in halves of its side, beyond which it is clear, a smooth sampling
    /// of the pixels near it included, as a glow or a prize's rays are: a quad drawn of it at its size or larger changes no pixel
    /// outside that circle. Zero where that is not known. A change to the pixels forgets it.
    /// </summary>
    [field: Stored]
    public float ClearBeyond { get; private set; }

    /// <summary>The pixels, to read or write. Asking for them unpacks a packed texture for good.</summary>
    public byte[] Pixels
    {
        get
        {
            if (packed.Count == 0) return pixels;

            if ((uint)Width > LongestSide || (uint)Height > LongestSide) throw new InvalidDataException($"{Name} is impossibly large.");

            pixels = new byte[Width * Height * BytesPerPixel];
            using (var source = ReadPixels()) source.ReadExactly(pixels);
            packed = default;
            return pixels;
        }
    }

    /// <summary>A blank texture of coverage, such as a page of drawn characters, in a quarter of the memory of one in colour.</summary>
    public static Texture Coverage(int width, int height) =>
        new(width, height, new byte[width * height]) { IsCoverage = true, Mipmaps = false };

    /// <summary>
    /// A texture that stays compressed in memory, so that only the graphics device holds its pixels, and only while it is drawn.
    /// </summary>
    public static Texture Packed(int width, int height, byte[] pixels)
    {
        var isOpaque = !MemoryMarshal.Cast<byte, uint>(pixels).ContainsAnyExceptInRange(FullAlpha, uint.MaxValue);
        return new(width, height, [])
        {
            packed = Packing.Pack(pixels), IsOpaque = isOpaque, ClearBeyond = ClearBeyondOf(width, height, pixels),
        };
    }

    /// <summary>
    /// The radius from the middle of a square picture, in halves of its side, of its farthest pixel that is not clear in all its
    /// bytes, and a margin beyond it that a smooth sampling reaches (under one and a half pixels); zero where it is not square.
    /// </summary>
    private static float ClearBeyondOf(int width, int height, byte[] pixels)
    {
        const float margin = 1.5f;
        if (width != height || width < 8 || pixels.Length != width * height * BytesPerPixel) return 0;

        var (centre, farthest) = (width / 2f, 0f);
        var colours = MemoryMarshal.Cast<byte, uint>(pixels);
        for (var row = 0; row < height; row++)
        {
            var dy = row + 0.5f - centre;
            for (var column = 0; column < width; column++)
            {
                var dx = column + 0.5f - centre;
                if (colours[(row * width) + column] != 0) farthest = MathF.Max(farthest, (dx * dx) + (dy * dy));
            }
        }
        return (MathF.Sqrt(farthest) + margin) / centre;
    }

    /// <summary>Reads the pixels without keeping them.</summary>
    public Stream ReadPixels() => packed.Count > 0 ? Packing.Unpack(packed.Open()) : new MemoryStream(pixels);

    /// <summary>Call after writing to some rows of a texture that may have been drawn already.</summary>
    public void MarkChanged(int top, int rows) => MarkChanged(0, top, Width, rows);

    /// <summary>Call after writing to a rectangle of a texture that may have been drawn already, such as a new glyph on a page.</summary>
    public void MarkChanged(int left, int top, int width, int rows)
    {
        var area = new ChangedArea(left, top, left + width, top + rows);
        changed = changed is { } before ? before.With(area) : area;
        (IsOpaque, OpaqueParts, ClearBeyond) = (false, [], 0);
    }

    /// <summary>For the back end: what has changed since it last asked.</summary>
    public ChangedArea? TakeChanges()
    {
        (var area, changed) = (changed, null);
        return area;
    }
}

/// <summary>The pixels of a texture that have changed, from the left column and top row up to the right column and end row.</summary>
public readonly record struct ChangedArea(int Left, int Top, int Right, int End)
{
    public int Width => Right - Left;

    /// <summary>The least area that holds both.</summary>
    public ChangedArea With(ChangedArea other) =>
        new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(End, other.End));
}
