/*
 * Builds the looping particle effects that hang over the board, one template for each kind of
 * weather. Make joins the weather's name to the emitters that Layers picks. Those come from a few
 * helpers, Rain, Banks and Drifting, which all pass through Over to be spread above the same board
 * area. A helper sets defaults, and calls chained after it in Layers replace them.
 */
using static Thistlecrown.Content.Emitter;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>What can hang over a battlefield.</summary>
public enum Weather { Rain, Thunder, Snow, Sandstorm, Fog, Embers, Wind, Sunshine, Miasma, Starfall }

/// <summary>The weather effects, which stand at the world's origin and cover the board.</summary>
public static class WeatherEffects
{
    /// <summary>
    /// Over replaces the height, so only X and Z count here.
    /// </summary>
    private static readonly Vector3 BoardCentre = new(8, 0, 6);

    /// <summary>The name by which a weather row finds the effect.</summary>
    public static string Template(this Weather weather) => $"FX_Weather_{weather}";

    /// <summary>
    /// Emitter is named in full because this class's own Template hides the one that the static
    /// using brings in.
    /// </summary>
    public static SceneObject Make(Weather weather) => Emitter.Template(weather.Template(), Layers(weather));

    /// <summary>
    /// Starfall is the last arm, so a new weather would look like it until given its own. Thunder
    /// is heavier rain with 0.6 bolts a second, about one every 1.7 seconds.
    /// </summary>
    private static Emitter[] Layers(Weather weather) => weather switch
    {
        Weather.Rain => Rain(130),
        Weather.Thunder => [.. Rain(190), Over(Loop(Motif.Lightning, 0xfffab0, 0.6f), 4.5f, 0).Size(3.5f).Tall(2.2f).Life(0.25f)],
        Weather.Snow => [Drifting(Motif.Dot, White, 45, new(0.4f, -1, 0), 1.8f).Size(0.2f, 0.4f),
            Drifting(Motif.Snowflake, White, 10, new(0.4f, -1, 0), 1.5f)],
        Weather.Sandstorm =>
            [Banks(0xe8c080, 6), Drifting(Motif.Streak, 0xffe6b8, 60, Vector3.UnitX, 13).Pointing().Size(0.2f).Tall(7).Life(0.8f)],
        Weather.Fog => [Banks(0xf0f4ff, 0.7f)],
        Weather.Embers => [Drifting(Motif.Dot, Orange, 35, new(0.3f, 1, 0), 1.4f).Size(0.25f, 0.5f),
            Drifting(Motif.Flame, White, 4, Vector3.UnitY, 1)],
        Weather.Wind =>
        [
            Drifting(Motif.Streak, White, 9, Vector3.UnitX, 11).Pointing().Size(0.25f).Tall(12).Alpha(0.6f).Life(1),
            Drifting(Motif.Leaf, Lime, 10, new(1, -0.2f, 0), 5).Tumbling(),
            Drifting(Motif.Leaf, Pink, 8, new(1, -0.2f, 0), 4).Size(0.3f).Tumbling(),
        ],
        Weather.Sunshine =>
        [
            Over(Loop(Motif.Beam, 0xffe9a0, 2), 4, 0).Toward(new(-0.4f, 1, 0), 0.1f, 0.1f).Pointing().Size(3.5f).Tall(3)
                .Alpha(0.4f).Soft().Life(4),
            Drifting(Motif.Sparkle, Cream, 12, Vector3.UnitY, 0.4f),
        ],
        Weather.Miasma => [Banks(0x8fd06a, 0.6f), Drifting(Motif.Bubble, 0xc8f55a, 9, Vector3.UnitY, 0.8f)],
        _ =>
        [
            Drifting(Motif.Sparkle, 0xd8e4ff, 14, Vector3.UnitY, 0.2f),
            Drifting(Motif.Streak, 0xfff6c0, 5, new(-1, -1, 0), 10).Pointing().Size(0.5f).Tall(4).Life(0.7f),
        ],
    };

    /// <summary>
    /// For 130 drops, 32.5 rings open on the ground and 195 streaks fall each second; living half a
    /// second, some 97 streaks are in the air at once.
    /// </summary>
    private static Emitter[] Rain(float drops) =>
    [
        Over(Loop(Motif.Ring, 0xdcf0ff, drops / 4), 0, 0).Flat().Size(0.5f, 0.8f).Swelling().Alpha(0.6f).Life(0.55f),
        Drifting(Motif.Streak, 0xdcf0ff, drops * 1.5f, new(0.15f, -1, 0), 11).Pointing().Size(0.24f).Tall(4.5f).Alpha(0.85f).Life(0.5f),
    ];

    /// <summary>Few and wide, since each is painted over much of the screen. They drift behind the units, which stay clear.</summary>
    private static Emitter Banks(int rgb, float speed) =>
        Over(Loop(Motif.Mist, rgb, 3), 1, 1).With(s => s.Burst = 6).Toward(Vector3.UnitX, speed / 2, speed).Size(8, 11)
            .Tall(0.5f).Alpha(0.4f).Soft().Life(4).Beneath();

    /// <summary>
    /// Speeds vary by 30 percent either way: 1.8 gives 1.26 to 2.34. Above 8 the spread is dropped,
    /// so that fast streaks such as rain stay parallel; at 8 or below they stray by 15.
    /// </summary>
    private static Emitter Drifting(Motif motif, int rgb, float perSecond, Vector3 way, float speed) =>
        Over(Loop(motif, rgb, perSecond), 3.5f, 6).Toward(way, speed * 0.7f, speed * 1.3f, spread: speed > 8 ? 0 : 15)
            .Size(0.45f, 0.7f).Soft().Life(3);

    /// <summary>
    /// The depth is the vertical extent of the box; with 0 for both height and depth, as for the
    /// rain's rings, particles start on the ground.
    /// </summary>
    private static Emitter Over(Emitter layer, float height, float depth) => layer.At(BoardCentre with { Y = height }).InBox(28, depth, 22);
}
