/*
 * Describes a green map with a cart road, as colours, picture lists and painters for MapModel to
 * render and scatter. The ground, the grid lines and the bend of the road keep the base class's
 * defaults. The private methods draw the props, and their later calls paint over the earlier ones.
 */
using static Thistlecrown.Content.Palette;
using static Thistlecrown.Content.Scenery;

namespace Thistlecrown.Content;

/// <summary>A cart road through a flowering glade.</summary>
public sealed class MeadowRoad : Landscape
{
    private const int Grass = 0x3f9455;
    private const int Bark = 0x7d5238;

    public override int Id => 100;
    public override string Name => "Meadow road";
    public override (int Top, int Horizon) Sky => (0x6dbdf0, 0xd9f3f0);
    public override (int Plain, int Light, int Dark) Soil => (0x6cb866, 0xa2d673, 0x4fa161);

    /// <summary>
    /// Five picks in six are oaks, but only one in six bears fruit.
    /// </summary>
    public override Drawing[] Tall => [Oak(0x3f9c60), Oak(0x348a5a), Oak(0x55ad5c), Oak(0x3f9c60, fruit: Coral), Poplar(), Oak(0x2f7f55)];
    public override Drawing[] Low => [Bush(0x47a45c, Pink), Bush(0x3d9659, Cream), Boulder(0xb4b4c4, 0x86c765), Stump(), Paling()];

    /// <summary>
    /// The repeats are weights: plain grass tufts fill 4 of the 8 places, so flowers stay in the
    /// minority.
    /// </summary>
    public override Drawing[] Litter =>
        [Tuft(Grass), Tuft(Grass), Tuft(Grass), Tuft(0x9ad777), Tuft(Grass), Flower(Cream, Grass),
         Flower(0xe3b8ff, Grass), Flower(0xffe680, Grass)];

    public override Drawing[] Pools =>
    [
        Pool([Flat(0x57a55c), Flat(0xcdc48c), Flat(0x74cbe0), Flat(0x5fb9dc)], c => c
            .Shine("M-70 -30H-20M10 40H64M20 -52H50", 5, 0.5f)
            .Circle(-50, 36, 18, Flat(Leaf)).Circle(64, -14, 14, Flat(Leaf)).Star(-48, 34, 9, Flat(Pink), points: 6)),
    ];

    public override void PaintRoad(Canvas c)
    {
        // Verge, track and worn middle, from wide to narrow. The middle has a stronger ripple, so
        // its edges don't run parallel to the track's.
        c.Shape(Band(104), Flat(0x9fbf72, 0.7f)).Shape(Band(88), Flat(0xc4bb82)).Shape(Band(40, ripple: 11), Flat(0xcfc48e, 0.8f));
        // The clip at 84 keeps the 60 pebbles 4 pixels inside the track, and Tile brings those
        // that cross an end back in at the other.
        c.Clipped(Band(84), c => Tile(c, 60, Id,
            (c, dice) => c.Ellipse(0, 0, dice.Between(3, 9), dice.Between(3, 6), Flat(0xa89a6c, 0.5f))));
    }

    /// <summary>
    /// The paler hills come first, so the greener ones overlap them and look nearer.
    /// </summary>
    public override void PaintSkyline(Canvas c) => c
        .Orb(400, -330, 54, 0xfff6c8).Cloud(-430, -330, 1.2f).Cloud(90, -390, 0.8f).Cloud(640, -240, 1)
        .Hills(210, 560, 0, Fill.Vertical(0x9fd6b4, 0xbfe6c4)).Hills(120, 420, -130, Fill.Vertical(0x7cc47f, 0x93d083));

    private static Drawing Oak(int rgb, int? fruit = null) => Standing(200, 232, 64, c =>
    {
        // Held as a Fill rather than a number so that the darker and lighter leaves can be derived
        // from the one colour.
        Fill leaves = rgb;
        c.Shape("M-17 3Q-8 -20 -9 -100H9Q8 -20 17 3Q0 8 -17 3Z", Bark).Line("M0 -62L-26 -96M2 -72L24 -100", Bark, 7);
        // Dark leaves at the back, then the main crown, then the highlights; another order would
        // bury the light spots.
        c.Circle(-50, -116, 43, leaves.Darker(7)).Circle(50, -118, 43, leaves.Darker(7)).Circle(0, -118, 42, leaves.Darker(9));
        c.Circle(0, -166, 59, leaves).Circle(-46, -148, 34, leaves).Circle(48, -150, 31, leaves);
        c.Circle(-18, -186, 27, leaves.Lighter(8).Flat).Circle(-52, -158, 14, leaves.Lighter(6).Flat)
            .Circle(20, -198, 11, leaves.Lighter(8).Flat);
        // Without a fruit colour the tree is finished here. The test is for null, so even black,
        // 0, would count as a colour.
        if (fruit is not { } color) return;

        foreach (var (x, y) in new[] { (-58, -116), (-14, -134), (30, -164), (56, -120), (-34, -166) }) c.Circle(x, y, 6.5f, color);
    });

    private static Drawing Poplar() => Standing(120, 262, 44, c => c
        .Box(-7, -60, 14, 64, 4, Bark)
        .Shape("M0 -256C44 -214 66 -110 40 -66Q0 -30 -40 -66C-66 -110 -44 -214 0 -256Z", 0x68b856)
        .Shape("M-4 -232C-32 -196 -42 -140 -32 -108Q-6 -150 -4 -232Z", Flat(Lime, 0.6f)));

    /// <summary>
    /// The cut face is 23 wide to each side, matching the trunk's top, and covers its straight
    /// edge.
    /// </summary>
    private static Drawing Stump() => Standing(90, 48, 40, c => c
        .Shape("M-34 3Q-22 -8 -23 -32H23Q22 -8 34 3Q0 12 -34 3Z", Leather)
        .Ellipse(0, -32, 23, 10, Flat(0xe2bd86)).Line(Shapes.Ellipse(0, -32, 12, 4.5f), Wood, 2));

    private static Drawing Paling() => Standing(140, 66, 62, c =>
    {
        // The rails come before the posts, which then stand in front of them.
        c.Line("M-62 -40L62 -36M-62 -17L62 -19", 0xb07a45, 8);
        foreach (var x in new[] { -46, 0, 46 }) c.Shape($"M{x - 7} 3V-50L{x} -60L{x + 7} -50V3Z", 0xd9a566);
    });
}
