/*
 * Names the battle scene's interface parts in one byte-sized numbering that whole windows share
 * with the icons and gauges.
 */
namespace Thistlecrown.Client;

/// <summary>The windows and repeated elements of the battle scene.</summary>
public enum EnumBattleUI : byte
{
    /// <summary>
    /// Values follow position, from BattleLoadingUI at 0 to BattleRewardTip at 32, so inserting a
    /// name renumbers those after it, while adding one at the end renumbers none.
    /// </summary>
    BattleLoadingUI, BattleUI, BattleStartUI, BattleTurnUI, BattleResultUI, BattleOptionUI, BattleSkillDirectingUI, BattleWeatherUI,
    BattleWeatherDirectingUI, BattleCreatureHUD, CreatureResultIcon, ItemBaseIcon, CreatureResultRewardIcon, WealthIcon, BossGaugeUI,
    BossGaugeRaidUI, BossGuildRaidSkillPopup, BossGaugeGuildUI, DailyResultUI, TowerOfInfiniteResultUI, PvpResultUI, pvpVsMe,
    pvpVsEnemy, pvpVsStart, BattleSystemMessageUI, DaialogueUI, BattleTutorialUI, FriendRaidResult, GuildRaidResult, BossAppearenceUI,
    AbyssRingResultUI, BattleRewardUI, BattleRewardTip,
}
