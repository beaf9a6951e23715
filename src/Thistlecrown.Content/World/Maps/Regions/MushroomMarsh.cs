/*
 * Describes the marsh as one landscape: its colours, its lists of scenery and the painting of its
 * road and skyline. The lists build new drawings at each read, from private methods that set a
 * thing on its foot through Standing or float it on a pool through Pool. Cluster and the skyline
 * go further and place finished drawings inside a larger one. Id seeds the planks here and the
 * litter in VictoryPicture, so a new Id changes the look of both.
 */
using static Thistlecrown.Content.Palette;
using static Thistlecrown.Content.Scenery;

namespace Thistlecrown.Content;

/// <summary>A boardwalk over wet moss, under toadstools as tall as trees.</summary>
public sealed class MushroomMarsh : Landscape
{
    private const int Sedge = 0x2f6b5e;
    private const int Stalk = 0xeadfd0;

    public override int Id => 200;
    public override string Name => "Mushroom marsh";
    public override (int Top, int Horizon) Sky => (0x5b5aa0, 0xb4dcc8);
    public override (int Plain, int Light, int Dark) Soil => (0x508f72, 0x7fb577, 0x38707a);
    public override float RoadBend => 1.1f;

    public override Drawing[] Tall => [Toadstool(0xd9587a), Toadstool(0x8f68d6), Bellcap(0x58b9d6), Willow(), Bellcap(0xe89a58), Willow()];
    public override Drawing[] Low =>
        [Reeds(), Reeds(), Cluster(0xe06a8a), Cluster(0x7fd8e8), Boulder(0x77839c, 0x6fb072), Bush(0x357a66, Violet)];
    public override Drawing[] Litter =>
        [Tuft(Sedge), Tuft(Sedge), Tuft(0x86bd84), Tuft(Sedge), Button(Coral), Button(0xc9a2ff), Spark(0xd6ff8a)];

    public override Drawing[] Pools => [Bog(Pink), Bog(Cream)];

    public override void PaintRoad(Canvas c)
    {
        const int PlankWidth = 40;
        c.Shape(Band(122, ripple: 11), Flat(0x3f7c78, 0.75f)).Shape(Band(106, ripple: 11), Flat(0x3f8088));
        c.Line($"M0 100H{RoadLength}M0 200H{RoadLength}", 0x574a48, 14);
        var dice = new Random(Id);
        // A plank is 36 wide on a pitch of 40 and centred on x, so the first spans 2 to 38. The
        // gaps of 4 show the beams, which must therefore be painted before.
        for (var x = PlankWidth / 2; x < RoadLength; x += PlankWidth)
        {
            // Each plank takes three draws in this order: shade, offset across the road, turn. One
            // draw more or less would change all planks after it.
            var wood = Flat(0x9c8a68).Lighter(dice.Between(-4, 3));
            c.At(x, 150 + dice.Between(-6, 6), c => c
                .Box(-18, -80, 36, 160, 5, wood).Line("M-6 -34V10M7 -4V38", wood.Darker(6), 2)
                .Circle(0, -52, 2.5f, wood.Darker(18)).Circle(0, 52, 2.5f, wood.Darker(18)), turn: dice.Between(-1.2f, 1.2f));
        }
    }

    public override void PaintSkyline(Canvas c)
    {
        c.Orb(-330, -330, 50, 0xeaffd9).Hills(130, 480, 0, Fill.Vertical(0x78a4ac, 0x9cc8bc));
        // Place centres a drawing, so 30 - size / 2 puts its lower edge at y 30. At size 420 the
        // picture, 236 high, is scaled by 1.78 and the foot comes to about y -6. The hills painted
        // next reach up to y -14 even at their lowest, and so hide it.
        foreach (var (x, size) in new[] { (-620, 420), (-170, 300), (170, 380), (560, 460) })
            c.Tinted(0x7c9cb4, 0.82f, c => c.Place(Toadstool(Violet), x, 30 - size / 2f, size));
        c.Hills(60, 330, -90, Flat(0x64a088));
    }

