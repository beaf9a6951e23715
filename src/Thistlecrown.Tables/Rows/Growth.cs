namespace Thistlecrown.Tables;

/// <summary>The level caps of a grade.</summary>
[Table("CreatureInfo/Level/DATA_CREATURE_LIMIT_LEVEL.bytes", version: 466, rowSize: 36)]
public sealed partial class DATA_CREATURE_LIMIT_LEVEL
{
    [Key] public DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType m_enIndex;
    public DATA_REWARD_ENUM._enRewardEnum enMaxLevelReward;
    [Fixed(7)] public int[] m_iLimitLV = new int[7]; // by awakening step
}

/// <summary>The price of a re-compound; the last row prices all later ones.</summary>
[Table("CreatureInfo/DATA_CREATURE_RECOMPOUND.bytes", version: 64, rowSize: 12)]
public sealed partial class DATA_CREATURE_RECOMPOUND
{
    [Key] public int iCount; // ordinal, from 1
    public DATA_ITEM_NEW.enIndex enCostItem;
    public int iValue; // diamonds
}

/// <summary>What a creature gains with each level above 1.</summary>
[Table("Creature/DATA_CREATURE_STATUS_GROWTH.bytes", version: 195, rowSize: 24)]
public sealed partial class DATA_CREATURE_STATUS_GROWTH
{
    [Key] public DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType enLevelGrowthGradeType;
    [Key] public DATA_CREATURE_ARMY_TYPE._enCreatureArmyType enLevelGrowthArmyType;
    public int iCreatureLevelGrowthID;
    public int iStatusGrowthATK;
    public int iStatusGrowthDEF;
    public int iStatusGrowthHP;
}

/// <summary>Attribute growth.</summary>
[Table("Creature/DATA_CREATURE_UPGROWTH.bytes", version: 400, rowSize: 32)]
public sealed partial class DATA_CREATURE_UPGROWTH
{
    [Key] public int m_iIndex;
    public float m_fStr;
    public float m_fIntel;
    public float m_fHealthy;
    public float m_fDex;
    public float m_fTough;
    public float m_fWisdom;
    public float m_fLucky;
}

/// <summary>Gold for each awakening step.</summary>
[Table("CreatureInfo/DATA_ENCHANT_CREATURE_AWAKE_GOLD.bytes", version: 259, rowSize: 28)]
public sealed partial class DATA_ENCHANT_CREATURE_AWAKE_GOLD
{
    [Key] public int m_iIndex;
    public int m_iGlod_0;
    public int m_iGlod_1;
    public int m_iGlod_2;
    public int m_iGlod_3;
    public int m_iGlod_4;
    public int m_iGlod_5;
}

/// <summary>A possible result of creature synthesis.</summary>
[Table("CreatureInfo/DATA_ENCHANT_CREATURE_COMPOUND.bytes", version: 236, rowSize: 24)]
public sealed partial class DATA_ENCHANT_CREATURE_COMPOUND
{
    [Key] public DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType m_enIndex;
    [Key] public int m_iSubkey;
    public DATA_CREATURE_NEWVER._enIndex en_Creature_ID;
    public int m_iCreatureIndex;
    public int m_iCompoundChance;
    public int m_iGold;
}

/// <summary>The price of synthesis at a grade.</summary>
[Table("CreatureInfo/DATA_ENCHANT_CREATURE_COMPOUND_GOLD.bytes", version: 14, rowSize: 8)]
public sealed partial class DATA_ENCHANT_CREATURE_COMPOUND_GOLD
{
    [Key] public DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType m_enIndex;
    public int m_iGold;
}

/// <summary>A possible result of decomposition.</summary>
[Table("CreatureInfo/DATA_ENCHANT_CREATURE_DECOMPOUND.bytes", version: 101, rowSize: 16)]
public sealed partial class DATA_ENCHANT_CREATURE_DECOMPOUND
{
    [Key] public int m_iIndex;
    public DATA_ITEM_NEW.enIndex en_Creature_ID;
    public int m_iCreatureIndex;
    public int m_iCompoundChance;
}

