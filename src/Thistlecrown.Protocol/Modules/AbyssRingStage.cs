namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the abyss ring stage module.</summary>
[Module]
internal interface IAbyssRingStage_CL2AG
{
    [Rmi(9701)] void AbyssStagePowerRefrash(_stAbyssStagePowerRefrashReq stReq);
    [Rmi(9711)] void AbyssStagePVPPowerRefrash(_stAbyssStagePVPPowerRefrashReq stReq);
    [Rmi(9751)] void AbyssStageEnter(_stAbyssStageEnterReq stReq);
    [Rmi(9771)] void AbyssStageStart(_stAbyssStageStartReq stReq);
    [Rmi(9791)] void AbyssStageEnd(_stAbyssStageEndReq stReq);
    [Rmi(9811)] void AbyssStageReward(_stAbyssStageRewardReq stReq);
    [Rmi(9831)] void AbyssStageReset(_stAbyssStageResetReq stReq);
}

/// <summary>What the server sends in the abyss ring stage module.</summary>
[Module]
internal interface IAbyssRingStage_AG2CL
{
    [Rmi(9706)] void AbyssStagePowerRefrash(_stAbyssStagePowerRefrashAck stAck);
    [Rmi(9716)] void AbyssStagePVPPowerRefrash(_stAbyssStagePVPPowerRefrashAck stAck);
    [Rmi(9756)] void AbyssStageEnter(_stAbyssStageEnterAck stAck);
    [Rmi(9776)] void AbyssStageStart(_stAbyssStageStartAck stAck);
    [Rmi(9796)] void AbyssStageEnd(_stAbyssStageEndAck stAck);
    [Rmi(9816)] void AbyssStageReward(_stAbyssStageRewardAck stAck);
    [Rmi(9836)] void AbyssStageReset(_stAbyssStageResetAck stAck);
    [Rmi(9852)] void AbyssAlram(_stAbyssAlramAck stAck);
    [Rmi(10162)] void ErrorAbyss(_stAbyssError stAck);
}

/// <summary>The client's <c>AbyssStagePowerRefrash</c>.</summary>
public class _stAbyssStagePowerRefrashReq : IWireRecord
{
    public DATA_CREATURE_TEAM_TYPE._enCreatureTeamType kTeamIndex; // index of the own team with the best ring power
    public uint kRefrashPower; // that team's power
}

/// <summary>The server's <c>AbyssStagePowerRefrash</c>.</summary>
public class _stAbyssStagePowerRefrashAck : IWireRecord
{
    public _enAbyssErr kResult;
    public uint kCurrPower;
    public uint kRefrashPower; // the power the server now holds
}

/// <summary>The client's <c>AbyssStagePVPPowerRefrash</c>.</summary>
public class _stAbyssStagePVPPowerRefrashReq : IWireRecord
{
    public uint kRefrashPVPPower; // the arena team's power
}

/// <summary>The server's <c>AbyssStagePVPPowerRefrash</c>.</summary>
public class _stAbyssStagePVPPowerRefrashAck : IWireRecord
{
    public _enAbyssErr kResult;
    public uint kCurrPVPPower;
    public uint kRefrashPVPPower;
}

/// <summary>The client's <c>AbyssStageEnter</c>.</summary>
public class _stAbyssStageEnterReq : IWireRecord
{
    public bool IsRetryDungeon; // true: enter the ring in its retry state
}

/// <summary>The server's <c>AbyssStageEnter</c>.</summary>
public class _stAbyssStageEnterAck : IWireRecord
{
    public _enAbyssErr kResult;
    public DATA_ABYSS.enIndex kAbyssStageID; // the current stage
    public CAbyssRingStage kAbyssRingStage = new(); // the current stage's opponent
    public DATA_ABYSS_RESETCOST.RESETCOUNT kAbyssRestResetCount; // resets used, key of the reset-cost row
    public uint kUserBattlePower; // the account's recorded team power
    public bool IsRetryDungeon;
}

/// <summary>An opponent in the abyss ring.</summary>
public class CAbyssRingStage : IWireRecord
{
    public ulong kCharNo;
    public DATA_CREATURE_NEWVER._enIndex kLeaderCreatureID;
    public string kCharName = "";
    public ushort kCharLevel;
    public DATA_VIP._enVIPGrade kCharVIPLevel;
    public DATA_PVP_GRADE._enPvPGrade kCharPVPGrade;
    public uint kCharPower;
    public _vAbyssCreature vAbyssCreature = [];
}

/// <summary>A creature of an abyss opponent.</summary>
public class _stAbyssCreature : IWireRecord
{
    public DATA_CREATURE_NEWVER._enIndex kCreatureID;
    public byte kCreatureLevel;
    public byte kCreatureForce; // reinforcement
    public byte kCreatureTeamPos; // team position
    public byte kCreatureTeamOrder; // attack order
    public byte kCreatureAwake;
    public _vAbyssItem vEquipItems = [];
}

/// <summary>An item that an abyss opponent's creature wears.</summary>
public class _stAbyssItem : IWireRecord
{
    public DATA_ITEM_NEW.enIndex kItemID;
    public uint kItemForce; // upgrade level
    public _vAbyssItemOptions vItemOptions = [];
}

/// <summary>One option of such an item.</summary>
public class _stAbyssItemOption : IWireRecord
{
    public DATA_ITEM_OPTION._enItemOption kOptionID;
    public byte kOptionNo;
}

