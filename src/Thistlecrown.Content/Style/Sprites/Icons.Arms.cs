/*
 * Builds each icon from shapes painted in order, so a later call covers an earlier one and
 * reordering a chain changes what is seen. Simple icons serve as parts of others: Swords, Ring,
 * Boss, Ranking and Wings place a finished drawing inside themselves, and the army emblems hand
 * one to Medallion with a colour. A change to Sword, Star or Skull therefore shows in those too.
 * Properties evaluate their expression at each read and keep no state here, so their order in the
 * class doesn't matter.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

// Weapons, armies, stats and ranks.
public static partial class Icons
{
    /// <summary>
    /// Drawn upright around 0, 0, then moved to the middle and turned clockwise, which spares
    /// slanted coordinates. The tip at 0, -36 lands near 57.5, 6.5 and the pommel's centre at 0, 30
    /// near 10.8, 53.2.
    /// </summary>
    public static Drawing Sword => Icon(c => c.At(32, 32, _ => c
        .Shape("M-7 12V-24L0 -36L7 -24V12Z", 0xeef4ff).Line("M0 -22V8", Iron, 1.8f).Box(-4, 16, 8, 13, 2, Leather)
        .Box(-15, 10, 30, 8, 4, Gold).Circle(0, 30, 5, Gold), turn: 45));

    /// <summary>
    /// The flipped sword comes first, so the unflipped one lies on top where they cross.
    /// </summary>
    public static Drawing Swords => Icon(c => c.Place(Sword, 32, 32, 62, flip: true).Place(Sword, 32, 32, 62));

    public static Drawing Dagger => Icon(c => c.At(32, 32, _ => c
        .Shape("M-6 6Q-13 -14 4 -33Q3 -18 9 -8L6 6Z", 0xeef4ff).Box(-4, 10, 8, 16, 2, Heather)
        .Shape("M-14 3Q0 8 14 3L10 12H-10Z", Gold).Circle(0, 27, 5, Red), turn: 40));

    /// <summary>
    /// The string is painted first, so that the limbs and the arrow's shaft cross over it.
    /// </summary>
    public static Drawing Bow => Icon(c => c.At(32, 32, _ => c
        .Line("M-27 4L0 14L27 4", Cream, 2).Tube("M-28 4Q-22 -13 0 -13Q22 -13 28 4", Wood, 5).Tube("M0 24V-22", Paper, 2.5f, outline: 2)
        .Shape("M0 -35L8 -20H-8Z", Steel, outline: 2.5f).Shape("M0 17L7 23V32L0 27L-7 32V23Z", Red, outline: 2.5f), turn: 45));

    public static Drawing Staff => Icon(c => c
        .Tube("M11 55L37 27", Wood, 5).Glow(43, 21, 21, Ice, 0.7f).Tube("M31 17Q29 35 47 33", Gold, 4, outline: 2.5f)
        .Circle(44, 20, 11, Ice).Sparkle(41, 17, 6));

    public static Drawing Holy => Icon(c => c
        .Mirrored(32, _ => c.Shape("M28 26Q16 26 4 14Q2 27 9 32Q7 40 15 41Q17 49 28 44Z", Fill.Vertical(White, Lilac)))
        .Tube("M32 32V56", Gold, 5).Star(32, 23, 18, 0xffe680));

    public static Drawing Shield => Icon(c => c
        .Shape(ShieldPath, Steel).Shape("M32 13Q39 17 47 18V30Q46 44 32 51Q18 44 17 30V18Q25 17 32 13Z", Blue, outline: 2)
        .Shine("M22 23V31"));

    public static Drawing Helmet => Icon(c => c
        .Shape("M30 16Q32 0 54 6Q42 9 40 19Z", Red).Shape("M10 52V36Q10 14 32 14Q54 14 54 36V52L39 58V44H25V58Z", Steel)
        .Shape("M17 33H47V40L36 43V50H28V43L17 40Z", Fill.Solid(Ink), outline: 0).Shine("M18 26Q22 20 29 20"));

    public static Drawing Armor => Icon(c => c
        .Shape("M22 8Q32 17 42 8L50 14L47 40L50 54Q32 62 14 54L17 40L14 14Z", Steel).Box(16, 41, 32, 7, 2, Leather, outline: 2.5f)
        .Mirrored(32, _ => c.Shape("M21 9Q4 10 4 28L19 26Z", Gold)).Star(32, 28, 8, Red, points: 4, inner: 0.6f, outline: 2));

    /// <summary>
    /// The inner circle is cut out rather than painted over, so the hole stays see-through inside a
    /// band 20 - 12 = 8 wide. The gem comes last and hides the top of the band.
    /// </summary>
    public static Drawing Ring => Icon(c => c
        .Shape(Shapes.Subtract(Shapes.Circle(32, 40, 20), Shapes.Circle(32, 40, 12)), Gold).Place(Gem(Coral), 32, 16, 32));

    /// <summary>
    /// The chain ends at 28, 31 and 36, 31. The gold setting, 26 to 38 wide at that height, must
    /// follow to cover both ends.
    /// </summary>
    public static Drawing Amulet => Icon(c => c
        .Tube("M28 31Q6 16 17 7Q32 2 47 7Q58 16 36 31", Gold, 2.5f, outline: 2)
        .Shape("M32 25L48 41L32 60L16 41Z", Gold).Shape("M32 33L40 41L32 51L24 41Z", Mint, outline: 2));

    public static Drawing Warrior => Medallion(Sword, Red);

    public static Drawing Assassin => Medallion(Dagger, Heather);

    public static Drawing Shooter => Medallion(Bow, Leaf);

    public static Drawing Priest => Medallion(Holy, Blue);

    public static Drawing Mage => Medallion(Staff, Violet);

    /// <summary>
    /// Takes Iron, the colour that Frames.GradeColors keeps for what has no grade.
    /// </summary>
    public static Drawing AnyArmy => Medallion(Star, Iron);

    public static Drawing Health => Icon(c => c.Shape(HeartPath, Red).Line("M32 25V42M23.5 33.5H40.5", Cream, 6));

    public static Drawing MagicShield => Icon(c => c.Shape(ShieldPath, Violet).Sparkle(32, 31, 18, Cream).Sparkle(44, 20, 5));

    public static Drawing Speed => Icon(c => c
        .Shape("M24 10H44V35Q59 39 59 53H22Z", Wood).Box(21, 51, 39, 7, 3, Leather).Box(21, 7, 26, 9, 3, Paper)
        .Shape("M31 29Q17 27 4 17Q3 29 9 33Q9 41 17 41Q25 46 31 38Z", Fill.Vertical(White, Ice)));

    /// <summary>
    /// The coral star's notches lie at 30 * 0.58 = 17.4 from the centre, so the pale star, with a
    /// radius of 17, just stays inside them.
    /// </summary>
    public static Drawing Critical => Icon(c => c
        .Star(32, 32, 30, Coral, points: 8, inner: 0.58f).Star(32, 32, 17, 0xffe680, points: 8, inner: 0.5f, outline: 0));

    /// <summary>
    /// The discs go from largest to smallest; in another order a large one would hide the rest.
    /// </summary>
    public static Drawing Target => Icon(c => c
        .Circle(32, 32, 26, Red).Circle(32, 32, 17, Cream, outline: 2).Circle(32, 32, 8, Red, outline: 2));

    public static Drawing Dodge => Icon(c => c
        .Tube("M8 26H36C48 26 47 9 36 12M12 38H47C60 38 58 21 51 25M20 50H38", Ice, 5));

    public static Drawing Flame => Icon(c => c
        .Shape("M30 4Q46 14 44 28Q49 26 50 21C62 44 48 59 32 59C12 59 4 40 18 22Q19 28 23 29Q30 20 30 4Z", Fill.Vertical(Orange, Red))
        .Shape("M33 32Q46 46 38 53Q32 57 26 53Q19 46 33 32Z", 0xffe680, outline: 0));

    public static Drawing Bolt => Icon(c => c.Shape("M26 5H46L37 24H52L22 60L28 35H13Z", 0xffe680));

    public static Drawing Skull => Icon(c => c
        .Shape("M32 7C58 7 62 38 46 45V56H18V45C2 38 6 7 32 7Z", Fill.Vertical(White, Lilac))
        .Mirrored(32, _ => c.Ellipse(22, 31, 6, 7, Fill.Solid(Ink), outline: 0).Line("M27 50V56", width: 2.5f))
        .Shape("M32 38L35 44H29Z", Fill.Solid(Ink), outline: 1.5f));

    /// <summary>
    /// The horns go behind the skull and the pupils over it. At 52 the skull is scaled by 52 / 64,
    /// which brings its left eye from 22, 31 to about 24, 36, so the pupils must move with any
    /// change to the skull's place or size.
    /// </summary>
    public static Drawing Boss => Icon(c => c
        .Mirrored(32, _ => c.Shape("M16 32Q0 22 8 4Q12 16 25 19Z", Red)).Place(Skull, 32, 37, 52)
        .Mirrored(32, _ => c.Circle(24, 37, 2.5f, Fill.Solid(Coral), outline: 0)));

    public static Drawing Star => StarOf(Gold);

    public static Drawing StarRed => StarOf(0xff6b8a);

    public static Drawing StarEmpty => Icon(c => c.Star(32, 34.5f, 30, Fill.Vertical(DeepPlum, Heather), inner: 0.54f));

    public static Drawing Crown => Icon(c => c
        .Shape("M11 48L6 19L21 31L32 12L43 31L58 19L53 48Z", Gold).Box(10, 46, 44, 9, 3, Amber).Circle(32, 36, 4.5f, Red, outline: 2)
        .Circle(32, 11, 4.5f, Cream, outline: 2.5f).Mirrored(32, _ => c.Circle(7, 18, 4, Cream, outline: 2.5f)));

    /// <summary>
    /// The handles and stem come before the bowl, which covers their ends.
    /// </summary>
    public static Drawing Trophy => Icon(c => c
        .Mirrored(32, _ => c.Tube("M17 14H8Q7 31 22 32", Gold, 3, outline: 2.5f)).Box(28, 38, 8, 13, 0, Amber)
        .Shape("M16 7H48V22Q48 40 32 41Q16 40 16 22Z", Gold).Box(18, 49, 28, 10, 3, Leather).Star(32, 23, 9, Cream, outline: 2));

    /// <summary>
    /// All three blocks end at y 57: 36 + 21, 42 + 15 and 28 + 29. The middle one overlaps its
    /// neighbours by 1, and the star, reaching down to 14 + 13 = 27, stops just above it.
    /// </summary>
    public static Drawing Ranking => Icon(c => c
        .Box(5, 36, 18, 21, 2, Steel).Box(41, 42, 18, 15, 2, Bronze).Box(22, 28, 20, 29, 2, Gold).Place(Star, 32, 14, 26));

    /// <summary>
    /// The wings end at x 29 and, mirrored, at 35; the gem covers the gap between them.
    /// </summary>
    public static Drawing Wings => Icon(c => c
        .Mirrored(32, _ => c.Shape("M29 34Q18 26 4 10Q1 26 8 32Q5 41 14 43Q16 54 29 48Z", Fill.Vertical(White, Gold)))
        .Place(Gem(Coral), 32, 42, 26));

    /// <summary>
    /// The gold band comes last to hide the seam where the flower, ending at y 31, meets the bulb,
    /// which starts at 27.
    /// </summary>
    public static Drawing Thistle => Icon(c => c
        .Mirrored(32, _ => c.Shape("M32 59L19 58L20 54L10 51L13 47L5 38L17 40L19 44L24 43Z", Leaf))
        .Shape("M24 31L13 12L22 16L23 6L29 13L32 3L35 13L41 6L42 16L51 12L40 31Z", 0xc08cff).Ellipse(32, 39, 13, 12, Green)
        .Line("M25 34L35 46M39 34L29 46", 0x2f7f4a, 2).Box(21, 25, 22, 7, 3, Gold, outline: 2.5f));
}
