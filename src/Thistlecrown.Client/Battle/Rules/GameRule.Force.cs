/*
 * Totals speed by two routes that end in comparable numbers. UserTeamForce looks up the player's
 * creatures slot by slot and reads the finished speed of two worn items. MatchTeamForce has a
 * PvPCharacterData to go by, so it works out item speed from table rows, enchant level and
 * unlocked options.
 */
namespace Thistlecrown.Client;

// A team's force is its summed speed; in the arena the side with the higher force acts first.
public partial class GameRule
{
    public static int UserTeamForce(int teamIndex)
    {
        var user = UserInfo.Instance;
        var force = 0;
        for (var member = 0; member < MaxMember; member++)
        {
            var key = user.CreatureTeam.GetCreatureSpawnData(teamIndex, member).CreatureUniqueID;
            // Key 0 or a key with no creature adds nothing, so a short team just sums lower.
            if (key == 0 || user.InventoryInfo.GetMyCreature(key) is not { } creature) continue;

            force += WornSpeed(creature, EquipSlotNum.AccSlot) + WornSpeed(creature, EquipSlotNum.Etc_1);
            force += (int)(UtilFunc.GetCreatureDataByTID(creature.Index)?.m_fAtkspd ?? 0);
        }
        return force;
    }

    public static int MatchTeamForce(PvPCharacterData matchUser)
    {
        var force = 0;
        foreach (var creature in matchUser.creaturesInfo ?? new PvPCreaturesData())
        {
            // The cast drops the creature's fraction before adding: 104.9 counts as 104. Without a
            // table row its items are left out too.
            if (CDATA_CREATURE_NEWVER.Get(creature.enID) is { } row) force += (int)row.m_fAtkspd + creature.items.Sum(OpponentItemSpeed);
        }
        return force;
    }

    private static int WornSpeed(ItemCreature creature, EquipSlotNum slot) =>
        UserInfo.Instance.InventoryInfo.GetItem(creature.EquipItemID[(int)slot])?.ItemSPD ?? 0;

    private static int OpponentItemSpeed(PvPItemInfo item)
    {
        if (CDATA_ITEM_NEW.Get(item.ItemID) is not { } row) return 0;

        var speed = 0;
        if (Equipment.SlotOf(row.m_enItemSubType) != null && Equipment.EnchantFactor(row, (int)item.ItemForce) is { } factor)
            speed += Equipment.Enchanted(row.m_iItemStatusSPD, factor);

        // Options count even when the item's own speed was left out above.
        foreach (var option in item.UnlockedOptions)
        {
            if (Equipment.OptionRow(option.optionID) is { enOptionStatus: "ATKSPD" } bonus) speed += bonus.iOptionValue;
        }
        return speed;
    }
}
