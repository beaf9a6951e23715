/*
 * Tries the rules of a blow on a Duel: a hero at column 2 and a foe at column 3 of the same row,
 * each with 100,000 health and an attack of 1000. Tests change abilities, conditions or the
 * skill's row, then call Reckon to work out a blow without dealing it, or Attack to play it to its
 * end. InDuel starts a new battle for each case. The push path alone is checked without a battle.
 */
using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;
using static Thistlecrown.Tables.DATA_SKILL_TARGET_TYPE_NEW._enSkillTargetType;
using Special = Thistlecrown.Tables.DATA_SKILL_SPECIAL_TYPE._enSkillSpecialType;
using SubType = Thistlecrown.Tables.DATA_SKILL_CONDITION_SUB_TYPE._enConditionSubType;

namespace Thistlecrown.Journeys;

/// <summary>What a blow does, between two units with round numbers.</summary>
public sealed class CombatTests : Journey
{
    private const double Tolerance = 0.01;

    [Fact]
    public void Damage_follows_defence_criticals_and_bonuses() => InDuel(duel =>
    {
        var (hero, foe) = (duel.Hero, duel.Foe);
        Assert.Equal(1000, duel.Reckon().m_fDmg, Tolerance);

        foe.m_pAbility.m_fDefencePoint = 2500;
        // The expected values fit 1000 * 2500 / (2500 + defence), so a defence of 2500 halves the
        // blow.
        Assert.Equal(500, duel.Reckon().m_fDmg, Tolerance);

        // Only the first critical-damage condition counts: 1 + 0.5 + 0.25.
        hero.m_pAbility.m_fCri = 100;
        duel.GiveSkill(Duel.Condition(CRIDMG, 0.25f), Duel.Condition(CRIDMG, 2), Duel.Condition(SHIELD_PENETRATION, 0.25f));
        Assert.Equal(875, duel.Reckon().m_fDmg, Tolerance);
        // The critical rate is still 100 here, so it is the release state alone that rules the
        // critical out.
        Assert.False(duel.Reckon(enReleaseBuffDebuffState.ALREADY_TAKE_INVISIBLE).IsCritical);

        // Penetration needs a shield, and leaves a defence of 625.
        foe.AddBuffDebuff(Duel.Condition(CRI_RESISTANCE, 1.01f), false);
        foe.AddBuffDebuff(Duel.Condition(SHIELD, 10), false);
        // A resistance of 101 percent outweighs the critical rate of 100, so no critical bonus is
        // left: 1000 * 2500 / (2500 + 625) = 800.
        Assert.Equal(800, duel.Reckon().m_fDmg, Tolerance);

        // 20 - 10.01 points are cut to 9.
        foe.AddBuffDebuff(Duel.Condition(TARGETING), false);
        foe.AddBuffDebuff(Duel.Condition(SKILL_DMG_DOWN, 0.1001f), false);
        // The remaining 9 points raise the 800 to 800 * 1.09 = 872.
        Assert.Equal(872, duel.Reckon().m_fDmg, Tolerance);
    });

    [Fact]
    public void Evasion_immunity_and_healing() => InDuel(duel =>
    {
        duel.Hero.SetHP(Duel.Health - 70);
        // One point above the hero's accuracy of 100, so the blow is evaded. The 70 lost health
        // points are dealt nevertheless.
        duel.Foe.m_pAbility.m_fEvd = 101;
        duel.GiveSkill(Duel.Condition(LOST_HP_DMG));
        Assert.True(duel.Reckon() is { m_fDmg: 70, IsEnableApplicableSkill: false });

        duel.GiveSkill();
        duel.Row.m_enSkillType = DATA_SKILL_TYPE_NEW._enCreatureSkillTypeEnum.HEAL;
        CDATA_FIXED_CONSTANTS.Get(DATA_FIXED_CONSTANTS._enConstant.Heal_Constant)!.Value = 0.5f;
        // Half of the attack of 1000. The foe's evasion is still 101, and does not stop a heal.
        Assert.Equal(500, duel.Reckon().m_fDmg, Tolerance);
        duel.Foe.AddBuffDebuff(Duel.Condition(NOT_RECOVERY), false);
        // A barred recovery takes the amount but lets the skill's other effects apply, whereas the
        // immunity below refuses both.
        Assert.True(duel.Reckon() is { m_fDmg: 0, IsEnableApplicableSkill: true });

        duel.Foe.AddBuffDebuff(Duel.Condition(IMMUNE_PHYSIC, 1, SubType.IMMUNE), false);
        Assert.True(duel.Reckon() is { m_fDmg: 0, IsEnableApplicableSkill: false });
    });

