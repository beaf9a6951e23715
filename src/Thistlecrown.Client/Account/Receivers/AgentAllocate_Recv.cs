namespace Thistlecrown.Client;

/// <summary>Follows the agent manager's word on which server to play on.</summary>
public class AgentAllocate_Recv : AgentAllocate_AM2CL.Stub
{
    /// <summary><paramref name="sData"/> is the agent's address, or the message to show while the servers are down.</summary>
    public override bool Rmi_AgentAllocate(_enAgentAllocateResult enResult, string sData, int nPort)
    {
        if (enResult == _enAgentAllocateResult.enAgentAllocateResult_AgentIP)
        {
            var net = CNetManager.Instance;
            net.SetReconnectInfo(sData, nPort);
            net.ConnectToServer(sData, nPort);
            net.m_enAgentAllocateState = _enAgentAllocateResult.enAgentAllocateResult_ImAgent;
        }
        else if (enResult == _enAgentAllocateResult.enAgentAllocateResult_Check)
        {
            var box = SystemPopupWindow.Instance;
            if (box != null) box.OpenSystemCheckPopup(enSystemPopupType.Ok, "NETWORK", sData, OnExitGame);
        }
        return true;
    }

    /// <summary>Closing the notice that the servers are down ends the game.</summary>
    public void OnExitGame(enSystemMessageFlag flag) => App.Quit();
}
