/*
 * Makes the battle effects that vary by element. A public factory here hands Themed a first id, a
 * name and a recipe, and the recipe receives the element's ElementLook, from which it takes the
 * Deep and Bright colours and the Bits. Deep usually forms the large, soft body and Bright the
 * smaller core over it. Only Blast goes further and adds Signature, where an element has layers of
 * its own. Gust, Stroke, Spikes and Cut hold the settings that several layers share.
 */
using static Thistlecrown.Content.Emitter;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

public static partial class Effects
{
    /// <summary>The effects that there is one of for each element.</summary>
    private static IEnumerable<Effect> OfElement(Element element) =>
        new[] { Hit, Blast, Slash, Thrust, Claw, Slam, Cast, Muzzle, Breath, Aura }.Select(effect => effect(element));

    /// <summary>On the target: a plain blow landing.</summary>
    public static Effect Hit(Element element) => Themed(100, nameof(Hit), element, look =>
        [.. Impact(look.Deep, look.Bright, 1), look.Bits(6).At(Chest).Fly(4, 7).Size(0.5f, 0.8f).Life(0.5f, 0.75f)]);

    /// <summary>On the target: a great skill landing.</summary>
    public static Effect Blast(Element element) => Themed(120, nameof(Blast), element, look =>
    [
        Burst(Motif.Glow, look.Deep).Flat().Size(4.5f).Life(1),
        Burst(Motif.Wave, look.Bright).Flat().Size(4.6f).Swelling().Life(0.7f),
        .. Impact(look.Deep, look.Bright, 1.3f),
        .. Signature(element, look),
        look.Bits(12).At(0.6f).Rise(5, 10, spread: 65).Slowing(2.5f).Size(0.55f, 0.95f).Life(0.7f, 1.1f),
    ]);

    /// <summary>On the striker: the arc of a blade. Start it just before the hit, as with the next two.</summary>
    public static Effect Slash(Element element) => Themed(140, nameof(Slash), element, look => Stroke(Motif.Crescent, look));

    /// <summary>
    /// It differs from Slash in its motif, name and ids alone, so a change to Stroke alters both.
    /// </summary>
    public static Effect Claw(Element element) => Themed(160, nameof(Claw), element, look => Stroke(Motif.Claws, look));

    /// <summary>
    /// A broad deep streak and a narrower bright one leave at the same speed and slow alike, so
    /// they stay together as a glowing core. The bright one dies at 0.3 and leaves the deep one to
    /// fade until 0.35. CreatureSequences starts a thrust 0.1 seconds early, so 0.25 seconds of it
    /// are left when the hit lands.
    /// </summary>
    public static Effect Thrust(Element element) => Themed(180, nameof(Thrust), element, look =>
    [
        Burst(Motif.Streak, look.Deep).At(Chest, 1.3f).Toward(Vector3.UnitZ, 9, 9).Slowing(7).Pointing().Size(2.2f).Tall(1.3f).Life(0.35f),
        Burst(Motif.Streak, look.Bright).At(Chest, 1.4f).Toward(Vector3.UnitZ, 9, 9).Slowing(7).Pointing().Size(1.1f).Tall(2.3f).Life(0.3f),
        Burst(Motif.Streak, look.Bright, 6).At(Chest, 0.5f).InBall(1.5f).Toward(Vector3.UnitZ, 5, 9).Pointing().Size(0.25f)
            .Tall(4).Life(0.25f),
    ]);

    /// <summary>On the striker: the ground bursting before it.</summary>
    public static Effect Slam(Element element) => Themed(200, nameof(Slam), element, look =>
    [
        Burst(Motif.Wave, look.Deep).At(0, 1.9f).Flat().Size(4.5f).Swelling().Life(0.55f),
        Burst(Motif.Ring, look.Bright).At(0, 1.9f).Flat().Size(3.6f).Swelling().Life(0.5f).After(0.08f),
        DustRing(10).At(0.1f, 1.9f),
        look.Bits(8).At(0.2f, 1.9f).Rise(4, 8, spread: 45).Slowing(2).Size(0.45f, 0.75f).Life(0.5f, 0.8f),
    ]);

