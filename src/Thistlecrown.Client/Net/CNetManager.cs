/*
 * Runs the connection as a state machine: each DoNetWork call acts on m_enConnectState, while the
 * connect methods and the join and leave callbacks set what comes next. A new connection goes from
 * CONNECT_TO_SERVER through CONNECT_TO_SERVER_WAIT, where DoWork handles messages, to UPDATESERVER
 * once the handshake is done. What follows the handshake depends on m_enAgentAllocateState. The
 * address, keys and flags kept here let a reconnect repeat the same path.
 */
using static Thistlecrown.Client.CNetManager.enConnectState;
using static Thistlecrown.Protocol._enAgentAllocateResult;

namespace Thistlecrown.Client;

/// <summary>
/// The client's one connection: the road from the agent manager to the agent server, the reconnect, the senders and receivers
/// of every module, and the single pending request.
/// </summary>
public partial class CNetManager : HalvoNetService
{
    /// <summary>The results that <see cref="OnInitConnectServerEvent"/> reports.</summary>
    public const int ConnectSucceeded = 1, ConnectFailed = 2;

    private const uint ReconnectClientVersion = 0;

    private static CNetManager? m_NetInstance;

    /// <summary>
    /// Chooses the step after a handshake in ContinueAfterHandshake. It has to be set before the
    /// handshake completes; Init puts it back to None and ReConnectToServer sets ReConnect.
    /// </summary>
    public _enAgentAllocateResult m_enAgentAllocateState;
    public Action<int>? OnInitConnectServerEvent;

    private string m_Ip = "";
    private int m_nPort;
    /// <summary>
    /// True once SetReconnectInfo has received the keys, and false again after any ConnectToServer.
    /// ReConnectToServer refuses to try without it.
    /// </summary>
    private bool m_IsEnableReconnect;
    /// <summary>
    /// True from a successful ConnectTcp until OnJoinServerComplete reports OK. During that time
    /// Send turns away enciphered packets.
    /// </summary>
    private bool awaitsHandshake;
    private string m_sReconnectIP = "";
    private int m_nReconnectPort;
    private ulong m_nReconnectKey;
    private ulong m_nReconnectKey2;

    private CNetManager() : base(NetSettings.Link.CreateCipher()) => AttachProxyStub();

    /// <summary>Where the connection stands.</summary>
    public enum enConnectState
    {
        NONE = 0,
        CONNECT_TO_SERVER = 1,
        CONNECT_TO_SERVER_WAIT = 2,
        CONNECT_TO_SERVER_FAIL_CONNNECT = 3,
        CONNECT_TO_SERVER_FAIL_ACK = 4,
        CONNECT_TO_SERVER_FAIL_TIMEOUT = 5,
        RECONNECT_TO_SERVER = 6,
        RECONNECT_TO_SERVER_WAIT = 7,
        RECONNNECT_TO_SERVER_FAIL = 8,
        UPDATESERVER = 9,
        DISCONNECTED = 10,
        SERVERCLOSED = 11,
    }

    /// <summary>Why a connect failed.</summary>
    public enum enConnectFailState
    {
        NONE = 0,
        FAIL_CONNNECT = 1,
        FAIL_RECONNECT = 2,
        FAIL_GUID = 3,
    }

    public static CNetManager Instance => m_NetInstance ??= new CNetManager();

    public enConnectState m_enConnectState { get; private set; }

    protected override IConnectionStatus? Status => NetWorkGameObjectBase.Instance;

    public override GUID GetClientGuid() => NetSettings.Link.CreateGuid();

    public void Init() => m_enAgentAllocateState = enAgentAllocateResult_None;

    public bool ConnectToServer(string address, int port)
    {
        // Kept so that ConnectToServer without arguments can try the same address again.
        m_Ip = address;
        m_nPort = port;
        return ConnectToServer();
    }

