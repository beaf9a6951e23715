namespace Thistlecrown.Engine;

public sealed partial class SceneObject
{
    private Matrix4x4 worldMatrix;
    private bool worldIsStale = true;
    private int placementVersion;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Moved();
            if (Parent != null) Parent.NoteShapeChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Moved();
            if (Parent != null) Parent.NoteShapeChanged();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Moved();
            if (Parent != null) Parent.NoteShapeChanged();
        }
    } = Vector3.One;

    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent == null ? value : Parent.ToLocal(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Quaternion.Normalize(Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    public Vector3 WorldScale => Parent == null ? LocalScale : Parent.WorldScale * LocalScale;
    public Vector3 Forward => Rotation.Turn(Vector3.UnitZ);
    public Vector3 Right => Rotation.Turn(Vector3.UnitX);
    public Vector3 Up => Rotation.Turn(Vector3.UnitY);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldIsStale) ComputeWorld();
            return ref worldMatrix;
        }
    }

    /// <summary>Changes whenever the world matrix does, so that geometry can be cached against it.</summary>
    public int PlacementVersion
    {
        get
        {
            if (worldIsStale) ComputeWorld();
            return placementVersion;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var point = (Parent == null ? worldPoint : Parent.ToLocal(worldPoint)) - LocalPosition;
        return Divide(Quaternion.Inverse(LocalRotation).Turn(point), LocalScale);
    }

    public void LookAt(Vector3 worldPoint)
    {
        if (worldPoint != Position) Rotation = Rotations.Looking(worldPoint - Position);
    }

    // An axis scaled to nothing has no inverse; zero keeps the placement finite.
    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);

    private void SetWorldPlacement(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = Parent == null ? scale : Divide(scale, Parent.WorldScale);
    }

    private void ComputeWorld()
    {
        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        worldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
        worldIsStale = false;
        placementVersion++;
    }

    private void Moved()
    {
        // The children of a stale object are stale already.
        if (worldIsStale) return;
        worldIsStale = true;
        foreach (var child in children) child.Moved();
    }
}
