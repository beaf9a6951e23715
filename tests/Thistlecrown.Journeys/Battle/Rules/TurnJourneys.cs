/*
 * Plays whole battles through a scripted player to check what gives a hero another action, what
 * must not cut a turn short and when a walk leads on to the special skill. The tests run inside
 * Play, which hands each a player. The passive tests start from AttackWithPassive, which sets up a
 * duel, spends the first attack and returns while the same hero still acts. The luck test instead
 * asks the spawn manager directly, so the order of its calls matters: each answer can change the
 * next.
 */
using static Thistlecrown.Tables.DATA_SKILL_TYPE_NEW._enCreatureSkillTypeEnum;
using Kind = Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;
using SubType = Thistlecrown.Tables.DATA_SKILL_CONDITION_SUB_TYPE._enConditionSubType;

namespace Thistlecrown.Journeys;

/// <summary>What may lengthen a turn, and what must not disturb one.</summary>
public sealed class TurnJourneys : Journey
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_passive_grants_one_more_attack(bool automatic) => Play(Start.Veteran, player =>
    {
        var duel = AttackWithPassive(player, PASSIVE_EXTRAATTACK);
        if (automatic) player.Click("Auto");
        else player.Tap(duel.Foe);

        // The turn must pass on by itself after the second attack; a third grant would keep the
        // hero as the actor.
        player.WaitUntil(() => player.Actor != duel.Hero);
        // One attack costs the foe 1000, so 2000 stands for the first attack and the granted one.
        Assert.Equal(Duel.Health - 2000, duel.Foe.HP, 1.0);
        Assert.Equal((2, 3), (duel.Hero.GridX, duel.Hero.GridY));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_passive_grants_one_more_walk_without_an_attack(bool automatic) => Play(Start.Veteran, player =>
    {
        var duel = AttackWithPassive(player, PASSIVE_EXTRAMOVE);
        if (automatic) player.Click("Auto");
        else player.TapCell(2, 1).Wait(0.3f).TapCell(2, 1);

        player.WaitUntil(() => player.Actor != duel.Hero);
        Assert.Equal(Duel.Health - 1000, duel.Foe.HP, 1.0);
        // On automatic the hero picks his own cell, so only the tapped goal can be checked.
        if (!automatic) Assert.Equal((2, 1), (duel.Hero.GridX, duel.Hero.GridY));
    });

    [Fact]
    public void Luck_keeps_a_turn_once_a_round_and_a_skill_always_does() => Play(Start.Veteran, player =>
    {
        var duel = new Duel(player);
        var (units, hero) = (duel.Battle.spawnManager, duel.Hero);
        // Asking is not a plain read: a call can spend the round's roll or the skill's flag, and
        // tuples evaluate their calls from left to right.
        bool Keeps() => units.IsKeepTurnCurrentCreature(hero);

        // A rate of 100 beats every roll.
        (hero.m_pAbility.m_fItemMoreTurn, hero.IsUsedTurn) = (100, false);
        Assert.Equal((true, false), (Keeps(), Keeps()));

        hero.IsMoreTurnSkill = true;
        // The roll is already spent here, so the first true comes from the skill alone. The flag
        // is read between the two calls to show that the first one cleared it.
        Assert.Equal((true, false, false), (Keeps(), hero.IsMoreTurnSkill, Keeps()));

        // A skill's extra turn uses up the round's roll too.
        units.OnResetCreatureInfomation(2);
        // The rate is still 100, so the second false can only mean that the skill's turn spent the
        // new round's roll.
        hero.IsMoreTurnSkill = true;
        Assert.Equal((true, false), (Keeps(), Keeps()));

        units.OnResetCreatureInfomation(3);
        hero.m_pAbility.m_fItemMoreTurn = 0;
        // A lost roll counts as used as well.
        Assert.Equal((false, true), (Keeps(), hero.IsUsedTurn));

        units.OnResetCreatureInfomation(4);
        hero.IsMoreTurnSkill = true;
        hero.AddCreatureStatusEffect(Duel.Condition(Kind.STUN, 0, SubType.CC), duel.Foe.CreatureAbilityData(), duel.Foe);
        // Stun outranks the skill's flag, and the round's roll stays unspent.
        Assert.Equal((false, false), (Keeps(), hero.IsUsedTurn));
    });

    [Fact]
    public void A_turn_cannot_be_ended_while_poison_is_still_working() => Play(Start.Veteran, player =>
    {
        var duel = new Duel(player);
        duel.Hero.AddCreatureStatusEffect(Duel.Condition(Kind.POISON, 0.1f, SubType.DOT), duel.Foe.CreatureAbilityData(), duel.Foe);
        // The kept turn makes the hero the next actor too, which the last assertion relies on.
        duel.Hero.IsMoreTurnSkill = true;
        player.Click("EndTurn").WaitUntil(() => duel.Hero.HP < Duel.Health);

        // The second click falls while the poison is taking health. It must be swallowed, or the
        // turn just kept would be lost.
        player.Click("EndTurn");
        Assert.False(duel.Battle.IsWaitingForPlayer);
        Assert.Equal(enInGameState.CREATURE_READY, duel.Battle.InGameSceneState);
        Assert.Same(duel.Hero, player.WaitForTurn().Actor);
    });

    [Fact]
    public void A_cut_in_does_not_end_while_the_connection_is_lost() => Play(Start.Veteran, player =>
    {
        var hasEnded = false;
        player.StartBattle(StageId.STAGE_102).WaitForTurn().Battle.BattleUI.DirectingSkillEvent(_ => hasEnded = true, 0, null);
        GameSceneManager.Instance.ShowLoadingDisconnect(true);
        player.Wait(2);
        // The cut-in holds the clock at 0, and after two seconds without a connection its callback
        // must not have run.
        Assert.Equal((0, false), (Clock.Scale, hasEnded));

        GameSceneManager.Instance.ShowLoadingDisconnect(false);
        player.WaitUntil(() => hasEnded && Clock.Scale > 0);
    });

    [Fact]
    public void A_stage_tried_again_at_once_skips_its_story() => Play(Start.Veteran, ForgetStage200, player =>
    {
        player.StartBattle(StageId.STAGE_200).WaitUntil(() => player.IsInDialogue).WaitForTurn();
        player.Battle.SetGameResult(enGameResultState.LOSE);

        // Waiting for either outcome lets a story that wrongly plays end the wait and fail below,
        // instead of running out the time.
        player.WaitForResult().StartBattle(StageId.STAGE_200).WaitUntil(() => player.Battle.IsWaitingForPlayer || player.IsInDialogue, 60);
        Assert.Equal((false, 1), (player.IsInDialogue, player.Battle.RoundCount));
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void A_walk_out_of_the_basic_attacks_reach_asks_for_the_special_skill(Start start) => Play(start, OnlyWren, player =>
    {
        var hero = player.StartBattle(StageId.STAGE_102).WaitForTurn().Actor;
        var (battle, foes) = (player.Battle, player.Battle.spawnManager.OpponentCreature);
        var (basic, special) = (hero.GetSkill(enCreatureSkillType.enCSkill_SKILL_0)!, hero.GetSkill(enCreatureSkillType.enCSkill_SKILL_1)!);
        // Filling the points up to the cost makes the special skill ready; the button is then set
        // again to match.
        special.SetCurrentSkillPoint(special.SkillTable.m_iSkillSPCost);
        battle.BattleUI.SetUseSkillButton(EnumSkillIndex.Skill_1, special, hero.CreatureTable);
        // The other foes line up in column 8 from row 0 down, away from the cells to be searched.
        foreach (var (row, other) in foes.Skip(1).Index()) other.SetGrid(8, row);

        // A cell from which only the special skill reaches the foe, with the foe where that can be.
        var (foe, goal) = (foes[0], new Position2(-1, -1));
        static Position2 CellOf(CCreatureBase unit) => new(unit.GridX, unit.GridY);
        bool Reaches(CCreatureSkill skill, Position2 from, CCreatureBase unit) =>
            skill.IsTargetInRange(from.x, from.y, unit.GridX, unit.GridY, unit);
        // The 63 cells are 9 columns by 7 rows, so cell 20 is column 2, row 2. The search stops at
        // the first goal, which leaves the foe standing where that goal was found.
        for (var cell = 0; cell < 63 && goal.x < 0; cell++)
        {
            if (battle.GridManager.UnitOn(cell % 9, cell / 9) != null) continue;

            foe.SetGrid(cell % 9, cell / 9);
            // The walkable cells depend on where the foe stands, so they are worked out anew after
            // each move.
            battle.ReDrawMoveGrid(hero);
            var reachable = battle.GridManager.moveGrid.ListEnableMoveTile.Where(place => place != CellOf(hero) && place != CellOf(foe));
            // The basic attack must reach none of the foes from the goal, not just miss the chosen
            // one.
            goal = reachable.FirstOrDefault(place => foes.TrueForAll(unit => !Reaches(basic, place, unit)) && Reaches(special, place, foe),
                new(-1, -1));
        }
        Assert.True(goal.x >= 0, "no cell lies in the special skill's reach alone");

        player.TapCell(goal.x, goal.y).Wait(0.3f).TapCell(goal.x, goal.y);
        player.WaitUntil(() => battle.IsCreatureMoveCompleted && battle.IsWaitingForPlayer);
        player.Sees(StringTableManager.GetData(GeneralText.PickTarget)).Picture($"battle-other-skill-{start}", settle: 0.1f);
        Assert.Equal(goal, CellOf(hero));

        var health = foe.HP;
        player.Click("Skill").Wait(0.5f).Tap(foe).WaitUntil(() => foe.HP < health);
    });

    private static Duel AttackWithPassive(Player player, DATA_SKILL_TYPE_NEW._enCreatureSkillTypeEnum kind)
    {
        var duel = new Duel(player);
        // The passive's own row is rewritten to the wanted kind with a chance of 100, so it does
        // not hang on luck.
        var passive = duel.Hero.GetSkill(enCreatureSkillType.enCSkill_PASSIVE_0)!.SkillTable;
        (passive.m_enSkillType, passive.m_iPassiveChance) = (kind, 100);
        // Two cells are just enough for the walk from (2, 3) to (2, 1).
        duel.Hero.m_pAbility.m_iMoveRange = 2;
        duel.Attack();
        Assert.Same(duel.Hero, player.WaitForTurn().Actor);
        return duel;
    }

    private static void ForgetStage200(Server.Account account) => account.Stars.Remove(StageId.STAGE_200);

    private static void OnlyWren(Server.Account account) => account.FieldAlone(Roster.Wren.AtGrade(4));
}
