/*
 * Holds the stage coordinates that SpawnManager uses to pose units. It picks the odd or even table
 * by the parity of the team's size and indexes it by the unit's place in the team. Entrances start
 * at y 0, while the victory poses share one raised height.
 */
namespace Thistlecrown.Client;

/// <summary>Where a unit's entrance starts.</summary>
public sealed record DirectinSpawnData(enCreatureType enCreatureType, Vector3 spawnPos);

/// <summary>The fixed places of entrances and victory poses, for teams of odd and of even size.</summary>
public sealed class SpawnDirectingPosition
{
    private const float StageHeight = 16.2f;

    public readonly Vector3[] m_pVitoryOddPos = [Pose(8, 5), Pose(5, 5), Pose(9.5f, 5), Pose(6.3f, 7), Pose(11.03f, 7)];
    public readonly Vector3[] m_pVitoryEvenPos = [Pose(7, 5), Pose(9, 5), Pose(5.5f, 7), Pose(11, 7)];

    public readonly Vector3[] m_pPlayerSpawnOddPos =
    [
        new(-1, 0, 6), new(-3, 0, 4), new(-3, 0, 8), new(-3, 0, 10), new(-3, 0, 2),
        new(-4, 0, 6), new(-4, 0, 4), new(-4, 0, 8), new(-4, 0, 10), new(-4, 0, 2),
    ];

    /// <summary>
    /// An even team has no start on the middle line z 6. Its starts come in pairs about that line
    /// instead, 4 with 8 and 10 with 2.
    /// </summary>
    public readonly Vector3[] m_pPlayerSpawnEvenPos =
    [
        new(-1, 0, 4), new(-1, 0, 8), new(-3, 0, 10), new(-3, 0, 2),
        new(-4, 0, 4), new(-4, 0, 8), new(-4, 0, 10), new(-4, 0, 2),
    ];

    public readonly Vector3 m_pOpponentpawnBossPos = new(15, 0, 6);

    private static Vector3 Pose(float x, float z) => new(x, StageHeight, z);
}
