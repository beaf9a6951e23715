namespace Thistlecrown.Desktop.Tests;

/// <summary>An empty scene seen straight on, a unit of it a pixel of the window, on a black background.</summary>
internal static class FlatScene
{
    /// <summary>Loads the scene, draws its first frame and gives its camera.</summary>
    public static SceneCamera Show(GameWindow window)
    {
        var scene = new SceneAsset();
        var camera = scene.Contents.AddChild("Camera").Add<SceneCamera>();
        (camera.IsOrthographic, camera.HalfViewHeight, camera.Near, camera.Background) = (true, 360, -10, Color.Black);
        Scenes.Load(scene);
        window.Step(0.016f);
        return Scenes.FindFirst<SceneCamera>()!;
    }
}
