/*
 * Builds a battle step by step while the loading window covers the scene. BattleStageScene runs
 * InitLoadGame, which makes the camera, the field with its managers, the windows, the story, the
 * creatures and the stage's services in that order, since later steps use what earlier ones made.
 * The yields between steps let frames pass, so the gauge can be seen to move. RevealBattle then
 * closes the window, subscribes the round events and schedules the start, and only after that is
 * IsLoading cleared.
 */
namespace Thistlecrown.Client;

// Building the battle behind the loading window, a step each frame.
public partial class InGameBase
{
    private const string CameraTemplate = "MainCamera";

    // The loading gauge after each step.
    private const int CameraLoaded = 10;
    private const int FieldLoaded = 20;
    private const int WindowsLoaded = 30;
    /// <summary>
    /// Also handed to the spawner as its starting value; InitLoadGame itself sets no other value
    /// before AllLoaded.
    /// </summary>
    private const int StoryLoaded = 50;
    private const int AllLoaded = 100;

    private BattleLoadingUI? loadingWindow;
    private BossAppearence? bossAppearence;

    protected static SceneObject Anchor => BattleSceneManager.instance.anchorTrans;

    private DATA_MAP_STAGE Stage => InGameData.DataMapStageInfo;

    public IEnumerator<Wait> InitLoadGame()
    {
        IsLoading = true;
        if (BattleSceneManager.instance.playMode == EnumGamePlayMode.GameMode) GameSceneManager.Instance.CheckModel();
        loadingWindow = UIBattleWindowManager.instance.GetUIWindow<BattleLoadingUI>(EnumBattleUI.BattleLoadingUI);
        // Stage reads through InGameData, so this has to be set before the check below and the
        // steps that follow it.
        InGameData = GameSceneManager.Instance.InGameData;
        TutorialManager.SetTutorialStage(InGameData.StageEnum);
        // Without a camera or stage data the routine ends here with IsLoading still true, so
        // BattleStageScene does not start updating the battle.
        if (!LoadCamera() || Stage == null) yield break;

        PrepareBattle();
        ShowProgress(CameraLoaded);
        yield return Wait.Frame;

        LoadField();
        yield return Wait.Frame;

        BattleDropItem.SetDraopItem(Stage.m_iIndex);
        ShowProgress(FieldLoaded);
        Main3DCamera.Init3DCamera(this);
        // Has to come before the auto button, the raid hooks and RevealBattle, which use BattleUI
        // without a null check.
        LoadWindows();
        ShowProgress(WindowsLoaded);
        yield return Wait.Frame;

        LoadDialogue();
        if (ContentType == _enContentsType.AdventureStage) BattleUI.SetAutoButtonState(ButtonState.On);
        ShowProgress(StoryLoaded);
        yield return Wait.Frame;

        SetGuildRaidData();
        // Stepped by hand so that each wait of the spawner becomes a wait of this routine; nothing
        // below runs until the spawning is through.
        for (var spawning = spawnManager.Init(iGridSizeX, iGridSizeY, false, loadingWindow, StoryLoaded); spawning.MoveNext();)
        {
            yield return spawning.Current;
        }

        LoadStageServices();
        for (var sending = SendPicturesAhead(); sending.MoveNext();) yield return sending.Current;
        // Placed after the spawning and the stage services so that their garbage is collected too.
        CollectLoadingGarbage();
        ShowProgress(AllLoaded);
        yield return Wait.Frame;

        RevealBattle();
        yield return Wait.EndOfFrame;

        // Cleared once the frame of the reveal has ended. The input controller is made in the same
        // step, with no yield between, so the first Update already finds it.
        IsLoading = false;
        _InputController = new InputController();
    }

    public void SetEnvironmentEffect(int pattern)
    {
        EnviornmentEffectManager = SceneObject.Spawn(nameof(BattleGoName.ENVIRONMENT)).Add<EnvironmentEffectManager>();
        EnviornmentEffectManager.InitEnvironment(pattern, this);
    }

    /// <summary>A battle window under the anchor, made on first use.</summary>
    protected static T? CreateWindow<T>(EnumBattleUI kind) where T : Component =>
        UIBattleWindowManager.instance.CreateUIWindow<T>(kind, Anchor);

    /// <summary>
    /// The window can be missing, in which case the battle loads without a gauge.
    /// </summary>
    private void ShowProgress(int percent)
    {
        if (loadingWindow != null) loadingWindow.SetGaugeValue(percent);
    }

    private bool LoadCamera()
    {
        pMainCameraGo = BattleResourceManager.instance.CreateGameObject(CameraTemplate, BattlePathType.Camera);
        if (pMainCameraGo == null) return false;

        Main3DCamera = pMainCameraGo.GetOrAdd<CMain3DCamera>();
        Main3DCamera.Init();
        _pGraySkillEffect = pMainCameraGo.Get<GreyScreen>();
        return true;
    }

    private void PrepareBattle()
    {
        MaxRound = Stage.m_iMaxTurn;
        // Only a live match counts as the PvP scene; the content type PvPStage runs as an ordinary
        // BattleScene.
        SceneGameType = ContentType == _enContentsType.RealtimePvPStage ? EnumGameScene.BattlePvPScene : EnumGameScene.BattleScene;
        CParticleManager.Instance.InitParticle();
        CFireObjectManager.Instance.InitObject();
        iGridSizeX = GameRule.MapSizeX;
        iGridSizeY = GameRule.MapSizeY;
    }

