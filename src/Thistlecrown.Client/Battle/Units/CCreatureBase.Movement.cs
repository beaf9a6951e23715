namespace Thistlecrown.Client;

// Facing, walking, and being pushed, pulled or swapped.
public partial class CCreatureBase
{
    /// <summary>A pushed unit this near to its cell has arrived.</summary>
    private const float ArrivalDistance = 0.01f;

    private const float GlideRate = GameRule.fActionTimeDelay - 0.1f;

    private readonly SpecialSkillData m_pSpecialSkillData = new();
    private DelegateOnceEventDone? OnEndCratureActionEvent;
    private CParticleObject? AttatchMoveEffect;

    /// <summary>The direction to the left or right of which a goal lies.</summary>
    private Vector3 m_ToChangeDir;

    /// <summary>The cell that the unit is walking to; null when it isn't walking.</summary>
    private CNODE? m_pPath;

    /// <summary>The yaw that the model has now.</summary>
    public float Angle { get; private set; }

    /// <summary>The yaw that the model is turning to.</summary>
    public float m_fTargetAngle { get; private set; }

    public bool isMoveStatusChangeStart { get; private set; }

    public enSPECAILSKILLSTATE m_enSpeaicalSkillState { get; private set; }

    /// <summary>The cell that has been set aside for a coming forced move.</summary>
    public Position2 ForciblyMoveTile => m_pSpecialSkillData.forciblyMoveTile;

    public bool IsPrearrangedForciblyMove => ForciblyMoveTile.IsEnable;

    private bool Teleports => CreatureTable.m_MoveType == _enCreatureMoveType.Teleport;

    private bool HasMoveEffects =>
        CreatureTable.m_MoveType is _enCreatureMoveType.Teleport or _enCreatureMoveType.Change or _enCreatureMoveType.Deco;

    /// <summary>Turns the unit toward a point of the world, unless a status effect has it rigid.</summary>
    public void SetAngle(Vector3 vTargetPos)
    {
        if (!IsNotChangeAnimation) m_fTargetAngle = FacingToward(vTargetPos);
    }

    /// <summary>Walks a path that starts on the unit's own cell, and tells the battle at its end.</summary>
    public virtual void MoveStart(CNODE? pPath)
    {
        if (pPath == null || m_pPath != null) return;

        m_pPath = Teleports ? pPath : pPath.pParent;
        if (m_pPath == null) return;

        StartMoveEffect();
        MovingEffect();
        SetChangeAnimation(Teleports ? enCreatureAnimationType.IDLE : enCreatureAnimationType.MOVE, false);
        StepTo(m_pPath);
    }

    /// <summary>One step has arrived. A teleporting unit spends that step where it stands, and then skips the rest of the way.</summary>
    public virtual void OnDelegateMoveDone()
    {
        if (m_pPath == null) return;

        do
        {
            (GridX, GridY) = (m_pPath.x, m_pPath.y);
            m_pPath = m_pPath.pParent;
        }
        while (Teleports && m_pPath != null);

        SetSortingOrder(GridX, GridY);
        if (m_pPath != null)
        {
            StepTo(m_pPath);
            return;
        }

        pInGameBase.Main3DCamera.DetachCameraFromCreature();
        FinishWalk();
        ShowEndMovingEffect();
    }

    /// <summary>Cuts a walk short on the cell that the unit is heading for.</summary>
    public virtual void SetDelegateCreatureMoveJumpDone(CGameObjectBase? p, int iIndex)
    {
        if (m_pPath == null) return;

        PlaceOn(m_pPath.x, m_pPath.y);
        m_pPath = null;
        FinishWalk();
    }

    public void StartMoveEffect()
    {
        if (HasMoveEffects) DisplayMoveEffect(true);
    }

    public void MovingEffect()
    {
        if (!HasMoveEffects) return;

        isMoveStatusChangeStart = true;
        CreateMoveEffect(CreatureTable.m_MovingFx, CreatureTable.m_MoveType);
    }

    public void CreateMoveEffect(int particleindex, _enCreatureMoveType MoveType)
    {
        if (particleindex < 1 || MoveType is not (_enCreatureMoveType.Change or _enCreatureMoveType.Deco)) return;

        AttatchMoveEffect = CParticleManager.Instance.GetParticle(particleindex, Vector3.Zero, baseGameObject);
        if (AttatchMoveEffect != null) AttatchMoveEffect.Owner.Active = true;
    }

    public void RemoveMoveEffect()
    {
        if (AttatchMoveEffect != null) AttatchMoveEffect.Owner.DestroyNow();
        AttatchMoveEffect = null;
    }

    public void DisplayMoveEffect(bool startmoveeffect)
    {
        var id = startmoveeffect ? CreatureTable.m_MoveStartFx : CreatureTable.m_MoveEndFx;
        if (id >= 1) CParticleManager.Instance.DisplayParticle(id, baseGameObject.Position, Vector3.Zero, 0);
    }

    public void ShowEndMovingEffect()
    {
        RemoveMoveEffect();
        if (HasMoveEffects) DisplayMoveEffect(false);
    }

    public void SetForcblyMoveTIle(Position2 position) => m_pSpecialSkillData.SetPosition(position);

    /// <summary>Starts a knock-back or pull toward <see cref="ForciblyMoveTile"/>.</summary>
    public void SetSpecialSkill(enSPECAILSKILLSTATE enSpecialSkillType, DelegateOnceEventDone? OnEndActionEvent)
    {
        BeginForcedMove(enSpecialSkillType, OnEndActionEvent);
        m_pSpecialSkillData.distanceForcibly = IsFixedBoss ? 0 : Vector3.Distance(baseGameObject.Position, GlideGoal);

        var dust = CParticleManager.Instance.GetParticle(enCommonParticle.KNOCKBACK, Vector3.Zero, baseGameObject);
        if (dust != null) dust.PlayParticle(baseGameObject.Position, Vector3.Zero, GameRule.fActionTimeDelay);
    }

