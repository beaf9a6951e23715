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

    /// <summary>
    /// When this account last sent a heart to each player it has since parted from. A heart goes once a day from one player to
    /// another, so a friendship made again takes up the day where the old one left it; a day that has passed is forgotten.
    /// </summary>
    public Dictionary<ulong, DateTime> HeartsToFormerFriends = [];

    /// <summary>Ends this side of a friendship, keeping today's heart.</summary>
    public void Unfriend(ulong friend, DateTime now)
    {
        if (!Friends.Remove(friend, out var tie)) return;

        foreach (var stale in HeartsToFormerFriends.Where(pair => pair.Value.Date < now.Date).Select(pair => pair.Key).ToList())
            HeartsToFormerFriends.Remove(stale);
        if (tie.HeartSentAt.Date == now.Date) HeartsToFormerFriends[friend] = tie.HeartSentAt;
    }

    /// <summary>Starts this side of a friendship, with the heart that this account sent that player today, if it did.</summary>
    public FriendTie Befriend(ulong friend)
    {
        var tie = new FriendTie();
        if (HeartsToFormerFriends.Remove(friend, out var sentAt)) tie.HeartSentAt = sentAt;
        return Friends[friend] = tie;
    }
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
