/*
 * Checks the geometry the kit produces, with no window involved: where the pieces of a row land,
 * which window type lies deeper, whether packed sprites bleed into each other, and what texture
 * sizes a large drawing gets. The expected values are exact, so a change of the kit's default gap
 * or of its scaling shows up here.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Journeys;

/// <summary>The kit's layout, depths and sprite packing.</summary>
public sealed class LayoutTests : Journey
{
    /// <summary>
    /// The row runs from -200 to 200 with gaps of 8. In "shares", 400 - 100 - 16 leaves 284, split
    /// one to three into 71 and 213. In "needy" an even split would give 196 each, but the inner
    /// row needs 300, so the other gets 92. In "squeezed" both shrink to 196. An overlay takes no
    /// room in the row, and a scaled block counts at its scaled width.
    /// </summary>
    [Theory]
    [InlineData("centred", "-104..-4 4..104")]
    [InlineData("shares", "-200..-100 -92..-21 -13..200")]
    [InlineData("needy", "-200..100 108..200")]
    [InlineData("squeezed", "-200..-4 4..200")]
    [InlineData("overlay", "-50..50 170..190")]
    [InlineData("scaled", "-79..-29 -21..79")]
    [InlineData("screen", "-200..-100 -640..640")]
    public void A_row_of_400_places(string example, string spans) => Isolated(() =>
    {
        var row = example switch
        {
            "centred" => Row(Block(100), Block(100)),
            "shares" => Row(Block(100), Block(0).Wide(), Block(0).Wide(3)),
            "needy" => Row(Row(Block(300), Spacer()).Gap(0), Block(0).Wide()),
            "squeezed" => Row(Block(300), Block(300)),
            "overlay" => Row(Block(100)).Over(Block(20).Dock(Pivot.Right, 10)),
            "scaled" => Row(Block(100).Scale(0.5f), Block(100)),
            _ => Row(Stack(Block(100), Blocker())).Left(),
        };

        var root = row.Width(400).Build();
        var rects = root.AllBelow<Widget>().Select(widget => widget.RectIn(root));
        Assert.Equal(spans, string.Join(' ', rects.Select(rect => $"{rect.X:0}..{rect.Max.X:0}")));
    });

    /// <summary>
    /// Each type is compared with the next one, and equal depths fail too.
    /// </summary>
    [Theory]
    [InlineData(enUIType.MAINMENU, enUIType.WORLDMAP, enUIType.EDIT_TEAM, enUIType.RESULT3D)]
    [InlineData(enUIType.DUNGEON, enUIType.DUNGEON_PVP, enUIType.DUNGEON_PVPREADY, enUIType.EDIT_TEAM, enUIType.SHOP,
        enUIType.CARDDIRECTINGPANEL)]
    [InlineData(enUIType.MYGUILDMAIN, enUIType.GUILDRAID, enUIType.GUILDRAIDREADY, enUIType.GUILDRAIDINFO, enUIType.EDIT_TEAM)]
    [InlineData(enUIType.DISPATCHWINDOW, enUIType.DISPATCHMISSIONWINDOW, enUIType.DISPATCHTEAMWINDOW, enUIType.SHOP, enUIType.UPPERMENU)]
    public void Each_window_lies_above_the_one_that_opens_it(params enUIType[] path) =>
        Assert.All(path.Zip(path.Skip(1)), step => Assert.True(Depths.Of(step.First) < Depths.Of(step.Second)));

    [Fact]
    public void Packed_sprites_keep_their_own_pixels()
    {
        // Widths run from 5 to 44 and heights from 5 to 34. The number serves as name and as
        // colour; up to 60 it fits in the blue byte alone.
        var drawings = Enumerable.Range(1, 60)
            .Select(i => ($"{i}", new Drawing(5 + i * 7 % 40, 5 + i * 11 % 30, c => c.Background(Fill.Solid(i)))));
        var sheet = AtlasPacker.Pack(drawings);

        // One pixel beyond each edge too, which filtering reads.
        foreach (var sprite in sheet.Sprites)
        {
            // Starts one pixel before the sprite and ends one after it. The + 2 picks the blue
            // byte of a pixel.
            var blues = from y in Enumerable.Range(sprite.Y - 1, sprite.Height + 2)
                        from x in Enumerable.Range(sprite.X - 1, sprite.Width + 2)
                        select sheet.Raster.Pixels[(y * sheet.Raster.Width + x) * Raster.BytesPerPixel + 2];
            Assert.Equal([byte.Parse(sprite.Name)], blues.Distinct());
        }
    }

    /// <summary>
    /// The first texture is 1.5 times the drawing's size and the others twice. Both drawings 1280
    /// wide also keep a copy at their own size, the one 640 wide does not.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true, "1920x1080 1280x720")]
    [InlineData(640, 360, true, "1280x720 none")]
    [InlineData(1280, 100, false, "2560x200 1280x100")]
    public void A_picture_over_the_screen_keeps_the_pixels_that_a_window_draws_of_it(int width, int height, bool fillsScreen,
        string textures) => Isolated(() =>
    {
        var sprite = (new Drawing(width, height, c => c.Background(Fill.Solid(0x405060))) with { FillsScreen = fillsScreen }).ToSprite();
        var (texture, copy) = (sprite.Texture!, sprite.Texture!.AtDesignSize);
        Assert.Equal(textures, $"{texture.Width}x{texture.Height} {(copy == null ? "none" : $"{copy.Width}x{copy.Height}")}");
        // Whatever the texture's scale, dividing by the density must give back the drawn width,
        // here to three decimals.
        Assert.Equal(width, sprite.Width / sprite.Density, 3);
    });

    /// <summary>
    /// Carries a Widget because the row test lists only the rectangles of widgets; other pieces,
    /// such as a spacer, stay out of its result.
    /// </summary>
    private static Piece Block(float width) => Anchor(width, 10).With<Widget>();
}
