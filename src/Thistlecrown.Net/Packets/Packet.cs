namespace Thistlecrown.Net;

/// <summary>The frame of every packet: a 16-bit total length, a 16-bit message number, then the body.</summary>
public static class Packet
{
    public const int HeaderSize = 4;

    /// <summary>The longest packet that either end accepts.</summary>
    public const int MaxSize = 16384;
}

/// <summary>A packet is shorter than its content, or too long to be sent.</summary>
public sealed class PacketException(string message) : Exception(message);

/// <summary>An object that serialises itself. The names are from the packet's side: importing writes, exporting reads.</summary>
public interface IParser
{
    bool NetImport(ref CPacketWriter pk);

    bool NetExport(CPacketReader pk);
}

/// <summary>A JSON text, which travels as UTF-8 with a closing zero byte.</summary>
public class CJsonString
{
    public string? m_string;
}

/// <summary>A server's handle for a client.</summary>
public class CClientHandle
{
    public ulong m_UserHandle;
}

/// <summary>Identifies one end of a connection; signed 32 bits on the wire.</summary>
public enum HostID
{
    HostID_None = 0,
    HostID_Server = 1,
    HostID_Last = 2,
    HostID_UsableStart = 3,
}
