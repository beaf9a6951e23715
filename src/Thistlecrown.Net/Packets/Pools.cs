namespace Thistlecrown.Net;

/// <summary>A first-in first-out pool that refills itself in threes and never shrinks.</summary>
internal sealed class RefillingPool<T>(Func<T> create) where T : class
{
    private const int nInitPoolSize = 3;

    private readonly Lock m_lock = new();
    private readonly Queue<T> m_List = new();

    public T Pop()
    {
        lock (m_lock)
        {
            if (m_List.Count == 0) _Alloc();
            return m_List.Dequeue();
        }
    }

    public void Push(T? item)
    {
        if (item == null) return;
        lock (m_lock) m_List.Enqueue(item);
    }

    private void _Alloc()
    {
        for (var i = 0; i < nInitPoolSize; i++) m_List.Enqueue(create());
    }
}

/// <summary>The streams that packet writers borrow.</summary>
public static class CMemStreamArrayPool
{
    private static readonly RefillingPool<MemoryStream> Streams = new(() => new MemoryStream(Packet.MaxSize));

    public static MemoryStream Pop() => Streams.Pop();

    public static void Push(MemoryStream? stream) => Streams.Push(stream);
}

/// <summary>A pool of byte arrays of one size.</summary>
public class CByteArrayPool(int nBufferSize)
{
    private readonly int m_nBufferSize = nBufferSize;
    private readonly RefillingPool<byte[]> arrays = new(() => new byte[nBufferSize]);

    public byte[] Pop() => arrays.Pop();

    public void Push(byte[]? inData) => arrays.Push(inData);

    public int GetBufferUnitSize() => m_nBufferSize;
}

/// <summary>Keyed queues of records that a receiver may recycle.</summary>
public class PacketPoolManager
{
    protected readonly Dictionary<int, PoolData> _pools = [];

    public PoolData? GetPoolData(int hashCode) => _pools.GetValueOrDefault(hashCode);

    public object? GetHashCode(int nhashCode) => GetPoolData(nhashCode);

    public void PollingPush(int nhashCode, object poolingObj) => _pools[nhashCode].pool.Enqueue(poolingObj);

    /// <summary>The recycled records of one kind.</summary>
    public class PoolData
    {
        public readonly Queue<object> pool = new();
    }
}
