namespace Thistlecrown.Content;

/// <summary>What every scene's interface hangs from: "UI Root/Camera/Anchor/PopupPanel".</summary>
public sealed record InterfaceRoot(SceneObject Root, SceneCamera Camera, SceneObject Anchor, SceneObject PopupPanel)
{
    public const int Layer = (int)enRenderLayer.UI;

    /// <summary>Above every camera that draws a world.</summary>
    private const float CameraDepth = 10;

    /// <param name="overWorld">Whether another camera draws beneath the interface.</param>
    public static InterfaceRoot AddTo(SceneObject scene, bool overWorld)
    {
        var root = AddLayered(scene, "UI Root");
        root.Add<ScreenRoot>();
        root.Add<WidgetPanel>();

        var camera = AddLayered(root, "Camera").Add<SceneCamera>();
        (camera.IsOrthographic, camera.OrthographicSize, camera.Near, camera.Far) = (true, 1, -10, 10);
        (camera.Depth, camera.LayerMask) = (CameraDepth, 1 << Layer);
        (camera.DrawsBackground, camera.Background) = (!overWorld, Color.Hex(Palette.Night));
        camera.Owner.Add<InterfaceCamera>();

        var anchor = AddLayered(camera.Owner, "Anchor");
        var popups = AddLayered(anchor, "PopupPanel");
        popups.Tag = SystemPopupWindow.PopupPanelTag;
        return new(root, camera, anchor, popups);
    }

    /// <summary>Gives the scene its message box and loading indicator. Call it before adding whatever needs them in its first frame.</summary>
    public InterfaceRoot WithDefaultPopups()
    {
        PopupPanel.Add<UICreateDefaultPopup>();
        return this;
    }

    /// <summary>Adds an empty object under the anchor.</summary>
    public SceneObject AddChild(string name) => AddLayered(Anchor, name);

    private static SceneObject AddLayered(SceneObject parent, string name)
    {
        var child = parent.AddChild(name);
        child.Layer = Layer;
        return child;
    }
}
