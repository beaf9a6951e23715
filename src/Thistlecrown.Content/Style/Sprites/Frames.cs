using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The stretchable surfaces of the interface: panels, buttons, tabs, slots and gauges.</summary>
public static class Frames
{
    /// <summary>The frame colours of grades 1 to 7; index 0 is for what has no grade.</summary>
    public static readonly IReadOnlyList<int> GradeColors = [Iron, Stone, Green, Blue, Violet, Gold, Coral, Pink];

    private static readonly Fill PanelFill = Fill.Vertical(Plum, DeepPlum);
    private static readonly Fill TrimLine = Fill.Solid(Trim).Alpha(0.85f);

    /// <summary>Plum with a thin gold line: the face of every window and of the lobby's tiles.</summary>
    public static Drawing Panel => Trimmed(PanelFill);

    public static Drawing Pill => Trimmed(PanelFill, width: 64, height: 48, radius: 21).Sliced(24, 23);

    /// <summary>A panel with gold flourishes in its corners.</summary>
    public static Drawing Popup => Trimmed(PanelFill, width: 112, height: 256).Sliced(44).With(c => c.Mirrored(56, _ => c
        .Line("M12 36V22Q12 12 22 12H36M12 217V231Q12 241 22 241H36", Fill.Solid(Trim).Alpha(0.55f), 2)
        .Sparkle(22, 22, 6, Trim).Sparkle(22, 231, 6, Trim)));

    /// <summary>A sunken area that holds a list or a group of figures.</summary>
    public static Drawing Well => new Drawing(40, 40, c => c
        .Box(0, 0, 40, 40, 12, Fill.Solid(Night).Alpha(0.55f), outline: 0)
        .Line(Shapes.Box(0.75f, 0.75f, 38.5f, 38.5f, 11.5f), Fill.Solid(Heather).Alpha(0.5f), 1.5f)).Sliced(14);

    public static Drawing Input => new Drawing(40, 40, c => c
        .Box(1.5f, 1.5f, 37, 37, 11, Fill.Solid(Night)).Line(Shapes.Box(3, 3, 34, 34, 9.5f), 0x7a68ad, 1.6f)).Sliced(14);

    /// <summary>A white rounded plate, to be tinted.</summary>
    public static Drawing Plate => new Drawing(36, 36, c => c.Box(0, 0, 36, 36, 14, Fill.Solid(White), outline: 0)).Sliced(15);

    public static Drawing Tip => Trimmed(Fill.Vertical(DeepPlum, Night), radius: 12);

    /// <summary>The glowing rim that marks the chosen thing.</summary>
    public static Drawing Selection => new Drawing(64, 64, c => c
        .Glowing(Gold, 6, _ => c.Line(Shapes.Box(7, 7, 50, 50, 15), Gold, 5)).Line(Shapes.Box(7, 7, 50, 50, 15), Cream, 2)).Sliced(26);

    /// <summary>The ribbon that carries a title.</summary>
    public static Drawing Ribbon(Fill fill) => new Drawing(160, 64, c => c
        .Mirrored(80, _ => c.Shape("M40 16H3L14 37L3 58H44Z", fill.Darker(14)).Shape("M28 50L44 58V50Z", Fill.Solid(Ink)))
        .Box(27, 3, 106, 48, 9, fill).Line(Shapes.Box(30.5f, 6.5f, 99, 41, 6), TrimLine, 1.6f)
        .Box(35, 10, 90, 14, 4, Fill.Solid(White).Alpha(0.14f), outline: 0)).Sliced(50, 0);

    /// <summary>A band that fades out at both ends, for banners across the screen.</summary>
    public static Drawing Band => new(256, 64, c => c.At(0, 64, _ => c
        .Box(0, 0, 64, 64, 0, Fill.Solid(Night).Alpha(0, 0.85f), outline: 0)
        .Box(0, 64, 64, 128, 0, Fill.Solid(Night).Alpha(0.85f), outline: 0)
        .Box(0, 192, 64, 64, 0, Fill.Solid(Night).Alpha(0.85f, 0), outline: 0), turn: -90));

    public static Drawing Divider => new Drawing(48, 8, c => c
        .Line("M6 4H42", Fill.Solid(Trim).Alpha(0.45f), 1.5f).Sparkle(4, 4, 4, Trim).Sparkle(44, 4, 4, Trim)).Sliced(12, 0);

