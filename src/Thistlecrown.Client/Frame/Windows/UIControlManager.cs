namespace Thistlecrown.Client;

/// <summary>The window manager of the menu scene: it sets the scene up, opens its windows and routes the back key.</summary>
public sealed partial class UIControlManager : Component
{
    /// <summary>The template of the cover that keeps the pointer off the windows while an action plays.</summary>
    public const string ActionBlocker = "ActionWindow";

    private const int FastFrameRate = 50;
    private const int FullFrameRate = 60;

    /// <summary>The parent of every window and of the upper bar.</summary>
    public SceneObject m_pContentTrans;

    /// <summary>The parent of the action blocker and of overlays.</summary>
    public SceneObject m_pAnchorTrans;

    public SceneObject m_PopupPanelObj;
    public SceneCamera m_3DCamera;
    public SceneObject m_MainMenuBaseObj;
    public SceneObject m_MainMenuMyAttackTeam3DObj;
    public SceneObject m_BookWindowBg;
    public SceneLight? m_DEFAULTLIGHT1;
    public SceneLight? m_DEFAULTLIGHT2;

    private readonly float _Origin3DCameraFov = 40;
    private int m_iOriginDefaultLight1CullingMask;
    private int m_iOriginDefaultLight2CullingMask;
    private enGraphicQuality m_CurrentQulity = enGraphicQuality.None;
    private SceneObject? _MainMenuBG;
    private SceneObject? _ActionWindow;
    private ScreenRoot? _UIRoot;
    private ReadAheadService? readAhead;

    /// <summary>The manager of the current menu scene. It equals null in every other scene.</summary>
    public static UIControlManager instance { get; private set; } = null!;

    public SceneCamera Camera3D => m_3DCamera;

    public UpperMenuParts? UpperParts { get; private set; }

    /// <summary>Whether the marks of the lobby buttons are to be redrawn in the next frame.</summary>
    public bool isMainButtonRefesh { private get; set; } = true;

    /// <summary>Whether an action runs; the back key is ignored meanwhile.</summary>
    public bool IsAction { get; set; }

    private SceneObject CameraObject => m_3DCamera.Owner;

    /// <summary>Reads ahead, while the player is idle, what the windows that show lead to.</summary>
    public ReadAheadService ReadAhead => readAhead ??= new(this);

    /// <summary>Blocks every click and the back key while an action runs.</summary>
    public void ActiveAction(bool action)
    {
        if (_ActionWindow != null) _ActionWindow.Active = action;
        IsAction = action;
    }

    /// <summary>Shows or hides the lobby's background and team.</summary>
    public void SetMainMenu_3DObject(bool bIsActive)
    {
        m_MainMenuBaseObj.Active = true;
        if (_MainMenuBG != null) _MainMenuBG.Active = bIsActive;
        m_MainMenuMyAttackTeam3DObj.Active = bIsActive;
        GameSceneManager.Instance.ActiveTeam(bIsActive);
    }

    /// <summary>Lets the default lights reach one more layer, until <see cref="OriginLightCullingMask"/>.</summary>
    public void AddLightCullingMask(enRenderLayer layer) => SetLightMasks(extraLayers: 1 << (int)layer);

    public void OriginLightCullingMask() => SetLightMasks(extraLayers: 0);

    public void LoadUpperMenu()
    {
        if (UpperParts == null)
        {
            UpperParts = UpperMenuParts.Panel.Make(m_pContentTrans);
            if (UpperParts == null) return;

            UpperParts.Init();
        }

        UpperParts.m_PopupPanelObj = m_PopupPanelObj;
    }

    /// <summary>Redraws the currencies of the upper bar.</summary>
    public void UpdateUpperInfo()
    {
        if (UpperParts != null) UpperParts.InfoUpdate();
    }

    /// <summary>Applies the frame rate of the stored quality.</summary>
    public void SetOptionInit()
    {
        var quality = GameOption.intance.QualityOption;
        if (quality == m_CurrentQulity) return;

        Clock.FramesPerSecond = quality == enGraphicQuality.Fast ? FastFrameRate : FullFrameRate;
        m_CurrentQulity = quality;
    }

    protected override void OnCreated()
    {
        Device.KeepAwake = true;
        instance = this;
        IsAction = false;

        // The delayed call that clears it has died with the last scene, if a model was acting then.
        ResetAnimationFlag();
    }

    protected override void OnFirstFrame()
    {
        init();
        _UIRoot = Owner.GetAbove<ScreenRoot>();
        ExternalLoginManager.Instance.LoginGoogleplay_Gamecenter();
    }

    protected override void OnFrame()
    {
        RefreshMainButtons();
        FitFieldOfView();
        if (Input.BackPressed) RouteBackKey();
        ReadAhead.Frame();
        CollectWhileIdle();
    }

    private void init()
    {
        GameRule.intance.GameSpeed = GameRule.GameEndSpeed;
        GameOption.intance.InitGameOption();
        SoundManager.Instance.Init();
        SoundManager.Instance.LoadFXSound();
        if (!GlobalTableManager.Instance.GetTableActive()) GlobalTableManager.Instance.Init();

        SaveLightMasks();
        LoadBackground();
        LoadActionBlocker();
        ActiveAction(false);
        Device.KeepAwake = true;
        LoadUpperMenu();
        GameSceneManager.Instance.GUI3DBase = CameraObject.Parent;

        OpenPendingWindow();
        SetOptionInit();
        UpdateUpperInfo();

        // The scene is still loading and has no frame to keep: the garbage of the log-on and the load goes now, rather than in a
        // pause while the first windows open.
        GC.Collect();
    }

    private void SaveLightMasks()
    {
        if (m_DEFAULTLIGHT1 == null || m_DEFAULTLIGHT2 == null) return;

        m_iOriginDefaultLight1CullingMask = m_DEFAULTLIGHT1.CullingMask;
        m_iOriginDefaultLight2CullingMask = m_DEFAULTLIGHT2.CullingMask;
    }

    private void SetLightMasks(int extraLayers)
    {
        if (m_DEFAULTLIGHT1 != null) m_DEFAULTLIGHT1.CullingMask = m_iOriginDefaultLight1CullingMask | extraLayers;
        if (m_DEFAULTLIGHT2 != null) m_DEFAULTLIGHT2.CullingMask = m_iOriginDefaultLight2CullingMask | extraLayers;
    }

    private void LoadBackground()
    {
        if (_MainMenuBG != null) return;

        var scenery = MainMenuBG.Panel.Make(m_MainMenuBaseObj);
        if (scenery == null) return;

        _MainMenuBG = scenery.Owner;
        scenery.Init();
    }

    private void LoadActionBlocker()
    {
        if (_ActionWindow != null) return;

        _ActionWindow = UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_UI_COMMON, m_pAnchorTrans, ActionBlocker, SetTransformType.Default);
        if (_ActionWindow != null) _ActionWindow.LocalRotation = Quaternion.Identity;
    }

    private void RefreshMainButtons()
    {
        if (!isMainButtonRefesh || GetWindow(enUIType.MAINMENU) == null) return;

        GetWindow<MainMenuWindow>(enUIType.MAINMENU)!.SetBottomButtonOnOffUpdate();
        isMainButtonRefesh = false;
    }

    /// <summary>Keeps the models in proportion to the interface, whatever the shape of the screen.</summary>
    private void FitFieldOfView()
    {
        if (_UIRoot == null) return;
        m_3DCamera.FieldOfView = (float)Display.Height / _UIRoot.DesignHeight * _UIRoot.DesignPerPixel * _Origin3DCameraFov;
    }
}
