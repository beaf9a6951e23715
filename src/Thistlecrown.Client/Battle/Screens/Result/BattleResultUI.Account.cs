/*
 * Copies the battle's answer into the local User data: rewards, currency, account level, stage
 * progress and the fighters' levels. SetRecvData is the way in and calls the other methods in
 * turn; a flag lets it take effect once for each result screen. Growing the fighters can also end
 * the repeat battle, which the code that starts the next round checks after the call.
 */
namespace Thistlecrown.Client;

// Writing the result into the account. Every value is absolute, so doing it twice does no harm.
public sealed partial class BattleResultUI
{
    private _enMapStage m_enMapStage;

    /// <summary>Whether the stage was the last of its area, cleared for the first time.</summary>
    private bool _IsLastStageFirstClear;

    private static void AddRewards(_stBattleResultAck result)
    {
        // A creature whose ID has no table row is skipped, since its template ID comes from that
        // row. New creatures start at level 1.
        foreach (var creature in result.stReward.vCreatureItems.Select(reward => reward.kCreatureInfo))
        {
            if (CDATA_CREATURE_NEWVER.Get(creature.kCreatureID) is not { } row) continue;

            User.InventoryInfo.AddCreature(creature.kCreatureKey, new(creature.kCreatureKey, row.m_iCreatureTID, 1) { IsNewItem = true });
        }

        // The nemesis item goes the same way as the other items; an item ID of 0 means that there
        // is none.
        foreach (var item in result.stReward.vItems.Append(result.stNemesisItem).Where(item => item.m_ItemID != 0))
            User.InventoryInfo.AddItem(item.m_ItemKey, new ItemSlot(item));
    }

    private static void SetBalances(_stCurrency balances)
    {
        User.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_GOLD, balances.kGold);
        User.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_DIA, balances.kDia);
        User.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_EVENTASSET, balances.kEventAsset);
        User.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_HEROCOIN, balances.kHeroCoin);
    }

    private static void GrowCreature(_stBattleCreature fighter)
    {
        if (User.InventoryInfo.GetMyCreature(fighter.kCreatureKey) is not { } owned) return;

        // An unawakened creature is held to the game's general maximum; an awakened one to its
        // grade's row, or to that maximum where the row is missing.
        var cap = owned.Awake != 0 ? LevelCapRow(owned) ?? GameRule.MaxLevel : GameRule.MaxLevel;
        // Compared before InitLevelExp overwrites the old level, so that just the battle that
        // reaches the cap ends the repetition. With a cap of 40, going from 39 to 40 ends it,
        // while a fighter already at 40 does not.
        if (owned.Level < cap && fighter.kApplyLevel >= cap) Game.IsRepeatBattle = false;
        owned.InitLevelExp(fighter.kApplyLevel, fighter.kApplyExp);
    }

    private static (int Area, int Position) PlaceOf(DATA_MAP_STAGE stage) =>
        (UtilFunc.GetRegionIndex(stage.m_iIndex), UtilFunc.GetStageIndex(stage.m_iIndex));

    private static void Unlock(_enMapStage stage)
    {
        // Opens a stage that is still locked. One that is already new or cleared keeps its record,
        // which the zeros below would wipe.
        if (stage == _enMapStage.STAGE_NULL || CDATA_MAP_STAGE.Get(stage) is not { } row) return;

        var (area, position) = PlaceOf(row);
        var record = User.UserGameStageInfo.GetStage(area, position, _enContentsType.AdventureStage);
        if (record is { m_enClearType: _enClearState.enClearState_Lock })
            User.UserGameStageInfo.RecvStageInfo(area, position, stage, 0, _enClearState.enClearState_New, 0, 0, 0);
    }

    /// <summary>Whether the result is in the account already; the balances that it carries would undo what was spent since.</summary>
    private bool _IsResultApplied;

    private void SetRecvData()
    {
        if (m_BattleResultData is not { } result || _IsResultApplied) return;

        _IsResultApplied = true;
        AddRewards(result);
        SetBalances(result.stCurrency.kApply);
        User.Level = (short)result.kCharLevel;
        User.Exp = result.kCharExp;
        m_enMapStage = Game.InGameData.StageEnum;
        if (CDATA_MAP_STAGE.Get(result.stBattle.kStage) is { } stage)
        {
            RecordClear(stage, result.stBattle.kWinGrade);
            Unlock(stage.m_enNextStage);
        }

        foreach (var fighter in result.vBattleCreature) GrowCreature(fighter);
    }

    private void RecordClear(DATA_MAP_STAGE stage, byte grade)
    {
        // Turns the grade into three marks: grade 2 gives 1, 1, 0. A grade above FullGrade gives 0
        // for all three.
        int Mission(int number) => grade >= number && grade <= FullGrade ? 1 : 0;

        var (area, position) = PlaceOf(stage);
        var progress = User.UserGameStageInfo;
        // An equal or better earlier grade stands, so a poorer repeat cannot lower it.
        if (progress.GetStage(area, position, _enContentsType.AdventureStage) is not { } record || record.m_iClearGrade >= grade) return;

        _IsLastStageFirstClear = progress.RecvStageInfo(
            area, position, stage.m_enMapStage, grade, _enClearState.enClearState_Clear, Mission(1), Mission(2), Mission(3));
    }
}
