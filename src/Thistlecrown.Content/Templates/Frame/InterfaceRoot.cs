namespace Thistlecrown.Content;

/// <summary>What every scene's interface hangs from: "UI Root/Camera/Anchor/PopupPanel".</summary>
public sealed record InterfaceRoot(SceneObject Root, SceneCamera Camera, SceneObject Anchor, SceneObject PopupPanel)
{
    public const int Layer = (int)enRenderLayer.UI;

    /// <param name="overWorld">Whether another camera draws beneath the interface.</param>
    public static InterfaceRoot AddTo(SceneObject scene, bool overWorld)
    {
        var root = scene.AddChild("UI Root");
        root.Layer = Layer;
        ScreenRoot.SetUp(root);

        var camera = root.GetBelow<SceneCamera>(inactiveToo: true)!;
        (camera.DrawsBackground, camera.Background) = (!overWorld, Color.Hex(Palette.Night));

        var anchor = camera.Owner.AddChild("Anchor");
        var popups = anchor.AddChild("PopupPanel");
        popups.Tag = SystemPopupWindow.PopupPanelTag;
        return new(root, camera, anchor, popups);
    }

    /// <summary>Gives the scene its message box and loading indicator. Call it before adding what needs them at once.</summary>
    public InterfaceRoot WithDefaultPopups()
    {
        PopupPanel.Add<UICreateDefaultPopup>();
        return this;
    }
}
