namespace Thistlecrown.Server;

/// <summary>What the server remembers of an account's battles.</summary>
public sealed class BattleState
{
    /// <summary>The battle that has been paid for and not yet reported.</summary>
    public OpenBattle? Open { get; set; }

    public DateTime AdvertisedSweepReadyAt { get; set; } = DateTime.UnixEpoch;
}

/// <summary>A battle under way, with the drops that it was promised.</summary>
public sealed record OpenBattle(StageId Stage, TeamId Team, List<Drop> Drops);

/// <summary>A stored prize.</summary>
public sealed record Drop(ItemType Type, ItemId Item, int Count);