    [Fact]
    public void Only_a_real_strike_uses_up_the_bleed() => InDuel(duel =>
    {
        duel.Foe.AddCreatureStatusEffect(Duel.Condition(BLEED, 0.25f, SubType.DOT), duel.Hero.CreatureAbilityData(), duel.Hero);
        duel.GiveSkill(Duel.Condition(BLEEDING_STRIKE));

        // Asking for the bonus must leave the bleed in place, or the next line would find none.
        // The 35 percent make 1350 of 1000, and the second reckoning is back at 1000.
        Assert.Equal(35, duel.Battle.GetBleedingStrikeValue(duel.Skill, duel.Foe));
        Assert.Equal(1350, duel.Reckon().m_fDmg, Tolerance);
        Assert.Equal(1000, duel.Reckon().m_fDmg, Tolerance);
    });

    [Fact]
    public void Charm_turns_sides_and_hiding_stops_only_plain_attacks() => InDuel(duel =>
    {
        var (hero, foe, ally) = (duel.Hero, duel.Foe, duel.Battle.spawnManager.OurTeamCreature.First(unit => unit != duel.Hero));
        CCreatureBase[] Suitable(DATA_SKILL_TARGET_TYPE_NEW._enSkillTargetType type) =>
            [.. new[] { hero, ally, foe }.Where(unit => BattleRule.IsAppropriateTarget(hero, unit, type))];

        Assert.Equal([foe], Suitable(ACTIVE_OPPONENT_SIDE));
        Assert.Equal([hero, ally], Suitable(ACTIVE_OUR_SIDE));
        // This type suits nobody here, not even the units that the two sides' own types accept.
        Assert.Empty(Suitable(ACTIVE_ALL));

        foe.AddBuffDebuff(Duel.Condition(INVISIBLE), false);
        Assert.Empty(Suitable(ACTIVE_OPPONENT_SIDE));

        hero.AddCreatureStatusEffect(Duel.Condition(CHARM, 0, SubType.CC), foe.CreatureAbilityData(), foe);
        Assert.Equal([ally], Suitable(ACTIVE_OPPONENT_SIDE));
        // The foe is still hidden, but it now counts as the charmed hero's own side, where hiding
        // does not matter.
        Assert.Equal([foe], Suitable(ACTIVE_OUR_SIDE));
        Assert.Empty(Suitable(SELF));
    });

