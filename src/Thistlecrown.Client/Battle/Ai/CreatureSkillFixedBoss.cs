namespace Thistlecrown.Client;

/// <summary>A skill that loads its row and its ranges, but no camera.</summary>
public sealed class CreatureSkillFixedBoss : CCreatureSkill
{
    public CreatureSkillFixedBoss(enCreatureSkillType enSkillType, int iSkillTableIndex) => Load(enSkillType, iSkillTableIndex);
}
