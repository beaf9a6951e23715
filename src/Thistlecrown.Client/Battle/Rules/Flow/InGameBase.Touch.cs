/*
 * Turns touches into moves, attacks and range marks for CurrentCreature. A tap enters by
 * TouchSelectBattle, and HandleTap tries the actions whose bits AllowTouch has set; a tap that
 * nothing takes redraws the marks. A hold enters by HoldOnField, which previews the chosen skill
 * or shows a unit's details, and its release is handled by EndLongTabSelectedGameObject and
 * LetGoOfField. The skill button changes the chosen skill and marks its targets afresh. They share
 * the goal mark, selectTargetCreature and IsCreatureMoveCompleted, which decide whether reach is
 * measured from the goal, the creature's cell or any cell.
 */
using static Thistlecrown.Client.enTouchActionInGamePlay;

namespace Thistlecrown.Client;

// What taps, long presses and the skill button do during the player's turn.
public partial class InGameBase
{
    private readonly LongTabCreatureInfo _longTabInfo = new();

    /// <summary>The allowed touch actions, one bit each.</summary>
    protected int _iTouchActionPlay;

    /// <summary>
    /// True while the chosen skill came from the button; CancelSkillButton does nothing without it.
    /// </summary>
    protected bool _IsPushSkillButton;

    /// <summary>The battle goes on only when the player acts.</summary>
    public bool IsWaitingForPlayer => !IsGameEnd && _iTouchActionPlay != 0 && CurrentCreature is { } creature && IsPlayers(creature);

    /// <summary>
    /// Auto play shuts out taps and aiming, though IsWaitingForPlayer may still be true.
    /// </summary>
    private bool AcceptsTouch => IsWaitingForPlayer && !IsAutoPlay;

    /// <summary>Whether a held finger shows a unit's details, which its release closes without also tapping.</summary>
    public bool IsHoldingUnitDetails { get; private set; }

    public void TouchSelectBattle(SceneObject? touched)
    {
        if (!AcceptsTouch) return;
        if (touched != null && HandleTap(touched)) return;

        // A foe that the chosen skill can't reach from anywhere the unit may go is left alone; the message says so.
        if (UnitOn(touched) is { } foe && CurrentCreature is { } creature && foe.CreatureTypeOfUser != creature.CreatureTypeOfUser)
        {
            ShowMessage(GeneralText.FoeOutOfReach);
        }
        ResetCreatureState();
    }

    /// <summary>
    /// A finger held on the field: it aims the chosen skill at a unit in reach, and for any other unit (a friend, a foe out of reach,
    /// any unit while the player waits) it shows the unit's details, as holding its portrait in the turn order does.
    /// </summary>
    public void HoldOnField(SceneObject? tile, Vector2 start)
    {
        StartLongTabSelectedGameObject(tile, start);
        // IsLongTab is set when the call above found the unit in reach and began a preview, and
        // then the details stay closed.
        if (IsLongTab || IsGameEnd || UnitOn(tile) is not { } unit) return;

        IsHoldingUnitDetails = true;
        BattleUI.ShowUnitDetails(unit, true);
    }

    /// <summary>The finger that held the field lifts: the details that it opened close.</summary>
    public void LetGoOfField()
    {
        if (!IsHoldingUnitDetails) return;

        IsHoldingUnitDetails = false;
        BattleUI.ShowUnitDetails(null, false);
    }

    public void ResetCreatureState()
    {
        if (CurrentCreature == null) return;

        GridManager.ResetHidePathMark();
        // During the extra move no targets are marked, only the path is cleared.
        if (!IsAllowed(MORE_MOVETILE)) MarkReachableTargets();
    }

    /// <summary>
    /// Returns whether the tap was used. On false, HandleTap goes on to try the same tile as a
    /// target.
    /// </summary>
    public bool TouchTileToMove(SceneObject? tile)
    {
        if (tile == null || CurrentCreature is not { } creature) return false;

        SoundManager.Instance.PlayFX(enSoundFXUI.UI_BATTLE_CREATURE_CLICK);
        var answer = GridManager.FindEnableMoveToTile(tile, creature);
        // Confirmed starts the walk to the marked goal; GoalPlaced only shows the path and what
        // the skill would reach from there.
        if (answer == MoveTap.Confirmed) WalkToGoal();
        else if (answer == MoveTap.GoalPlaced) PreviewGoal(creature);
        return answer != MoveTap.Nothing;
    }

