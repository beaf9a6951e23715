/*
 * Holds the InGameBase of the running battle. LoadBattleScene gets it from GameSceneManager and
 * runs its loading routine, the frame callbacks then hand the engine's frames to it, and
 * OnDestroyed clears and drops it.
 */
namespace Thistlecrown.Client;

/// <summary>Loads the battle, passes the engine's frames on to it and tears it down with the scene.</summary>
public sealed class BattleStageScene : Component
{
    private InGameBase? m_InGameScene;
    private bool m_bGameStart;
    private bool m_bGameExitMode;

    /// <summary>
    /// Null while the battle is loading, so Update does not reach managers that are still being
    /// built. A load that stops early leaves IsLoading set, and this stays null.
    /// </summary>
    private InGameBase? Loaded => m_bGameStart && m_InGameScene is { IsLoading: false } ? m_InGameScene : null;

    public void LoadBattleScene(EnumGameScene kind)
    {
        m_bGameStart = true;
        m_bGameExitMode = false;
        m_InGameScene = GameSceneManager.Instance.SetSceneChange(kind, SceneUIOpenType.None) as InGameBase;
        if (m_InGameScene != null) Run(m_InGameScene.InitLoadGame());
    }

    public void LoadTutorialStage() => LoadBattleScene(EnumGameScene.BattleScene);

    protected override void OnFrame() => Loaded?.Update(Clock.Delta);

    protected override void OnAfterFrame()
    {
        if (!m_bGameExitMode) Loaded?.OnLateUpdate();
    }

    protected override void OnPreRender()
    {
        if (!m_bGameExitMode) Loaded?.OnPreRender();
    }

    protected override void OnPostRender()
    {
        if (!m_bGameExitMode) m_InGameScene?.OnPostRender();
    }

    protected override void OnDestroyed()
    {
        m_bGameExitMode = true;
        m_InGameScene?.AllClear();
        m_InGameScene = null;
    }
}
