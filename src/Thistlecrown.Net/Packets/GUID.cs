namespace Thistlecrown.Net;

/// <summary>A 16-byte identifier on the wire; the handshake uses one to name the client's build.</summary>
public class GUID : IParser
{
    private const int TailSize = 8;

    public uint Data1;
    public ushort Data2;
    public ushort Data3;
    public byte[]? Data4;

    public virtual bool NetImport(ref CPacketWriter pk) =>
        pk.Write(Data1) & pk.Write(Data2) & pk.Write(Data3) & pk.Write(Data4!, TailSize);

    public virtual bool NetExport(CPacketReader pk)
    {
        Data4 = new byte[TailSize];
        return pk.Read(out Data1) & pk.Read(out Data2) & pk.Read(out Data3) & pk.Read(Data4, TailSize);
    }

    public bool Matches(GUID other) =>
        Data1 == other.Data1 && Data2 == other.Data2 && Data3 == other.Data3 && Data4.AsSpan().SequenceEqual(other.Data4);

    /// <summary>Reads the usual 8-4-4-4-12 text; one with fewer groups gives an empty identifier.</summary>
    public static GUID Parser(string sGuid)
    {
        var groups = sGuid.Split('-');
        if (groups.Length < 5) return new GUID();

        return new GUID
        {
            Data1 = Convert.ToUInt32(groups[0], 16),
            Data2 = Convert.ToUInt16(groups[1], 16),
            Data3 = Convert.ToUInt16(groups[2], 16),
            Data4 = HexStringToByteArray(groups[3] + groups[4]),
        };
    }

    public static byte[] HexStringToByteArray(string hexString) => Convert.FromHexString(hexString.AsSpan(0, hexString.Length / 2 * 2));
}
