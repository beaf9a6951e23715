/*
 * Opens the adventure map and links the world pages with the panel of a chosen stage;
 * m_WorldMapContent tells which of them is up. Init builds the panel and team page, then loads the
 * map or, after a battle, reopens that battle's stage and carries on a repeat. From then on the
 * clicks wired in OnCreated and the per-frame checks drive the window. The rest of the class
 * shares the shortcuts to account, game and network, and the helpers Tell and Ask.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The two pages of the world map's window.</summary>
public enum enWorldMapContent { WorldMap, BattleReady }

/// <summary>The adventure's map: six pages of stages for each difficulty, and the panel from which a stage is played.</summary>
public sealed partial class WorldMapWindow : UIWindow
{
    public static readonly WindowDeclaration Window = new WindowDeclaration<WorldMapWindow>(
        enUIType.WORLDMAP, BUNDLELIST.PREFABS_UI_WORLDMAP, "WorldMapWindow")
    {
        SetUp = (w, at) => w.Init(at.Type, at.Camera),
        MenuModels = false,

        // The pages beside the one shown go to the device while the map stands, so that a slide finds them there. A stage that may be
        // swept has the sweep's result ready its letters while the panel waits.
        LeadsTo =
        [
            Ahead.PicturesOf(PagesBesideTheShown),
            Ahead.Made<WorldMapWindow>(map => map.m_StageSweepResult!.ShowAhead()).While<WorldMapWindow>(map => map.WaitsOnSweep),
        ],
        Parts =
        [
            (BUNDLELIST.PREFABS_UI_WORLDMAP, WorldButtons), BattleWeatherInfoUI.Panel.Part, CreatureTeamMenuElement.Panel.Part,
            CreatureIcon.Panel.Part,

            // What a sweep's result shows.
            UserLevelUp.Panel.Part, UIBattleWindowManager.PartOf(EnumBattleUI.CreatureResultIcon),
            UIBattleWindowManager.PartOf(EnumBattleUI.CreatureResultRewardIcon), UIBattleWindowManager.PartOf(EnumBattleUI.ItemBaseIcon),
            UIBattleWindowManager.PartOf(EnumBattleUI.WealthIcon),
        ],
    };

    /// <summary>The template of a world's stage buttons.</summary>
    public const string WorldButtons = "World";

    /// <summary>The template of the pages' pictures, which the map makes as it opens and reads ahead no further than it shows.</summary>
    public const string WorldPages = "WorldPages";

    /// <summary>Where the weather pop-up goes under the panel's stage information.</summary>
    public static readonly Vector3 WeatherPopupPosition = new(-313, 66, 0);

    /// <summary>
    /// Used both as the category in which the shop opens and for the wealth display chosen on
    /// activation.
    /// </summary>
    private const DATA_SHOP_NEW_CATEGORY._enCategory Assets = DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Assets;

    private static readonly Vector3 BuffPosition = new(-427.9f, 252.5f, 0);

    public SceneObject? _CloseButton;
    public TextLabel _CloseButtonLabel;
    public TextLabel m_WorldNameLbl;
    public StarGage _StarGage;
    public BattleReadyElement m_BattleReadyElement;
    public BattleResultUI? m_StageSweepResult;

    /// <summary>
    /// Stays null until Init calls CreateTeamPage, so nothing may touch the team before that.
    /// </summary>
    private CreatureTeamMenuElement m_CreatureTeamMenuElement = null!;
    private UserBuffDisplay? _userBuffDisplay;
    private enWorldMapContent m_WorldMapContent;

    private static UserInfo Account => UserInfo.Instance;
    private static GameSceneManager Game => GameSceneManager.Instance;
    private static UIControlManager Manager => UIControlManager.instance;
    private static CNetManager Net => CNetManager.Instance;
    private BattleReadyElement Panel => m_BattleReadyElement;

    /// <summary>
    /// A button may be null; OnCreated passes over such an entry.
    /// </summary>
    private (SceneObject? Button, Action<SceneObject> Click)[] Buttons =>
    [
        (m_ButtonLeftObj, OnWorldLeftButtonEvent),
        (m_ButtonRightObj, OnWorldRightButtonEvent),
        (m_CurrEasyObj.Owner, StageDifficultyEasyClick),
        (m_CurrNormalObj.Owner, StageDifficultyNormalClick),
        (m_CurrHardObj.Owner, StageDifficultyHardClick),
        (Panel.m_ButtonMissionObj, ShowMissionInfoClick),
        (Panel.m_ButtonMissionOkObj, HideMissionInfoClick),
        (Panel.m_BuyKeyBynObj, BuyKeyEvent),
        (_CloseButton, OnClickBack),
    ];

    public void Init(enUIType type, SceneObject camera3D)
    {
        WindowType = type;
        Set3DCamera(camera3D);
        (m_enCurrentStage, m_iClickWorldIndex) = (StageType.Max, -1);
        // Panel, gauge and team page come before the map: loading it writes the star count to the
        // gauge, and a battle start reads the team index from the page.
        SetUpPanel();
        _StarGage.Init(this);
        CreateTeamPage();

        // Both branches load the map. ReturnFromBattle does it itself, after it has set the
        // difficulty of the stage just played.
        if (Game.UIOpenType is SceneUIOpenType.NextMap or SceneUIOpenType.ReplayMap) ReturnFromBattle();
        else LoadAllWorld();

        CreateWeatherPopup();
        SetString();
        m_WorldNameLbl.SetShown(false);
        Panel.m_RefillTime = FixedConstants.Of(_enConstant.Key_Recharge_Term);
        if (Game.IsDirectingStage) Congratulate();
        Panel.m_PopupFriendElement.Init();
        // Created once and kept if Init runs again.
        if (_userBuffDisplay == null) _userBuffDisplay = UserBuffDisplay.Create(Owner, BuffPosition);
        // Needs the stage buttons that LoadAllWorld creates, so it has to come after the loading.
        SetTutorialButtonEvent();
    }

    public enWorldMapContent GetWorldMapContent() => m_WorldMapContent;

    /// <summary>The way back leads from a sweep's result to the panel, from there to the map, and only then out.</summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        // True lets the step back leave the window; false means that it was used up within the
        // panel.
        if (m_WorldMapContent != enWorldMapContent.BattleReady) return true;

        // An open result is closed first. With none open, a running repeat leads to a question
        // instead of hiding the panel, so the panel stays until the player has ended the
        // repeating.
        if (m_StageSweepResult != null && m_StageSweepResult.IsOpen) m_StageSweepResult.OnGoBack(null);
        else if (Game.IsRepeatBattle) AskToStopRepeating();
        else HideBattleReady();
        return false;
    }

    public override void CreatureTeamUpdateRecv(int iRecvTeamIndex)
    {
        // SaveTeamIndex takes no argument, so the received index has to be in the menu before it
        // is called.
        m_CreatureTeamMenuElement.UITeamIndex = iRecvTeamIndex;
        m_CreatureTeamMenuElement.SaveTeamIndex();
        UpdateTeamInfo();
    }

    public void UpdateTeamInfo() => m_CreatureTeamMenuElement.UpdateTeamInfo(WindowType, 0);

    public void CreatureTeamEventHandler() => UpdateTeamInfo();

    public void OnTeamEditMenu(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        // Either condition is enough: a finished tutorial or a cleared STAGE_100.
        if (Tutorial.IsCompletedTutorial || Account.IsClearStage(_enMapStage.STAGE_100)) GoToTeamEdit();
        else Tell(GeneralText.NoticeTitle, GeneralText.TeamEditLocked);
    }

    public void BuyKeyEvent(SceneObject? source)
    {
        PlayClick();
        // The request carries no category, so the wanted one is left in the account before it is
        // sent.
        Account.EnShopOpenCategory = Assets;
        Net.SendPacket(Net.ShopProxy.ShopOpen, new _stShopOpenReq(), typeof(_stShopOpenAck));
    }

    protected override void OnCreated()
    {
        foreach (var (button, click) in Buttons)
        {
            if (button != null) PointerEvents.Of(button).Click = click;
        }

        // Runs EnableWorldMove each time the tween that slides the pages has finished.
        m_WorldParentTweenPos.SetOnFinished(EnableWorldMove);
        if (m_StageSweepResult != null) m_StageSweepResult.CloseUI();
    }

    protected override void OnActivated() => Manager.SetChangeWealth(Assets);

    protected override void OnFrame()
    {
        WatchSwipe();
        LetGoOfPassedPages();
    }

    /// <summary>
    /// Also guards against a missing result window, which LeadsTo relies on when it uses
    /// m_StageSweepResult without a null check.
    /// </summary>
    private bool WaitsOnSweep => m_StageSweepResult != null && Panel.m_ButtonOnSweepObj.ActiveInTree;

    private static void PlayClick() => SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);

    private static void Tell(int title, int text) => Receiving.ShowMessage(title, GetData(text));

    private static void Ask(int title, int text, DelegateSystemPopoupEvent onAnswer) =>
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, GetData(title), GetData(text), onAnswer);

    private void CreateTeamPage()
    {
        var parent = Panel.m_TeamItemParentObj;
        var page = m_CreatureTeamMenuElement = CreatureTeamMenuElement.Panel.Make(parent)!;

        // Turns the page's own position into an offset from its new parent: a page at X 300 under
        // a parent at X 100 ends up at X 200. Depth is set to 0.
        page.Owner.LocalPosition = (page.Owner.LocalPosition - parent.LocalPosition) with { Z = 0 };
        page.SetUI(WindowType, false, false, OnTeamEditMenu);
    }

    /// <summary>Opens the panel of the stage that the result screen has chosen.</summary>
    private void ReturnFromBattle()
    {
        var index = Game.InGameData.StageIndex;
        // Regions count from 1 and worlds from 0, so region 7 is world 6.
        var world = UtilFunc.GetRegionIndex(index) - 1;
        // Has to precede LoadAllWorld, which combines this difficulty with the current slot to
        // find the world it shows.
        Account.EnDiffiCultyWorldMap = DifficultyOf(world);
        LoadAllWorld();
        ShowBattleReady(world, UtilFunc.GetStageIndex(index));
        // Clears the way of opening once it has been acted on, so that a later Init does not
        // return to this battle again.
        Game.ResetUIType();
        if (!Game.IsRepeatBattle) return;

        // Stops a step that is still waiting, so that two timers cannot each start a battle.
        StopRepeatStep();
        _IERepeatBattle = Run(IERepeatBattle());
    }

    private void Congratulate()
    {
        // Cleared before the display is made, so the congratulation appears once even if the panel
        // cannot be created.
        Game.IsDirectingStage = false;
        var display = WorldMapClearUI.Panel.Make(Owner);
        if (display != null) display.OpenUI(OnNextStage);
    }

    private void GoToTeamEdit()
    {
        CloseUI();
        Manager.ShowWindow(enUIType.EDIT_TEAM);
    }

    private void SetTutorialButtonEvent()
    {
        if (Tutorial.IsCompletedTutorial) return;

        var tutorial = Game.TutorialManager;
        foreach (var (position, stage) in _StageList.Index())
        {
            // Adds the position to the first button's event, so position 3 is the fourth stage's
            // event. This needs the events to be consecutive and _StageList to be sorted.
            tutorial.RegisterButtonEvent(enTutorialButtonEvent.Stage1Btn + position, stage.Owner, OnTutorialStageItemEvent);
        }

        tutorial.RegisterButtonEvent(enTutorialButtonEvent.EnterStartGameBtn, Panel.m_ButtonNextObj, OnButtonNextClickEvent);
        if (_CloseButton != null) tutorial.RegisterButtonEvent(enTutorialButtonEvent.BackButtnBtn, _CloseButton, OnClickBack);
    }
}
