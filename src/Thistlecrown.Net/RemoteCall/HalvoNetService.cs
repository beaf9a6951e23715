/*
 * Joins the remote-call modules to the socket transport. Outgoing packets come from a proxy to
 * Send, are enciphered if asked, and are copied into the send ring. Incoming ones come from the
 * transport's pump to OnPacketParser, which picks the stub whose number range holds the message.
 * The handshake stub sets the cipher seed and reports the outcome through OnJoinServerComplete, so
 * enciphered sending should wait for that call.
 */
namespace Thistlecrown.Net;

/// <summary>How a connect and its handshake ended.</summary>
public enum _enOnJoinServerComplete
{
    OK = 0,
    Connection_Failed = 1,
    Bad_Session_GUID = 2,
}

/// <summary>Why a connection closed.</summary>
public enum _enOnLeaveServer
{
    Unknowned = 0,
    Disconnect_Local = 1,
    Disconnect_Server = 2,
}

/// <summary>The client end of the remote-call protocol: it enciphers what proxies send and routes what arrives to the stubs.</summary>
public abstract class HalvoNetService : NetSocketWarp, INetworkEvent, IRmiHost
{
    private readonly Connection_ALL2ALL.Proxy m_ConnectProxy = new();
    private readonly Connection_ALL2ALL.Stub m_ConnectStub;
    private readonly List<IRmiStub> m_StubList = [];
    private readonly CPacketEncrypt m_PacketEncrypt;
    /// <summary>
    /// Makes enciphering and queueing one step, so packets enter the ring in the order in which
    /// they used the key stream.
    /// </summary>
    private readonly Lock m_SendLock = new();

    protected HalvoNetService(CPacketEncrypt cipher)
    {
        m_PacketEncrypt = cipher;
        // The transport reports to this object from here on, which must hold before a connect is
        // tried.
        NetEventAttr = this;
        m_ConnectStub = new NetConnection_ALL2ALL(this);
        AttachProxy(m_ConnectProxy);
        AttachStub(m_ConnectStub);
    }

    /// <summary>How many packets of each number have arrived; null until <see cref="UsePacketRecvStatus"/>.</summary>
    public Dictionary<ushort, int>? m_mPacketIDRecvStatus { get; private set; }

    public bool AttachProxy(IRmiProxy? proxy)
    {
        proxy?.SetRmiHost(this);
        return proxy != null;
    }

    public bool AttachStub(IRmiStub? stub)
    {
        if (stub == null) return false;
        // Only a range with both ends equal is refused: a second 11 to 16 fails, but 11 to 20
        // would be added. GetStub takes the first match, so modules should keep their ranges
        // apart.
        if (m_StubList.Any(s => s.GetFirstRmiID() == stub.GetFirstRmiID() && s.GetLastRmiID() == stub.GetLastRmiID())) return false;

        stub.SetRmiHost(this);
        m_StubList.Add(stub);
        return true;
    }

    public Connection_ALL2ALL.Proxy GetConnectProxy() => m_ConnectProxy;

    /// <summary>
    /// A second call keeps the counts gathered so far.
    /// </summary>
    public void UsePacketRecvStatus() => m_mPacketIDRecvStatus ??= [];

    public void SetSeed(ushort seed)
    {
        m_PacketEncrypt.SetDecryptSeed(seed);
        m_PacketEncrypt.SetEncryptSeed(seed);
    }

    public virtual void OnConnectError(int nError) => OnJoinServerComplete(_enOnJoinServerComplete.Connection_Failed);

    /// <summary>
    /// Buffers and socket are cleared before OnLeaveServer, so its handler finds the connection
    /// closed. Each pump over a closed socket reports the loss again, so overrides must bear
    /// repeated calls.
    /// </summary>
    public virtual void OnNetClose()
    {
        if (Status is { } status) status.IsGameConnect = false;
        NetWorkBaseClear();
        CloseSocket();
        OnLeaveServer(_enOnLeaveServer.Disconnect_Server);
    }

    public virtual void OnPacketParser(CPacketReader pkReader)
    {
        // The header is read first because the number and size used below belong to the packet now
        // in the shared buffer.
        pkReader.ReadHeader();
        var number = pkReader.GetID();
        TQX_LOG.WriteLogPacket(number, pkReader.GetSize());
        // Counting precedes the stub search, so numbers that no stub handles are counted too.
        if (m_mPacketIDRecvStatus is { } counts) counts[number] = counts.GetValueOrDefault(number) + 1;

        if (GetStub(pkReader) is not { } stub)
        {
            TQX_LOG.WriteLog("OnPacketParser findStub null");
            return;
        }

        // The packet has already left the ring, so a malformed body costs only itself and the next
        // packet starts in the right place. Exceptions of other types go on to the caller of the
        // pump.
        try
        {
            stub.ProcessReceivedPacket(pkReader);
        }
        catch (PacketException error)
        {
            TQX_LOG.WriteLog(error.Message);
        }
    }

    public virtual bool Send(ref CPacketWriter pk, bool bEncrpyt)
    {
        try
        {
            pk.SetSize();
            lock (m_SendLock) return Enqueue(pk.GetBuf(), pk.GetSize(), bEncrpyt);
        }
        finally
        {
            // The ring holds its own copy by now, so the writer can be released whether the packet
            // was queued, refused or an exception was thrown.
            pk.Release();
        }
    }

    public virtual bool SendJson(string mString) => true;

    public abstract void OnJoinServerComplete(_enOnJoinServerComplete result);

    public abstract void OnLeaveServer(_enOnLeaveServer reason);

    public abstract GUID GetClientGuid();

    private IRmiStub? GetStub(CPacketReader pk) => m_StubList.Find(s => s.GetFirstRmiID() <= pk.GetID() && pk.GetID() <= s.GetLastRmiID());

    private bool Enqueue(byte[] packet, ushort size, bool encipher)
    {
        var position = m_PacketEncrypt.GetEncryptSeed();
        // The header stays in the clear because the ring reads the length from it to cut packets.
        // Of a 20-byte packet, the 16 bytes from offset 4 are enciphered in place.
        if (encipher) m_PacketEncrypt.Encrypt(packet, Packet.HeaderSize, size - Packet.HeaderSize);
        // True means queued, not delivered; false means that the ring lacked room for the whole
        // packet.
        if (Send(packet, size)) return true;

        // The server never sees a refused packet, so the key stream must not move.
        m_PacketEncrypt.SetEncryptSeed(position);
        return false;
    }
}
