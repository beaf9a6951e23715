namespace Thistlecrown.Client;

/// <summary>What one use of a skill does to one target.</summary>
public sealed class CSkillDmageInfo
{
    public CCreatureBase pTarget = null!;
    public CCreatureBase pOwner = null!;

    /// <summary>The damage of all hits together.</summary>
    public float m_fDmg;

    /// <summary>The skill wasn't evaded, so its conditions and its forced move apply.</summary>
    public bool IsEnableApplicableSkill;

    public bool IsCritical;

    /// <summary>The user's army has the advantage over the target's.</summary>
    public bool IsInteraction;

    /// <summary>A condition of the skill has taken hold.</summary>
    public bool IsAdjustCondition;

    public _enSkillSpecialType m_SpecialSkillType;

    public void ResetDamageInfo()
    {
        m_fDmg = 0;
        IsEnableApplicableSkill = IsCritical = IsInteraction = false;
    }
}

/// <summary>A link in a chain of events that follow a skill.</summary>
public sealed class CSkillCreatureEvent
{
    public CCreatureBase? _pAttackOwner;

    private CSkillCreatureEvent? _pSkillCreatureEvent;

    public bool IsCreaturesCounterAttack => _pSkillCreatureEvent != null;

    public void Reset()
    {
        _pSkillCreatureEvent?.Reset();
        _pSkillCreatureEvent = null;
    }

    public void AddSkillEvent(CSkillCreatureEvent p)
    {
        if (_pSkillCreatureEvent == null) _pSkillCreatureEvent = p;
        else _pSkillCreatureEvent.AddSkillEvent(p);
    }
}

/// <summary>When a recorded skill is used.</summary>
public enum enSKillUseType { enSkillUse_TURNSTART, enSkillUse_TURNEND, enSkillUse_CREATURETURN, enSkillUse_INSTANCE }

/// <summary>The record of one use of a skill.</summary>
public sealed class CSkillContainer
{
    public int m_iRemote;
    public CCreatureSkill? m_pSkill;
    public enSKillUseType m_enSkillType;
    public int m_iSp;
    public byte m_iUseGridPosX, m_iUseGridPosY;
    public bool m_bInstanceSkill;
}
