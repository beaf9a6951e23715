using SkiaSharp;

namespace Thistlecrown.Content;

/// <summary>Rendered pixels, as a <see cref="Texture"/> has them.</summary>
public sealed partial class Raster(int width, int height)
{
    public const int BytesPerPixel = 4;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = new byte[width * height * BytesPerPixel];

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public byte[] ToPng()
    {
        using var image = SKImage.FromPixelCopy(Info, Pixels);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }

    public void Save(string path) => File.WriteAllBytes(path, ToPng());

    /// <summary>The part that is not clear, with room for filtering, as <see cref="Sprite.Inked"/> has it.</summary>
    public Rect FindInk()
    {
        const int Margin = 3;
        var size = new Vector2(Width, Height);
        var (min, max) = (size, Vector2.Zero);
        for (var y = 0; y < Height; y++)
        {
            var row = Span(0, Height - 1 - y, Width);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first)) continue;

            min = Vector2.Min(min, new(first / BytesPerPixel - Margin, y - Margin));
            max = Vector2.Max(max, new(row.LastIndexOfAnyExcept((byte)0) / BytesPerPixel + 1 + Margin, y + 1 + Margin));
        }
        return max == Vector2.Zero ? default : Rect.Between(Vector2.Max(min, Vector2.Zero) / size, Vector2.Min(max, size) / size);
    }

    /// <summary>
    /// The picture at half the size, each pixel the mean of the two by two beneath it, as the first reduced copy that the device makes.
    /// </summary>
    public Raster Halved()
    {
        var (width, height) = ReducedCopies.Halved(Width, Height);
        var half = new Raster(width, height);
        ReducedCopies.Halve(Pixels, Width, Height, half.Pixels);
        return half;
    }

    internal static unsafe Raster From(SKPixmap drawn)
    {
        var raster = new Raster(drawn.Width, drawn.Height);
        fixed (byte* pixels = raster.Pixels) drawn.ReadPixels(raster.Info, (nint)pixels, raster.Info.RowBytes);
        return raster;
    }

    /// <summary>Copies another raster in and repeats its edge once all round, so that filtering never reaches a neighbour.</summary>
    internal void Paste(Raster source, int left, int top)
    {
        for (var y = -1; y <= source.Height; y++)
        {
            var row = source.Span(0, Math.Clamp(y, 0, source.Height - 1), source.Width);
            row.CopyTo(Span(left, top + y, source.Width));
            row[..BytesPerPixel].CopyTo(Span(left - 1, top + y, 1));
            row[^BytesPerPixel..].CopyTo(Span(left + source.Width, top + y, 1));
        }
    }

    private Span<byte> Span(int x, int y, int count) => Pixels.AsSpan((y * Width + x) * BytesPerPixel, count * BytesPerPixel);
}
