/*
 * Draws headgear as chains of vector shapes on a Canvas, measured from the centre of the head with
 * y growing downward. The public methods match the Part delegate, so a Look can hold one as its
 * Hat. Shapes go down back to front: a plume, horn or ear comes before the shell that hides its
 * root, and a rank badge lies over the hat, so reordering a chain changes what covers what. Rank
 * shows through gold trim, larger plumes or horns and the badge, though several hats look the same
 * at any rank.
 */
using static Thistlecrown.Content.Brushwork;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>Headgear: the first thing that tells a family.</summary>
internal static class Hats
{
    /// <summary>
    /// Shell shared by two helms and the acorn cap. The curve peaks near y = -43.5, just above the
    /// hair dome's -40, so lowering it would let hair show through. The closing Q lifts the rim to
    /// about -17 in the middle, which keeps the brow clear.
    /// </summary>
    private const string Bowl = "M-40 -12C-42 -54 42 -54 40 -12Q0 -22 -40 -12Z";
    /// <summary>
    /// A ring open at the bottom: the outer edge runs over the head, then the path returns along an
    /// inner edge through (6, -19), leaving the face uncovered. Hood traces that inner edge with
    /// its own trim, so the two must be changed together.
    /// </summary>
    private const string Cowl = "M-42 8C-48 -52 46 -56 43 4Q42 22 32 28Q42 -16 6 -19Q-32 -18 -26 30Q-40 24 -42 8Z";

    /// <summary>
    /// The two strings join into one path; the second begins with a command letter, so no space is
    /// needed between them.
    /// </summary>
    private const string Billows = "M-42 -11C-58 -12 -54 -32 -38 -28C-36 -42 -18 -42 -14 -32C-8 -42 10 -42 14 -32C20 -42 38 -40 38 -28"
        + "C54 -32 58 -12 42 -11Q30 -8 22 -14Q4 -8 -12 -14Q-26 -6 -42 -11Z";

    /// <summary>
    /// The plume scales from its anchor at (0, -40), 0.9 at rank 0 and 1.2 at rank 3, so it grows
    /// without leaving the helm. The brow strip turns gold at rank 1 but the rivet uses Metal,
    /// which waits for rank 2, so a rank 1 helm has a gold strip and a steel rivet.
    /// </summary>
    public static Canvas PlumedHelm(Canvas c, Look l) => c
        .At(0, -40, c => c.Mass("M5 0C8 -30 -30 -36 -48 -8Q-38 -13 -33 -11L-38 -1Q-22 -14 -7 2Z", l.Accent), 0.9f + l.Rank * 0.1f)
        .Mass("M-41 16C-52 -56 46 -58 41 -10Q4 -22 -25 -10L-26 18Q-34 22 -41 16Z", Steel, c => c.Shine("M4 -35Q20 -35 28 -26", 4))
        .Shape("M-30 -18Q6 -32 42 -18L43 -9Q6 -21 -28 -9Z", l.Rank >= 1 ? Gold : Iron, 2.4f).Circle(-31, -11, 6, l.Metal, 2.4f)
        .Badge(l, 9, -25);

    /// <summary>
    /// The horns come first so that the bowl hides their roots. Each h.1 is a stroke a tenth of a
    /// unit long, which reads as a rivet and not a line.
    /// </summary>
    public static Canvas HornedHelm(Canvas c, Look l) => c
        .Mirrored(0, c => c.At(32, -24, c => c.Mass("M-4 -8Q16 -8 16 -32C34 -12 22 10 2 8Z", Cream, depth: 3), 0.85f + l.Rank * 0.1f))
        .Mass(Bowl, Iron, c => c.Line("M4 -46V-18", l.Metal, 7).Shine("M16 -35Q24 -33 29 -27"))
        .Band(l.Rank >= 1 ? Gold : Bronze).Line("M-28 -16h.1M-14 -18h.1M20 -18h.1M32 -16h.1", width: 3).Badge(l, 4, -21);

    /// <summary>
    /// The wave repeats a relative curve ten units wide five times, from x = -22 to 28, so adding a
    /// repeat widens it by ten. The side fin comes after the band in order to overlap it.
    /// </summary>
    public static Canvas FinnedHelm(Canvas c, Look l) => c
        .Mass("M22 -36L18 -62L6 -52L-4 -68L-13 -52L-28 -60L-29 -44L-45 -44L-34 -24Z", l.Accent,
            c => c.Line("M16 -56L8 -38M-4 -62V-40M-26 -54L-16 -36", Shade(l.Accent), 2))
        .Mass(Bowl, l.Cloth, c => c.Line("M-22 -28q5 6 10 0q5 6 10 0q5 6 10 0q5 6 10 0q5 6 10 0", Ice, 2)).Band(l.Metal)
        .Mass("M-32 -12L-56 -20L-50 -8L-58 0L-48 3L-50 13L-31 6Z", l.Accent, depth: 2).Badge(l, 6, -20);

