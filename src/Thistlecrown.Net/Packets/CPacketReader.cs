using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Thistlecrown.Net;

/// <summary>
/// Reads one packet in place from the start of an array. A read past the packet's end throws a <see cref="PacketException"/>,
/// because the array still holds the bytes of earlier packets there.
/// </summary>
public class CPacketReader(byte[] InBuf) : PacketPoolManager
{
    private ushort m_Size;
    private ushort m_Id;
    private int position;
    private int end = InBuf.Length;

    public int Remaining => end - position;

    public void ReadHeader()
    {
        position = 0;
        end = InBuf.Length;
        Read(out m_Size);
        Read(out m_Id);
        end = Math.Clamp(m_Size, Packet.HeaderSize, InBuf.Length);
    }

    public ushort GetSize() => m_Size;

    public ushort GetID() => m_Id;

    public void ReadReset() => position = 0;

    public bool Read(out bool arg) => Store(out arg, Take(1)[0] != 0);
    public bool Read(out byte arg) => Store(out arg, Take(1)[0]);
    public bool Read(out sbyte arg) => Store(out arg, (sbyte)Take(1)[0]);
    public bool Read(out char arg) => Store(out arg, (char)ReadUInt16LittleEndian(Take(2)));
    public bool Read(out short arg) => Store(out arg, ReadInt16LittleEndian(Take(2)));
    public bool Read(out ushort arg) => Store(out arg, ReadUInt16LittleEndian(Take(2)));
    public bool Read(out int arg) => Store(out arg, ReadInt32LittleEndian(Take(4)));
    public bool Read(out uint arg) => Store(out arg, ReadUInt32LittleEndian(Take(4)));
    public bool Read(out long arg) => Store(out arg, ReadInt64LittleEndian(Take(8)));
    public bool Read(out ulong arg) => Store(out arg, ReadUInt64LittleEndian(Take(8)));
    public bool Read(out float arg) => Store(out arg, ReadSingleLittleEndian(Take(4)));
    public bool Read(out double arg) => Store(out arg, ReadDoubleLittleEndian(Take(8)));
    public bool Read(out string arg) => Store(out arg, Encoding.Unicode.GetString(TakeBlock()).Trim('\0'));

    public bool Read_ref(ref bool arg) => Read(out arg);
    public bool Read_ref(ref byte arg) => Read(out arg);
    public bool Read_ref(ref sbyte arg) => Read(out arg);
    public bool Read_ref(ref char arg) => Read(out arg);
    public bool Read_ref(ref short arg) => Read(out arg);
    public bool Read_ref(ref ushort arg) => Read(out arg);
    public bool Read_ref(ref int arg) => Read(out arg);
    public bool Read_ref(ref uint arg) => Read(out arg);
    public bool Read_ref(ref long arg) => Read(out arg);
    public bool Read_ref(ref ulong arg) => Read(out arg);
    public bool Read_ref(ref float arg) => Read(out arg);
    public bool Read_ref(ref double arg) => Read(out arg);
    public bool Read_ref(ref string arg) => Read(out arg);

    public bool Read_short(out short arg) => Read(out arg);
    public bool Read_ushort(out ushort arg) => Read(out arg);
    public bool Read_int(out int arg) => Read(out arg);
    public bool Read_uint(out uint arg) => Read(out arg);
    public bool Read_long(out long arg) => Read(out arg);
    public bool Read_ulong(out ulong arg) => Read(out arg);

    public bool Read_ref_short(ref short arg) => Read(out arg);
    public bool Read_ref_ushort(ref ushort arg) => Read(out arg);
    public bool Read_ref_int(ref int arg) => Read(out arg);
    public bool Read_ref_uint(ref uint arg) => Read(out arg);
    public bool Read_ref_long(ref long arg) => Read(out arg);
    public bool Read_ref_ulong(ref ulong arg) => Read(out arg);

    public bool Read(out CJsonString _json)
    {
        _json = new CJsonString();
        return Read_ref(ref _json);
    }

    public bool Read_ref(ref CJsonString _json) => Store(out _json.m_string, Encoding.UTF8.GetString(TakeBlock()));

    public bool Read(out CBytes _bytes)
    {
        _bytes = new CBytes();
        return Read_ref(ref _bytes);
    }

    public bool Read_ref(ref CBytes _bytes) => Store(out _bytes.m_buff, TakeBlock().ToArray());

    public bool Read(byte[] tmpBuf, ushort uLen)
    {
        Take(uLen).CopyTo(tmpBuf);
        return true;
    }

    public bool Read(IParser _iParser)
    {
        _iParser.NetExport(this);
        return true;
    }

    /// <summary>Reads the count of a list or map. Every element takes a byte at least, so a larger count is a lie.</summary>
    public int ReadCount()
    {
        Read(out ushort count);
        return count <= Remaining ? count : throw EndsEarly();
    }

    /// <summary>Cuts out a packet carried inside this one; its own length field serves as its count.</summary>
    public CPacketReader ReadNestedPacket()
    {
        Read(out ushort size);
        if (size < Packet.HeaderSize) throw EndsEarly();
        position -= sizeof(ushort);
        return new CPacketReader(Take(size).ToArray());
    }

    private ReadOnlySpan<byte> TakeBlock() => Take(ReadCount());

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining) throw EndsEarly();
        position += count;
        return InBuf.AsSpan(position - count, count);
    }

    private PacketException EndsEarly() => new($"Packet {m_Id} of {m_Size} bytes ends before its content does.");

    private static bool Store<T>(out T target, T value)
    {
        target = value;
        return true;
    }
}
