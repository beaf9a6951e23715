/*
 * Draws the sprites of one atlas and lists them as pairs of name and drawing. The constants, with
 * Quality and Verdict, are the keys shared with the templates: CreaturePieces asks for a sprite
 * through the same constant or method that names it in the list, so the two stay in step.
 * Backgrounds, covers and rims are 96 wide to match CreaturePieces.IconSide, while the skill map's
 * tiles and board take their size from the tile pitch.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The backgrounds and covers of creature icons, and the tiles of the skill map.</summary>
public sealed class CreatureSprites : ISpriteSource
{
    public const string OrderBadge = "order_badge";
    public const string HeadRim = "icon_rim";
    public const string Headband = "icon_headband";
    public const string DarkCover = "icon_cover_dark";
    public const string LightCover = "icon_cover_light";
    public const string SkillBoard = "skill_board";
    public const string UserTile = "skill_tile_user";
    public const string EnemyTile = "skill_tile_enemy";
    public const string RangeTile = "skill_tile_range";
    public const string CoverageTile = "skill_tile_coverage";

    /// <summary>
    /// The position gives the quality, counted from 1: 0x9aa6c8 becomes creature_quality1 and
    /// 0xffc65c creature_quality5. CreaturePieces stacks one background per entry, so an added
    /// colour brings both its sprite and its layer.
    /// </summary>
    public static readonly IReadOnlyList<int> QualityColors = [0x9aa6c8, 0x6fcf97, 0x62b4f0, 0xb98af5, 0xffc65c];

    /// <summary>
    /// Sizes the tiles' canvases, but the shapes on them are laid out by plain numbers around (7,
    /// 7), which is the middle only at a pitch of 14.
    /// </summary>
    private const int Pitch = CreatureSkillInfoElement.TilePitch;
    private const int BoardRim = 5;

    public string Atlas => UIResourceMgr.newEditInfo;

    public IEnumerable<(string Name, Drawing Drawing)> Sprites =>
    [
        .. QualityColors.Select((color, index) => (Quality(index + 1), Background(color))),
        (OrderBadge, Frames.RoundButton(Amber)),
        (HeadRim, new(96, 96, c => c.Tube(Shapes.Box(4.5f, 4.5f, 87, 87, 13), Lilac, 2, outline: 2))),
        (Headband, new(96, 24, c => c
            .Box(1, 1, 94, 22, 11, Fill.Solid(Night), outline: 0).Line(Shapes.Box(1, 1, 94, 22, 11), Heather, 1.5f))),
        (Verdict("check"), OnDisc(Icons.Check)),
        (Verdict("cross"), OnDisc(Icons.Cross)),
        (Verdict("back"), OnDisc(Icons.Back)),
        (DarkCover, Cover(0.68f)),
        (LightCover, Cover(0.5f)),
        (SkillBoard, Board),
        (UserTile, new(Pitch, Pitch, c => c.Circle(7, 7, 5.5f, Mint, outline: 1.5f))),
        (EnemyTile, new(Pitch, Pitch, c => c.Polygon(7, 7, 6, 4, Red, outline: 1.5f))),
        (RangeTile, new(Pitch, Pitch, c => c.Box(1, 1, 12, 12, 2, Blue, outline: 0))),
        (CoverageTile, new(Pitch, Pitch, c => c.Box(2.5f, 2.5f, 9, 9, 2, Gold, outline: 0))),
    ];

    private static Drawing Board => new(BoardSide(GameRule.MaxSkillTileWidth), BoardSide(GameRule.MaxSkillTileHeight), c =>
    {
        c.Box(0, 0, c.Width, c.Height, 8, Fill.Solid(Night), outline: 0);
        for (var cell = 0; cell < GameRule.MaxSkillTile; cell++)
        {
            // Cells count row by row: at a width of 5, cell 7 would be row 1, column 2.
            var (row, column) = Math.DivRem(cell, GameRule.MaxSkillTileWidth);
            // Each cell is inset by 1 on every side, which leaves a gap of 2 between neighbours.
            c.Box(BoardRim + column * Pitch + 1, BoardRim + row * Pitch + 1, Pitch - 2, Pitch - 2, 2, Fill.Solid(Plum), outline: 0);
        }
    });

    public static string Quality(int quality) => $"creature_quality{quality}";

    /// <summary>A sign on a dark disc, which stands out against any head.</summary>
    public static string Verdict(string sign) => $"icon_verdict_{sign}";

    private static Drawing OnDisc(Drawing sign) => new(64, 64, c => c.Circle(32, 32, 30, Fill.Solid(Night).Alpha(0.85f), outline: 0)
        .Place(sign, 32, 32, 46));

    private static int BoardSide(int cells) => Pitch * cells + 2 * BoardRim;

    private static Drawing Background(Fill color) =>
        new(96, 96, c => c.Box(3, 3, 90, 90, 14, Fill.Vertical(color.Lighter(8).Rgb, color.Mix(Plum, 0.55f).Rgb), outline: 2.5f));

    private static Drawing Cover(float alpha) => new(96, 96, c => c.Box(2, 2, 92, 92, 15, Fill.Solid(Night).Alpha(alpha), outline: 0));
}
