/*
 * Computes what an owned item is worth: its stats at the current upgrade level, the bonuses of its
 * open options, its main stat and its share of combat power. Enchanted stats are worked out from
 * the table row at each read, while option bonuses are stored and rebuilt only by SetUpgradeLevel.
 * The option list must therefore be filled before that call, and the row must be present before a
 * stat is read. Option bonuses are kept apart from the enchanted stats, so a caller that wants
 * both has to add them.
 */
namespace Thistlecrown.Client;

// An item's stats after enchanting, the bonuses of its open options, and its main stat.
public partial class ItemSlot
{
    /// <summary>A main stat: the text that names it, and where an item's row holds it.</summary>
    private sealed record Stat(ItemMainstatType Type, int NameText, Func<DATA_ITEM_NEW, int> Read);

    /// <summary>The first of these that an item has is its main stat.</summary>
    private static readonly Stat[] StatsByRank =
    [
        new(ItemMainstatType.ATT, GeneralText.AttackStat, row => row.m_iItemStatusATK),
        new(ItemMainstatType.DEF, GeneralText.Defence, row => row.m_iItemStatusDEF),
        new(ItemMainstatType.HP, GeneralText.Health, row => row.m_iItemStatusHP),
        new(ItemMainstatType.ACC, GeneralText.Accuracy, row => row.m_iItemStatusACC),
        new(ItemMainstatType.EVD, GeneralText.Evasion, row => row.m_iItemStatusEVD),
        new(ItemMainstatType.CRI, GeneralText.CriticalStat, row => row.m_iItemStatusCRI),
        new(ItemMainstatType.EFF, GeneralText.Effect, row => row.m_iItemStatusEFF),
        new(ItemMainstatType.MOV, GeneralText.MoveStat, row => row.m_iItemStatusMOV),
        new(ItemMainstatType.SPD, GeneralText.Speed, row => row.m_iItemStatusSPD),
        new(ItemMainstatType.GAT, GeneralText.ExtraTurnStat, row => row.m_iItemStatusGAT),
        new(ItemMainstatType.CRIDMG, GeneralText.CriticalDamage, row => row.m_iCridmg),
        new(ItemMainstatType.COUNTERATTRATE, GeneralText.CounterStat, row => row.m_iCounterAttackRate),
    ];

    /// <summary>The bonuses of the open options, by the table's name of the stat.</summary>
    private readonly Dictionary<string, int> optionBonuses = [];

    /// <summary>
    /// The text must equal the table's enOptionStatus exactly; a stat that no open option raises
    /// reads as 0.
    /// </summary>
    public int ItemOptionVal_ATK => optionBonuses.GetValueOrDefault("ATK");
    public int ItemOptionVal_DEF => optionBonuses.GetValueOrDefault("DEF");
    public int ItemOptionVal_HP => optionBonuses.GetValueOrDefault("HP");
    public int ItemOptionVal_CRI => optionBonuses.GetValueOrDefault("CRI");
    public int ItemOptionVal_CRIDMG => optionBonuses.GetValueOrDefault("CRIDMG");
    public int ItemOptionVal_COUNTER => optionBonuses.GetValueOrDefault("COUNTER");
    public int ItemOptionVal_EVD => optionBonuses.GetValueOrDefault("EVD");
    public int ItemOptionVal_ACC => optionBonuses.GetValueOrDefault("ACC");
    public int ItemOptionVal_ATKSPD => optionBonuses.GetValueOrDefault("ATKSPD");
    public int ItemOptionVal_MORETURN => optionBonuses.GetValueOrDefault("MORETURN");

    /// <summary>
    /// The added share is cut to a whole number: a base of 15 with a factor of 0.5 gains 7 and
    /// gives 22.
    /// </summary>
    public int ItemATK => CalEnchantTotalStatus(ItemInfo.m_iItemStatusATK);
    public int ItemDEF => CalEnchantTotalStatus(ItemInfo.m_iItemStatusDEF);
    public int ItemHP => CalEnchantTotalStatus(ItemInfo.m_iItemStatusHP);
    public int ItemSPD => CalEnchantTotalStatus(ItemInfo.m_iItemStatusSPD);
    public int ItemMoreTurn => CalEnchantTotalStatus(ItemInfo.m_iItemStatusGAT);
    public int ItemCritical => CalEnchantTotalStatus(ItemInfo.m_iItemStatusCRI);
    public int ItemAcc => CalEnchantTotalStatus(ItemInfo.m_iItemStatusACC);
    public int ItemEvd => CalEnchantTotalStatus(ItemInfo.m_iItemStatusEVD);
    public int ItemEff => CalEnchantTotalStatus(ItemInfo.m_iItemStatusEFF);
    public int ItemMov => CalEnchantTotalStatus(ItemInfo.m_iItemStatusMOV);
    public int ItemCriDmg => CalEnchantTotalStatus(ItemInfo.m_iCridmg);
    public int ItemCounterAttackRate => CalEnchantTotalStatus(ItemInfo.m_iCounterAttackRate);
    public int ItemCri => ItemCritical;

