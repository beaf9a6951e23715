namespace Thistlecrown.Client;

/// <summary>A shape on the grid, as offsets from a cell: where a skill can be aimed, what it hits, or what a fixed boss covers.</summary>
[BinaryFile(0, Reads = [0])]
public sealed partial class TileRange(Position2[] offsets)
{
    private TileRange() : this([]) { }

    [FileVersion] public int version;
    [Strict] public Position2[] pos = offsets;
}