    /// <summary>
    /// The badge is drawn inside At and tilts with the pot. The small striped shape follows the
    /// closing bracket, so it is placed in plain head coordinates and stays level.
    /// </summary>
    public static Canvas HoneyPot(Canvas c, Look l) => c.At(2, -28, c => c
        .Mass("M-19 0C-28 -26 28 -26 19 0Z", Bronze).Shape("M-22 -3H22V3Q18 4 17 10Q12 14 10 5H0Q-2 17 -8 13L-10 4H-22Z", Gold, 2.4f)
        .Badge(l, 0, -11), turn: 6)
        .Ellipse(-32, -52, 4, 6, White, 1.8f).Mass(Shapes.Ellipse(-33, -45, 8, 6), Gold, c =>
            c.Line("M-36 -52v14M-31 -52v14", Ink, 2.4f), 1);

    /// <summary>
    /// The trim runs about two units inside the cowl's face opening and turns from lilac to gold at
    /// rank 1.
    /// </summary>
    public static Canvas Hood(Canvas c, Look l) => c
        .Mass("M-30 15Q4 21 36 14Q32 33 3 34Q-24 34 -30 15Z", l.Accent, depth: 3)
        .Mass("M-6 -40Q-34 -56 -58 -38Q-40 -36 -36 -18Z", l.Cloth).Mass(Cowl, l.Cloth, c => c
            .Line("M34 28Q44 -18 6 -21Q-34 -20 -28 30", l.Rank >= 1 ? Gold : Lilac, 4)).Badge(l, 6, -28);

    public static Canvas CatEars(Canvas c, Look l) => Ears(c, l, "M10 -37L36 -58Q44 -38 37 -18Z", "M21 -36L34 -47L34 -28Z")
        .Line("M-30 13l10 2M-29 20l9 -1M38 12l-7 2M37 19l-6 -1", width: 1.6f).Badge(l, -26, -20);

    /// <summary>
    /// Has no badge and reads only the hair colour, so rank leaves it unchanged.
    /// </summary>
    public static Canvas FoxEars(Canvas c, Look l) => Ears(c, l, "M8 -38Q20 -64 38 -72Q48 -42 37 -18Z", "M20 -37L35 -58Q38 -42 33 -28Z")
        .Line("M-20 17l7 2M-19 22l6 0M32 16l-6 2", Red, 2).Flower(-29, -19, 9, Violet).Flower(-35, -6, 7, Pink);

    /// <summary>
    /// Mirrored takes the axis as its first argument: an eye at x = 23 about axis 3 has its twin at
    /// -17. Circles are placed by centre but boxes by corner, so the pupil's x is 23 less half its
    /// width of 10, which gives 18.
    /// </summary>
    public static Canvas FrogHood(Canvas c, Look l) => c
        .Mass(Cowl, l.Cloth, c => c.Spot(-32, -10, 4, 5, Shade(l.Cloth)).Spot(-35, 4, 3, 3, Shade(l.Cloth)))
        .Mirrored(3, c => c.Ball(23, -38, 13, 13, l.Cloth).Circle(23, -39, 8, Cream, 2).Box(18, -41, 10, 5, 2.5f, Ink, 0))
        .Line("M-1 -27h.1M8 -27h.1", width: 2.6f).Badge(l, 3, -40);

    /// <summary>
    /// Drawn about (0, -26) and tilted as a whole, so coordinates in here, the badge's included,
    /// are relative to that point and not to the head's centre.
    /// </summary>
    public static Canvas Cavalier(Canvas c, Look l) => c.At(0, -26, c => c
        .Mass("M-10 -10C-20 -44 -58 -38 -66 -8Q-58 -14 -54 -10Q-50 -18 -44 -11Q-38 -18 -32 -8Z", Cream, depth: 3)
        .Mass("M-27 0C-28 -34 28 -34 28 0Z", l.Cloth, c => c.Line("M-28 -7H28", l.Rank >= 1 ? Gold : Cream, 7))
        .Mass("M-54 8Q-10 -10 34 -6Q48 -8 54 -18Q60 6 30 7Q-10 4 -54 8Z", l.Cloth, depth: 3)
        .Leaf(-22, -6, -70, Palette.Leaf, 0.8f).Flower(-18, -8, 10, Red).Badge(l, 10, -12), turn: -5);

