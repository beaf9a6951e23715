namespace Thistlecrown.Client;

/// <summary>The creatures picked for real-time battles, at most ten, in pick order. It lives as long as the scene controller.</summary>
public sealed class RealTimePvPManager
{
    public const int MAX_PRE_PICK_NUM = 10;

    private readonly List<ulong> _selectedCreature = [];
    private readonly Dictionary<ulong, int> _SelectedCreatureTableID = [];

    /// <summary>Nothing reads or writes it.</summary>
    public bool BotMode { get; set; }

    public IReadOnlyList<ulong> SelectedCreature => _selectedCreature;

    public IReadOnlyDictionary<ulong, int> SelectedCreatureTableID => _SelectedCreatureTableID;

    public void AddCreature(ulong AddCreatureUniqueIndex)
    {
        if (_selectedCreature.Count > MAX_PRE_PICK_NUM - 1) return;

        if (!_selectedCreature.Contains(AddCreatureUniqueIndex)) _selectedCreature.Add(AddCreatureUniqueIndex);
        var owned = UserInfo.Instance.InventoryInfo.GetMyCreature(AddCreatureUniqueIndex);
        if (owned != null && !_SelectedCreatureTableID.ContainsKey(AddCreatureUniqueIndex))
        {
            _SelectedCreatureTableID[AddCreatureUniqueIndex] = owned.Index;
        }
    }

    public void RemoveCreature(ulong AddCreatureUniqueID)
    {
        if (!_selectedCreature.Remove(AddCreatureUniqueID)) return;

        _SelectedCreatureTableID.Remove(AddCreatureUniqueID);
    }

    public bool HasPickCreature(ulong CreatureUniqueIndex) =>
        _selectedCreature.Count != 0 && _selectedCreature.Contains(CreatureUniqueIndex);

    /// <summary>Whether a pick has the creature's table id; a creature that is itself picked answers true.</summary>
    public bool IsSameTidPickCreature(ulong CreatureUnique)
    {
        var inventory = UserInfo.Instance.InventoryInfo;
        if (inventory.GetMyCreature(CreatureUnique) is not { } creature) return false;

        foreach (var key in _selectedCreature)
        {
            if (inventory.GetMyCreature(key) is not { } picked) return false;
            if (picked.Index == creature.Index) return true;
        }

        return false;
    }
}
