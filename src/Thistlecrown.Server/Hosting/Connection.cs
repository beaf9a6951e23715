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

    private readonly ServerOptions _options;
    private readonly Dispatcher _dispatcher;
    private readonly CPacketEncrypt _cipher;
    private readonly Connection_ALL2ALL.Proxy _proxy = new();
    private readonly PacketRingBuffer _received = new(2);
    private readonly byte[] _buffer = new byte[Packet.MaxSize];
    private readonly Queue<byte[]> _unsent = new();
    private int _written;
    private int _backlog;
    private bool _shookHands;
    private DateTime _lastHeartbeat;

    public Connection(Socket socket, ServerOptions options, Dispatcher dispatcher)
    {
        Socket = socket;
        Socket.Blocking = false;
        Socket.NoDelay = true;
        _options = options;
        _dispatcher = dispatcher;
        _cipher = options.Link.CreateCipher();
        _lastHeartbeat = options.UtcNow();
        _proxy.SetRmiHost(this);
        _proxy.ConnectGUIDReq();
    }

    public Socket Socket { get; }

    public Session? Session { get; set; }

    public bool IsClosed { get; private set; }

    public bool HasWork => !IsClosed && (_unsent.Count > 0 || Socket.Poll(0, SelectMode.SelectRead));

    /// <summary>Writes what is waiting, reads once and serves every whole packet; true when anything came in.</summary>
    public bool Pump()
    {
        Flush();
        BeatIfDue();
        if (IsClosed || !Socket.Poll(0, SelectMode.SelectRead)) return false;

        var count = Socket.Receive(_buffer, SocketFlags.None, out var error);
        if (error == SocketError.WouldBlock) return false;

        if (count > 0 && _received.WriteDataToBuffer(_buffer, (uint)count)) ServePackets();
        else Close();
        return true;
    }

    /// <summary>Asks the client to echo a number, which it does once it has handled everything sent before.</summary>
    public void AskForEcho(uint number) => _proxy.HeartBeatReq(number);

    public void Send(byte[] packet)
    {
        if (IsClosed) return;

        _unsent.Enqueue(packet);
        _backlog += packet.Length;
        Flush();
        if (_backlog > LongestBacklog) Drop("it does not read its answers");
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
        Session?.Detach(_options.UtcNow());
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
        if (_shookHands) throw new PacketException("A second handshake.");

        _shookHands = guid.Matches(_options.Link.CreateGuid());
        if (!_shookHands) return _proxy.ConnectGUIDRet(BuildRefused, HostID.HostID_None, 0);

        var seed = (ushort)RandomNumberGenerator.GetInt32(ushort.MaxValue);
        _cipher.SetDecryptSeed(seed);
        return _proxy.ConnectGUIDRet(Connection_ALL2ALL.Accepted, HostID.HostID_UsableStart, seed);
    }

    public override bool Rmi_HeartBeatAck(uint nPing)
    {
        Session?.Answers.Confirm(nPing);
        return true;
    }

    public override bool Rmi_HeartBeatReq(uint nPing) => _proxy.HeartBeatAck(nPing);

    public override bool Rmi_ConnectGUIDReq() => false;

    public override bool Rmi_ConnectGUIDRet(byte ret, HostID AssignedRemoteID, ushort Seed) => false;

    private void ServePackets()
    {
        try
        {
            while (!IsClosed && _received.GetNewPacket(_buffer) == enIsValidPacket_Valid) ServePacket();
            if (_received.IsValidPacket() == enIsValidPacket_Error) Drop("a packet has an impossible length");
        }
        catch (PacketException error)
        {
            Drop(error.Message);
        }
    }

    private void ServePacket()
    {
        var reader = new CPacketReader(_buffer);
        reader.ReadHeader();
        if (reader.GetID() >= GetFirstRmiID() && reader.GetID() <= GetLastRmiID())
        {
            ProcessReceivedPacket(reader);
            return;
        }

        if (!_shookHands) throw new PacketException("A request before the handshake.");

        // The key stream runs through every body, also of a request that is then ignored.
        _cipher.Decrypt(_buffer, Packet.HeaderSize, reader.GetSize());
        if (MessageCatalogue.Find(reader.GetID()) is { FromClient: true } request)
        {
            _dispatcher.Serve(this, request.Read(reader), _buffer[..reader.GetSize()]);
        }
        else
        {
            _options.LogInfo($"Ignored the unknown message {reader.GetID()}.");
        }
    }

    private void BeatIfDue()
    {
        if (Session == null || _options.UtcNow() - _lastHeartbeat < HeartbeatInterval) return;

        _lastHeartbeat = _options.UtcNow();
        new ServerProxies(this).Logon.HeartBeat();
    }

    private void Flush()
    {
        while (!IsClosed && _unsent.TryPeek(out var packet))
        {
            _written += Socket.Send(packet.AsSpan(_written), SocketFlags.None, out var error);
            if (error is not (SocketError.Success or SocketError.WouldBlock)) Close();
            if (_written < packet.Length) return;

            _written = 0;
            _backlog -= _unsent.Dequeue().Length;
        }
    }

    private void Drop(string reason)
    {
        _options.LogInfo($"Closed a connection: {reason}");
        Close();
    }
}
