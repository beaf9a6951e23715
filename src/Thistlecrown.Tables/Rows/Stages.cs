namespace Thistlecrown.Tables;

/// <summary>A picture and tip of the battle loading screen.</summary>
[Table("DATA_LOADING.bytes", version: 264, rowSize: 268)]
public sealed partial class DATA_LOADING
{
    [Key] public DATA_CONTENTS_TYPE._enContentsType enContentsType;
    [Key, Fixed(128)] public string sImage = "";
    public int iStringID;
    public int iImgChance; // relative weight
}

/// <summary>A battle map and its lighting. Colours are written "red/green/blue" or "red/green/blue/alpha", each 0 to 255.</summary>
[Table("Map/DATA_MAP_INFO.bytes", version: 18137, rowSize: 1712)]
public sealed partial class DATA_MAP_INFO
{
    [Key] public int m_iIndex;
    [Fixed(64)] public string m_szResourceName = ""; // map template
    [Fixed(64)] public string m_szMainName = "";
    public _szSubName m_szSubName;
    public int iSubName;
    public float m_vPosX;
    public float m_vPosY;
    public float m_vPosZ;
    [Fixed(64)] public string m_cFogColor = "";
    public int m_iFogMode;
    public float m_fFogDensity;
    public float m_fFogStart;
    public float m_fFogEnd;
    [Fixed(64)] public string m_cAmientColor = "";
    [Fixed(64)] public string m_cGridColor = "";
    [Fixed(64)] public string m_cSpecularColor = "";
    public float m_fShininess;
    [Fixed(64)] public string m_cHighlightColor = ""; // this and the next two colour the creatures
    [Fixed(64)] public string m_cShadowColor = "";
    [Fixed(64)] public string m_cRimColor = "";
    public float m_fRimPower;
    [Fixed(64)] public string m_szRimTexture = "";
    [Fixed(64)] public string m_cCameraColor = "";
    [Fixed(64)] public string m_cSkyBoxColor = "";
    [Fixed(64)] public string m_szCameraInfo = "";
}

/// <summary>A playable stage of any content. The floors of a tower track are numbered in row order.</summary>
[Table("WorldMap/DATA_MAP_STAGE.bytes", version: 22329, rowSize: 1261)]
public sealed partial class DATA_MAP_STAGE
{
    [Key] public _enMapStage m_enMapStage;
    public DATA_STAGE_WORLD_TYPE._enStageWorldType m_eWorldNumber;
    public DATA_CONTENTS_TYPE._enContentsType enContents;
    public _enMapStage m_enNextStage; // STAGE_NULL for none
    public int m_iIndex; // area * 100 + stage, in the last five digits
    public DATA_PATTERN_ENUM._enPatternID m_enMonsterPattern;
    public int iAreaName; // text id
    public int m_iMapIndex;
    public int m_iKeyCount; // price of a battle
    public int m_iHeartCount; // price of a sweep
    [Fixed(64)] public string m_szCameraDir = "";
    public int m_iMaxTurn;
    public int m_iMissionIndex;
    public int m_iMonsterGroup;
    public int m_iWeatherPattern;
    public DATA_REWARD_ENUM._enRewardEnum m_enFirstReward;
    public int FirstClear_WorldMap; // 1 shows the first-clear reward on the world map
    [Fixed(128)] public string FirstClearIcon = "";
    public int FirstClearText; // text id
    public DATA_REWARD_ENUM._enRewardEnum m_enDefaulutReward;
    public DATA_REWARD_ENUM._enRewardEnum m_enDropReward;
    [Fixed(128)] public string szDropicon_1 = "";
    public int iDropinfo_1; // text id; -1 hides the slot
    [Fixed(128)] public string szDropicon_2 = "";
    public int iDropinfo_2;
    public int m_iMinRandReward;
    public int m_iMaxRandReward;
    public byte m_StageSound; // the battle music
    public int m_iLimitLevel;
    public DATA_REWARD_ENUM._enRewardEnum m_enInfinityTowerReward; // the VIP reward of a tower floor
    [Fixed(128)] public string InfinityTowerClearIcon = "";
    public int InfinityTowerClearText;
    public DATA_CREATURE_ARMY_TYPE._enCreatureArmyType m_enCreatureArmy;
}

