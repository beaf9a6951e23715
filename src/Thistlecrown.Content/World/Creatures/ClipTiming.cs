namespace Thistlecrown.Content;

/// <summary>The clips of a model, in the order it lists them and under these names.</summary>
public enum CreatureClip { Attack, Skill1, Skill2, Skill3, Move, Idle, Death, Damage, Stand, Win, Stun }

/// <summary>How long a clip lasts and when its blows land or its shots leave, in seconds. Effect files are timed by this.</summary>
public sealed record ClipTiming(float Length, params float[] Hits)
{
    /// <summary>
    /// "Attack" is a plain blow, "Skill1" a leaping heavy one, "Skill2" a flurry of three and "Skill3" a gathering of power.
    /// </summary>
    public static ClipTiming Of(WeaponKind weapon, CreatureClip clip) => clip switch
    {
        CreatureClip.Attack => weapon switch
        {
            WeaponKind.Daggers or WeaponKind.Claws => new(0.85f, 0.28f, 0.5f),
            WeaponKind.Hammer or WeaponKind.Bow or WeaponKind.Staff or WeaponKind.Breath => new(0.9f, 0.48f),
            _ => new(0.75f, 0.36f),
        },
        CreatureClip.Skill1 => new(1.3f, 0.8f),
        CreatureClip.Skill2 => new(1.45f, 0.42f, 0.74f, 1.06f),
        CreatureClip.Skill3 => new(1.4f, 0.85f),
        CreatureClip.Move => new(0.6f),
        CreatureClip.Idle => new(2f),
        CreatureClip.Death => new(1f),
        CreatureClip.Damage => new(0.45f),
        CreatureClip.Stand => new(3.2f),
        _ => new(1.2f),
    };
}
