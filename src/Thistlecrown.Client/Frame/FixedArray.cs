namespace Thistlecrown.Client;

/// <summary>A history of fixed capacity that starts over at its first slot when it is full.</summary>
public sealed class FixedArray<T>
{
    private readonly T[] _datas;

    public FixedArray(int maxsize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxsize, 1);
        _datas = new T[maxsize];
    }

    /// <summary>The number of entries added since the history last started over.</summary>
    public int Length { get; private set; }

    /// <summary>The entry in a slot; the capacity bounds the index, not <see cref="Length"/>.</summary>
    public T this[int index] => _datas[index];

    public void Add(T item)
    {
        if (Length == _datas.Length) Length = 0;
        _datas[Length++] = item;
    }

    /// <summary>Empties every slot and leaves <see cref="Length"/> as it was.</summary>
    public void Clear() => Array.Clear(_datas);
}
