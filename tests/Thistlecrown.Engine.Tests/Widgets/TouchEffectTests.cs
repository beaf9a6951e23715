using System.Runtime.CompilerServices;

namespace Thistlecrown.Engine.Tests;

/// <summary>The ripple where the pointer was lifted, which outlives the scenes that it shows over.</summary>
public sealed class TouchEffectTests : WidgetTest
{
    [Fact]
    public void A_kept_ripple_lets_the_scene_before_go_and_shows_at_once_through_the_next_scenes_camera()
    {
        var ripple = SceneObject.Spawn("ripple");
        ripple.KeepAcrossScenes();
        var effect = ripple.Add<TouchEffectEvent>();
        var before = ShowThroughNewCamera(effect);

        Scenes.Load(new SceneAsset { Name = "Next" });
        Step();
        Assert.False(before.IsAlive, "The ripple kept the camera of the scene before, and with it that scene.");
        Assert.Null(effect.uiCamera);

        var next = InterfaceCamera.SetUp(SceneObject.Spawn("next"), depth: 100);
        effect.ActiveUI();
        Assert.True(effect.IsActive);
        Assert.True(ripple.Active);
        Assert.Same(next.Camera, effect.uiCamera);
    }

    [Fact]
    public void A_ripple_that_never_had_a_camera_only_looks_for_one_on_its_first_call()
    {
        var effect = SceneObject.Spawn("ripple").Add<TouchEffectEvent>();
        var camera = InterfaceCamera.SetUp(SceneObject.Spawn("interface"), depth: 100);
        effect.ActiveUI();
        Assert.False(effect.IsActive);
        Assert.Same(camera.Camera, effect.uiCamera);

        effect.ActiveUI();
        Assert.True(effect.IsActive);
    }

    /// <summary>The ripple finds a first camera on its first call and shows on its second; the camera is known only weakly here.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ShowThroughNewCamera(TouchEffectEvent effect)
    {
        var camera = InterfaceCamera.SetUp(SceneObject.Spawn("interface"), depth: 100);
        effect.ActiveUI();
        effect.ActiveUI();
        Assert.True(effect.IsActive);
        effect.DeActive();
        return new(camera.Camera);
    }
}
