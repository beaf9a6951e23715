namespace Thistlecrown.Widgets;

/// <summary>The ripple that shows for a moment where the pointer was lifted.</summary>
public class TouchEffectEvent : Component
{
    public float _DeActiveTime = 0.5f;

    // The ripple outlives scenes, and the camera that places it goes with its scene: held weakly, a camera of a scene before keeps
    // nothing of that scene from the collection at the change.
    private readonly WeakReference<SceneCamera?> camera = new(null);
    private bool hadCamera;

    public bool IsActive { get; private set; }

    /// <summary>The interface camera that places the ripple; none once its scene has gone.</summary>
    public SceneCamera? uiCamera
    {
        get => camera.TryGetTarget(out var held) && !held.IsDestroyed ? held : null;
        set => camera.SetTarget(value);
    }

    /// <summary>
    /// A ripple without a camera only looks for one, and shows from the next call on. One whose camera went with a scene takes the
    /// new scene's and shows at once.
    /// </summary>
    public void ActiveUI()
    {
        if (IsActive) return;

        var view = uiCamera;
        if (view == null)
        {
            var followsScene = hadCamera;
            var main = InterfaceCamera.Main;
            view = uiCamera = main != null ? main.Camera : null;
            hadCamera = view != null;
            if (view == null) Owner.Active = false;
            if (!followsScene || view == null) return;
        }

        IsActive = Owner.Active = true;
        Owner.Position = view.ScreenToWorld(new(Input.Pointer, 0));
        After(_DeActiveTime, DeActive);
    }

    public void DeActive() => IsActive = Owner.Active = false;
}
