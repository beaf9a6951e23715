using MissionId = Thistlecrown.Tables.DATA_ACV_MAIN._enAchievementID;

namespace Thistlecrown.Server;

/// <summary>An account's quests and achievements, with what it has done towards each.</summary>
public sealed class MissionBook
{
    /// <summary>The step that each achievement group has reached, and the lone achievements.</summary>
    public Dictionary<MissionId, MissionProgress> Achievements { get; init; } = [];

    public Dictionary<MissionId, MissionProgress> Quests { get; init; } = [];
}

/// <summary>How far one quest or achievement has come.</summary>
public sealed class MissionProgress
{
    public int Count { get; set; }

    public bool IsClaimed { get; set; }

    /// <summary>For a quest, the start of the day, week or month that its count belongs to.</summary>
    public DateTime Period { get; set; }
}
