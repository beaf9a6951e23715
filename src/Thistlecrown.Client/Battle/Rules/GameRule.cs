namespace Thistlecrown.Client;

/// <summary>The fixed numbers of the game, the battle's speed and auto-play mode, and a few helpers that many windows share.</summary>
public partial class GameRule
{
    public static readonly _enCountryCode conturyCode = _enCountryCode.enCountryCode_Korea;

    // Teams.
    public const int MaxTeam = 6;
    public const int MaxMember = 5;
    public const int RealTimeMinMember = 5;
    public const int MaxTutorialMemeber = 3;
    public const int HalfSlot = 5;
    public const int MaxMemberSlot = 10;
    public const int TeamPVPIndex = 5;
    public const int TeamMaxIndex = 4;

    // Growth.
    public const int MaxLevel = 30;
    public const int MaxGrade = 6;
    public const int MaxReinForce = 9;
    public const int Max_ItemReinforce_Mat_Count = 20;
    public const int Max_CreatureReinforce_Mat_Count = 10;

    // Stages.
    public const int MaxStageEmeny = 5;
    public const int MaxMonster = 5;
    public const int MissionCount = 3;
    public const int DayDifficultyCount = 4;
    public const int EasyStageEndIdx = 6;
    public const int NormalStageEndIdx = 12;
    public const int HardStageEndIdx = 18;
    public const int HellStageEndIdx = 24; // the bound that a fourth difficulty would have; no world of it exists
    public const int LastStageIdx = 17;
    public const int MaxStage = 10; // stages in one world
    public const _enMapStage ForceTutorialLastStage = _enMapStage.STAGE_102;
    public const string MonsterSpawnffix = "MonsterSpawn_";
    public const string ObstacleSpawnffix = "ObstacleSpawn_";

    // Values of GameSpeed.
    public const float DelayTime = 0.2f;
    public const float GameStopSpeed = 0f;
    public const float GameNormalSpeed = 1f;
    public const float GameNormal1XSpeed = 1.68f;
    public const float GameNormal2XSpeed = 2.22f;
    public const float GameNormal3XSpeed = 2.76f;
    public const float RealTimePvPSpeed = 1.5f;
    public const float GameEndSpeed = 1f;

    // Battle units.
    public const int FixeMonsterOrderIndex = 100000;
    public const float WalkSpeed = 2.2f;
    public const float WalkAniSpeed = 1.5f;
    public const float RotatationSpeed = 0.5f;
    public const float FixedPoint = 1f;
    public const float fActionTimeDelay = 0.5f;
    public const float fOpponentDirectingSpeed = 2f;
    public const float fPlayerDirectingSpeed = 4f;
    public const float fDirectingDistance = 3f;
    public const float EffectSize = 0.5f;
    public const float WingSize = 0.5f;
    public static readonly Vector3 FarPosition = new(-1000, -1000, -1000);

    // The battle grid and its marks.
    public const int MapSizeX = 9;
    public const int MapSizeY = 7;
    public const float MoveGridYpos = 0.015f;
    public const float PathMarkYpos = 0.011f;
    public const float GoalMarkYpos = 0.013f;
    public const int PathMarkCount = 24;

    // The skill-range preview board of the creature windows.
    public const int MaxSkillTileWidth = 12;
    public const int MaxSkillTileHeight = 9;
    public const int MaxSkillTile = MaxSkillTileWidth * MaxSkillTileHeight;

    // Camera and input.
    public const float CameraDirectingFOV = 60f;
    public const float CameraFOV = 45f;
    public const float LongTabDistance = 8f;
    public const uint TotalTouchCount = 2;
    public static readonly string[] CameraPosNames = ["CameraPosition", "CameraPosition1"];

    // Material properties.
    public const string TintColor = "_TintColor";
    public const string MainColor = "Main Color";
    public const string OutLineSize = "_Outline";

