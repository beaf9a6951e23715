namespace Thistlecrown.Client;

/// <summary>Lists the obstacles and skill tiles of a stage, from the table or from an obstacle spawn file.</summary>
public sealed class LoadEtcObjectSpawnManager
{
    /// <summary>Null when the stage has none.</summary>
    public EtcObjectSpawnData[]? LoadEtcObjectSpawn(DATA_MAP_STAGE stage)
    {
        CDATA_OBJECT_SPAWN.LoadIfEmpty();
        var rows = CDATA_OBJECT_SPAWN.Rows.Where(row => row.enPatternID == stage.m_enMonsterPattern).ToList();
        return rows.Count > 0 ? LoadSpawnData(rows) : null;
    }

    public EtcObjectSpawnData[] LoadSpawnData(List<DATA_OBJECT_SPAWN> rows) =>
        [.. rows.Select(row => new EtcObjectSpawnData(row.iObjectID, row.iLocation, row.iRotate))];

    public EtcObjectSpawnData[]? SpawnData(BinaryReader reader) => EtcObjectSpawnFile.Read(reader)?.Objects;

    public EtcObjectSpawnData[]? LoadSpawnDataVer_0(BinaryReader reader) => EtcObjectSpawnFile.Read(reader, 0)?.Objects;
}
