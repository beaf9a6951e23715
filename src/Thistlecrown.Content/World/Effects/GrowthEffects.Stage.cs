/*
 * Registers the templates for the result stage, in two groups. Charge makes what plays before the
 * result: light gathers at the old places until the hide time, orbs carry it to the new places,
 * and light closes in there until the reveal time. Reveal and the confetti make what plays
 * afterwards, and OnStage moves those to the stage. The layers' delays and lives are worked out
 * from the hide and reveal times, so changing those moves the whole sequence.
 */
using static Thistlecrown.Client.Result3DElement;
using static Thistlecrown.Content.Emitter;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

// The result stage: light gathers round the creatures, takes them, wanders as an orb, and bursts on what they have become.
public sealed partial class GrowthEffects
{
    /// <summary>
    /// The height round which the lights are centred, the same in both groups so that the reveal
    /// bursts where the charge ended.
    /// </summary>
    private const float Middle = 1.5f;
    /// <summary>
    /// The lowest sorting order here. Rays use -100, InBackground -99 and the pedestal -98, all far
    /// below the 200 that an Emitter has by default.
    /// </summary>
    private const int Behind = -100;

    /// <summary>
    /// X positions of the creatures. Charge compares them by value to learn which places are left
    /// empty.
    /// </summary>
    private static readonly float[] Centre = [0];
    private static readonly float[] Sides = [-MenuScene.SideSlotX, MenuScene.SideSlotX];

    private static void RegisterStage(ContentBuild build)
    {
        // Evolution starts and ends at the centre, so its orb has a speed of 0 and hovers there.
        Charge(ResultStage.EvolveEffect, Gold, Centre, Centre, EvolutionHideSeconds, EvolutionRevealSeconds);
        Charge(ResultStage.ComposeEffect, Ice, Sides, Centre, MergeHideSeconds, MergeRevealSeconds);
        Charge(ResultStage.TranscendEffect, Coral, Sides, Centre, MergeHideSeconds, MergeRevealSeconds);
        // The only one that splits: one orb goes from the centre to each side.
        Charge(ResultStage.DecomposeEffect, Mint, Centre, Sides, MergeHideSeconds, MergeRevealSeconds);
        // The places given here must match where the paired charge ends, or the burst misses the
        // result.
        Reveal(ResultStage.ComposedEffect, Gold, Motif.Star, Centre);
        Reveal(ResultStage.AwakenedEffect, Ice, Motif.Feather, Centre);
        Reveal(ResultStage.TranscendedEffect, Coral, Motif.Flame, Centre);
        Reveal(ResultStage.DecomposedEffect, Mint, Motif.Shard, Sides);
        build.Template(Bundle, () => OnStage(Template(ResultStage.SuccessEffect, [.. Confetti()])));

        // A place that holds no result loses its pedestal at the reveal; the others keep theirs.
        // Composing, from two sides to the centre, gives two passing pedestals and one lasting,
        // two gatherings, two orbs and one swelling.
        void Charge(string name, int rgb, float[] from, float[] to, float hide, float reveal) => build.Template(Bundle, () => Template(name,
        [
            .. from.Except(to).Select(x => Pedestal(x).Life(reveal)),
            .. to.Select(Pedestal),
            .. from.SelectMany(x => Gathering(x, rgb, hide)),
            .. from.SelectMany(x => to.SelectMany(goal => Orb(x, goal, rgb, hide, reveal))),
            .. to.SelectMany(x => Swelling(x, rgb, hide, reveal)),
        ]));

        void Reveal(string name, int rgb, Motif motif, float[] places) =>
            build.Template(Bundle, () => OnStage(Template(name, [.. places.SelectMany(x => Glory(x, rgb, motif))])));
    }

    /// <summary>What is shown at the reveal keeps its place in the world, so it is made where the stage stands.</summary>
    private static SceneObject OnStage(SceneObject effect)
    {
        // Only the root moves, so the layers' positions remain offsets from the stage.
        effect.LocalPosition = MenuScene.ResultStagePosition;
        return effect;
    }

    private static Emitter Pedestal(float x) => Scenery(PedestalArt, 3.3f, Behind + 2).At(new Vector3(x, -0.12f, 0));

    /// <summary>
    /// The seconds must exceed 0.4, since the rings stream for that much less and Stream divides by
    /// its length.
    /// </summary>
    private static Emitter[] Gathering(float x, int rgb, float seconds)
    {
        var (feet, middle) = (new Vector3(x, 0, 0), new Vector3(x, Middle, 0));
        // The last three layers cover the moment of hiding: the glow lasts from 0.35 seconds
        // before it to 0.25 after, the flash from 0.1 before to 0.35 after, and the sparkles fly
        // out exactly on it.
        return
        [
            Burst(Motif.Runes, rgb).At(middle).Life(seconds + 0.3f).Size(4.4f).Swelling().Spinning(70).Soft().Glowing().With(InBackground),
            Stream(Motif.Streak, rgb, 40, seconds).At(feet).InBox(2.4f, 0.2f, 0).Rise(4, 8).Size(0.8f, 1.4f).Pointing().Soft().Glowing(),
            Stream(Motif.Ring, rgb, 5, seconds - 0.4f).At(middle).Size(6).Growth(1, 0.7f, 0.1f).Soft().Glowing(),
            Burst(Motif.Glow, White, 2).At(middle).After(seconds - 0.35f).Life(0.6f).Size(6).Swelling().Glowing(),
            Burst(Motif.Flash, White).At(middle).After(seconds - 0.1f).Life(0.45f).Size(8).Swelling(),
            Burst(Motif.Sparkle, rgb, 24).At(middle).After(seconds).Fly(5, 10).Size(0.3f, 0.7f).Life(0.6f, 1).Shrinking(),
        ];
    }

