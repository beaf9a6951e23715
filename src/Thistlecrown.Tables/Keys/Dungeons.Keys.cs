/*
 * Gives integer keys to the abyss, daily dungeon, tower and dispatch tables, with each enum nested
 * in the partial class of its table. No code runs here: the plain enums number their members from
 * 0 in declaration order, so the closing _Max member comes out as the number of members before it.
 * The enum marked Hashed spells out its values instead, so reordering its lines changes no value,
 * while reordering the others renumbers them.
 */
namespace Thistlecrown.Tables;

public partial class DATA_ABYSS
{
    /// <summary>Stages of the abyss ring; the last one marks the ring as cleared.</summary>
    public enum enIndex
    {
        STAGE_ABYSS_00, STAGE_ABYSS_01, STAGE_ABYSS_02, STAGE_ABYSS_03, STAGE_ABYSS_04, STAGE_ABYSS_05, STAGE_ABYSS_06, STAGE_ABYSS_07,
        STAGE_ABYSS_08, STAGE_ABYSS_09, STAGE_ABYSS_10, STAGE_ABYSS_11, STAGE_ABYSS_12, STAGE_ABYSS_13, STAGE_ABYSS_14, STAGE_ABYSS_15,
        /// <summary>
        /// Equals 16, since counting starts at STAGE_ABYSS_00 = 0; the highest stage is one less.
        /// </summary>
        enIndex_Max,
    }
}

public partial class DATA_ABYSS_RESETCOST
{
    /// <summary>Ordinals of abyss ring resets.</summary>
    public enum RESETCOUNT
    {
        Abyss_Reset_None, Abyss_Reset_01, Abyss_Reset_02, Abyss_Reset_03, Abyss_Reset_04, Abyss_Reset_05, Abyss_Reset_06, Abyss_Reset_07,
        Abyss_Reset_08, Abyss_Reset_09, Abyss_Reset_10,
        RESETCOUNT_Max,
    }
}

public partial class DATA_ABYSS_STAGETYPE
{
    /// <summary>Kinds of abyss stages: a battle, a treasure or nothing.</summary>
    public enum _StageType { Normal, Bonus, None, _StageType_Max }
}

public partial class DATA_DUNGEON_GROUP_ENUM
{
    /// <summary>The daily dungeons of each weekday.</summary>
    [Hashed]
    public enum _enDungeonGroupType
    {
        DailyDungeonGroup_SUN = 1395036341, DailyDungeonGroup_MON = 1395034505, DailyDungeonGroup_TUE = 1395036621,
        DailyDungeonGroup_WED = 1395037215, DailyDungeonGroup_THU = 1395036416, DailyDungeonGroup_FRI = 1395032528,
        DailyDungeonGroup_SAT = 1395036007,
        /// <summary>
        /// Written out because an implicit member would continue from the line above and become
        /// 1395036008 instead of the count of seven days.
        /// </summary>
        _enDungeonGroupType_Max = 7,
    }
}

public partial class DATA_SET_DAY_ENUM
{
    /// <summary>Weekdays.</summary>
    public enum _enSetDayType { Set_Sun, Set_Mon, Set_Tue, Set_Wed, Set_Thu, Set_Fri, Set_Sat, _enSetDayType_Max }
}

public partial class DATA_TOWER_DISSIPATION
{
    /// <summary>Ordinals of tower sweeps.</summary>
    public enum DissipationCount
    {
        Tower_Dissipation_None, Tower_Dissipation_01, Tower_Dissipation_02, Tower_Dissipation_03,
        DissipationCount_Max,
    }
}

public partial class DATA_DISPATCH_CATEGORY
{
    /// <summary>Regions of dispatch missions.</summary>
    public enum _enCategory
    {
        Dispatch_World_None, Dispatch_World_01, Dispatch_World_02, Dispatch_World_03, Dispatch_World_04, Dispatch_World_05,
        Dispatch_World_06,
        _enCategory_Max,
    }
}

public partial class DATA_DISPATCH_ENUM
{
    /// <summary>Dispatch missions.</summary>
    public enum _enDispatchEnum
    {
        /// <summary>
        /// The hundreds digit runs fastest, so each block of six goes through 1 to 6 before the
        /// last two digits change. Dispatch_312 lies in the sixth block (00, 01, 02, 10, 11, 12),
        /// which gives 5 * 6 + 3 = 33; the number in the name is not the value.
        /// </summary>
        Dispatch_None, Dispatch_100, Dispatch_200, Dispatch_300, Dispatch_400, Dispatch_500, Dispatch_600, Dispatch_101, Dispatch_201,
        Dispatch_301, Dispatch_401, Dispatch_501, Dispatch_601, Dispatch_102, Dispatch_202, Dispatch_302, Dispatch_402, Dispatch_502,
        Dispatch_602, Dispatch_110, Dispatch_210, Dispatch_310, Dispatch_410, Dispatch_510, Dispatch_610, Dispatch_111, Dispatch_211,
        Dispatch_311, Dispatch_411, Dispatch_511, Dispatch_611, Dispatch_112, Dispatch_212, Dispatch_312, Dispatch_412, Dispatch_512,
        Dispatch_612,
        _enDispatchEnum_Max,
    }
}
