/*
 * Builds the icons of equipment, plants, starstones and boxes from chained vector shapes. A weapon
 * passes through Slanted, which centres and turns it, and then through Graded, while armour, tomes
 * and jewellery go straight to Graded. Graded picks the Finish of the grade, hands it to the
 * piece's own lambda and puts the glow and sparkles of high grades around the result. Grades count
 * from 1 and index Finishes as grade - 1, so a grade outside that table throws. OfQuality takes a
 * finished piece and lays studs over it.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The pictures of items. A grade shows in the metal, the jewel and the sparkle.</summary>
public static class ItemArt
{
    private const int JewelledFrom = 3;
    private const int GlowingFrom = 5;
    /// <summary>
    /// Jerkin and Plate both start from this outline, and their laces, belts and shoulders are
    /// placed by hand to fit it, so a change here has to be checked on both.
    /// </summary>
    private const string Torso = "M22 8Q32 16 42 8L50 12L47 30L50 56Q32 62 14 56L17 30L14 12Z";

    /// <summary>
    /// One entry for each grade, in the order metal, trim, cloth. Grade 3 reads entry 2: pale blue
    /// metal, Steel trim and Blue cloth.
    /// </summary>
    private static readonly Finish[] Finishes =
    [
        new(Stone, Wood, 0xb89a78), new(Steel, Bronze, Leaf), new(0xc8ecff, Steel, Blue),
        new(0xe2ccff, Trim, Violet), new(0xffe9a0, Amber, Orange), new(0xfff0f4, Gold, Red),
    ];

    /// <summary>
    /// Indexed by the numeric value of the army type, so the order must follow that enum.
    /// </summary>
    private static readonly int[] ArmyColors = [Red, Violet, Lime, Gold, Blue];
    /// <summary>A stud for each step of quality, in the colour of the quality.</summary>
    private static readonly int[] StudColors = [Bronze, Steel, Gold, 0x6fe3b4, 0x6cb8ff, 0xc58cff, 0xff6f8e];

    public static Drawing RoyalThistle =>
        Drawing.Icon(c => c.Glow(32, 32, 32, Gold).Place(Icons.Thistle, 32, 33, 56).Sparkle(52, 12, 8).Sparkle(11, 40, 6));

    /// <summary>
    /// Drawn upright around the origin with the tip at negative y, since Slanted moves the origin
    /// to the middle of the icon and turns the whole.
    /// </summary>
    public static Drawing Sword(int grade) => Slanted(grade, (c, f) => c
        .Shape("M0 -37L7 -27V12H-7V-27Z", f.Metal).Line("M0 -26V8", f.Metal.Darker(22), 2)
        .Box(-3.5f, 16, 7, 14, 2, f.Cloth).Shape("M-16 8Q0 14 16 8L14 17Q0 20 -14 17Z", f.Trim).Circle(0, 32, 4.5f, f.Trim)
        .Jewel(grade, 0, 15, 4.5f));

    public static Drawing Dagger(int grade) => Slanted(grade, (c, f) => c
        .Shape("M7 -33Q-13 -18 -7 7H7Q13 -4 6 -10Q11 -20 7 -33Z", f.Metal).Shine("M-2 2Q-4 -12 2 -22", 2)
        .Box(-4, 10, 8, 18, 3, f.Cloth).Box(-12, 5, 24, 7, 3, f.Trim).Jewel(grade, 0, 28, 5));

    public static Drawing Bow(int grade) => Slanted(grade, (c, f) => c
        .Line("M-29 8L0 17L29 8", Cream, 2).Tube("M-31 9Q-24 7 -19 -3Q0 -21 19 -3Q24 7 31 9", f.Trim, 6)
        .Tube("M0 25V-22", f.Cloth, 3, outline: 2).Shape("M0 -34L7 -20H-7Z", f.Metal, outline: 2.5f)
        .Shape("M0 20L7 25V32L0 28L-7 32V25Z", f.Cloth, outline: 2).Jewel(grade, 0, -11, 4.5f));

    public static Drawing Wand(int grade) => Slanted(grade, (c, f) => c
        .Tube("M0 35V-10", f.Trim, 5).Shape("M0 -40L11 -24L0 -6L-11 -24Z", f.Cloth).Shine("M-5 -24L0 -32", 2.5f)
        .Mirrored(0, _ => c.Shape("M0 -2Q-17 -3 -17 -19Q-3 -16 0 -2Z", f.Metal, outline: 2.5f)).Jewel(grade, 0, 2, 4.5f));

    /// <summary>
    /// The cover lies over the pages but 7 units higher, which leaves a strip of paper showing
    /// along the bottom edge.
    /// </summary>
    public static Drawing Tome(int grade) => Graded(grade, (c, f) => c.At(32, 32, _ => c
        .Box(-19, -18, 40, 44, 4, Paper).Box(-21, -25, 42, 44, 4, f.Cloth).Box(-21, -25, 8, 50, 3, f.Trim)
        .Star(4, -3, 12, f.Metal, points: 4, outline: 2).Jewel(grade, 4, -3, 4), turn: -8));

    public static Drawing Robe(int grade) => Graded(grade, (c, f) => c
        .Mirrored(32, _ => c.Shape("M22 11L12 16L4 38L15 42L22 28Z", f.Cloth.Darker(6)))
        .Shape("M22 9Q32 14 42 9L43 30L51 57Q32 62 13 57L21 30Z", f.Cloth).Tube("M23 10L32 24L41 10M32 24V57", f.Metal, 3, outline: 2)
        .Box(20, 31, 24, 6, 2, f.Trim, outline: 2).Jewel(grade, 32, 34, 4.5f));

    public static Drawing Jerkin(int grade) => Graded(grade, (c, f) => c
        .Shape(Torso, Fill.Solid(Wood).Mix(f.Cloth, 0.45f)).Line("M32 14V40M28 20L36 24M36 20L28 24M28 29L36 33M36 29L28 33", Cream, 1.8f)
        .Mirrored(32, _ => c.Shape("M22 8L8 13L7 24L17 22Z", f.Cloth)).Box(15, 41, 34, 7, 2, Leather, outline: 2)
        .Box(27, 39, 10, 11, 2, f.Trim, outline: 2).Jewel(grade, 32, 44.5f, 3.5f));

    public static Drawing Plate(int grade) => Graded(grade, (c, f) => c
        .Shape(Torso, f.Metal).Line("M32 14V42M17 43Q32 49 47 43", width: 2)
        .Shape("M16 49Q32 55 48 49L50 56Q32 62 14 56Z", f.Cloth, outline: 2)
        .Mirrored(32, _ => c.Shape("M23 9Q4 6 4 27Q18 27 23 9Z", f.Trim)).Shine("M23 26Q22 34 25 38", 2.5f).Jewel(grade, 32, 27, 6));

    /// <summary>
    /// The gem is part of the ring at any grade, so Jewel is not used. Its size grows by 2 with
    /// each grade, from 24 at grade 1 to 34 at grade 6.
    /// </summary>
    public static Drawing Ring(int grade) => Graded(grade, (c, f) => c
        .Shape(Shapes.Subtract(Shapes.Circle(32, 40, 19), Shapes.Circle(32, 40, 11)), f.Trim).Shine("M17 40Q17 48 23 52", 2)
        .Place(Icons.Gem(f.Cloth), 32, 18, 22 + 2 * grade));

    /// <summary>
    /// The stone's radius grows by half a unit with each grade, from 6.5 at grade 1 to 9 at grade
    /// 6. The 2f keeps the halves, which integer division would drop.
    /// </summary>
    public static Drawing Pendant(int grade) => Graded(grade, (c, f) => c
        .Tube("M32 32Q6 20 14 8Q32 0 50 8Q58 20 32 32", f.Trim, 2.5f, outline: 2)
        .Shape("M32 24Q52 42 44 54Q32 66 20 54Q12 42 32 24Z", f.Metal).Circle(32, 47, 6 + grade / 2f, f.Cloth, outline: 2)
        .Sparkle(29, 44, 4));

    /// <summary>A piece of equipment with a stud for each step of its quality: one of bronze, two of silver or three of gold.</summary>
    public static Drawing OfQuality(Drawing piece, int quality) => Drawing.Icon(c =>
    {
        c.Place(piece, 32, 32, 64);
        // Studs run leftwards from x = 57. Seven of them at a spacing of 10 would end at -3,
        // outside the picture; at 7 the last stands at 15.
        var spacing = quality > 4 ? 7 : 10;
        // Quality 0 draws no stud and so never reads StudColors. Otherwise all studs share the one
        // colour at quality - 1, which limits quality to the length of that table.
        for (var stud = 0; stud < quality; stud++)
            c.At(57 - spacing * stud, 56, _ => c.Shape("M0 -7L5.5 0L0 7L-5.5 0Z", StudColors[quality - 1], outline: 2));
    });

    public static Drawing Material(_enCreatureArmyType army, int rank) =>
        Icons.Badged(Plant(rank, ArmyColors[(int)army]), SkillArt.EmblemOf(army));

    /// <summary>A plant from acorn (1) to fruit (5).</summary>
    public static Drawing Plant(int rank, Fill color) => Drawing.Icon(c =>
    {
        // The stem and leaves are drawn before the bloom so that it covers their upper ends. An
        // acorn has neither, and a fruit keeps only the stem.
        if (rank > 1) c.Tube("M32 58V28", Leaf, 4);
        if (rank is > 1 and < 5) c.Mirrored(32, _ => c.Shape("M31 54Q12 56 8 40Q26 36 31 54Z", Green));
        // The switch is used for its drawing calls, and the canvas it yields is discarded. Any
        // rank outside 1 to 4 falls to the last arm and gives the fruit.
        _ = rank switch
        {
            1 => c.Tube("M32 14L35 6", Wood, 3).Shape("M15 28H49Q50 50 32 59Q14 50 15 28Z", color).Shine("M21 37Q22 46 27 50")
                .Shape("M11 31Q11 12 32 12T53 31Z", Wood),
            2 => c.Mirrored(32, _ => c.Shape("M32 32Q12 32 12 12Q32 12 32 32Z", color)),
            3 => c.Shape("M32 4Q54 26 40 38H24Q10 26 32 4Z", color).Line("M32 8Q38 24 32 37", width: 2)
                .Shape("M20 31L32 37L44 31Q42 44 32 44T20 31Z", Leaf),
            4 => c.Around(32, 25, 6, _ => c.Ellipse(0, -13, 7.5f, 10, color)).Circle(32, 25, 7, Cream),
            _ => c.Glow(32, 34, 32, Cream).Shape("M32 20Q56 10 55 36Q52 62 32 57Q12 62 9 36Q8 10 32 20Z", color)
                .Tube("M32 21L30 9", Wood, 3)
                .Shape("M33 14Q38 2 52 6Q48 18 33 14Z", Green).Shine("M16 36Q15 26 22 24", 4),
        };
    });

    /// <summary>
    /// The step sets both the colour and the number of sparkles. Step 4 mixes Navy and Pink half
    /// and half and sets four sparkles of size 10 in a circle; step 1 has a single one, put in the
    /// middle instead of 13 units off it.
    /// </summary>
    public static Drawing Starstone(int step) => Drawing.Icon(c => c
        .Glow(32, 32, 32, Lilac).Polygon(32, 33, 27, 7, Fill.Radial(Fill.Solid(Navy).Mix(Pink, step / 8f).Rgb, DeepPlum))
        .Around(32, 33, step, _ => c.Sparkle(0, step == 1 ? 0 : -13, 14 - step, Gold)));

    public static Drawing Box(int grade, Drawing emblem) =>
        Icons.Badged(Icons.ChestOf(Finishes[grade - 1].Cloth, Finishes[grade - 1].Trim), Icons.Medallion(emblem, Plum));

    /// <summary>
    /// Only the piece itself is turned. The glow and sparkles come from Graded, outside the turn,
    /// and keep their places in the corners.
    /// </summary>
    private static Drawing Slanted(int grade, Action<Canvas, Finish> draw) =>
        Graded(grade, (c, f) => c.At(32, 32, _ => draw(c, f), turn: 45));

    private static Drawing Graded(int grade, Action<Canvas, Finish> draw) => Drawing.Icon(c =>
    {
        var finish = Finishes[grade - 1];
        // The glow has to come before the piece to lie behind it, and the sparkles after it to lie
        // on top.
        if (grade >= GlowingFrom) c.Glow(32, 32, 32, finish.Cloth.Lighter().Rgb);
        draw(c, finish);
        if (grade >= GlowingFrom) c.Sparkle(11, 13, 7);
        if (grade == Family.TopGrade) c.Sparkle(55, 38, 7, Gold);
    });

    /// <summary>
    /// Below grade 3 the canvas comes back untouched, so a chain of calls can include the jewel
    /// without testing the grade itself.
    /// </summary>
    private static Canvas Jewel(this Canvas c, int grade, float x, float y, float radius) =>
        grade < JewelledFrom ? c : c.Circle(x, y, radius, Finishes[grade - 1].Cloth.Lighter(6), outline: 2);

    /// <summary>The materials in which a piece of equipment is drawn.</summary>
    private sealed record Finish(Fill Metal, Fill Trim, Fill Cloth);
}
