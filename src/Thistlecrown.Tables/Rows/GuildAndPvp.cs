namespace Thistlecrown.Tables;

/// <summary>A friend raid.</summary>
[Table("DATA_FRIENDRAID.bytes", version: 6470, rowSize: 573)]
public sealed partial class DATA_FRIENDRAID
{
    [Key] public enIndex enFriendRaidID;
    public byte iDay;
    public int iIndex; // difficulty, 1 to 4
    public DATA_MAP_STAGE._enMapStage enMapStage;
    public DATA_PATTERN_ENUM._enPatternID enMonsterSpawn;
    public int iBossHP;
    public int iSummonTicketCost;
    public int iRaidTicketCost; // keys to join
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType enRaidRewardItemEnum;
    public int enRaidClearRewardValue;
    public int enRaidRankReward1Value;
    public int enRaidRankReward2Value;
    public int enRaidRankReward3Value;
    public int enRaidRankReward4Value;
    public int enRaidPartyRewardValue;
    [Fixed(128)] public string enRaidCardImage = "";
    [Fixed(128)] public string enRaidBannerImage = "";
    public int iRaidStageName; // text id
}

/// <summary>A guild emblem. A guild's mark number is the row's position, and the first row is never offered.</summary>
[Table("DATA_GUILDMARK.bytes", version: 145, rowSize: 260)]
public sealed partial class DATA_GUILDMARK
{
    [Key] public int iGuildMark_Index;
    [Fixed(128)] public string GuildMarkIcon = "";
}

/// <summary>A guild raid.</summary>
[Table("DATA_GUILDRAID.bytes", version: 3499, rowSize: 552)]
public sealed partial class DATA_GUILDRAID
{
    [Key] public Enum GuildRaidID;
    public int Index;
    public DATA_GUILDRAID_PROGRESS._ProgressEnum ProgressEnum;
    public DATA_MAP_STAGE._enMapStage MapStage;
    public DATA_PATTERN_ENUM._enPatternID MonsterSpawn;
    public DATA_SET_DAY_ENUM._enSetDayType SetDay;
    public int SetDayIndex;
    public int SetLevel; // 1 easy, 2 normal, 3 hard
    public int ScoreCap;
    [Fixed(128)] public string RaidCardImage = "";
    [Fixed(128)] public string RaidBannerImage = "";
    public int RaidBossName; // text id
}

/// <summary>The four reward steps of a guild's daily raid score.</summary>
[Table("DATA_GUILDRAID_PROGRESS.bytes", version: 1129, rowSize: 48)]
public sealed partial class DATA_GUILDRAID_PROGRESS
{
    [Key] public _ProgressEnum ProgressEnum;
    public int MaxScore;
    public int ScoreLevel1;
    public int ScoreLevel2;
    public int ScoreLevel3;
    public int ScoreLevel4;
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType RaidRewardItemEnum;
    public DATA_ITEM_NEW.enIndex RaidRewardItemIndex;
    public int RaidRewardValue1;
    public int RaidRewardValue2;
    public int RaidRewardValue3;
    public int RaidRewardValue4;
}

/// <summary>The tip for a skill of a guild raid boss.</summary>
[Table("DATA_GUILDRAID_TOOLTIP.bytes", version: 389, rowSize: 268)]
public sealed partial class DATA_GUILDRAID_TOOLTIP
{
    [Key] public int Tooltip_Skill_ID;
    [Fixed(128)] public string Tooltip_Resource = ""; // picture
    public int Tooltip_Skill_Name;
    public int Tooltip_Skill_Desc;
}

/// <summary>A guild level and the tributes that it offers.</summary>
[Table("DATA_GUILD_MAIN.bytes", version: 394, rowSize: 28)]
public sealed partial class DATA_GUILD_MAIN
{
    [Key] public _enGuildLv enGuildLv;
    public int iGuildLv;
    public int iGexp; // span of this level
    public int iGexp_Sum;
    public DATA_GUILD_TRIBUTE._enTributeEnum enTributeFree;
    public DATA_GUILD_TRIBUTE._enTributeEnum enTributeGood;
    public DATA_GUILD_TRIBUTE._enTributeEnum enTributeExtra;
}

