namespace Thistlecrown.Client;

// Damage, shield, healing and death.
public partial class CCreatureBase
{
    /// <summary>How long the last frame of the death clip is held before the body blinks out.</summary>
    private const float DeathPause = 0.1f;

    private float _fHP;

    public DelegateOnceEventDoneWithSecureFloat? OnBossDamageEvent { get; set; }

    public int HP => (int)_fHP;
    public float MaxHP => CreatureAbilityData().m_fHP;
    public float HPPercent => ShareOfMaxHP(_fHP);

    /// <summary>The points left in the shield.</summary>
    public int AddHP { get; private set; }

    /// <summary>The points that the shield started with.</summary>
    public int AddMaxHP { get; private set; }

    public bool IsDead { get; private set; }
    public bool IsReborn { get; private set; }

    /// <summary>The player can't lose a creature in the first stages, and the foe of the first battle can't be beaten.</summary>
    private bool IsSparedByTutorial =>
        IsPlayer ? m_pTutorialManager.IsTutorialStageState() : m_pTutorialManager.IsTutorialStageStateOpponent();

    private float FullHP => m_pAbility.m_fHP + m_pPlusAbility.m_fHP;

    /// <summary>Takes one blow of the given size, whatever its sign. True when no HP is left.</summary>
    /// <param name="IsAdjustCondition">The blow brings a condition, so it is no miss even without damage.</param>
    /// <param name="IsDotDamage">Damage over time, which goes past the shield.</param>
    public virtual bool SetDamage(float fDamage, bool IsAdjustCondition, bool IsDotDamage)
    {
        var damage = MathF.Abs(fDamage);
        RemoveStatusEffectFromReserveListData();
        if ((int)damage != 0) ShowNumber(damage, enHUDColorType.DAMAGE);
        else if (!IsAdjustCondition) ShowPropertyText(GeneralText.Miss);
        SetChangeAnimation(enCreatureAnimationType.DAMAGE, true);
        OnBossDamageEvent?.Invoke(damage);

        if (IsDotDamage || !HasBuffDebuffCondtion(_enConditionEnum.SHIELD)) SetHP(_fHP - damage);
        else DamageShield(damage);
        return _fHP <= 0;
    }

    /// <summary>Takes one of the <paramref name="hitCount"/> equal blows of a skill.</summary>
    public bool SetDamage(CSkillDmageInfo pDamageInfo, int hitCount) =>
        SetDamage(pDamageInfo.m_fDmg / Math.Max(hitCount, 1), pDamageInfo.IsAdjustCondition, false);

    /// <summary>After a skill's last blow, says what was special about it.</summary>
    public void DamageMessage(CSkillDmageInfo pDamageInfo, int currentHit, int hitCount)
    {
        if (currentHit + 1 != hitCount) return;

        if (pDamageInfo.IsCritical) ShowPropertyText(GeneralText.CriticalFloat);
        if (pDamageInfo.IsInteraction) ShowPropertyText(GeneralText.Advantage);
    }

    public virtual bool IsPreDead(float fDmg) => _fHP - fDmg <= 0;

    public void SetHP(float fcalculatedHP)
    {
        _fHP = Math.Max(0, Math.Min(fcalculatedHP, MathF.Truncate(MaxHP)));
        if (_fHP <= 0 && IsSparedByTutorial) _fHP = 1;
        if (creatureHUD != null) creatureHUD.SetHpBar(_fHP, MaxHP);
        if (_fHP <= 0) SetDeadCreatureReady();
        SetBossPatternChaeckHP();
    }

    /// <summary>Heals. The number that floats up is the whole amount, not the part that fitted.</summary>
    public void SetHPPlus(float fHP)
    {
        PlayParticle(enCommonParticle.SKILL_HPTAKE_ABSORB);
        ShowNumber(fHP, enHUDColorType.HEAL);
        if (!IsAbNormalStatePassNextCreature) SetChangeAnimation(enCreatureAnimationType.VICTORY, true);
        SetHP(_fHP + fHP);
    }

    public void SetSkillHeal(float fValue) => SetHPPlus(fValue);

    public void InitBonusHP(DATA_CONDITION pConditionTable)
    {
        AddHP = AddMaxHP = (int)pConditionTable.m_fValue;
        OpenHud(enCREATURE_HUD.ADDHPBAR);
        ShowShieldBar();
    }

    public void SetBonusHP(float calculatedHP)
    {
        if (!HasBuffDebuffCondtion(_enConditionEnum.SHIELD)) return;

        AddHP = (int)calculatedHP;
        ShowShieldBar();
        if (AddHP < 1) ReleaseBuffDebuff(_enConditionEnum.SHIELD);
    }

