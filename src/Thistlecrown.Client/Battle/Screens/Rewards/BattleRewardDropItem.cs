namespace Thistlecrown.Client;

/// <summary>Deals the drops that the server granted for a battle out over its monsters.</summary>
public sealed class BattleRewardDropItem
{
    private readonly List<CItem> _dropRewardUniqueIdxList = [];

    /// <summary>For each drop, the spawn index of the monster that carries it.</summary>
    private readonly List<int> _dropMonsterSpanwIndexlist = [];

    public bool IsEnableDrop => _dropMonsterSpanwIndexlist.Count > 0;

    public void SetDraopItem(int mapIndex)
    {
        _dropRewardUniqueIdxList.Clear();
        if (GameSceneManager.Instance.InGameData.StageDropItem?.stDrop is not { } drop) return;

        _dropRewardUniqueIdxList.AddRange(drop.vItems);
        _dropRewardUniqueIdxList.AddRange(drop.vCreatureItems);
        _dropRewardUniqueIdxList.AddRange(drop.vGolds.Select(amount => new CurrencyDrop(DATA_ITEM_NEW.enIndex.ITEM_GOLD, amount)));
        _dropRewardUniqueIdxList.AddRange(
            drop.vEventAssets.Select(amount => new CurrencyDrop(DATA_ITEM_NEW.enIndex.ITEM_EVENTASSET, amount)));
    }

    public void AddItemBox(IReadOnlyList<CCreatureBase> enemyList)
    {
        var monsters = enemyList.ToLookup(enemy => UtilFunc.IsBossType(enemy.enMonsterType), enemy => enemy.SpawnIndex);
        _dropMonsterSpanwIndexlist.Clear();
        _dropMonsterSpanwIndexlist.AddRange(Deal(_dropRewardUniqueIdxList.Count, [.. monsters[true]], [.. monsters[false]]));
    }

    /// <summary>
    /// The carrier of each drop. The others take turns, and the first boss gets one drop at most: the first, or, when there are more
    /// drops than monsters, the one that leaves a drop for each other monster, if a turn ends just there. Bosses alone share all.
    /// </summary>
    public static List<int> Deal(int drops, int[] bosses, int[] others)
    {
        var monsters = bosses.Length + others.Length;
        if (monsters == 0) return [];
        if (others.Length == 0) return [.. Enumerable.Range(0, drops).Select(drop => bosses[drop % bosses.Length])];

        var bossDrop = drops <= monsters ? 0 : drops - monsters + 1;
        List<int> carriers = [];
        while (carriers.Count < drops)
        {
            if (bosses.Length > 0 && carriers.Count == bossDrop) carriers.Add(bosses[0]);
            else carriers.AddRange(others.Take(drops - carriers.Count));
        }

        return carriers;
    }

    /// <summary>The drops of a monster, last dealt first; null when it has none.</summary>
    public CItem[]? GetItemDatasForUniqueIndex(int uniqueIndex)
    {
        CItem[] drops = [.. _dropRewardUniqueIdxList.Zip(_dropMonsterSpanwIndexlist)
            .Where(dealt => dealt.Second == uniqueIndex).Select(dealt => dealt.First).Reverse()];
        return drops.Length > 0 ? drops : null;
    }

    public void AllClear()
    {
        _dropRewardUniqueIdxList.Clear();
        _dropMonsterSpanwIndexlist.Clear();
    }
}
