using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;
using System.Text;

namespace Thistlecrown.Client;

/// <summary>
/// The developer channel of real-time battles: JSON texts over a plain TCP connection to a developer server that the settings name.
/// It is empty by default, and then nothing opens it. The socket's completions run on worker threads and leave each text on a
/// locked stack; the frame handles the newest one. A failed or lost connection is tried again after a pause, and a connection the
/// server has closed is read no further.
/// </summary>
[SuppressMessage("Design", "CA1001",
    Justification = "A component lives as long as the engine keeps it: its socket closes when it is destroyed.")]
public sealed class TestPVPNetWork : Component
{
    public const string HostKey = "pvp.developerHost";
    public const string PortKey = "pvp.developerPort";

    /// <summary>The pause before another connection attempt, which doubles with each failure up to the longest.</summary>
    public const float FirstRetryPause = 0.5f;
    public const float LongestRetryPause = 8f;

    private const int MAXSIZE = 4096;
    private const float HandlePause = 0.001f;

    private static List<TestPVPNetWork> Opened = [];

    private readonly Stack<string> recvdata = new();
    private readonly Lock gate = new();
    private Socket? clientSock;
    private Socket? cbSock;
    private byte[] recvBuffer = [];
    private float _time;
    private float retryPause = FirstRetryPause;
    private float retryAt = -1;
    private volatile bool isClosedByServer;
    private volatile bool isConnecting;
    private volatile bool isReceiving;
    private int completing;
    private bool isDestroyed;

    public Action<BattleConnectRecvPacket>? OnRecvConnectInfo;
    public DelegateOnceEventDone? OnBattleResourceLoadCompleteEvent;
    public Action<BattleRoundTurnPacket>? OnRecvRoundTurnEvent;
    public Action<BattleEndTurnPacket>? OnRecvRealTimeEndTurnEvent;
    public Action<BattleMovePacket>? OnRecvRealTimeMoveEvent;
    public Action<BattleSkillMovePacket>? OnRecvRealTimeSkillMoveEnvet;
    public Action<string>? OnRecvBattleStarRewardEvent;
    public Action<BattleTotalTargetCreature>? OnSkillDamageSkillEvent;

    public string HOST { get; } = Settings.Get(HostKey);

    public int PORT { get; } = int.TryParse(Settings.Get(PortKey), out var port) ? port : 0;

    /// <summary>The last status line, replaced whole.</summary>
    public string tbDebug { get; private set; } = "";

    public static bool IsConfigured => Settings.Get(HostKey).Length > 0 && int.TryParse(Settings.Get(PortKey), out var port) && port > 0;

    public bool IsConnected => cbSock is { Connected: true } && !isClosedByServer;

    /// <summary>How many connection attempts have been started, for the pacing to be seen.</summary>
    public int Attempts { get; private set; }

    /// <summary>
    /// Whether a channel's socket has news that its worker thread has yet to bring in: a connection attempt under way, or something
    /// to read. A host with a virtual clock holds its frames meanwhile, as a busy machine brings that news later in real time.
    /// </summary>
    public static bool AnyHasNews => Opened.Exists(channel => channel.HasNews);

    private bool HasNews => isConnecting || Volatile.Read(ref completing) > 0 || isReceiving && cbSock is { } socket && IsReadable(socket);

    public void Send(string message)
    {
        if (cbSock is not { Connected: true } socket) return;

        var bytes = Encoding.UTF8.GetBytes(message);
        try
        {
            socket.BeginSend(bytes, 0, bytes.Length, SocketFlags.None, result =>
            {
                try
                {
                    socket.EndSend(result);
                    tbDebug = "전송 : " + message;
                }
                catch (Exception error) when (error is SocketException or ObjectDisposedException)
                {
                    tbDebug = "전송 에러 : " + error.Message;
                }
            }, null);
        }
        catch (SocketException error)
        {
            tbDebug = "전송 에러 : " + error.Message;
        }
    }

    protected override void OnFirstFrame()
    {
        Opened.Add(this);
        recvBuffer = new byte[MAXSIZE];
        if (HOST.Length > 0 && PORT > 0) Connect();
    }

