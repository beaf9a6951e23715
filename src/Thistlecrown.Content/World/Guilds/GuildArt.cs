using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>
/// The guild emblems, a shield in a field colour with a charge, and the three goddesses of the tribute: a shrine maiden with
/// flowers, one in gold and one crowned with gems.
/// </summary>
public sealed class GuildArt : IContentSource
{
    /// <summary>Emblem rows; the first is never offered.</summary>
    public const int Emblems = 21;

    private const string ShieldPath = "M32 4Q44 10 57 10V30Q56 50 32 61Q8 50 7 30V10Q20 10 32 4Z";

    private static readonly int[] Fields = [Heather, Red, Blue, Leaf, Violet, Amber, Teal, Coral, Navy, Bronze];

    private static Drawing[] Charges =>
    [
        Icons.Sword, Icons.Star, Icons.Crown, Icons.Flame, Icons.Moon, Icons.Sun, Icons.Heart, Icons.Shield, Icons.Thistle, Icons.Bell,
        Icons.Castle, Icons.Tower, Icons.Bow, Icons.Staff, Icons.Book, Icons.Flag, Icons.Hammer, Icons.Wings, Icons.Skull, Icons.Compass,
    ];

    public static string EmblemOf(int mark) => $"GuildEmblem{mark:D2}";

    public static string GoddessOf(int kind) => kind switch { 0 => "Goddess_Free", 1 => "Goddess_Good", _ => "Goddess_Extra" };

    public void Register(ContentBuild build)
    {
        for (var mark = 0; mark < Emblems; mark++) build.Picture(BUNDLELIST.TEXTURE_ICON_GUILDEMBLEM, EmblemOf(mark), Emblem(mark));
        for (var kind = 0; kind < 3; kind++) build.Picture(BUNDLELIST.TEXTURE_ICON_GODDNESS, GoddessOf(kind), Goddess(kind));
    }

    public static Drawing Emblem(int mark) => new(96, 96, c => c.At(16, 16, c =>
    {
        var field = Fields[mark % Fields.Length];
        c.Shape(ShieldPath, Fill.Vertical(field, field))
            .Shape("M32 11Q41 16 51 16V30Q50 45 32 54Q14 45 13 30V16Q23 16 32 11Z", Fill.Solid(White).Alpha(0.16f), outline: 0)
            .Place(Charges[mark % Charges.Length], 32, 31, 34);
    }));

    /// <summary>A robed goddess with a halo; the richer the tribute, the brighter the robe and the more she wears.</summary>
    public static Drawing Goddess(int kind) => new(200, 240, c =>
    {
        var (robe, trim) = kind switch { 0 => (Mint, Leaf), 1 => (Gold, Amber), _ => (Violet, Pink) };
        c.Glow(100, 70, 70, kind == 2 ? Pink : Gold)
            .Circle(100, 62, 44, Fill.Solid(Gold).Alpha(0.35f), outline: 0)
            .Shape("M100 92L150 226H50Z", Fill.Vertical(robe, trim))
            .Shape("M70 120Q100 140 130 120L138 150Q100 168 62 150Z", Fill.Vertical(Cream, robe))
            .Circle(100, 68, 26, 0xffe0c2)
            .Shape("M72 66Q76 34 100 34Q124 34 128 66Q118 48 100 48Q82 48 72 66Z", Leather)
            .Circle(91, 70, 3, Ink, outline: 0).Circle(109, 70, 3, Ink, outline: 0).Line("M94 80Q100 84 106 80", width: 2);
        if (kind == 0) c.Place(Icons.Thistle, 100, 150, 48);
        if (kind >= 1) c.Place(Icons.Coins, 100, 156, 54);
        if (kind == 2) c.Place(Icons.Crown, 100, 34, 48).Place(Icons.Diamond, 100, 196, 40);
    });
}
