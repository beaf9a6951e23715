/*
 * Runs the loop of rounds and creature turns. SetNextTurn opens a round banner, whose callback
 * leads through EndTurnEvent(true) to OnNextRound. A creature's end goes through
 * EndTurnEvent(false) to OnNextTurnCreature, which asks the spawn manager for the next unit and
 * opens a new round when there is none. The steps are chained by timed callbacks, so they test
 * IsGameEnd again in case the battle was decided during the wait. _IsEndTurn is held from
 * EndTurnEvent until the next step clears it.
 */
namespace Thistlecrown.Client;

// Rounds, and the start and end of a creature's turn.
public partial class InGameBase
{
    private const float EndTurnDelay = 0.5f;
    /// <summary>
    /// In seconds. A round that respawned creatures waits both delays, 1 + 0.5 = 1.5, between the
    /// end of the banner and OnNextRound.
    /// </summary>
    private const float RespawnDelay = 1f;

    protected enRoundType _enRoundType;
    protected enExtraAction _enExtraAction;
    protected bool _IsEndTurn;
    protected bool _IsAIAutoDone;

    /// <summary>The creature whose end of turn was processed last. One that keeps the turn is processed only once.</summary>
    private CCreatureBase? CompareEndTurnCreature;

    public void SetNextTurn(enRoundType phase)
    {
        if (IsGameEnd) return;

        _enRoundType = phase;
        if (phase == enRoundType.NONE) return;

        if (phase is enRoundType.ROUNDINIT or enRoundType.ROUNDCOUNT)
        {
            RoundCount++;
            OnUIStartRoundEvent?.Invoke(RoundCount);
        }
        // The count has already gone up here: with a MaxRound of 10, the tenth round still plays,
        // and the call that makes it 11 loses the battle. Guided stages have no such limit.
        if (RoundCount > MaxRound && !IsGuidedStage)
        {
            SetGameResult(enGameResultState.LOSE);
            return;
        }

        BattleUI.ShowBottomButtonState(UIBottomButtonState.Turn);
        BattleUI.OpenTurnUI(RoundCount, (int)phase, ended => OnCompletedNextTurnEvent((enRoundType)ended));
    }

    /// <summary>The round banner has gone.</summary>
    public virtual void OnCompletedNextTurnEvent(enRoundType nextTurnIndex)
    {
        if (IsGameEnd || nextTurnIndex is not (enRoundType.ROUNDINIT or enRoundType.ROUNDCOUNT)) return;

        // Respawns are asked for on ROUNDCOUNT alone; for ROUNDINIT the && skips the call.
        var hasRespawned = nextTurnIndex == enRoundType.ROUNDCOUNT && spawnManager.ReSpawnCreatures(RoundCount);
        if (hasRespawned) After(RespawnDelay, OnEndTurnAfterRespawnEvent);
        else EndTurnEvent(true);
    }

    public void OnEndTurnAfterRespawnEvent() => EndTurnEvent(true);

    public virtual void EndTurnEvent(bool IsNextRound)
    {
        // A second request while one is pending is dropped, so one turn cannot schedule two
        // successors.
        if (IsGameEnd || _IsEndTurn) return;

        AllowTouch();
        _IsEndTurn = true;
        ResetTurnGridState();
        After(EndTurnDelay, IsNextRound ? OnNextRound : OnNextTurnCreature);
    }

    public void ResetTurnGridState()
    {
        // After the last creature of a round has ended, the banner's EndTurnEvent(true) comes here
        // with the same CurrentCreature. The comparison keeps spawnManager.EndTurn from running
        // for it a second time.
        if (CurrentCreature is { } creature && creature != CompareEndTurnCreature)
        {
            CompareEndTurnCreature = creature;
            OccupyCell(creature);
            SetGameSceneState(enInGameState.CREATURE_END);
        }
        GridManager.SetGoalMark(false, enGridProperty.NONE);
    }

    public void OnNextRound()
    {
        if (IsGameEnd) return;

        OnUIDirectingRoundEvent?.Invoke(RoundCount);
        // Cleared before the spawn manager moves on, because a turn that starts inside that call
        // must be able to end.
        _IsEndTurn = false;
        spawnManager.NextRound();
    }

    public void OnNextTurnCreature()
    {
        if (IsGameEnd) return;

        _IsEndTurn = false;
        var next = spawnManager.SetNextCreatureIndex(CurrentCreature);
        // False means that no creature took the turn, so the round is over and ROUNDCOUNT opens
        // the next one.
        if (!spawnManager.NextTurnCreature(next)) SetNextTurn(enRoundType.ROUNDCOUNT);
    }

    /// <summary>Whether a unit keeps its mark of an earned extra turn when its turn starts, as in a battle whose turns a server
    /// deals.</summary>
    protected virtual bool KeepsMoreTurnMark => false;

    /// <summary>
    /// Hands the turn to the creature. With null it still resets the action state, clears the marks
    /// and deselects the previous unit, then stops without starting a turn.
    /// </summary>
    public virtual void CreatureStartTurn(CCreatureBase? creature)
    {
        if (IsHalted) return;

        ResetActionState();
        AllCreatureInActivationMark();
        creature?.ExecuteEventMessage();
        // CurrentCreature is still the previous unit here, and must lose its selection before
        // SetCreatureWithSkill replaces it.
        CurrentCreature?.SetSelect(false);
        if (creature == null) return;

        if (!KeepsMoreTurnMark) creature.IsMoreTurnSkill = false;
        SelectCreature.SetCreatureWithSkill(creature, enCreatureSkillType.enCSkill_SKILL_0);
        BattleUI.ShowBottomButtonState(IsPlayers(creature) && IsAutoPlay ? UIBottomButtonState.AutoPlay : UIBottomButtonState.Turn);
        spawnManager.UpdateTurnAnohterCreature(creature.SpawnIndex);
        spawnManager.StartTurn(creature.SpawnIndex, creature.CreatureTypeOfUser);
        creature.SetSelect(true);
        BattleUI.ChangeCreatureIcon(creature, spawnManager.GetNextCreuate(1), spawnManager.GetNextCreuate(2));
        Main3DCamera.StartTurn(CameraSubjectFor(creature));
        ShowTurnButtons(creature);

        // False means that nothing holds the turn back, and it goes on at once. Otherwise the
        // effect has been given both callbacks, one to pass the turn and one to start it, and the
        // turn waits for one of them.
        if (!creature.UpdateStartTurnEffect(OnNextTurnPassCreatureEvent, OnStartTurnCurrentCreature)) OnStartTurnCurrentCreature();
    }

