/*
 * Checks where units stand and face after set-up, walking, knock-back and swapping. Moves are
 * started by a call and then carried out by TestGround.Wait, which runs the frames, so the tests
 * look both before and after the expected moment. Cell coordinates, world position, animation and
 * callbacks are compared, since a move has to settle all of them.
 */
namespace Thistlecrown.Journeys;

/// <summary>Setting units up, walking them and pushing them about.</summary>
public class UnitMoveTests : UnitTest
{
    [Fact]
    public void Set_up_faces_the_middle_scales_the_body_alone_and_orders_the_sprites_by_cell() => InBattle(ground =>
    {
        var left = ground.Unit(spawn => spawn.fCreatureScale = 0.8f, x: 3);
        var right = ground.Unit(spawn => spawn.fCreatureScale = 2, x: 4, y: 2);

        Assert.Equal((90, -90), (left.Angle, right.Angle));
        // A scale of 0.8 leaves the unit's own object at 1, while 2 is applied to it. The health
        // bar's anchor keeps a world scale of 1 even then.
        Assert.Equal((1, 2), (left.baseGameObject.LocalScale.X, right.baseGameObject.LocalScale.X));
        Assert.Equal(1, right.HPBarDummyTrans!.WorldScale.Y, 0.001f);
        Assert.Equal(900, right.GetBiggestOrderNumber() - left.GetBiggestOrderNumber());

        left.SetAngle(CCreatureBase.CellPosition(0, 3));
        // The target is in the unit's own column, so there is no side to turn to and the angle
        // stays at -90.
        right.SetAngle(CCreatureBase.CellPosition(4, 6));
        Assert.Equal((-90, -90), (left.m_fTargetAngle, right.m_fTargetAngle));
    });

    [Fact]
    public void A_unit_without_a_model_or_an_owner_is_not_set_up() => InBattle(ground =>
    {
        var (nameless, unowned) = (new CCreatureMage(), new CCreatureMage());

        // Init is called directly because TestGround.Enter insists on a complete set-up. The first
        // unit has a row without a resource name, the second a player's unit without spawn data.
        nameless.Init(enCreatureType.OPPONENT, enCreatureSubType.CREATURE, MonsterType.Default, 1, 1, 0, 7, new(), 0, new(), null, null);
        unowned.Init(enCreatureType.PLAYER, enCreatureSubType.CREATURE, MonsterType.None, 1, 1, 0, 8, ground.Row, 12345, null, null, null);

        Assert.Equal((false, false, "OPPONENT_7"), (nameless.IsSetUp, unowned.IsSetUp, nameless.ToString()));
        // Clearing has to work on a unit whose set-up stopped early.
        nameless.AllClear();
    });

    [Theory]
    [InlineData(_enCreatureMoveType.None, 3, 1)]
    [InlineData(_enCreatureMoveType.Teleport, 2, 1)]
    public void A_walker_takes_a_step_at_a_time_and_a_teleporter_one_in_all(_enCreatureMoveType type, int x, int y) => InBattle(ground =>
    {
        ground.Row.m_MoveType = type;
        var unit = ground.Unit(x: 4, y: 1);

        // The path is linked from the current cell through pParent to the goal, here 4, 3, 2. A
        // step takes between 0.4 and 0.55 seconds, by when the walker is at 3 and the teleporter
        // at 2.
        unit.MoveStart(new() { x = 4, y = 1, pParent = new() { x = 3, y = 1, pParent = new() { x = 2, y = 1 } } });
        ground.Wait(0.4f);
        Assert.Equal(4, unit.GridX);
        ground.Wait(0.15f);
        Assert.Equal((x, y), (unit.GridX, unit.GridY));
        ground.Wait(0.5f);
        Assert.Equal((2, enCreatureAnimationType.STAND), (unit.GridX, unit.m_enCreatureAnimationType));
    });

    /// <summary>
    /// The unit's own cell, a cell off the grid and a fixed boss all mean no movement, yet the
    /// callback must still come once so that the caller can go on.
    /// </summary>
    [Theory]
    [InlineData(MonsterType.Default, 6, 6)]
    [InlineData(MonsterType.Default, 4, 4)]
    [InlineData(MonsterType.Default, -1, 4)]
    [InlineData(MonsterType.FixedBoss, 6, 4)]
    public void A_knock_back_ends_on_its_cell_with_one_callback(MonsterType rank, int promised, int x) => InBattle(ground =>
    {
        var unit = ground.Unit(spawn => spawn.bosstype = rank);
        var callbacks = 0;
        // The destination is set first; the knock-back itself is given none.
        unit.SetForcblyMoveTIle(new(promised, 3));

        unit.SetSpecialSkill(enSPECAILSKILLSTATE.KNOCKBACK, () => callbacks++);
        Assert.Equal((4, 0), (unit.GridX, callbacks));
        ground.Wait(1.5f);

        Assert.Equal((x, 1, false), (unit.GridX, callbacks, unit.IsPrearrangedForciblyMove));
        // Cells are two units apart, so row 3 lies at z = 6.
        Assert.Equal(new Vector3(2 * x, 0, 6), unit.baseGameObject.Position);
    });

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void A_swap_reports_twice_after_half_a_second_or_at_once_for_the_dead(bool killed, int early) => InBattle(ground =>
    {
        var (target, user) = (ground.Unit(x: 5, y: 2), ground.Unit(x: 1, y: 4));
        var (orders, callbacks) = ((target.GetBiggestOrderNumber(), user.GetBiggestOrderNumber()), 0);
        if (killed) target.SetHP(0);

        target.SetSpecialSkill(enSPECAILSKILLSTATE.CHANGEPOSITION, user, () => callbacks++);
        ground.Wait(0.45f);
        // With a dead target both callbacks have already come; between the living none comes
        // before the swap ends.
        Assert.Equal(early, callbacks);
        ground.Wait(0.1f);

        Assert.Equal((1, 4, 5, 2, 2), (target.GridX, target.GridY, user.GridX, user.GridY, callbacks));
        // The sprite orders change places along with the cells, as they depend on where a unit
        // stands.
        Assert.Equal(orders, (user.GetBiggestOrderNumber(), target.GetBiggestOrderNumber()));
    });
}
