namespace Thistlecrown.Client;

/// <summary>The client's mirror of the logged-on account. Receive handlers write what the server says; every window reads it.</summary>
public partial class UserInfo : Singleton<UserInfo>
{
    private const string DayDifficultyTag = "DailyDifficulty";
    private const uint DefaultInvenSize = 299;
    private const int DefaultAchiveCount = 99;
    private const int DefaultAchiveAll = 999;

    public DATA_ACV_CATEGORY_ENUM._enCategory QuestCategory;
    public bool IsAchievementNoticeExtend = true;

    // Who the player is.
    public string NickName { get; set; } = "";
    public ulong CharNo { get; set; }
    public ulong Exp { get; set; }
    public short Level { get; set; } = 1;
    public CLeaderCreature LeaderInfo { get; set; } = new();

    // Teams and what the account owns.
    /// <summary>The team set-up. It exists from <see cref="Init"/> to <see cref="AllClear"/>, the time in which windows live.</summary>
    public MyCreatureTeam CreatureTeam { get; set; } = null!;

    public uint TeamAttackPoint { get; set; }
    public uint UITeamRecordAttackPoint { get; set; }
    public uint PvPTeamAttackPoint { get; set; }
    public int RealTimePvPPoint { get; set; }
    public InventoryInfo InventoryInfo { get; } = new();
    public uint MaxCreatureInvenSize { get; set; } = DefaultInvenSize;
    public uint MaxItemInvenSize { get; set; } = DefaultInvenSize;
    public int ItemInvenCount => 99;
    public int CreatureInvenCount => 99;
    public _enCreatureExpand CharMaxInvExpandLevel { get; set; }
    public _enItemExpand ItemMaxInvExpandLevel { get; set; }
    public CBookInfo BookInfo { get; set; } = new();

    // Progress.
    public CUserGameStageInfo UserGameStageInfo { get; } = new();
    public CUserInfiniteTowerStageInfo UserInfiniteTowerStageInfo { get; } = new();
    public StageType EnDiffiCultyWorldMapEnable { get; set; }
    public StageType EnDiffiCultyWorldMap { get; set; }
    public int CurrentWorldIdx { get; set; }
    public int LastWorldIndex { get; set; }
    public int AchiveCount { get; set; } = DefaultAchiveCount;
    public int AchiveAll { get; set; } = DefaultAchiveAll;
    public _stAcv_ListAck RecvAcvList { get; set; } = new();
    public _stAcv_NoticeAck? AchievementNoticeInfo { get; set; }
    public _vQuest RecvQuestList { get; set; } = [];
    public _stDispatchInfoAck? DispatchInfoAck { get; set; }

    // Friends and their raids.
    public _stFriendListAck FriendInfo { get; set; } = new();
    public _stFriendRequestSendListAck AddFriendInfo { get; set; } = new();
    public _stFriendRequestRecListAck RecvFriendInfo { get; set; } = new();
    public _vFriendRaid FriendRaidInfo { get; set; } = [];
    public int FriendRaidEnterCount { get; set; }
    public _enFriendRaidState enFriendRaidState { get; set; }
    public FriendRaidInfo FriendRaidBattleInfo { get; set; } = new();

    // What the windows show.
    public UserRewardNew rewardNew { get; } = new();
    public UserOtherNew otherNew { get; } = new();
    public DATA_SHOP_NEW_CATEGORY._enCategory EnShopOpenCategory { get; set; }

    /// <summary>The card-draw counter shown on the hero-coin goods.</summary>
    public ulong Ceiling { get; set; }

    /// <summary>A lobby creature is playing a reaction, so taps on creatures are ignored.</summary>
    public bool IsResetAnimation { get; set; }

    public enLanguage enLanguageType
    {
        get => field = (enLanguage)FileManager.instance.LoadLanguageOption((byte)field);
        set => FileManager.instance.SaveLanguageDataOption((byte)(field = value));
    } = enLanguage.ENGLISH;

    public enDayDifficulty EnDayDifficulty
    {
        get => (enDayDifficulty)FileManager.instance.LoadDataOption(enSaveFileType.StageInfo, DayDifficultyTag, (byte)enDayDifficulty.Easy);
        set => FileManager.instance.SaveDataOption(enSaveFileType.StageInfo, DayDifficultyTag, (byte)value);
    }

    public bool IsClearStage(_enMapStage stage) => UserGameStageInfo.IsClearStage(stage);
}
