/*
 * Turns one use of a skill on one target into a record: first the amount, then the statuses, buffs
 * and clears that land. AddRecord creates the record and calls the steps in a fixed order.
 * PreCalcurateSkillDamage sets IsEnableApplicableSkill unless the target is immune, which opens
 * the status and buff steps; these set IsAdjustCondition, which opens the clearing step for
 * ordinary skills. Conditions go onto the target at once, so the order of steps and targets
 * affects later results. A strike that may be answered can also name a counterattacker in
 * _pCountAttackCreature.
 */
namespace Thistlecrown.Client;

// Working out what a skill does to one target: the amount, then the conditions.
public partial class BattleManager
{
    public void PreCalcurateSkillDamage(
        CSkillDmageInfo record, CCreatureSkill skill, enReleaseBuffDebuffState release, enCountAttackState counter)
    {
        var (owner, target, row) = (record.pOwner, record.pTarget, skill.SkillTable);
        record.m_fDmg = 0;
        // An immune target leaves before IsEnableApplicableSkill is set and before BonusPoints
        // runs, so its strike statuses are not used up and no counter is considered.
        if (BattleRule.HasDamageImmune(target, row.m_enSkillDamageType)) return;

        var attacker = owner.CreatureAbilityData();
        var defender = target.CreatureAbilityData();
        // BonusPoints consumes strike statuses, so call it once per target and skill; a second
        // call could return less. The cast drops the fraction: a bonus of 12.9 adds 12.
        var skillValue = row.m_iSkillDamageValue + (int)BonusPoints(owner, target, skill);
        var lostHealth = _pInGameScene.GetLostHPDMGValue(skill, owner);
        var penetration = _pInGameScene.GetShieldPenetrationValue(skill, target);

        var isEvaded = BattleRule.IsEvade(attacker, defender);
        record.IsCritical = BattleRule.IsEnableCritical(attacker, release, _pInGameScene.GetCriRegValue(target));
        record.IsEnableApplicableSkill = true;

        // The skill's and the attacker's critical damage are summed and floored at 0, so a
        // critical is not weaker than a plain blow: 0.25 and 0.5 give 1.75, while 0.1 and -0.3
        // give 1.
        var critical = record.IsCritical ? Math.Max(GetSkillCriticalDamage(true, row) + attacker.m_fCriDmg, 0) + 1 : 1;
        // The skill value counts in percent, so attack 200 with a value of 150 gives a power of
        // 300.
        var power = attacker.m_fAttackPoint * (skillValue * CCreatureAbility.Percent);
        if (IsDamaging(row))
        {
            if (isEvaded) record.ResetDamageInfo();
            else record.m_fDmg = power * BattleRule.DmageRate(defender, penetration) * critical;

            // An evaded blow can be answered too, as this follows both branches. StartCountAttack
            // does not pass, so a counter cannot draw another counter.
            if (counter == enCountAttackState.Enable) ConsiderCounter(target, owner);
        }
        else if (row.m_enSkillType == _enCreatureSkillTypeEnum.HEAL)
        {
            record.m_fDmg = HealFactor(target) * power * critical;
        }
        // Added after the branches, so neither the defence nor the critical scales it.
        record.m_fDmg += lostHealth;
    }

    public float GetSkillCriticalDamage(bool isCritical, DATA_SKILL_NEW row) =>
        isCritical ? BattleRule.FindCondition(row, _enConditionEnum.CRIDMG)?.m_fValue ?? 0 : 0;

    /// <summary>
    /// The kind is tested before the roll. A condition such as ATK has no matching immunity, so it
    /// fails here and is left to PreApplicableBuffDebuff, which walks the same rows.
    /// </summary>
    public bool IsTakeAbNormal(DATA_CONDITION condition, CCreatureBase owner, CCreatureBase target) =>
        !BattleRule.HasStatusImmune(target, condition.m_enCreatureCondition)
        && BattleRule.IsStatusType(condition.m_enCreatureCondition)
        && BattleRule.Rolls(condition.m_iRate + target.CreatureAbilityData().m_fEff);

    public bool IsTakeBuffDebuff(DATA_CONDITION condition, CCreatureBase owner, CCreatureBase target) =>
        !(condition.m_enCreatureCondition == _enConditionEnum.MOVERANGE && IsFixedBoss(target))
        && BattleRule.IsTakenAbilityType(condition)
        && BattleRule.Rolls(condition.m_iRate);

    /// <summary>A blow wakes a sleeper, and hurts it more.</summary>
    public void PreReleaseStatusEffect(CSkillDmageInfo record, DATA_SKILL_NEW row)
    {
        if (!BattleRule.IsAppropriateTarget(record.pOwner, record.pTarget, row.m_enSkillTargetType)) return;

        // The amount must be worked out by now, because PreCalcurateSkillDamage starts by zeroing
        // it and would wipe out anything added here. New statuses must come later, or the blow
        // would end a sleep it had just laid.
        record.pTarget.RemoveStatusEffect(record, row.m_enSkillType, _enConditionEnum.SLEEP);
    }

