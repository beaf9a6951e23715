/*
 * Paints each weapon about an origin at the grip, with the business end towards negative y for
 * most of them; Person places that origin at the hand. Held gives hand weapons their resting turn
 * and their growth by rank, while Staff paints a common shaft and leaves only the head to its
 * caller. Blade and Inlay add finery as rank rises: a gem from rank 1, tinted steel and a glow
 * from rank 2. Twin repaints the look's own Weapon, which must therefore be set and must not be
 * Twin itself, or the call would never end.
 */
using static Thistlecrown.Content.Brushwork;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>What people hold, at the angle they hold it when at rest.</summary>
internal static class Weapons
{
    /// <summary>
    /// The blade comes first so that the guard hides its butt: the blade ends at y -9, and the
    /// plain guard covers -12 to -6. The curved guard replaces the plain one at rank 2. Held makes
    /// the whole 15% larger at rank 3, so the tip moves from -63 to about -72.
    /// </summary>
    public static Canvas Sword(Canvas c, Look l) => c.Held(l, 22, c => c
        .Blade(l, "M-6 -9L-7 -50L0 -63L7 -50L6 -9Z", "M0 -12V-52").Tube("M0 -6V9", Leather, 4, 2.2f).Circle(0, 11, 3.5f, Gold, 2)
        .Shape(l.Rank >= 2 ? "M-16 -18Q-10 -10 0 -14Q10 -10 16 -18Q16 -4 0 -5Q-16 -4 -16 -18Z" : Shapes.Box(-12, -12, 24, 6, 3), Gold,
            2.2f).Inlay(l, 0, -10));

    /// <summary>
    /// Uses neither Blade nor Inlay, so rank changes its size but adds no shine or gem. The notch
    /// is part of the outline, which steps in from x -6 to -2 and back.
    /// </summary>
    public static Canvas RustySword(Canvas c, Look l) => c.Held(l, 26, c => c
        .Mass("M-6 -8V-28L-2 -32L-6 -36V-46L7 -56V-8Z", Stone, c => c.Spot(3, -20, 4, 5, Bronze).Spot(2, -44, 3, 3, Bronze), 2)
        .Tube("M0 -6V8", Leather, 4, 2.2f).Box(-11, -11, 22, 5, 2, Iron, 2.2f));

    /// <summary>
    /// Blade requires a groove, and this one is kept from sight: it runs from y -10 to -12, while
    /// the guard painted over it reaches up to about -13.5 at the middle.
    /// </summary>
    public static Canvas Rapier(Canvas c, Look l) => c.Held(l, 14, c => c
        .Blade(l, "M-3 -8L-2.5 -62L0 -76L2.5 -62L3 -8Z", "M0 -10V-12").Tube("M8 -6Q14 8 0 10", Gold, 2, 1.8f)
        .Shape("M-11 -5Q0 -22 11 -5Z", Gold, 2.2f).Inlay(l, 0, -10));

    public static Canvas Dagger(Canvas c, Look l) => c.Held(l, 48, c => c
        .Blade(l, "M-4 -8Q-8 -26 3 -41Q8 -24 5 -8Z", "M0 -11Q-1 -22 2 -31").Box(-9, -10, 18, 5, 2.5f, l.Rank >= 1 ? Gold : Iron, 2));

    public static Canvas Thorn(Canvas c, Look l) => c.Held(l, 48, c => c
        .Shape("M-5 -6L-9 -18L-5 -17L-7 -29L-3 -27L1 -43L5 -28L9 -30L6 -18L10 -19L5 -6Z", Fill.Vertical(l.Magic, Palette.Leaf), 2.2f)
        .Inlay(l, 0, -10));

    /// <summary>
    /// Three closed claws share one path and so one fill and outline. The ball follows them to
    /// cover their roots.
    /// </summary>
    public static Canvas Claws(Canvas c, Look l) => c.Held(l, 80, c => c
        .Shape("M-9 -6Q-14 -20 -7 -30L-3 -8ZM-3 -8Q-4 -24 3 -34L3 -8ZM3 -8Q6 -20 13 -27L9 -5Z", l.Metal, 2).Ball(0, -2, 10, 9, l.Accent));