    /// <summary>
    /// The feather grows from 1 at rank 0 to 1.3 at rank 3, and is drawn first so that the cap
    /// covers its quill end.
    /// </summary>
    public static Canvas FeatheredCap(Canvas c, Look l) => c
        .At(-16, -32, c =>
            c.Mass("M0 0Q-22 -14 -22 -42Q4 -30 6 -2Z", Red, c => c.Line("M2 0Q-6 -20 -18 -36", Cream, 1.6f), 2), 1 + l.Rank * 0.1f)
        .Mass("M-42 -14Q-30 -54 4 -48Q30 -42 50 -14Q0 -24 -42 -14Z", l.Cloth)
        .Mass("M-44 -10L-42 -30Q0 -30 54 -13Q0 -18 -44 -10Z", Tint(l.Cloth, 0.2f), c =>
            c.Line("M-42 -28Q0 -28 54 -12", l.Rank >= 1 ? Gold : Lime), 2)
        .Badge(l, -18, -23);

    /// <summary>
    /// The trim repeats the upper outline point for point and leaves out the two curves of the
    /// lower edge. Change both strings together or the braid will leave the rim.
    /// </summary>
    public static Canvas Tricorn(Canvas c, Look l) => c
        .Mass("M-56 -16Q-40 -24 -32 -44Q4 -68 34 -44Q42 -24 58 -18Q36 -8 6 -18Q-30 -6 -56 -16Z", l.Cloth,
            c => c.Line("M-56 -16Q-40 -24 -32 -44Q4 -68 34 -44Q42 -24 58 -18", l.Rank >= 1 ? Gold : Cream, 10))
        .Line("M4 -43V-25M-2 -38H10M-6 -31Q4 -19 14 -31", Cream, 2.8f).Circle(-33, 20, 4.5f, Gold, 2).Badge(l, -24, -27);

    /// <summary>
    /// Each of the three strokes passes through the centre, so three turns give a star with six
    /// arms. The badge has the same centre and covers the star from rank 1.
    /// </summary>
    public static Canvas Earmuffs(Canvas c, Look l) => c
        .Line("M-34 -4C-34 -40 36 -40 36 -6", l.Accent, 5).Mass(Cloud(-35, 4, 8, 10, 7), l.Accent, depth: 2)
        .Shape("M-6 -30Q-2 -14 4 -14L5 -21Q10 -14 15 -16L13 -30", l.Skin, 2.2f)
        .Around(-22, -24, 3, c => c.Line("M0 -8V8", Blue, 2.6f)).Badge(l, -22, -24);

    /// <summary>
    /// Mirrored about x = 6, the middle of the face, so the lenses centre on 20 and -8.
    /// </summary>
    public static Canvas Goggles(Canvas c, Look l) => c
        .Shape("M-40 -14Q0 -32 40 -16L38 -25Q0 -40 -37 -23Z", Leather, 2.4f)
        .Mirrored(6, c => c.Circle(20, -28, 12, l.Rank >= 1 ? Gold : Bronze).Circle(20, -28, 7.5f, Ice, 2).Shine("M17 -29l4 -4", 2.4f))
        .Badge(l, -28, -22);

    /// <summary>
    /// Gold arrives in two steps: the upright stripe at rank 1, the brow band at rank 2.
    /// </summary>
    public static Canvas Mitre(Canvas c, Look l) => c
        .Mass("M-26 -26Q-34 -58 2 -80Q36 -58 29 -26Q2 -33 -26 -26Z", White, c => c.Line("M2 -80V-30", l.Rank >= 1 ? Gold : l.Accent, 9))
        .Shape("M-28 -32Q2 -40 31 -32L30 -23Q2 -31 -27 -23Z", l.Rank >= 2 ? Gold : l.Accent, 2.4f)
        .Star(2, -53, 12, Amber, 8, 0.62f, 2).Circle(2, -53, 4.5f, Cream, 1.6f).Badge(l, 2, -32);

    /// <summary>
    /// Size rises with each rank, while the colour changes once, at rank 2. Leaves and flowers
    /// follow the antlers to hide where they meet the head, and the badge lands on the middle
    /// flower.
    /// </summary>
    public static Canvas Antlers(Canvas c, Look l) => c
        .Mirrored(1, c => c.At(18, -34, c => c.Tube("M0 0Q14 -10 14 -32M9 -11Q22 -12 27 -22M13 -21L4 -29", l.Rank >= 2 ? Gold : Paper,
            4.5f, 2.4f), 0.9f + l.Rank * 0.1f))
        .Leaf(-28, -22, -110, Palette.Leaf).Leaf(-12, -28, -70, Lime).Leaf(10, -29, 80, Lime).Leaf(26, -25, 110, Palette.Leaf)
        .Flower(-26, -23, 9, White).Flower(26, -26, 7, Pink).Flower(0, -30, 8, Pink).Badge(l, 0, -30);

