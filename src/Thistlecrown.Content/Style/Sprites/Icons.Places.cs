/*
 * Draws the lobby's destinations and actions on the 64 by 64 grid, mostly by layering: back parts
 * first, then what covers them, then details. Shapes meant to tilt are built around the origin
 * inside At, and symmetrical ones can give a single half to Mirrored. Bust supplies the people,
 * whom Person, Friends and Team show alone or in groups. Icons.All collects the public properties
 * under their snake-case names, so adding one adds a sprite, whose name must not be taken by any
 * other source.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

// The lobby's destinations and the things done there.
public static partial class Icons
{
    public static Drawing Person => Bust(Blue, Leather);

    /// <summary>
    /// The friend is painted first and smaller, at 46 against 52, so that the person in front
    /// overlaps and looks nearer.
    /// </summary>
    public static Drawing Friends => Icon(c => c.Place(Bust(Coral, Gold), 43, 28, 46).Place(Person, 24, 36, 52));

    public static Drawing Team => Icon(c => c
        .Place(Bust(Leaf, Orange), 16, 27, 38).Place(Bust(Violet, Pink), 48, 27, 38).Place(Bust(Red, Leather), 32, 38, 48));

    public static Drawing AddFriend => Badged(Person, Add);

    public static Drawing Book => Icon(c => c
        .Box(3, 16, 58, 39, 4, Red)
        .Mirrored(32, _ => c.Shape("M32 16Q20 7 8 11V47Q20 44 32 52Z", Paper).Line("M14 21Q20 20 26 24M14 31Q20 30 26 34", Wood, 2.5f)));

    /// <summary>
    /// Quest and Scroll repeat the same paper and rods and differ only in the lines on them; a
    /// change to the sheet has to be made in both to keep them alike.
    /// </summary>
    public static Drawing Quest => Icon(c => c
        .Box(13, 10, 38, 44, 0, Paper).Box(8, 5, 48, 10, 5, Wood).Box(8, 49, 48, 10, 5, Wood).Line("M22 33L30 40L42 24", 0x3aa65b, 5.5f));

    public static Drawing Scroll => Icon(c => c
        .Box(13, 10, 38, 44, 0, Paper).Box(8, 5, 48, 10, 5, Wood).Box(8, 49, 48, 10, 5, Wood).Line("M21 24H43M21 32H43M21 40H34", Wood));

    public static Drawing Guild =>
        Icon(c => c.Shape("M10 8H54V33Q52 51 32 59Q12 51 10 33Z", Blue).Star(32, 31, 15, 0xffe680, outline: 2.5f));

    public static Drawing Shop => Icon(c =>
    {
        // Four arcs of radius 7, each spanning 14, scallop the edge from x 60 back to 4 and hang
        // down to y 33.
        const string awning = "M12 8H52L60 26A7 7 0 0 1 46 26A7 7 0 0 1 32 26A7 7 0 0 1 18 26A7 7 0 0 1 4 26Z";
        c.Box(10, 26, 44, 31, 2, Wood).Box(16, 38, 13, 19, 2, DeepPlum, outline: 2.5f).Box(35, 38, 13, 11, 2, Ice, outline: 2.5f);
        // The stripes run straight to y 34, past the scallops, and the clip cuts them to the
        // awning. They cover the inner part of its outline, so the awning is drawn once more with
        // no fill.
        c.Shape(awning, Cream).Clipped(awning, _ => c.Shape("M12 8H22L18 26V34H0ZM32 8H42L46 26V34H32Z", Red, outline: 0))
            .Shape(awning, Fill.None);
    });

    public static Drawing Bag => Icon(c => c
        .Tube("M24 14Q24 6 32 6Q40 6 40 14", Leather, 3, outline: 2.5f)
        .Shape("M16 14H48Q58 34 56 50Q55 58 47 58H17Q9 58 8 50Q6 34 16 14Z", Wood)
        .Shape("M15 13H49L53 30Q32 44 11 30Z", Leather).Box(27, 31, 10, 13, 3, Gold, outline: 2.5f));

    public static Drawing Mail => Icon(c => c
        .Box(5, 13, 54, 39, 5, Cream).Line("M7 16L32 37L57 16").Circle(32, 36, 6, Red, outline: 2.5f));

    public static Drawing Chat => Icon(c => c.Shape(BubblePath, Cream).Line("M20 27H20.1M32 27H32.1M44 27H44.1", Heather, 7));

    public static Drawing Castle => Icon(c => c
        .Shape("M8 57V10H18V18H27V10H37V18H46V10H56V57Z", Lilac).Shape("M23 57V42Q32 27 41 42V57Z", Plum)
        .Line("M13 29H19M44 27H50M46 44H51", Iron, 2.5f));

    public static Drawing Tower => Icon(c => c
        .Shape("M21 24H43L47 59H17Z", Lilac).Shape("M32 3L49 25H15Z", Violet).Box(28, 30, 8, 11, 4, Gold, outline: 2)
        .Shape("M26 59V52Q32 43 38 52V59Z", Plum, outline: 2.5f));

    /// <summary>
    /// The stars sit 24 from the centre, on the stone ring between the radii 20 and 27, a quarter
    /// turn apart.
    /// </summary>
    public static Drawing Portal => Icon(c => c
        .Circle(32, 32, 27, Stone).Circle(32, 32, 20, Fill.Radial(0xe6b3ff, 0x541d97), outline: 2.5f)
        .Shine("M32 33Q38 31 36 26Q29 20 24 29Q21 41 34 43Q44 42 46 31")
        .Around(32, 32, 4, _ => c.Star(0, -24, 6, Ice, points: 4, inner: 0.7f, outline: 2)));

    /// <summary>
    /// The shaded fold stays 2 inside the sheet's top and bottom edges, which leaves the rim
    /// visible. In the route, T mirrors the last control point to (38, 46), which bends the line
    /// the other way without a corner.
    /// </summary>
    public static Drawing Map => Icon(c => c
        .Shape("M5 14L23 8L41 14L59 8V50L41 56L23 50L5 56Z", Paper)
        .Shape("M23 10L41 16V54L23 48Z", Fill.Solid(Wood).Alpha(0.3f), outline: 0)
        .Line("M12 44Q18 28 28 37T42 32", Leaf).Line("M44 19L53 28M53 19L44 28", Red, 4));

    public static Drawing Compass => Icon(c => c
        .Circle(32, 32, 27, Gold).Circle(32, 32, 20, Cream, outline: 2)
        .At(32, 32, _ => c.Shape("M-7 0L0 -18L7 0Z", Red, outline: 2).Shape("M-7 0L0 18L7 0Z", Blue, outline: 2), turn: 40));

    /// <summary>
    /// The cloth starts at x 15, under the pole, which is 4 wide around x 14 and painted over it.
    /// </summary>
    public static Drawing Flag => Icon(c => c
        .Shape("M15 10Q26 4 36 11T57 12L51 24L57 36Q46 42 36 35T15 34Z", Red).Tube("M14 9V57", Wood, 4)
        .Circle(14, 8, 4.5f, Gold, outline: 2.5f));

    public static Drawing Home => Icon(c => c
        .Box(13, 28, 38, 29, 2, Paper).Shape("M32 6L60 33H4Z", Red).Shape("M26 57V45Q32 36 38 45V57Z", Leather, outline: 2.5f));

    public static Drawing Calendar => Icon(c => c
        .Box(8, 11, 48, 46, 6, Cream).Shape("M8 25V17Q8 11 14 11H50Q56 11 56 17V25Z", Red)
        .Tube("M21 7V14M43 7V14", Steel, 3, outline: 2.5f).Star(32, 42, 12, Gold, outline: 2));

    public static Drawing Megaphone => Icon(c => c
        .Tube("M20 40L24 54", Leather, 6).Shape("M8 25H20L46 10V52L20 39H8Z", Coral).Ellipse(47, 31, 7, 22, Cream)
        .Box(5, 23, 12, 18, 4, Gold));

    /// <summary>
    /// The bell is painted over knob and clapper; of the clapper only the part below y 49 shows.
    /// </summary>
    public static Drawing Bell => Icon(c => c
        .Circle(32, 52, 7, Orange).Circle(32, 9, 4, Amber).Shape("M8 49Q16 42 16 28Q16 11 32 11Q48 11 48 28Q48 42 56 49Z", Gold)
        .Shine("M23 28Q23 20 28 18"));

    public static Drawing Vip => Icon(c => c.Place(Gem(Violet), 32, 41, 50).Place(Crown, 32, 17, 36));

    public static Drawing Hammer => Icon(c => c.At(32, 32, _ => c
        .Box(-4, -12, 8, 44, 3, Wood).Box(-19, -26, 38, 21, 5, Steel).Box(-5, -27, 10, 23, 2, Gold, outline: 2.5f), turn: 40));

    public static Drawing Anvil => Icon(c => c
        .Shape("M4 22H58V31Q44 33 43 43L52 50V57H17V50L26 43Q25 36 18 35Q7 32 4 22Z", Iron).Shine("M20 27H50", 2.5f)
        .Sparkle(36, 11, 9, Gold));

    public static Drawing Evolve => Icon(c => c
        .Shape("M32 28L54 46V58L32 42L10 58V46Z", Orange).Shape("M32 6L54 24V37L32 21L10 37V24Z", Gold));

    /// <summary>
    /// The circles overlap from x 24 to 40. Painting the second again in violet, clipped to the
    /// first, colours just that lens, and the last circle restores the first one's rim.
    /// </summary>
    public static Drawing Merge => Icon(c => c
        .Circle(22, 36, 18, Blue).Circle(42, 36, 18, Pink)
        .Clipped(Shapes.Circle(22, 36, 18), _ => c.Circle(42, 36, 18, Violet)).Circle(22, 36, 18, Fill.None).Sparkle(32, 12, 10, Gold));

    public static Drawing Split => Icon(c => c
        .Shape("M14 12H29L24 26L31 34L26 56L3 28Z", Violet).Shape("M37 12H50L61 28L35 56L39 33L32 25Z", Violet).Shine("M11 27L17 19"));

    public static Drawing Broom => Icon(c => c.At(32, 32, _ => c
        .Box(-3, -35, 6, 40, 3, Wood).Shape("M-8 4H8Q16 14 15 29H-15Q-16 14 -8 4Z", Gold).Box(-10, 1, 20, 7, 3, Red, outline: 2.5f)
        .Line("M-5 19V28M5 19V28", width: 2), turn: 38));

    /// <summary>
    /// Both heaps of sand are closed loops in one path, drawn without an outline inside the glass.
    /// The boards come last and cover the glass's ends.
    /// </summary>
    public static Drawing Hourglass => Icon(c => c
        .Shape("M17 10H47Q47 26 36 32Q47 38 47 54H17Q17 38 28 32Q17 26 17 10Z", 0xeef7ff)
        .Shape("M23 20H41Q38 27 32 30Q26 27 23 20ZM20 52Q32 34 44 52Z", Amber, outline: 0).Box(12, 5, 40, 7, 3, Wood)
        .Box(12, 52, 40, 7, 3, Wood));

    /// <summary>The glow of a skill that is always on, about its owner.</summary>
    public static Drawing Aura => Icon(c => c
        .Glow(32, 32, 31, Gold, 0.9f).Circle(32, 32, 22, Fill.None, outline: 2.5f).Circle(32, 32, 13, Fill.None, outline: 2)
        .Sparkle(12, 14, 6, Cream).Sparkle(53, 20, 5, Cream).Sparkle(48, 52, 6, Cream).Sparkle(14, 48, 4, Cream));

    public static Drawing Clock =>
        Icon(c => c.Circle(32, 32, 27, Blue).Circle(32, 32, 20, Cream, outline: 2).Line("M32 19V33L41 38", width: 4));

    public static Drawing Sun => Icon(c => c.Star(32, 32, 30, Orange, points: 10, inner: 0.7f).Circle(32, 32, 16, 0xffe680, outline: 2.5f));

    /// <summary>
    /// The bite is cut out of the shape, so whatever lies behind the icon shows through it and the
    /// outline follows the crescent.
    /// </summary>
    public static Drawing Moon => Icon(c => c
        .Shape(Shapes.Subtract(Shapes.Circle(31, 33, 25), Shapes.Circle(44, 23, 20)), 0xffefb0).Sparkle(47, 21, 9, Cream));

    public static Drawing Hand => Icon(c => c
        .Shape("M21 35V10C21 2 32 2 32 10V24Q39 20 41 27Q47 24 49 31Q56 29 56 38Q56 48 50 54H26L9 37C6 30 14 27 21 35Z",
            Fill.Vertical(White, Lilac))
        .Box(24, 52, 28, 9, 3, Gold).Line("M32 25V33M41 28V34M49 32V36", width: 2));

    /// <summary>
    /// Hair comes after the head so that its zigzag fringe lies over the forehead, and the head
    /// covers the top of the shoulders. As a private method this is no sprite itself; Person makes
    /// one of it.
    /// </summary>
    private static Drawing Bust(Fill clothes, Fill hair) => Icon(c => c
        .Shape("M11 58Q11 39 32 39Q53 39 53 58Z", clothes).Ellipse(32, 26, 17, 16, Fill.Vertical(Skin, 0xffd0a3))
        .Shape("M14 28Q11 6 32 6Q53 6 50 28L44 19L38 23L32 17L26 23L20 19Z", hair).Line("M26 29V32M38 29V32", width: 3.5f));
}
