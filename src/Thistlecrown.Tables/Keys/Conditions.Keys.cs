/*
 * Numbers the members of five enumerations by their position, from 0, so that the closing _Max
 * member equals the count of those before it. None is marked Hashed, so order alone decides the
 * values. RowWriter.WriteMember stores such numbers in table files: moving, removing or inserting
 * a member changes what files already written mean. A new one belongs just before _Max.
 */
namespace Thistlecrown.Tables;

public partial class DATA_SKILL_CONDITION_SUB_TYPE
{
    /// <summary>Families of conditions: crowd control, damage over time and so on.</summary>
    public enum _enConditionSubType { CC, DOT, BUFF, DEBUFF, IMMUNE, ETC, _enConditionSubType_Max }
}

public partial class DATA_CONDITION_ENUM
{
    /// <summary>Kinds of status effects, buffs, debuffs and hit modifiers.</summary>
    public enum _enConditionEnum
    {
        NONE, AGGRO, BIND, BLEED, BURN, FREEZE, INSTANCEDEATH, POISON, SILENCE, SLEEP, STUN, KNOCKBACK, HP_UP, ATT_UP, DEF_UP, CRI_UP,
        /// <summary>
        /// From HP to COUNTERATT, each _DOWN is its _UP plus 8, as with HP_UP 12 and HP_DOWN 20.
        /// ACC breaks the pattern: ACC_UP is 19 but ACC_DOWN is 37.
        /// </summary>
        EFF_UP, EVD_UP, COUNTERATT_UP, ACC_UP, HP_DOWN, ATT_DOWN, DEF_DOWN, CRI_DOWN, EFF_DOWN, EVD_DOWN, COUNTERATT_DOWN,
        /// <summary>
        /// The IMMUNE_ members don't form one range: they take 27 to 29, 31 to 36, 40 to 46, 60 and
        /// 61, so test for them by name.
        /// </summary>
        IMMUNE_DAMAGE_ALL, IMMUNE_PHYSIC, IMMUNE_MAGIC, ABNORML, IMMUNE_FAIN, IMMUNE_BIND, IMMUNE_COOL, IMMUNE_STONE, IMMUNE_SLEEP,
        IMMUNE_NUCKBACK, ACC_DOWN, INVISIBLE, CHARM, IMMUNE_STUN, IMMUNE_AGGRO, IMMUNE_FREEZE, IMMUNE_CHARM, IMMUNE_POISON, IMMUNE_BLEED,
        IMMUNE_STATUS_ALL, SHIELD, ATK, DEF, ACC, CRI, EVD, COUNTER, MORETURN, CRIDMG, ATK_RAT, DEF_RAT, MOVERANGE, SHOCK, IMMUNE_SHOCK,
        IMMUNE_BURN, CLEAR_BUFF, CLEAR_DEBUFF, CLEAR_CCDOT, CLEAR_CC, CLEAR_DOT, HEAL, ATK_HEAL, DEF_HEAL, ABS_HEAL, NOT_RECOVERY,
        SKILL_COOL_DOWN, WIDENING, BLEEDING_STRIKE, SHIELD_PENETRATION, BURN_STRIKE, LOST_HP_DMG, SKILL_DMG_DOWN, SKILL_LG_DMG_DOWN,
        TARGETING, MORETURN_OK, POISON_STRIKE, CRI_RESISTANCE, CC_STRIKE, AGGRO_STRIKE, SHOOTER_DMG_DOWN,
        /// <summary>
        /// Comes to 87, one above SHOOTER_DMG_DOWN.
        /// </summary>
        _enConditionEnum_Max,
    }
}