    /// <summary>
    /// Answers whether the slot's skill finds a target from the given cell, and keeps that answer
    /// in _IsEnableUsingSkill. The flag is lowered first, so a missing creature or skill leaves it
    /// false. With searchAgain a failed search marks the reachable targets instead, but the answer
    /// stays false.
    /// </summary>
    public bool ShowSkillRangeWithTargetAtPosition(int x, int y, enCreatureSkillType slot, bool searchAgain)
    {
        _IsEnableUsingSkill = false;
        if (CurrentCreature?.GetSkill(slot) is not { } skill) return false;

        if (CollectTargetUsingSkill(x, y, slot, true))
        {
            GridManager.SetVisiableSkillInRangeTile(skill, x, y);
            _IsEnableUsingSkill = true;
        }
        else if (searchAgain)
        {
            MarkReachableTargets();
        }
        return _IsEnableUsingSkill;
    }

    public bool SelectTouchTargetCreature(SceneObject? tile)
    {
        if (tile == null) return false;

        SoundManager.Instance.PlayFX(enSoundFXBattle.CREATURE_CLICK);
        return SelectCreature.CurrentSkill != null
            && pBattleManager.GetTargetCreature(tile) is { } target
            && SetTouchTargetUsingSkill(target);
    }

    public bool SetTouchTargetUsingSkill(CCreatureBase target)
    {
        if (CurrentCreature is not { } creature) return false;

        // With a goal marked, the skill has to reach from that goal; the targets are gathered
        // again from there, and finding none refuses the tap.
        if (GridManager.IsGoalMarkVisiable)
        {
            var goal = GridManager.GoalMarkPosition;
            if (!CollectTargetUsingSkill(goal.x, goal.y, SelectCreature.currentSkillType, false)) return false;
        }

        selectTargetCreature = target;
        // After the walk the creature attacks from where it stands; before it, from a tile that
        // brings the target into reach. If no such tile exists the choice is undone, yet the tap
        // still counts as used.
        if (IsCreatureMoveCompleted) SetCreatureMoveWithAttack(creature.GridX, creature.GridY);
        else if (FindTileToReach(target) is { } tile) SetCreatureMoveWithAttack(tile.m_iPosX, tile.m_iPosY);
        else selectTargetCreature = null;
        return true;
    }

    /// <summary>After the walk, a tap on the creature's own cell shows its reach again.</summary>
    public bool IsReDrawInRange(SceneObject? tile)
    {
        if (!IsCreatureMoveCompleted || CurrentCreature is not { } creature || CellOf(tile) is not { } cell) return false;

        // The comparison comes first, so a tap on another cell doesn't redraw the marks.
        return cell == creature.Cell && ShowSkillRangeWithTargetAtPosition(cell.x, cell.y, SelectCreature.currentSkillType, true);
    }

    public void TouchTileWhenOneMoreMove(SceneObject? tile)
    {
        if (tile == null || CurrentCreature is not { } creature) return;

        // The old target loses its mark before the extra move is planned, even if this tap then
        // places no goal.
        DropChosenTarget();
        var answer = GridManager.FindEnableMoveToTile(tile, creature);
        if (answer == MoveTap.Confirmed) WalkToGoal();
        else if (answer == MoveTap.GoalPlaced) ShowPathToGoal(creature);
    }

    /// <summary>Previews the chosen skill on the unit that stands on the pressed tile.</summary>
    public void StartLongTabSelectedGameObject(SceneObject? tile, Vector2 start)
    {
        // Cleared before the checks, so a press that is turned away leaves no earlier start point
        // behind.
        _longTabInfo.Init();
        // A preview replaces the gathered targets, which must not happen under an action that is using them.
        if (!AcceptsTouch || IsAllowed(MORE_MOVETILE) || CurrentCreature is not { } creature || UnitOn(tile) is not { } unit) return;

        // Reach is measured from the planned goal if there is one, otherwise from the creature's
        // own cell.
        var from = GridManager.IsGoalMarkVisiable ? GridManager.GoalMarkPosition : creature.Cell;
        if (!SelectCreature.IsInRangeTarget(from.x, from.y, unit))
        {
            // Another tile is sought only while the creature is free to choose one: a marked goal
            // or a finished walk fixes where it attacks from.
            if (GridManager.IsGoalMarkVisiable || IsCreatureMoveCompleted || FindTileToReach(unit) is not { } reach) return;

            from = reach.Cell;
            // The tile found is checked again before a path to it is shown.
            if (!SelectCreature.IsInRangeTarget(from.x, from.y, unit)) return;

            GridManager.SetVisiblePathMark(creature, from.x, from.y);
        }

        IsLongTab = true;
        _longTabInfo.SetInfo(start);
        SetFindCreatureInSkillRange(creature, unit, SelectCreature.CurrentSkill, from.x, from.y);
    }

