using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;

namespace Thistlecrown.Client;

// Buffs and debuffs: stat changes, immunities, shields, heals and markers.
public partial class CCreatureBase
{
    private const int PermanentTurns = 99;

    private readonly List<CSkillBuffDebuffInfo> m_ListBuffDebuff = [];

    /// <summary>Copies of the permanent buffs from the start of the battle. They act on nothing; they only tell what to restore.</summary>
    private readonly List<CSkillBuffDebuffInfo> m_FirstListBuffDebuff = [];

    public IReadOnlyList<CSkillBuffDebuffInfo> Buffs => m_ListBuffDebuff;

    public bool HasBuffDebuffCondtion(_enConditionEnum kind) => FindBuff(kind) != null;

    public bool IsExceptTargetCreature() => HasBuffDebuffCondtion(INVISIBLE);

    public bool HaveBuffDebuffCCDot() => m_ListBuffDebuff.Count > 0 || m_ListStatusEffect.Count > 0;

    public float GetBuffDebuffCondtionValue(_enConditionEnum kind) => FindBuff(kind)?.fConditionValue ?? 0;

    public List<int>? GetBuffDebuffID(_enConditionEnum kind) =>
        HasBuffDebuffCondtion(kind) ? [.. m_ListBuffDebuff.Where(buff => buff.HasCondition(kind)).Select(buff => buff.ConditionID)] : null;

    /// <summary>Adds a buff, or refreshes those of its kind and sub type.</summary>
    /// <param name="isActive">Whether a new buff may have its particle.</param>
    public void AddBuffDebuff(DATA_CONDITION pCondition, bool IsPassiveBuffDebuff, bool isActive = true)
    {
        var held = m_ListBuffDebuff.FindAll(buff => buff.HasCondition(pCondition));
        held.ForEach(buff => buff.ResetBuffDebuff(pCondition));
        if (held.Count == 0) SetBuffDebuff(pCondition, IsPassiveBuffDebuff, isActive);
    }

    /// <summary>Adds a buff beside whatever the unit holds. One with a particle shows at once, the others at the next showing.</summary>
    public void SetBuffDebuff(DATA_CONDITION pCondition, bool IsPassiveBuffDebuff, bool IsDisplay)
    {
        var particle = IsDisplay ? CreateParticle(pCondition, Vector3.Zero) : null;
        var buff = new CSkillBuffDebuffInfo(this, pCondition, ContributionOf(pCondition), IsPassiveBuffDebuff);
        m_ListBuffDebuff.Add(buff);
        RebuildBuffSum();
        if (particle == null) return;

        buff.SetParticelnfo(particle);
        buff.DisplayBuffDebuff();
    }

    public void AddBuffDebuff(CCreatureAbility pAbility) => m_pBuffDebuffAbility += pAbility;

    public void RemoveBuffDebuff(CCreatureAbility pAbility) => m_pBuffDebuffAbility -= pAbility;

    /// <summary>Works out anew what a buff contributes under a new row. Its old contribution must be out of the sum by now.</summary>
    public void ResetBuffDebuff(CSkillBuffDebuffInfo orgData, DATA_CONDITION pNewCondition, CCreatureAbility preAbility)
    {
        preAbility.Reset();
        preAbility += ContributionOf(pNewCondition);
        RebuildBuffSum();
    }

    /// <summary>Rolls on the first immunity buff of a kind. Immunities from anywhere else don't count.</summary>
    public bool HasImmunResetDisPlay(_enConditionEnum immuneKind)
    {
        if (FindBuff(immuneKind) is not { } buff) return false;

        // The stat block has no place for the immunities to damage, so their chance is read from the row.
        var isImmune = immuneKind is IMMUNE_DAMAGE_ALL or IMMUNE_PHYSIC or IMMUNE_MAGIC
            ? RollPercent(buff.fConditionValue * 100)
            : IsEnableImmune(buff.ability, immuneKind);
        if (isImmune) buff.ResetImmunDisplay();
        return isImmune;
    }

    public bool IsEnableImmune(CCreatureAbility ability, _enConditionEnum immuneKind) => RollPercent(immuneKind switch
    {
        IMMUNE_BIND => ability.Immune_Bind,
        IMMUNE_SLEEP => ability.Immune_Sleep,
        IMMUNE_STUN => ability.Immune_Stun,
        IMMUNE_AGGRO => ability.Immune_Aggro,
        IMMUNE_FREEZE => ability.Immune_Freeze,
        IMMUNE_CHARM => ability.Immune_Charm,
        IMMUNE_POISON => ability.Immune_Poision,
        IMMUNE_BLEED => ability.Immune_Bleed,
        IMMUNE_STATUS_ALL => ability.Immune_Status_All,
        IMMUNE_SHOCK => ability.Immune_Shock,
        IMMUNE_BURN => ability.Immune_Burn,
        _ => 0,
    });

    /// <summary>Ends the latest buff of the same kind as the row with this id, and keeps it from being restored.</summary>
    public void ReleaseBuffDebuffFromConditionID(int conditionID)
    {
        if (m_ListBuffDebuff.Count > 0 && CDATA_CONDITION.Get(conditionID) is { } row) ReleaseForGood(row.m_enCreatureCondition);
    }

