/*
 * Applies passive skills and the environment's skill to units as buffs and debuffs.
 * PassiveEffectFromSkill sends each unit's passive through AdjustPassiveEffect, which picks the
 * targets with IsPassiveTargetType. The environment's skill is split over three calls: one adds
 * its conditions without display, one displays them, and one releases them by skill id, so the
 * same id must be given at the start and the end.
 */
using static Thistlecrown.Tables.DATA_SKILL_TARGET_TYPE_NEW._enSkillTargetType;

namespace Thistlecrown.Client;

// Passive skills and weather, which reach many units at once.
public sealed partial class SpawnManager
{
    public void PassiveEffectFromSkill()
    {
        foreach (var unit in BothTeams) AdjustPassiveEffect(unit, PassiveOf(unit), AllListAllCreature, false);
    }

    /// <summary>
    /// A null row, as for a unit without a passive, does nothing. Otherwise each condition goes to
    /// each matching unit, so two conditions and three matching units make six AddBuffDebuff calls.
    /// </summary>
    public void AdjustPassiveEffect(CCreatureBase owner, DATA_SKILL_NEW? row, List<CCreatureBase> units, bool display)
    {
        if (row == null) return;

        foreach (var condition in row.ConditionRows())
        {
            foreach (var unit in units.Where(unit => IsPassiveTargetType(row.m_enSkillTargetType, owner, unit)))
            {
                unit.AddBuffDebuff(condition, true, display);
                unit.DirectingBuffDebuff(display);
            }
        }
    }

    public bool IsPassiveTargetType(_enSkillTargetType type, CCreatureBase owner, CCreatureBase unit)
    {
        var isSameSide = owner.CreatureTypeOfUser == unit.CreatureTypeOfUser;
        // The range cases rest on the enum's numeric order, so a value numbered between a side's
        // warrior and mage counts as an army type. The owner is on its own side and can receive
        // its own passive. A type outside these cases matches nobody.
        return type switch
        {
            PASSIVE_OUR_SIDE => isSameSide,
            PASSIVE_OPPONENT_SIDE => !isSameSide,
            >= PASSIVE_OUR_SIDE_WARRIOR and <= PASSIVE_OUR_SIDE_MAGE => isSameSide && BattleRule.IsArmyOf(type, unit),
            >= PASSIVE_OPPONENT_SIDE_WARRIOR and <= PASSIVE_OPPONENT_SIDE_MAGE => !isSameSide && BattleRule.IsArmyOf(type, unit),
            _ => false,
        };
    }

    public void AllCreaturePassiveSkillBuff()
    {
        foreach (var unit in BothTeams) unit.DirectingBuffDebuff(true);
    }

    public void SetFirstListBuffDebuff()
    {
        foreach (var unit in BothTeams) unit.SetFirstListBuffDebuff();
    }

    public void OnStartRoundEnvironmentEffect(int skillId)
    {
        CDATA_SKILL_NEW.LoadIfEmpty();
        if (CDATA_SKILL_NEW.Get(skillId) is not { } row) return;

        foreach (var condition in row.ConditionRows())
        {
            foreach (var unit in Living) unit.AddBuffDebuff(condition, false);
        }
    }

    public void OnRoundDirectingEnvironmentEffect()
    {
        foreach (var unit in Living) unit.DirectingBuffDebuff(true);
    }

    public void OnEndRoundEnvironmentEffect(int skillId)
    {
        foreach (var unit in Living)
        {
            unit.ReleaseBuffDebuffFromSkillID(skillId);
            unit.ReleaseStatusIcon();
        }
    }

    /// <summary>The units need nothing done between rounds.</summary>
    public void ResetRound(int round) { }

    private static DATA_SKILL_NEW? PassiveOf(CCreatureBase unit) => unit.GetSkill(enCreatureSkillType.enCSkill_PASSIVE_0)?.SkillTable;
}
