using static Thistlecrown.Client.enCreatureSkillType;

namespace Thistlecrown.Client;

// What a creature does with its turn: walking, aiming and using a skill.
public partial class InGameBase
{
    /// <summary>As both coordinates of a target search: from every cell that the creature can reach.</summary>
    private const int AnyCell = -1;

    private const float ActionEndDelay = 0.03f;

    protected bool _IsAttack;
    protected bool _IsCurrentMoving;

    /// <summary>The chosen skill has a target from where the creature stands or is about to stand.</summary>
    protected bool _IsEnableUsingSkill;

    /// <summary>Finds and marks the targets of a skill.</summary>
    public bool StartCollectingTargetUsingSkill(enCreatureSkillType slot, int x, int y)
    {
        if (slot == enCSkill_NONE || SelectCreature.CurrentSkill == null || CurrentCreature is not { } creature) return false;

        return creature.MoveRange == 0
            ? CollectTargetUsingSkill(creature.GridX, creature.GridY, slot, true)
            : CollectTargetUsingSkill(x, y, slot, true);
    }

    public bool CollectTargetUsingSkill(int x, int y, enCreatureSkillType slot, bool showMarks)
    {
        if (CurrentCreature is not { } creature || creature.GetSkill(slot) is not { } skill) return false;
        if (!pBattleManager.FindTargetCreauture(creature, skill, x, y)) return false;

        if (showMarks) pBattleManager.SetMarkGatheringTarget(creature, skill.SkillTable.m_enSkillTargetType);
        return true;
    }

    /// <summary>Walks to the cell. On the creature's own cell it attacks the chosen target, or ends the turn without one.</summary>
    public virtual void SetCreatureMoveWithAttack(int x, int y)
    {
        if (CurrentCreature is not { } creature) return;

        SetCreaturePositionLandGrid(creature, enGridProperty.NONE);
        SetGameSceneState(enInGameState.CREATURE_START);
        AllowTouch();
        if (x != creature.GridX || y != creature.GridY) Walk(creature, x, y);
        else if (selectTargetCreature is { } target) Attack(creature, target);
        else FinishAction();
    }

    /// <summary>Aims the skill from a cell at the target, shows its pattern and gathers the units in it.</summary>
    public void SetFindCreatureInSkillRange(CCreatureBase owner, CCreatureBase target, CCreatureSkill? skill, int x, int y)
    {
        if (skill == null) return;

        var cells = skill.GetAttackSkillRange(x, y, target.GridX, target.GridY);
        GridManager.SetVisiableSkillTile(cells, skill);
        pBattleManager.SetUseSkillGatherinTargets(cells, owner, skill, target);
    }

    public virtual enBattleAttackState PreCalculateUseSkill(CCreatureBase? target, enCountAttackState counter) =>
        UseSkill(slot => pBattleManager.PreCalculateSkill(CurrentCreature, target, pBattleManager.TargetCreatureList, slot, counter));

    /// <summary>Uses a skill that needs no chosen target.</summary>
    public virtual enBattleAttackState PreCalculateUseSkill(enCountAttackState counter) =>
        UseSkill(slot => pBattleManager.PreCalculateSkillFixedCreature(CurrentCreature, pBattleManager.TargetCreatureList, slot, counter));

    public void AttackSkillRange(CCreatureBase? owner, CCreatureSkill? skill)
    {
        GridManager.SetSkillGridParent(true);
        if (PreCalculateUseSkill(enCountAttackState.None) == enBattleAttackState.Pass) FinishAction();
    }

    /// <summary>A walk has been ordered.</summary>
    public void CreatureMoveSuccess()
    {
        AllowTouch();
        if (CurrentCreature is { } creature) GridManager.SetMoveGridMapVisible(creature.GridX, creature.GridY, true);
    }

    public virtual void CreatureMoveDone()
    {
        if (IsHalted || CurrentCreature is not { } creature) return;

        _IsCurrentMoving = false;
        IsCreatureMoveCompleted = true;
        GridManager.SetMoveGridParent(false);
        if (selectTargetCreature is { } target) AimFromOwnCell(creature, target);
        creature.SetGrid(creature.GridX, creature.GridY, OnCompletedMoveDoneEvent);
    }

