/*
 * Fills the tables for evolution, synthesis, decomposition, awakening, transcendence and redraws.
 * Register walks the grades and the roster and passes forms to small builders, each of which
 * returns one row. Prices are held in arrays indexed from zero, while grades and steps count from
 * one.
 */
namespace Thistlecrown.Content;

/// <summary>What it takes to turn a hero into another form, and what synthesis and decomposition can bring.</summary>
public sealed class RecipeRows : IContentSource
{
    private const int MaterialSlots = 3;
    private const int AwakeningGold = 300_000;
    private const int AwakeningStones = 100;
    private const int GoldPerTranscendence = 50_000;
    private const int SkillPercentPerTranscendence = 10;

    /// <summary>
    /// Indexed by the grade that is left behind, less one: going from grade 2 to 3 costs 5,000.
    /// Both this and SynthesisGold need an entry for every grade below Family.TopGrade, or Register
    /// fails on the index.
    /// </summary>
    private static readonly int[] EvolutionGold = [2_000, 5_000, 15_000, 40_000, 100_000];
    private static readonly int[] SynthesisGold = [1_000, 2_500, 8_000, 20_000, 50_000];
    private static readonly int[] RedrawDiamonds = [100, 200, 300, 500];

    public void Register(ContentBuild build)
    {
        // Stops short of the top grade because the rows inside look one grade ahead.
        for (var grade = 1; grade < Family.TopGrade; grade++)
        {
            build.Rows(
                new DATA_ENCHANT_CREATURE_COMPOUND_GOLD { m_enIndex = (_enEnchantGradeType)grade, m_iGold = SynthesisGold[grade - 1] });
            foreach (var hero in Roster.Heroes)
            {
                build.Rows(Evolution(hero.AtGrade(grade), hero.AtGrade(grade + 1)));
                build.Rows(Synthesis(hero.AtGrade(grade + 1)));
            }
        }

        // Thistledown that has grown all it can blooms into a priestess of the meadow.
        build.Rows(Evolution(Roster.Puff.AtGrade(2), Roster.Clover.AtGrade(3)));
        build.Rows(Roster.Awakened.Select(Awakening));
        build.Rows(Roster.Heroes.Select(hero => Decomposition(hero.AtGrade(Family.TopGrade - 1))));
        build.Rows(Enumerable.Range(1, GrowthRows.TopAwakening).Select(Transcendence));
        // The row number is the count of the redraw, from 1: the first costs 100 diamonds and the
        // fourth 500.
        build.Rows(RedrawDiamonds.Select((price, index) =>
            new DATA_CREATURE_RECOMPOUND { iCount = index + 1, enCostItem = ItemId.ITEM_DIA, iValue = price }));
    }

    /// <summary>Rarer heroes are drawn less often.</summary>
    private static int ChanceOf(Form form) => 1 << (Profile.TopQuality - Profile.Of(form.Family).Quality);

    private static DATA_ENCHANT_CREATURE_GENERATION Evolution(Form form, Form next)
    {
        // Slots fill in order: the lower grade's material if there is one, then the form's own,
        // then the special item for the top grade. Grade 1 needs 5 of its own and leaves two empty
        // entries; grade 3 needs 10 of grade 2 and 5 of grade 3, with one empty.
        List<DATA_ENCHANT_CREATURE_GENERATION._stMeterial> needs =
            [new() { Imat = Goods.Material(form.Family.Army, form.Grade), iCount = 5 }];
        if (form.Grade > 1) needs.Insert(0, new() { Imat = Goods.Material(form.Family.Army, form.Grade - 1), iCount = 10 });
        if (next.Grade == Family.TopGrade) needs.Add(new() { Imat = ItemId.ITEM_GENERATION_R6_SPECIAL, iCount = 1 });
        while (needs.Count < MaterialSlots) needs.Add(new());
        return new()
        {
            m_enIndex = form.Key,
            m_iIndex = form.TemplateId,
            m_enNext = next.Key,
            m_iNext = next.TemplateId,
            m_iGold = EvolutionGold[form.Grade - 1],
            stMeterial = [.. needs],
        };
    }

    /// <summary>
    /// Starts from the family's ordinary top form and asks for the last transcendence step that
    /// Register creates.
    /// </summary>
    private static DATA_ENCHANT_CREATURE_HIDDENAWAKE Awakening(Form awakened) => new()
    {
        m_enIndex = awakened.Family.AtGrade(Family.TopGrade).Key,
        m_enNext = awakened.Key,
        m_iNext = awakened.TemplateId,
        m_iAwake = GrowthRows.TopAwakening,
        m_iGold = AwakeningGold,
        stMeterial = [new() { Imat = ItemId.ITEM_ABYSS_STONE, iCount = AwakeningStones }],
    };

    /// <summary>
    /// Filed under the grade that goes in, one below the result, to match the gold row of the same
    /// grade. ChanceOf doubles for each step of quality below the best: 1 for the best, 4 for two
    /// steps down.
    /// </summary>
    private static DATA_ENCHANT_CREATURE_COMPOUND Synthesis(Form result) => new()
    {
        m_enIndex = (_enEnchantGradeType)(result.Grade - 1),
        m_iSubkey = result.Family.Number,
        en_Creature_ID = result.Key,
        m_iCreatureIndex = result.TemplateId,
        m_iCompoundChance = ChanceOf(result),
    };

    /// <summary>
    /// Keyed by family number alone, which stays unique because Register passes a single grade of
    /// each hero.
    /// </summary>
    private static DATA_ENCHANT_CREATURE_DECOMPOUND Decomposition(Form result) => new()
    {
        m_iIndex = result.Family.Number,
        en_Creature_ID = Goods.Creature(result),
        m_iCreatureIndex = result.TemplateId,
        m_iCompoundChance = ChanceOf(result),
    };

    /// <summary>
    /// Step 1 opens at the plain level limit and each later one a full LevelsPerAwakening higher.
    /// Step 3 costs 150,000 gold and has a skill value of 30.
    /// </summary>
    private static DATA_TRANSCEND_MAIN Transcendence(int step) => new()
    {
        iTranscendGrade = step,
        iTrancendNeedLevel = GrowthRows.LevelLimit + (step - 1) * GrowthRows.LevelsPerAwakening,
        iTrancendLevel = GrowthRows.LevelsPerAwakening,
        iCount = 1,
        iTrancendGold = step * GoldPerTranscendence,
        iTrancendSkillValue = step * SkillPercentPerTranscendence,
    };
}
