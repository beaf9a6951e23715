using System.Buffers;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Thistlecrown.Server;

/// <summary>
/// The server's end of one socket: framing, the handshake, deciphering and heartbeats. Garbage closes it, and so does a client that
/// doesn't shake hands or log on in time. It holds no buffer while it has nothing to read or to send. The serving thread reads and
/// serves; what it sends is written by the thread of its own <see cref="Thistlecrown.Server.Writer"/>, and by the serving thread
/// when the socket has room again, one at a time.
/// </summary>
internal sealed class Connection : Connection_ALL2ALL.Stub, IRmiHost
{
    /// <summary>So many requests of one client are served in a round before the next client's turn.</summary>
    public const int RequestsPerRound = 2;

    private const byte BuildRefused = 0;
    private const int LongestBacklog = 4 << 20;
    private const int HeldCapacity = 2 * Packet.MaxSize;

    /// <summary>So many bytes at most go to the socket in one write of packets that leave as they are released.</summary>
    public const int LongestWrite = 64 << 10;

    /// <summary>So many packets go to the socket in one write; the kernel takes a thousand at most.</summary>
    private const int MostGathered = 64;
    private static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan HandshakeTime = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Long enough for the steps of a log-on, not for a player to read the terms or think of a name: the game connects anew when
    /// it is closed meanwhile.
    /// </summary>
    internal static readonly TimeSpan LogonTime = TimeSpan.FromSeconds(30);

    /// <summary>A packet that has not come whole in this time never will; its part is let go with its connection.</summary>
    internal static readonly TimeSpan PacketTime = TimeSpan.FromSeconds(10);

    private readonly GameServer server;
    private readonly CPacketEncrypt cipher;
    private readonly Connection_ALL2ALL.Proxy proxy = new();
    private readonly Lock sending = new();
    private readonly Queue<byte[]> unsent = new();
    private readonly List<ArraySegment<byte>> gathered = [];
    private readonly DateTime openedAt;
    private byte[]? held;
    private int heldCount;
    private int written;
    private int backlog;
    private bool shookHands;
    private bool hasLoggedOn;
    private bool isWaiting = true;
    private bool closesWhenSent;
    private bool isShut;
    private bool waitsToWrite;
    private volatile bool isClosed;
    private volatile bool overflows;
    private volatile bool failedToWrite;
    private DateTime lastHeartbeat;
    private int turnRound;

    // When the first bytes came of the packet that has not come whole yet, if any.
    private DateTime? partSince;
    private Session? session;

    public Connection(Socket socket, GameServer server)
    {
        Socket = socket;
        Socket.Blocking = false;
        Socket.NoDelay = true;
        this.server = server;
        cipher = Options.Link.CreateCipher();
        openedAt = lastHeartbeat = Options.UtcNow();
        Writer = server.Delivery.TakeWriter();
        server.Readiness.Watch(this, socket);
        proxy.SetRmiHost(this);
        proxy.ConnectGUIDReq();
    }

    public Socket Socket { get; }

    /// <summary>The number of the <see cref="Thistlecrown.Server.Writer"/> that writes every packet of this connection, in order.</summary>
    public int Writer { get; }

    public Session? Session
    {
        get => session;
        set
        {
            session = value;
            hasLoggedOn |= value != null;
            if (hasLoggedOn) EndWait();
        }
    }

    /// <summary>Accounts made on this connection; a client needs one, and a few more after withdrawing.</summary>
    public int AccountsMade { get; set; }

    /// <summary>Requests of this connection that no module serves.</summary>
    public int Unserved { get; set; }

    public bool IsClosed => isClosed;

    /// <summary>Open and not logged on yet.</summary>
    public bool IsWaiting => isWaiting;

    /// <summary>Something waits: to be sent, to be served, or to be read.</summary>
    public bool HasWork => !IsClosed && (HasUnsent || closesWhenSent || HasWholePacket || Socket.Poll(0, SelectMode.SelectRead));

    /// <summary>Whole packets wait that no read brings, so the connection needs a turn even if its socket is quiet.</summary>
    public bool NeedsTurn => !IsClosed && !HasUnsent && (closesWhenSent || HasWholePacket);

