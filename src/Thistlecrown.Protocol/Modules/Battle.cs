using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the battle module.</summary>
[Module]
internal interface IBattle_CL2AG
{
    [Rmi(11302)] void BattleStart(_stBattleStartReq stReq);
    [Rmi(11309)] void BattleResult(_stBattleResultReq stReq);
    [Rmi(11316)] void BattleLoses(_stBattleLosesReq stReq);
    [Rmi(11323)] void BattleTest(int nValue);
    [Rmi(11332)] void PvPMatchingStart(_stPvPMatchingStartReq stReq);
    [Rmi(11340)] void PvPMatchingCancel();
    [Rmi(11350)] void PvPBattleSelectCreature(_stPvPBattleSelectCreatureReq stReq);
    [Rmi(11355)] void PvPBattleLoadingComplete(_stPvPBattleLoadingCompleteReq stReq);
    [Rmi(11363)] void PvPBattleSkill(_stPvPBattleSkillReq stReq);
    [Rmi(11368)] void PvPBattleMove(_stPvPBattleMoveReq stReq);
    [Rmi(11379)] void PvPBattleLose(CClientHandle kClientHandle);
    [Rmi(11389)] void PvPBattleTurnEnd(_stPvPBattleTurnEndReq stReq);
    [Rmi(11394)] void PvPBattleTeamGet();
    [Rmi(11401)] void PvPBattleTeamUpdate(_stPvPBattleTeamUpdateReq stReq);
    [Rmi(11408)] void BattleArrayReward(_stBattleArrayRewardReq stReq);
    [Rmi(11423)] void InfiniteTowerGetInfo();
    [Rmi(11430)] void InfiniteTowerGetStageList();
    [Rmi(11437)] void InfiniteTowerVIPReward(_stTowerVIPRewardReq stReq);
    [Rmi(11444)] void InfiniteTowerPurifyReward();
}

/// <summary>What the server sends in the battle module.</summary>
[Module]
internal interface IBattle_AG2CL
{
    [Rmi(11307)] void BattleStart(_stBattleStartAck stAck);
    [Rmi(11314)] void BattleResult(_stBattleResultAck stAck);
    [Rmi(11321)] void BattleLoses(_stBattleLosesAck stAck);
    [Rmi(11338)] void PvPMatchingStart(_stPvPMatchingStartAck stAck);
    [Rmi(11343)] void PvPMatchingCancel(_stPvPMatchingCancelAck stAck);
    [Rmi(11353)] void PvPBattleSelectCreature(_stPvPBattleSelectCreatureAck stAck);
    [Rmi(11358)] void PvPBattleLoadingComplete(_stPvPBattleLoadingCompleteAck stAck);
    [Rmi(11361)] void PvPBattleStart(_stPvPBattleStartAck stAck);
    [Rmi(11366)] void PvPBattleSkill(_stPvPBattleSkillAck stAck);
    [Rmi(11371)] void PvPBattleMove(_stPvPBattleMoveAck stAck);
    [Rmi(11377)] void PvPBattleWin(_stPvPBattleWinAck stAck);
    [Rmi(11385)] void PvPBattleLose(_stPvPBattleLoseAck stAck);
    [Rmi(11392)] void PvPBattleTurnEnd(_stPvPBattleTurnEndAck stAck);
    [Rmi(11399)] void PvPBattleTeamGet(_stPvPBattleTeamGetAck stAck);
    [Rmi(11406)] void PvPBattleTeamUpdate(_stPvPBattleTeamUpdateAck stAck);
    [Rmi(11413)] void BattleArrayReward(_stBattleArrayRewardAck stAck);
    [Rmi(11421)] void ErrorBattle(_stBattleError stAck);
    [Rmi(11428)] void InfiniteTowerGetInfo(_stTowerGetInfoAck stAck);
    [Rmi(11435)] void InfiniteTowerGetStageList(_stTowerGetStageListAck stAck);
    [Rmi(11442)] void InfiniteTowerVIPReward(_stTowerVIPRewardAck stAck);
    [Rmi(11449)] void InfiniteTowerPurifyReward(_stTowerPurifyRewardAck stAck);
}

