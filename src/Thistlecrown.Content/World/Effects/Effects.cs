/*
 * Describes each battle effect as a number, a name and a function that returns its layers, mostly
 * Emitter chains. Each property builds a new Effect when read, and All gathers them with the
 * common and the elemental ones. The private helpers return layers for recurring looks in the
 * colours and symbols they are given, and effects spread them into one array. A later call in a
 * chain replaces what an earlier one set, so an effect can start from a helper and override its
 * height or speed.
 */
using static Thistlecrown.Content.Emitter;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The library of battle effects. Each stands at a creature's feet, and has a row in the particle table.</summary>
public static partial class Effects
{
    /// <summary>
    /// Colours carry no opacity: Emitter passes the number to Color.Hex, and Alpha then sets how
    /// solid the layer is.
    /// </summary>
    private const int Blood = 0xe83a4a;
    private const int Healing = 0x7dff9c;
    private const int Hex = 0xb068f0;
    private const int Sand = 0xf0e2c8;

    public static Effect Heal => Common(enCommonParticle.SKILL_HEALING);
    public static Effect Buff => Common(enCommonParticle.FXSKILL_BUFF);
    public static Effect Debuff => Common(enCommonParticle.FXSKILL_DEBUFF);

    /// <summary>A creature going up in a puff.</summary>
    public static Effect Death => new(60, nameof(Death), () =>
    [
        Burst(Motif.Puff, 0xe8e0f4, 10).At(0.7f).Fly(2.5f, 5).Falling(-2).Size(0.9f, 1.4f).Popping().Tumbling(80).Life(0.6f, 0.85f),
        Burst(Motif.Star, Gold, 5).At(0.8f).Rise(5, 8, spread: 45).Falling().Size(0.4f).Tumbling().Life(0.8f),
        Burst(Motif.Wisp, White).At(1.2f).Rise(2.5f, 2.5f).Size(1.1f).Soft().Alpha(0.85f).Life(1.1f),
    ]);

    /// <summary>A puff at the feet, for the start or end of a move.</summary>
    public static Effect Dust => new(61, nameof(Dust), () => [DustRing(7)]);

    /// <summary>A creature vanishing or reappearing.</summary>
    public static Effect Blink => new(62, nameof(Blink), () => [.. Pillar(Violet, 0xf0dcff), Twinkles(0xf0dcff)]);

    // These loop, for the conditions that the common effects lack.
    public static Effect Poisoned => new(70, nameof(Poisoned), () =>
    [
        Hanging(Motif.Mist, Hex, 3).Size(1.5f).Alpha(0.55f),
        Hanging(Motif.Bubble, 0xc8f55a, 5).Size(0.3f, 0.55f),
        new BubblingSheet(0xc8f55a, 1.8f).At(2.9f),
    ]);

    /// <summary>
    /// Steady gives one particle at a rate of 0, so raising Burst to 7 makes seven shards that
    /// stay. Their speed of 1e-4 moves them 0.006 units in a minute, yet gives Pointing a direction
    /// to follow, and the spread of 28 makes them lean apart.
    /// </summary>
    public static Effect Frozen => new(71, nameof(Frozen), () =>
    [
        Steady(Motif.Glow, Ice).At(Chest).Size(3.2f).Alpha(0.55f),
        Steady(Motif.Shard, 0xbdf0ff).With(s => s.Burst = 7).At(0.9f).OnRing(1.4f).Rise(1e-4f, 1e-4f, spread: 28).Pointing()
            .Size(1.1f, 1.7f).Alpha(0.8f),
        Hanging(Motif.Sparkle, White, 3).Size(0.5f),
    ]);

    /// <summary>
    /// At replaces Hanging's height of 1, but its box stays, so the hearts still start scattered.
    /// </summary>
    public static Effect Charmed => new(72, nameof(Charmed), () => [Hanging(Motif.Heart, Pink, 3).At(3.2f).Size(0.5f, 0.7f)]);

    /// <summary>Like the stun's stars, it is put at the unit's health bar and not at its feet.</summary>
    public static Effect Taunted =>
        new(73, nameof(Taunted), () => [Loop(Motif.Anger, Blood, 1.6f).At(0.2f).Size(0.9f).Popping().Life(0.62f)]);

