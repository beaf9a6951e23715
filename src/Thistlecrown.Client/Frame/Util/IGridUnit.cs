namespace Thistlecrown.Client;

/// <summary>Something that stands on a cell of the battle grid.</summary>
public interface IGridUnit
{
    int GridX { get; }

    int GridY { get; }
}
