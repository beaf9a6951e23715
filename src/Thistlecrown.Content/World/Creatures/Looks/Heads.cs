/*
 * Draws bare heads and the hair that goes before or behind them, in the same head-centred
 * coordinates as the hats. Human is the base that Freckled, Bearded and Whiskered draw over, while
 * the beasts, the goblin and the skull build their own heads. Fringes pass the lower edge of their
 * hair to the Hair helper, which joins it to a shared dome. Wide shapes such as Long, Bob and Wool
 * would cover the face, so they have to be drawn before the head.
 */
using static Thistlecrown.Content.Brushwork;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>Bare heads, and the hair that grows on them.</summary>
internal static class Heads
{
    private const string Round = "M-35 -4C-35 -41 36 -41 36 -4C39 20 24 31 3 31C-20 31 -35 20 -35 -4Z";

    /// <summary>The top of any head of hair, from the left ear over to the right. A fringe closes it.</summary>
    private const string Dome = "M-38 12C-48 -24 -24 -41 1 -40C26 -41 46 -24 39 6";

    /// <summary>
    /// Works in four layers: flat skin, a faint shadow, the outline, then the blush. The shadow's
    /// path runs out to x = -40 and 40, beyond the face, so it is clipped to Round, and the outline
    /// is drawn afterwards to stay crisp over it.
    /// </summary>
    public static Canvas Human(Canvas c, Look l) => c
        .Shape(Round, Fill.Solid(l.Skin), 0)
        .Clipped(Round, c => c.Shape("M-40 -40H40V-2Q0 -12 -26 2Q-26 26 4 33H-40Z", Fill.Solid(0xc8604a).Alpha(0.18f), 0))
        .Shape(Round, Fill.None).Blush();

    /// <summary>
    /// The dots fall on the two cheeks, so they must follow Human, whose blush would otherwise tint
    /// them.
    /// </summary>
    public static Canvas Freckled(Canvas c, Look l) => Human(c, l).Line("M-17 18h.1M-13 20h.1M-10 17h.1M24 18h.1M28 17h.1", Bronze, 2);

    /// <summary>
    /// The beard follows the hair colour but the moustache is white whatever the hair. The nose is
    /// drawn last to cover the moustache's middle.
    /// </summary>
    public static Canvas Bearded(Canvas c, Look l) => Human(c, l)
        .Mass("M-32 8Q-20 20 6 17Q28 19 36 8Q40 36 20 46Q14 56 4 60Q2 52 -8 48Q-36 38 -32 8Z", l.HairColor)
        .Shape("M7 17Q-6 14 -14 27Q0 30 7 22Q14 30 27 26Q20 14 7 17Z", White, 2.2f).Ellipse(7, 15, 5.5f, 4.5f, 0xffb79e, 2);

    public static Canvas Whiskered(Canvas c, Look l) => Human(c, l)
        .Shape("M7 17Q-4 14 -10 20Q-15 22 -18 17Q-16 30 7 23Q28 30 31 17Q28 22 23 20Q18 14 7 17Z", l.HairColor, 2.2f)
        .Ellipse(7, 15, 5, 4, 0xf59a84, 2);

    /// <summary>
    /// Skin serves as the fur colour here. The ears precede the head so that it hides their inner
    /// halves.
    /// </summary>
    public static Canvas Bear(Canvas c, Look l) => c
        .Mirrored(1, c => c.Ball(28, -28, 13, 13, l.Skin).Spot(28, -28, 6, 6, Paper))
        .Mass(Round, l.Skin).Spot(7, 18, 14, 11, Paper).Ellipse(7, 13, 5, 3.4f, Ink, 0).Blush();

    /// <summary>
    /// The ears lean by different amounts, -18 and 10, so they are placed one by one and not
    /// mirrored.
    /// </summary>
    public static Canvas Hare(Canvas c, Look l) => c
        .At(-12, -26, c => LongEar(c, l), turn: -18).At(14, -27, c => LongEar(c, l), turn: 10)
        .Mass(Round, l.Skin).Spot(7, 15, 3, 2.2f, Pink).Blush();

    public static Canvas Goblin(Canvas c, Look l) => c
        .Mirrored(1, c => c.Mass("M28 -10Q44 -22 62 -22Q56 6 30 14Z", l.Skin, c => c.Shape("M36 -4L53 -15Q48 1 36 6Z", 0xe89a8a), 2))
        .Mass(Round, l.Skin, c => c.Spot(-22, -6, 3, 2, Shade(l.Skin)).Spot(-26, 1, 2, 2, Shade(l.Skin)))
        .Spot(7, 14, 4.5f, 3, Shade(l.Skin));

    /// <summary>
    /// Unlike the other bare heads here, it draws its own eyes. The sockets at x = -7 and 19 have
    /// their midpoint at 6, the axis that goggles and rings are mirrored about.
    /// </summary>
    public static Canvas Skull(Canvas c, Look l) => c
        .Mass("M-34 -4C-36 -42 38 -42 36 -4Q38 16 25 20V27Q6 34 -14 27V20Q-34 16 -34 -4Z", l.Skin)
        .Spot(-7, 7, 10, 10.5f, Ink).Spot(19, 7, 10, 10.5f, Ink).Shape("M6 15l3 5h-6Z", Ink, 1.5f)
        .Line("M-5 24v5M2 25v5M10 25v5M17 24v5M-18 -27l4 8l-5 5", width: 2);

    /// <summary>
    /// Runs from the right ear back to the left, and Z joins it to the start of the dome.
    /// </summary>
    public static Canvas Spiky(Canvas c, Look l) => Hair(c, l, "L32 -11L25 -4L18 -17L7 -4L0 -18L-11 -5L-17 -16L-25 -2L-27 15L-32 6Z");

