/*
 * Drives the host's connection from handshake to loss, with the test acting as the server through
 * Loopback. Most tests send raw frames from the peer, pump the host until an expected event, and
 * then compare what was recorded or what came back. Those on the cipher send zeros, so that the
 * bytes received reveal the place in the key stream. The others cover refused connects, split,
 * malformed and mutated input, a full send ring and a close from within a handler.
 */
using System.Diagnostics;
using CsCheck;
using static Thistlecrown.Protocol.Tests.Loopback;

namespace Thistlecrown.Protocol.Tests;

/// <summary>The client's socket against a peer on loopback.</summary>
public class SocketTests
{
    [Fact]
    public void The_handshake_seeds_a_key_stream_that_runs_across_packets()
    {
        using var link = new Loopback();
        link.Peer.Send(Frame(11));
        // The answer is packet 12 with the client's GUID, whose first three groups are written
        // little-endian and whose last eight bytes stay in order.
        Assert.Equal("14000C00" + "33221100554477668899AABBCCDDEEFF", Convert.ToHexString(link.PeerReceives(20)));

        // The last two bytes are the seed: 1,195 modulo 599 is 596, so the first four key bytes
        // are 94, 95, 96 and, after the wrap, 0.
        link.Peer.Send(Frame(13, [1, 3, 0, 0, 0, .. BitConverter.GetBytes((ushort)(599 + 596))]));
        link.PumpUntil(() => link.Joins.Count > 0);
        Assert.Equal([_enOnJoinServerComplete.OK], link.Joins);

        link.SendZeros(4);
        Assert.Equal(Frame(Message, 94, 95, 96, 0), link.PeerReceives(8));

        // Neither a heartbeat, which is sent in the clear, nor a packet too long to send moves the key stream.
        link.Peer.Send(Frame(15, 255, 255, 255, 255));
        Assert.Equal(Frame(16, 255, 255, 255, 255), link.PeerReceives(8));
        Assert.Throws<PacketException>(() => link.SendZeros(70_000));

        link.SendZeros(2);
        // Four key bytes were used before, at places 596, 597, 598 and 0, so the stream must go on
        // at place 1.
        Assert.Equal(Frame(Message, 1, 2), link.PeerReceives(6));
    }

    [Fact]
    public void A_refused_build_and_a_refused_connect_are_reported()
    {
        using var link = new Loopback();
        link.Peer.Send(Frame(13, 2, 0, 0, 0, 0, 0, 0));
        link.PumpUntil(() => link.Joins.Count > 0);

        // The constructor has disposed of its listener, so nothing accepts on this port any more.
        Assert.False(link.ConnectTcp("127.0.0.1", link.Port));
        Assert.Equal([_enOnJoinServerComplete.Bad_Session_GUID, _enOnJoinServerComplete.Connection_Failed], link.Joins);
        Assert.False(link.IsConnect());
    }

    [Fact]
    public void A_connect_succeeds_while_every_worker_of_the_thread_pool_is_busy()
    {
        // Work that holds every worker, and more queued behind it: the pool adds a worker only now and then.
        ThreadPool.GetMinThreads(out var workers, out _);
        var release = new ManualResetEventSlim();
        var busy = new CountdownEvent(workers);
        // Items beyond the first workers stay queued, so connect work handed to the pool would
        // have to wait behind them.
        for (var i = 0; i < workers * 4; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ =>
            {
                if (!busy.IsSet) busy.Signal();
                release.Wait();
            }, null);
        }

