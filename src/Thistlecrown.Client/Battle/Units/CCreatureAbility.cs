/*
 * Holds a unit's battle stats as plain mutable fields, with the arithmetic that builds, stacks and
 * totals them. A block starts from a creature row, a copy or zeros; item options and conditions
 * then add to it. Copying, clearing, adding and subtracting all run through Combine, which changes
 * the block it is called on, so two holders of one block see each other's changes. SetTotal and
 * SetUnitTotal write their sums into the block they are called on and only read the three they are
 * given. Chances are kept in percent but the attack, defence and critical damage rates as
 * fractions, so each entry point converts where its source differs.
 */
namespace Thistlecrown.Client;

/// <summary>
/// A stat block. A unit keeps four: its base stats, its additions from growth and items, the sum of its buffs, and their total.
/// Critical, evasion, accuracy, counterattack and extra-turn rates are in percent.
/// </summary>
public class CCreatureAbility
{
    /// <summary>
    /// Turns a percent into a fraction: 25 * 0.01 gives 0.25.
    /// </summary>
    public const float Percent = 0.01f;

    public float m_fAttackPoint;
    public float m_fAttackRate; // Fraction of the base attack to add.
    public float m_fDefencePoint;
    public float m_fDefenceRate; // Fraction of the base defence to add.
    public float m_fHP;
    public float m_fCri;
    public float m_fCriDmg; // Extra damage of a critical hit, as a fraction.
    public float m_fEvd;
    public float m_fAcc;
    public float m_fEff;
    public float m_fCountAttackRate;
    public int m_iMoveRange;
    /// <summary>
    /// Comes from the creature row and from ATKSPD item options; CalcurateAbility has no case that
    /// changes it.
    /// </summary>
    public float m_fItemSPD;
    public float m_fItemMoreTurn;

    // Chances to resist a condition, in percent.
    public float Immune_Status_All;
    /// <summary>
    /// Filled by CalcurateAbility, where a condition value of 0.3 becomes 30. IsEnableImmune
    /// compares the number with a roll from 0 to 100, so 0 or less can't succeed.
    /// </summary>
    public float Immune_Aggro;
    public float Immune_Stun;
    public float Immune_Freeze;
    public float Immune_Sleep;
    public float Immune_Shock;
    public float Immune_Poision;
    public float Immune_Bleed;
    public float Immune_Burn;
    public float Immune_Charm;
    public float Immune_Bind;

    // Granted by conditions only.
    public float m_fHealAtkRate;
    public float m_fHealDefRate;
    /// <summary>
    /// Fed by the SKILL_COOL_DOWN condition. SetTotal leaves it alone; SetUnitTotal carries it into
    /// a unit's total.
    /// </summary>
    public float m_fSP;
    public float m_fWideRate;

    public CCreatureAbility()
    {
    }

    /// <summary>
    /// The new block's fields are zero, and Combine replaces each with the other's value, so later
    /// changes to either block don't reach the other.
    /// </summary>
    public CCreatureAbility(CCreatureAbility other) => Combine(other, (_, theirs) => theirs);

    /// <summary>
    /// Takes over the row's values unscaled. The attack and defence rates, the immunities and the
    /// condition-only fields stay 0.
    /// </summary>
    public CCreatureAbility(DATA_CREATURE_NEWVER row)
    {
        m_fHP = row.m_fHP;
        m_fCri = row.m_fCri;
        m_fEvd = row.m_fEvade;
        m_fAcc = row.m_fAcc;
        m_fEff = row.m_fEff;
        m_fCriDmg = row.m_fCridmg;
        m_fAttackPoint = row.m_fAttackPoint;
        m_fDefencePoint = row.m_fDefencePoint;
        m_fItemSPD = row.m_fAtkspd;
        m_fItemMoreTurn = row.m_fMoreTurn;
        m_fCountAttackRate = row.m_fCounterAttackRate;
        m_iMoveRange = row.m_iMoveRange;
    }

    /// <summary>
    /// Clears in place, so whoever holds this block sees the zeros too. The block is passed to
    /// itself only because Combine needs a second operand; its values are ignored.
    /// </summary>
    public void Reset() => Combine(this, (_, _) => 0);

