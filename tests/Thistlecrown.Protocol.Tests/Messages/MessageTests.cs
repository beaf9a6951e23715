/*
 * Follows messages from the generated proxies through an Outbox to the stubs, and checks the
 * catalogue that describes them. An Outbox captures the bytes of each send, Outbox.Open turns them
 * into a reader placed after the header, and a stub or MessageInfo.Read decodes them. Samples
 * supplies arguments from a fixed seed. The last tests shorten or damage captured packets and
 * expect a PacketException rather than another failure.
 */
using System.Collections.Concurrent;

namespace Thistlecrown.Protocol.Tests;

/// <summary>Messages on their way from a proxy to a handler.</summary>
public class MessageTests
{
    [Fact]
    public void Every_message_travels_from_its_proxy_to_its_handler()
    {
        var samples = new Samples(1);
        // Groups by the class that encloses each id enum, since the same class also holds the
        // Proxy and Stub that are created below.
        foreach (var direction in MessageCatalogue.All.GroupBy(message => message.Id.GetType().DeclaringType!))
        {
            var outbox = new Outbox();
            var proxy = outbox.Attach((IRmiProxy)Activator.CreateInstance(direction.Key.GetNestedType("Proxy")!)!);
            string? handled = null;
            var stub = RecordingStub.Of(direction.Key.GetNestedType("Stub")!, (name, values) => handled = name + Samples.Describe(values));
            // Rests on the catalogue listing each direction by rising number, so that its first
            // and last entries are the stub's limits.
            Assert.Equal((direction.First().Number, direction.Last().Number), (stub.GetFirstRmiID(), stub.GetLastRmiID()));
            // The number after the first has no message, and the stub must say so although it lies
            // within its limits.
            Assert.False(stub.ProcessReceivedPacket(Outbox.Open(Loopback.Frame((ushort)(stub.GetFirstRmiID() + 1)))));

            foreach (var message in direction.SelectMany(message => Enumerable.Repeat(message, 5)))
            {
                var arguments = samples.ArgumentsOf(message);
                Assert.Equal(true, proxy.GetType().GetMethod(message.Name)!.Invoke(proxy, arguments));
                var (bytes, enciphered) = outbox.Sent[^1];
                var packet = Outbox.Open(bytes);

                // The recording handlers return false, so true here means that the packet was
                // recognised, not that its handler succeeded.
                Assert.True(stub.ProcessReceivedPacket(packet));
                Assert.Equal($"Rmi_{message.Name}{Samples.Describe(arguments)}", handled);
                // Nothing may be left unread, and only directions that start at the client are
                // enciphered.
                Assert.Equal((0, direction.Key.Name.Contains("_CL2")), (packet.Remaining, enciphered));
                // Decodes the bytes a second time through the catalogue, with a new reader because
                // the stub has used up the first.
                Assert.Equal(Samples.Describe(arguments), Samples.Describe(message.Read(Outbox.Open(bytes)).Arguments));
            }
        }
    }

    [Fact]
    public void Modules_own_separate_blocks_and_answers_lie_at_known_distances()
    {
        var all = MessageCatalogue.All;
        Assert.Equal(480, all.Count);
        Assert.Equal(30, all.DistinctBy(message => message.Module).Count());
        // Thirty modules in unbroken blocks meet at 29 borders. A module split in two would add a
        // border.
        Assert.Equal(29, all.Zip(all.Skip(1)).Count(pair => pair.First.Module != pair.Second.Module));
        Assert.Equal(23, all.Select(MessageCatalogue.ErrorFor).OfType<MessageInfo>().Distinct().Count());

        // The heartbeat is the one call that the server starts.
        var distances = MessageCatalogue.FromClient.Select(request => MessageCatalogue.AnswerTo(request)?.Number - request.Number)
            .OfType<int>().CountBy(distance => distance).OrderBy(count => count.Key).Select(count => (count.Key, count.Value));
        // Pairs of a distance and the number of requests that have it. A request without an answer
        // gives null, which OfType drops.
        Assert.Equal([(-1, 1), (1, 4), (3, 31), (5, 151), (6, 2), (7, 2), (9, 1)], distances);
    }