/// <summary>The client's <c>BattleStart</c>.</summary>
public class _stBattleStartReq : IWireRecord
{
    public DATA_MAP_STAGE._enMapStage kStage; // the stage to fight
    public DATA_CREATURE_TEAM_TYPE._enCreatureTeamType kBattleTeamIndex; // index of the active team: 0 to 5, any other index is sent as 0
    public bool bDissipationFlag; // true: sweep the stage instead of fighting it
    public bool bAdvertisingFlag; // true: the sweep is paid by a watched advertisement
}

/// <summary>The server's <c>BattleStart</c>.</summary>
public class _stBattleStartAck : IWireRecord
{
    public DATA_MAP_STAGE._enMapStage kStage;
    public ulong kKey; // key count after the start
    public _stBattleDrop stDrop = new(); // what the battle will drop
    public CGameDateTime kKeyLastRefresh; // last key recharge
    public DATA_CREATURE_TEAM_TYPE._enCreatureTeamType kBattleTeamIndex;
    public ulong kHeart; // heart count after an adventure sweep
    public bool bDissipationFlag; // this start was a sweep
    public ulong kUpdateDia;
    public byte kUpdateTowerDissCount; // tower sweeps used
    public CGameDateTime kAdvTowerClearDate; // end of the tower sweep's advertisement cool-down
    public CGameDateTime kAdvAdventureClearDate; // end of the adventure sweep's advertisement cool-down
}

/// <summary>What a battle will drop.</summary>
public class _stBattleDrop : IWireRecord
{
    public _vCharGold vGolds = []; // one entry per gold drop: its amount
    public _vCharEventAsset vEventAssets = []; // one entry per event-currency drop
    public _vItem vItems = []; // item drops, CItem each
    public _vCreatureItem vCreatureItems = []; // creature drops
}

/// <summary>A creature that drops as an item.</summary>
public class _stCreatureItem : CItem
{
    public CCreatureDetail kCreatureInfo = new();
}

/// <summary>The client's <c>BattleResult</c>.</summary>
public class _stBattleResultReq : IWireRecord
{
    public _stBattle stBattle = new(); // stage key and win grade
    public bool bBonusCreatureClass; // true when at least four of the team belong to the army type of the day's bonus
}

/// <summary>The server's <c>BattleResult</c>.</summary>
public class _stBattleResultAck : IWireRecord
{
    public _stBattle stBattle = new();
    public ulong kCharExp; // account experience after the battle
    public ushort kCharLevel; // account level after the battle
    public _stRewardCurrency stCurrency = new();
    public _vBattleCreature vBattleCreature = [];
    public _stBattleReward stReward = new();
    public _stBattleRatingInfo stRatingInfo = new();
    public bool bFirstClear; // first clear of the stage
    public _stDailyDungeon stDailyDungeon = new();
    public _vHotTimeEventInfo vHotTimeEventInfo = []; // running bonus-time events
    public bool bBonusCreatureClass;
    public _stRewardItem stNemesisItem = new(); // an extra item; an item id of 0 means none
}

/// <summary>The currencies gained in a battle, and the totals after it.</summary>
public class _stRewardCurrency : IWireRecord
{
    public _stCurrency kInc = new(); // amounts gained, for display
    public _stCurrency kApply = new(); // the account's totals after the battle
}

/// <summary>An amount of each currency that battles pay.</summary>
public class _stCurrency : IWireRecord
{
    public ulong kGold;
    public ulong kDia;
    public ulong kEventAsset;
    public ulong kHeroCoin;
    public ulong kHeart;
    public ulong kAbyss;
    public ulong kKey;
    public ulong kShard;
}

/// <summary>The experience that one creature gained in a battle.</summary>
public class _stBattleCreature : IWireRecord
{
    public ulong kCreatureKey;
    public byte kIncLevel; // levels gained
    public byte kApplyLevel; // level after the battle
    public ulong kIncExp; // experience gained
    public ulong kApplyExp; // experience after the battle
}

/// <summary>The items and creatures that a battle adds to the inventory.</summary>
public class _stBattleReward : IWireRecord
{
    public _vRewardItem vItems = [];
    public _vRewardCreatureItem vCreatureItems = []; // creatures gained
}

/// <summary>An item gained in battle.</summary>
public class _stRewardItem : CItem
{
    public ushort kIncLot; // how many were gained
}

/// <summary>A creature gained in battle.</summary>
public class _stRewardCreatureItem : _stCreatureItem
{
    public ushort kIncLot;
}

