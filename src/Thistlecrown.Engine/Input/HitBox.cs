namespace Thistlecrown.Engine;

/// <summary>Where a ray met a hit box.</summary>
public readonly record struct Hit(HitBox Box, Vector3 Point, float Distance)
{
    public SceneObject Owner => Box.Owner;
}

/// <summary>A box in its object's space that rays can hit, while it is enabled on an active object. It may be flat.</summary>
public sealed class HitBox : Component
{
    private static List<HitBox> running = [];
    private static int castsSeen;

    // The same boxes by the row of a layout that holds them, such as a list's, so that a cast passes over a hidden row's boxes at once;
    // and those that lie in no such row.
    private static Dictionary<SceneObject, List<HitBox>> byRow = new(ReferenceEqualityComparer.Instance);
    private static List<HitBox> outsideRows = [];

    private SceneObject? row;

    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    /// <summary>The smallest box along the world's axes that holds it.</summary>
    public Box Bounds
    {
        get
        {
            var matrix = Owner.WorldMatrix;
            var size = Extent(Vector3.UnitX) + Extent(Vector3.UnitY) + Extent(Vector3.UnitZ);
            return new Box(Vector3.Transform(Center, matrix), size);

            Vector3 Extent(Vector3 axis) => Vector3.Abs(Vector3.TransformNormal(axis * Size, matrix));
        }
    }

    /// <summary>Finds the nearest box along a ray, on the layers of a mask.</summary>
    public static bool Cast(Ray ray, int layerMask, out Hit nearest)
    {
        nearest = default;
        var found = false;
        foreach (var box in running)
        {
            if (!box.IsOn(layerMask) || !box.Meets(ray, out var hit) || (found && hit.Distance >= nearest.Distance)) continue;
            (nearest, found) = (hit, true);
        }
        return found;
    }

    /// <summary>
    /// Fills a list with every box along a ray that a camera could show, in no particular order. A box that a layout hides from the
    /// camera, such as one on a row of a list scrolled away, is passed over before it is placed, so that a long list costs what it shows.
    /// </summary>
    public static void CastAll(Ray ray, SceneCamera camera, List<Hit> hits)
    {
        hits.Clear();
        castsSeen++;
        Collect(outsideRows, ray, camera.LayerMask, hits);
        foreach (var (row, boxes) in byRow)
        {
            if (!row.IsHiddenFrom(camera, castsSeen)) Collect(boxes, ray, camera.LayerMask, hits);
        }
    }

    public bool Meets(Ray ray, out Hit hit)
    {
        hit = default;
        if (!TryInvert(Owner.WorldMatrix, out var toLocal)) return false;

        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Vector3.Abs(Size) / 2;
        float enter = 0, leave = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (Math.Abs(origin[axis]) > half[axis]) return false;
                continue;
            }

            var (a, b) = ((-half[axis] - origin[axis]) / direction[axis], (half[axis] - origin[axis]) / direction[axis]);
            enter = Math.Max(enter, Math.Min(a, b));
            leave = Math.Min(leave, Math.Max(a, b));
        }
        if (enter > leave) return false;

        hit = new Hit(this, ray.Origin + ray.Direction * enter, enter);
        return true;
    }

    protected override void OnActivated()
    {
        running.Add(this);
        JoinRow();
    }

    protected override void OnDeactivated()
    {
        RemoveFrom(running, this);
        LeaveRow();
    }

    protected override void OnReparented()
    {
        if (!IsRunning) return;

        LeaveRow();
        JoinRow();
    }

    private static void Collect(List<HitBox> boxes, Ray ray, int layerMask, List<Hit> hits)
    {
        foreach (var box in boxes)
            if (box.IsOn(layerMask) && box.Meets(ray, out var hit)) hits.Add(hit);
    }

    private static void RemoveFrom(List<HitBox> boxes, HitBox box)
    {
        for (var i = boxes.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(boxes[i], box)) continue;
            boxes.RemoveAt(i);
            return;
        }
    }

    private void JoinRow()
    {
        row = Owner.RowOfLayout();
        if (row == null) outsideRows.Add(this);
        else if (byRow.TryGetValue(row, out var boxes)) boxes.Add(this);
        else byRow[row] = [this];
    }

    private void LeaveRow()
    {
        if (row == null)
        {
            RemoveFrom(outsideRows, this);
            return;
        }

        if (!byRow.TryGetValue(row, out var boxes)) return;
        RemoveFrom(boxes, this);
        if (boxes.Count == 0) byRow.Remove(row);
        row = null;
    }

    private bool IsOn(int layerMask) => (layerMask & 1 << Owner.Layer) != 0;

    // A flat thing is often scaled to nothing in depth, and must still be hit.
    private static bool TryInvert(Matrix4x4 matrix, out Matrix4x4 inverse)
    {
        if (Matrix4x4.Invert(matrix, out inverse)) return true;

        var normal = Vector3.Cross(matrix.X.AsVector3(), matrix.Y.AsVector3());
        matrix.Z = new Vector4(normal, 0);
        return Matrix4x4.Invert(matrix, out inverse);
    }
}
