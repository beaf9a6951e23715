/*
 * Shows the book's stories under one of three filters and passes on clicks on their creatures.
 * Init must run first: it binds the filter buttons, sets up the scrolling list and chooses the
 * first filter. Each new choice runs from StoryTapEvent to CalcStoryData, which gathers the
 * matching stories in m_CurrStoryData, and on to LoadImg, which hands them to the list. The marks
 * for new rewards are refreshed apart from this, on each frame.
 */
using static Thistlecrown.Client.enStoryContentType;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The book's story tab: sets of creatures, each with a reward for having owned them all.</summary>
public sealed class StoryTapElement : Component
{
    public static readonly PanelDeclaration<StoryTapElement> Panel =
        new(BUNDLELIST.PREFABS_UI_BOOK, "StoryTap") { Mode = SetTransformType.Default };

    public const float RowWidth = 450;
    public const float RowHeight = 350;

    /// <summary>The name of each filter's button, and the text of its caption, by <see cref="enStoryContentType"/>.</summary>
    private static readonly (string Button, int Caption)[] Filters =
        [("Button_All", GeneralText.All), ("Button_complete", GeneralText.Complete), ("Button_incomplete", GeneralText.Incomplete)];

    public List<SceneObject> m_StoryTapObjList = [];
    public List<SceneObject> m_StoryTapOnObjList = [];
    public List<SceneObject> m_StoryTapOffObjList = [];
    public List<TextLabel> m_StoryTapLblOnList = [];
    public List<TextLabel> m_StoryTapLblOffList = [];
    public BookInfiniteScrollView m_InfiniteBookListPopulator;
    public ScrollView m_CreatureScrollView;
    public GridLayout m_Grid;
    public TextLabel m_NoItemLbl;
    public SceneObject _allTabButtonNew;
    public SceneObject _completeTabButtonNew;
    public SceneObject m_NonCompleteNewObj;

    private readonly List<BookStoryInfo> m_CurrStoryData = [];
    /// <summary>
    /// Starts at MAX instead of a filter, so that the first choice, made in Init, is not taken for
    /// a repeat and does load the list.
    /// </summary>
    private enStoryContentType m_enStoryContentType = MAX;

    public event SendEvent.CreatureEnEventHandler? CreatureEnEventHandler;

    public bool IsInit { get; private set; }

    /// <summary>Whether a reward was collected since the player last chose to see the collected stories.</summary>
    public bool isCompleteNew { private get; set; }

    /// <summary>
    /// The enum value is used directly as an index, so the entries of Filters must stay in the
    /// enum's order.
    /// </summary>
    public static string ButtonName(enStoryContentType filter) => Filters[(int)filter].Button;

    public void OpenUI() => Owner.Active = true;

    public void CloseUI() => Owner.Active = false;

    public void Init()
    {
        // A second run would subscribe StoryClickEvent again, and each click on a creature would
        // then be reported twice.
        if (IsInit) return;

        foreach (var button in m_StoryTapObjList) PointerEvents.Of(button).Click = StoryTapEvent;
        SetString();
        m_InfiniteBookListPopulator.Init(enBookScrollType.Story, RowWidth, RowHeight);
        m_InfiniteBookListPopulator.BaseEventHandler += StoryClickEvent;
        // Choosing a filter fills the list at once, so the list has to be set up before this call.
        // The click sound plays here too.
        StoryTapEvent(m_StoryTapObjList[0]);
        _allTabButtonNew.Active = _completeTabButtonNew.Active = m_NonCompleteNewObj.Active = false;
        IsInit = true;
    }

    public void SetString()
    {
        foreach (var (index, filter) in Filters.Index())
            m_StoryTapLblOnList[index].Text = m_StoryTapLblOffList[index].Text = GetData(filter.Caption);
    }

    public void StoryTapEvent(SceneObject go)
    {
        // Buttons are matched by their scene name, not by their place in m_StoryTapObjList.
        // "Button_complete" gives index 1, which is then cast to the enum; an unknown name gives
        // -1 and is ignored.
        var index = Array.FindIndex(Filters, filter => filter.Button == go.Name);
        if (index < 0) return;

        var chosen = (enStoryContentType)index;
        // This comes before the check for a repeated choice, so clicking the collected filter
        // while it is already open also clears its mark.
        if (chosen == Complete) isCompleteNew = false;
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (chosen == m_enStoryContentType) return;

        m_enStoryContentType = chosen;
        SetStoryTabButtonEnable(chosen);
        CalcStoryData();
    }

    /// <summary>
    /// Shows the chosen filter's selected look and every other filter's unselected one, through the menu that the filters' row is:
    /// its entries pair the looks of <see cref="m_StoryTapOnObjList"/> and <see cref="m_StoryTapOffObjList"/> by index.
    /// </summary>
    public void SetStoryTabButtonEnable(enStoryContentType InStoryContentType) =>
        Owner.GetBelow<CustomMenuUI>(inactiveToo: true)!.SetStateActive((int)InStoryContentType, IsActive: true);

    public void CalcStoryData()
    {
        m_CurrStoryData.Clear();
        foreach (var story in UserInfo.Instance.BookInfo.GetStoryData().Values.Where(PassesFilter)) SetStoryData(story);
        LoadImg();
    }

    /// <summary>
    /// Only appends. CalcStoryData empties the list beforehand and calls LoadImg afterwards,
    /// without which the rows would not show the addition.
    /// </summary>
    public void SetStoryData(BookStoryInfo story) => m_CurrStoryData.Add(story.Copy());

    public void LoadImg()
    {
        // Only an empty result under the collected or uncollected filter has a message; an empty
        // list under the filter for all stories stays without text.
        m_NoItemLbl.Text = (m_CurrStoryData.Count, m_enStoryContentType) switch
        {
            (0, Complete) => GetData(GeneralText.NoneCollected),
            (0, NonComplete) => GetData(GeneralText.AllCollected),
            _ => "",
        };
        // The stories go in before the rows are asked for, because ShowRows is given only their
        // number.
        m_InfiniteBookListPopulator.SetStoryList(m_CurrStoryData);
        m_InfiniteBookListPopulator.ShowRows(enBookScrollType.Story, m_CurrStoryData.Count);
        m_CreatureScrollView.ResetPosition();
        m_Grid.Reposition();
    }

    /// <summary>
    /// The clicked index is not used: listeners receive the creature that the list holds as its
    /// selection.
    /// </summary>
    public void StoryClickEvent(int aClickIdx) => CreatureEnEventHandler?.Invoke(m_InfiniteBookListPopulator.SelectCreature);

    protected override void OnFrame()
    {
        // Both marks follow one flag, since an uncollected reward can be found under either of
        // these filters.
        _allTabButtonNew.Active = m_NonCompleteNewObj.Active = UserInfo.Instance.rewardNew.isBookStoryNew;
        _completeTabButtonNew.Active = isCompleteNew;
    }

    /// <summary>
    /// A value that is no filter, such as the initial MAX, lets no story through.
    /// </summary>
    private bool PassesFilter(BookStoryInfo story) => m_enStoryContentType switch
    {
        enStoryContentType.All => true,
        Complete => story.m_isRecv,
        NonComplete => !story.m_isRecv,
        _ => false,
    };
}
