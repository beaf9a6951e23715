using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;
using static Thistlecrown.Tables.DATA_SKILL_TARGET_TYPE_NEW._enSkillTargetType;

namespace Thistlecrown.Client;

/// <summary>Whether an attack may be answered, or is itself the answer.</summary>
public enum enCountAttackState { None, Enable, StartCountAttack }

/// <summary>Whether the attacker was invisible when it struck.</summary>
public enum enReleaseBuffDebuffState : byte { NONE, ALREADY_TAKE_INVISIBLE, CURRENT_TAKE_INVISIBLE }

// Whom a skill may affect, and the rolls and rates of a blow.
public static partial class BattleRule
{
    public static DATA_CONDITION? FindCondition(DATA_SKILL_NEW skill, _enConditionEnum kind) =>
        skill.ConditionRows().FirstOrDefault(condition => condition.m_enCreatureCondition == kind);

    public static bool IsEvade(CCreatureAbility attacker, CCreatureAbility defender) =>
        attacker.m_fAcc * (defender.m_fEvd / -100f + 1f) < RollPercent();

    public static bool IsEnableCritical(CCreatureAbility attacker, enReleaseBuffDebuffState release, float resistance) =>
        release != enReleaseBuffDebuffState.ALREADY_TAKE_INVISIBLE && RollPercent() <= attacker.m_fCri - resistance;

    /// <summary>Rolls against a chance from 0 to 1.</summary>
    public static bool Rolls(float chance) => RollPercent() * CCreatureAbility.Percent <= chance;

    /// <summary>The share of a blow that gets through the defence.</summary>
    public static float DmageRate(CCreatureAbility defender, float penetration) =>
        1f - DefRate((penetration > 0 ? penetration : 1f) * defender.m_fDefencePoint);

    /// <summary>A charmed owner takes its friends for foes, and loses the skills meant for itself or for one army.</summary>
    public static bool IsAppropriateTarget(CCreatureBase owner, CCreatureBase? target, _enSkillTargetType type)
    {
        if (target == null || target.IsDead) return false;

        var isCharmed = owner.HasStatusEffectCondtion(CHARM);
        var isSameSide = owner.CreatureTypeOfUser == target.CreatureTypeOfUser;
        return type switch
        {
            ACTIVE_OPPONENT_SIDE => !target.IsHideCreature() && (isCharmed ? target != owner && isSameSide : !isSameSide),
            ACTIVE_OUR_SIDE => isCharmed != isSameSide,
            SELF => !isCharmed && target == owner,
            >= ACTIVE_OPPONENT_SIDE_WARRIOR and <= ACTIVE_OPPONENT_SIDE_MAGE => !isCharmed && !isSameSide && IsArmyOf(type, target),
            >= ACTIVE_OUR_SIDE_WARRIOR and <= ACTIVE_OUR_SIDE_MAGE => !isCharmed && isSameSide && IsArmyOf(type, target),
            _ => false,
        };
    }

    /// <summary>Whether the unit belongs to the army that a target type names.</summary>
    public static bool IsArmyOf(_enSkillTargetType type, CCreatureBase unit) => unit.CreatureTable.m_enCreatureArmy switch
    {
        _enCreatureArmyType.WARRIOR =>
            type is ACTIVE_OPPONENT_SIDE_WARRIOR or ACTIVE_OUR_SIDE_WARRIOR or PASSIVE_OPPONENT_SIDE_WARRIOR or PASSIVE_OUR_SIDE_WARRIOR,
        _enCreatureArmyType.ASSASSIN =>
            type is ACTIVE_OPPONENT_SIDE_ASSASSIN or ACTIVE_OUR_SIDE_ASSASSIN
                or PASSIVE_OPPONENT_SIDE_ASSASSIN or PASSIVE_OUR_SIDE_ASSASSIN,
        _enCreatureArmyType.SHOOTER =>
            type is ACTIVE_OPPONENT_SIDE_SHOOTER or ACTIVE_OUR_SIDE_SHOOTER or PASSIVE_OPPONENT_SIDE_SHOOTER or PASSIVE_OUR_SIDE_SHOOTER,
        _enCreatureArmyType.PRIEST =>
            type is ACTIVE_OPPONENT_SIDE_PRIEST or ACTIVE_OUR_SIDE_PRIEST or PASSIVE_OPPONENT_SIDE_PRIEST or PASSIVE_OUR_SIDE_PRIEST,
        _enCreatureArmyType.MAGE =>
            type is ACTIVE_OPPONENT_SIDE_MAGE or ACTIVE_OUR_SIDE_MAGE or PASSIVE_OPPONENT_SIDE_MAGE or PASSIVE_OUR_SIDE_MAGE,
        _ => false,
    };

    public static bool HasDamageImmune(CCreatureBase target, _enSkillDamageType type) =>
        target.HasImmunResetDisPlay(IMMUNE_DAMAGE_ALL)
        || (type == _enSkillDamageType.PHYSIC && target.HasImmunResetDisPlay(IMMUNE_PHYSIC))
        || (type == _enSkillDamageType.MAGIC && target.HasImmunResetDisPlay(IMMUNE_MAGIC));

    public static bool HasStatusImmune(CCreatureBase pTarget, _enConditionEnum condition) =>
        pTarget.HasImmunResetDisPlay(IMMUNE_STATUS_ALL)
        || (ImmunityTo(condition) is { } immunity && pTarget.HasImmunResetDisPlay(immunity));

    /// <summary>Whether a condition is held as a status effect.</summary>
    public static bool IsStatusType(_enConditionEnum kind) => kind == CLEAR_CCDOT || ImmunityTo(kind) != null;

    /// <summary>Whether a condition is held as a buff or debuff.</summary>
    public static bool IsTakenAbilityType(DATA_CONDITION condition) =>
        condition.m_enConditionSubType == _enConditionSubType.IMMUNE
        || condition.m_enCreatureCondition is SILENCE or INVISIBLE or SHIELD or ATK or DEF or ACC or CRI or EVD or COUNTER or CRIDMG
            or ATK_RAT or DEF_RAT or MOVERANGE or CLEAR_BUFF or CLEAR_DEBUFF or CLEAR_CC or WIDENING or SKILL_DMG_DOWN
            or SKILL_LG_DMG_DOWN or TARGETING or CRI_RESISTANCE or SHOOTER_DMG_DOWN;

    /// <summary>Whether a skill is aimed at the user's own side.</summary>
    public static bool IsSkillGridType(_enSkillTargetType type) => type is ACTIVE_OUR_SIDE or SELF;

    private static float RollPercent() => Dice.Range(0f, 100f);

    private static _enConditionEnum? ImmunityTo(_enConditionEnum status) => status switch
    {
        AGGRO => IMMUNE_AGGRO,
        BIND => IMMUNE_BIND,
        BLEED => IMMUNE_BLEED,
        BURN => IMMUNE_BURN,
        FREEZE => IMMUNE_FREEZE,
        POISON => IMMUNE_POISON,
        SLEEP => IMMUNE_SLEEP,
        STUN => IMMUNE_STUN,
        CHARM => IMMUNE_CHARM,
        SHOCK => IMMUNE_SHOCK,
        _ => null,
    };
}
