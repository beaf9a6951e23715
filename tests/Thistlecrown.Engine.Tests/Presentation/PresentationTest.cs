namespace Thistlecrown.Engine.Tests;

/// <summary>A test that runs in frames of a round length, and may look through a camera.</summary>
public abstract class PresentationTest : EngineTest
{
    protected const float Tick = 0.05f;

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
