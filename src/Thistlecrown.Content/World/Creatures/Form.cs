namespace Thistlecrown.Content;

/// <summary>A family at one grade: one row of the creature table.</summary>
public sealed record Form(Family Family, CreatureId Key, int TemplateId, int Grade)
{
    /// <summary>Whether it is the hidden form that a hero of the top grade can be awakened to.</summary>
    public bool IsAwakened { get; init; }

    /// <summary>How richly it is dressed, from 0 to 4. Heroes change at grades 3, 5 and 6 and on awakening; others have one look.</summary>
    public int Rank => Family.Role switch
    {
        FamilyRole.Hero when IsAwakened => 4,
        FamilyRole.Hero => Grade < 5 ? (Grade - 1) / 2 : Grade - 3,
        FamilyRole.Champion => 3,
        _ => 0,
    };

    /// <summary>The model's template in the family's bundle.</summary>
    public string Resource => $"{Family.Stem}_{Rank}";

    /// <summary>The head picture.</summary>
    public string Icon => $"Head_{Family.Stem}_{Rank}";
}
