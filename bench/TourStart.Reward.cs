using Thistlecrown.Server;
using Thistlecrown.Tables;
using static Thistlecrown.Tables.DATA_CONTENTS_TYPE._enContentsType;
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;

namespace Thistlecrown.Bench;

// The player who goes back for a stage's first reward: the second stage of the road gives two heroes for all its stars, one of which
// the result lists beside the loot, where the player holds it to read its tip.
internal sealed partial record TourStart
{
    /// <summary>The stage whose first reward the player comes back for.</summary>
    private const DATA_MAP_STAGE._enMapStage StarsShortStage = STAGE_101;

    private static TourStart RewardSeeker => new("a player back for a stage's first reward", ShortOfTheSecondStagesStars, 100,
        lobby => lobby.m_ButtonAdventure)
    {
        Aims = IsOnTheWayToTheFirstReward,
        Marks = [CreatureWon],
    };

    /// <summary>
    /// The icon of a creature that the result lists, found by what it is: its place in the list follows the loot before it, which
    /// differs from one battle to the next.
    /// </summary>
    private static Landmark CreatureWon => new("the result's creature won", () =>
    {
        var icon = Array.Find(Scenes.FindAll<CreatureResultRewardIcon>(),
            each => each.Owner.ActiveInTree && each.Owner.GetAbove<BattleResultUI>() != null && Screen.PointOf(each.Owner) != null);
        return icon == null ? null : icon.Owner;
    });

    /// <summary>
    /// The road's stages after the second, taken back, and the second won with one star short of all, so that the map opens on its
    /// world and its first reward still waits.
    /// </summary>
    private static void ShortOfTheSecondStagesStars(Account account)
    {
        var second = CDATA_MAP_STAGE.Get(StarsShortStage)!.m_iIndex;
        foreach (var row in CDATA_MAP_STAGE.Rows.Where(later => later.enContents == AdventureStage && later.m_iIndex > second))
            account.Stars.Remove(row.m_enMapStage);
        account.Stars[StarsShortStage] = Rules.MaxStars - 1;
        account.LastStage = StarsShortStage;
    }

    /// <summary>
    /// A cleared stage of the map whose first reward still waits, the start of its battle, and the creature that the result lists.
    /// </summary>
    private static bool IsOnTheWayToTheFirstReward(SceneObject button) =>
        Within<StageItemElement>(button, stage => stage.m_FirstRewardObj.Active && !stage.m_CurrentObj.Active ? stage.m_OnObj : null)
        || Within<WorldMapWindow>(button, map => map.m_BattleReadyElement.m_ButtonNextObj)
        || Within<CreatureResultRewardIcon>(button, icon => icon.Owner.GetAbove<BattleResultUI>() != null ? icon.Owner : null);
}