    /// <summary>A second of the same weapon, for the other hand.</summary>
    public static Canvas Twin(Canvas c, Look l) => c.At(0, 0, c => l.Weapon!(c, l), 0.85f, -50, flip: true).Ball(0, 0, 6, 6, l.Skin);

    public static Canvas Hammer(Canvas c, Look l) => c.Held(l, 26, c => c
        .Tube("M0 14V-40", Wood, 5, 2.4f).Mass(Shapes.Box(-18, -58, 36, 24, 4), Iron, c => c.Shine("M-8 -53H8"))
        .Mirrored(0, c => c.Box(14, -61, 8, 30, 3, l.Metal, 2.4f)).Flame(0, -42, 0.5f));

    public static Canvas Dipper(Canvas c, Look l) => c.Held(l, 26, c => c
        .Tube("M0 14V-36", Wood, 5, 2.4f).Box(-11, -66, 22, 36, 6, Wood).Box(-15, -42, 30, 8, 4, Wood).Box(-18, -52, 36, 9, 4, Wood)
        .Shape("M-15 -56Q-16 -68 0 -68Q17 -68 16 -56Q22 -44 17 -40Q11 -40 11 -53Q4 -48 0 -54Q-8 -50 -15 -56Z", Gold, 2.4f)
        .Shine("M-6 -63H4"));

    /// <summary>
    /// The spikes are painted before the wood so that it hides their inner ends.
    /// </summary>
    public static Canvas Club(Canvas c, Look l) => c.Held(l, 28, c => c
        .Shape("M8 -40l10 -2l-8 9ZM-8 -34l-10 -4l9 -5Z", Steel, 2)
        .Mass("M-3 10L-11 -38C-12 -56 12 -56 11 -38L3 10Z", Wood, c => c.Line("M2 -42V-30M-2 -24V-16", Leather, 2), 3));

    /// <summary>
    /// All three prongs are one outline, so the glow that Blade adds at rank 2 follows the whole
    /// head. The shaft runs up to -58 and the head starts at -54, which hides the joint.
    /// </summary>
    public static Canvas Trident(Canvas c, Look l) => c.Held(l, 10, c => c
        .Tube("M0 30V-58", l.Accent, 4, 2.2f)
        .Blade(l, "M-3 -54Q-17 -56 -15 -82L-8 -72Q-9 -63 -3 -63L-5 -76L0 -92L5 -76L3 -63Q9 -63 8 -72L15 -82Q17 -56 3 -54Z", "M0 -60V-80")
        .Inlay(l, 0, -55));

    /// <summary>
    /// Grows by its own rule instead of Held's, from 0.95 at rank 0 to 1.13 at rank 3, and has no
    /// turn.
    /// </summary>
    public static Canvas Shield(Canvas c, Look l) => c.At(2, -2, c => c
        .Mass("M-15 -16Q0 -21 15 -16Q18 10 0 20Q-18 10 -15 -16Z", l.Metal, depth: 2)
        .Shape("M-10 -12Q0 -15 10 -12Q12 6 0 14Q-12 6 -10 -12Z", l.Accent, 1.6f)
        .Star(0, -2, 7, l.Rank >= 1 ? Gold : Cream, outline: 0), 0.95f + l.Rank * 0.06f);

    public static Canvas Buckler(Canvas c, Look l) =>
        c.Mass(Shapes.Circle(0, -2, 15), Wood, c => c.Line("M-6 -18V14M6 -18V14", Leather, 1.6f), 3).Circle(0, -2, 5, l.Metal, 2);

    public static Canvas Book(Canvas c, Look l) =>
        c.At(0, -1, c =>
            c.Box(-9, -11, 21, 24, 2, Cream, 2.2f).Box(-11, -13, 20, 24, 3, l.Accent, 2.2f).Sparkle(-1, -1, 7, Gold), turn: -12);

    public static Canvas Bow(Canvas c, Look l) => BowOf(c, l, l.Rank >= 2 ? Gold : Wood);

    /// <summary>
    /// The sparkles are chained after BowOf and so lie outside its turn and growth; they keep their
    /// places at any rank.
    /// </summary>
    public static Canvas IceBow(Canvas c, Look l) => BowOf(c, l, Ice).Sparkle(28, -26, 6).Sparkle(24, 26, 4);

