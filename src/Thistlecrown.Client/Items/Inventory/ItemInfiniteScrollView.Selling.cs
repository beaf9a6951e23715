namespace Thistlecrown.Client;

// The automatic sell selection that the sell filter asks for.
public sealed partial class ItemInfiniteScrollView
{
    /// <summary>
    /// Marks for sale the plain items of the current tab that pass both filters (an empty one admits all), the poorest first,
    /// until 20 are marked. Worn items are passed over.
    /// </summary>
    public void ItemSellSelect(List<int> quality, List<int> grade)
    {
        if (!IsInvenSell || _SellItemList.Count >= ItemMenuElement.MaxSellCount) return;

        quality.Sort();
        grade.Sort();
        var candidates = _UseItemList
            .Where(entry => entry is { ItemUpgradeLevel: 0, IsEquip: false })
            .Where(entry => quality.Count == 0 || quality.Contains(entry.Itemqualityint))
            .Where(entry => grade.Count == 0 || grade.Contains(entry.ItemGrade))
            .OrderBy(entry => entry.Itemqualityint).ThenBy(entry => entry.ItemGrade)
            .ToList();
        foreach (var candidate in candidates)
        {
            if (_SellItemList.Count >= ItemMenuElement.MaxSellCount) break;
            if (_SellItemList.Exists(sold => sold.UniqueIndex == candidate.UniqueIndex)) continue;

            _SellItemList.Add(candidate);
            ItemClickEvent?.Invoke(candidate.UniqueIndex);
        }

        RefreshItemVisable();
    }
}
