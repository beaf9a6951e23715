/*
 * Pins the arithmetic of CCreatureAbility: applying one condition, summing a unit's total, the two
 * operators and an item option. The blocks are filled by hand with small numbers, so expected
 * values can be worked out on paper; the item option test instead compares with rows of a loaded
 * table and so runs on stage. The two Field overloads tie a condition kind to the field it should
 * change, one to seed the earlier block and one to read the result.
 */
using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;
using Condition = Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;

namespace Thistlecrown.Journeys;

/// <summary>How stat blocks add up, and what one condition or item option does to one.</summary>
public sealed class StatBlockTests : Journey
{
    private const float Tolerance = 0.0001f;

    /// <summary>
    /// Accuracy and immunity are held in hundredths: 0.05 becomes 5, plus the earlier 7 gives 12.
    /// Move range is cut towards zero, so 1.9 adds 1 and -1.9 gives -1. A lowering value drops the
    /// earlier amount, except for immunity, where -20 + 30 leaves 10. A rate takes over nothing, so
    /// 0.25 stays 0.25.
    /// </summary>
    [Theory]
    [InlineData(ATK, 0, 7, 7)]
    [InlineData(ATK, -5, 7, -5)]
    [InlineData(ACC, 0.05f, 7, 12)]
    [InlineData(ACC, -0.05f, 7, -5)]
    [InlineData(CRIDMG, 0.05f, 0.5f, 0.55f)]
    [InlineData(MOVERANGE, 1.9f, 2, 3)]
    [InlineData(MOVERANGE, -1.9f, 2, -1)]
    [InlineData(IMMUNE_STUN, -0.2f, 30, 10)]
    [InlineData(ATK_RAT, 0.25f, 7, 0.25f)]
    [InlineData(SHIELD, 5, 7, 0)]
    [InlineData(HEAL, 5, 7, 0)]
    public void A_condition_changes_its_one_field_and_carries_the_earlier_amount_unless_it_lowers(
        Condition kind, float value, float earlier, float expected)
    {
        var (block, before) = (new CCreatureAbility(), new CCreatureAbility());
        Field(before, kind, earlier);

        Assert.Same(block, CCreatureAbility.CalcurateAbility(block, before, value, kind));
        Assert.Equal(expected, Field(block, kind), Tolerance);
        Assert.Equal(earlier, Field(before, kind), Tolerance);
        // Comparing the whole block catches a shield or heal that writes to a field which Field
        // does not read.
        if (kind is SHIELD or HEAL) Assert.Equivalent(new CCreatureAbility(), block);
    }

    [Fact]
    public void The_total_scales_base_attack_by_the_other_rates_and_never_falls_below_zero()
    {
        var basis = new CCreatureAbility
        {
            m_fAttackPoint = 100, m_fAttackRate = 5, m_fDefencePoint = 40, m_fHP = 900, m_fSP = 1, m_iMoveRange = 3,
        };
        var plus = new CCreatureAbility
        {
            m_fAttackRate = 0.1f, m_fAttackPoint = 20, m_fDefenceRate = 0.5f, m_fHP = 100, m_fSP = 7, m_iMoveRange = 1,
        };
        var buffs = new CCreatureAbility { m_fAttackRate = 0.2f, m_fAttackPoint = 5, m_fDefencePoint = 2, m_fSP = 0.5f, m_iMoveRange = -2 };
        // Attack is 100 * (1 + 0.1 + 0.2) + 20 + 5 = 155, and defence is 40 * 1.5 + 2 = 62.
        var total = new CCreatureAbility().SetUnitTotal(basis, plus, buffs);

        // The base block's own rate is not read, and the additions give no skill points.
        Assert.Equal(155, total.m_fAttackPoint, Tolerance);
        Assert.Equal((62f, 1000f, 2, 1.5f), (total.m_fDefencePoint, total.m_fHP, total.m_iMoveRange, total.m_fSP));
        Assert.Equal((0f, 0f), (total.m_fAttackRate, total.m_fDefenceRate));

        (buffs.m_fAttackRate, buffs.m_fAttackPoint, buffs.m_fDefencePoint) = (-0.3f, -200, -100);
        // Attack would now be 100 * 0.8 + 20 - 200 = -100 and defence 60 - 100 = -40. Reusing the
        // block also shows that nothing is left from the first sum.
        total.SetUnitTotal(basis, plus, buffs);
        Assert.Equal((0f, 0f), (total.m_fAttackPoint, total.m_fDefencePoint));
    }

    [Fact]
    public void Adding_and_subtracting_change_the_left_block_only()
    {
        var block = new CCreatureAbility { m_fAttackPoint = 3, m_iMoveRange = 2, Immune_Bind = 10, m_fWideRate = 0.5f };
        // The copy must be taken before the addition, which overwrites block itself.
        var other = new CCreatureAbility(block);

        Assert.Same(block, block + block);
        Assert.Equal((6f, 4, 20f, 1f), (block.m_fAttackPoint, block.m_iMoveRange, block.Immune_Bind, block.m_fWideRate));
        Assert.Same(block, block - other);
        Assert.Equivalent(other, block);
        Assert.Equal(3f, other.m_fAttackPoint);
    }

    [Fact]
    public void An_item_option_adds_its_value_and_critical_damage_in_hundredths() => OnStage(_ =>
    {
        CDATA_REINFORCE_STATUS_OPTION_VALUE.LoadIfEmpty();
        var rows = CDATA_REINFORCE_STATUS_OPTION_VALUE.Rows;
        var (critical, attack) = (rows.First(row => row.enOptionStatus == "CRIDMG"), rows.First(row => row.enOptionStatus == "ATK"));
        var block = new CCreatureAbility();

        // The expected amounts come from the rows alone, so the 99 must not reach the block.
        block.SetOptionVal(critical.enOptionKind, 99);
        block.SetOptionVal(attack.enOptionKind, 99);
        Assert.Equal((critical.iOptionValue * 0.01f, (float)attack.iOptionValue), (block.m_fCriDmg, block.m_fAttackPoint));
    });

    /// <summary>
    /// A kind missing here reads as 0 and is ignored by the setter below, so a new case in the
    /// theory needs an arm in both.
    /// </summary>
    private static float Field(CCreatureAbility block, Condition kind) => kind switch
    {
        ATK or SHIELD or HEAL => block.m_fAttackPoint,
        ACC => block.m_fAcc,
        CRIDMG => block.m_fCriDmg,
        MOVERANGE => block.m_iMoveRange,
        IMMUNE_STUN => block.Immune_Stun,
        ATK_RAT => block.m_fAttackRate,
        _ => 0,
    };

    private static void Field(CCreatureAbility block, Condition kind, float value)
    {
        switch (kind)
        {
            case ATK or SHIELD or HEAL: block.m_fAttackPoint = value; break;
            case ACC: block.m_fAcc = value; break;
            case CRIDMG: block.m_fCriDmg = value; break;
            case MOVERANGE: block.m_iMoveRange = (int)value; break;
            case IMMUNE_STUN: block.Immune_Stun = value; break;
            case ATK_RAT: block.m_fAttackRate = value; break;
        }
    }
}
