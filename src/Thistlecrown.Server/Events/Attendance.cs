using EventKind = Thistlecrown.Tables.DATA_EVENT_MAIN._enEventList;
using GrowthId = Thistlecrown.Tables.DATA_EVENT_ADDQUEST._enAchievementID;

namespace Thistlecrown.Server;

/// <summary>An account's days on each attendance board, and its claimed growth missions.</summary>
public sealed class Attendance
{
    public Dictionary<EventKind, BoardDays> Boards { get; init; } = [];

    public HashSet<GrowthId> GrowthClaimed { get; init; } = [];

    public BoardDays Of(EventKind board) => Boards.TryGetValue(board, out var days) ? days : Boards[board] = new BoardDays();
}

/// <summary>How far one board has come.</summary>
public sealed class BoardDays
{
    /// <summary>The day number that the last counted day was.</summary>
    public int Day { get; set; }

    /// <summary>The UTC date that was counted last.</summary>
    public DateTime CountedOn { get; set; }
}
