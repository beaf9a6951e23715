namespace Thistlecrown.Content;

/// <summary>
/// One layer of a particle effect, written as a chain: <c>Burst(Motif.Star, Gold, 6).At(Chest).Fly(4, 7).Size(0.4f).Tumbling()</c>.
/// Lengths are world units, of which a cell has two; forward is +Z. A pair of numbers is a range.
/// </summary>
public sealed class Emitter : IEffectLayer
{
    /// <summary>The height at which a creature's middle is seen from the battle camera.</summary>
    public const float Chest = 1.3f;

    /// <summary>The height just above a creature's head.</summary>
    public const float Overhead = 4.1f;

    private const int OverCreatures = 200;
    private const float Forever = 1e6f;
    private const float LoopSeconds = 2;

    /// <summary>Too slow to see, but enough to give a picture a way to point.</summary>
    private const float Creep = 1e-4f;

    private static readonly Color Gone = Color.White.WithAlpha(0);

    private readonly Particles system;
    private string name;
    private Vector3 position;
    private float freezesAfter;

    private Emitter(Motif motif, int rgb)
    {
        name = motif.ToString();
        system = new()
        {
            Sprite = Motifs.SpriteOf(motif),
            Tint = Color.Hex((uint)rgb),
            SortingOrder = OverCreatures,
            Shape = EmitterShape.Ball,
            Lifetime = new(0.6f),
            ColorOverLife = [Color.White, Color.White, Color.White, Gone],
        };
    }

    /// <summary>When its last particle is gone. One that loops is given a moment, for when it is shown like the others.</summary>
    public float Seconds => system.Loops ? LoopSeconds : system.StartDelay + system.Duration + system.Lifetime.Y;

    /// <summary>Particles that all start at once.</summary>
    public static Emitter Burst(Motif motif, int rgb, int count = 1) =>
        new Emitter(motif, rgb).With(s => (s.Burst, s.Duration) = (count, 0));

    /// <summary>Particles that start one after another over some seconds.</summary>
    public static Emitter Stream(Motif motif, int rgb, int count, float seconds) =>
        new Emitter(motif, rgb).With(s => (s.Rate, s.Duration) = (count / seconds, seconds));

    /// <summary>Particles that keep coming for as long as the effect is on.</summary>
    public static Emitter Loop(Motif motif, int rgb, float perSecond) =>
        new Emitter(motif, rgb).With(s => (s.Rate, s.Loops, s.Burst, s.Duration) = (perSecond, true, 1, Forever));

    /// <summary>One particle that stays for as long as the effect is on.</summary>
    public static Emitter Steady(Motif motif, int rgb) => Loop(motif, rgb, 0).Life(Forever).With(s => s.ColorOverLife = []);

    public Emitter Named(string objectName) => With(_ => name = objectName);

    public Emitter At(float height, float ahead = 0) => At(new Vector3(0, height, ahead));

    public Emitter At(Vector3 place) => With(_ => position = place);

    public Emitter After(float seconds) => With(s => s.StartDelay = seconds);

    public Emitter Life(float least, float? most = null) => With(s => s.Lifetime = new(least, most ?? least));

    public Emitter Size(float least, float? most = null) => With(s => s.Size = new(least, most ?? least));

    /// <summary>Factors of the size from birth to death.</summary>
    public Emitter Growth(params float[] factors) => With(s => s.SizeOverLife = factors);

    /// <summary>Shoots up to its size, and then slows.</summary>
    public Emitter Swelling() => Growth(0.2f, 0.72f, 0.9f, 0.97f, 1);

    public Emitter Popping() => Growth(0.2f, 1.15f, 1, 1, 0.9f, 0.6f);

    public Emitter Shrinking() => Growth(1, 0.85f, 0.15f);

    public Emitter Tall(float stretch) => With(s => s.Stretch = stretch);

    public Emitter Alpha(float alpha) => With(s => s.Tint = s.Tint.WithAlpha(alpha));

