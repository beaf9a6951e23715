/*
 * Supplies the keys for friend raids, guild raids, guild levels and tributes, and both arena
 * modes. Most enums are plain, so position gives the value and _Max the count. Those marked Hashed
 * carry explicit values, which say nothing about order, and need their _Max set by hand whenever a
 * member is added or removed.
 */
namespace Thistlecrown.Tables;

public partial class DATA_FRIENDRAID
{
    /// <summary>Friend raids.</summary>
    public enum enIndex
    {
        FRIENDRAID_NONE, FRIENDRAID_1, FRIENDRAID_2, FRIENDRAID_3, FRIENDRAID_4, FRIENDRAID_5, FRIENDRAID_6, FRIENDRAID_7, FRIENDRAID_8,
        FRIENDRAID_9, FRIENDRAID_10, FRIENDRAID_11, FRIENDRAID_12, FRIENDRAID_13, FRIENDRAID_14, FRIENDRAID_15, FRIENDRAID_16,
        FRIENDRAID_17, FRIENDRAID_18, FRIENDRAID_19, FRIENDRAID_20, FRIENDRAID_21, FRIENDRAID_22, FRIENDRAID_23, FRIENDRAID_24,
        FRIENDRAID_25, FRIENDRAID_26, FRIENDRAID_27, FRIENDRAID_28,
        enIndex_Max,
    }
}

public partial class DATA_GUILDRAID
{
    /// <summary>Guild raids by weekday and difficulty.</summary>
    public enum Enum
    {
        /// <summary>
        /// Days run from Monday to Sunday with three difficulties each, after GUILDRAID_NONE = 0.
        /// With Monday as day 0 and easy as 0, the value is day * 3 + difficulty + 1, so
        /// GUILDRAID_SAT_NORMAL is 5 * 3 + 1 + 1 = 17. DATA_SET_DAY_ENUM starts its week on Sunday,
        /// so its values can't be used as the day here without a shift.
        /// </summary>
        GUILDRAID_NONE, GUILDRAID_MON_EASY, GUILDRAID_MON_NORMAL, GUILDRAID_MON_HARD, GUILDRAID_TUE_EASY, GUILDRAID_TUE_NORMAL,
        GUILDRAID_TUE_HARD, GUILDRAID_WED_EASY, GUILDRAID_WED_NORMAL, GUILDRAID_WED_HARD, GUILDRAID_THU_EASY, GUILDRAID_THU_NORMAL,
        GUILDRAID_THU_HARD, GUILDRAID_FRI_EASY, GUILDRAID_FRI_NORMAL, GUILDRAID_FRI_HARD, GUILDRAID_SAT_EASY, GUILDRAID_SAT_NORMAL,
        GUILDRAID_SAT_HARD, GUILDRAID_SUN_EASY, GUILDRAID_SUN_NORMAL, GUILDRAID_SUN_HARD,
        Enum_Max,
    }
}

public partial class DATA_GUILDRAID_PROGRESS
{
    /// <summary>Sets of guild raid progress rewards.</summary>
    [Hashed] public enum _ProgressEnum { GUILDRAID_PROGRESS = 656528633, _ProgressEnum_Max = 1 }
}

public partial class DATA_GUILD_MAIN
{
    /// <summary>Guild levels.</summary>
    public enum _enGuildLv
    {
        Glevel_00, Glevel_01, Glevel_02, Glevel_03, Glevel_04, Glevel_05, Glevel_06, Glevel_07, Glevel_08, Glevel_09, Glevel_10,
        _enGuildLv_Max,
    }
}

public partial class DATA_GUILD_TRIBUTE
{
    /// <summary>Tributes by kind and guild level.</summary>
    public enum _enTributeEnum
    {
        /// <summary>
        /// Each kind fills a block of ten: Free is 1 to 10, Good 11 to 20 and Extra 21 to 30.
        /// Good_07 is thus 10 + 7 = 17. An eleventh level added inside a block would move the
        /// blocks behind it.
        /// </summary>
        None, Free_01, Free_02, Free_03, Free_04, Free_05, Free_06, Free_07, Free_08, Free_09, Free_10, Good_01, Good_02, Good_03, Good_04,
        Good_05, Good_06, Good_07, Good_08, Good_09, Good_10, Extra_01, Extra_02, Extra_03, Extra_04, Extra_05, Extra_06, Extra_07,
        Extra_08, Extra_09, Extra_10,
        _enTributeEnum_Max,
    }
}

public partial class DATA_PVP_GRADE
{
    /// <summary>Arena grades, lowest first.</summary>
    [Hashed]
    public enum _enPvPGrade
    {
        /// <summary>
        /// Rank follows the order of these lines, not the numbers: Grade_Legend has a smaller value
        /// than Grade_Rookie_03. Comparing two grades with &lt; or &gt;, or walking Enum.GetValues,
        /// which sorts by value, does not give the ranking.
        /// </summary>
        Grade_Rookie_03 = 845749485, Grade_Rookie_02 = 845749484, Grade_Rookie_01 = 845749483, Grade_Bronze_03 = 2139475572,
        Grade_Bronze_02 = 2139475571, Grade_Bronze_01 = 2139475570, Grade_Silver_03 = 1007443097, Grade_Silver_02 = 1007443096,
        Grade_Silver_01 = 1007443095, Grade_Gold_03 = 2085238026, Grade_Gold_02 = 2085238025, Grade_Gold_01 = 2085238024,
        Grade_Master_03 = 1133468944, Grade_Master_02 = 1133468943, Grade_Master_01 = 1133468942, Grade_Legend = 760514001,
        Grade_Champion = 1411708433,
        /// <summary>
        /// An implicit value here would be 1411708434, one above Grade_Champion, so the count of 17
        /// is stated.
        /// </summary>
        _enPvPGrade_Max = 17,
    }
}

public partial class DATA_PVP_RT_GRADE
{
    /// <summary>Grades of the real-time mode, lowest first.</summary>
    [Hashed]
    public enum _enPvPGrade
    {
        /// <summary>
        /// The nine grades have the same values as their namesakes in DATA_PVP_GRADE, so a cast
        /// between the two enums keeps the grade. Rookie to Gold have only their 01 step here;
        /// casting Grade_Gold_03 gives a number without a name. The _Max values differ, 17 there
        /// and 9 here.
        /// </summary>
        Grade_Rookie_01 = 845749483, Grade_Bronze_01 = 2139475570, Grade_Silver_01 = 1007443095, Grade_Gold_01 = 2085238024,
        Grade_Master_03 = 1133468944, Grade_Master_02 = 1133468943, Grade_Master_01 = 1133468942, Grade_Legend = 760514001,
        Grade_Champion = 1411708433,
        _enPvPGrade_Max = 9,
    }
}

public partial class DATA_PVP_RT_SCHEDULE
{
    /// <summary>Seasons of the real-time mode.</summary>
    public enum _enPvPSeason { SeasonBeta, Season01, Season02, Season03, _enPvPSeason_Max }
}

public partial class DATA_PVP_RT_STAGE
{
    /// <summary>Stages of the real-time mode.</summary>
    public enum _enPvPStage { PvPStage01, PvPStage02, PvPStage03, PvPStage04, _enPvPStage_Max }
}

public partial class DATA_PVP_RT_TEAM
{
    /// <summary>Pick slots of the real-time mode.</summary>
    public enum _enRTPvPTeamSlot { Slot01, Slot02, Slot03, Slot04, Slot05, Slot06, Slot07, Slot08, Slot09, Slot10, _enRTPvPTeamSlot_Max }
}
