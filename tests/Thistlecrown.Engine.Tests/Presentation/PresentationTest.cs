namespace Thistlecrown.Engine.Tests;

/// <summary>A test on an empty scene, which it leaves empty again.</summary>
public abstract class PresentationTest : IDisposable
{
    protected const float Tick = 0.05f;

    public void Dispose()
    {
        foreach (var root in Scenes.Roots.ToArray()) root.DestroyNow();
        (Gestures.Enabled, Gestures.IsCovered, Mixer.Current) = (false, null, null);
    }

    protected static void Run(float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds / Tick); i++) GameLoop.Step(Tick);
    }

    protected static SceneCamera AddCamera(Vector3 euler = default, bool orthographic = true)
    {
        var camera = SceneObject.Spawn("Camera").Add<SceneCamera>();
        camera.IsOrthographic = orthographic;
        camera.Owner.Euler = euler;
        camera.Owner.Position = -20 * camera.Owner.Forward;
        return camera;
    }
}
