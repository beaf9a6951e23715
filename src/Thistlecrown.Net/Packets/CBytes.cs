using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Thistlecrown.Net;

/// <summary>A block of raw bytes. What has been written into it is what a packet carries.</summary>
public class CBytes
{
    private const int StructureOffset = 12;

    public int m_buff_writeoffset;
    public int m_buff_readeoffset;
    public byte[]? m_buff;

    public CBytes()
    {
    }

    public CBytes(ushort nWriteBuffSize) => m_buff = new byte[nWriteBuffSize];

    public int GetWriteSize() => m_buff_writeoffset;

    public void WriteUInt16(ushort nCount) => BinaryPrimitives.WriteUInt16LittleEndian(Advance(ref m_buff_writeoffset, 2), nCount);

    public void WriteUInt32(uint nCount) => BinaryPrimitives.WriteUInt32LittleEndian(Advance(ref m_buff_writeoffset, 4), nCount);

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Advance(ref m_buff_readeoffset, 2));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Advance(ref m_buff_readeoffset, 4));

    public void WriteStructureToByteArray<T>(T obj) where T : unmanaged =>
        MemoryMarshal.Write(Advance(ref m_buff_writeoffset, SizeOf<T>()), in obj);

    public void ReadByteArrayToStructure<T>(ref T obj) where T : unmanaged =>
        obj = MemoryMarshal.Read<T>(Advance(ref m_buff_readeoffset, SizeOf<T>()));

    public static byte[] StructureToByteArray<T>(T obj) where T : unmanaged => MemoryMarshal.AsBytes(new Span<T>(ref obj)).ToArray();

    /// <summary>Fills the structure from the array, skipping the array's first twelve bytes.</summary>
    public static void ByteArrayToStructure<T>(byte[] bytearray, ref T obj) where T : unmanaged =>
        obj = MemoryMarshal.Read<T>(bytearray.AsSpan(StructureOffset));

    private static int SizeOf<T>() where T : unmanaged => System.Runtime.CompilerServices.Unsafe.SizeOf<T>();

    private Span<byte> Advance(ref int offset, int count)
    {
        var bytes = m_buff.AsSpan(offset, count);
        offset += count;
        return bytes;
    }
}
