namespace Thistlecrown.Client;

/// <summary>The rules that the player's items and an opponent's share: slots, enchant factors and when options open.</summary>
public static class Equipment
{
    /// <summary>The slot that this kind of item is worn in; null when it isn't equipment.</summary>
    public static int? SlotOf(_enItemStatusSubType subType) => subType switch
    {
        _enItemStatusSubType.ITEMTYPE_EI_WEAPON => (int)EquipSlotNum.WeaponSlot,
        _enItemStatusSubType.ITEMTYPE_EI_ARMOR => (int)EquipSlotNum.ArmorSlot,
        _enItemStatusSubType.ITEMTYPE_EI_ACCESSORY => (int)EquipSlotNum.AccSlot,
        _enItemStatusSubType.ITEMTYPE_EI_ACCESSORY_2 => (int)EquipSlotNum.Etc_1,
        _ => null,
    };

    /// <summary>The share that this upgrade level adds to the item's stats; null when the table has no such level.</summary>
    public static float? EnchantFactor(DATA_ITEM_NEW item, int upgradeLevel)
    {
        CDATA_ITEM_ENCHANT_NEW.LoadIfEmpty();
        if (CDATA_ITEM_ENCHANT_NEW.Get(item.m_enGrade, upgradeLevel) is not { } enchant) return null;

        return (EquipSlotNum?)SlotOf(item.m_enItemSubType) switch
        {
            EquipSlotNum.WeaponSlot => enchant.fSlot1EnchantValue,
            EquipSlotNum.ArmorSlot => enchant.fSlot2EnchantValue,
            EquipSlotNum.AccSlot => enchant.fSlot3EnchantValue,
            EquipSlotNum.Etc_1 => enchant.fSlot4EnchantValue,
            _ => 0,
        };
    }

    public static int Enchanted(int stat, float factor) => stat + (int)(factor * stat);

    /// <summary>Options 3 and 6 open at those upgrade levels, all others at 9.</summary>
    public static bool IsOptionOpen(int optionNo, long upgradeLevel) => upgradeLevel >= (optionNo is 3 or 6 ? optionNo : 9);

    public static DATA_REINFORCE_STATUS_OPTION_VALUE? OptionRow(_enItemOption option)
    {
        CDATA_REINFORCE_STATUS_OPTION_VALUE.LoadIfEmpty();
        return CDATA_REINFORCE_STATUS_OPTION_VALUE.Get(option);
    }
}
