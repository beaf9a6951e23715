/*
 * Picks a skill and a target for a unit, failing that a walk, and failing that ends its turn.
 * StartAI tries these in order; IsUseSkill goes through Search and IsExcuteFindTarget, which leave
 * their result in m_pUseSkillType and m_pToUseSkillTarget for the callbacks to receive. Init and
 * the three callback setters have to be called before StartAI, since the search writes into the
 * manager's tile list and an unset callback is skipped silently. Subclasses change the decision by
 * overriding the virtual steps.
 */
using static Thistlecrown.Client.enCreatureSkillType;

namespace Thistlecrown.Client;

/// <summary>Plays a unit's turn: decides at once on a skill, a target or a walk, and leaves the doing to three callbacks.</summary>
public partial class CCreatureAI
{
    /// <summary>
    /// Stands for "no walk chosen". StartAI puts m_vMove back to it, because units of one kind
    /// share an AI and would otherwise inherit the last one's cell.
    /// </summary>
    protected static readonly Vector2 InitPos = new(-1, -1);

    /// <summary>
    /// Read once, at construction, so an AI is tied to the scene that is current then. The cast
    /// throws if that scene is of another type.
    /// </summary>
    protected readonly InGameBase m_pInGameScene = (InGameBase)GameSceneManager.Instance.CurrentGameScene!;
    protected enCreatureSkillType m_pUseSkillType;
    protected CCreatureBase? m_pToUseSkillTarget;
    protected CCreatureBase? m_pCurCreature;
    protected Vector2 m_vMove = InitPos;
    /// <summary>
    /// Protected, unlike the other two callbacks, because CreatureAIFixedBoss raises it from its
    /// own StartAI.
    /// </summary>
    protected DelegateAISkillNonTarget? OnDelegateSetAIUseSkillNonTarget;

    private DelegateAISkill? OnDelegateSetAIUseSkill;
    private DelegateAIMove? OnDelegateAIMove;
    private CreatureAIManager _pAIManager = null!;

    protected GridManager Grid => m_pInGameScene.GridManager;
    protected SpawnManager Units => m_pInGameScene.spawnManager;
    protected BattleManager Combat => m_pInGameScene.pBattleManager;

    public void Init(CreatureAIManager p) => _pAIManager = p;

    public void SetDelgateAIMove(DelegateAIMove onMove) => OnDelegateAIMove = onMove;

    public void SetDelgateAIUseSkill(DelegateAISkill onSkill) => OnDelegateSetAIUseSkill = onSkill;

    public void SetDelgateAIUseSkillNonTarget(DelegateAISkillNonTarget onSkill) => OnDelegateSetAIUseSkillNonTarget = onSkill;

    /// <summary>
    /// Leaves the callbacks and the manager in place. Until the next StartAI, IsUseSkill returns
    /// false, as there is no current unit.
    /// </summary>
    public void AllClear() => (m_pCurCreature, m_pToUseSkillTarget) = (null, null);

    public virtual void StartAI(CCreatureBase pCreature, enCreatureAIState enAIDone)
    {
        m_pCurCreature = pCreature;
        m_vMove = InitPos;
        // The guards do the searching while the cases are tested from top to bottom, so the order
        // of the cases is the order of preference. NORMAL without a usable skill falls to the
        // walk, and without a walk to EndTurn; EXTRAATTACK skips the walk.
        switch (enAIDone)
        {
            case enCreatureAIState.NORMAL when IsUseSkill(enCreatureAISkill.ALL):
            case enCreatureAIState.EXTRAATTACK when IsUseSkill(enCreatureAISkill.SKILL_0):
                OnDelegateSetAIUseSkill?.Invoke(m_pUseSkillType, m_pToUseSkillTarget);
                break;
            case enCreatureAIState.NORMAL or enCreatureAIState.ONLYMOVE when MoveToTile(pCreature):
                OnDelegateAIMove?.Invoke(m_vMove);
                break;
            // Only selects the target and the skill in the scene; no callback runs. When nothing
            // is found the state matches no later case, so the turn stays open.
            case enCreatureAIState.FINDTARGET when IsUseSkill(enCreatureAISkill.ALL):
                m_pInGameScene.selectTargetCreature = m_pToUseSkillTarget;
                m_pInGameScene.SelectCreature.SetSkill(m_pUseSkillType);
                break;
            case enCreatureAIState.NORMAL or enCreatureAIState.ONLYMOVE or enCreatureAIState.EXTRAATTACK:
                EndTurn();
                break;
        }
    }

