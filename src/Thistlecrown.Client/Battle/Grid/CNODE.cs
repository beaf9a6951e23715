namespace Thistlecrown.Client;

/// <summary>A cell in a path search. In a found path, the parents lead from the mover to the destination.</summary>
public sealed class CNODE
{
    /// <summary>The cost from the destination, where the search starts.</summary>
    public float g;

    /// <summary>The squared distance to the mover.</summary>
    public float h;

    public int x;
    public int y;
    public int NodeNum;
    public CNODE? pParent;

    public float f => g + h;

    /// <summary>The nodes that were reached from this one.</summary>
    public List<CNODE> pChild { get; } = [];
}