/// <summary>A tribute and its buff.</summary>
[Table("DATA_GUILD_TRIBUTE.bytes", version: 1978, rowSize: 560)]
public sealed partial class DATA_GUILD_TRIBUTE
{
    [Key] public _enTributeEnum enTributeEnum;
    [Fixed(128)] public string sTributeBack = "";
    [Fixed(128)] public string sTributeObj = ""; // picture of the goddess
    public int iTributeTitle; // text id
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType enPriceType; // gold or diamonds, even when free
    public int iPriceValue;
    public int iBuffTitle; // text id; {0} is the guild level
    public int iGexp; // guild experience given
    public float fbuff_Gold; // this and the next two are fractions: gold, player and creature experience
    public float fbuff_Pexp;
    public float fbuff_Cexp;
    public int iDuration;
    public int iKeyAmount;
    public DATA_REWARD_ENUM._enRewardEnum enTributeReward;
}

/// <summary>An arena grade.</summary>
[Table("WorldMap/DATA_PVP_GRADE.bytes", version: 1291, rowSize: 292)]
public sealed partial class DATA_PVP_GRADE
{
    [Key] public _enPvPGrade enPvPGrade;
    public int iGrade;
    [Fixed(128)] public string GradeIcon = "";
    public int GradeTitle; // text id
    public DATA_GRADE_TYPE_ENUM._enApplyType GradeType;
    public int ApplyTime;
    public int GradeCon1; // this and the next: the bounds that the grade list shows
    public int GradeCon2;
    public DATA_REWARD_ENUM._enRewardEnum RewardID;
    public int DisplayRewardCount;
}

/// <summary>A grade of the real-time mode.</summary>
[Table("WorldMap/DATA_PVP_RT_GRADE.bytes", version: 1195, rowSize: 288)]
public sealed partial class DATA_PVP_RT_GRADE
{
    [Key] public _enPvPGrade enPvPGrade;
    public int iGrade;
    [Fixed(128)] public string GradeIcon = "";
    public int GradeTitle; // text id
    public int GradeCon1;
    public int GradeCon2;
    public DATA_REWARD_ENUM._enRewardEnum RewardID;
    public DATA_REWARD_ENUM._enRewardEnum SpecialRewardID;
    public int DisplayRewardCount;
}

/// <summary>A season of the real-time mode.</summary>
[Table("WorldMap/DATA_PVP_RT_SCHEDULE.bytes", version: 537, rowSize: 84)]
public sealed partial class DATA_PVP_RT_SCHEDULE
{
    [Key] public _enPvPSeason enPvPSeason;
    public int iSeasonTitle;
    public int iSeasonStart;
    public int iSeasonEnd;
    [Fixed(32)] public string sSpRewardImage = "";
    public int iSpRewardText;
}

/// <summary>A stage of the real-time mode.</summary>
[Table("WorldMap/DATA_PVP_RT_STAGE.bytes", version: 374, rowSize: 80)]
public sealed partial class DATA_PVP_RT_STAGE
{
    [Key] public _enPvPStage enPvPStage;
    public DATA_MAP_STAGE._enMapStage enPvPMap;
    [Fixed(32)] public string szPvPStageImage = "";
    public int iStageTitle; // text id
    public int iStageString; // text id
}

/// <summary>A pick slot of the real-time mode, with its creature and equipment.</summary>
[Table("WorldMap/DATA_PVP_RT_TEAM.bytes", version: 3224, rowSize: 68)]
public sealed partial class DATA_PVP_RT_TEAM
{
    [Key] public _enRTPvPTeamSlot enRTPvPTeamSlot;
    public DATA_SLOT_TYPE_ENUM._enSlotType enSlotType;
    public DATA_CREATURE_NEWVER._enIndex enCreatureID;
    public int iLevel;
    public int iEnchant;
    public DATA_ITEM_NEW.enIndex enItem1;
    public int iItem1_Enc;
    public DATA_ITEM_NEW.enIndex enItem2;
    public int iItem2_Enc;
    public DATA_ITEM_NEW.enIndex enItem3;
    public int iItem3_Enc;
    public DATA_ITEM_NEW.enIndex enItem4;
    public int iItem4_Enc;
    public DATA_ITEM_NEW.enIndex enItem5;
    public int iItem5_Enc;
    public DATA_ITEM_NEW.enIndex enItem6;
    public int iItem6_Enc;
}
