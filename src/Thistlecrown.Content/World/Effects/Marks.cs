using static Thistlecrown.Content.Emitter;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>
/// The effects that point something out: the selected unit, a skill's targets, the tutorial's cell, and a transcended creature.
/// </summary>
public static class Marks
{
    public const int HighestTranscendence = 6;

    /// <summary>The tutorial mark's arrow over an empty cell, and the one over a cell that a unit stands on.</summary>
    public const string TutorialArrow = Tutorial.TargetArrow, TutorialArrowOverUnit = Tutorial.TargetArrowOverUnit;

    private const float BobSeconds = 1.2f;

    /// <summary>The unit hangs a pin a whole unit over its head, where it would seem to point at the one behind.</summary>
    private const float PinHeight = -0.7f;

    private const int OverEffects = 300;

    /// <summary>Over an empty cell the tutorial's arrow bobs inside its ring, so that it can't seem to point at the cell behind.</summary>
    private const float ArrowOverCell = 0.15f;

    /// <summary>Over a unit the arrow stands above its head.</summary>
    private const float ArrowOverUnit = 2.1f;

    /// <summary>Beside a unit, whose head the one behind would hide the arrow in, the arrow points at its body from a side cell.</summary>
    private const float ArrowBesideUnit = 0.6f, ArrowFromUnit = 1.35f;

    /// <summary>White, since the unit tints its three named parts by side.</summary>
    public static SceneObject Selection()
    {
        var mark = Template("vfx_MySelect",
            Steady(Motif.Reticle, White).Named("fx_ui_rangemark01").Flat().Size(2.2f).Spinning(40),
            Loop(Motif.Streak, White, 7).Named("center_ray_sm_long").OnRing(1.6f).Rise(1, 1.8f).Pointing().Size(0.22f)
                .Tall(3.5f).Soft().Life(0.9f)
                .With(s => s.BaseMaterial = new() { Shader = Shaders.Tinted }));

        var glow = mark.AddChild("vfx_Glow");
        glow.Layer = mark.Layer;
        glow.Add(new MeshView
        {
            Mesh = Motifs.FlatMeshOf(Motif.Glow, 2.8f),
            BaseMaterial = new() { Shader = Shaders.Tinted, Texture = Motifs.Sheet, RenderQueue = RenderQueues.GroundMarks + 1 },
            Opacity = 0.7f,
        });
        return mark;
    }

    public static SceneObject AllyTarget() => Pin("vfx_skill_sign01", Icons.Health, Leaf);

    public static SceneObject EnemyTarget() => Pin("vfx_skill_sign02", Icons.Swords, Red);

    public static SceneObject TutorialTarget()
    {
        var mark = Template("Fx_Tutorial_select",
            Steady(Motif.Ring, Gold).Flat().Size(2.2f),
            Loop(Motif.Wave, Cream, 1).Flat().Size(3.2f).Growth(0.4f, 1).Life(1.3f));
        var arrow = Drawing.Icon(c => c.Shape("M32 60L8 32H22V6H42V32H56Z", Gold).Shine("M27 12V30"));
        var rightwards = Drawing.Icon(c => c.Shape("M60 32L32 8V22H6V42H32V56Z", Gold).Shine("M12 27H30"));
        var leftwards = Drawing.Icon(c => c.Shape("M4 32L32 8V22H58V42H32V56Z", Gold).Shine("M34 27H52"));
        Bobbing(mark,
        [
            new(TutorialArrow, arrow, new(0, ArrowOverCell)), new(TutorialArrowOverUnit, arrow, new(0, ArrowOverUnit)),
            new(Tutorial.TargetArrowLeftOfUnit, rightwards, new(-ArrowFromUnit, ArrowBesideUnit)),
            new(Tutorial.TargetArrowRightOfUnit, leftwards, new(ArrowFromUnit, ArrowBesideUnit)),
        ], size: 1.6f);
        foreach (var name in (string[])[TutorialArrowOverUnit, Tutorial.TargetArrowLeftOfUnit, Tutorial.TargetArrowRightOfUnit])
            mark.Child(name)!.Active = false;
        return mark;
    }

    /// <summary>
    /// Wings of light behind a creature, which grow and change colour with each level. It lies in the puppet's own plane.
    /// </summary>
    public static SceneObject Transcendence(int level)
    {
        var rgb = new[] { Ice, Mint, 0xc9a0ff, Pink, Coral, Gold }[level - 1];
        return Template($"Fx_Transcendence_0{level}",
            Behind(Steady(Motif.Glow, rgb).Size(2.4f).Alpha(0.35f)),
            Behind(Steady(Motif.Wings, rgb).At(0.3f).Size(2.2f + 0.12f * level)),
            Behind(Loop(Motif.Wings, Cream, 0.7f).At(0.3f).Glowing().Size(2.2f + 0.12f * level).Growth(0.9f, 1.15f).Soft()
                .Alpha(0.5f).Life(1.5f)),
            Behind(Loop(Motif.Sparkle, rgb, 2 + level).InBox(2.4f, 1.6f, 0).Rise(0.3f, 0.8f).Size(0.25f, 0.45f).Growth(0, 1, 0)
                .Life(1.2f)));

        static Emitter Behind(Emitter layer) => layer.With(s => s.SortingOrder = -1);
    }

    private static SceneObject Pin(string name, Drawing emblem, int rgb)
    {
        var mark = Template(name);
        var pin = Drawing.Icon(c => c.Shape("M32 61L19 44A22 22 0 1 1 45 44Z", rgb).Circle(32, 26, 16, Cream, 0).Place(emblem, 32, 26, 28));
        Bobbing(mark, [new(CCreatureBase.PinSign, pin, new(0, PinHeight))], size: 1.1f);
        return mark;
    }

    /// <summary>
    /// A sign of a mark, at its place over the mark's middle: one in the middle bobs up, one to a side bobs away from it.
    /// </summary>
    private readonly record struct Sign(string Name, Drawing Picture, Vector2 Place);

    // Each sign bobs at its own place, all in one clip.
    private static void Bobbing(SceneObject mark, Sign[] signs, float size)
    {
        var clip = new Clip();
        foreach (var (name, picture, place) in signs)
        {
            var sign = mark.AddChild(name);
            sign.Layer = mark.Layer;
            sign.LocalPosition = new(place, 0);
            sign.Add(new Cutout { Mirrors = false, SortingOrder = OverEffects });
            var sprite = picture.ToSprite();
            sprite.Density = sprite.Width / size;
            sign.Add(new SpriteView { Sprite = sprite });
            var (channel, rest) = place.X == 0 ? (ClipChannel.PositionY, place.Y) : (ClipChannel.PositionX, place.X);
            var away = rest + (place.X == 0 ? 0.3f : MathF.Sign(place.X) * 0.3f);
            clip.SetTrack(name, channel, new Curve(new(0, rest), new(BobSeconds / 2, away), new(BobSeconds, rest)));
        }

        mark.Add(new ClipPlayer { StartClip = "Bob", Wrap = ClipWrap.Loop }).Add("Bob", clip);
    }
}