    public bool ConnectToServer()
    {
        m_IsEnableReconnect = false;
        m_enConnectState = CONNECT_TO_SERVER;
        var connected = ConnectTcp(m_Ip, m_nPort);
        // Success leaves the state at CONNECT_TO_SERVER until DoNetWork sees the connection up or
        // timed out. Failure is reported by the next DoNetWork step, which passes 2 to the
        // listeners and then rests at NONE.
        m_enConnectState = connected ? CONNECT_TO_SERVER : CONNECT_TO_SERVER_FAIL_CONNNECT;
        return connected;
    }

    /// <summary>
    /// Stores the result as well as returning it, so a failed connect leaves no handshake to wait
    /// for.
    /// </summary>
    public override bool ConnectTcp(string sIP, int kPort) => awaitsHandshake = base.ConnectTcp(sIP, kPort);

    /// <summary>Nothing can be enciphered before the handshake has brought the seed, and the server hangs up on whoever tries.</summary>
    public override bool Send(ref CPacketWriter pk, bool bEncrpyt)
    {
        if (!bEncrpyt || !awaitsHandshake || !IsConnect()) return base.Send(ref pk, bEncrpyt);

        // The packet does not reach the base class on this path, so it is released here, and false
        // tells the caller that nothing was sent.
        pk.Release();
        return false;
    }

    /// <summary>One step of the state machine. Every receive handler runs inside it.</summary>
    public void DoNetWork()
    {
        // The timeout is tested before IsConnect, so an attempt that is over time counts as failed
        // even if the connection is up. States without a case, such as NONE, do nothing until
        // something else changes them.
        switch (m_enConnectState)
        {
            case CONNECT_TO_SERVER when IsTimeout():
            case CONNECT_TO_SERVER_FAIL_CONNNECT or CONNECT_TO_SERVER_FAIL_ACK or CONNECT_TO_SERVER_FAIL_TIMEOUT:
                FailConnect(enConnectFailState.FAIL_CONNNECT);
                m_enConnectState = NONE;
                break;
            case CONNECT_TO_SERVER when IsConnect():
                m_enConnectState = CONNECT_TO_SERVER_WAIT;
                break;
            case CONNECT_TO_SERVER_WAIT or UPDATESERVER:
                DoWork();
                break;
            case RECONNECT_TO_SERVER:
                StepReconnect();
                break;
            case RECONNNECT_TO_SERVER_FAIL:
                // Leads back to the reconnect, so the next call runs StepReconnect; trying again
                // thus takes one step in between.
                m_enConnectState = RECONNECT_TO_SERVER;
                break;
            case DISCONNECTED or SERVERCLOSED:
                App.Quit();
                break;
        }
    }

    public override void OnJoinServerComplete(_enOnJoinServerComplete result)
    {
        switch (result)
        {
            case _enOnJoinServerComplete.Bad_Session_GUID:
                m_enConnectState = CONNECT_TO_SERVER_FAIL_ACK;
                break;
            case _enOnJoinServerComplete.Connection_Failed:
                m_enConnectState = CONNECT_TO_SERVER_FAIL_CONNNECT;
                break;
            case _enOnJoinServerComplete.OK:
                awaitsHandshake = false;
                if (m_enConnectState is RECONNECT_TO_SERVER or RECONNECT_TO_SERVER_WAIT) InitConnectToServer();
                else if (m_enConnectState is CONNECT_TO_SERVER or CONNECT_TO_SERVER_WAIT) ContinueAfterHandshake();
                // Set last because the tests above need the state in which the handshake arrived;
                // set earlier, neither branch would run.
                m_enConnectState = UPDATESERVER;
                break;
        }
    }

