namespace Thistlecrown.Client;

/// <summary>Whose turn it is, and which of its skills is chosen.</summary>
public sealed class SelectedCreatureInfo
{
    public CCreatureBase? CurrentCreature { get; private set; }
    public CCreatureSkill? CurrentSkill { get; private set; }
    public enCreatureSkillType currentSkillType { get; set; }

    public void SetCreatureWithSkill(CCreatureBase pOwnerCreature, enCreatureSkillType skillType)
    {
        CurrentCreature?.IsCurrentCreature = false;
        CurrentCreature = pOwnerCreature;
        SetSkill(skillType);
        pOwnerCreature.IsCurrentCreature = true;
    }

    public void SetSkill(enCreatureSkillType skillType)
    {
        currentSkillType = skillType;
        CurrentSkill = CurrentCreature?.GetSkill(skillType);
    }

    public void Reset() => (CurrentCreature, CurrentSkill) = (null, null);

    /// <summary>Whether the chosen skill suits a unit and reaches it from a cell.</summary>
    public bool IsInRangeTarget(int posX, int posY, CCreatureBase pTargetCreature)
    {
        if (CurrentCreature is null || CurrentSkill is null || !CurrentSkill.Suits(CurrentCreature, pTargetCreature)) return false;

        return pTargetCreature.Cell == new Position2(posX, posY) || CurrentSkill.Reaches(new(posX, posY), pTargetCreature);
    }
}
