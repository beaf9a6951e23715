namespace Thistlecrown.Client;

/// <summary>What owned items and owned creatures have in common.</summary>
public class ItemBase
{
    public bool IsNewItem;

    public _enItemStatusType ItemType { get; set; }
    public _enItemStatusSubType ItemSubType { get; protected set; }

    /// <summary>The server's key of this very item or creature.</summary>
    public ulong UniqueIndex { get; protected set; }

    /// <summary>The table id (TID) of its row.</summary>
    public int Index { get; protected set; }

    public int Level { get; protected set; }
    public int GameDate => 0;
    public int MakerType => 0;
}
