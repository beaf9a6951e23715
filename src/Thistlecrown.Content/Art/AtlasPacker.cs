/*
 * Packs rendered drawings into one raster and records where each landed. Pack renders them in
 * parallel, sorts them, asks SheetWidth for a width, then fills shelves from left to right and
 * pastes. Positions are settled before the sheet is made, since its height is known only after the
 * last shelf.
 */
namespace Thistlecrown.Content;

/// <summary>Where one drawing lies on a sheet, in the sheet's pixels from its top left corner.</summary>
public sealed record PackedSprite(string Name, Drawing Drawing, int X, int Y, int Width, int Height)
{
    public Rect Inked { get; init; } = new(0, 0, 1, 1);
}

/// <summary>Many drawings rendered onto one sheet at <paramref name="Scale"/> pixels per design pixel.</summary>
public sealed partial record PackedSheet(Raster Raster, float Scale, IReadOnlyList<PackedSprite> Sprites);

/// <summary>Lays drawings out on shelves, tallest first. The same drawings always give the same sheet.</summary>
public static class AtlasPacker
{
    /// <summary>
    /// Left clear on all four sides of a drawing, so neighbours on a shelf lie 4 pixels apart.
    /// </summary>
    private const int Gutter = 2;
    private const int MaxSide = 8192;

    public static PackedSheet Pack(IEnumerable<(string Name, Drawing Drawing)> drawings, float scale = 2)
    {
        // Parallel rendering promises no order, so the sort settles it: by height, then by name,
        // compared independently of culture.
        var rendered = drawings.ToList().AsParallel()
            .Select(entry => (entry.Name, entry.Drawing, Raster: entry.Drawing.Render(scale))).ToList()
            .OrderByDescending(entry => entry.Raster.Height).ThenBy(entry => entry.Name, StringComparer.Ordinal).ToList();
        var width = SheetWidth([.. rendered.Select(entry => entry.Raster)]);

        var sprites = new List<PackedSprite>();
        // Height starts at 1 so that an empty list still gives a sheet with a valid size.
        int x = 0, shelfTop = 0, height = 1;
        foreach (var (name, drawing, raster) in rendered)
        {
            // A drawing that would cross the right edge starts a new shelf below everything placed
            // so far. On a width of 256, drawings 100 wide take 104 each, so the third would end
            // at 312 and wraps.
            if (x + raster.Width + 2 * Gutter > width) (x, shelfTop) = (0, height);
            sprites.Add(new(name, drawing, x + Gutter, shelfTop + Gutter, raster.Width, raster.Height) { Inked = raster.FindInk() });
            x += raster.Width + 2 * Gutter;
            height = Math.Max(height, shelfTop + raster.Height + 2 * Gutter);
        }

        if (height > MaxSide) throw new InvalidOperationException($"The sheet that holds {sprites[0].Name} is too large.");

        var sheet = new Raster(width, height);
        // Sprites were added in the order of the rendered list, so the two pair up by index.
        foreach (var (sprite, entry) in sprites.Zip(rendered)) sheet.Paste(entry.Raster, sprite.X, sprite.Y);
        return new(sheet, scale, sprites);
    }

    /// <summary>
    /// Aims for a square: the root of the total area, or the widest drawing if that is larger,
    /// rounded up to a power of two. Three drawings of 100 by 60 cover 19968 with gutters, whose
    /// root of about 141 gives 256. Summing as double keeps large areas from overflowing.
    /// </summary>
    private static int SheetWidth(List<Raster> rasters)
    {
        var area = rasters.Sum(raster => (double)(raster.Width + 2 * Gutter) * (raster.Height + 2 * Gutter));
        var widest = rasters.Select(raster => raster.Width).DefaultIfEmpty().Max() + 2 * Gutter;
        return Math.Min(MaxSide, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(widest, Math.Sqrt(area))));
    }
}