    private ServerOptions Options => server.Options;

    private bool HasWholePacket => heldCount >= sizeof(ushort) && heldCount >= PacketSize;

    private int PacketSize => held![0] | held[1] << 8;

    /// <summary>Packets wait for room in the socket.</summary>
    private bool HasUnsent
    {
        get
        {
            lock (sending) return unsent.Count > 0;
        }
    }

    /// <summary>
    /// One turn: writes what waits, then serves at most <see cref="RequestsPerRound"/> requests, reading more only when they are
    /// not enough. Nothing is read or served while answers still wait to leave. True when anything moved.
    /// </summary>
    public bool Pump()
    {
        if (CheckWriting()) return true;

        Flush();
        if (IsClosed || HasUnsent) return false;
        if (closesWhenSent)
        {
            Close();
            return true;
        }

        var budget = RequestsPerRound;
        var moved = Serve(ref budget);
        if (budget > 0 && !IsClosed && !HasUnsent && Read())
        {
            moved = true;
            Serve(ref budget);
        }

        ReleaseIfEmpty();
        return moved;
    }

    /// <summary>Gives the connection its turn in the round of that number; false when it has had it.</summary>
    public bool TakesTurn(int round)
    {
        if (turnRound == round) return false;

        turnRound = round;
        return true;
    }

    /// <summary>
    /// Closes the connection when its time to shake hands or to log on is over, or a packet has not come whole in time; beats
    /// when a beat is due.
    /// </summary>
    public void CheckTimes(DateTime now)
    {
        if (IsClosed || CheckWriting()) return;

        if (!shookHands && now - openedAt > HandshakeTime) Drop("it did not shake hands in time");
        else if (!hasLoggedOn && now - openedAt > LogonTime) Drop("it did not log on in time");
        else if (partSince is { } since && now - since > PacketTime && !HasWholePacket) Drop("a packet did not come whole in time");
        else if (Session != null && now - lastHeartbeat >= HeartbeatInterval)
        {
            lastHeartbeat = now;
            new ServerProxies(this).Logon.HeartBeat();
        }
    }

    /// <summary>Asks the client to echo a number, which it does once it has handled everything sent before.</summary>
    public void AskForEcho(uint number) => proxy.HeartBeatReq(number);

    /// <summary>Sends a packet once the changes before it are durable, after everything sent to this connection before it.</summary>
    public void Send(byte[] packet)
    {
        if (!IsClosed) server.Group.Hold(this, packet);
    }

    public bool Send(ref CPacketWriter pk, bool bEncrpyt)
    {
        Send(Outbox.Finish(ref pk));
        return true;
    }

    public bool SendJson(string mString) => false;

    /// <summary>Closes a connection that waits to log on, for a newer one.</summary>
    public void MakeRoom() => Drop("newer connections wait to log on");

    public void Close()
    {
        if (IsClosed) return;

        isClosed = true;
        EndWait();
        server.NoteClosed();
        Session?.Detach(Options.UtcNow());
        server.Readiness.Forget(this);
        if (Unserved > 1) Options.LogWarning($"A connection sent {Unserved} requests that no module serves.");
        (heldCount, partSince) = (0, null);
        ReleaseIfEmpty();

        // What was said before the close, such as why the client is cut, still leaves once it is stored.
        server.Group.ShutLater(this);
    }

    /// <summary>
    /// Packets that the rounds held back until their commit was durable, those of <paramref name="packets"/> at
    /// <paramref name="places"/>, in their order: written together, many to a write, and queued only for what the socket has no room
    /// for; on a connection closed since, they are tried once. <paramref name="outgoing"/> is the caller's to copy them into.
    /// </summary>
    internal void Release(List<byte[]> packets, List<int> places, byte[] outgoing)
    {
        lock (sending)
        {
            if (isShut) return;

            // With nothing before them in the queue, they go to the socket at once, copied together, and no queue of this lasting
            // connection holds a packet that the socket took.
            var next = unsent.Count == 0 && !overflows && !failedToWrite ? WriteAtOnce(packets, places, outgoing) : 0;
            for (; next < places.Count; next++) Queue(packets[places[next]]);
            if (!IsClosed)
            {
                FlushHere();
                return;
            }

            // The socket stays only for what was said before the close, which goes as far as the socket takes it now.
            while (unsent.Count > 0 && Write() is (SocketError.Success, > 0))
            {
            }

            Discard();
        }
    }

