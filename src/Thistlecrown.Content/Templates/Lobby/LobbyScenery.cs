/*
 * Paints the lobby's backdrop, a castle in a meadow with a stone dais in front, and a separate
 * cloud that can drift over it. Meadow calls the private painters from back to front on one
 * canvas, and each covers what lies behind it, so their order matters as much as their
 * coordinates. Parts such as Castle, Tree and Thistle are drawn around their own foot at (0, 0),
 * with y growing downwards, and are put in place with At. Scattered details come from seeded
 * random numbers, so the picture is the same each time.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The castle meadow in which the player's team stands, at the size of the screen.</summary>
public static class LobbyScenery
{
    /// <summary>
    /// The lobby scales the scenery by this height so that one unit is a screen pixel. Many paths
    /// below hold 1280 and 720 as plain numbers, so a new size means redrawing those too.
    /// </summary>
    public const int Width = 1280;
    public const int Height = 720;

    private const int Middle = Width / 2;
    /// <summary>
    /// The centre of the dais's top face; the rim, the joints and the rings are all measured from
    /// it.
    /// </summary>
    private const int DaisY = 532;
    private const int Wall = 0xb3a6e6;
    private const int Roof = 0x6a55c0;
    private const int Lamplight = 0xffe9a8;

    public static Drawing Meadow => new(Width, Height, c => c.Outlined(0, _ =>
    {
        Sky(c);
        Mountains(c);
        c.Shape("M0 392Q180 338 400 366Q640 318 880 366Q1100 344 1280 384V500H0Z", Fill.Vertical(0x7cc39a, 0x5aa585));
        c.At(Middle, 362, Castle);
        Woods(c);
        c.Shape("M0 436Q300 386 640 404T1280 420V720H0Z", Fill.Vertical(0x9bd877, 0x47995c));
        c.Shape("M622 361H658Q650 384 690 404Q740 430 736 470H548Q600 432 596 408Q594 384 622 361Z", Fill.Vertical(0xe9d9b8, 0xdcc49c));
        Grass(c);
        c.Mirrored(Middle, Verge);
        Dais(c);
    }));

    public static Drawing Cloud => new(220, 84, c => c.Shape(
        Shapes.Union(Shapes.Ellipse(110, 60, 104, 21), Shapes.Ellipse(78, 42, 46, 28),
            Shapes.Ellipse(120, 34, 38, 30), Shapes.Ellipse(158, 48, 34, 20)),
        Fill.Vertical(White, 0xe9ddf5).Alpha(0.9f), outline: 0));

    private static void Sky(Canvas c)
    {
        // The two bands share the colour at their join and overlap by one unit, 229 to 230, so
        // that no seam shows.
        c.Box(0, 0, Width, 230, 0, Fill.Vertical(0x6478e0, 0xb0aae6)).Box(0, 229, Width, 200, 0, Fill.Vertical(0xb0aae6, 0xffd9b8));
        c.Glow(930, 285, 340, 0xfff6d8, 0.9f).Circle(930, 285, 46, Fill.Solid(0xfffbe8));
        foreach (var (x, y, size) in new[] { (800, 196, 1f), (832, 180, 0.8f), (850, 208, 0.65f) })
            c.At(x, y, _ => c.Line("M-11 -3Q-5 -7 0 0Q5 -7 11 -3", 0x5a4d9c, 2), size);
    }

    private static void Mountains(Canvas c)
    {
        c.Shape("M0 330L120 250L210 310L330 262L520 350L760 272L900 340L1010 300L1200 236L1280 290V420H0Z",
            Fill.Vertical(0xb3a5e3, 0xdcc0d6));
        // Peak has its lighter face on the right. The one at 1096 is flipped because it stands to
        // the right of the sun at 930, so its light side turns left towards it.
        c.At(372, 214, Peak).At(1096, 250, Peak, scale: 0.85f, flip: true).At(40, 262, Peak, scale: 0.8f);
    }

    private static void Peak(Canvas c) => c
        .Shape("M0 0L220 190H-230Z", Fill.Vertical(0x9488d8, 0xb4a0d4))
        .Shape("M0 0L220 190H40L14 110L28 70Z", Fill.Vertical(0xaa9ee4, 0xcdb4d8))
        .Shape("M0 0L52 45L30 40L20 58L2 42L-20 56L-28 38L-52 43Z", Fill.Vertical(0xfaf4ff, 0xdfd6f6));

    private static void Castle(Canvas c)
    {
        // The rear towers and the keep come before the wall, which hides their feet: they stand at
        // -70 and -60, and the wall begins at -72.
        c.Mirrored(0, _ => c.At(-52, -70, _ => Tower(c, 30, 70, 0x9d8fd8)));
        c.At(0, -60, _ => Tower(c, 56, 112, Wall));
        c.Box(-128, -72, 256, 76, 0, Fill.Vertical(Wall, 0x9587d0));
        // Ten merlons, 12 wide with gaps of 8, run from -96 to 96. That just fills the space
        // between the front towers, whose inner sides are at 118 - 22 = 96.
        for (var x = -96; x < 96; x += 20) c.Box(x, -81, 12, 10, 1, Fill.Solid(Wall));
        c.Mirrored(0, _ =>
        {
            c.At(-118, 6, _ => Tower(c, 44, 118, Wall));
            c.Shape("M-72 -62H-48V-22L-60 -13L-72 -22Z", Fill.Vertical(0xe8739f, 0xc2508a)).Star(-60, -42, 7, Fill.Solid(Lamplight));
        });
        c.Shape("M-25 0V-32A25 25 0 0 1 25 -32V0Z", Fill.Solid(0xd3c9f5))
            .Shape("M-18 0V-31A18 18 0 0 1 18 -31V0Z", Fill.Vertical(0x54439c, 0xf0b98c));
    }

    private static void Tower(Canvas c, float width, float height, int stone)
    {
        // The top is the tip of the roof, which grows with the width: a tower of 56 by 112 has it
        // at -112 - 61.6 = -173.6. The eaves reach 8 past the wall on either side.
        var (half, top) = (width / 2, -height - width * 1.1f);
        c.Box(-half, -height, width, height, 0, Fill.Vertical(stone, 0x9587d0))
            .Box(-half, -height, width * 0.28f, height, 0, Fill.Solid(Roof).Alpha(0.22f))
            .Line($"M0 {top}v-18", Roof, 2).Shape($"M1 {top - 18}q10 -1 20 5q-10 6 -20 5Z", Fill.Solid(0xff8fb4))
            .Shape($"M0 {top}Q{half * 0.5f} {-height - 14} {half + 8} {-height}H{-half - 8}Q{-half * 0.5f} {-height - 14} 0 {top}Z",
                Fill.Vertical(0x8570d8, Roof))
            .Glow(0, 26 - height, 18, Lamplight, 0.5f).Box(-5, 16 - height, 10, 20, 5, Fill.Solid(Lamplight));
    }

    private static void Woods(Canvas c)
    {
        var random = new Random(4);
        for (var x = 0; x < Width; x += 26)
        {
            // Leaves the castle clear, whose eaves reach 148 from the middle. The skip comes
            // before the random draws, so changing the gap also changes the trees that are drawn
            // after it.
            if (Math.Abs(x - Middle) < 150) continue;

            var (y, size) = (400 + random.Next(14), 36 + random.Next(26));
            // As x goes up in steps of 26, this test is true for every second step and so
            // alternates the two greens.
            c.Shape($"M{x} {y - size}L{x + size / 3} {y + 20}H{x - size / 3}Z", Fill.Vertical(x % 52 == 0 ? 0x4f9f86 : 0x5cae8a, 0x468e72));
        }
    }

    private static void Grass(Canvas c)
    {
        int[] petals = [Cream, 0xffe27a, 0xe6b8ff, Pink];
        var random = new Random(11);
        for (var i = 0; i < 150; i++)
        {
            var (x, y) = (random.Next(Width), 440 + random.Next(Height - 440));
            // Tufts lower on the screen are nearer and so larger: the scale is 0.6 at y 440 and
            // about 1.4 at 719.
            var nearness = 0.6f + (y - 440) / 350f;
            // Every third plant is a flower, 50 of the 150. Dividing i by 3 numbers the flowers 0,
            // 1, 2 and so on, which takes them through the four petal colours in turn.
            if (i % 3 != 0) c.At(x, y, _ => c.Line("M-3 0L-6 -7M0 0V-10M3 0L6 -7", 0x448f58, 1.8f), nearness);
            else c.At(x, y, _ => c.Star(0, 0, 5, Fill.Solid(petals[i / 3 % petals.Length]), inner: 0.65f)
                .Circle(0, 0, 1.6f, Orange), nearness);
        }
    }

    /// <summary>The trees, the lantern and the thistles on one side of the dais.</summary>
    private static void Verge(Canvas c)
    {
        // Only the left side is drawn here, and Mirrored repeats it about the middle, so the tree
        // at 196 also stands at 1084.
        c.At(196, 440, _ => Tree(c, 0x58b56f), scale: 0.62f).At(56, 486, _ => Tree(c, 0x3f9c62), scale: 1.1f);
        c.At(176, 520, Lantern);
        c.At(30, 590, Bush).At(92, 598, Thistle).At(122, 604, Thistle, scale: 0.75f, turn: 10);
    }

    private static void Tree(Canvas c, Fill leaves) => c
        .Shadow(0, 0, 74, 13, 0.2f)
        .Shape("M-17 2Q-8 -30 -10 -90H10Q8 -30 17 2Z", Fill.Vertical(0x5b3b2a, 0x85593c))
        .Circle(-52, -116, 46, leaves.Darker(8)).Circle(54, -114, 48, leaves.Darker(8)).Circle(0, -160, 68, leaves)
        .Circle(-22, -182, 34, leaves.Lighter(8).Flat).Circle(40, -134, 24, leaves.Lighter(4).Flat)
        .Circle(-34, -128, 5, Coral).Circle(22, -186, 5, Coral).Circle(66, -104, 5, Coral);

    private static void Bush(Canvas c) => c
        .Shadow(0, 4, 60, 10, 0.2f).Circle(-30, -16, 24, 0x3f9c62).Circle(28, -14, 22, 0x3f9c62).Circle(0, -26, 31, 0x4fb06c);

    private static void Lantern(Canvas c) => c
        .Shadow(0, 0, 20, 5, 0.22f).Box(-4, -104, 8, 104, 2, Plum).Box(-10, -12, 20, 13, 3, Plum)
        .Glow(0, -120, 46, Lamplight, 0.7f).Shape("M-13 -136H13L9 -106H-9Z", Fill.Vertical(0xfff8d8, Gold))
        .Shape("M0 -152L19 -134H-19Z", Heather).Box(-12, -108, 24, 6, 2, Plum);

    private static void Thistle(Canvas c) => c
        .Line("M0 0Q-3 -24 0 -44", 0x2f7d50, 3.5f)
        .Mirrored(0, _ => c.Shape("M0 -6L10 -24L12 -17L22 -26L19 -15L26 -14Z", 0x378c58))
        .Shape("M-8 -52L-15 -70L-7 -64L-5 -76L0 -66L5 -76L7 -64L15 -70L8 -52Z", Fill.Vertical(0xe6b0ff, Violet))
        .Ellipse(0, -47, 10, 9, 0x58b56f);

    private static void Dais(Canvas c)
    {
        const int stone = 0xa99aab;
        // The darker ellipse lies 14 lower than the top face, and the strip of it left showing is
        // the thickness of the stone.
        c.Shadow(Middle, DaisY + 22, 462, 76, 0.18f)
            .Ellipse(Middle, DaisY + 14, 440, 72, Fill.Vertical(0x9c8daa, 0x807294))
            .Ellipse(Middle, DaisY, 438, 70, Fill.Vertical(0xefe6dc, 0xcdbfbe));
        for (var joint = 0; joint < 28; joint++)
        {
            // The half step keeps the joints off the axes: they start at about 6.4 degrees and
            // follow every 12.9, so none falls at the front centre and both sides match.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (joint + 0.5f) / 28);
            // Each joint runs from the ring of 392 by 56 drawn below to just inside the rim of 438
            // by 70. The radii differ across and down because the circle is seen at a slant.
            c.Line($"M{Middle + 392 * cos} {DaisY - 2 + 56 * sin}L{Middle + 436 * cos} {DaisY + 69 * sin}", stone, 1.5f);
        }

        c.Line(Shapes.Ellipse(Middle, DaisY - 2, 392, 56), stone, 2).Line(Shapes.Ellipse(Middle, DaisY - 2, 374, 50), Trim, 2.5f);
    }
}