    /// <summary>On the caster: power gathering for 0.8 seconds.</summary>
    public static Effect Cast(Element element) => Themed(220, nameof(Cast), element, look =>
    [
        Burst(Motif.Glow, look.Deep).Flat().Size(4).Soft().Life(1.2f),
        Burst(Motif.Runes, look.Bright).Flat().Size(3.3f).Swelling().Spinning(110).Life(1.2f),
        Stream(Motif.Streak, look.Bright, 22, 0.65f).OnRing(2.6f).Rise(3, 5).Pointing().Size(0.3f).Tall(3).Soft().Life(0.5f),
        look.Bits((motif, rgb) => Stream(motif, rgb, 10, 0.6f)).Falling(0).At(0.4f).OnRing(2.4f).Rise(2, 3.5f).Size(0.45f, 0.7f),
        Burst(Motif.Glow, look.Deep).At(Chest).Glowing().Size(3.2f).Growth(0.3f, 0.6f, 1.1f).Soft().Alpha(0.7f).Life(0.95f),
    ]);

    /// <summary>On the shooter: the flash of a shot leaving.</summary>
    public static Effect Muzzle(Element element) => Themed(240, nameof(Muzzle), element, look =>
    [
        Burst(Motif.Glow, look.Deep).At(Chest, 1.45f).Size(2).Life(0.3f),
        Burst(Motif.Flash, look.Bright).At(Chest, 1.45f).Size(1.2f).Popping().Tumbling(0).Life(0.22f),
        Burst(Motif.Streak, look.Bright, 5).At(Chest, 1.45f).Toward(Vector3.UnitZ, 4, 8, spread: 35).Pointing().Size(0.3f)
            .Tall(2).Life(0.25f),
    ]);

    /// <summary>On the breather: a gust that reaches about two cells.</summary>
    public static Effect Breath(Element element) => Themed(260, nameof(Breath), element, look =>
    [
        Gust(Stream(Motif.Puff, look.Deep, 24, 0.45f)).Size(1.2f, 1.7f).Growth(0.2f, 0.8f, 1.1f).Tumbling(120).Alpha(0.85f),
        Gust(Stream(Motif.Puff, look.Bright, 14, 0.45f)).Size(0.7f, 1).Growth(0.2f, 0.9f, 0.6f).Tumbling(120).Life(0.4f),
        Gust(look.Bits((motif, rgb) => Stream(motif, rgb, 10, 0.45f))).Size(0.5f, 0.8f),
    ]);

    /// <summary>Loops on a creature: a boss's presence, or a trail as it moves.</summary>
    public static Effect Aura(Element element) => Themed(280, nameof(Aura), element, look =>
    [
        Loop(Motif.Wave, look.Deep, 1.2f).Flat().Size(2.8f).Growth(0.4f, 1).Soft().Life(1.5f),
        look.Bits((motif, rgb) => Loop(motif, rgb, 5)).Falling(0).OnRing(1.7f).Rise(1, 2).Size(0.35f, 0.55f).Life(1.1f).Trailing(),
    ]);

    /// <summary>
    /// The id is the first id plus the element's number: an element numbered 3 has its Slam at 203
    /// and its Cast at 223. The first ids stand 20 apart, so element numbers must stay below 20, or
    /// two effects would share an id. The look is fetched on each call of Layers. The result is an
    /// Emitter array seen as an IEffectLayer array, so storing another kind of layer in it would
    /// throw; spread it into a new array instead.
    /// </summary>
    private static Effect Themed(int firstId, string name, Element element, Func<ElementLook, Emitter[]> layers) =>
        new(firstId + (int)element, $"{name}_{element}", () => layers(ElementLook.Of(element)));

    /// <summary>
    /// Breath sets size, growth and the rest after this call, and a later setting wins: its bright
    /// puffs live 0.4 seconds, not 0.6. Speeds of 7 to 10 over 0.6 seconds would cover 4.2 to 6
    /// units, which the slowing shortens, so speed, slowing and life together set the reach.
    /// </summary>
    private static Emitter Gust(Emitter layer) => layer.At(Chest, 0.7f).Toward(Vector3.UnitZ, 7, 10, spread: 14).Slowing(2).Life(0.6f);

    /// <summary>
    /// The motif is drawn twice, moving forward and slightly down at one speed. The deep copy is
    /// larger, 3.3 against 2.9, and lives 0.1 seconds longer, so it rims the bright one and then
    /// outlasts it. Give both the same direction, speed and slowing, or they drift apart.
    /// </summary>
    private static Emitter[] Stroke(Motif motif, ElementLook look) =>
    [
        Burst(motif, look.Deep).At(Chest, 1.4f).Toward(new(0, -0.35f, 1), 4, 4).Slowing(6).Pointing().Size(3.3f)
            .Growth(0.7f, 1, 1.05f).Life(0.4f),
        Burst(motif, look.Bright).At(Chest, 1.5f).Toward(new(0, -0.35f, 1), 4, 4).Slowing(6).Pointing().Size(2.9f)
            .Growth(0.7f, 1, 1.05f).Life(0.3f),
        look.Bits(4).At(Chest, 2.2f).InBox(0, 2, 0.4f).Toward(Vector3.UnitZ, 2, 4, spread: 40).Size(0.35f, 0.55f).Life(0.45f),
    ];

