/*
 * Draws the collection book's artwork in code and offers it as named sprites for one atlas. The
 * templates refer to the sprites by the constants here, and Sprites pairs those names with their
 * drawings. Shapes are painted in the order of the calls, later ones over earlier ones.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The leaves of the collection book, and the open book on which a creature stands.</summary>
public sealed class BookSprites : ISpriteSource
{
    public const string LineLeaf = "book_leaf";
    public const string StoryLeaf = "book_story_leaf";
    public const string OpenBook = "book_open";
    public const string Wings = "book_wings";

    /// <summary>
    /// Used for the rules and edges of both the leaves and the open book.
    /// </summary>
    private const int Sepia = 0xd9b87c;

    public string Atlas => UIResourceMgr.newEditInfo;

    public IEnumerable<(string Name, Drawing Drawing)> Sprites =>
        [(LineLeaf, LeafOf(402, 340)), (StoryLeaf, LeafOf(438, 434)), (OpenBook, OpenBookArt), (Wings, WingsArt)];

    /// <summary>Hills and a castle fold up out of the pages.</summary>
    private static Drawing OpenBookArt => new(440, 370, c =>
    {
        // Painted from back to front: glow, castle, hills, then the book.
        c.Glow(220, 180, 180, Gold, 0.45f);
        c.Shape("M52 306 V214 L104 132 L156 210 L220 96 L290 206 L338 148 L388 222 V306 Z", Fill.Vertical(0xa79ce0, 0x7d6fc0));
        c.Shape("M40 310 V256 Q120 210 220 250 T400 246 V310 Z", Fill.Vertical(0x8fd07a, Leaf));
        // Only the left half is described; the mirror at 220, the middle of the 440 width,
        // supplies the right. Shapes that meet the spine must reach x = 220 or a gap opens there.
        c.Mirrored(220, _ =>
        {
            c.Box(56, 226, 10, 44, 3, Leather).Circle(61, 212, 27, Leaf);
            c.Shape("M220 316 L28 302 L6 352 L196 358 Q208 366 220 366 Z", Red);
            c.Shape("M220 354 Q130 330 18 346 L20 336 L220 320 Z", Sepia);
            c.Shape("M220 300 Q140 270 44 286 L20 336 Q130 316 220 346 Z", Fill.Vertical(Cream, Paper));
            c.Line("M58 298 Q100 292 136 296 M52 310 Q96 304 132 308 M46 322 Q80 316 110 318", Fill.Solid(Sepia));
        });
        foreach (var (x, y, size) in new[] { (70, 96, 9), (128, 48, 6), (334, 60, 10), (384, 124, 6) }) c.Sparkle(x, y, size, Gold);
    });

    /// <summary>A pair with room for a row of stars between them.</summary>
    private static Drawing WingsArt => new(280, 56, c => c.Mirrored(140, _ =>
        c.Shape("M66 30 C52 12 24 18 4 4 Q4 20 16 26 L10 28 Q16 40 30 40 L28 45 Q48 54 66 42 Z", Fill.Vertical(Cream, Coral))));

    /// <summary>Parchment with a ruled border and a curl in each corner.</summary>
    private static Drawing LeafOf(int width, int height) => new(width, height, c =>
    {
        var ruling = Fill.Solid(Sepia);
        c.Box(4, 8, width - 8, height - 10, 14, Sepia).Box(2, 2, width - 4, height - 10, 14, Fill.Vertical(Cream, 0xf2d9a4));
        // The border ends at height - 16, which the lower curls below rely on.
        c.Line(Shapes.Box(10, 10, width - 20, height - 26, 8), ruling, 2);
        c.Faded(0.16f, _ => c.Tinted(Leather, 0.7f, _ => c.Place(Icons.Thistle, width / 2f, height * 0.6f, 150)));
        // The lower curls are reckoned from the height, so they fit both leaves. At a height of
        // 340 they run from y 300 on the side rule to 324 on the bottom rule.
        c.Mirrored(width / 2f, _ => c
            .Line("M10 34 Q26 34 24 24 Q34 26 34 10", ruling, 2)
            .Line($"M10 {height - 40} Q26 {height - 40} 24 {height - 30} Q34 {height - 32} 34 {height - 16}", ruling, 2));
    });
}
