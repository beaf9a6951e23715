namespace Thistlecrown.Protocol;

/// <summary>A map that travels as a 16-bit count and its pairs, key first. The pair hooks of each map are generated.</summary>
public abstract class NetMapList<T, T2> : IParser where T : notnull
{
    public Dictionary<T, T2> m_Map = [];

    public void Add(T key, T2 value) => m_Map.Add(key, value);

    public bool NetImport(ref CPacketWriter pk)
    {
        pk.WriteCount(m_Map.Count);
        foreach (var (key, value) in m_Map) OnImport(ref pk, key, value);
        return true;
    }

    public bool NetExport(CPacketReader pk)
    {
        for (var left = pk.ReadCount(); left > 0; left--)
        {
            OnExport(pk, out var key, out var value);
            if (!m_Map.TryAdd(key, value)) throw new PacketException($"Packet {pk.GetID()} repeats the map key {key}.");
        }

        return true;
    }

    protected abstract bool OnExport(CPacketReader pk, out T Key, out T2 Data);

    protected abstract bool OnImport(ref CPacketWriter pk, T Key, T2 Data);
}
