namespace Thistlecrown.Client;

// Clips, the entrance and the victory pose.
public partial class CCreatureBase
{
    private const string StandClip = "Stand";
    private const string WinClip = "Win";
    private const float BlendTime = 0.2f;
    private const float WalkBlendTime = 0.03f;
    private const float SlowestWalk = 0.5f;
    private const float UnknownClipLength = 10;

    private CreatureDirectingAction? m_DirectingAction;

    /// <summary>The animation that was asked for last.</summary>
    public enCreatureAnimationType m_enCreatureAnimationType { get; private set; } = enCreatureAnimationType.STAND;

    /// <summary>The slot of the skill that is being carried out.</summary>
    public enCreatureSkillType enExecuteSkill { get; private set; }

    /// <summary>The effect player. Skill tiles have none.</summary>
    public CreatureSkillEffectAnimaition SkillEffectAnimaition => m_pCreatureSkillEffectAnimaition!;

    public float CurrentAniLength => m_pAnimationController?.currentAniLength ?? 0;

    /// <summary>Plays an animation with its effects and sounds. Nothing interrupts dying, and a rigid unit doesn't flinch.</summary>
    public void SetChangeAnimation(enCreatureAnimationType enType, bool bOnce)
    {
        if (IsDead && enType != enCreatureAnimationType.DEATH) return;
        if (enType == enCreatureAnimationType.DAMAGE && IsNotChangeAnimation) return;

        PlayAnimation(enType, bOnce);
    }

    /// <summary>Plays the attack (0) or a skill (1 to 3). A higher number repeats the last one.</summary>
    public void SetAnimationUseSkill(byte enType)
    {
        if (m_enCreatureAnimationType == enCreatureAnimationType.DEATH) return;

        if (enType <= (int)enCreatureAnimationType.SKILL_3) enExecuteSkill = enCreatureSkillType.enCSkill_SKILL_0 + enType;
        if (AnimationOf(enExecuteSkill) is not { } animation) return;

        if (animation != enCreatureAnimationType.SKILL_0) PlayParticle(enCommonParticle.FXSKILL_START);
        SetChangeAnimation(animation, false);
    }

    public float GetSepcificAniLength(enCreatureSkillType type) =>
        AnimationOf(type) is { } animation ? m_pAnimationController?.GetAnimationTime(animation) ?? 0 : UnknownClipLength;

    public void OnDelgateAnimationStop(CGameObjectBase? p, int iFlag) => m_pAnimationController?.SetAnimationStop();

    public void SetSkillDirectingEvent(DelegateSkillDirectingEvent? p) => SkillEffectAnimaition.SetSkillDirectingEvent(p);

    public void SetSkillStartAnimationEvent(DelegateSkillStartAnmation? p) => SkillEffectAnimaition.SetUseStartSkillAnimationEvent(p);

    public void SetSkillHitAnimationEvent(DelegateSkillHitAnmationEvent? p) => SkillEffectAnimaition.SetSkillHitAnimationEvent(p);

    /// <summary>Takes the unit out of the battle and has it cheer at a place in the winners' line.</summary>
    public void WinPose(Vector3 pos)
    {
        CloseHud(enCREATURE_HUD.ALL);
        if (creatureHUD != null) creatureHUD.Owner.Active = false;
        GameClearState();
        ShowVfxMark(false);
        SetSelect(false);
        m_bActive = false;

        baseGameObject.Position = pos;
        if (m_MeshRenderParentGO != null) m_MeshRenderParentGO.LocalRotation = Quaternion.Identity;
        baseGameObject.Euler = new(0, FacingRight, 0);
        m_pAnimationController?.SetAnimation(WinClip, StandClip, BlendTime);
    }

