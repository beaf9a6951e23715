namespace Thistlecrown.Client;

// The AI's measures of a unit, and the advantage of one army over another.
public partial class CCreatureBase
{
    /// <summary>The AI's measure of how hard the unit is to kill. A defence below 1 counts as 1, to keep it finite.</summary>
    public float GetvalidHp() => HP / BattleRule.DefRate(Math.Max(CreatureAbilityData().m_fDefencePoint, 1));

    /// <summary>The AI's measure of the damage that a skill will do.</summary>
    public float GetWishAttackPoint(enCreatureSkillType SkillType)
    {
        if (GetSkill(SkillType) is not { } skill) return 0;

        var stats = CreatureAbilityData();
        return stats.m_fAttackPoint * (skill.SkillTable.m_iSkillDamageValue / 100f) * (stats.m_fCri * stats.m_fCriDmg + 1);
    }

    public DATA_INTERACTION? GetInteractionData(_enCreatureArmyType pTargetType) => CDATA_INTERACTION.Get(pTargetType);

    public float AdvantageAttckPoint(CCreatureBase target, CSkillDmageInfo pSkillDmageInfom)
    {
        if (AdvantageOver(target) is not { } advantage) return GameRule.FixedPoint;

        pSkillDmageInfom.IsInteraction = true;
        return advantage.m_iATKSynergy;
    }

    public float UpgradeCriticalPoint(CCreatureBase target) => AdvantageOver(target)?.m_iCRISynergy ?? GameRule.FixedPoint;

    public float UpgradeAccuratePoint(CCreatureBase target) => GetInteractionData(enCreatureArmy)?.m_iACCSynergy ?? GameRule.FixedPoint;

    private DATA_INTERACTION? AdvantageOver(CCreatureBase target) =>
        GetInteractionData(enCreatureArmy) is { } row && row.m_enTargetEnum == target.enCreatureArmy ? row : null;
}
