/*
 * Draws the world map's sprites and gives them the names by which the map's templates ask for
 * them. Sprites pairs each name with a drawing: stage markers from Marker, region buttons from the
 * pages' emblems, and difficulty crests from Crest. The names come from shared constants and
 * functions, so the drawing side and the using side cannot drift apart.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The stage markers, world buttons and difficulty crests of the world map.</summary>
public sealed class WorldMapSprites : ISpriteSource
{
    public const string LockedStage = "map_stageLocked";
    public const string OpenStage = "map_stageOpen";
    public const string Bubble = "map_bubble";

    /// <summary>By <see cref="enWorldMapDifficulty"/>.</summary>
    public static readonly IReadOnlyList<(string Hue, int Color)> Difficulties =
        [("green", Green), ("blue", Blue), ("red", Red), ("violet", Violet)];

    public string Atlas => UIResourceMgr.Local;

    public IEnumerable<(string Name, Drawing Drawing)> Sprites =>
    [
        (LockedStage, Marker(0x7d7896, rim: Stone)),
        (OpenStage, Marker(Amber, rim: Cream)),
        (Bubble, new(56, 62, c =>
            c.Shape(Shapes.Union(Shapes.Circle(28, 27, 24), "M10 42L8 58L26 48Z"), Fill.Vertical(White, Paper), 2.5f))),
        .. Difficulties.Select((difficulty, index) => (ClearedStage(index), Marker(difficulty.Color, rim: Gold))),
        .. WorldPage.All.Select((page, slot) => (WorldMapWindow.WorldSprite(slot), page.Emblem)),
        (WorldMapClearUI.DifficultySprite(StageType.Easy), Crest(Green, Icons.Sword)),
        (WorldMapClearUI.DifficultySprite(StageType.Normal), Crest(Blue, Icons.Swords)),
        (WorldMapClearUI.DifficultySprite(StageType.Hard), Crest(Red, Icons.Crown)),
    ];

    /// <summary>
    /// The number is an index into Difficulties, so 0 gives "map_stageCleared0", the green marker.
    /// </summary>
    public static string ClearedStage(int difficulty) => $"map_stageCleared{difficulty}";

    /// <summary>
    /// The darker disc sits 5 below the rim's and shows as a lower edge, which makes the marker
    /// look thick.
    /// </summary>
    private static Drawing Marker(Fill face, Fill rim) => new(84, 84, c => c
        .Shadow(42, 70, 38, 12).Circle(42, 43, 35, rim.Darker(24)).Circle(42, 38, 35, rim)
        .Circle(42, 38, 28.5f, face, outline: 2).Shine("M23 30Q28 17 42 15", 3.5f, 0.55f));

    private static Drawing Crest(Fill field, Drawing charge) => new(176, 176, c => c
        .Mirrored(88, _ =>
        {
            foreach (var leaf in Enumerable.Range(0, 6))
            {
                // Six leaves are turned from 18 to 123 degrees in steps of 21, and the mirroring
                // about x = 88 makes the other half of the wreath.
                c.At(88, 86, _ => c.At(0, 70, _ => c.Ellipse(-6, 3, 16, 8, Gold), turn: -28), turn: 18 + leaf * 21);
            }
        })
        .Shape("M88 18L140 34V84Q138 128 88 152Q38 128 36 84V34Z", Gold, 4)
        .Shape("M88 29L130 42V84Q128 120 88 140Q48 120 46 84V42Z", field, 2.5f)
        .Place(charge, 88, 80, 68).Sparkle(146, 24, 12).Sparkle(26, 20, 8));
}
