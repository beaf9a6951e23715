using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The sprites of the battle's own windows.</summary>
public sealed class BattleSprites : ISpriteSource
{
    public string Atlas => UIResourceMgr.newBattle;

    public IEnumerable<(string Name, Drawing Drawing)> Sprites =>
    [
        ("battle_ally", Frames.Slot(Blue, Fill.Vertical(0xbfe6f5, 0x6fa8d8))),
        ("battle_foe", Frames.Slot(Red, Fill.Vertical(0xe8a58f, 0xa8505a))),

        // Opponents' bars are this sprite with only its red left, so the green must have plenty of red in it.
        ("battle_health", Frames.GaugeFill(Fill.Vertical(0xf0ff8c, 0xb8ee4a))),
        ("battle_streak", Streak),
        ("battle_ring", Ring(Heather)),
        ("battle_ring_ready", Ring(Gold)),
    ];

    /// <summary>The rim of the skill button, wide enough to hide the corners of a skill's square picture.</summary>
    private static Drawing Ring(Fill fill) => new(128, 128, c => c
        .Tube(Shapes.Ellipse(64, 64, 53, 53), fill, 14).Line(Shapes.Ellipse(64, 64, 53, 53), Fill.Solid(Cream).Alpha(0.45f), 1.5f));

    /// <summary>A strip that trails off to the right in speed lines, to be tinted.</summary>
    private static Drawing Streak => new(380, 54, c => c
        .Shape("M0 2H372L330 14H380L326 28H360L312 40H346L300 52H0Z", Fill.Vertical(White, Stone).Alpha(0.94f), outline: 1.5f)
        .Line("M0 6H320M0 48H280", Fill.Solid(White), 1));
}