    private void LoadField()
    {
        MapBase = new MapBase();
        // Comes before the grid is made, because the grid's colour is read from the map's table.
        MapBase.Init(Stage.m_iMapIndex, 0);
        GridManager = new GridManager(iGridSizeX, iGridSizeY, UtilFunc.GetColorToString(MapBase.mapInfoTable.m_cGridColor));
        pMissionManger = new MissionManager();
        ShaderTextureContainer = new CInGameShaderTexture();
        spawnManager = new SpawnManager(this);
        BattleDropItem = new BattleRewardDropItem();
        // A live match gets its own manager; the rest of the battle uses either one through the
        // same field.
        pBattleManager = ContentType == _enContentsType.RealtimePvPStage ? new BattlePvPManager(this) : new BattleManager(this);
    }

    private void LoadWindows()
    {
        BattleUI = CreateWindow<BattleUI>(EnumBattleUI.BattleUI)!;
        BattleUI.InitBattleUI(InGameData, this);
        LoadResultWindow();
        bossAppearence = CreateWindow<BossAppearence>(EnumBattleUI.BossAppearenceUI);
        OnGetItme = BattleUI.OnGetItem;
    }

    /// <summary>
    /// Makes the result window for this content type in advance and closes it, so that it is there
    /// when the battle ends. A type without a case, such as GuildRaidStage, gets none here.
    /// </summary>
    private void LoadResultWindow()
    {
        switch (ContentType)
        {
            case _enContentsType.AdventureStage:
                battleResultUI = CreateWindow<BattleResultUI>(EnumBattleUI.BattleResultUI);
                if (battleResultUI != null) battleResultUI.CloseUI();
                break;
            case _enContentsType.DailyStage:
                _pDailyResultUI = CreateWindow<DailyDungeonResult>(EnumBattleUI.DailyResultUI);
                if (_pDailyResultUI != null) _pDailyResultUI.CloseUI();
                break;
            case _enContentsType.InfinityTowerStage:
                _pTowerOfInfiniteResultUI = CreateWindow<TowerOfInfiniteResult>(EnumBattleUI.TowerOfInfiniteResultUI);
                if (_pTowerOfInfiniteResultUI != null) _pTowerOfInfiniteResultUI.CloseUI();
                break;

            case _enContentsType.PvPStage or _enContentsType.RealtimePvPStage:
                _PVPVsMe = CreateVersus(EnumBattleUI.pvpVsMe, GameSceneManager.Instance.PVPUserData);
                _PVPVsOther = CreateVersus(EnumBattleUI.pvpVsEnemy, GameSceneManager.Instance.PVPOpponentData);
                _PvpResultUI = CreateWindow<PVP_Result_Win>(EnumBattleUI.PvpResultUI);
                if (_PvpResultUI != null) _PvpResultUI.CloseUI();
                break;
            case _enContentsType.AbyssRing:
                _AbyssRingResultUI = CreateWindow<AbyssRingResultUI>(EnumBattleUI.AbyssRingResultUI);
                if (_AbyssRingResultUI != null) _AbyssRingResultUI.CloseUI();
                break;
        }
    }

    private static PVP_VS? CreateVersus(EnumBattleUI kind, PvPCharacterData? side)
    {
        var versus = CreateWindow<PVP_VS>(kind);
        if (versus == null) return null;

        // Filled before it is closed, so the window already holds its side's data when it is
        // opened later.
        versus.Setdata(side);
        versus.CloseUI();
        return versus;
    }

    private void LoadStageServices()
    {
        pMissionManger.SetMission(MISSIONTYPE.SURVIVAL, this);
        ItemBoxManager = new CItemBoxManager(this);
        SoundManager.Instance.LoadFXSound();
        SoundManager.Instance.LoadSoundBGMPlay((enSoundBGM)Stage.m_StageSound, false);
        // RevealBattle subscribes the manager made here to the round event, so this has to run
        // before it.
        SetEnvironmentEffect(Stage.m_iWeatherPattern);
    }

    /// <summary>
    /// The loading's garbage fills much of the youngest generation of the managed heap, and the collection that it would call for amid
    /// the battle copies whatever lives at that moment; taken behind the loading window, it leaves the battle the whole budget.
    /// </summary>
    private static void CollectLoadingGarbage() => GC.Collect(0, GCCollectionMode.Forced, blocking: true);

    private void RevealBattle()
    {
        if (loadingWindow != null) loadingWindow.CloseUI();
        spawnManager.SetAllCreatureVisible(true);
        After(ReadyDelay, OnReadyGameStart);

        // Handlers run in the order in which they are added: for a new round the battle window
        // comes first, then the environment, then the creatures' information.
        OnUIStartRoundEvent += BattleUI.OnChangeTurn;
        OnUIStartRoundEvent += EnviornmentEffectManager.OnResetRound;
        OnUIStartRoundEvent += spawnManager.OnResetCreatureInfomation;
        OnUIDirectingRoundEvent += BattleUI.OnDirectingWeatherUI;
        if (IsTutorialBattle) BeginTutorial();

        GameRule.intance.GameSpeed = GameRule.GameNormalSpeed;
        // Reading the option applies it.
        _ = GameOption.intance.QualityOption;
    }
}
