namespace Thistlecrown.Content;

/// <summary>One of the adventure's stages.</summary>
/// <param name="World">From 1: the six regions on easy, then on normal, then on hard.</param>
/// <param name="Step">From 0; the last is the boss's.</param>
public sealed record Stage(int World, int Step)
{
    public const int Worlds = GameRule.HardStageEndIdx;
    public const int Steps = GameRule.MaxStage;

    /// <summary>
    /// How strong the monsters are as the adventure begins and at each world's end, on the scale of <see cref="Stats.StrengthOf"/>.
    /// </summary>
    private static readonly float[] Strengths =
        [0.5f, 2, 2.6f, 3.2f, 3.9f, 4.6f, 5.4f, 6, 6.6f, 7.2f, 7.8f, 8.4f, 9, 9.6f, 10.2f, 10.8f, 11.4f, 12, 12.6f];

    public static IEnumerable<Stage> All =>
        from world in Enumerable.Range(1, Worlds) from step in Enumerable.Range(0, Steps) select new Stage(world, step);

    public int Number => World * 100 + Step;

    public _enMapStage Key => Enum.Parse<_enMapStage>($"STAGE_{Number}");

    public _enPatternID Pattern => Enum.Parse<_enPatternID>($"SPAWN_STAGE_{Number}");

    /// <summary>How many stages come before it.</summary>
    public int Progress => (World - 1) * Steps + Step;

    public Region Region => Region.All[(World - 1) % Region.All.Count];

    /// <summary>From 0 for easy.</summary>
    public int Difficulty => (World - 1) / Region.All.Count;

    /// <summary>The grade of its monsters, which what they drop follows.</summary>
    public int Grade => Math.Min(1 + World / 2, Family.TopGrade);

    public bool HasBoss => Step == Steps - 1;

    public float Strength => float.Lerp(Strengths[World - 1], Strengths[World], Step / (Steps - 1f));

    public Stage? Next => HasBoss ? World < Worlds ? new(World + 1, 0) : null : new(World, Step + 1);
}
