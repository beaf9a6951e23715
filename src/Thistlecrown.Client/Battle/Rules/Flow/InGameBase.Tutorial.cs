/*
 * Drives the scripted battle as a chain of steps held by the tutorial manager, each paired with a
 * permitted touch action. SetStartTurnTutorialTouch moves the chain on when a turn starts, and
 * AdvanceAfterGoal when the player places a goal. In between, IsTutorialTouch sends a touch to the
 * handler for the permitted action, which carries it out or shows a hint. Step and permitted
 * action must agree, or touches reach a handler that does not fit the step. From EndBattleTutorial
 * on, IsTutorialTouch declines touches.
 */
using static Thistlecrown.Client.enBattleTutorialStep;
using static Thistlecrown.Client.enTouchActionInGamePlay;

namespace Thistlecrown.Client;

// The scripted first battle: one touch action at a time, and a hint for anything else.
public partial class InGameBase
{
    private const string FirstWalkTile = "5_2_37";
    private const string SkillLessonTile = "6_1_43";
    private const string TutorialOpener = "PLAYER_2";
    private const string TutorialHero = "PLAYER_0";

    private static Tutorial TutorialManager => GameSceneManager.Instance.TutorialManager;

    private static enBattleTutorialStep TutorialStep => TutorialManager.enBattleStep;

    /// <summary>The scripted battle, or one of the guided stages that follow it.</summary>
    public bool IsTutorialStage => TutorialManager.IsTutorialStage();

    /// <summary>
    /// Lifts the round limit in SetNextTurn.
    /// </summary>
    private bool IsGuidedStage => TutorialManager.IsTutorialStageState();

    private bool IsTutorialBattle => ContentType == _enContentsType.TutorialStage;

    public void SetStartTurnTutorialTouch()
    {
        // Steps guarded by this flag wait for a player's unit: if an opponent's turn starts during
        // EndMove, no case matches, and the step and the permitted touch stay as they are.
        var isPlayersTurn = CurrentCreature is { } creature && IsPlayers(creature);
        switch (TutorialStep)
        {
            case EndBattleTutorial: AllowMoveAndTarget(); break;
            case TutorialStart: Advance(StartMove, TUTO_MOVE); break;
            case EndMove when isPlayersTurn: Advance(IntroAttack_1, TUTO_ATTACK); break;
            case IntroAttack_1 when isPlayersTurn: Advance(IntroAttack_2, TUTO_ATTACK); break;
            case IntroAttack_2 when isPlayersTurn: Advance(IntroAttack_3, TUTO_SKILL_BUTTON); break;
            case AttackSkillTarget when isPlayersTurn: Advance(MoveAttack_0, TUTO_MOVE); break;
            // The last scripted turn: ordinary move and target touches open, and the script is
            // marked as finished.
            case MoveAttack_0_2 when isPlayersTurn:
                AllowMoveAndTarget();
                TutorialManager.SetBattleTutorialState(EndBattleTutorial);
                _InputController?.ChangeBattleMode();
                break;
        }
    }

    public void ResetTouchAction() => AllowTouch(TUTO_MOVE);

    public void TouchSelectTutorial(SceneObject? touched)
    {
        if (touched != null && AcceptsTouch) IsTutorialTouch(touched);
    }

    /// <summary>
    /// Returns true whenever the script is running, even if the touch only raised a hint or matched
    /// no action. The result tells who owns the touch, not whether it worked.
    /// </summary>
    public bool IsTutorialTouch(SceneObject touched)
    {
        // Steps are compared by their order in the enum, so one placed after EndBattleTutorial
        // would count as finished.
        if (!IsTutorialBattle || TutorialStep >= EndBattleTutorial) return false;

        if (IsAllowed(TUTO_MOVE)) TutorialTileTouchMove(touched);
        else if (IsAllowed(TUTO_ATTACK)) TutorialSelectTouchTargetCreature(touched);
        else if (IsAllowed(TUTO_SKILL_BUTTON)) ShowMessage(GeneralText.PushSkillButton);
        else if (IsAllowed(TUTO_SKILL_SELECT_TARGET) && TutorialStep == AttackSkillTarget) TutorialSelectSkillTarget(touched);
        else if (IsAllowed(TUTO_SKILL_ATTACK)) TutorialAttackSelectedTarget(touched);
        return true;
    }

    public bool TutorialTileTouchMove(SceneObject? tile)
    {
        if (tile == null || CurrentCreature is not { } creature) return false;

        SoundManager.Instance.PlayFX(enSoundFXUI.UI_BATTLE_CREATURE_CLICK);
        // A wrong tile also returns true, since the touch has been answered with a hint; false is
        // left for a missing tile or creature.
        if (!IsScriptedTile(tile.Name))
        {
            ShowMessage(GeneralText.WrongTile);
            return true;
        }

        DropChosenTarget();
        var answer = GridManager.FindEnableMoveToTile(tile, creature);
        // A walk takes two touches, one to place the goal and one to confirm it. In the first
        // lesson, StartMove accepts a tile whose name contains TargetPosStr; placing the goal sets
        // EndMove, and the confirming touch must then be on exactly 5_2_37.
        if (answer == MoveTap.GoalPlaced)
        {
            PreviewGoal(creature);
            AdvanceAfterGoal();
        }
        else if (answer == MoveTap.Confirmed)
        {
            WalkToGoal();
            TutorialManager.OffTargetMark();
        }
        return true;
    }

