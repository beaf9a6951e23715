namespace Thistlecrown.Client;

/// <summary>Something that stands on a cell of the battle grid.</summary>
public interface IGridUnit
{
    int GridX { get; }

    int GridY { get; }

    /// <summary>Whether the unit takes up the cell: its own, and for a unit that spreads over several cells those too.</summary>
    bool Covers(int x, int y) => GridX == x && GridY == y;
}
