/*
 * Shows one category of creatures at a time, narrowed by an army filter. The filter buttons and
 * the arrows change m_enBookClassType or m_CurrCategoryType and then run CalcLeftRight, which
 * writes the header and has CalcCategoryBookData collect, sort and pad the entries before LoadImg
 * passes them to the list. Init has to run before the tab is of use, since it wires the buttons
 * and builds the first page. A touched icon comes back through CreatureItemClickEvent, which tells
 * subscribers which creature it was.
 */
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Tables.DATA_CREATURE_ARMY_TYPE._enCreatureArmyType;

namespace Thistlecrown.Client;

/// <summary>The book's creature tab: one category to a page, each line of creatures a block of six places.</summary>
public sealed class BookTapElement : Component
{
    public static readonly PanelDeclaration<BookTapElement> Panel =
        new(BUNDLELIST.PREFABS_UI_BOOK, "BookTap") { Mode = SetTransformType.Default };

    public const float RowWidth = 410;
    public const float RowHeight = 350;

    private const int Places = BookInfiniteScrollView._BaseCreatureCount;
    private const _enBookCategoryEnum FirstPage = _enBookCategoryEnum.Category_01;
    /// <summary>
    /// The Max member only marks the end, so the last page is the one before it.
    /// </summary>
    private const _enBookCategoryEnum LastPage = _enBookCategoryEnum._enBookCategoryEnum_Max - 1;

    /// <summary>What each filter lets through, and the text of its caption, by <see cref="enBookClassType"/>.</summary>
    private static readonly (_enCreatureArmyType? Army, int Caption)[] Filters =
    [
        (null, GeneralText.All), (WARRIOR, GeneralText.Warrior), (ASSASSIN, GeneralText.Assassin), (SHOOTER, GeneralText.Shooter),
        (MAGE, GeneralText.Mage), (PRIEST, GeneralText.Priest),
    ];

    /// <summary>
    /// Matched to a filter by object name, not by position.
    /// </summary>
    public List<SceneObject> m_BookTapObjList = [];
    /// <summary>
    /// These looks, and the captions after them, follow the order of enBookClassType, one for each
    /// filter.
    /// </summary>
    public List<SceneObject> m_BookTapOnObjList = [];
    public List<SceneObject> m_BookTapOffObjList = [];
    public List<TextLabel> m_BookTapLblOnList = [];
    public List<TextLabel> m_BookTapLblOffList = [];
    public SceneObject m_LeftButtonObj;
    public SceneObject m_RightButtonObj;
    public TextLabel m_BookDetailTitleLbl;
    public TextLabel m_BookDetailDesciptLbl;
    public TextLabel m_BookDetailCountLbl;
    public TextLabel _EmptyLabel;
    public BookInfiniteScrollView m_InfiniteBookListPopulator;

    /// <summary>
    /// The page as drawn: copies of the entries, with blanks between them. The list view holds this
    /// same object, so a change to it calls for LoadImg.
    /// </summary>
    private readonly List<BookCreatureInfo> m_CurrBookData = [];
    private enBookClassType m_enBookClassType;
    private _enBookCategoryEnum m_CurrCategoryType;
    private bool m_isInit;

    public event SendEvent.CreatureEnEventHandler? CreatureEnEventHandler;

    /// <summary>The name by which a filter's button is known.</summary>
    public static string ButtonName(enBookClassType filter) => $"Button_{filter}";

    /// <summary>Puts blanks between sorted entries so that each lands on its slot. One without a valid slot takes the next place.</summary>
    public static void FillGaps(List<BookCreatureInfo> entries)
    {
        // An inserted blank pushes the entry one place on, where the next turn checks it again, so
        // at most five blanks precede an entry. Slots 1, 3, 1 become 1, blank, 3, blank, blank,
        // blank, 1: the second 1 starts a new row.
        for (var index = 0; index < entries.Count; index++)
        {
            var (place, slot) = (index % Places + 1, entries[index].m_SlotIdx);
            if (slot != place && slot is >= 1 and <= Places) entries.Insert(index, BookCreatureInfo.Blank(place));
        }
    }

    public void OpenUI() => Owner.Active = true;

    public void CloseUI() => Owner.Active = false;

