namespace Thistlecrown.Client;

/// <summary>Reads range files. A missing file, a damaged one and one of an unknown version all give null.</summary>
public sealed class LoadTileRangeManager
{
    private const int Version = 0;

    public TileRange? LoadSkillFile(string filename) => LoadFrom(BUNDLELIST.TABLE_SKILLRANGE, filename);

    public TileRange? LoadBossRangeFile(string filename) => LoadFrom(BUNDLELIST.TABLE_BOSSTILERANGE, filename);

    public TileRange? LoadFile(BytesAsset? textAsset) => VersionedFile.Read(textAsset?.GetBytes(), Parse);

    private TileRange? LoadFrom(BUNDLELIST bundle, string filename) =>
        LoadFile(ResourceBundle.intance.ResourceObject<BytesAsset>(bundle, filename));

    private static TileRange? Parse(BinaryReader reader)
    {
        if (reader.ReadInt32() != Version) return null;

        return reader.ReadEntries(() => new Position2(reader.ReadInt32(), reader.ReadInt32())) is { } offsets ? new(offsets) : null;
    }
}
