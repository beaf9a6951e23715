namespace Thistlecrown.Protocol;

/// <summary>A list that travels as a 16-bit count and its elements. The element hooks of each list are generated.</summary>
public abstract class NetArrayList<T> : List<T>, IParser
{
    public bool NetImport(ref CPacketWriter pk)
    {
        pk.WriteCount(Count);
        foreach (var element in this) OnImport(ref pk, element);
        return true;
    }

    /// <summary>Appends the packet's elements to those already held.</summary>
    public bool NetExport(CPacketReader pk)
    {
        var count = pk.ReadCount();
        EnsureCapacity(Count + count);
        for (var i = 0; i < count; i++)
        {
            OnExport(pk, out var element);
            Add(element);
        }

        return true;
    }

    protected abstract bool OnExport(CPacketReader pk, out T Data);

    protected abstract bool OnImport(ref CPacketWriter pk, T Data);
}
