/*
 * Writes two files for a family under the same name, one of effects and one of sounds. Both walk
 * the same strike clips and read the same hit times from ClipTiming, so a changed timing moves
 * picture and sound together. EffectsOf and SoundsOf choose the cues, and Gathers decides for both
 * whether a clip opens with a charge. The files are built inside the factories that Register hands
 * over, and not in its loop.
 */
using static Thistlecrown.Content.CreatureClip;

namespace Thistlecrown.Content;

/// <summary>Every family's effect file and sound file, made from its weapon and element and timed by its clips.</summary>
public sealed class CreatureSequences : IContentSource
{
    /// <summary>A stroke is seen and heard this long before it lands.</summary>
    private const float Lead = 0.1f;

    /// <summary>When, in a skill's clip, its cut-in holds the battle.</summary>
    private const float CutInTime = 0.15f;

    /// <summary>When, in its clip, a dying creature reaches the ground.</summary>
    private const float FallTime = 0.6f;

    public void Register(ContentBuild build)
    {
        foreach (var family in Roster.All)
        {
            build.Add(BUNDLELIST.TABLE_EFFECT, family.EffectFile, () => new BytesAsset(EffectFileOf(family).ToBytes()));
            build.Add(BUNDLELIST.TABLE_SOUND_FX, family.EffectFile, () => new BytesAsset(SoundFileOf(family).ToBytes()));
        }
    }

    private static CreatureClip[] Strikes => [Attack, Skill1, Skill2, Skill3];

    private static CreatureEffectFile EffectFileOf(Family family)
    {
        var file = new CreatureEffectFile { Effects = { [nameof(Death)] = [Effects.Death.At(FallTime)] } };
        foreach (var clip in Strikes)
        {
            var hits = ClipTiming.Of(family.Weapon, clip).Hits;
            // The key is the clip's name, as with nameof(Death) above, so renaming a CreatureClip
            // member changes the keys in both files.
            file.Effects[clip.ToString()] = [.. EffectsOf(family, clip, hits)];
            // Plain attacks have no cut-in, nor has any clip of a Monster, though CutInTime is
            // passed on either way.
            var hasCutIn = clip != Attack && family.Role != FamilyRole.Monster;
            file.Timings[clip.ToString()] = new([.. hits.Select(time => new HitStep(time))], hasCutIn, CutInTime);
        }
        return file;
    }

    private static IEnumerable<EffectCue> EffectsOf(Family family, CreatureClip clip, float[] hits)
    {
        if (Gathers(family, clip)) yield return Effects.Cast(family.Element).At(0);
        // The third skill shows only its gathering here, yet its hits still go into Timings.
        if (clip == Skill3) yield break;

        // Effect.At raises a negative start to 0, so a hit at 0.05 starts its stroke at 0 and not
        // at -0.05.
        foreach (var hit in hits) yield return Stroke(family, clip).At(hit - Lead);
        // A hammer's skill strokes are slams already, and a weapon with projectiles gets none.
        // Reading hits[0] needs a clip with at least one hit.
        if (clip == Skill1 && family.Weapon != WeaponKind.Hammer && Projectiles.Of(family.Weapon) == null)
            yield return Effects.Slam(family.Element).At(hits[0]);
    }

    /// <summary>
    /// Order matters: the guarded Hammer arm must precede the plain one, or its skills would slash.
    /// A Breath attack fails its guard and falls through to Muzzle.
    /// </summary>
    private static Effect Stroke(Family family, CreatureClip clip) => family.Weapon switch
    {
        WeaponKind.Hammer when clip != Attack => Effects.Slam(family.Element),
        WeaponKind.Sword or WeaponKind.Daggers or WeaponKind.Hammer => Effects.Slash(family.Element),
        WeaponKind.Spear => Effects.Thrust(family.Element),
        WeaponKind.Claws or WeaponKind.Bite => Effects.Claw(family.Element),
        WeaponKind.Breath when clip != Attack => Effects.Breath(family.Element),
        _ => Effects.Muzzle(family.Element),
    };

    private static bool Gathers(Family family, CreatureClip clip) =>
        clip == Skill3 || (clip == Skill1 && family.Weapon == WeaponKind.Staff);

    private static CreatureSoundFile SoundFileOf(Family family)
    {
        const float StepVolume = 0.25f, VoiceVolume = 0.4f;

        // A whole team cheers at once.
        const float CheerVolume = 0.12f;
        var file = new CreatureSoundFile
        {
            Sounds =
            {
                [nameof(Move)] = [BattleSound.Step.At(0.05f, StepVolume), BattleSound.Step.At(0.27f, StepVolume)],
                [nameof(Damage)] = [BattleSound.Hurt.At(0, VoiceVolume)],
                [nameof(Death)] = [(family.Role == FamilyRole.Boss ? BattleSound.BossFall : BattleSound.Fall).At(0)],
                [nameof(Win)] = [BattleSound.Cheer.At(0.1f, CheerVolume)],
            },
        };
        if (family.Role == FamilyRole.Boss) file.Sounds[nameof(Idle)] = [BattleSound.Roar.At(0.3f)];
        // Index counts cues in the order they are yielded, not by time: a burst on the last hit
        // comes before the strokes that lead to it.
        foreach (var clip in Strikes)
            file.Sounds[clip.ToString()] = [.. SoundsOf(family, clip).Select((cue, index) => cue with { Index = index })];
        return file;
    }

    private static IEnumerable<SoundCue> SoundsOf(Family family, CreatureClip clip)
    {
        var hits = ClipTiming.Of(family.Weapon, clip).Hits;
        if (Gathers(family, clip)) yield return BattleSound.Gather.At(0);
        if (clip != Attack) yield return BattleSounds.Burst(family.Element).At(hits[^1]);
        if (clip == Skill3) yield break;

        foreach (var hit in hits)
        {
            yield return BattleSounds.Use(family.Weapon).At(hit - Lead);
            // A weapon without an impact sound yields only its use.
            if (BattleSounds.Impact(family.Weapon) is { } impact) yield return impact.At(hit);
        }
    }
}