/// <summary>The three missions of a stage.</summary>
[Table("WorldMap/DATA_MISSION_INFO.bytes", version: 1366, rowSize: 40)]
public sealed partial class DATA_MISSION_INFO
{
    [Key] public int m_iIndex;
    public DATA_MISSION_INFO_ENUM._enMissionType m_enGameMission1; // NONE hides the line
    public int iMission1_String;
    public int m_MissionValue1;
    public DATA_MISSION_INFO_ENUM._enMissionType m_enGameMission2;
    public int iMission2_String;
    public int m_MissionValue2;
    public DATA_MISSION_INFO_ENUM._enMissionType m_enGameMission3;
    public int iMission3_String;
    public int m_MissionValue3;
}

/// <summary>The three star rewards of a world.</summary>
[Table("WorldMap/DATA_STAGE_WORLD_TYPE.bytes", version: 559, rowSize: 28)]
public sealed partial class DATA_STAGE_WORLD_TYPE
{
    [Key] public _enStageWorldType enStageWorldType;
    public int iStarCount01;
    public DATA_REWARD_ENUM._enRewardEnum enStarReward01;
    public int iStarCount02;
    public DATA_REWARD_ENUM._enRewardEnum enStarReward02;
    public int iStarCount03;
    public DATA_REWARD_ENUM._enRewardEnum enStarReward03;
}

/// <summary>The stage and level at which a tutorial starts.</summary>
[Table("DATA_STARTLINE_MAIN.bytes", version: 206, rowSize: 136)]
public sealed partial class DATA_STARTLINE_MAIN
{
    [Key] public int iTutorialNum;
    [Fixed(64)] public string Stagenum = "";
    public int iPlayerLevel;
}

/// <summary>A world of the world map. Rows stand in key order from 0.</summary>
[Table("WorldMap/DATA_WORLDMAP_INFO.bytes", version: 219, rowSize: 20)]
public sealed partial class DATA_WORLDMAP_INFO
{
    [Key] public int m_iIndex; // 0 to 5 easy, 6 to 11 normal, 12 to 17 hard
    public _enStageName m_szStageName;
    public int iDifficulty;
    public int iWorldName; // text id
    public int m_iStageCnt;
}

/// <summary>A game world's status and its name.</summary>
[Table("common/DATA_WORLD_STATUS.bytes", version: 49, rowSize: 68)]
public sealed partial class DATA_WORLD_STATUS
{
    [Key] public _enWorldStatus enWorldStatus;
    [Fixed(32)] public string sWorldStatus = "";
}

/// <summary>Lists the members of <see cref="_enContentsType"/>.</summary>
[Table("DATA_CONTENTS_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_CONTENTS_TYPE
{
    [Key] public _enContentsType enContentsType;
}

/// <summary>Lists the members of <see cref="_enEnterConditionType"/>.</summary>
[Table("DATA_ENTERCODITION_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_ENTERCODITION_TYPE
{
    [Key] public _enEnterConditionType enEnterConditionType;
}

/// <summary>Lists the members of <see cref="_enApplyType"/>.</summary>
[Table("WorldMap/DATA_GRADE_TYPE_ENUM.bytes", version: 1, rowSize: 4)]
public sealed partial class DATA_GRADE_TYPE_ENUM
{
    [Key] public _enApplyType enApplyType;
}

/// <summary>Lists the members of <see cref="_enMissionType"/>.</summary>
[Table("DATA_MISSION_INFO_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_MISSION_INFO_ENUM
{
    [Key] public _enMissionType enMissionType;
}

/// <summary>Lists the members of <see cref="_enSlotType"/>.</summary>
[Table("WorldMap/DATA_SLOT_TYPE_ENUM.bytes", version: 1, rowSize: 4)]
public sealed partial class DATA_SLOT_TYPE_ENUM
{
    [Key] public _enSlotType enSlotType;
}
