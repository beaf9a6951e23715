using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;

namespace Thistlecrown.Content;

/// <summary>Something that a skill leaves on a unit, or that changes its own hit.</summary>
/// <param name="Value">A fraction, except for shields, flat stats, move range, skill points and flat heals.</param>
/// <param name="Turns">The holder's own turns. What a unit gives itself loses the first at once.</param>
public sealed record Condition(_enConditionEnum Kind, float Value = 0, int Turns = Condition.Forever, float Chance = 1)
{
    public const int Forever = 99;

    /// <summary>Narrows down which of the skill's targets take it. What is for the user goes in a follow-up skill.</summary>
    public _enSkillTargetType? Target { get; init; }

    public bool IsFlat => Kind is SHIELD or ATK or DEF or MOVERANGE or ABS_HEAL or SKILL_COOL_DOWN;

    /// <summary>
    /// A status that costs its holder a turn or the control of it. A sleeper takes half as much again from the blow that wakes it.
    /// </summary>
    public static Condition Control(_enConditionEnum kind, float chance, int turns = 1) =>
        new(kind, kind == SLEEP ? 1.5f : 0, turns, chance);

    /// <summary>Damage at each turn, as a share of the caster's attack.</summary>
    public static Condition Lingering(_enConditionEnum kind, float share, float chance = 1) => new(kind, share, Turns: 2, chance);

    /// <summary>What acts once, as the skill lands.</summary>
    public static Condition Instant(_enConditionEnum kind, float value = 0) => new(kind, value, Turns: 0);

    /// <summary>What changes the skill's own hit and lands on nobody.</summary>
    public static Condition Edge(_enConditionEnum kind, float value = 0) => Instant(kind, value).For(_enSkillTargetType.NONE);

    public Condition For(_enSkillTargetType target) => this with { Target = target };
}
