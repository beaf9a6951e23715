/*
 * Places units on a small field and asks the automatic players what they would do, mostly without
 * playing it out. Skirmish puts up heroes and foes and gives a unit the turn, and Duel makes the
 * conditions put on them. The first two tests call single choices for target and cell; the next
 * ones run StartAI, which reports its decision through delegates that the tests replace. The last
 * test runs in a real battle and checks that the turn passes on.
 */
using static Thistlecrown.Client.enCreatureSkillType;

namespace Thistlecrown.Journeys;

/// <summary>How automatic units choose a target, a cell and a skill.</summary>
public sealed class AiTests : Journey
{
    [Fact]
    public void Targets_are_chosen_by_hits_to_kill_missing_health_and_readiness() => Play(Start.Veteran, player =>
    {
        var field = new Skirmish(player);
        var (owner, first, second) = (field.Hero(0, 0), field.Foe(1, 0), field.Foe(0, 1));
        var (ai, skill, both) = (new CCreatureAI(), owner.GetSkill(enCSkill_SKILL_0)!, new List<CCreatureBase> { first, second });

        // Two equal foes show how ties go: attack and buff keep the first in the list, while the
        // search for less health takes the last.
        Assert.Same(first, ai.FindAttackTartgetCreature(both, skill, owner));
        Assert.Same(second, ai.GetCreatureLessHPTarget(both));
        Assert.Same(first, ai.FindBuffTargetCreature(both, skill, owner));

        // Effective health is twice the health here, so 1000 takes 20 hits, and 990 and 950 both take 19.
        second.SetHP(950);
        Assert.Same(second, ai.FindAttackTartgetCreature(both, skill, owner));
        // A hit takes 100 of the 1980 effective health, and 19.8 counts as 19, as for 950. The tie
        // goes to the first, although the second has less health.
        first.SetHP(990);
        Assert.Same(first, ai.FindAttackTartgetCreature(both, skill, owner));
        // Healing goes by missing health instead, 50 against 10.
        Assert.Same(second, ai.FindHealTargetCreature(both, skill, owner));

        second.CreatureTable.m_Skill_1 = second.GetSkill(enCSkill_SKILL_1)!.SkillTable.m_iIndex;
        // A fully charged skill moves the buff to the second foe, which lost the same choice
        // above.
        second.GetSkill(enCSkill_SKILL_1)!.SetCurrentSkillPoint(100);
        Assert.Same(second, ai.FindBuffTargetCreature(both, skill, owner));
        // The owner is at full health, so there is nobody to heal and no target comes back.
        Assert.Null(ai.FindHealTargetCreature([owner], skill, owner));

        // A skill without damage cannot count hits to kill, yet it must still yield a target: the
        // first one, not the weaker.
        skill.SkillTable.m_iSkillDamageValue = 0;
        Assert.Same(first, ai.FindAttackTartgetCreature(both, skill, owner));
    });

    [Fact]
    public void The_cell_to_act_from_depends_on_the_order_of_cells_the_army_and_automatic_play() => Play(Start.Veteran, player =>
    {
        var field = new Skirmish(player);
        // Starts from an empty field each time, with the unit at (2,3) and the target in the same
        // row. Given cells replace the reachable ones in exactly the order written.
        string CellFor(CCreatureAI ai, int targetX, int reach, string? cells = null)
        {
            field.Clear();
            var (unit, target) = (field.Hero(2, 3, move: 3, reach), field.Foe(targetX, 3));
            field.TurnOf(unit);
            var moveList = cells is null ? field.Grid.moveGrid.ListEnableMoveTile : [.. Skirmish.Cells(cells)];
            return Skirmish.Text([ai.FindBestUseSkillTile(moveList, field.Battle.SelectCreature,
                target, unit.GetSkill(enCSkill_SKILL_0)!)!.Cell]);
        }

        Assert.Equal("4,3", CellFor(new CCreatureAIWarrior(), targetX: 5, reach: 1));
        // The target is already two cells away, which is the shooter's reach, so it stays put.
        Assert.Equal("2,3", CellFor(new CCreatureAIShooter(), targetX: 4, reach: 2));
        // No cell brings the target within reach, and the first in the list wins, even where the
        // other is nearer, as the swapped order on the next line confirms.
        Assert.Equal("3,3", CellFor(new(), targetX: 8, reach: 1, "3,3 4,3"));
        Assert.Equal("4,3", CellFor(new(), targetX: 8, reach: 1, "4,3 3,3"));

        GameRule.intance.SetAutoMode(enAutoMode.enAM_AUTO);
        // Under automatic play both step to a cell at full reach, 1 + 2 = 3 steps from the target,
        // but the mage goes to one side and the shooter to the other.
        Assert.Equal("3,1", CellFor(new CCreatureAIMage(), targetX: 4, reach: 3));
        Assert.Equal("3,5", CellFor(new CCreatureAIShooter(), targetX: 4, reach: 3));
        // The mode belongs to a shared object, so it is set back for whatever runs next.
        GameRule.intance.SetAutoMode(enAutoMode.enAM_NONE);
    });