    public override void OnLeaveServer(_enOnLeaveServer reason)
    {
        if (reason == _enOnLeaveServer.Disconnect_Local)
        {
            // The next DoNetWork step starts reconnecting, without a call to TryQuitConnect.
            m_enConnectState = RECONNECT_TO_SERVER;
            return;
        }

        var network = NetWorkGameObjectBase.Instance;
        // Called before ConnectionState is read below, so the state it leaves behind decides
        // between waiting and quitting. With DISCONNECTED the next DoNetWork step closes the
        // application.
        if (network != null) network.TryQuitConnect();

        // A lost socket waits for the reconnect; a close that the client made itself ends the application.
        m_enConnectState = network != null && network.ConnectionState == enInternetConnect.DisConnection ? NONE : DISCONNECTED;
    }

    public void InitConnectToServer() => OnInitConnectServerEvent?.Invoke(ConnectSucceeded);

    public void FailConnect(enConnectFailState reason) => OnInitConnectServerEvent?.Invoke(ConnectFailed);

    public void SetReconnectInfo(string address, int port, ulong key, ulong key2)
    {
        SetReconnectInfo(address, port);
        m_nReconnectKey = key;
        m_nReconnectKey2 = key2;
        m_IsEnableReconnect = true;
    }

    /// <summary>
    /// Changes the address alone; the keys and the permission to reconnect stay as they were.
    /// </summary>
    public void SetReconnectInfo(string address, int port)
    {
        m_sReconnectIP = address;
        m_nReconnectPort = port;
    }

    public void GetReconnectInfo(out string address, out int port) => (address, port) = (m_sReconnectIP, m_nReconnectPort);

    public void ReConnectToServerState() => m_enConnectState = RECONNECT_TO_SERVER;

    /// <summary>
    /// False means that no reconnect details were set; true means that an attempt was made, even if
    /// ConnectTcp failed. On success the state passes through StepReconnect to
    /// CONNECT_TO_SERVER_WAIT, and after the handshake ReConnect makes ContinueAfterHandshake send
    /// the stored keys through UserLogonReconnect.
    /// </summary>
    public bool ReConnectToServer()
    {
        if (!m_IsEnableReconnect)
        {
            m_enConnectState = RECONNNECT_TO_SERVER_FAIL;
            return false;
        }

        m_enConnectState = RECONNECT_TO_SERVER;
        if (ConnectTcp(m_sReconnectIP, m_nReconnectPort)) m_enAgentAllocateState = enAgentAllocateResult_ReConnect;
        else m_enConnectState = RECONNNECT_TO_SERVER_FAIL;
        return true;
    }

    public void UserLogonReconnect() => LogonProxy.UserLogonReconnect(m_nReconnectKey, m_nReconnectKey2, ReconnectClientVersion);

    private void ContinueAfterHandshake()
    {
        // None and AgentIP still need an agent server, so one is asked for; ImAgent means that
        // this is it, so success is reported. Any other value leads to no request.
        switch (m_enAgentAllocateState)
        {
            case enAgentAllocateResult_AgentIP or enAgentAllocateResult_None:
                AllocateProxy.AgentAllocate();
                break;
            case enAgentAllocateResult_ImAgent:
                InitConnectToServer();
                break;
            case enAgentAllocateResult_ReConnect:
                UserLogonReconnect();
                break;
        }
    }

    private void StepReconnect()
    {
        if (IsConnect())
        {
            m_enConnectState = CONNECT_TO_SERVER_WAIT;
            return;
        }

        // Without a reconnect address the last one used is tried again. Either call sets the state
        // itself, so if there is neither a timeout nor a connection yet, DoNetWork goes on from
        // CONNECT_TO_SERVER or its failure state.
        if (m_sReconnectIP == "") ConnectToServer();
        else ConnectToServer(m_sReconnectIP, m_nReconnectPort);

        if (IsTimeout())
        {
            FailConnect(enConnectFailState.FAIL_RECONNECT);
            // Reports the failure but keeps trying: the next DoNetWork step comes back here.
            m_enConnectState = RECONNECT_TO_SERVER;
        }
        else if (IsConnect())
        {
            m_enConnectState = CONNECT_TO_SERVER_WAIT;
            ShowLogoLoading(false);
        }
    }
}
