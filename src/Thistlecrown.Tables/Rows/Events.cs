namespace Thistlecrown.Tables;

/// <summary>A line of dialogue. An episode plays its lines in row order.</summary>
[Table("DATA_DIALOG_EVENT.bytes", version: 3227, rowSize: 801)]
public sealed partial class DATA_DIALOG_EVENT
{
    [Key] public int Index;
    public int EpisodeIndex;
    [Fixed(128)] public string ImageID = ""; // portrait; empty keeps the one shown
    public byte ImagePosition; // portrait slot
    public int ImageWidth; // below 1 for the portrait's own size
    public int ImageHeight;
    public DATA_IMAGE_DIRECTION_TYPE._enImageDirectionType ImageDirection;
    [Fixed(128)] public string bgSpriteName = "";
    [Fixed(128)] public string bgSpriteName2 = "";
    public int characterNameID; // dialogue text id
    public int AutoTime; // seconds
    public int StringID; // dialogue text id
}

/// <summary>A scripted dialogue.</summary>
[Table("DATA_EPISODE.bytes", version: 271, rowSize: 24)]
public sealed partial class DATA_EPISODE
{
    [Key] public int EpisodeIndex;
    public int MapStageIndex; // a stage's m_iIndex
    public int EpisodeType; // 0 before a battle, 1 after it, 2 outside battles
    public int TitleStringID; // -1 for none
    public int AutoMode; // 1 goes on by itself
    public int LetterBox; // 1 shows black bars
}

/// <summary>A day of an attendance board.</summary>
[Table("DATA_EVENT_ATTENDENCE.bytes", version: 1681, rowSize: 292)]
public sealed partial class DATA_EVENT_ATTENDENCE
{
    [Key] public DATA_EVENT_MAIN._enEventList enEventID;
    [Key] public int iIndex; // the day, from 1
    public DATA_EVENT_USER_TYPE._enUserTypeEnum enUserType;
    public DATA_EVENT_CONDITION._enEventConditionEnum enValueType;
    public int enValue;
    public DATA_REWARD_ENUM._enRewardEnum enAttendenceRewardID;
    [Fixed(128)] public string sMonthlyRewardIcon = "";
    public int iMonthlyRewardString;
    public float fbuff_Gold; // this and the next are fractions: gold and creature experience
    public float fbuff_Cexp;
}

/// <summary>A coupon.</summary>
[Table("DATA_EVENT_COUPON.bytes", version: 204, rowSize: 16)]
public sealed partial class DATA_EVENT_COUPON
{
    [Key] public _enCoupon enCoupon;
    public DATA_REWARD_ENUM._enRewardEnum enAttendenceRewardID;
    public DATA_EVENT_COUPON_TYPE._enCouponTypeEnum enCouponType;
    public int iCount;
}

/// <summary>A timed bonus.</summary>
[Table("DATA_EVENT_HOTTIME.bytes", version: 988, rowSize: 36)]
public sealed partial class DATA_EVENT_HOTTIME
{
    [Key] public DATA_EVENT_MAIN._enEventList enEventID;
    [Key] public int iIndex;
    public DATA_CONTENTS_TYPE._enContentsType enContents;
    public DATA_STAGE_WORLD_TYPE._enStageWorldType enWorld;
    public DATA_MAP_STAGE._enMapStage enStage;
    public DATA_ITEM_TYPE_NEW._enItemStatusType enApplyItemType;
    public DATA_ITEM_NEW.enIndex enItemIndex;
    public int iApplyBonus;
    public int iHottimeString;
}

/// <summary>An event.</summary>
[Table("DATA_EVENT_MAIN.bytes", version: 6637, rowSize: 568)]
public sealed partial class DATA_EVENT_MAIN
{
    [Key] public _enEventList enEventList;
    public int iIndex;
    public DATA_EVENT_AVAILABLE._enAvailable enEventAvailable;
    public int iEventTitle; // this and the next two: text ids
    public int iEventDesc;
    public int iEventDesc2;
    public int iEventStart; // yymmdd
    public int iStartTime;
    public int iEventEnd; // yymmdd, included
    public int iEndTime;
    public DATA_EVENT_TYPE._enEventTypeEnum enEventType;
    public int iVisible; // 0 keeps it out of the event list
    [Fixed(32)] public string szListimg = "";
    public int iPopup; // 1 shows a notice on entering the lobby
    public int iPopupOrder;
    [Fixed(32)] public string szPopupKind = "";
    [Fixed(32)] public string szShortcut = ""; // "-1" for no button; "Worldmap" opens the world map
    [Fixed(32)] public string szPopupimg = "";
    [Fixed(128)] public string szURL = "";
}

/// <summary>The switches of a tutorial level.</summary>
[Table("DATA_TUTORIAL.bytes", version: 88, rowSize: 10)]
public sealed partial class DATA_TUTORIAL
{
    [Key] public _enTutorialLevel enTutorialLevel;
    public int Value;
    public byte UIControl; // 1 turns its on-screen tutorial off
    public byte TutorialSwitch; // not 0 turns its battle-result and lobby steps off
}

/// <summary>Lists the members of <see cref="_enAvailable"/>.</summary>
[Table("DATA_EVENT_AVAILABLE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_EVENT_AVAILABLE
{
    [Key] public _enAvailable enAvailable;
}

/// <summary>Lists the members of <see cref="_enEventConditionEnum"/>.</summary>
[Table("DATA_EVENT_CONDITION.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_EVENT_CONDITION
{
    [Key] public _enEventConditionEnum enEventConditionEnum;
}

/// <summary>Lists the members of <see cref="_enCouponTypeEnum"/>.</summary>
[Table("DATA_EVENT_COUPON_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_EVENT_COUPON_TYPE
{
    [Key] public _enCouponTypeEnum enCouponTypeEnum;
}

/// <summary>Lists the members of <see cref="_enEventTypeEnum"/>.</summary>
[Table("DATA_EVENT_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_EVENT_TYPE
{
    [Key] public _enEventTypeEnum enEventTypeEnum;
}

/// <summary>Lists the members of <see cref="_enUserTypeEnum"/>.</summary>
[Table("DATA_EVENT_USER_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_EVENT_USER_TYPE
{
    [Key] public _enUserTypeEnum enUserTypeEnum;
}
