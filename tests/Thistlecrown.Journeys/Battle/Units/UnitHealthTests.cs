/*
 * Follows a unit's HP through shields, split blows, heals, death and revival, and checks the AI's
 * estimates and a hidden assassin. Conditions are given through TestGround.Give, because heals
 * take effect when shown. SetDamage is used in two forms: one takes an amount directly, the other
 * takes a hit and the number of blows that share it. Death is followed by a wait for its clip
 * before a unit is restored.
 */
using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;
using static Thistlecrown.Tables.DATA_SKILL_CONDITION_SUB_TYPE._enConditionSubType;

namespace Thistlecrown.Journeys;

/// <summary>Shields, blows, healing and death.</summary>
public class UnitHealthTests : UnitTest
{
    /// <summary>
    /// A blow counts by its size, so -30 wears the shield like 30. From 80 the shield takes 50 and
    /// HP the other 30. An emptied shield also ends its condition.
    /// </summary>
    [Theory]
    [InlineData(30, false, 20, 1000)]
    [InlineData(-30, false, 20, 1000)]
    [InlineData(50, false, 0, 1000)]
    [InlineData(80, false, 0, 970)]
    [InlineData(30, true, 50, 970)]
    public void A_shield_takes_blows_first_but_not_damage_over_time(float damage, bool overTime, int shield, int hp) => InBattle(ground =>
    {
        var unit = ground.Unit();
        ground.Give(unit, SHIELD, BUFF, 50);

        unit.SetDamage(damage, false, overTime);

        Assert.Equal((shield, shield > 0, hp), (unit.AddHP, unit.HasBuffDebuffCondtion(SHIELD), unit.HP));
    });

    /// <summary>
    /// The worn shield has 20 left. Length decides first: two turns lose even with 500, and four
    /// turns win with only 10. At equal length the size is compared with the remaining 20, not the
    /// original 50, so 40 wins.
    /// </summary>
    [Theory]
    [InlineData(2, 500, 20)]
    [InlineData(3, 10, 20)]
    [InlineData(3, 40, 40)]
    [InlineData(4, 10, 10)]
    public void A_worn_shield_gives_way_to_a_longer_or_fuller_one(int turns, float size, int expected) => InBattle(ground =>
    {
        var unit = ground.Unit();
        ground.Give(unit, SHIELD, BUFF, 50, turns: 3);
        unit.SetDamage(30, false, false);

        ground.Give(unit, SHIELD, BUFF, size, turns);

        Assert.Equal(expected, unit.AddHP);
    });

    [Fact]
    public void A_unit_dies_on_the_blow_that_empties_it_and_stays_down_through_the_rest() => InBattle(ground =>
    {
        var unit = ground.Unit(spawn => spawn.AddCreatureAblilty.m_fHP = 50);
        var hit = new CSkillDmageInfo { m_fDmg = 90 };

        // The 90 is split into three blows of 30, leaving 20 and then nothing. The return value
        // says whether the unit is dead, so the third blow still reports true.
        Assert.Equal((false, true, true), (unit.SetDamage(hit, 3), unit.SetDamage(hit, 3), unit.SetDamage(hit, 3)));
        Assert.Equal((true, 0, enCreatureAnimationType.DEATH), (unit.IsDead, unit.HP, unit.m_enCreatureAnimationType));
        Assert.True(unit.baseGameObject.Active);

        // The object stays active while the death clip plays and is switched off only some time
        // after it.
        ground.Wait(unit.CurrentAniLength + 1.5f);
        Assert.False(unit.baseGameObject.Active);

        unit.SetRestoreCreature(2, 5);
        Assert.Equal((false, true, 50, true), (unit.IsDead, unit.IsReborn, unit.HP, unit.baseGameObject.Active));
        Assert.All(unit.MeshRenderParentGo!.AllBelow<SpriteView>(), sprite => Assert.Equal(1, sprite.Color.A));
    });