    /// <summary>Starts a swap with the user of a skill. The callback runs twice, once for each unit.</summary>
    public void SetSpecialSkill(enSPECAILSKILLSTATE enSpecialSkillType, CCreatureBase pCreatureTarget,
        DelegateOnceEventDone? OnEndActionEvent)
    {
        BeginForcedMove(enSpecialSkillType, OnEndActionEvent);
        if (enSpecialSkillType != enSPECAILSKILLSTATE.CHANGEPOSITION) return;

        m_pSpecialSkillData.targetCreature = pCreatureTarget;
        m_pSpecialSkillData.SetPosition(new(pCreatureTarget.GridX, pCreatureTarget.GridY));
        AppearOn(pCreatureTarget.GridX, pCreatureTarget.GridY);
        pCreatureTarget.AppearOn(GridX, GridY);
        if (IsDead) EndSpecialSkill();
    }

    /// <summary>Advances a forced move by the engine's frame time.</summary>
    public void UpdateMoveFromSpecialSkill(float fDeltaTime)
    {
        var isOver = m_enSpeaicalSkillState switch
        {
            enSPECAILSKILLSTATE.KNOCKBACK or enSPECAILSKILLSTATE.PULL => IsFixedBoss || Glide(),
            enSPECAILSKILLSTATE.CHANGEPOSITION => (m_pSpecialSkillData.spectialDelayTime += Clock.Delta) >= GameRule.fActionTimeDelay,
            _ => false,
        };
        if (isOver) EndSpecialSkill();
    }

    /// <summary>Commits a forced move to the grid.</summary>
    public void EndSpecialSkill()
    {
        var (state, other, cell, onEnd) = (m_enSpeaicalSkillState, m_pSpecialSkillData.targetCreature, ForcedCell, OnEndCratureActionEvent);

        // Cleared before the callback, which may start the next move.
        m_pSpecialSkillData.Reset();
        m_pSpecialSkillData.ResetPosition();
        m_enSpeaicalSkillState = enSPECAILSKILLSTATE.NONE;
        if (state == enSPECAILSKILLSTATE.NONE) return;

        other?.SetGrid(GridX, GridY, onEnd);
        SetGrid(cell.x, cell.y, onEnd);
    }

    protected void SetUpFacing(float degree)
    {
        m_ToChangeDir = baseGameObject.Forward.Direction() with { Y = 0 };
        Angle = m_fTargetAngle = degree;
    }

    /// <summary>Where a forced move ends. A fixed boss can't be pushed, and neither can a unit for which no cell was found.</summary>
    private Position2 ForcedCell =>
        IsPrearrangedForciblyMove && (!IsFixedBoss || m_enSpeaicalSkillState == enSPECAILSKILLSTATE.CHANGEPOSITION)
            ? ForciblyMoveTile
            : new(GridX, GridY);

    private Vector3 GlideGoal => CellPosition(ForcedCell.x, ForcedCell.y) with { Y = baseGameObject.Position.Y };

    private float FacingToward(Vector3 point) =>
        CMath.ContAngle(m_ToChangeDir, (point - CellPosition(GridX, GridY)).Direction(), m_fTargetAngle);

    /// <summary>Turns the shorter way round, by a fixed share of what is left in each frame.</summary>
    private void TurnTowardFacing()
    {
        var left = Maths.Repeat(m_fTargetAngle - Angle, 360);
        Angle += (left > 180 ? left - 360 : left) * GameRule.RotatationSpeed;
        if (m_MeshRenderParentGO != null) m_MeshRenderParentGO.Euler = new(0, Angle, 0);
    }

    private void StepTo(CNODE node)
    {
        var (from, to) = (CellPosition(GridX, GridY), CellPosition(node.x, node.y));
        m_fTargetAngle = Teleports && !IsPlayer ? -FacingToward(to) : FacingToward(to);

        var step = new CAnimationEventCreaturePos(new(from.X, from.Z), new(to.X, to.Z), CAnimationEventBase.enAnimationType.enANITYPE_SIN,
            baseGameObject, GameRule.WalkSpeed);
        step.SetAnimateDoneDelegate(OnDelegateMoveDone);
        CAnimationEventManager.Instance.AddEvent(step);
    }

    private void FinishWalk()
    {
        SetChangeAnimation(enCreatureAnimationType.STAND, false);
        ShowVfxMark(true);
        pInGameBase.CreatureMoveDone();
    }

    private void BeginForcedMove(enSPECAILSKILLSTATE kind, DelegateOnceEventDone? onEnd)
    {
        m_pSpecialSkillData.Reset();
        m_enSpeaicalSkillState = kind;
        OnEndCratureActionEvent = onEnd;
    }

    /// <summary>Shows the unit on a cell that isn't yet its own.</summary>
    private void AppearOn(int x, int y)
    {
        baseGameObject.Position = CellPosition(x, y);
        PlayParticle(enCommonParticle.SUMMON_START);
        SetSortingOrder(x, y);
    }

    /// <summary>Slides on, the faster the longer the push. True on arrival.</summary>
    private bool Glide()
    {
        var (move, goal) = (m_pSpecialSkillData, GlideGoal);
        move.spectialDelayTime += Clock.Delta * move.distanceForcibly * GlideRate;
        baseGameObject.Position = Maths.Lerp(baseGameObject.Position, goal, move.spectialDelayTime);
        return Vector3.Distance(baseGameObject.Position, goal) <= ArrivalDistance;
    }
}
