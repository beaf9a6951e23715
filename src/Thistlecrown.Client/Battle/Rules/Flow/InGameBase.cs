namespace Thistlecrown.Client;

/// <summary>One battle, from loading to result. It owns the battle's managers and the state of the round and the turn.</summary>
public partial class InGameBase : GameSceneBase
{
    private const float MessageSeconds = 0.5f;
    private const float GreyFadeRate = 0.25f;
    private const float GreyFadeEnd = 0.5f;
    private const float GreyRampFactor = -0.5f;
    private static readonly Color MessageColor = new(1f, 0.92f, 0.016f, 1f);

    private SceneObject? pMainCameraGo;
    private InputController? _InputController;
    private GreyScreen? _pGraySkillEffect;
    private FloatingText? battleSystemMessage;
    private float _fGameTimer;
    private bool _IsGrayEffect;

    public event Action<int>? OnUIStartRoundEvent;
    public event Action<int>? OnUIDirectingRoundEvent;
    public event Action<BossSkillPatternData>? OnBossNextSkillEvent;
    public event Action<CItem[]>? OnGetItme;

    /// <summary>The running battle; null outside battles.</summary>
    public static InGameBase? Current => GameSceneManager.Instance.CurrentGameScene as InGameBase;

    public int iGridSizeX { get; private set; }
    public int iGridSizeY { get; private set; }

    // The loading routine makes these, and nothing else runs until it has.
    public InGameData InGameData { get; private set; } = null!;
    public MapBase MapBase { get; private set; } = null!;
    public GridManager GridManager { get; private set; } = null!;
    public SpawnManager spawnManager { get; private set; } = null!;
    public BattleManager pBattleManager { get; private set; } = null!;
    public MissionManager pMissionManger { get; private set; } = null!;
    public CMain3DCamera Main3DCamera { get; private set; } = null!;
    public CCreatureSkillManager CreatureSkillManager { get; } = new();
    public CItemBoxManager ItemBoxManager { get; private set; } = null!;
    public BattleRewardDropItem BattleDropItem { get; private set; } = null!;
    public CInGameShaderTexture ShaderTextureContainer { get; private set; } = null!;
    public EnvironmentEffectManager EnviornmentEffectManager { get; private set; } = null!;
    public BattleUI BattleUI { get; private set; } = null!;

    /// <summary>The result window of an adventure; other battles have none.</summary>
    public BattleResultUI? battleResultUI { get; private set; }

    public DailyDungeonResult? _pDailyResultUI { get; private set; }

    public TowerOfInfiniteResult? _pTowerOfInfiniteResultUI { get; private set; }

    public FriendRaidResult? _FriendRaidResult { get; private set; }

    public GuildRaidResult? _guildRaidResult { get; private set; }

    public AbyssRingResultUI? _AbyssRingResultUI { get; private set; }

    /// <summary>The arena's result, and the two sides of its versus display that the opening camera would show.</summary>
    public PVP_Result_Win? _PvpResultUI { get; private set; }

    public PVP_VS? _PVPVsMe { get; private set; }

    public PVP_VS? _PVPVsOther { get; private set; }

    public SelectedCreatureInfo SelectCreature { get; } = new();

    /// <summary>The target chosen for the current action.</summary>
    public CCreatureBase? selectTargetCreature { get; set; }

    public int RoundCount { get; protected set; }
    public int MaxRound { get; protected set; }
    public bool IsGameStart { get; protected set; }
    public bool IsCreatureMoveCompleted { get; protected set; } = true;
    public bool IsCreatureAction => _IsCurrentMoving || _IsAttack;
    public bool IsLongTab { get; private set; }

    /// <summary>Set when the player gives up, so that the result window ends a repeat battle.</summary>
    public bool IsStopAutoPlaying { get; set; }

    public enGameResultState GameResultState { get; private set; }
    public bool IsGameEnd => GameResultState != enGameResultState.NONE;

    /// <summary>Keeps its last value once the battle is decided.</summary>
    public enInGameState InGameSceneState
    {
        get;
        set => field = IsGameEnd ? field : value;
    }

    protected CCreatureBase? CurrentCreature => SelectCreature.CurrentCreature;

    /// <summary>Units may act only between the end of loading and the result.</summary>
    protected bool IsHalted => IsLoading || IsGameEnd;

    protected _enContentsType ContentType => InGameData.InGameType;

    protected static bool IsAutoPlay => GameRule.intance.IsAutoPlay;

