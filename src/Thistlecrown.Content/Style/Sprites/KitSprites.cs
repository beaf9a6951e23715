/*
 * Gathers the style kit's sprites as pairs of name and drawing for the main atlas. SharedAtlases
 * finds the class through ISpriteSource, reads Sprites into its catalogue and packs the atlas from
 * there. Frames, marks and the series by hue and grade are joined with the common icons and with
 * the names that the client asks for, many of which repeat an icon under a second name. A name
 * must be unique across all sources, or gathering throws.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>Names the style kit's sprites, all of which live in the main atlas.</summary>
public sealed class KitSprites : ISpriteSource
{
    /// <summary>A rounded frame's outline, whose corners the slicing keeps as the frame stretches to fit a button.</summary>
    private const string FocusFrame = "M18 4H30A14 14 0 0 1 44 18V30A14 14 0 0 1 30 44H18A14 14 0 0 1 4 30V18A14 14 0 0 1 18 4Z";

    /// <summary>
    /// Each name becomes the suffix of five sprites, as in button_gold, so the seven hues yield 35,
    /// and renaming a hue renames its five.
    /// </summary>
    private static readonly (string Name, int Rgb)[] Hues =
        [("gold", Amber), ("teal", Teal), ("red", Red), ("violet", 0x8a6ae0), ("green", Green), ("blue", Blue), ("grey", 0x8d88a3)];

    /// <summary>
    /// The main atlas is the one whose sprites SharedAtlases.Offers allows to widgets of any other
    /// atlas.
    /// </summary>
    public string Atlas => UIResourceMgr.Main;

    /// <summary>
    /// The groups share one set of names: an icon property called Glow would become "glow" and
    /// collide with the mark of that name.
    /// </summary>
    public IEnumerable<(string Name, Drawing Drawing)> Sprites =>
        [.. Surfaces, .. Coloured, .. Marks, .. Graded, .. Icons.All, .. Established];

    /// <summary>
    /// In focus_white the corner arcs end 18 from the edge, within the sliced border of 20, so only
    /// straight runs stretch. Pack puts sprites with a border on a sheet without mipmaps.
    /// </summary>
    private static IEnumerable<(string, Drawing)> Surfaces =>
    [
        ("panel", Frames.Panel), ("popup", Frames.Popup), ("pill", Frames.Pill), ("well", Frames.Well), ("input", Frames.Input),
        ("tip", Frames.Tip), ("plate", Frames.Plate), ("band", Frames.Band), ("divider", Frames.Divider), ("selection", Frames.Selection),
        ("row", Frames.Card(Fill.Vertical(Heather, 0x4a3a73))), ("row_lit", Frames.Card(Fill.Vertical(0x3f8f9c, 0x2f6680))),
        ("row_gold", Frames.Card(Fill.Vertical(0xb9853c, 0x8a5a34))), ("row_dim", Frames.Card(Fill.Vertical(0x392d58, 0x30254c))),
        ("paper", Frames.Card(Fill.Vertical(Cream, 0xf5dfae))), ("tab_on", Frames.Tab(isOn: true)), ("tab_off", Frames.Tab(isOn: false)),
        ("slot", Frames.Slot(Heather, Fill.Vertical(Night, DeepPlum))), ("gauge", Frames.GaugeTrack),
        ("gauge_white", Frames.GaugeFill(White)),
        ("gauge_mint", Frames.GaugeFill(Mint)), ("round_plum", Frames.RoundButton(Plum)),
        ("white", new Drawing(8, 8, c => c.Background(Fill.Solid(White))).Sliced(2)),
        ("focus_white", new Drawing(48, 48, c => c.Line(FocusFrame, White, 5)).Sliced(20)),
    ];

    /// <summary>
    /// The tag's box is inset by 1.25, half its outline of 2.5, so the rim just fits the 32 by 28
    /// drawing. Its corners end at 11.25, inside the border of 12.
    /// </summary>
    private static IEnumerable<(string, Drawing)> Coloured => Hues.SelectMany(hue => new[]
    {
        ($"button_{hue.Name}", Frames.Button(hue.Rgb)),
        ($"round_{hue.Name}", Frames.RoundButton(hue.Rgb)),
        ($"gauge_{hue.Name}", Frames.GaugeFill(hue.Rgb)),
        ($"ribbon_{hue.Name}", Frames.Ribbon(hue.Rgb)),
        ($"tag_{hue.Name}", new Drawing(32, 28, c => c.Box(1.25f, 1.25f, 29.5f, 25.5f, 10, hue.Rgb, outline: 2.5f)).Sliced(12)),
    });

    /// <summary>
    /// Pack gives a picture its own texture only if it has no border and an area above 40000; the
    /// pedestal, at 256 by 72, has 18432 and shares a sheet.
    /// </summary>
    private static IEnumerable<(string, Drawing)> Marks =>
    [
        ("dot", new(24, 24, c => c.Circle(12, 12, 10, 0xff5a5a, outline: 2.5f).Shine("M7 10Q8 7 11 6.5", 2))),
        ("disc", Drawing.Icon(c => c.Circle(32, 32, 31, Fill.Solid(White), outline: 0))),
        ("glow", Drawing.Icon(c => c.Glow(32, 32, 32, White))),
        ("sparkle", Drawing.Icon(c => c.Glow(32, 32, 20, White, 0.6f).Sparkle(32, 32, 31))),
        ("rays", Frames.Rays),
        ("backdrop", Backdrops.Dusk(litWindows: false) with { FillsScreen = true }),
        ("knob", new(32, 32, c => c.Circle(16, 16, 14, Gold).Shine("M9 14Q10 9 15 8", 2.5f))),
        ("thumb", new Drawing(8, 16, c => c.Box(0, 0, 8, 16, 4, Fill.Solid(White), outline: 0)).Sliced(3, 5)),
        ("pedestal", new(256, 72, c =>
            c.Ellipse(128, 42, 124, 28, 0x8d7f9c, outline: 0).Ellipse(128, 32, 126, 28, Fill.Vertical(0xe6dcd2, 0xc4b7b8), outline: 0)
            .Line(Shapes.Ellipse(128, 32, 104, 20), 0xa99aab, 2))),
    ];

    /// <summary>
    /// The index counts from 0 and follows a literal 0 in the name, as in inventory_slot03. Names
    /// thus depend on the order of GradeColors: inserting a colour shifts those after it.
    /// </summary>
    private static IEnumerable<(string, Drawing)> Graded => Frames.GradeColors.Index().SelectMany(grade => new[]
    {
        ($"inventory_slot0{grade.Index}", Frames.GradeSlot(grade.Index)),
        ($"comm_thumbnailFrame0{grade.Index}", Frames.Slot(grade.Item, Fill.None)),
        ($"comm_thumbnailStar0{grade.Index}", Frames.StarRow(Icons.Star, grade.Index, 96, 24)),
        ($"comm_thumbnailHyperStar0{grade.Index}", Frames.StarRow(Icons.StarRed, grade.Index, 96, 24)),
        ($"comm_Star0{grade.Index}", Frames.StarRow(Icons.Star, grade.Index, 180, 32)),
        ($"comm_hyperStar0{grade.Index}", Frames.StarRow(Icons.StarRed, grade.Index, 180, 32)),
    });

    /// <summary>The names that the client asks for.</summary>
    private static IEnumerable<(string, Drawing)> Established =>
    [
        ("comm_iconCoin", Icons.Coin), ("comm_iconHeart", Icons.Heart), ("comm_iconJewelry", Icons.Diamond), ("comm_iconKey", Icons.Key),
        ("mail_iconItemCoupon", Icons.DuelTicket), ("comm_iconNotice", Icons.Feather), ("comm_iconMedal", Icons.Medal),
        ("comm_iconJewelryRaid", Icons.Shard), ("comm_iconChange", Icons.UnequipToken), ("comm_iconJewelryAbyss", Icons.AbyssStone),
        ("comm_iconHero", Icons.HeroCoin), ("comm_iconCash", Icons.Cash), ("comm_iconJewelryRaidGuild", Icons.GuildToken),
        ("comm_iconEventAsset", Icons.EventToken), ("Common_AD_Btn", Icons.Advert),
        ("UI_WARRIOR", Icons.Warrior), ("UI_ASSASSIN", Icons.Assassin), ("UI_SHOOTER", Icons.Shooter), ("UI_PRIEST", Icons.Priest),
        ("UI_MAGE", Icons.Mage), ("UI_NONE", Icons.AnyArmy), ("comm_iconBtnJoin", Icons.AddFriend), ("comm_iconBtnSwap", Icons.Swap),
        ("comm_btnMain", Frames.Button(Teal)), ("comm_btnMainRed", Frames.Button(Red)),
        ("comm_creatureSlotBG", Backing(0x8fa0e8, 0x54489c)), ("comm_BGEnemy", Backing(0x77738f, 0x3c3852)),
        ("comm_BGEnemyRed", Backing(0xf2908a, 0xa8323c)),
    ];

    /// <summary>
    /// The corners end at 3 + 14 = 17, inside the border of 20, so they keep their shape while the
    /// middle 56 stretches.
    /// </summary>
    private static Drawing Backing(int top, int bottom) =>
        new Drawing(96, 96, c => c.Box(3, 3, 90, 90, 14, Fill.Vertical(top, bottom), outline: 2.5f)).Sliced(20);
}