    /// <summary>
    /// The glow comes before the dome so that it is drawn behind it, and both share a height of 1.8
    /// to stay concentric.
    /// </summary>
    public static Effect Shielded => new(74, nameof(Shielded), () =>
    [
        new PulsingGlow(0x0c2030, 0x6ab8e0, 4.4f, 0.9f).At(1.8f),
        Steady(Motif.Dome, 0xaee8ff).At(1.8f).Size(3.8f),
        Hanging(Motif.Sparkle, White, 2).Size(0.4f),
    ]);

    /// <summary>
    /// At 60 degrees a second the reticle takes six seconds for a full turn.
    /// </summary>
    public static Effect Marked =>
        new(75, nameof(Marked), () => [Steady(Motif.Reticle, Blood).At(Chest).Size(1.7f).Spinning(60).Alpha(0.85f)]);

    /// <summary>
    /// Four a second that live 1.2 seconds keep about five wisps of mist in view, enough to overlap
    /// at this size.
    /// </summary>
    public static Effect Veiled => new(76, nameof(Veiled), () => [Hanging(Motif.Mist, 0x5a4a8c, 4).At(0.6f).Size(1.7f).Alpha(0.6f)]);

    /// <summary>
    /// Arrows come at 1.6 a second and live 1.2 seconds, so about two show at a time.
    /// </summary>
    public static Effect Strengthened => new(77, nameof(Strengthened), () => [Hanging(Motif.ArrowUp, Gold, 1.6f).Size(0.42f)]);

    /// <summary>
    /// The second Rise replaces Hanging's upward drift. Its negative speeds sink the arrows by 0.96
    /// to 1.44 units in their 1.2 seconds, which is why they start higher, at 2.
    /// </summary>
    public static Effect Weakened =>
        new(78, nameof(Weakened), () => [Hanging(Motif.ArrowDown, Hex, 1.6f).At(2).Rise(-1.2f, -0.8f).Size(0.42f)]);

    public static Effect Mending => new(79, nameof(Mending), () => [Hanging(Motif.Plus, Healing, 2).Size(0.38f)]);

    /// <summary>
    /// The enum's MAX member only marks its end, so it is left out. A new element is picked up from
    /// its enum, but a new effect property must be added to the middle row by hand.
    /// </summary>
    public static IEnumerable<Effect> All =>
    [
        .. Enum.GetValues<enCommonParticle>().Where(id => id != enCommonParticle.enCommonParticle_MAX).Select(Common),
        Death, Dust, Blink, Poisoned, Frozen, Charmed, Taunted, Shielded, Marked, Veiled, Strengthened, Weakened, Mending,
        .. Enum.GetValues<Element>().SelectMany(OfElement),
    ];

    /// <summary>A flash with flying sparks.</summary>
    private static Emitter[] Impact(int deep, int bright, float scale) =>
    [
        Burst(Motif.Glow, deep).At(Chest).Size(3 * scale).Alpha(0.8f).Life(0.4f),
        Burst(Motif.Flash, deep).At(Chest).Size(2.2f * scale).Popping().Tumbling(40).Life(0.3f),
        Burst(Motif.Flash, bright).At(Chest).Size(1.5f * scale).Popping().Tumbling(40).Life(0.26f),
        Burst(Motif.Ring, bright).At(Chest).Size(2.8f * scale).Swelling().Alpha(0.8f).Life(0.35f),
        Burst(Motif.Streak, bright, 9).At(Chest).Fly(7 * scale, 12 * scale, drag: 6).Pointing().Size(0.35f).Tall(2.4f)
            .Shrinking().Life(0.3f, 0.45f),
    ];

    /// <summary>
    /// The bright beam is narrower, adds light and is drawn over the deep one, so it reads as a hot
    /// core. It ends 0.15 seconds sooner and leaves the deep colour to fade last.
    /// </summary>
    private static Emitter[] Pillar(int deep, int bright) =>
    [
        Burst(Motif.Wave, bright).Flat().Size(3).Swelling().Life(0.9f),
        Burst(Motif.Beam, deep).At(2.7f).Size(2.9f).Tall(1.9f).Soft().Alpha(0.75f).Life(0.95f),
        Burst(Motif.Beam, bright).At(2.7f).Glowing().Size(1.7f).Tall(3.2f).Soft().Alpha(0.6f).Life(0.8f),
    ];

