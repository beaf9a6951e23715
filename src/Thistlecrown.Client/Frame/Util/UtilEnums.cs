namespace Thistlecrown.Client;

/// <summary>The rank of a spawned monster.</summary>
public enum MonsterType : byte { None, Default, Boss, FixedBoss }

/// <summary>What a spawn file places.</summary>
public enum SpawnStageDataType { Monster, Obstacle }

/// <summary>The periods of quests.</summary>
public enum enQuestType { None = -1, Daily, Weekely, Monthly, Event }
