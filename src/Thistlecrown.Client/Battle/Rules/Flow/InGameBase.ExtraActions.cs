/*
 * Decides whether a creature may act again after its skill. OnOnceActionCreature calls
 * OfferExtraAction and ends the turn if that returns false. When the passive skill's roll
 * succeeds, BeginExtraAction resets the state of the turn and HandOver gives the walk or attack to
 * the AI or the player. While hasHadExtraAction is set, no further action is offered.
 */
using static Thistlecrown.Client.enCreatureSkillType;

namespace Thistlecrown.Client;

// The further walk or basic attack that a passive skill may grant after a skill, once a turn.
public partial class InGameBase
{
    private bool hasHadExtraAction;

    private bool OfferExtraAction()
    {
        // In a live match the other player's client could not follow a roll made here.
        if (IsHalted || hasHadExtraAction || ContentType == _enContentsType.RealtimePvPStage) return false;
        if (CurrentCreature is not { IsDead: false, enMonsterType: not MonsterType.FixedBoss } creature) return false;
        if (creature.IsAbNormalState()) return false;
        if (creature.GetExtraActionFromePassiveSkill()?.SkillTable is not { } row) return false;
        // The roll may equal the chance: with a chance of 30, a roll of 30 grants the action and
        // 31 does not.
        if (row.m_iPassiveChance < Dice.Range(0, 100)) return false;

        return row.m_enSkillType switch
        {
            _enCreatureSkillTypeEnum.PASSIVE_EXTRAMOVE => OfferExtraMove(creature),
            _enCreatureSkillTypeEnum.PASSIVE_EXTRAATTACK => OfferExtraAttack(creature),
            _ => false,
        };
    }

    private bool OfferExtraMove(CCreatureBase creature)
    {
        BeginExtraAction(creature, enExtraAction.EXTRAMOVE, UIBottomButtonState.ExtraMove, GeneralText.ExtraMove);
        ReDrawMoveGrid(creature);
        HandOver(creature, enTouchActionInGamePlay.MORE_MOVETILE);
        return true;
    }

    private bool OfferExtraAttack(CCreatureBase creature)
    {
        BeginExtraAction(creature, enExtraAction.EXTRAATTACK, UIBottomButtonState.ExtraAttack, GeneralText.ExtraAttack);
        var hasTargets = CollectTargetUsingSkill(creature.GridX, creature.GridY, enCSkill_SKILL_0, true);
        GridManager.SetSkillGridParent(true);
        if (hasTargets) HandOver(creature, enTouchActionInGamePlay.MORE_ATTACK);
        // Without a target the caller ends the turn through FinishAction, which also puts the
        // phase back to NONE.
        return hasTargets;
    }

    private void BeginExtraAction(CCreatureBase creature, enExtraAction phase, UIBottomButtonState buttons, int textId)
    {
        // The phase steers what follows: after EXTRAMOVE the end of the walk finishes the action,
        // and an EXTRAATTACK on a chosen target allows no counterattack.
        _enExtraAction = phase;
        hasHadExtraAction = true;
        IsCreatureMoveCompleted = true;
        _IsAttack = false;
        _IsAIAutoDone = false;
        SelectCreature.SetSkill(enCSkill_SKILL_0);
        AllCreatureInActivationMark();
        BattleUI.ShowBottomButtonState(buttons);
        creature.SetSelect(true);
        Main3DCamera.StartTurn(creature);
        if (creature.creatureHUD != null) creature.creatureHUD.ShowPropertyText(StringTableManager.GetData(textId));
    }

    private void HandOver(CCreatureBase creature, enTouchActionInGamePlay playerAction)
    {
        if (IsComputerPlayed(creature)) StartCreatureAI();
        else AllowTouch(playerAction);
    }
}