    /// <summary>Rings on the ground, and symbols that climb the creature.</summary>
    private static Emitter[] Blessing(Motif symbol, int rgb) =>
    [
        Burst(Motif.Glow, rgb).Flat().Size(3.6f).Soft().Life(1.1f),
        Stream(Motif.Ring, rgb, 3, 0.45f).Flat().Size(2.8f).Swelling().Life(0.7f),
        Burst(Motif.Beam, rgb).At(2).Glowing().Size(2.6f).Tall(1.5f).Soft().Alpha(0.45f).Life(1),
        Stream(symbol, rgb, 8, 0.5f).At(0.5f).OnRing(1.7f).Rise(2.2f, 3.6f).Size(0.55f, 0.8f).Popping().Life(0.75f),
        Twinkles(Cream),
    ];

    /// <summary>
    /// Blessing turned round: the wave closes in to 0.3 of its size, and mist and symbols sink. A
    /// symbol starts at 3.4 and falls 1.65 to 2.55 units in 0.75 seconds, so it is gone before it
    /// reaches the ground.
    /// </summary>
    private static Emitter[] Bane(Motif symbol, int rgb) =>
    [
        Burst(Motif.Wave, rgb).Flat().Size(3.4f).Growth(1, 0.75f, 0.3f).Soft().Life(1),
        Stream(Motif.Mist, rgb, 6, 0.4f).At(1.8f).InBall(1.4f).Rise(-1.5f, -0.8f).Size(1.8f).Soft().Alpha(0.6f).Life(0.8f),
        Stream(symbol, rgb, 7, 0.5f).At(3.4f).OnRing(1.6f).Rise(-3.4f, -2.2f).Size(0.55f, 0.8f).Popping().Life(0.75f),
    ];

    /// <summary>One big symbol that springs up over the creature.</summary>
    private static Emitter Sign(Motif symbol, int rgb) => Burst(symbol, rgb).At(3.1f).Rise(3, 3).Slowing(3).Size(1.4f).Popping().Life(1);

    /// <summary>
    /// Sign comes last so that the symbol is drawn over the glow. The glow sits at 3.5 because the
    /// symbol starts at 3.1 and climbs through it.
    /// </summary>
    private static Emitter[] Emblem(Motif symbol, int rgb) =>
    [
        Burst(Motif.Wave, rgb).Flat().Size(3.2f).Swelling().Life(0.8f),
        Burst(Motif.Glow, rgb).At(3.5f).Size(2.8f).Soft().Alpha(0.7f).Life(1),
        Twinkles(rgb),
        Sign(symbol, rgb),
    ];

    /// <summary>
    /// The size starts and ends at 0, so each sparkle swells and dwindles instead of popping. The
    /// last starts by 0.6 seconds and is gone by 1.2.
    /// </summary>
    private static Emitter Twinkles(int rgb) =>
        Stream(Motif.Sparkle, rgb, 12, 0.6f).At(Chest).InBall(2.4f).Rise(0.6f, 1.6f).Size(0.35f, 0.65f).Growth(0, 1, 0.6f, 0).Life(0.6f);

    /// <summary>
    /// The bits don't circle the creature: they leave a ring upwards, leaning by up to 25 degrees,
    /// and spin about themselves. In 0.8 seconds they climb 1.6 to 3.2 units.
    /// </summary>
    private static Emitter Whirl(Motif motif, int rgb) =>
        Stream(motif, rgb, 10, 0.5f).At(0.6f).OnRing(2).Rise(2, 4, spread: 25).Size(0.45f, 0.65f).Popping().Tumbling().Life(0.8f);

    /// <summary>
    /// Fly gives no fixed direction, so the puffs spread outward from the ring, and its default
    /// drag of 4 soon brakes them.
    /// </summary>
    private static Emitter DustRing(int count) =>
        Burst(Motif.Puff, Sand, count).At(0.15f).OnRing(0.7f).Fly(3, 5).Size(0.6f, 1).Popping().Tumbling(90).Alpha(0.85f).Life(0.45f, 0.7f);

    /// <summary>
    /// A drop thrown straight up at 7 turns after 7 / 18, about 0.39 seconds, within its life of
    /// 0.55, so it is seen to fall. Pointing keeps it turned along that curve.
    /// </summary>
    private static Emitter Spatter(int rgb) =>
        Burst(Motif.Drop, rgb, 9).At(Chest).Rise(3, 7, spread: 70).Falling(18).Pointing().Size(0.35f, 0.55f).Life(0.55f);

    /// <summary>Things that keep drifting up from a creature.</summary>
    private static Emitter Hanging(Motif motif, int rgb, float perSecond) =>
        Loop(motif, rgb, perSecond).At(1).InBox(1.4f, 1, 0.8f).Rise(0.7f, 1.3f).Popping().Soft().Life(1.2f);
}
