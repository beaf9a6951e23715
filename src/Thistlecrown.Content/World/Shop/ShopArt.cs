/*
 * Draws the square pictures that ShopRows gives to its wares. Each public method passes a fill and
 * a drawing step to Ground, which paints the shared backdrop first and then runs the step on the
 * same canvas. Things drawn later lie over earlier ones, so the order of the calls sets what
 * stands in front.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The pictures of the shop's goods: a coloured ground and what the goods gives on it.</summary>
public static class ShopArt
{
    private const int Size = 128;

    /// <summary>A summoning circle with one hero, or a crowd of them for a big draw.</summary>
    public static Drawing Summon(Fill ground, int count) => Ground(ground, c =>
    {
        c.Ellipse(64, 104, 46, 12, Fill.Solid(Cream).Alpha(0.35f), outline: 0);
        // The crowd is three figures whatever the count; only the tag from Counted tells 11 from
        // another number. The side figures are drawn before the middle one so that it stands in
        // front, and it shrinks from 84 to 70 to leave them room.
        if (count > 1)
        {
            c.Place(Icons.Person, 34, 70, 50).Place(Icons.Person, 94, 70, 50);
            c.Sparkle(22, 26, 9, Gold).Sparkle(106, 30, 7);
        }
        c.Place(Icons.Person, 64, 62, count > 1 ? 70 : 84);
        if (count > 1) c.Place(Counted(count), 98, 104, 48);
    });

    /// <summary>A chest of equipment.</summary>
    public static Drawing Arms(Fill ground, int count) => Ground(ground, c =>
    {
        c.Place(Icons.ChestOf(Fill.Vertical(0xa86b3c, 0x7a4a28), Gold), 64, 70, 84).Place(Icons.Sword, 40, 40, 54, turn: -20);
        // A single piece gets no tag, as in Summon.
        if (count > 1) c.Place(Counted(count), 98, 104, 48);
    });

    /// <summary>A hero coin on a pedestal.</summary>
    public static Drawing Coin(Fill ground) => Ground(ground, c => c
        .Ellipse(64, 106, 40, 10, Fill.Solid(Ink).Alpha(0.25f), outline: 0).Place(Icons.HeroCoin, 64, 60, 90).Sparkle(100, 28, 9));

    /// <summary>
    /// Pile, Heap and Chest serve as rising sizes of one currency: one icon, three icons, then an
    /// open chest.
    /// </summary>
    public static Drawing Pile(Drawing currency) => Ground(Plum, c => c.Place(currency, 64, 64, 80));

    public static Drawing Heap(Drawing currency) => Ground(Plum, c => c
        .Place(currency, 42, 76, 60).Place(currency, 86, 76, 60).Place(currency, 64, 48, 66));

    public static Drawing Chest(Drawing currency) => Ground(Violet, c => c
        .Glow(64, 60, 52, Gold, 0.6f).Place(Icons.ChestOpen, 64, 76, 92).Place(currency, 64, 42, 54).Sparkle(24, 28, 8));

    public static Drawing Raid(Drawing piece) => Ground(Fill.Vertical(0x7a3b52, 0x4a2038), c => c
        .Place(Icons.Shard, 30, 96, 40).Place(piece, 64, 60, 84).Sparkle(104, 26, 8));

    public static Drawing Arena(Drawing reward) => Ground(Fill.Vertical(0x3b5f8a, 0x27385c), c => c
        .Place(Icons.Medal, 30, 96, 44).Place(reward, 68, 58, 80));

    public static Drawing Boost(Drawing gain) => Ground(Teal, c => c
        .Place(gain, 58, 66, 78).Place(Icons.Calendar, 98, 98, 44).Place(Icons.ArrowUp, 100, 30, 36));

    /// <summary>A gold tag that tells how many a draw gives.</summary>
    private static Drawing Counted(int count) => Drawing.Icon(c => c
        .Circle(32, 32, 28, Fill.Vertical(Gold, 0xc9973c)).Text($"{count}", 32, 44, 30, Ink));

    private static Drawing Ground(Fill fill, Action<Canvas> draw) => new(Size, Size, c =>
    {
        // The ground leaves a margin of 4 on each side, so it covers 120 of the 128 units.
        c.Box(4, 4, Size - 8, Size - 8, 18, fill);
        c.Glow(64, 54, 56, White, 0.18f);
        draw(c);
    });
}
