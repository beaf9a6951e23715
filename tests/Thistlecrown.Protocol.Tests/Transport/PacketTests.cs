/*
 * Fixes the exact bytes that the cipher, the packet writer and reader, and the ring buffer must
 * agree on with the server. The cipher tests follow a place in a 599-entry key table, the text
 * tests compare both directions with hand-written or framework-encoded bytes, and the ring tests
 * move the read and write positions to the buffer's end to meet the wrap. None of them needs a
 * socket.
 */
using System.Text;
using static Thistlecrown.Net.PacketRingBuffer._enIsValidPacket;

namespace Thistlecrown.Protocol.Tests;

/// <summary>The wire form of values, and framing.</summary>
public class PacketTests
{
    /// <summary>Byte i is i modulo 251, so that the expected key stream is plain to see.</summary>
    private static readonly string KeyTable = string.Concat(Enumerable.Range(0, 599).Select(i => (char)(i % 251)));

    /// <summary>
    /// The place is the seed modulo 599: 65,535 less 109 times 599 leaves 244.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(599, 0)]
    [InlineData(600, 1)]
    [InlineData(65_535, 244)]
    public void A_seed_is_a_place_in_the_key_table(int seed, int place)
    {
        var cipher = new CPacketEncrypt(KeyTable);
        cipher.SetEncryptSeed((ushort)seed);
        cipher.SetDecryptSeed((ushort)seed);

        Assert.Equal((place, place), (cipher.GetEncryptSeed(), cipher.GetDecyptSeed()));
    }

    /// <summary>
    /// For 598 the table is cut by one character; for 600 the whole table is kept and padded with
    /// one more, so both neighbours of the right length are tried.
    /// </summary>
    [Theory]
    [InlineData(598)]
    [InlineData(600)]
    public void A_key_table_of_another_length_is_refused(int length) =>
        Assert.Throws<ArgumentException>(() => new CPacketEncrypt(KeyTable[..Math.Min(length, KeyTable.Length)].PadRight(length, 'k')));

    [Fact]
    public void The_key_stream_wraps_and_deciphering_takes_an_end_index()
    {
        var cipher = new CPacketEncrypt(KeyTable);
        cipher.SetEncryptSeed(596);
        cipher.SetDecryptSeed(596);
        byte[] bytes = [7, 7, 0, 0, 0, 0, 0, 0, 7];

        // A count of zero or less changes no byte and leaves the place alone. The third call then
        // takes six bytes from place 596: 596, 597 and 598 give 94, 95 and 96 modulo 251, and the
        // wrap gives 0, 1 and 2, leaving the place at 3.
        cipher.Encrypt(bytes, 2, 0);
        cipher.Encrypt(bytes, 2, -3);
        cipher.Encrypt(bytes, 2, 6);
        Assert.Equal([7, 7, 94, 95, 96, 0, 1, 2, 7], bytes);
        Assert.Equal(3, cipher.GetEncryptSeed());

        // The last argument here is an exclusive end, not a count as in Encrypt: 5 to 5 is empty
        // and must not move the place, and 2 to 8 covers the same six bytes.
        cipher.Decrypt(bytes, 5, 5);
        cipher.Decrypt(bytes, 2, 8);
        Assert.Equal([7, 7, 0, 0, 0, 0, 0, 0, 7], bytes);
        Assert.Equal(3, cipher.GetDecyptSeed());
    }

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

