namespace Thistlecrown.Net;

/// <summary>
/// The transport over a native socket plug-in. No such plug-in ships with the game: its entry points all answer 0, so it
/// connects to nothing and carries nothing.
/// </summary>
public class NetSocketWarpNative : NetWorkBase, INetWorkBase
{
    public int m_nSendByteCount;
    public int m_nRecvByteCount;

    public NetSocketWarpNative() => DLL_Init();

    public bool ConnectTcp(string sIP, int kPort) => true;

    public void DisConnect()
    {
        m_nSendByteCount = 0;
        m_nRecvByteCount = 0;
    }

    /// <summary>Advanced once a frame: waits one frame, then reports a loss if the plug-in could not connect.</summary>
    public IEnumerator<object?> EConnect(string sIP, int kPort)
    {
        yield return null;
        if (DLL_Connect(sIP, kPort) != 0) m_NetEvent?.OnNetClose();
    }

    protected override int _InnerSend(byte[] buf, int nOffset, int nSize) => DLL_SendPacket(buf, nOffset, nSize);

    protected override int _InnerRecv() => DLL_RecvPacket(m_recvBuffer);

    private static int DLL_Init() => 0;

    private static int DLL_Connect(string sIP, int kPort) => 0;

    private static int DLL_SendPacket(byte[] buf, int nOffset, int nSize) => 0;

    private static int DLL_RecvPacket(byte[] buf) => 0;
}
