namespace Thistlecrown.Client;

/// <summary>Shows a map's picture for the victory line-up once the camera is there. It hangs above the field, in the way of other views.</summary>
public sealed class VictoryBackdrop : Component
{
    public MeshView Picture;

    protected override void OnAfterFrame()
    {
        var camera = SceneCamera.Main;
        Picture.Enabled = camera != null && Vector3.DistanceSquared(camera.Owner.Position, CMain3DCamera.VictoryPosition) < 1;
    }
}