/// <summary>The client's <c>AbyssStageStart</c>.</summary>
public class _stAbyssStageStartReq : IWireRecord
{
    public DATA_ABYSS.enIndex kAbyssStageID; // the stage to fight
    public ulong kDestCharNo; // account number of the stage's opponent
}

/// <summary>The server's <c>AbyssStageStart</c>.</summary>
public class _stAbyssStageStartAck : IWireRecord
{
    public _enAbyssErr kResult;
    public DATA_ABYSS.enIndex kAbyssStageID;
    public CAbyssRingStage kAbyssRingStage = new();
    public ulong kBattleSerialKey; // identifies the battle; sent back in the end request
}

/// <summary>The client's <c>AbyssStageEnd</c>.</summary>
public class _stAbyssStageEndReq : IWireRecord
{
    public DATA_ABYSS.enIndex kAbyssStageID;
    public ulong kDestCharNo;
    public _enAbyssStageResult kStageResult;
    public ulong kBattleSerialKey; // echo of the start answer's key
    public bool bBonusCreatureClass; // true on a win with the army type of the day's bonus
}

/// <summary>The server's <c>AbyssStageEnd</c>.</summary>
public class _stAbyssStageEndAck : IWireRecord
{
    public _enAbyssErr kResult;
    public DATA_ABYSS.enIndex kAbyssStageCurrID; // the stage fought
    public DATA_ABYSS.enIndex kAbyssStageNextID;
    public _enAbyssStageResult kStageResult;
    public _vMailWealth vAddWealth = []; // currencies gained
    public _vMailWealth vResultWealth = []; // the totals after
    public CAbyssRingStage kAbyssRingStage = new(); // the next opponent
    public bool bBonusCreatureClass;
}

/// <summary>The client's <c>AbyssStageReward</c>.</summary>
public class _stAbyssStageRewardReq : IWireRecord
{
    public DATA_ABYSS.enIndex kAbyssStageID; // the treasure stage opened
}

/// <summary>The server's <c>AbyssStageReward</c>.</summary>
public class _stAbyssStageRewardAck : IWireRecord
{
    public _enAbyssErr kResult;
    public DATA_ABYSS.enIndex kAbyssStageCurrID;
    public DATA_ABYSS.enIndex kAbyssStageNextID;
    public CAbyssRingStage kAbyssRingStage = new();
}

/// <summary>The client's <c>AbyssStageReset</c>.</summary>
public class _stAbyssStageResetReq : IWireRecord
{
    public bool bAdvertisingFlag; // true: the reset is paid by a watched advertisement
}

/// <summary>The server's <c>AbyssStageReset</c>.</summary>
public class _stAbyssStageResetAck : IWireRecord
{
    public _enAbyssErr kResult;
    public DATA_ABYSS_RESETCOST.RESETCOUNT kAbyssRestResetCount;
    public DATA_ABYSS.enIndex kCurrStageID; // the stage after the reset
    public CAbyssRingStage kAbyssRingStage = new();
    public ulong kResultDia; // diamonds after the reset
    public CGameDateTime kAdvArenaDate; // end of the advertisement cool-down of the reset
}

/// <summary>The server's <c>AbyssAlram</c>.</summary>
public class _stAbyssAlramAck : IWireRecord;

/// <summary>The server's <c>ErrorAbyss</c>.</summary>
public class _stAbyssError : IWireRecord
{
    public _enAbyssErr enError;
}

public partial class _vAbyssCreature : NetArrayList<_stAbyssCreature>;
public partial class _vAbyssItem : NetArrayList<_stAbyssItem>;
public partial class _vAbyssItemOptions : NetArrayList<_stAbyssItemOption>;

/// <summary>Why an abyss-ring request was refused. A code is also the id of its text.</summary>
public enum _enAbyssErr
{
    enAbyssERR_Success = 0,
    enAbyssERR_LowPower = 6691,
    enAbyssERR_LowPVPPower = 6692,
    enAbyssERR_StrangeAreaTeamIndex = 6693,
    enAbyssERR_NotFoundTeam = 6694,
    enAbyssERR_NotMatchPower = 6695,
    enAbyssERR_NotMatchPVPPower = 6696,
    enAbyssERR_NotFoundCreature = 6697,
    enAbyssERR_NotFoundItem = 6698,
    enAbyssERR_PVPTeamSave = 6699,
    enAbyssERR_NotFoundUser = 6700,
    enAbyssERR_NotFoundUserAbyssInfo = 6701,
    enAbyssERR_NotMatchAbyssInfo = 6702,
    enAbyssERR_NotFoundDestUser = 6703,
    enAbyssERR_TeamConvert = 6704,
    enAbyssERR_NotNormalStage = 6705,
    enAbyssERR_NotRewardStage = 6706,
    enAbyssERR_RewardMailCreate = 6707,
    enAbyssERR_NotResetCount = 6708,
    enAbyssERR_LackDia = 6709,
    enAbyssERR_Double = 6720,
    enAbyssERR_CreatureTB = 6710,
    enAbyssERR_ItemTB = 6711,
    enAbyssERR_AbyssTB = 6712,
    enAbyssERR_FixedTB = 6713,
    enAbyssERR_VIPResetCountTB = 6714,
    enAbyssERR_ResetCostTB = 6715,
    enAbyssERR_RewardTB = 6716,
    enAbyssERR_DB = 6717,
    enAbyssERR_AdvCoolTime = 9482,
}

/// <summary>How an abyss ring battle ended.</summary>
public enum _enAbyssStageResult
{
    enAbyssStageResult_None = 0,
    enAbyssStageResult_Win = 1,
    enAbyssStageResult_Lose = 2,
}
