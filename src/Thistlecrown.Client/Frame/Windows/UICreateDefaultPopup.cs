/*
 * Clones the message box and loading indicator under this component's owner on the first frame,
 * shows the box, hides the indicator and hands it to the managers.
 */
namespace Thistlecrown.Client;

/// <summary>Gives a scene its message box and loading indicator.</summary>
public sealed class UICreateDefaultPopup : Component
{
    protected override void OnFirstFrame()
    {
        CloneBuiltIn(SystemPopupWindow.TemplatePath).Active = true;

        var indicator = CloneBuiltIn(LoadingWindow.TemplatePath).Get<LoadingWindow>()!;
        indicator.Owner.Active = false;
        // The window manager exists only in the menu scene; elsewhere only GameSceneManager
        // receives the indicator.
        if (UIControlManager.instance != null) UIControlManager.instance.LoadingWindow = indicator;
        GameSceneManager.Instance.LoadingWindow = indicator;
    }

    private SceneObject CloneBuiltIn(string path)
    {
        var clone = BuiltIn.Load<SceneObject>(path)!.Clone();
        UtilTransform.AttachTransForm(Owner, clone, SetTransformType.Default);
        return clone;
    }
}
