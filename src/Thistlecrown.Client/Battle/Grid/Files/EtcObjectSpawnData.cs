namespace Thistlecrown.Client;

/// <summary>One obstacle or skill tile of a stage: its barrier row, its cell number and its rotation in degrees.</summary>
public sealed partial class EtcObjectSpawnData(int objectId, int position, int rotation)
{
    public int m_ObjectID = objectId;
    public int m_SpawnPosition = position;
    public int m_SpawnRotation = rotation;

    public EtcObjectSpawnData(EtcObjectSpawnData other) : this(other.m_ObjectID, other.m_SpawnPosition, other.m_SpawnRotation) { }
}

/// <summary>An obstacle spawn file: the obstacles and skill tiles of a stage.</summary>
[BinaryFile(0, Reads = [0])]
public sealed partial class EtcObjectSpawnFile
{
    [Strict] public EtcObjectSpawnData[] Objects { get; set; } = [];
}
