/*
 * Describes the castle court as a landscape, with its own ground, road and skyline. PaintGround
 * and PaintSkyline each start a new Random from Id, so neither depends on the other having run,
 * and each repeats its picture. The standing pieces draw upward from a foot at the origin, with
 * negative y, and leave shadow and outline to Standing. Within a piece the order of calls is the
 * order of layers, later over earlier.
 */
using static Thistlecrown.Content.Palette;
using static Thistlecrown.Content.Scenery;

namespace Thistlecrown.Content;

/// <summary>The moonlit court of the castle, overgrown with briars.</summary>
public sealed class ThornCastle : Landscape
{
    private const int Masonry = 0x77709f;
    private const int Briar = 0x2c4c54;
    private const int Rose = 0xe0568c;

    public override int Id => 600;
    public override string Name => "Thorn castle";
    public override (int Top, int Horizon) Sky => (0x241c50, 0x6a58a8);
    public override (int Plain, int Light, int Dark) Soil => (0x66709a, 0x93a2cc, 0x434870);
    public override Color GridLines => Color.Hex(0xe8ecff, 0.32f);
    public override float RoadBend => 0;

    public override Drawing[] Tall => [Turret(), Bramble(), Wall(), Bramble(), Banner(), Lantern()];
    public override Drawing[] Low => [Bush(0x2f5c5c, Rose), Bush(0x35505f, Violet), Brazier(), Boulder(0x68648c, 0x4c7c74)];
    public override Drawing[] Litter => [Tuft(0x4c8478), Tuft(0x3c6868), Pebbles(0x77709f), Flower(Rose, 0x4c8478), Spark(0xb89cff)];

    /// <summary>
    /// Here coordinates count from the corner of the picture, with the centre at 130, 130, not from
    /// a foot. The twelve marks run from radius 100 to 117, on the rim between the water at 98 and
    /// the edge at 118.
    /// </summary>
    public override Drawing[] Pools =>
    [
        new(260, 260, c => c.Outlined(0, c => c
            .Circle(130, 130, 126, Flat(0x3a345c)).Circle(130, 130, 118, Flat(0x8c86b4))
            .Circle(130, 130, 98, Fill.Radial(0x4c6cb8, 0x2c3470))
            .Around(130, 130, 12, c => c.Line("M0 -100V-117", Masonry, 3)).Orb(150, 112, 18, 0xe4e8ff)
            .Shine("M70 150H120M110 176H170", 4, 0.3f))),
    ];

    public override void PaintGround(Canvas c)
    {
        // Two flagstones to a cell each way, so that the joints agree with the grid.
        const int Flagstone = 60;
        var dice = new Random(Id);
        c.Background(Flat(0x5c648e));
        // A stone is 56 wide in its cell of 60. The 2 left free on each side make joints of 4, in
        // which the background shows.
        for (var x = 0; x < GroundSide; x += Flagstone)
            for (var y = 0; y < GroundSide; y += Flagstone)
                c.Box(x + 2, y + 2, Flagstone - 4, Flagstone - 4, 8, Flat(Soil.Plain).Lighter(dice.Between(-2, 2.5f)));
        Dapple(c, strength: 0.6f);
    }

    public override void PaintRoad(Canvas c)
    {
        c.Shape(Band(90, ripple: 0), Flat(Ink, 0.25f)).Shape(Band(84, ripple: 0), Flat(0x7c3460));
        c.Line($"M0 78H{RoadLength}M0 222H{RoadLength}", Flat(Trim, 0.7f), 5);
        // The first star stands half a step in, so the spacing also holds where two lengths meet,
        // provided RoadLength is a multiple of 120.
        for (var x = 60; x < RoadLength; x += 120) c.Star(x, 150, 34, Flat(0x944470), points: 8).Polygon(x, 150, 10, 4, Flat(Trim, 0.5f));
    }

    public override void PaintSkyline(Canvas c)
    {
        var dice = new Random(Id);
        // The stars come first, so that the moon, the hills and the castle cover those behind
        // them.
        for (var i = 0; i < 70; i++) c.Sparkle(dice.Between(-850, 850), dice.Between(-480, -120), dice.Between(2, 6), Lilac);
        c.Orb(330, -330, 70, 0xf0eeff).Circle(310, -346, 13, Flat(Lilac, 0.6f)).Circle(352, -308, 9, Flat(Lilac, 0.6f));
        // The wall runs from x -330 to 230, the centres of the two outer towers, and has their
        // colour, so that all merge into one silhouette.
        c.Hills(110, 520, 0, Flat(0x3a3068)).Box(-330, -150, 560, 160, 0, Flat(0x201a44));
        foreach (var (x, height) in new[] { (-330, 200), (-190, 250), (-50, 320), (90, 240), (230, 190) })
        {
            // The body is 72 wide; the roof overhangs it by 12 on each side and rises 96. The
            // tallest tower, 320, ends at y -416, within the 470 that VictoryPicture has above the
            // horizon.
            c.Shape($"M{x - 36} 10V{-height}h-12l48 -96l48 96h-12V10Z", Flat(0x201a44));
            // The window is 28 high and starts at 30 - height, so its middle is 44 - height, where
            // the glow is centred.
            c.Glow(x, 44 - height, 30, Amber, 0.4f).Box(x - 7, 30 - height, 14, 28, 7, Flat(Gold));
        }
    }