    /// <summary>Lets go of the socket of a closed connection.</summary>
    internal void Shut()
    {
        lock (sending)
        {
            if (isShut) return;

            isShut = true;
            Discard();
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
    }

    public override bool Rmi_ConnectGUIDAck(GUID guid)
    {
        if (shookHands) throw new PacketException("A second handshake.");

        shookHands = guid.Matches(Options.Link.CreateGuid());
        if (!shookHands)
        {
            // Another build speaks another protocol: it learns why, and is then let go.
            Options.LogInfo("Closed a connection: it is another build of the game.");
            closesWhenSent = true;
            return proxy.ConnectGUIDRet(BuildRefused, HostID.HostID_None, 0);
        }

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

    /// <summary>Reads what the socket has, as far as there is room; true when the socket had something to say, or has closed.</summary>
    private bool Read()
    {
        held ??= ArrayPool<byte>.Shared.Rent(HeldCapacity);
        var count = Socket.Receive(held, heldCount, HeldCapacity - heldCount, SocketFlags.None, out var error);
        if (error == SocketError.WouldBlock) return false;

        if (error != SocketError.Success || count == 0)
        {
            Close();
            return true;
        }

        if (heldCount == 0) partSince = Options.UtcNow();
        heldCount += count;
        return true;
    }

    /// <summary>Serves whole packets while the budget lasts; true when it served any.</summary>
    private bool Serve(ref int budget)
    {
        var served = false;
        try
        {
            while (budget > 0 && !IsClosed && !closesWhenSent && !HasUnsent && HasWholePacket)
            {
                if (PacketSize is < Packet.HeaderSize or > Packet.MaxSize) throw new PacketException("A packet has an impossible length.");

                var size = PacketSize;
                var packet = server.PacketBuffer;
                Buffer.BlockCopy(held!, 0, packet, 0, size);
                heldCount -= size;
                Buffer.BlockCopy(held!, size, held!, 0, heldCount);

                // What is left is the start of the next packet.
                partSince = heldCount > 0 ? Options.UtcNow() : null;
                server.Group.Asks(this);
                ServePacket(packet);
                (budget, served) = (budget - 1, true);
            }

            if (heldCount >= sizeof(ushort) && PacketSize is < Packet.HeaderSize or > Packet.MaxSize)
            {
                throw new PacketException("A packet has an impossible length.");
            }
        }
        catch (PacketException error)
        {
            Drop(error.Message);
            served = true;
        }

        return served;
    }

    /// <summary>Serves the packet that lies in the server's buffer, read by the server's one reader.</summary>
    private void ServePacket(byte[] packet)
    {
        var reader = server.PacketReader;
        reader.ReadHeader();
        if (reader.GetID() >= GetFirstRmiID() && reader.GetID() <= GetLastRmiID())
        {
            ProcessReceivedPacket(reader);
            return;
        }

        if (!shookHands) throw new PacketException("A request before the handshake.");

        // The key stream runs through every body, also of a request that is then ignored.
        cipher.Decrypt(packet, Packet.HeaderSize, reader.GetSize());
        if (MessageCatalogue.Find(reader.GetID()) is { FromClient: true } request)
        {
            server.Dispatcher.Serve(this, request.Read(reader), packet.AsSpan(0, reader.GetSize()));
        }
        else
        {
            Options.LogInfo($"Ignored the unknown message {reader.GetID()}.");
        }
    }

    /// <summary>
    /// Closes the connection on the serving thread when the writing thread found that its client reads too little of what it is
    /// sent, or that its socket failed; true when it did.
    /// </summary>
    private bool CheckWriting()
    {
        if (overflows) Drop("it does not read its answers");
        else if (failedToWrite) Close();
        else return false;

        return true;
    }

    /// <summary>Queues a packet to write; one too many for a client that reads nothing is dropped, and the client with it.</summary>
    private void Queue(byte[] packet)
    {
        if (overflows || failedToWrite) return;

        unsent.Enqueue(packet);
        backlog += packet.Length;
        overflows = backlog > LongestBacklog;
    }

    private void Flush()
    {
        lock (sending) FlushHere();
    }

    /// <summary>Forgets what waits to be written; under the lock of sending.</summary>
    private void Discard()
    {
        unsent.Clear();
        (written, backlog) = (0, 0);
    }

    /// <summary>
    /// Writes the packets at the places, copied into <paramref name="outgoing"/> as many as fit, while the socket takes them whole;
    /// gives the number of the first place that it did not write whole, whose written part <see cref="written"/> tells. Under the
    /// lock of sending, with nothing queued.
    /// </summary>
    private int WriteAtOnce(List<byte[]> packets, List<int> places, byte[] outgoing)
    {
        var next = 0;
        while (next < places.Count)
        {
            var (end, length) = (next, 0);
            while (end < places.Count && length + packets[places[end]].Length <= outgoing.Length)
            {
                packets[places[end]].CopyTo(outgoing, length);
                length += packets[places[end]].Length;
                end++;
            }

            // A packet longer than one write waits in the queue, which writes it as it is.
            if (end == next) return next;

            var sent = Socket.Send(outgoing.AsSpan(0, length), SocketFlags.None, out var error);
            if (error == SocketError.WouldBlock) return next;
            if (error != SocketError.Success)
            {
                failedToWrite = true;
                server.Readiness.Ring();
                return places.Count;
            }

            // What the socket took whole has gone; one that it took in part is queued first, with how much of it was written.
            for (; next < end && sent >= packets[places[next]].Length; next++) sent -= packets[places[next]].Length;
            if (next < end)
            {
                written = sent;
                return next;
            }
        }

        return next;
    }

    /// <summary>Writes what waits while the socket takes it whole, many packets to a write; under the lock of sending.</summary>
    private void FlushHere()
    {
        while (!IsClosed && !isShut && unsent.Count > 0)
        {
            var (error, sent) = Write();
            if (error is not (SocketError.Success or SocketError.WouldBlock))
            {
                failedToWrite = true;
                Discard();
                server.Readiness.Ring();
            }

            if (error != SocketError.Success || sent == 0) break;
        }

        // The readiness is told only of a change, since every writer and the serving thread would otherwise queue for its lock.
        if (IsClosed || waitsToWrite == unsent.Count > 0) return;

        waitsToWrite = unsent.Count > 0;
        server.Readiness.WaitToWrite(this, waitsToWrite);
    }

    /// <summary>One write of the first waiting packets; what it wrote leaves the queue, a packet's unwritten rest stays first.</summary>
    private (SocketError Error, int Sent) Write()
    {
        int sent;
        SocketError error;
        if (unsent.Count == 1)
        {
            // Most writes are of one packet, such as a line of chat to a listener, which needs no list of pieces pinned.
            sent = Socket.Send(unsent.Peek().AsSpan(written), SocketFlags.None, out error);
        }
        else
        {
            foreach (var packet in unsent)
            {
                gathered.Add(gathered.Count == 0 ? new ArraySegment<byte>(packet, written, packet.Length - written) : packet);
                if (gathered.Count == MostGathered) break;
            }

            sent = Socket.Send(gathered, SocketFlags.None, out error);
            gathered.Clear();
        }

        for (var left = sent; left > 0;)
        {
            var rest = unsent.Peek().Length - written;
            if (left < rest)
            {
                written += left;
                break;
            }

            (left, written) = (left - rest, 0);
            backlog -= unsent.Dequeue().Length;
        }

        return (error, sent);
    }

    private void ReleaseIfEmpty()
    {
        if (held == null || heldCount > 0) return;

        ArrayPool<byte>.Shared.Return(held);
        held = null;
    }

    /// <summary>No longer among the connections that wait to log on, which the server counts.</summary>
    private void EndWait()
    {
        if (!isWaiting) return;

        isWaiting = false;
        server.NoteWaitOver();
    }

    private void Drop(string reason)
    {
        Options.LogInfo($"Closed a connection: {reason}");
        Close();
    }
}
