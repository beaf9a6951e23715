/*
 * Turns rows into the bytes that ReadBuffer takes back: header, column descriptors, then records,
 * each a two-byte size and a row. Write works out all sizes first, because the header announces
 * them, and WriteRecords then has the table's own WriteRow store the fields.
 */
using System.Text;

namespace Thistlecrown.Tables;

public abstract partial class DataReader<ID, STRUCT_TYPE>
{
    public override byte[] Write(IEnumerable<object> rows, DATA_MODE mode = DATA_MODE.DATA_MODE_NORMAL)
    {
        var typedRows = rows.Cast<STRUCT_TYPE>().ToList();
        var columns = DescribeColumns();
        var dataSize = typedRows.Count * RecordSize;
        var file = new byte[HEAD.DATA_HEAD_SIZE + columns.Length * FIELD.DescriptorSize + dataSize];
        var head = new HEAD(
            (uint)GetVersion(), Encoding.ASCII.GetBytes($"{GetVersion()}"), nReserved: 0, mode, (uint)file.Length, (uint)dataSize,
            (uint)typedRows.Count, (uint)RecordSize, (uint)columns.Length);

        // The stream can't grow past the array, so rows that store more bytes in total than
        // RecordSize announced make it throw.
        using var output = new BinaryWriter(new MemoryStream(file));
        head.Write(output);
        foreach (var column in columns) column.Write(output);
        WriteRecords(output, typedRows);

        // Comes last, as it works on the finished bytes. The mode at byte 48 lies within the 56
        // bytes left plain, so ReadBuffer can see that it must unscramble.
        if (mode == DATA_MODE.DATA_MODE_ENCRYPTION) Scrambler.Encription(file);
        return file;
    }

    protected abstract FIELD[] DescribeColumns();

    protected abstract void WriteRow(RowWriter writer, STRUCT_TYPE row);

    /// <summary>What no two rows may share, or null when rows may repeat.</summary>
    private protected abstract object? UniqueKey(STRUCT_TYPE row);

    private void WriteRecords(BinaryWriter output, List<STRUCT_TYPE> rows)
    {
        var keys = new HashSet<object>();
        foreach (var row in rows)
        {
            var key = UniqueKey(row);
            var writer = new RowWriter(output, $"{Name} {key ?? GetID(row)}");
            // Keys are compared by value, pairs included; a null key skips the check.
            if (key != null && !keys.Add(key)) throw writer.Refusal("the key is repeated");

            output.Write((ushort)RecordSize);
            WriteRow(writer, row);
        }
    }
}
