namespace Thistlecrown.Client;

/// <summary>One member slot of a team.</summary>
public class CreatureSlotInfo
{
    public const int None = -1;

    /// <summary>The owned creature's key; 0 for an empty slot.</summary>
    public ulong CreatureUniqueID { get; set; }

    /// <summary>Its place in the attack order, from 1.</summary>
    public int OrderIndex { get; set; }

    /// <summary>The formation cell that it stands on; <see cref="None"/> when it isn't placed.</summary>
    public int PositionIndex { get; set; }

    /// <summary>The slot's own member index.</summary>
    public int RemoveOrderIndex { get; set; }

    public bool IsEmpty => CreatureUniqueID == 0;

    public void ResetValues()
    {
        CreatureUniqueID = 0;
        OrderIndex = PositionIndex = RemoveOrderIndex = None;
    }

    public CreatureSlotInfo Clone() => (CreatureSlotInfo)MemberwiseClone();
}
