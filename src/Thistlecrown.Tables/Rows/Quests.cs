namespace Thistlecrown.Tables;

/// <summary>A quest category.</summary>
[Table("DATA_ACV_CATEGORY_ENUM.bytes", version: 91, rowSize: 12)]
public sealed partial class DATA_ACV_CATEGORY_ENUM
{
    [Key] public _enCategory enCategory;
    public DATA_ACV_RESET_TYPE_ENUM._enAcvResetType enAcvResetType;
    public int iTitle;
}

/// <summary>A quest or achievement.</summary>
[Table("DATA_ACV_MAIN.bytes", version: 5426, rowSize: 568)]
public sealed partial class DATA_ACV_MAIN
{
    [Key] public _enAchievementID enAchievementID;
    public DATA_ACV_CATEGORY_ENUM._enCategory enCategory;
    public DATA_ACV_GROUP_ENUM._enGroup enGroup;
    public int iStep;
    public int iSort;
    public DATA_ACV_REPEATTYPE_ENUM._enAcvRepeatType RepeatCount;
    [Fixed(128)] public string ListIcon = "";
    public int iMissionTitle; // text id
    public int iMissionDesc; // text id; takes the parameter (unless 0), then the target count
    public DATA_ACV_BIGCLASS_ENUM._enAcv_BigClass iAcv_BigClass;
    public DATA_ACV_MIDDLECLASS_ENUM._enAcv_MiddleClass iAcv_MiddleClass;
    public int iAcv_SmallClass; // the mission's parameter
    public int iMissionCount;
    public DATA_REWARD_ENUM._enRewardEnum enRewardID;
    [Fixed(128)] public string sRewardIcon = "";
    public int iRewardDesc; // text id; {0} is the count of the first reward
}

/// <summary>A step of the quest chain.</summary>
[Table("DATA_CONTINUEQUEST.bytes", version: 52, rowSize: 8)]
public sealed partial class DATA_CONTINUEQUEST
{
    [Key] public _enIndex enIndex;
    public DATA_ACV_MAIN._enAchievementID enAchievementID;
}

/// <summary>A growth-package quest.</summary>
[Table("DATA_EVENT_ADDQUEST.bytes", version: 3567, rowSize: 552)]
public sealed partial class DATA_EVENT_ADDQUEST
{
    [Key] public _enAchievementID enAchievementID;
    public int iSort;
    [Fixed(128)] public string ListIcon = "";
    public int iMissionTitle; // text id
    public int iMissionDesc; // text id; {0} is the level for ePlayer_LvelUp
    public DATA_ACV_BIGCLASS_ENUM._enAcv_BigClass iAcv_BigClass;
    public DATA_ACV_MIDDLECLASS_ENUM._enAcv_MiddleClass iAcv_MiddleClass;
    public int iAcv_SmallClass; // the mission's parameter
    public int iMissionCount;
    public DATA_REWARD_ENUM._enRewardEnum enRewardID;
    [Fixed(128)] public string sRewardIcon = "";
    public int iRewardDesc; // text id; {0} is the count of the first reward
}

/// <summary>Lists the members of <see cref="_enAcv_BigClass"/>.</summary>
[Table("DATA_ACV_BIGCLASS_ENUM.bytes", version: 1, rowSize: 4)]
public sealed partial class DATA_ACV_BIGCLASS_ENUM
{
    [Key] public _enAcv_BigClass enAcv_BigClass;
}

/// <summary>Lists the members of <see cref="_enGroup"/>.</summary>
[Table("DATA_ACV_GROUP_ENUM.bytes", version: 1, rowSize: 4)]
public sealed partial class DATA_ACV_GROUP_ENUM
{
    [Key] public _enGroup enGroup;
}

/// <summary>Lists the members of <see cref="_enMissionMainType"/>.</summary>
[Table("DATA_ACV_MAINTYPE_ENUM.bytes", version: 1, rowSize: 4)]
public sealed partial class DATA_ACV_MAINTYPE_ENUM
{
    [Key] public _enMissionMainType enMissionMainType;
}

/// <summary>Lists the members of <see cref="_enAcv_MiddleClass"/>.</summary>
[Table("DATA_ACV_MIDDLECLASS_ENUM.bytes", version: 1, rowSize: 4)]
public sealed partial class DATA_ACV_MIDDLECLASS_ENUM
{
    [Key] public _enAcv_MiddleClass enAcv_MiddleClass;
}

/// <summary>Lists the members of <see cref="_enAcvRepeatType"/>.</summary>
[Table("DATA_ACV_REPEATTYPE_ENUM.bytes", version: 1, rowSize: 4)]
public sealed partial class DATA_ACV_REPEATTYPE_ENUM
{
    [Key] public _enAcvRepeatType enAcvRepeatType;
}

/// <summary>Lists the members of <see cref="_enAcvResetType"/>.</summary>
[Table("DATA_ACV_RESET_TYPE_ENUM.bytes", version: 1, rowSize: 4)]
public sealed partial class DATA_ACV_RESET_TYPE_ENUM
{
    [Key] public _enAcvResetType enAcvResetType;
}
