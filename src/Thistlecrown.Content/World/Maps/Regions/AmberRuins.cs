/*
 * Gives MapModel the colours, pictures and painters of a desert map. MapModel renders the ground
 * and the road into repeating textures and picks at random from the picture lists to fill its
 * scenery. The private methods at the end each build one standing picture, drawn upward from a
 * foot near y = 0. The random choices made here are seeded from Id, so changing Id also rearranges
 * the ripples and the paving.
 */
using static Thistlecrown.Content.Palette;
using static Thistlecrown.Content.Scenery;

namespace Thistlecrown.Content;

/// <summary>The paved way of a fallen city, half sunk in the dunes.</summary>
public sealed class AmberRuins : Landscape
{
    private const int Sandstone = 0xfbeac8;
    private const int Weathered = 0xc8875a;
    private const int Straw = 0xb08444;

    public override int Id => 300;
    public override string Name => "Amber ruins";
    public override (int Top, int Horizon) Sky => (0x58b0d8, 0xffe6b0);
    public override (int Plain, int Light, int Dark) Soil => (0xe2b26c, 0xf5d28c, 0xd0955a);
    public override Color GridLines => Color.Hex(0x8a5230, 0.36f);
    /// <summary>
    /// RoadAt multiplies this by at most 1.6, so the road strays no more than 0.8 world units from
    /// the grid's middle line.
    /// </summary>
    public override float RoadBend => 0.5f;

    /// <summary>
    /// MapModel picks an index with equal odds, so listing the palm twice gives it 2 chances in 7.
    /// </summary>
    public override Drawing[] Tall => [Palm(), Column(196), Arch(), Palm(), Column(120), Obelisk(), Cactus(1.7f)];
    public override Drawing[] Low => [Cactus(0.8f), Boulder(Weathered, 0xe8b47c), Urn(), Column(44), Crystals(0xffae3c)];
    public override Drawing[] Litter => [Tuft(Straw), Pebbles(0xcf9a62), Pebbles(Sandstone)];

    /// <summary>
    /// The second picture is a dry mosaic, yet it is kept clear of other scenery like a pool. It is
    /// a bare Drawing, so its coordinates start at the corner and its centre is 140, 140.
    /// </summary>
    public override Drawing[] Pools =>
    [
        Pool([Flat(0xb8b866), Flat(0xf5e2ac), Flat(0x62d0d0), Flat(0x45b8cc)], c => c.Shine("M-70 -24H-14M6 36H62M24 -52H52", 5, 0.55f)),
        new(280, 280, c => c.Outlined(0, c => c
            .Circle(140, 140, 132, Flat(0xcf9c62)).Circle(140, 140, 122, Flat(0xeccb94))
            .Around(140, 140, 12, c => c.Box(-12, -114, 24, 18, 3, Flat(0x5cb0ac)))
            .Star(140, 140, 84, Flat(0xd9925a), points: 8).Circle(140, 140, 26, Flat(Amber)))),
    ];

    public override void PaintGround(Canvas c)
    {
        // This must come first, because it fills the whole canvas and would cover the ripples.
        base.PaintGround(c);
        // The seed Id + 1 shifts the ripples away from the places of the dapples, which use Id.
        // Size and turn must come from the dice passed in, which restart for each wrapped copy, or
        // the halves of a ripple would not meet at the edges.
        Tile(c, 22, Id + 1, (c, dice) => c.At(0, 0, c => c
            .Line("M-70 0Q-35 -18 0 0T70 0M-40 26Q-10 10 20 26T76 26", Flat(Soil.Dark, 0.42f), 4),
                dice.Between(0.6f, 1.1f), dice.Between(-18, 4)));
    }

    public override void PaintRoad(Canvas c)
    {
        // Must divide RoadLength evenly (960 / 80 = 12 slabs a row), or the joints would break
        // where the picture repeats.
        const int Slab = 80;
        c.Shape(Band(112, ripple: 10), Flat(0xcf9a60, 0.55f));
        var dice = new Random(Id);
        for (var row = 0; row < 3; row++)
        {
            for (var x = 0; x < RoadLength; x += Slab)
            {
                // Both values are drawn before the skip, so a lost slab uses up as many as a kept
                // one. The middle row loses about 1 slab in 12, the outer rows 1 in 4.
                var (stone, isLost) = (Flat(0xecd0a0).Lighter(dice.Between(-5, 2)), dice.Next(row == 1 ? 12 : 4) == 0);
                var left = x + row % 2 * Slab / 2;
                if (isLost) continue;

                // The last slab of the shifted middle row starts at 920 and crosses the end at
                // 960; its copy at -40 supplies the missing half at the start.
                foreach (var copy in new[] { left, left - RoadLength }) c.Box(copy + 3, 57 + row * 63, Slab - 6, 57, 10, stone);
            }
        }
    }