/// <summary>What an arena battle did to rating and medals.</summary>
public class _stBattleRatingInfo : IWireRecord
{
    public int kUpdateRatingPoint; // rating change
    public int kTotalRatingPoint;
    public DATA_PVP_GRADE._enPvPGrade kRatingGrade;
    public ulong kUpdatePvPMedal; // medal change
    public ulong kTotalPvPMedal;
}

/// <summary>The client's <c>BattleLoses</c>.</summary>
public class _stBattleLosesReq : IWireRecord
{
    public _stBattle stBattle = new(); // win grade 0
}

/// <summary>The server's <c>BattleLoses</c>.</summary>
public class _stBattleLosesAck : IWireRecord
{
    public DATA_MAP_STAGE._enMapStage kStage;
    public _stBattleRatingInfo stRatingInfo = new();
}

/// <summary>The client's <c>PvPMatchingStart</c>.</summary>
public class _stPvPMatchingStartReq : IWireRecord
{
    public bool bBotFlag; // the client always sends false
}

/// <summary>The server's <c>PvPMatchingStart</c>.</summary>
public class _stPvPMatchingStartAck : IWireRecord
{
    public _enPvPMatchingStatus enPvPMatchingStatus;
    public int kEnemyRatingPoint;
    public DATA_PVP_RT_GRADE._enPvPGrade kEnemyRatingGrade;
    public string kEnemyName = "";
    public uint kEnemyRanking;
    public DATA_CREATURE_NEWVER._enIndex kEnemyLeaderCreatureID;
    public ushort kEnemyCharLevel;
    public DATA_MAP_STAGE._enMapStage kStage; // the map of the match
}

/// <summary>The server's <c>PvPMatchingCancel</c>.</summary>
public class _stPvPMatchingCancelAck : IWireRecord;

/// <summary>The client's <c>PvPBattleSelectCreature</c>.</summary>
public class _stPvPBattleSelectCreatureReq : IWireRecord
{
    public ulong kCreatureKey; // unique key of the picked creature
    public int kPosition; // team position of the pick
}

/// <summary>The server's <c>PvPBattleSelectCreature</c>.</summary>
public class _stPvPBattleSelectCreatureAck : IWireRecord
{
    public _enPvPSelectCreatureStatus enPvPSelectCreatureStatus;
    public _vMatchCreatureInfo vMineSelectInfo = []; // own picks so far
    public _vMatchCreatureInfo vEnemySelectInfo = []; // opponent's picks so far
    public int kMineSpirit;
    public int kEnemySpirit; // the side with more spirit acts first
    public bool bPreemtiveAttack; // true: the own side acts first
}

/// <summary>The client's <c>PvPBattleLoadingComplete</c>.</summary>
public class _stPvPBattleLoadingCompleteReq : IWireRecord;

/// <summary>The server's <c>PvPBattleLoadingComplete</c>.</summary>
public class _stPvPBattleLoadingCompleteAck : IWireRecord;

/// <summary>The server's <c>PvPBattleStart</c>.</summary>
public class _stPvPBattleStartAck : IWireRecord;

/// <summary>The client's <c>PvPBattleSkill</c>.</summary>
public class _stPvPBattleSkillReq : IWireRecord
{
    public ulong kAttackCreatureKey;
    public int kSkillType;
    public int kSkillID;
    public int kPositionX;
    public int kPositionY;
    public _vPvPBattleSkillCreatureInfo vTargetCreatureInfo = [];
}

/// <summary>What a skill did to one target.</summary>
public class _stPvPBattleSkillCreatureInfo : IWireRecord
{
    public ulong kCreatureKey;
    public float kDamage;
    public float kCreatureHP; // hit points after the hit
}

/// <summary>The server's <c>PvPBattleSkill</c>.</summary>
public class _stPvPBattleSkillAck : IWireRecord
{
    public ulong kAttackCreatureKey;
    public int kSkillType;
    public int kSkillID;
    public int kPositionX;
    public int kPositionY;
    public _vPvPBattleSkillCreatureInfo vTargetCreatureInfo = [];
}

/// <summary>The client's <c>PvPBattleMove</c>.</summary>
public class _stPvPBattleMoveReq : IWireRecord
{
    public ulong kMoveCreatureKey;
    public int kPositionX;
    public int kPositionY; // target grid cell
}

/// <summary>The server's <c>PvPBattleMove</c>.</summary>
public class _stPvPBattleMoveAck : IWireRecord
{
    public bool bActorFlag; // true: the move is the own side's
    public ulong kMoveCreatureKey;
    public int kPositionX;
    public int kPositionY;
}