    public static Drawing GaugeTrack => new Drawing(32, 20, c => c.Box(1, 1, 30, 18, 9, Fill.Solid(Night), outline: 2)).Sliced(10, 0);

    public static Drawing Trimmed(Fill fill, int width = 64, int height = 128, float radius = 16) => new Drawing(width, height, c => c
        .Box(1, 4, width - 2, height - 4, radius, Fill.Solid(Ink).Alpha(0.4f), outline: 0)
        .Box(1.5f, 1.5f, width - 3, height - 6, radius, fill)
        .Line(Shapes.Box(4.5f, 4.5f, width - 9, height - 12, radius - 3), TrimLine, 1.6f)).Sliced((int)radius + 5);

    /// <summary>A raised plate without gold, for list rows and cards.</summary>
    public static Drawing Card(Fill fill) => new Drawing(48, 96, c => c
        .Box(1.25f, 1.25f, 45.5f, 93.5f, 13, fill, outline: 2.5f)
        .Line(Shapes.Box(3.25f, 3.25f, 41.5f, 89.5f, 11), Fill.Solid(White).Alpha(0.13f), 1.5f)).Sliced(16);

    /// <summary>A glossy button standing on a darker lip.</summary>
    public static Drawing Button(Fill fill) => new Drawing(56, 64, c => c
        .Box(1.5f, 7, 53, 55.5f, 15, fill.Darker(28).Flat).Box(1.5f, 1.5f, 53, 55, 15, fill)
        .Box(7, 6, 42, 22, 10, Fill.Solid(White).Alpha(0.25f), outline: 0))
    { Border = new(19, 17, 19, 22) };

    public static Drawing RoundButton(Fill fill) => new(96, 96, c => c
        .Circle(48, 50, 45, Fill.Solid(Ink).Alpha(0.4f), outline: 0).Circle(48, 47, 44.5f, Gold, outline: 4).Circle(48, 47, 36, fill)
        .Shape("M21 42A28 28 0 0 1 75 42Q48 34 21 42Z", Fill.Solid(White).Alpha(0.25f), outline: 0));

    public static Drawing Tab(bool isOn) => isOn
        ? Trimmed(Fill.Vertical(0x9a74e8, 0x6444b8), width: 48, height: 56, radius: 13)
        : new Drawing(48, 56, c => c.Box(1.5f, 1.5f, 45, 50, 13, Fill.Vertical(0x362a56, 0x2a2044))
            .Line(Shapes.Box(4, 4, 40, 45, 10.5f), Fill.Solid(Heather).Alpha(0.8f), 1.5f)).Sliced(18);

    /// <summary>A rim in a grade's colour. With no <paramref name="inside"/> it is hollow, to lie over a portrait.</summary>
    public static Drawing Slot(Fill rim, Fill inside) => new Drawing(96, 96, c => c
        .Box(4, 4, 88, 88, 13, inside, outline: 0).Tube(Shapes.Box(4.5f, 4.5f, 87, 87, 13), rim, 4, outline: 2.25f)).Sliced(20);

    public static Drawing GradeSlot(int grade)
    {
        Fill color = GradeColors[grade];
        return Slot(color, Fill.Radial(color.Mix(Plum, 0.45f).Rgb, color.Mix(Night, 0.78f).Rgb));
    }

    public static Drawing GaugeFill(Fill fill) => new Drawing(28, 16, c => c
        .Box(0, 0, 28, 16, 8, fill, outline: 0).Box(4, 2, 20, 4.5f, 2.25f, Fill.Solid(White).Alpha(0.35f), outline: 0)).Sliced(8, 0);

    /// <summary>Overlapping stars, centred in a strip whose size is the same for every count.</summary>
    public static Drawing StarRow(Drawing star, int count, int width, int height) => new(width, height, c =>
    {
        var step = Math.Min(height * 0.9f, (width - height) / Math.Max(1f, count - 1));
        for (var i = 0; i < count; i++) c.Place(star, width / 2f + (i - (count - 1) / 2f) * step, height / 2f, height);
    });

    /// <summary>Sunbeams, to turn slowly behind a prize.</summary>
    public static Drawing Rays =>
        new(192, 192, c => c.Clipped(Shapes.Star(96, 96, 400, points: 12, inner: 0.035f), _ => c.Glow(96, 96, 96, White))
        .Glow(96, 96, 56, White, 0.8f));
}