    /// <summary>The creature has settled on the cell that it walked to.</summary>
    public virtual void OnCompletedMoveDoneEvent()
    {
        if (IsGameEnd || CurrentCreature is not { } creature) return;

        if (creature.IsDead)
        {
            EndTurnEvent(false);
            return;
        }

        OccupyCell(creature);
        GridManager.ResetHidePathMark();
        GridManager.SetMoveGridMapVisible(creature.GridX, creature.GridY, false);
        if (_enExtraAction == enExtraAction.EXTRAMOVE) FinishAction();
        else ActAfterWalk(creature);
    }

    /// <summary>The skill, and any counterattack, has played out.</summary>
    public void CreatureExtraAction()
    {
        Main3DCamera.SetAttackEventEnd();
        if (!IsHalted) After(ActionEndDelay, OnOnceActionCreature);
    }

    /// <summary>Ends the turn, unless the creature's passive skill gives it something more to do.</summary>
    public void OnOnceActionCreature()
    {
        if (!OfferExtraAction()) FinishAction();
    }

    protected void FinishAction()
    {
        if (IsHalted) return;

        _IsAttack = false;
        _enExtraAction = enExtraAction.NONE;
        EndTurnEvent(false);
    }

    private void Walk(CCreatureBase creature, int x, int y)
    {
        _IsAIAutoDone = true;
        if (GridManager.GetMoveStart(creature.GridX, creature.GridY, x, y) is not { } path)
        {
            // Without a path no walk would ever report its end.
            FinishAction();
            return;
        }

        _IsCurrentMoving = true;
        creature.MoveStart(path);
    }

    private void Attack(CCreatureBase creature, CCreatureBase target)
    {
        AimFromOwnCell(creature, target);
        var counter = _enExtraAction == enExtraAction.EXTRAATTACK ? enCountAttackState.None : enCountAttackState.Enable;
        if (PreCalculateUseSkill(target, counter) == enBattleAttackState.Pass) FinishAction();
    }

    private void AimFromOwnCell(CCreatureBase creature, CCreatureBase target) =>
        SetFindCreatureInSkillRange(creature, target, SelectCreature.CurrentSkill, creature.GridX, creature.GridY);

    private enBattleAttackState UseSkill(Func<enCreatureSkillType, bool> preCalculate)
    {
        if (IsHalted) return enBattleAttackState.None;

        _enExtraAction = enExtraAction.USEATTACKSKILL;
        _IsAttack = true;
        AllowTouch();
        GridManager.SetSkillGridParent(true);
        if (!preCalculate(SelectCreature.currentSkillType)) return enBattleAttackState.Pass;

        pBattleManager.SkillAction();
        SetGameSceneState(enInGameState.CREATURE_USESKILL);
        selectTargetCreature = null;
        return enBattleAttackState.Attack;
    }

    private void ActAfterWalk(CCreatureBase creature)
    {
        if (selectTargetCreature == null && IsAutoPlay)
        {
            pBattleManager.SetAIStartCreature(SelectCreature, enCreatureAIState.FINDTARGET);
            // The search may have gone on to attack, or ended the turn, by itself.
            if (_IsAttack || _IsEndTurn) return;
        }

        if (selectTargetCreature != null) SetCreatureMoveWithAttack(creature.GridX, creature.GridY);
        else if (IsComputerPlayed(creature) || creature.IsAbnormalStatusNotControll) OnNextTurnPassCreatureEvent();
        else AskForTarget(creature);
    }

    protected void AskForTarget(CCreatureBase creature)
    {
        if (!_IsEnableUsingSkill)
        {
            var otherSlot = SelectCreature.currentSkillType == enCSkill_SKILL_0 ? enCSkill_SKILL_1 : enCSkill_SKILL_0;
            _IsEnableUsingSkill = CollectTargetUsingSkill(creature.GridX, creature.GridY, otherSlot, false);
            if (!_IsEnableUsingSkill)
            {
                EndTurnEvent(false);
                return;
            }
            ShowMessage(GeneralText.PickTarget);
        }

        if (!IsAutoPlay) _IsAIAutoDone = false;
        AllowTouch(enTouchActionInGamePlay.SELECTTARGETCREATURE);
    }
}
