/*
 * Checks path search, reach and goal choice on the bare field of a Skirmish, with cells written as
 * text such as "0,0 1,1". A test places blocks and units first and then calls TurnOf, which
 * updates the grid and the reachable tiles for the unit whose turn it is. Expected texts fix the
 * order of the cells as well as the cells themselves.
 */
namespace Thistlecrown.Journeys;

/// <summary>Paths, reach and choosing a cell to walk to.</summary>
public sealed class MoveTests : Journey
{
    [Fact]
    public void Paths_cut_corners_but_never_squeeze_between_two_blocked_cells() => Play(Start.Veteran, player =>
    {
        var field = new Skirmish(player);
        (string Blocked, string To, string Path)[] cases =
        [
            ("", "0,0", "0,0"),
            ("", "2,0", "0,0 1,0 2,0"),
            ("", "1,1", "0,0 1,1"),
            ("", "3,3", "0,0 1,1 2,2 3,3"),
            ("1,0", "1,1", "0,0 1,1"),
            ("1,0 0,1", "1,1", ""),
            ("1,0", "2,0", "0,0 1,1 2,0"),
            ("1,0 1,1", "2,0", "0,0 0,1 1,2 2,1 2,0"),
            ("2,0", "2,0", "0,0 1,0 2,0"),
        ];
        // With 1,0 blocked the diagonal to 1,1 is allowed, but with 0,1 blocked as well no path is
        // left and the text is empty. A blocked goal can still be the end of a path, as the last
        // case shows.
        foreach (var (blocked, to, path) in cases)
        {
            field.Clear();
            field.Block(blocked);
            field.TurnOf(field.Hero(0, 0, move: 14));
            var (x, y) = Skirmish.Cells(to).Single();
            // The blocked cells stand on both sides only so that a failure tells which case it
            // was.
            Assert.Equal((blocked, path), (blocked, Skirmish.Text(Walk(field.Grid.GetMoveStart(0, 0, x, y)))));
        }
    });

    [Fact]
    public void A_unit_passes_allies_goes_round_enemies_and_always_has_its_own_cell() => Play(Start.Veteran, player =>
    {
        var field = new Skirmish(player);
        string Reachable(CCreatureBase unit)
        {
            field.TurnOf(unit);
            return Skirmish.Text(field.Grid.moveGrid.ListEnableMoveTile);
        }

        var mover = field.Hero(4, 3, move: 2);
        // Two points of movement reach a diamond of 13 cells, since a diagonal neighbour costs as
        // much as two straight steps. The unit's own cell comes last.
        Assert.Equal("4,1 3,2 4,2 5,2 2,3 3,3 5,3 6,3 3,4 4,4 5,4 4,5 4,3", Reachable(mover));

        field.Hero(3, 3);
        field.Foe(5, 3);
        field.Block("4,2");
        // The ally on 3,3 is passed to get to 2,3 but is no place to stop. The foe on 5,3 and the
        // block on 4,2 cut off 6,3, 5,2 and 4,1.
        Assert.Equal("3,2 2,3 3,4 4,4 5,4 4,5 4,3", Reachable(mover));
        // The visible tiles do include the ally's 3,3, so what is shown is more than what can be
        // chosen.
        Assert.Equal("2,3 3,2 3,3 3,4 4,3 4,4 4,5 5,4",
            Skirmish.Text(field.Grid.moveGrid.Tiles.Where(tile => tile.bVisible).Select(tile => tile.Cell)));

        // A move of 0 or even -1 still leaves the unit its own cell, and that tile is shown.
        foreach (var (x, move) in new[] { (0, 0), (8, -1) })
        {
            Assert.Equal($"{x},0", Reachable(field.Hero(x, 0, move)));
            Assert.True(field.Grid.moveGrid.GetTile(x, 0).bVisible);
        }
    });

