/*
 * Supplies a volcanic map's colours, props and painted surfaces to MapModel, which turns them into
 * textures and scattered scenery. The ground adds cracks to the base dappling, and the road is a
 * honeycomb of stones over two glowing bands. Both are built to continue across their edges, since
 * their textures repeat. The private methods draw the props, mostly from back to front, so the
 * order of their calls decides what covers what.
 */
using static Thistlecrown.Content.Palette;
using static Thistlecrown.Content.Scenery;

namespace Thistlecrown.Content;

/// <summary>A causeway of cooled rock across the floor of a volcano.</summary>
public sealed class EmberCaldera : Landscape
{
    private const int Basalt = 0x4c3848;
    private const int Lava = 0xff7a30;

    public override int Id => 500;
    public override string Name => "Ember caldera";
    public override (int Top, int Horizon) Sky => (0x3c2040, 0xe8784c);
    public override (int Plain, int Light, int Dark) Soil => (0x74504e, 0xa06450, 0x553c4c);
    public override Color GridLines => Color.Hex(0xffd8b0, 0.22f);

    public override Drawing[] Tall => [Pillars(), Vent(), BareTree(0x382a38), Pillars(), Spire()];
    public override Drawing[] Low => [Boulder(0x5c4654, 0x866468), Crystals(0xff6a48), Boulder(Basalt, 0x70565e), Flame()];
    public override Drawing[] Litter => [Pebbles(0x5c4450), Pebbles(0x94706a), Pebbles(0x5c4450), Tuft(0x4a3440), Spark(Lava)];

    public override Drawing[] Pools => [LavaPool(-40), LavaPool(36)];

    public override void PaintGround(Canvas c)
    {
        const string Crack = "M-70 8L-34 -8L-8 10L28 -4L66 12M-8 10L-16 42M28 -4L40 -34";
        // Fills the canvas, so the cracks have to follow it.
        base.PaintGround(c);
        Tile(c, 15, Id + 1, (c, dice) => c.At(0, 0, c =>
        {
            c.Line(Crack, Flat(Basalt, 0.55f), 6);
            // About one crack in three glows. The narrow orange line runs over the dark one of
            // width 6 and leaves 1.75 of it showing on each side. The choice uses the dice given
            // by Tile, so the wrapped copies of a crack agree on whether it is lit.
            if (dice.Next(3) == 0) c.Glow(0, 4, 80, Lava, 0.25f).Line(Crack, Flat(Orange, 0.8f), 2.5f);
        }, dice.Between(0.6f, 1.1f), dice.Between(0, 360)));
    }

    public override void PaintRoad(Canvas c)
    {
        // RoadLength must be a multiple of this: 960 / 64 gives 15 stones a row, and the spacing
        // carries on unbroken into the next repeat.
        const int Step = 64;
        c.Shape(Band(116), Flat(0xc8603c, 0.25f)).Shape(Band(92), Flat(0xa85238));
        var dice = new Random(Id);
        for (var row = -1; row <= 1; row++)
        {
            for (var x = 0; x < RoadLength; x += Step)
            {
                // Drawn once per stone, before its copies, so that both have the same shade, turn
                // and size.
                var (stone, turn, radius) = (Flat(0x866a6c).Lighter(dice.Between(-5, 3)), dice.Between(-5, 5), dice.Between(32, 35));
                // The outer rows move half a step, 32 pixels, so that their stones sit between
                // those of the middle row.
                var middle = x + Math.Abs(row) * Step / 2;
                // The middle row's first stone is centred on the edge at 0 and loses its left half
                // there; the copy at 960 paints that half at the other end.
                foreach (var copy in new[] { middle, middle + RoadLength })
                    c.At(copy, 150 + row * 57, c => c.Polygon(0, 0, radius, 6, stone), turn: turn);
            }
        }
    }

