using static Thistlecrown.Protocol._enAgentAllocateResult;
using static Thistlecrown.Protocol._enLogonAccessMethod;
using static Thistlecrown.Protocol._enUserLogonResult;
using static Thistlecrown.Protocol.Logon_CL2AG.RmiID;

namespace Thistlecrown.Server;

/// <summary>From the agent allocation to a session: finding or making the account, reconnecting, and logging off.</summary>
public sealed class LogonModule : ServerModule
{
    /// <summary>A player makes one account, and a few more after withdrawing; making them costs a client nothing else.</summary>
    private const int MostAccountsPerConnection = 3;

    private static readonly TimeSpan NewAccountsWindow = TimeSpan.FromSeconds(1);

    // When the accounts of the last second were made, across the server, oldest first.
    private readonly Queue<DateTime> made = [];

    [Handles(AgentAllocate_CL2AM.RmiID.Rmi_AgentAllocate, BeforeLogon = true)]
    public void AllocateAgent(Caller caller) =>
        caller.Send.AgentAllocate.AgentAllocate(enAgentAllocateResult_AgentIP, GameServer.Host,
            caller.World.Server.Options.AgentPort ?? caller.World.Server.Port);

    /// <summary>The method None makes the client delete its saved id, so only a login that leads nowhere gets it.</summary>
    [Handles(Rmi_Vesk_UserLogon_DeviceCheck, BeforeLogon = true)]
    public void CheckDevice(Caller caller, _stUserLogon_DeviceCheckReq request)
    {
        var account = Find(caller.World, new Login(request.eAccessMethod, request.sUserID));
        caller.Send.Logon.Vesk_UserLogon_DeviceCheck(new _stUserLogon_DeviceCheckAck
        {
            bResult = true,
            eCountryCode = request.eCountryCode,
            eAccessMethod = account == null ? _enAccessMethod.enAccessMethod_None : request.eAccessMethod,
            sUserID = account == null ? "" : request.sUserID,
            eUserIDExist = ExistenceOf(account),
        });
    }

    [Handles(Rmi_Vesk_UserLogon_UserIDCheck, BeforeLogon = true)]
    [Bound(nameof(_stUserLogon_UserIDCheckReq.sUserID), Login.LongestId, _enUserIDExist.enUserID_NotExist)]
    public void CheckUserId(Caller caller, _stUserLogon_UserIDCheckReq request)
    {
        var login = new Login(request.eAccessMethod, request.sUserID);
        caller.Send.Logon.Vesk_UserLogon_UserIDCheck(new _stUserLogon_UserIDCheckAck
        {
            sUserID = request.sUserID,
            eAccessMethod = request.eAccessMethod,
            eUserIDExist = ExistenceOf(Find(caller.World, login)),
        });
    }

    /// <summary>A name longer than the rules allow is refused as it arrives, with the verdict alone.</summary>
    [Handles(Rmi_Vesk_UserLogon_NickNameCheck, BeforeLogon = true)]
    [Bound(nameof(_stUserLogon_NickNameCheckReq.sUserNickName), Constant.Nickname_Length_Max, NameRules.DefaultLongestName,
        _enNickNameCheck.enNickNameCheck_Max)]
    public void CheckName(Caller caller, _stUserLogon_NickNameCheckReq request)
    {
        var name = NameRules.Clean(request.sUserNickName);
        var verdict = Judge(caller.World, name);
        caller.Send.Logon.Vesk_UserLogon_NickNameCheck(
            new _stUserLogon_NickNameCheckAck { kNickNameResult = verdict, sUserNickName = name });
    }

    [Handles(Rmi_Vesk_UserLogon_CreateInfo, BeforeLogon = true)]
    [Bound(nameof(_stUserLogon_AccessCreateReq.sUserID), Login.LongestId, enUserLogonResult_UserIDFailed)]
    [Bound(nameof(_stUserLogon_AccessCreateReq.sUserNickName), Constant.Nickname_Length_Max, NameRules.DefaultLongestName,
        enUserLogonResult_Failed)]
    public void Create(Caller caller, _stUserLogon_AccessCreateReq request)
    {
        var (world, options) = (caller.World, caller.World.Server.Options);
        var login = new Login(request.eAccessMethod, request.sUserID);
        if (login.IsGuest) login = Login.NewGuest();

        Refusal.If(!login.IsGuest && !login.IsProvided || !world.Admits(login), enUserLogonResult_MethodFailed);
        Refusal.If(world.FindAccount(login) != null, enUserLogonResult_ExistID);
        Refusal.If(caller.Connection.AccountsMade >= MostAccountsPerConnection, enUserLogonResult_CantLogonAccept);
        var name = NameRules.Clean(request.sUserNickName);
        Refusal.If(Judge(world, name) != _enNickNameCheck.enNickNameCheck_Able, enUserLogonResult_Failed);
        Refusal.If(!MayMakeAccount(world.Now, options.MostNewAccountsPerSecond), enUserLogonResult_CantLogonAccept);

        var account = world.CreateAccount(name, login, options.Veteran);
        options.PrepareAccount?.Invoke(account);
        world.AfterRequest(() => caller.Connection.AccountsMade++);
        OpenSession(caller, account, login, enLogonAccess_CreateInfo);
    }

