/*
 * Defines enum keys for maps, worlds, missions, server load, battle content, entry armies, arena
 * grades and team slots, each nested in a partial class through which rows name it. Enums marked
 * Hashed spell out every value, and their closing _Max holds the number of other members, not the
 * highest value. The others count up from 0, so inserting or moving a member shifts all that
 * follow. Rows such as DATA_DISPATCH and DATA_EVENT_HOTTIME hold some of these as fields, so the
 * numbers must keep matching the table data.
 */
namespace Thistlecrown.Tables;

public partial class DATA_MAP_INFO
{
    /// <summary>Names of battle maps.</summary>
    [Hashed]
    public enum _szSubName
    {
        /// <summary>
        /// A key can't be worked out by adding map numbers: from MapInfo_101 to MapInfo_200 the
        /// value rises by 288, not 99.
        /// </summary>
        m_szSubName = 1972988820, MapInfo_100 = 1929404938, MapInfo_101 = 1929404939, MapInfo_200 = 1929405227, MapInfo_201 = 1929405228,
        MapInfo_300 = 1929405516, MapInfo_301 = 1929405517, MapInfo_400 = 1929405805, MapInfo_401 = 1929405806, MapInfo_500 = 1929406094,
        MapInfo_501 = 1929406095, MapInfo_600 = 1929406383, MapInfo_601 = 1929406384, MapInfo_700 = 1929406672, MapInfo_801 = 1929406962,
        MapInfo_802 = 1929406963, MapInfo_803 = 1929406964, MapInfo_804 = 1929406965, MapInfo_805 = 1929406966, MapInfo_806 = 1929406967,
        MapInfo_807 = 1929406968, MapInfo_900 = 1929407250, MapInfo_901 = 1929407251, MapInfo_902 = 1929407252, MapInfo_503 = 1929406097,
        MapInfo_1000 = 587629274, MapInfo_1100 = 587629563,
        /// <summary>
        /// Counts m_szSubName along with the 26 MapInfo members. A loop from 0 up to it would meet
        /// none of the keys.
        /// </summary>
        _szSubName_Max = 27,
    }
}

public partial class DATA_WORLDMAP_INFO
{
    /// <summary>Names of worlds.</summary>
    [Hashed]
    public enum _enStageName
    {
        /// <summary>
        /// The values skip between 09 and 10 and between 19 and 20: Worldname_01 plus 9 gives
        /// 682026018, which no member has.
        /// </summary>
        Worldname_01 = 682026009, Worldname_02 = 682026010, Worldname_03 = 682026011, Worldname_04 = 682026012, Worldname_05 = 682026013,
        Worldname_06 = 682026014, Worldname_07 = 682026015, Worldname_08 = 682026016, Worldname_09 = 682026017, Worldname_10 = 682026025,
        Worldname_11 = 682026026, Worldname_12 = 682026027, Worldname_13 = 682026028, Worldname_14 = 682026029, Worldname_15 = 682026030,
        Worldname_16 = 682026031, Worldname_17 = 682026032, Worldname_18 = 682026033, Worldname_19 = 682026034, Worldname_20 = 682026042,
        _enStageName_Max = 20,
    }
}

public partial class DATA_STAGE_WORLD_TYPE
{
    /// <summary>The world or track that a stage belongs to.</summary>
    public enum _enStageWorldType
    {
        StageWorld00, StageWorld01, StageWorld02, StageWorld03, StageWorld04, StageWorld05, StageWorld06, StageWorld07, StageWorld08,
        StageWorld09, StageWorld10, StageWorld11, StageWorld12, StageWorld13, StageWorld14, StageWorld15, StageWorld16, StageWorld17,
        /// <summary>
        /// Weekdays run from Monday at 23 to Sunday at 29, while System.DayOfWeek puts Sunday at 0.
        /// Adding 22 to it therefore fits Monday to Saturday but turns Sunday into RealtimePvP.
        /// </summary>
        StageWorld18, StageWorld19, StageWorld20, StagePvP, RealtimePvP, StageDaily_Mon, StageDaily_Tue, StageDaily_Wed, StageDaily_Thu,
        StageDaily_Fri, StageDaily_Sat, StageDaily_Sun, StageRaid, AbyssRing, GuildRaid, StageInfinityTower_Normal,
        /// <summary>
        /// Armies stand in another order than in _enEnterConditionType, and PRIEST has no track, so
        /// convert by name, not by offset.
        /// </summary>
        StageInfinityTower_Warrior, StageInfinityTower_Mage, StageInfinityTower_Assassin, StageInfinityTower_Shooter,
        StageInfinityTower_Boss,
        _enStageWorldType_Max,
    }
}

public partial class DATA_MISSION_INFO_ENUM
{
    /// <summary>Kinds of stage missions.</summary>
    [Hashed]
    public enum _enMissionType
    {
        /// <summary>
        /// NONE isn't 0, so a field left at its default value equals no member here.
        /// </summary>
        NONE = 407440, MISSION_VICTORY = 1257236705, MISSION_TURNLIMIT = 332402489, MISSION_DEATHLIMIT = 1988497990,
        MISSION_ENERMYCLEAR = 394185048,
        _enMissionType_Max = 5,
    }
}

public partial class DATA_WORLD_STATUS
{
    /// <summary>How busy a game world is.</summary>
    public enum _enWorldStatus
    {
        /// <summary>
        /// Closed is 0, so a status that was never set reads as closed.
        /// </summary>
        enWorldStatus_Closed, enWorldStatus_Check, enWorldStatus_Good, enWorldStatus_Discomfort, enWorldStatus_Full,
        _enWorldStatus_Max,
    }
}

public partial class DATA_CONTENTS_TYPE
{
    /// <summary>The content that a battle belongs to.</summary>
    public enum _enContentsType
    {
        /// <summary>
        /// Numbered apart from _enStageWorldType even where names agree: AbyssRing is 6 here and 31
        /// there, so a cast between the two picks the wrong member.
        /// </summary>
        AdventureStage, PvPStage, DailyStage, TutorialStage, RaidStage, RealtimePvPStage, AbyssRing, GuildRaidStage, NemesisBuff,
        InfinityTowerStage,
        _enContentsType_Max,
    }
}

public partial class DATA_ENTERCODITION_TYPE
{
    /// <summary>Armies as entry conditions.</summary>
    public enum _enEnterConditionType { WARRIOR, ASSASSIN, SHOOTER, PRIEST, MAGE, NONE, _enEnterConditionType_Max }
}

public partial class DATA_GRADE_TYPE_ENUM
{
    /// <summary>When an arena grade takes effect.</summary>
    [Hashed] public enum _enApplyType { Instant = 1928431649, Delay = 6208623, _enApplyType_Max = 2 }
}

public partial class DATA_SLOT_TYPE_ENUM
{
    /// <summary>Kinds of real-time team slots.</summary>
    [Hashed] public enum _enSlotType { FIXED = 6231792, FREE = 368850, _enSlotType_Max = 2 }
}
