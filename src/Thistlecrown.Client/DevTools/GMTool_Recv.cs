namespace Thistlecrown.Client;

/// <summary>The game-master module's answers: only the hot-time list is handed on, once, to a callback that the game never sets.</summary>
public class GMTool_Recv : GMTool_AG2CL.Stub
{
    public DelegateServerRecv<_stGetHotTimeEventListAck>? OnHotTimeEvent;

    public override bool Rmi_GM_Logon(_stGMLogonResult stAck) => true;

    public override bool Rmi_GetHotTimeEventList(_stGetHotTimeEventListAck stAck) => Receiving.HandOnOnce(ref OnHotTimeEvent, stAck);

    public override bool Rmi_TempBattleSkill(_stTempBattleSkillAck stAck) => true;

    public override bool Rmi_TempBattleMove(_stTempBattleMoveAck stAck) => true;

    public override bool Rmi_TempBattleTurnEnd(_stTempBattleTurnEndAck stAck) => true;
}
