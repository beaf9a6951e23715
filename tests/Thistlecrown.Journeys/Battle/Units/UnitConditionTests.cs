/*
 * Plays conditions against units on a TestGround and checks attack, HP, remaining turns and status
 * effects afterwards. Give and Afflict add a condition and then show it, while tests that need a
 * certain attacker, caster or moment call the unit directly. Turns advance only through explicit
 * StartTurn and EndTurn calls; waiting merely runs frames. Units start with 1000 HP and 100
 * attack, which the expected numbers build on.
 */
using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;
using static Thistlecrown.Tables.DATA_SKILL_CONDITION_SUB_TYPE._enConditionSubType;

namespace Thistlecrown.Journeys;

/// <summary>How conditions land on a unit, meet each other and end.</summary>
public class UnitConditionTests : UnitTest
{
    /// <summary>
    /// The first poison fixes 240 * 0.125 = 30 a turn. The second would be worth 450 but only
    /// stretches the duration to two turns. With the burn's 80 * 0.25 = 20, the first turn costs
    /// 50, the second 30 and the third nothing.
    /// </summary>
    [Fact]
    public void Damage_over_time_is_fixed_when_applied_and_lands_as_the_turn_starts() => InBattle(ground =>
    {
        var unit = ground.Unit();
        unit.AddCreatureStatusEffect(ground.Condition(POISON, DOT, 0.125f, turns: 1), new() { m_fAttackPoint = 240 }, null);
        unit.AddCreatureStatusEffect(ground.Condition(POISON, DOT, 0.5f, turns: 2), new() { m_fAttackPoint = 900 }, null);
        unit.AddCreatureStatusEffect(ground.Condition(BURN, DOT, 0.25f, turns: 1), new() { m_fAttackPoint = 80 }, null);

        List<int> hp = [];
        for (var turn = 0; turn < 3; turn++)
        {
            Assert.Equal(["goes on"], ground.StartTurn(unit));
            unit.EndTurn();
            hp.Add(unit.HP);
        }
        Assert.Equal([950, 920, 920], hp);
    });

    /// <summary>
    /// A unit killed by its turn damage passes, and a survivor goes on. The tile burns an eighth of
    /// the 1000 HP, so with 10 poison the unit ends at 865. Stopped clips are included because the
    /// turn must go on without a hit clip to wait for.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5000, "passes")]
    [InlineData(false, true, 10, "goes on")]
    [InlineData(true, true, 10, "goes on")]
    [InlineData(true, false, 5000, "passes")]
    public void Turn_damage_ends_in_one_callback(bool onTile, bool clipsStopped, float poison, string outcome) => InBattle(ground =>
    {
        var unit = ground.Unit();
        if (onTile) ground.Tile(unit.GridX, unit.GridY, _enCreatureSkillTypeEnum.ATTACK, ground.Condition(BURN, DOT, 0.125f));
        unit.AddCreatureStatusEffect(ground.Condition(POISON, DOT, 1), new() { m_fAttackPoint = poison }, null);
        if (clipsStopped) unit.OnDelgateAnimationStop(null, 0);

        // StartTurn gathers outcomes for five more seconds, so a late second callback would
        // lengthen the list and fail here.
        Assert.Equal([outcome], ground.StartTurn(unit));
        Assert.Equal(Math.Max(0, (onTile ? 875 : 1000) - poison), unit.HP);
    });

    [Fact]
    public void A_frozen_unit_is_rigid_and_cannot_be_stunned_on_top() => InBattle(ground =>
    {
        var unit = ground.Unit();
        ground.Afflict(unit, FREEZE);
        ground.Afflict(unit, STUN);
        // The blow checks that being hit does not replace the rigid pose, which is the STUN
        // animation for a freeze as well.
        unit.SetDamage(10, false, false);

        Assert.Equal([FREEZE], unit.StatusEffects.Select(status => status.conditionType));
        Assert.Equal((-1, enCreatureAnimationType.STUN, false), (unit.MoveRange, unit.m_enCreatureAnimationType, unit.IsCountAttackState));

        unit.RemoveStatusEffectAll();
        Assert.Equal((3, enCreatureAnimationType.STAND), (unit.MoveRange, unit.m_enCreatureAnimationType));
    });

