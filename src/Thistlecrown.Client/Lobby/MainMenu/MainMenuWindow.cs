using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The lobby: the player's name and team, and a button for everything there is to do.</summary>
public sealed partial class MainMenuWindow : UIWindow
{
    public static readonly WindowDeclaration Window = new WindowDeclaration<MainMenuWindow>(
        enUIType.MAINMENU, BUNDLELIST.PREFABS_UI_MAINMENU, "MainMenuWindow")
    {
        SetUp = (w, at) => w.Init(at.Type, at.Camera, at.Manager.m_MainMenuMyAttackTeam3DObj),
        CameraDepth = WindowDeclaration.LobbyDepth,

        // The scenery of the usual page goes to the device first: most windows behind the lobby's buttons show it as they open. The
        // adventure, behind the lobby's first button, is made ready before the other windows that the lobby leads to, with the picture
        // of the page on which its map opens, and the mail box of the upper bar after it; then the guild's pages, the dispatch, the chat
        // and the options, the slowest of the rest to open. Which of the two guild pages the guild button leads to the server tells
        // only with its answer, so both come; the one that the account's guild leads to is then made, hidden, for the answer to fill in,
        // and the mail box of the upper bar, closed. The team's window comes next, before the rest, with the heads of the creatures that
        // it shows as it opens and the letters of their names, which no template holds; then the book, the same way.
        LeadsTo =
        [
            Ahead.SharedPicture(() => PageScenery), Ahead.To(enUIType.WORLDMAP, UIMailBox.Panel),
            Ahead.PicturesOf(WorldMapWindow.PageShownFirst), Ahead.To(enUIType.MYGUILDMAIN), Ahead.To(enUIType.GUILDMAIN),
            Ahead.To(enUIType.DISPATCHWINDOW), Ahead.To(enUIType.CHAT), Ahead.To(MainMenuOptionUI.Panel),
            Ahead.Made<MyGuildMain>(enUIType.MYGUILDMAIN, (page, _) => page.Init())
                .While<MainMenuWindow>(menu => menu.MakesGuildPage(ofMember: true))
                .KeptOnLeavingWhile<MainMenuWindow>(menu => menu.leavesForGuild),
            Ahead.Made<GuildMain>(enUIType.GUILDMAIN, (page, _) => page.Init())
                .While<MainMenuWindow>(menu => menu.MakesGuildPage(ofMember: false))
                .KeptOnLeavingWhile<MainMenuWindow>(menu => menu.leavesForGuild),
            Ahead.Made<MainMenuWindow>(_ => MailBoxAhead(), UIMailBox.Panel),
            Ahead.Showing(enUIType.EDIT_TEAM, EditWindow.HeadsShownFirst, EditWindow.LettersShownFirst),
            Ahead.Showing(enUIType.BOOK, BookWindow.HeadsShownFirst, BookWindow.LettersShownFirst),
        ],
    };

    private const float ModelScale = 0.9f;

    /// <summary>The main atlas's name for the scenery of the usual page.</summary>
    private const string PageSceneryName = "backdrop";

    private static readonly Vector3 BuffDisplayPosition = new(-321.5f, 271.4f, 0);

    /// <summary>The touch targets over the team, each named by its place in the attack order, from 0.</summary>
    public SceneObject[] m_CretureCollList;

    public PictureSprite m_MainCharImg;
    public TextLabel m_UserNameLbl;
    public TextLabel m_LevLbl;
    public TextLabel m_ExpPercentLbl;
    public AtlasSprite m_ExpImg;
    public AtlasSprite? m_SprVipGrade;
    public TextLabel? m_LabelVipGrade;

    private readonly SceneObject?[] m_CreturePosList = new SceneObject?[GameRule.MaxMember];
    private readonly List<SortingData> _sortingDatas = [];
    private SceneObject? m_3DCreatureParentObj;
    private ScreenRoot? _UIRoot;
    private UserBuffDisplay? _userBuffDisplay;

    private static UserInfo Account => UserInfo.Instance;

    private static GameSceneManager Game => GameSceneManager.Instance;

    private static UIControlManager Manager => UIControlManager.instance;

    /// <summary>What is added to a model's sorting orders, so that those in front are drawn over those behind.</summary>
    public static int SortingAddNumber(int orderIndex) => orderIndex switch { 1 => 300, 2 or 3 => 200, 4 or 5 => 100, _ => 0 };

