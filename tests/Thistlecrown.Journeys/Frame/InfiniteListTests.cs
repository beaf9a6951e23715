namespace Thistlecrown.Journeys;

/// <summary>The client's recycling list.</summary>
public class InfiniteListTests : Journey
{
    [Fact]
    public void A_list_that_is_reset_keeps_its_place_and_tells_the_tutorial() => Isolated(() =>
    {
        var list = MakeList();
        var repositions = 0;
        list.OnTutorialHoleEvent = () => repositions++;
        list.InitScroll(100);
        Frames(5);
        for (var i = 0; i < 41; i++)
        {
            list.uiScrollView.MoveBy(new(0, 50, 0));
            Frames(2);
        }

        list.SetBeforeIdx(7);
        list.ResetScroll(99);
        Frames(5);
        Assert.Equal((20, 0ul, 2), (list.startIndex, list._PreItemKey, repositions));
        Assert.Equal("20", ScreenQuery.VisibleLabels()[0].Text);
    });

    /// <summary>
    /// A list opens with the rows that its view shows and makes the rest of its pool over the next frames, or at once when it is moved
    /// meanwhile: each frame shows an unbroken run of rows, and a pool made whole at rest stands as one made at once would.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 120)]
    [InlineData(1, 120)]
    [InlineData(3, 240)]
    [InlineData(3, 60)]
    public void A_list_makes_its_pool_behind_the_view_without_a_gap(int movesFrom, float step) => Isolated(() =>
    {
        var list = MakeList();
        list.InitScroll(100);
        var madeAtOnce = list.itemPoolCount;
        for (var frame = 0; frame < 10; frame++)
        {
            if (movesFrom >= 0 && frame >= movesFrom) list.uiScrollView.MoveBy(new(0, step, 0));
            Frames(1);
            var shown = ScreenQuery.VisibleLabels().OrderByDescending(label => label.Label.Owner.Position.Y)
                .Select(label => int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(Enumerable.Range(shown.First(), 6), shown.Take(6));
        }

        Assert.InRange(madeAtOnce, 7, list.poolSize - 1);
        Assert.Equal(list.poolSize, list.itemPoolCount);
        if (movesFrom >= 0) return;

        var rows = Enumerable.Range(0, list.poolSize).Select(slot => list.GetItemSlotObj(slot)!).ToList();
        Assert.Equal(Enumerable.Range(0, list.poolSize).Select(slot => $"{slot}"), rows.Select(row => row.Get<TextLabel>()!.Text));
        Assert.All(rows.Index(), row => Assert.Equal(rows[0].LocalPosition.Y - row.Index * 100, row.Item.LocalPosition.Y, 2));
    });

    /// <summary>
    /// A list built again, as a page builds it on the way back to it, keeps the rows of its pool, scrolled away, recycled or out of view as
    /// they were, and shows what a list built anew shows: an unbroken run from its start, each row where a new pool puts it, in view
    /// and with its hit box on, and no row beyond a shorter list's end, where the rows kept show no row index.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(100, true)]
    [InlineData(3, false)]
    public void A_list_built_again_keeps_its_rows_and_shows_what_a_new_one_shows(int rows, bool keepsPlace) => Isolated(() =>
    {
        var list = MakeList();
        var pooled = ScrolledDown(list);

        if (keepsPlace) list.ResetScroll(rows);
        else list.InitScroll(rows);
        Assert.Equal(keepsPlace, list.startIndex > 0);
        Assert.Subset(pooled.ToHashSet(), ShowsWhatANewListShows(list, rows).ToHashSet());
    });

    /// <summary>
    /// A list of a kind that keeps its rows leaves them, when its window goes, to the next list of its kind made from the same
    /// template: the rows, scrolled and recycled as they were, are switched off and let go of their pictures meanwhile, and the next
    /// list makes none and shows what a list built anew shows. A list from another template makes its own, and the rows kept go.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(3, true)]
    [InlineData(100, false)]
    public void A_list_whose_window_goes_leaves_its_rows_to_the_next_of_its_kind(int rows, bool sameTemplate) => Isolated(() =>
    {
        var first = MakeList<KeepingList>();
        var pooled = ScrolledDown(first);
        var (made, letGo) = (first.Made, first.LetGo);

        first.LeaveForNext();
        first.Owner.Root.DestroyNow();
        Frames(1);
        Assert.All(pooled, row => Assert.True(!row.IsDestroyed && !row.ActiveInTree));
        Assert.Equal(pooled.Count, first.LetGo - letGo);
        Assert.Empty(ScreenQuery.VisibleLabels());

        var next = MakeList<KeepingList>(sameTemplate ? first.itemPrefab : null);
        next.InitScroll(rows);
        Assert.Equal(0, next.startIndex);
        var now = ShowsWhatANewListShows(next, rows);
        Assert.Equal(sameTemplate ? 0 : next.poolSize, next.Made - made);
        Assert.Equal(sameTemplate, now.ToHashSet().SetEquals(pooled));
        Assert.Equal(!sameTemplate, pooled.All(row => row.IsDestroyed));
        Assert.All(now, row => Assert.Same(next, row.Get<RecyclingCell>()!.List));
    });

    /// <summary>Opens a list of a hundred rows and scrolls it well down, recycling its rows; gives its pool.</summary>
    private static List<SceneObject> ScrolledDown(InfiniteListPopulator list)
    {
        list.InitScroll(100);
        Frames(12);
        for (var i = 0; i < 30; i++)
        {
            list.uiScrollView.MoveBy(new(0, 60, 0));
            Frames(1);
        }
        Frames(5);
        return Pool(list);
    }

    private static List<SceneObject> Pool(InfiniteListPopulator list) =>
        [.. Enumerable.Range(0, list.itemPoolCount).Select(slot => list.GetItemSlotObj(slot)!)];

    /// <summary>
    /// Every one of twelve frames shows an unbroken run of a list just built, and then its pool stands as a new one does: each row
    /// filled where a new pool puts it, in view, its hit box on and named by its index, and no row beyond the list's end, where
    /// the rows show no row index. Gives the pool.
    /// </summary>
    private static List<SceneObject> ShowsWhatANewListShows(InfiniteListPopulator list, int rows)
    {
        for (var frame = 0; frame < 12; frame++)
        {
            Frames(1);
            var shown = ScreenQuery.VisibleLabels().OrderByDescending(label => label.Label.Owner.Position.Y)
                .Select(label => int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture)).ToList();
            Assert.Equal(Enumerable.Range(shown[0], Math.Min(6, rows)), shown.Take(6));
            Assert.All(shown, row => Assert.InRange(row, 0, rows - 1));
        }

        var now = Pool(list);
        Assert.Equal(list.poolSize, now.Count);
        var filled = now.Take(rows).ToList();
        Assert.Equal(filled.Select((_, slot) => $"{list.startIndex + slot}"), filled.Select(row => row.Get<TextLabel>()!.Text));
        Assert.Equal(filled.Select((_, slot) => $"item{list.startIndex + slot}"), filled.Select(row => row.Name));
        Assert.All(filled.Index(), row => Assert.Equal(filled[0].LocalPosition.Y - row.Index * 100, row.Item.LocalPosition.Y, 2));
        Assert.All(filled, row => Assert.True(row.Get<RecyclingCell>()!.Enabled && row.LocalScale == Vector3.One));
        Assert.All(now.Skip(rows), row => Assert.True(!row.Active && row.Get<RecyclingCell>()!.ItemDataIndex == 0));
        return now;
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++) GameLoop.Step(1 / 60f);
    }

    private static NumberList MakeList() => MakeList<NumberList>();

    private static T MakeList<T>(SceneObject? template = null) where T : InfiniteListPopulator, new()
    {
        var screen = SceneObject.Spawn("Screen");
        ScreenRoot.SetUp(screen);
        var view = screen.AddChild("List");
        view.Add<WidgetPanel>().ClipTo(new(600));

        var list = view.Add<T>();
        list._uiScrollView = view.Add<ScrollView>();
        list._uiGrid = view.AddChild("Grid").Add<GridLayout>();
        list._uiGrid.Arrangement = Arrangement.Vertical;
        list.itemPrefab = template != null ? template : SceneObject.Draft("Row");
        if (template == null) list.itemPrefab.Add<InfiniteItemBehavior>().backgroundSprite = list.itemPrefab.Add<TextLabel>();
        return list;
    }

    /// <summary>The least that a list must be.</summary>
    private sealed class NumberList : InfiniteListPopulator
    {
        public override void itemClicked(SceneObject icon, int itemDataIndex) { }

        public override void RefreshItemVisable() { }

        protected override void CreateItem(InfiniteItemBehavior ItemBehavior) { }

        protected override void PopulateListItemWithIndex(InfiniteItemBehavior Item, int dataIndex) =>
            Item.Owner.Get<TextLabel>()!.Text = $"{dataIndex}";
    }

    /// <summary>A list of a kind that keeps its rows for the next, counting the rows that it makes and those that let go.</summary>
    private sealed class KeepingList : InfiniteListPopulator
    {
        // Counted across the lists of the kind, as the rows go from one to the next.
        public static int made;
        public static int letGo;

        public int Made => made;

        public int LetGo => letGo;

        protected override bool KeepsRowsForNext => true;

        public override void itemClicked(SceneObject icon, int itemDataIndex) { }

        public override void RefreshItemVisable() { }

        protected override void CreateItem(InfiniteItemBehavior ItemBehavior) => made++;

        protected override void LetRowGo(RecyclingRow row)
        {
            letGo++;
            row.Owner.Get<TextLabel>()!.Text = "";
        }

        protected override void PopulateListItemWithIndex(InfiniteItemBehavior Item, int dataIndex) =>
            Item.Owner.Get<TextLabel>()!.Text = $"{dataIndex}";
    }
}