    [Fact]
    public void A_found_walk_keeps_its_steps_while_later_turns_search_their_reach() => Play(Start.Veteran, player =>
    {
        var field = new Skirmish(player);
        field.Block("1,0");
        field.TurnOf(field.Hero(0, 0, move: 14));
        var walk = field.Grid.GetMoveStart(0, 0, 2, 0);

        // Each reach search of the next turns fills nodes of its own; none of them may be a step of the walk.
        field.Block("1,1 3,3");
        field.TurnOf(field.Hero(4, 4, move: 4));
        field.TurnOf(field.Hero(0, 5, move: 3));
        // The walk still crosses 1,1, which was blocked after it was found: later changes to the
        // grid do not reroute it.
        Assert.Equal("0,0 1,1 2,0", Skirmish.Text(Walk(walk)));
    });

    [Fact]
    public void A_second_tap_confirms_the_goal_and_the_trail_stops_short_of_it() => Play(Start.Veteran, player =>
    {
        var field = new Skirmish(player);
        var (mover, grid) = (field.Hero(0, 0, move: 14), field.Grid);
        field.Hero(1, 1);
        field.TurnOf(mover);
        MoveTap Tap(int x, int y) => grid.FindEnableMoveToTile(grid.moveGrid.GetTile(x, y).TileObject, mover);

        // The taps run from left to right and build on each other. The tap on the ally at 1,1 does
        // nothing and keeps the goal, so the third tap counts as the second on 2,0.
        Assert.Equal((MoveTap.GoalPlaced, MoveTap.Nothing, MoveTap.Confirmed), (Tap(2, 0), Tap(1, 1), Tap(2, 0)));
        Assert.Equal((false, new Position2(2, 0)), (grid.IsGoalMarkVisiable, grid.GoalMarkPosition));
        // The unit's own cell is accepted as a goal but shows no mark, and a second tap on it
        // confirms nothing.
        Assert.Equal((MoveTap.GoalPlaced, MoveTap.Nothing, false), (Tap(0, 0), Tap(0, 0), grid.IsGoalMarkVisiable));
        Assert.Equal(MoveTap.Nothing, grid.FindEnableMoveToTile(Scenes.Find("GRIDROOT/LANDGRID/3_2_23"), mover));

        float[] Trail(int x, int y)
        {
            grid.SetVisiblePathMark(mover, x, y);
            return [.. Scenes.Find("GRIDROOT/PATHMARK")!.Children.Where(mark => mark.Active).Select(mark => mark.Position.X)];
        }

        Assert.Equal([2], Trail(1, 0));
        // Cells are 2 units wide, so the goal mark is at 4 and the trail runs from 1.5 to 2.5 in
        // steps of 0.5. For the neighbouring cell above only the goal mark is left.
        Assert.Equal([1.5f, 2, 2.5f, 4], Trail(2, 0));
        field.Block("0,1 1,1 2,1 3,1 4,1 5,1 6,1 7,1");
        field.TurnOf(mover);
        // The wall forces a detour by column 8. At 0.5 apart the 14 units along row 0 alone would
        // take more than 21 marks, so the trail is capped there, plus the goal mark.
        Assert.Equal(21 + 1, Trail(8, 3).Length);
    });

    /// <summary>
    /// The first two numbers are the cell, so 3_2_23 gives 3,2. A row of 300 is refused, as are
    /// names with too few parts.
    /// </summary>
    [Theory]
    [InlineData("3_2_23", true)]
    [InlineData("3_300_23", false)]
    [InlineData("3_2", false)]
    [InlineData("", false)]
    public void Only_a_tile_name_tells_a_cell(string name, bool isTile) =>
        Assert.Equal(isTile ? new Position2(3, 2) : null, GridManager.GetStringToTileInfo(name));

    /// <summary>
    /// The first node is the start and pParent leads on toward the goal, so the cells come in
    /// walking order. A null node, for no path, yields none.
    /// </summary>
    private static IEnumerable<Position2> Walk(CNODE? node)
    {
        for (; node != null; node = node.pParent) yield return new(node.x, node.y);
    }
}
