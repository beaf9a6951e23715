/*
 * Draws the card backs on a canvas of 190 by 272 and pairs each with the name by which it is
 * looked up. Back makes the plain and golden ones from a body, a trim colour and an emblem,
 * Rainbow makes the rarest, and both share the frame's path, the corner-free Diamonds and the row
 * of stars. Shapes are painted in the order of the calls, so later ones cover earlier ones.
 * InWorld turns such a drawing into a sprite of fixed width in the world.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>
/// The backs of the cards, which tell a card's worth before it turns: plum and silver for the common, gold for the rare and a
/// rainbow for the rarest; items, arena and raid goods have backs of their own.
/// </summary>
public static class CardArt
{
    public const int Width = 190;
    public const int Height = 272;

    /// <summary>A card is this wide in the world.</summary>
    public const float WorldWidth = 0.95f;

    public static IEnumerable<(string Name, Drawing Back)> Backs =>
    [
        ("CardCreature_N", Back(Fill.Vertical(Heather, DeepPlum), Stone, Icons.Person)),
        ("CardCreature_S", Back(Fill.Vertical(Amber, 0xc9973c), Gold, Icons.Crown, glint: true)),
        ("CardCreature_SS", Rainbow(Icons.Crown)),
        ("CardItem_N", Back(Fill.Vertical(0x3f8f94, 0x24585c), Stone, Icons.Sword)),
        ("CardItem_S", Back(Fill.Vertical(Amber, 0xc9973c), Gold, Icons.Sword, glint: true)),
        ("CardPvp_N", Back(Fill.Vertical(0x4a6fa8, 0x27385c), Stone, Icons.Medal)),
        ("CardPvp_S", Back(Fill.Vertical(Amber, 0xc9973c), Gold, Icons.Medal, glint: true)),
        ("CardRaidWeapon_N", Back(Fill.Vertical(0x8a3f5c, 0x4a2038), Stone, Icons.Sword)),
        ("CardRaidWeapon_S", Back(Fill.Vertical(Amber, 0xc9973c), Gold, Icons.Sword, glint: true)),
        ("CardRaidWeapon_5", Back(Fill.Vertical(Coral, 0x9a3a3a), Gold, Icons.Sword, stars: 5, glint: true)),
        ("CardRaidWeapon_6", Rainbow(Icons.Sword, stars: 6)),
        ("CardRaidArmor_N", Back(Fill.Vertical(0x8a3f5c, 0x4a2038), Stone, Icons.Armor)),
        ("CardRaidArmor_S", Back(Fill.Vertical(Amber, 0xc9973c), Gold, Icons.Armor, glint: true)),
        ("CardRaid_5All", Back(Fill.Vertical(Coral, 0x9a3a3a), Gold, Icons.Armor, stars: 5, glint: true)),
        ("CardRaid_6All", Rainbow(Icons.Armor, stars: 6)),
    ];

    /// <summary>The back as the world shows it: <see cref="WorldWidth"/> wide, from its middle.</summary>
    public static Sprite InWorld(Drawing back)
    {
        var sprite = back.ToSprite();
        // Density is pixels per world unit. A sprite 190 pixels wide gets 190 / 0.95 = 200, which
        // makes a height of 272 come to 1.36; the width stays 0.95 at any resolution.
        sprite.Density = sprite.Width / WorldWidth;
        return sprite;
    }

    private static Drawing Back(Fill body, int trim, Drawing emblem, int stars = 0, bool glint = false) => new(Width, Height, c =>
    {
        c.Box(6, 6, Width - 12, Height - 12, 18, body);
        c.Box(18, 18, Width - 36, Height - 36, 12, Fill.Solid(Ink).Alpha(0.18f), outline: 0);
        c.Line($"M30 30H{Width - 30}V{Height - 30}H30Z", trim, 3);
        Diamonds(c, trim);
        // The disc spans x 43 to 147 and so overlaps the side diamonds, centred at 44 and 146.
        // Drawn after them, it covers their inner parts.
        c.Circle(Width / 2f, Height / 2f, 52, Fill.Vertical(DeepPlum, Night), outline: 3);
        c.Circle(Width / 2f, Height / 2f, 44, Fill.Solid(trim).Alpha(0.25f), outline: 0);
        c.Place(emblem, Width / 2f, Height / 2f, 64);
        // Centres the row for odd and even counts alike: five stars stand at x 51 to 139, 22
        // apart, and none are drawn for zero.
        for (var star = 0; star < stars; star++) c.Star(Width / 2f + (star - (stars - 1) / 2f) * 22, Height - 44, 10, Gold, inner: 0.45f);
        if (!glint) return;

        c.Sparkle(40, 44, 12).Sparkle(Width - 42, Height - 70, 9).Sparkle(Width - 36, 58, 6, Cream);
    });

    private static Drawing Rainbow(Drawing emblem, int stars = 0) => new(Width, Height, c =>
    {
        c.Box(6, 6, Width - 12, Height - 12, 18, Fill.Vertical(0xff8fc8, 0x7f8cff));
        // A translucent band over the middle third, about y 91 to 181, adds the yellow and green
        // between the pink and the blue. Its corners are square because it meets only the card's
        // straight sides.
        c.Box(6, Height / 3f, Width - 12, Height / 3f, 0, Fill.Vertical(0xffe27a, 0x7fe3c8).Alpha(0.55f), outline: 0);
        c.Line($"M30 30H{Width - 30}V{Height - 30}H30Z", White, 3);
        Diamonds(c, White);
        // Reaches 80 from the middle, so a halo 28 wide remains around the disc of 52 that is
        // painted over it.
        c.Glow(Width / 2f, Height / 2f, 80, White, 0.6f);
        c.Circle(Width / 2f, Height / 2f, 52, Fill.Vertical(Violet, Navy), outline: 3);
        c.Place(emblem, Width / 2f, Height / 2f, 66);
        // Six stars of radius 10 span x 30 to 160, exactly the frame's width; a seventh would
        // cross it.
        for (var star = 0; star < stars; star++) c.Star(Width / 2f + (star - (stars - 1) / 2f) * 22, Height - 44, 10, Gold, inner: 0.45f);
        c.Sparkle(38, 42, 14).Sparkle(Width - 40, Height - 64, 11).Sparkle(Width - 34, 56, 8, Gold).Sparkle(44, Height - 52, 7, Gold);
    });

    private static void Diamonds(Canvas c, int trim)
    {
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(Width / 2f, 44), (Width / 2f, Height - 44f), (44, Height / 2f),
            (Width - 44f, Height / 2f)])
            c.Polygon(x, y, 9, 4, Fill.Solid(trim).Alpha(0.8f), outline: 0);
    }
}
