namespace Thistlecrown.Client;

// Facing and walking.
public partial class CCreatureBase
{
    private CParticleObject? AttatchMoveEffect;

    /// <summary>The direction to the left or right of which a goal lies.</summary>
    private Vector3 m_ToChangeDir;

    /// <summary>The cell that the unit is walking to; null when it isn't walking.</summary>
    private CNODE? m_pPath;

    private KeptTurn<float> facingShown;

    /// <summary>The yaw that the model has now.</summary>
    public float Angle { get; private set; }

    /// <summary>The yaw that the model is turning to.</summary>
    public float m_fTargetAngle { get; private set; }

    public bool isMoveStatusChangeStart { get; private set; }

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

    protected void SetUpFacing(float degree)
    {
        m_ToChangeDir = baseGameObject.Forward.Direction() with { Y = 0 };
        Angle = m_fTargetAngle = degree;
    }

    private float FacingToward(Vector3 point) =>
        CMath.ContAngle(m_ToChangeDir, (point - CellPosition(GridX, GridY)).Direction(), m_fTargetAngle);

    /// <summary>Turns the shorter way round, by a fixed share of what is left in each frame.</summary>
    private void TurnTowardFacing()
    {
        var left = Maths.Wrap(m_fTargetAngle - Angle, 360);
        Angle += (left > 180 ? left - 360 : left) * GameRule.RotatationSpeed;
        if (m_MeshRenderParentGO == null || facingShown.Holds(m_MeshRenderParentGO, Angle)) return;

        m_MeshRenderParentGO.Euler = new(0, Angle, 0);
        facingShown = new(m_MeshRenderParentGO, Angle);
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
}
