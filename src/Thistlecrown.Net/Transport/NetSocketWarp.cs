/*
 * Carries the rings of NetWorkBase over one TCP socket. ConnectTcp resolves the address and opens
 * the socket; after that the owner calls DoWork regularly, which sends, receives and delivers
 * packets through _InnerSend and _InnerRecv. Both return 0 for "nothing now" as well as for a
 * loss, and a loss is told through ReportLoss and the event sink. Opening, closing, sending and
 * receiving share m_Socket under m_SocketLock.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Thistlecrown.Net;

/// <summary>A non-blocking IPv4 TCP client. Only connecting waits, for a second at most.</summary>
public class NetSocketWarp : NetWorkBase, INetWorkBase
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(1);

    /// <summary>
    /// A thread may enter this lock again, which the code relies on: a loss found in _InnerRecv can
    /// lead through OnNetClose to CloseSocket while the lock is held.
    /// </summary>
    private readonly Lock m_SocketLock = new();
    private Socket? m_Socket;
    /// <summary>
    /// Set when CloseSocket closes an open socket and reset by ConnectTcp, so it is false before
    /// the first connection.
    /// </summary>
    private bool bSocketDisconnect;

    public virtual bool ConnectTcp(string sIP, int kPort)
    {
        // An empty name or "localhost" means the address found for this machine's host name. If
        // that gives nothing, the method returns false without calling OnConnectError.
        var address = sIP is "" or "localhost" ? getLocalIPAddress() : getDNSIPAddress(sIP);
        if (address == "") return false;

        try
        {
            lock (m_SocketLock)
            {
                // Half a packet left from the old connection would shift the framing of the new
                // one.
                NetWorkBaseClear();
                bSocketDisconnect = false;
                m_Socket?.Close();
                // Open may throw, and the field must not keep the closed socket then.
                m_Socket = null;
                m_Socket = Open(address, kPort);
            }

            return true;
        }
        catch (SocketException error)
        {
            m_NetEvent?.OnConnectError((int)error.SocketErrorCode);
            return false;
        }
    }

    public virtual void DisConnect() => CloseSocket();

    public bool IsDisConnect() => bSocketDisconnect;

    public bool IsSocketConnect() => m_Socket is { Connected: true };

    public bool IsConnect() => m_Socket != null && m_Socket.Poll(0, SelectMode.SelectWrite);

    public bool IsTimeout() => m_Socket != null && m_Socket.Poll(0, SelectMode.SelectError);

    /// <summary>The open socket, for a caller that waits on many connections at once rather than asking each in turn.</summary>
    protected Socket? OpenSocket => m_Socket;

    /// <summary>
    /// The result is true even after a loss, which the owner learns only through its events.
    /// </summary>
    public bool DoWork()
    {
        BaseDoWork();
        return true;
    }

    public static string getLocalIPAddress() => NetworkInterface.GetIsNetworkAvailable() ? LookUp(Dns.GetHostName()) ?? "" : "";

    /// <summary>
    /// A name that cannot be resolved comes back unchanged; Open then fails to parse it and the
    /// caller gets HostNotFound through OnConnectError.
    /// </summary>
    public static string getDNSIPAddress(string sIP) => LookUp(sIP) ?? sIP;

    protected void CloseSocket()
    {
        lock (m_SocketLock)
        {
            // Makes a repeated close harmless and leaves the flag alone when nothing was open.
            if (m_Socket == null) return;

            bSocketDisconnect = true;
            try
            {
                if (m_Socket.Connected) m_Socket.Shutdown(SocketShutdown.Receive);
            }
            catch (SocketException)
            {
                // The peer was quicker; closing is all that is left to do.
            }

            m_Socket.Close();
            m_Socket = null;
        }
    }

    protected override int _InnerSend(byte[] buf, int nOffset, int dwSize)
    {
        lock (m_SocketLock)
        {
            if (m_Socket is not { Connected: true }) return Lost("_InnerSend - m_Socket Connected == false");

            // The socket may take fewer bytes than offered; the caller advances its ring by the
            // returned count and offers the rest again.
            var sent = m_Socket.Send(buf, nOffset, dwSize, SocketFlags.None, out var error);
            return error == SocketError.Success ? sent : Failed(error, "_InnerSend - SocketException se");
        }
    }

    protected override int _InnerRecv()
    {
        lock (m_SocketLock)
        {
            if (m_Socket is not { Connected: true }) return Lost("_InnerRecv - m_Socket.Connected == false");
            // A zero wait keeps the pump from blocking. A closed peer also counts as readable, and
            // shows below as a read of no bytes.
            if (!m_Socket.Poll(0, SelectMode.SelectRead)) return 0;

            var received = m_Socket.Receive(m_recvBuffer, SocketFlags.None, out var error);
            if (error != SocketError.Success) return Failed(error, "_InnerRecvse - SocketException se");
            if (received <= 0) return Lost("_InnerRecv - m_Socket.Receive nLen <= 0");

            // The ring stores all or nothing, so these bytes are gone and the stream has a gap;
            // the connection is therefore reported as lost.
            if (!m_recvRingBuffer.WriteDataToBuffer(m_recvBuffer, (uint)received)) ReportLoss("_InnerRecv - Recv BuferFull");
            return received;
        }
    }

    private int Failed(SocketError error, string logLine)
    {
        // These errors pass by themselves: the bytes stay in the ring and a later pump tries
        // again.
        if (error is SocketError.WouldBlock or SocketError.IOPending or SocketError.NoBufferSpaceAvailable) return 0;

        TQX_LOG.WriteLog(logLine);
        return Lost(new SocketException((int)error).Message);
    }

    private int Lost(string logLine)
    {
        ReportLoss(logLine);
        return 0;
    }

    private static Socket Open(string address, int port)
    {
        // IPv4 only: "::1" parses but is of another family, so it is refused like an unknown host.
        if (!IPAddress.TryParse(address, out var ip) || ip.AddressFamily != AddressFamily.InterNetwork)
        {
            throw new SocketException((int)SocketError.HostNotFound);
        }

        // The connect runs on this thread and waits in the kernel, never on the thread pool: a pool kept busy by other work
        // would otherwise hold back the news of a connect that had long succeeded, past the time allowed for it.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, Blocking = false };
        try
        {
            try
            {
                // A non-blocking connect normally throws WouldBlock or InProgress while it is
                // under way, so the handler below is the usual path.
                socket.Connect(ip, port);
            }
            catch (SocketException pending) when (pending.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress)
            {
                // Writable means that the attempt has ended; a failure may show only in the error
                // set, so it is a timeout only when neither is signalled.
                if (!socket.Poll(ConnectTimeout, SelectMode.SelectWrite) && !socket.Poll(0, SelectMode.SelectError))
                {
                    throw new SocketException((int)SocketError.TimedOut);
                }

                // Being writable does not prove success. The socket's error option holds the
                // outcome, and a code other than 0 is thrown on.
                if (socket.GetSocketOption(SocketOptionLevel.Socket, SocketOptionName.Error) is int code and not 0)
                {
                    throw new SocketException(code);
                }
            }

            if (!socket.Connected) throw new SocketException((int)SocketError.NotConnected);
            return socket;
        }
        catch
        {
            // The caller never receives the socket on failure, so it has to be closed here.
            socket.Close();
            throw;
        }
    }

    private static string? LookUp(string host)
    {
        try
        {
            return Dns.GetHostAddresses(host, AddressFamily.InterNetwork).FirstOrDefault()?.ToString();
        }
        catch (SocketException)
        {
            return null;
        }
    }
}
