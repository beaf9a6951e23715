/*
 * Runs a real HalvoNetService and a raw server-side socket on one test thread. The constructor
 * connects the two, and from then on the host handles traffic only while the test pumps it with
 * DoWork, PumpUntil or PeerReceives. What the host reports lands in Blocks, Joins and Losses,
 * which the tests poll and compare.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Thistlecrown.Protocol.Tests;

/// <summary>A real host connected over loopback to a bare socket, on which the test plays the server byte by byte.</summary>
internal sealed class Loopback : HalvoNetService, IConnectionStatus, IDisposable
{
    public const ushort Message = 20011;

    /// <summary>Byte i of this key table is i modulo 251, so a test can work out the key stream itself.</summary>
    private static readonly string KeyTable = string.Concat(Enumerable.Range(0, 599).Select(i => (char)(i % 251)));

    public Loopback() : base(new CPacketEncrypt(KeyTable))
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        AttachStub(new BlockStub(Blocks));
        // The listener's backlog completes the connect, so it can finish on this thread before
        // AcceptSocket is reached.
        Assert.True(ConnectTcp("127.0.0.1", Port));
        Peer = listener.AcceptSocket();
        Peer.NoDelay = true;
        Peer.ReceiveTimeout = 10_000;
    }

    public int Port { get; }
    public Socket Peer { get; }
    public List<byte[]> Blocks { get; } = [];
    public List<_enOnJoinServerComplete> Joins { get; } = [];
    public int Losses { get; private set; }
    public enInternetConnect ConnectionState { get; set; }
    public bool IsGameConnect { get; set; } = true;

    protected override IConnectionStatus Status => this;

    /// <summary>
    /// The length counts its own two bytes and the number's, so an empty body gives 4.
    /// </summary>
    public static byte[] Frame(ushort number, params byte[] body) =>
        [.. BitConverter.GetBytes((ushort)(body.Length + 4)), .. BitConverter.GetBytes(number), .. body];

    /// <summary>
    /// The body is a two-byte count and then the bytes: Block(1, 2) is 08 00 2B 4E 02 00 01 02.
    /// </summary>
    public static byte[] Block(params byte[] bytes) => Frame(Message, [.. BitConverter.GetBytes((ushort)bytes.Length), .. bytes]);

    public override void OnJoinServerComplete(_enOnJoinServerComplete result) => Joins.Add(result);

    public override void OnLeaveServer(_enOnLeaveServer reason) => Losses++;

    public override GUID GetClientGuid() => GUID.Parser("00112233-4455-6677-8899-AABBCCDDEEFF");

    /// <summary>
    /// Zeros come out of the cipher as the key stream itself, so the peer can read the key bytes
    /// used.
    /// </summary>
    public bool SendZeros(int count)
    {
        var pk = new CPacketWriter((Connection_ALL2ALL.RmiID)Message);
        pk.Write(new byte[count], count);
        return Send(ref pk, true);
    }

    public void PumpUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The awaited event never came.");
            DoWork();
        }
    }

    public byte[] PeerReceives(int count)
    {
        var bytes = new byte[count];
        // Pumping until bytes are available lets the host produce its reply, and keeps Receive
        // from blocking the only thread.
        for (var filled = 0; filled < count; filled += Peer.Receive(bytes.AsSpan(filled))) PumpUntil(() => Peer.Available > 0);
        return bytes;
    }

    public void Dispose()
    {
        DisConnect();
        Peer.Dispose();
    }

    /// <summary>Collects the blocks that arrive.</summary>
    private sealed class BlockStub(List<byte[]> blocks) : IRmiStub
    {
        public override ushort GetFirstRmiID() => Message;

        public override ushort GetLastRmiID() => Message;

        public override bool ProcessReceivedPacket(CPacketReader pk)
        {
            pk.Read(out CBytes block);
            blocks.Add(block.m_buff!);
            return true;
        }
    }
}
