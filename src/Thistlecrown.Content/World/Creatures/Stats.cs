using static Thistlecrown.Tables.DATA_CREATURE_ARMY_TYPE._enCreatureArmyType;

namespace Thistlecrown.Content;

/// <summary>A creature's fighting numbers. The rates are in percent, but <see cref="CriticalDamage"/> is a fraction.</summary>
public sealed record Stats(float Attack, float Defence, float Health, int Move, float Speed)
{
    /// <summary>The share of its base attack, defence and health that a creature gains with a level.</summary>
    public const float PerLevel = 0.02f;

    /// <summary>The share that it gains with a reinforcement.</summary>
    public const float PerReinforcement = 0.04f;

    private static readonly float[] GradeStrengths = [1, 1.35f, 1.85f, 2.6f, 3.7f, 5.3f];

    public float Critical { get; init; } = 8;
    public float CriticalDamage { get; init; } = 0.5f;
    public float Counter { get; init; }
    public float Evasion { get; init; } = 2;
    public float Accuracy { get; init; } = 100;

    /// <summary>An army's numbers at strength 1.</summary>
    public static Stats Of(_enCreatureArmyType army) => army switch
    {
        WARRIOR => new(120, 220, 600, Move: 3, Speed: 90) { Counter = 20 },
        ASSASSIN => new(160, 110, 420, Move: 4, Speed: 120) { Critical = 22, Evasion = 12, Counter = 8 },
        SHOOTER => new(135, 100, 380, Move: 2, Speed: 105) { Critical = 15, Accuracy = 108 },
        PRIEST => new(100, 140, 440, Move: 3, Speed: 95),
        _ => new(145, 90, 360, Move: 2, Speed: 100) { CriticalDamage = 0.6f },
    };

    /// <summary>How many times stronger than at grade 1 a creature of a grade is.</summary>
    public static float StrengthOf(int grade) => GradeStrengths[grade - 1];

    public Stats Times(float strength) => Times(strength, strength, strength);

    public Stats Times(float attack, float defence, float health) => this with
    {
        Attack = MathF.Round(Attack * attack),
        Defence = MathF.Round(Defence * defence),
        Health = MathF.Round(Health * health),
    };
}
