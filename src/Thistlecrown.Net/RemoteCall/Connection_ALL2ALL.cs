/*
 * Writes and decodes the five messages of the handshake and the heartbeat. A Proxy method puts its
 * fields into a CPacketWriter and hands that to the host, while the Stub reads the same fields in
 * the same order and calls an abstract handler. The receiver relies on order and width alone, so a
 * change to one side needs the same change on the other. In the handshake the request draws out a
 * GUID, and the answer to that GUID brings the verdict and the cipher seed.
 */
namespace Thistlecrown.Net;

/// <summary>The handshake that opens every connection, and the heartbeat. These messages always travel in the clear.</summary>
public static class Connection_ALL2ALL
{
    /// <summary>The result with which a server accepts the client's build.</summary>
    public const byte Accepted = 1;

    /// <summary>The module's message numbers.</summary>
    public enum RmiID
    {
        /// <summary>
        /// The lowest and highest members also bound the range by which HalvoNetService finds this
        /// stub. Number 14 lies inside that range without a member, so it reaches the stub and is
        /// turned down there.
        /// </summary>
        Rmi_ConnectGUIDReq = 11,
        Rmi_ConnectGUIDAck = 12,
        Rmi_ConnectGUIDRet = 13,
        Rmi_HeartBeatReq = 15,
        Rmi_HeartBeatAck = 16,
    }

    /// <summary>The sender, for either end.</summary>
    public class Proxy : IRmiProxy
    {
        public bool ConnectGUIDReq() => Send(new CPacketWriter(RmiID.Rmi_ConnectGUIDReq));

        public bool ConnectGUIDAck(GUID guid)
        {
            var pk = new CPacketWriter(RmiID.Rmi_ConnectGUIDAck);
            pk.Write(guid);
            return Send(pk);
        }

        public bool ConnectGUIDRet(byte ret, HostID AssignedRemoteID, ushort Seed)
        {
            var pk = new CPacketWriter(RmiID.Rmi_ConnectGUIDRet);
            pk.Write(ret);
            // An enum does not convert to a number by itself; the cast selects the 32-bit overload
            // that matches the Stub's int read.
            pk.Write((int)AssignedRemoteID);
            pk.Write(Seed);
            return Send(pk);
        }

        public bool HeartBeatReq(uint nPing) => SendPing(RmiID.Rmi_HeartBeatReq, nPing);

        public bool HeartBeatAck(uint nPing) => SendPing(RmiID.Rmi_HeartBeatAck, nPing);

        public string GetProxyName() => nameof(Connection_ALL2ALL);

        public bool GetRmiName(RmiID rmiID, string RmiNameOut) => Enum.IsDefined(rmiID);

        private bool SendPing(RmiID message, uint nPing)
        {
            var pk = new CPacketWriter(message);
            pk.Write(nPing);
            return Send(pk);
        }

        /// <summary>
        /// AttachProxy must have set the host first, or this throws. Clear sending is needed
        /// because the seed arrives only with ConnectGUIDRet. The host releases the writer, so
        /// nobody may use it afterwards.
        /// </summary>
        private bool Send(CPacketWriter pk) => m_RmiHost!.Send(ref pk, false);
    }

    /// <summary>The receiver, for either end.</summary>
    public abstract class Stub : IRmiStub
    {
        public override ushort GetFirstRmiID() => (ushort)RmiID.Rmi_ConnectGUIDReq;

        /// <summary>
        /// A message numbered above 16 needs a new bound here, or its packets never reach this
        /// stub.
        /// </summary>
        public override ushort GetLastRmiID() => (ushort)RmiID.Rmi_HeartBeatAck;

        /// <summary>
        /// True means that the number is known; what the handler returns is dropped. Fields are
        /// read before the handler runs, so a PacketException from a short body leaves the handler
        /// uncalled.
        /// </summary>
        public override bool ProcessReceivedPacket(CPacketReader pk)
        {
            switch ((RmiID)pk.GetID())
            {
                case RmiID.Rmi_ConnectGUIDReq:
                    Rmi_ConnectGUIDReq();
                    return true;
                case RmiID.Rmi_ConnectGUIDAck:
                    var guid = new GUID();
                    pk.Read(guid);
                    Rmi_ConnectGUIDAck(guid);
                    return true;
                case RmiID.Rmi_ConnectGUIDRet:
                    pk.Read(out byte ret);
                    pk.Read(out int remoteID);
                    pk.Read(out ushort seed);
                    // The cast checks nothing, so ids without a named member, such as 4, pass
                    // through unchanged.
                    Rmi_ConnectGUIDRet(ret, (HostID)remoteID, seed);
                    return true;
                case RmiID.Rmi_HeartBeatReq:
                    pk.Read(out uint ping);
                    Rmi_HeartBeatReq(ping);
                    return true;
                case RmiID.Rmi_HeartBeatAck:
                    pk.Read(out uint echo);
                    Rmi_HeartBeatAck(echo);
                    return true;
                default:
                    return false;
            }
        }

        public abstract bool Rmi_ConnectGUIDReq();

        public abstract bool Rmi_ConnectGUIDAck(GUID guid);

        public abstract bool Rmi_ConnectGUIDRet(byte ret, HostID AssignedRemoteID, ushort Seed);

        public abstract bool Rmi_HeartBeatReq(uint nPing);

        public abstract bool Rmi_HeartBeatAck(uint nPing);
    }
}