    /// <summary>The light of one creature, on its way from where that stood to where the result will.</summary>
    private static Emitter[] Orb(float x, float goal, int rgb, float start, float end)
    {
        // Covers the distance in exactly the time between hide and reveal: 3 units in 1.5 seconds
        // gives 2 a second. A goal to the left gives a negative speed, and the end must come after
        // the start.
        var speed = (goal - x) / (end - start);
        Emitter[] layers =
        [
            Burst(Motif.Glow, rgb).Size(3.2f).Alpha(0.8f),
            Burst(Motif.Spiral, rgb).Size(1.9f).Spinning(-520),
            Burst(Motif.Sparkle, White).Size(1.7f).Spinning(200),
        ];
        // All three layers get the same path and life, so they travel as one orb. Unfading keeps
        // it bright until it arrives.
        return
        [
            .. layers.Select(layer => layer.At(new Vector3(x, Middle, 0)).After(start).Life(end - start).With(Unfading)
                .Toward(Vector3.UnitX, speed, speed)),
        ];
    }

    /// <summary>
    /// The gap between start and end must exceed 0.5 seconds, or a stream's length drops to zero or
    /// below.
    /// </summary>
    private static Emitter[] Swelling(float x, int rgb, float start, float end)
    {
        var middle = new Vector3(x, Middle, 0);
        // Negative speeds pull the sparkles inward, 2.4 to 3 units in the default life of 0.6
        // seconds. The white glow reaches full size 0.05 seconds after the end and doesn't fade,
        // so it covers the change.
        return
        [
            Stream(Motif.Ring, rgb, 7, end - start - 0.4f).At(middle).After(start).Size(8).Growth(1, 0.7f, 0.1f).Soft().Glowing(),
            Stream(Motif.Sparkle, Cream, 70, end - start - 0.5f).At(middle).After(start).InBall(8)
                .Fly(-5, -4, drag: 0).Size(0.2f, 0.5f).Soft(),
            Burst(Motif.Glow, White, 2).At(middle).After(end - 0.7f).Life(0.75f).Size(12)
                .Growth(0, 0.15f, 0.4f, 1).Glowing().With(Unfading),
        ];
    }

    private static Emitter[] Glory(float x, int rgb, Motif motif)
    {
        var middle = new Vector3(x, Middle, 0);
        // Loops and steady layers stay while the result is shown; the bursts play once. The last
        // glow starts at 14 and shrinks, taking over from the 12 at which Swelling's ended.
        return
        [
            Steady(Motif.Glow, rgb).At(middle).Size(8).Alpha(0.3f).Glowing().With(InBackground),
            Scenery(Frames.Rays, 9, Behind, rgb).At(middle).Spinning(10).Alpha(0.6f).Glowing(),
            Loop(motif, rgb, 6).At(middle).InBox(6, 3, 0).Rise(0.4f, 1).Life(1.6f, 2.4f).Size(0.2f, 0.45f).Tumbling(40)
                .Soft().With(InBackground),
            Loop(Motif.Sparkle, White, 6).At(middle).InBox(5, 4, 0).Life(0.7f).Size(0.2f, 0.5f).Growth(0, 1, 0),
            Burst(Motif.Wave, rgb).At(middle).Life(0.7f).Size(14).Swelling().Glowing(),
            Burst(motif, rgb, 26).At(middle).Fly(7, 16, drag: 3).Life(0.9f, 1.5f).Size(0.3f, 0.7f).Tumbling(),
            Burst(Motif.Glow, White, 2).At(middle).Life(0.45f).Size(14).Shrinking().Glowing(),
        ];
    }

    /// <summary>
    /// Each colour sends 22 stars over 2 seconds, 88 in all, and the last are gone by 5 seconds.
    /// </summary>
    private static IEnumerable<Emitter> Confetti() => new[] { Gold, Pink, Ice, Mint }.Select(rgb =>
        Stream(Motif.Star, rgb, 22, 2).At(5.6f).InBox(13, 0.4f, 0).Toward(-Vector3.UnitY, 1.5f, 3, 20).Falling(0.8f).Life(2.2f, 3)
            .Size(0.14f, 0.3f).Tumbling());

    /// <summary>
    /// The motif only satisfies Steady: its sprite is replaced by the drawing, though the scene
    /// object is still named after it.
    /// </summary>
    private static Emitter Scenery(Drawing drawing, float width, int order, int rgb = White) =>
        Steady(Motif.Glow, rgb).Size(width).With(system => (system.Sprite, system.SortingOrder) = (drawing.ToSprite(), order));

    private static void InBackground(Particles particles) => particles.SortingOrder = Behind + 1;

    /// <summary>
    /// Drops the default fade at the end of life. It must follow Soft where both are used, since
    /// each sets the same colours.
    /// </summary>
    private static void Unfading(Particles particles) => particles.ColorOverLife = [];

    /// <summary>
    /// Painted from back to front. The side is the top's ellipse moved down by 18, so the two must
    /// keep the same radii for the edge to look solid.
    /// </summary>
    private static Drawing PedestalArt => new(320, 320, c => c
        .Shadow(160, 192, 156, 34)
        .Ellipse(160, 178, 144, 34, Fill.Solid(0x8d7f9c))
        .Ellipse(160, 160, 144, 34, Fill.Vertical(Cream, 0xc4b8bd))
        .Ellipse(160, 158, 116, 24, Fill.Vertical(Trim, Amber)));
}