    /// <summary>
    /// An attack of 100 becomes 150 and leaves 850. Neither the empty debuff nor the heal kind
    /// wakes the sleeper or multiplies the damage.
    /// </summary>
    [Theory]
    [InlineData(_enCreatureSkillTypeEnum.ATTACK, 100, false, 850, false)]
    [InlineData(_enCreatureSkillTypeEnum.ATTACK, 100, true, 850, true)]
    [InlineData(_enCreatureSkillTypeEnum.DEBUFF, 0, false, 1000, true)]
    [InlineData(_enCreatureSkillTypeEnum.HEAL, 100, false, 900, true)]
    public void A_hit_on_a_sleeper_is_multiplied_and_wakes_it(_enCreatureSkillTypeEnum kind, float damage,
        bool lullsAgain, int hp, bool sleepsOn) =>
        InBattle(ground =>
        {
            var unit = ground.Unit();
            var hit = new CSkillDmageInfo { m_fDmg = damage };
            ground.Afflict(unit, SLEEP, 1.5f);

            // This call wakes the unit and puts the multiplied damage into the hit, so it has to
            // come before SetDamage. Sleep laid on in between is neither broken nor multiplied
            // again, which would leave 775.
            unit.RemoveStatusEffect(hit, kind, SLEEP);
            if (lullsAgain) ground.Afflict(unit, SLEEP, 1.5f);
            unit.SetDamage(hit, 1);

            Assert.Equal((hp, sleepsOn), (unit.HP, unit.HasStatusEffectCondtion(SLEEP)));
        });

    [Fact]
    public void A_taunt_ends_at_the_start_of_the_turn_after_its_caster_falls() => InBattle(ground =>
    {
        var (unit, caster) = (ground.Unit(), ground.Unit(x: 2));
        unit.AddCreatureStatusEffect(ground.Condition(AGGRO, CC, 0), new(), caster);
        // A turn start with the caster alive keeps the taunt, so the later release can be put down
        // to the caster's death. No turn is ended, so the duration cannot be the cause.
        unit.StartTurn();
        Assert.True(unit.IsAbnormalStatusNotControll);

        caster.SetHP(0);
        unit.StartTurn();
        Assert.False(unit.IsAbnormalStatusNotControll);
    });

    /// <summary>
    /// In the ETC case the new block carries the earlier 10 and holds 30, so attack is 100 + 10 +
    /// 30 = 140. The debuff of -4 carries nothing, which gives 100 + 10 - 4 = 106.
    /// </summary>
    [Theory]
    [InlineData(BUFF, 20, 120, 5)] // Stronger: replaces.
    [InlineData(BUFF, 10, 110, 2)] // No stronger: lost.
    [InlineData(BUFF, -4, 106, 5)] // The other sign: laid on top.
    [InlineData(ETC, 20, 140, 2)] // Another sub type: held as well, and it includes the earlier sum.
    [InlineData(DEBUFF, -4, 106, 2)]
    public void A_second_buff_meets_one_of_ten(_enConditionSubType subType, float value, float attack, int turns) => InBattle(ground =>
    {
        var unit = ground.Unit();
        ground.Give(unit, ATK, BUFF, 10, turns: 2);

        ground.Give(unit, ATK, subType, value, turns: 5);

        // The turns of the first entry tell a replaced or overlaid buff, with 5, from an untouched
        // one, with 2.
        Assert.Equal((attack, turns), (Attack(unit), unit.Buffs[0].GetRemainTurn));
    });

