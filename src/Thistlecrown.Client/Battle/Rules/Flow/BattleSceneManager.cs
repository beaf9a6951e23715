/*
 * Gets a battle going when its scene starts. OnCreated fills in the anchors that were left unset,
 * and OnFirstFrame destroys a stage object that is already referenced before it runs StartBattle.
 * That routine opens the loading window, waits briefly, spawns a BattleStageScene and, in
 * GameMode, tells it what to load. InGameBase reads the anchor and the play mode back through the
 * static instance.
 */
namespace Thistlecrown.Client;

/// <summary>Stands in the battle scene: finds its anchors, shows the loading window and sets the stage going.</summary>
public sealed class BattleSceneManager : Component
{
    private const float StartDelay = 0.1f;

    public SceneObject? m_AnchorTrans;
    public SceneObject? m_pPopupPanel;
    public SceneLight? m_pShadowLight;
    public float _cameraShakingDurationTime = 0.5f;
    public float _cameraWaveIntention = 0.03f;
    public BattleStageScene? battaleStageScene;
    public EnumGamePlayMode playMode = EnumGamePlayMode.GameMode;

    /// <summary>
    /// Cached by instance; when it compares equal to null, the next read searches the scenes again.
    /// </summary>
    private static BattleSceneManager? found;

    private BattleLoadingUI? mLoadingUI;

    /// <summary>Equals null outside the battle scene.</summary>
    public static BattleSceneManager instance => found != null ? found : (found = Scenes.FindFirst<BattleSceneManager>())!;

    public SceneObject anchorTrans => m_AnchorTrans!;
    public SceneObject PopupPanel => m_pPopupPanel!;
    public SceneLight? ShadowLight => m_pShadowLight;
    public float cameraShakingDurationTime => _cameraShakingDurationTime;
    public float cameraWaveIntention => _cameraWaveIntention;

    protected override void OnCreated()
    {
        // The popup panel is looked up under the anchor, so the anchor has to be found first.
        // References that are already set are kept.
        if (m_AnchorTrans == null) m_AnchorTrans = Scenes.Find("UI Root/Camera/Anchor");
        if (m_pPopupPanel == null && m_AnchorTrans != null) m_pPopupPanel = m_AnchorTrans.Child("PopupPanel");

        var light = Owner.Child("Directionallight");
        if (m_pShadowLight == null && light != null) m_pShadowLight = light.Get<SceneLight>();
    }

    protected override void OnFirstFrame()
    {
        if (battaleStageScene != null) battaleStageScene.Owner.Destroy();
        Run(StartBattle());
    }

    private IEnumerator<Wait> StartBattle()
    {
        mLoadingUI = UIBattleWindowManager.instance.CreateUIWindow<BattleLoadingUI>(EnumBattleUI.BattleLoadingUI, anchorTrans);
        if (mLoadingUI != null) mLoadingUI.OpenUI(GameSceneManager.Instance.InGameData.StageEnum);
        else Log.Error("The battle has no loading window.");

        Gestures.Enabled = false;
        yield return Wait.Seconds(StartDelay);

        battaleStageScene = SceneObject.Spawn(nameof(BattleGoName.BATTLESTAGE)).Add<BattleStageScene>();
        // In TestMode the stage object exists but has no battle until something calls
        // LoadBattleScene on it.
        if (playMode != EnumGamePlayMode.GameMode) yield break;

        // The tutorial ends in the same BattleScene load as an ordinary stage; a kind without a
        // case loads nothing.
        switch (GameSceneManager.Instance.battleGameScene)
        {
            case EnumGameScene.BattlePvPScene: battaleStageScene.LoadBattleScene(EnumGameScene.BattlePvPScene); break;
            case EnumGameScene.InGameBaseTutorial: battaleStageScene.LoadTutorialStage(); break;
            case EnumGameScene.InGameBase: battaleStageScene.LoadBattleScene(EnumGameScene.BattleScene); break;
        }
    }
}
