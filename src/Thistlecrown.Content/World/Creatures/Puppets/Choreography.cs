/*
 * Turns a clip and a weapon into a list of timed poses, in seconds from 0 to the clip's length.
 * Blows, Leap and Gather place their keys around the hit times from ClipTiming, so that a strike
 * pose falls exactly on its hit; the first two take the weapon's wind-up and strike from StrokeOf.
 * The other clips come from Routine as shares of the length, which Of multiplies out. Poses are
 * values varied using with expressions, so changing a shared base pose changes each pose made from
 * it.
 */
namespace Thistlecrown.Content;

/// <summary>The key poses of every clip, timed by <see cref="ClipTiming"/>.</summary>
internal static class Choreography
{
    /// <summary>
    /// Time from the end of the wind-up to the hit, and again from the hit to the follow-through.
    /// Keys stay in order only if the first hit comes later than this, hits lie more than twice
    /// this apart, and the clip outlasts the last hit by more than this.
    /// </summary>
    private const float SwingSeconds = 0.09f;
    private const int WingBeatsPerSecond = 3;

    /// <summary>
    /// The neutral pose, with every offset at zero.
    /// </summary>
    private static Pose Rest => default;

    public static List<(float Time, Pose Pose)> Of(CreatureClip clip, WeaponKind weapon)
    {
        var timing = ClipTiming.Of(weapon, clip);
        // Attack and Skill2 share their movement and can differ only in timing. A clip not named
        // here or in Routine gets Routine's quiet standing keys.
        return clip switch
        {
            CreatureClip.Attack or CreatureClip.Skill2 => Blows(weapon, timing),
            CreatureClip.Skill1 => Leap(weapon, timing),
            CreatureClip.Skill3 => Gather(timing),
            _ => [.. Routine(clip).Select(key => (key.Share * timing.Length, key.Pose))],
        };
    }

    /// <summary>An even beat of wings for the length of a clip, which ends as it began.</summary>
    public static Curve WingBeat(float length, float degrees)
    {
        // Each beat is two strokes, so the count is even and the last key has the same sign as the
        // first; an odd count would make a loop jump. One second gives 3 beats, 6 strokes and 7
        // keys. Very short clips still get one full beat.
        var strokes = 2 * Math.Max(1, (int)MathF.Round(length * WingBeatsPerSecond));
        return new([.. Enumerable.Range(0, strokes + 1).Select(i => new CurveKey(length * i / strokes, i % 2 == 0 ? degrees : -degrees))]);
    }

    /// <summary>The two ends of a weapon's stroke.</summary>
    private static (Pose WindUp, Pose Strike) StrokeOf(WeaponKind weapon)
    {
        // The base for all wind-ups; negative X steps away from the foe. Weapons override only
        // what sets them apart.
        var back = new Pose { X = -8, Lean = -10, Nod = -4, Squash = 0.05f, Stride = -8, Sway = -6, Flap = 16, Mood = Bone.Shout };
        var lunge = new Pose { X = 26, Lean = 13, Nod = 3, Stride = 26, Sway = 24, Flap = -16, OffArm = 35, Mood = Bone.Shout };
        // For bow and gun, which are pushed back by the shot where other weapons lunge. Built from
        // back, so it keeps the backward lean unless overridden.
        var recoil = back with { X = -12, Stride = 14, Sway = 14, IsLoosed = true };
        // The strike's X does more than place the body: Leap treats anything above 20 as melee.
        // ShowsTrail belongs only to the kinds that Person.Dress gives a trail. The last arm
        // serves any kind not listed, with a crouching puff that needs no weapon.
        return weapon switch
        {
            WeaponKind.Sword => (back with { Arm = -44, Wrist = 24, Nod = -10 }, lunge with { Arm = 10, Wrist = 58, ShowsTrail = true }),
            WeaponKind.Hammer => (back with { Arm = -46, Wrist = 30, Nod = -10, Lean = -19, Squash = -0.07f },
                lunge with { Arm = -2, Wrist = 62, Lean = 18, Squash = 0.1f, ShowsTrail = true }),
            WeaponKind.Spear => (back with { X = -14, Arm = 62, Wrist = 16 }, lunge with { X = 34, Arm = -34, Wrist = 96 }),
            WeaponKind.Daggers => (back with { Arm = -38, OffArm = -50, Squash = 0.1f },
                lunge with { X = 36, Arm = 12, Wrist = 30, OffArm = 55, ShowsTrail = true }),
            WeaponKind.Claws => (back with { Arm = -48, OffArm = 55, Squash = -0.04f },
                lunge with { Arm = 12, OffArm = -45, Squash = 0.06f, ShowsTrail = true }),
            WeaponKind.Bow => (back with { X = -4, Lean = -6, Arm = -6, Wrist = 2, OffArm = -105, Stride = 14 },
                recoil with { X = -4, Lean = 3, Arm = -10, Wrist = 4, OffArm = 50 }),
            WeaponKind.Gun =>
                (back with { X = 4, Lean = 4, Arm = -24, Wrist = 38, OffArm = -70 }, recoil with { Arm = -26, Wrist = 24, OffArm = 40 }),
            WeaponKind.Thrown => (back with { Arm = -46, Wrist = 60, Nod = -10, Lean = -20, OffArm = -30 },
                lunge with { X = 12, Arm = 5, IsLoosed = true }),
            WeaponKind.Staff => (back with { Y = 5, Arm = -40, Wrist = 44, OffArm = 45, Squash = -0.04f },
                lunge with { X = 12, Lean = 8, Arm = -22, Wrist = 52 }),
            WeaponKind.Bite => (back with { X = -14, Squash = 0.2f, Nod = -10 }, lunge with { X = 46, Y = 8, Squash = -0.08f, Nod = 8 }),
            _ => (back with { Squash = -0.14f, Nod = -14, Arm = -35, OffArm = 35, Mood = Bone.Blink },
                lunge with { X = 12, Squash = 0.12f, Nod = 6, Arm = 20, Stride = 10 }),
        };
    }

