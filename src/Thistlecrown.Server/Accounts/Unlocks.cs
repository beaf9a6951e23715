namespace Thistlecrown.Server;

/// <summary>
/// The stages whose clear opens a side content of the lobby or of the dungeon entrance. The client keeps a content's button locked
/// until then, and the server refuses what the content does likewise, for a client that skips the button.
/// </summary>
public static class Unlocks
{
    public const StageId FriendRaid = StageId.STAGE_209;

    public const StageId Arena = StageId.STAGE_409;

    public const StageId DailyDungeon = StageId.STAGE_309;

    public const StageId Guild = StageId.STAGE_509;

    public const StageId Dispatch = StageId.STAGE_509;

    public const StageId AbyssRing = StageId.STAGE_709;
}
