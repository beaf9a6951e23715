using SkiaSharp;

namespace Thistlecrown.Content;

// Each of these draws a group of shapes under some change and leaves the canvas as it found it.
public sealed partial class Canvas
{
    /// <summary>Draws with the origin moved to a point, then scaled and turned (degrees, clockwise). Outlines keep their weight.</summary>
    public Canvas At(float x, float y, Action<Canvas> draw, float scale = 1, float turn = 0, bool flip = false)
    {
        surface.Save();
        surface.Translate(x, y);
        surface.RotateDegrees(turn);
        surface.Scale(flip ? -scale : scale, scale);

        // Halfway between a constant and a scaled outline: small copies stay legible without clogging.
        Outlined(outlineWidth / MathF.Sqrt(scale), draw);
        return Restore();
    }

    /// <summary>Draws a whole drawing, such as an icon, centred on a point with its longer side at <paramref name="size"/>.</summary>
    public Canvas Place(Drawing drawing, float x, float y, float size, float turn = 0, bool flip = false)
    {
        void Centred(Canvas _)
        {
            surface.Translate(-drawing.Width / 2f, -drawing.Height / 2f);
            drawing.Draw(new Canvas(surface, drawing.Width, drawing.Height) { outlineWidth = outlineWidth, outlineFill = outlineFill });
        }

        return At(x, y, Centred, size / Math.Max(drawing.Width, drawing.Height), turn, flip);
    }

    /// <summary>Draws a group and its mirror image about the vertical line at <paramref name="axis"/>.</summary>
    public Canvas Mirrored(float axis, Action<Canvas> draw)
    {
        draw(this);
        return At(axis * 2, 0, draw, flip: true);
    }

    /// <summary>Draws copies of a group turned evenly about a point, which is the group's origin.</summary>
    public Canvas Around(float x, float y, int copies, Action<Canvas> draw)
    {
        for (var i = 0; i < copies; i++) At(x, y, draw, turn: 360f * i / copies);
        return this;
    }

    /// <summary>Draws with another default outline; width 0 suits backgrounds.</summary>
    public Canvas Outlined(float width, Action<Canvas> draw, Fill? fill = null)
    {
        var before = (outlineWidth, outlineFill);
        (outlineWidth, outlineFill) = (width, fill ?? outlineFill);
        draw(this);
        (outlineWidth, outlineFill) = before;
        return this;
    }

    public Canvas Clipped(string path, Action<Canvas> draw)
    {
        using var clip = Shapes.Parse(path);
        surface.Save();
        surface.ClipPath(clip, antialias: true);
        draw(this);
        return Restore();
    }

    public Canvas Faded(float alpha, Action<Canvas> draw) => Layer(new() { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) }, draw);

    public Canvas Blurred(float radius, Action<Canvas> draw) => Filtered(SKImageFilter.CreateBlur(radius / 2, radius / 2), draw);

    /// <summary>Draws a group with a halo round its silhouette.</summary>
    public Canvas Glowing(int rgb, float radius, Action<Canvas> draw) =>
        Filtered(SKImageFilter.CreateDropShadow(0, 0, radius / 2, radius / 2, Fill.Solid(rgb).Top), draw);

    /// <summary>Draws a group over a drop shadow.</summary>
    public Canvas Shadowed(Action<Canvas> draw, float drop = 3, float blur = 2) =>
        Filtered(SKImageFilter.CreateDropShadow(0, drop, blur / 2, blur / 2, Fill.Solid(Palette.Ink).Alpha(0.4f).Top), draw);

    /// <summary>Draws a group washed with one colour; at full strength only its silhouette is left.</summary>
    public Canvas Tinted(int rgb, float strength, Action<Canvas> draw) =>
        Layer(new() { ColorFilter = SKColorFilter.CreateBlendMode(Fill.Solid(rgb).Alpha(strength).Top, SKBlendMode.SrcATop) }, draw);

    /// <summary>Draws a group drained of colour, for what is locked or switched off.</summary>
    public Canvas Greyed(Action<Canvas> draw)
    {
        float[] grey = [.24f, .46f, .1f, 0, 0, .24f, .46f, .1f, 0, 0, .26f, .5f, .12f, 0, .03f, 0, 0, 0, 1, 0];
        return Layer(new() { ColorFilter = SKColorFilter.CreateColorMatrix(grey) }, draw);
    }

    private Canvas Filtered(SKImageFilter filter, Action<Canvas> draw) => Layer(new() { ImageFilter = filter }, draw);

    private Canvas Layer(SKPaint paint, Action<Canvas> draw)
    {
        using (paint) surface.SaveLayer(paint);
        draw(this);
        return Restore();
    }

    private Canvas Restore()
    {
        surface.Restore();
        return this;
    }
}