    /// <summary>
    /// Public because the manager also calls it, when a chosen skill has no cell to be used from.
    /// </summary>
    public void EndTurn()
    {
        Grid.SetSkillGridParent(false);
        Units.HideCreatureMark();
        m_pInGameScene.EndTurnEvent(false);
    }

    /// <summary>Chooses the charged skill if it may be used and has a target, else the basic one.</summary>
    public virtual bool IsUseSkill(enCreatureAISkill enAISkillType)
    {
        (m_pToUseSkillTarget, m_pUseSkillType) = (null, enCSkill_NONE);
        if (m_pCurCreature is not { } unit) return false;

        if (enAISkillType == enCreatureAISkill.ALL)
        {
            var isSilenced = unit.HasBuffDebuffCondtion(_enConditionEnum.SILENCE);
            // The charged skill is searched even under silence. The result is then passed over,
            // and the basic search below overwrites the target and slot when it succeeds.
            if (Search(unit, enCSkill_SKILL_1) is { } charged && !isSilenced)
            {
                Combat.SetMarkGatheringTarget(unit, charged.TargetType);
                // Happens while choosing, before any callback, so a call with ALL can already
                // change units.
                GrantThirdSkill(unit);
                return true;
            }
        }
        if (enAISkillType is not (enCreatureAISkill.ALL or enCreatureAISkill.SKILL_0)) return false;
        if (Search(unit, enCSkill_SKILL_0) is not { } basic) return false;

        Combat.SetMarkGatheringTarget(unit, basic.TargetType);
        return true;
    }

    /// <summary>Looks for the best target of one skill, and keeps it and the skill's slot.</summary>
    public virtual bool IsExcuteFindTarget(CCreatureBase? pOwner, CCreatureSkill? pSkill, enCreatureSkillType slot)
    {
        if (pOwner is null || pSkill is not { IsEnableSkill: true }) return false;

        Grid.ResetSkillGird();
        // A unit that has walked, or cannot walk, is searched from its own cell. Otherwise
        // Position2.None makes FindTarget try every cell that the unit can walk to.
        var from = m_pInGameScene.IsCreatureMoveCompleted || pOwner.MoveRange == 0 ? pOwner.Cell : Position2.None;
        // FindTarget comes first because it clears the old marks and lists the reachable tiles.
        // The target list is read only when both calls succeed, and the fields change only once a
        // target is chosen, so a failed search leaves them as they were.
        if (!FindTarget(pOwner, pSkill, from.x, from.y) || !Combat.SetExpressionTargetMark(pSkill, pOwner)) return false;
        if (ChooseTarget(Combat.TargetCreatureList, pSkill, pOwner) is not { } target) return false;

        (m_pToUseSkillTarget, m_pUseSkillType) = (target, slot);
        return true;
    }

    /// <summary>Never: a heal is chosen like any other skill, and no AI puts it first.</summary>
    public virtual bool IsHeal() => false;

    /// <summary>The unit's skill of a slot, when it has a target.</summary>
    protected CCreatureSkill? Search(CCreatureBase unit, enCreatureSkillType slot)
    {
        // An empty slot gives null, which the search rejects. The call is virtual, so a subclass's
        // own search decides what counts as success.
        var skill = unit.GetSkill(slot);
        return IsExcuteFindTarget(unit, skill, slot) ? skill : null;
    }

    // The third skill is a blessing that comes with choosing the second.
    private void GrantThirdSkill(CCreatureBase unit)
    {
        if (unit.GetSkill(enCSkill_SKILL_2) is not { } third) return;

        // SELF ignores the side; ACTIVE_OUR_SIDE takes the list of the unit's own side, so an
        // OPPONENT unit blesses OpponentCreature. Other target types yield no receivers.
        IEnumerable<CCreatureBase> receivers = (third.TargetType, unit.CreatureTypeOfUser) switch
        {
            (_enSkillTargetType.SELF, _) => [unit],
            (_enSkillTargetType.ACTIVE_OUR_SIDE, enCreatureType.PLAYER) => Units.OurTeamCreature,
            (_enSkillTargetType.ACTIVE_OUR_SIDE, enCreatureType.OPPONENT) => Units.OpponentCreature,
            _ => [],
        };
        foreach (var receiver in receivers.Where(receiver => !receiver.IsDead))
        {
            // Each living receiver gets every condition row: three receivers and two rows make six
            // calls.
            foreach (var condition in third.SkillTable.ConditionRows()) receiver.AddBuffDebuff(condition, IsPassiveBuffDebuff: true);
        }
    }
}
