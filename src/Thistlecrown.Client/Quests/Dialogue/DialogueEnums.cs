namespace Thistlecrown.Client;

/// <summary>When an episode plays: before a battle, after it, or outside battles.</summary>
public enum enTypeDialogueSequence { START, END, UI, NONE }

/// <summary>The episodes that the tutorial plays by their index.</summary>
public enum Episode
{
    Prologue = 9100, Arrival = 9200,
    Mail = 9900, Friends, FriendRaid, Arena, DailyDungeon, AbyssRing, Dispatch, Homeward,
}
