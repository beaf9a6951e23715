namespace Thistlecrown.Net;

public delegate void TXQLOG(string msg);

public delegate void TXQLOG_PACKET(string msg);

/// <summary>The network log. Its lines are dropped until a sink is installed.</summary>
public static class TQX_LOG
{
    public static TXQLOG? m_LogDelegate;
    public static TXQLOG_PACKET? m_LogPacketDelegate;

    public static void WriteLog(string msg) => m_LogDelegate?.Invoke(msg);

    public static void WriteLogPacket(ushort nPacketID, ushort nPacketSize) =>
        m_LogPacketDelegate?.Invoke($"PacketID:{nPacketID} PacketSize:{nPacketSize}");
}
