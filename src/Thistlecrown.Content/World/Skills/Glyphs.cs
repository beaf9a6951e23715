/*
 * Draws each symbol from path strings and basic shapes on a grid of 64 by 64 with its centre at
 * 32, 32. The members hold no state, and each read of a property runs its drawing again. Later
 * calls paint over earlier ones, so the order within a chain matters. Inside At and Around the
 * coordinates count from the given centre, which is why they go below zero there.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The symbols that skills, conditions and weathers need beside the common icons, on the same grid.</summary>
public static class Glyphs
{
    /// <summary>
    /// Needs its turn to fit: upright, the tip at -40 would lie 8 above the grid, but at 45 degrees
    /// it is about 28 from the centre on each axis.
    /// </summary>
    public static Drawing Spear => Drawing.Icon(c => c.At(32, 32, _ => c
        .Tube("M0 36V-10", Wood, 5).Shape("M0 -40L10 -18L0 -8L-10 -18Z", Steel).Box(-8, -10, 16, 6, 3, Gold, outline: 2), turn: 45));

    public static Drawing Claws => Drawing.Icon(c =>
    {
        // Sets the three slashes on a slant, at 19, 27, then 32, 32, then 45, 37.
        for (var i = -1; i <= 1; i++)
            c.At(32 + 13 * i, 32 + 5 * i, _ => c.Shape("M14 -24Q10 6 -14 24Q-8 -6 14 -24Z", Cream, outline: 2.5f));
    });

    /// <summary>
    /// The lower teeth peak at x 25 and 39, just where the upper row has its gaps, so the two
    /// interlock.
    /// </summary>
    public static Drawing Fangs => Drawing.Icon(c => c
        .Ellipse(32, 32, 27, 23, 0x8c2f45).Shape("M11 18Q32 2 53 18L46 38L39 20L32 27L25 20L18 38Z", White, outline: 2.5f)
        .Shape("M18 51L25 39L32 48L39 39L46 51Q32 59 18 51Z", White, outline: 2.5f));

    public static Drawing Shot => Drawing.Icon(c => c
        .Tube("M8 46L24 30M14 54L28 40M24 57L35 46", Amber, 3, outline: 2).Circle(41, 23, 16, Iron).Shine("M32 20Q34 13 41 13"));

    public static Drawing Bomb => Drawing.Icon(c => c
        .Tube("M40 20Q44 8 52 11", Paper, 3, outline: 2).Circle(28, 38, 21, Heather).Shine("M14 36Q15 26 24 23", 4)
        .Star(53, 11, 9, Amber, points: 6, outline: 2));

    public static Drawing Anger => Drawing.Icon(c => c.Around(32, 32, 4, _ => c.Tube("M8 -24Q8 -8 24 -8", Coral, 7)));

    /// <summary>
    /// The links end at -5 and 5; the bar from -12 to 12 bridges that gap and overlaps each by 7.
    /// </summary>
    public static Drawing Chain => Drawing.Icon(c => c.At(32, 32, _ => c
        .Tube(Shapes.Box(-30, -9, 25, 18, 9), Steel, 5).Tube(Shapes.Box(5, -9, 25, 18, 9), Steel, 5).Tube("M-12 0H12", Iron, 6),
        turn: -40));

    /// <summary>
    /// One arm with its barbs, repeated six times about the centre.
    /// </summary>
    public static Drawing Snowflake => Drawing.Icon(c => c
        .Outlined(2.5f, _ => c.Around(32, 32, 6, _ => c.Line("M0 0V-26M-7 -22L0 -15L7 -22", 0xe6fbff, 4.5f))));

    public static Drawing Snore => Drawing.Icon(c => c.Tube("M10 30H32L10 54H33", Cream, 6).Tube("M40 10H55L40 27H56", Ice, 4.5f));

    public static Drawing Dizzy => Drawing.Icon(c => c
        .Tube(Shapes.Ellipse(32, 36, 24, 11), Cream, 3, outline: 2).Star(44, 23, 12, Gold, outline: 2.5f)
        .Star(21, 43, 16, Gold, outline: 2.5f));

    /// <summary>
    /// The union makes one path of both bars, so the outline runs round the cross and not through
    /// its middle.
    /// </summary>
    public static Drawing Mend =>
        Drawing.Icon(c => c.Shape(Shapes.Union(Shapes.Box(23, 8, 18, 48, 4), Shapes.Box(8, 23, 48, 18, 4)), Green).Shine("M28 14V24"));

    public static Drawing Sprig => Drawing.Icon(c => c
        .Shape("M56 7Q60 50 18 48Q8 10 56 7Z", Lime).Line("M8 58Q22 34 44 19M24 37L25 25M31 30L42 33", width: 2.5f));

    /// <summary>
    /// The coral circle comes after the five petals to cover where they meet.
    /// </summary>
    public static Drawing Rose => Drawing.Icon(c => c
        .Mirrored(32, _ => c.Shape("M32 50Q14 62 5 48Q18 38 32 50Z", Leaf)).Around(32, 28, 5, _ => c.Circle(0, -12, 11, Red))
        .Circle(32, 28, 12, Coral, outline: 2.5f).Line("M32 29Q36 26 32 23Q25 24 27 31Q31 36 37 33", width: 2));

    /// <summary>
    /// The cap is painted after the stem and hides its top.
    /// </summary>
    public static Drawing Toadstool => Drawing.Icon(c => c
        .Box(23, 30, 18, 28, 7, Cream).Shape("M5 34Q6 7 32 7T59 34Q32 42 5 34Z", Red)
        .Circle(20, 25, 5, Cream, outline: 0).Circle(36, 17, 4, Cream, outline: 0).Circle(46, 28, 4.5f, Cream, outline: 0));

    public static Drawing Wave => Drawing.Icon(c => c
        .Shape("M5 56Q6 10 38 8Q56 9 56 24Q46 16 39 25Q36 42 59 44V56Z", Fill.Vertical(0xc8f0ff, Blue)).Shine("M15 44Q17 22 32 16", 4));

    public static Drawing Rock => Drawing.Icon(c => c
        .Shape("M18 12L42 8L58 30L50 54L18 56L6 34Z", 0xd9a46c).Line("M18 13L27 30L57 30M27 30L19 55", Leather, 2.5f));

    public static Drawing Gust => Drawing.Icon(c => c
        .Tube("M7 25H36Q47 24 45 14Q41 7 34 12", Cream, 5).Tube("M12 38H47Q58 39 56 49Q52 56 45 51", Cream, 5).Tube("M7 51H28", Mint, 5));

    /// <summary>
    /// The arc's ends lie 40 apart, twice its radius of 20, so the bottom is half an ellipse.
    /// </summary>
    public static Drawing Drop(Fill fill) =>
        Drawing.Icon(c => c.Shape("M32 5Q52 30 52 40A20 19 0 0 1 12 40Q12 30 32 5Z", fill).Shine("M20 40Q20 48 27 51", 4));

    public static Drawing Burst(Fill fill) => Drawing.Icon(c => c
        .Star(32, 32, 30, fill, points: 9, inner: 0.55f).Star(32, 32, 15, Cream, points: 9, inner: 0.55f, outline: 0));

    public static Drawing Cloud(Fill fill) => Drawing.Icon(c => c
        .Shape(Shapes.Union(Shapes.Box(5, 28, 54, 22, 11), Shapes.Circle(25, 27, 14), Shapes.Circle(42, 30, 11)), fill)
        .Shine("M17 27Q18 20 25 19"));

    /// <summary>
    /// Drawn pointing up about its own centre, so half a turn makes the down arrow.
    /// </summary>
    public static Drawing Arrow(Fill fill, bool isUp) =>
        Drawing.Icon(c => c.At(32, 32, _ => c.Shape("M0 -28L26 2H12V27H-12V2H-26Z", fill, outline: 5), turn: isUp ? 0 : 180));

    /// <summary>
    /// The glyph fills the whole grid and the slash must come after it to lie on top.
    /// </summary>
    public static Drawing Struck(Drawing glyph) => Drawing.Icon(c => c.Place(glyph, 32, 32, 64).Tube("M11 53L53 11", Coral, 7));

    /// <summary>A cloud with two of something falling from it.</summary>
    public static Drawing Shower(Fill cloud, Drawing falling) =>
        Drawing.Icon(c => c.Place(Cloud(cloud), 32, 21, 56).Place(falling, 21, 48, 25).Place(falling, 43, 48, 25));
}