    public void OnNextTurnPassCreatureEvent()
    {
        if (IsGameEnd) return;

        AllowTouch();
        SetGameSceneState(enInGameState.NEXT_CREATURE);
        EndTurnEvent(false);
    }

    public virtual void OnStartTurnCurrentCreature()
    {
        if (IsGameEnd || CurrentCreature is not { } creature) return;

        // A unit whose state makes it pass gives up the turn before its move grid is drawn or
        // touches are opened.
        if (creature.IsAbNormalStatePassNextCreature)
        {
            OnNextTurnPassCreatureEvent();
            return;
        }

        ReDrawMoveGrid(creature);
        if (IsTutorialBattle) SetStartTurnTutorialTouch();
        else AllowMoveAndTarget();

        StartCollectingTargetUsingSkill(enCreatureSkillType.enCSkill_SKILL_0, AnyCell, AnyCell);
        GridManager.SetSkillGridParent(IsPlayers(creature));
        // The computer also plays a player's unit that is out of control, even with automatic play
        // off.
        if (creature.IsAbnormalStatusNotControll || IsComputerPlayed(creature)) StartCreatureAI();
    }

    public void AllCreatureInActivationMark()
    {
        spawnManager.HideCreatureMark();
        pBattleManager.ClearTargetCreatureWithMark();
        GridManager.UpdateGridWithStartTurn();
        GridManager.AllGridActive(false);
    }

    public void ReDrawMoveGrid(CCreatureBase creature)
    {
        GridManager.ResetHidePathMark();
        GridManager.SetMoveGridParent(true);
        GridManager.SetDrawMoveTile(creature);
    }

    public void StartCreatureAI()
    {
        // ResetActionState clears this flag when a turn starts. Until then PushAutoButton cannot
        // start a second AI run in a turn the computer already plays.
        if (_IsAIAutoDone) return;

        _IsAIAutoDone = true;
        // ENABLECONTROL is the value each turn starts with and gives the AI its normal turn. The
        // two extra actions have AI states of their own, and any other value starts nothing.
        enCreatureAIState? state = _enExtraAction switch
        {
            enExtraAction.ENABLECONTROL => enCreatureAIState.NORMAL,
            enExtraAction.EXTRAMOVE => enCreatureAIState.ONLYMOVE,
            enExtraAction.EXTRAATTACK => enCreatureAIState.EXTRAATTACK,
            _ => null,
        };
        if (state != null) pBattleManager.SetAIStartCreature(SelectCreature, state.Value);
    }

    /// <summary>Lets the computer finish a turn that waits for the player. Any other turn finds automatic play on by itself.</summary>
    public void PushAutoButton()
    {
        if (CurrentCreature is not { } creature || !IsPlayers(creature)) return;

        GridManager.ResetHidePathMark();
        if (IsWaitingForPlayer) StartCreatureAI();
    }

    private static bool IsComputerPlayed(CCreatureBase creature) => !IsPlayers(creature) || IsAutoPlay;

    protected void OccupyCell(CCreatureBase creature) =>
        SetCreaturePositionLandGrid(creature, IsPlayers(creature) ? enGridProperty.CREAUTRE_PLAYER : enGridProperty.CREATURE_OPPONENT);

    /// <summary>
    /// Wipes what the previous turn left behind. CreatureStartTurn calls this before anything else,
    /// so the new turn begins with no chosen target, no extra action and the AI not yet started.
    /// </summary>
    private void ResetActionState()
    {
        _longTabInfo.Init();
        IsLongTab = false;
        _IsEnableUsingSkill = false;
        _IsCurrentMoving = false;
        _IsAIAutoDone = false;
        IsCreatureMoveCompleted = false;
        _IsPushSkillButton = false;
        hasHadExtraAction = false;
        selectTargetCreature = null;
        _enExtraAction = enExtraAction.ENABLECONTROL;
        SetGameSceneState(enInGameState.CREATURE_READY);
    }

    /// <summary>
    /// Settles the bottom buttons, replacing the state CreatureStartTurn showed a moment before.
    /// The side is tested first, so an opponent in an abnormal state still shows as an enemy turn.
    /// </summary>
    private void ShowTurnButtons(CCreatureBase creature)
    {
        if (!IsPlayers(creature))
        {
            BattleUI.ShowBottomButtonState(UIBottomButtonState.EnemyTurn);
        }
        else if (creature.IsAbNormalStatePassNextCreature || creature.IsAbnormalStatusNotControll)
        {
            BattleUI.ShowBottomButtonState(UIBottomButtonState.AbnormalState);
        }
        else
        {
            BattleUI.ShowBottomButtonState(IsAutoPlay ? UIBottomButtonState.AutoPlay : UIBottomButtonState.PlayerTurn);
            var special = creature.GetSkill(enCreatureSkillType.enCSkill_SKILL_1);
            BattleUI.SetUseSkillButton(EnumSkillIndex.Skill_1, special, creature.CreatureTable);
        }
    }
}
