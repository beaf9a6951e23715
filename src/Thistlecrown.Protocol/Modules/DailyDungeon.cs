namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the daily dungeon module.</summary>
[Module]
internal interface IDailyDungeon_CL2AG
{
    [Rmi(11602)] void DailyDungeonEnter(_stDailyDungeonEnterReq stReq);
    [Rmi(11607)] void DailyDungeonBattleEnter(_stDailyDungeonBattleEnterReq stReq);
    [Rmi(11613)] void DailyDungeonLoses(_stDailyDungeonLoseReq stReq);
    [Rmi(11618)] void DailyDungeonKeyCharge(_stDailyDungeonKeyChargeReq stReq);
}

/// <summary>What the server sends in the daily dungeon module.</summary>
[Module]
internal interface IDailyDungeon_AG2CL
{
    [Rmi(11605)] void DailyDungeonEnter(_stDailyDungeonEnterAck stAck);
    [Rmi(11611)] void DailyDungeonAlram(_stDailyDungeonAlramAck stAck);
    [Rmi(11616)] void DailyDungeonLoses(_stDailyDungeonLoseAck stAck);
    [Rmi(11623)] void DailyDungeonKeyCharge(_stDailyDungeonKeyChargeAck stAck);
    [Rmi(11628)] void ErrorDailyDungeon(_stDailyDungeonError stAck);
}

/// <summary>The client's <c>DailyDungeonEnter</c>.</summary>
public class _stDailyDungeonEnterReq : IWireRecord;

/// <summary>The server's <c>DailyDungeonEnter</c>.</summary>
public class _stDailyDungeonEnterAck : IWireRecord
{
    public _stDailyDungeonInfo stInfo = new();
}

/// <summary>The daily dungeon's counters with the day's stages.</summary>
public class _stDailyDungeonInfo : _stDailyDungeon
{
    public DATA_DUNGEON_GROUP_ENUM._enDungeonGroupType kDungeonGroup;
    public _vMapState vMapState = [];
    public CGameDateTime kServerTime;
}

/// <summary>The client's <c>DailyDungeonBattleEnter</c>.</summary>
public class _stDailyDungeonBattleEnterReq : IWireRecord
{
    public DATA_MAP_STAGE._enMapStage kMapStage; // the day's stage for the chosen difficulty
    public DATA_CREATURE_TEAM_TYPE._enCreatureTeamType kTeamIndex; // the active team: 0 to 5, other indexes sent as 0
}

/// <summary>The server's <c>DailyDungeonAlram</c>.</summary>
public class _stDailyDungeonAlramAck : IWireRecord;

/// <summary>The client's <c>DailyDungeonLoses</c>.</summary>
public class _stDailyDungeonLoseReq : IWireRecord
{
    public _stBattle stBattle = new(); // stage of the battle, win grade 0
}

/// <summary>The server's <c>DailyDungeonLoses</c>.</summary>
public class _stDailyDungeonLoseAck : IWireRecord
{
    public _stBattle stBattle = new();
}

/// <summary>The client's <c>DailyDungeonKeyCharge</c>.</summary>
public class _stDailyDungeonKeyChargeReq : IWireRecord;

/// <summary>The server's <c>DailyDungeonKeyCharge</c>.</summary>
public class _stDailyDungeonKeyChargeAck : IWireRecord
{
    public ulong kUpdateDia; // diamonds after the purchase
    public _stDailyDungeon stUpdateDungeonInfo = new(); // the day's entry state after the purchase
}

/// <summary>The server's <c>ErrorDailyDungeon</c>.</summary>
public class _stDailyDungeonError : IWireRecord
{
    public _enDailyDungeonError enError;
}

public partial class _vMapState : NetArrayList<DATA_MAP_STAGE._enMapStage>;

/// <summary>Why a daily-dungeon request was refused. A code is also the id of its text.</summary>
public enum _enDailyDungeonError
{
    ERR_Success = 0,
    ERR_SelectTeamPVP = 4263,
    ERR_DayType = 4264,
    ERR_VerifyDayType = 4265,
    ERR_RemainingCount = 4266,
    ERR_DungeonGroupMapStage = 4267,
    ERR_MapStageContents = 4268,
    ERR_BattleStart = 4269,
    ERR_DB = 4270,
    ERR_DataDailyDungeon = 4271,
    ERR_DataDungeonGroup = 4272,
    ERR_DataMapStage = 4273,
    ERR_Failed = 4274,
    _MAX_ = 4275,
}
