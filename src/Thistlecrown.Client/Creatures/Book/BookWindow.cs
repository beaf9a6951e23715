using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The collection book: a tab with every creature that can be owned, and a tab with the stories that they make.</summary>
public sealed class BookWindow : UIWindow
{
    public static readonly WindowDeclaration Window = new WindowDeclaration<BookWindow>(
        enUIType.BOOK, BUNDLELIST.PREFABS_UI_BOOK, "BookWindow")
    {
        SetUp = (w, at) => w.Init(at.Type, at.Camera, at.Manager.m_BookWindowBg),
        CameraDepth = WindowDeclaration.ModelDepth,
        MenuModels = false,
        Parts =
        [
            (BUNDLELIST.PREFABS_UI_BOOK, "BookTap"), (BUNDLELIST.PREFABS_UI_BOOK, "StoryTap"),
            (BUNDLELIST.PREFABS_UI_BOOK, "InfiniteBookBehavior"), (BUNDLELIST.PREFABS_UI_COMMON, nameof(CreatureIcon)),
        ],
    };

    public TextLabel m_TitleLbl;

    /// <summary>The captions of both tabs, by <see cref="enBookType"/>.</summary>
    public List<TextLabel> m_BookTabOnLblList = [];
    public List<TextLabel> m_BookTabOffLblList = [];

    public SceneObject _BookTabButton;
    public SceneObject _StoryTabButton;

    /// <summary>A tab's resting look, then its chosen one.</summary>
    public List<SceneObject> m_BookOnOffObjList = [];
    public List<SceneObject> m_StoryOnOffObjList = [];

    /// <summary>The story tab's background, then the book tab's.</summary>
    public List<SceneObject> m_BookTapBgObj = [];

    public SceneObject m_CloseButtonObj;
    public SceneObject m_StoryButtonNewObj;
    public SceneObject _HelpButton;

    private enBookType m_enBookType;
    private BookTapElement m_BookTapElement = null!;
    private StoryTapElement m_StoryTapElement = null!;
    private BookDetailCreatureElement? m_BookDetailCreatureElement;
    private SimpleHelpTip? _SimpleHelpTip;

