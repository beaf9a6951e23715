using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;

namespace Thistlecrown.Client;

/// <summary>A buff or debuff on a unit.</summary>
public sealed class CSkillBuffDebuffInfo(CCreatureBase pOwner, DATA_CONDITION pCondition, CCreatureAbility pAbility, bool IsPassive)
    : HeldCondition(pCondition, pOwner)
{
    /// <summary>What it contributes to the holder's stats.</summary>
    public CCreatureAbility ability { get; } = new(pAbility);

    public bool m_IsPassiveBuffDebuff { get; } = IsPassive;

    /// <summary>A copy that shares the row, the contribution and the particle.</summary>
    public CSkillBuffDebuffInfo Clone() => (CSkillBuffDebuffInfo)MemberwiseClone();

    public bool HasCondition(DATA_CONDITION row) => HasCondition(row.m_enCreatureCondition) && conditionSubType == row.m_enConditionSubType;

    public bool IsBuff() =>
        conditionSubType == _enConditionSubType.BUFF || (conditionSubType == _enConditionSubType.IMMUNE && fConditionValue > 0);

    public bool IsDebuff() =>
        conditionSubType == _enConditionSubType.DEBUFF || (conditionSubType == _enConditionSubType.IMMUNE && fConditionValue < 0);

    public bool IsCC() => conditionSubType == _enConditionSubType.CC;

    public bool IsDot() => conditionSubType == _enConditionSubType.DOT;

    public bool ReleaseTurnBuffDebuff() => CountDown();

    public void DisplayBuffDebuff() => Display();

    public void AfterSpawnActionDisplay() => IsDisplay = false;

    /// <summary>Called when the immunity has refused something. Nothing shows for that.</summary>
    public void ResetImmunDisplay() { }

    /// <summary>Meets a row of its kind: a stronger one replaces it, one of the other sign is added, a weaker one is lost.</summary>
    public void ResetBuffDebuff(DATA_CONDITION pNewConditionTable)
    {
        var value = pNewConditionTable.m_fValue;
        if (pNewConditionTable.m_enCreatureCondition == SHIELD)
        {
            if (IsBetterShield(pNewConditionTable)) ReChangeBuffDebuffValue(pNewConditionTable, IsChangedAll: true);
        }
        else if (value > 0 != fConditionValue > 0) ReChangeBuffDebuffValue(pNewConditionTable, IsChangedAll: false);
        else if (MathF.Abs(value) > MathF.Abs(fConditionValue)) ReChangeBuffDebuffValue(pNewConditionTable, IsChangedAll: true);
    }

    /// <summary>Takes on a row with its turns. Its value replaces the contribution, or else is added to it.</summary>
    public void ReChangeBuffDebuffValue(DATA_CONDITION pNewConditionTable, bool IsChangedAll)
    {
        var row = pNewConditionTable;
        Holder.RemoveBuffDebuff(ability);
        if (IsChangedAll) Holder.ResetBuffDebuff(this, row, ability);
        else Holder.AddBuffDebuff(CCreatureAbility.CalcurateAbility(ability, new(), row.m_fValue, row.m_enCreatureCondition));
        (IsDisplay, GetConditionTable, GetRemainTurn) = (false, row, row.m_iTurn);
    }

    public void ReleaseDisplayEffect()
    {
        if (conditionType == INVISIBLE) Holder.CreatureChangeBody(_enConditionEnum_Max);
        else if (conditionType == SHIELD) Holder.ResetBonusHP();
    }

    protected override void OnShown()
    {
        switch (conditionType)
        {
            case INVISIBLE: Holder.CreatureChangeBody(INVISIBLE); break;
            case SHIELD: Holder.InitBonusHP(GetConditionTable); break;
            case ATK_HEAL: Heal(Holder.CreatureAbilityData().m_fAttackPoint * fConditionValue); break;
            case DEF_HEAL: Heal(Holder.CreatureAbilityData().m_fDefencePoint * fConditionValue); break;
            case ABS_HEAL: Heal(fConditionValue); break;
        }
    }

    protected override void OnRemoved()
    {
        ReleaseDisplayEffect();
        Holder.RemoveBuffDebuff(ability);
    }

    /// <summary>A longer shield is better. Of two equally long ones, the new is when it holds more than is left of the old.</summary>
    private bool IsBetterShield(DATA_CONDITION row) =>
        row.m_iTurn > GetConditionTable.m_iTurn
        || (row.m_iTurn == GetConditionTable.m_iTurn && (int)row.m_fValue > (IsDisplay ? Holder.AddHP : (int)fConditionValue));

    private void Heal(float amount)
    {
        if (!Holder.HasBuffDebuffCondtion(NOT_RECOVERY)) Holder.SetHPPlus(amount);
    }
}