    [Fact]
    public void A_counterattack_is_not_countered() => InDuel(duel =>
    {
        duel.Hero.m_pAbility.m_fCountAttackRate = duel.Foe.m_pAbility.m_fCountAttackRate = 100;
        duel.Attack();

        // The foe loses exactly one blow; had the hero countered the counterattack, it would have
        // lost more.
        Assert.Equal(Duel.Health - 1000, duel.Foe.HP, 1.0);
        // The range is wide enough for one counterattack of about 1000, and too narrow for none or
        // two.
        Assert.InRange(duel.Hero.HP, Duel.Health - 1500, Duel.Health - 500);
    });

    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, 0)]
    public void A_counterattack_is_named_once_its_swing_is_under_way_and_at_once_in_a_live_battle(bool live, float delay) => InDuel(duel =>
    {
        var (hero, foe) = (duel.Hero, duel.Foe);
        foe.m_pAbility.m_fCountAttackRate = 100;
        var manager = live ? new BattlePvPManager(duel.Battle) : duel.Battle.pBattleManager;

        // The units' aiming fills the scene's own manager, so the live one takes its place.
        typeof(InGameBase).GetProperty(nameof(InGameBase.pBattleManager))!.SetValue(duel.Battle, manager);
        var named = StringTableManager.GetData(GeneralText.Counterattack);
        bool IsNamed() => foe.creatureHUD!.m_HudPropertyText.Owner.AllBelow<TextLabel>().Any(label => label.Enabled && label.Text == named);

        // The counterattack is worked out here first, because the event below has to find it
        // ready.
        Assert.True(manager.PreCalculateSkill(hero, foe, [foe], enCreatureSkillType.enCSkill_SKILL_0, enCountAttackState.Enable));
        manager.OnCounterAttackEvent();
        Assert.Equal(live, IsNamed());
        // The extra tenth of a second puts the look safely behind the delay.
        duel.Wait(delay + 0.1f);
        Assert.True(IsNamed());
    });

    [Theory]
    [InlineData(Special.KNOCKBACK, false, 2, 5)]
    [InlineData(Special.KNOCKBACK, true, 2, 3)]
    [InlineData(Special.PULL, false, 2, 3)]
    [InlineData(Special.CHANGEPOSITION, false, 3, 2)]
    [InlineData(Special.CHANGEPOSITION, true, 2, 3)]
    public void Forced_moves_spare_an_evaded_target(Special move, bool evades, int heroColumn, int foeColumn) => InDuel(duel =>
    {
        (duel.Row.m_enSkillSpecialType, duel.Row.m_iSpecialValue) = (move, 2);
        // An evasion of 101 beats the accuracy of 100 and 0 never does, so chance has no part. A
        // pull leaves the foe at 3 in any case, since it already stands next to the hero.
        duel.Foe.m_pAbility.m_fEvd = evades ? 101 : 0;
        duel.Attack();

        Assert.Equal((heroColumn, foeColumn), (duel.Hero.GridX, duel.Foe.GridX));
    });

    [Theory]
    [InlineData(Special.KNOCKBACK)]
    [InlineData(Special.PULL)]
    [InlineData(Special.CHANGEPOSITION)]
    public void A_fixed_boss_stays_where_it_stands_and_the_blow_still_ends(Special move) => InDuel(duel =>
    {
        (duel.Row.m_enSkillSpecialType, duel.Row.m_iSpecialValue) = (move, 2);
        typeof(CCreatureBase).GetProperty(nameof(CCreatureBase.enMonsterType))!.SetValue(duel.Foe, MonsterType.FixedBoss);
        // Attack returns only when the battle's action is over, so a move that never finished
        // would fail here.
        duel.Attack();

        Assert.Equal((2, 3), (duel.Hero.GridX, duel.Foe.GridX));
        Assert.Equal(Duel.Health - 1000, duel.Foe.HP, 1.0);
    });

    /// <summary>
    /// The cells fit steps of length 1 along the direction, rounded to the nearest cell. For (2, 1)
    /// a step is about (0.89, 0.45), which leads from (3, 3) to (3.89, 3.45), (4.79, 3.89) and
    /// (5.68, 4.34): three cells for a distance of 2. A short slanted push can name the same cell
    /// twice.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, "4,3 5,3")]
    [InlineData(0, -3, 1, "3,2")]
    [InlineData(-1, 1, 1, "2,4 2,4")]
    [InlineData(2, 1, 2, "4,3 5,4 6,4")]
    public void A_slanted_push_tries_one_step_more(int dx, int dy, float distance, string cells) =>
        Assert.Equal(cells, string.Join(' ', BattleManager.PushPath(new(3, 3), new(dx, dy), distance).Select(to => $"{to.x},{to.y}")));

    [Theory]
    [InlineData(DATA_FIREOBJECT_REMOTE_TYPE._enKindTypeEnum.FIRE_NORMAL, 0)]
    [InlineData(DATA_FIREOBJECT_REMOTE_TYPE._enKindTypeEnum.FIRE_WIDEAREA, 1)]
    public void Every_kind_of_projectile_lands(DATA_FIREOBJECT_REMOTE_TYPE._enKindTypeEnum kind, float speed) => InDuel(duel =>
    {
        var projectile = CDATA_FIREOBJECT_REMOTE.Rows[0];
        (projectile.m_enKindType, projectile.m_fSpeed, duel.Row.m_iFireEffectID) = (kind, speed, projectile.m_iIndex);
        // The hero's skill now fires the first projectile of the table. Even at a speed of 0 it
        // must arrive, or the attack would not end.
        duel.Attack();

        Assert.Equal(Duel.Health - 1000, duel.Foe.HP, 1.0);
    });

    private static void InDuel(Action<Duel> test) => Play(Start.Veteran, player => test(new(player)));
}
