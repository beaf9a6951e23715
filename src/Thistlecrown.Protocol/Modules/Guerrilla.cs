namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the guerrilla module.</summary>
[Module]
internal interface IGuerrilla_CL2AG
{
    [Rmi(16406)] void GetGuerrillaList(_stGetGuerrillaListReq stReq);
    [Rmi(16413)] void RewardGuerrilla(_stRewardGuerrillaReq stReq);
}

/// <summary>What the server sends in the guerrilla module.</summary>
[Module]
internal interface IGuerrilla_AG2CL
{
    [Rmi(16404)] void OccurGuerrilla();
    [Rmi(16411)] void GetGuerrillaList(_stGetGuerrillaListAck stAck);
    [Rmi(16418)] void RewardGuerrilla(_stRewardGuerrillaAck stAck);
    [Rmi(16422)] void ErrorGuerrilla(_enGuerrillaError enGuerrillaError);
}

/// <summary>The client's <c>GetGuerrillaList</c>.</summary>
public class _stGetGuerrillaListReq : IWireRecord;

/// <summary>The server's <c>GetGuerrillaList</c>.</summary>
public class _stGetGuerrillaListAck : IWireRecord;

/// <summary>The client's <c>RewardGuerrilla</c>.</summary>
public class _stRewardGuerrillaReq : IWireRecord;

/// <summary>The server's <c>RewardGuerrilla</c>.</summary>
public class _stRewardGuerrillaAck : IWireRecord;

/// <summary>Why a guerrilla request was refused.</summary>
public enum _enGuerrillaError
{
    enGuerrillaError_MAX = 0,
}
