/*
 * Builds lists of rows 100 high in a clipped view of 600, so that six rows fit, and checks which
 * rows the grid hides, how far the wheel scrolls and which row a click reaches. List sets up the
 * view and fills it through AddRows, whose closing Reposition gives new rows their cells. The
 * scrolling tests aim at the first row once, before they scroll, and keep that point: it stays
 * within the view and later meets whichever row has moved under it.
 */
namespace Thistlecrown.Journeys;

/// <summary>A long list in a clipped scroll view: the rows it leaves out of the frame, and how far it scrolls.</summary>
public sealed class LongListTests : Journey
{
    private const float RowHeight = 100;

    /// <summary>
    /// Row 6 spans 300 to 400 below the view's middle, so it only touches the lower edge and is
    /// kept; row 7 begins a whole row further down and is hidden. Under a camera that is not
    /// orthographic even row 99 is kept.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(6, true, false)]
    [InlineData(7, true, true)]
    [InlineData(99, true, true)]
    [InlineData(99, false, false)]
    public void A_row_is_left_out_of_the_frame_only_when_it_and_its_neighbours_are_out_of_view(int row, bool flat, bool isLeftOut) =>
        Isolated(() =>
        {
            var (_, grid) = List(TestContent.SpawnScreen(), rows: 100);
            GameLoop.Step(1 / 60f);
            var camera = SceneObject.Spawn("Eye").Add<SceneCamera>();
            camera.IsOrthographic = flat;

            // The view shows 600 around its middle: the cells of the first six rows. The seventh's may still reach into it.
            Assert.Equal(isLeftOut, grid.Hides(grid.Owner.Children[row], camera));
        });

    [Fact]
    public void A_long_list_scrolls_to_its_last_row_also_when_rows_come_while_it_scrolls() => OnStage(player =>
    {
        var (_, grid) = List(TestContent.SpawnScreen(), rows: 40);
        player.Wait(0.1f);
        var point = player.Aim(grid.Owner.Children[0]);
        ScrollToEnd(player, point);
        Assert.True(Screen.Shows("Row 39"), string.Join(" | ", Screen.Texts));

        // Forty more rows add 4000 units below the old end; at the new end rows 74 to 79 fill the
        // view and row 70 lies above it.
        AddRows(grid, 40, 80);
        ScrollToEnd(player, point);
        Assert.True(Screen.Shows("Row 79"), string.Join(" | ", Screen.Texts));
        Assert.False(Screen.Shows("Row 70"));
    });

    [Fact]
    public void The_pointer_finds_the_rows_that_show_after_a_scroll_and_a_row_that_moves_to_another_list() => OnStage(player =>
    {
        var screen = TestContent.SpawnScreen();
        var (first, grid) = List(screen, rows: 40);
        var (second, other) = List(screen, rows: 1);
        (first.LocalPosition, second.LocalPosition) = (new(-320, 0, 0), new(320, 0, 0));
        var clicked = new List<string>();
        foreach (var row in grid.Owner.Children.Concat(other.Owner.Children)) PointerEvents.Of(row).Click = source =>
            clicked.Add(source!.Name);
        player.Wait(0.1f);

        var point = player.Aim(grid.Owner.Children[0]);
        ScrollToEnd(player, point);
        player.ClickAt(point);
        // At the end of 40 rows the last six, 34 to 39, fill the view, so Row34 lies where Row0
        // was when it was aimed at.
        Assert.Equal("Row34", Assert.Single(clicked));

        var moved = grid.Owner.Child("Row39")!;
        moved.AttachTo(other.Owner, keepWorld: false);
        // Row39 gets the second cell of the other list. The first list is not laid out again, so
        // Row34 is still under the point for the last click.
        other.Reposition();
        player.Wait(0.1f).Click(moved).Click(other.Owner.Children[0]).ClickAt(point);
        Assert.Equal(["Row34", "Row39", "Row0", "Row34"], clicked);
    });

    private static void ScrollToEnd(Player player, Vector2 point)
    {
        for (var notch = 0; notch < 60; notch++) player.TurnWheel(point, -1).Wait(0.05f);
        player.Wait(0.5f);
    }

    private static (SceneObject View, GridLayout Grid) List(SceneObject screen, int rows)
    {
        var view = screen.AddChild("List");
        view.Add<WidgetPanel>().ClipTo(new(600));
        view.Add<ScrollView>();
        var grid = view.AddChild("Grid");
        // The first cell's centre lies half a row below the view's top edge, at 250, so row 0
        // spans 300 down to 200.
        grid.LocalPosition = new(0, 300 - RowHeight / 2, 0);
        var layout = grid.Add<GridLayout>();
        (layout.Arrangement, layout.CellHeight, layout.CellWidth) = (Arrangement.Vertical, RowHeight, 600);
        AddRows(layout, 0, rows);
        return (view, layout);
    }

    private static void AddRows(GridLayout grid, int from, int to)
    {
        for (var row = from; row < to; row++)
        {
            var label = grid.Owner.AddChild($"Row{row}").Add<TextLabel>();
            (label.Text, label.Size) = ($"Row {row}", new(500, RowHeight - 10));
            label.AddHitBox();
        }
        grid.Reposition();
    }
}
