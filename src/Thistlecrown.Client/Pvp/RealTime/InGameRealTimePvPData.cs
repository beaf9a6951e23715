namespace Thistlecrown.Client;

/// <summary>A unit of a real-time battle as the server sets it up: its place in the turn order, its start cell and its stats.</summary>
public record struct SpawnCreatureData(
    ulong creatureUniqueID, int creatrueSquence, CustomPosition position, CCreatureAbility creatureability, CCreatureAbility plusability);

/// <summary>A cell of the 9 by 7 grid.</summary>
public record struct CustomPosition(int x, int y);

/// <summary>The real-time battle's set-up, which the spawn manager reads to order, equip and place the units.</summary>
public sealed class InGameRealTimePvPData
{
    private readonly List<SpawnCreatureData> _spawnCreatureData = [];

    public IReadOnlyList<SpawnCreatureData> spawnCreatureData => _spawnCreatureData;

    public void RecvSquence(ulong uniqueId, int sqeuence, CCreatureAbility ability, CCreatureAbility plusability,
        CustomPosition position) =>
        _spawnCreatureData.Add(new(uniqueId, sqeuence, position, ability, plusability));

    /// <summary>
    /// Puts the units into the turn order by their sequences. A sequence that no entry holds leaves no gap: the units follow one
    /// another in sequence order, and a unit that neither team has is skipped. The sequences come from the network, so one below
    /// zero counts as zero rather than leave the list.
    /// </summary>
    public void SetSequence(List<CCreatureBase> userCreatureList, List<CCreatureBase> opponentCreature, List<CCreatureBase> allListCreature)
    {
        foreach (var entry in _spawnCreatureData.OrderBy(entry => entry.creatrueSquence))
        {
            var unit = opponentCreature.Find(each => each.UniqueID == entry.creatureUniqueID)
                ?? userCreatureList.Find(each => each.UniqueID == entry.creatureUniqueID);
            if (unit != null && !allListCreature.Contains(unit))
                allListCreature.Insert(Math.Clamp(entry.creatrueSquence, 0, allListCreature.Count), unit);
        }
    }

    public void SetCreatureAbility(List<CCreatureBase> allListCreature)
    {
        foreach (var entry in _spawnCreatureData)
        {
            foreach (var unit in allListCreature.Where(unit => unit.UniqueID == entry.creatureUniqueID))
            {
                unit.SetAbility(entry.creatureability, entry.plusability);
            }
        }
    }

    public CustomPosition Getposition(ulong uniqueID) =>
        _spawnCreatureData.FirstOrDefault(entry => entry.creatureUniqueID == uniqueID).position;

    public bool HasPosition(ulong uniqueID) => _spawnCreatureData.Any(entry => entry.creatureUniqueID == uniqueID);
}
