using SkiaSharp;

namespace Thistlecrown.Content;

/// <summary>A vector picture of a given size in design pixels. Nothing is drawn until it is rendered or placed in another.</summary>
public sealed partial record Drawing(int Width, int Height, Action<Canvas> Draw)
{
    /// <summary>The edges that keep their size when the picture is stretched as a sliced sprite.</summary>
    public Insets Border { get; init; }

    /// <summary>
    /// Drawn to fill the screen, and so never at less than half its size: its texture keeps no reduced copies, which would cost a
    /// third more to make and to hold whenever a window shows it.
    /// </summary>
    public bool FillsScreen { get; init; }

    /// <summary>The picture on the 64 by 64 grid that all icons share.</summary>
    public static Drawing Icon(Action<Canvas> draw) => new(64, 64, draw);

    public Drawing Sliced(int border) => Sliced(border, border);

    public Drawing Sliced(int sides, int ends) => this with { Border = new(sides, ends, sides, ends) };

    public Drawing Greyed() => this with { Draw = canvas => canvas.Greyed(Draw) };

    /// <summary>This picture with more drawn on top.</summary>
    public Drawing With(Action<Canvas> more) => this with { Draw = Draw + more };

    public Raster Render(float scale = 1)
    {
        // The library's fast fills exist only for the platform's own order of colours, which is the default.
        var info = new SKImageInfo((int)MathF.Ceiling(Width * scale), (int)MathF.Ceiling(Height * scale));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(scale);
        Draw(new Canvas(surface.Canvas, Width, Height));
        using var drawn = surface.PeekPixels();
        return Raster.From(drawn);
    }

    /// <summary>A captioned overview of many drawings, for looking them over.</summary>
    public static Drawing ContactSheet(IEnumerable<(string Name, Drawing Drawing)> drawings, int cell = 104, int columns = 14)
    {
        var all = drawings.ToList();
        return new(cell * columns, cell * ((all.Count + columns - 1) / columns), canvas =>
        {
            canvas.Background(Fill.Solid(Palette.Plum));
            foreach (var (index, (name, drawing)) in all.Index())
            {
                var (x, y) = ((index % columns + 0.5f) * cell, (index / columns + 0.5f) * cell);
                canvas.Place(drawing, x, y - 8, Math.Min(cell - 24, Math.Max(drawing.Width, drawing.Height)));
                canvas.Text(name, x, y + cell / 2f - 12, 10, Fill.Solid(Palette.Cream), outline: 0);
            }
        });
    }
}

/// <summary>A distance from each edge of a rectangle, in design pixels.</summary>
public readonly record struct Insets(int Left, int Top, int Right, int Bottom);
