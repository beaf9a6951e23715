using SkiaSharp;

namespace Thistlecrown.Widgets;

/// <summary>A character drawn in white on a page. The rectangle is in screen pixels from the pen, y up.</summary>
internal readonly record struct GlyphImage(Texture Page, UvRect Uv, Rect Rect);

/// <summary>Draws characters, or their outlines, at the size they have on the screen, and keeps them on shared pages.</summary>
internal static class GlyphCache
{
    /// <summary>Each character is kept at this many offsets within a pixel, so that small text is spaced evenly.</summary>
    public const int Phases = 3;

    public const float LargestSize = 256;

    /// <summary>A page's side in a screen no larger than the design size, and the largest character that a page takes.</summary>
    private const int DesignPageSide = 1024;

    private const int LargestPageSide = 4096;

    /// <summary>The pages start afresh once those filled hold the pixels of eight pages of the design size.</summary>
    private const long MostPagePixels = 8L * DesignPageSide * DesignPageSide;

    private const int Margin = 1;
    private const float StepsPerPixel = 4;

    private static Dictionary<Key, GlyphImage?> images = [];
    private static List<Texture> pages = [];
    private static int pageIndex;
    private static int shelfX;
    private static int shelfY;
    private static int shelfHeight;
    private static int tidiedInFrame;
    private static int chosenSide;

    /// <summary>All that makes one drawn glyph differ from another.</summary>
    private readonly record struct Key(int CodePoint, float Size, float Outline, int Phase);

    /// <summary>How many characters have been drawn since the game started; each is drawn once, unless the cache starts afresh.
    /// </summary>
    public static int Drawn { get; private set; }

    /// <summary>Changes when the cache has started afresh and the images given out before are void.</summary>
    public static int Generation { get; private set; }

    /// <summary>Starts afresh when the pages have piled up, as they do while a window is resized. Call before drawing a label.</summary>
    public static void Tidy()
    {
        if (tidiedInFrame == Clock.Frame) return;

        tidiedInFrame = Clock.Frame;
        var full = 0L;
        for (var i = 0; i < pageIndex; i++) full += (long)pages[i].Width * pages[i].Height;
        if (full >= MostPagePixels) StartAfresh();
    }

    /// <summary>
    /// The side of the pages made from now on; 0 lets the screen choose it, as the game does. The cache starts afresh, so that every
    /// label draws its letters again on the new pages.
    /// </summary>
    public static int ChosenSide
    {
        get => chosenSide;
        set
        {
            chosenSide = value is 0 ? 0 : Math.Clamp(value, DesignPageSide, LargestPageSide);
            StartAfresh();
        }
    }

    private static void StartAfresh()
    {
        images.Clear();
        pages.Clear();
        pageIndex = shelfX = shelfY = shelfHeight = 0;
        Generation++;
    }

    /// <summary>
    /// A new page's side grows with the screen, so that it holds at least as many characters, drawn larger, as a page holds at the
    /// design size: at 1920 by 1080 the letters drawn by the time the lobby shows would fill a page of the design size, and a label
    /// whose letters lie on two pages changes its texture, and so its batch, at every letter that lies on the other.
    /// </summary>
    private static int NewPageSide()
    {
        if (chosenSide != 0) return chosenSide;

        var side = DesignPageSide;
        while (side < LargestPageSide && (long)side * Display.DesignHeight < (long)DesignPageSide * Display.Height) side *= 2;
        return side;
    }

    /// <summary>Null for a character that leaves no mark.</summary>
    public static GlyphImage? ImageOf(int codePoint, float size, float outline, int phase)
    {
        var key = new Key(codePoint, Stepped(size), Stepped(outline), phase);
        if (!images.TryGetValue(key, out var image)) images[key] = image = Render(key);
        return image;
    }

    private static float Stepped(float pixels) => MathF.Round(pixels * StepsPerPixel) / StepsPerPixel;

    // The glyph's place is found now; its pixels are drawn with the frame's other new glyphs, before the frame is drawn.
    private static GlyphImage? Render(Key key)
    {
        var shape = Typefaces.ShapeOf(key.CodePoint);
        SKPath? path;
        using (var font = Typefaces.FontOf(shape.Face, key.Size)) path = font.GetGlyphPath(shape.Id);
        if (path == null || path.IsEmpty)
        {
            path?.Dispose();
            return null;
        }

        path.Offset((float)key.Phase / Phases, 0);
        var area = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, key.Outline + Margin, key.Outline + Margin), outwards: true);
        if (area.Width > DesignPageSide || area.Height > DesignPageSide)
        {
            path.Dispose();
            return null;
        }

        Drawn++;
        var (page, x, y) = Reserve(area.Width, area.Height);
        page.MarkChanged(x, y, area.Width, area.Height);
        TextureWork.Add(() => Draw(path, key.Outline, area, page, x, y));
        return new(page, UvRect.OfPixels(page, x, y, area.Width, area.Height), new(area.Left, -area.Bottom, area.Width, area.Height));
    }

    /// <summary>Draws a glyph's shape into its place on a page, on any thread, and lets go of the shape.</summary>
    private static void Draw(SKPath path, float outline, SKRectI area, Texture page, int left, int top)
    {
        using (path)
        {
            using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Alpha8, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 2 * outline, StrokeJoin = SKStrokeJoin.Round };
            canvas.Clear();
            canvas.Translate(-area.Left, -area.Top);
            canvas.DrawPath(path, paint);
            paint.IsStroke = true;
            if (outline > 0) canvas.DrawPath(path, paint);
            Copy(bitmap, page, left, top);
        }
    }

    private static (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        var side = pageIndex < pages.Count ? pages[pageIndex].Width : NewPageSide();
        if (shelfX + width > side) (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + height > side) (pageIndex, shelfX, shelfY, shelfHeight) = (pageIndex + 1, 0, 0, 0);
        if (pageIndex == pages.Count)
        {
            side = NewPageSide();
            pages.Add(Texture.Coverage(side, side));
        }

        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return (pages[pageIndex], shelfX - width, shelfY);
    }

    private static void Copy(SKBitmap coverage, Texture page, int left, int top)
    {
        var source = coverage.GetPixelSpan();
        var (width, stride) = (coverage.Width, coverage.RowBytes);
        var pixels = page.Pixels.AsSpan();
        var side = page.Width;
        for (var y = 0; y < coverage.Height; y++) source.Slice(y * stride, width).CopyTo(pixels.Slice((top + y) * side + left, width));
    }
}
