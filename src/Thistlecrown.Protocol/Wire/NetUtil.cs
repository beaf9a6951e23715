using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Thistlecrown.Protocol;

/// <summary>
/// The serialiser of every wire type above the packet's own primitives. <c>Write</c> appends a value, <c>Read</c> makes a new one
/// and <c>Read_ref</c> fills the object that the caller holds, making one only when there is none. Failures are thrown.
/// </summary>
public static partial class NetUtil
{
    public static bool WriteEnum<T>(ref CPacketWriter pk, T arg) where T : struct, Enum
    {
        var value = Unsafe.BitCast<T, uint>(arg);
        return OneByteEnumerations.Contains(typeof(T)) ? pk.Write((byte)value) : pk.Write(value);
    }

    /// <summary>A value that is no member of the enumeration is kept as it came.</summary>
    public static bool ReadEnum<T>(CPacketReader pk, out T arg) where T : struct, Enum
    {
        uint value;
        if (OneByteEnumerations.Contains(typeof(T)))
        {
            pk.Read(out byte low);
            value = low;
        }
        else
        {
            pk.Read(out value);
        }

        arg = Unsafe.BitCast<uint, T>(value);
        return true;
    }

    public static bool Write(ref CPacketWriter pk, IParser arg) => pk.Write(arg);

    public static bool Read(CPacketReader pk, IParser arg) => pk.Read(arg);

    public static bool Read<T>(CPacketReader pk, out T _tList) where T : class, IParser, new() => pk.Read(_tList = new T());

    public static bool Read_ref<T>(CPacketReader pk, [NotNull] ref T? _tList) where T : class, IParser, new() =>
        pk.Read(_tList ??= new T());

    public static bool Write(ref CPacketWriter pk, CGameDateTime arg) => pk.Write(arg.m_GameDateTime);

    public static bool Read(CPacketReader pk, out CGameDateTime arg) => pk.Read(out arg.m_GameDateTime);

    public static bool Read_ref(CPacketReader pk, ref CGameDateTime arg) => Read(pk, out arg);

    public static bool Write(ref CPacketWriter pk, CClientHandle arg) => pk.Write(arg.m_UserHandle);

    public static bool Read(CPacketReader pk, out CClientHandle arg) => pk.Read(out (arg = new()).m_UserHandle);

    public static bool Read_ref(CPacketReader pk, [NotNull] ref CClientHandle? arg) => pk.Read(out (arg ??= new()).m_UserHandle);

    /// <summary>Copies a whole packet, whose header has been read, into another. Its own length field serves as its count.</summary>
    public static bool Write(ref CPacketWriter pk, CPacketReader arg)
    {
        var bytes = new byte[arg.GetSize()];
        arg.ReadReset();
        arg.Read(bytes, arg.GetSize());
        return pk.Write(bytes, bytes.Length);
    }

    public static bool Read(CPacketReader pk, out CPacketReader arg)
    {
        arg = pk.ReadNestedPacket();
        return true;
    }

    /// <summary>A reader cannot be refilled, so one already held stays as it is and the nested packet is skipped.</summary>
    public static bool Read_ref(CPacketReader pk, [NotNull] ref CPacketReader? arg)
    {
        var nested = pk.ReadNestedPacket();
        arg ??= nested;
        return true;
    }
}
