/*
 * Makes a boss use a skill on the area around it, without choosing a target or a cell to walk to.
 * StartAI asks IsUseSkill for a slot, whose Search runs the overridden IsExcuteFindTarget; that
 * shows the area, collects the units in it and succeeds whenever the skill is enabled. The slot
 * alone then goes to the non-target callback, and if no skill is usable the turn ends.
 */
using static Thistlecrown.Client.enCreatureSkillType;
using static Thistlecrown.Tables.DATA_SKILL_TARGET_TYPE_NEW._enSkillTargetType;

namespace Thistlecrown.Client;

/// <summary>The AI of a boss that never walks. Its skills hit a fixed area around it, whether or not anyone stands there.</summary>
public sealed class CreatureAIFixedBoss : CCreatureAI
{
    public override void StartAI(CCreatureBase pCreature, enCreatureAIState enAIDone)
    {
        m_pCurCreature = pCreature;
        m_vMove = InitPos;
        // The other states return here with neither a callback nor EndTurn.
        if (enAIDone is not (enCreatureAIState.NORMAL or enCreatureAIState.EXTRAATTACK)) return;

        var skills = enAIDone == enCreatureAIState.NORMAL ? enCreatureAISkill.ALL : enCreatureAISkill.SKILL_0;
        if (IsUseSkill(skills)) OnDelegateSetAIUseSkillNonTarget?.Invoke(m_pUseSkillType);
        else EndTurn();
    }

    /// <summary>Silence does not hold a fixed boss back.</summary>
    public override bool IsUseSkill(enCreatureAISkill enAISkillType)
    {
        (m_pToUseSkillTarget, m_pUseSkillType) = (null, enCSkill_NONE);
        // The switch binds tighter than &&, so it runs only with a boss set. The basic skill is
        // tried only if the charged one is missing or not enabled, since an empty area still
        // counts as success.
        return m_pCurCreature is { } boss && enAISkillType switch
        {
            enCreatureAISkill.ALL => (Search(boss, enCSkill_SKILL_1) ?? Search(boss, enCSkill_SKILL_0)) is not null,
            enCreatureAISkill.SKILL_0 => Search(boss, enCSkill_SKILL_0) is not null,
            _ => false,
        };
    }

    /// <summary>
    /// Leaves m_pToUseSkillTarget null, as IsUseSkill set it; the units hit go into
    /// Combat.TargetCreatureList instead.
    /// </summary>
    public override bool IsExcuteFindTarget(CCreatureBase? pOwner, CCreatureSkill? pSkill, enCreatureSkillType slot)
    {
        if (pOwner is null || pSkill is not { IsEnableSkill: true }) return false;

        m_pUseSkillType = slot;
        var area = pSkill.GetAttackSkillRangeFixedCreature(pOwner.GridX, pOwner.GridY);
        Grid.SetVisiableSkillTile(area, pSkill);
        GathgeringTargetCreatures(pOwner, area, pSkill.TargetType);
        return true;
    }

    /// <summary>Tests the side only, also for the target types that name an army.</summary>
    public static bool IsCorrectTarget(CCreatureBase owner, CCreatureBase targetCreature, _enSkillTargetType enType) => enType switch
    {
        ACTIVE_ALL => true,
        SELF => targetCreature == owner,
        ACTIVE_OPPONENT_SIDE or PASSIVE_OPPONENT_SIDE
            or (>= PASSIVE_OPPONENT_SIDE_WARRIOR and <= PASSIVE_OPPONENT_SIDE_MAGE)
            or (>= ACTIVE_OPPONENT_SIDE_WARRIOR and <= ACTIVE_OPPONENT_SIDE_MAGE) =>
            targetCreature.CreatureTypeOfUser != owner.CreatureTypeOfUser,
        ACTIVE_OUR_SIDE or PASSIVE_OUR_SIDE
            or (>= PASSIVE_OUR_SIDE_WARRIOR and <= PASSIVE_OUR_SIDE_MAGE)
            or (>= ACTIVE_OUR_SIDE_WARRIOR and <= ACTIVE_OUR_SIDE_MAGE) =>
            targetCreature.CreatureTypeOfUser == owner.CreatureTypeOfUser,
        _ => false,
    };

    /// <summary>
    /// A unit counts by its single Cell, so SELF adds the boss only if the area includes the boss's
    /// own cell. A target type that IsCorrectTarget does not list adds nobody, yet the skill is
    /// still used.
    /// </summary>
    private void GathgeringTargetCreatures(CCreatureBase boss, Position2[] area, _enSkillTargetType targetType) =>
        Combat.TargetCreatureList.AddRange(
            Units.AllListAllCreature.Where(unit => !unit.IsDead && area.Contains(unit.Cell) && IsCorrectTarget(boss, unit, targetType)));
}
