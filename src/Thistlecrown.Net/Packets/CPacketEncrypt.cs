namespace Thistlecrown.Net;

/// <summary>A rolling XOR over a key table that both ends share. The key stream runs on from packet to packet.</summary>
public class CPacketEncrypt
{
    /// <summary>How many bytes the key table has; both ends of a connection hold the same.</summary>
    public const int KeyTableLength = 599;

    private readonly byte[] m_ByteEncryptTable;
    private readonly ushort m_EncryptTableLength;
    private ushort m_EncryptSeed;
    private ushort m_DecryptSeed;

    /// <param name="m_sEncryptTable">The key table, one character from 0 to 255 for each byte.</param>
    public CPacketEncrypt(string m_sEncryptTable)
    {
        ArgumentException.ThrowIfNullOrEmpty(m_sEncryptTable);
        m_ByteEncryptTable = [.. m_sEncryptTable.Select(Convert.ToByte)];

        // A table of another length would scramble every request otherwise than the server unscrambles it, and the server would
        // then act on what it misreads.
        if (m_ByteEncryptTable.Length != KeyTableLength)
        {
            var message = $"The key table has {m_ByteEncryptTable.Length} bytes, not {KeyTableLength}.";
            throw new ArgumentException(message, nameof(m_sEncryptTable));
        }

        m_EncryptTableLength = checked((ushort)m_ByteEncryptTable.Length);
    }

    public void SetEncryptSeed(ushort nSeed) => m_EncryptSeed = (ushort)(nSeed % m_EncryptTableLength);

    public ushort GetEncryptSeed() => m_EncryptSeed;

    public void SetDecryptSeed(ushort nSeed) => m_DecryptSeed = (ushort)(nSeed % m_EncryptTableLength);

    public ushort GetDecyptSeed() => m_DecryptSeed;

    public void Encrypt(byte[] pPacket, int nStart, int nLen) => Apply(pPacket, nStart, nStart + nLen, ref m_EncryptSeed);

    /// <summary>Unlike in <see cref="Encrypt"/>, <paramref name="nLen"/> is the end index and not a count.</summary>
    public void Decrypt(byte[] pPacket, int nStart, int nLen) => Apply(pPacket, nStart, nLen, ref m_DecryptSeed);

    /// <remarks>The key's place wraps by a comparison, not a division per byte: every request passes through here.</remarks>
    private void Apply(byte[] bytes, int start, int end, ref ushort position)
    {
        var (table, at) = (m_ByteEncryptTable, (int)position);
        for (var i = start; i < end; i++)
        {
            bytes[i] ^= table[at];
            if (++at == table.Length) at = 0;
        }

        position = (ushort)at;
    }
}
