/*
 * Recomputes the buttons' marks from the account's two sets of news flags, some of them combined
 * with the stages cleared so far. Mark applies each result according to the button's present
 * state, so a refresh is needed after a button is locked or unlocked as well as after the flags
 * change. The adventure button's mark is worked out from the worlds' stars instead.
 */
namespace Thistlecrown.Client;

// The marks that tell which buttons have something waiting behind them.
public sealed partial class MainMenuWindow
{
    public void SetBottomButtonOnOffUpdate()
    {
        var (rewards, others) = (Account.rewardNew, Account.otherNew);
        var hasGuildNews = others.GuildAlram != _enGuildAlram.eGuildNewMark_None
            || others.IsGuildAttendance || others.isGuildRaidTicketFull;

        Mark(m_ButtonTeam, rewards.isCreatureNew || rewards.isItemNew || rewards.isEvolutionItemNew);
        Mark(m_ButtonFriend, rewards.isFriendHeartNew, others.isFriendRequest || others.isFriendAccept);
        Mark(m_ButtonBook, rewards.isBookStoryNew);
        Mark(m_ButtonShop, rewards.IsShopNew);
        // The arena's reward counts only once its stage is cleared, and HasDungeonReminder tests
        // each of its reminders the same way, so a locked mode can't light the button.
        Mark(m_ButtonDungeon, Account.IsClearStage(UnlockStage.Arena) && rewards.isPvpRewardNew, HasDungeonReminder(others));
        Mark(m_ButtonAchieve, rewards.isAchieveNew);
        Mark(m_ButtonQuest, rewards.isQuestNew || rewards.isQuestEventNew);
        Mark(_buttonQuestEvent, rewards.isQuestEventNew);
        Mark(m_ButtonFriendRaid, rewards.isFriendRaidNew);
        Mark(m_ButtonDispatch, rewards.isDispatchNew);
        Mark(m_ButtonGuild, rewards.isGuildRaidRewardNew || rewards.isGuildAttendanceRewardNew, hasGuildNews);
        Mark(m_ButtonSpecialGoods, rewards.isSpecialGoodsNew);
        Mark(m_ButtonGrowthPackage, rewards.isGrowthPackageNew);
        // Tries worlds from index 0 up to, but not including, HardStageEndIdx, and stops at the
        // first with a reward.
        Mark(m_ButtonAdventure, Enumerable.Range(0, GameRule.HardStageEndIdx).Any(HasStarReward));
    }

    /// <summary>
    /// Only a button that is on shows a mark, and something new outranks an event. A button whose event the lobby
    /// doesn't follow keeps the event mark that others gave it.
    /// </summary>
    private static void Mark(MenuButton button, bool isNew, bool? hasEvent = null)
    {
        var isOn = button.state == ButtonState.On;
        button.SetNew(isOn && isNew);
        if (hasEvent is { } isEvent) button.SetEvent(isOn && !isNew && isEvent);
    }

    private static bool HasDungeonReminder(UserOtherNew others)
    {
        var isRingOpen = Account.IsClearStage(UnlockStage.AbyssRing) && !DungeonEnterance.IsAbyssSwitchedOff;
        return (Account.IsClearStage(UnlockStage.Arena) && others.isPvpKeyFull)
            || (Account.IsClearStage(UnlockStage.DailyDungeon) && others.IsDailyKeyFull)
            || (isRingOpen && others.IsAbyssRingResetFree);
    }

    /// <summary>
    /// Adds up the stars of a world's stages, skipping those without progress or still locked, and
    /// asks whether that sum earns a reward. Stages with 3 and 2 stars and a locked third give 5.
    /// The world type comes from the last counted stage that has a row; a world without table data
    /// has zero stages and keeps the starting type.
    /// </summary>
    private static bool HasStarReward(int world)
    {
        var (stars, worldType) = (0, _enStageWorldType._enStageWorldType_Max);
        for (var i = 0; i < (CDATA_WORLDMAP_INFO.GetByIndex(world)?.m_iStageCnt ?? 0); i++)
        {
            var stage = new MapStage(world, i);
            if (stage.Progress is null or { m_enClearType: _enClearState.enClearState_Lock }) continue;

            stars += stage.Stars;
            worldType = stage.Row?.m_eWorldNumber ?? worldType;
        }

        return CDATA_STAGE_WORLD_TYPE.Get(worldType) is { } gauge && Game.InGameData.GetStageClearStarData(worldType).IsAble(stars, gauge);
    }
}
