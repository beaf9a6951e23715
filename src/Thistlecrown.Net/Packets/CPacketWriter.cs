using System.Buffers;
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Thistlecrown.Net;

/// <summary>Builds one outgoing packet in a pooled stream: the header, then every value little-endian and unaligned.</summary>
public struct CPacketWriter
{
    private const int StackTextBytes = 512;

    private MemoryStream? m_stream;

    public CPacketWriter(Enum ePacketID)
    {
        var number = Convert.ToUInt16(ePacketID, CultureInfo.InvariantCulture);
        m_stream = CMemStreamArrayPool.Pop();
        Write((ushort)Packet.HeaderSize);
        Write(number);
    }

    private readonly MemoryStream Stream => m_stream ?? throw new ObjectDisposedException(nameof(CPacketWriter));

    public readonly bool Write(bool arg) => Write((byte)(arg ? 1 : 0));
    public readonly bool Write(char arg) => Write((ushort)arg);
    public readonly bool Write(sbyte arg) => Write((byte)arg);
    public readonly bool Write(short arg) => Write((ushort)arg);
    public readonly bool Write(int arg) => Write((uint)arg);
    public readonly bool Write(long arg) => Write((ulong)arg);
    public readonly bool Write(byte arg) => WriteLowBytes(arg, sizeof(byte));
    public readonly bool Write(ushort arg) => WriteLowBytes(arg, sizeof(ushort));
    public readonly bool Write(uint arg) => WriteLowBytes(arg, sizeof(uint));
    public readonly bool Write(ulong arg) => WriteLowBytes(arg, sizeof(ulong));
    public readonly bool Write(float arg) => Write(BitConverter.SingleToUInt32Bits(arg));
    public readonly bool Write(double arg) => Write(BitConverter.DoubleToUInt64Bits(arg));

    public readonly bool Write_short(short arg) => Write(arg);
    public readonly bool Write_ushort(ushort arg) => Write(arg);
    public readonly bool Write_int(int arg) => Write(arg);
    public readonly bool Write_uint(uint arg) => Write(arg);
    public readonly bool Write_long(long arg) => Write(arg);
    public readonly bool Write_ulong(ulong arg) => Write(arg);

    public readonly bool Write(string _string) => WriteText(Encoding.Unicode, _string);

    /// <summary>The terminator is appended to the object's own text, so the object keeps it.</summary>
    public readonly bool Write(CJsonString _json)
    {
        _json.m_string += '\0';
        return WriteText(Encoding.UTF8, _json.m_string);
    }

    public readonly bool Write(CBytes _bytes) => WriteBlock(_bytes.m_buff.AsSpan(0, _bytes.m_buff_writeoffset));

    public bool Write(IParser _iParser)
    {
        _iParser.NetImport(ref this);
        return true;
    }

    public readonly bool Write(byte[] srcBuf, int nSize)
    {
        Stream.Write(srcBuf, 0, nSize);
        return true;
    }

    /// <summary>Writes the 16-bit count of a text, list or map, and throws for one that does not fit.</summary>
    public readonly bool WriteCount(int count)
    {
        if (count > ushort.MaxValue) throw new PacketException($"A count of {count} does not fit a packet.");
        return Write((ushort)count);
    }

    /// <summary>Puts the total length into the header, or throws when it does not fit. Nothing may be written afterwards.</summary>
    public readonly void SetSize()
    {
        if (Stream.Length > ushort.MaxValue) throw new PacketException($"A packet of {Stream.Length} bytes is too long to send.");
        Stream.Position = 0;
        Write(GetSize());
    }

    public readonly ushort GetSize() => (ushort)Stream.Length;

    /// <summary>The backing array itself; only its first <see cref="GetSize"/> bytes are the packet.</summary>
    public readonly byte[] GetBuf() => Stream.GetBuffer();

    public void Release()
    {
        m_stream?.SetLength(0);
        CMemStreamArrayPool.Push(m_stream);
        m_stream = null;
    }

    private readonly bool WriteBlock(ReadOnlySpan<byte> bytes)
    {
        WriteCount(bytes.Length);
        Stream.Write(bytes);
        return true;
    }

    /// <summary>
    /// A text's length and its encoded bytes. Every answer writes texts, so they are encoded on the stack, or in a pooled array
    /// for a long one, rather than into an array of their own.
    /// </summary>
    private readonly bool WriteText(Encoding encoding, string text)
    {
        var size = encoding.GetByteCount(text);
        WriteCount(size);
        byte[]? rented = null;
        Span<byte> bytes = size <= StackTextBytes ? stackalloc byte[StackTextBytes] : rented = ArrayPool<byte>.Shared.Rent(size);
        try
        {
            Stream.Write(bytes[..encoding.GetBytes(text, bytes)]);
        }
        finally
        {
            if (rented != null) ArrayPool<byte>.Shared.Return(rented);
        }

        return true;
    }

    private readonly bool WriteLowBytes(ulong value, int width)
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, value);
        Stream.Write(bytes[..width]);
        return true;
    }
}
