namespace Thistlecrown.Content;

public sealed partial record PackedSheet
{
    private const byte Opaque = byte.MaxValue;

    /// <summary>
    /// Tells the texture of a sheet of sliced sprites, and its copy at the design size, where each sprite's middle lets nothing
    /// through, measured on the pixels of each, so that the device need not draw what lies beneath a frame's middle.
    /// </summary>
    public void MarkOpaqueMiddles(Texture texture)
    {
        texture.OpaqueParts = OpaqueMiddles(Raster, 1);
        if (texture.AtDesignSize is { } copy) copy.OpaqueParts = OpaqueMiddles(Raster.Halved(), 2);
    }

    /// <summary>
    /// The opaque parts of the sheet at a reduction of its pixels, as fractions, less half a pixel all round for filtering.
    /// </summary>
    private UvRect[] OpaqueMiddles(Raster raster, int reduction)
    {
        var parts = new List<UvRect>();
        foreach (var sprite in Sprites)
        {
            var border = sprite.Drawing.Border;
            var (left, top) = (sprite.X + (int)(border.Left * Scale), sprite.Y + (int)(border.Top * Scale));
            var right = sprite.X + sprite.Width - (int)(border.Right * Scale);
            var end = sprite.Y + sprite.Height - (int)(border.Bottom * Scale);
            var bounds = new Area(Up(sprite.X), Up(sprite.Y),
                (sprite.X + sprite.Width) / reduction, (sprite.Y + sprite.Height) / reduction);
            if (GrownOpaque(raster, new(Up(left), Up(top), right / reduction, end / reduction), bounds) is not { } opaque) continue;

            parts.Add(new((opaque.Left + 0.5f) / raster.Width, (opaque.Top + 0.5f) / raster.Height,
                (opaque.Right - 0.5f) / raster.Width, (opaque.End - 0.5f) / raster.Height));
        }
        return [.. parts];

        int Up(int pixels) => (pixels + reduction - 1) / reduction;
    }

    /// <summary>
    /// The middle grown a pixel at a time on each side while what it takes in is opaque, within the sprite; nothing where the middle
    /// itself is empty or lets anything through.
    /// </summary>
    private static Area? GrownOpaque(Raster raster, Area middle, Area bounds)
    {
        if (middle.Right <= middle.Left || middle.End <= middle.Top || !IsOpaque(raster, middle)) return null;

        for (var grew = true; grew;)
        {
            grew = false;
            var wider = middle with { Left = middle.Left - 1 };
            if (wider.Left >= bounds.Left && IsOpaque(raster, wider with { Right = middle.Left })) (middle, grew) = (wider, true);
            wider = middle with { Right = middle.Right + 1 };
            if (wider.Right <= bounds.Right && IsOpaque(raster, wider with { Left = middle.Right })) (middle, grew) = (wider, true);
            var taller = middle with { Top = middle.Top - 1 };
            if (taller.Top >= bounds.Top && IsOpaque(raster, taller with { End = middle.Top })) (middle, grew) = (taller, true);
            taller = middle with { End = middle.End + 1 };
            if (taller.End <= bounds.End && IsOpaque(raster, taller with { Top = middle.End })) (middle, grew) = (taller, true);
        }
        return middle;
    }

    private static bool IsOpaque(Raster raster, Area area)
    {
        for (var y = area.Top; y < area.End; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                if (raster.Pixels[((y * raster.Width) + x) * Raster.BytesPerPixel + 3] != Opaque) return false;
            }
        }
        return true;
    }

    /// <summary>Pixels from the left column and top row up to the right column and end row.</summary>
    private readonly record struct Area(int Left, int Top, int Right, int End);
}
