using SkiaSharp;

namespace Thistlecrown.Content;

/// <summary>
/// The brush that all of the game's art is drawn with. The origin is the top left corner and y runs down, as in SVG.
/// Shapes get the storybook finish by default: a soft vertical gradient inside an ink outline.
/// </summary>
public sealed partial class Canvas(SKCanvas surface, float width, float height)
{
    public const float DefaultOutline = 3;

    private float outlineWidth = DefaultOutline;
    private Fill outlineFill = Fill.Solid(Palette.Ink);

    public float Width { get; } = width;

    public float Height { get; } = height;

    /// <summary>Fills and outlines SVG path data. An <paramref name="outline"/> of 0 draws none.</summary>
    public Canvas Shape(string path, Fill fill, float? outline = null)
    {
        using var shape = Shapes.Parse(path);
        Paint(shape, fill, strokeWidth: 0);
        var thickness = outline ?? outlineWidth;
        if (thickness > 0) Paint(shape, outlineFill, thickness);
        return this;
    }

    public Canvas Box(float x, float y, float width, float height, float radius, Fill fill, float? outline = null) =>
        Shape(Shapes.Box(x, y, width, height, radius), fill, outline);

    public Canvas Ellipse(float x, float y, float radiusX, float radiusY, Fill fill, float? outline = null) =>
        Shape(Shapes.Ellipse(x, y, radiusX, radiusY), fill, outline);

    public Canvas Circle(float x, float y, float radius, Fill fill, float? outline = null) =>
        Shape(Shapes.Circle(x, y, radius), fill, outline);

    public Canvas Star(float x, float y, float radius, Fill fill, int points = 5, float inner = 0.5f, float? outline = null) =>
        Shape(Shapes.Star(x, y, radius, points, inner), fill, outline);

    public Canvas Polygon(float x, float y, float radius, int sides, Fill fill, float? outline = null) =>
        Shape(Shapes.Polygon(x, y, radius, sides), fill, outline);

    /// <summary>Covers the whole canvas, as for a sky.</summary>
    public Canvas Background(Fill fill) => Box(0, 0, Width, Height, 0, fill, outline: 0);

    /// <summary>A thin detail stroke with round ends, in ink unless told otherwise.</summary>
    public Canvas Line(string path, Fill? fill = null, float width = DefaultOutline)
    {
        using var line = Shapes.Parse(path);
        Paint(line, fill?.Flat ?? outlineFill, width);
        return this;
    }

    /// <summary>A thick stroke with an outline of its own: a staff, a limb, a tick.</summary>
    public Canvas Tube(string path, Fill fill, float width, float? outline = null)
    {
        using var line = Shapes.Parse(path);
        Paint(line, outlineFill, width + 2 * (outline ?? outlineWidth));
        Paint(line, fill, width);
        return this;
    }

    /// <summary>A white highlight stroke.</summary>
    public Canvas Shine(string path, float width = DefaultOutline, float alpha = 0.7f) =>
        Line(path, Fill.Solid(Palette.White).Alpha(alpha), width);

    /// <summary>A round light that fades to nothing at its radius.</summary>
    public Canvas Glow(float x, float y, float radius, int rgb, float alpha = 1) =>
        Circle(x, y, radius, Fill.Radial(rgb, rgb).Alpha(alpha, 0), outline: 0);

    /// <summary>The flat shadow that a thing casts on the ground.</summary>
    public Canvas Shadow(float x, float y, float radiusX, float radiusY, float alpha = 0.28f) =>
        Ellipse(x, y, radiusX, radiusY, Fill.Solid(Palette.Ink).Alpha(alpha), outline: 0);

    /// <summary>A four-pointed twinkle.</summary>
    public Canvas Sparkle(float x, float y, float radius, int rgb = Palette.White) =>
        Shape($"M{x} {y - radius}Q{x} {y} {x + radius} {y}Q{x} {y} {x} {y + radius}Q{x} {y} {x - radius} {y}Q{x} {y} {x} {y - radius}Z",
            Fill.Solid(rgb), outline: 0);

    /// <summary>Bold outlined lettering centred on a point, for logos and numerals. Words that need translating belong in labels.</summary>
    public Canvas Text(string text, float x, float y, float size, Fill fill, float? outline = null)
    {
        using var font = new SKFont(Lettering, size);
        using var letters = font.GetTextPath(text);
        letters.Offset(x - letters.TightBounds.MidX, y - letters.TightBounds.MidY);
        var thickness = outline ?? outlineWidth;
        if (thickness > 0) Paint(letters, outlineFill, thickness * 2);
        Paint(letters, fill, strokeWidth: 0);
        return this;
    }

    private static SKTypeface Lettering { get; } = SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold);

    private void Paint(SKPath path, Fill fill, float strokeWidth)
    {
        if (fill == Fill.None) return;

        using var shader = fill.ShaderFor(SKRect.Inflate(path.TightBounds, strokeWidth / 2, strokeWidth / 2));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = shader == null ? fill.Top : SKColors.White,
            Shader = shader,
            IsStroke = strokeWidth > 0,
            StrokeWidth = strokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        surface.DrawPath(path, paint);
    }
}
