using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Content;

/// <summary>What taking equipment off costs, what synthesis costs and makes, and how materials rank up.</summary>
public sealed class ForgeRows : IContentSource
{
    private const int MaterialsPerBatch = 5;
    private const int GoldPerRank = 500;
    private const int SynthesisGoldPerGrade = 5000;

    private static readonly (_enItemStatusSubType Slot, string Name)[] Slots =
    [
        (ITEMTYPE_EI_WEAPON, "Weapon"), (ITEMTYPE_EI_ARMOR, "Armor"), (ITEMTYPE_EI_ACCESSORY, "Accessory"),
        (ITEMTYPE_EI_ACCESSORY_2, "Accessory_2"),
    ];

    public void Register(ContentBuild build)
    {
        var grades = Enumerable.Range(1, Family.TopGrade).ToList();
        build.Rows(grades.Select(grade => Unequipping(grade)));
        build.Rows(grades.Select(grade => new DATA_ITEM_COMPOUND
        {
            m_enIndex = (_enItemGradeType)grade, m_iItemGrade = grade, m_iCompoundCost = SynthesisGoldPerGrade * grade,
        }));
        AddSynthesisResults(build);
        AddRankUps(build);
    }

    /// <summary>Plain pieces come off for gold, better ones for unequip tickets, the best for diamonds.</summary>
    private static DATA_SHOP_UNEQUIP Unequipping(int grade)
    {
        var (currency, price) = grade switch
        {
            <= 2 => (ITEMTYPE_MI_GOLD, 1000 * grade),
            < Family.TopGrade => (ITEMTYPE_MI_UNEQUIP, grade - 2),
            _ => (ITEMTYPE_MI_DIA, 50),
        };
        return new() { enGrade = (_enItemGradeType)grade, iIndex = grade, enPriceType = currency, iPriceValue = price };
    }

    /// <summary>Two pieces of a grade make one piece of the next for the same slot; each step of quality is a third as likely.</summary>
    private static void AddSynthesisResults(ContentBuild build)
    {
        var pieces = Armoury.All.ToList();
        for (var grade = 1; grade < Family.TopGrade; grade++)
        {
            foreach (var (slot, name) in Slots)
            {
                var list = Enum.Parse<_enResultItemListEnum>($"Compound_Grade{grade}_{name}");
                build.Rows(new DATA_ITEM_COMPOUND_LIST
                {
                    m_enIndex = (_enItemGradeType)grade, m_enItemSubType = slot, m_enItemCompoundItem = list,
                });
                var made = pieces.Where(piece => piece.SubType == slot && piece.Grade == grade + 1 && piece.Quality <= Profile.TopQuality);
                build.Rows(made.Select((piece, place) =>
                    new DATA_ITEM_COMPOUND_ITEM_LIST
                    {
                        en_ResultItemList_ID = list, en_ResultItem_ID = piece.Id, m_iItemIndex = place + 1,
                        m_iItemCompoundChance = (int)Math.Pow(3, Profile.TopQuality - piece.Quality),
                    }));
            }
        }
    }

    /// <summary>Five of an army's material and some gold make one of the next rank.</summary>
    private static void AddRankUps(ContentBuild build) => build.Rows(
        from army in Roster.Armies
        from rank in Enumerable.Range(1, Goods.TopMaterialRank - 1)
        let material = Goods.Material(army, rank)
        select new DATA_ITEM_MATERIAL_GENERATION
        {
            m_enIndex = material, m_enNext = Goods.Material(army, rank + 1), m_iIndex = (int)material, Imat = material,
            iCount = MaterialsPerBatch, m_iGold = GoldPerRank * rank,
        });
}
