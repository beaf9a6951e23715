namespace Thistlecrown.Client;

/// <summary>Reads range files. A missing file, a damaged one and one of an unknown version all give null.</summary>
public sealed class LoadTileRangeManager
{
    public TileRange? LoadSkillFile(string filename) => LoadFrom(BUNDLELIST.TABLE_SKILLRANGE, filename);

    public TileRange? LoadBossRangeFile(string filename) => LoadFrom(BUNDLELIST.TABLE_BOSSTILERANGE, filename);

    public TileRange? LoadFile(BytesAsset? textAsset) => TileRange.Read(textAsset?.GetBytes());

    private TileRange? LoadFrom(BUNDLELIST bundle, string filename) =>
        LoadFile(ResourceBundle.intance.ResourceObject<BytesAsset>(bundle, filename));
}