    [Handles(Rmi_Vesk_UserLogon_AccessInfo, BeforeLogon = true)]
    [Bound(nameof(_stUserLogon_AccessInfoReq.sUserID), Login.LongestId, enUserLogonResult_UserIDFailed)]
    public void LogOn(Caller caller, _stUserLogon_AccessInfoReq request)
    {
        var login = new Login(request.eAccessMethod, request.sUserID);
        Refusal.If(!caller.World.Admits(login), enUserLogonResult_MethodFailed);
        var account = caller.World.FindAccount(login) ?? throw new Refusal(enUserLogonResult_NotFoundUSer);

        account.IsWithdrawn = false;
        OpenSession(caller, account, login, enLogonAccess_AccessInfo);
    }

    [Handles(Rmi_UserLogonReconnect, BeforeLogon = true)]
    public void Reconnect(Caller caller, ulong key, ulong key2, uint clientVersion)
    {
        var world = caller.World;
        var session = world.Server.Sessions.Find((key, key2), world.Now) ?? throw new Refusal(enUserLogonResult_CantReconnect);

        session.Attach(caller.Connection, world.Now);
        session.Answers.NoteReconnect(world.Now);
        caller.Send.Logon.UserLogonReconnect(enUserLogonResult_OK, ResultOf(session, caller.Account, enLogonAccess_AccessInfo));
    }

    [Handles(Rmi_UserLogoff, BeforeLogon = true)]
    public void LogOff(Caller caller, _stUserLogoffReq request) => CloseSession(caller);

    /// <summary>The client restarts after this answer, to log on as somebody else.</summary>
    [Handles(Rmi_Vesk_UserLogon_OtherInfo, BeforeLogon = true)]
    public void SwitchUser(Caller caller, _stUserLogon_OtherInfoReq request)
    {
        CloseSession(caller);
        caller.Send.Logon.Vesk_UserLogon_OtherInfo(new _stUserLogon_OtherInfoAck { eResult = _enLogonOtherInfo.enLogonOtherInfo_Ok });
    }

    [Handles(Rmi_HeartBeat, BeforeLogon = true)]
    public void HeartBeat(Caller caller)
    {
        // The beat is there to make a dead socket fail; its echo needs nothing.
    }

    /// <summary>Whether an account may be made now, within the bound of the server's last second; counts it when it may.</summary>
    private bool MayMakeAccount(DateTime now, int most)
    {
        while (made.TryPeek(out var at) && (now - at >= NewAccountsWindow || at > now)) made.Dequeue();
        if (made.Count >= most) return false;

        made.Enqueue(now);
        return true;
    }

    /// <summary>A provider's id that the server may not take leads nowhere, so that nothing tells whether it has an account.</summary>
    private static Account? Find(World world, Login login) => world.Admits(login) ? world.FindAccount(login) : null;

    private static _enUserIDExist ExistenceOf(Account? account) => account switch
    {
        null => _enUserIDExist.enUserID_NotExist,
        { IsWithdrawn: true } => _enUserIDExist.enUserID_DeleteExist,
        _ => _enUserIDExist.enUserID_Exist,
    };

    /// <summary>A name that the rules allow may still be taken; the case of Latin letters plays no part.</summary>
    private static _enNickNameCheck Judge(World world, string name) => world.Server.Names.Judge(name) switch
    {
        _enNickNameCheck.enNickNameCheck_Able when world.FindAccount(name) != null => _enNickNameCheck.enNickNameCheck_NotAble,
        var verdict => verdict,
    };

    private static void OpenSession(Caller caller, Account account, Login login, _enLogonAccessMethod road)
    {
        var session = new Session(account.Number, login, caller.World.Server.Sessions.Answers);

        // A new account's chat shares a flood window with the other new ones for a while, so that making accounts buys no lines.
        if (road == enLogonAccess_CreateInfo) session.Said = ChatModule.SaidLately.New(caller.World.Now);
        caller.World.AfterRequest(() => caller.World.Server.Sessions.Open(session, caller.Connection, caller.World.Now));
        caller.Send.Logon.UserLogon(enUserLogonResult_OK, ResultOf(session, account, road));
    }

    private static void CloseSession(Caller caller)
    {
        if (caller.Connection.Session is not { } session) return;

        if (session.IsInGame) caller.World.Server.Modules.ForEach(module => module.OnLogoff(caller));
        caller.World.Server.Sessions.Close(session);
    }

    private static _vstUserLogonResultData ResultOf(Session session, Account account, _enLogonAccessMethod road) =>
    [
        new _stUserLogonResultData
        {
            kUserID = session.Login.UserId,
            kUserName = account.Name,
            enGameClientNetStatus = _enGameClientNetStatus.enGameClientNetStatus_UserLogoned,
            ReconnectIP = GameServer.Host,
            ReconnectPort = account.World.Server.Port,
            ReconnectKey = session.Keys.First,
            ReconnectKey2 = session.Keys.Second,
            enLogonAccessMethod = road,
        },
    ];
}
