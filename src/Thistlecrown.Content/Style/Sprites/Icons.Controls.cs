/*
 * Draws the signs for buttons and options on a 64 by 64 grid whose y runs downwards. Plain strokes
 * go through Sign, which hands a path to a cream Tube; the rest paint on a canvas through Icon,
 * where later calls cover earlier ones. A few place or turn another icon, so a change to Left or
 * Question shows up elsewhere too. Icons.All finds the public properties by reflection and names
 * the sprites after them, so renaming a property renames its sprite.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

// Signs for buttons and options. The plain ones are cream, so that they sit on any button and can be tinted.
public static partial class Icons
{
    public static Drawing Close => Sign("M17 17L47 47M47 17L17 47");

    public static Drawing Plus => Sign("M32 13V51M13 32H51");

    public static Drawing Minus => Sign("M13 32H51");

    public static Drawing Menu => Sign("M13 16H51M13 32H51M13 48H51", width: 7);

    public static Drawing Check => Icon(c => c.Tube("M11 34L26 48L53 16", Green, 10));

    public static Drawing Cross => Icon(c => c.Tube("M16 16L48 48M48 16L16 48", Red, 10));

    public static Drawing Add => Icon(c => c.Circle(32, 32, 27, Green, outline: 4).Line("M32 19V45M19 32H45", Cream, 8));

    public static Drawing Remove => Icon(c => c.Circle(32, 32, 27, Red, outline: 4).Line("M19 32H45", Cream, 8));

    /// <summary>
    /// Right, Up and Down are turns of this path, so editing it changes all four signs.
    /// </summary>
    public static Drawing Left => Sign("M40 12L20 32L40 52");

    public static Drawing Right => Turned(Left, 180);

    /// <summary>
    /// Positive degrees turn clockwise, so the tip at (20, 32) moves to (32, 20).
    /// </summary>
    public static Drawing Up => Turned(Left, 90);

    public static Drawing Down => Turned(Left, -90);

    public static Drawing ArrowLeft => Icon(c => c.Shape("M6 32L31 9V22H57V42H31V55Z", Gold));

    public static Drawing ArrowRight => Icon(c => c.Place(ArrowLeft, 32, 32, 64, flip: true));

    public static Drawing ArrowUp => Icon(c => c.Shape("M32 6L55 31H42V57H22V31H9Z", Green));

    public static Drawing ArrowDown => Icon(c => c.Shape("M32 58L55 33H42V7H22V33H9Z", Coral));

    public static Drawing SortUp => Icon(c => c.Shape("M32 15L55 47H9Z", Gold, outline: 4));

    public static Drawing SortDown => Icon(c => c.Shape("M32 49L55 17H9Z", Gold, outline: 4));

    public static Drawing Sort => Sign("M13 16H51M13 32H40M13 48H28", width: 7);

    public static Drawing Filter => Icon(c => c.Shape("M7 10H57L38 34V50L26 57V34Z", Cream));

    public static Drawing Back => Icon(c => c.Shape("M5 26L27 6V18C62 16 68 54 34 58C50 50 46 34 27 35V46Z", Cream));

    /// <summary>
    /// The outer arc has radius 24 and the return arc 14, which gives a band about 10 thick. Both
    /// set the large-arc flag, as the path would otherwise take the short way round.
    /// </summary>
    public static Drawing Refresh => Icon(c => c
        .Shape("M54 41A24 24 0 1 1 46 14L53 7L56 31L32 28L39 21A14 14 0 1 0 45 37Z", Cream));

    public static Drawing Swap => Icon(c => c.Shape("M59 20L41 5V14H12V26H41V35Z", Cream).Shape("M5 44L23 29V38H52V50H23V59Z", Gold));

    /// <summary>
    /// Coordinates are relative to the centre given to Around, which draws the arrow twice, half a
    /// turn apart.
    /// </summary>
    public static Drawing Repeat => Icon(c => c.Around(32, 32, 2, _ => c
        .Shape("M-25 -3A25 25 0 0 1 15 -20L21 -26L25 -4L3 -7L8 -13A15 15 0 0 0 -15 -3Z", Cream)));

    public static Drawing Play => Icon(c => c.Shape("M17 9L55 32L17 55Z", Cream));

    public static Drawing Pause => Icon(c => c.Mirrored(32, _ => c.Box(14, 11, 13, 42, 4, Cream)));

    public static Drawing Fast => Icon(c => c.Shape("M31 13L59 32L31 51Z", Cream).Shape("M7 13L35 32L7 51Z", Cream));

    public static Drawing Skip => Icon(c => c.Shape("M10 12L42 32L10 52Z", Cream).Box(43, 12, 11, 40, 3, Cream));

    public static Drawing Lock => Icon(c => c.Tube("M21 30V20C21 5 43 5 43 20V30", Steel, 5).Place(LockBody, 32, 32, 64));

    /// <summary>
    /// The right leg ends at y 16, clear of the body's top at 27, while the left one runs to 30 and
    /// stays tucked behind it.
    /// </summary>
    public static Drawing Unlock => Icon(c => c.Tube("M21 30V17C21 3 43 3 43 16", Steel, 5).Place(LockBody, 32, 32, 64));

    /// <summary>
    /// The dot is a stroke only 0.1 long, so its width alone gives it size. Question, Warning and
    /// Alert do the same.
    /// </summary>
    public static Drawing Info => Icon(c => c.Circle(32, 32, 27, Blue).Line("M32 30V46M32 18.5V18.6", Cream, 7.5f));

    public static Drawing Help => Icon(c => c.Circle(32, 32, 27, Teal).Place(Question, 32, 32, 42));

    public static Drawing Question => Sign("M20 21C21 6 45 7 45 21C45 30 32 29 32 38M32 54V54.1", width: 8);

    public static Drawing Warning =>
        Icon(c => c.Shape("M28 9Q32 3 36 9L59 50Q61 56 55 56H9Q3 56 5 50Z", Gold).Line("M32 22V37M32 47V47.1", width: 6));

    public static Drawing Alert => Icon(c => c.Circle(32, 32, 27, 0xff5a5a, outline: 4).Line("M32 17V34M32 46V46.1", Cream, 8));

    /// <summary>
    /// Circle and slash share one path, so a single Tube draws them without a seam. The slash ends
    /// 21.2 from the centre, within the ring's stroke at 22.
    /// </summary>
    public static Drawing Ban => Icon(c => c.Tube(Shapes.Circle(32, 32, 22) + "M17 17L47 47", Red, 7));

    public static Drawing Search => Icon(c => c
        .Tube("M40 40L54 54", Wood, 7).Circle(27, 27, 20, Gold).Circle(27, 27, 13, Ice, outline: 2).Shine("M20 26Q20 20 26 20"));

    /// <summary>
    /// Built upright around the origin, then turned: the tip at (0, 33) ends near (9, 55), at the
    /// lower left.
    /// </summary>
    public static Drawing Edit => Icon(c => c.At(32, 32, _ => c
        .Box(-8, -32, 16, 14, 4, Pink).Box(-8, -21, 16, 37, 0, Gold).Shape("M-8 16H8L0 33Z", Paper).Line("M0 29V31", width: 4), turn: 45));

    public static Drawing Trash => Icon(c => c
        .Box(25, 6, 14, 10, 3, Iron).Shape("M14 20H50L46 58H18Z", Steel).Box(9, 13, 46, 9, 4, Steel)
        .Line("M26 30L27 50M38 30L37 50", Iron));

    public static Drawing Copy =>
        Icon(c => c.Box(9, 6, 33, 40, 5, Lilac).Box(22, 18, 33, 40, 5, Cream).Line("M30 31H47M30 39H47M30 47H40", Wood));

    public static Drawing Send => Icon(c => c.Shape("M5 29L58 7L47 54L32 44L25 55L22 37Z", Cream).Line("M22 37L57 8L32 44", width: 2.5f));

    /// <summary>
    /// A quadratic curve rises only half way to its control point, so the lids reach y 15 and 49,
    /// not -2 and 66.
    /// </summary>
    public static Drawing Eye => Icon(c => c
        .Shape("M4 32Q32 -2 60 32Q32 66 4 32Z", Cream).Circle(32, 32, 11, Teal).Circle(32, 32, 4, Fill.Solid(Ink)).Sparkle(28, 27, 4));

    public static Drawing Gear => Icon(c =>
    {
        // Eight circles, 45 degrees apart, are centred on the wheel's rim; with a radius of 6.5
        // they reach 27.5 from the centre.
        var teeth = Enumerable.Range(0, 8)
            .Select(i => Shapes.Circle(32 + 21 * MathF.Sin(i * MathF.PI / 4), 32 + 21 * MathF.Cos(i * MathF.PI / 4), 6.5f));
        // The union leaves one outline around wheel and teeth; separate shapes would show rims
        // where they overlap.
        c.Shape(Shapes.Union([Shapes.Circle(32, 32, 21), .. teeth]), Steel).Circle(32, 32, 8, Plum);
    });

    public static Drawing Sound =>
        Icon(c => c.Shape(SpeakerPath, Cream).Tube("M43 25Q47 32 43 39M50 16Q62 32 50 48", Gold, 3.5f, outline: 2.5f));

    public static Drawing Mute => Icon(c => c.Shape(SpeakerPath, Lilac).Tube("M43 25L56 39M56 25L43 39", Red, 4, outline: 2.5f));

    public static Drawing Music => Icon(c => c.Shape(
        Shapes.Union("M21 13L56 6V44H49V19L28 23V50H21Z", Shapes.Ellipse(17, 50, 11, 8), Shapes.Ellipse(45, 44, 11, 8)), Pink));

    public static Drawing Globe => Icon(c => c
        .Circle(32, 32, 26, Blue).Line(Shapes.Ellipse(32, 32, 11, 25) + "M10 23H54M10 41H54", Cream, 2.5f).Circle(32, 32, 26, Fill.None));

    public static Drawing Screen => Icon(c => c
        .Box(20, 46, 24, 10, 3, Iron).Box(5, 9, 54, 38, 6, Steel).Box(11, 15, 42, 26, 2, Ice, outline: 2)
        .Shape("M12 40L25 25L34 34L41 28L52 40Z", Leaf, outline: 0));

    public static Drawing Camera => Icon(c => c
        .Shape("M42 29L59 18V50L42 39Z", Iron).Box(5, 16, 40, 36, 8, Steel).Circle(25, 34, 9, Blue, outline: 2.5f));

    public static Drawing Link => Icon(c => c.At(32, 32, _ => c
        .Tube(Shapes.Box(-28, -9, 30, 18, 9), Steel, 4).Tube(Shapes.Box(-2, -9, 30, 18, 9), Gold, 4), turn: -45));

    public static Drawing Exit => Icon(c => c
        .Box(8, 7, 32, 50, 4, Wood).Circle(15, 34, 2.5f, Gold, outline: 2).Shape("M61 32L44 17V26H26V38H44V47Z", Cream));

    /// <summary>
    /// The arc goes the long way through the bottom and leaves a gap from x 20 to 44 for the stem.
    /// </summary>
    public static Drawing Power => Sign("M20 17A21 21 0 1 0 44 17M32 9V31", width: 7);

    private const string SpeakerPath = "M6 23H17L34 9V55L17 41H6Z";

    /// <summary>
    /// Private, so that All does not list it. Lock and Unlock draw the shackle first and this over
    /// its lower end.
    /// </summary>
    private static Drawing LockBody =>
        Icon(c => c.Box(11, 27, 42, 31, 7, Gold).Circle(32, 39, 3, Fill.Solid(Ink)).Line("M32 40V49", width: 4));

    private static Drawing Sign(string path, float width = 10) => Icon(c => c.Tube(path, Cream, width));
}