public partial class DATA_SKILLPATTERN_ENUM
{
    /// <summary>Boss skill patterns.</summary>
    public enum _enSkillPatternID
    {
        /// <summary>
        /// The daily patterns run from 3 to 47, but the roles differ by day and difficulty, so a
        /// value can't be worked out from those two.
        /// </summary>
        NONE, Pattern_Test_01, Pattern_Test_02, Daily_Mon_Easy_FullHeal, Daily_Mon_Normal_FullHeal, Daily_Mon_Normal_Boss,
        Daily_Mon_Hard_Boss, Daily_Mon_Hard_FullHeal, Daily_Mon_Ex_Boss, Daily_Mon_Ex_FullHeal, Daily_Tue_Easy_Boss, Daily_Tue_Easy_Warrior,
        Daily_Tue_Easy_Mage, Daily_Tue_Normal_Boss, Daily_Tue_Normal_Healer, Daily_Tue_Normal_Warrior, Daily_Tue_Normal_Mage,
        Daily_Tue_Hard_Boss, Daily_Tue_Hard_Healer, Daily_Tue_Hard_Warrior, Daily_Tue_Ex_Boss, Daily_Tue_Ex_Healer, Daily_Tue_Ex_Warrior,
        Daily_Wed_Easy_Boss, Daily_Wed_Normal_Boss, Daily_Wed_Normal_Warrior, Daily_Wed_Normal_Mage, Daily_Wed_Hard_Boss, Daily_Wed_Ex_Boss,
        Daily_Thr_Easy_Boss, Daily_Thr_Easy_Healer, Daily_Thr_Normal_Boss, Daily_Thr_Normal_Healer, Daily_Thr_Hard_Boss,
        Daily_Thr_Hard_Healer_1, Daily_Thr_Hard_Healer_2, Daily_Thr_Ex_Boss, Daily_Thr_Ex_Healer_1, Daily_Thr_Ex_Healer_2,
        Daily_Fri_Easy_Boss, Daily_Fri_Normal_Boss, Daily_Fri_Normal_Mage, Daily_Fri_Hard_Boss, Daily_Fri_Hard_Mage, Daily_Fri_Hard_Warrior,
        Daily_Fri_Ex_Boss, Daily_Fri_Ex_Mage, Daily_Fri_Ex_Warrior,
        /// <summary>
        /// FriendRaid numbers start at 1, so each value is 47 plus its number: FriendRaid_12 is 59.
        /// </summary>
        FriendRaid_01, FriendRaid_02, FriendRaid_03, FriendRaid_04, FriendRaid_05, FriendRaid_06, FriendRaid_07, FriendRaid_08,
        FriendRaid_09, FriendRaid_10, FriendRaid_11, FriendRaid_12,
        /// <summary>
        /// There is no member for 309, so 209 is 61 and 409 is 62; the stage number doesn't give
        /// the value.
        /// </summary>
        SPAWN_STAGE_109, SPAWN_STAGE_209, SPAWN_STAGE_409, SPAWN_STAGE_509, SPAWN_STAGE_609, SPAWN_STAGE_709, SPAWN_STAGE_809,
        SPAWN_STAGE_909, SPAWN_STAGE_1009, SPAWN_STAGE_1109, SPAWN_STAGE_1209, SPAWN_STAGE_1309, SPAWN_STAGE_1409, SPAWN_STAGE_1509,
        SPAWN_STAGE_1609, SPAWN_STAGE_1709, SPAWN_STAGE_1809, SPAWN_STAGE_1904, SPAWN_STAGE_1909, SPAWN_STAGE_2004, SPAWN_STAGE_2009,
        /// <summary>
        /// GUILD_RAID numbers start at 0, so GUILD_RAID00 is 82.
        /// </summary>
        STAGE_GUILD_RAID_TEST, GUILD_RAID00, GUILD_RAID01, GUILD_RAID02,
        _enSkillPatternID_Max,
    }
}

public partial class DATA_PATTERNTYPE_ENUM
{
    /// <summary>What triggers a step of a boss pattern.</summary>
    public enum _enPatternType { NONE, HP, TURN, _enPatternType_Max }
}

public partial class DATA_APPLYTYPE_ENUM
{
    /// <summary>Kinds of skills in a boss pattern.</summary>
    public enum _enApplyType { NONE, Active, Buff, _enApplyType_Max }
}