    public static Canvas Swept(Canvas c, Look l) =>
        Hair(c, l, "Q34 -8 25 -19Q12 -2 -15 -5Q-9 -9 -7 -14Q-15 -4 -25 0L-26 20Q-34 12 -38 12Z");

    public static Canvas Blunt(Canvas c, Look l) =>
        Hair(c, l, "L35 16Q34 0 31 -7H19L17 -14L14 -7H-5L-8 -15L-11 -7L-24 -6Q-26 8 -25 24Q-36 22 -38 12Z");

    public static Canvas Parted(Canvas c, Look l) => Hair(c, l, "Q38 14 34 19Q34 -10 9 -22Q-3 -4 -24 -2Q-27 10 -23 26Q-36 24 -38 12Z");

    /// <summary>
    /// Covers the crown only: centred on y = -24 with a half-height of 14, it stops near -10, above
    /// the eyes.
    /// </summary>
    public static Canvas Fleece(Canvas c, Look l) => c.Mass(Cloud(0, -24, 35, 14, 11, 1.42f), l.HairColor);

    /// <summary>
    /// Has its own flame outline and does not use the dome. The inner flame has no outline, so the
    /// two blend.
    /// </summary>
    public static Canvas Blaze(Canvas c, Look l) => c
        .Shape("M-36 14Q-52 -4 -52 -30L-41 -22Q-46 -46 -32 -62L-24 -44Q-20 -68 2 -80Q-2 -60 12 -48Q16 -58 26 -62Q24 -46 34 -36L42 -42"
            + "Q48 -14 37 6L31 -11L23 -4L17 -17L7 -4L0 -17L-11 -5L-17 -15L-26 -2L-28 14Z", Fill.Vertical(Amber, l.HairColor))
        .Shape("M-22 -22Q-28 -32 -26 -38L-17 -30Q-16 -48 -6 -56Q-4 -40 8 -32L16 -40Q22 -30 20 -22Q0 -28 -22 -22Z",
            Fill.Vertical(Cream, Gold), 0);

    /// <summary>
    /// Slightly darker than the hair colour, so it stands apart from a fringe in front.
    /// </summary>
    public static Canvas Long(Canvas c, Look l) =>
        c.Mass("M-36 -14C-52 14 -40 34 -48 52Q-36 58 -28 50Q0 58 26 48Q36 54 42 46C36 30 48 10 36 -14Z",
        Shade(l.HairColor, 0.08f), c => c.Line("M-36 20Q-34 36 -37 48M34 22Q32 34 34 44", Shade(l.HairColor), 2));

    public static Canvas Bob(Canvas c, Look l) =>
        c.Mass("M-36 -16Q-52 14 -44 30L-36 27Q-20 38 0 32Q22 38 36 27L43 29Q50 10 36 -16Z", l.HairColor);

    public static Canvas Ponytail(Canvas c, Look l) => c
        .Mass("M-28 -28C-64 -44 -68 -4 -60 14Q-56 28 -66 40C-38 40 -36 14 -36 -4Z", l.HairColor,
            c => c.Line("M-50 -18Q-56 0 -50 22", Shade(l.HairColor), 2)).Circle(-38, -23, 6, l.Accent, 2.2f);

    /// <summary>
    /// Drawn from the tip upward so that each bead overlaps the one below, with radii growing 7, 8,
    /// 9. The clasp comes last to hide the join with the tuft, and turns gold at rank 2 through
    /// Metal.
    /// </summary>
    public static Canvas Braids(Canvas c, Look l) => c.Mirrored(0, c => c
        .Shape("M40 38L34 53L42 50L49 53L46 38Z", l.HairColor, 2.4f).Ball(42, 33, 7, 8, l.HairColor).Ball(40, 22, 8, 8, l.HairColor)
        .Ball(38, 10, 9, 9, l.HairColor).Box(37, 38, 11, 4, 2, l.Metal, 1.8f));

    public static Canvas Bunches(Canvas c, Look l) =>
        c.Mirrored(0, c => c.Mass(Cloud(45, -12, 12, 14, 6, 1.4f), l.HairColor).Circle(37, -14, 5, l.Accent, 2));

    public static Canvas Wool(Canvas c, Look l) => c.Mass(Cloud(-1, 4, 42, 33, 12, 1.22f), l.HairColor);

    /// <summary>
    /// The dome stops at (39, 6) with its path open, so a fringe has to continue from there and end
    /// in Z. It must also start with a command letter, or its first number would fuse with the 6.
    /// </summary>
    private static Canvas Hair(Canvas c, Look l, string fringe) =>
        c.Mass(Dome + fringe, l.HairColor, c => c.Shine("M-22 -24Q-12 -32 2 -32M10 -31L16 -29", 3.5f, 0.5f), depth: 3);

    /// <summary>
    /// The root lies at the origin, so a turn given to At swings the ear about the place where it
    /// joins the head.
    /// </summary>
    private static Canvas LongEar(Canvas c, Look l) =>
        c.Mass("M-7 0C-18 -24 -10 -52 0 -54C10 -52 18 -24 7 0Z", l.Skin, c => c.Spot(0, -26, 4.5f, 19, Pink), 2);

    /// <summary>
    /// The right cheek is smaller and the pair centres on x = 5.5, in keeping with a face turned a
    /// little to the right.
    /// </summary>
    private static Canvas Blush(this Canvas c) => c.Spot(-16, 18, 6.5f, 4, Coral, 0.42f).Spot(27, 17, 5, 3.6f, Coral, 0.42f);
}
