namespace Thistlecrown.Client;

/// <summary>
/// Applies the answers of the developers' cheat module to the account mirror. Nothing in the game sends a cheat; the answers come only
/// when a server sends them.
/// </summary>
public class Cheat_Recv : Cheat_AG2CL.Stub
{
    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    public override bool Rmi_CheatAddItem(_stCheatAddItemAck stAck)
    {
        switch (stAck.enCheatAddItemType)
        {
            case _enCheatAddItem._enCheatAddItem_Creature:
                if (stAck.kAddCreature != null) AddCreature(stAck.kAddCreature);
                break;
            case _enCheatAddItem._enCheatAddItem_Item:
                if (stAck.kItem != null) Inventory.AddItem(stAck.kItem.m_ItemKey, new ItemSlot(stAck.kItem));
                break;
        }

        return true;
    }

    // The inventory keeps the item: the client is not told to drop it.
    public override bool Rmi_CheatRemoveItem(_stCheatRemoveItemResult stAck) => true;

    public override bool Rmi_CheatAddCreatureExp(_stCheatAddCreatureExpResult stAck) => true;

    public override bool Rmi_CheatAddUserExp(_stCheatAddUserExpResult stAck) => true;

    public override bool Rmi_CheatAddAllCreature(_stCheatAddAllCreatureResult stAck) => AddCreatures(stAck.vCreature);

    public override bool Rmi_CheatAllCreatureExpUp(_stCheatAllCreatureExpUpAck stAck) => AddCreatures(stAck.vCreature);

    public override bool Rmi_CheatAllCreatureForceUp(_stCheatAllCreatureForceUp stAck) => AddCreatures(stAck.vCreature);

    public override bool Rmi_CheatScenarioAllClear(_stCheatScenarioAllClearResult stAck)
    {
        var progress = UserInfo.Instance.UserGameStageInfo;
        foreach (var battle in stAck.vBattle)
        {
            if (CDATA_MAP_STAGE.Get(battle.kStage) is not { } row) continue;

            var (first, second, third) = MissionsOf(battle.kWinGrade);
            progress.RecvStageInfo(UtilFunc.GetRegionIndex(row.m_iIndex), UtilFunc.GetStageIndex(row.m_iIndex), battle.kStage,
                battle.kWinGrade, _enClearState.enClearState_Clear, first, second, third);
        }

        // The next stage is found from the last battle's, so a list that ends on an unknown stage opens none.
        var last = stAck.vBattle.Count > 0 ? CDATA_MAP_STAGE.Get(stAck.vBattle[^1].kStage) : null;
        if (last != null && CDATA_MAP_STAGE.Get(last.m_enNextStage) is { } next)
        {
            progress.RecvStageInfo(UtilFunc.GetRegionIndex(next.m_iIndex), UtilFunc.GetStageIndex(next.m_iIndex), next.m_enMapStage, 0,
                _enClearState.enClearState_New, 0, 0, 0);
        }

        return true;
    }

    public override bool Rmi_CheatAllEquipItemForceUp(_stCheatAllEquipItemUpAck stAck)
    {
        foreach (var item in stAck.vItems)
        {
            if (UIControlManager.instance != null) UIControlManager.instance.updateItemEnchantItem(item);
        }

        return true;
    }

    public override bool Rmi_ErrorCheat(_enCheatError enError) => true;

    /// <summary>The three mission marks that a win grade stands for.</summary>
    public static (int First, int Second, int Third) MissionsOf(byte winGrade) => winGrade switch
    {
        1 => (1, 0, 0),
        2 => (1, 1, 0),
        3 => (1, 1, 1),
        _ => (0, 0, 0),
    };

    private static bool AddCreatures(_vCreatureDetail creatures)
    {
        foreach (var detail in creatures) AddCreature(detail);
        return true;
    }

    /// <summary>Adds or replaces the creature of a record; its team and lock are not taken over.</summary>
    private static void AddCreature(CCreatureDetail detail)
    {
        if (CDATA_CREATURE_NEWVER.Get(detail.kCreatureID) is not { } row) return;

        var creature = new ItemCreature(detail.kCreatureKey, row.m_iCreatureTID, detail.kCreatureLevel);
        creature.InitCreatureData(
            _enItemStatusType.ITEMTYPE_CREATUREITEM, detail.kCreatureForce, detail.kCreatureForceFail, detail.kCreatureAwake,
            detail.kCreatureExp);
        foreach (var worn in detail.vEquipItems) creature.SetEquipItem(worn.kEquipItemKey);
        Inventory.AddCreature(detail.kCreatureKey, creature);
    }
}
