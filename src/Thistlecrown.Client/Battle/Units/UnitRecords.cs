namespace Thistlecrown.Client;

/// <summary>The pose that a unit was set up in, which it takes again when it makes its entrance.</summary>
public sealed class RestoreSpawnData
{
    public Vector3 pos;
    public Quaternion rot = Quaternion.Identity;
}

/// <summary>The state of a unit's forced move.</summary>
public sealed class SpecialSkillData
{
    public float distanceForcibly;

    /// <summary>The progress of a knock-back or pull, or the seconds that a swap has lasted.</summary>
    public float spectialDelayTime;

    public Position2 forciblyMoveTile = Position2.None;

    /// <summary>The other unit of a swap.</summary>
    public CCreatureBase? targetCreature;

    /// <summary>Clears everything but the destination, which is chosen before the move starts.</summary>
    public void Reset() => (targetCreature, distanceForcibly, spectialDelayTime) = (null, 0, 0);

    public void ResetPosition() => forciblyMoveTile = Position2.None;

    public void SetPosition(Position2 pos) => forciblyMoveTile = pos;
}