        try
        {
            Assert.True(busy.Wait(TimeSpan.FromSeconds(10)));
            var watch = Stopwatch.StartNew();
            using var link = new Loopback();
            Assert.True(link.IsSocketConnect());
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1), $"Connecting took {watch.Elapsed}.");
        }
        finally
        {
            // Without this, a failed assertion would leave the pool's threads blocked for the
            // tests that follow.
            release.Set();
        }
    }

    [Fact]
    public void Split_and_merged_packets_arrive_whole_through_several_turns_of_the_ring()
    {
        var random = new Random(1);
        // Four bytes of header and two of count bring the first block's packet to exactly
        // Packet.MaxSize; the other blocks may be empty.
        var blocks = Enumerable.Range(0, 80).Select(i => new byte[i == 0 ? Packet.MaxSize - 6 : random.Next(9000)]).ToList();
        blocks.ForEach(block => random.NextBytes(block));
        var stream = blocks.SelectMany(Block).ToArray();

        using var link = new Loopback();
        for (var sent = 0; sent < stream.Length; link.DoWork())
        {
            // Single bytes split even a header, while large pieces join several packets. The loop
            // pumps after each piece, so the host meets every one of these cuts as it comes.
            var piece = random.Next(3) == 0 ? 1 : random.Next(20_000);
            sent += link.Peer.Send(stream.AsSpan(sent, Math.Min(piece, stream.Length - sent)));
        }

        link.PumpUntil(() => link.Blocks.Count == blocks.Count);
        Assert.Equal(blocks, link.Blocks);
    }

    [Fact]
    public void A_full_send_ring_refuses_without_moving_the_key_stream()
    {
        const int BodySize = 10_000;
        using var link = new Loopback();
        var accepted = 0;
        while (link.SendZeros(BodySize)) accepted++;

        // Each accepted packet brings its body and four header bytes, but only the body uses up
        // key bytes. Draining the peer also makes room for the next send.
        link.PeerReceives(accepted * (BodySize + 4));
        link.SendZeros(1);
        // With 3 packets accepted, for example, 30,000 key bytes are used and the next place is
        // 50. Had the refused send moved the stream, this byte would come from another place.
        Assert.Equal(Frame(Message, (byte)(accepted * BodySize % 599 % 251)), link.PeerReceives(5));
    }

    [Fact]
    public void Short_and_unknown_packets_are_dropped_and_trailing_bytes_ignored()
    {
        using var link = new Loopback();
        // The second frame promises three bytes and holds one, so it yields no block; 60000 and 14
        // yield none either. The last one promises one byte, and the two after it are ignored.
        link.Peer.Send([.. Block(1, 2, 3), .. Frame(Message, 3, 0, 9), .. Frame(60000), .. Frame(14), .. Frame(Message, 1, 0, 7, 8, 8)]);

        link.PumpUntil(() => link.Blocks.Count >= 2);
        Assert.Equal([[1, 2, 3], [7]], link.Blocks);
        Assert.Equal(0, link.Losses);
    }

    /// <summary>
    /// Lengths of 3, 16,385 and 0 are each refused from the two length bytes alone, and null stands
    /// for a peer that closes. A state of TryQuit outlasts the loss, while Connection becomes
    /// DisConnection.
    /// </summary>
    [Theory]
    [InlineData("0300", enInternetConnect.Connection, enInternetConnect.DisConnection)]
    [InlineData("0140", enInternetConnect.Connection, enInternetConnect.DisConnection)]
    [InlineData("0000", enInternetConnect.TryQuit, enInternetConnect.TryQuit)]
    [InlineData(null, enInternetConnect.Connection, enInternetConnect.DisConnection)]
    [InlineData(null, enInternetConnect.TryQuit, enInternetConnect.TryQuit)]
    public void A_bad_length_or_a_closed_peer_is_a_lost_connection(string? length, enInternetConnect before, enInternetConnect after)
    {
        using var link = new Loopback { ConnectionState = before };
        if (length == null) link.Peer.Close();
        else link.Peer.Send(Convert.FromHexString(length));

        link.PumpUntil(() => link.Losses > 0);
        Assert.Equal(after, link.ConnectionState);
        Assert.False(link.IsGameConnect);
        Assert.True(link.IsDisConnect());
    }

    [Theory]
    [InlineData(enInternetConnect.Connection, enInternetConnect.DisConnection)]
    [InlineData(enInternetConnect.TryQuit, enInternetConnect.TryQuit)]
    public void After_a_handler_closes_the_connection_the_pump_reads_on_and_reports_the_loss_again(
        enInternetConnect before, enInternetConnect after)
    {
        using var link = new Loopback { ConnectionState = before };
        link.AttachStub(new ClosingStub(link));
        link.Peer.Send([.. Frame(ClosingStub.Number), .. Block(1, 2)]);

        link.PumpUntil(() => link.Losses > 0);

        // The host's own close, then the read that finds no socket.
        Assert.Equal(2, link.Losses);
        Assert.Equal(after, link.ConnectionState);
        Assert.Empty(link.Blocks);
    }

    [Fact]
    public void Mutated_streams_never_crash_or_hang_the_host()
    {
        byte[] stream =
            [.. Frame(11), .. Frame(13, 1, 3, 0, 0, 0, 9, 9), .. Block(1, 2, 3), .. Frame(15, 1, 2, 3, 4), .. Frame(12, new byte[16])];
        // Each sample overwrites one to eight bytes, and a later change wins where two hit the
        // same index.
        Gen.Select(Gen.Int[0, stream.Length - 1], Gen.Byte).Array[1, 8].Sample(mutations =>
        {
            var mutated = stream.ToArray();
            foreach (var (index, value) in mutations) mutated[index] = value;

            using var link = new Loopback();
            link.Peer.Send(mutated);
            // The close guarantees a loss whatever the bytes have become, so a host that never
            // reports one fails at PumpUntil's time limit.
            link.Peer.Close();
            link.PumpUntil(() => link.Losses > 0);
        }, threads: 1);
    }

    /// <summary>Closes the connection on its one message, as a refusal of the log-on does.</summary>
    private sealed class ClosingStub(HalvoNetService host) : IRmiStub
    {
        /// <summary>
        /// The number lies just outside the range that BlockStub claims, so the two stubs don't
        /// compete for a packet.
        /// </summary>
        public const ushort Number = Message + 1;

        public override ushort GetFirstRmiID() => Number;

        public override ushort GetLastRmiID() => Number;

        public override bool ProcessReceivedPacket(CPacketReader pk)
        {
            host.OnNetClose();
            return true;
        }
    }
}
