namespace Thistlecrown.Content;

/// <summary>The scene of every battle. It holds only the interface and the manager: map, camera and units are loaded into it.</summary>
public sealed class BattleScene : IContentSource
{
    public void Register(ContentBuild build) => build.Scene(nameof(EnumGameScene.BattleScene), (int)EnumGameScene.BattleScene, scene =>
    {
        var ui = InterfaceRoot.AddTo(scene, overWorld: true).WithDefaultPopups();
        var manager = scene.AddChild(nameof(BattleSceneManager)).Add<BattleSceneManager>();
        manager.m_AnchorTrans = ui.Anchor;
        manager.m_pPopupPanel = ui.PopupPanel;
        manager.Owner.AddChild("Directionallight").Add<SceneLight>().CullingMask = ~(1 << InterfaceRoot.Layer);
    });
}
