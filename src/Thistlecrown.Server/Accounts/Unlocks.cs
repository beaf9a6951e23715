namespace Thistlecrown.Server;

/// <summary>
/// The stages whose clear opens a content of the dungeon entrance. The entrance keeps a content closed until then, and the server
/// refuses its battles likewise, for a client that skips the entrance.
/// </summary>
public static class Unlocks
{
    public const StageId Arena = StageId.STAGE_409;

    public const StageId DailyDungeon = StageId.STAGE_309;

    public const StageId AbyssRing = StageId.STAGE_709;
}
