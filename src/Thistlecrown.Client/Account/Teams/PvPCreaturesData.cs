/*
 * Turns a server team list into an array of PvPCreatureInfo, whose length then stays fixed, and
 * serves it by index or enumeration.
 */
using System.Collections;

namespace Thistlecrown.Client;

/// <summary>The creatures of a stored opponent.</summary>
public class PvPCreaturesData : IReadOnlyList<PvPCreatureInfo>
{
    private readonly PvPCreatureInfo[] _creatureInfodatas = [];

    public PvPCreaturesData()
    {
    }

    /// <summary>Also sorts the server's list by formation cell.</summary>
    public PvPCreaturesData(_vMatchCreatureInfo team)
    {
        // Array order follows the cells but leaves no gaps: creatures in cells 2, 5 and 7 land at
        // indexes 0, 1 and 2.
        team.Sort((one, other) => one.kPosition.CompareTo(other.kPosition));
        _creatureInfodatas = [.. team.Select(PvPCreatureInfo.From)];
    }

    public PvPCreaturesData(_vAbyssCreature team) => _creatureInfodatas = [.. team.Select(PvPCreatureInfo.From)];

    public int Count => _creatureInfodatas.Length;

    public PvPCreatureInfo this[int index] => _creatureInfodatas[index];

    /// <summary>Empties every item list; the creatures stay.</summary>
    public void Clear()
    {
        foreach (var creature in _creatureInfodatas)
        {
            // The loop variable is a copy of the struct, but it shares its lists with the array
            // element, so clearing them takes effect there. Options go first, while the items can
            // still be reached.
            foreach (var item in creature.items) item.options.Clear();
            creature.items.Clear();
        }
    }

    public IEnumerator<PvPCreatureInfo> GetEnumerator() => _creatureInfodatas.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