    /// <summary>
    /// The last spot sits exactly where the badge goes, so a plain cap has no gap there and a
    /// ranked one shows the gem in its place.
    /// </summary>
    public static Canvas Toadstool(Canvas c, Look l) => c
        .Ellipse(0, -17, 48, 8, Paper)
        .Mass("M-55 -18C-52 -74 52 -74 56 -18Q0 -30 -55 -18Z", l.Accent, c => c
            .Spot(-28, -40, 10, 8, Cream).Spot(6, -52, 11, 7, Cream).Spot(35, -35, 9, 8, Cream).Spot(-48, -25, 5, 5, Cream)
            .Spot(0, -33, 5, 4, Cream))
        .Badge(l, 0, -33);

    public static Canvas RamHorns(Canvas c, Look l) => c.Mirrored(1, c => c
        .Ball(39, -12, 14, 15, l.Rank >= 2 ? Gold : Bronze).Line("M30 -22C48 -28 52 -2 39 -3C32 -4 34 -15 41 -12", width: 2.2f))
        .Around(14, -36, 4, c => c.Circle(0, -5, 4.5f, Green, 1.8f)).Badge(l, -10, -28);

    public static Canvas Pointed(Canvas c, Look l) => c
        .Mass("M-58 -16Q-30 -36 0 -34Q34 -36 58 -20Q30 -10 0 -16Q-30 -8 -58 -16Z", l.Cloth, depth: 3)
        .Mass("M-28 -27Q-18 -52 -14 -68Q-26 -70 -38 -58Q-34 -90 -2 -86Q16 -76 29 -28Q0 -20 -28 -27Z", l.Cloth,
            c => c.Line("M-28 -32Q0 -25 29 -33", l.Rank >= 1 ? Gold : l.Accent, 10).Sparkle(2, -58, 6, l.Magic).Sparkle(-10, -46, 3.5f))
        .Star(-39, -53, 7, l.Magic, outline: 2).Badge(l, 6, -29);

    /// <summary>
    /// The cone ends in a flat base at y = -24, which the billows must cover, so they are drawn
    /// after it.
    /// </summary>
    public static Canvas StormHat(Canvas c, Look l) => c
        .Mass("M-32 -24L4 -92L34 -24Z", l.Cloth, c => c.Shape("M8 -70L-6 -50H3L-2 -35L15 -56H6Z", Gold))
        .Mass(Billows, l.Rank >= 2 ? Paper : Lilac, depth: 3).Badge(l, 4, -23);

    public static Canvas Nightcap(Canvas c, Look l) => c
        .Mass("M38 -18C34 -62 -30 -70 -52 -36Q-62 -20 -60 0Q-50 -16 -38 -18Z", l.Cloth,
            c => c.Star(8, -40, 6, Gold).Star(-22, -42, 5, Gold).Star(-44, -28, 4, Gold))
        .Band(l.Rank >= 2 ? Gold : Cream).Star(-60, 6, 10, Gold, outline: 2.2f).Badge(l, 6, -20);

    /// <summary>
    /// The condition governs the whole chain: at rank 0 the canvas comes back untouched and nothing
    /// is worn.
    /// </summary>
    public static Canvas Circlet(Canvas c, Look l) => l.Rank >= 1 ? c.Line("M-30 -16Q4 -26 34 -17", Gold, 3.5f).Badge(l, 5, -22) : c;

    /// <summary>
    /// Reads nothing from the Look, so every wearer gets the same crown.
    /// </summary>
    public static Canvas Thistlecrown(Canvas c, Look _) => c
        .Shape("M-8 -52L-14 -72L-5 -66L2 -78L8 -66L17 -72L12 -52Z", Fill.Vertical(Pink, Violet), 2.4f)
        .Mass("M-26 -28L-33 -56L-15 -43L2 -54L19 -43L36 -56L29 -28Q2 -35 -26 -28Z", Gold, depth: 3)
        .Ball(2, -51, 9, 7, Palette.Leaf).Circle(-33, -57, 4, Cream, 2).Circle(36, -57, 4, Cream, 2).Gem(-14, -36, 3, Violet)
        .Gem(18, -36, 3, Violet);

