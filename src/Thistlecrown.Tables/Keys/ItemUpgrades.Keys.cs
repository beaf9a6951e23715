/*
 * Lists the keys for equipment synthesis results and for inventory extensions. The extensions are
 * numbered in separate enums for items and creatures and again in a combined one, and the same
 * extension has different values in them. Convert between these enums by name or by an explicit
 * offset, never by a plain cast.
 */
namespace Thistlecrown.Tables;

public partial class DATA_ITEM_COMPOUND_LIST_ENUM
{
    /// <summary>Result lists of equipment synthesis.</summary>
    public enum _enResultItemListEnum
    {
        /// <summary>
        /// Grades come in threes, weapon, armor, accessory, so the value is (grade - 1) * 3 + kind:
        /// Compound_Grade4_Armor is 3 * 3 + 1 = 10. There is no empty member, so an unset value
        /// reads as Compound_Grade1_Weapon.
        /// </summary>
        Compound_Grade1_Weapon, Compound_Grade1_Armor, Compound_Grade1_Accessory, Compound_Grade2_Weapon, Compound_Grade2_Armor,
        Compound_Grade2_Accessory, Compound_Grade3_Weapon, Compound_Grade3_Armor, Compound_Grade3_Accessory, Compound_Grade4_Weapon,
        Compound_Grade4_Armor, Compound_Grade4_Accessory, Compound_Grade5_Weapon, Compound_Grade5_Armor, Compound_Grade5_Accessory,
        /// <summary>
        /// The second accessory lists stand after the regular block instead of within their grades,
        /// which leaves the formula above intact. Their value is 14 + grade, from 15 to 19.
        /// </summary>
        Compound_Grade1_Accessory_2, Compound_Grade2_Accessory_2, Compound_Grade3_Accessory_2, Compound_Grade4_Accessory_2,
        Compound_Grade5_Accessory_2,
        _enResultItemListEnum_Max,
    }
}

public partial class DATA_INV_EXPAND_ITEM
{
    /// <summary>Extensions of the item inventory.</summary>
    public enum _enItemExpand
    {
        ItemInvEx_NONE, ItemInvEx_01, ItemInvEx_02, ItemInvEx_03, ItemInvEx_04, ItemInvEx_05, ItemInvEx_06, ItemInvEx_07, ItemInvEx_08,
        ItemInvEx_09, ItemInvEx_10,
        _enItemExpand_Max,
    }
}

public partial class DATA_INV_EXPAND_CREATURE
{
    /// <summary>Extensions of the creature inventory.</summary>
    public enum _enCreatureExpand
    {
        /// <summary>
        /// CreatureInvEx_NONE holds 0, so the value equals the number in the name, up to 35.
        /// </summary>
        CreatureInvEx_NONE, CreatureInvEx_01, CreatureInvEx_02, CreatureInvEx_03, CreatureInvEx_04, CreatureInvEx_05, CreatureInvEx_06,
        CreatureInvEx_07, CreatureInvEx_08, CreatureInvEx_09, CreatureInvEx_10, CreatureInvEx_11, CreatureInvEx_12, CreatureInvEx_13,
        CreatureInvEx_14, CreatureInvEx_15, CreatureInvEx_16, CreatureInvEx_17, CreatureInvEx_18, CreatureInvEx_19, CreatureInvEx_20,
        CreatureInvEx_21, CreatureInvEx_22, CreatureInvEx_23, CreatureInvEx_24, CreatureInvEx_25, CreatureInvEx_26, CreatureInvEx_27,
        CreatureInvEx_28, CreatureInvEx_29, CreatureInvEx_30, CreatureInvEx_31, CreatureInvEx_32, CreatureInvEx_33, CreatureInvEx_34,
        CreatureInvEx_35,
        _enCreatureExpand_Max,
    }
}

public partial class DATA_INV_EXPAND
{
    /// <summary>Extensions of either inventory.</summary>
    public enum _enExpandName
    {
        /// <summary>
        /// These names have no underscore before the number and no empty member, so creature
        /// extensions are 0 to 9 and item extensions 10 to 19. ItemInvEx04 is 13 here, while
        /// ItemInvEx_04 in DATA_INV_EXPAND_ITEM is 4.
        /// </summary>
        CreatureInvEx01, CreatureInvEx02, CreatureInvEx03, CreatureInvEx04, CreatureInvEx05, CreatureInvEx06, CreatureInvEx07,
        CreatureInvEx08, CreatureInvEx09, CreatureInvEx10, ItemInvEx01, ItemInvEx02, ItemInvEx03, ItemInvEx04, ItemInvEx05, ItemInvEx06,
        ItemInvEx07, ItemInvEx08, ItemInvEx09, ItemInvEx10,
        _enExpandName_Max,
    }
}

public partial class DATA_INV_EXPAND_TYPE
{
    /// <summary>The inventories that can be extended.</summary>
    public enum _enInvExpandType { Inv_Creature, Inv_Item, _enInvExpandType_Max }
}