    [Fact]
    public void A_permanent_buff_returns_when_the_stronger_one_that_replaced_it_runs_out() => InBattle(ground =>
    {
        var unit = ground.Unit();
        ground.Give(unit, ATK, BUFF, 10, turns: 99);
        // Records the 99-turn buff as one to bring back. This must happen before the stronger buff
        // takes its place, or there would be nothing to return to.
        unit.SetFirstListBuffDebuff();
        ground.Give(unit, ATK, BUFF, 50, turns: 2);

        unit.EndTurn();
        Assert.Equal(150, Attack(unit));
        unit.EndTurn();
        Assert.Equal((110, 99), (Attack(unit), unit.Buffs.Single().GetRemainTurn));
    });

    /// <summary>
    /// Before clearing, attack is 100 * 1.1 - 30 = 80. Losing the debuff gives 110, losing the buff
    /// gives 70, and a boss keeps its buff and stays at 80.
    /// </summary>
    [Theory]
    [InlineData(CLEAR_DEBUFF, MonsterType.Default, 110)]
    [InlineData(CLEAR_BUFF, MonsterType.Default, 70)]
    [InlineData(CLEAR_BUFF, MonsterType.Boss, 80)]
    public void Clearing_takes_just_what_it_picked_and_its_stats_once(_enConditionEnum clear, MonsterType rank, float attack) =>
        InBattle(ground =>
        {
            var unit = ground.Unit(spawn => spawn.bosstype = rank);
            ground.Give(unit, ATK, DEBUFF, -30, turns: 99);
            ground.Give(unit, ATK_RAT, BUFF, 0.1f, turns: 99);
            // This debuff changes no number but shares its kind with the buff above. Clearing by
            // kind alone would take the 10 percent along and give 100 instead of 110.
            ground.Give(unit, ATK_RAT, DEBUFF, 0, turns: 99);
            unit.SetFirstListBuffDebuff();

            unit.ClearBuffDeBuff(clear);
            Assert.Equal(attack, Attack(unit), 0.001f);

            // The turn end must neither bring back what was cleared from the recorded list nor
            // take its stats off a second time.
            unit.EndTurn();
            Assert.Equal(attack, Attack(unit), 0.001f);
        });

    [Theory]
    [InlineData(IMMUNE_STUN, 0.29f, true)]
    [InlineData(IMMUNE_STUN, 0.31f, false)]
    [InlineData(IMMUNE_MAGIC, 0.29f, true)]
    [InlineData(IMMUNE_MAGIC, 0.31f, false)]
    public void An_immunity_holds_against_rolls_below_its_value(_enConditionEnum kind, float roll, bool holds) => InBattle(ground =>
    {
        var unit = ground.Unit();
        ground.Give(unit, kind, IMMUNE, 0.3f);
        // The roll is set just before the check that uses it: 0.29 is below 0.3 and holds, 0.31 is
        // not.
        LoadDice(roll);

        Assert.Equal((holds, false), (unit.HasImmunResetDisPlay(kind), unit.HasImmunResetDisPlay(IMMUNE_SLEEP)));
    });

    [Fact]
    public void The_tooltip_lists_status_effects_then_buffs_with_the_latest_first() => InBattle(ground =>
    {
        T[] Rows<T>() where T : Component, new() => [.. Enumerable.Range(0, 3).Select(_ => SceneObject.Draft("Row").Add<T>())];
        var (note, icons, names, turns) = (Rows<TextLabel>()[0], Rows<AtlasSprite>(), Rows<TextLabel>(), Rows<TextLabel>());
        var unit = ground.Unit();
        unit.ShowDetailStatusIcon(note, icons, names, turns);
        Assert.Equal(("No conditions", false), (note.Text, icons.Any(icon => icon.Owner.Active)));

        ground.Give(unit, EVD, BUFF, 1, turns: 7);
        ground.Give(unit, ATK, BUFF, 1, turns: 69);
        ground.Afflict(unit, BIND);
        ground.Give(unit, DEF, BUFF, 1, turns: 70);
        unit.ShowDetailStatusIcon(note, icons, names, turns);
        // Three rows fit, so the evasion buff, the oldest, is left out. The bind comes first with
        // its default 3 turns although the defence buff is newer. From 70 turns on the label reads
        // "Lasting", while 69 is still a number.
        Assert.Equal(["", "3", "Lasting", "69"], turns.Prepend(note).Select(label => label.Text));
    });

