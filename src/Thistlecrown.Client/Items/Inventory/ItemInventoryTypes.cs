namespace Thistlecrown.Client;

/// <summary>The tabs of the equipment page, one per slot. The value is also the index of the slot in a creature's equipment.</summary>
public enum ItemTabMenu { WEAPON, ARMOR, ACCESSORY, ACCESSORY01, NONE }

/// <summary>The keys by which the equipment page sorts.</summary>
public enum ItemSortcondition { Grade, Quality, UpgradeLevel, Max }

/// <summary>The side of the compare panels.</summary>
public enum ItemUIState : byte { LEFT, RIGHT, ALL }

/// <summary>What <see cref="ItemInfiniteScrollView.IteminfoAction"/> does to the element of a key.</summary>
public enum enItemActionType
{
    ElementalDisableImg,
    ElementalEquipFlag,
    ElementalSelectEffect,
    ElementalCancelImg,
    ElementalCheckBoxFlag,
    ElementalCheckedItem,
}
