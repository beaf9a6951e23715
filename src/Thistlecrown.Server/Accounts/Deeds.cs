namespace Thistlecrown.Server;

/// <summary>Something an account did, for modules that count or react to it. A module declares further kinds of its own.</summary>
public abstract record Deed;

/// <summary>The account entered the game.</summary>
public sealed record LoggedOn : Deed;

/// <summary>A currency was paid.</summary>
public sealed record WealthSpent(_enWealthType Wealth, long Amount) : Deed;

/// <summary>The account rose to a level; one deed for each level passed.</summary>
public sealed record LevelReached(int Level) : Deed;

/// <summary>A creature joined the account.</summary>
public sealed record CreatureGained(Creature Creature) : Deed;

/// <summary>Items were added to the inventory.</summary>
public sealed record ItemGained(Item Item, int Count) : Deed;

/// <summary>A stage was won, for the first time or again.</summary>
public sealed record StageWon(StageId Stage, int Stars, bool IsFirstClear) : Deed;

/// <summary>The ways in which creatures are made stronger or turned into others.</summary>
public enum Growth { Reinforcement, Evolution, Awakening, Synthesis, Transcendence, Decomposition }

/// <summary>A creature went through growth; one deed for each request.</summary>
public sealed record CreatureGrown(Creature Creature, Growth Growth) : Deed;
