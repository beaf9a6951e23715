namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the game-master module.</summary>
[Module]
internal interface IGMTool_CL2AG
{
    [Rmi(51001)] void GM_Logon(_stGMLogon stReq);
    [Rmi(51018)] void GetHotTimeEventList();
    [Rmi(51027)] void TempBattleSkill(_stTempBattleSkillReq stReq);
    [Rmi(51032)] void TempBattleMove(_stTempBattleMoveReq stReq);
    [Rmi(51037)] void TempBattleTurnEnd(_stTempBattleTurnEndReq stReq);
}

/// <summary>What the server sends in the game-master module.</summary>
[Module]
internal interface IGMTool_AG2CL
{
    [Rmi(51006)] void GM_Logon(_stGMLogonResult stAck);
    [Rmi(51021)] void GetHotTimeEventList(_stGetHotTimeEventListAck stAck);
    [Rmi(51030)] void TempBattleSkill(_stTempBattleSkillAck stAck);
    [Rmi(51035)] void TempBattleMove(_stTempBattleMoveAck stAck);
    [Rmi(51040)] void TempBattleTurnEnd(_stTempBattleTurnEndAck stAck);
}

/// <summary>The client's <c>GM_Logon</c>.</summary>
public class _stGMLogon : IWireRecord
{
    public string sID = "";
    public string sPW = "";
}

/// <summary>The server's <c>GM_Logon</c>.</summary>
public class _stGMLogonResult : IWireRecord
{
    public string sID = "";
    public string sPW = "";
    public string sIP = "";
    public ulong nGMUserNo;
    public byte nGMGrade;
}

/// <summary>The server's <c>GetHotTimeEventList</c>.</summary>
public class _stGetHotTimeEventListAck : IWireRecord
{
    public _vHotTimeEventInfo vEventList = [];
}

/// <summary>The client's <c>TempBattleSkill</c>.</summary>
public class _stTempBattleSkillReq : IWireRecord;

/// <summary>The server's <c>TempBattleSkill</c>.</summary>
public class _stTempBattleSkillAck : IWireRecord;

/// <summary>The client's <c>TempBattleMove</c>.</summary>
public class _stTempBattleMoveReq : IWireRecord;

/// <summary>The server's <c>TempBattleMove</c>.</summary>
public class _stTempBattleMoveAck : IWireRecord;

/// <summary>The client's <c>TempBattleTurnEnd</c>.</summary>
public class _stTempBattleTurnEndReq : IWireRecord;

/// <summary>The server's <c>TempBattleTurnEnd</c>.</summary>
public class _stTempBattleTurnEndAck : IWireRecord;