    public void PreApplicableStatusEffect(CSkillDmageInfo record, DATA_SKILL_NEW row)
    {
        foreach (var condition in SuitableConditions(record, row))
        {
            if (!IsTakeAbNormal(condition, record.pOwner, record.pTarget)) continue;

            record.IsAdjustCondition = true;
            record.pTarget.AddCreatureStatusEffect(condition, record.pOwner.CreatureAbilityData(), record.pOwner);
        }
    }

    public void PreApplicableBuffDebuff(CSkillDmageInfo record, DATA_SKILL_NEW row)
    {
        foreach (var condition in SuitableConditions(record, row))
        {
            if (!IsTakeBuffDebuff(condition, record.pOwner, record.pTarget)) continue;

            record.IsAdjustCondition = true;
            record.pTarget.AddBuffDebuff(condition, false);
        }
    }

    /// <summary>
    /// Makes no roll of its own; AddRecord decides whether to call it.
    /// </summary>
    public void PreApplicableClearSkill(CSkillDmageInfo record, DATA_SKILL_NEW row)
    {
        var target = record.pTarget;
        // The test is repeated before each condition, so the remaining ones are skipped once the
        // target has nothing left to clear.
        foreach (var condition in row.ConditionRows().Where(_ => target.HaveBuffDebuffCCDot()))
        {
            var kind = condition.m_enCreatureCondition;
            if (kind is _enConditionEnum.CLEAR_BUFF or _enConditionEnum.CLEAR_DEBUFF) target.ClearBuffDeBuff(kind);
            else if (kind == _enConditionEnum.CLEAR_CCDOT) target.ClearStatus(kind, condition.m_enConditionSubType);
        }
    }

    private static bool IsDamaging(DATA_SKILL_NEW row) =>
        row.m_enSkillType is _enCreatureSkillTypeEnum.ATTACK or _enCreatureSkillTypeEnum.SHOOT;

    private static bool IsFixedBoss(CCreatureBase unit) => unit.enMonsterType == MonsterType.FixedBoss;

    /// <summary>
    /// NOT_RECOVERY cancels the scaled part of a heal; healConstValue serves only when the
    /// constants table has no entry.
    /// </summary>
    private static float HealFactor(CCreatureBase target) => target.HasBuffDebuffCondtion(_enConditionEnum.NOT_RECOVERY)
        ? 0
        : FixedConstants.Find(_enConstant.Heal_Constant) ?? BattleRule.healConstValue;

    /// <summary>Each is tested only when its turn comes, as one that has landed can change who suits the next.</summary>
    private static IEnumerable<DATA_CONDITION> SuitableConditions(CSkillDmageInfo record, DATA_SKILL_NEW row) =>
        row.ConditionRows()
            .Where(condition => BattleRule.IsAppropriateTarget(record.pOwner, record.pTarget, condition.m_enSkillTargetType));

    /// <summary>The points that conditions and transcendence add to the skill's value. Strikes use up their status here.</summary>
    private float BonusPoints(CCreatureBase owner, CCreatureBase target, CCreatureSkill skill)
    {
        var battle = _pInGameScene;
        var bonus = battle.GetWideningValue(owner)
            + battle.GetBleedingStrikeValue(skill, target, consume: true)
            + battle.GetBurnStrikeValue(skill, target, consume: true)
            + battle.GetPoisonStrikeValue(skill, target, consume: true)
            + battle.GetTargetingValue(skill, target)
            + battle.GetAgrroStrikeValue(owner, target)
            + battle.GetCCStrikeValue(owner, target);

        // The table has to be loaded before the lookup. An awake value without a row adds 0.
        CDATA_TRANSCEND_MAIN.LoadIfEmpty();
        bonus += CDATA_TRANSCEND_MAIN.Get(owner.awake)?.iTrancendSkillValue ?? 0;
        return bonus
            + battle.GetSkillDMGDownValue(skill, target)
            + battle.GetSkillLGDMGDownValue(owner, target)
            + battle.GetShooterDMGDownValue(owner, target);
    }

    private void ConsiderCounter(CCreatureBase target, CCreatureBase owner)
    {
        // BeginSkill sets _CountAttackRate to 0, so a unit whose rate is 0 is passed over.
        if (target.CreatureAbilityData().m_fCountAttackRate <= _CountAttackRate) return;
        if (target.GetSkill(enCreatureSkillType.enCSkill_SKILL_0) is not { } basic) return;

        // This only names a candidate. Counter decides after the action whether the blow is really
        // given back.
        if (_pCreatureAIManager.FindTargetCreatureForCounterAttack(target, owner, basic)) _pCountAttackCreature = target;
    }
}
