/*
 * Supplies the enum keys that describe a skill: its kind, forced move, direction, damage, value,
 * chain trigger, target and range. None of the enums has explicit numbers, so each value is its
 * position and a reordering changes the meaning of stored numbers. NONE is 0 where an enum starts
 * with it, but _enValueType puts enValueType at 0, which makes NONE 1, ABS 2 and RAT 3.
 */
namespace Thistlecrown.Tables;

public partial class DATA_SKILL_TYPE_NEW
{
    /// <summary>What a skill does.</summary>
    public enum _enCreatureSkillTypeEnum
    {
        /// <summary>
        /// The passive kinds are not one block: PASSIVE is 8, LEADER is 9, and the two
        /// PASSIVE_EXTRA kinds are 10 and 11. A range test for passives would take in LEADER.
        /// </summary>
        NONE, ATTACK, SHOOT, HEAL, BUFF, DEBUFF, RESET, SPECAIL, PASSIVE, LEADER, PASSIVE_EXTRAMOVE, PASSIVE_EXTRAATTACK, SKILLTILE_BUFF,
        SKILLTILE_DEBUFF, SKILLTILE_HEAL,
        _enCreatureSkillTypeEnum_Max,
    }
}

public partial class DATA_SKILL_SPECIAL_TYPE
{
    /// <summary>Forced moves that a skill causes.</summary>
    public enum _enSkillSpecialType { NONE, KNOCKBACK, PULL, CHANGEPOSITION, _enSkillSpecialType_Max }
}

public partial class DATA_SKILL_DIRECTION
{
    /// <summary>Whether an attack pattern turns toward the aimed cell.</summary>
    public enum _enDirectionType { NONE, DIRECTION, _enDirectionType_Max }
}

public partial class DATA_SKILL_DAMAGE_TYPE_NEW
{
    /// <summary>Damage types, which immunities tell apart.</summary>
    public enum _enSkillDamageType { NONE, PHYSIC, MAGIC, PURE, _enSkillDamageType_Max }
}

public partial class DATA_SKILL_VALUE_TYPE
{
    /// <summary>Whether a value is an amount or a ratio.</summary>
    public enum _enValueType { enValueType, NONE, ABS, RAT, _enValueType_Max }
}

public partial class DATA_SKILL_CHAIN_TERM_NEW
{
    /// <summary>Triggers of a chained skill.</summary>
    public enum _enCreatureSkillChainTermTypeEnum
    {
        KEY_CSKILLTERM_NONE, KEY_CSKILLTERM_HITTARGET, KEY_CSKILLTERM_HEALTARGET,
        /// <summary>
        /// Equals 3, the two triggers plus the empty one.
        /// </summary>
        _enCreatureSkillChainTermTypeEnum_Max,
    }
}

public partial class DATA_SKILL_TARGET_TYPE_NEW
{
    /// <summary>Whom a skill or condition reaches.</summary>
    public enum _enSkillTargetType
    {
        /// <summary>
        /// After the seven general targets come four blocks of five classes, always in the order
        /// warrior, shooter, priest, assassin, mage. The blocks start at 7, 12, 17 and 22, so an
        /// ACTIVE class target is its PASSIVE counterpart plus 10: PASSIVE_OUR_SIDE_MAGE is 16 and
        /// ACTIVE_OUR_SIDE_MAGE is 26.
        /// </summary>
        NONE, ACTIVE_OPPONENT_SIDE, ACTIVE_OUR_SIDE, ACTIVE_ALL, SELF, PASSIVE_OPPONENT_SIDE, PASSIVE_OUR_SIDE,
        PASSIVE_OPPONENT_SIDE_WARRIOR, PASSIVE_OPPONENT_SIDE_SHOOTER, PASSIVE_OPPONENT_SIDE_PRIEST, PASSIVE_OPPONENT_SIDE_ASSASSIN,
        PASSIVE_OPPONENT_SIDE_MAGE, PASSIVE_OUR_SIDE_WARRIOR, PASSIVE_OUR_SIDE_SHOOTER, PASSIVE_OUR_SIDE_PRIEST, PASSIVE_OUR_SIDE_ASSASSIN,
        PASSIVE_OUR_SIDE_MAGE, ACTIVE_OPPONENT_SIDE_WARRIOR, ACTIVE_OPPONENT_SIDE_SHOOTER, ACTIVE_OPPONENT_SIDE_PRIEST,
        ACTIVE_OPPONENT_SIDE_ASSASSIN, ACTIVE_OPPONENT_SIDE_MAGE, ACTIVE_OUR_SIDE_WARRIOR, ACTIVE_OUR_SIDE_SHOOTER, ACTIVE_OUR_SIDE_PRIEST,
        ACTIVE_OUR_SIDE_ASSASSIN, ACTIVE_OUR_SIDE_MAGE,
        _enSkillTargetType_Max,
    }
}

public partial class DATA_RANGETEXT
{
    /// <summary>The names of the skill-range files.</summary>
    public enum _enRange
    {
        /// <summary>
        /// Only the first eight names have a number equal to their value. The Direction names start
        /// at 15 and leave out some numbers, so 03 is 17 and 05 is 18; take a file's name from the
        /// member and not from its position.
        /// </summary>
        SkillPattern_AttackRange_00, SkillPattern_AttackRange_01, SkillPattern_AttackRange_02, SkillPattern_AttackRange_03,
        SkillPattern_AttackRange_04, SkillPattern_AttackRange_05, SkillPattern_AttackRange_06, SkillPattern_AttackRange_07,
        SkillPattern_AttackRange_ALL, SkillPattern_AttackRange_BossCounter01, SkillPattern_AttackRange_BossCounter02,
        SkillPattern_AttackRange_BossCounter03, SkillPattern_AttackRange_BossCounter04, SkillPattern_AttackRange_BossCounter05,
        SkillPattern_AttackRange_BossCounter06, SkillPattern_AttackRangeDirection_01, SkillPattern_AttackRangeDirection_02,
        SkillPattern_AttackRangeDirection_03, SkillPattern_AttackRangeDirection_05, SkillPattern_AttackRangeDirection_06,
        SkillPattern_AttackRangeDirection_09, SkillPattern_AttackRangeDirection_3x5, SkillPattern_AttackRangeDirection_3x9,
        SkillPattern_AttackRangeDirection_CrossAll,
        /// <summary>
        /// Equals 24, one past SkillPattern_AttackRangeDirection_CrossAll, and names no range file.
        /// </summary>
        _enRange_Max,
    }
}
