/*
 * Fills the tables for items, box contents, item pictures, upgrades and options. Register reads
 * the wares of Goods once and derives the item rows, box rows and pictures from that list, then
 * calls AddUpgrades and AddOptions, which work from number ranges and enum names instead. Template
 * ids come from a ware's place in the list, so the order of Goods.All matters.
 */
namespace Thistlecrown.Content;

/// <summary>The item table with its pictures and boxes, and what upgrades and options add to equipment.</summary>
public sealed class ItemRows : IContentSource
{
    /// <summary>
    /// The first ware gets this id and each later one the next number. Inserting a ware anywhere
    /// but at the end shifts the ids of those after it.
    /// </summary>
    private const int FirstTemplateId = 100_001;
    private const int TopUpgrade = 9;
    private const float BonusPerUpgrade = 0.1f;

    /// <summary>The lowest value of an option at grade 1, by the stat's keyword.</summary>
    private static readonly Dictionary<string, float> OptionValues = new()
    {
        ["ATK"] = 4, ["DEF"] = 12, ["HP"] = 16, ["CRI"] = 0.6f, ["CRIDMG"] = 1.5f, ["COUNTER"] = 0.8f, ["EVD"] = 0.5f, ["MORETURN"] = 0.3f,
    };

    public void Register(ContentBuild build)
    {
        var wares = Goods.All.ToList();
        build.Rows(wares.Select((ware, place) => Row(build, ware, FirstTemplateId + place)));
        // Places count from 1 afresh in each box. A ware with empty Contents yields no rows.
        build.Rows(wares.SelectMany(box => box.Contents.Select((held, place) => new DATA_ITEM_BOX
        {
            enBoxTitle = box.Id, iIndex = place + 1, enContentItem = held.Item, iAssetCount = 1, iProbability = held.Weight,
        })));
        // The first ware with a given icon name decides its picture. If that ware has no Icon,
        // none is added under the name, even if a later ware has one.
        foreach (var ware in wares.DistinctBy(ware => ware.IconName))
        {
            if (ware.Icon is { } icon) build.Picture(BUNDLELIST.TEXTURE_ICON_ITEMICON, ware.IconName, icon);
        }

        AddUpgrades(build);
        AddOptions(build);
    }

    private static DATA_ITEM_NEW Row(ContentBuild build, Ware ware, int templateId)
    {
        var row = new DATA_ITEM_NEW
        {
            m_enIndex = ware.Id,
            m_iItemTID = templateId,
            m_enItemType = ware.Type,
            m_enItemSubType = ware.SubType,
            iItemName = build.Text(ware.Name),
            m_ItemDescString = build.Text(ware.Description),
            m_iPrice = ware.Price,
            m_iGrade = ware.Grade,
            m_enGrade = (_enItemGradeType)ware.Grade,
            m_iItemQuality = ware.Quality,
            m_enItemQuality = (_enItemQualityType)ware.Quality,
            en_Creature_ID = DATA_CREATURE_NEWVER._enIndex.CREATURE_NONE,
            m_szIconName = ware.IconName,
        };
        // Runs last, so the details of a kind can also replace the common values set above.
        ware.Details?.Invoke(row);
        return row;
    }

    private static void AddUpgrades(ContentBuild build)
    {
        // The unit doubles with each grade: 100 at grade 1, 200 at grade 2. At grade 1 the
        // experience needed rises from 100 * 2 / 4 = 50 at level 0 to 250 at level 8, and is 0 at
        // level 9, where upgrading ends. The bonus runs from 0 to 0.9.
        build.Rows(
            from grade in Enumerable.Range(1, Family.TopGrade)
            from level in Enumerable.Range(0, TopUpgrade + 1)
            let unit = 50 << grade
            let bonus = level * BonusPerUpgrade
            select new DATA_ITEM_ENCHANT_NEW
            {
                m_enIndex = (_enItemGradeType)grade,
                m_iItemForceLevel = level,
                m_iItemGrade = grade,
                m_iForceExpMax = level < TopUpgrade ? unit * (level + 2) / 4 : 0,
                m_iItemForceExpGain = unit * (level + 1),
                m_iItemForceExpCost = unit,
                fSlot1EnchantValue = bonus,
                fSlot2EnchantValue = bonus,
                fSlot3EnchantValue = bonus,
                fSlot4EnchantValue = bonus,
            });
        build.Rows(Enumerable.Range(1, (int)_enItemQualityType.enItemQuality7).Select(quality => new DATA_ITEM_ENCHANT_EXP_REVISE_NEW
        {
            m_enIndex = (_enItemQualityType)quality, m_iIndex = quality, m_iEnchantExpMaxRevise = 90 + 10 * quality,
        }));
    }

    /// <summary>An option's name tells all: RING_4_2_HP_03 is the best health bonus of the second group of grade 4 rings.</summary>
    private static void AddOptions(ContentBuild build)
    {
        foreach (var option in Enum.GetValues<_enItemOption>())
        {
            // Splits from the right: RING_4_2_HP_03 gives the group RING, 4, 2, the stat HP and
            // the ordinal 03. Names with fewer than two parts, or with a stat missing from
            // OptionValues, are skipped.
            if (option.ToString().Split('_') is not [.. var group, var stat, var ordinal]) continue;
            if (!OptionValues.TryGetValue(stat, out var lowest)) continue;

            // The grade is the last but one part of the group, here 4. A name that got this far
            // without a number there stops the build with an exception.
            var (grade, tier) = (int.Parse(group[^2]), int.Parse(ordinal));
            // Tiers 1, 2 and 3 multiply the lowest value by 1, 1.5 and 2, and their weights below
            // are 60, 30 and 20. Rounding up keeps small values such as 0.3 from becoming 0.
            var value = (int)MathF.Ceiling(lowest * Stats.StrengthOf(grade) * (1 + tier) / 2);
            build.Rows(
                new DATA_REINFORCE_STATUS_OPTION_VALUE { enOptionKind = option, enOptionStatus = stat, iOptionValue = value },
                new DATA_REINFORCE_STATUS_OPTION_NEW
                {
                    enSubOptionGroup = Enum.Parse<_enSubOptionGroup>(string.Join('_', group)),
                    iIndex = (int)option,
                    enGetOptionKind = option,
                    iOptionProb = 60 / tier,
                });
        }
    }
}
