namespace Thistlecrown.Engine;

/// <summary>
/// Makes the sprites and meshes at and below its object one flat figure that always stands upright to the view. The figure is built in
/// the object's XY plane, looking toward +X, and is mirrored while the object looks toward the left of the screen.
/// </summary>
/// <remarks>
/// Figures are drawn whole, the nearer over the farther, so that they overlap properly from every side. The sorting orders of their parts
/// settle the order within a figure, and between figures that are equally far.
/// </remarks>
public sealed class Cutout : Component
{
    // A figure seen head-on must not flip with every rounding error.
    private const float HeadOn = 0.02f;

    /// <summary>The object's own axis along which the figure looks.</summary>
    public Vector3 LooksAlong = Vector3.UnitZ;

    /// <summary>Off for scenery, which is the same from every side.</summary>
    public bool Mirrors = true;

    /// <summary>The sorting order of the figure as a whole.</summary>
    public int SortingOrder;

    public bool IsMirroredFor(SceneCamera camera) =>
        Mirrors && Vector3.Dot(Vector3.Transform(LooksAlong, Owner.Rotation), camera.Owner.Right) < -HeadOn;

    /// <summary>Takes a point of the figure from where it lies in the world to where a camera shows it.</summary>
    public Matrix4x4 TurnFor(SceneCamera camera) =>
        Matrix4x4.CreateTranslation(-Owner.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation))
        * Matrix4x4.CreateScale(new Vector3(IsMirroredFor(camera) ? -1 : 1, 1, 1) * camera.CutoutScale)
        * Matrix4x4.CreateFromQuaternion(camera.Owner.Rotation)
        * Matrix4x4.CreateTranslation(Owner.Position);
}
