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

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++) GameLoop.Step(1 / 60f);
    }

    private static NumberList MakeList()
    {
        var screen = SceneObject.Spawn("Screen");
        ScreenRoot.SetUp(screen);
        var view = screen.AddChild("List");
        view.Add<WidgetPanel>().ClipTo(new(600));

        var list = view.Add<NumberList>();
        list._uiScrollView = view.Add<ScrollView>();
        list._uiGrid = view.AddChild("Grid").Add<GridLayout>();
        list._uiGrid.Arrangement = Arrangement.Vertical;
        list.itemPrefab = SceneObject.Draft("Row");
        list.itemPrefab.Add<InfiniteItemBehavior>().backgroundSprite = list.itemPrefab.Add<TextLabel>();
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
}
