using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;

namespace Thistlecrown.Client;

// Status effects: crowd control and damage over time. A unit holds at most one of each kind.
public partial class CCreatureBase
{
    private readonly List<CCreatureStatusEffectInfo> m_ListStatusEffect = [];

    /// <summary>The ids of the status effects that the next blow ends.</summary>
    private readonly List<int> m_ListReleaseStatusOfDamage = [];

    public IReadOnlyList<CCreatureStatusEffectInfo> StatusEffects => m_ListStatusEffect;

    /// <summary>The unit is rigid: it neither flinches nor turns.</summary>
    public bool IsNotChangeAnimation => HasAnyStatus(FREEZE, SLEEP, SHOCK, STUN);

    public bool IsCreatureStopMove => HasAnyStatus(FREEZE, SLEEP, SHOCK, BIND);

    /// <summary>The unit loses its turn.</summary>
    public bool IsAbNormalStatePassNextCreature => HasAnyStatus(FREEZE, SLEEP, SHOCK, STUN, BIND);

    /// <summary>The AI plays the unit's turn.</summary>
    public bool IsAbnormalStatusNotControll => HasAnyStatus(AGGRO, CHARM);

    /// <summary>The unit is in a state to strike back.</summary>
    public bool IsCountAttackState => !IsNotChangeAnimation;

    public bool IsAbNormalState() => IsAbNormalStatePassNextCreature || IsAbnormalStatusNotControll;

    /// <summary>Rolls whether the unit strikes back with a skill.</summary>
    public bool IsCountAttack(CCreatureSkill pSkill) =>
        pSkill.IsEnableCountAttack && BattleRule.IsCountAttack(CreatureAbilityData().m_fCountAttackRate);

    public bool HasStatusEffectCondtion(_enConditionEnum kind) => FindStatus(kind) != null;

    /// <summary>The unit that put a status effect on this one.</summary>
    public CCreatureBase? GetStatusAbonormalTarget(_enConditionEnum kind) => FindStatus(kind)?.CastCreature;

    public float GetStatusEffectCondtionValue(_enConditionEnum kind) => FindStatus(kind)?.fConditionValue ?? 0;

    public List<int>? GetStatusEffectID(_enConditionEnum kind) => FindStatus(kind) is { } status ? [status.ConditionID] : null;

    public List<CCreatureStatusEffectInfo>? GetStatusEffectData(_enConditionEnum kind) => FindStatus(kind) is { } status ? [status] : null;

    /// <summary>The id of the table's last row of a kind, or -1. Releasing by id needs no more than the right kind.</summary>
    public int GetConditionID(_enConditionEnum kind) =>
        CDATA_CONDITION.Rows.LastOrDefault(row => row.m_enCreatureCondition == kind)?.m_iIndex ?? -1;

    /// <summary>Adds a status effect, or refreshes the one of its kind. Damage over time is fixed now, from the caster's attack.</summary>
    public void AddCreatureStatusEffect(DATA_CONDITION pCondition, CCreatureAbility pTakenCreatureAbility, CCreatureBase? pTakeOverCreature)
    {
        var kind = pCondition.m_enCreatureCondition;
        var value = DealsDamageOverTime(kind) ? pTakenCreatureAbility.m_fAttackPoint * pCondition.m_fValue : 0;
        AddStatus(pCondition, pTakeOverCreature, value, overHead: kind is STUN or AGGRO);
    }

    /// <summary>As <see cref="AddCreatureStatusEffect"/>, with the value that the other player's game worked out.</summary>
    public void SetRealTimeAddCreatureStatusEffect(DATA_CONDITION pCondition, CCreatureAbility pTakenCreatureAbility,
        CCreatureBase? pTakeOverCreature, float fConditionValue) =>
        AddStatus(pCondition, pTakeOverCreature, fConditionValue, overHead: pCondition.m_enCreatureCondition == STUN);

