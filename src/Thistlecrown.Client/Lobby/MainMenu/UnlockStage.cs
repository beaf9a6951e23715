/*
 * Ties side contents to adventure stages; the main menu passes some of them to IsClearStage to
 * switch a button on or off.
 */
namespace Thistlecrown.Client;

/// <summary>The adventure stages whose first win opens a side content.</summary>
public static class UnlockStage
{
    public const _enMapStage Friends = _enMapStage.STAGE_109;
    public const _enMapStage FriendRaid = _enMapStage.STAGE_209;
    public const _enMapStage DailyDungeon = _enMapStage.STAGE_309;
    public const _enMapStage Arena = _enMapStage.STAGE_409;
    public const _enMapStage Guild = _enMapStage.STAGE_509;
    /// <summary>
    /// The same stage as Guild, so one clear meets both conditions.
    /// </summary>
    public const _enMapStage Dispatch = _enMapStage.STAGE_509;
    public const _enMapStage AbyssRing = _enMapStage.STAGE_709;
}