    // Windows.
    public const int ScreenWidth = 1280;
    public const int Max_QuestTapCount = 4;
    public const string TranscendenceStarFormat = "comm_hyperStar0{0}";
    public const string NormalStarFormat = "comm_Star0{0}";
    public const string TranscendenceThumbnailStarFormat = "comm_thumbnailHyperStar0{0}";
    public const string NormalThumbnailStarFormat = "comm_thumbnailStar0{0}";
    public const string englishImageName = "_E";
    public const string chineseImageName = "_C";
    public static readonly Color TranscendenceGageColor = new(1f, 0.25490198f, 0.25490198f, 1f);
    public static readonly Color NormalGageColor = new(0.32941177f, 1f, 1f, 1f);

    public static uint ChatControlTime { get; private set; }
    public static uint PunishmentTime { get; private set; }
    public static float RetainChatOneLineTime { get; private set; }

    /// <summary>The persistent network object, once the logo window has made it.</summary>
    public static SceneObject? NetworkObject { get; set; }

    private static GameRule? shared;

    public static GameRule intance => shared ??= new GameRule();

    /// <summary>The battle's speed, which is also the engine's time scale.</summary>
    public float GameSpeed
    {
        get;
        set => Clock.Scale = field = value;
    } = GameNormalSpeed;

    public enAutoMode enAutoMode { get; private set; }
    public bool IsAutoPlay => enAutoMode != enAutoMode.enAM_NONE;

    public void SetAutoMode(enAutoMode mode) => enAutoMode = mode;

    /// <summary>The game speed of a speed option; null for a stored value that is none of the three.</summary>
    public static float? SpeedOf(GameSpeedButtonsState option) => option switch
    {
        GameSpeedButtonsState.SPPED1X => GameNormal1XSpeed,
        GameSpeedButtonsState.SPPED2X => GameNormal2XSpeed,
        GameSpeedButtonsState.SPPED3X => GameNormal3XSpeed,
        _ => null,
    };

    /// <summary>Takes the chat timings from the fixed constants; runs after the start-up tables have loaded.</summary>
    public static void Init()
    {
        ChatControlTime = (uint)FixedConstants.Of(_enConstant.Chat_Flood_Control_Time);
        PunishmentTime = (uint)FixedConstants.Of(_enConstant.Chat_Flood_Punishment);
        RetainChatOneLineTime = FixedConstants.Of(_enConstant.LineChat_ShowTime);
    }

    public static string LoadVersion() => $"VER(R) : {PatchVersionState.VersionLabel()}";

    /// <summary>The rows of an episode in table order; null when it has none.</summary>
    public static List<DATA_EPISODE>? GetEpisodeData(int Index) => Episodes(row => row.EpisodeIndex == Index);

    /// <summary>The episode rows of a stage in table order; null when it has none.</summary>
    public static List<DATA_EPISODE>? GetEpisodeStageData(int mapIndex) => Episodes(row => row.MapStageIndex == mapIndex);

    private static List<DATA_EPISODE>? Episodes(Func<DATA_EPISODE, bool> matches)
    {
        CDATA_EPISODE.LoadIfEmpty();
        var rows = CDATA_EPISODE.Rows.Where(matches).ToList();
        return rows.Count > 0 ? rows : null;
    }

    /// <summary>The text <paramref name="rewardFormat"/>, filled with the count of the reward's first row.</summary>
    public static string RewradLabel(_enRewardEnum enRewardID, int rewardFormat)
    {
        CDATA_REWARD_NEW.LoadIfEmpty();
        if (CDATA_REWARD_NEW.RowsOf(enRewardID) is not [var first, ..]) return "";

        var format = StringTableManager.GetData(rewardFormat);
        return first.RewardCount < 1 ? format : string.Format(format, first.RewardCount);
    }

    public static void SetLayerRecursively(SceneObject? obj, int newLayer)
    {
        if (obj == null) return;

        obj.Layer = newLayer;
        foreach (var child in obj.Children) SetLayerRecursively(child, newLayer);
    }
}
