/*
 * Checks a list that shows many rows with a small pool of reused objects. NumberList writes each
 * row's index as its text, and the helpers read the visible texts back from top to bottom, so a
 * test sees exactly which rows show. Fill starts a list and lets it line up, and WheelWithoutGaps
 * scrolls it while checking each frame. With rows of 100 units in a view of 600, six rows fit.
 */
namespace Thistlecrown.Engine.Tests;

/// <summary>Long lists that scroll with a few reused rows.</summary>
public class RecyclingListTests : WidgetTest
{
    private const int ViewHeight = 600;

    private readonly NumberList list;

    public RecyclingListTests()
    {
        var view = ScrollViewOf(new(400, ViewHeight));
        list = view.Owner.Add<NumberList>();
        list._uiScrollView = view;
        list._uiGrid = view.Owner.AddChild("grid").Add<GridLayout>();
        list._uiGrid.Arrangement = Arrangement.Vertical;

        var (row, header) = (CellTemplate(), CellTemplate());
        row.Owner.Add<RecyclingRow>().backgroundSprite = row;
        header.Owner.Add<InfiniteSectionBehavior>().label = header;
        (list.itemPrefab, list.sectionPrefab) = (row.Owner, header.Owner);
    }

    /// <summary>
    /// The pool of 16 must stay within the data, so a list of 100 fills from row 84 at the latest,
    /// even if it opens further down.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(50, 50, 50)]
    [InlineData(90, 84, 90)]
    [InlineData(98, 84, 96)]
    public void A_list_opens_at_its_start_and_can_be_scrolled_back_from_there(int start, int firstFilled, int firstShown)
    {
        Fill(100, start);
        Assert.Equal((16, firstFilled, firstShown), (list.poolSize, list.startIndex, Rows()[0]));

        WheelWithoutGaps(notches: 20, turns: 12);
        Assert.Equal(0, Rows()[0]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_list_rebuilt_before_it_has_lined_up_keeps_its_start(int framesBetween)
    {
        list.InitTableView(new object?[100], null, 90);
        Step(framesBetween);
        // The second call comes while the first start may still be pending; it must end at row 90
        // too, not at the top.
        list.InitTableView(new object?[100], null, 90);
        Step(10);
        Assert.Equal(90, Rows()[0]);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(3)]
    public void A_long_list_scrolls_end_to_end_with_the_same_objects(int extraBuffer)
    {
        // Set before Fill, because the pool is built when the list is started.
        list.extraBuffer = extraBuffer;
        Fill(500);
        WheelWithoutGaps(notches: -30, turns: 60);
        Assert.Equal(499, Rows()[^1]);

        for (var i = 0; i < 10; i++)
        {
            PressAt(0, 250);
            for (var y = 150; y >= -250; y -= 100) MoveTo(0, y);
            // Holds the pointer still before letting go, so that the drag leaves no momentum and
            // each round moves the same distance.
            Step(30);
            Release();
        }

        // The list stood at its end with row 494 on top. Ten drags of 500 units move it back 50
        // rows, to about 444, and Built shows that no rows were made beyond the pool.
        Assert.InRange(Rows()[0], 443, 444);
        Assert.Equal(list.poolSize, list.Built);
    }

    [Fact]
    public void Headers_take_rows_and_stay_put_over_a_refresh_and_recycling()
    {
        // A header takes a place of its own: section 1 starts at item 2, behind one header and two
        // items, in place 3. The start at 100 lies past the 40 items and makes no section.
        list.InitTableView(new object?[40], [0, 2, 100], 0);
        list.RefreshTableView();
        Step(5);
        string[] top = ["Section 0", "1", "2", "Section 1", "4", "5"];
        Assert.Equal(top, Texts());
        // Place 4 less the two headers above it is item 2.
        Assert.Equal((2, 2, 4), (list.numberOfSections, list.GetRealIndexForItem(4), list.GetJumpIndexForItem(3)));

        MoveTo(0, 0);
        // Scrolls far enough for rows and headers to be recycled, then back, where the same texts
        // must stand again.
        foreach (var notches in (int[])[-100, 100])
        {
            InputFeed.TurnWheel(notches);
            Step(120);
        }

        Assert.Equal(top, Texts());
    }

    [Fact]
    public void A_press_names_its_row_and_the_indicator_shows_only_while_the_list_moves()
    {
        var mark = Put<Widget>(Screen);
        (list._ScrollIndicator, list.m_isEnableScrollBar) = (mark.Owner, true);
        var presses = new List<(int, bool)>();
        list.InfiniteItemIsPressedEvent += (index, isDown) => presses.Add((index, isDown));
        Fill(100);
        ClickAt(0, 50);
        // The view's top is at 300, so y 50 lies 250 units down, in the third row, whose index is
        // 2.
        Assert.Equal([(2, true), (2, false)], presses);

        InputFeed.TurnWheel(-20);
        Step(10);
        Assert.Equal(0.25f, mark.Alpha);
        Step(120);
        Assert.Equal(0, mark.Alpha);
        Assert.True(mark.Owner.LocalPosition.Y < 0);
    }

    /// <summary>
    /// Eight rows are fewer than the pool and 18 are two more, so little or nothing is recycled;
    /// the indicator must still travel the full height of the view.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(18)]
    public void The_indicator_runs_the_whole_way_however_few_rows_are_recycled(int rows)
    {
        var mark = Put<Widget>(Screen).Owner;
        (list._ScrollIndicator, list.m_isEnableScrollBar) = (mark, true);
        Fill(rows);
        WheelWithoutGaps(notches: -30, turns: 3);
        Assert.Equal(-ViewHeight, mark.LocalPosition.Y);

        WheelWithoutGaps(notches: 30, turns: 3);
        Assert.Equal(0, mark.LocalPosition.Y);
    }

    /// <summary>
    /// Places count up from 0 by depth, with ties in tree order. For depths 2, 0, 2, 1, 0 the two
    /// zeros get 0 and 1, the one gets 2, and the twos get 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0, 2, 1, 0 }, new[] { 3, 0, 4, 2, 1 })]
    [InlineData(new[] { 5, 5, 5 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 3, 2, 1, 0 }, new[] { 3, 2, 1, 0 })]
    public void A_cells_parts_take_their_places_by_depth_and_then_by_the_tree(int[] depths, int[] places)
    {
        // The inactive and nested parts count as the others: a cell may show them later.
        var cell = SceneObject.Draft("cell");
        var parent = cell;
        var parts = new List<Widget>();
        foreach (var (depth, index) in depths.Select((depth, index) => (depth, index)))
        {
            var part = Put<Widget>(parent, name: $"part{index}");
            (part.Depth, part.Owner.Active) = (depth, index != 1);
            parts.Add(part);
            // Later parts hang below the third one, so the order has to follow the tree and not
            // only direct children.
            if (index == 2) parent = part.Owner;
        }

        RecyclingList.DrawAlikeParts(cell);
        Assert.Equal(places, parts.Select(part => part.Depth));
    }

    private static TextLabel CellTemplate()
    {
        var label = SceneObject.Draft("cell").Add<TextLabel>();
        label.Width = 400;
        label.AddHitBox();
        return label;
    }

    /// <summary>
    /// Sorts by height on screen, because the order of reused rows in the tree says nothing about
    /// where they stand.
    /// </summary>
    private string[] Texts() =>
    [
        .. list.Owner.AllBelow<TextLabel>().Where(label => ScreenQuery.VisibleRect(label) != null)
            .OrderByDescending(label => label.Owner.Position.Y).Select(label => label.Text),
    ];

    /// <summary>
    /// Works only for lists without headers, whose texts are not numbers.
    /// </summary>
    private int[] Rows() => [.. Texts().Select(int.Parse)];

    private void Fill(int count, int start = 0)
    {
        list.InitTableView(new object?[count], null, start);
        Step(5);
    }

    /// <summary>
    /// Turns the wheel once in 20 frames and checks each frame in between, as a gap might last only
    /// one frame. The steps at the end let the list come to rest.
    /// </summary>
    private void WheelWithoutGaps(int notches, int turns)
    {
        MoveTo(0, 0);
        for (var frame = 0; frame < turns * 20; frame++)
        {
            if (frame % 20 == 0) InputFeed.TurnWheel(notches);
            Step();
            var rows = Rows();
            Assert.Equal(Enumerable.Range(rows[0], rows.Length), rows);
            // Fewer than six rows are allowed only where a list of 100 ends, for instance when it
            // opens at 98 and shows 96 to 99.
            Assert.True(rows.Length >= ViewHeight / 100 || rows[^1] == 99);
        }

        Step(60);
    }

    /// <summary>A list of numbers that counts the rows it builds.</summary>
    private sealed class NumberList : RecyclingList
    {
        public int Built;

        /// <summary>
        /// Runs when a row object is made, not when it is filled again, so Built stays at the
        /// pool's size while rows are reused.
        /// </summary>
        protected override void BuildRow(RecyclingRow row) => Built++;

        protected override void FillRow(RecyclingRow row, int dataIndex) => row.Owner.Get<TextLabel>()!.Text = $"{dataIndex}";
    }
}