    private static Drawing Bog(int blossom) => Pool([Flat(0x3f7a66), Flat(0x5a9c96), Flat(0x3a7f8e), Flat(0x33708a)], c => c
        .Line(Shapes.Circle(30, -30, 24) + Shapes.Circle(30, -30, 10), Flat(White, 0.22f), 3)
        .Circle(-56, 20, 24, Flat(0x72b870)).Circle(-18, 56, 15, Flat(0x62a86c)).Circle(76, 34, 18, Flat(0x72b870))
        .Star(-54, 18, 13, Flat(blossom), points: 7));

    /// <summary>
    /// Layers run from back to front: underside, stalk, cap, spots. The curve of the cap peaks at y
    /// -208, within the height of 216.
    /// </summary>
    private static Drawing Toadstool(int cap) => Standing(220, 216, 66, c =>
    {
        c.Ellipse(0, -118, 92, 19, ((Fill)cap).Darker(28));
        c.Shape("M-28 2Q-12 -50 -17 -124H17Q14 -50 30 2Q0 12 -28 2Z", Stalk).Shape("M-17 -96H17L27 -74Q0 -64 -27 -74Z", Flat(0xfaf2e6));
        c.Shape("M-102 -124C-98 -236 98 -236 102 -124Q100 -112 84 -118Q0 -142 -84 -118Q-100 -112 -102 -124Z", cap);
        foreach (var (x, y, radius) in new[] { (-56, -158, 15), (-8, -182, 18), (48, -166, 13), (12, -148, 8), (78, -140, 7) })
            c.Ellipse(x, y, radius, radius * 0.72f, Flat(Cream, 0.88f));
    });

    private static Drawing Bellcap(int cap) => Standing(170, 250, 52, c =>
    {
        foreach (var (x, scale, turn) in new[] { (-4, 1f, -5), (18, 0.58f, 15) })
        {
            c.At(x, 2, c => c
                .Shape("M-13 0Q-3 -80 -8 -160H8Q8 -80 15 0Z", Stalk).Glow(0, -140, 56, cap, 0.4f)
                .Shape("M-56 -146C-44 -190 -34 -240 0 -240C34 -240 44 -190 56 -146"
                    + "Q38 -136 28 -148Q14 -134 0 -146Q-14 -134 -28 -148Q-38 -136 -56 -146Z", cap)
                .Shine("M-14 -222Q-28 -200 -32 -170", 6, 0.4f), scale, turn);
        }
    });

    private static Drawing Willow() => Standing(200, 226, 66, c =>
    {
        c.Shape("M-28 3Q-4 -30 -14 -130H12Q6 -40 28 3Q0 10 -28 3Z", 0x5c4a52).Ellipse(0, -158, 86, 60, 0x2f7468);
        // The starts sink by i * i * 3, from -190 in the middle to -163 at the sides. i * i % 3 is
        // 0 or 1, so the tips end at -92 or -76.
        for (var i = -3; i <= 3; i++)
            c.Line($"M{i * 16} {-190 + i * i * 3}Q{i * 28} -160 {i * 27} {-92 + i * i % 3 * 16}", i % 2 == 0 ? 0x4a9678 : 0x3b856e, 21);
    });

    private static Drawing Reeds() => Standing(84, 92, 28, c => c
        .Line("M-4 0Q-8 -40 -18 -66M4 0Q6 -40 10 -72M10 0Q18 -24 32 -44M-10 0Q-18 -22 -34 -36M0 0V-46", 0x74b06c, 4)
        .Line("M-16 -60L-22 -78M9 -66L12 -85", 0x7d5238, 9));

    /// <summary>
    /// Place takes the size of the longer side, which is 42 for a Button with its margin, so 76
    /// enlarges it 1.8 times. A Button has a shadow radius of 0 and relies on the one given here.
    /// </summary>
    private static Drawing Cluster(int cap) => Standing(110, 70, 42, c => c
        .Glow(0, -26, 44, cap, 0.35f).Place(Button(cap), -26, -2, 76).Place(Button(cap), 28, 0, 64).Place(Button(cap), 2, -6, 120));

    private static Drawing Button(int cap) => Standing(26, 22, 0, c => c
        .Box(-2.5f, -10, 5, 11, 2, Stalk).Shape("M-10 -9C-9 -22 9 -22 10 -9Q0 -6 -10 -9Z", cap).Circle(-3, -14, 1.8f, Flat(Cream)));
}