    public bool TutorialSelectTouchTargetCreature(SceneObject? tile)
    {
        SoundManager.Instance.PlayFX(enSoundFXBattle.CREATURE_CLICK);
        return TutorialSelectSkillTarget(tile);
    }

    public bool TutorialSelectSkillTarget(SceneObject? tile)
    {
        if (pBattleManager.GetTargetCreature(tile) is not { } target || !TutorialManager.IsTargetTouch(target.baseGameObject.Name))
        {
            TutorialTouchMeesage();
            return false;
        }
        // The skill may still refuse a target the script expects; no hint is shown here then, and
        // the target mark stays.
        if (!SetTouchTargetUsingSkill(target)) return false;

        TutorialManager.OffTargetMark();
        return true;
    }

    public bool TutorialAttackSelectedTarget(SceneObject? tile)
    {
        var isChosen = pBattleManager.GetTargetCreature(tile) is { } target && target == selectTargetCreature;
        // PreCalculateUseSkill runs only when the touch hit the target chosen earlier, because ||
        // stops at the first true side.
        if (!isChosen || PreCalculateUseSkill(selectTargetCreature, enCountAttackState.Enable) != enBattleAttackState.Attack)
        {
            TutorialTouchMeesage();
            return false;
        }

        selectTargetCreature = null;
        TutorialManager.OffTargetMark();
        return true;
    }

    /// <summary>
    /// Steps not named here give no hint.
    /// </summary>
    public void TutorialTouchMeesage()
    {
        if (TutorialStep is IntroAttack_1 or EndPushSkillButton or AttackSkillTarget or MoveAttack_0_2)
            ShowMessage(GeneralText.PickMarkedTarget);
        else if (TutorialStep == IntroAttack_2) ShowMessage(GeneralText.AttackTarget);
    }

    public bool PushTutorialSkillButton(enCreatureSkillType slot)
    {
        if (!IsEnableSkillButton(slot) || CurrentCreature is not { } creature) return false;

        ChooseSkill(slot, true);
        // With a goal placed, the reach is shown from there. Otherwise it is shown from the unit's
        // own cell, which gets the goal mark if the range call succeeds.
        if (GridManager.IsGoalMarkVisiable)
        {
            ShowReachFromGoal(true);
        }
        else if (ShowSkillRangeWithTargetAtPosition(creature.GridX, creature.GridY, slot, true))
        {
            GridManager.SetGoalMarkVisible(creature.GridX, creature.GridY, true);
        }
        TutorialManager.OffUIMark();
        return true;
    }

    /// <summary>
    /// The answer is not read: whatever it holds, the screen is covered and OnEndScreenOver then
    /// leaves for the main menu.
    /// </summary>
    public void OnTutorialDirecting(object answer) =>
        ScreenCover.GetScreenCover().StartCover(OnEndScreenOver, Anchor, IsShowLoadinMark: false, ScreenCover.DefaultStep);

    public void OnEndScreenOver() => GameExit();

    /// <summary>
    /// Steps without a rule of their own accept any tile.
    /// </summary>
    private static bool IsScriptedTile(string name) => TutorialStep switch
    {
        StartMove or MoveAttack_0_1 => name.Contains(TutorialManager.TargetPosStr),
        EndMove => name == FirstWalkTile,
        EndPushSkillButton => name == SkillLessonTile,
        _ => true,
    };

    private void BeginTutorial()
    {
        TutorialManager.InitBattleTutorial(GridManager, BattleUI);
        TutorialManager.SetBattleTutorialState(TutorialStart);
    }

    private void Advance(enBattleTutorialStep step, enTouchActionInGamePlay action)
    {
        AllowTouch(action);
        TutorialManager.SetBattleTutorialState(step);
    }

    /// <summary>
    /// StartMove changes only the step, as TUTO_MOVE must stay permitted for the confirming touch.
    /// The other two steps also switch the permitted action, so the next touch picks a target
    /// instead of confirming a walk.
    /// </summary>
    private void AdvanceAfterGoal()
    {
        switch (TutorialStep)
        {
            case StartMove: TutorialManager.SetBattleTutorialState(EndMove); break;
            case MoveAttack_0_1: Advance(MoveAttack_0_2, TUTO_ATTACK); break;
            case EndPushSkillButton:
                TutorialManager.OffTargetMark();
                Advance(AttackSkillTarget, TUTO_SKILL_SELECT_TARGET);
                break;
        }
    }

    /// <summary>
    /// When PLAYER_2 starts its turn in round 1, the camera goes to PLAYER_0 instead. If that unit
    /// is not found, the camera keeps to the one whose turn it is.
    /// </summary>
    private CCreatureBase CameraSubjectFor(CCreatureBase creature) =>
        IsTutorialBattle && RoundCount == 1 && creature.baseGameObject.Name == TutorialOpener
            ? spawnManager.FindCreatureUsingName(TutorialHero, true) ?? creature
            : creature;

    private void ReportTutorialBattle() => TutorialManager.SendTutorial(_enTutorialLevel.Tutorial_1, OnTutorialDirecting);
}
