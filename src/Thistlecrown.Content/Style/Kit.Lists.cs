namespace Thistlecrown.Content;

// Scrolling areas, which fill the room they are given. Their parts are "View" (panel and scroll view), "Grid" and "Bar".
public static partial class Kit
{
    private const int BarWidth = 8;

    /// <summary>Room for rows that the game adds to a grid, without scrolling. The block of cells is centred.</summary>
    public static Piece Cells<T>(out T grid, Vector2 cell, int columns, int rows = 1) where T : class? =>
        CellGrid(cell, Arrangement.Horizontal, rows == 1 ? 0 : columns).With<GridLayout>(layout => layout.Pivot = Pivot.Center)
            .Size(cell.X * columns, cell.Y * rows).As(out grid);

    /// <summary>A list that scrolls up and down over rows that the game adds to its grid.</summary>
    public static Piece ScrollList<T>(out ScrollView view, out T grid, Vector2 cell, int columns = 1) where T : class? =>
        ScrollList(cell, columns).Child("View", out view).Child("Grid", out grid);

    public static Piece ScrollList(Vector2 cell, int columns = 1) => GridScroller(Arrangement.Vertical, cell, columns);

    /// <summary>A list that scrolls sideways.</summary>
    public static Piece ScrollStrip<T>(out ScrollView view, out T grid, Vector2 cell, int rows = 1) where T : class? =>
        ScrollStrip(cell, rows).Child("View", out view).Child("Grid", out grid);

    public static Piece ScrollStrip(Vector2 cell, int rows = 1) => GridScroller(Arrangement.Horizontal, cell, rows);

    /// <summary>A fixed column that is taller than its room.</summary>
    public static Piece Scroll(params Piece[] content) => Scroller(Arrangement.Vertical, Column(content).Wide().Dock(Pivot.Top));

    /// <summary>Paragraphs that scroll line by line: terms, notices and, following their end, chat.</summary>
    public static Piece TextBox(out TextList list, bool followsEnd = false, TextStyle? style = null) => Part(out list, box =>
    {
        box.FollowsEnd = followsEnd;
        return Row(Label(out box.Label, style).Lines(2).Fill().Top(), Bar(Arrangement.Vertical).As(out box.Bar))
            .Pad(12).On("well").Fill().Clickable().Lifted(Depths.ListLift);
    }).Named("TextBox");

    private static Piece GridScroller(Arrangement movement, Vector2 cell, int lines)
    {
        var isVertical = movement == Arrangement.Vertical;
        var grid = CellGrid(cell, isVertical ? Arrangement.Horizontal : Arrangement.Vertical, lines).At(0, 0);

        // The grid's position is its first cell's centre: at the start of the view, with the lines centred across it.
        return Scroller(movement, grid).Child("View", view => view.WhenPlaced(size =>
        {
            var block = isVertical ? new Vector2(cell.X * lines, size.Y) : new Vector2(size.X, cell.Y * lines);
            grid.Object.LocalPosition += new Vector3((cell.X - block.X) / 2, (block.Y - cell.Y) / 2, 0);
        }));
    }

    private static Piece CellGrid(Vector2 cell, Arrangement filling, int perLine) => new Piece("Grid").With<GridLayout>(grid =>
        (grid.CellWidth, grid.CellHeight, grid.Arrangement, grid.MaxPerLine) = (cell.X, cell.Y, filling, perLine));

    private static Piece Scroller(Arrangement movement, Piece content)
    {
        var bar = Bar(movement);
        var view = Stack(content).Named("View").Fill().Lifted(Depths.ListLift).As(out WidgetPanel panel).With<ScrollView>(scroll =>
        {
            scroll.Movement = movement;
            bar.As(out scroll.Bar);
        });
        view.WhenPlaced(panel.ClipTo);
        return (movement == Arrangement.Vertical ? Row(view, bar) : Column(view, bar)).Gap(4).Pad(Spacing).On("well").Named("List");
    }

    private static Piece Bar(Arrangement movement) => Part<ScrollBar>(bar =>
    {
        bar.Arrangement = movement;
        var thumb = Image("thumb").Tint(Palette.Trim).Size(BarWidth).At(0, 0).As(out bar.Thumb);
        var track = Stack(Image("thumb").Tint(Palette.Night, 0.7f).Fill().At(0, 0).As(out bar.Track), thumb).Clickable();
        return movement == Arrangement.Vertical ? track.Width(BarWidth).Tall() : track.Height(BarWidth).Wide();
    }).Named("Bar");
}