/// <summary>Figures for failed reinforcements.</summary>
[Table("CreatureInfo/DATA_ENCHANT_CREATURE_FORCE_FAIL.bytes", version: 259, rowSize: 28)]
public sealed partial class DATA_ENCHANT_CREATURE_FORCE_FAIL
{
    [Key] public int m_iIndex;
    public int m_iCount1;
    public int m_iCount2;
    public int m_iCount3;
    public int m_iCount4;
    public int m_iCount5;
    public int m_iCount6;
}

/// <summary>Gold for reinforcements.</summary>
[Table("CreatureInfo/DATA_ENCHANT_CREATURE_FORCE_SPEND_GOLD.bytes", version: 259, rowSize: 28)]
public sealed partial class DATA_ENCHANT_CREATURE_FORCE_SPEND_GOLD
{
    [Key] public int m_iIndex;
    public int m_iCount1;
    public int m_iCount2;
    public int m_iCount3;
    public int m_iCount4;
    public int m_iCount5;
    public int m_iCount6;
}

/// <summary>Figures for successful reinforcements.</summary>
[Table("CreatureInfo/DATA_ENCHANT_CREATURE_FORCE_SUCCESS.bytes", version: 259, rowSize: 28)]
public sealed partial class DATA_ENCHANT_CREATURE_FORCE_SUCCESS
{
    [Key] public _enIndex m_enIndex;
    [Fixed(6)] public int[] m_iCount = new int[6];
}

/// <summary>The recipe of an evolution.</summary>
[Table("CreatureInfo/DATA_ENCHANT_CREATURE_GENERATION.bytes", version: 1221, rowSize: 44)]
public sealed partial class DATA_ENCHANT_CREATURE_GENERATION
{
    [Key] public DATA_CREATURE_NEWVER._enIndex m_enIndex;
    public DATA_CREATURE_NEWVER._enIndex m_enNext;
    public int m_iIndex;
    public int m_iNext; // table id of the result; 0 when it doesn't evolve
    public int m_iGold;
    [Fixed(3)] public _stMeterial[] stMeterial = new _stMeterial[3];

    /// <summary>A material and how many it takes; one that names no item is an empty slot.</summary>
    public struct _stMeterial
    {
        public DATA_ITEM_NEW.enIndex Imat;
        public int iCount;
    }
}

/// <summary>The recipe of a hidden awakening.</summary>
[Table("CreatureInfo/DATA_ENCHANT_CREATURE_HIDDENAWAKE.bytes", version: 483, rowSize: 29)]
public sealed partial class DATA_ENCHANT_CREATURE_HIDDENAWAKE
{
    [Key] public DATA_CREATURE_NEWVER._enIndex m_enIndex;
    public DATA_CREATURE_NEWVER._enIndex m_enNext;
    public int m_iIndex;
    public int m_iNext; // table id of the result
    public byte m_iAwake;
    public int m_iGold;
    [Fixed(1)] public _stMeterial[] stMeterial = new _stMeterial[1]; // counted in abyss stones

    /// <summary>A material and how many it takes; one that names no item is an empty slot.</summary>
    public struct _stMeterial
    {
        public DATA_ITEM_NEW.enIndex Imat;
        public int iCount;
    }
}

/// <summary>A reinforcement level of a grade.</summary>
[Table("CreatureInfo/DATA_ENCHANT_CREATURE_STATUS.bytes", version: 1739, rowSize: 68)]
public sealed partial class DATA_ENCHANT_CREATURE_STATUS
{
    [Key] public DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType m_enIndex;
    [Key] public int m_iEnchantLv;
    public int m_iIndex;
    [Fixed(6)] public int[] m_iEnchantRate = new int[6]; // percent chance to reach it, by the material's grade - 1
    public int m_iEnchantFailBonus;
    public int m_iEnchantCost; // gold per material
    public int m_iEnchantATK;
    public int m_iEnchantDEF;
    public int m_iEnchantHP;
    public float m_fEnchantATK; // this and the next two: factors on the base stat
    public float m_fEnchantDEF;
    public float m_fEnchantHP;
}