    [Fact]
    public void A_server_receives_requests_without_knowing_their_modules()
    {
        List<ReceivedMessage> received = [];
        List<ushort> unknown = [];
        var stub = new RequestStub(received.Add, unknown.Add);
        var logon = Outbox.PacketOf(MessageCatalogue.Of(GMTool_CL2AG.RmiID.Rmi_GM_Logon), new _stGMLogon { sPW = "secret" });

        Assert.True(stub.ProcessReceivedPacket(Outbox.Open(logon)));
        // The heartbeat number belongs to the direction towards the client, so a server does not
        // know it as a request.
        Assert.False(stub.ProcessReceivedPacket(Outbox.Open(Loopback.Frame((ushort)Logon_AG2CL.RmiID.Rmi_HeartBeat))));
        Assert.False(stub.ProcessReceivedPacket(Outbox.Open(Loopback.Frame(1283))));

        // The limits span the modules, so 1283 and 1331 lie between them and are still unknown.
        // Being within the limits does not mean that a message is handled.
        Assert.Equal((801, 51037), (stub.GetFirstRmiID(), stub.GetLastRmiID()));
        Assert.Equal("secret", Assert.IsType<_stGMLogon>(received.Single().Arguments.Single()).sPW);
        Assert.Equal("GMTool.GM_Logon (51001)", received.Single().ToString());
        Assert.Equal([1331, 1283], unknown);
    }

    [Fact]
    public void A_send_that_fails_is_logged_and_sends_nothing()
    {
        var log = new ConcurrentQueue<string>();
        // The delegate is static and may be called from other threads, hence the concurrent queue.
        // It is detached before the log is compared.
        TQX_LOG.m_LogDelegate += log.Enqueue;
        var outbox = new Outbox();
        var server = new ServerProxies(outbox);

        // Each of the six calls fails for its own reason: a missing record, list, nested record or
        // string, a list one element too long for its two-byte count, and a proxy without a host.
        Assert.False(server.Mail.MailAlram(null!));
        Assert.False(server.Shop.ShopOpen(new() { vShopGoods = null! }));
        Assert.False(server.Shop.ShopBuy(new() { cShopBuyGood = null! }));
        Assert.False(server.Chat.NormalChat(new() { sSender = null! }));
        Assert.False(server.Friend.FriendAlram(new() { vFriendAlram = [.. new _enFriendAlram[65_536]] }));
        Assert.False(new Test_CL2AG.Proxy().TestStartGame());
        TQX_LOG.m_LogDelegate -= log.Enqueue;

        Assert.Empty(outbox.Sent);
        // What follows the marker must be the message name alone. Log lines without the marker add
        // nothing, because Skip(1) drops their only piece.
        Assert.Equal(
            ["MailAlram", "ShopOpen", "ShopBuy", "NormalChat", "FriendAlram", "TestStartGame"],
            log.SelectMany(line => line.Split(" Packet Proxy-").Skip(1)));
        Assert.True(server.Mail.MailAlram(new()));
        // A bare header: size 4 and id 0x0FC2. Single also shows that the failed sends left no
        // packet behind.
        Assert.Equal("0400C20F", Convert.ToHexString(outbox.Sent.Single().Bytes));
        // The host's refusal has to reach the caller as false, even though writing succeeded.
        Assert.False(new ServerProxies(new Outbox { Accepts = false }).Mail.MailAlram(new()));
    }

