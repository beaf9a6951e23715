/*
 * Describes an arena map through colours, picture lists and painters that MapModel reads while it
 * builds the scene. The ground keeps the base class's dappling, tinted by Soil, so only the road
 * and the skyline are painted here. The private methods draw single standing props, and several
 * take a colour so that one shape yields several entries in the lists.
 */
using static Thistlecrown.Content.Palette;
using static Thistlecrown.Content.Scenery;

namespace Thistlecrown.Content;

/// <summary>The arena: a raked sand floor inside a ring of banners and stone pillars, under an evening sky.</summary>
public sealed class Colosseum : Landscape
{
    private const int Sand = 0xe6c88a;
    private const int Stone = 0xb9a7c9;
    private const int Shadow = 0x8d7aa6;

    public override int Id => 1000;
    public override string Name => "Arena";
    public override (int Top, int Horizon) Sky => (0x6d5aa8, 0xf7c59f);
    public override (int Plain, int Light, int Dark) Soil => (Sand, 0xf3dca6, 0xcfa96c);
    public override Color GridLines => Color.Hex(0x8a5a3a, 0.34f);
    public override float RoadBend => 0.6f;

    /// <summary>
    /// Each entry has an equal chance, so banners make up half of the picks, pillars a third and
    /// the brazier a sixth.
    /// </summary>
    public override Drawing[] Tall =>
        [Pillar(Stone), Banner(Red), Pillar(0xc9b8d8), Banner(0x3f8fcf), Brazier(), Banner(Gold)];

    public override Drawing[] Low => [Boulder(Stone, Sand), Crate(), Shield(Red), Shield(0x3f8fcf), Boulder(Shadow, 0xf3dca6)];

    public override Drawing[] Litter => [Pebbles(0xcfa96c), Pebbles(0xf3dca6), Tuft(0xa89a5c), Spark(Gold)];

    /// <summary>
    /// This one holds no water: it is a disc of sand colours with an emblem, but scenery still
    /// keeps its distance from it as from a pool.
    /// </summary>
    public override Drawing[] Pools =>
    [
        Pool([Flat(0xcfa96c), Flat(0xdcb878), Flat(0xe9cf95), Flat(0xf3dca6)], c => c
            .Star(0, 0, 46, Flat(Gold, 0.55f), points: 8, inner: 0.55f).Circle(0, 0, 14, Flat(Red, 0.6f))),
    ];

    public override void PaintRoad(Canvas c)
    {
        // Equal ripples keep the edges of both bands parallel, as the wave in Band depends only on
        // the step, the side and the ripple.
        c.Shape(Band(110, ripple: 4), Flat(0xcfa96c, 0.8f)).Shape(Band(92, ripple: 4), Flat(0xeed49a));
        // Clipping at 90 stops the rake marks 2 pixels short of the light band's edge at 92. Each
        // mark is 40 to 120 long, from two separate draws, and Tile carries it over the picture's
        // ends.
        c.Clipped(Band(90, ripple: 4), c => Tile(c, 20, Id, (c, dice) =>
            c.Line($"M{-dice.Between(20, 60)} 0H{dice.Between(20, 60)}", Flat(0xcfa96c, 0.6f), 3)));
    }

    public override void PaintSkyline(Canvas c)
    {
        c.Orb(-420, -300, 50, 0xffe6b0).Cloud(260, -380, 1).Cloud(-60, -420, 0.7f);
        // The stands of the far side, tier above tier.
        c.Hills(60, 420, -40, Fill.Vertical(0x9d86bb, 0x7f6aa0)).Hills(20, 320, -150, Fill.Vertical(0xb9a7c9, 0x9d86bb));
        // From -760 to 760 in steps of 95 gives 17 columns, with the ninth exactly at 0. They come
        // after the hills so that they stand in front of the stands.
        for (var x = -760; x <= 760; x += 95)
        {
            c.Box(x - 10, -240, 20, 180, 4, Fill.Vertical(0xd8cae6, Stone));
            c.Shape($"M{x - 16} -244H{x + 16}L{x + 10} -256H{x - 10}Z", Stone);
        }
    }

    private static Drawing Pillar(int rgb) => Standing(90, 250, 40, c => c
        .Box(-26, -20, 52, 24, 4, Shadow)
        .Box(-18, -222, 36, 204, 6, Fill.Vertical(rgb, Shadow))
        .Line("M-6 -212V-30M8 -212V-30", Flat(White, 0.35f), 3)
        .Box(-28, -246, 56, 26, 6, rgb));

    /// <summary>
    /// The cloth starts at x = 4, the pole's right edge, and its notch and star share the middle at
    /// 31. The lower shade is derived from the cloth's colour, so a new banner needs just one
    /// value.
    /// </summary>
    private static Drawing Banner(int cloth) => Standing(100, 260, 30, c => c
        .Box(-4, -256, 8, 260, 3, Wood)
        .Shape("M4 -240H58V-120L31 -140L4 -120Z", Fill.Vertical(cloth, Fill.Solid(cloth).Darker(20).Rgb))
        .Star(31, -200, 12, Gold, points: 5));

    /// <summary>
    /// The flame comes last and starts at -98, just below the bowl's rim at -100, so that no gap
    /// shows between them.
    /// </summary>
    private static Drawing Brazier() => Standing(90, 150, 34, c => c
        .Shape("M-10 3L-6 -80H6L10 3Z", Shadow)
        .Shape("M-34 -80Q0 -64 34 -80L28 -100H-28Z", Stone)
        .Glow(0, -110, 36, 0xffa040, 0.6f)
        .Shape("M-20 -98Q-16 -126 0 -146Q4 -122 18 -128Q22 -110 20 -98Z", Fill.Vertical(0xffe080, 0xff7a30)));

    private static Drawing Crate() => Standing(90, 70, 50, c => c
        .Box(-34, -62, 68, 64, 4, 0xb07a45).Line("M-34 -62L34 2M34 -62L-34 2", 0x7d5238, 5));

    private static Drawing Shield(int rgb) => Standing(80, 80, 30, c => c
        .Shape("M0 -76Q30 -70 30 -56Q30 -18 0 2Q-30 -18 -30 -56Q-30 -70 0 -76Z", rgb)
        .Star(0, -40, 14, Gold, points: 5));
}
