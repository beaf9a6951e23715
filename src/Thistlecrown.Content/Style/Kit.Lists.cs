namespace Thistlecrown.Content;

// Scrolling areas, which fill the room they are given. Their parts are "View" (panel and scroll view), "Grid" and "Bar".
public static partial class Kit
{
    private const int BarWidth = 8;
    private const int MarkLength = 48;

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

    /// <summary>A recycling list of any number of rows. Its component sits on the "View", wired to the other parts.</summary>
    public static Piece Recycler<T>(out T list, Vector2 cell, Arrangement movement = Arrangement.Vertical) where T : RecyclingList
    {
        // A scroll bar would measure only the few rows of the pool, so the list moves a mark of its own.
        var scroller = GridScroller(movement, cell, lines: 1, PlaceMark(movement)).Child("View", out list);
        (list._Arrangement, list._cellWidth, list._cellHeight, list.m_isEnableScrollBar) = (movement, cell.X, cell.Y, true);
        return scroller.Child("Grid", out list._uiGrid).Child("Mark", out list._ScrollIndicator)
            .Child("View", out list._uiScrollView).Child("View", out list._uiPanel);
    }

    /// <summary>A fixed column that is taller than its room.</summary>
    public static Piece Scroll(params Piece[] content) => Scroller(Arrangement.Vertical, Column(content).Wide().Dock(Pivot.Top));

    /// <summary>Paragraphs that scroll line by line: terms, notices and, following their end, chat.</summary>
    public static Piece TextBox(out TextList list, bool followsEnd = false, TextStyle? style = null) => Part(out list, box =>
    {
        box.FollowsEnd = followsEnd;
        return Row(Label(out box.Label, style).Lines(2).Fill().Top(), Bar(Arrangement.Vertical).As(out box.Bar))
            .Pad(12).On("well").Fill().Clickable().Lifted(Depths.ListLift);
    }).Named("TextBox");

    private static Piece GridScroller(Arrangement movement, Vector2 cell, int lines, Piece? bar = null)
    {
        var isVertical = movement == Arrangement.Vertical;
        var grid = CellGrid(cell, isVertical ? Arrangement.Horizontal : Arrangement.Vertical, lines).At(0, 0);

        // The grid's position is its first cell's centre: at the start of the view, with the lines centred across it.
        return Scroller(movement, grid, bar).Child("View", view => view.WhenPlaced(size =>
        {
            var block = isVertical ? new Vector2(cell.X * lines, size.Y) : new Vector2(size.X, cell.Y * lines);
            grid.Object.LocalPosition += new Vector3((cell.X - block.X) / 2, (block.Y - cell.Y) / 2, 0);
        }));
    }

    private static Piece CellGrid(Vector2 cell, Arrangement filling, int perLine) => new Piece("Grid").With<GridLayout>(grid =>
        (grid.CellWidth, grid.CellHeight, grid.Arrangement, grid.CellsPerLine) = (cell.X, cell.Y, filling, perLine));

    private static Piece Scroller(Arrangement movement, Piece content, Piece? bar = null)
    {
        bar ??= Bar(movement);
        var view = Stack(content).Named("View").Fill().Lifted(Depths.ListLift).As(out WidgetPanel panel).With<ScrollView>(scroll =>
        {
            scroll.Movement = movement;
            scroll.Bar = bar.Object.Get<ScrollBar>();
        });
        view.WhenPlaced(panel.ClipTo);
        return (movement == Arrangement.Vertical ? Row(view, bar) : Column(view, bar)).Gap(4).Pad(Spacing).On("well").Named("List");
    }

    /// <summary>
    /// The list moves the mark down, or to the left, by up to the view's length; the rail turns that into a run along the track.
    /// </summary>
    private static Piece PlaceMark(Arrangement movement)
    {
        var isVertical = movement == Arrangement.Vertical;
        var mark = Image("thumb").Named("Mark").Tint(Palette.Cream, 0)
            .Size(isVertical ? BarWidth : MarkLength, isVertical ? MarkLength : BarWidth);
        var rail = Stack(mark).Named("Rail").Dock(isVertical ? Pivot.Top : Pivot.Left);
        var track = Stack(rail).Named("Bar").WhenPlaced(size => rail.Object.LocalScale =
            isVertical ? new(1, 1 - MarkLength / size.Y, 1) : new(MarkLength / size.X - 1, 1, 1));
        return isVertical ? track.Width(BarWidth).Tall() : track.Height(BarWidth).Wide();
    }

    private static Piece Bar(Arrangement movement) => Part<ScrollBar>(bar =>
    {
        bar.Arrangement = movement;
        var thumb = Image("thumb").Tint(Palette.Trim).Size(BarWidth).At(0, 0).As(out bar.Thumb);
        var track = Stack(Image("thumb").Tint(Palette.Night, 0.7f).Fill().At(0, 0).As(out bar.Track), thumb).Clickable();
        return movement == Arrangement.Vertical ? track.Width(BarWidth).Tall() : track.Height(BarWidth).Wide();
    }).Named("Bar");
}
