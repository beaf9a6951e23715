using static Thistlecrown.Protocol._enAgentAllocateResult;

namespace Thistlecrown.Client;

/// <summary>
/// Drives the network after every frame, keeps the connection status and reconnects after a loss. It lives on one scene object
/// for the whole run, and so also shows the touch ripples.
/// </summary>
public partial class NetWorkGameObjectBase : Component, IConnectionStatus
{
    public const string ObjectName = "NETWORK";

    private const string TouchEffectTemplate = "Effect/UI/eff_TouchEvent";
    private const float ReconnectCheckInterval = 0.1f;

    private static NetWorkGameObjectBase? _Instance;

    [RunTime] public _enUserLogonResult _UserLogonResult = _enUserLogonResult.enUserLogonResult_NONE;
    [RunTime] public enLoginState loginState;

    private readonly NetWorkAddress _NetWorkAdress = new();
    private TouchEffectEvent[] _touchEffect = [];
    private float _ElapsedTime;
    private bool IsinternetReachability = true;
    private bool _IsReconnect;

    /// <summary>Null until the login scene has made the network's scene object.</summary>
    public static NetWorkGameObjectBase? Instance
    {
        get
        {
            if (_Instance != null) return _Instance;

            var owner = Scenes.Find(ObjectName);
            return _Instance = owner == null ? null : owner.Get<NetWorkGameObjectBase>();
        }
    }

    public enInternetConnect ConnectionState { get; set; }

    public bool IsGameConnect { get; set; }

    public NetWorkAddress netWorkAdress => _NetWorkAdress;

    private static CNetManager Net => CNetManager.Instance;

    public void SetNetworkIpAddress(string networkaddress, int port)
    {
        _NetWorkAdress._IpAddress = networkaddress;
        _NetWorkAdress._Port = port;
    }

    public IEnumerator<Wait> IEServerInit()
    {
        while (!Logins.Init) yield return Wait.Frame;
        if (loginState <= enLoginState.AccoutOut) ConnectToServer();
    }

    /// <summary>Starts the first connect of a log-on.</summary>
    public void ConnectToServer()
    {
        Net.Init();
        IsGameConnect = false;
        isDeviceChecked = false;
        _UserLogonResult = _enUserLogonResult.enUserLogonResult_NONE;
        Logins.SetCompareUserInfo(_enAccessMethod.enAccessMethod_None, "", "");
        Net.ConnectToServer(_NetWorkAdress._IpAddress, _NetWorkAdress._Port);
    }

    /// <summary>Arms the reconnect, unless the client is quitting.</summary>
    public void TryQuitConnect()
    {
        if (ConnectionState == enInternetConnect.TryQuit) return;

        IsGameConnect = false;
        _IsReconnect = true;
    }

    /// <summary>Closes the connection when the device goes offline, for platforms whose sockets don't notice.</summary>
    public void IOSConnect()
    {
        if (!IsGameConnect) return;

        var wasOnline = IsinternetReachability;
        IsinternetReachability = Device.IsReachable;
        if (IsinternetReachability || !wasOnline) return;

        ConnectionState = enInternetConnect.DisConnection;
        Net.OnNetClose();
    }

    public void OnDisconnectQuit(enSystemMessageFlag answer) => App.Quit();

    public void OnRecvQuit(string message) => App.Quit();

    protected override void OnCreated()
    {
        // Lost connections, dropped packets and failed sends would otherwise leave no trace.
        TQX_LOG.m_LogDelegate = Log.Warning;
        if (!CGlobalResourcePathMgr.Instance.IsActive) CGlobalResourcePathMgr.Instance.Init();
        if (!GlobalTableManager.Instance.GetTableActive()) GlobalTableManager.Instance.Init();
        Logins.OnAuthLogin += OnAuthLogin;
        Logins.OnFailEvent += OnFailLogin;
        _touchEffect = [.. Enumerable.Range(0, (int)GameRule.TotalTouchCount).Select(CreateTouchEffect).OfType<TouchEffectEvent>()];
    }

    protected override void OnAfterFrame()
    {
        if (Input.PointerReleased) ShowTouchEffect();
        if (ConnectionState == enInternetConnect.TryQuit) return;

        UpdateChatting();
        Net.UpdatePacket();
        Net.DoNetWork();
        CheckReconnect();
    }

    protected override void OnDestroyed()
    {
        Net.LogonProxy.UserLogoff(new _stUserLogoffReq { kReason = _enLogoffClientRequest.enWorldLogoff_None });
        ConnectionState = enInternetConnect.TryQuit;
        Net.OnNetClose();
    }

    private static TouchEffectEvent? CreateTouchEffect(int index)
    {
        var template = BuiltIn.Load<SceneObject>(TouchEffectTemplate);
        if (template == null) return null;

        var ripple = template.Clone();
        var effect = ripple.Get<TouchEffectEvent>()!;
        effect.DeActive();
        ripple.Name = $"TOUCH_EFFECT{index}";
        ripple.KeepAcrossScenes();
        return effect;
    }

    private void ShowTouchEffect()
    {
        var idle = Array.Find(_touchEffect, effect => !effect.IsActive);
        if (idle != null) idle.ActiveUI();
    }

    /// <summary>Makes one attempt for each loss, as soon as the device is online.</summary>
    private void CheckReconnect()
    {
        // Without an agent server there is no session to return to.
        if (Net.m_enAgentAllocateState is enAgentAllocateResult_AgentIP or enAgentAllocateResult_None) _IsReconnect = false;
        if (!_IsReconnect || Clock.RealNow < _ElapsedTime) return;

        _ElapsedTime = Clock.RealNow + ReconnectCheckInterval;
        Net.ShowLoadingDisconnect(true);
        if (!Device.IsReachable) return;

        // A connect that failed leaves no socket at all: sending the reconnect on nothing would only wait forever.
        if (Net.IsDisConnect() || !Net.IsSocketConnect()) Net.ReConnectToServerState();
        else Net.UserLogonReconnect();
        _IsReconnect = false;
    }
}
