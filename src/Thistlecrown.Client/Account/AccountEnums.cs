namespace Thistlecrown.Client;

/// <summary>The difficulty of the adventure map.</summary>
public enum StageType : byte { Easy, Normal, Hard, Hell, Max }

/// <summary>The difficulty of a daily dungeon.</summary>
public enum enDayDifficulty { Easy, Normal, Hard, Hell, Max }

/// <summary>The weekdays as the daily dungeon's stage keys name them, from Sunday.</summary>
public enum enDayType { SUN, MON, TUE, WED, THU, FRI, SAT }

/// <summary>The difficulty that an adventure area belongs to.</summary>
public enum enWorldMapDifficulty { enWMDiffi_EASY, enWMDiffi_NORMAL, enWMDiffi_HARD, enWMDiffi_HELL, enWMDiffi_BOSS, enWMDiffi_BOSS2 }

/// <summary>A job track of the infinite tower.</summary>
public enum enJobTab { None, Normal, Warrior, Assassin, Shooter, Wizard }

/// <summary>What an account buff raises.</summary>
public enum enUserBuff { GOLD, EXP, MAX }

/// <summary>A creature's equipment slots.</summary>
public enum EquipSlotNum { WeaponSlot, ArmorSlot, AccSlot, Etc_1, Etc_2, Etc_3 }

/// <summary>The stat that an item is known by.</summary>
public enum ItemMainstatType { ATT, DEF, HP, ACC, EVD, CRI, EFF, MOV, SPD, GAT, CRIDMG, COUNTERATTRATE, NONE }
