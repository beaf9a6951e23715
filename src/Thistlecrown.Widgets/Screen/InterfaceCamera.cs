namespace Thistlecrown.Widgets;

/// <summary>Lets the hit boxes that its object's camera sees take the pointer.</summary>
public sealed class InterfaceCamera : Component
{
    private const float Reach = 10;

    private static List<InterfaceCamera> running = [];

    /// <summary>The running interface camera that draws last.</summary>
    public static InterfaceCamera? Main => running.MaxBy(item => item.Camera.Depth);

    public SceneCamera Camera => Owner.GetOrAdd<SceneCamera>();

    /// <summary>Gives an object the flat camera of a screen, which draws the object's layer over what other cameras drew.</summary>
    public static InterfaceCamera SetUp(SceneObject item, float depth)
    {
        var camera = item.GetOrAdd<SceneCamera>();
        camera.IsOrthographic = true;
        camera.HalfViewHeight = ScreenRoot.WorldHeight / 2;
        (camera.Near, camera.Far) = (-Reach, Reach);
        camera.Depth = depth;
        camera.LayerMask = 1 << item.Layer;
        camera.DrawsBackground = false;
        return item.GetOrAdd<InterfaceCamera>();
    }

    protected override void OnCreated() => Gestures.IsCovered = static point => HitTest.At(point) != null;

    protected override void OnActivated() => running.Add(this);

    protected override void OnDeactivated() => running.Remove(this);

    protected override void OnFrame() => PointerInput.ProcessFrame();
}