        // The first two bytes are the whole size, 0x1C or 28: 4 of header, then 1, 4, 4, 6, 5 and
        // 4 for the values. The JSON text counts its closing zero, and the byte block sends only
        // the two bytes that its write offset covers.
        Assert.Equal("1C002B4E" + "01" + "FEFFFFFF" + "0000803F" + "040041004200" + "03007B7D00" + "02000708",
            Convert.ToHexString(pk.GetBuf(), 0, pk.GetSize()));
        // This text needs 65,536 bytes in UTF-16, one more than a two-byte count can express.
        Assert.Throws<PacketException>(() => pk.Write(new string('x', 32_768)));
    }

    /// <summary>Short texts are encoded on the stack and long ones in a pooled array, each exactly as the encoding writes it.</summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("Bramblewick 가나다 小鸟", 1)]
    [InlineData("\uD800 lone \uDC00", 1)]
    [InlineData("x", 256)]
    [InlineData("y", 257)]
    [InlineData("겨울", 5_000)]
    public void Texts_are_written_as_their_count_and_their_encoded_bytes(string piece, int repeats)
    {
        var text = string.Concat(Enumerable.Repeat(piece, repeats));
        var pk = new CPacketWriter((Connection_ALL2ALL.RmiID)20011);
        pk.Write(text);
        pk.Write(new CJsonString { m_string = text });
        pk.SetSize();

        // Only the UTF-8 form carries a closing zero, so an empty text is two bytes in the first
        // form and three in the second. Lone surrogates become the replacement character in both.
        var (utf16, utf8) = (Encoding.Unicode.GetBytes(text), Encoding.UTF8.GetBytes(text + '\0'));
        byte[] expected =
        [
            .. BitConverter.GetBytes((ushort)utf16.Length), .. utf16, .. BitConverter.GetBytes((ushort)utf8.Length), .. utf8,
        ];
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(pk.GetBuf(), Packet.HeaderSize, pk.GetSize() - Packet.HeaderSize));
        pk.Release();
    }

    /// <summary>
    /// Zeros are cut from both ends but kept in the middle, and a lone surrogate, here D800, is
    /// read as U+FFFD.
    /// </summary>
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

    /// <summary>
    /// The length is little-endian: 0300 is 3, shorter than the header, and 0140 is 16,385. The
    /// last case holds 9 of its 10 bytes.
    /// </summary>
    [Theory]
    [InlineData("", enIsValidPacket_HeadReceive)]
    [InlineData("04", enIsValidPacket_HeadReceive)]
    [InlineData("0400 0700", enIsValidPacket_Valid)]
    [InlineData("0300 0700", enIsValidPacket_Error)]
    [InlineData("0140 0700", enIsValidPacket_Error)]
    [InlineData("0A00 0700 0000 0000 00", enIsValidPacket_DataReceive)]
    public void The_framing_test_tells_what_stands_at_the_read_position(string held, PacketRingBuffer._enIsValidPacket framing)
    {
        var ring = new PacketRingBuffer(1);
        var bytes = Convert.FromHexString(held.Replace(" ", ""));
        Assert.True(ring.WriteDataToBuffer(bytes, (uint)bytes.Length));

        Assert.Equal(framing, ring.GetNewPacket(new byte[Packet.MaxSize]));
        // Only a valid packet is taken out; after any other verdict the held bytes stay where they
        // are.
        Assert.Equal(framing == enIsValidPacket_Valid ? 0 : bytes.Length, (int)ring.GetReadableDataSize());
    }

    [Fact]
    public void A_ring_stores_and_takes_all_or_nothing_and_wraps_at_its_end()
    {
        const uint Size = 6 * Packet.MaxSize;
        var ring = new PacketRingBuffer(6);
        Assert.Equal((Size, 0u, Size, Size), (ring.PACKET_RING_BUFFER_SIZE, ring.GetReadableDataSize(), ring.GetWriteableBufferSize(),
            ring.GetLinearWriteableBufferSize()));

        Assert.True(ring.WriteDataToBuffer([], 0));
        Assert.True(ring.WriteDataToBuffer(new byte[Size], Size));
        Assert.False(ring.WriteDataToBuffer([1], 1));
        // A full ring must not look like an empty one, though its two positions coincide in both
        // states.
        Assert.Equal((Size, 0u), (ring.GetReadableDataSize(), ring.GetWriteableBufferSize()));

        var taken = new byte[Size];
        Assert.False(ring.ReadFromBuffer(taken, Size + 1));
        Assert.True(ring.ReadFromBuffer(taken, Size));
        Assert.Equal((0u, Size), (ring.GetReadableDataSize(), ring.GetWriteableBufferSize()));

        // These calls move the positions without copying. Two old zero bytes stay readable just
        // before the end, so the ten written next split into two at the end and eight at the
        // start: the write position is 8 and 12 bytes are readable.
        ring.DataReceivedFromICOP(Size - 2);
        ring.DataSendedFromICOP(Size - 4);
        Assert.True(ring.WriteDataToBuffer([.. Enumerable.Range(1, 10).Select(i => (byte)i)], 10));
        Assert.Equal((8, 12u), (ring.m_WritePosition, ring.GetReadableDataSize()));
        Assert.True(ring.ReadFromBuffer(taken, 12));
        Assert.Equal([0, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10], taken[..12]);
    }

    [Fact]
    public void A_full_ring_frames_a_length_that_straddles_its_end()
    {
        var ring = new PacketRingBuffer(1);
        // Both positions now stand on the last cell, so the low byte of the length lies there and
        // the high byte in the first cell.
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
