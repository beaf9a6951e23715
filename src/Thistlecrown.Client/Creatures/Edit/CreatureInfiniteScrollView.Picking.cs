namespace Thistlecrown.Client;

// Marking creatures for a sale or as materials, one by one or by their grade and quality.
public sealed partial class CreatureInfiniteScrollView
{
    /// <summary>Materials above this grade were picked by hand, and "deselect all" leaves them.</summary>
    private const int MaxAutoMaterialGrade = 4;

    /// <summary>What an automatic choice may take: never a creature that the player has reinforced or has a use for.</summary>
    private IEnumerable<CreatureItemInfo> Spares =>
        _UseCreatureList.Where(entry => entry.ForceCount == 0 && !IsKept(entry) && !UtilFunc.IsDispatching(entry.CreatureKey));

    public void SetCreatureItemInfo(ulong CreatureKey, bool IsActive, enCreatureInfiniteScrollAction ActionEnum)
    {
        if (ActionEnum == enCreatureInfiniteScrollAction.ReinforceCheck)
            _UseCreatureList.Find(entry => entry.CreatureKey == CreatureKey)?.IsReinforceSelect = IsActive;
        Action(CreatureKey, IsActive, ActionEnum);
    }

    /// <summary>Notes that these creatures are chosen as materials.</summary>
    public void SetCreatureItemInfo(IReadOnlyList<ulong> keys)
    {
        foreach (var entry in _UseCreatureList.Where(entry => keys.Contains(entry.CreatureKey))) entry.IsReinforceSelect = true;
    }

    /// <summary>Marks the least valuable creatures of these qualities and grades for sale. An empty list admits all.</summary>
    public void CreatureSellSelect(List<int> quality, List<int> grade)
    {
        if (!IsCreatureSell) return;

        var picked = Spares
            .Where(entry => !entry.IsSell && Admits(quality, entry.Quality) && Admits(grade, entry.Grade))
            .OrderBy(entry => (entry.Quality, entry.Grade))
            .Take(MaxSellCount - _SellCreatureList.Count);
        foreach (var entry in picked.ToList())
        {
            MarkForSale(entry, true);
            CretureClickEvent?.Invoke(entry, true);
        }

        RefreshItemVisable();

        static bool Admits(List<int> values, int value) => values.Count == 0 || values.Contains(value);
    }

    public void ReinforceMaterialGradeSelect(int grade)
    {
        if (!IsReinforcing) return;

        foreach (var entry in Spares.Where(entry => !entry.IsReinforceSelect && entry.Grade == grade).OrderBy(entry => entry.Quality))
        {
            _EditWindow.ReinForceElement.SetAutoSelectDestMaterial(entry.CreatureKey);
        }

        SetCreatureItemInfo(_EditWindow.ReinForceElement.MaterialKeyList);
        RefreshItemVisable();
    }

    public void ReinforceMaterialAllDeselect()
    {
        if (!IsReinforcing) return;

        var chosen = _UseCreatureList.Where(entry => entry is { IsReinforceSelect: true, ForceCount: 0, Grade: <= MaxAutoMaterialGrade });
        foreach (var entry in chosen)
        {
            entry.IsReinforceSelect = false;
            _EditWindow.ReinForceElement.SetAutoDeselectDestMaterial(entry.CreatureKey);
        }

        RefreshItemVisable();
    }
}
