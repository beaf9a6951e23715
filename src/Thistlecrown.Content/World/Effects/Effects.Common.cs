/*
 * Turns a client particle number into an Effect whose layers come from one large switch. Common
 * keeps the number as the Id and the enum member's name as the Name, so CA_STUN becomes the
 * template FX_CA_STUN, and renaming a member renames its template. The recipe runs anew whenever
 * Layers is called, and not when Common is. Simple entries pass a motif and a colour to a shared
 * helper such as Blessing, Bane or Emblem, so a change to a helper shows in several effects, while
 * richer ones chain emitters of their own.
 */
using static Thistlecrown.Client.enCommonParticle;
using static Thistlecrown.Content.Emitter;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

public static partial class Effects
{
    /// <summary>An effect that the client knows by number. Those named INFI loop, for as long as a condition lasts.</summary>
    public static Effect Common(enCommonParticle id) => new((int)id, id.ToString(), () => LayersOf(id));

    /// <summary>
    /// Some arms borrow the layers of an element's effect but keep their own number and name:
    /// SHOT_1, SHOT_2 and SHOT_3 are the Steel, Fire and Light muzzles, so editing Muzzle alters
    /// them too. A spread such as HIT_NORMAL's copies the borrowed layers into a new array before
    /// adding its own. The INFI arms are built from Loop, Steady or Hanging and not from Burst,
    /// since they must run until the condition ends. A number without an arm throws as soon as its
    /// layers or Seconds are read, so a new member needs a recipe before it is listed in
    /// Effects.All.
    /// </summary>
    private static IEffectLayer[] LayersOf(enCommonParticle id) => id switch
    {
        FXSKILL_START =>
        [
            new PulsingGlow(0x3a2a08, Gold, 3.6f, 0.3f).At(Chest),
            Burst(Motif.Wave, Gold).Flat().Size(4).Swelling().Life(0.6f),
            Burst(Motif.Streak, Cream, 16).OnRing(2).Rise(4, 9).Pointing().Size(0.3f).Tall(4).Soft().Life(0.5f),
            Burst(Motif.Sparkle, White).At(3.6f).Size(1.6f).Growth(0, 1, 0.5f, 0).Spinning(160).Life(0.5f),
        ],
        FXSKILL_BUFF => Blessing(Motif.ArrowUp, Gold),
        FXSKILL_DEBUFF => Bane(Motif.ArrowDown, Hex),
        SKILL_HEALING => Blessing(Motif.Plus, Healing),
        SKILL_RELEASE => Blessing(Motif.Bubble, 0xc8f4ff),
        SKILL_MORAIL => Blessing(Motif.Star, Orange),
        TRAIT_ENHANCEMENT => Blessing(Motif.Sword, Amber),
        SKILL_HPTAKE_ABSORB => Blessing(Motif.Heart, Coral),
        SKILL_RESTORE => [new RisingColumn(Gold, 6, 1.2f, 1.4f), .. Pillar(Gold, Cream),
            Burst(Motif.Wings, White).At(2).Size(4.6f).Swelling().Soft().Life(1.2f),
            Whirl(Motif.Feather, White)],

        CA_BLEED => [Cut(-40, Blood).Size(0.8f), Spatter(Blood)],
        CA_FLAME => [Stream(Motif.Flame, White, 12, 0.4f).At(0.7f).InBall(1.4f).Rise(1.5f, 3).Size(0.8f, 1.3f).Popping()],
        CA_FROZEN => [Spikes(Motif.Shard, 0xbdf0ff).Freezing(0.3f), Whirl(Motif.Snowflake, White)],
        CA_POISON => Bane(Motif.Bubble, Hex),
        CA_SLEEP => Emblem(Motif.Snore, 0xb8c8ff),
        CA_STUN => [Burst(Motif.Star, Gold, 7).At(3.4f).Fly(3, 5).Size(0.6f).Popping().Tumbling().Life(0.8f)],
        CA_BIND => [Stream(Motif.Chain, Steel, 3, 0.3f).At(0.5f).Flat().Size(2.2f).Growth(1.8f, 1.1f, 1, 1).Spinning(90).Soft().Life(0.8f)],
        SKILL_HPTAKE_TARGET or BLOODSUCKING =>
            [Burst(Motif.Ring, Blood).At(Chest).Size(3).Growth(1, 0.1f).Soft(), Spatter(Blood), Whirl(Motif.Wisp, Blood).Tumbling(0)],

        SKILL_BLITZ => Emblem(Motif.Lightning, 0xfff06a),
        SKILL_SHIELD => [Burst(Motif.Dome, 0xaee8ff).At(1.8f).Size(3.9f).Swelling().Life(1), .. Emblem(Motif.Shield, Ice)],
        SKILL_CONFUSION => [Sign(Motif.Spiral, Pink).Spinning(500), Twinkles(Pink)],
        SKILL_SOLIDITY => [DustRing(8), .. Emblem(Motif.Shield, Bronze)],
        TRAIT_ASSASSIN => [Burst(Motif.Puff, Heather, 9).At(1).Fly(2, 4).Size(1, 1.5f).Popping().Tumbling(80), Sign(Motif.Blade, Lilac)],
        TRAIT_MOVE => Emblem(Motif.Feather, Mint),
        TRAIT_MOVE_PROTECT => Emblem(Motif.Shield, Mint),
        TRAIT_BERSERKER => Emblem(Motif.Anger, Blood),
        TRAIT_SNIPER => Emblem(Motif.Reticle, Coral),
        TRAIT_MOVE_DMG => Emblem(Motif.Sword, Coral),
        REPLECT => [Burst(Motif.Dome, Gold).At(1.8f).Size(3.8f).Popping(), .. Impact(Gold, White, 0.7f)],

        CREATURE_START =>
        [
            Burst(Motif.Wave, White).Flat().Size(3).Swelling().Life(0.9f),
            Burst(Motif.Beam, Ice).At(2).Size(2.6f).Tall(1.5f).Soft().Alpha(0.4f).Life(0.7f),
            Twinkles(White),
        ],
        SUMMON_START => Cast(Element.Shadow).Layers(),
        SUMMON_TARGET => [Burst(Motif.Runes, 0xf0dcff).Flat().Size(3).Swelling().Spinning(120).Life(1.1f), .. Blink.Layers()],

        HIT_NORMAL => [.. Hit(Element.Steel).Layers(), new SheetBurst(Cream, 2.6f).At(Chest)],
        HIT_RANGE => Impact(Amber, Cream, 0.75f),
        SHOT_1 => Muzzle(Element.Steel).Layers(),
        SHOT_2 => Muzzle(Element.Fire).Layers(),
        SHOT_3 => Muzzle(Element.Light).Layers(),
        KNOCKBACK => [Stream(Motif.Puff, Sand, 14, 0.3f).At(0.2f).InBall(0.7f).Rise(0.5f, 1.5f).Size(0.7f, 1).Popping()
            .Tumbling(90).Life(0.3f).Trailing()],
        CRITICAL => [.. Impact(Red, Gold, 1.6f), new SheetBurst(Gold, 4.2f, 12).At(Chest),
            Burst(Motif.Star, Gold, 8).At(Chest).Fly(6, 10).Falling(8).Size(0.6f)
            .Popping().Tumbling().Life(0.7f)],

        INFI_BIND => [Steady(Motif.Chain, Steel).Flat().Size(2.2f).Spinning(25), Steady(Motif.Chain, Steel).At(0.8f).Size(1.8f).Tall(0.4f)],
        INFI_STUN => [Loop(Motif.Star, Gold, 6).At(-0.1f).OnRing(1.3f).Size(0.5f).Popping().Spinning(240).Life(0.8f)],
        INFI_SHOCK => [Loop(Motif.Lightning, 0xfff06a, 7).At(Chest).InBall(1.8f).Size(0.7f, 1.1f).Tumbling(0).Life(0.2f)],
        INFI_BURN => [Hanging(Motif.Flame, White, 7).At(0.6f).Size(0.6f, 0.95f).Life(0.8f)],
        INFI_BLEED =>
            [Loop(Motif.Drop, Blood, 3).At(1.5f).InBall(1.2f).Rise(-0.4f, -0.2f).Falling(4).Pointing().Size(0.45f).Soft().Life(0.8f)],
        INFI_SLEEP =>
            [Loop(Motif.Snore, 0xd0dcff, 1.5f).At(3.4f).Rise(0.8f, 0.9f, spread: 35).Size(0.7f).Growth(0.4f, 1).Soft().Life(1.7f)],
        INFI_SILENCE => [Loop(Motif.Hush, White, 0.7f).At(Overhead).Size(0.95f).Popping().Life(1.4f)],
        _ => throw new InvalidDataException($"The effect {id} has no recipe."),
    };
}