    /// <summary>Adds into <paramref name="org"/> and returns it: no new block is made.</summary>
    public static CCreatureAbility operator +(CCreatureAbility org, CCreatureAbility dest) => org.Combine(dest, (a, b) => a + b);

    /// <summary>Subtracts from <paramref name="org"/> and returns it: no new block is made.</summary>
    public static CCreatureAbility operator -(CCreatureAbility org, CCreatureAbility dest) => org.Combine(dest, (a, b) => a - b);

    /// <summary>Applies one condition to <paramref name="pOrg"/>; <paramref name="pDest"/> holds what was there before.</summary>
    public static CCreatureAbility CalcurateAbility(CCreatureAbility pOrg, CCreatureAbility pDest, float value, _enConditionEnum condition)
    {
        // A buff stacks on the earlier amount; a debuff doesn't.
        float Carried(float earlier) => value >= 0 ? earlier : 0;

        // Condition values are fractions while chances are stored in percent, so 0.2 becomes 20.
        // Cases for flat amounts and fractional rates use the value itself.
        var percent = value * 100;
        switch (condition)
        {
            // Immunities take in the earlier amount whatever the sign of the value, unlike the
            // stats below that go through Carried.
            case _enConditionEnum.IMMUNE_BIND: pOrg.Immune_Bind += pDest.Immune_Bind + percent; break;
            case _enConditionEnum.IMMUNE_SLEEP: pOrg.Immune_Sleep += pDest.Immune_Sleep + percent; break;
            case _enConditionEnum.IMMUNE_STUN: pOrg.Immune_Stun += pDest.Immune_Stun + percent; break;
            case _enConditionEnum.IMMUNE_AGGRO: pOrg.Immune_Aggro += pDest.Immune_Aggro + percent; break;
            case _enConditionEnum.IMMUNE_FREEZE: pOrg.Immune_Freeze += pDest.Immune_Freeze + percent; break;
            case _enConditionEnum.IMMUNE_CHARM: pOrg.Immune_Charm += pDest.Immune_Charm + percent; break;
            case _enConditionEnum.IMMUNE_POISON: pOrg.Immune_Poision += pDest.Immune_Poision + percent; break;
            case _enConditionEnum.IMMUNE_BLEED: pOrg.Immune_Bleed += pDest.Immune_Bleed + percent; break;
            case _enConditionEnum.IMMUNE_STATUS_ALL: pOrg.Immune_Status_All += pDest.Immune_Status_All + percent; break;
            case _enConditionEnum.IMMUNE_SHOCK: pOrg.Immune_Shock += pDest.Immune_Shock + percent; break;
            case _enConditionEnum.IMMUNE_BURN: pOrg.Immune_Burn += pDest.Immune_Burn + percent; break;
            case _enConditionEnum.ATK: pOrg.m_fAttackPoint += Carried(pDest.m_fAttackPoint) + value; break;
            case _enConditionEnum.DEF: pOrg.m_fDefencePoint += Carried(pDest.m_fDefencePoint) + value; break;
            // With 10 already in pDest and a fresh pOrg, a value of 0.2 gives 10 + 20 = 30, while
            // -0.2 gives just -20.
            case _enConditionEnum.ACC: pOrg.m_fAcc += Carried(pDest.m_fAcc) + percent; break;
            case _enConditionEnum.CRI: pOrg.m_fCri += Carried(pDest.m_fCri) + percent; break;
            case _enConditionEnum.EVD: pOrg.m_fEvd += Carried(pDest.m_fEvd) + percent; break;
            case _enConditionEnum.COUNTER: pOrg.m_fCountAttackRate += Carried(pDest.m_fCountAttackRate) + percent; break;
            case _enConditionEnum.MORETURN: pOrg.m_fItemMoreTurn += Carried(pDest.m_fItemMoreTurn) + percent; break;
            case _enConditionEnum.CRIDMG: pOrg.m_fCriDmg += Carried(pDest.m_fCriDmg) + value; break;
            // Move range is whole cells, so the cast drops any fraction: 1.5 adds 1 and 0.5 adds
            // nothing.
            case _enConditionEnum.MOVERANGE: pOrg.m_iMoveRange += (int)Carried(pDest.m_iMoveRange) + (int)value; break;
            // From here on the earlier amount is not read, so each condition contributes its own
            // value whatever its sign.
            case _enConditionEnum.ATK_RAT: pOrg.m_fAttackRate += value; break;
            case _enConditionEnum.DEF_RAT: pOrg.m_fDefenceRate += value; break;
            case _enConditionEnum.ATK_HEAL: pOrg.m_fHealAtkRate += value; break;
            case _enConditionEnum.DEF_HEAL: pOrg.m_fHealDefRate += value; break;
            case _enConditionEnum.SKILL_COOL_DOWN: pOrg.m_fSP += value; break;
            case _enConditionEnum.WIDENING: pOrg.m_fWideRate += value; break;
        }
        // A condition without a case leaves pOrg as it came in, which for a fresh block means a
        // contribution of zero.
        return pOrg;
    }

