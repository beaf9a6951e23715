namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the agent allocate module.</summary>
[Module]
internal interface IAgentAllocate_CL2AM
{
    [Rmi(4602)] void AgentAllocate();
}

/// <summary>What the server sends in the agent allocate module.</summary>
[Module]
internal interface IAgentAllocate_AM2CL
{
    [Rmi(4603)] void AgentAllocate(_enAgentAllocateResult enResult, string sData, int nPort);
}

/// <summary>The agent manager's answer to a client that asks for a server.</summary>
public enum _enAgentAllocateResult
{
    enAgentAllocateResult_AgentIP = 0,
    enAgentAllocateResult_ImAgent = 1,
    enAgentAllocateResult_None = 2,
    enAgentAllocateResult_Check = 3,
    enAgentAllocateResult_ReConnect = 4,
}