    /// <summary>
    /// Carries the strike a little too far before it settles: a lunge of 26 goes on to 28.6, and a
    /// recoil of -12 to -13.2. The trail is switched off, but IsLoosed stays as the strike set it.
    /// </summary>
    private static Pose FollowThrough(Pose strike) =>
        strike with { X = strike.X * 1.1f, Lean = strike.Lean * 1.2f, Wrist = strike.Wrist + 7, Sway = -8, ShowsTrail = false };

    private static List<(float, Pose)> Blows(WeaponKind weapon, ClipTiming timing)
    {
        var (windUp, strike) = StrokeOf(weapon);
        // The wind-up is reached at 70% of the time available and then deepens slowly until the
        // swing. With a hit at 0.5 the keys fall at 0.287, 0.41, 0.5 and 0.59. Timing must hold at
        // least one hit, or Hits[0] throws.
        List<(float, Pose)> keys = [(0, Rest), ((timing.Hits[0] - SwingSeconds) * 0.7f, windUp)];
        foreach (var (index, hit) in timing.Hits.Index())
        {
            // Between blows there is no time to step all the way back.
            keys.Add((hit - SwingSeconds, windUp with { X = index == 0 ? windUp.X * 1.2f : strike.X * 0.4f, Arm = windUp.Arm * 1.08f }));
            keys.Add((hit, strike));
            keys.Add((hit + SwingSeconds, FollowThrough(strike)));
        }

        return [.. keys, (timing.Length, Rest)];
    }

    private static List<(float, Pose)> Leap(WeaponKind weapon, ClipTiming timing)
    {
        var (windUp, strike) = StrokeOf(weapon);
        var hit = timing.Hits[0];
        // Sword, hammer, spear, daggers, claws and bite lunge further than 20 and count as melee.
        // The rest stay at 12 or less.
        var isMelee = strike.X > 20;
        // Melee comes down 8 further forward and squashed by the landing, so a sword strikes at
        // 34. Ranged weapons strike while still 30 up, and land in the follow-through, which sets
        // Y to 0.
        var blow = isMelee ? strike with { X = strike.X + 8, Squash = 0.15f } : strike with { Y = 30 };
        // Keys stay in order only if the hit is later than 0.225 seconds, where 60% of it meets
        // the start of the swing, and the clip runs more than 0.2 past it.
        return
        [
            (0, Rest),
            (hit * 0.3f, new() { Squash = 0.18f, Lean = 8, Nod = 6, Arm = 18, Wrist = -18, Flap = -14, Mood = Bone.Blink }),
            (hit * 0.6f, windUp with { X = 0, Y = 46, Squash = -0.12f, Stride = 24, Sway = -14, Flap = 26 }),
            (hit - SwingSeconds, windUp with { X = 6, Y = 52, Tilt = -8, Squash = 0, Stride = 30, Sway = 30 }),
            (hit, blow),
            (hit + 0.2f, FollowThrough(blow) with { Y = 0, Squash = 0.07f }),
            (timing.Length, Rest),
        ];
    }

    private static List<(float, Pose)> Gather(ClipTiming timing)
    {
        // Only the first hit is used. The key at 0.14 before it must fall after the one at 35% of
        // it, so the hit has to be later than about 0.215, and the clip needs more than 0.34 after
        // it for the landing.
        var hit = timing.Hits[0];
        var bowed = new Pose { Squash = 0.1f, Nod = 10, Lean = 5, Arm = 25, Wrist = -25, OffArm = -60, Flap = -18, Mood = Bone.Blink };
        var raised = new Pose { Y = 24, Squash = -0.08f, Nod = -8, Lean = -5, Arm = -42, Wrist = 50, OffArm = 60, Sway = 28, Flap = 26 };
        return
        [
            (0, Rest), (hit * 0.35f, bowed), (hit - 0.14f, bowed with { Squash = 0.16f, Sway = 14, Mood = Bone.Shout }),
            (hit, raised with { Mood = Bone.Shout }), (hit + 0.22f, raised with { Y = 27, Squash = 0, Sway = 14, Mood = Bone.Happy }),
            (timing.Length - 0.12f, new() { Squash = 0.07f }), (timing.Length, Rest),
        ];
    }