    /// <summary>
    /// The heads that the book shows as it opens, which no template holds: those of the creatures of the page that it opens on. The
    /// lobby sends them ahead while it waits.
    /// </summary>
    public static IEnumerable<Texture> HeadsShownFirst() => BookTapElement.EntriesShownFirst().Select(entry => entry.m_szIcon).Distinct()
        .Select(name => UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, name)?.Texture).OfType<Texture>();

    /// <summary>
    /// Draws the letters of what the icons of that page write, each set in its turn on one icon of the kind that the list makes, each
    /// step giving how many characters it drew.
    /// </summary>
    public static IEnumerator<int> LettersShownFirst(SceneObject windows) => LettersAhead.Drawn(windows, copies =>
        LettersAhead.OfIcons(copies, CreatureIcon.Panel, BookTapElement.EntriesShownFirst()
            .Select(entry => (Action<CreatureIcon>)(icon => icon.SetIcon(entry, enCreatureIcon_Type.Book)))));

    public void Init(enUIType type, SceneObject Param3DCameraObj, SceneObject BookWindowBg)
    {
        WindowType = type;
        Set3DCamera(Param3DCameraObj);
        SetString();

        m_BookTapElement = AddTab(BookTapElement.Panel);
        m_BookTapElement.CreatureEnEventHandler += BookCreatureEvent;
        m_StoryTapElement = AddTab(StoryTapElement.Panel);
        m_StoryTapElement.CreatureEnEventHandler += BookCreatureEvent;

        m_enBookType = enBookType.Book;
        OnBookTapEvent();
    }

    public void SetString()
    {
        m_TitleLbl.Text = GetData(GeneralText.BookTitle);
        m_BookTabOnLblList[0].Text = m_BookTabOffLblList[0].Text = GetData(GeneralText.Heroes);
        m_BookTabOnLblList[1].Text = m_BookTabOffLblList[1].Text = GetData(GeneralText.Stories);
    }

    /// <summary>Shows the chosen tab as it was left.</summary>
    public void OnBookTapEvent()
    {
        var isBook = m_enBookType == enBookType.Book;
        ShowOneOf(m_BookOnOffObjList, second: isBook);
        ShowOneOf(m_StoryOnOffObjList, second: !isBook);
        ShowOneOf(m_BookTapBgObj, second: isBook);
        ShowOneOf(m_BookTabOnLblList.Select(label => label.Owner), second: !isBook);
        ShowOneOf(m_BookTabOffLblList.Select(label => label.Owner), second: isBook);

        if (isBook)
        {
            m_StoryTapElement.CloseUI();
            m_BookTapElement.OpenUI();
            m_BookTapElement.Init();
        }
        else
        {
            m_BookTapElement.CloseUI();
            m_StoryTapElement.OpenUI();
            m_StoryTapElement.Init();
        }
    }

    public void OnBookTabClick(SceneObject? source) => ChooseTab(source, enBookType.Book);

    public void OnStoryTabClick(SceneObject? source) => ChooseTab(source, enBookType.Story);

    /// <summary>Gives way to the page on a creature and the rest of its line.</summary>
    public void BookCreatureEvent(DATA_CREATURE_NEWVER._enIndex creatureKey)
    {
        if (CDATA_BOOK_MAIN.Get(creatureKey) is not { } entry) return;

        var group = CDATA_BOOK_MAIN.Rows
            .Where(row => row.enBookCategory == entry.enBookCategory && row.CreatureGroup == entry.CreatureGroup)
            .OrderBy(row => row.SlotNumber);
        CloseUI();
        if (m_BookDetailCreatureElement == null) m_BookDetailCreatureElement = CreateDetailPage();
        m_BookDetailCreatureElement.SetCreatureData([.. group], creatureKey);
    }

    public void RefreshTab()
    {
        m_BookTapElement.CalcLeftRight();
        CalcStoryData();
    }

    public void CalcStoryData()
    {
        if (m_StoryTapElement.IsInit) m_StoryTapElement.CalcStoryData();
    }

    /// <summary>A story's reward has been collected.</summary>
    public void RewardStory()
    {
        m_StoryTapElement.isCompleteNew = true;
        CalcStoryData();
    }

    public override bool OnClickBack()
    {
        base.OnClickBack();
        if (!UserInfo.Instance.BookInfo.ChkGetStoryReward()) UserInfo.Instance.rewardNew.isBookStoryNew = false;
        return true;
    }

    public void OnHelpTooltip(SceneObject go, bool state) => SimpleHelpTip.Hold(ref _SimpleHelpTip, go, BookHelp.Collection, state);

    protected override void OnCreated()
    {
        PointerEvents.Of(_BookTabButton).Click = OnBookTabClick;
        PointerEvents.Of(_StoryTabButton).Click = OnStoryTabClick;
        PointerEvents.Of(m_CloseButtonObj).Click = OnClickBack;
        PointerEvents.Of(_HelpButton).Press = OnHelpTooltip;
    }

    protected override void OnActivated()
    {
        if (UIControlManager.instance != null)
            UIControlManager.instance.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Creature);
    }

    protected override void OnFrame() => m_StoryButtonNewObj.Active = UserInfo.Instance.rewardNew.isBookStoryNew;

    private static void ShowOneOf(IEnumerable<SceneObject> pair, bool second)
    {
        foreach (var (index, look) in pair.Index()) look.Active = index == (second ? 1 : 0);
    }

    private void ChooseTab(SceneObject? source, enBookType tab)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        m_enBookType = tab;
        OnBookTapEvent();
    }

    private T AddTab<T>(PanelDeclaration<T> declared) where T : Component
    {
        var tab = declared.Make(Owner)!;
        tab.Owner.LocalRotation = Quaternion.Identity;
        return tab;
    }

    private BookDetailCreatureElement CreateDetailPage()
    {
        var page = BookDetailCreatureElement.Panel.Make(Owner.Parent)!;
        page.Init(RefreshTab);
        page.Owner.LocalScale = Vector3.One;
        page.WindowType = enUIType.BOOKDETAILCREATURE;
        page.SetBookWindow(this);
        UIControlManager.instance.AddWindow(page.WindowType, page);
        return page;
    }
}
