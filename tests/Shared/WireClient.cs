using System.Diagnostics;
using System.Net.Sockets;
using Thistlecrown.Server;

namespace Thistlecrown.Testing;

/// <summary>A client without a game: the real transport and cipher, and a list of what arrived.</summary>
public sealed class WireClient : HalvoNetService, IDisposable
{
    // A wait fails once nothing has arrived for a while, however long a busy machine takes over a long stream of answers that keep
    // coming; one that never ends, for messages that come for ever, fails too.
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);

    /// <summary>How long one wait for the socket lasts at most, after which the client flushes and looks again.</summary>
    private static readonly TimeSpan WaitSlice = TimeSpan.FromMilliseconds(50);

    private readonly LinkSettings link;
    private readonly Action? serve;

    // Every message read off the connection, heeded or not.
    private long arrivals;

    /// <summary>Connects and shakes hands. A server that has no thread of its own is run by <paramref name="serve"/>.</summary>
    public WireClient(int port, LinkSettings? link = null, Action? serve = null)
        : base((link ?? LinkSettings.Default).CreateCipher())
    {
        this.link = link ?? LinkSettings.Default;
        this.serve = serve;
        AttachStub(new Recorder(this));
        Assert.True(ConnectTcp(GameServer.Host, port));
        PumpUntil(() => Joined != null);
    }

    public _enOnJoinServerComplete? Joined { get; private set; }

    /// <summary>The connection's socket while it is open, for waiting on many clients at once.</summary>
    internal Socket? Socket => OpenSocket;

    /// <summary>What has arrived and not been taken yet.</summary>
    public List<ReceivedMessage> Inbox { get; } = [];

    /// <summary>
    /// The messages, by number, that go to the inbox; the others are read off the connection and passed over undecoded. Null keeps
    /// every message.
    /// </summary>
    internal Predicate<ushort>? Heeds { get; set; }

    /// <summary>The record of the last log-on.</summary>
    public _stUserLogonResultData Ticket { get; private set; } = new();

    public override void OnJoinServerComplete(_enOnJoinServerComplete result) => Joined = result;

    public override void OnLeaveServer(_enOnLeaveServer reason)
    {
    }

    public override GUID GetClientGuid() => link.CreateGuid();

    public void Tell(Enum request, params object[] arguments) => Assert.True(MessageCatalogue.Of(request).Send(this, arguments));

    /// <summary>Sends a request and waits for the first message that carries a <typeparamref name="T"/>.</summary>
    public T Ask<T>(Enum request, params object[] arguments)
    {
        Tell(request, arguments);
        return Await<T>();
    }

    public T Await<T>() => Take(message => message.Arguments.OfType<T>().Any())[^1].Arguments.OfType<T>().First();

    /// <summary>Waits for a message, and takes it with everything before it.</summary>
    public List<ReceivedMessage> Take(Enum last) => Take(message => message.Info.Id.Equals(last));

    public WireClient CreateGuest(string name) => KeepTicket(Ask<_vstUserLogonResultData>(
        Logon_CL2AG.RmiID.Rmi_Vesk_UserLogon_CreateInfo,
        new _stUserLogon_AccessCreateReq { eAccessMethod = _enAccessMethod.enAccessMethod_Guest, sUserNickName = name }));

    public WireClient LogOn(string userId, _enAccessMethod method = _enAccessMethod.enAccessMethod_Guest) =>
        KeepTicket(Ask<_vstUserLogonResultData>(
            Logon_CL2AG.RmiID.Rmi_Vesk_UserLogon_AccessInfo, new _stUserLogon_AccessInfoReq { eAccessMethod = method, sUserID = userId }));

    public _enUserLogonResult Reconnect(_stUserLogonResultData ticket) =>
        Ask<_enUserLogonResult>(Logon_CL2AG.RmiID.Rmi_UserLogonReconnect, ticket.ReconnectKey, ticket.ReconnectKey2, 0u);

    /// <summary>Enters the game, and returns the notices that this brings.</summary>
    public List<ReceivedMessage> Enter()
    {
        Tell(Char_CL2AG.RmiID.Rmi_CharGameLogon);
        return Take(Char_AG2CL.RmiID.Rmi_CharLogonOK);
    }

    /// <summary>
    /// Reads until <paramref name="done"/> holds. With a server of its own thread it sleeps in the kernel until the socket has
    /// something, so that a waiting client takes no processor from the server it waits for.
    /// </summary>
    public void PumpUntil(Func<bool> done)
    {
        var (started, silent, heard) = (Stopwatch.GetTimestamp(), Stopwatch.GetTimestamp(), arrivals);
        while (!done())
        {
            Assert.False(IsDisConnect(), "The server closed the connection.");
            if (arrivals != heard) (silent, heard) = (Stopwatch.GetTimestamp(), arrivals);
            var (silence, waited) = (Stopwatch.GetElapsedTime(silent), Stopwatch.GetElapsedTime(started));
            Assert.True(silence < LongestSilence && waited < LongestWait,
                $"Still waiting after {waited.TotalSeconds:F0} s, the last {silence.TotalSeconds:F0} s without news, after: "
                + string.Join(", ", Inbox));
            if (serve != null)
            {
                serve();
                Thread.Yield();
            }
            else
            {
                Socket?.Poll(WaitSlice, SelectMode.SelectRead);
            }

            DoWork();
        }
    }

    public void Dispose() => DisConnect();

    private WireClient KeepTicket(_vstUserLogonResultData results)
    {
        Ticket = Assert.Single(results);
        return this;
    }

    private List<ReceivedMessage> Take(Predicate<ReceivedMessage> isLast)
    {
        PumpUntil(() => Inbox.Exists(isLast));
        var taken = Inbox[..(Inbox.FindIndex(isLast) + 1)];
        Inbox.RemoveRange(0, taken.Count);
        return taken;
    }

    /// <summary>Decodes every message that the client heeds into its inbox.</summary>
    private sealed class Recorder(WireClient client) : IRmiStub
    {
        public override ushort GetFirstRmiID() => 0;

        public override ushort GetLastRmiID() => ushort.MaxValue;

        public override bool ProcessReceivedPacket(CPacketReader pk)
        {
            client.arrivals++;
            if (client.Heeds?.Invoke(pk.GetID()) == false) return true;

            client.Inbox.Add(MessageCatalogue.Find(pk.GetID())!.Read(pk));
            return true;
        }
    }
}