    /// <summary>The clips that are the same with any weapon, keyed by shares of their length.</summary>
    private static (float Share, Pose Pose)[] Routine(CreatureClip clip)
    {
        var breath = new Pose { Squash = 0.028f, Nod = 2, Arm = 4, Wrist = -2, OffArm = -5, Sway = 5, Flap = 8 };
        var step = new Pose { Lean = 7, Squash = 0.05f, Stride = 30, Arm = 10, OffArm = -25, Sway = 14, Flap = -10 };
        var hop = new Pose { Y = 8, Lean = 5, Squash = -0.04f, Nod = -3, Sway = 26, Flap = 12 };
        // Shared by Damage and Death, so a change here alters both.
        var flinch =
            new Pose { X = -14, Lean = -15, Nod = -10, Arm = -30, Wrist = 35, OffArm = 45, Stride = -14, Sway = -14, Mood = Bone.Hurt };
        var fallen = new Pose
        {
            X = 34, Y = 16, Tilt = -76, Nod = -6, Arm = 22, Wrist = -12, Stride = -16, Sway = -22, Flap = 30,
            Mood = Bone.Dizzy
        };
        var crouch = new Pose { Squash = 0.13f, Arm = 10, Flap = -12, Mood = Bone.Happy };
        var cheer = new Pose
        {
            Y = 30, Squash = -0.07f, Nod = -7, Arm = -42, Wrist = 50, OffArm = 62, Stride = 18, Sway = 22, Flap = 24,
            Mood = Bone.Happy
        };
        var reel = new Pose { Tilt = -5, Lean = -4, Nod = -8, Squash = 0.05f, Arm = 28, Wrist = 10, Flap = -20, Mood = Bone.Dizzy };
        // Shares must rise from 0 to 1. Move, Idle, Stun and the default end on the pose they
        // began with, so they can repeat without a jump. Move's second step flips the signs of
        // stride and arms to bring the other leg forward. Death bounces once, from Y 16 to 23,
        // then raises Shrink from 0 to 1 between shares 0.68 and 0.8 and holds it: in a clip of 2
        // seconds, from 1.36 to 1.6.
        return clip switch
        {
            CreatureClip.Move =>
                [(0, step), (0.25f, hop), (0.5f, step with { Stride = -30, Arm = -10, OffArm = 25 }), (0.75f, hop), (1, step)],
            CreatureClip.Idle =>
            [
                (0, Rest), (0.2f, breath with { Nod = -7, Lean = -3, Arm = -14, Wrist = 20 }),
                (0.42f, breath with { Nod = -5, Mood = Bone.Blink }), (0.48f, breath with { Nod = -2 }),
                (0.68f, new() { Nod = 7, Lean = 3, Y = 3, OffArm = 22, Sway = 12, Mood = Bone.Happy }), (0.86f, breath), (1, Rest),
            ],
            CreatureClip.Death =>
            [
                (0, Rest with { Mood = Bone.Hurt }), (0.14f, flinch), (0.38f, flinch with { X = 4, Y = 26, Tilt = -30 }), (0.62f, fallen),
                (0.68f, fallen with { Y = 23, Tilt = -70 }), (0.8f, fallen with { Shrink = 1 }), (1, fallen with { Shrink = 1 }),
            ],
            CreatureClip.Damage =>
            [
                (0, Rest with { Mood = Bone.Hurt }), (0.2f, flinch),
                (0.6f, new() { X = -6, Squash = 0.08f, Nod = 5, Sway = 12, Mood = Bone.Hurt }), (1, Rest),
            ],
            CreatureClip.Win =>
            [
                (0, Rest), (0.12f, crouch), (0.3f, cheer), (0.46f, crouch), (0.64f, cheer with { Tilt = 6 }),
                (0.82f, cheer with { Y = 0, Squash = 0.06f, Stride = 0 }), (1, Rest with { Mood = Bone.Happy }),
            ],
            CreatureClip.Stun => [(0, reel), (0.5f, reel with { Tilt = 5, Lean = 6, Nod = 10, Sway = 8 }), (1, reel)],
            _ => [(0, Rest), (0.25f, breath), (0.48f, Rest with { Mood = Bone.Blink }), (0.52f, Rest), (0.75f, breath), (1, Rest)],
        };
    }
}
