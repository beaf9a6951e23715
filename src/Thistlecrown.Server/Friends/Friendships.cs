namespace Thistlecrown.Server;

/// <summary>One account's friends and friend requests. A friendship is kept on both sides, a request by both players.</summary>
public sealed class Friendships
{
    /// <summary>The friends, by account number.</summary>
    public SortedDictionary<ulong, FriendTie> Friends = [];

    /// <summary>The players this account asked, oldest first.</summary>
    public List<ulong> Sent = [];

    /// <summary>When this account asked each of <see cref="Sent"/>; a request kept from before has none.</summary>
    public Dictionary<ulong, DateTime> AskedAt = [];

    /// <summary>The players who asked this account, oldest first.</summary>
    public List<ulong> Received = [];

    /// <summary>The day of <see cref="RemovedToday"/>.</summary>
    public DateOnly RemovedOn;

    public int RemovedToday;
}

/// <summary>Two players became friends; each of them reports it.</summary>
public sealed record FriendMade(ulong Friend) : Deed;

/// <summary>Hearts went to friends, one to each.</summary>
public sealed record HeartsSent(int Count) : Deed;

/// <summary>This side of a friendship.</summary>
public sealed class FriendTie
{
    /// <summary>When this account last sent the friend a heart.</summary>
    public DateTime HeartSentAt;

    /// <summary>When the friend sent the heart that waits to be collected; the epoch when none waits.</summary>
    public DateTime HeartWaitingSince = DateTime.UnixEpoch;

    public bool IsHeartWaiting => HeartWaitingSince > DateTime.UnixEpoch;
}
