/*
 * Checks what is seen of a unit: the state panels of a large boss, the awakening aura, the choice
 * of clips and the walk-in. The tests find parts by name in the unit's object tree and read
 * positions, scales and playing clips from them. Several steps depend on what the unit showed
 * before, so the order of calls within a test matters.
 */
namespace Thistlecrown.Journeys;

/// <summary>A unit's model: its size, aura and clips.</summary>
public class UnitModelTests : UnitTest
{
    [Fact]
    public void A_scaled_fixed_boss_has_one_panel_on_each_cell_that_it_covers() => InBattle(ground =>
    {
        var boss = ground.Unit(spawn =>
            (spawn.bosstype, spawn.BossTileRangeIndex, spawn.fCreatureScale) = (MonsterType.FixedBoss, Ranges.LairId, 2), x: 7);
        var panels = boss.baseGameObject.Child("StatePanelParent")!.Children;

        Assert.Equal(9, panels.Select(panel => panel.Position).Distinct().Count());
        // A panel's position divided by the tile size must name a cell the boss covers. The panels
        // hang below a body scaled by 2 but have to keep a world scale of 1 to fit their cells.
        Assert.All(panels, panel =>
        {
            var cell = Vector3.Round(panel.Position / BaseTile.Size);
            Assert.True(boss.IsIncludeCreature((int)cell.X, (int)cell.Z));
            Assert.Equal(1, panel.WorldScale.X, 0.001f);
        });
    });

    [Fact]
    public void The_aura_follows_the_awakening_level_and_needs_the_sixth_grade() => InBattle(ground =>
    {
        var unit = ground.Unit();

        Assert.Equal(["Fx_Transcendence_01"], Auras(_enEnchantGradeType.Grade6, 1));
        // At an unchanged level the aura already there stays, even for the fifth grade. The last
        // call changes the level, so the old aura goes and the fifth grade gets no new one.
        Assert.Equal(["Fx_Transcendence_01"], Auras(_enEnchantGradeType.Grade5, 1));
        Assert.Equal(["Fx_Transcendence_02"], Auras(_enEnchantGradeType.Grade6, 2));
        Assert.Empty(Auras(_enEnchantGradeType.Grade5, 3));

        // Searches the whole tree, so an old aura left beside the new one would show up as a
        // second name.
        string[] Auras(_enEnchantGradeType grade, byte awake)
        {
            unit.CreateTranscendenceEffect(enRenderLayer.EFFECT, grade, awake, 1);
            return [.. unit.baseGameObject.Subtree().Select(part => part.Name).Where(name => name.StartsWith("Fx_Transcendence"))];
        }
    });

    [Fact]
    public void A_clip_falls_back_to_standing_and_a_stopped_unit_can_still_die() => InBattle(ground =>
    {
        var unit = ground.Unit();
        var clips = unit.MeshRenderParentGo!.Get<ClipPlayer>()!;

        unit.SetAnimationUseSkill(2);
        Assert.Equal(clips["Skill2"]!.Length, unit.GetSepcificAniLength(enCreatureSkillType.enCSkill_SKILL_2));
        ground.Wait(unit.CurrentAniLength + 0.5f);
        Assert.Equal((false, true), (clips.IsPlaying("Skill2"), clips.IsPlaying("Stand")));

        unit.OnDelgateAnimationStop(null, 0);
        // After the stop a hit starts no clip, but death still does.
        unit.SetDamage(1, false, false);
        Assert.False(clips.IsPlayingAny);
        unit.SetHP(0);
        Assert.True(clips.IsPlaying("Death"));
    });

    /// <summary>
    /// Three units in 0.75 seconds is 4 a second for the player's side; the opponent takes 1.5
    /// seconds at 2 a second, the other way.
    /// </summary>
    [Theory]
    [InlineData(enCreatureType.PLAYER, 0.75f, 3)]
    [InlineData(enCreatureType.OPPONENT, 1.5f, -3)]
    public void A_walk_in_covers_three_units_at_the_pace_of_its_side(enCreatureType side, float seconds, float x) => InBattle(ground =>
    {
        var unit = ground.Unit();
        unit.AddDirectingCompoent(new(side, Vector3.Zero));

        unit.StartDirectingAction();
        // Checks just before the end and then 0.2 seconds past it, which brackets the duration.
        ground.Wait(seconds - 0.1f);
        Assert.Equal(enCreatureAnimationType.MOVE, unit.m_enCreatureAnimationType);
        ground.Wait(0.3f);
        Assert.Equal(enCreatureAnimationType.STAND, unit.m_enCreatureAnimationType);
        Assert.Equal(x, unit.baseGameObject.Position.X, 0.15f);

        // Spawning puts the unit on its own cell, wherever the walk left it.
        unit.SetSpawnAction();
        Assert.Equal(CCreatureBase.CellPosition(4, 3), unit.baseGameObject.Position);
    });
}
