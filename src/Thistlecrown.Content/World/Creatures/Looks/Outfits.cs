/*
 * Draws clothes, rank finery and the things worn on the back, as methods that fit the Part
 * delegate. Two origins are in use: outfits hang from a neck at about y = -55, while back pieces
 * such as Cape and Pack start near y = 0 at the nape and reach downward. Hem and Belt give outfits
 * their shared trim. Finery goes over a finished outfit, since its brooch sits on the belt.
 */
using static Thistlecrown.Content.Brushwork;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>What people wear from the neck down.</summary>
internal static class Outfits
{
    /// <summary>
    /// Hem lines in Tunic and Plate follow this lower edge two units higher, so a change here needs
    /// the same change there.
    /// </summary>
    private const string Torso = "M-13 -55H13Q20 -40 22 -17Q0 -10 -22 -17Q-20 -40 -13 -55Z";
    private const string Gown = "M-13 -55H13Q20 -32 27 -8Q0 0 -27 -8Q-20 -32 -13 -55Z";

    public static Canvas Tunic(Canvas c, Look l) => c
        .Mass(Torso, l.Cloth, c => c.Line("M-22 -19Q0 -12 22 -19", Hem(l), 5).Line("M-12 -52L14 -32", Leather, 4)).Belt(l);

    /// <summary>
    /// The breastplate reaches y = -32 and the belt starts at -34, so the belt is drawn last to
    /// cover the plate's lower edge.
    /// </summary>
    public static Canvas Plate(Canvas c, Look l) => c
        .Mass(Torso, l.Cloth, c => c.Line("M-22 -19Q0 -12 22 -19", Hem(l), 5))
        .Mass("M-14 -54H14Q19 -42 16 -32H-16Q-19 -42 -14 -54Z", Steel, c => c.Line("M3 -52V-34", Iron, 1.6f).Shine("M10 -47V-39", 2.5f))
        .Belt(l);

    public static Canvas Robe(Canvas c, Look l) => c
        .Mass(Gown, l.Cloth, c => c.Shape("M-2 -55H8L12 0H-5Z", l.Accent).Line("M-27 -10Q0 -2 27 -10", Hem(l), 5))
        .Box(-18, -35, 37, 6, 3, l.Rank >= 1 ? Gold : Paper, 2);

    /// <summary>
    /// The frill goes down first so that only its scallops show below the skirt.
    /// </summary>
    public static Canvas Frock(Canvas c, Look l) => c
        .Shape(Cloud(0, -15, 23, 5, 12, 1.35f), Cream, 2.2f)
        .Mass("M-12 -55H12L15 -36Q26 -28 27 -17Q0 -8 -27 -17Q-26 -28 -15 -36Z", l.Cloth,
            c => c.Shape("M-6 -36H11L15 -20Q3 -14 -10 -20Z", Cream).Line("M-27 -18Q0 -9 27 -18", Hem(l), 4))
        .Box(-16, -39, 32, 6, 3, l.Accent, 2);

    /// <summary>
    /// The belt is drawn before the coat and shows only in the gap between its fronts. Both fronts
    /// are closed subpaths of one string.
    /// </summary>
    public static Canvas Coat(Canvas c, Look l) => c
        .Mass(Torso, Cream).Belt(l)
        .Mass("M-13 -55H-2Q0 -30 -8 -12L-25 -11Q-21 -38 -13 -55ZM13 -55H9Q9 -30 15 -13L25 -13Q21 -38 13 -55Z", l.Cloth, depth: 2)
        .Line("M-5 -50Q-4 -30 -10 -15", Hem(l), 2.2f).Shape(Cloud(3, -48, 4, 5, 5), White, 1.8f);

    public static Canvas Apron(Canvas c, Look l) => c
        .Mass(Torso, l.Cloth).Mass("M-8 -50H12L17 -16Q2 -11 -13 -16Z", Leather, depth: 2)
        .Box(-4, -28, 13, 9, 2, Wood, 1.8f).Box(-19, -35, 39, 5, 2, Hem(l), 2);

    /// <summary>
    /// Bones take the skin colour, so they match a skull drawn from the same Look.
    /// </summary>
    public static Canvas Ribs(Canvas c, Look l) => c
        .Mass("M-17 -30H17L21 -13L12 -18L6 -10L-1 -17L-9 -11L-13 -18L-21 -14Z", l.Accent)
        .Box(-14, -54, 28, 24, 9, DeepPlum).Line("M2 -52V-32M-10 -47Q2 -43 11 -47M-11 -41Q2 -36 12 -41", l.Skin, 3.4f).Belt(l);

