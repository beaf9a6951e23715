/*
 * Builds the drawings and canvas helpers that landscapes share. Every drawing except Pool goes
 * through Standing, which moves the origin to the middle of the foot, lays the shadow and then
 * draws the thing outlined, so up is negative y. The height passed in leaves out FootMargin, which
 * Standing adds below: Tuft asks for 24 and gets a picture 44 high. VictoryPicture allows for that
 * margin when it sets a thing on the ground. The canvas helpers return the canvas, so that calls
 * chain.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The shapes that the regions share, each in its own colours.</summary>
public static class Scenery
{
    /// <summary>The room that a standing picture has below its foot, for its shadow.</summary>
    public const int FootMargin = 20;

    extension(Random dice)
    {
        // NextSingle runs from 0 up to but not including 1, so the result starts at least and,
        // rounding aside, stops short of most. Each call takes one draw, so with a seeded Random
        // the number and order of calls decide the picture.
        public float Between(float least, float most) => float.Lerp(least, most, dice.NextSingle());
    }

    public static Fill Flat(int rgb, float alpha = 1) => Fill.Solid(rgb).Alpha(alpha);

    /// <summary>A thing that stands on the origin, over a shadow of the given radius.</summary>
    public static Drawing Standing(int width, int height, float shadow, Action<Canvas> draw) => new(width, height + FootMargin, c =>
        c.At(width / 2f, height, c => c.Shadow(0, 0, shadow, Math.Min(shadow * 0.26f, FootMargin - 3), 0.2f).Outlined(0, draw)));

    /// <summary>A round pool, seen from above: its rings from the bank inward, then whatever floats on it.</summary>
    public static Drawing Pool(Fill[] rings, Action<Canvas> surface) => new(340, 280, c => c.At(170, 140, c => c.Outlined(0, c =>
    {
        const string Shore = "M-150 10C-165 -70 -80 -130 -5 -112C60 -135 160 -85 152 -5C165 70 90 132 10 114C-60 135 -140 90 -150 10Z";
        // All rings are the same shore, shrunk faster toward the middle: four rings get 1, 0.895,
        // 0.74 and 0.535. A fifth gets 0.28 and a sixth would fall below 0, so five is the limit.
        foreach (var (index, ring) in rings.Index()) c.At(0, 0, c => c.Shape(Shore, ring), 1 - index * (0.08f + index * 0.025f));
        surface(c);
    })));

    public static Drawing Tuft(int rgb) => Standing(28, 24, 0, c => c.Line("M0 0V-17M-3 0Q-4 -8 -9 -13M3 0Q4 -8 9 -14", rgb, 2.4f));

    public static Drawing Flower(int petals, int stem) => Standing(24, 28, 0, c => c
        .Line("M0 0V-14M0 -3L5 -8", stem, 2)
        .Around(0, -17, 5, c => c.Circle(0, -4, 3, Flat(petals)))
        .Circle(0, -17, 2.4f, Flat(Amber)));

    public static Drawing Pebbles(int rgb) => Standing(36, 14, 0, c => c.Ellipse(-5, -3, 8, 5, rgb).Ellipse(8, 0, 5, 3.2f, rgb));

    public static Drawing Spark(int rgb) => Standing(36, 36, 0, c => c.Glow(0, -16, 16, rgb, 0.55f).Sparkle(0, -16, 5.5f, Cream));

    /// <summary>
    /// The shaded face repeats the body's corners at 20 -56, 42 -26 and 46 2, so they must move
    /// together.
    /// </summary>
    public static Drawing Boulder(int rgb, int cap) => Standing(124, 72, 58, c => c
        .Shape("M-48 2L-42 -34L-16 -62L20 -56L42 -26L46 2Q0 12 -48 2Z", rgb)
        .Shape("M20 -56L42 -26L46 2Q28 7 10 7L16 -26Z", Flat(Ink, 0.16f))
        .Shape("M-43 -33L-17 -64L21 -58L31 -42Q14 -32 2 -40Q-14 -26 -26 -36Q-34 -29 -43 -33Z", Flat(cap))
        .Shape("M28 8L32 -12L48 -18L58 -4L56 8Z", ((Fill)rgb).Lighter(6)));

    public static Drawing Bush(int rgb, int berries) => Standing(132, 76, 60, c =>
    {
        Fill leaves = rgb;
        c.Circle(-33, -20, 26, leaves.Darker(6)).Circle(33, -19, 25, leaves.Darker(6)).Ellipse(0, -32, 37, 37, leaves);
        c.Circle(-10, -46, 15, leaves.Lighter(7).Flat);
        foreach (var (x, y) in new[] { (-36, -24), (-12, -18), (14, -44), (30, -20), (6, -28) }) c.Circle(x, y, 3.8f, Flat(berries));
    });

    /// <summary>A cluster of pointed shards.</summary>
    public static Drawing Crystals(int rgb) => Standing(128, 104, 44, c =>
    {
        c.Glow(0, -38, 56, rgb, 0.35f);
        // The side shards come first, so that the tall middle one stands in front.
        foreach (var (x, scale, turn) in new[] { (-20, 0.62f, -26), (20, 0.7f, 22), (0, 1f, -2) })
            c.At(x, 3, c => c.Shape("M-11 0L-16 -68L0 -96L16 -68L11 0Z", rgb).Shape("M0 0V-96L-16 -68L-11 0Z", Flat(White, 0.35f)),
                scale, turn);
    });

    /// <summary>
    /// The thin twigs start on the thicker boughs, two of them exactly at the ends -58 -158 and 56
    /// -172, so a moved bough must take its twigs along.
    /// </summary>
    public static Drawing BareTree(int bark) => Standing(190, 230, 50, c => c
        .Shape("M-22 3Q-8 -30 -12 -90Q-14 -130 2 -180L10 -178Q4 -120 14 -84Q12 -30 26 3Q0 10 -22 3Z", bark)
        .Line("M-6 -96Q-44 -110 -58 -158M8 -116Q48 -130 56 -172M6 -176Q10 -200 -4 -218", bark, 10)
        .Line("M-48 -134Q-70 -134 -84 -150M-58 -158L-50 -186M48 -148Q70 -150 82 -168M56 -172L46 -198M7 -192L26 -212", bark, 5));

    extension(Canvas c)
    {
        /// <summary>Soft hills along the whole horizon.</summary>
        public Canvas Hills(float height, float span, float shift, Fill fill)
        {
            // One hump more than fits keeps the right end beyond 1200 + shift: a span of 480 gives
            // 5 + 1 humps, 2880 in all. A curve rises to half its control point, so at height 130
            // the tops alternate between 84.5 and 45.5 above the base line.
            var humps =
                Enumerable.Range(0, (int)(2400 / span) + 1).Select(i => $"q{span / 2} {-height * (i % 2 == 0 ? 1.3f : 0.7f)} {span} 0");
            return c.Shape($"M{-1200 + shift} 10v{-height * 0.4f}{string.Concat(humps)}V10Z", fill);
        }

        /// <summary>A mountain with a shaded side and a cap.</summary>
        public Canvas Peak(float x, float scale, Fill rock, Fill cap) => c.At(x, 10, c => c
            .Shape("M-260 0L-120 -160L-86 -146L0 -290L80 -170L112 -184L260 0Z", rock)
            .Shape("M-57 -194L0 -290L62 -197L32 -210L12 -178L-14 -208L-34 -184Z", cap)
            .Shape("M0 -290L80 -170L112 -184L260 0H50L12 -130L26 -190Z", Flat(Ink, 0.13f)), scale);

        // Union makes one outline of the three parts, so that their overlaps do not show through
        // the 0.8 opacity.
        public Canvas Cloud(float x, float y, float scale, int rgb = White) => c.At(x, y, c => c.Shape(
            Shapes.Union(Shapes.Box(-100, -20, 200, 40, 20), Shapes.Circle(-28, -26, 40), Shapes.Circle(32, -18, 30)), Flat(rgb, 0.8f)),
                scale);

        /// <summary>The sun or the moon.</summary>
        public Canvas Orb(float x, float y, float radius, int rgb) =>
            c.Glow(x, y, radius * 3.2f, rgb, 0.5f).Circle(x, y, radius, Flat(rgb));
    }
}
