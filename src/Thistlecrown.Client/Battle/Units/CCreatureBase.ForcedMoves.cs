namespace Thistlecrown.Client;

// Being pushed, pulled or swapped by a skill.
public partial class CCreatureBase
{
    /// <summary>A pushed unit this near to its cell has arrived.</summary>
    private const float ArrivalDistance = 0.01f;

    /// <summary>What a second adds to the progress of a push, for each unit of its length.</summary>
    private const float GlideRate = GameRule.fActionTimeDelay - 0.1f;

    private readonly SpecialSkillData m_pSpecialSkillData = new();
    private DelegateOnceEventDone? OnEndCratureActionEvent;

    public enSPECAILSKILLSTATE m_enSpeaicalSkillState { get; private set; }

    /// <summary>The cell that has been set aside for a coming forced move.</summary>
    public Position2 ForciblyMoveTile => m_pSpecialSkillData.forciblyMoveTile;

    public bool IsPrearrangedForciblyMove => ForciblyMoveTile.IsEnable;

    /// <summary>Where a forced move ends. A fixed boss can't be pushed, and neither can a unit for which no cell was found.</summary>
    private Position2 ForcedCell =>
        IsPrearrangedForciblyMove && (!IsFixedBoss || m_enSpeaicalSkillState == enSPECAILSKILLSTATE.CHANGEPOSITION)
            ? ForciblyMoveTile
            : new(GridX, GridY);

    private Vector3 GlideGoal => CellPosition(ForcedCell.x, ForcedCell.y) with { Y = baseGameObject.Position.Y };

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