    [Fact]
    public void Tiles_work_on_entering_and_a_buff_tile_takes_its_buffs_back() => InBattle(ground =>
    {
        var unit = ground.Unit(spawn => spawn.AddCreatureAblilty.m_fDefencePoint = 2500);
        var burn = ground.Condition(BURN, DOT, 0.125f);
        ground.Tile(0, 0, _enCreatureSkillTypeEnum.SKILLTILE_BUFF, ground.Condition(ATK, BUFF, 25), burn);
        // The same burn twice costs 125 once, not 250, and the unit's 2500 defence does not soften
        // it. The burns on the buff and heal tiles do no damage.
        ground.Tile(1, 0, _enCreatureSkillTypeEnum.ATTACK, burn, burn);
        ground.Tile(2, 0, _enCreatureSkillTypeEnum.HEAL, burn);

        List<(float Attack, int HP)> seen = [];
        // Each step leaves the tile before, so the 25 attack must be gone by the second entry. The
        // heal gives a tenth of 1000, from 875 to 975.
        for (var x = 0; x < 3; x++) unit.SetGrid(x, 0, () => seen.Add((Attack(unit), unit.HP)));

        Assert.Equal([(125, 1000), (100, 875), (100, 975)], seen);
        Assert.False(unit.HaveBuffDebuffCCDot());
    });

    [Fact]
    public void Stepping_off_a_tile_or_a_passing_weather_takes_back_only_what_they_gave() => InBattle(ground =>
    {
        var unit = ground.Unit();
        ground.Tile(0, 0, _enCreatureSkillTypeEnum.SKILLTILE_BUFF, ground.Condition(ATK, BUFF, 25));
        unit.SetGrid(0, 0);
        ground.Give(unit, ATK, DEBUFF, -30);
        unit.SetGrid(1, 0);
        // Tile buff and debuff are both ATK, so taking back by kind alone would remove the -30
        // too.
        Assert.Equal((70, -30), (Attack(unit), unit.Buffs.Single().fConditionValue));

        var blessed = ground.Unit(x: 6);
        ground.Give(blessed, ATK, BUFF, 50);
        var breeze = ground.Condition(ATK, BUFF, 20);
        var weather = ground.Skill(row => row.m_iConditions[0] = breeze.m_iIndex);
        // The breeze of 20 is weaker than the 50 already held and is lost. Releasing the weather
        // must then take nothing, or attack would drop below 150.
        blessed.AddBuffDebuff(breeze, false);
        blessed.ReleaseBuffDebuffFromSkillID(weather.m_iIndex);
        Assert.Equal(150, Attack(blessed));
    });

    [Fact]
    public void A_unit_that_was_swapped_onto_a_buff_tile_gives_the_buff_back_too() => InBattle(ground =>
    {
        var (target, user) = (ground.Unit(x: 1), ground.Unit(x: 2));
        ground.Tile(0, 0, _enCreatureSkillTypeEnum.SKILLTILE_BUFF, ground.Condition(ATK, BUFF, 25, turns: 99));
        target.SetGrid(0, 0);

        target.SetSpecialSkill(enSPECAILSKILLSTATE.CHANGEPOSITION, user, null);
        // The swap takes about half a second, and only afterwards has the buff changed hands.
        ground.Wait(1);
        Assert.Equal((100, 125), (Attack(target), Attack(user)));

        user.SetGrid(0, 1);
        Assert.Equal(100, Attack(user));
    });

    /// <summary>
    /// Reads the total with conditions included, not the unit's base attack.
    /// </summary>
    private static float Attack(CCreatureBase unit) => unit.CreatureAbilityData().m_fAttackPoint;
}
