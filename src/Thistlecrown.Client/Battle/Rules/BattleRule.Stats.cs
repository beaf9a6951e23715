/*
 * Works out what is added to a creature's table stats, and answers small yes-or-no questions about
 * tiles and counterattacks. Level and reinforcement bonuses come from two tables; item bonuses
 * come from the player's inventory or from a stored opponent's item list, into which abyss items
 * are converted first. Each source yields a fresh CCreatureAbility that holds the additions alone,
 * and CreatureAbilityUI joins them to the row's own stats.
 */
namespace Thistlecrown.Client;

/// <summary>The stateless rules of battle. Here: what level, reinforcement and equipment add to a creature's table stats.</summary>
public static partial class BattleRule
{
    public const int criticalVal = 1;
    public const float healConstValue = 1f;
    /// <summary>
    /// The defence at which DefRate reaches one half: 2500 stops 0.5 of the damage, 7500 stops
    /// 0.75. The share nears 1 but does not reach it.
    /// </summary>
    public const float defenceConstValue = 2500f;

    /// <summary>What level and reinforcement add on top of the row's own stats. A missing table row adds nothing.</summary>
    public static CCreatureAbility AddCreatureStatAbility(int level, int forceCount, DATA_CREATURE_NEWVER row)
    {
        CDATA_ENCHANT_CREATURE_STATUS.LoadIfEmpty();
        CDATA_CREATURE_STATUS_GROWTH.LoadIfEmpty();
        var added = new CCreatureAbility();
        if (CDATA_ENCHANT_CREATURE_STATUS.Get((_enEnchantGradeType)row.m_iGrade, forceCount) is { } enchant)
        {
            // The enchant values are shares of the row's stats: 0.2 on a row with 1000 HP adds
            // 200.
            added.m_fHP = enchant.m_fEnchantHP * row.m_fHP;
            added.m_fAttackPoint = enchant.m_fEnchantATK * row.m_fAttackPoint;
            added.m_fDefencePoint = enchant.m_fEnchantDEF * row.m_fDefencePoint;
        }
        if (CDATA_CREATURE_STATUS_GROWTH.Get((_enEnchantGradeType)row.m_iGrade, row.m_enCreatureArmy) is { } growth)
        {
            // Growth is flat for each level after the first, and reinforcement does not multiply
            // it: level 1 adds nothing, level 10 with a growth of 5 adds 45.
            var levelsGained = level - 1;
            added.m_fHP += growth.iStatusGrowthHP * levelsGained;
            added.m_fAttackPoint += growth.iStatusGrowthATK * levelsGained;
            added.m_fDefencePoint += growth.iStatusGrowthDEF * levelsGained;
        }
        return added;
    }

    /// <summary>The sums of the player's own items with these keys.</summary>
    public static CCreatureAbility PlayerCreatureEquipItemStat(ulong[] itemKeys)
    {
        var sum = new CCreatureAbility();
        foreach (var item in UserInfo.Instance.InventoryInfo.GetItems(itemKeys))
        {
            // Only the move-up option counts towards range. Each value is cut to a whole number
            // before summing, so two options of 1.5 add 2, not 3.
            sum.m_iMoveRange += item.listItemVelueType.Where(value => value.IsSpecial(enItemStatType.enItemStat_SP_MOVEUP))
                .Sum(value => (int)value.m_fValue_1[0]);
            sum.m_fAttackPoint += item.ItemATK + item.ItemOptionVal_ATK;
            sum.m_fDefencePoint += item.ItemDEF + item.ItemOptionVal_DEF;
            sum.m_fHP += item.ItemHP + item.ItemOptionVal_HP;
            sum.m_fCri += item.ItemCritical + item.ItemOptionVal_CRI;
            sum.m_fCriDmg += (item.ItemCriDmg + item.ItemOptionVal_CRIDMG) * CCreatureAbility.Percent;
            sum.m_fEvd += item.ItemEvd + item.ItemOptionVal_EVD;
            sum.m_fAcc += item.ItemAcc + item.ItemOptionVal_ACC;
            sum.m_fCountAttackRate += item.ItemCounterAttackRate + item.ItemOptionVal_COUNTER;
            sum.m_fItemSPD += item.ItemSPD + item.ItemOptionVal_ATKSPD;
            sum.m_fItemMoreTurn += item.ItemMoreTurn + item.ItemOptionVal_MORETURN;
        }
        return sum;
    }