    public override void PaintSkyline(Canvas c)
    {
        c.Orb(-360, -320, 66, 0xfff8d8).Cloud(420, -380, 0.8f, Cream);
        // Six steps make each pyramid, narrowing from 460 to 80 wide and rising 48 at a time to
        // 290 before scaling. Scaling about y = 0 keeps its base on the horizon.
        foreach (var (x, scale) in new[] { (300, 1f), (-60, 0.6f), (-640, 0.75f) })
            for (var step = 0; step < 6; step++)
                c.At(x, 0, c => c.Box(-230 + step * 38, -50 - step * 48, 460 - step * 76, 50, 4, Fill.Vertical(0xecb884, 0xdca474)), scale);
        c.Hills(110, 600, -100, Fill.Vertical(0xf5cf8c, 0xe8b874)).Hills(56, 440, 0, Flat(0xdfa866));
    }

    private static Drawing Palm() => Standing(220, 244, 54, c =>
    {
        c.Shape("M-13 3Q-18 -100 8 -184L20 -180Q2 -100 13 3Z", 0xb07c4c).Line("M-11 -30H7M-11 -64H5M-7 -98H6M-1 -132H10", 0x8f5f3a, 3);
        foreach (var flip in new[] { false, true })
            foreach (var (turn, rgb) in new[] { (34, 0x3c8f5c), (-44, 0x4fa85e), (-4, 0x62b860) })
                c.At(13, -182, c => c.Shape("M0 0Q44 -50 92 6L70 -4L66 6L48 -6L42 4Z", rgb), turn: flip ? -turn : turn, flip: flip);
        c.Circle(5, -174, 8, Leather).Circle(20, -172, 8, Leather);
    });

    /// <summary>
    /// The jagged top rises up to 22 above the given height, which the 26 extra pixels of the
    /// picture leave room for. The flutes end at 8 - height, so the height must stay well above 28.
    /// </summary>
    private static Drawing Column(int height) => Standing(110, height + 26, 50, c => c
        .Shape($"M-25 -10V{-height}l13 -14l11 10l14 -18l12 16V-10Z", Sandstone)
        .Line($"M-12 -20V{8 - height}M2 -20V{8 - height}", 0xd9b27c, 3).Box(13, -height, 12, height - 10, 0, Flat(Weathered, 0.35f))
        .Box(-32, -24, 64, 13, 5, Sandstone).Box(-38, -12, 76, 17, 3, 0xe2bc86));

    private static Drawing Arch() => Standing(220, 206, 100, c => c
        .Shape("M-86 4V-170H-60V-196H22V-176H56V-140H86V4H42V-90A42 46 0 0 0 -42 -90V4Z", Fill.Vertical(Sandstone, 0xd9a870))
        .Line("M-84 -40H-44M-84 -84H-44M44 -40H84M44 -84H84M-84 -128H-34M36 -128H84M-64 -40V-84M64 -84V-128M-30 -170V-194",
            Flat(Weathered, 0.55f), 3)
        .Box(-84, -168, 138, 12, 0, Flat(0x5cb0ac)).Polygon(0, -160, 17, 4, Amber));

    private static Drawing Obelisk() => Standing(110, 250, 48, c => c
        .Shape("M-28 -12L-18 -204H18L28 -12Z", 0xdc9c66).Shape("M8 -12L5 -204H18L28 -12Z", Flat(Ink, 0.13f))
        .Glow(0, -216, 32, Gold, 0.6f).Shape("M-18 -204L0 -240L18 -204Z", Amber).Box(-40, -16, 80, 21, 3, Weathered)
        .Line(Shapes.Circle(-5, -172, 6) + "M-12 -146l7 -8l7 8M-12 -128H2M-5 -110V-88M-13 -68l8 8l8 -8", 0x9c5c3c, 3));

    /// <summary>
    /// The scale applies to the picture's size as well as to the drawing, so one shape serves as
    /// both a tall and a low plant without being cut off.
    /// </summary>
    private static Drawing Cactus(float scale) => Standing((int)(96 * scale), (int)(104 * scale), 28 * scale, c => c.At(0, 0, c => c
        .Line("M0 -32H-16Q-28 -32 -28 -46V-60M0 -44H16Q27 -44 27 -56V-72", 0x4f9c62, 15)
        .Box(-12, -92, 24, 95, 12, 0x62b06c).Line("M-3 -80V-8", Flat(Lime, 0.6f), 2.5f).Star(2, -93, 8, Flat(Pink), points: 6), scale));

    private static Drawing Urn() => Standing(80, 70, 32, c => c
        .Shape("M-14 3C-40 -24 -28 -44 -12 -50L-17 -62H17L12 -50C28 -44 40 -24 14 3Z", 0xcf7448)
        .Line("M-24 -28l8 -7l8 7l8 -7l8 7l8 -7l8 7", Paper, 3).Ellipse(0, -62, 17, 4.5f, Flat(0x7d4230)));
}
