/*
 * Describes a snowbound map whose road is a frozen stream. MapModel reads the colours and picture
 * lists and renders the painters into textures, while the ground is left to the base class's
 * dappling in the Soil colours. The private methods draw the props, laying snow over the rock or
 * needles it rests on.
 */
using static Thistlecrown.Content.Palette;
using static Thistlecrown.Content.Scenery;

namespace Thistlecrown.Content;

/// <summary>A frozen stream in a high pass, between firs and spires of ice.</summary>
public sealed class FrostPeaks : Landscape
{
    private const int Snow = 0xf7fbff;
    private const int Slate = 0x8794bd;

    public override int Id => 400;
    public override string Name => "Frost peaks";
    public override (int Top, int Horizon) Sky => (0x5a84d0, 0xdcecff);
    public override (int Plain, int Light, int Dark) Soil => (0xd3e2f4, 0xf4f9ff, 0xb0c4ea);
    public override Color GridLines => Color.Hex(0x5a72b0, 0.38f);
    /// <summary>
    /// The stream winds up to 1.6 times this, about 3 world units, to either side of the grid's
    /// middle line.
    /// </summary>
    public override float RoadBend => 1.9f;

    /// <summary>
    /// The four firs differ only in colour and together take 4 picks of 6.
    /// </summary>
    public override Drawing[] Tall => [Fir(0x3a7f80), Fir(0x2f6a7c), Fir(0x478c88), Fir(0x356f86), Crag(), BareTree(0x74688c)];
    public override Drawing[] Low => [Boulder(Slate, Snow), Crystals(0x86d8f8), Drift(), Drift(), Bush(0x5a9498, Red)];
    public override Drawing[] Litter => [Tuft(0x93a8cc), Pebbles(Snow), Pebbles(0xb4c2e0), Spark(White)];

    public override Drawing[] Pools =>
    [
        Pool([Flat(Snow), Flat(0x9cc4e8), Flat(0xb0e2f5), Flat(0x9ad4f0)], c => c
            .Shine("M-80 10L-30 -6L-6 22L50 8M-30 -6L-18 -52M-6 22L-16 62", 3).Shine("M30 -30L64 -60M50 -20L72 -40", 6, 0.5f)),
    ];

    public override void PaintRoad(Canvas c)
    {
        // Snow bank, darker rim and ice, each narrower than the last. They share one ripple so
        // that the rim keeps an even width.
        c.Shape(Band(112, ripple: 10), Flat(Snow, 0.85f)).Shape(Band(94, ripple: 10), Flat(0xa8c8e8))
            .Shape(Band(86, ripple: 10), Flat(0xbcdff0));
        // The clip at 82 ends the cracks 4 pixels inside the ice, whose edge is at 86 with the
        // same ripple.
        c.Clipped(Band(82, ripple: 10), c => Tile(c, 16, Id, (c, dice) => c.At(0, 0, c => c
            .Shine("M-50 6L-16 -6L6 12L48 0M-16 -6L-8 -30", 2.5f, 0.6f), dice.Between(0.6f, 1.1f), dice.Between(0, 360))));
    }

    /// <summary>
    /// Runs from far to near, with the paler peaks behind the darker ones. The hills fade into
    /// 0xd3e2f4, the same value as Soil.Plain, so change the two together.
    /// </summary>
    public override void PaintSkyline(Canvas c) => c
        .Blurred(36, c => c.Line("M-800 -330Q-400 -470 0 -370T800 -420", Flat(Mint, 0.5f), 56))
        .Peak(-240, 0.9f, 0xb0c0ea, Flat(Snow)).Peak(620, 1, 0xb0c0ea, Flat(Snow))
        .Peak(-580, 1.15f, 0x93a4d8, Flat(Snow)).Peak(210, 1.3f, 0x93a4d8, Flat(Snow))
        .Hills(70, 460, -60, Fill.Vertical(Snow, 0xd3e2f4));

    private static Drawing Fir(int needles) => Standing(176, 256, 62, c =>
    {
        c.Box(-9, -44, 18, 48, 4, 0x6b5058);
        // Tiers go from the bottom up so that each overlaps the one below. The top one reaches
        // -160 - 144 * 0.6, about -246, which fits the height of 256.
        foreach (var (y, scale) in new[] { (-32, 1f), (-96, 0.8f), (-160, 0.6f) })
        {
            c.At(0, y, c => c
                .Shape("M0 -140Q-34 -56 -80 -6Q0 16 80 -6Q34 -56 0 -140Z", needles)
                .Shape("M0 -144Q-26 -76 -56 -38Q-38 -26 -26 -44Q-10 -22 6 -44Q26 -26 34 -46Q46 -36 54 -42Q26 -76 0 -144Z",
                    Fill.Vertical(Snow, 0xdfeafa)), scale);
        }
    });

    /// <summary>
    /// The snow rises up to 3 pixels above the rock's ridge so that no slate shows along it. The
    /// shade comes last and darkens rock and snow alike.
    /// </summary>
    private static Drawing Crag() => Standing(210, 200, 96, c => c
        .Shape("M-90 4L-66 -92L-42 -104L-12 -190L30 -150L44 -84L68 -74L92 4Q0 16 -90 4Z", Slate)
        .Shape("M-36 -122L-12 -193L32 -151L38 -116L16 -130L2 -108L-16 -132ZM-72 -72L-67 -94L-42 -106L-40 -84L-54 -86Z", Flat(Snow))
        .Shape("M-12 -190L30 -150L44 -84L68 -74L92 4Q56 10 18 10L6 -84Z", Flat(Ink, 0.14f)));

    /// <summary>
    /// The crest curves only to about -36, not to its control point at -52, and so stays within the
    /// height of 44.
    /// </summary>
    private static Drawing Drift() => Standing(140, 44, 0, c => c
        .Shape("M-66 4Q-44 -20 -26 -20Q0 -52 30 -22Q50 -20 66 4Q0 16 -66 4Z", Fill.Vertical(White, 0xc4d4f0)));
}