    protected override void OnFrame()
    {
        if (retryAt >= 0 && Clock.Now >= retryAt)
        {
            retryAt = -1;
            Connect();
        }

        string? text;
        lock (gate)
        {
            if (recvdata.Count == 0) return;

            _time += Clock.Delta;
            if (_time <= HandlePause) return;

            _time = 0;
            text = recvdata.Pop();
        }

        Handle(text);
    }

    protected override void OnDestroyed()
    {
        Opened.Remove(this);
        isDestroyed = true;
        Close(clientSock);
        Close(cbSock);
    }

    private void Connect()
    {
        if (isDestroyed) return;

        Attempts++;
        isClosedByServer = false;
        Close(clientSock);
        clientSock = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        tbDebug = "서버 접속 대기 중";
        isConnecting = true;
        try
        {
            clientSock.BeginConnect(HOST, PORT, OnConnected, clientSock);
        }
        catch (SocketException error)
        {
            isConnecting = false;
            tbDebug = "서버접속 실패하였습니다. " + error.ErrorCode;
            ScheduleRetry();
        }
    }

    private void OnConnected(IAsyncResult result)
    {
        var socket = (Socket)result.AsyncState!;
        Interlocked.Increment(ref completing);
        try
        {
            socket.EndConnect(result);
            tbDebug = " 서버로 접속 성공 : " + socket.RemoteEndPoint;
            (cbSock, retryPause) = (socket, FirstRetryPause);
            Receive(socket);
        }
        catch (SocketException error)
        {
            tbDebug = "서버 접속 실패 CallBack " + error.Message;
            ScheduleRetry();
        }
        catch (ObjectDisposedException)
        {
        }
        finally
        {
            isConnecting = false;
            Interlocked.Decrement(ref completing);
        }
    }

    private void Receive(Socket socket)
    {
        isReceiving = true;
        socket.BeginReceive(recvBuffer, 0, MAXSIZE, SocketFlags.None, OnReceived, socket);
    }

    private void OnReceived(IAsyncResult result)
    {
        var socket = (Socket)result.AsyncState!;
        Interlocked.Increment(ref completing);
        try
        {
            isReceiving = false;
            var count = socket.EndReceive(result);
            if (count <= 0)
            {
                // The server has closed the connection: nothing more will come from it.
                isClosedByServer = true;
                tbDebug = "서버 연결 종료";
                return;
            }

            var text = Encoding.UTF8.GetString(recvBuffer, 0, count);
            lock (gate) recvdata.Push(text);
            Receive(socket);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset)
        {
            ScheduleRetry();
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            isClosedByServer = true;
        }
        finally
        {
            Interlocked.Decrement(ref completing);
        }
    }

    /// <summary>Tries again after a pause that grows with each failure, on the frame's own clock.</summary>
    private void ScheduleRetry()
    {
        if (isDestroyed) return;

        retryAt = Clock.Now + retryPause;
        retryPause = Math.Min(retryPause * 2, LongestRetryPause);
    }

    private void Handle(string text)
    {
        if (TestPacket.Read<TestPacket>(text) is not { } packet) return;

        switch (packet.content)
        {
            case enRealTimePacketType.INIT:
                if (TestPacket.Read<BattleConnectRecvPacket>(text) is { } connect) OnRecvConnectInfo?.Invoke(connect);
                break;
            case enRealTimePacketType.CONNECTED:
                OnBattleResourceLoadCompleteEvent?.Invoke();
                break;
            case enRealTimePacketType.ROUNDTURN:
                if (TestPacket.Read<BattleRoundTurnPacket>(text) is { } round) OnRecvRoundTurnEvent?.Invoke(round);
                break;
            case enRealTimePacketType.NEXTCREATURETURN:
                if (TestPacket.Read<BattleEndTurnPacket>(text) is { } ended) OnRecvRealTimeEndTurnEvent?.Invoke(ended);
                break;
            case enRealTimePacketType.MOVE:
                if (TestPacket.Read<BattleMovePacket>(text) is { } move) OnRecvRealTimeMoveEvent?.Invoke(move);
                break;
            case enRealTimePacketType.PRECALCURATE:
                if (TestPacket.Read<BattleTotalTargetCreature>(text) is { } skill) OnSkillDamageSkillEvent?.Invoke(skill);
                break;
        }
    }

    private static bool IsReadable(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    private static void Close(Socket? socket)
    {
        try
        {
            socket?.Close();
        }
        catch (ObjectDisposedException)
        {
        }
    }
}
