/*
 * Builds the collection book's window, its hero and story tabs, and the list rows that those tabs
 * recycle. Book makes the frame, the two main tabs and their background panels, while HeroTab and
 * StoryTab are separate elements laid over it by TabBody. Strip and Leaf belong together: one
 * shifts a list's grid and the other shifts a row's content by the same centre in opposite
 * directions. Buttons and their looks are collected into parallel lists, whose order follows the
 * order in which the pieces are built.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The collection book: its window, its two tabs and the rows of their lists.</summary>
public sealed class BookTemplates : IContentSource
{
    /// <summary>
    /// Shared by the background panels in Book and the content in TabBody, so that the two cover
    /// the same area.
    /// </summary>
    private const int TabWidth = 1248;
    private const int TabHeight = 564;
    /// <summary>
    /// Lowers a tab's content from the screen's centre, leaving room for the header and the main
    /// tabs above it.
    /// </summary>
    private const int TabY = -62;

    // The lists put a row's icons to the right of its origin and above it. These are the middles of what they cover.
    private static readonly Vector2 LineCentre = new(130, 64);
    /// <summary>
    /// Used by both the story list and its rows; giving them different values would push the rows
    /// out of their cells.
    /// </summary>
    private static readonly Vector2 StoryCentre = new(125, 55);

    public void Register(ContentBuild build) =>
        build.Templates(BUNDLELIST.PREFABS_UI_BOOK, Book(), HeroTab(), StoryTab(), LineRow(), StoryRow());

    private static Template Book() => Window<BookWindow>(BookWindow.Window, book => Page(
        out book.m_CloseButtonObj, out book.m_TitleLbl,
        Row(MainTab(book, out book._BookTabButton, "team", book.m_BookOnOffObjList),
            MainTab(book, out book._StoryTabButton, "scroll", book.m_StoryOnOffObjList).Over(Dot(out book.m_StoryButtonNewObj)),
            Spacer(),
            BareButton(out book._HelpButton, "help")).Pad(Margin, 0).Height(52),
        Stack(Many(2, _ => Panel().Size(TabWidth, TabHeight).Into(ref book.m_BookTapBgObj)))));

    /// <summary>
    /// The looks go in with "Off" first and "On" second, so index 0 is the unselected look. The
    /// list is passed by value: it must exist beforehand, and pieces reach the window only by being
    /// added to that same list. The captions of both main tabs go into two shared lists, book first
    /// and story second.
    /// </summary>
    private static Piece MainTab(BookWindow book, out SceneObject button, string icon, List<SceneObject> looks) =>
        Tab(out button, icon).Named(icon).Size(220, 52)
            .Child("Off", look => look.Into(ref looks)).Child("On", look => look.Into(ref looks))
            .Child("OnLabel", label => label.Into(ref book.m_BookTabOnLblList))
            .Child("OffLabel", label => label.Into(ref book.m_BookTabOffLblList));

    /// <summary>
    /// The filters come from Enum.GetValues, which sorts by numeric value, so renumbering
    /// enBookClassType reorders the buttons and their lists.
    /// </summary>
    private static Template HeroTab() => Element(BookTapElement.Panel, tab => TabBody(
        Row(Stack(RoundButton(out tab.m_LeftButtonObj, "left", size: 64).Named("PreviousPage")),
            Column(Label(out tab.m_BookDetailTitleLbl, TextStyle.Large with { Color = Palette.Gold }),
                Label(out tab.m_BookDetailDesciptLbl, TextStyle.Muted)).Gap(0),
            Stack(RoundButton(out tab.m_RightButtonObj, "right", size: 64).Named("NextPage"))).Height(80),
        Strip(out tab.m_InfiniteBookListPopulator, new(BookTapElement.RowWidth, BookTapElement.RowHeight), LineCentre, out tab._EmptyLabel),
        Row(Many(Enum.GetValues<enBookClassType>(), filter => ArmyFilter(tab, filter)),
            Spacer(),
            Counter("book", out tab.m_BookDetailCountLbl, 128))));

    /// <summary>
    /// Apart from All, the icon's name is the enum's name in lower case, so a new value needs a
    /// sprite of that name. The button and its four parts go into five lists that share one index.
    /// </summary>
    private static Piece ArmyFilter(BookTapElement tab, enBookClassType filter) =>
        Tab(filter == enBookClassType.All ? "any_army" : $"{filter}".ToLowerInvariant()).Named(BookTapElement.ButtonName(filter))
            .Size(172, 52).Into(ref tab.m_BookTapObjList)
            .Child("On", look => look.Into(ref tab.m_BookTapOnObjList)).Child("Off", look => look.Into(ref tab.m_BookTapOffObjList))
            .Child("OnLabel", label => label.Into(ref tab.m_BookTapLblOnList))
            .Child("OffLabel", label => label.Into(ref tab.m_BookTapLblOffList));

    /// <summary>
    /// The menu receives copies of the look lists, made by the spreads. That works because the
    /// three StoryFilter calls are arguments of Row and have run before With; filters added later
    /// would be missing from the menu.
    /// </summary>
    private static Template StoryTab() => Element(StoryTapElement.Panel, tab => TabBody(
        Strip(out tab.m_InfiniteBookListPopulator, new(StoryTapElement.RowWidth, StoryTapElement.RowHeight), StoryCentre,
            out tab.m_NoItemLbl).Child("View", out tab.m_CreatureScrollView).Child("Grid", out tab.m_Grid),
        Row(StoryFilter(tab, enStoryContentType.All, "book").Over(Dot(out tab._allTabButtonNew)),
            StoryFilter(tab, enStoryContentType.Complete, "check").Over(Dot(out tab._completeTabButtonNew)),
            StoryFilter(tab, enStoryContentType.NonComplete, "hourglass").Over(Dot(out tab.m_NonCompleteNewObj)),
            Spacer()).With<CustomMenuUI>(menu => (menu._uiOnGameObjects, menu._uiOffGameObjects) =
                ([.. tab.m_StoryTapOnObjList], [.. tab.m_StoryTapOffObjList]))));

    /// <summary>
    /// Called for All, Complete and NonComplete in that order, which sets the index in all five
    /// lists.
    /// </summary>
    private static Piece StoryFilter(StoryTapElement tab, enStoryContentType filter, string icon) =>
        Tab(icon).Named(StoryTapElement.ButtonName(filter)).Size(208, 52).Into(ref tab.m_StoryTapObjList)
            .Child("On", look => look.Into(ref tab.m_StoryTapOnObjList)).Child("Off", look => look.Into(ref tab.m_StoryTapOffObjList))
            .Child("OnLabel", label => label.Into(ref tab.m_StoryTapLblOnList))
            .Child("OffLabel", label => label.Into(ref tab.m_StoryTapLblOffList));

    /// <summary>The window puts a tab at its own centre, so the content lies one level down.</summary>
    private static Piece TabBody(params Piece[] content) =>
        Stack(Column(content).Pad(Margin, 20).Size(TabWidth, TabHeight).At(0, TabY)).Size(ScreenSize.X, ScreenSize.Y);

    /// <summary>
    /// Moves the grid back by the row's centre, since Leaf moves its content forward by it. For a
    /// hero row the grid goes to -130, -64 and the leaf to 130, 64, which cancel out. The label for
    /// an empty list lies over the strip.
    /// </summary>
    private static Piece Strip(out BookInfiniteScrollView list, Vector2 cell, Vector2 rowCentre, out TextLabel empty) =>
        Recycler(out list, cell, Arrangement.Horizontal).Pad(Spacing, 6).Child("Grid", grid => grid.At(-rowCentre.X, -rowCentre.Y))
            .Over(Label(out empty, TextStyle.Heading with { Color = Palette.Lilac }));

    private static Template LineRow() => Element(InfiniteBookBehavior.Row, row =>
        Leaf(row, BookSprites.LineLeaf, LineCentre));

    /// <summary>
    /// Coin and diamond share one spot before the reward count, and the claim button shares the
    /// right end with the ending, so which of them shows is left to the row.
    /// </summary>
    private static Template StoryRow() => Element(InfiniteBookStoryBehavior.Row, row =>
        Leaf(row, BookSprites.StoryLeaf, StoryCentre,
            Title(out row.m_StoryTitleLbl).Size(430, 56).Child("Label", label => label.With<TextLabel>(title => title.FontSize = 22))
                .At(0, 188),
            Row(Row(Stack(Icon("coin", 32).As(out row.m_RewardGoldObj), Icon("diamond", 32).As(out row.m_RewardDiaObj)),
                        Label(out row.m_RewardCountLbl).Right())
                    .Pad(12, 0).On("pill").Size(148, 44),
                Spacer(),
                Stack(RewardButton(row).Dock(Pivot.Right), Ending(row))).Size(380, 48).At(0, -169)));

    /// <summary>
    /// The grey and gold faces carry separate labels and have their hit boxes off, so the press
    /// belongs to the "Claim" piece around them.
    /// </summary>
    private static Piece RewardButton(InfiniteBookStoryBehavior row) => Stack(
        Button("grey").Child("Label", out row.m_RewardButtonOffLbl).Size(160, 48).With<HitBox>(box => box.Enabled = false),
        Button("gold").Child("Label", out row.m_RewardButtonOnLbl).Size(160, 48).With<HitBox>(box => box.Enabled = false))
        .Named("Claim").Pressable().As(out row.m_RewardButtonObj).Over(Dot(out row.m_NewObj));

    private static Piece Ending(InfiniteBookStoryBehavior row) => Row(
        Label(out row.m_StroyButtonLbl, TextStyle.OnPaper).Center().Width(92).As(out row.m_StroyButtonObj),
        Tag(out row._CompleteLabel, "green", 112).As(out row.m_StoryChkObj).Over(Icon("check", 28).Dock(Pivot.TopRight, -12, -16)));

    /// <summary>A list row on parchment, by which the list can be dragged.</summary>
    private static Piece Leaf(InfiniteItemBehavior row, string parchment, Vector2 centre, params Piece[] content)
    {
        // The root keeps its small size and its origin, where the list places it; just the inner
        // stack is shifted by the centre. The parchment comes first so that the content is drawn
        // over it.
        var leaf = Stack(Stack([Image(parchment).Clickable().As(out row.backgroundSprite), .. content]).At(centre.X, centre.Y))
            .Size(CreaturePieces.IconSide).Clickable();
        // The tag goes on the root, the object the list handles as a row, and must be the one
        // RecyclingList defines.
        leaf.Object.Tag = RecyclingList.listItemTag;
        return leaf;
    }
}