    /// <summary>
    /// Lies along positive x from its tail at the origin. It doesn't go through Held, so rank
    /// leaves its size alone.
    /// </summary>
    public static Canvas Arrow(Canvas c, Look l) => c
        .Tube("M0 0L30 3", Paper, 2, 1.4f).Shape("M29 -2L40 4L28 8Z", l.Metal, 2);

    public static Canvas Blunderbuss(Canvas c, Look l) => c.Held(l, -12, c => c
        .Mass("M-12 10Q-12 -8 4 -9H22V0H6L-2 12Z", Leather, depth: 2)
        .Mass("M6 -13H28Q36 -14 42 -21V5Q36 -2 28 -3H6Z", l.Rank >= 1 ? Gold : Bronze, c => c.Shine("M12 -10H28", 2), 2)
        .Ellipse(42, -8, 4, 13, DeepPlum, 2.4f).Line("M4 -13L0 -19").Inlay(l, 18, -7));

    /// <summary>
    /// The order hides the joins: the cap covers the foot of the fuse, and the ball covers the foot
    /// of the cap. The glow and the spark share a centre close to the fuse's end at (15, -21).
    /// </summary>
    public static Canvas Bomb(Canvas c, Look l) => c.At(7, -15, c => c
        .Line("M5 -14Q8 -24 15 -21", Paper, 2.6f).Box(-1, -17, 10, 7, 2, l.Metal, 2).Ball(0, 0, 13, 13, Heather).Shine("M3 -8Q7 -6 8 -2")
        .Flower(-1, 2, 6, Red).Glow(17, -22, 12, Amber).Star(17, -22, 6, Gold, 6, 0.45f, 0), 1 + l.Rank * 0.06f);

    /// <summary>
    /// Takes a look only to have the same signature as the others; it is the same at every rank.
    /// </summary>
    public static Canvas Acorn(Canvas c, Look _) => c.At(6, -14, c => c
        .Mass("M-10 -2Q-10 12 0 15Q10 12 10 -2Z", Amber, depth: 2).Line("M0 -10V-16")
        .Shape("M-13 0C-13 -15 13 -15 13 0Z", Leather), turn: 20);

    public static Canvas StarStaff(Canvas c, Look l) =>
        c.Staff(l, Gold, c => c.Star(0, 0, 16, Gold, inner: 0.55f).Circle(0, 0, 4, Cream, 0));

    public static Canvas Branch(Canvas c, Look l) => c.Staff(l, Leather, c => c
        .Leaf(0, 12, 55, Lime).Leaf(0, 8, -50, Palette.Leaf).Leaf(0, -4, 15, Lime).Flower(0, 0, 13, Pink));

    public static Canvas Lantern(Canvas c, Look l) => c.Staff(l, Leather, c => c
        .Tube("M0 12V0Q2 -14 18 -8", Leather, 4, 2.2f).Glow(18, 10, 20, Gold, 0.8f).Line("M18 -8V0")
        .Box(11, 2, 14, 17, 4, Fill.Vertical(Cream, Amber), 2.2f).Shape("M9 3L18 -3L27 3Z", l.Metal, 2).Box(10, 18, 16, 4, 2, l.Metal, 2));

    /// <summary>
    /// The hook starts 14 below the head's origin, at -62 + 14 = -48, just where the shaft ends.
    /// Growth by rank pushes that start further down the shaft, so no gap opens.
    /// </summary>
    public static Canvas Crook(Canvas c, Look l) => c.Staff(l, Wood, c => c
        .Tube("M0 14V0C0 -20 24 -18 22 -2", Wood, 4, 2.2f).Shape("M14 14Q15 1 22 1Q29 1 30 14Z", Gold, 2.2f)
        .Circle(22, 16, 2.4f, Gold, 1.6f)
        .Shape("M0 14l-9 -5v11ZM0 14l9 -5v11Z", l.Accent, 2));

