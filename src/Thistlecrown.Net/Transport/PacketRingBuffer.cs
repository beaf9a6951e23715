/*
 * Buffers a byte stream between a socket and the packet code. Two positions run round a fixed
 * array, and reads and writes that cross its end are copied in two pieces. On the receive side
 * GetNewPacket takes out one whole packet at a time by its length field. On the send side
 * NetWorkBase reads the array directly and then reports what was sent through DataSendedFromICOP.
 * Methods call each other under the same lock, which a thread may re-enter.
 */
namespace Thistlecrown.Net;

/// <summary>A byte ring of fixed size that can also cut whole packets out of what it holds.</summary>
public class PacketRingBuffer
{
    public readonly uint PACKET_RING_BUFFER_SIZE;
    public readonly byte[] m_PacketBuffer;
    private readonly Lock m_PacketRingBufferWrittingCS = new();
    /// <summary>
    /// Equal positions occur both when the ring is empty and when it is full; this flag tells the
    /// two apart.
    /// </summary>
    private bool m_BFFull;

    public PacketRingBuffer(uint nChunkSize)
    {
        // Six chunks, as NetWorkBase asks for, give 6 * 16384 = 98304 bytes.
        PACKET_RING_BUFFER_SIZE = nChunkSize * Packet.MaxSize;
        m_PacketBuffer = new byte[PACKET_RING_BUFFER_SIZE];
    }

    /// <summary>What stands at the read position.</summary>
    public enum _enIsValidPacket
    {
        enIsValidPacket_Error = 0,
        enIsValidPacket_HeadReceive = 1,
        enIsValidPacket_DataReceive = 2,
        enIsValidPacket_Valid = 3,
        enIsValidPacket_CopyFailed = 4,
    }

    public int m_ReadPosition { get; private set; }

    public int m_WritePosition { get; private set; }

    private int Size => m_PacketBuffer.Length;

    public void Clear()
    {
        m_ReadPosition = 0;
        m_WritePosition = 0;
        m_BFFull = false;
    }

    public uint GetReadableDataSize()
    {
        // Adding Size keeps the difference from going negative after a wrap: in a ring of 98304,
        // read at 98300 and write at 10 give 14 bytes.
        lock (m_PacketRingBufferWrittingCS) return (uint)(m_BFFull ? Size : (m_WritePosition - m_ReadPosition + Size) % Size);
    }

    public uint GetWriteableBufferSize() => PACKET_RING_BUFFER_SIZE - GetReadableDataSize();

    public uint GetLinearReadableDataSize()
    {
        // Only the bytes up to the array's end, 4 of the 14 in that example, so a sender needs a
        // second pass for the rest.
        lock (m_PacketRingBufferWrittingCS) return Math.Min(GetReadableDataSize(), (uint)(Size - m_ReadPosition));
    }

    public uint GetLinearWriteableBufferSize()
    {
        lock (m_PacketRingBufferWrittingCS) return Math.Min(GetWriteableBufferSize(), (uint)(Size - m_WritePosition));
    }

    /// <summary>Records that bytes were stored at the write position.</summary>
    public void DataReceivedFromICOP(uint nSize)
    {
        lock (m_PacketRingBufferWrittingCS)
        {
            // No room is checked here; the caller must have stored no more than the writeable
            // size.
            m_WritePosition = (int)((m_WritePosition + nSize) % Size);
            // Without the test for zero, recording an empty write on an empty ring would mark it
            // full.
            if (nSize > 0 && m_WritePosition == m_ReadPosition) m_BFFull = true;
        }
    }

    /// <summary>Records that bytes were taken from the read position.</summary>
    public void DataSendedFromICOP(uint nSize)
    {
        lock (m_PacketRingBufferWrittingCS)
        {
            m_ReadPosition = (int)((m_ReadPosition + nSize) % Size);
            // Taking even one byte ends the full state.
            if (nSize > 0) m_BFFull = false;
        }
    }

    /// <summary>Stores all of the bytes or none.</summary>
    public bool WriteDataToBuffer(byte[] pData, uint nSize)
    {
        lock (m_PacketRingBufferWrittingCS)
        {
            if (GetWriteableBufferSize() < nSize) return false;

            // With the write position at 98300, 10 bytes split into 4 at the end and 6 at the
            // start; without a wrap the second copy has length 0.
            var first = Math.Min(nSize, GetLinearWriteableBufferSize());
            Array.Copy(pData, 0, m_PacketBuffer, m_WritePosition, first);
            Array.Copy(pData, first, m_PacketBuffer, 0, nSize - first);
            DataReceivedFromICOP(nSize);
            return true;
        }
    }

    /// <summary>Takes all of the bytes or none.</summary>
    public bool ReadFromBuffer(byte[] pData, uint nSize)
    {
        lock (m_PacketRingBufferWrittingCS)
        {
            // A short ring is left untouched, so the caller can try again when more has come.
            if (GetReadableDataSize() < nSize) return false;

            var first = Math.Min(nSize, GetLinearReadableDataSize());
            Array.Copy(m_PacketBuffer, m_ReadPosition, pData, 0, first);
            Array.Copy(m_PacketBuffer, 0, pData, first, nSize - first);
            DataSendedFromICOP(nSize);
            return true;
        }
    }

    public ushort GetPacketSize()
    {
        lock (m_PacketRingBufferWrittingCS)
        {
            // Peeks without moving the read position. The low byte comes first, so 0x34 0x12 is
            // 4660, and the second index wraps when the length straddles the array's end. Two
            // bytes must be held, which IsValidPacket checks.
            return (ushort)(m_PacketBuffer[m_ReadPosition] | m_PacketBuffer[(m_ReadPosition + 1) % Size] << 8);
        }
    }

    public _enIsValidPacket IsValidPacket()
    {
        lock (m_PacketRingBufferWrittingCS)
        {
            var held = GetReadableDataSize();
            if (held < sizeof(ushort)) return _enIsValidPacket.enIsValidPacket_HeadReceive;

            var length = GetPacketSize();
            // The length counts the header, so 4 is the least. A length of 0 let through would
            // count as whole and never advance the ring.
            if (length is < Packet.HeaderSize or > Packet.MaxSize) return _enIsValidPacket.enIsValidPacket_Error;
            // With a length of 20 and 12 bytes held, the packet waits for more data.
            return held >= length ? _enIsValidPacket.enIsValidPacket_Valid : _enIsValidPacket.enIsValidPacket_DataReceive;
        }
    }

    /// <summary>Moves the next packet, when it is whole, to the start of <paramref name="buf"/>.</summary>
    public _enIsValidPacket GetNewPacket(byte[] buf)
    {
        // An incomplete or invalid packet stays in the ring. The buffer needs room for
        // Packet.MaxSize bytes, the longest length that passes.
        var framing = IsValidPacket();
        if (framing != _enIsValidPacket.enIsValidPacket_Valid) return framing;
        return ReadFromBuffer(buf, GetPacketSize()) ? framing : _enIsValidPacket.enIsValidPacket_CopyFailed;
    }
}
