namespace Thistlecrown.Engine;

/// <summary>Keeps its object over the head of a <see cref="Cutout"/> at its parent, however the main camera is tilted.</summary>
public sealed class CutoutAnchor : Component
{
    /// <summary>In the parent's units.</summary>
    public float Height;

    /// <summary>The height at which the main camera shows the head.</summary>
    public float ShownHeight => SceneCamera.Main != null ? Height * SceneCamera.Main.CutoutScale : Height;

    protected override void OnAfterFrame()
    {
        var (camera, parent) = (SceneCamera.Main, Owner.Parent);
        if (camera == null || parent == null) return;

        var place = Quaternion.Conjugate(parent.Rotation).Turn(camera.Owner.Up) * ShownHeight;
        if (place != Owner.LocalPosition) Owner.LocalPosition = place;
    }
}