    [Fact]
    public void A_revived_unit_comes_back_without_the_shield_it_died_with() => InBattle(ground =>
    {
        var unit = ground.Unit(spawn => spawn.AddCreatureAblilty.m_fHP = 50);
        ground.Give(unit, SHIELD, BUFF, 50);
        // Each blow is 10, so the unit dies with 40 of its shield unspent.
        unit.SetDamage(new CSkillDmageInfo { m_fDmg = 30 }, 3);
        unit.SetDeadCreatureReady();
        ground.Wait(unit.CurrentAniLength + 1.5f);

        unit.SetRestoreCreature(2, 5);
        Assert.Equal((0, 0, false), (unit.AddHP, unit.AddMaxHP, unit.HasBuffDebuffCondtion(SHIELD)));

        unit.SetDamage(20, false, false);
        Assert.Equal(30, unit.HP);
    });

    [Fact]
    public void Heal_buffs_heal_when_shown_up_to_the_whole_maximum_unless_recovery_is_barred() => InBattle(ground =>
    {
        var unit = ground.Unit(spawn => (spawn.AddCreatureAblilty.m_fHP, spawn.AddCreatureAblilty.m_fDefencePoint) = (1000.7f, 40));
        unit.SetHP(500);

        // Half of 100 attack heals 50 and a quarter of 40 defence heals 10, taking 500 to 560.
        ground.Give(unit, ATK_HEAL, BUFF, 0.5f);
        ground.Give(unit, DEF_HEAL, BUFF, 0.25f);
        unit.ReleaseStatusIcon();
        Assert.Equal(560, unit.HP);

        ground.Give(unit, ABS_HEAL, BUFF, 900);
        // Half a point shows where the cap lies: from 1000 it leaves 999, while from 1000.7 it
        // would still leave 1000.
        unit.SetDamage(0.5f, true, false);
        Assert.Equal(999, unit.HP);

        ground.Give(unit, NOT_RECOVERY, DEBUFF, 1);
        // One more than the earlier 900, since an equal buff would be dropped as no stronger and
        // the bar would go untested.
        ground.Give(unit, ABS_HEAL, BUFF, 901);
        Assert.Equal(999, unit.HP);
    });

    [Fact]
    public void The_measures_of_the_AI_hold_and_stay_finite_without_defence() => InBattle(ground =>
    {
        var unit = ground.Unit(spawn => spawn.monsterSkill_0 = ground.Skill(row => row.m_iSkillDamageValue = 150).m_iIndex);
        Assert.True(float.IsFinite(unit.GetvalidHp()));

        (unit.m_pAbility.m_fDefencePoint, unit.m_pAbility.m_fCri, unit.m_pAbility.m_fCriDmg) = (2500, 0.2f, 1.5f);
        Assert.Equal(2000, unit.GetvalidHp());
        // 100 attack at 150 percent is 150, times 1 + 0.2 * 1.5 for criticals, which makes 195.
        // The second slot has no skill and counts 0.
        Assert.Equal(195, unit.GetWishAttackPoint(enCreatureSkillType.enCSkill_SKILL_0), 0.001f);
        Assert.Equal(0, unit.GetWishAttackPoint(enCreatureSkillType.enCSkill_SKILL_1));
    });

    [Fact]
    public void A_hidden_enemy_assassin_still_lands_its_hits_and_only_a_blow_reveals_it() => InBattle(ground =>
    {
        var assassin = ground.Enter(new CCreatureAssassin());
        var hits = 0;
        assassin.SetSkillHitAnimationEvent(() => hits++);
        ground.Give(assassin, INVISIBLE, BUFF, 1);

        assassin.SetAnimationUseSkill(0);
        ground.Wait(3);
        // Damage over time costs 30 HP without revealing the unit; even 0.3 as a direct blow does.
        assassin.SetDamage(-30, false, true);
        Assert.True(hits > 0);
        Assert.Equal((false, true, 970), (assassin.baseGameObject.Active, assassin.IsHideCreature(), assassin.HP));

        assassin.SetDamage(0.3f, false, false);
        Assert.Equal((true, false), (assassin.baseGameObject.Active, assassin.IsHideCreature()));
    });
}
