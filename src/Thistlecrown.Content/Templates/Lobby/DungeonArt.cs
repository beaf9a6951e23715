/*
 * Draws the four door pictures of the dungeon entrance as scenes of 232 by 260 units. Each
 * property hands Scene two background colours and a callback; Scene paints the background, runs
 * the callback inside a rounded clip and then adds the border. Shapes are painted in call order,
 * so later ones cover earlier ones. Each read of a property builds a new Drawing.
 */
using static Thistlecrown.Content.Palette;
using static Thistlecrown.Content.Scenery;

namespace Thistlecrown.Content;

/// <summary>The pictures on the doors of the dungeon entrance.</summary>
public static class DungeonArt
{
    private const int Width = 232;
    private const int Height = 260;
    private const int Middle = Width / 2;

    public static Drawing Vault => Scene(0x2f6a7c, 0x7fd0b0, c => c
        .Shape("M-10 260V120Q20 40 116 26Q212 40 242 120V260Z", 0x5c7088, 3)
        .Shape("M40 230V140A76 84 0 0 1 192 140V230Z", 0x9aa8bc, 3)
            .Shape("M58 230V142A58 66 0 0 1 174 142V230Z", Fill.Vertical(Night, 0x6b4a2c), 3)
        .Line("M40 180H58M174 180H192M46 112L62 120M186 112L170 120M84 64L92 82M148 64L140 82")
        .Box(0, 222, Width, 40, 0, 0x47586e).Glow(Middle, 186, 92, Gold, 0.75f)
        .Place(Crystals(Mint), 26, 208, 84).Place(Crystals(Ice), 208, 214, 72)
        .Outlined(3, _ => c.Place(Icons.Chest, Middle, 192, 104).Place(Icons.Coin, 66, 238, 26).Place(Icons.Diamond, 168, 240, 28)));

    public static Drawing Arena => Scene(0xe8784c, 0xffe6b0, c =>
    {
        c.Orb(Middle, 96, 40, Cream).Shape("M-4 124Q116 164 236 124V230H-4Z", 0xe2b07c, 3)
            .Shape("M-4 124Q116 164 236 124V140Q116 180 -4 140Z", Paper, 3);
        foreach (var arch in Enumerable.Range(-2, 5))
        {
            // The feet follow a shallow curve: x runs 20, 68, 116, 164, 212 while y goes 200, 209,
            // 212, 209, 200.
            c.At(Middle + arch * 48, 212 - arch * arch * 3, _ => c.Shape("M-13 14V-22A13 13 0 0 1 13 -22V14Z", 0x7d4230));
        }

        c.Ellipse(Middle, 250, 170, 38, 0xf5d28c, 3);
        // The poles stand 18 units in from either side (214 is 232 less 18), and the flip makes
        // both flags fly inwards.
        foreach (var (x, rgb, flip) in new[] { (18, Red, false), (214, Navy, true) })
        {
            c.At(x, 128, _ => c.Line("M0 0V-84", Ink, 4).Shape("M0 -82H40L30 -68L40 -54H0Z", rgb, 3), flip: flip);
        }

        c.Outlined(3, _ => c.Glowing(Cream, 14, _ => c.Place(Icons.Swords, Middle, 112, 124)));
    });

    public static Drawing Abyss => Scene(Night, 0x4c3490, c =>
    {
        c.Glow(Middle, 120, 130, Violet, 0.8f).Circle(Middle, 120, 70, Fill.Radial(Night, 0xb070f0))
            .Around(Middle, 120, 5, _ => c.Line("M0 -8Q34 -14 38 -52", Flat(Pink, 0.6f), 4))
            .Around(Middle, 120, 10, _ => c.Shape("M-25 -92H25L19 -64H-19Z", 0x77709f, 3).Polygon(0, -78, 6, 4, Flat(Ice)));
        c.Shape("M-4 264V226L40 212L80 222H152L196 208L236 224V264Z", 0x3a345c, 3).Place(Crystals(Violet), 30, 206, 84)
            .Place(Crystals(Pink), 204, 208, 70);
    });

    public static Drawing Tower => Scene(0x3c58b8, 0xbfe0ff, c =>
    {
        c.Orb(190, 46, 18, Cream).Cloud(40, 96, 0.5f);
        // Storeys are drawn from the top down, so that each lower one hides the foot of the one
        // above: the boxes are 60 tall but only 46 apart.
        foreach (var floor in Enumerable.Range(0, 6).Reverse())
        {
            // Floor 0 gives half 56 and top 204; floor 5 gives 26 and -26, so the clip cuts off
            // its upper part.
            var (half, top) = (56 - floor * 6, 204 - floor * 46);
            c.Box(Middle - half, top, 2 * half, 60, 2, Steel, 3).Box(Middle + half - 16, top + 2, 14, 56, 0, Flat(Ink, 0.14f))
                .Box(Middle - half - 7, top - 5, 2 * half + 14, 11, 4, Navy, 3).Box(Middle - 7, top + 14, 14, 22, 7, Gold, 2.5f);
        }

        c.Cloud(196, 160, 0.55f).Cloud(30, 250, 0.9f).Cloud(200, 258, 0.8f);
    });

    /// <summary>
    /// The border comes last and outside the clip, so the scene can't paint over it.
    /// </summary>
    private static Drawing Scene(int top, int horizon, Action<Canvas> draw) => new(Width, Height, c => c
        .Clipped(Shapes.Box(2, 2, Width - 4, Height - 4, 12), _ => c.Background(Fill.Vertical(top, horizon)).Outlined(0, draw))
        .Box(2, 2, Width - 4, Height - 4, 12, Fill.None));
}
