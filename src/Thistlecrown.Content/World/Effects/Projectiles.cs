/*
 * Registers a visual template and a data row for each pairing of missile and element. Register
 * builds one name per pair and gives it to both, since the row finds its template through that
 * name. Row sets how the missile flies and what it leaves on impact, and Layers stacks the
 * emitters that make its look, with Ball, Tail and Crumbs as shared parts. Skills reach a row
 * through Id, so Id has to give the same number here and there.
 */
using static Thistlecrown.Content.Emitter;
using FlightKind = Thistlecrown.Tables.DATA_FIREOBJECT_REMOTE_TYPE._enKindTypeEnum;

namespace Thistlecrown.Content;

/// <summary>What a skill can throw. The first four fly to each target.</summary>
public enum Missile
{
    /// <summary>
    /// The order counts: Id multiplies the value, and Row compares with Comet to choose the sound,
    /// so a missile placed after Comet gathers with a sound.
    /// </summary>
    Arrow, Bullet, Blade, Bolt,

    /// <summary>One great ball that flies to the middle of the targets.</summary>
    Comet,

    /// <summary>Hangs where it was made, and hits after a while.</summary>
    Omen,
}

/// <summary>The projectiles: each kind of missile in each element, with its row.</summary>
public sealed class Projectiles : IContentSource
{
    /// <summary>
    /// The span of keys that a missile owns. Element values must stay below it, or they would run
    /// into the next missile's keys. Comet, value 4, with element 3 gets 5 * 20 + 3 = 103.
    /// </summary>
    private const int IdsPerMissile = 20;
    /// <summary>
    /// Goes into the row's speed field, which for an Omen holds a time and not a speed.
    /// </summary>
    private const float OmenSeconds = 0.6f;

    /// <summary>The key of a projectile's row, which a skill names as its fire effect.</summary>
    public static int Id(Missile missile, Element element) => ((int)missile + 1) * IdsPerMissile + (int)element;

    /// <summary>What a weapon shoots; none for one that strikes.</summary>
    public static Missile? Of(WeaponKind weapon) => weapon switch
    {
        WeaponKind.Bow => Missile.Arrow,
        WeaponKind.Gun => Missile.Bullet,
        WeaponKind.Thrown => Missile.Blade,
        WeaponKind.Staff or WeaponKind.Breath => Missile.Bolt,
        _ => null,
    };

    public void Register(ContentBuild build)
    {
        foreach (var missile in Enum.GetValues<Missile>())
        {
            foreach (var element in Enum.GetValues<Element>())
            {
                // The row appends this same name to its resource path, so the two must change
                // together.
                var name = $"FX_{missile}_{element}";
                build.Template(BUNDLELIST.PREFABS_EFFECT_COMMON, () => FieldTemplate(name, Layers(missile, ElementLook.Of(element))));
                build.Rows(Row(missile, element, name));
            }
        }
    }

    /// <summary>
    /// Blade and Bolt take the fallback speed of 10. A Comet ends in its element's blast and an
    /// Omen names no hit particle, while the others share the common one.
    /// </summary>
    private static DATA_FIREOBJECT_REMOTE Row(Missile missile, Element element, string name) => new()
    {
        m_iIndex = Id(missile, element),
        m_enKindType = missile switch
        {
            Missile.Comet => FlightKind.FIRE_POINTAREA,
            Missile.Omen => FlightKind.FIRE_WIDEAREA,
            _ => FlightKind.FIRE_NORMAL,
        },
        m_szResourceName = "Prefabs/Effect/Common/" + name,
        m_fSpeed = missile switch { Missile.Arrow => 14, Missile.Bullet => 18, Missile.Comet => 8, Missile.Omen => OmenSeconds, _ => 10 },
        m_iHitParticleIndex = missile switch
        {
            Missile.Comet => Effects.Blast(element),
            Missile.Omen => -1,
            _ => (int)enCommonParticle.HIT_RANGE,
        },
        m_iSoundResrouceIndex = missile >= Missile.Comet ? (int)BattleSound.Gather : -1,
    };

    /// <summary>
    /// The last arm is the Omen: a turning circle of runes and a ball, both raised to 2.4. A new
    /// missile would look like it until given its own arm.
    /// </summary>
    private static Emitter[] Layers(Missile missile, ElementLook look) => missile switch
    {
        Missile.Arrow => [Tail(look, 0.4f), Crumbs(look, 12), Steady(Motif.Arrow, Palette.White).Pointing().Size(1.7f)],
        Missile.Bullet => [Tail(look, 0.5f), Steady(Motif.Streak, look.Bright).Pointing().Size(1.1f).Tall(1.3f)],
        Missile.Blade => [Tail(look, 0.7f), Crumbs(look, 12), Steady(Motif.Blade, look.Bright).Size(1.1f).Spinning(1000)],
        Missile.Bolt => Ball(look, 1),
        Missile.Comet => Ball(look, 1.9f),
        _ => [Burst(Motif.Runes, look.Bright).At(2.4f).Size(2.6f).Swelling().Spinning(200), .. Ball(look, 1.3f)
            .Select(layer => layer.At(2.4f))],
    };

    /// <summary>
    /// Size scales widths, the crumbs' rate and the space they start in, but not the spin. At a
    /// Comet's 1.9 the deep dot is 3.23 wide and about 42 crumbs come each second.
    /// </summary>
    private static Emitter[] Ball(ElementLook look, float size) =>
    [
        Tail(look, 1.1f * size),
        Crumbs(look, 22 * size).InBall(0.5f * size),
        Steady(Motif.Dot, look.Deep).Size(1.7f * size),
        Steady(Motif.Dot, look.Bright).Size(1.1f * size),
        Steady(Motif.Sparkle, Palette.White).Size(0.8f * size).Spinning(400),
    ];

    /// <summary>
    /// At 90 a second, each living 0.25 seconds, some 22 dots are alive at once, shrinking to a
    /// tenth so that the tail tapers.
    /// </summary>
    private static Emitter Tail(ElementLook look, float width) =>
        Loop(Motif.Dot, look.Deep, 90).Size(width).Growth(1, 0.1f).Alpha(0.6f).Life(0.25f).Trailing();

    /// <summary>
    /// The element chooses the motif and colour through Bits, and the missile only the rate.
    /// </summary>
    private static Emitter Crumbs(ElementLook look, float perSecond) =>
        look.Bits((motif, rgb) => Loop(motif, rgb, perSecond)).Fly(0.5f, 2).Size(0.35f, 0.55f).Life(0.4f).Trailing();
}