/// <summary>The server's <c>PvPBattleWin</c>.</summary>
public class _stPvPBattleWinAck : IWireRecord
{
    public _stBattle stBattle = new();
    public _stPvPBattleRatingInfo stRatingInfo = new();
}

/// <summary>What a real-time battle did to rating and medals.</summary>
public class _stPvPBattleRatingInfo : IWireRecord
{
    public int kUpdateRatingPoint; // rating change
    public int kTotalRatingPoint;
    public DATA_PVP_RT_GRADE._enPvPGrade kRatingGrade;
    public ulong kUpdatePvPMedal; // medal change
    public ulong kTotalPvPMedal;
}

/// <summary>The server's <c>PvPBattleLose</c>.</summary>
public class _stPvPBattleLoseAck : IWireRecord
{
    public _stBattle stBattle = new();
    public _stPvPBattleRatingInfo stRatingInfo = new();
}

/// <summary>The client's <c>PvPBattleTurnEnd</c>.</summary>
public class _stPvPBattleTurnEndReq : IWireRecord
{
    public ulong kEndCreatureKey; // the creature whose turn ends
}

/// <summary>The server's <c>PvPBattleTurnEnd</c>.</summary>
public class _stPvPBattleTurnEndAck : IWireRecord
{
    public bool bActorFlag;
    public ulong kEndCreatureKey;
}

/// <summary>The server's <c>PvPBattleTeamGet</c>.</summary>
public class _stPvPBattleTeamGetAck : IWireRecord
{
    public _vMatchCreatureInfo vCreatureInfo = []; // the stored real-time team
}

/// <summary>The client's <c>PvPBattleTeamUpdate</c>.</summary>
public class _stPvPBattleTeamUpdateReq : IWireRecord
{
    public _vCreatureKey vCreatureKey = []; // the creature keys of the real-time team, in pick order
}

/// <summary>The server's <c>PvPBattleTeamUpdate</c>.</summary>
public class _stPvPBattleTeamUpdateAck : IWireRecord
{
    public _vCreatureKey vCreatureKey = [];
}

/// <summary>The client's <c>BattleArrayReward</c>.</summary>
public class _stBattleArrayRewardReq : IWireRecord
{
    public _stBattleArrayReward kRecvBattleArrayReward = new(); // world and star count of the star-gauge box claimed
}

/// <summary>The server's <c>BattleArrayReward</c>.</summary>
public class _stBattleArrayRewardAck : IWireRecord
{
    public _enBattleError kResult; // ERR_Success on success
    public _stBattleArrayReward kRecvBattleArrayReward = new();
}

/// <summary>The server's <c>ErrorBattle</c>.</summary>
public class _stBattleError : IWireRecord
{
    public _enBattleError enError;
}

/// <summary>The server's <c>InfiniteTowerGetInfo</c>.</summary>
public class _stTowerGetInfoAck : IWireRecord
{
    public bool bInfiniteTowerInitFlag;
    public byte kInfiniteTowerCashFlag; // non-zero: the account holds the tower's VIP status
    public _enPurifyState kPurifyEvent;
    public int kPurifyNum; // purification reward count
    public bool bLastRewardFlag; // true: the boss floor is open
    public byte kUpdateTowerDissCount; // sweeps used
    public CGameDateTime kTowerBeginTime;
    public CGameDateTime kTowerEndTime; // end of the current tower period
}

/// <summary>The server's <c>InfiniteTowerGetStageList</c>.</summary>
public class _stTowerGetStageListAck : IWireRecord
{
    public _vInfiniteTowerStage vTowerStage = [];
}

/// <summary>The client's <c>InfiniteTowerVIPReward</c>.</summary>
public class _stTowerVIPRewardReq : IWireRecord
{
    public DATA_MAP_STAGE._enMapStage kRewardStage; // the tower floor whose VIP reward is claimed
}

/// <summary>The server's <c>InfiniteTowerVIPReward</c>.</summary>
public class _stTowerVIPRewardAck : IWireRecord
{
    public DATA_MAP_STAGE._enMapStage kRewardStage;
}

/// <summary>The server's <c>InfiniteTowerPurifyReward</c>.</summary>
public class _stTowerPurifyRewardAck : IWireRecord
{
    public ulong kUpdateKey; // key count after the reward
    public _enPurifyState kPurifyEvent;
}