    /// <summary>
    /// Uses three mirror axes: 2 for the tufts, 4 for the owl's eyes and 6 for the gold rings. The
    /// rings, radius 11 about (19, 7), surround the wearer's eyes and match the sockets in
    /// Heads.Skull.
    /// </summary>
    public static Canvas OwlHood(Canvas c, Look l) => c
        .Mirrored(2, c => c.Mass("M16 -38L46 -60Q48 -36 38 -20Z", Shade(l.Cloth), depth: 2))
        .Mass(Cowl, l.Cloth, c => c.Line("M-40 -2q4 5 8 0M-38 10q4 5 8 0", Cream, 2))
        .Mirrored(4, c => c.Circle(19, -32, 12, Cream, 2.4f).Circle(18, -32, 6.5f, Amber, 2).Spot(18, -32, 3, 3, Ink))
        .Shape("M-2 -27H10L4 -13Z", Gold, 2.2f).Mirrored(6, c => c.Line(Shapes.Circle(19, 7, 11), Gold, 2));

    public static Canvas Saucepan(Canvas c, Look _) => c.At(0, -22, c => c
        .Tube("M-26 -8L-52 -20", Leather, 5).Mass("M-29 0L-25 -24H25L29 0Z", Iron, c => c.Shine("M16 -18L18 -8"))
        .Box(-34, -4, 68, 7, 3, Steel), turn: -7);

    /// <summary>
    /// The scale rows are repeats twelve units wide: six run from x = -34 to 38, and four from -22
    /// to 26 where the bowl is narrower.
    /// </summary>
    public static Canvas AcornCap(Canvas c, Look _) => c
        .Tube("M0 -42Q0 -52 8 -56", Leather, 5).Leaf(4, -50, -60, Lime)
        .Mass(Bowl, Wood, c => c
            .Line("M-34 -26q6 7 12 0q6 7 12 0q6 7 12 0q6 7 12 0q6 7 12 0q6 7 12 0", Leather, 2)
            .Line("M-22 -36q6 6 12 0q6 6 12 0q6 6 12 0q6 6 12 0", Leather, 2));

    public static Canvas Bandana(Canvas c, Look l) => c
        .Leaf(-34, -14, -70, l.Accent).Leaf(-34, -14, -130, l.Accent)
        .Mass("M-37 -8C-40 -48 40 -48 38 -10Q0 -20 -37 -8Z", l.Accent, c =>
            c.Spot(-14, -24, 3, 3, Cream).Spot(6, -29, 3, 3, Cream).Spot(24, -22, 3, 3, Cream));

    public static Canvas Tatters(Canvas c, Look l) =>
        c.Mass("M-41 12Q-46 -10 -39 -26Q-50 -26 -58 -14C-56 -56 48 -60 42 6L35 20Q40 -14 6 -15Q-28 -14 -24 30L-32 22L-38 28Z", l.Accent,
            c => c.Line("M-14 -36l14 6M-9 -38l-3 7M-3 -35l-3 7", Cream, 1.8f));

    /// <summary>
    /// Callers give the right ear only, and it is mirrored about x = 1. The fur takes the hair
    /// colour, so ears match the hair.
    /// </summary>
    private static Canvas Ears(Canvas c, Look l, string ear, string inside) =>
        c.Mirrored(1, c => c.Mass(ear, l.HairColor, c => c.Shape(inside, Tint(Pink, 0.4f)), 2));

    /// <summary>
    /// Shaped to the rim of Bowl and one unit wider on each side, so it hides the shell's lower
    /// edge.
    /// </summary>
    private static Canvas Band(this Canvas c, int color) =>
        c.Shape("M-41 -19Q0 -30 41 -19Q44 -14 41 -10Q0 -20 -41 -10Q-44 -14 -41 -19Z", color, 2.4f);

    /// <summary>The mark of rank on a hat: a gem, which is later set in gold and at last crowned.</summary>
    private static Canvas Badge(this Canvas c, Look l, float x, float y)
    {
        // Drawn before the gem, which must lie on top. The result is dropped here and below, so
        // this relies on Canvas being changed in place.
        if (l.Rank >= 3) c.At(x, y, c => c.Shape("M-13 4L-18 -12L-7 -7L0 -19L7 -7L18 -12L13 4Q0 0 -13 4Z", Gold, 2.2f));
        // Tests for exactly 2 because the crown replaces the star: rank 1 shows a gem, rank 2 a
        // star and gem, rank 3 a crown and gem.
        if (l.Rank == 2) c.Star(x, y - 1, 11, Gold, 4, 0.6f, 2);
        return l.Rank >= 1 ? c.Gem(x, y - 1, 4.2f, l.Magic) : c;
    }
}