    /// <summary>The sums of a stored opponent's items. Unlike the player's own, their enchanted stats keep their fractions.</summary>
    public static CCreatureAbility PvPCreatureItemAbility(List<PvPItemInfo> items)
    {
        var sum = new CCreatureAbility();
        foreach (var item in items)
        {
            if (CDATA_ITEM_NEW.Get(item.ItemID) is not { } row) continue;
            // An item without a table row or an enchant factor is skipped whole, its options
            // included.
            if (Equipment.EnchantFactor(row, (int)item.ItemForce) is not { } factor) continue;

            AddEnchantedStats(sum, row, factor);
            foreach (var option in item.UnlockedOptions) sum.SetOptionVal(option.optionID, factor);
        }
        return sum;
    }

    private static void AddEnchantedStats(CCreatureAbility sum, DATA_ITEM_NEW row, float factor)
    {
        // The factor comes on top of the stat: 0.1 on 200 gives 220, and 0 leaves 200.
        float Enchanted(float stat) => factor * stat + stat;

        sum.m_fAttackPoint += Enchanted(row.m_iItemStatusATK);
        sum.m_fDefencePoint += Enchanted(row.m_iItemStatusDEF);
        sum.m_fHP += Enchanted(row.m_iItemStatusHP);
        sum.m_fCri += Enchanted(row.m_iItemStatusCRI);
        sum.m_fCriDmg += Enchanted(row.m_iCridmg) * CCreatureAbility.Percent;
        sum.m_fEvd += Enchanted(row.m_iItemStatusEVD);
        sum.m_fAcc += Enchanted(row.m_iItemStatusACC);
        sum.m_fEff += Enchanted(row.m_iItemStatusEFF);
        sum.m_fCountAttackRate += Enchanted(row.m_iCounterAttackRate);
        sum.m_fItemSPD += Enchanted(row.m_iItemStatusSPD);
        sum.m_fItemMoreTurn += Enchanted(row.m_iItemStatusGAT);
        sum.m_iMoveRange += Equipment.Enchanted(row.m_iItemStatusMOV, factor);
    }

    /// <summary>
    /// Going through PvPItemInfo puts abyss items under the same factor and option rules as a
    /// stored opponent's.
    /// </summary>
    public static CCreatureAbility AbyssCreatureItemAbility(_vAbyssItem items) =>
        PvPCreatureItemAbility([.. items.Select(PvPItemInfo.From)]);

    /// <summary>The stats that a creature window shows: the row's, plus growth, plus items.</summary>
    public static CCreatureAbility CreatureAbilityUI(DATA_CREATURE_NEWVER row, CCreatureAbility? added, CCreatureAbility? items)
    {
        var shown = new CCreatureAbility();
        // A missing part is replaced by an empty ability, so a caller may pass null for a creature
        // without growth or items.
        shown.SetTotal(new CCreatureAbility(row), added ?? new(), items ?? new());
        return shown;
    }

    /// <summary>The share of damage that this much defence stops.</summary>
    public static float DefRate(float defence) => defence / (defence + defenceConstValue);

    /// <summary>
    /// Every call rolls anew, so ask once per attack and keep the answer.
    /// </summary>
    public static bool IsCountAttack(float rate) => rate >= Dice.Range(0, 100);

    public static bool IsEnableMove(BaseTile tile) => tile.bVisible && IsEnableMoveType(tile.m_pAttribute);

    /// <summary>
    /// Only these two properties block a tile; any other value, including one added to the enum
    /// later, counts as open.
    /// </summary>
    public static bool IsEnableMoveType(enGridProperty state) => state is not (enGridProperty.STATIC_OBJECT or enGridProperty.NO_MOVE);

    /// <summary>
    /// True means outside the grid. The maxima are exclusive: with a maxX of 8, x = 7 is inside and
    /// x = 8 is not.
    /// </summary>
    public static bool IsNotSuitableRange(int x, int y, int maxX, int maxY) => x < 0 || y < 0 || x >= maxX || y >= maxY;
}