    /// <summary>Adds one item option. Options don't grow with the item's enchant factor.</summary>
    public void SetOptionVal(_enItemOption m_OptionID, float fAddEnchantVal)
    {
        // An option without a row adds nothing.
        if (Equipment.OptionRow(m_OptionID) is not { } row) return;

        // The match is exact and case-sensitive; a status without a case changes no stat.
        switch (row.enOptionStatus)
        {
            case "ACC": m_fAcc += row.iOptionValue; break;
            case "ATK": m_fAttackPoint += row.iOptionValue; break;
            case "ATKSPD": m_fItemSPD += row.iOptionValue; break;
            case "COUNTER": m_fCountAttackRate += row.iOptionValue; break;
            case "CRI": m_fCri += row.iOptionValue; break;
            // Option values count in percent, but critical damage is a fraction, so an option of
            // 25 adds 0.25.
            case "CRIDMG": m_fCriDmg += row.iOptionValue * Percent; break;
            case "DEF": m_fDefencePoint += row.iOptionValue; break;
            case "EVD": m_fEvd += row.iOptionValue; break;
            case "HP": m_fHP += row.iOptionValue; break;
            case "MORETURN": m_fItemMoreTurn += row.iOptionValue; break;
        }
    }

    /// <summary>Rebuilds this block as a unit's total of base stats, additions and buffs, and returns it.</summary>
    public CCreatureAbility SetUnitTotal(CCreatureAbility basis, CCreatureAbility plus, CCreatureAbility buffs)
    {
        SetTotal(basis, plus, buffs);
        // Only the base and the buffs count here; whatever the additions hold in these two fields
        // is left out.
        m_fSP = basis.m_fSP + buffs.m_fSP;
        m_fWideRate = basis.m_fWideRate + buffs.m_fWideRate;
        return this;
    }

