namespace Thistlecrown.Client;

/// <summary>Shows the picture behind the victory line-up only once the camera is there: it hangs in the way of other views.</summary>
public sealed class VictoryBackdrop : Component
{
    public MeshView Picture;

    protected override void OnAfterFrame()
    {
        var camera = SceneCamera.Main;
        Picture.Enabled = camera != null && Vector3.DistanceSquared(camera.Owner.Position, CMain3DCamera.VictoryPosition) < 1;
    }
}