    [Fact]
    public void The_connection_proxy_sends_in_the_clear_and_reports_a_refusal()
    {
        var guid = GUID.Parser("00112233-4455-6677-8899-AABBCCDDEEFF");
        var outbox = new Outbox();
        var proxy = outbox.Attach(new Connection_ALL2ALL.Proxy());
        var refusing = new Outbox { Accepts = false }.Attach(new Connection_ALL2ALL.Proxy());

        Assert.True(proxy.HeartBeatAck(uint.MaxValue));
        Assert.True(proxy.ConnectGUIDAck(guid));
        Assert.False(refusing.HeartBeatAck(1));
        Assert.False(refusing.ConnectGUIDAck(guid));

        // The sizes are 4 + 4 = 8 and 4 + 16 = 20. The first three groups of the GUID are stored
        // little-endian and its last eight bytes in written order.
        Assert.Equal(
            [("08001000FFFFFFFF", false), ("14000C00" + "33221100554477668899AABBCCDDEEFF", false)],
            outbox.Sent.Select(sent => (Convert.ToHexString(sent.Bytes), sent.Enciphered)));
    }

    [Fact]
    public void A_receiver_can_supply_the_record_to_fill()
    {
        var stub = new PoolingReceiver();
        var packet = Outbox.PacketOf(MessageCatalogue.Of(Book_CL2AG.RmiID.Rmi_BookReward), new _stBookRewardReq { kRewardID = default });
        stub.ProcessReceivedPacket(Outbox.Open(packet));

        Assert.Same(stub.Kept, stub.Handled);
        // Kept started with 7, so the default value shows that the packet was read into it.
        Assert.Equal(default, stub.Kept.kRewardID);
    }

    [Fact]
    public void A_packet_cut_anywhere_is_refused_although_the_buffer_holds_the_rest()
    {
        var samples = new Samples(2);
        foreach (var message in MessageCatalogue.All)
        {
            var packet = Outbox.PacketOf(message, samples.ArgumentsOf(message));
            // The step grows with the size, from 1 at the header to 11 at 160 bytes, so short
            // packets are cut at each length and long ones at a sample. A message without a body
            // has nothing to cut.
            for (var size = Packet.HeaderSize; size < packet.Length; size += 1 + size / 16)
            {
                // Only the size field changes and the bytes behind the cut stay in place, so the
                // reader must obey the header and not the length of the array.
                BitConverter.TryWriteBytes(packet, (ushort)size);
                Assert.Throws<PacketException>(() => message.Read(Outbox.Open(packet)));
            }
        }
    }

    [Fact]
    public void Mutated_bodies_neither_crash_nor_allocate_beyond_their_size()
    {
        var samples = new Samples(3);
        var random = new Random(3);
        foreach (var message in MessageCatalogue.All)
        {
            var packet = Outbox.PacketOf(message, samples.ArgumentsOf(message));
            // Reads once before measuring, so that one-time allocations do not count against the
            // first round.
            message.Read(Outbox.Open(packet));
            for (var round = 0; round < 30 && packet.Length > Packet.HeaderSize; round++)
            {
                // Damage adds up over the rounds, as the packet is not restored. The header is
                // spared, so the size stays true and only the body is wrong.
                packet[random.Next(Packet.HeaderSize, packet.Length)] = (byte)random.Next();
                var before = GC.GetAllocatedBytesForCurrentThread();
                var failure = Record.Exception(() => message.Read(Outbox.Open(packet)));

                // The limit grows with the packet: 100 bytes may allocate up to 38,400. A damaged
                // count that made the reader reserve room for elements that never arrive would
                // exceed it.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 32_000 + 64 * packet.Length);
                Assert.True(failure is null or PacketException, $"{message}: {failure}");
            }
        }
    }

    /// <summary>A receiver that supplies its own record to be filled.</summary>
    private sealed class PoolingReceiver : Book_CL2AG.Stub
    {
        public _stBookRewardReq Kept { get; } = new() { kRewardID = (DATA_BOOK_STORY._enBookStory)7 };
        public _stBookRewardReq? Handled { get; private set; }

        /// <summary>
        /// Runs before the body is read. Through the ref parameter it swaps in Kept, which is then
        /// filled and passed to the handler below.
        /// </summary>
        public override bool Pooling_Rmi_BookReward(ref _stBookRewardReq? stReq)
        {
            stReq = Kept;
            return true;
        }

        public override bool Rmi_BookReward(_stBookRewardReq stReq)
        {
            Handled = stReq;
            return true;
        }
    }
}