    public static Canvas CrystalStaff(Canvas c, Look l) => c.Staff(l, Leather, c => c
        .Shape("M0 -20L11 -2L0 14L-11 -2Z", l.Magic).Shape("M0 -16L8 -2H0Z", Fill.Solid(White).Alpha(0.7f), 0)
        .Tube("M-10 8Q0 20 10 8", l.Metal, 2.5f, 2));

    /// <summary>
    /// The bowl is painted after the flame to hide its base, which reaches 10 x 1.05 = 10.5 below
    /// the origin, within the bowl's 6 to 17.
    /// </summary>
    public static Canvas Torch(Canvas c, Look l) =>
        c.Staff(l, Leather, c => c.Flame(0, 0, 1.05f).Shape("M-12 6H12Q10 17 0 17Q-10 17 -12 6Z", l.Metal, 2.4f));

    public static Canvas BoltStaff(Canvas c, Look l) => c.Staff(l, Iron, c => c.Shape("M8 -22L-11 2H-1L-5 20L13 -6H2Z", Gold, 2.5f));

    public static Canvas MoonStaff(Canvas c, Look l) => c.Staff(l, Lilac, c => c
        .Shape("M4 -17A16 16 0 1 0 16 7A13 13 0 0 1 4 -17Z", Fill.Vertical(Cream, Gold), 2.5f).Sparkle(11, -6, 6));

    public static Canvas OrbStaff(Canvas c, Look l) => c.Staff(l, Gold, c => c
        .Star(0, -2, 20, Gold, 8, 0.62f, 2.2f).Ball(0, -2, 10, 10, l.Magic).Spot(3, -6, 3, 2.5f, White));

    /// <summary>
    /// The top draws about its own origin, the head of the staff. The shaft keeps its length at
    /// every rank; only the glow, the trimmings and the top change.
    /// </summary>
    private static Canvas Staff(this Canvas c, Look l, int wood, Action<Canvas> top) => c.At(0, 0, c =>
    {
        c.Glow(0, -62, 24 + l.Rank * 2, l.Magic, 0.55f).Tube("M0 31V-48", wood, 4, 2.2f);
        if (l.Rank >= 1) c.Box(-5, -40, 10, 5, 2, Gold, 2).Circle(0, 31, 3.6f, Gold, 2);
        if (l.Rank >= 2) c.Shape("M2 -36Q16 -32 14 -16L10 -21L6 -17Q8 -28 2 -32Z", l.Accent, 1.8f).Sparkle(20, -80, 5)
            .Sparkle(23, -48, 3.5f);
        // Painted last, so that the head covers the glow and the tip of the shaft.
        c.At(0, -62, top, 1 + l.Rank * 0.05f);
    }, turn: 12);

    private static Canvas BowOf(Canvas c, Look l, int wood) => c.Held(l, 6, c => c
        .Line("M-1 -32V32", Cream, 1.6f).Tube("M2 -38Q-3 -33 3 -29C22 -18 20 -6 17 0C20 6 22 18 3 29Q-3 33 2 38", wood, 4.5f, 2.2f)
        .Inlay(l, 16, -17).Inlay(l, 16, 17));

    /// <summary>Weapons grow a little with rank.</summary>
    private static Canvas Held(this Canvas c, Look l, float turn, Action<Canvas> draw) => c.At(0, 0, draw, 1 + l.Rank * 0.05f, turn);

    /// <summary>
    /// Edge is a closed outline to be filled, and groove an open line drawn on top of it.
    /// </summary>
    private static Canvas Blade(this Canvas c, Look l, string edge, string groove)
    {
        // Must come before the blade: half of the 10-wide line lies inside the edge and is
        // covered, leaving a halo about 5 wide outside.
        if (l.Rank >= 2) c.Line(edge, Fill.Solid(l.Magic).Alpha(0.35f), 10);
        return c.Shape(edge, Fill.Vertical(White, l.Rank >= 2 ? Tint(l.Magic, 0.3f) : 0xb4c2e6), 2.4f).Line(groove, Iron, 1.5f);
    }

    /// <summary>
    /// Below rank 1 the canvas comes back untouched, so callers can chain this without testing the
    /// rank.
    /// </summary>
    private static Canvas Inlay(this Canvas c, Look l, float x, float y) => l.Rank >= 1 ? c.Gem(x, y, 3.2f, l.Magic) : c;
}