    /// <summary>What rank adds to any outfit.</summary>
    public static Canvas Finery(Canvas c, Look l)
    {
        // The pendant precedes the brooch, which covers its top edge.
        if (l.Rank >= 2) c.Shape("M-5 -29H9L8 -14L2 -9L-4 -14Z", l.Accent, 2).Star(2, -19, 4, Gold, outline: 0);
        return l.Rank >= 1 ? c.Circle(2, -32, 6, Gold, 2).Gem(2, -32, 3, l.Magic) : c;
    }

    public static Canvas Cape(Canvas c, Look l)
    {
        // Rank 0 gets a short, plain cape ending near y = 37; higher ranks get a wider one
        // reaching about 48.
        if (l.Rank == 0) return c.Mass("M10 0H-8Q-24 12 -29 31Q-12 37 10 30Z", l.Accent);

        return c.Mass("M14 0H-8Q-32 14 -42 44Q-32 42 -26 48Q-14 43 -6 48Q8 44 24 44Z", l.Accent, c => c
            .Line("M-42 42Q-32 40 -26 46Q-14 41 -6 46Q8 42 24 42", l.Rank >= 2 ? Gold : Cream, 6)
            .Line("M-12 12Q-22 26 -25 40", Shade(l.Accent), 2));
    }

    /// <summary>
    /// Placed at (0, 0) only for the scale, which goes from 1 at rank 0 to 1.24 at rank 3.
    /// </summary>
    public static Canvas Scarf(Canvas c, Look l) => c.At(0, 0, c => c
        .Mass("M0 2Q-18 20 -42 20L-35 24L-40 31Q-12 30 4 8Z", Shade(l.Accent), depth: 2)
        .Mass("M0 -2Q-24 8 -50 -2L-44 7L-52 12Q-22 20 2 8Z", l.Accent, depth: 2), 1 + l.Rank * 0.08f);

    /// <summary>
    /// The second tube repaints the tip in cream at the same width, without an outline, so the tail
    /// keeps one contour.
    /// </summary>
    public static Canvas CatTail(Canvas c, Look l) =>
        c.Tube("M-6 30C-40 38 -30 10 -46 6", l.HairColor, 7).Tube("M-41 9Q-43 7 -47 6", Cream, 7, 0)
            .Shape("M-28 24l-8 3l6 6ZM-28 24l3 -8l5 6Z", l.Accent, 2);

    /// <summary>
    /// The white patch reaches x = -70, beyond the tail's edge near -60, so it counts on Mass to
    /// keep detail inside the outline.
    /// </summary>
    public static Canvas FoxTail(Canvas c, Look l) => c.Mass("M-4 30C-30 52 -70 34 -60 -10Q-50 2 -36 2C-20 4 -20 22 -4 22Z", l.HairColor,
        c => c.Shape("M-70 -14L-40 0L-46 8L-42 16L-52 14L-54 24L-70 18Z", White));

    /// <summary>
    /// The arrows come before the case, which hides their lower ends. Rank changes the cape beneath
    /// as usual.
    /// </summary>
    public static Canvas Quiver(Canvas c, Look l) => Cape(c, l).At(-20, 14, c => c
        .Line("M-3 -10V-24M3 -10V-27", Wood, 2.5f).Leaf(-3, -20, 0, Cream, 0.7f).Leaf(3, -23, 0, Red, 0.7f)
        .Box(-7, -14, 14, 30, 4, Leather).Box(-8, -15, 16, 5, 2, l.Metal, 2), turn: -48);

    public static Canvas Pack(Canvas c, Look l) => c
        .Mass(Shapes.Box(-36, 2, 30, 32, 8), l.Accent).Box(-40, 16, 12, 14, 3, Leather).Tube("M-34 1H-12", Cream, 8)
        .Line("M-26 -3V5", Leather, 3);

    /// <summary>
    /// Gold from rank 1, a rank earlier than Metal, so a rank 1 tunic has a gold hem and a steel
    /// buckle.
    /// </summary>
    private static int Hem(Look l) => l.Rank >= 1 ? Gold : Tint(l.Cloth, 0.45f);

    private static Canvas Belt(this Canvas c, Look l) => c.Box(-20, -34, 40, 7, 2, Leather, 2.2f).Box(-2, -35, 9, 9, 2.5f, l.Metal, 2);
}
