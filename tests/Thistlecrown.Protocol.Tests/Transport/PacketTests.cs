namespace Thistlecrown.Protocol.Tests;

/// <summary>The wire form of values, and framing.</summary>
public class PacketTests
{
    [Fact]
    public void Values_have_their_fixed_wire_form()
    {
        var pk = new CPacketWriter((Connection_ALL2ALL.RmiID)20011);
        pk.Write(true);
        pk.Write(-2);
        pk.Write(1f);
        pk.Write("AB");
        pk.Write(new CJsonString { m_string = "{}" });
        pk.Write(new CBytes { m_buff = [7, 8, 9], m_buff_writeoffset = 2 });
        pk.SetSize();

        Assert.Equal("1C002B4E" + "01" + "FEFFFFFF" + "0000803F" + "040041004200" + "03007B7D00" + "02000708",
            Convert.ToHexString(pk.GetBuf(), 0, pk.GetSize()));
        Assert.Throws<PacketException>(() => pk.Write(new string('x', 32_768)));
    }

    [Theory]
    [InlineData("0000", "")]
    [InlineData("0600410000004200", "A\0B")]
    [InlineData("0800000041000000" + "0000", "A")]
    [InlineData("020000D8", "\uFFFD")]
    public void Received_texts_are_trimmed_and_well_formed(string wire, string expected)
    {
        new CPacketReader(Convert.FromHexString(wire)).Read(out string text);
        Assert.Equal(expected, text);
    }

    [Fact]
    public void A_full_ring_frames_a_length_that_straddles_its_end()
    {
        var ring = new PacketRingBuffer(1);
        ring.DataReceivedFromICOP(Packet.MaxSize - 1);
        ring.DataSendedFromICOP(Packet.MaxSize - 1);
        var packet = Loopback.Frame(7, [.. Enumerable.Range(0, Packet.MaxSize - 4).Select(i => (byte)i)]);

        Assert.True(ring.WriteDataToBuffer(packet, Packet.MaxSize));
        Assert.False(ring.WriteDataToBuffer([0], 1));

        var taken = new byte[Packet.MaxSize];
        Assert.Equal(PacketRingBuffer._enIsValidPacket.enIsValidPacket_Valid, ring.GetNewPacket(taken));
        Assert.Equal(packet, taken);
        Assert.Equal(0u, ring.GetReadableDataSize());
    }
}