    /// <summary>The rule of sleep: a status effect of this kind multiplies a coming hit, and ends when the hit lands.</summary>
    public void RemoveStatusEffect(CSkillDmageInfo hit, _enCreatureSkillTypeEnum skillType, _enConditionEnum kind)
    {
        m_ListReleaseStatusOfDamage.Clear();
        if (skillType == _enCreatureSkillTypeEnum.HEAL || hit.m_fDmg == 0 || FindStatus(kind) is not { } status) return;

        hit.m_fDmg *= status.fConditionValue;
        m_ListReleaseStatusOfDamage.Add(status.ConditionID);
    }

    /// <summary>Takes the status effects that the next blow ends from the other player's game.</summary>
    public void SetRealTimeRemoveStatusEffect(IEnumerable<int> removeStatusEffectIndex)
    {
        m_ListReleaseStatusOfDamage.Clear();
        m_ListReleaseStatusOfDamage.AddRange(removeStatusEffectIndex);
    }

    public void RemoveStatusEffectFromReserveListData()
    {
        m_ListReleaseStatusOfDamage.ForEach(ReleaseStatusFromConditionID);
        m_ListReleaseStatusOfDamage.Clear();
    }

    /// <summary>Ends the status effect that is of the same kind as the row with this id.</summary>
    public void ReleaseStatusFromConditionID(int conditionID)
    {
        if (CDATA_CONDITION.Get(conditionID) is { } row) Remove(m_ListStatusEffect, status => status.HasCondition(row));
    }

    /// <summary>Ends all status effects, if the kind and sub type are those of a clearing row.</summary>
    public void ClearStatus(_enConditionEnum clearKind, _enConditionSubType subType)
    {
        if (clearKind is >= CLEAR_BUFF and <= CLEAR_DOT && subType is >= _enConditionSubType.CC and <= _enConditionSubType.DEBUFF)
            RemoveStatusEffectAll();
    }

    public void RemoveStatusEffectAll()
    {
        Remove(m_ListStatusEffect, _ => true);
        m_ListReleaseStatusOfDamage.Clear();
        ReleaseStatusIcon();
    }

    /// <summary>Ends a taunt whose caster has fallen.</summary>
    public void ReleaseStatusBuffDeBuff()
    {
        if (FindStatus(AGGRO) is not { CastCreature: null or { IsDead: true } } taunt) return;

        Remove(m_ListStatusEffect, status => status == taunt);
        ReleaseStatusIcon();
    }

    public void DirectingStatusEffect() => m_ListStatusEffect.ForEach(status => status.DisplayStatusEffect());

    /// <summary>Does nothing: the record of a hit belongs to the battle manager.</summary>
    public void ResetDmageInfo() { }

    protected bool HasAnyStatus(params ReadOnlySpan<_enConditionEnum> kinds)
    {
        foreach (var kind in kinds)
        {
            if (HasStatusEffectCondtion(kind)) return true;
        }
        return false;
    }

    private static bool DealsDamageOverTime(_enConditionEnum kind) => kind is BLEED or BURN or POISON;

    private CCreatureStatusEffectInfo? FindStatus(_enConditionEnum kind) => m_ListStatusEffect.Find(status => status.HasCondition(kind));

    private void AddStatus(DATA_CONDITION row, CCreatureBase? caster, float value, bool overHead)
    {
        if (FindStatus(row.m_enCreatureCondition) is { } held)
        {
            // A hit that brings sleep again doesn't wake the sleeper.
            m_ListReleaseStatusOfDamage.Remove(held.ConditionID);
            held.ResetEffectStatus(caster, row);
            return;
        }
        if (row.m_enCreatureCondition == STUN && IsCreatureStopMove) return;

        var status = new CCreatureStatusEffectInfo(row, this, caster, value);
        status.SetParticelnfo(CreateParticle(row, overHead && m_pHPBarDummy != null ? m_pHPBarDummy.LocalPosition : Vector3.Zero));
        m_ListStatusEffect.Add(status);
    }

    private CParticleObject? CreateParticle(DATA_CONDITION row, Vector3 offset) =>
        row.m_particleID != -1 ? CParticleManager.Instance.GetParticle(row.m_particleID, offset, baseGameObject) : null;
}
