using static Thistlecrown.Net.PacketRingBuffer._enIsValidPacket;

namespace Thistlecrown.Net;

/// <summary>The buffer layer of a connection: a send ring, a receive ring, and the pump that hands on whole packets.</summary>
public abstract class NetWorkBase
{
    private const uint RingChunks = 6;
    private const int m_nSendMAXTryCount = 10;
    private const uint MaxWriteSize = Packet.MaxSize - 1;
    private const int MaxExtraReads = 4;

    protected readonly byte[] m_recvBuffer = new byte[Packet.MaxSize];
    protected readonly PacketRingBuffer m_recvRingBuffer = new(RingChunks);
    protected readonly PacketRingBuffer m_sendRingBuffer = new(RingChunks);
    protected INetworkEvent? m_NetEvent;

    private readonly byte[] m_PacketParserBuffer = new byte[Packet.MaxSize];
    private readonly CPacketReader m_pkReader;

    protected NetWorkBase() => m_pkReader = new CPacketReader(m_PacketParserBuffer);

    public INetworkEvent? NetEventAttr
    {
        get => m_NetEvent;
        set => m_NetEvent = value;
    }

    /// <summary>Where a lost connection is recorded; null while nobody keeps the status.</summary>
    protected virtual IConnectionStatus? Status => null;

    public void NetWorkBaseClear()
    {
        m_recvRingBuffer.Clear();
        m_sendRingBuffer.Clear();
    }

    /// <summary>Queues all of the bytes or none, and flushes at once.</summary>
    public bool Send(byte[] buf, uint size)
    {
        if (!m_sendRingBuffer.WriteDataToBuffer(buf, size)) return false;

        InnerSendMsg();
        return true;
    }

    public void InnerSendMsg()
    {
        for (var pass = 0; pass < m_nSendMAXTryCount; pass++)
        {
            var size = Math.Min(m_sendRingBuffer.GetLinearReadableDataSize(), MaxWriteSize);
            if (size == 0) return;

            var sent = _InnerSend(m_sendRingBuffer.m_PacketBuffer, m_sendRingBuffer.m_ReadPosition, (int)size);
            if (sent > 0) m_sendRingBuffer.DataSendedFromICOP((uint)sent);
        }
    }

    /// <summary>
    /// Flushes, reads and delivers every whole packet. It reads on after a handler has closed the socket: the loss that this
    /// reports is what keeps a closed session from quitting the application.
    /// </summary>
    public void BaseDoWork()
    {
        InnerSendMsg();
        _InnerRecv();

        for (var extraReads = 0; extraReads <= MaxExtraReads; extraReads++)
        {
            if (!DeliverPackets() || _InnerRecv() < 1) return;
        }
    }

    /// <summary>Writes to the connection and returns how many bytes it took.</summary>
    protected abstract int _InnerSend(byte[] buf, int nOffset, int nSize);

    /// <summary>Reads once into the receive ring and returns how many bytes came.</summary>
    protected abstract int _InnerRecv();

    protected void ReportLoss(string logLine)
    {
        TQX_LOG.WriteLog(logLine);
        if (Status is { ConnectionState: not enInternetConnect.TryQuit } status) status.ConnectionState = enInternetConnect.DisConnection;
        m_NetEvent?.OnNetClose();
    }

    private bool DeliverPackets()
    {
        while (true)
        {
            var framing = m_recvRingBuffer.GetNewPacket(m_PacketParserBuffer);
            if (framing == enIsValidPacket_Error)
            {
                // There is no way to find the start of the next packet.
                ReportLoss("BaseDoWork - invalid packet length");
                return false;
            }

            if (framing != enIsValidPacket_Valid) return true;
            m_NetEvent?.OnPacketParser(m_pkReader);
        }
    }
}