    private static Drawing Turret() => Standing(150, 300, 68, c => c
        .Shape("M-48 0V-176H48V0Q0 16 -48 0Z", Masonry).Shape("M22 6V-176H48V0Z", Flat(Ink, 0.2f))
        .Line("M-40 -40H-12M4 -62H34M-34 -84H-16M-6 -20H20", Flat(Ink, 0.2f), 3)
        .Shape("M-64 -172Q-20 -220 0 -292Q20 -220 64 -172Q0 -154 -64 -172Z", 0x6c3c88)
        .Glow(-4, -122, 38, Amber, 0.5f).Shape("M-15 -104V-128Q-4 -148 7 -128V-104Z", Fill.Vertical(Paper, Amber))
        .Line("M-46 -6Q10 -20 46 -58M-46 -58Q-10 -66 46 -96", Briar, 6).Circle(-8, -20, 6, Rose).Circle(26, -84, 6, Rose));

    /// <summary>
    /// Four merlons of 34 and three gaps of 24 add up to 208, the way from -104 to 104. If one
    /// width changes, another must make up for it, or the wall no longer fits its joints.
    /// </summary>
    private static Drawing Wall() => Standing(230, 150, 110, c => c
        .Shape("M-104 4V-140h34v22h24v-22h34v22h24v-22h34v22h24v-22h34V4Z", Masonry)
        .Line("M-102 -88H102M-102 -56H102M-102 -24H102M-60 -88V-56M10 -88V-56M70 -88V-56M-26 -56V-24M44 -56V-24M-70 -24V0",
            Flat(Ink, 0.18f), 3)
        .Line("M-90 2Q-80 -70 -30 -70T20 -112M60 2Q90 -40 76 -84", Briar, 6).Circle(-62, -58, 7, Rose)
        .Circle(4, -84, 6, Rose).Circle(78, -46, 7, Rose));

    private static Drawing Bramble() => Standing(200, 220, 70, c =>
    {
        // The smaller, flipped, darker briar comes first, so that the full-sized one lies over it.
        foreach (var (scale, flip, rgb) in new[] { (0.72f, true, 0x243c4c), (1f, false, 0x35605f) })
        {
            c.At(0, 0, c => c
                .Line("M0 -4C-60 -60 -60 -150 0 -186C50 -208 84 -160 56 -134C36 -120 16 -144 34 -154", rgb, 16)
                .Shape(
                    "M-34 -44l-30 4l20 -24ZM-48 -104l-28 -16l30 -8ZM-24 -172l-8 -30l26 16ZM40 -196l24 -18l-4 30ZM-34 -84l28 -12l-30 -12Z",
                    Flat(rgb))
                .Glow(-42, -140, 28, Rose, 0.4f).Around(-42, -140, 5, c => c.Circle(0, -8, 8, Rose)).Circle(-42, -140, 5, Flat(Pink)),
                    scale, flip: flip);
        }
    });

    private static Drawing Banner() => Standing(100, 226, 30, c => c
        .Line("M0 0V-208M-36 -190H36", 0x3a3050, 7).Polygon(0, -212, 10, 4, Trim)
        .Shape("M-30 -188H30V-70L0 -94L-30 -70Z", 0x9c3c70).Shape("M-17 -126L-20 -156L-8 -144L0 -162L8 -144L20 -156L17 -126Z", Trim));

    /// <summary>
    /// Both ends of the light on the ground are Amber and only the alpha falls to 0, so it fades
    /// without a change of hue. The dark lid and collar come last, to cover the edges of the glass.
    /// </summary>
    private static Drawing Lantern() => Standing(130, 210, 28, c => c
        .Ellipse(0, 0, 62, 17, Fill.Radial(Amber, Amber).Alpha(0.4f, 0)).Glow(0, -146, 62, Amber, 0.5f)
        .Line("M0 0V-124", 0x2c2444, 8).Box(-13, -14, 26, 17, 4, 0x3a3050)
        .Shape("M-11 -126L-17 -164H17L11 -126Z", Fill.Vertical(Paper, Amber))
        .Shape("M-23 -163L0 -186L23 -163ZM-14 -128H14V-121H-14Z", Flat(0x2c2444)));

    /// <summary>
    /// The bowl is painted last: in the middle it covers y -42 to -20, and so hides the base of the
    /// flame and the joint of the legs.
    /// </summary>
    private static Drawing Brazier() => Standing(100, 100, 28, c => c
        .Glow(0, -54, 46, Violet, 0.6f)
        .Shape("M0 -36C-30 -42 -14 -66 -8 -72Q-4 -62 0 -66Q-2 -80 6 -90C10 -70 32 -42 0 -36Z", Fill.Vertical(0xf0d8ff, Violet))
        .Line("M-14 2L0 -26L14 2", 0x2c2444, 5).Shape("M-26 -42H26Q20 -20 0 -20Q-20 -20 -26 -42Z", 0x4a4068));
}
