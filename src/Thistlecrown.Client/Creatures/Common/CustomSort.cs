/*
 * Supplies comparison methods for sorting: a negative result puts a first, a positive one puts b
 * first. Creature entries compare one key and settle ties with SortDefault, while item slots go
 * through Descending, which looks at worn and new items before any key. The keys are compared by
 * subtraction, so their difference has to fit in an int.
 */
namespace Thistlecrown.Client;

/// <summary>The orders of creature and item lists. "Down" puts the greatest first.</summary>
public static class CustomSort
{
    public static int SortByTeamGrade_Down(CreatureItemInfo a, CreatureItemInfo b) => OrDefault(b.Grade - a.Grade, a, b);

    /// <summary>
    /// Only the key is turned round here. Of two creatures of equal grade, the one with the higher
    /// quality comes first in both directions.
    /// </summary>
    public static int SortByTeamGrade_Up(CreatureItemInfo a, CreatureItemInfo b) => OrDefault(a.Grade - b.Grade, a, b);

    /// <summary>
    /// Subtracting enum values compares their numbers, so the classes follow the numeric order of
    /// the enum.
    /// </summary>
    public static int SortByTeamClass_Down(CreatureItemInfo a, CreatureItemInfo b) =>
        OrDefault(b.CreatureArmyType - a.CreatureArmyType, a, b);

    public static int SortByTeamClass_Up(CreatureItemInfo a, CreatureItemInfo b) =>
        OrDefault(a.CreatureArmyType - b.CreatureArmyType, a, b);

    public static int SortByTeamItemLevel_Down(CreatureItemInfo a, CreatureItemInfo b) => OrDefault(b.Level - a.Level, a, b);

    public static int SortByTeamItemLevel_Up(CreatureItemInfo a, CreatureItemInfo b) => OrDefault(a.Level - b.Level, a, b);

    /// <summary>Breaks ties in either direction alike: by falling quality, then by falling table id.</summary>
    public static int SortDefault(CreatureItemInfo a, CreatureItemInfo b) => (b.Quality, b.Tid).CompareTo((a.Quality, a.Tid));

    public static int SortByGrade_Down(ItemSlot a, ItemSlot b) =>
        Descending(a, b, b.ItemGrade - a.ItemGrade, b.Itemqualityint - a.Itemqualityint);

    /// <summary>
    /// Swapping the arguments reverses the whole order, not just the key, so worn items come last
    /// here and new ones just before them. The other item orders ending in Up work the same way.
    /// </summary>
    public static int SortByGrade_Up(ItemSlot a, ItemSlot b) => SortByGrade_Down(b, a);

    public static int SortByQuality_Down(ItemSlot a, ItemSlot b) =>
        Descending(a, b, b.Itemqualityint - a.Itemqualityint, b.ItemGrade - a.ItemGrade);

    public static int SortByQuality_Up(ItemSlot a, ItemSlot b) => SortByQuality_Down(b, a);

    /// <summary>
    /// The level decides first and the grade settles ties: level 5 at grade 3 goes before level 2
    /// at grade 5, as 2 - 5 is negative.
    /// </summary>
    public static int SortByUpLev_Down(ItemSlot a, ItemSlot b) =>
        Descending(a, b, b.ItemUpgradeLevel - a.ItemUpgradeLevel, b.ItemGrade - a.ItemGrade);

    public static int SortByUpLev_Up(ItemSlot a, ItemSlot b) => SortByUpLev_Down(b, a);

    private static int OrDefault(int order, CreatureItemInfo a, CreatureItemInfo b) => order != 0 ? order : SortDefault(a, b);

    /// <summary>Worn items come first and new ones next, each group by grade. Only the rest follow the keys.</summary>
    private static int Descending(ItemSlot a, ItemSlot b, int primary, int secondary)
    {
        if (a.IsEquip != b.IsEquip) return a.IsEquip ? -1 : 1;
        // The line above has dealt with unequal worn flags, so if a is worn, b is too. The same
        // goes for the new flag below: once past it, neither item is worn or new.
        if (a.IsEquip || (a.IsNewItem && b.IsNewItem)) return b.ItemGrade - a.ItemGrade;
        if (a.IsNewItem != b.IsNewItem) return a.IsNewItem ? -1 : 1;
        return primary != 0 ? primary : secondary;
    }
}