    public override void Update(float fDeltaTime)
    {
        base.Update(fDeltaTime);
        CAnimationEventManager.Instance.Update(fDeltaTime);
        UpdateGreyFade(fDeltaTime);
        if (IsGameEnd) return;

        SendRefusedPicture();
        CheckGameResult();
        if (IsGameStart && Input.BackPressed)
        {
            if (IsTutorialStage) return;
            OnBackKey();
        }

        spawnManager.Update(fDeltaTime);
        pBattleManager.Update(fDeltaTime);
        if (InGameSceneState == enInGameState.CAMERA_UPDATE) Main3DCamera.AnimationQueManager.UpdatePushTouchEvent();
    }

    public override void OnLateUpdate()
    {
        if (!IsHalted) Main3DCamera.Udpate();
    }

    /// <summary>Tears the battle down, however far its loading has come.</summary>
    public override void AllClear()
    {
        Tweens.StopAll();
        CParticleManager.Instance.AllClear();
        CAnimationEventManager.Instance.AllClear();
        SoundManager.Instance.ClearFXSound();
        ClearManagers();
        DestroyDialogue();
        if (battleSystemMessage != null) battleSystemMessage.Owner.Destroy();

        OnUIStartRoundEvent = null;
        OnUIDirectingRoundEvent = null;
        OnBossNextSkillEvent = null;
        OnGetItme = null;

        GridManager?.AllClear();
        UICustomTextureManager.Instance.AllClear();
        UIBattleWindowManager.instance.Clear();
        GameSceneManager.Instance.RemoveCurrentScene();

        // A session can end in mid-battle, and the next scene must not inherit its speed or its pause.
        GameRule.intance.GameSpeed = GameRule.GameNormalSpeed;
        base.AllClear();
    }

    public void SetGameSceneState(enInGameState state)
    {
        if (IsGameEnd) return;

        InGameSceneState = state;
        if (state == enInGameState.CREATURE_END && CurrentCreature is { } creature)
        {
            spawnManager.EndTurn(creature.SpawnIndex);
        }
        else if (state == enInGameState.GAME_START)
        {
            _InputController?.Init(ContentType);
            spawnManager.SetCreatureScene(enCreatureGameSceneType.enCGameSceneType_START);
        }
    }

    public void SetCreaturePositionLandGrid(CCreatureBase? creature, enGridProperty property)
    {
        if (creature != null) GridManager.SetLandGridMap(creature.GridX, creature.GridY, property);
    }

    public void BattleSystemMessage(string text)
    {
        if (battleSystemMessage == null)
        {
            var panel = BattleSceneManager.instance.PopupPanel;
            battleSystemMessage = UIBattleWindowManager.instance.CreateUIWindow<FloatingText>(EnumBattleUI.BattleSystemMessageUI, panel);
        }
        if (battleSystemMessage == null) return;

        battleSystemMessage.Owner.Active = true;
        battleSystemMessage.Add(text, MessageColor, MessageSeconds);
    }

    public void ShowMessage(int textId) => BattleSystemMessage(StringTableManager.GetData(textId));

    public void GameExit()
    {
        GameSceneManager.Instance.SetBattleSceneMode(EnumGameScene.None);
        GameSceneManager.Instance.SetSceneChange(EnumGameScene.MainMenuScene, SceneUIOpenType.MainMenu);
    }

    /// <summary>Told of every monster that falls in a battle with drops. No rule counts kills.</summary>
    public void PushKillMonster(int slot) { }

    public void DirectingGetItem(CItem[] rewardData) => OnGetItme?.Invoke(rewardData);

    protected static void After(float seconds, DelegateOnceEventDone step) => CAnimationEventManager.Instance.AddEvent(seconds, step);

    protected static bool IsPlayers(CCreatureBase creature) => creature.CreatureTypeOfUser == enCreatureType.PLAYER;

    private void UpdateGreyFade(float seconds)
    {
        if (!_IsGrayEffect) return;

        _fGameTimer += seconds * GreyFadeRate;
        if (_pGraySkillEffect != null) _pGraySkillEffect.RampOffset = _fGameTimer * GreyRampFactor;
        if (_fGameTimer >= GreyFadeEnd) _IsGrayEffect = false;
    }

    private void OnBackKey()
    {
        // The indicator covers the buttons but not the key, and closing the pause window would set the held battle going.
        if (GameSceneManager.Instance.IsReconnecting) return;

        var popup = SystemPopupWindow.Instance;
        if (popup != null && popup.IsOpen) popup.CloseUI();
        else BattleUI.OnClickBack();
    }

    private void ClearManagers()
    {
        spawnManager?.AllClear();
        ItemBoxManager?.AllClear();
        BattleDropItem?.AllClear();
        if (BattleUI != null) BattleUI.Clear();
        MapBase?.AllClear();
        _InputController?.AllClear();
        _InputController = null;
        CreatureSkillManager.AllClear();
        pBattleManager?.AllClear();
        if (EnviornmentEffectManager != null) EnviornmentEffectManager.AllClear();
    }
}
