namespace Thistlecrown.Tables;

/// <summary>A stage of the abyss ring. Rows stand in their order around the ring.</summary>
[Table("WorldMap/DATA_ABYSS.bytes", version: 1481, rowSize: 284)]
public sealed partial class DATA_ABYSS
{
    [Key] public enIndex StageEnum;
    public int Index;
    public DATA_ABYSS_STAGETYPE._StageType StageType;
    public DATA_MAP_STAGE._enMapStage MapStage;
    public DATA_REWARD_ENUM._enRewardEnum RewardItemEnum;
    [Fixed(128)] public string BoxType = "";
    public int MightRevise_Min;
    public int MightRevise_Max;
}

/// <summary>The price of an abyss ring reset.</summary>
[Table("WorldMap/DATA_ABYSS_RESETCOST.bytes", version: 43, rowSize: 8)]
public sealed partial class DATA_ABYSS_RESETCOST
{
    [Key] public RESETCOUNT ResetCount;
    public int Value; // diamonds
}

/// <summary>How many abyss ring resets a VIP grade allows.</summary>
[Table("WorldMap/DATA_ABYSS_VIPRESETCOUNT.bytes", version: 43, rowSize: 8)]
public sealed partial class DATA_ABYSS_VIPRESETCOUNT
{
    [Key] public DATA_VIP._enVIPGrade enVIPGrade_S;
    public int Value;
}

/// <summary>The dungeon of a weekday.</summary>
[Table("WorldMap/DATA_DAILY_DUNGEON.bytes", version: 412, rowSize: 272)]
public sealed partial class DATA_DAILY_DUNGEON
{
    [Key] public DATA_SET_DAY_ENUM._enSetDayType enSetDay;
    public DATA_DUNGEON_GROUP_ENUM._enDungeonGroupType enOpenDungeonGroup;
    [Fixed(128)] public string RewardIcon = "";
    public int DayString; // text id
    public int RewardText; // text id
}

/// <summary>A dispatch mission.</summary>
[Table("DATA_DISPATCH.bytes", version: 4126, rowSize: 312)]
public sealed partial class DATA_DISPATCH
{
    [Key] public DATA_DISPATCH_CATEGORY._enCategory DispatchCategory;
    [Key] public DATA_DISPATCH_ENUM._enDispatchEnum DispatchEnum;
    public int Index;
    public DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType RequireGrade;
    public int RequireLevel;
    public DATA_STAGE_WORLD_TYPE._enStageWorldType WorldNumber;
    public DATA_MAP_STAGE._enMapStage RequireStage;
    public int RequireNumber; // least number of creatures
    public int RequireTime; // minutes
    public int SuccessRate; // percent
    public int SuccessRate_Add; // percent per further creature
    public DATA_REWARD_ENUM._enRewardEnum RewardItemEnum;
    public DATA_REWARD_ENUM._enRewardEnum RewardItemDoubleEnum; // for a great success
    public int QuickCost; // diamonds to skip the whole duration
    [Fixed(128)] public string String_Name = ""; // a text id written in digits
}

/// <summary>A region of dispatch missions.</summary>
[Table("DATA_DISPATCH_CATEGORY.bytes", version: 301, rowSize: 264)]
public sealed partial class DATA_DISPATCH_CATEGORY
{
    [Key] public _enCategory enCategory;
    public int String_Name; // text id
    [Fixed(128)] public string Image_Name = "";
}

/// <summary>A stage of a group of daily dungeons.</summary>
[Table("WorldMap/DATA_DUNGEON_GROUP.bytes", version: 39, rowSize: 8, KeysRepeat = true)]
public sealed partial class DATA_DUNGEON_GROUP
{
    [Key] public DATA_DUNGEON_GROUP_ENUM._enDungeonGroupType enDungeonGroup;
    public DATA_MAP_STAGE._enMapStage enOpenStage;
}

/// <summary>The price of a tower sweep.</summary>
[Table("WorldMap/DATA_TOWER_DISSIPATION.bytes", version: 43, rowSize: 8)]
public sealed partial class DATA_TOWER_DISSIPATION
{
    [Key] public DissipationCount Dissipation;
    public int Value; // diamonds
}

/// <summary>Lists the members of <see cref="_StageType"/>.</summary>
[Table("WorldMap/DATA_ABYSS_STAGETYPE.bytes", version: 1, rowSize: 4)]
public sealed partial class DATA_ABYSS_STAGETYPE
{
    [Key] public _StageType StageType;
}

/// <summary>Lists the members of <see cref="_enDispatchEnum"/>.</summary>
[Table("DATA_DISPATCH_ENUM.bytes", version: 1, rowSize: 4)]
public sealed partial class DATA_DISPATCH_ENUM
{
    [Key] public _enDispatchEnum enDispatchEnum;
}

/// <summary>Lists the members of <see cref="_enDungeonGroupType"/>.</summary>
[Table("DATA_DUNGEON_GROUP_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_DUNGEON_GROUP_ENUM
{
    [Key] public _enDungeonGroupType enDungeonGroupType;
}

/// <summary>Lists the members of <see cref="_enSetDayType"/>.</summary>
[Table("DATA_SET_DAY_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_SET_DAY_ENUM
{
    [Key] public _enSetDayType enSetDayType;
}