    /// <summary>The unit's entrance: it appears on its cell with its HUD and its buffs.</summary>
    public void SetSpawnAction()
    {
        OpenHud(enCREATURE_HUD.ALL);
        (baseGameObject.Position, baseGameObject.Rotation) = (m_reserveData.pos, m_reserveData.rot);
        PlayParticle(enCommonParticle.CREATURE_START);
        SetChangeAnimation(enCreatureAnimationType.STAND, false);
        baseGameObject.Active = true;
        SpawnActionResetDisPlay();
        DirectingBuffDebuff(true);
        EndDirectingAction();
    }

    /// <summary>Readies the unit to walk in from beyond the board.</summary>
    public void AddDirectingCompoent(DirectinSpawnData pDirectingSpawnData)
    {
        m_DirectingAction = baseGameObject.Add<CreatureDirectingAction>();
        m_DirectingAction.SetDirectingData(this, pDirectingSpawnData);
    }

    public void StartDirectingAction()
    {
        if (m_DirectingAction != null) m_DirectingAction.StartAction();
    }

    public void EndDirectingAction()
    {
        SkillEffectAnimaition.DisableAllEffect();
        if (m_DirectingAction != null) m_DirectingAction.EndAction();
    }

    private static enCreatureAnimationType? AnimationOf(enCreatureSkillType slot) =>
        slot is >= enCreatureSkillType.enCSkill_SKILL_0 and <= enCreatureSkillType.enCSkill_SKILL_3
            ? (enCreatureAnimationType)(slot - enCreatureSkillType.enCSkill_SKILL_0)
            : null;

    /// <summary>The clip of an animation and what happens at its end. Without a wrap mode it falls back to standing.</summary>
    private static (string? Clip, ClipWrap? Wrap) ClipOf(enCreatureAnimationType type, bool once) => type switch
    {
        enCreatureAnimationType.SKILL_0 => ("Attack", once ? ClipWrap.Hold : null),
        enCreatureAnimationType.SKILL_1 => ("Skill1", once ? ClipWrap.Once : null),
        enCreatureAnimationType.SKILL_2 => ("Skill2", once ? ClipWrap.Once : null),
        enCreatureAnimationType.SKILL_3 => ("Skill3", once ? ClipWrap.Once : null),
        enCreatureAnimationType.MOVE => ("Move", ClipWrap.Loop),
        enCreatureAnimationType.IDLE => ("Idle", ClipWrap.Once),
        enCreatureAnimationType.DEATH => ("Death", ClipWrap.Once),
        enCreatureAnimationType.DAMAGE => ("Damage", null),
        enCreatureAnimationType.STAND => (StandClip, once ? ClipWrap.Once : ClipWrap.Loop),
        enCreatureAnimationType.VICTORY => (WinClip, once ? null : ClipWrap.Loop),
        enCreatureAnimationType.STUN => ("Stun", once ? ClipWrap.Once : ClipWrap.Loop),
        _ => (null, null),
    };

    private void PlayAnimation(enCreatureAnimationType type, bool once)
    {
        if (m_pAnimationController is not { m_bAnimationEventStop: false } controller || baseGameObject == null) return;

        m_enCreatureAnimationType = type;
        if (ClipOf(type, once) is not ({ } clip, var wrap)) return;

        if (wrap == null) controller.SetAnimation(clip, StandClip, BlendTime);
        else if (type == enCreatureAnimationType.MOVE) controller.SetAnimationFade(clip, WalkBlendTime, WalkClipSpeed, wrap.Value);
        else controller.SetAnimationFade(clip, BlendTime, 1, wrap.Value);
        SkillEffectAnimaition.SetPlay(type, clip, controller.currentAniLength);
    }

    /// <summary>Longer legs take fewer steps.</summary>
    private float WalkClipSpeed => Math.Clamp(GameRule.WalkAniSpeed / m_fCreatureScale, SlowestWalk, GameRule.WalkAniSpeed);

    private void PlayParticle(enCommonParticle id) => CParticleManager.Instance.DisPlayParticle(id, baseGameObject.Position, Vector3.Zero);
}
