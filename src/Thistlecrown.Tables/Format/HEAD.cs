using System.Buffers.Binary;

namespace Thistlecrown.Tables;

/// <summary>Whether a table file is plain or scrambled.</summary>
public enum DATA_MODE { DATA_MODE_NORMAL, DATA_MODE_ENCRYPTION }

/// <summary>The header of a table file. Column descriptors follow it, then the records: each a prefix and a row.</summary>
public readonly record struct HEAD(
    uint nVersionKey, ReadOnlyMemory<byte> sVersion, uint nReserved, DATA_MODE nDataMode, uint nFileSize, uint nDataSize,
    uint nNumOfRecord, uint nFieldSize, uint nNumOfField)
{
    public const int DATA_HEAD_SIZE = 72;
    public const int DATA_READER_TYPE_RECORD_SIZE = 2;
    private const int VersionTextSize = 40;

    public long FirstRecord => DATA_HEAD_SIZE + (long)FIELD.DescriptorSize * nNumOfField;

    /// <summary>Whether a file is long enough for what this header announces.</summary>
    public bool FitsIn(int length) => FirstRecord <= length && (ulong)nNumOfRecord * nFieldSize <= (ulong)(length - FirstRecord);

    public static HEAD Read(byte[] file)
    {
        uint At(int offset) => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(offset));
        return new HEAD(At(0), file.AsSpan(4, VersionTextSize).ToArray(), At(44), (DATA_MODE)At(48), At(52), At(56), At(60), At(64),
            At(68));
    }

    internal void Write(BinaryWriter writer)
    {
        writer.Write(nVersionKey);
        writer.Write(sVersion.Span);
        writer.Write(new byte[VersionTextSize - sVersion.Length]);
        foreach (var word in (uint[])[nReserved, (uint)nDataMode, nFileSize, nDataSize, nNumOfRecord, nFieldSize, nNumOfField])
            writer.Write(word);
    }
}