    public virtual void ReleaseBuffDebuff(_enConditionEnum kind)
    {
        while (HasBuffDebuffCondtion(kind)) ReleaseForGood(kind);
    }

    /// <summary>
    /// For each condition of a skill, ends the latest buff that holds that condition, as a tile or the weather left it. A buff of
    /// the same kind from anywhere else stays, and so does one that a stronger condition has taken over. A permanent one comes back.
    /// </summary>
    public void ReleaseBuffDebuffFromSkillID(int skillID)
    {
        foreach (var row in CDATA_SKILL_NEW.Get(skillID)?.ConditionRows() ?? [])
        {
            var latest = m_ListBuffDebuff.FindLast(buff => buff.ConditionID == row.m_iIndex);
            Remove(m_ListBuffDebuff, buff => buff == latest);
        }
    }

    /// <summary>Ends the buffs that a clearing condition picks, permanent ones too. The buffs of a boss can't be cleared.</summary>
    public void ClearBuffDeBuff(_enConditionEnum clearKind)
    {
        var picked = m_ListBuffDebuff.FindAll(buff => clearKind switch
        {
            CLEAR_BUFF => buff.IsBuff() && !UtilFunc.IsBossType(enMonsterType),
            CLEAR_DEBUFF => buff.IsDebuff(),
            CLEAR_CCDOT => buff.IsCC() || buff.IsDot(),
            CLEAR_CC => buff.IsCC(),
            CLEAR_DOT => buff.IsDot(),
            _ => false,
        });
        foreach (var buff in picked) ForgetPermanent(entry => entry.HasCondition(buff.GetConditionTable));
        Remove(m_ListBuffDebuff, picked.Contains);
    }

    /// <summary>Notes the permanent buffs, once the passive skills of all units have been applied.</summary>
    public void SetFirstListBuffDebuff() =>
        m_FirstListBuffDebuff.AddRange(m_ListBuffDebuff.Where(buff => buff.GetRemainTurn == PermanentTurns).Select(buff => buff.Clone()));

    /// <summary>Brings back each permanent buff of whose kind none is held, as when a stronger one replaced it and ran out.</summary>
    public void SetRestoreBuffDebuff()
    {
        foreach (var entry in m_FirstListBuffDebuff)
        {
            if (!HasBuffDebuffCondtion(entry.conditionType)) AddBuffDebuff(entry.GetConditionTable, true, true);
        }
    }

    /// <summary>Gives the unit the buffs that the skill it has just used holds for its user.</summary>
    public void OnABuffDbuffFromExecuteSkill()
    {
        var anyTaken = GetSkill(enExecuteSkill) is { } skill && PreApplicableOwnBuffDebuff(skill.SkillTable);
        enExecuteSkill = enCreatureSkillType.enCSkill_NONE;
        if (anyTaken) ReleaseStatusIcon();
    }

    public bool PreApplicableOwnBuffDebuff(DATA_SKILL_NEW pSkillTable)
    {
        var anyTaken = false;
        foreach (var row in pSkillTable.ConditionRows())
        {
            if (!BattleRule.IsAppropriateTarget(this, this, row.m_enSkillTargetType) || !IsTakeBuffDebuff(row)) continue;

            AddBuffDebuff(row, false, true);
            anyTaken = true;
        }
        return anyTaken;
    }

    /// <summary>Rolls whether a row takes hold as a buff.</summary>
    public bool IsTakeBuffDebuff(DATA_CONDITION pCondition) =>
        BattleRule.IsTakenAbilityType(pCondition) && Dice.Range(0f, 1f) <= pCondition.m_iRate;

    public void DirectingBuffDebuff(bool IsDsiplay)
    {
        if (IsDsiplay) m_ListBuffDebuff.ForEach(buff => buff.DisplayBuffDebuff());
    }

    /// <summary>Has every buff show itself again after the unit's entrance.</summary>
    public bool SpawnActionResetDisPlay()
    {
        m_ListBuffDebuff.ForEach(buff => buff.AfterSpawnActionDisplay());
        return false;
    }

    private static bool RollPercent(float chance) => chance > Dice.Range(0f, 100f);

    private CSkillBuffDebuffInfo? FindBuff(_enConditionEnum kind) => m_ListBuffDebuff.Find(buff => buff.HasCondition(kind));

    /// <summary>For most stats, a buff's contribution includes what the others already give.</summary>
    private CCreatureAbility ContributionOf(DATA_CONDITION row) =>
        CCreatureAbility.CalcurateAbility(new(), m_pBuffDebuffAbility, row.m_fValue, row.m_enCreatureCondition);

    private void RebuildBuffSum()
    {
        m_pBuffDebuffAbility.Reset();
        foreach (var buff in m_ListBuffDebuff) AddBuffDebuff(buff.ability);
    }

    private void ReleaseForGood(_enConditionEnum kind)
    {
        var latest = m_ListBuffDebuff.FindLast(buff => buff.HasCondition(kind));
        Remove(m_ListBuffDebuff, buff => buff == latest);
        ForgetPermanent(entry => entry.HasCondition(kind));
    }

    private void ForgetPermanent(Predicate<CSkillBuffDebuffInfo> matches)
    {
        if (m_FirstListBuffDebuff.FindLast(matches) is { } entry) m_FirstListBuffDebuff.Remove(entry);
    }
}
