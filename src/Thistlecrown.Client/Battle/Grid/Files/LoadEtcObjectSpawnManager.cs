namespace Thistlecrown.Client;

/// <summary>Lists the obstacles and skill tiles of a stage, from the table or from an obstacle spawn file.</summary>
public sealed class LoadEtcObjectSpawnManager
{
    private const int Version = 0;

    /// <summary>Null when the stage has none.</summary>
    public EtcObjectSpawnData[]? LoadEtcObjectSpawn(DATA_MAP_STAGE stage)
    {
        CDATA_OBJECT_SPAWN.LoadIfEmpty();
        var rows = CDATA_OBJECT_SPAWN.Rows.Where(row => row.enPatternID == stage.m_enMonsterPattern).ToList();
        return rows.Count > 0 ? LoadSpawnData(rows) : null;
    }

    public EtcObjectSpawnData[] LoadSpawnData(List<DATA_OBJECT_SPAWN> rows) =>
        [.. rows.Select(row => new EtcObjectSpawnData(row.iObjectID, row.iLocation, row.iRotate))];

    public EtcObjectSpawnData[]? SpawnData(BinaryReader reader) => reader.ReadInt32() == Version ? LoadSpawnDataVer_0(reader) : null;

    public EtcObjectSpawnData[]? LoadSpawnDataVer_0(BinaryReader reader) =>
        reader.ReadEntries(() => new EtcObjectSpawnData(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()));

    public static byte[] ToBytes(IReadOnlyCollection<EtcObjectSpawnData> objects) => VersionedFile.Write(writer =>
    {
        writer.Write(Version);
        writer.WriteCounted(objects, entry =>
        {
            writer.Write(entry.m_ObjectID);
            writer.Write(entry.m_SpawnPosition);
            writer.Write(entry.m_SpawnRotation);
        });
    });
}
