namespace Thistlecrown.Server;

/// <summary>
/// What an account keeps of its friendships in its own record: how many it ended today. The friendships and requests themselves
/// are rows of <see cref="FriendRows"/>.
/// </summary>
public sealed class Friendships
{
    /// <summary>The day of <see cref="RemovedToday"/>.</summary>
    public DateOnly RemovedOn;

    public int RemovedToday;
}

/// <summary>Two players became friends; each of them reports it.</summary>
public sealed record FriendMade(ulong Friend) : Deed;

/// <summary>Hearts went to friends, one to each.</summary>
public sealed record HeartsSent(int Count) : Deed;

/// <summary>One side of a friendship: the owner's, towards the friend.</summary>
public sealed class FriendTie
{
    public ulong Owner;

    public ulong Friend;

    /// <summary>When the owner last sent the friend a heart.</summary>
    public DateTime HeartSentAt;

    /// <summary>When the friend sent the heart that waits to be collected; the epoch when none waits.</summary>
    public DateTime HeartWaitingSince = DateTime.UnixEpoch;

    public bool IsHeartWaiting => HeartWaitingSince > DateTime.UnixEpoch;
}
