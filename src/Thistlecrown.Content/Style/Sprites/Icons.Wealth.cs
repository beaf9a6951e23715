/*
 * Draws currencies and rewards on the 64 by 64 grid. Many are one line that passes colours or an
 * emblem to a shared recipe such as Gem, MedalOf, TicketOf or ChestOf, so a change to the recipe
 * reaches each icon made from it. The recipes are methods, which Icons.All skips; a property is
 * what turns one into a sprite. Others place finished icons such as Coin inside a new drawing,
 * where later calls cover earlier ones.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

// Currencies and rewards.
public static partial class Icons
{
    /// <summary>
    /// The face runs from dark at the top to light below, against the usual fall of light, which
    /// makes it look sunk within the rim.
    /// </summary>
    public static Drawing Coin => Icon(c => c
        .Circle(32, 32, 27, Gold).Circle(32, 32, 20, Fill.Vertical(0xf0a818, 0xffd45e), outline: 0)
        .Star(32, 33, 15, 0xffefb0, outline: 2.5f).Shine("M12 23Q16 14 25 11"));

    public static Drawing Coins => Icon(c => c.Place(Coin, 22, 24, 42).Place(Coin, 44, 28, 40).Place(Coin, 30, 42, 44));

    public static Drawing Diamond => Gem(Ice);

    public static Drawing Heart => Icon(c => c.Shape(HeartPath, 0xff6b8a).Shine("M12 23Q12 16 19 15", 4));

    /// <summary>
    /// Bow and shaft are joined before the hole is cut, so one outline follows the whole key and
    /// the background shows through the hole.
    /// </summary>
    public static Drawing Key => Icon(c => c.At(32, 32, _ => c
        .Shape(Shapes.Subtract(Shapes.Union(Shapes.Circle(-17, 0, 15), "M-6 -5H32V15H24V5H20V12H13V5H-6Z"), Shapes.Circle(-18, 0, 5)), Gold)
        .Shine("M-27 -4Q-25 -9 -19 -10", 2.5f), turn: -40));

    public static Drawing Medal => MedalOf(Gold, Red);

    public static Drawing MedalSilver => MedalOf(Steel, Blue);

    public static Drawing MedalBronze => MedalOf(Bronze, Leaf);

    public static Drawing Shard => Crystals(Coral);

    public static Drawing AbyssStone => Icon(c => c
        .Polygon(32, 32, 29, 6, Fill.Vertical(0x8f5fe8, 0x3d2488)).Polygon(32, 32, 19, 6, Fill.Radial(0xf2c8ff, 0x9a5fe0), outline: 2)
        .Line("M32 33Q37 31 35 27Q30 22 25 29Q22 39 33 41Q40 41 42 34", DeepPlum, 2.5f).Shine("M13 21L29 11", 2.5f));

    public static Drawing HeroCoin => Icon(c => c
        .Star(32, 32, 29, Steel, points: 12, inner: 0.88f).Circle(32, 32, 20, Violet, outline: 2).Place(Crown, 32, 31, 31));

    public static Drawing GuildToken => Icon(c => c.Polygon(32, 32, 29, 8, Bronze).Place(Guild, 32, 33, 42));

    public static Drawing UnequipToken => Medallion(Swap, Teal);

    /// <summary>
    /// The five petals start at the centre, 72 degrees apart, and the gold disc hides the point
    /// where they meet.
    /// </summary>
    public static Drawing EventToken => Icon(c => c
        .Around(32, 33, 5, _ => c.Shape("M0 0C-20 -12 -11 -30 -4 -28L0 -24L4 -28C11 -30 20 -12 0 0Z", Pink)).Circle(32, 33, 8, Gold));

    public static Drawing Cash => Icon(c => c.At(32, 32, _ => c
        .Box(-25, -11, 52, 30, 4, Leaf).Box(-27, -17, 52, 30, 4, Mint).Circle(-1, -2, 9, Cream, outline: 2)
        .Line("M-19 -2H-17M15 -2H17", width: 3.5f), turn: -12));

    public static Drawing Feather => Icon(c => c
        .Shape("M57 6Q58 24 48 33L41 33L44 38Q33 50 16 47Q13 12 57 6Z", Fill.Vertical(White, Ice)).Line("M8 58Q22 34 44 18"));

    public static Drawing Ticket => TicketOf(Amber, Star);

    public static Drawing DuelTicket => TicketOf(Blue, Swords);

    public static Drawing RaidTicket => TicketOf(Coral, Skull);

    public static Drawing Advert => Icon(c => c
        .Box(5, 11, 54, 42, 9, Violet).Box(11, 17, 42, 30, 4, DeepPlum, outline: 2).Shape("M27 23L42 32L27 41Z", Cream, outline: 0));

    public static Drawing Exp => Icon(c => c
        .Circle(32, 32, 27, Fill.Radial(0xc8ffe0, 0x38c492)).Shape("M32 13L47 30H38V48H26V30H17Z", Cream, outline: 2.5f)
        .Sparkle(50, 13, 9));

    public static Drawing Chest => ChestOf(Wood, Gold);

    public static Drawing ChestRoyal => ChestOf(Violet, Gold);

    /// <summary>
    /// The box is painted after the treasure and hides what reaches below y 34, so coins and gem
    /// seem to lie inside.
    /// </summary>
    public static Drawing ChestOpen => Icon(c => c
        .Shape("M10 34L6 16Q6 7 16 7H48Q58 7 58 16L54 34Z", Leather).Place(Coin, 21, 31, 24).Place(Coin, 43, 31, 24)
        .Place(Diamond, 32, 26, 26)
        .Box(7, 34, 50, 24, 3, Wood).Mirrored(32, _ => c.Box(14, 34, 7, 24, 0, Gold, outline: 2)).Box(27, 34, 10, 11, 3, Gold, outline: 2));

    public static Drawing Gift => Icon(c => c
        .Mirrored(32, _ => c.Shape("M32 21C26 2 10 5 15 15Q19 21 32 21Z", Gold))
        .Box(11, 30, 42, 28, 3, Red).Box(7, 21, 50, 12, 3, Coral).Box(27, 21, 10, 37, 0, Gold, outline: 2.5f));

    /// <summary>
    /// Each At sets its own origin and turn, so the star placed at (0, 0) lands in the middle of
    /// the front card and tilts with it by 10 degrees.
    /// </summary>
    public static Drawing Card => Icon(c => c
        .At(25, 32, _ => c.Box(-15, -23, 30, 46, 5, Blue), turn: -14)
        .At(38, 33, _ => c.Box(-16, -24, 32, 48, 5, Gold).Box(-11, -19, 22, 38, 2, Violet, outline: 0).Place(Star, 0, 0, 22), turn: 10));

    public static Drawing Potion => Flask(Red);

    /// <summary>A cluster of raw crystals in any colour.</summary>
    public static Drawing Crystals(Fill fill) => Icon(c => c
        .Mirrored(32, _ => c.Shape("M26 58L9 45L6 27L21 33Z", fill.Darker(8)))
        .Shape("M32 4L45 20L39 58H25L19 20Z", fill).Shape("M32 7L33 56H27L21 20Z", Fill.Solid(White).Alpha(0.35f), outline: 0));
}