    public void ResetBonusHP()
    {
        AddHP = AddMaxHP = 0;
        CloseHud(enCREATURE_HUD.ADDHPBAR);
    }

    /// <summary>Starts dying: the unit leaves its side at once, and the screen when its death clip is over.</summary>
    public virtual void SetDeadCreatureReady()
    {
        if (IsDead) return;

        IsDead = true;
        pInGameBase.GridManager.ResetSkillGird();
        pInGameBase.spawnManager.SetCreatureDead(CreatureTypeOfUser, SpawnIndex);
        m_pAnimationController?.SetAnimationEventReset();
        m_pAnimationController?.m_bAnimationEventStop = false;
        SetChangeAnimation(enCreatureAnimationType.DEATH, false);
        CAnimationEventManager.Instance.AddEvent(CurrentAniLength + DeathPause, OnCreatureDeActiveDead);
    }

    public void OnDelegateUIAnimateInstanceDeath() => SetDeadCreatureReady();

    public virtual void OnCreatureDeActiveDead()
    {
        CloseHud(enCREATURE_HUD.ALL);
        DirectingDeath();
    }

    public void DirectingDeath()
    {
        if (baseGameObject != null) baseGameObject.GetOrAdd<DirectingCreatureDeath>().DirectingDeath_2D();
    }

    public virtual void SetDeadCreature() => AllSkillClear();

    public virtual void OnDelegateUIAnimateRevive()
    {
        ShowRevival();
        PlayAnimation(enCreatureAnimationType.STAND, false);
        SetHPPlus(1);
    }

    /// <summary>Brings the unit back on a cell, with full HP and no conditions.</summary>
    public void SetRestoreCreature(int iGridX, int iGridY)
    {
        IsDead = false;
        SetGrid(iGridX, iGridY);
        SetActive(true);

        // The conditions go without their displays, and a shield's points would outlive it.
        ResetBonusHP();
        IsReborn = true;
        SetChangeAnimation(enCreatureAnimationType.STAND, false);
        SetHP(FullHP);

        // Dying left the sprites blinked out and the HUD closed.
        SetColor(Color.White);
        OpenHud(enCREATURE_HUD.ALL);
        if (CreatureTypeOfUser is enCreatureType.PLAYER or enCreatureType.OPPONENT)
        {
            Angle = m_fTargetAngle = IsPlayer ? FacingRight : -FacingRight;
            ClaimCell();
        }
        TurnTowardFacing();
        ShowRevival();
    }

    /// <summary>Takes every condition off the unit, with its display.</summary>
    public void GameClearState()
    {
        Remove(m_ListBuffDebuff, _ => true);
        Remove(m_ListStatusEffect, _ => true);
        m_FirstListBuffDebuff.Clear();
    }

    /// <summary>Spends the charged skill and forgets the conditions. Only the status effects take their displays with them.</summary>
    public void AllSkillClear()
    {
        GetSkill(enCreatureSkillType.enCSkill_SKILL_1)?.UseSkillPoint();
        m_ListBuffDebuff.Clear();
        RebuildBuffSum();
        Remove(m_ListStatusEffect, _ => true);
    }

    public override void SetActive(bool bActive)
    {
        m_bActive = bActive;
        base.SetActive(bActive);
        AllSkillClear();
    }

    public override void AllClear()
    {
        ClearModelInfo();
        GameClearState();
        if (m_DirectingAction != null) m_DirectingAction.Destroy();
        m_mapCreatureSkill.Clear();
        m_bActive = false;
        base.AllClear();
    }

    private float ShareOfMaxHP(float hp) => MaxHP > 0 ? hp / MaxHP : 0;

    private void DamageShield(float damage)
    {
        var rest = AddHP - damage;
        SetBonusHP(rest);
        if (rest < 0) SetHP(_fHP + rest);
    }

    private void ShowShieldBar()
    {
        if (creatureHUD != null) creatureHUD.SetBonusHPBar(AddHP, AddMaxHP);
    }

    private void ShowNumber(float amount, enHUDColorType colour)
    {
        if (creatureHUD != null) creatureHUD.ShowDamageText((int)amount, colour);
    }

    private void ShowRevival()
    {
        PlayParticle(enCommonParticle.SKILL_RESTORE);
        SoundManager.Instance.PlayFX(enSoundFXBattle.REVIVAL, baseGameObject);
    }
}
