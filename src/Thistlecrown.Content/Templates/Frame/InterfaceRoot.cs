namespace Thistlecrown.Content;

/// <summary>What every scene's interface hangs from: "UI Root/Camera/Anchor/PopupPanel".</summary>
public sealed record InterfaceRoot(SceneObject Root, SceneCamera Camera, SceneObject Anchor, SceneObject PopupPanel)
{
    public const int Layer = (int)enRenderLayer.UI;

    /// <param name="overWorld">Whether another camera draws beneath the interface.</param>
    public static InterfaceRoot AddTo(SceneObject scene, bool overWorld)
    {
        var root = AddLayered(scene, "UI Root");
        ScreenRoot.SetUp(root);

        var camera = root.GetBelow<SceneCamera>(inactiveToo: true)!;
        (camera.DrawsBackground, camera.Background) = (!overWorld, Color.Hex(Palette.Night));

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
