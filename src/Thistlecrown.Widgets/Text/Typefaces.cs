using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Thistlecrown.Widgets;

/// <summary>A character's shape in the face that has it. The advance is for a font size of 1.</summary>
internal sealed record GlyphShape(SKTypeface Face, ushort Id, float Advance);

/// <summary>Finds and measures characters. Needs no window and is safe on any thread.</summary>
internal static class Typefaces
{
    private const float MeasuringSize = 256;

    [SuppressMessage("Correctness", "TC0002", Justification = "The answers depend only on the installed fonts, so they outlive a restart.")]
    private static readonly ConcurrentDictionary<int, GlyphShape> Shapes = new();
    private static readonly Lock Gate = new();

    private static readonly SKTypeface? Latin = Family("Noto Sans");
    private static readonly Lazy<SKTypeface?> Eastern = new(() => Family("Noto Sans CJK SC"));

    public static GlyphShape ShapeOf(int codePoint) => Shapes.GetOrAdd(codePoint, Find);

    /// <summary>An unhinted font, so that text has the same proportions at every size.</summary>
    public static SKFont FontOf(SKTypeface face, float size) =>
        new(face, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private static SKTypeface? Family(string name) => SKFontManager.Default.MatchFamily(name, SKFontStyle.Bold);

    private static GlyphShape Find(int codePoint)
    {
        lock (Gate)
        {
            return Measure(Latin, codePoint)
                ?? Measure(Eastern.Value, codePoint)
                ?? Measure(SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint), codePoint)
                ?? new GlyphShape(Latin ?? SKTypeface.Default, 0, 0.6f);
        }
    }

    private static GlyphShape? Measure(SKTypeface? face, int codePoint)
    {
        if (face == null) return null;

        using var font = FontOf(face, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return id == 0 ? null : new GlyphShape(face, id, font.MeasureText([id]) / MeasuringSize);
    }
}