    public void Init(enUIType type, SceneObject Param3DCameraObj, SceneObject Param3DCreatureParentObj)
    {
        if (_UIRoot == null) _UIRoot = Owner.GetAbove<ScreenRoot>();
        m_AchievementNoticeRewardButton.SetShown(true);
        WindowType = type;
        Set3DCamera(Param3DCameraObj);
        Set3DCreatureParentGameObj(Param3DCreatureParentObj);
        for (var i = 0; i < m_CreturePosList.Length; i++) m_CreturePosList[i] = m_3DCreatureParentObj!.Child($"Creature{i}");

        RefreshInfo();
        SetString();
        InitButtons();
        StartTutorialOrEvents();
        SetTutorialButtons();
        m_ButtonVIP.SetShown(false);
        m_SprVipGrade.SetShown(false);
        m_LabelVipGrade.SetShown(false);
        SetBottomButtonOnOffUpdate();
        AchievementNotice(Account.AchievementNoticeInfo);

        if (_userBuffDisplay == null) _userBuffDisplay = UserBuffDisplay.Create(Owner, BuffDisplayPosition);
        isEventGroupExtend = FileManager.instance.LoadEventBarExpand();
        OnEventGroupExtend(isEventGroupExtend);
    }

    public override void OpenUI()
    {
        base.OpenUI();
        Manager.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory._enCategory_Max);
        Manager.SetMainMenu_3DObject(true);
    }

    /// <summary>The lobby is never left this way: it asks whether to quit.</summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        SystemPopupWindow.Instance.OpenSystemPopUp(
            enSystemPopupType.YesNo, GetData(GeneralText.Notice), GetData(GeneralText.QuitTheGame), Manager.OnQuitGame);
        return false;
    }

    public override void CreatureTeamUpdateRecv(int iRecvTeamIndex) => RefreshInfo();

    public void RefreshInfo()
    {
        SetUserInfo();
        CreateMyCreature();
    }

    public void Set3DCreatureParentGameObj(SceneObject team) => m_3DCreatureParentObj = team;

    protected override void OnCreated()
    {
        BindButtons();
        SetTutorialButtonEvent();
    }

    protected override void OnDeactivated()
    {
        if (UtilFunc.IsCharacterSorting) RestoreSorting();
        UtilFunc.IsCharacterSorting = true;
    }

    protected override void OnFrame() => SlideNotice();

    /// <summary>The upper bar's mail box, made ahead as the lobby's declaration says.</summary>
    private static IEnumerable<SceneObject> MailBoxAhead()
    {
        var bar = Manager.UpperParts;
        return bar != null ? bar.MailBoxAhead() : [];
    }

    /// <summary>The scenery behind the usual page, which the main atlas holds.</summary>
    public static Texture? PageScenery => UIResourceMgr.AtlasList.GetValueOrDefault(UIResourceMgr.Main)?.Find(PageSceneryName)?.Texture;

    private void SetUserInfo()
    {
        var share = UtilFunc.GetUserExpPercent(Account.Exp, Account.Exp);
        m_UserNameLbl.ShowWritten(Account.NickName);
        m_LevLbl.Text = $"{CreatureText.LevelPrefix} {Account.Level}";
        m_ExpImg.Fill = share;
        m_ExpPercentLbl.Text = $"{share * 100:F2} %";

        var leader = Account.LeaderInfo;
        var isOwned = Account.InventoryInfo.GetMyCreature(leader.m_kCreatureKey) != null;
        if (isOwned && CDATA_CREATURE_NEWVER.Get(leader.m_kCreatureID) is { } row)
            m_MainCharImg.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, row.m_szIcon);
    }

    private void CreateMyCreature()
    {
        var teams = Account.CreatureTeam;
        teams.MyTeamIndex = FileManager.instance.GetEditTeamIndex(0);
        if (!teams.IsTempTeamHasMembers(teams.MyTeamIndex)) FileManager.instance.SaveEditTeamIndex(teams.MyTeamIndex = 0);

        RestoreSorting();
        foreach (var slot in teams.Members(teams.MyTeamIndex).Where(slot => slot.OrderIndex is > 0 and <= GameRule.MaxMember))
        {
            Game.CreateCreautreModels(teams.MyTeamIndex, slot, m_CreturePosList[slot.OrderIndex - 1]);
            if (Game.FindCreature(teams.MyTeamIndex, slot.CreatureUniqueID) is not { } model) continue;

            model.baseGameObject.LocalScale = new(ModelScale);
            var sorting = new SortingData(SortingAddNumber(slot.OrderIndex), [.. model.baseGameObject.AllBelow<SpriteView>(true)]);
            sorting.Shift(+1);
            _sortingDatas.Add(sorting);
        }
    }

    private void RestoreSorting()
    {
        foreach (var sorting in _sortingDatas) sorting.Shift(-1);
        _sortingDatas.Clear();
    }

    private void OnCreatureClick(SceneObject source)
    {
        if (!Account.IsResetAnimation) Game.OnCreatureClick(int.Parse(source.Name));
    }

    /// <summary>An offset that was added to the sorting orders of a model's sprites.</summary>
    private sealed record SortingData(int _addSortingNum, SpriteView[] _renderers)
    {
        public void Shift(int sign)
        {
            foreach (var sprite in _renderers) sprite.SortingOrder += sign * _addSortingNum;
        }
    }
}
