namespace Thistlecrown.Widgets;

/// <summary>The ripple that shows for a moment where the pointer was lifted.</summary>
public class TouchEffectEvent : Component
{
    public float _DeActiveTime = 0.5f;
    public SceneCamera? uiCamera;

    public bool IsActive { get; private set; }

    /// <summary>A ripple without a camera only looks for one, and shows from the next call on.</summary>
    public void ActiveUI()
    {
        if (IsActive) return;

        if (uiCamera == null)
        {
            if (InterfaceCamera.Main != null) uiCamera = InterfaceCamera.Main.Camera;
            else Owner.Active = false;
            return;
        }

        IsActive = Owner.Active = true;
        Owner.Position = uiCamera.ScreenToWorld(new(Input.Pointer, 0));
        After(_DeActiveTime, DeActive);
    }

    public void DeActive() => IsActive = Owner.Active = false;
}