    public void Init()
    {
        // BookWindow calls this each time it shows the tab. Without the guard the list's click
        // handler would be added again and the page would jump back to the first.
        if (m_isInit) return;

        foreach (var button in m_BookTapObjList) PointerEvents.Of(button).Click = BookTapEvent;
        PointerEvents.Of(m_LeftButtonObj).Click = LeftButtonEvent;
        PointerEvents.Of(m_RightButtonObj).Click = RightButtonEvent;
        SetString();
        m_CurrCategoryType = FirstPage;
        // The category and the row template must be set before BookTapEvent below, which already
        // builds the first page.
        m_InfiniteBookListPopulator.Init(enBookScrollType.Creature, RowWidth, RowHeight);
        m_InfiniteBookListPopulator.BaseEventHandler += CreatureItemClickEvent;
        BookTapEvent(enBookClassType.All);
        m_isInit = true;
    }

    public void SetString()
    {
        // A loop over the places, since a query over these tuples is compiled only when first asked for.
        for (var index = 0; index < Filters.Length; index++)
            m_BookTapLblOnList[index].Text = m_BookTapLblOffList[index].Text = GetData(Filters[index].Caption);
        _EmptyLabel.Text = GetData(GeneralText.Empty);
    }

    public void BookTapEvent(SceneObject source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // Button_Mage gives Mage, and a name that matches no filter gives All.
        BookTapEvent(Enum.GetValues<enBookClassType>().FirstOrDefault(filter => ButtonName(filter) == source.Name, enBookClassType.All));
    }

    public void BookTapEvent(enBookClassType type)
    {
        m_enBookClassType = type;
        foreach (var (index, look) in m_BookTapOnObjList.Index()) look.Active = index == (int)type;
        foreach (var (index, look) in m_BookTapOffObjList.Index()) look.Active = index != (int)type;
        CalcLeftRight();
    }

    public void LeftButtonEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // On the first page the category stays as it is, though the page is still rebuilt.
        if (m_CurrCategoryType > FirstPage) m_CurrCategoryType--;
        CalcLeftRight();
    }

    public void RightButtonEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (m_CurrCategoryType < LastPage) m_CurrCategoryType++;
        CalcLeftRight();
    }

    /// <summary>Writes the page's header, and builds the page anew.</summary>
    public void CalcLeftRight()
    {
        m_LeftButtonObj.Active = m_CurrCategoryType != FirstPage;
        m_RightButtonObj.Active = m_CurrCategoryType != LastPage;
        m_BookDetailCountLbl.Text = $"{(int)m_CurrCategoryType + 1} / {CDATA_BOOK_CATEGORY.GetCount()}";

        // A category without a row in the table gets empty texts, but its creatures are still
        // listed.
        var page = CDATA_BOOK_CATEGORY.Get(m_CurrCategoryType);
        m_BookDetailTitleLbl.Text = page != null ? GetData(page.CategoryTitleString) : "";
        m_BookDetailDesciptLbl.Text = page != null ? GetData(page.CategoryDescString) : "";
        CalcCategoryBookData(m_CurrCategoryType);
    }

    /// <summary>The creatures of the page that the book opens on, unfiltered, in the page's order.</summary>
    public static IEnumerable<BookCreatureInfo> EntriesShownFirst() => EntriesOf(FirstPage, army: null);

    public void CalcCategoryBookData(_enBookCategoryEnum category)
    {
        m_CurrBookData.Clear();
        foreach (var entry in EntriesOf(category, Filters[(int)m_enBookClassType].Army)) SetBookData(entry);
        _EmptyLabel.SetShown(m_CurrBookData.Count == 0);
        FillGaps(m_CurrBookData);
        LoadImg();
    }

    public void SetBookData(BookCreatureInfo entry) => m_CurrBookData.Add(entry.Copy());

    /// <summary>
    /// FillGaps depends on this order: within a group, an entry whose slot is no higher than that
    /// of the one before it moves to the next row.
    /// </summary>
    private static IEnumerable<BookCreatureInfo> EntriesOf(_enBookCategoryEnum category, _enCreatureArmyType? army) =>
        UserInfo.Instance.BookInfo.Creatures
            .Where(entry => entry.m_enCategory == category && (army == null || entry.m_enCreatureArmy == army))
            .OrderBy(entry => entry.m_GropIdx).ThenBy(entry => entry.m_TID);

    public void LoadImg()
    {
        m_InfiniteBookListPopulator.SetCreatureList(m_CurrBookData);
        // Rounds up: 7 entries make (7 + 5) / 6 = 2 rows, 6 make one, and an empty page makes
        // none.
        m_InfiniteBookListPopulator.ShowRows(enBookScrollType.Creature, (m_CurrBookData.Count + Places - 1) / Places);
    }

    /// <summary>
    /// The list sets SelectCreature before it raises its event, so the index is not needed here.
    /// </summary>
    public void CreatureItemClickEvent(int index) => CreatureEnEventHandler?.Invoke(m_InfiniteBookListPopulator.SelectCreature);
}