    /// <summary>
    /// Painted from far to near. The glow is centred at x = 120, midway between the crater's rims
    /// at 50 and 190, and the lava starts from those same rims, so the three must be moved
    /// together.
    /// </summary>
    public override void PaintSkyline(Canvas c) => c
        .Peak(-520, 0.9f, 0x8c4850, Flat(0x9c5454)).Peak(660, 0.8f, 0x8c4850, Flat(0x9c5454))
        .Glow(120, -290, 260, Lava, 0.7f).Cloud(190, -380, 1.3f, 0x5c3c50).Cloud(-380, -350, 1, 0x5c3c50)
        .Shape("M-300 10Q-40 -110 50 -290H190Q280 -110 540 10Z", 0x643a4c)
        .Shape(
            "M50 -290Q120 -304 190 -290L206 -256Q186 -262 180 -200Q168 -176 158 -240Q136 -256 128 -130"
            + "Q112 -96 104 -230Q84 -262 62 -214L38 -266Z",
            Fill.Vertical(Gold, Lava))
        .Hills(64, 300, 0, Flat(0x553c4c));

    /// <summary>
    /// The argument places the crusts and rings on opposite sides: -40 puts the plates at x = -40
    /// and 64, while 36 puts them at 36 and -57.6. Its sign thus gives two different pools from one
    /// shape.
    /// </summary>
    private static Drawing LavaPool(float crust) => Pool([Flat(Lava, 0.25f), Flat(Basalt), Flat(0xe8502c), Fill.Radial(Gold, Lava)], c => c
        .Polygon(crust, 34, 20, 5, Flat(0x6b3c40)).Polygon(-crust * 1.6f, -30, 13, 6, Flat(0x6b3c40))
        .Line(Shapes.Circle(crust / 2, -34, 11) + Shapes.Circle(-crust, 28, 7), Flat(Paper, 0.8f), 3));

    private static Drawing Pillars() => Standing(180, 196, 84, c =>
    {
        // Listed from back to front: each later column stands lower and is shorter, so it hides
        // the feet of those behind but not their tops.
        foreach (var (x, y, height) in new[] { (-8, -8, 168), (40, -4, 118), (-48, 0, 92), (6, 8, 56) })
        {
            c.At(x, y, c => c
                .Shape($"M-26 -4V{-height}H26V-4L10 4H-10Z", Fill.Vertical(0x5c485c, 0x70403f))
                .Box(10, -height, 16, height - 3, 0, Flat(Ink, 0.25f))
                .Shape($"M-26 {-height}l16 -9h20l16 9l-16 9h-20Z", Flat(0x8c7080)));
        }
    });

    /// <summary>
    /// The smoke and glow lie behind the cone. The mouth is 28 wide to each side, like the cone's
    /// top, and the lava spills from the same two points.
    /// </summary>
    private static Drawing Vent() => Standing(190, 216, 88, c => c
        .Circle(14, -184, 26, Flat(0x9c8490, 0.4f)).Circle(-6, -152, 20, Flat(0xb08c8c, 0.5f)).Glow(0, -112, 62, Lava, 0.6f)
        .Shape("M-86 4Q-44 -40 -28 -112H28Q44 -40 86 4Q0 18 -86 4Z", 0x604456).Ellipse(0, -112, 28, 9, Flat(Gold))
        .Shape("M-28 -112Q0 -100 28 -112L31 -94Q20 -98 18 -68Q10 -58 6 -88Q-6 -92 -10 -40Q-20 -30 -20 -88L-32 -92Z",
            Fill.Vertical(Amber, 0xe8502c)));

    private static Drawing Spire() => Standing(150, 236, 66, c => c
        .Shape("M-60 4L-44 -96L-28 -70L2 -228L30 -100L44 -128L62 4Q0 14 -60 4Z", Fill.Vertical(0x54406a, 0x3c2c40))
        .Shape("M2 -228L-28 -70L-18 8H0Z", Flat(White, 0.1f)).Line("M8 0L14 -40L4 -66L12 -104", Lava, 3));

    /// <summary>
    /// The two stones come last to cover the foot of the fire.
    /// </summary>
    private static Drawing Flame() => Standing(100, 84, 30, c => c
        .Glow(0, -30, 48, Lava, 0.55f)
        .Shape("M0 0C-36 -6 -20 -38 -12 -46Q-10 -36 -4 -36Q-8 -58 6 -72C8 -48 40 -12 0 0Z", Fill.Vertical(Amber, 0xf0562c))
        .Shape("M0 -2Q-16 -12 2 -36Q16 -12 0 -2Z", Flat(0xffeb9c)).Ellipse(-16, 1, 14, 8, Basalt).Ellipse(14, 2, 15, 8, Basalt));
}