    [Fact]
    public void Silence_and_provocation_narrow_the_choice_and_scoring_uses_nothing_up() => Play(Start.Veteran, player =>
    {
        var field = new Skirmish(player);
        var (unit, near, far) = (field.Foe(4, 3, move: 2), field.Hero(5, 3), field.Hero(0, 3));
        var ai = field.Minds.GetAI(unit);
        var decision = "";
        // Both delegates only write the decision down, so nothing is cast or moved and the same
        // position can be judged again.
        ai.SetDelgateAIUseSkill((slot, target) => decision = $"{slot} on {target!.GridX}");
        ai.SetDelgateAIMove(cell => decision = $"walk to {cell.X},{cell.Y}");
        string Decide(enCreatureAIState state = enCreatureAIState.NORMAL)
        {
            // Stays as it is when the AI calls neither delegate.
            decision = "nothing";
            field.TurnOf(unit);
            ai.StartAI(unit, state);
            return decision;
        }

        Assert.Equal("enCSkill_SKILL_0 on 5", Decide());

        var charged = unit.GetSkill(enCSkill_SKILL_1)!;
        charged.SetCurrentSkillPoint(100);
        charged.SkillTable.m_iConditions = [Duel.Condition(_enConditionEnum.POISON_STRIKE).m_iIndex];
        near.AddCreatureStatusEffect(Duel.Condition(_enConditionEnum.POISON, 0.1f, _enConditionSubType.DOT), new(), null);
        // The charged skill is chosen in a normal turn, but an extra attack keeps to the basic
        // one.
        Assert.Equal(("enCSkill_SKILL_1 on 5", "enCSkill_SKILL_0 on 5"), (Decide(), Decide(enCreatureAIState.EXTRAATTACK)));
        // Poison strike works on a poisoned target, and weighing it up must not remove the poison.
        Assert.True(near.HasStatusEffectCondtion(_enConditionEnum.POISON));

        unit.AddBuffDebuff(Duel.Condition(_enConditionEnum.SILENCE, 1, _enConditionSubType.DEBUFF), false);
        // The charge is still full, so only the silence can have brought back the basic skill.
        Assert.Equal("enCSkill_SKILL_0 on 5", Decide());

        unit.AddCreatureStatusEffect(Duel.Condition(_enConditionEnum.AGGRO, 1, _enConditionSubType.CC), new(), far);
        // Provoked by the far hero at (0,3), the unit ignores the one beside it and walks its two
        // cells that way.
        Assert.Equal(("walk to 2,3", "nothing"), (Decide(), Decide(enCreatureAIState.FINDTARGET)));
    });

    [Fact]
    public void Choosing_the_charged_skill_gives_the_third_skills_conditions_to_the_own_side() => Play(Start.Veteran, player =>
    {
        var field = new Skirmish(player);
        var (unit, ally, enemy) = (field.Foe(4, 3), field.Foe(8, 0), field.Hero(5, 3));
        var third = unit.GetSkill(enCSkill_SKILL_2)!.SkillTable;
        third.m_enSkillTargetType = _enSkillTargetType.ACTIVE_OUR_SIDE;
        // The -1 stands in the list as an empty entry and has to be passed over without stopping
        // the real condition after it.
        third.m_iConditions = [-1, Duel.Condition(_enConditionEnum.ATK, 10).m_iIndex];
        IEnumerable<bool> Blessed()
        {
            field.TurnOf(unit);
            // Runs at the call, before the result is read, since only the Select is deferred.
            field.Minds.GetAI(unit).StartAI(unit, enCreatureAIState.FINDTARGET);
            return new[] { unit, ally, enemy }.Select(other => other.HasBuffDebuffCondtion(_enConditionEnum.ATK));
        }

        Assert.Equal([false, false, false], Blessed());
        // The second skill is charged, not the third, and still the third one's condition reaches
        // the unit and its distant ally, but not the enemy.
        unit.GetSkill(enCSkill_SKILL_1)!.SetCurrentSkillPoint(100);
        Assert.Equal([true, true, false], Blessed());
    });

    [Fact]
    public void A_fixed_boss_acts_where_it_stands_even_when_silenced_or_alone() => Play(Start.Veteran, player =>
    {
        var field = new Skirmish(player);
        var (boss, ai) = (field.Foe(7, 3), new CreatureAIFixedBoss());
        List<enCreatureSkillType> used = [];
        ai.SetDelgateAIUseSkillNonTarget(used.Add);
        boss.GetSkill(enCSkill_SKILL_1)!.SetCurrentSkillPoint(100);
        boss.AddBuffDebuff(Duel.Condition(_enConditionEnum.SILENCE, 1, _enConditionSubType.DEBUFF), false);

        // Goes through all states with no hero on the field; together they lead to just two
        // skills, the charged one first despite the silence.
        foreach (var state in Enum.GetValues<enCreatureAIState>()) ai.StartAI(boss, state);

        Assert.Equal([enCSkill_SKILL_1, enCSkill_SKILL_0], used);
    });

    [Fact]
    public void A_turn_ends_when_there_is_no_cell_to_act_from() => Play(Start.Veteran, player =>
    {
        var (unit, battle) = (player.StartBattle(DATA_MAP_STAGE._enMapStage.STAGE_100).WaitForTurn().Actor, player.Battle);
        // A foe right beside the unit gives it a target, so the emptied list of cells below is
        // what stops it from acting.
        battle.spawnManager.OpponentCreature[0].SetGrid(unit.GridX + 1, unit.GridY);
        battle.GridManager.moveGrid.ListEnableMoveTile.Clear();

        battle.pBattleManager.SetAIStartCreature(battle.SelectCreature, enCreatureAIState.NORMAL);

        Assert.False(battle.IsCreatureAction);
        // The turn must pass to another unit soon, as a battle without an action or a next turn
        // would hang.
        player.WaitUntil(() => player.Actor != unit, seconds: 3);
    });
}
