/*
 * Builds the tables of growth and prices, one grade at a time from 1 to the top grade. For each
 * grade Register writes the level limits, the stat gains for each army, the experience for each
 * level, the odds and bonuses of each reinforcement, and the sale prices. The constants tie these
 * tables together, so a changed limit reaches every table that depends on it. SummonPrice is also
 * what the collection book charges, which keeps sale prices in proportion to it.
 */
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Content;

/// <summary>What levels and reinforcements cost and bring at each grade, and what a creature sells for.</summary>
public sealed class GrowthRows : IContentSource
{
    public const int LevelLimit = 30;
    public const int LevelsPerAwakening = 5;
    /// <summary>
    /// No awakening counts as a step too, so a grade has seven limits: 30, 35 and so on up to 30 +
    /// 6 * 5 = 60. Levels stops at the same 60.
    /// </summary>
    public const int TopAwakening = 6;
    public const int TopReinforcement = 9;

    /// <summary>
    /// In percent, and halved by a right shift, which drops fractions: 100, 50, 25, 12, 6, 3.
    /// </summary>
    private const int Certain = 100;
    /// <summary>
    /// The price at grade 1 and quality 1. It doubles with each grade and is multiplied by quality,
    /// so grade 6 at quality 3 costs 200 * 3 * 32 = 19200.
    /// </summary>
    private const int LowestSummonPrice = 200;
    private const int SalePercent = 10;
    /// <summary>
    /// Added to SalePercent for each reinforcement, so a creature with 9 of them sells for 10 + 9 *
    /// 5 = 55 percent.
    /// </summary>
    private const int SalePercentPerReinforcement = 5;

    /// <summary>In hero coins.</summary>
    public static int SummonPrice(int grade, int quality) => LowestSummonPrice * quality * (1 << (grade - 1));

    public void Register(ContentBuild build)
    {
        for (var grade = 1; grade <= Family.TopGrade; grade++)
        {
            // The cast goes by number, so the enum's values have to equal the grades.
            var key = (_enEnchantGradeType)grade;
            build.Rows(new DATA_CREATURE_LIMIT_LEVEL
            {
                m_enIndex = key,
                enMaxLevelReward = RewardSets.None,
                m_iLimitLV = [.. Enumerable.Range(0, TopAwakening + 1).Select(step => LevelLimit + step * LevelsPerAwakening)],
            });
            build.Rows(Roster.Armies.Select(army => Growth(key, army)));
            build.Rows(Levels(key));
            // Ten rows, as count 0 is included. At grade 4 and count 5 the materials of grades 1
            // to 6 give 12, 25, 50, 100, 100 and 100; Math.Max keeps better materials from making
            // the shift negative. At count 1 two grades are forgiven, so only the grade 1 material
            // is below 100, at 50.
            build.Rows(Enumerable.Range(0, TopReinforcement + 1).Select(count => Reinforcement(grade, count)));
            build.Rows(Prices(grade));
        }
    }

    private static DATA_CREATURE_STATUS_GROWTH Growth(_enEnchantGradeType grade, _enCreatureArmyType army)
    {
        // The gain of one level is a fixed share of the army's base stats at this grade's
        // strength. The casts below drop fractions, so a gain under 1 becomes 0.
        var gain = Stats.Of(army).Times(Stats.StrengthOf((int)grade) * Stats.PerLevel);
        return new()
        {
            enLevelGrowthGradeType = grade,
            enLevelGrowthArmyType = army,
            iStatusGrowthATK = (int)gain.Attack,
            iStatusGrowthDEF = (int)gain.Defence,
            iStatusGrowthHP = (int)gain.Health,
        };
    }

    private static IEnumerable<DATA_LEVEL_EXP> Levels(_enEnchantGradeType grade)
    {
        long total = 0;
        for (var level = 1; level <= LevelLimit + TopAwakening * LevelsPerAwakening; level++)
        {
            // Whole-number division keeps the last term at 0 until level 5, where 25 / 20 gives 1.
            // At grade 1 the levels 1, 2 and 5 take 6, 7 and 11; grade 2 takes four times as much.
            var span = (int)grade * (int)grade * (5 + level + level * level / 20);
            yield return new() { m_enIndex = grade, m_iLV = level, m_iEXP = span, m_iAccrueExp = total };
            // Added after the row is handed out, so a row's total leaves out its own span: at
            // grade 1 the levels 1, 2 and 3 show 0, 6 and 13.
            total += span;
        }
    }

    /// <summary>A material of the creature's own grade never fails; each grade below halves the chance.</summary>
    private static DATA_ENCHANT_CREATURE_STATUS Reinforcement(int grade, int count) => new()
    {
        m_enIndex = (_enEnchantGradeType)grade,
        m_iEnchantLv = count,
        m_iEnchantRate =
            [.. Enumerable.Range(1, Family.TopGrade).Select(material => Certain >> Math.Max(GradesBelow(grade, material, count), 0))],
        m_iEnchantFailBonus = 5,
        m_iEnchantCost = 100 * grade * grade,
        m_fEnchantATK = count * Stats.PerReinforcement,
        m_fEnchantDEF = count * Stats.PerReinforcement,
        m_fEnchantHP = count * Stats.PerReinforcement,
    };

    /// <summary>The first reinforcement forgives two grades, so that the one that the tutorial shows succeeds.</summary>
    private static int GradesBelow(int grade, int material, int count) => grade - material - (count <= 1 ? 2 : 0);

    /// <summary>A sale brings back a share of the price of a summon, so that summoning to sell never pays.</summary>
    private static IEnumerable<DATA_HERO_PRICE> Prices(int grade) =>
        from quality in Enumerable.Range(1, Profile.TopQuality)
        from count in Enumerable.Range(0, TopReinforcement + 1)
        select new DATA_HERO_PRICE
        {
            // The index below is unique within a grade only, and only while count stays under 100:
            // quality 2 with 3 reinforcements is 203. The price multiplies before it divides, so
            // no fraction is lost: grade 2, quality 1 and count 3 give 400 * 25 / 100 = 100.
            m_enGrade = (_enEnchantGradeType)grade,
            iIndex = quality * 100 + count,
            iEnchant = count,
            m_iQuality = quality,
            ePriceType = ITEMTYPE_MI_HEROCOIN,
            iPriceValue = SummonPrice(grade, quality) * (SalePercent + count * SalePercentPerReinforcement) / 100,
        };
}