public partial class _vCharGold : NetArrayList<ulong>;
public partial class _vCharEventAsset : NetArrayList<ulong>;
public partial class _vCreatureItem : NetArrayList<_stCreatureItem>;
public partial class _vBattleCreature : NetArrayList<_stBattleCreature>;
public partial class _vRewardItem : NetArrayList<_stRewardItem>;
public partial class _vRewardCreatureItem : NetArrayList<_stRewardCreatureItem>;
public partial class _vPvPBattleSkillCreatureInfo : NetArrayList<_stPvPBattleSkillCreatureInfo>;

/// <summary>Whether an opponent was found.</summary>
public enum _enPvPMatchingStatus
{
    enMatching_Fail = 0,
    enMatching_Complete = 1,
}

/// <summary>Whether the picking of creatures is over.</summary>
public enum _enPvPSelectCreatureStatus
{
    enSelectCreature_Ing = 0, // picking goes on
    enSelectCreature_Complete = 1,
}

/// <summary>Why a battle request was refused. A code is also the id of its text.</summary>
[SuppressMessage("Design", "CA1069", Justification = "The protocol's numbers, of which it gives some two names.")]
public enum _enBattleError
{
    ERR_Success = 0,
    ERR_Inventory = 3029,
    ERR_InventoryFull = 3030,
    ERR_SameStage = 3031,
    ERR_KeyLack = 3032,
    ERR_StackMax = 3033,
    ERR_GameRewardType = 3034,
    ERR_TeamData = 3035,
    ERR_NotExistCreature = 3036,
    ERR_CalculateCreatureExp = 3037,
    ERR_CalculateUserExp = 3038,
    ERR_UserLevel = 3039,
    ERR_WinGrade_Zero = 3139,
    ERR_InsertItem = 3040,
    ERR_InsertFormation = 3041,
    ERR_UpdateItem = 3053,
    ERR_WrongItemType = 3042,
    ERR_WrongKeyCount = 3043,
    ERR_WrongCreatureItemType = 3044,
    ERR_InsertCreature = 3045,
    ERR_ItemNull = 3046,
    ERR_BattleReg = 3047,
    ERR_BattleUpdate = 3048,
    ERR_DBVarString = 3049,
    ERR_DB = 3244,
    ERR_DataItem = 2784,
    ERR_DataRewardList = 3050,
    ERR_DataMapStage = 3051,
    ERR_DataItemOption = 4886,
    ERR_DataGuildTribute = 6868,
    ERR_ItemInvenLack = 3893,
    ERR_CreatureInvenLack = 3894,
    ERR_CreatureTB = 3921,
    ERR_CreatureLimitTB = 3922,
    ERR_FixedConstantsTB = 4283,
    ERR_VIPTB = 6867,
    ERR_EventTB = 8800,
    ERR_BattleHack = 8504,
    ERR_NoCreateUser = 8505,
    ERR_NoCreateRoom = 8506,
    ERR_NoMathing = 8507,
    ERR_AlreadyCreature = 8508,
    ERR_NoRoom = 8509,
    ERR_WrongUserState = 8510,
    ERR_NotOpenBattleServer = 8511,
    ERR_NoPvPTeam = 8512,
    ERR_NoPvPTime = 8513,
    ERR_ShortPvPTeamCreatureCount = 8514,
    ERR_LackDia = 8515,
    ERR_PreRecvArrayReward = 8516,
    ERR_LackStarArrayReward = 8517,
    ERR_StrangeArrayRewardStage = 8518,
    ERR_ArrayRewardMailFail = 8519,
    ERR_LimitCharLevel15 = 9265,
    ERR_LimitCharLevel30 = 9266,
    ERR_WrongEnterLimit = 2809,
    ERR_NoDissipation = 9367,
    ERR_NoPurify = 9368,
    ERR_NoDisspationBossStage = 9376,
    ERR_EnterLimitWARRIOR = 9377,
    ERR_EnterLimitMAGE = 9378,
    ERR_EnterLimitSHOOTER = 9379,
    ERR_EnterLimitASSASIN = 9380,
    ERR_ADVCOOLTIME = 9482,
    ERR_Failed = 3052,
    _MAX_ = 3053,
}

/// <summary>Whether a purification's reward is still to be taken.</summary>
public enum _enPurifyState
{
    PURIFY_INPROGRESSING = 0,
    PURIFY_RECVED = 1, // reward taken
}
