namespace Thistlecrown.Client;

// The experience model: what the base item needs, what each material gives, and the level and stat that they reach.
// The sums are single-precision and taken in this order, so that the preview matches what the bars show.
public sealed partial class UiItemReinforcePannel
{
    private const float Percent = 0.01f;

    /// <summary>The enchant row of the item's grade at a level; null past the table's end.</summary>
    public static DATA_ITEM_ENCHANT_NEW? GetUpgradeItemInfo(ItemSlot item, int TargetUpgradeLevel)
    {
        CDATA_ITEM_ENCHANT_NEW.LoadIfEmpty();
        return CDATA_ITEM_ENCHANT_NEW.Get(item.ItemGradeEnum, TargetUpgradeLevel);
    }

    /// <summary>The experience that a material gives, revised by its quality.</summary>
    public static float GetRealAddExp(ItemSlot item) =>
        GetUpgradeItemInfo(item, item.ItemUpgradeLevel) is { } row ? Revision(item) * row.m_iItemForceExpGain : 0;

    /// <summary>The base item's current value in levels; at the top level it is 0.</summary>
    public float CalExpPercent(ItemSlot item, bool IsBaseAdd)
    {
        var level = item.ItemUpgradeLevel;
        if (GetUpgradeItemInfo(item, level) is not { m_iForceExpMax: >= 1 } row)
        {
            AfterUpgradeLevel = GameRule.MaxReinForce;
            return 0;
        }

        var experience = IsBaseAdd ? item.ItemExp : 0;
        BeforeExpValPercent = (row.m_iForceExpMax * level + experience) / row.m_iForceExpMax;
        return level + (IsBaseAdd ? item.ItemExp / Need(item, level) : 0);
    }

    /// <summary>The value that the chosen materials would bring the base item to.</summary>
    public float CalExpWithMaterial()
    {
        if (m_BaseItem is not { } baseItem) return 0;

        var level = baseItem.ItemUpgradeLevel;
        if (materialLsit.Count == 0)
        {
            AfterUpgradeLevel = level;
            return CalExpPercent(baseItem, true);
        }

        if (GetUpgradeItemInfo(baseItem, level) is not { m_iForceExpMax: >= 1 })
        {
            AfterUpgradeLevel = GameRule.MaxReinForce;
            return 0;
        }

        var sum = 0f;
        foreach (var material in materialLsit) sum += GetRealAddExp(material);
        sum += baseItem.ItemExp;
        var (gained, need) = (0, Need(baseItem, level));

        // The zero need of the top level ends the climb there.
        while (sum >= need && need != 0 && sum != 0)
        {
            gained++;
            sum -= need;
            need = Need(baseItem, level + gained);
        }

        AfterUpgradeLevel = level + gained;
        var value = (float)gained;
        if (AfterUpgradeLevel <= GameRule.MaxReinForce - 1) value += sum / need;
        return value + CalExpPercent(baseItem, false);
    }

    public void UpdateAfterItemInfo()
    {
        if (m_BaseItem is not { } baseItem || UtilFunc.GetItemDataByTID(baseItem.Index) is not { } row) return;

        foreach (var option in _ItemOptionList) option.SetItemOption(baseItem, (int)nowBarVal);
        if (AfterUpgradeLevel != 0) _AfterUpgradeLevelLabel.Text = $"+{AfterUpgradeLevel}";
        else (_AfterUpgradeLevelLabel.Owner.Active, _AfterMainStatusLabel.Owner.Active) = (false, false);

        if (AfterUpgradeLevel > GameRule.MaxReinForce)
        {
            _ReinforceButton.IsEnabled = false;
            _AfterUpgradeLevelLabel.Text = _AfterMainStatusLabel.Text = "-";
            return;
        }

        _ReinforceButton.IsEnabled = true;
        var plain = new ItemSlot();
        plain.SetItem(baseItem.Index, baseItem.UniqueIndex);
        var stat = plain.MainStatEnchantVal;
        var factor = GetUpgradeItemInfo(baseItem, AfterUpgradeLevel) is { } enchant ? SlotFactor(enchant, row.m_enItemSubType) : 0;
        var isFlat = row.m_iItemStatusATK > 0 || row.m_iItemStatusDEF > 0 || row.m_iItemStatusHP > 0 || row.m_iItemStatusSPD > 0;
        var after = stat + (int)(factor * stat);
        _AfterMainStatusLabel.Text = isFlat ? $"{after}" : $"{after}%";
    }

    private static float Revision(ItemSlot item)
    {
        CDATA_ITEM_ENCHANT_EXP_REVISE_NEW.LoadIfEmpty();
        var revise = CDATA_ITEM_ENCHANT_EXP_REVISE_NEW.Get(item.ItemqualityEnum)?.m_iEnchantExpMaxRevise ?? 100;
        return revise * Percent;
    }

    /// <summary>What the base item needs at a level, revised by its quality; 0 past the table's end.</summary>
    private static float Need(ItemSlot item, int level) =>
        GetUpgradeItemInfo(item, level) is { } row ? Revision(item) * row.m_iForceExpMax : 0;

    private static float SlotFactor(DATA_ITEM_ENCHANT_NEW enchant, _enItemStatusSubType subType) =>
        (EquipSlotNum?)Equipment.SlotOf(subType) switch
        {
            EquipSlotNum.WeaponSlot => enchant.fSlot1EnchantValue,
            EquipSlotNum.ArmorSlot => enchant.fSlot2EnchantValue,
            EquipSlotNum.AccSlot => enchant.fSlot3EnchantValue,
            EquipSlotNum.Etc_1 => enchant.fSlot4EnchantValue,
            _ => 0,
        };
}
