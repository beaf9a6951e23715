/*
 * Walks through a row by cutting each field off the front of what is left, so fields must be read
 * in the order and widths in which RowWriter stored them.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Thistlecrown.Tables;

/// <summary>Takes the fields of one row from its bytes, one after the other.</summary>
public ref struct RowReader(ReadOnlySpan<byte> row)
{
    private ReadOnlySpan<byte> rest = row;

    public byte ReadByte() => Take(1)[0];

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public string ReadText(int units)
    {
        var bytes = Take(units * 2);
        // With room for 8 units, 16 bytes are always taken; a zero at unit 3 keeps the first 6.
        // Without a zero the text fills its room.
        var end = MemoryMarshal.Cast<byte, char>(bytes).IndexOf('\0');
        return Encoding.Unicode.GetString(end < 0 ? bytes : bytes[..(end * 2)]);
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // Throws when fewer bytes are left than asked for.
        var taken = rest[..count];
        rest = rest[count..];
        return taken;
    }
}
