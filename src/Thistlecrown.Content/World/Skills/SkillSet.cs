namespace Thistlecrown.Content;

/// <summary>A family's skills, beside the basic attack that its weapon gives it.</summary>
public sealed record SkillSet(Skill Special, Skill? Passive = null)
{
    /// <summary>Takes the place of the weapon's basic attack.</summary>
    public Skill? Basic { get; init; }

    /// <summary>Its conditions go to the user, or to the whole team, whenever the special skill is used.</summary>
    public Skill? FollowUp { get; init; }

    /// <summary>For a boss: what its pattern puts in the special skill's place.</summary>
    public IReadOnlyList<Skill> Pattern { get; init; } = [];

    /// <summary>For a boss that never moves: the cells that its basic attack sweeps.</summary>
    public CellShape? Sweep { get; init; }
}
