using System.Reflection;
using System.Text.Json;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>
/// The common icons, each on a 64 by 64 grid. Every one is a sprite of the main atlas under its name in snake case
/// (<see cref="ArrowLeft"/> is "arrow_left"), and can be placed in other drawings.
/// </summary>
public static partial class Icons
{
    private const string HeartPath = "M32 57C10 42 5 31 5 23C5 8 25 4 32 18C39 4 59 8 59 23C59 31 54 42 32 57Z";
    private const string ShieldPath = "M32 5Q42 11 54 11V30Q53 49 32 59Q11 49 10 30V11Q22 11 32 5Z";
    private const string BubblePath = "M17 9H47Q58 9 58 20V34Q58 45 47 45H30L15 57L17 45Q6 45 6 34V20Q6 9 17 9Z";

    public static IEnumerable<(string Name, Drawing Drawing)> All =>
        typeof(Icons).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType == typeof(Drawing))
            .Select(property => (JsonNamingPolicy.SnakeCaseLower.ConvertName(property.Name), (Drawing)property.GetValue(null)!));

    /// <summary>An icon on a gold-rimmed disc.</summary>
    public static Drawing Medallion(Drawing emblem, Fill fill) => Icon(c => c
        .Circle(32, 32, 29, Palette.Gold).Circle(32, 32, 24, fill, outline: 2).Place(emblem, 32, 32, 42));

    /// <summary>An icon with a smaller one at its lower right corner.</summary>
    public static Drawing Badged(Drawing icon, Drawing badge) => Icon(c => c.Place(icon, 29, 29, 58).Place(badge, 48, 48, 31));

    /// <summary>A cut gem in any colour.</summary>
    public static Drawing Gem(Fill fill) => Icon(c => c
        .Shape("M17 10H47L60 26L32 58L4 26Z", fill)
        .Shape("M23 12H41L44 26H20Z", Fill.Solid(White).Alpha(0.45f), outline: 0)
        .Shape("M44 26H58L32 56Z", Fill.Solid(Ink).Alpha(0.16f), outline: 0)
        .Shine("M8 26H56M20 27L32 53L44 27", 1.8f).Sparkle(17, 19, 6));

    /// <summary>A five-pointed star in any colour.</summary>
    public static Drawing StarOf(Fill fill) => Icon(c => c.Star(32, 34.5f, 30, fill, inner: 0.54f).Shine("M28 24L32 16M16 28L25 27"));

    /// <summary>A flask filled with any colour.</summary>
    public static Drawing Flask(Fill fill) => Icon(c =>
    {
        const string glass = "M25 13H39V23A19 19 0 1 1 25 23Z";
        c.Shape(glass, 0xeef7ff).Clipped(glass, _ => c.Shape("M8 35Q20 29 32 35T56 35V62H8Z", fill, outline: 0)).Shape(glass, Fill.None);
        c.Box(23, 4, 18, 11, 3, Wood).Shine("M19 42Q20 50 26 53").Circle(38, 45, 3, Fill.Solid(White).Alpha(0.6f), outline: 0);
    });

    /// <summary>An admission ticket in any colour, with an emblem.</summary>
    public static Drawing TicketOf(Fill fill, Drawing emblem) => Icon(c => c.At(32, 32, _ => c
        .Shape("M-26 -17H26V-6A6 6 0 0 0 26 6V17H-26V6A6 6 0 0 0 -26 -6Z", fill)
        .Line("M13 -12V-9M13 -2V2M13 9V12", width: 2).Place(emblem, -4, 0, 27), turn: -16));

    /// <summary>A medal on a ribbon, in any metal.</summary>
    public static Drawing MedalOf(Fill metal, Fill ribbon) => Icon(c => c
        .Shape("M11 5H26L39 28H25Z", ribbon.Darker(8)).Shape("M53 5H38L25 28H39Z", ribbon)
        .Circle(32, 41, 19, metal).Star(32, 42, 12, metal.Lighter(), outline: 2));

    /// <summary>A treasure chest in any wood and metal.</summary>
    public static Drawing ChestOf(Fill wood, Fill metal) => Icon(c => c
        .Box(7, 30, 50, 26, 3, wood.Darker(6)).Shape("M6 32V25Q6 10 21 10H43Q58 10 58 25V32Z", wood)
        .Mirrored(32, _ => c.Shape("M14 56V24Q14 15 19 10H25Q21 15 21 24V56Z", metal, outline: 2))
        .Line("M6 32H58").Box(26, 26, 12, 15, 4, metal, outline: 2.5f).Line("M32 32V35"));

    private static Drawing Icon(Action<Canvas> draw) => Drawing.Icon(draw);

    private static Drawing Turned(Drawing icon, float degrees, float size = 64) => Icon(c => c.Place(icon, 32, 32, size, degrees));
}
