namespace Thistlecrown.Client;

/// <summary>A shape on the grid, as offsets from a cell: where a skill can be aimed, what it hits, or what a fixed boss covers.</summary>
public sealed class TileRange(Position2[] offsets)
{
    public int version;
    public Position2[] pos = offsets;

    public byte[] ToBytes() => VersionedFile.Write(writer =>
    {
        writer.Write(version);
        writer.WriteCounted(pos, offset =>
        {
            writer.Write(offset.x);
            writer.Write(offset.y);
        });
    });
}
