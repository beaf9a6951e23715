using static Thistlecrown.Client.enCreatureSkillType;
using SkillKind = Thistlecrown.Tables.DATA_SKILL_TYPE_NEW._enCreatureSkillTypeEnum;

namespace Thistlecrown.Client;

// Which of the reachable units is the best target. Unless told otherwise, the earliest of equals wins.
public partial class CCreatureAI
{
    // Stands for "never" when a skill does no damage, and is small enough to be summed over the whole grid.
    private const int MostHits = 1_000_000;

    /// <summary>The target around which the units take the fewest hits to kill, on average.</summary>
    public CCreatureBase? FindAttackTartgetCreature(List<CCreatureBase>? targetCreatureList, CCreatureSkill pSkill, CCreatureBase pOwner)
    {
        CDATA_TRANSCEND_MAIN.LoadIfEmpty();
        var baseBonus = m_pInGameScene.GetWideningValue(pOwner) + (CDATA_TRANSCEND_MAIN.Get(pOwner.awake)?.iTrancendSkillValue ?? 0);
        return targetCreatureList?.MinBy(candidate =>
        {
            var area = AreaUnits(pSkill, pOwner, candidate);
            var damage = EstimateDamage(pSkill, pOwner, candidate, baseBonus);
            return area.Count == 0 ? 0 : area.Sum(unit => HitsToKill(unit, damage)) / area.Count;
        });
    }

    /// <summary>The target around which most units are almost charged; then the hardest hitters, then the toughest.</summary>
    public CCreatureBase? FindBuffTargetCreature(List<CCreatureBase>? targetCreatureList, CCreatureSkill pSkill, CCreatureBase pOwner) =>
        BestArea(targetCreatureList, pSkill, pOwner, area => (
            area.Count(IsAlmostCharged),
            SumOf(area, unit => unit.GetWishAttackPoint(enCSkill_SKILL_1)),
            SumOf(area, unit => unit.GetvalidHp())));

    /// <summary>The target around which most health is missing; then the hardest hitters, then the frailest.</summary>
    public CCreatureBase? FindHealTargetCreature(List<CCreatureBase>? targetCreatureList, CCreatureSkill pSkill, CCreatureBase pOwner) =>
        BestArea(targetCreatureList, pSkill, pOwner, area => (
            area.Sum(unit => (int)unit.MaxHP - unit.HP),
            SumOf(area, NextTurnsDamage),
            -SumOf(area, Sturdiness)));

    /// <summary>The unit with the smallest share of its health left; the last of equals.</summary>
    public virtual CCreatureBase? GetCreatureLessHPTarget(List<CCreatureBase>? targetCreatureList)
    {
        CCreatureBase? weakest = null;
        foreach (var unit in targetCreatureList ?? [])
            if (unit.HPPercent <= (weakest?.HPPercent ?? float.MaxValue)) weakest = unit;
        return weakest;
    }

    private CCreatureBase? ChooseTarget(List<CCreatureBase> targets, CCreatureSkill skill, CCreatureBase owner) =>
        skill.SkillTable.m_enSkillType switch
        {
            SkillKind.ATTACK or SkillKind.SHOOT => FindAttackTartgetCreature(targets, skill, owner),
            SkillKind.HEAL or SkillKind.SKILLTILE_HEAL => FindHealTargetCreature(targets, skill, owner) ?? owner,
            SkillKind.BUFF or SkillKind.DEBUFF => FindBuffTargetCreature(targets, skill, owner),
            _ => GetCreatureLessHPTarget(targets),
        };

    private List<CCreatureBase> AreaUnits(CCreatureSkill skill, CCreatureBase owner, CCreatureBase target) =>
        UnitsOn(skill.GetAttackSkillRange(owner.GridX, owner.GridY, target.GridX, target.GridY));

    // Scores are compared key by key, and must beat all zeros.
    private CCreatureBase? BestArea(
        List<CCreatureBase>? candidates, CCreatureSkill skill, CCreatureBase owner, Func<List<CCreatureBase>, (int, float, float)> score)
    {
        CCreatureBase? best = null;
        (int, float, float) bestScore = default;
        foreach (var candidate in candidates ?? [])
        {
            var candidateScore = score(AreaUnits(skill, owner, candidate));
            if (candidateScore.CompareTo(bestScore) > 0) (best, bestScore) = (candidate, candidateScore);
        }
        return best;
    }

    private float EstimateDamage(CCreatureSkill skill, CCreatureBase owner, CCreatureBase target, float baseBonus)
    {
        var battle = m_pInGameScene;
        var bonus = baseBonus
            + battle.GetBleedingStrikeValue(skill, target)
            + battle.GetBurnStrikeValue(skill, target)
            + battle.GetPoisonStrikeValue(skill, target)
            + battle.GetTargetingValue(skill, target)
            + battle.GetAgrroStrikeValue(owner, target)
            + battle.GetCCStrikeValue(owner, target)
            + battle.GetSkillDMGDownValue(skill, target)
            + battle.GetSkillLGDMGDownValue(owner, target)
            + battle.GetShooterDMGDownValue(owner, target);
        var stats = owner.CreatureAbilityData();
        return battle.GetLostHPDMGValue(skill, owner)
            + stats.m_fAttackPoint * (skill.SkillTable.m_iSkillDamageValue + (int)bonus) / 100 * (stats.m_fCri * stats.m_fCriDmg + 1);
    }

    private static int HitsToKill(CCreatureBase unit, float damage)
    {
        var hits = damage == 0 ? MostHits : (int)Math.Min(unit.GetvalidHp() / damage, MostHits);
        return hits <= 1 ? 0 : hits;
    }

    private static bool IsAlmostCharged(CCreatureBase unit) =>
        unit.GetSkill(enCSkill_SKILL_1) is { } skill
        && CDATA_SKILL_NEW.Get(unit.CreatureTable.m_Skill_1) is { } row
        && skill.GetCurrentSkillPoint() + row.m_iSkillSPGain >= row.m_iSkillSPCost;

    private static float NextTurnsDamage(CCreatureBase unit)
    {
        if (WillOverflow(enCSkill_SKILL_1)) return unit.GetWishAttackPoint(enCSkill_SKILL_1);

        return WillOverflow(enCSkill_SKILL_0) ? unit.GetWishAttackPoint(enCSkill_SKILL_2) : 0;

        bool WillOverflow(enCreatureSkillType slot) => unit.GetSkill(slot) is { } skill
            && skill.GetCurrentSkillPoint() + skill.SkillTable.m_iSkillSPTurnGain > skill.SkillTable.m_iSkillSPCost;
    }

    // The damage that it takes to fell the unit from full health.
    private static float Sturdiness(CCreatureBase unit)
    {
        var stats = unit.CreatureAbilityData();
        return MathF.Truncate(stats.m_fHP / (1 - BattleRule.DefRate(stats.m_fDefencePoint)));
    }

    // Enumerable.Sum would add in double precision.
    private static float SumOf(List<CCreatureBase> units, Func<CCreatureBase, float> value) =>
        units.Aggregate(0f, (sum, unit) => sum + value(unit));
}
