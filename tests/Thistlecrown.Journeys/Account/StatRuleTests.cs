/*
 * Feeds small, known tables and items to the stat rules and compares the totals, from a creature's
 * growth through worn items and options to conditions and the final sum. The tests with an account
 * read table rows and the shared inventory; the last three build their ability blocks by hand and
 * need neither. Expected values are chosen so that a wrong order of steps or a skipped field
 * changes the result.
 */
using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;

namespace Thistlecrown.Journeys;

/// <summary>What growth, items and conditions make of a creature's stats.</summary>
public sealed class StatRuleTests : AccountTest
{
    [Fact]
    public void Level_and_reinforcement_add_to_the_table_stats() => WithAccount(() =>
    {
        var row = CDATA_CREATURE_NEWVER.Get(Hero)!;
        var added = BattleRule.AddCreatureStatAbility(level: 11, forceCount: 2, row);
        var shown = BattleRule.CreatureAbilityUI(row, added, null);

        // The first block holds only the gain; the second adds the row's own 1000 health and 100
        // attack.
        Assert.Equal((550, 80), (added.m_fHP, added.m_fAttackPoint));
        Assert.Equal((1550, 180), (shown.m_fHP, shown.m_fAttackPoint));
    });

    /// <summary>
    /// Attack grows by 2.5 a level, and options add 1 from level 3, 20 from level 6 and 300 from
    /// level 9. Level 9 thus gives 10 + 9 * 2.5 + 321 = 353.5, of which the own side keeps 353.
    /// </summary>
    [Theory]
    [InlineData(2, 15, 15)]
    [InlineData(3, 18, 18.5f)]
    [InlineData(5, 23, 23.5f)]
    [InlineData(6, 46, 46)]
    [InlineData(8, 51, 51)]
    [InlineData(9, 353, 353.5f)]
    public void Options_open_by_level_and_only_own_items_lose_fractions(byte level, float own, float opponents) => WithAccount(() =>
    {
        var sword = Item(1, Sword, level);
        Own([sword]);
        var stored = new PvPItemInfo(0, level, Sword, [.. sword.m_ItemOptions.Select(PvPItemOptionInfo.From)]);

        // The numbers 0 and 99 match no item in the bag and must add nothing.
        Assert.Equal(own, BattleRule.PlayerCreatureEquipItemStat([0, 1, 99]).m_fAttackPoint);
        Assert.Equal(opponents, BattleRule.PvPCreatureItemAbility([stored]).m_fAttackPoint);
        // A force of 10 yields no attack at all, rather than the value of the highest level that
        // works.
        Assert.Equal(0, BattleRule.PvPCreatureItemAbility([stored with { ItemForce = 10 }]).m_fAttackPoint);
    });

    [Fact]
    public void Combat_power_squares_growth_and_adds_worn_items() => WithAccount(() =>
    {
        Own([Item(1, Sword, level: 2)], Creature(10, Hero), Creature(11, Hero, worn: 1));
        var armed = Mirror.InventoryInfo.GetMyCreature(11)!;
        armed.InitLevelExp(3, 0);

        Assert.Equal(100, Mirror.InventoryInfo.CreatureAttackPoint(10));
        // Growth multiplies the plain 100 by 3 squared, while the 48 is added afterwards and not
        // squared: 948 in all.
        Assert.Equal(3 * 3 * 100 + 40 + 8, armed.BattlePoint(extraForce: 1));
    });

    [Theory]
    [InlineData(5, 17)]
    [InlineData(6, 24)]
    public void An_opponents_force_counts_speed_options_once_they_open(uint level, int force) => WithAccount(() =>
    {
        // The option counts from item level 6 and not at 5, which lifts the force from 17 to 24.
        var option = new CItemOption { m_OptionNo = 6, m_OptionID = Speed7 };
        var creature = new _stMatchCreatureInfo
        {
            kCreatureID = Hero,
            vEquipItemID = [new() { kItemID = Ring, kItemForce = level, vItemOption = [option] }],
        };
        var opponent = new PvPCharacterData(new _stMatchAck { vMatchCreatureInfo = [creature] });

        Assert.Equal(force, opponent.forcePoint);
    });

    [Fact]
    public void Block_arithmetic_reaches_every_field_and_works_in_place()
    {
        var fields = typeof(CCreatureAbility).GetFields().Where(field => !field.IsStatic).ToList();
        var block = new CCreatureAbility();
        // A different number in each field shows up any field that an operator skips or mixes up.
        // ChangeType is needed because the fields are not all of one numeric type.
        foreach (var (index, field) in fields.Index()) field.SetValue(block, Convert.ChangeType(index + 1, field.FieldType));
        IEnumerable<int> Values(CCreatureAbility of) => fields.Select(field => Convert.ToInt32(field.GetValue(of)));
        var copy = new CCreatureAbility(block);

        // The operator changes and returns its left operand, so block is doubled here and the
        // subtraction below brings it back; copy must stay unchanged for that.
        Assert.Same(block, block + copy);
        Assert.Equal(Enumerable.Range(1, 29).Select(value => 2 * value), Values(block));
        Assert.Equal(Enumerable.Range(1, 29), Values(block - copy));
        block.Reset();
        Assert.All(Values(block), value => Assert.Equal(0, value));
    }

    [Fact]
    public void Buffs_stack_on_the_earlier_amount_and_debuffs_do_not()
    {
        var earlier = new CCreatureAbility { m_fAttackPoint = 7, m_fAttackRate = 1, m_iMoveRange = 2, Immune_Stun = 10 };
        CCreatureAbility Apply(DATA_CONDITION_ENUM._enConditionEnum condition, float value) =>
            CCreatureAbility.CalcurateAbility(new(), earlier, value, condition);

        // A buff of 0 keeps the earlier 7, but a debuff of -5 gives -5 and not 2.
        Assert.Equal((7, -5), (Apply(ATK, 0).m_fAttackPoint, Apply(ATK, -5).m_fAttackPoint));
        // Move range drops the fraction toward zero: 2 + 1 = 3 for the buff, and -1 for the
        // debuff.
        Assert.Equal((3, -1), (Apply(MOVERANGE, 1.9f).m_iMoveRange, Apply(MOVERANGE, -1.9f).m_iMoveRange));
        // These two differ from the rest: a rate ignores the earlier 1, and an immunity turns
        // -0.25 into -25 and adds it to the earlier 10 even though it is negative.
        Assert.Equal((0.5f, -15), (Apply(ATK_RAT, 0.5f).m_fAttackRate, Apply(IMMUNE_STUN, -0.25f).Immune_Stun));
    }

    [Fact]
    public void Rates_scale_only_the_base_and_only_attack_and_defence_stop_at_zero()
    {
        // Defence is 100 * (1 + 0.25 + 0.25) + 20 = 170, so the flat 20 is not scaled. Attack
        // would be -100 and stops at 0, evasion stays at -5, and SP is 1 + 2 because the second
        // block's 50 is left out.
        var total = new CCreatureAbility().SetUnitTotal(
            new() { m_fAttackPoint = 100, m_fDefencePoint = 100, m_fSP = 1 },
            new() { m_fDefenceRate = 0.25f, m_fDefencePoint = 20, m_fSP = 50 },
            new() { m_fAttackPoint = -200, m_fDefenceRate = 0.25f, m_fEvd = -5, m_fSP = 2 });

        Assert.Equal((0, 170, -5, 3), (total.m_fAttackPoint, total.m_fDefencePoint, total.m_fEvd, total.m_fSP));
    }
}
