/*
 * Checks where grids, tables, scroll views and an endless strip put their children. Grids and
 * tables lay out when Reposition is called, and the results are read straight after it. Scroll
 * views are driven by the pointer and need steps to come to rest. Places run downwards from the
 * container, so later rows have lower Y.
 */
namespace Thistlecrown.Engine.Tests;

/// <summary>Grids, tables and scroll views placing their children.</summary>
public class LayoutTests : WidgetTest
{
    [Fact]
    public void A_grid_sorts_wraps_and_leaves_out_what_is_hidden_or_about_to_go()
    {
        var grid = Screen.AddChild("grid").Add<GridLayout>();
        (grid.CellsPerLine, grid.CellHeight, grid.CustomSort) = (2, 50, (a, b) => int.Parse(a.Name) - int.Parse(b.Name));
        foreach (var name in "10 2 0 1 3".Split(' ')) grid.Owner.AddChild(name);
        // The destroyed child and the inactive one get no cell. Of the rest, 2 and 3 fill the
        // first line and 10 starts the second, 50 lower.
        grid.Owner.Child("0")!.Destroy();
        grid.Owner.Child("1")!.Active = false;
        grid.Reposition();
        var places = "2 3 10".Split(' ').Select(name => grid.Owner.Child(name)!.LocalPosition);
        Assert.Equal([Vector3.Zero, new(100, 0, 0), new(0, -50, 0)], places);
    }

    [Fact]
    public void A_table_stacks_children_of_different_heights()
    {
        var table = Screen.AddChild("table").Add<TableLayout>();
        (table.Arrangement, table.Gap) = (Arrangement.Vertical, new(0, 10));
        Put<Widget>(table.Owner, height: 40);
        var second = Put<Widget>(table.Owner, x: 7, height: 100);
        table.Reposition();
        // The first child's 40 and the gap of 10 put the second one's top at -50 and its bottom at
        // -150. Its own x of 7 is overwritten.
        Assert.Equal(new Rect(0, -150, 100, 100), second.RectIn(table.Owner));
    }

    [Fact]
    public void A_scroll_view_resets_in_a_window_of_no_size_and_stops_at_its_end()
    {
        var view = ScrollViewOf(new(200));
        var window = Screen.AddChild("window");
        view.Owner.AttachTo(window);
        var content = Put<Widget>(view.Owner, height: 500);
        // At scale zero the content has no size on screen, yet the reset must still line its top
        // up with the view's, at 100.
        window.LocalScale = Vector3.Zero;
        view.ResetPosition();
        window.LocalScale = Vector3.One;
        Assert.Equal(100, content.RectIn(Screen).Max.Y, 0.01f);

        PressAt(0, -50);
        MoveTo(0, 0);
        MoveTo(0, 50);
        // The content follows the pointer one to one: 100 up from its top at 100.
        Assert.Equal(200, content.RectIn(Screen).Max.Y, 0.01f);
        Release();
        Assert.True(view.Momentum.Y > 0);
        Step(180);
        Assert.Equal(Vector3.Zero, view.Momentum);
        // The throw ends with the content's lower edge on the view's, at -100, and not beyond it.
        Assert.Equal(-100, content.RectIn(Screen).Y, 0.01f);
    }

    [Fact]
    public void An_endless_strip_names_its_copies_and_wraps()
    {
        var strip = ScrollViewOf(new(400)).Owner;
        for (var i = 0; i < 5; i++) strip.AddChild("item");
        strip.Add<ListFullScroll>();
        InputFeed.TapKey(Key.A);
        Step(10);
        // Five children get the names of three items, in turn, and just the first two are left
        // active.
        Assert.Equal(["Item1", "Item2", "Item3", "Item1", "Item2"], strip.Children.Select(child => child.Name));
        Assert.Equal([true, true, false, false, false], strip.Children.Select(child => child.Active));

        Step(4000);
        // The shift is still small after 4000 steps, as it starts over instead of growing with
        // time.
        Assert.InRange(strip.Get<WidgetPanel>()!.ClipShift.X, 0.5f, 5);
    }
}
