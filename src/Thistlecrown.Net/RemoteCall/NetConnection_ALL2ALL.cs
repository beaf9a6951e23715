/*
 * Answers the server's GUID request and heartbeats through the service's connect proxy, and turns
 * the server's verdict into a seed and a join result.
 */
namespace Thistlecrown.Net;

/// <summary>The client's side of the handshake and the heartbeat.</summary>
public class NetConnection_ALL2ALL(HalvoNetService m_service) : Connection_ALL2ALL.Stub
{
    public override bool Rmi_ConnectGUIDReq()
    {
        m_service.GetConnectProxy().ConnectGUIDAck(m_service.GetClientGuid());
        return true;
    }

    public override bool Rmi_ConnectGUIDAck(GUID guid) => true;

    public override bool Rmi_ConnectGUIDRet(byte ret, HostID AssignedRemoteID, ushort Seed)
    {
        var accepted = ret == Connection_ALL2ALL.Accepted;
        // The seed must be set before OnJoinServerComplete, since that callback may already send
        // enciphered packets.
        if (accepted) m_service.SetSeed(Seed);
        m_service.OnJoinServerComplete(accepted ? _enOnJoinServerComplete.OK : _enOnJoinServerComplete.Bad_Session_GUID);
        return true;
    }

    public override bool Rmi_HeartBeatReq(uint nPing)
    {
        m_service.GetConnectProxy().HeartBeatAck(nPing);
        return true;
    }

    public override bool Rmi_HeartBeatAck(uint nPing) => true;
}