    /// <summary>What makes each element's great blow its own.</summary>
    private static Emitter[] Signature(Element element, ElementLook look) => element switch
    {
        Element.Fire =>
        [
            Stream(Motif.Puff, 0x55404a, 7, 0.5f).At(2).InBall(1.2f).Rise(1.5f, 3).Size(1.2f, 1.6f).Swelling().Tumbling(60)
                .Soft().Alpha(0.6f).Life(0.8f),
            Stream(Motif.Flame, White, 22, 0.55f).At(0.6f).InBox(1.5f, 0.3f, 1.2f).Rise(2, 6).Size(1.2f, 1.9f).Popping().Life(0.55f),
        ],
        Element.Ice => [Spikes(Motif.Shard, look.BitColor), Burst(Motif.Snowflake, White, 9).At(2).Fly(2, 5).Falling(3)
            .Size(0.5f).Tumbling().Life(1.2f)],
        Element.Earth => [DustRing(12), Spikes(Motif.Shard, look.BitColor)],
        Element.Storm =>
        [
            Burst(Motif.Beam, look.Deep).At(3.6f).Size(2.6f).Tall(2.8f).Life(0.6f),
            Stream(Motif.Lightning, look.Bright, 6, 0.4f).At(3.7f).InBox(0.9f, 0, 0.9f).Size(2.6f, 3.4f).Tall(1.9f).Life(0.16f),
        ],
        Element.Nature =>
            [Burst(Motif.Spiral, look.Bright).At(Chest).Size(3.4f).Swelling().Spinning(600).Life(0.8f), Whirl(Motif.Leaf, Pink)],
        Element.Water =>
        [
            Stream(Motif.Puff, 0x7cc8ff, 18, 0.4f).OnRing(0.7f).Rise(7, 11, spread: 8).Falling(18).Size(0.9f, 1.4f).Tumbling()
                .Popping().Life(0.7f),
            Stream(Motif.Drop, look.Bright, 18, 0.4f).At(1).Rise(6, 9, spread: 35).Falling(20).Pointing().Size(0.45f).Life(0.85f),
        ],
        Element.Light => [.. Pillar(look.Deep, look.Bright), Whirl(Motif.Feather, White)],
        Element.Shadow =>
        [
            Burst(Motif.Dot, 0x25104a).At(Chest).Size(4.6f).Popping().Alpha(0.85f).Life(0.85f),
            Burst(Motif.Spiral, 0xb47cff).At(Chest).Size(3).Popping().Spinning(-700).Life(0.85f),
        ],
        Element.Poison =>
        [
            Burst(Motif.Puff, look.Deep, 10).At(0.9f).Fly(2, 4.5f).Falling(-2).Size(1.2f, 1.8f).Swelling().Tumbling(50)
                .Alpha(0.7f).Life(1.1f),
            Sign(Motif.Skull, look.Bright),
        ],
        _ => [Cut(40, look.Bright), Cut(-40, look.Bright).After(0.1f)],
    };

    /// <summary>
    /// The spikes shoot up fast and are braked hard, so they seem to burst from the ground and
    /// stand. The repeated 1 in Growth holds them at full size between a start at 0.3 and an end at
    /// 0.9.
    /// </summary>
    private static Emitter Spikes(Motif motif, int rgb) =>
        Burst(motif, rgb, 8).At(0.6f).OnRing(1.5f).Rise(7, 12, spread: 32).Slowing(12).Pointing().Size(1.5f, 2.2f)
            .Growth(0.3f, 1, 1, 1, 1, 1, 0.9f).Life(1);

    /// <summary>
    /// The default Signature crosses two of these at 40 and -40 degrees, the second 0.1 seconds
    /// later, so the pair ends at 0.65. CA_BLEED uses one alone and sets its size down from 1.3 to
    /// 0.8.
    /// </summary>
    private static Emitter Cut(float degrees, int rgb) =>
        Burst(Motif.Streak, rgb).At(Chest).With(s => s.Angle = new(degrees)).Size(1.3f).Tall(3.6f).Popping().Life(0.55f);
}
