namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the channel move module.</summary>
[Module]
internal interface IChannelMove_CL2AG
{
    [Rmi(2002)] void ChannelMove(int nToChannelNo);
    [Rmi(2181)] void ClientMoveSocial_Test(int nSerial);
}

/// <summary>What the server sends in the channel move module.</summary>
[Module]
internal interface IChannelMove_AG2CL
{
    [Rmi(2015)] void ChannelMove_End(int nToChannelNo, _enChannelMoveResult enResult);
    [Rmi(2190)] void ClientMoveSocial_Test(int nSerial);
    [Rmi(2194)] void ClientMoveSocial_Test2(int nSerial);
    [Rmi(2198)] void ClientMoveSocial_Test3(int nSerial);
}

/// <summary>How a change of channel went.</summary>
public enum _enChannelMoveResult
{
    enChannelMoveResult_OK = 0,
    enChannelMoveResult_Moveing = 1,
    enChannelMoveResult_Failed = 2,
}
