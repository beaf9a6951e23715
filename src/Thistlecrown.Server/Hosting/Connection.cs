using System.Net.Sockets;
using System.Security.Cryptography;
using static Thistlecrown.Net.PacketRingBuffer._enIsValidPacket;

namespace Thistlecrown.Server;

/// <summary>The server's end of one socket: framing, the handshake, deciphering and heartbeats. Garbage closes it.</summary>
internal sealed class Connection : Connection_ALL2ALL.Stub, IRmiHost
{
    private const byte BuildRefused = 0;
    private const int LongestBacklog = 4 << 20;
    private static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(30);

    private readonly ServerOptions options;
    private readonly Dispatcher dispatcher;
    private readonly CPacketEncrypt cipher;
    private readonly Connection_ALL2ALL.Proxy proxy = new();
    private readonly PacketRingBuffer received = new(2);
    private readonly byte[] buffer = new byte[Packet.MaxSize];
    private readonly Queue<byte[]> unsent = new();
    private int written;
    private int backlog;
    private bool shookHands;
    private DateTime lastHeartbeat;

    public Connection(Socket socket, ServerOptions options, Dispatcher dispatcher)
    {
        Socket = socket;
        Socket.Blocking = false;
        Socket.NoDelay = true;
        this.options = options;
        this.dispatcher = dispatcher;
        cipher = options.Link.CreateCipher();
        lastHeartbeat = options.UtcNow();
        proxy.SetRmiHost(this);
        proxy.ConnectGUIDReq();
    }

    public Socket Socket { get; }

    public Session? Session { get; set; }

    public bool IsClosed { get; private set; }

    public bool HasWork => !IsClosed && (unsent.Count > 0 || Socket.Poll(0, SelectMode.SelectRead));

    /// <summary>Writes what is waiting, reads once and serves every whole packet; true when anything came in.</summary>
    public bool Pump()
    {
        Flush();
        BeatIfDue();
        if (IsClosed || !Socket.Poll(0, SelectMode.SelectRead)) return false;

        var count = Socket.Receive(buffer, SocketFlags.None, out var error);
        if (error == SocketError.WouldBlock) return false;

        if (count > 0 && received.WriteDataToBuffer(buffer, (uint)count)) ServePackets();
        else Close();
        return true;
    }

    /// <summary>Asks the client to echo a number, which it does once it has handled everything sent before.</summary>
    public void AskForEcho(uint number) => proxy.HeartBeatReq(number);

    public void Send(byte[] packet)
    {
        if (IsClosed) return;

        unsent.Enqueue(packet);
        backlog += packet.Length;
        Flush();
        if (backlog > LongestBacklog) Drop("it does not read its answers");
    }

    public bool Send(ref CPacketWriter pk, bool bEncrpyt)
    {
        Send(Outbox.Finish(ref pk));
        return true;
    }

    public bool SendJson(string mString) => false;

    public void Close()
    {
        if (IsClosed) return;

        IsClosed = true;
        Session?.Detach(options.UtcNow());
        try
        {
            Socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // The client was quicker.
        }

        Socket.Dispose();
    }

    public override bool Rmi_ConnectGUIDAck(GUID guid)
    {
        if (shookHands) throw new PacketException("A second handshake.");

        shookHands = guid.Matches(options.Link.CreateGuid());
        if (!shookHands) return proxy.ConnectGUIDRet(BuildRefused, HostID.HostID_None, 0);

        var seed = (ushort)RandomNumberGenerator.GetInt32(ushort.MaxValue);
        cipher.SetDecryptSeed(seed);
        return proxy.ConnectGUIDRet(Connection_ALL2ALL.Accepted, HostID.HostID_UsableStart, seed);
    }

    public override bool Rmi_HeartBeatAck(uint nPing)
    {
        Session?.Answers.Confirm(nPing);
        return true;
    }

    public override bool Rmi_HeartBeatReq(uint nPing) => proxy.HeartBeatAck(nPing);

    public override bool Rmi_ConnectGUIDReq() => false;

    public override bool Rmi_ConnectGUIDRet(byte ret, HostID AssignedRemoteID, ushort Seed) => false;

    private void ServePackets()
    {
        try
        {
            while (!IsClosed && received.GetNewPacket(buffer) == enIsValidPacket_Valid) ServePacket();
            if (received.IsValidPacket() == enIsValidPacket_Error) Drop("a packet has an impossible length");
        }
        catch (PacketException error)
        {
            Drop(error.Message);
        }
    }

    private void ServePacket()
    {
        var reader = new CPacketReader(buffer);
        reader.ReadHeader();
        if (reader.GetID() >= GetFirstRmiID() && reader.GetID() <= GetLastRmiID())
        {
            ProcessReceivedPacket(reader);
            return;
        }

        if (!shookHands) throw new PacketException("A request before the handshake.");

        // The key stream runs through every body, also of a request that is then ignored.
        cipher.Decrypt(buffer, Packet.HeaderSize, reader.GetSize());
        if (MessageCatalogue.Find(reader.GetID()) is { FromClient: true } request)
        {
            dispatcher.Serve(this, request.Read(reader), buffer[..reader.GetSize()]);
        }
        else
        {
            options.LogInfo($"Ignored the unknown message {reader.GetID()}.");
        }
    }

    private void BeatIfDue()
    {
        if (Session == null || options.UtcNow() - lastHeartbeat < HeartbeatInterval) return;

        lastHeartbeat = options.UtcNow();
        new ServerProxies(this).Logon.HeartBeat();
    }

    private void Flush()
    {
        while (!IsClosed && unsent.TryPeek(out var packet))
        {
            written += Socket.Send(packet.AsSpan(written), SocketFlags.None, out var error);
            if (error is not (SocketError.Success or SocketError.WouldBlock)) Close();
            if (written < packet.Length) return;

            written = 0;
            backlog -= unsent.Dequeue().Length;
        }
    }

    private void Drop(string reason)
    {
        options.LogInfo($"Closed a connection: {reason}");
        Close();
    }
}
