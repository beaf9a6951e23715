namespace Thistlecrown.Engine;

public sealed partial class SceneObject
{
    /// <summary>Moves on with every change of a local placement or a parent anywhere; see <see cref="UpdateWorld"/>.</summary>
    private static int placementClock = 1;

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private bool localChanged = true;
    private int placementVersion;

    // The parent's version that the world matrix was made from, and the clock when it was last found to hold.
    private int parentVersionUsed;
    private int checkedAt;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value) return;
            localRotation = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            Moved();
        }
    }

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
            if (checkedAt != placementClock) UpdateWorld();
            return ref worldMatrix;
        }
    }

    /// <summary>Changes whenever the world matrix does, so that geometry can be cached against it.</summary>
    public int PlacementVersion
    {
        get
        {
            if (checkedAt != placementClock) UpdateWorld();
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

    /// <summary>Sets the whole local placement at once, as a clip's joint does every frame, with one change instead of three.</summary>
    internal void SetLocalPlacement(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (position == localPosition && rotation == localRotation && scale == localScale) return;
        (localPosition, localRotation, localScale) = (position, rotation, scale);
        Moved();
    }

    /// <summary>
    /// Makes the world matrix current. Nothing marks the objects below one that moves: each finds out when it is read, from its own
    /// change and its parent's version, and the clock lets what was checked since the last change anywhere pass at once. So a figure
    /// whose parts all move in a frame costs one look at each part when it is drawn, and nothing while it is posed.
    /// </summary>
    private void UpdateWorld()
    {
        var parent = Parent;
        if (parent != null)
        {
            if (parent.checkedAt != placementClock) parent.UpdateWorld();
            if (parentVersionUsed != parent.placementVersion) localChanged = true;
        }
        if (localChanged) ComputeWorld(parent);
        checkedAt = placementClock;
    }

    private void ComputeWorld(SceneObject? parent)
    {
        // The scale times the turn, without the multiplication: each row of the turn scaled by its axis.
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        var (x, y, z) = (localScale.X, localScale.Y, localScale.Z);
        (local.M11, local.M12, local.M13) = (local.M11 * x, local.M12 * x, local.M13 * x);
        (local.M21, local.M22, local.M23) = (local.M21 * y, local.M22 * y, local.M23 * y);
        (local.M31, local.M32, local.M33) = (local.M31 * z, local.M32 * z, local.M33 * z);
        local.Translation = localPosition;
        worldMatrix = parent == null ? local : local * parent.worldMatrix;
        parentVersionUsed = parent == null ? 0 : parent.placementVersion;
        localChanged = false;
        placementVersion++;
    }

    private void Moved()
    {
        localChanged = true;

        // Templates are built on several threads, and a clock that went back could pass a stale matrix.
        Interlocked.Increment(ref placementClock);
        if (Parent != null) Parent.NoteShapeChanged();
    }
}
