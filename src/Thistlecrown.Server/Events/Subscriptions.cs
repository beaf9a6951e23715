namespace Thistlecrown.Server;

/// <summary>An account's three subscriptions.</summary>
public sealed class Subscriptions
{
    public Subscription Diamonds { get; init; } = new();

    public Subscription Experience { get; init; } = new();

    public Subscription Gold { get; init; } = new();
}

/// <summary>A benefit that was bought for a number of days.</summary>
public sealed class Subscription
{
    public DateTime BeganAt { get; set; }

    public DateTime LastDay { get; set; }

    /// <summary>The last daily claim, for a subscription that has them.</summary>
    public DateTime ClaimedAt { get; set; }

    public bool IsActive(DateTime now) => now.Date <= LastDay;

    public void Begin(DateTime now, int days) => (BeganAt, LastDay) = (now, now.Date.AddDays(days));
}