/// <summary>Attribute values by reinforcement.</summary>
[Table("CreatureInfo/DATA_FORCE_VALUE.bytes", version: 1031, rowSize: 296)]
public sealed partial class DATA_FORCE_VALUE
{
    [Key] public int iIndex;
    public int m_iGrade;
    [Fixed(128)] public string m_enCreatureArmy = "";
    public int m_iForce;
    public float m_fStrength;
    public float m_fIntelligence;
    public float m_fHealthy;
    public float m_fDexterity;
    public float m_fTough;
    public float m_fWisdom;
    public float m_fLucky;
}

/// <summary>An entry of a result list of equipment synthesis.</summary>
[Table("CreatureInfo/DATA_ITEM_COMPOUND_ITEM_LIST.bytes", version: 101, rowSize: 16)]
public sealed partial class DATA_ITEM_COMPOUND_ITEM_LIST
{
    [Key] public DATA_ITEM_COMPOUND_LIST_ENUM._enResultItemListEnum en_ResultItemList_ID;
    [Key] public DATA_ITEM_NEW.enIndex en_ResultItem_ID;
    public int m_iItemIndex;
    public int m_iItemCompoundChance;
}

/// <summary>The result list of equipment synthesis for a grade and slot.</summary>
[Table("CreatureInfo/DATA_ITEM_COMPOUND_LIST.bytes", version: 82, rowSize: 12)]
public sealed partial class DATA_ITEM_COMPOUND_LIST
{
    [Key] public DATA_ITEM_GRADE_TYPE._enItemGradeType m_enIndex;
    [Key] public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType m_enItemSubType;
    public DATA_ITEM_COMPOUND_LIST_ENUM._enResultItemListEnum m_enItemCompoundItem;
}

/// <summary>A level limit.</summary>
[Table("CreatureInfo/Level/DATA_LEVELSTATE_MANAGER.bytes", version: 14, rowSize: 8)]
public sealed partial class DATA_LEVELSTATE_MANAGER
{
    [Key] public int m_iIndex;
    public int m_iLimitLV1;
}

/// <summary>A creature level.</summary>
[Table("CreatureInfo/Level/DATA_LEVEL_EXP.bytes", version: 160, rowSize: 28)]
public sealed partial class DATA_LEVEL_EXP
{
    [Key] public DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType m_enIndex;
    [Key] public int m_iLV;
    public int m_iIndex;
    public long m_iEXP; // needed for the next level
    public long m_iAccrueExp; // total at which this level begins
}

/// <summary>A transcendence step. Rows stand in key order from 1, because skill texts take them by position.</summary>
[Table("Creature/DATA_TRANSCEND_MAIN.bytes", version: 186, rowSize: 24)]
public sealed partial class DATA_TRANSCEND_MAIN
{
    [Key] public int iTranscendGrade;
    public int iTrancendNeedLevel;
    public int iTrancendLevel; // added to the needed level to give the new cap
    public int iCount;
    public int iTrancendGold;
    public int iTrancendSkillValue; // percentage points added to skill damage
}

/// <summary>An account level.</summary>
[Table("CreatureInfo/DATA_USERLEVEL_EXP.bytes", version: 286, rowSize: 24)]
public sealed partial class DATA_USERLEVEL_EXP
{
    [Key] public int iIndex; // the level
    public int m_iLV;
    public int m_iEXP; // span of this level
    public int m_iAccrueExp; // total at which this level ends
    public DATA_REWARD_ENUM._enRewardEnum enLevelUpReward;
    public int m_iKey_Recharge_Max;
}