    public ItemMainstatType ItemMainStatusType => MainStat?.Type ?? ItemMainstatType.NONE;
    public string MainStatTag => MainStat is { } stat ? StringTableManager.GetData(stat.NameText) : "";
    public int MainStatEnchantVal => MainStat is { } stat ? CalEnchantTotalStatus(stat.Read(ItemInfo)) : 0;
    /// <summary>
    /// An item without a main stat gives "0%", since its value is 0 and it has no flat stat.
    /// </summary>
    public string StringMainStatus => HasFlatStat ? $"{MainStatEnchantVal}" : $"{MainStatEnchantVal}%";

    /// <summary>
    /// Rank decides, not size: a row with 5 defence and 300 health has defence as its main stat.
    /// Null when none of the listed stats is above zero, which the members above turn into NONE, an
    /// empty text or 0.
    /// </summary>
    private Stat? MainStat => StatsByRank.FirstOrDefault(stat => stat.Read(ItemInfo) > 0);

    private bool HasFlatStat =>
        ItemInfo.m_iItemStatusATK > 0 || ItemInfo.m_iItemStatusDEF > 0 || ItemInfo.m_iItemStatusHP > 0 || ItemInfo.m_iItemStatusSPD > 0;

    /// <summary>What the item adds to its wearer's combat power.</summary>
    public int DefaultItemAttackPoint
    {
        get
        {
            // At level 0 this factor is 1, so the grade part counts unchanged. With constants of
            // 0.5 per level, 10 per grade and 5 per option, a grade 3 item at level 2 with two
            // options gives 10 * 3 * 2 + 5 * 2 = 70.
            var upgrade = FixedConstants.Of(_enConstant.BP_Item_Enchant) * UpgradeLevel + 1;
            // Counts each entry in the list, whether or not the upgrade level has opened it.
            var options = FixedConstants.Of(_enConstant.BP_Item_Suboption) * ItemEnchantOptionList.Count;
            // The two parts are cut to whole numbers separately, so their fractions never add up
            // to an extra point.
            return (int)(FixedConstants.Of(_enConstant.BP_Item_Grade) * ItemGrade * upgrade) + (int)options;
        }
    }

    /// <summary>
    /// Use this instead of writing the UpgradeLevel field, which would leave the option bonuses of
    /// the old level in place.
    /// </summary>
    public void SetUpgradeLevel(int level)
    {
        UpgradeLevel = level;
        // Bonuses are summed from nothing each time; without this, a repeated call would count
        // them twice, and a lower level would keep options that are closed again.
        optionBonuses.Clear();
        foreach (var option in ItemEnchantOptionList)
        {
            // At level 6 options 3 and 6 count, while the others wait for level 9.
            if (Equipment.IsOptionOpen(option.m_OptionNo, level)) SetOptionVal(option.m_OptionID);
        }
    }

    /// <summary>
    /// Adds to what is stored, so two options of 5 and 7 on the same stat give 12, and calling it
    /// twice for one option counts it twice. An option without a table row adds nothing.
    /// </summary>
    public void SetOptionVal(_enItemOption option)
    {
        if (Equipment.OptionRow(option) is { } row)
            optionBonuses[row.enOptionStatus] = optionBonuses.GetValueOrDefault(row.enOptionStatus) + row.iOptionValue;
    }

    /// <summary>A base stat at the item's upgrade level; unchanged when the table lacks that level.</summary>
    public int CalEnchantTotalStatus(int baseStat) => Equipment.Enchanted(baseStat, Equipment.EnchantFactor(ItemInfo, UpgradeLevel) ?? 0);
}
