using SkiaSharp;

namespace Thistlecrown.Content;

/// <summary>One cut-out of a puppet, drawn in the figure's coordinates.</summary>
public sealed record FigurePiece(Bone Bone, Action<Canvas> Draw)
{
    private const int Coarseness = 2;

    private static readonly SKRectI Paper = new(-160, -240, 160, 60);

    /// <summary>The design pixels that it covers, found by a trial print: the bounds of its curves are far too generous.</summary>
    public SKRectI Measure()
    {
        using var print = new SKBitmap(Paper.Width / Coarseness, Paper.Height / Coarseness, SKColorType.Alpha8, SKAlphaType.Premul);
        using var surface = new SKCanvas(print);
        surface.Clear();
        surface.Scale(1f / Coarseness);
        surface.Translate(-Paper.Left, -Paper.Top);
        Draw(new Canvas(surface, Paper.Width, Paper.Height));

        int left = print.Width, top = print.Height, right = 0, bottom = 0;
        for (var y = 0; y < print.Height; y++)
        {
            var row = print.GetPixelSpan().Slice(y * print.RowBytes, print.Width);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first)) continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept((byte)0) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        var bounds = new SKRectI(left * Coarseness, top * Coarseness, right * Coarseness, bottom * Coarseness);
        bounds.Offset(Paper.Location);
        bounds.Inflate(1, 1);
        if (right == 0 || !Paper.Contains(bounds)) throw new InvalidDataException($"A piece on {Bone} is blank or runs off the paper.");
        return bounds;
    }
}
