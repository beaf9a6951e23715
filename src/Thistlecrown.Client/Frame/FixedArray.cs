namespace Thistlecrown.Client;

/// <summary>
/// A history of fixed capacity. Once it is full, each new entry takes the place of the oldest, and the history still lists its
/// entries from the oldest to the newest, so a chat window that opens after a busy while shows the last lines rather than one.
/// </summary>
public sealed class FixedArray<T>
{
    private readonly T[] _datas;

    /// <summary>The slot of the oldest entry, which moves on once the history is full.</summary>
    private int _oldest;

    public FixedArray(int maxsize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxsize, 1);
        _datas = new T[maxsize];
    }

    /// <summary>The number of entries held, at most the capacity.</summary>
    public int Length { get; private set; }

    /// <summary>The entry at a place in the history, the oldest at 0; the capacity bounds the index, not <see cref="Length"/>.</summary>
    public T this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _datas.Length);
            return _datas[(_oldest + index) % _datas.Length];
        }
    }

    public void Add(T item)
    {
        if (Length < _datas.Length)
        {
            _datas[Length++] = item;
            return;
        }

        _datas[_oldest] = item;
        _oldest = (_oldest + 1) % _datas.Length;
    }

    /// <summary>Empties every slot and leaves <see cref="Length"/> as it was.</summary>
    public void Clear() => Array.Clear(_datas);
}