    /// <summary>A press that ends where it began picks its target.</summary>
    public void EndLongTabSelectedGameObject(SceneObject? tile, Vector2 end)
    {
        IsLongTab = false;
        if (!AcceptsTouch) return;

        // The selection stands last because it acts on the target: it runs only for a unit under
        // the finger and a release close to the start.
        var isPick = UnitOn(tile) != null && _longTabInfo.IsNearDistanceAfterPosition(end) && SelectTouchTargetCreature(tile);
        if (!isPick) ResetSKillInRange();
    }

    /// <summary>
    /// Takes the preview away and marks the reach anew, from the goal if one is marked. Before the
    /// walk the movement grid comes back as well; after it all marks are hidden first.
    /// </summary>
    public void ResetSKillInRange()
    {
        _longTabInfo.Init();
        if (IsCreatureMoveCompleted)
        {
            GridManager.HideAllMark();
        }
        else
        {
            GridManager.SetMoveGridParent(true);
            GridManager.ResetHidePathMark();
        }

        if (GridManager.IsGoalMarkVisiable) ShowReachFromGoal(true);
        else MarkReachableTargets();
    }

    /// <summary>
    /// The button is dead while a skill is being used, when the slot has no enabled skill, or while
    /// the creature is silenced.
    /// </summary>
    public bool IsEnableSkillButton(enCreatureSkillType slot) =>
        InGameSceneState != enInGameState.CREATURE_USESKILL
        && CurrentCreature?.GetSkill(slot) is { IsEnableSkill: true }
        && !CurrentCreatureIsSilence();

    public bool PushSkillButton(enCreatureSkillType slot)
    {
        if (!IsEnableSkillButton(slot)) return false;

        ChooseSkill(slot, true);
        ShowChosenSkill();
        return true;
    }

    public bool CancelSkillButton()
    {
        if (InGameSceneState == enInGameState.CREATURE_USESKILL || CurrentCreature == null || !_IsPushSkillButton) return false;

        // Cancelling falls back to slot 0, chosen as not pressed, so a second cancel returns
        // false.
        ChooseSkill(enCreatureSkillType.enCSkill_SKILL_0, false);
        ShowChosenSkill();
        SetGameSceneState(enInGameState.NONE);
        return true;
    }

    /// <summary>Allows these touch actions and no others.</summary>
    protected void AllowTouch(params ReadOnlySpan<enTouchActionInGamePlay> actions)
    {
        _iTouchActionPlay = 0;
        // Each action sets the bit of its own value, so values 1 and 3 give 2 | 8 = 10. Values
        // must stay below 32, where an int shift wraps round. No actions leave 0, which also makes
        // IsWaitingForPlayer false.
        foreach (var action in actions) _iTouchActionPlay |= 1 << (int)action;
    }

    protected void AllowMoveAndTarget() => AllowTouch(MOVETILE, SELECTTARGETCREATURE);

    private bool IsAllowed(enTouchActionInGamePlay action) => (_iTouchActionPlay & (1 << (int)action)) != 0;

    /// <summary>
    /// The order matters: a move is tried before a target, and a target before a redraw of the
    /// reach. The extra attack and extra move count as handled whatever comes of them, so
    /// TouchSelectBattle then neither shows its message nor resets the marks.
    /// </summary>
    private bool HandleTap(SceneObject touched)
    {
        if (IsAllowed(MOVETILE) && TouchTileToMove(touched)) return true;
        if (IsAllowed(SELECTTARGETCREATURE) && (SelectTouchTargetCreature(touched) || IsReDrawInRange(touched))) return true;

        if (IsAllowed(MORE_ATTACK)) SelectTouchTargetCreature(touched);
        else if (IsAllowed(MORE_MOVETILE)) TouchTileWhenOneMoreMove(touched);
        else return false;
        return true;
    }

