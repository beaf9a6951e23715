namespace Thistlecrown.Server;

/// <summary>A guild as its raid sees it: who may fight, and what the rankings show of it.</summary>
public sealed record RaidGuild(ulong Key, string Name, DATA_GUILD_MAIN._enGuildLv Level, byte Mark, IReadOnlyList<RaidMember> Members);

/// <summary>
/// A member who may fight the guild's raids. A simulated one fights by the clock (<see cref="RaidSimulation"/>); a real player's scores
/// are those on the board.
/// </summary>
public sealed record RaidMember(ulong CharNo, string Name, int Level, CreatureId Leader, bool IsSimulated);
