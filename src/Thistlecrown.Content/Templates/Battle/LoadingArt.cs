/*
 * Composes the loading pictures from a dusk backdrop and creature portraits. Tips and Story list
 * the casts, Meeting spaces them out, and Stand draws one figure with its shadow.
 */
using static Thistlecrown.Content.Roster;

namespace Thistlecrown.Content;

/// <summary>The pictures behind a loading battle: heroes on the left, facing their foes across the hills.</summary>
public static class LoadingArt
{
    private const float Ground = 286;
    private const float HeroSize = 150;

    /// <summary>One for each tip, in the tips' order.</summary>
    public static IReadOnlyList<Drawing> Tips =>
    [
        Meeting(0x4a8fd8, 0xcfeec0, [Rowan, Wren], [Goblin, Jelly]),
        Meeting(0x2f6f9c, 0xa8e8e0, [Marlin, Samphire], [Kraken]),
        Meeting(0xb8583c, 0xffd890, [Barley, Sorrel], [Golem]),
        Meeting(0x4a58b8, 0xd8f0ff, [Viola, Snowdrop], [Yeti]),
        Meeting(0x5a2448, 0xff9a5a, [Hildy, Marigold], [Dragon]),
        Meeting(0x2a2460, 0x9a7fd8, [Sloe, Damson], [Skeleton, Ghost]),
    ];

    /// <summary>The sequence before the two battles with the Blight King.</summary>
    public static IReadOnlyList<(string Name, Drawing Picture)> Story =>
    [
        ("Loading_Story_1", Meeting(0x3a2f7a, 0xc77fb0, [Queen, Foxglove, Sage], [])),
        ("Loading_Story_2", Meeting(0x24143c, 0x8a3a6a, [], [BlightKing])),
        ("Loading_Story_3", Meeting(0x3a1440, 0xe5554f, [Queen, Sage], [BlightKing])),
    ];

    /// <summary>
    /// The first of each group stands nearest the middle and is drawn last, over those behind. Two
    /// heroes facing foes stand at 215 and 110; three without foes at 425, 320 and 215, centred in
    /// a width of 640. The dark box comes last, to shade the foot of the picture.
    /// </summary>
    private static Drawing Meeting(int sky, int horizon, Family[] heroes, Family[] foes) => Backdrops.Dusk(sky, horizon).With(c =>
    {
        foreach (var (place, hero) in heroes.Index().Reverse())
            Stand(c, hero, (foes.Length > 0 ? 215 : 425) - place * 105, facesLeft: false);
        foreach (var (place, foe) in foes.Index().Reverse()) Stand(c, foe, (heroes.Length > 0 ? 450 : 320) + place * 100, facesLeft: true);
        c.Box(0, 250, 640, 110, 0, Fill.Solid(Palette.Night).Alpha(0, 0.9f), outline: 0);
    });

    /// <summary>
    /// Sizes differ, feet do not: a portrait is centred half its size above Ground, so a boss of
    /// 217.5 and a monster of 120 both end at 286. The family's last form is drawn.
    /// </summary>
    private static void Stand(Canvas c, Family family, float x, bool facesLeft)
    {
        var size = family.Role switch { FamilyRole.Boss => HeroSize * 1.45f, FamilyRole.Monster => HeroSize * 0.8f, _ => HeroSize };
        c.Shadow(x, Ground - 8, size * 0.3f, 8).Place(CreatureArt.Portrait(family.Forms[^1]), x, Ground - size / 2, size, flip: facesLeft);
    }
}
