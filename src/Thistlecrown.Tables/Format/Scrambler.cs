namespace Thistlecrown.Tables;

/// <summary>Keeps table files from being read at a glance. It is no protection.</summary>
internal static class Scrambler
{
    private const int PlainBytes = 56;
    private const int BitMask = 0x3B, Addend = 0x6D, Multiplier = 0x1D, FinalMask = 0xA7;

    /// <summary>Scrambles or unscrambles in place: the key stream depends only on the file's length.</summary>
    public static void Encription(Span<byte> file)
    {
        if (file.Length <= PlainBytes) return;

        var body = file[PlainBytes..];
        var key = (byte)body.Length;
        for (var i = body.Length - 1; i >= 0; i--)
        {
            body[i] ^= key;
            key = (byte)(key ^ ((i & BitMask) + Addend) ^ (i * Multiplier) ^ FinalMask);
        }
    }
}