    /// <summary>Sums the visible stats of three blocks. The rates of the last two scale the base attack and defence only.</summary>
    public void SetTotal(CCreatureAbility basis, CCreatureAbility plus, CCreatureAbility extra)
    {
        // The rates are summed before they scale the base, so they don't compound. A base of 100
        // with rates 0.2 and 0.1 gives 130, and flat additions of 15 and 5 make 150. A rate held
        // by the base block is ignored.
        var attack = basis.m_fAttackPoint * (plus.m_fAttackRate + extra.m_fAttackRate + 1);
        var defence = basis.m_fDefencePoint * (plus.m_fDefenceRate + extra.m_fDefenceRate + 1);
        // Heavy debuffs can push the sum below zero, so attack and defence stop at 0.
        m_fAttackPoint = Math.Clamp(attack + plus.m_fAttackPoint + extra.m_fAttackPoint, 0, float.MaxValue);
        m_fDefencePoint = Math.Clamp(defence + plus.m_fDefencePoint + extra.m_fDefencePoint, 0, float.MaxValue);
        // The remaining stats are plain sums without a floor, so a debuff can leave them negative.
        m_fHP = basis.m_fHP + plus.m_fHP + extra.m_fHP;
        m_fCri = basis.m_fCri + plus.m_fCri + extra.m_fCri;
        m_fCountAttackRate = basis.m_fCountAttackRate + plus.m_fCountAttackRate + extra.m_fCountAttackRate;
        m_fEvd = basis.m_fEvd + plus.m_fEvd + extra.m_fEvd;
        m_fAcc = basis.m_fAcc + plus.m_fAcc + extra.m_fAcc;
        m_fEff = basis.m_fEff + plus.m_fEff + extra.m_fEff;
        m_fCriDmg = basis.m_fCriDmg + plus.m_fCriDmg + extra.m_fCriDmg;
        m_iMoveRange = basis.m_iMoveRange + plus.m_iMoveRange + extra.m_iMoveRange;
        m_fItemSPD = basis.m_fItemSPD + plus.m_fItemSPD + extra.m_fItemSPD;
        // The attack and defence rates, the immunities and the heal rates are not written here, so
        // this block keeps its earlier values for them.
        m_fItemMoreTurn = basis.m_fItemMoreTurn + plus.m_fItemMoreTurn + extra.m_fItemMoreTurn;
    }

    /// <summary>
    /// Applies one function to each field, with this block's value first and the other's second. A
    /// new stat must get a line here, or copying, Reset, + and - will pass over it. Each line reads
    /// and writes a single field, which is why a block may be combined with itself.
    /// </summary>
    private CCreatureAbility Combine(CCreatureAbility other, Func<float, float, float> combine)
    {
        m_fAttackPoint = combine(m_fAttackPoint, other.m_fAttackPoint);
        m_fAttackRate = combine(m_fAttackRate, other.m_fAttackRate);
        m_fDefencePoint = combine(m_fDefencePoint, other.m_fDefencePoint);
        m_fDefenceRate = combine(m_fDefenceRate, other.m_fDefenceRate);
        m_fHP = combine(m_fHP, other.m_fHP);
        m_fCri = combine(m_fCri, other.m_fCri);
        m_fCriDmg = combine(m_fCriDmg, other.m_fCriDmg);
        m_fEvd = combine(m_fEvd, other.m_fEvd);
        m_fAcc = combine(m_fAcc, other.m_fAcc);
        m_fEff = combine(m_fEff, other.m_fEff);
        m_fCountAttackRate = combine(m_fCountAttackRate, other.m_fCountAttackRate);
        // The function works on floats, so the whole-number range is converted and cast back,
        // which cuts off any fraction.
        m_iMoveRange = (int)combine(m_iMoveRange, other.m_iMoveRange);
        m_fItemSPD = combine(m_fItemSPD, other.m_fItemSPD);
        m_fItemMoreTurn = combine(m_fItemMoreTurn, other.m_fItemMoreTurn);
        Immune_Status_All = combine(Immune_Status_All, other.Immune_Status_All);
        Immune_Aggro = combine(Immune_Aggro, other.Immune_Aggro);
        Immune_Stun = combine(Immune_Stun, other.Immune_Stun);
        Immune_Freeze = combine(Immune_Freeze, other.Immune_Freeze);
        Immune_Sleep = combine(Immune_Sleep, other.Immune_Sleep);
        Immune_Shock = combine(Immune_Shock, other.Immune_Shock);
        Immune_Poision = combine(Immune_Poision, other.Immune_Poision);
        Immune_Bleed = combine(Immune_Bleed, other.Immune_Bleed);
        Immune_Burn = combine(Immune_Burn, other.Immune_Burn);
        Immune_Charm = combine(Immune_Charm, other.Immune_Charm);
        Immune_Bind = combine(Immune_Bind, other.Immune_Bind);
        m_fHealAtkRate = combine(m_fHealAtkRate, other.m_fHealAtkRate);
        m_fHealDefRate = combine(m_fHealDefRate, other.m_fHealDefRate);
        m_fSP = combine(m_fSP, other.m_fSP);
        m_fWideRate = combine(m_fWideRate, other.m_fWideRate);
        return this;
    }
}