    /// <summary>
    /// The cell is read from the tile object's name, so those names must keep the form that
    /// GetStringToTileInfo understands.
    /// </summary>
    private static Position2? CellOf(SceneObject? tile) => tile != null ? GridManager.GetStringToTileInfo(tile.Name) : null;

    private CCreatureBase? UnitOn(SceneObject? tile) => CellOf(tile) is { } cell ? spawnManager.GetGridCreature(cell.x, cell.y) : null;

    /// <summary>
    /// Searches only the tiles that the movement grid lists as open to the creature, and gives null
    /// without a chosen skill.
    /// </summary>
    private BaseTile? FindTileToReach(CCreatureBase target) => SelectCreature.CurrentSkill is { } skill
        ? pBattleManager.FindMoveToTile(GridManager.moveGrid.ListEnableMoveTile, SelectCreature, target, skill)
        : null;

    /// <summary>Marks whom the chosen skill reaches: from anywhere before the walk, from where the creature stands after it.</summary>
    private bool MarkReachableTargets() => IsCreatureMoveCompleted && CurrentCreature is { } creature
        ? StartCollectingTargetUsingSkill(SelectCreature.currentSkillType, creature.GridX, creature.GridY)
        : StartCollectingTargetUsingSkill(SelectCreature.currentSkillType, AnyCell, AnyCell);

    private void WalkToGoal()
    {
        var goal = GridManager.GoalMarkPosition;
        SetCreatureMoveWithAttack(goal.x, goal.y);
        CreatureMoveSuccess();
    }

    private void ShowPathToGoal(CCreatureBase creature) =>
        GridManager.SetVisiblePathMark(creature, GridManager.GoalMarkPosition.x, GridManager.GoalMarkPosition.y);

    private bool ShowReachFromGoal(bool searchAgain)
    {
        var goal = GridManager.GoalMarkPosition;
        return ShowSkillRangeWithTargetAtPosition(goal.x, goal.y, SelectCreature.currentSkillType, searchAgain);
    }

    private void PreviewGoal(CCreatureBase creature)
    {
        ShowPathToGoal(creature);
        // Only a goal on the creature's own cell with no target in reach goes further. Standing
        // still would gain nothing there, so the marks return to what is reachable from any cell
        // and the goal mark is taken off.
        if (ShowReachFromGoal(false) || !GridManager.IsGoalMarkVisiable || GridManager.GoalMarkPosition != creature.Cell) return;

        StartCollectingTargetUsingSkill(SelectCreature.currentSkillType, AnyCell, AnyCell);
        GridManager.SetGoalMark(false, enGridProperty.NONE);
    }

    private void DropChosenTarget()
    {
        // The mark goes off while the reference is still held; after the next line the creature
        // couldn't be found to unmark.
        selectTargetCreature?.TargetMarkFromCreatureSkill(false, _enSkillTargetType.NONE);
        selectTargetCreature = null;
    }

    /// <summary>
    /// The old target and the gathered marks belong to the previous skill, so they are dropped
    /// before the new one is set. Drawing is left to ShowChosenSkill, which the callers run next.
    /// </summary>
    private void ChooseSkill(enCreatureSkillType slot, bool byButton)
    {
        _IsPushSkillButton = byButton;
        selectTargetCreature = null;
        pBattleManager.ClearTargetCreatureWithMark();
        SelectCreature.SetSkill(slot);
    }

    private void ShowChosenSkill()
    {
        GridManager.ResetHidePathMark();
        // Before the walk marking the targets is enough, as the creature may still attack from
        // elsewhere. The skill's range tiles are drawn only after the walk, and only if marking
        // reported success.
        if (!MarkReachableTargets() || !IsCreatureMoveCompleted) return;

        if (SelectCreature is { CurrentCreature: { } creature, CurrentSkill: { } skill })
        {
            GridManager.SetVisiableSkillInRangeTile(skill, creature.GridX, creature.GridY);
        }
    }
}