    /// <summary>Fades in as well as out.</summary>
    public Emitter Soft() => With(s => s.ColorOverLife = [Gone, Color.White, Color.White, Color.White.WithAlpha(0.6f), Gone]);

    /// <summary>Adds light to what lies behind it.</summary>
    public Emitter Glowing() => With(s => s.IsAdditive = true);

    public Emitter InBall(float width) => With(s => s.Area = new(width));

    public Emitter InBox(float x, float y, float z) => With(s => (s.Shape, s.Area) = (EmitterShape.Box, new(x, y, z)));

    public Emitter OnRing(float width) => With(s => (s.Shape, s.Area) = (EmitterShape.Ring, new(width)));

    /// <summary>Flies away from the centre, or toward it at a negative speed.</summary>
    public Emitter Fly(float least, float most, float drag = 4) => Toward(Vector3.Zero, least, most).With(s => s.Drag = drag);

    public Emitter Toward(Vector3 way, float least, float most, float spread = 0) =>
        With(s => (s.Direction, s.Speed, s.Spread) = (way, new(least, most), spread));

    public Emitter Rise(float least, float most, float spread = 0) => Toward(Vector3.UnitY, least, most, spread);

    public Emitter Falling(float gravity = 14) => With(s => s.Acceleration = new(0, -gravity, 0));

    public Emitter Slowing(float drag) => With(s => s.Drag = drag);

    public Emitter Spinning(float degreesASecond) => With(s => s.Spin = new(degreesASecond));

    public Emitter Tumbling(float degreesASecond = 300) =>
        With(s => (s.Angle, s.Spin) = (new(0, 360), new(-degreesASecond, degreesASecond)));

    /// <summary>Points the way that it flies; one that stands still points forward.</summary>
    public Emitter Pointing()
    {
        if (system.Speed == Vector2.Zero) Toward(Vector3.UnitZ, Creep, Creep);
        return With(s => s.Facing = ParticleFacing.Motion);
    }

    /// <summary>Lies on the ground, beneath the creatures.</summary>
    public Emitter Flat() => Beneath().With(s => s.Facing = ParticleFacing.Ground);

    /// <summary>Is drawn over the ground but beneath the creatures.</summary>
    public Emitter Beneath() => With(s =>
    {
        s.SortingOrder = 0;
        s.BaseMaterial = new() { Shader = Shaders.Tinted, RenderQueue = RenderQueues.GroundMarks + 1 };
    });

    /// <summary>Stops its particles where they are once they have played so long, as if the air froze round them.</summary>
    public Emitter Freezing(float seconds) => With(_ => freezesAfter = seconds);

    /// <summary>Stays where it was born while the effect moves on.</summary>
    public Emitter Trailing() => With(s => s.LeavesTrail = true);

    /// <summary>For whatever has no word of its own here.</summary>
    public Emitter With(Action<Particles> change)
    {
        change(system);
        return this;
    }

    /// <summary>A template of layers, of which the later are drawn over the earlier.</summary>
    public static SceneObject Template(string name, params IEffectLayer[] layers)
    {
        var root = SceneObject.Draft(name);
        foreach (var layer in layers) layer.AddTo(root);
        GameRule.SetLayerRecursively(root, (int)enRenderLayer.EFFECT);
        return root;
    }

    /// <summary>A template shrunk to fit the figures as the battle shows them.</summary>
    public static SceneObject FieldTemplate(string name, params IEffectLayer[] layers)
    {
        var root = Template(name, layers);
        foreach (var layer in root.Children)
            (layer.LocalPosition, layer.LocalScale) = (layer.LocalPosition * BattleCameras.FigureScale, new(BattleCameras.FigureScale));
        return root;
    }

    public SceneObject AddTo(SceneObject parent)
    {
        var child = parent.AddChild(name);
        child.LocalPosition = position;
        child.Add(system);
        if (freezesAfter > 0) child.Add(new CustomParticlePause { FinishTime = freezesAfter });
        return child;
    }
}
